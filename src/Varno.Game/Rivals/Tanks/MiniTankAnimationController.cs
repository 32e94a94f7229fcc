namespace Varno.Game.Rivals.Tanks;

/// <summary>The mini tank's body animator names its walking angle apart.</summary>
public sealed class MiniTankAnimationController : TankAnimationController
{
    protected override string MoveAngleName => "moveAngleFloat";
}
