namespace Varno.Game.Input.Aiming;

/// <summary>Whether a shot can reach the reticule.</summary>
public enum AimingState
{
    clear = 0,
    obstructed = 1,
    notAiming = 3,
}
