using Varno.Game.Player.Aggro;

namespace Varno.Game.Rivals.Tanks;

/// <summary>Holds a mini tank's state, which its ballistics changes and hunters, teams and the player's list read.</summary>
public sealed class MiniTankBehaviour : Behaviour, IHunter
{
    public TankBehaviourState currentBehaviour;
    public MiniTankBallistics ballistics { get; private set; } = null!;

    public bool IsDead => currentBehaviour == TankBehaviourState.dead;
    bool IHunter.IsOutOfTheHunt => IsDead;

    public void setBehaviour(TankBehaviourState newBehavior) => currentBehaviour = newBehavior;

    protected override void OnCreate() => ballistics = Require<MiniTankBallistics>();
}
