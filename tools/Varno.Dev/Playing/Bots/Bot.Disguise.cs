using Varno.Game.Missions;
using Varno.Game.Player.Juice;
using Varno.Game.Player.Wardrobe;
using Varno.Game.Rivals.Stealth;
using Varno.Game.Weapons;

namespace Varno.Dev.Playing.Bots;

// Keeping a disguise on: it burns juice for as long as it is worn, and drops once the juice is gone, wherever the
// player stands. In the twins' court the punk's jacket, put on by the coffee machine with half the juice left, ran dry
// at the benches, and a lookout saw the bot in the middle of his court; filled up first, it lasted to the benches, but
// the bot then stood outside the court for a shot at an escort until the jacket dropped, and stepped back in without
// it. A player after Ninja fills up at a station beside the ground before he goes in, goes back to one before his
// juice runs short of the walk there, or of the walk off the ground where he stands on it, and where the disguise ran
// dry away from the ground all the same, fills up and puts it on again before he steps back on.
public sealed partial class Bot
{
    const float DrainPerSecond = 25; // juice a disguise burns, half a unit each fiftieth of a second
    const float WalkingSpeed = 6; // metres a second, under the sprint's, for the turns of the way
    const float SpareSeconds = 2; // of disguise beyond the walk
    const float StationBeside = 6; // metres: a station so near is topped up at before it goes on
    const float StationReach = 30; // metres: one further off is not worth the walk
    const float OneLevel = 2.5f; // metres of height
    const float FullEnough = 0.8f; // of the full juice, below which one who stands by a station tops up
    const float StationPatience = 15; // seconds it walks for a station before it gives that one up
    const float ComingBackWithin = GroundMargin + 8; // metres off the ground
    const float RoundingMargin = 3; // metres beyond the ground's corner, on the way round it

    // The disguise it wears for the running job's guarded ground, and the ground, kept once the juice takes it off.
    (RestrictedArea Ground, int Outfit)? disguiseKept;

    List<JuiceRefillTrigger> stations = [];
    int stationsFoundAt = -FramesBetweenPlans;
    JuiceRefillTrigger? stationToppedUpAt;
    float toppingUpSince;
    readonly HashSet<JuiceRefillTrigger> stationsOutOfReach = [];

    /// <returns>
    /// Whether it went to a station, stood in one, or put the disguise on again, to keep its disguise up this turn.
    /// </returns>
    bool TopUpTheDisguise()
    {
        if (!KillsUnseen || Hunters.Any() || PlayerJuice.current.OrNull() is not { } juice)
            return StopToppingUp();
        if (PutTheDisguiseOnAgain(juice))
            return true;
        if (GroundTheDisguiseOpens().OrNull() is not { } ground || NearestStation().OrNull() is not { } station)
            return StopToppingUp();
        var distance = (station.Position - Player.Position).Flat.Length();
        var walk = IsOnTheGround(ground, Player.Position) ? DistanceOffThe(ground) : distance;
        var isToppingUp =
            station == stationToppedUpAt ? juice.currentJuice < juice.totalJuice
            : distance < StationBeside ? juice.currentJuice < juice.totalJuice * FullEnough
            : juice.currentJuice < (walk / WalkingSpeed + SpareSeconds) * DrainPerSecond;
        return isToppingUp ? FillUpAt(station, juice) : StopToppingUp();
    }

    /// <returns>Whether it went on to the station, or stood in it, this turn.</returns>
    bool FillUpAt(JuiceRefillTrigger station, PlayerJuice juice, RestrictedArea? round = null)
    {
        if (station != stationToppedUpAt)
            (stationToppedUpAt, toppingUpSince) = (station, Clock.Time);
        // The time at the station is no time lost on the one it stalks.
        foreach (var body in stalkedSince.Keys.ToList())
            stalkedSince[body] += Clock.Delta;
        // A drawn weapon is noticed, disguise or none, by whoever walks by the station.
        if (game.Belt.selectedWeapon.passivePanicRadius is > 0 and var bubble && IsAnyoneWithin(bubble + BubbleMargin))
            Choose(WeaponType.unarmed);
        else if (juice.juiceCharging)
            Stand();
        else if (Clock.Time - toppingUpSince > StationPatience)
        {
            stationsOutOfReach.Add(station);
            return StopToppingUp();
        }
        else
            HeadFor(round == null ? station.Position : WayRound(round, station.Position));
        return true;
    }

    /// <summary>
    /// A disguise run dry off its ground, as at a spot for the sniper far across the canal from the twins' court, is
    /// filled up at a station and put on again as the bot comes back to the ground: without it, it walked into the
    /// court, and a lookout's cone filled.
    /// </summary>
    /// <returns>Whether it went to a station, stood in one, or put the disguise on this turn.</returns>
    bool PutTheDisguiseOnAgain(PlayerJuice juice)
    {
        var worn = Player.Get<PlayerClothing>()?.currentOutfitId ?? Outfit.CivilianId;
        if (worn != Outfit.CivilianId)
        {
            disguiseKept = GroundTheDisguiseOpens().OrNull() is { } opened ? (opened, worn) : null;
            return false;
        }
        if (
            disguiseKept is not { } kept
            || kept.Ground == null
            || MissionManager.ActiveMission.OrNull() is not { } mission
            || !IsUnder(kept.Ground.Object, mission.Object)
            || ClothingButton.shared.OrNull() is not { tog.Interactable: true } button
            || button.clothingIdToChangeTo != kept.Outfit
        )
        {
            disguiseKept = null;
            return false;
        }
        if (DistanceFrom(kept.Ground) > ComingBackWithin)
            return StopToppingUp();
        if (
            juice.currentJuice >= juice.totalJuice * FullEnough && !juice.juiceCharging
            || juice.currentJuice >= juice.totalJuice
        )
        {
            StopToppingUp();
            Stand();
            game.Tap(Key.X);
            return true;
        }
        if (NearestStation().OrNull() is { } near)
            return FillUpAt(near, juice);
        // None within a walk: it goes round the ground to the nearest one by it, rather than across. On the twins'
        // court the jacket ran dry again east of the court, with both stations by its south-west corner, and the bot
        // stalked an escort back across the court without it until a lookout saw it.
        if (StationBy(kept.Ground).OrNull() is not { } far)
            return StopToppingUp();
        return FillUpAt(far, juice, round: kept.Ground);
    }

    /// <summary>
    /// Where it heads for the goal without setting foot on the ground: the goal where the way there keeps off, or else
    /// the corner of the ground, a few steps out, that makes the shortest way round.
    /// </summary>
    Vector3 WayRound(RestrictedArea area, Vector3 goal)
    {
        var box = area.Require<BoxCollider>().Bounds;
        var feet = Player.Position;
        if (!Crosses(box, feet, goal))
            return goal;
        var (min, max) = (
            box.Min - new Vector3(RoundingMargin, 0, RoundingMargin),
            box.Max + new Vector3(RoundingMargin, 0, RoundingMargin)
        );
        Vector3[] corners =
        [
            new(min.X, feet.Y, min.Z),
            new(min.X, feet.Y, max.Z),
            new(max.X, feet.Y, min.Z),
            new(max.X, feet.Y, max.Z),
        ];
        return corners
            .Where(corner => !Crosses(box, feet, corner))
            .DefaultIfEmpty(goal)
            .MinBy(corner => (corner - feet).Flat.Length() + (goal - corner).Flat.Length());
    }

    /// <summary>Whether the flat line between the two points runs over the box.</summary>
    static bool Crosses(Bounds box, Vector3 from, Vector3 to)
    {
        var (t0, t1) = (0f, 1f);
        var way = to - from;
        foreach (
            var (start, step, low, high) in new[]
            {
                (from.X, way.X, box.Min.X, box.Max.X),
                (from.Z, way.Z, box.Min.Z, box.Max.Z),
            }
        )
        {
            if (MathF.Abs(step) < 1e-6f)
            {
                if (start < low || start > high)
                    return false;
                continue;
            }
            var (a, b) = ((low - start) / step, (high - start) / step);
            (t0, t1) = (MathF.Max(t0, MathF.Min(a, b)), MathF.Min(t1, MathF.Max(a, b)));
            if (t0 > t1)
                return false;
        }
        return true;
    }

    /// <summary>The station nearest the player among those within a walk of the ground, on its level, if any.</summary>
    JuiceRefillTrigger? StationBy(RestrictedArea area)
    {
        var bounds = area.Require<BoxCollider>().Bounds;
        return Stations
            .Where(station =>
                station != null
                && !stationsOutOfReach.Contains(station)
                && !IsByABody(station.Position)
                && bounds.Grown(StationReach).Contains(station.Position)
                && MathF.Abs(station.Position.Y - Player.Position.Y) < OneLevel
            )
            .MinBy(station => (station.Position - Player.Position).Flat.Length());
    }

    /// <summary>How far the player stands off the ground, over the ground; none on it.</summary>
    float DistanceFrom(RestrictedArea area) =>
        (area.Require<BoxCollider>().Bounds.ClosestPoint(Player.Position) - Player.Position).Flat.Length();

    bool StopToppingUp()
    {
        stationToppedUpAt = null;
        return false;
    }

    /// <summary>Guarded ground of the running job, within a walk of the player, that lets the disguise worn pass.</summary>
    RestrictedArea? GroundTheDisguiseOpens()
    {
        if (MissionManager.ActiveMission.OrNull() is not { } mission)
            return null;
        return RestrictedArea.inPlay.Find(area =>
            area != null
            && IsUnder(area.Object, mission.Object)
            && IsAllowedIn(area)
            && area.Require<BoxCollider>().Bounds.Grown(StationReach).Contains(Player.Position)
        );
    }

    bool IsByABody(Vector3 point) =>
        agents.Exists(other =>
            other != null && other.pathing.IsDown && Vector3.Distance(other.Position, point) < BlamedWithin
        );

    /// <summary>How far the player stands from the nearest side of the ground, over the ground.</summary>
    float DistanceOffThe(RestrictedArea area)
    {
        var (box, feet) = (area.Require<BoxCollider>().Bounds, Player.Position);
        return MathF.Min(
            MathF.Min(feet.X - box.Min.X, box.Max.X - feet.X),
            MathF.Min(feet.Z - box.Min.Z, box.Max.Z - feet.Z)
        );
    }

    List<JuiceRefillTrigger> Stations
    {
        get
        {
            if (HasPassed(stationsFoundAt, FramesBetweenPlans))
                (stations, stationsFoundAt) = (Stage.FindAll<JuiceRefillTrigger>(), Clock.Frame);
            return stations;
        }
    }

    /// <summary>
    /// The nearest station on the player's own level within a walk, if any, and none by a body: the one at the twins'
    /// court's corner lay within a few steps of the escorts it had felled from there, and a twin who came upon them
    /// blamed the bot as it stood filling up.
    /// </summary>
    JuiceRefillTrigger? NearestStation()
    {
        return Stations
            .Where(station =>
                station != null
                && !stationsOutOfReach.Contains(station)
                && !IsByABody(station.Position)
                && (station.Position - Player.Position).Flat.Length() < StationReach
                && MathF.Abs(station.Position.Y - Player.Position.Y) < OneLevel
            )
            .MinBy(station => (station.Position - Player.Position).Flat.Length());
    }
}
