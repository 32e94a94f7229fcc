using Varno.Game.Weapons;

namespace Varno.Game.Player.Wheel;

/// <summary>Hears the animation in which a segment slides one item out and the next one in.</summary>
public sealed class WeaponWheelCycleAnimation : Behaviour
{
    public void switchOutWeaponImage()
    {
        var segment = GetInParents<WeaponWheelSegment>()!;
        segment.switchWeaponImageToWaitingWeapon();
        segment.cycleAnimationHalfway();
    }

    public void switchAnimationFinished() => WeaponWheelController.controller!.animationBusy = false;
}
