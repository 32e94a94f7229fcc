namespace Varno.Game.AI.JumpLinks;

public enum OffMeshLinkMoveMethod
{
    Teleport = 0,
    NormalSpeed = 1,
    Parabola = 2,
    Curve = 3,
}

public enum OffMeshLinkAgentType
{
    maxLogic = 0,
    logicMini = 1,
    regularAgent = 2,
    cat = 3,
}

/// <summary>How one kind of agent crosses a link. The curves run over the crossing, from 0 to 1.</summary>
public sealed class CurveProfile
{
    public OffMeshLinkAgentType type;

    /// <summary>Metres above the straight line, read from the far end.</summary>
    public Curve curve = Curve.Empty;

    /// <summary>At a speed of 1 a crossing takes half a second.</summary>
    public Curve uphillSpeedCurve = Curve.Empty;
    public Curve downhillSpeedCurve = Curve.Empty;
    public OffMeshLinkMoveMethod method = OffMeshLinkMoveMethod.Parabola;
    public float startDelay; // seconds
    public float endDelay;
}
