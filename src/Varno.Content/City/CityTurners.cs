/*
 * Builds one template with a child for every turner in the city draft, each with its own looping
 * animator. Turner nests Tilt, Wheel, Body and the hangers, and the clip finds them by those
 * names, so a part renamed in one place must be renamed in the other.
 */
using Varno.Content.City.Building;
using Varno.Content.Kit;

namespace Varno.Content.City;

/// <summary>The parts of the city's props that go round: the big wheel, the carousel. They stop while out of view.</summary>
public static class CityTurners
{
    public static Template All() => new Template("Turners").Child(CityPlan.Draft.Turners.Select(Turner));

    static Template Turner(Turner turner)
    {
        var (foot, part, finish) = turner;
        // The last key, 360 degrees, is the same pose as the first, so the loop closes without a
        // jump.
        var spin = new Clip("Spin", part.SecondsPerTurn, loops: true).Eased(Ease.Linear).Turn("Tilt/Wheel", Round(1));
        // Hangers turn against the wheel in the same time: with no tilt, a quarter turn gives 90 -
        // 90 = 0 and they hang level.
        foreach (var (i, _) in part.Hangers.Index())
            spin = spin.Turn($"Tilt/Wheel/Body/Hanger {i}", Round(-1));
        // The body is turned back out of the tilt, so that it is drawn as the rest of the prop is.
        var body = new Template("Body") { LocalRotation = Quaternion.Inverse(Tilt(part)) }
            .Model(Drawn(part.Radius, mesh => part.Draw(mesh, finish)))
            .Child(
                part.Hangers.Select(
                    (hanger, i) =>
                        new Template($"Hanger {i}")
                            .At(hanger.Hook)
                            .Model(Drawn(part.Radius, mesh => hanger.Draw(mesh, finish)))
                )
            );
        return new Template("Turner")
            .At(foot.Offset(part.Pivot.X, part.Pivot.Z, part.Pivot.Y))
            .Turned(foot.Heading)
            .Child(new Template("Tilt") { LocalRotation = Tilt(part) }.Child(new Template("Wheel").Child(body)))
            .With(new Animator(new StateGraph().State("Spin", spin)) { WhenUnseen = WhenUnseen.Pause });

        (float, Vector3)[] Round(float way) =>
            [
                (0, Vector3.Zero),
                (part.SecondsPerTurn / 2, new(0, 0, way * 180)),
                (part.SecondsPerTurn, new(0, 0, way * 360)),
            ];
    }

    static Quaternion Tilt(Turning part) => Quaternion.Euler(part.Tilt.X, part.Tilt.Y, 0);

    /// <summary>
    /// The bounds come from the radius alone, as nothing is drawn until the deferred call runs:
    /// radius 10 gives (20, 20, 20).
    /// </summary>
    static Mesh Drawn(float radius, Action<MeshBuilder> draw) =>
        Mesh.Deferred(
            Bounds.Around(Vector3.Zero, Vector3.One * 2 * radius),
            () =>
            {
                var mesh = new MeshBuilder();
                draw(mesh);
                return mesh.Build("Turning");
            }
        );
}
