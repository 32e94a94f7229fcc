namespace Varno.Game.Rivals.Tanks;

/// <summary>Passes the contacts of a mini tank that falls from a drop ship to its ballistics, which lands it.</summary>
public sealed class MiniTankLandingScript : Behaviour
{
    public bool isFalling;
    public MiniTankBallistics ballistics { get; private set; } = null!;

    protected override void OnCreate() =>
        ballistics = Object.At(Weapons.Shooters.Armature).Require<MiniTankBallistics>();

    protected override void OnContactEnter(Contact contact)
    {
        if (isFalling)
            ballistics.parentCollision(contact);
    }
}
