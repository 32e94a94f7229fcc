namespace Varno.Game.AI.Cover;

/// <summary>Room for one agent in a cover zone.</summary>
public sealed class CoverZoneEdgePoint : Behaviour
{
    public SceneObject? agentUsingPoint;

    /// <summary>Where the agent steps out to shoot. Without one it stands up where it is.</summary>
    public SceneObject? peekPoint;
}
