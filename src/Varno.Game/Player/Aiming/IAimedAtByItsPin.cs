namespace Varno.Game.Player.Aiming;

/// <summary>
/// On a machine's hull, whose pins stand metres over it: a pointer on one of them aims at the hull, not at the ground
/// under the pin beyond it.
/// </summary>
public interface IAimedAtByItsPin;
