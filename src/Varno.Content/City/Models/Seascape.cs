/*
 * Builds the sea as one flat mesh and the islands as deferred meshes that get their rocks later.
 * Island() gives the position and bounds at once and leaves the geometry to Rocks(), which piles
 * six tapered stones round the foot and sets a pine crown on top. A Dice seeded from the position
 * drives the shapes.
 */
using Varno.Content.City.Building;
using Varno.Content.Kit;
using static Varno.Content.City.Models.Motifs;
using static Varno.Content.City.Models.Tones;

namespace Varno.Content.City.Models;

/// <summary>The sea, and the islands that lie off the city.</summary>
static class Seascape
{
    public static readonly Mesh Water = new MeshBuilder()
        .Paint(Color.Hex(0x2A9DB0))
        .Floor(new(0, Places.SeaLevel, 0), new(3000))
        .Build("Sea");

    public static readonly IReadOnlyList<Mesh> Islands =
    [
        Island(-278, -150, 16),
        Island(-40, -272, 11),
        Island(130, -272, 13),
        Island(284, -110, 15),
        Island(282, 70, 20),
        Island(226, 150, 17),
        Island(218, 214, 24),
        Island(10, 268, 16),
        Island(-110, 252, 20),
        Island(-280, 96, 18),
        Island(-282, -20, 12),
        Island(-200, -280, 14),
        Island(-420, 240, 70),
        Island(120, 440, 90),
        Island(450, -240, 60),
        Island(-300, -420, 55),
    ];

    static Mesh Island(float x, float z, float radius)
    {
        var foot = new Vector3(x, Places.SeaLevel, z);
        // The seed comes from the position, so an island keeps its shape from build to build, and
        // moving it reshapes it. The bounds are set before any rock exists; stones and their
        // shallows reach about 1.32 radii out (0.8 + 0.45 * 1.15).
        return Mesh.Deferred(Bounds.Around(foot, new(radius * 3)), () => Rocks(foot, radius, new Dice((int)(x * z))));
    }

    static Mesh Rocks(Vector3 foot, float radius, Dice dice)
    {
        var mesh = new MeshBuilder().Jitter(0.06f);
        for (var i = 0; i < 6; i++)
        {
            // Stone 0 is the big one in the middle and draws no size, though it still draws two
            // angles. Adding or reordering draws changes the stones that follow.
            float size = radius * (i == 0 ? 0.75f : dice.Range(0.2f, 0.45f));
            using var at = mesh.At(
                foot + Vector3.FromYaw(dice.Range(0f, 360f)) * (i == 0 ? 0 : radius * 0.8f),
                dice.Range(0f, 360f)
            );
            mesh.Paint(Shallows.Shade(0.9f)).Disc(new(0, 0.03f + i * 0.01f, 0), size * 1.15f, 7);
            mesh.Paint(Granite).Lathe(Vector3.Zero, 7, new(size, 0), new(size * 0.78f, size * 0.45f));
            mesh.Paint(Paving.Meadow.Main)
                .Lathe(new(0, size * 0.45f, 0), 7, new(size * 0.78f, 0), new(size * 0.45f, size * 0.18f));
            // The stone's top is at 0.45 + 0.18 = 0.63 of its size. The crown isn't scaled with
            // the stone.
            using (mesh.At(new(0, size * 0.63f - 2, 0)))
                mesh.Add(TreeKind.Pine.Crown);
        }
        return mesh.Build("Island");
    }
}
