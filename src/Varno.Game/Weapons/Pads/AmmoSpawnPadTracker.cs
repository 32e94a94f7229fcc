namespace Varno.Game.Weapons.Pads;

/// <summary>Keeps an ammunition pad the same on every machine.</summary>
public sealed class AmmoSpawnPadTracker : SpawnPadTracker;
