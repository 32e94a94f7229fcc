using Varno.Game.Crowd.Civilians;

namespace Varno.Game.Missions.Scripts.M_2;

/// <summary>The reactions of the civilian who is shot to make a point.</summary>
public sealed class M_2_AgentReactions : AgentDebonedReactions;
