namespace Varno.Game.Player.Juice;

/// <summary>What the juice did in the last physics step.</summary>
public enum ChargingStatus
{
    none = 0,
    charging = 1,
    draining = 2,
    flat = 3,
}
