using Varno.Game.Input.Controls;
using Varno.Game.Platform.Helpers;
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

    readonly NavPath path = new();
    List<BasicBulletTrigger> bullets = [];
    List<GrenadeLife> grenades = [];

    /// <summary>Metres beyond a grenade's blast that it keeps clear of.</summary>
    const float GrenadeMargin = 3;
    Vector3 plannedGoal;
    int plannedAt = -FramesBetweenPlans;
    int nextCorner;
    Vector3 lastProgress;
    int framesWithoutProgress;

    bool HasReached(Vector3 goal) =>
        (goal - Player.Position).Flat.Length() < Arrival && MathF.Abs(goal.Y - Player.Position.Y) < 2.5f;

    void Stand() => game.Release(Key.W, Key.A, Key.S, Key.D, Key.Space, Key.LeftShift);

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
        Run((nextCorner < corners.Count ? corners[nextCorner] : goal) - Player.Position);
    }

    void Plan(Vector3 goal)
    {
        (plannedGoal, plannedAt, nextCorner) = (goal, Clock.Frame, 0);
        Nav.FindPath(OnTheMesh(Player.Position), OnTheMesh(goal), path, NavAreas.Walkable);
    }

    static Vector3 OnTheMesh(Vector3 point) => Nav.Nearest(point, 4, out var near, NavAreas.Walkable) ? near : point;

    void Run(Vector3 direction)
    {
        if (Vector3.Distance(Player.Position, lastProgress) > 1)
            (lastProgress, framesWithoutProgress) = (Player.Position, 0);

        // Held up by something that the mesh does not know, it tries a hop to one side and then to the other.
        var attempt = ++framesWithoutProgress / FramesToCountAsStuck;
        var isHopping = attempt > 0 && framesWithoutProgress % FramesToCountAsStuck < FramesToCountAsStuck / 2;
        Devices.Keyboard.Feed(Key.Space, isHopping && attempt > 2);
        Devices.Keyboard.Feed(Key.LeftShift, Runs && !GameControls.controls.runToggle);
        game.Steer(isHopping ? Vector3.FromYaw(direction.Yaw + (attempt % 2 == 0 ? 70 : -70)) : direction);
    }

    void Dodge()
    {
        if (!Hunters.Any())
            return;
        if (Clock.Frame % ReactionFrames == 0)
            (bullets, grenades) = (Stage.FindAll<BasicBulletTrigger>(), Stage.FindAll<GrenadeLife>());
        if (DodgeGrenades() || wantsToDuck)
            return;
        var (soonest, away) = (1f, Vector3.Zero);
        foreach (var bullet in bullets.Where(bullet => bullet != null && bullet.Object.IsActive))
        {
            var (velocity, toPlayer) = (bullet.body.Velocity.Flat, (Player.Position - bullet.Position).Flat);
            if (velocity.IsNearZero)
                continue;
            var seconds = Vector3.Dot(toPlayer, velocity) / velocity.LengthSquared();
            var miss = toPlayer - velocity * seconds;
            if (seconds > 0 && seconds < soonest && miss.Length() < DangerousMiss)
                (soonest, away) = (seconds, miss.IsNearZero ? Vector3.Cross(velocity, Vector3.Up) : miss);
        }
        if (away.IsNearZero)
            return;
        var hasRoom = Nav.IsClear(
            Player.Position,
            Player.Position + away.Normalized * DangerousMiss,
            out _,
            NavAreas.Walkable
        );
        game.Steer(hasRoom ? away : -away);
    }

    /// <summary>Runs out of the blast of the nearest grenade that another has thrown, as a player who sees it land would.</summary>
    bool DodgeGrenades()
    {
        var own = Player.Object.GetInParents<NetIdentity>()?.NetId;
        var nearest = grenades
            .Where(grenade =>
                grenade != null
                && grenade.Object.IsActive
                && grenade.details.ownerNetworkViewID != own
                && (Player.Position - grenade.Position).Flat.Length() < GrenadeLife.BlastRadius + GrenadeMargin
            )
            .MinBy(grenade => (Player.Position - grenade.Position).Flat.Length());
        if (nearest == null)
            return false;
        wantsToDuck = false;
        var away = (Player.Position - nearest.Position).Flat;
        game.Steer(away.IsNearZero ? Player.Object.Forward : away);
        return true;
    }

    /// <summary>Whether a grenade of another's will burst near a point: where its arc comes down, if it is in the air.</summary>
    bool IsInABlast(Vector3 point)
    {
        var own = Player.Object.GetInParents<NetIdentity>()?.NetId;
        return grenades.Any(grenade =>
            grenade != null
            && grenade.Object.IsActive
            && grenade.details.ownerNetworkViewID != own
            && (point - LandingOf(grenade)).Flat.Length() < GrenadeLife.BlastRadius + GrenadeMargin
        );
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
