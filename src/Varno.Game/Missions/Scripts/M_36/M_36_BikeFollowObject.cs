namespace Varno.Game.Missions.Scripts.M_36;

/// <summary>Marks what a rival bike's camera may follow; it does nothing itself.</summary>
public sealed class M_36_BikeFollowObject : Behaviour;
