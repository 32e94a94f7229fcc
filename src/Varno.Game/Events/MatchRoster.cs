namespace Varno.Game.Events;

/// <summary>On the host: a player of the match has told its name, and is to be listed.</summary>
public readonly record struct PlayerJoined(string Name, NetId Id, string CustomData);

/// <summary>On the host: a listed player's character is gone.</summary>
public readonly record struct PlayerLeft(NetId Id);

/// <summary>On the host: a player died, by the hand of <paramref name="KillerId"/> or by its own.</summary>
/// <param name="Victim">The dying player's root.</param>
public readonly record struct PlayerDied(SceneObject Victim, NetId VictimId, NetId KillerId, string KilledText);
