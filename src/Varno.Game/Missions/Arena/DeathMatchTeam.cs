using Varno.Game.Characters;
using Varno.Game.Rivals.BodyGuards;

namespace Varno.Game.Missions.Arena;

/// <summary>One side of a team fight. Its spawn points are taken in turn, over and over; an empty one spawns nobody.</summary>
public sealed class DeathMatchTeam
{
    public int teamSize;
    public string[] possibleWeapons = [];
    public Faction faction;
    public SceneObject?[] spawnPoints = [];

    [Transient]
    public List<BodyGuardPathing> agentsInTeam = [];
}
