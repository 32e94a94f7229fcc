/*
 * Makes hedges, planters, shrubs and rocks, mostly as props that pair a size with an action
 * drawing the shape. The fixed props are shared fields, but those that draw from the finish's dice
 * can vary in colour or layout each time they are drawn. Other props are built on request from
 * given measures, and Border draws straight onto a mesh instead. A prop's size and its drawing are
 * written separately, so a change to one needs a matching change to the other.
 */
using Varno.Content.City.Building;
using Varno.Content.Kit;
using static Varno.Content.City.Models.Motifs;
using static Varno.Content.City.Models.Tones;

namespace Varno.Content.City.Models;

/// <summary>Greenery and rocks, short of trees.</summary>
static class Plants
{
    public static readonly Prop Shrub = new(
        new(2.2f, 1.3f, 2.2f),
        (mesh, finish) =>
        {
            mesh.Jitter(0.06f)
                .Paint(Leaf)
                .Dome(Vector3.Zero, new(1.4f, 1.5f, 1.4f), 7)
                .Dome(new(1, 0, 0.6f), new(0.9f), 6, 2);
            // The colour is picked once for the whole shrub. Even flowers sit low and far out, at
            // height 0.75 and distance 1.1; odd ones sit higher and closer in, at 1.15 and 0.7, to
            // follow the rounded top.
            mesh.Paint(finish.Dice.Pick(Blooms))
                .Around(5, i => mesh.Slab(0, 0.75f + i % 2 * 0.4f, 1.1f - i % 2 * 0.4f, 0.3f, 0.25f, 0.3f));
        }
    );

    /// <summary>
    /// The finish is ignored, so the stone has the same colour in every district.
    /// </summary>
    public static readonly Prop Boulder = new(
        new(2.6f, 1.4f, 2),
        (mesh, _) =>
            mesh.Jitter(0.07f)
                .Paint(Granite.Shade(1.1f))
                .Dome(Vector3.Zero, new(1.7f, 1.55f, 1.3f), 6, 2)
                .Dome(new(1.3f, 0, 0.8f), new(0.7f), 5, 2)
    );

    public static readonly Prop Planter = new(
        new(4, 1.2f, 1.4f),
        (mesh, finish) =>
        {
            // The trough widens upward to 4 by 1.4.
            mesh.Paint(finish.Style.Trim.Shade(0.93f))
                .TaperedBox(Vector3.Zero, new(3.7f, 1.1f), new(4, 1.4f), 0.85f, underside: false);
            // The leaves start at the trough's top and are 0.15 smaller on each side, so its rim
            // shows. The bloom colour is set last and carries into the loop.
            mesh.Paint(Leaf)
                .TaperedBox(new(0, 0.85f, 0), new(3.7f, 1.1f), new(3.4f, 0.8f), 0.4f, underside: false)
                .Paint(finish.Dice.Pick(Blooms));
            // Five flowers, 0.68 apart. They start at 1.2, slightly sunk into leaves that end at
            // 1.25, so none floats.
            foreach (float x in Bays(3.4f, 0.65f))
                mesh.Slab(x, 1.2f, finish.Dice.Range(-0.25f, 0.25f), 0.32f, 0.2f, 0.32f);
        }
    );

    /// <summary>A narrow trough with a clipped hedge in it, grown as high as a door: a screen across a forecourt.</summary>
    public static readonly Prop ScreenPlanter = new(
        new(3.6f, 2.6f, 0.9f),
        (mesh, finish) =>
        {
            mesh.Paint(finish.Style.Trim.Shade(0.93f))
                .TaperedBox(Vector3.Zero, new(3.4f, 0.75f), new(3.6f, 0.9f), 0.7f, underside: false);
            // The box is placed by its centre: 1.65 with a height of 1.9 runs from the trough's
            // top at 0.7 to the prop's full 2.6.
            mesh.Jitter(0.05f).Paint(Leaf.Shade(0.85f)).BevelledBox(new(0, 1.65f, 0), new(3.4f, 1.9f, 0.75f), 0.2f);
        }
    );

    /// <param name="height">Low enough by default to shoot over, as a garden's are.</param>
    public static Prop Hedge(Vector2 size, float height = 1.4f) =>
        new(
            size.AtHeight(height),
            (mesh, _) =>
                mesh.Jitter(0.05f)
                    .Paint(Leaf.Shade(0.85f))
                    .BevelledBox(new(0, (height - 0.2f) / 2, 0), size.AtHeight(height + 0.2f), 0.25f)
        );

    /// <summary>A lawn's kerb, and the flowers inside it.</summary>
    public static void Border(MeshBuilder mesh, Vector2 size, Finish finish) =>
        mesh.EachWall(
            size,
            (_, width) =>
            {
                // The extra 0.3 of length closes the kerb's corners.
                mesh.Paint(finish.Style.Trim).Slab(0, 0, 0, width + 0.3f, 0.14f, 0.3f);
                // Picked once for each side, so a side has flowers of one colour, mixed with green
                // tufts.
                var bloom = finish.Dice.Pick(Blooms);
                // Positive z points into the lawn here, because EachWall turns each side to face
                // outward. The row is 1 shorter than the side to stay off the corners: a width of
                // 10 gives 6 plants, 1.5 apart.
                foreach (float x in Bays(width - 1, 1.3f))
                    mesh.Paint(finish.Dice.Chance(0.6f) ? bloom : Leaf)
                        .Cone(new(x, 0, finish.Dice.Range(0.6f, 1)), 0.36f, 0.4f, 4);
            }
        );

    /// <summary>Shards of bare rock breaking through the ground and leaning every way.</summary>
    public static Prop Crag(float height) =>
        new(
            new(height * 1.3f, height * 0.8f, height),
            (mesh, finish) =>
            {
                mesh.Jitter(0.09f);
                // Each row holds an offset in x and z and a share of the height, all scaled by
                // height, then a lean in degrees. At height 10 the second shard stands at -3.5,
                // 1.5, is 7 tall and leans by 14. The random turn decides which way it leans.
                foreach (
                    var (x, z, tall, lean) in (ReadOnlySpan<(float, float, float, float)>)
                        [(0, 0, 1, 6), (-0.35f, 0.15f, 0.7f, -14), (0.4f, -0.1f, 0.55f, 18), (0.15f, 0.35f, 0.4f, 24)]
                )
                    using (mesh.At(new(x * height, 0, z * height), finish.Dice.Range(0f, 360f), roll: lean))
                        mesh.Paint(Granite.Shade(finish.Dice.Range(0.85f, 1.1f)))
                            .Lathe(
                                Vector3.Zero,
                                5,
                                new(height * tall * 0.42f, 0),
                                new(height * tall * 0.3f, height * tall * 0.6f),
                                new(height * tall * 0.08f, height * tall)
                            );
            }
        )
        {
            // Larger than the size above, which the shards outgrow: at height 10 the tallest
            // reaches about 10 against a size of 8, and this allows 11.
            Extent = new(height * 1.8f, height * 1.1f, height * 1.6f),
        };

    /// <summary>A snow-capped crag that nobody climbs.</summary>
    public static Prop Peak(float radius, float height) =>
        new(
            new(radius * 1.5f, height * 0.5f, radius * 1.5f),
            (mesh, _) =>
            {
                // The rock narrows as it rises and stops at 0.68 of the height, where the snow
                // takes over.
                mesh.Jitter(0.08f)
                    .Paint(Granite)
                    .Lathe(
                        Vector3.Zero,
                        7,
                        new(radius * 1.1f, 0),
                        new(radius * 0.8f, height * 0.35f),
                        new(radius * 0.38f, height * 0.68f)
                    );
                // The cap starts at 0.66, a little below the rock's top and wider than it, so no
                // gap shows, and it ends at exactly the full height. It has 7 sides like the rock
                // so that the facets match.
                mesh.Jitter(0.03f).Paint(Chalk).Cone(new(0, height * 0.66f, 0), radius * 0.43f, height * 0.34f, 7);
            }
        )
        {
            // Twice the foot's radius of 1.1 and the full height, where the size above covers only
            // the core.
            Extent = new(radius * 2.2f, height, radius * 2.2f),
        };
}
