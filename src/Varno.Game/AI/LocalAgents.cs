using Varno.Game.AI.Factions;
using Varno.Game.AI.Scheduling;

namespace Varno.Game.AI;

/// <summary>This machine's scheduler of the agents' thinking and its factions. The world holds them, so neither outlives it.</summary>
public sealed class LocalAgents : WorldSystem<LocalAgents>
{
    public AIUpdateManager? updates;
    public FactionManager? factions;
}
