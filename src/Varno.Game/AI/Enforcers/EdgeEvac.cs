namespace Varno.Game.AI.Enforcers;

/// <summary>Marks an edge over which the police leave. Its child "Guide" lies the way off.</summary>
public sealed class EdgeEvac : Behaviour;
