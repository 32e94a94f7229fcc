using Varno.Game.Player.Aggro;

namespace Varno.Game.Rivals.Tanks;

/// <summary>Holds the spider tank's state, which its ballistics changes and the others read.</summary>
public sealed class TankBehaviour : Behaviour, IHunter
{
    public TankBehaviourState currentBehaviour;
    public TankBallistics ballistics { get; private set; } = null!;

    public bool IsDead => currentBehaviour == TankBehaviourState.dead;

    // One that has stood down, or only follows, no longer keeps the player hunted.
    bool IHunter.IsOutOfTheHunt => currentBehaviour != TankBehaviourState.engaging;

    public void setBehaviour(TankBehaviourState newBehavior) => currentBehaviour = newBehavior;

    protected override void OnCreate() => ballistics = Require<TankBallistics>();
}
