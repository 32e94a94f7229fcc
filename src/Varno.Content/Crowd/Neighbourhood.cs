using Varno.Game.Characters;

namespace Varno.Content.Crowd;

/// <summary>A patch whose people stroll between its waypoints, some of them 12 m apart, and come and go by its doors.</summary>
public sealed record Neighbourhood(string Name, IReadOnlyList<Vector3> Waypoints, IReadOnlyList<CrowdDoor> Doors);

/// <summary>Where people in a faction's dress come from.</summary>
public readonly record struct CrowdDoor(Vector3 Position, Faction Faction = Faction.Civilian);
