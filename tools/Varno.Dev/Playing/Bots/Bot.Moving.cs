using Varno.Game.Input.Controls;
using Varno.Game.Platform.Helpers;
using Varno.Game.Player.Bike;
using Varno.Game.Rivals.Tanks;
using Varno.Game.Weapons.Bullets;
using Varno.Game.Weapons.Explosives;

namespace Varno.Dev.Playing.Bots;

// Finding the way afresh as things move, and keeping out of the way of bullets and grenades.
public sealed partial class Bot
{
    const int FramesBetweenPlans = 20;
    const int ReactionFrames = 6;
    const int FramesToCountAsStuck = 45;

    // Metres.
    const float Arrival = 0.8f;
    const float CornerReach = 0.5f;

    const float DangerousMiss = 1.7f;

    // Metres. Wing's rounds are scattered wide and one is death on Normal, so it steps out of more of them: on eight
    // seeds it died 5 times in all, where with the usual miss it died 10 (one seed lost either way).
    const float WingsDangerousMiss = 2.2f;
    const float DangerousRocketMiss = 3; // one that grazes the ground beside the bot bursts there
    const float WideWayDetour = 1.5f; // the longest, against the way on foot, that a bike takes to keep to wide ways

    readonly NavPath path = new();
    List<(Body Body, float Miss)> rounds = [];
    List<GrenadeLife> grenades = [];

    /// <summary>Metres beyond a grenade's blast that it keeps clear of.</summary>
    const float GrenadeMargin = 3;

    const float SettledSpeed = 1; // metres a second, below which a grenade lies where it will burst

    /// <summary>Metres ahead at which it weighs a heading out of a blast.</summary>
    const float DodgeStride = 4;

    /// <summary>Metres within which a grenade on its way down keeps it running.</summary>
    const float RainReach = 16;
    Vector3? steering;
    bool isActing;
    Vector3 dodging;
    Vector3 blockedWay;
    int blockedWayAt = -FramesToCountAsStuck;
    Vector3 plannedGoal;
    int plannedAt = -FramesBetweenPlans;
    int nextCorner;
    Vector3 lastProgress;
    int framesWithoutProgress;

    bool HasReached(Vector3 goal) =>
        (goal - Player.Position).Flat.Length() < Arrival && MathF.Abs(goal.Y - Player.Position.Y) < 2.5f;

    // At once, since a turn may go on to wait some frames where it stands, as at a counter.
    void Stand()
    {
        game.Release(Key.W, Key.A, Key.S, Key.D, Key.Space, Key.LeftShift);
        steering = null;
    }

    /// <summary>
    /// The way it will go this frame: the last word wins, and is fed once when its turn ends, since a key fed up and
    /// down within one frame is seen pressed and released over the frames that follow.
    /// </summary>
    void Steer(Vector3? way)
    {
        steering = way is { } heading ? KeepingOffTheLastGround(heading) : null;
        if (!isActing)
            ApplySteering();
    }

    void ApplySteering()
    {
        if (steering is { } way)
            game.Steer(way);
        else
            game.Release(Key.W, Key.A, Key.S, Key.D);
    }

    void HeadFor(Vector3 goal)
    {
        if (HasReached(goal))
        {
            Stand();
            return;
        }
        if (TrySneak(goal))
            return;
        Crouch(false);
        if (HasPassed(plannedAt, FramesBetweenPlans) || Vector3.Distance(goal, plannedGoal) > 2)
            Plan(goal);
        var corners = path.Corners;
        while (nextCorner < corners.Count && (corners[nextCorner] - Player.Position).Flat.Length() < CornerReach)
            nextCorner++;
        // At speed a bike cannot turn on a spot and circles back to each corner it misses, so it rides straight for the
        // corner after, once the way there keeps clear of walls and edges.
        while (
            BikeMovement.Ridden != null
            && nextCorner + 1 < corners.Count
            && Nav.IsClear(OnTheMesh(Player.Position), corners[nextCorner + 1], out _, NavAreas.Large)
        )
            nextCorner++;
        Run((nextCorner < corners.Count ? corners[nextCorner] : goal) - Player.Position);
    }

    void Plan(Vector3 goal)
    {
        (plannedGoal, plannedAt, nextCorner) = (goal, Clock.Frame, 0);
        var (from, to) = (OnTheMesh(Player.Position), OnTheMesh(goal));
        if (BikeMovement.Ridden == null)
        {
            Nav.FindPath(from, to, path, NavAreas.Walkable);
            return;
        }
        // A bike that hugs the edge of a way on foot runs off it onto what lies below, as a landing, and cannot ride
        // back up; so it keeps to the wide ways, unless they go far round, as between the cover of a yard. A wide way
        // counts only where the bike gets onto it straight from where it stands: by the market square the nearest lay
        // beyond a wall, and the bike pushed nose first into the wall for four minutes.
        Nav.FindPath(from, to, path, NavAreas.Walkable);
        var onFoot = Length(path);
        var (wideFrom, wideTo) = (OnTheMesh(Player.Position, NavAreas.Large), OnTheMesh(goal, NavAreas.Large));
        if (
            !Nav.FindPath(wideFrom, wideTo, path, NavAreas.Large)
            || path.Status != PathStatus.Complete
            || !Nav.IsClear(from, path.Corners[0], out _, NavAreas.Walkable)
            || Length(path) > onFoot * WideWayDetour
        )
            Nav.FindPath(from, to, path, NavAreas.Walkable);
    }

    static float Length(NavPath way) => way.Corners.Zip(way.Corners.Skip(1), Vector3.Distance).Sum();

    static Vector3 OnTheMesh(Vector3 point, NavAreas areas = NavAreas.Walkable) =>
        Nav.Nearest(point, 4, out var near, areas) ? near : point;

    void Run(Vector3 direction)
    {
        if (Vector3.Distance(Player.Position, lastProgress) > 1)
            (lastProgress, framesWithoutProgress) = (Player.Position, 0);

        // Held up by something that the mesh does not know, it tries a hop to one side and then to the other. A bike
        // cannot hop aside: at the foot of the stairs from the tea garden's landing it turned back and forth on one
        // spot for four minutes. So once both hops have failed, every other try it pulls straight back from its way,
        // which backs it off, or rides it away where it faces back, and gives it room to come round.
        var attempt = ++framesWithoutProgress / FramesToCountAsStuck;
        var isHopping = attempt > 0 && framesWithoutProgress % FramesToCountAsStuck < FramesToCountAsStuck / 2;
        Devices.Keyboard.Feed(Key.Space, isHopping && attempt > 2);
        Devices.Keyboard.Feed(Key.LeftShift, Runs && !GameControls.controls.runToggle);
        Steer(
            isHopping && BikeMovement.Ridden != null && attempt > 2 && attempt % 2 == 1 ? -direction
            : isHopping ? Vector3.FromYaw(direction.Yaw + (attempt % 2 == 0 ? 70 : -70))
            : RollsForAPasserBy() ? null
            : direction
        );
    }

    // A walking machine is nobody's agent, but its rounds are dodged as theirs are.
    static bool IsFightingAMachine =>
        Objective is { } objective && IsMarkedToStrike(objective) && objective.mapMarkerLocation!.Has<TankBallistics>();

    void Dodge()
    {
        if (!Hunters.Any() && !IsFightingAMachine)
            return;
        if (Clock.Frame % ReactionFrames == 0)
        {
            rounds =
            [
                // Alone with a machine, the bot dodges only its rockets: side-stepping each round of its guns pulls
                // it back and forth across its own circling, to stand shaking on one spot under them.
                .. (Hunters.Any() ? Stage.FindAll<BasicBulletTrigger>() : []).Select(bullet =>
                    (bullet.body, fighting != null && StrafesAt(fighting) ? WingsDangerousMiss : DangerousMiss)
                ),
                .. Stage.FindAll<RocketLifeCycle>().Select(rocket => (rocket.details.bulletBody, DangerousRocketMiss)),
            ];
            grenades = Stage.FindAll<GrenadeLife>();
        }
        var shots = ComingShots();
        if (DodgeGrenades(shots) || wantsToDuck || shots.Count == 0)
            return;
        var (_, velocity, miss) = shots.MinBy(shot => shot.Seconds);
        var away = miss.IsNearZero ? Vector3.Cross(velocity, Vector3.Up) : miss;
        var hasRoom = Nav.IsClear(
            Player.Position,
            Player.Position + away.Normalized * DangerousMiss,
            out _,
            NavAreas.Walkable
        );
        Steer(hasRoom ? away : -away);
    }

    /// <summary>
    /// The bullets and rockets that will pass within a dangerous miss of it within a second, with where they would miss.
    /// </summary>
    List<(float Seconds, Vector3 Velocity, Vector3 Miss)> ComingShots()
    {
        var shots = new List<(float, Vector3, Vector3)>();
        foreach (
            var (round, dangerousMiss) in rounds.Where(round =>
                round.Body != null && round.Body.Object.IsActive && !round.Body.IsKinematic
            )
        )
        {
            var (velocity, toPlayer) = (round.Velocity.Flat, (Player.Position - round.Position).Flat);
            if (velocity.IsNearZero)
                continue;
            var seconds = Vector3.Dot(toPlayer, velocity) / velocity.LengthSquared();
            var miss = toPlayer - velocity * seconds;
            if (seconds > 0 && seconds < 1 && miss.Length() < dangerousMiss)
                shots.Add((seconds, velocity, miss));
        }
        return shots;
    }

    /// <summary>
    /// Runs clear of where the grenades of others will burst, as a player who watches them fly would: one in the air
    /// bursts where its arc comes down to the player's feet, one on the ground where it lies. It weighs the bullets
    /// coming at it on the way, since the one who throws is shooting too.
    /// </summary>
    bool DodgeGrenades(List<(float Seconds, Vector3 Velocity, Vector3 Miss)> shots)
    {
        // One coming down a little way off is from a rain that follows it: it keeps on the move until that stops.
        var isUnderHisArm = IsUnderHisArm();
        var near = Bursts()
            .Where(burst =>
                IsWithinABlast(Player.Position, burst.At)
                || !isUnderHisArm && burst.IsFalling && (Player.Position - burst.At).Flat.Length() < RainReach
            )
            .ToList();
        if (near.Count == 0)
            return false;
        wantsToDuck = false;
        // Aiming slows it to a walk: from one on its way down it would not get clear.
        if (near.Exists(burst => burst.IsFalling))
        {
            isAiming = false;
            Devices.Keyboard.Feed(Key.LeftShift, Runs && !GameControls.controls.runToggle);
        }
        Steer(SafestHeading(near.ConvertAll(burst => burst.At), shots));
        return true;
    }

    static bool IsWithinABlast(Vector3 point, Vector3 burst) =>
        (point - burst).Flat.Length() < GrenadeLife.BlastRadius + GrenadeMargin;

    /// <summary>Whether a grenade of another's will burst near a point: where its arc comes down, if it is in the air.</summary>
    bool IsInABlast(Vector3 point) => Bursts().Any(burst => IsWithinABlast(point, burst.At));

    IEnumerable<(Vector3 At, bool IsFalling)> Bursts()
    {
        var own = Player.Object.GetInParents<NetIdentity>()?.NetId;
        return grenades
            .Where(grenade => grenade != null && grenade.Object.IsActive && grenade.details.ownerNetworkViewID != own)
            .Select(grenade => (LandingOf(grenade), IsFalling(grenade)));
    }

    static bool IsFalling(GrenadeLife grenade) =>
        grenade.Get<Body>() is { } body && body.Velocity.Length() > SettledSpeed;

    /// <summary>
    /// Of the headings that have ground to run on, the one whose way keeps farthest from the bursts and from the
    /// bullets' lines, holding to the last one it took while that is as good: a runner who turns back and forth stays
    /// under the rain.
    /// </summary>
    Vector3 SafestHeading(List<Vector3> bursts, List<(float Seconds, Vector3 Velocity, Vector3 Miss)> shots)
    {
        var speed = isAiming ? Player.walkSpeed : Player.sprintSpeed;
        // Pressed against something that the mesh does not know, the way it was taking is no way.
        if (isHeldUp)
            (blockedWay, blockedWayAt) = (dodging, Clock.Frame);
        var isBlocked = !HasPassed(blockedWayAt, FramesToCountAsStuck);
        var (best, bestScore) = ((Player.Position - bursts[0]).Flat.Normalized, float.NegativeInfinity);
        for (var i = 0; i < Headings; i++)
        {
            var heading = Vector3.FromYaw(i * 360f / Headings);
            var (near, far) = (Player.Position + heading * DodgeStride, Player.Position + heading * 2 * DodgeStride);
            if (!Nav.IsClear(Player.Position, far, out _, NavAreas.Walkable))
                continue;
            var clearance = bursts.Min(burst => MathF.Min((near - burst).Flat.Length(), (far - burst).Flat.Length()));
            var score = MathF.Min(clearance, GrenadeLife.BlastRadius + GrenadeMargin) + Vector3.Dot(heading, dodging);
            // Run too far from the one it fights, and it must come back through the rain; one out of its reach, as
            // Wing is across his platform, it keeps within a shot of, and in his own rain it runs in under his arm.
            if (Foe.OrNull() is { } rainer && IsAlive(rainer) && StrafesAt(rainer) && IsRaining(rainer))
                score -= MathF.Max(0, (far - rainer.Position).Flat.Length() - UnderHisArm);
            else if (Foe.OrNull() is { } foe && IsAlive(foe))
                score -=
                    MathF.Max(0, (far - foe.Position).Flat.Length() - (foe == fighting ? TooFar : ReachOf(InHand))) / 2;
            if (isBlocked && Vector3.Dot(heading, blockedWay) > 0.7f)
                score -= 2 * (GrenadeLife.BlastRadius + GrenadeMargin);
            foreach (var (seconds, velocity, miss) in shots)
            {
                var along = velocity.Normalized;
                var aside = heading - along * Vector3.Dot(heading, along);
                score += 2 * MathF.Min((miss + aside * speed * seconds).Length(), 2 * DangerousMiss);
            }
            if (score > bestScore)
                (best, bestScore) = (heading, score);
        }
        dodging = best;
        return best;
    }

    Vector3 LandingOf(GrenadeLife grenade)
    {
        var velocity = grenade.Get<Body>()?.Velocity ?? Vector3.Zero;
        var drop = MathF.Max(0, grenade.Position.Y - Player.Position.Y);
        // The time in which height + v t - g t² / 2 comes down to zero.
        var seconds =
            (velocity.Y + MathF.Sqrt(velocity.Y * velocity.Y + 2 * StaticMethods.Gravity * drop))
            / StaticMethods.Gravity;
        return grenade.Position + velocity.Flat * seconds;
    }
}
