namespace Varno.Game.Missions.Scripts.M_17;

/// <summary>The lunch on the helipad. The guards' ground and the kill are all the mission's own data.</summary>
public sealed class M_17_MissionActions : MissionActions;
