namespace Varno.Game.Rivals.BodyGuards;

/// <summary>A bodyguard who walks a round of trigger points while all is calm.</summary>
public class BodyGuardPathingPatrol : BodyGuardPathing
{
    const float AtPointWithin = 0.5f;

    public SceneObject[] patrolPoints = [];
    public int patrolPointIndex;

    SceneObject? Point => threatDetected ? null : patrolPoints.ElementAtOrDefault(patrolPointIndex);

    public override Vector3 findPosition()
    {
        // It cannot enter a point that it already stands in when a fight ends.
        if (Point != null && Vector3.Distance(Position, Point.Position) < AtPointWithin)
            MoveOn();
        if (Point != null)
        {
            agent.Speed = walkSpeed;
            return Point.Position;
        }
        (agent.Speed, targetNeedsShield) = (runSpeed, false);
        return base.findPosition();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object != Point || ballistics.isSearching)
            return;
        MoveOn();
        setNewDestination(Point!.Position, true);
    }

    void MoveOn() => patrolPointIndex = (patrolPointIndex + 1) % patrolPoints.Length;
}
