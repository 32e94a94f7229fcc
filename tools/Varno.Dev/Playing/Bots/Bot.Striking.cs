using Varno.Game.AI.Enforcers;
using Varno.Game.Player.Aiming;
using Varno.Game.Rivals.Police;
using Varno.Game.Rivals.Wanted;
using Varno.Game.Weapons;

namespace Varno.Dev.Playing.Bots;

// Meeting a response team with a rocket where the pods let it fall, before it spreads out.
public sealed partial class Bot
{
    const float BunchReach = 3.5f; // metres from the middle of a bunch, well inside a rocket's blast
    const float StrikeMargin = 3; // metres beyond a blast that the bot fires from
    const float StrikeReach = 30; // metres
    const float MuzzleHeight = 1.4f; // metres
    const float RocketClearance = 0.35f; // metres: a rocket's own width and its corkscrew, which a thin line ignores
    const float StrikeWindow = 4; // seconds from the first landing in which the team is still bunched
    const float ShieldWidth = 1.2f; // metres from a shield-bearer that a rocket must pass
    const float GroundAimHeight = 0.35f; // metres over the ground that the launcher lays a rocket on
    const float LaunchHeight = 1.1f; // metres over the feet that a rocket laid on the ground flies as if from: its corkscrew lifts it
    const float RocketRadius = 0.2f; // metres
    const float StrikeSpread = 2; // metres further off than its line says that a rocket may strike, swaying as it flies
    const float LayingTolerance = 1; // metres between where a rocket is meant to burst and where it flies to
    const float ShieldStrikeReach = 17; // metres from a shield-bearer within which a rocket laid beside him strikes there
    const float DrawingMargin = 3; // metres nearer the bot, and further off, than it fires at that it draws the launcher for

    static readonly float[] StrikeRanges = [14, 16, 18, 20]; // metres from the landing, the nearest first
    static readonly float[] FlankOffsets = [2.5f, -2.5f, 3.5f, -3.5f]; // metres beside a shield-bearer
    static readonly float[] FlankDepths = [1, -1, -3, -5, -7]; // metres beyond him, along the line to him

    const int GunmanOutOfSightFrames = 90;

    ResponseTeam? teamStruck;
    int gunmanInSightAt = -GunmanOutOfSightFrames;
    float landedAt;
    int rocketsBefore;
    Vector3 strikeFor;
    Vector3? strikeFrom;

    /// <summary>
    /// With a launcher on the belt, the bot holds it ready on the landing while a ship comes in, and puts a rocket
    /// among the team as they find their feet, while one blast still takes most of them.
    /// </summary>
    /// <returns>Whether the strike took this turn.</returns>
    bool StrikeTheLanding()
    {
        if (
            !isHoldingOut
            || !IsLoaded(WeaponType.special)
            || WantedSystem.shared.OrNull() is not { responseTeamExists: true }
            || DropShipManager.manager.OrNull()?.currentShip.OrNull() is not { } ship
        )
            return false;
        var team = Stage.FindAll<ResponseTeam>().FirstOrDefault(team => team != teamStruck);
        var landing = ship.Object.Root.Position;
        if (team == null)
        {
            // Still flying in; the team of the last strike may be sinking yet.
            if (Stage.FindAll<ResponseTeam>().Any() || Vector3.Distance(landing, Player.Position) > StrikeReach)
                return false;
            return ReadyToStrike(landing);
        }
        var landed = team.guards.Where(guard => guard != null && !guard.IsDown).ToList();
        if (landed.Count == 0 || landed.Any(guard => guard.isFalling) && landedAt == 0)
        {
            if (landed.Any(guard => !guard.isFalling))
                landedAt = Clock.Time;
            return ReadyToStrike(landing);
        }
        if (landedAt == 0)
            landedAt = Clock.Time;
        var bodies = landed.Select(guard => guard.Object).ToList();
        var fired = game.Belt.getAmmoOfType(WeaponType.special) < rocketsBefore;
        if (fired || Clock.Time - landedAt > StrikeWindow || BunchAbout(bodies) is not { } middle)
        {
            (teamStruck, landedAt) = (team, 0);
            return false;
        }
        return FireARocketAt(middle);
    }

    /// <summary>
    /// Where a rocket takes most of them, and does not take the bot; none unless it takes two. Only those it has a line
    /// to past any shield among them count: it holds its fire at a shield in the way, and the bunch would spread out.
    /// </summary>
    Vector3? BunchAbout(List<SceneObject> bodies)
    {
        var best = bodies
            .Where(body => IsWorthDrawingFor(body.Position) && !IsShieldInTheWay(body.Position))
            .MaxBy(body => bodies.Count(other => Vector3.Distance(body.Position, other.Position) < BunchReach));
        return best != null && bodies.Count(other => Vector3.Distance(best.Position, other.Position) < BunchReach) >= 2
            ? best.Position
            : null;
    }

    bool FireARocketAt(Vector3 point)
    {
        Choose(WeaponType.special);
        Stand();
        rocketsBefore = game.Belt.getAmmoOfType(WeaponType.special);
        var isOnScreen = Aim(point);
        Devices.Keyboard.Feed(
            Key.Mouse0,
            isOnScreen && Clock.Frame - aimingSince >= FramesToSteady && !IsShieldInTheWay(point)
        );
        return true;
    }

    /// <summary>Two or more standing together are worth a rocket.</summary>
    /// <returns>Whether the strike took this turn.</returns>
    bool StrikeABunch(SceneObject threat)
    {
        if (!isHoldingOut || !IsLoaded(WeaponType.special))
            return false;
        var near = Hunters
            .Where(hunter => !IsMachine(hunter) && Vector3.Distance(hunter.Position, threat.Position) < 2 * BunchReach)
            .ToList();
        return BunchAbout(near) is { } middle && FireARocketAt(middle);
    }

    bool ReadyToStrike(Vector3 landing)
    {
        // One already about, and firing, comes first, also while a pillar or a corner hides him for a moment: turning
        // from the rifle to the launcher and back with each, the bot steadied neither and fired no round at him.
        if (Hunters.Any(hunter => !IsBehindAShield(hunter) && CanHit(hunter)))
            gunmanInSightAt = Clock.Frame;
        if (!HasPassed(gunmanInSightAt, GunmanOutOfSightFrames))
            return false;
        if (landing != strikeFor)
            (strikeFor, strikeFrom) = (landing, StrikeSpotFor(landing));
        if (strikeFrom is not { } spot)
            return false;
        Choose(WeaponType.special);
        if ((spot - Player.Position).Flat.Length() > InCover)
            HeadFor(spot);
        else
            Stand();
        Aim(landing);
        Devices.Keyboard.Feed(Key.Mouse0, false);
        rocketsBefore = game.Belt.getAmmoOfType(WeaponType.special);
        return true;
    }

    /// <summary>The nearest ground at a good range from the landing with a clear line to it.</summary>
    Vector3? StrikeSpotFor(Vector3 landing)
    {
        Vector3? best = null;
        foreach (var range in StrikeRanges)
            for (var heading = 0; heading < 360; heading += 20)
            {
                if (!Nav.Nearest(landing + Vector3.FromYaw(heading) * range, 1, out var spot, NavAreas.Walkable))
                    continue;
                if (!DropZone(landing).All(point => IsClearToStrike(point, spot)))
                    continue;
                if (
                    best == null
                    || Vector3.Distance(spot, Player.Position) < Vector3.Distance(best.Value, Player.Position)
                )
                    best = spot;
            }
        return best;
    }

    /// <summary>Where the pods may let the team fall, and where they stand on finding their feet.</summary>
    static IEnumerable<Vector3> DropZone(Vector3 landing) =>
        [
            landing,
            .. from ring in new[] { 1.5f, 3 }
            from heading in Enumerable.Range(0, 12)
            select landing + Vector3.FromYaw(heading * 30) * ring,
        ];

    /// <summary>
    /// A shield-bearer is taken from the side: a rocket at the ground beside him, past the edge of his shield, since
    /// one into its face bursts where the shield shelters him, and rounds glance off it back at the shooter.
    /// </summary>
    /// <returns>Whether the strike took this turn.</returns>
    bool StrikeAShield(SceneObject bearer)
    {
        if (!isHoldingOut || !IsLoaded(WeaponType.special) || !IsBehindAShield(bearer))
            return false;
        var towards = (bearer.Position - Player.Position).Flat;
        var side = Vector3.Cross(towards.Normalized, Vector3.Up);
        // Further off, the ground it skims lies so flat under a rocket that the least sway of its corkscrew carries the
        // strike metres wide of him: the one rocket fired from twenty-five metres burst out of his reach. It steps in
        // along the line to him first, to where the strike is sure.
        if (towards.Length() > ShieldStrikeReach)
        {
            HeadFor(OnTheMesh(bearer.Position - towards.Normalized * (ShieldStrikeReach - FiringSpotReach)));
            return true;
        }
        // Laid on the ground, a rocket skims it at a slant and strikes it only some way past the point aimed at, the
        // further the shallower: from twenty metres, eight past. So the point is taken short where need be, for the
        // ground that it strikes to lie beside him, within its blast and wide of his shield.
        var aims = (
            from offset in FlankOffsets
            from beyond in FlankDepths
            let aim = bearer.Position + side * offset + towards.Normalized * beyond
            where IsClearToStrike(aim)
            let strike = StrikeOf(aim)
            where
                strike is { } point
                && Vector3.Distance(point, bearer.Position) < BlastReach - StrikeSpread
                && DistanceFromLine(bearer.Position, point) > ShieldWidth
            select aim
        ).ToList();
        if (aims.Count == 0)
        {
            // Too near for a rocket, he is backed away from until he is not.
            if (towards.Length() < BlastReach + StrikeMargin)
                BackOff(bearer);
            else
                HeadFor(Player.Position + side * 2);
            return true;
        }
        Choose(WeaponType.special);
        var isOnScreen = Aim(aims[0]);
        var isLaid = IsLaidOnTheGround(aims[0]);
        // The launcher lays on the ground only while its line there is clear, and otherwise fires level at chest height:
        // a rocket meant for the ground beside him then flies past him into whatever stands beyond, and at one stand
        // thirty-seven went so, one after another from the same spot. It steps along for a line that reaches the ground.
        if (isLaid || Clock.Frame - aimingSince < FramesToSteady)
            Stand();
        else
            Circle(bearer);
        Devices.Keyboard.Feed(
            Key.Mouse0,
            isOnScreen
                && isLaid
                && Clock.Frame - aimingSince >= FramesToSteady
                && Clock.Frame % FramesBetweenShots < 4
                && !IsShieldInTheWay(aims[0])
        );
        return true;
    }

    /// <summary>Where a rocket laid on the ground at the point strikes, on the line that it flies over the point.</summary>
    Vector3? StrikeOf(Vector3 ground)
    {
        var muzzle = Player.Position + Vector3.Up * LaunchHeight;
        var line = ground + Vector3.Up * GroundAimHeight - muzzle;
        return Cast.Sphere(
            muzzle,
            RocketRadius,
            line,
            out var hit,
            2 * StrikeReach,
            WeaponLayers.Walls,
            triggers: false
        )
            ? hit.Point
            : null;
    }

    /// <summary>Whether a shot fired now would fly to the ground at the point, or close by it.</summary>
    static bool IsLaidOnTheGround(Vector3 ground) =>
        MouseCursorScript.shared.OrNull() is { } cursor
        && Vector3.Distance(cursor.modifiedFiringPosition.Position, ground) < LayingTolerance;

    /// <summary>How far a point lies from the bot's line of fire at a target, on the ground.</summary>
    float DistanceFromLine(Vector3 point, Vector3 target)
    {
        var line = (target - Player.Position).Flat;
        var along = Math.Clamp(Vector3.Dot((point - Player.Position).Flat, line.Normalized), 0, line.Length());
        return ((point - Player.Position).Flat - line.Normalized * along).Length();
    }

    bool IsClearToStrike(Vector3 target) => IsClearToStrike(target, Player.Position);

    /// <summary>
    /// With the rifle in hand, the launcher comes out only for a line clear by a good margin, in range and past a wall's
    /// top: a bunch that steps in and out of the blast's edge, or a line that just grazes the wall it ducks behind,
    /// would have the wheel out every turn while they fire on it.
    /// </summary>
    bool IsWorthDrawingFor(Vector3 target) =>
        InHand == WeaponType.special
            ? IsClearToStrike(target)
            : IsClearToStrike(target, Player.Position, DrawingMargin, 2 * RocketClearance);

    static bool IsClearToStrike(Vector3 target, Vector3 from, float margin = 0, float clearance = RocketClearance)
    {
        var eye = from + Vector3.Up * MuzzleHeight;
        var distance = Vector3.Distance(target, from);
        var line = target + Vector3.Up * 0.35f - eye;
        return distance > BlastReach + StrikeMargin + margin
            && distance < StrikeReach - margin
            && !Cast.Sphere(eye, clearance, line, out _, line.Length(), WeaponLayers.Walls, triggers: false);
    }
}
