/*
 * Builds the upright edges of the terrain: retaining walls, rocky or sandy slopes, parapets,
 * railings and stairs. Pieces stand with their foot at y = 0 and are centred on x. Quay and Crag
 * face a drop and lay Surf at the foot when over water, except that Crag passes sandy ground to
 * Strand, which draws its own water's edge. Parapet and Railing share one height so that they line
 * up, and both take their look from the district's style.
 */
using Varno.Content.City.Building;
using Varno.Content.Kit;
using static Varno.Content.City.Models.Motifs;
using static Varno.Content.City.Models.Tones;

namespace Varno.Content.City.Models;

/// <summary>The walls, parapets and steps that the terrain is finished with. Walls lie on z = 0 and face -z.</summary>
static class Masonry
{
    /// <summary>
    /// Top of the solid parapet's coping and of the handrail in Railing. Parapet's end posts and
    /// lamp pedestal rise 0.2 above it.
    /// </summary>
    public const float ParapetHeight = 1.1f;

    /// <summary>A railing takes this much of the quay where a parapet would take 0.7 m.</summary>
    public const float RailingDepth = 0.3f;

    public static void Quay(MeshBuilder mesh, float length, float height, DistrictStyle style, bool overWater)
    {
        // The coping sticks out 0.15 in front of the wall and ends 0.03 above the given height.
        mesh.Paint(style.Trim).Slab(0, height - 0.35f, 0.2f, length + 0.3f, 0.38f, 0.7f);
        if (overWater)
            Surf(mesh, length, 0.7f);
        mesh.DarkenFoot(0, height, overWater ? 0.38f : 0.2f).Paint(style.Stone).Plate(0, 0, length, height, 0);
        // Walls too low or too short for an arch stay plain.
        if (height < 2.5f || length < 4)
            return;
        foreach (float x in Bays(length, 4))
        {
            // Heads stay 0.7 below the top, clear of the coping. A height of 4 gives an arch of 3
            // with its foot at 0.3; a height of 8 is capped at 5, with its foot at 2.3.
            float top = MathF.Min(height - 1, 5);
            mesh.Paint(style.Stone.Shade(1.12f)).Arch(x, height - top - 0.7f, 2.2f, top, 0.03f);
            // The dark inner arch stands further out than the pale one, or it would be hidden. It
            // leaves a surround 0.3 wide.
            mesh.Paint(Color.Mix(style.Stone, Gloom, 0.55f)).Arch(x, height - top - 0.7f, 1.6f, top - 0.3f, 0.06f);
        }
    }

    public static void Crag(MeshBuilder mesh, float length, float height, Paving ground, bool overWater, Dice dice)
    {
        if (ground == Paving.Sand)
        {
            Strand(mesh, length, height, ground.Second);
            return;
        }
        if (overWater)
            Surf(mesh, length, 2.2f);
        // This plain face closes the gaps behind the rocks. Jitter is set after it, so only the
        // rocks are roughened.
        mesh.DarkenFoot(0, height).Paint(Granite).Plate(0, 0, length, height, 0).Jitter(0.08f);
        // A length of 10 gives bays of 2.5, narrower than the slimmest rock at 3, so neighbours
        // overlap. Some tops rise slightly above the edge, to 1.04 of the height.
        foreach (float x in Bays(length, 2.4f))
        {
            var size = new Vector2(dice.Range(3f, 4.2f), dice.Range(1.2f, overWater ? 3.4f : 1.8f));
            float top = height * dice.Range(0.6f, 1.04f);
            mesh.Paint(Granite.Shade(dice.Range(0.9f, 1.15f)));
            using (mesh.At(new(x, 0, 0), dice.Range(-14f, 14f)))
                mesh.TaperedBox(Vector3.Zero, size, size * 0.55f, top, new(0, 0.2f), underside: false);
        }
    }

    public static void Parapet(MeshBuilder mesh, float length, DistrictStyle style, bool hasLamp)
    {
        // A style with a railing colour gets an open rail on a kerb; one without gets a solid wall
        // with a coping.
        if (style.Railing is { } railing)
        {
            mesh.Paint(style.Trim).Slab(0, 0, 0, length, 0.35f, 0.6f);
            mesh.Paint(railing)
                .Slab(0, ParapetHeight - 0.1f, 0, length, 0.16f, 0.2f)
                .Slab(0, 0.66f, 0, length, 0.08f, 0.08f);
            // Posts end at 1.05, inside the handrail that starts at 1.
            foreach (float x in Bays(length, 2))
                mesh.Slab(x, 0.35f, 0, 0.16f, 0.7f, 0.16f);
        }
        else
        {
            mesh.Paint(Color.Mix(style.Stone, style.Trim, 0.55f)).Slab(0, 0, 0, length, ParapetHeight - 0.2f, 0.5f);
            mesh.Paint(style.Trim).Slab(0, ParapetHeight - 0.2f, 0, length, 0.2f, 0.72f);
        }
        // End posts are deeper than the coping and stick out 0.05 past the length, covering the
        // joint with a neighbour.
        mesh.Paint(style.Trim).BothSides(end => end.Slab(length / 2 - 0.35f, 0, 0, 0.8f, ParapetHeight + 0.2f, 0.84f));
        if (hasLamp)
            Furniture.Lamppost(mesh.Slab(0, 0, 0, 0.8f, ParapetHeight + 0.2f, 0.84f));
    }

    /// <summary>An iron rail on a low kerb, no deeper than <see cref="RailingDepth"/>.</summary>
    public static void Railing(MeshBuilder mesh, float length, DistrictStyle style)
    {
        mesh.Paint(style.Trim).Slab(0, 0, 0, length, 0.25f, RailingDepth);
        mesh.Paint(style.Railing ?? Iron)
            .Slab(0, ParapetHeight - 0.1f, 0, length, 0.1f, 0.16f)
            .Slab(0, 0.62f, 0, length, 0.06f, 0.06f);
        // Bays gives only the middles, so a post is added near each end. Posts stop at 1, where
        // the handrail begins.
        foreach (float x in Bays(length, 1.6f).Prepend(-length / 2 + 0.08f).Append(length / 2 - 0.08f))
            mesh.Slab(x, 0.25f, 0, 0.1f, ParapetHeight - 0.35f, 0.1f);
    }

    /// <summary>Rises toward +z.</summary>
    public static void Stairs(MeshBuilder mesh, Vector3 size, DistrictStyle style)
    {
        // Rounding up keeps a rise within 0.375: a height of 3 gives 8 steps, and 3.1 gives 9.
        int steps = (int)MathF.Ceiling(size.Y / 0.375f);
        float tread = size.Z / steps;
        for (var i = 0; i < steps; i++)
        {
            // Tops sit at 0.6 of each rise. With 8 steps over a height of 3, the first is at 0.225
            // and the last at 2.85, just below the upper ground.
            var (top, z) = (size.Y * (i + 0.6f) / steps, tread * (i + 0.5f) - size.Z / 2);
            mesh.Paint(Color.Mix(style.Trim, style.Stone, 0.45f)).Slab(0, 0, z, size.X - 0.2f, top, tread);

            // A pale nosing tells the steps apart from above, where no riser shows.
            mesh.Paint(style.Trim.Shade(i % 2 == 0 ? 0.97f : 0.88f))
                .Floor(new(0, top + 0.01f, z - tread * 0.2f), new(size.X - 0.2f, tread * 0.6f));
        }
        // The sloping sides start 0.4 before the first step and end 0.25 above the top, which
        // keeps their edge over the steps. The steps are 0.2 narrower than the stairs, so their
        // ends are hidden in the sides.
        mesh.Paint(Color.Mix(style.Stone, style.Trim, 0.5f))
            .BothSides(side =>
            {
                using (side.At(new(size.X / 2 - 0.15f, 0, 0)))
                    side.SideProfile(
                        0.4f,
                        new(-size.Z / 2 - 0.4f, 0),
                        new(size.Z / 2, size.Y + 0.25f),
                        new(size.Z / 2, 0)
                    );
            });
    }

    static void Surf(MeshBuilder mesh, float length, float reach) =>
        mesh.Paint(Shallows.Shade(0.9f)).Floor(new(0, 0.03f, 0), new(length + reach, reach * 2));

    /// <summary>
    /// The top has no depth, so the sand climbs from 2.4 in front to a ridge on z = 0. The chalk
    /// sheet shows 0.5 beyond its foot as foam.
    /// </summary>
    static void Strand(MeshBuilder mesh, float length, float height, Color sand)
    {
        const float Reach = 2.4f;
        mesh.Paint(sand.Shade(0.97f))
            .TaperedBox(Vector3.Zero, new(length + Reach * 2, Reach * 2), new(length, 0), height, underside: false);
        mesh.Paint(Chalk).Floor(new(0, 0.04f, 0), new(length + Reach * 2 + 0.8f, Reach * 2 + 1));
    }
}
