namespace Varno.Game.AI.Cover;

/// <summary>Takes an agent into cover and out again. It only names destinations; its owner does the walking.</summary>
public partial class CoverScript : Behaviour
{
    const float ArrivalDistance = 0.5f;

    public bool inCover;
    public bool atEdgePoint;
    public SceneObject? coverObjectToUse;
    public SceneObject? coverZoneEdgePoint;

    /// <summary>Set by the owner before it asks for cover.</summary>
    public Vector3 threatPosition;

    protected NavAgent agent = null!;

    CoverZone? Zone => coverObjectToUse.OrNull()?.Get<CoverZone>();
    CoverZoneEdgePoint? Edge => coverZoneEdgePoint.OrNull()?.Get<CoverZoneEdgePoint>();
    bool IsCoverLow => Zone.OrNull()?.isCrouchCover == true;

    protected override void OnCreate() => agent = Require<NavAgent>();

    /// <summary>Where to go next: to cover, along it, or out for a look.</summary>
    public virtual Vector3 interactWithCover()
    {
        if (!inCover && coverObjectToUse == null)
            return findClosestCover(codeDefinedCoverUseRadius);
        return atEdgePoint ? peekFromCover() : moveInCover();
    }

    public virtual Vector3 moveInCover()
    {
        if (coverZoneEdgePoint != null)
        {
            if (IsAt(coverZoneEdgePoint))
                ReachEdgePoint();
            return coverZoneEdgePoint.Position;
        }
        if (coverObjectToUse == null)
            comeOutOfCover();
        return inCover ? Position : CoverDestination();
    }

    /// <summary>Joins a zone without waiting to get there.</summary>
    public virtual void enterCover(CoverZone zone)
    {
        FreeEdgePoint();
        if (Zone != zone)
            LeaveZone();
        inCover = true;
        coverObjectToUse = zone.Object;
        coverZoneEdgePoint = zone.getEdgePointForAgent(Object);
        zone.addAgentIntoCover(Object);
    }

    public virtual void comeOutOfCover()
    {
        (atEdgePoint, inCover) = (false, false);
        stopCrouchingInCover();
        peekState = PeekState.none;
        FreeEdgePoint();
        LeaveZone();
    }

    /// <summary>Gives the level its places back, for an agent that is about to be destroyed.</summary>
    public virtual void clearCoverObjects()
    {
        if (Edge.OrNull() is { } edge)
            edge.agentUsingPoint = null;
        Zone.OrNull()?.clearOutAllAgents();
    }

    public virtual void startCrouchingInCover() { }

    public virtual void stopCrouchingInCover() { }

    public virtual void didEnterCover() { }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!inCover && other.Object == coverObjectToUse)
            ReachZone();
        if (inCover && other.Object == coverZoneEdgePoint)
            ReachEdgePoint();
        NoticePeekPoint(other.Object);
    }

    void ReachZone()
    {
        if (Zone.OrNull() is { } zone)
        {
            zone.addAgentIntoCover(Object);
            if (coverZoneEdgePoint == null)
                coverZoneEdgePoint = zone.getEdgePointForAgent(Object);
        }
        if (IsCoverLow)
            startCrouchingInCover();
        inCover = true;
        didEnterCover();
    }

    void ReachEdgePoint() => (peekState, atEdgePoint) = (PeekState.startPeek, true);

    void FreeEdgePoint()
    {
        if (Edge.OrNull() is { } edge)
            edge.agentUsingPoint = null;
        coverZoneEdgePoint = null;
    }

    /// <summary>Whoever waits in the zone gets the point that has come free.</summary>
    void LeaveZone()
    {
        if (Zone.OrNull() is { } zone)
        {
            zone.removeAgentFromCover(Object);
            foreach (var other in zone.agentsInCover)
                if (other != null && other.TryGet(out CoverScript? waiting) && waiting.coverZoneEdgePoint == null)
                    waiting.coverZoneEdgePoint = zone.getEdgePointForAgent(other);
        }
        coverObjectToUse = null;
    }

    bool IsAt(SceneObject point) => Vector3.Distance(Position, point.Position) < ArrivalDistance;
}
