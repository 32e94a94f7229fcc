using Varno.Content.City;
using Varno.Game;
using Varno.Game.AI.Cover;
using Varno.Game.AI.Enforcers;

namespace Varno.Content.Tactics;

/// <summary>The cover zones, jump links and ways out that follow from the city's layout.</summary>
public static class CityTactics
{
    // Metres.
    const float CoverSpacing = 7;
    const float LinkSpacing = 16;
    const float ExitSpacing = 24;
    const float RunUp = 2.2f;
    const float LowestDrop = 1.4f;
    const float HighestDrop = 3.1f;
    const float Cell = 2;

    static CityLayout Layout => CityPlan.Layout;

    static List<CoverPiece> Cover => field ??= Thinned(Layout.Cover, piece => piece.Foot, CoverSpacing);
    static List<Place> Brinks => field ??= [.. FindBrinks()];
    static List<Place> Leaps => field ??= Thinned(Brinks.Where(CanLeap), brink => brink.Position, LinkSpacing);

    // Those over water come first, since whoever goes over them is gone for good.
    static List<Place> Exits =>
        field ??= Thinned(Brinks.OrderBy(brink => Below(brink).HasValue), brink => brink.Position, ExitSpacing);

    public static Template LinksAndExits() =>
        new Template("Tactics")
            .Child(
                new Template("JumpLinks").Child(Leaps.Select(top => JumpLinks.Between(top.Position, Below(top)!.Value)))
            )
            .Child(new Template("EdgeEvacs").Child(Exits.Select(Exit)));

    /// <summary>The top and the foot of the nearest link that leads down from a point's level, if one is in reach.</summary>
    public static Vector3[] LeapNear(Vector3 point, float within) =>
        Leaps
            .Where(top => Scalar.IsNear(top.Position.Y, point.Y) && Vector3.Distance(top.Position, point) < within)
            .OrderBy(top => Vector3.Distance(top.Position, point))
            .Select(top => new[] { top.Position, Below(top)!.Value })
            .FirstOrDefault([]);

    /// <summary>The cover zones of a part of the city, for its culled area to switch.</summary>
    public static Template CoverIn(Func<Vector3, bool> includes) =>
        new Template("Cover")
            .With<CoverZoneStreamer>()
            .Child(
                Cover
                    .Where(piece => includes(piece.Foot))
                    .SelectMany(piece => CoverZones.Around(piece, spot => Layout.HasRoom(spot) && IsInland(spot)))
            );

    static Template Exit(Place brink) =>
        new Template("EdgeEvac")
            .At(brink)
            .With(new SphereCollider { Radius = 0.5f, IsTrigger = true }, Layer.DangerEdgeMarkerTrigger)
            .With<EdgeEvac>()
            .Child("Guide", Vector3.Forward * 2 * RunUp);

    /// <summary>Clear ground a run-up from where the land drops away, facing the drop.</summary>
    static IEnumerable<Place> FindBrinks()
    {
        for (float x = Places.Map.West + Cell / 2; x < Places.Map.East; x += Cell)
        for (float z = Places.Map.South + Cell / 2; z < Places.Map.North; z += Cell)
        {
            if (Layout.GroundAt(x, z) is not { } y)
                continue;
            for (int heading = 0; heading < 360; heading += 90)
            {
                var cell = new Place(x, y, z, heading);
                var (next, brink) = (cell.Offset(0, Cell), cell.Offset(0, Cell / 2 - RunUp));
                if (!(Layout.GroundAt(next.X, next.Z) > y - LowestDrop) && Layout.HasRoom(brink) && IsInland(brink))
                    yield return new(brink, heading);
            }
        }
    }

    static Vector3? Below(Place brink)
    {
        var landing = brink.Offset(0, 2 * RunUp);
        return Layout.GroundAt(landing.X, landing.Z) is { } y ? landing.WithY(y) : null;
    }

    static bool CanLeap(Place brink) =>
        Below(brink) is { } landing
        && brink.Position.Y - landing.Y is >= LowestDrop and <= HighestDrop
        && Layout.HasRoom(landing)
        && IsInland(landing)
        && !Layout.Solids.Touches(brink.Offset(0, RunUp, up: 2.6f), 1.1f)
        && !Layout.Solids.Touches(brink.Offset(0, RunUp * 1.6f), 0.8f);

    /// <summary>The navigation mesh keeps back from every drop.</summary>
    static bool IsInland(Vector3 spot) =>
        Layout.GroundAt(spot.X - 1, spot.Z - 1) >= spot.Y
        && Layout.GroundAt(spot.X + 1, spot.Z + 1) >= spot.Y
        && Layout.GroundAt(spot.X - 1, spot.Z + 1) >= spot.Y
        && Layout.GroundAt(spot.X + 1, spot.Z - 1) >= spot.Y;

    static List<T> Thinned<T>(IEnumerable<T> items, Func<T, Vector3> position, float spacing)
    {
        var kept = new List<T>();
        foreach (var item in items)
            if (kept.TrueForAll(other => Vector3.Distance(position(other), position(item)) >= spacing))
                kept.Add(item);
        return kept;
    }
}
