namespace Varno.Game.Input.Aiming;

/// <summary>Where the target lies from the muzzle.</summary>
public enum AimHeightState
{
    down,
    level,
    up,
}
