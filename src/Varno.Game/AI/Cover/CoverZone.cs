namespace Varno.Game.AI.Cover;

/// <summary>A box trigger on the sheltered side of something to hide behind.</summary>
public sealed class CoverZone : Behaviour
{
    public readonly List<SceneObject> agentsInCover = [];

    /// <summary>Marks the side that fire is expected from.</summary>
    public SceneObject fireDirectionObject = null!;
    public bool isCrouchCover;

    /// <summary>In order of preference.</summary>
    public SceneObject[] edgePoints = [];

    public Vector3 fireDirection => fireDirectionObject.Position - Position;

    /// <summary>Whether a threat lies within so many degrees of the side that it shelters from.</summary>
    public bool Faces(Vector3 threat, float within) => Vector3.Angle(fireDirection, threat.Flat - Position) < within;

    public void addAgentIntoCover(SceneObject agent)
    {
        if (!agentsInCover.Contains(agent))
            agentsInCover.Add(agent);
    }

    public void removeAgentFromCover(SceneObject agent) => agentsInCover.Remove(agent);

    public void clearOutAllAgents() => agentsInCover.Clear();

    /// <summary>Reserves the first free edge point for the agent.</summary>
    public SceneObject? getEdgePointForAgent(SceneObject agent)
    {
        foreach (var point in edgePoints)
        {
            if (point == null || !point.TryGet(out CoverZoneEdgePoint? edge) || edge.agentUsingPoint != null)
                continue;
            edge.agentUsingPoint = agent;
            return point;
        }
        return null;
    }
}
