namespace Varno.Game.Missions.Scripts.S_6;

/// <summary>Marks the ground of the mountain top that the player is to hold.</summary>
public sealed class S_6_StayInZoneTrigger : Behaviour;
