namespace Varno.Engine.Navigation;

public sealed partial class NavAgent
{
    /// <summary>Within this many metres of a corner it looks whether it can head for the next.</summary>
    const float LookAhead = 2.5f;
    const float LinkReach = 0.5f;
    const float ArrivalReach = 0.02f;

    /// <summary>Frames between checks that it has not been jostled out of sight of its corner.</summary>
    const int SightInterval = 20;

    const float WantsToGoSpeed = 0.05f; // metres a second
    const float WedgedReach = 0.5f; // metres from where it stood, the farthest it got over the patience
    const float WedgedPatience = 3; // seconds
    const float SqueezeTime = 1; // seconds
    const float SwerveLookTime = 0.25f; // seconds ahead that a swerve is looked along
    const float SteppingOutSpeed = 1.5f; // metres a second

    /// <summary>The velocity it would like, were nobody in the way.</summary>
    [field: Transient]
    public Vector3 DesiredVelocity { get; private set; }

    /// <summary>What avoidance adds to the desired velocity.</summary>
    [field: Transient]
    internal Vector2 Swerve { get; set; }

    /// <summary>How far avoidance moves it out of others this frame.</summary>
    [field: Transient]
    internal Vector2 Shove { get; set; }

    /// <summary>Where it stood when it began to want to go, or when it was last seen to have got on since.</summary>
    [Transient]
    Vector3 watchedFrom;

    [Transient]
    float watchedFor;

    [Transient]
    float farthestFromWatched;

    [Transient]
    float squeezeLeft;

    internal Vector3 Feet => spot.Position;
    internal bool IsWalking => graph != null && !IsOnLink;

    /// <summary>For a while after it was wedged, it neither swerves nor makes way, and passes through others.</summary>
    internal bool IsSqueezing => squeezeLeft > 0;

    internal void Steer()
    {
        (DesiredVelocity, Swerve, Shove) = (default, default, default);
        if (!Place() || IsOnLink || isSteppingOut || !HasPath)
            return;
        var isTimeToLook = (Clock.Frame + Serial) % SightInterval == 0;
        if (isTimeToLook && (IsPathStale && !StillHolds() || !CanReach(SteeringTarget)))
            Replan();
        else if (isTimeToLook && IsPathStale)
            pathVersion = NavWorld.Current.Version;
        if (!HasPath || IsStopped || Speed <= 0)
            return;
        PassCorners();
        if (IsOnLink)
            return;

        var offset = (SteeringTarget - spot.Position).Flat;
        var speed = Speed;
        if (offset.Length() <= StoppingDistance + Speed * Speed / Acceleration + 1)
            speed = MathF.Min(speed, ArrivalSpeed(RemainingDistance - StoppingDistance));
        DesiredVelocity = offset.Normalized * speed;
    }

    internal void Advance(float delta)
    {
        if (Link is { } link && CrossesLinks)
            Cross(link, delta);
        if (isSteppingOut && IsWalking)
        {
            StepOut(delta);
            return;
        }
        if (!IsWalking)
            return;
        Walk(delta);
        SqueezeIfWedged(delta);
    }

    void Walk(float delta)
    {
        var wanted = (DesiredVelocity + Swerve.AtHeight(0)).ClampLength(DesiredVelocity.Length());
        if (!Swerve.IsNearZero && SwerveLosesSight(wanted))
            wanted = DesiredVelocity;
        Velocity = Vector3.MoveTowards(Velocity.Flat, wanted, Acceleration * delta);
        if (!Borders.Admit(Velocity.XZ + Shove, this, "the velocity"))
        {
            Velocity = default;
            return;
        }
        var move = Velocity.XZ * delta;
        if (HasArrived(move.Length()))
        {
            move = (Destination - spot.Position).XZ;
            (nextCorner, Velocity) = (path.Points.Count, default);
        }
        if ((move + Shove).IsNearZero)
            return;

        var before = spot.Position;
        if (!graph!.Slide(ref spot, move + Shove, Areas))
            Velocity = Velocity.ClampLength((spot.Position - before).Flat.Length() / delta + Acceleration * delta);
        MoveObject();
        if (TurnSpeed > 0 && !Velocity.IsNearZero)
            Rotation = Quaternion.RotateTowards(Rotation, Quaternion.Look(Velocity), TurnSpeed * delta);
    }

    // Two who meet in a narrow gap, or one whose goal somebody stands on, would otherwise hold each other for good.
    // What counts is the farthest it got while it wanted to go: one pressed to a wall may be shoved to and fro on the
    // spot, and where it happens to be when the patience runs out says nothing.
    void SqueezeIfWedged(float delta)
    {
        squeezeLeft = MathF.Max(0, squeezeLeft - delta);
        var wantsToGo = DesiredVelocity.Length() > WantsToGoSpeed;
        if (wantsToGo && watchedFor < WedgedPatience)
        {
            watchedFor += delta;
            farthestFromWatched = MathF.Max(farthestFromWatched, Vector3.Distance(spot.Position, watchedFrom));
            return;
        }
        if (wantsToGo && farthestFromWatched < WedgedReach)
            squeezeLeft = SqueezeTime;
        (watchedFor, watchedFrom, farthestFromWatched) = (0, spot.Position, 0);
    }

    // In a walk a body wide, making way for somebody carries it off the only line to its corner, and it turns back.
    bool SwerveLosesSight(Vector3 wanted)
    {
        var ahead = spot;
        var blocked =
            !graph!.Walk(ref ahead, (spot.Position + wanted * SwerveLookTime).XZ, Areas)
            || !graph.CanWalk(ahead, SteeringTarget, Areas, areaCosts);
        return blocked && CanReach(SteeringTarget);
    }

    /// <summary>Straight to the spot, through the ground that closed under it, at its pace or a walk's if it has none.</summary>
    void StepOut(float delta)
    {
        var (to, speed) = (spot.Position + Vector3.Up * BaseOffset, MathF.Max(Speed, SteppingOutSpeed));
        var way = (to - Position).Flat;
        Position = Vector3.MoveTowards(Position, to, speed * delta);
        placedAt = Position;
        Velocity = way.IsNearZero ? default : way.Normalized * speed;
        if (!Position.IsNear(to))
            return;
        (isSteppingOut, Velocity) = (false, default);
        MoveObject();
    }

    /// <summary>
    /// Whether a complete path, found before the mesh last changed, still runs over open ground all the way: only one
    /// that crosses newly closed ground needs another.
    /// </summary>
    bool StillHolds()
    {
        if (PathStatus != PathStatus.Complete)
            return false;
        var walker = spot;
        for (var i = nextCorner; i < path.Points.Count; i++)
        {
            if (i > nextCorner && path.Links[i - 1] != null)
            {
                if (graph!.Nearest(path.Points[i], LinkReach, Areas) is not { } landing)
                    return false;
                walker = landing;
                continue;
            }
            if (
                !graph!.Walk(ref walker, path.Points[i].XZ, Areas)
                || MathF.Abs(walker.Position.Y - path.Points[i].Y) > 1
            )
                return false;
        }
        return true;
    }

    bool CanReach(Vector3 point)
    {
        var walker = spot;
        return graph!.Walk(ref walker, point.XZ, Areas);
    }

    bool HasArrived(float stride) =>
        nextCorner == path.Points.Count - 1
        && !IsStopped
        && Speed > 0
        && Vector3.Distance(Destination, spot.Position) <= stride + ArrivalReach;

    // Braking at half its acceleration leaves the other half for steering, so it never circles its goal.
    float ArrivalSpeed(float distance) =>
        distance <= 0 ? 0
        : Brakes || distance < Radius ? MathF.Sqrt(Acceleration * distance)
        : Speed;

    void PassCorners()
    {
        while (nextCorner < path.Points.Count - 1)
        {
            var distance = Vector3.Distance(SteeringTarget, spot.Position);
            if (path.Links[nextCorner] is var link && link != null)
            {
                if (distance < LinkReach + Velocity.Length() * Clock.Delta)
                    (Link, Velocity) = (new(link, SteeringTarget, path.Points[nextCorner + 1]), default);
                return;
            }
            if (
                distance > ArrivalReach
                && (distance > LookAhead || !graph!.CanWalk(spot, path.Points[nextCorner + 1], Areas, areaCosts))
            )
                return;
            nextCorner++;
        }
    }

    void Cross(LinkCrossing link, float delta)
    {
        var end = link.End + Vector3.Up * BaseOffset;
        Position = Vector3.MoveTowards(Position, end, Speed * delta);
        if (Position.IsNear(end))
            CompleteLink();
    }
}
