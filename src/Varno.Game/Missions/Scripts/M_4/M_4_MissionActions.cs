namespace Varno.Game.Missions.Scripts.M_4;

/// <summary>Buying a rifle and trying it out. The shopping is the <see cref="M_4_ShopObjectiveTrigger"/>'s.</summary>
public sealed class M_4_MissionActions : MissionActions;
