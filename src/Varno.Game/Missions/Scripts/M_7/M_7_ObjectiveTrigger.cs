using Varno.Game.Missions.Objectives;

namespace Varno.Game.Missions.Scripts.M_7;

/// <summary>A trigger of the temple mission, which needs no more than any other does.</summary>
public sealed class M_7_ObjectiveTrigger : ObjectiveTrigger;
