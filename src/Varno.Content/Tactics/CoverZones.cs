using Varno.Content.City;
using Varno.Game;
using Varno.Game.AI.Cover;

namespace Varno.Content.Tactics;

/// <summary>Makes the cover zones round a box of scenery.</summary>
public static class CoverZones
{
    // Metres.
    const float StandOff = 1.2f;
    const float NarrowestSide = 1.4f;
    const float RoomForTwo = 3.5f;
    const float StepOut = 1.2f;

    // Small, so that an agent at its edge point does not already touch the peek point.
    const float PointRadius = 0.2f;

    /// <summary>A zone behind each side that is broad enough. Agents crouch at low cover and step out of high.</summary>
    /// <param name="hasRoom">Whether one can stand at a spot; anywhere, if left out.</param>
    public static IEnumerable<Template> Around(CoverPiece piece, Func<Vector3, bool>? hasRoom = null)
    {
        for (int side = 0; side < 4; side++)
        {
            var (width, depth) = side % 2 == 0 ? (piece.Size.X, piece.Size.Z) : (piece.Size.Z, piece.Size.X);
            float heading = piece.Yaw + side * 90;
            var place = new Place(piece.Foot - Vector3.FromYaw(heading) * (depth / 2 + StandOff), heading);
            if (width >= NarrowestSide && Behind(place, width, piece.IsLow, hasRoom ?? (_ => true)) is { } zone)
                yield return zone;
        }
    }

    /// <summary>The zones in a tree of scenery, as round each piece of mission cover in it.</summary>
    public static IEnumerable<SceneObject> In(Template scenery) => scenery.Tree().Where(part => part.Has<CoverZone>());

    /// <summary>Those of the zones that stand more than a metre east of a point: behind cover, from one to its west.</summary>
    public static IEnumerable<T> EastOf<T>(this IEnumerable<T> zones, Vector3 point)
        where T : SceneObject => zones.Where(zone => zone.Position.X > point.X + 1);

    /// <summary>Those of the zones that stand more than a metre west of a point.</summary>
    public static IEnumerable<T> WestOf<T>(this IEnumerable<T> zones, Vector3 point)
        where T : SceneObject => zones.Where(zone => zone.Position.X < point.X - 1);

    static Template? Behind(Place place, float width, bool isLow, Func<Vector3, bool> hasRoom)
    {
        float along = isLow ? width / 4 : width / 2 - 0.7f;
        float[] sides = isLow && width < RoomForTwo ? [0] : [-1, 1];
        float peek = width / 2 + StepOut;
        var points = sides
            .Where(side => hasRoom(place.Offset(side * along, 0)) && (isLow || hasRoom(place.Offset(side * peek, 0))))
            .Take(width < RoomForTwo ? 1 : 2)
            .Select(side => EdgePoint(side * along, isLow ? null : side * peek))
            .ToArray();
        if (points.Length == 0)
            return null;
        return new Template("CoverZone")
            .At(place)
            .Child(new Template("FireDirection").At(Vector3.Forward), out var direction)
            .Child(points)
            .With(
                new BoxCollider
                {
                    Size = new(width, 2, 1.6f),
                    Center = Vector3.Up,
                    IsTrigger = true,
                }
            )
            .With(
                new CoverZone
                {
                    fireDirectionObject = direction,
                    isCrouchCover = isLow,
                    edgePoints = [.. points],
                }
            )
            .OnLayer(Layer.CoverZone);
    }

    static Template EdgePoint(float right, float? peekRight)
    {
        var point = Spot("EdgePoint", right).With(new CoverZoneEdgePoint(), out var edge);
        if (peekRight is { } peek)
        {
            point.Child(Spot("PeekPoint", peek - right), out var peekPoint);
            edge.peekPoint = peekPoint;
        }
        return point;
    }

    static Template Spot(string name, float right) =>
        new Template(name)
            .At(right, 0, 0)
            .With(
                new SphereCollider
                {
                    Radius = PointRadius,
                    Center = Vector3.Up * 0.6f,
                    IsTrigger = true,
                },
                Layer.AgentInteractOnly
            );
}
