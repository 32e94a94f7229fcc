/*
 * Builds two templates: Rig, the set of markers that goes with the player, and Drop, the warning
 * at a brink. Meshes are made once in static fields and share one unlit, transparent material, so
 * colour comes from each marker's tint. Mark lays a shape down as a decal and Thin draws it as a
 * mesh. Clips find their targets by template name, so a renamed child must be renamed in its clip
 * too.
 */
using Varno.Content.Kit;
using Varno.Content.Screens.Kit;
using Varno.Game.Hud.Markers;
using Varno.Game.Missions.Screens;
using Varno.Game.Player.Markers;
using Varno.Game.World.Scenery;

namespace Varno.Content.Player.Life;

/// <summary>The markers on the ground round the player, and those that warn of a drop.</summary>
public static class PlayerMarkers
{
    static readonly Material Paint = new() { Shading = Shading.Unlit, Transparent = true };
    static readonly Mesh Ring = Flat().Ring(Vector3.Zero, 0.44f, 0.5f, sides: 32).Build("Ring");
    static readonly Mesh Chevron = Flat()
        .Polygon(0, new(0, 0.5f), new(0.5f, -0.5f), new(0, -0.15f), new(-0.5f, -0.5f))
        .Build("Chevron");
    /// <summary>
    /// The smaller amber shape lies 0.01 above the navy one, which shows round it as an outline. It
    /// carries its own colours, so Rig tints it white.
    /// </summary>
    static readonly Mesh Pointer = new MeshBuilder()
        .Paint(Theme.Navy)
        .Polygon(0, new(0, 0.5f), new(0.5f, -0.5f), new(0, -0.2f), new(-0.5f, -0.5f))
        .Paint(Theme.Amber)
        .Polygon(0.01f, new(0, 0.33f), new(0.32f, -0.31f), new(0, -0.11f), new(-0.32f, -0.31f))
        .Build("Pointer");
    static readonly Mesh Plumb = Flat().Cylinder(Vector3.Down, 0.035f, 1, sides: 4).Build("Plumb");
    static readonly Mesh Plane = Flat()
        .Ring(Vector3.Zero, 1.5f, 1.58f, arc: 130)
        .Ring(Vector3.Zero, 2.2f, 2.28f, arc: 60)
        .Build("AimingPlane");

    /// <summary>
    /// The parts are made first because the controller and the hierarchy must refer to the same
    /// instances. The out arguments then fill in the animators and the compass arrow before the
    /// controller and compass are attached.
    /// </summary>
    public static Template Rig()
    {
        // Two pulses, peaking at 1.8 times the size at 0.2 and 0.7 seconds; the empty path means
        // the animated object itself.
        var pop = new Clip("Pop", 1.2f).Scale("", (0, 1f), (0.2f, 1.8f), (0.5f, 1f), (0.7f, 1.8f), (1.2f, 1f));
        var planar = new StateGraph()
            .State("Off", new Clip("Off", 0.1f).Scale("Plane", (0, 0f)))
            .State("On", new Clip("On", 0.1f).Scale("Plane", (0, 1f)))
            .Toggle("Off", "On", "isPlanar", 0.12f);
        var ring = Mark("DownCastProjector", Ring, 2.1f, Theme.Cream.WithAlpha(0.75f));
        var line = Thin("DownLine", Plumb);
        var heading = new Template("RotationGroup").Child(
            line,
            Mark("MovementProjectorGroup", Chevron, 0.5f, Theme.Cream.WithAlpha(0.85f)).At(0, 0, 1.35f)
        );
        var markers = new PlayerMarkerController
        {
            rotationGroup = heading,
            downLine = line,
            ringMarker = ring,
        };

        var compass = new ObjectiveCompass();
        // The arrow sits 2.7 out from this template's origin, so turning the template swings the
        // arrow round the player. It starts inactive.
        var objective = new Template("PrimaryObjective")
            .With(
                new Animator(new StateGraph().State("Rest").Triggered("directionMarkerPop", pop)),
                out markers.primaryObjectiveAnimator
            )
            .With(new LookAtVerticalOnly { operateOnFrameUpdate = true }, out compass.arrow)
            .Child(Mark("Arrow", Pointer, 1.9f, Color.White).At(0, 0, 2.7f))
            .Inactive();
        var plane = new Template("PlanarAimingPlane_Container")
            .At(0, 1.5f, 0)
            .With(new Animator(planar), out markers.planarAnimator)
            .Child(Thin("Plane", Plane));
        return new Template("PlayerMarkers")
            .With(markers)
            .Child(heading, ring, new Template("ObjectiveCompass").With(compass).Child(objective), plane);
    }

    /// <summary>Along x and centred on its origin, which lies on the brink.</summary>
    public static Template Drop(float length)
    {
        // Full red at distance 0 and clear at half of FarReading; a reading of a quarter of
        // FarReading lies midway, at about half strength.
        var glow = Blend.Along("dangerDistance", (0, Warning(1)), (DangerEdge.FarReading / 2, Warning(0)));
        var graph = new StateGraph()
            .State("Dark", Warning(0))
            .State("Lit", glow)
            .Toggle("Dark", "Lit", "isActive", 0.2f);
        var stripes = Flat();
        // Nine stripes at steps of 0.11, shortening from 0.16 in the middle to 0.06 at i = -4 and
        // 4, so that the row tapers at both ends.
        for (int i = -4; i <= 4; i++)
            stripes.Floor(new(i * 0.11f, 0, 0), new(0.07f, 0.16f - Math.Abs(i) * 0.025f));
        // Only the trigger box stretches with length; the decal keeps its size of 6 and starts
        // fully transparent, until the graph lights it.
        return new Template("Drop").Child(
            new Template("Edge")
                .With(
                    new BoxCollider { Size = new(length, 0.1f, 0.1f), IsTrigger = true },
                    Layer.DangerEdgeMarkerTrigger
                )
                .With<DangerEdge>(),
            Mark("DangerEdgeMarker", stripes.Build(), 6, Theme.Red.WithAlpha(0)).With(new Animator(graph))
        );

        static Clip Warning(float alpha) =>
            new Clip("Warning", 1).Key("", (Decal mark) => mark.Tint, (0, Theme.Red.WithAlpha(alpha)));
    }

    static MeshBuilder Flat() => new MeshBuilder().Paint(Color.White);

    /// <summary>
    /// Shapes are drawn about one unit across, so size is roughly the width on the ground: Ring has
    /// an outer radius of 0.5, and at 2.1 it measures 2.1 across.
    /// </summary>
    static Template Mark(string name, Mesh shape, float size, Color color) =>
        new Template(name).With(
            new Decal
            {
                Shape = shape,
                Width = size,
                Length = size,
                Material = Paint,
                Tint = color,
            }
        );

    static Template Thin(string name, Mesh mesh) =>
        new Template(name).With(
            new MeshRenderer
            {
                Mesh = mesh,
                Material = Paint,
                Tint = Theme.Cream.WithAlpha(0.6f),
                CastsShadow = false,
            }
        );
}
