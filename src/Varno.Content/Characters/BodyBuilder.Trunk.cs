/*
 * Models the trunk with its clothes, and gives other code the means to dress it. TrunkShape is the
 * one outline: Clothe wraps a band of it between two heights, and Surface, through Front and Back,
 * finds points on it for strips and gear. Trunk picks the layers for the top style, and Neckline
 * then adds details that lie further out. Layers are kept apart by slack or proud, so a new one
 * needs a value that clears those beneath it.
 */
using Varno.Content.Kit;

namespace Varno.Content.Characters;

sealed partial class BodyBuilder
{
    const float CrotchY = 1.02f;
    const float BeltY = 1.27f;
    const float RibsY = 1.4f;
    const float BreastY = 1.6f;
    const float YokeY = 1.755f;
    const float CollarY = 1.83f;

    /// <summary>
    /// Made on first use and then kept, since the build of a builder does not change. Sections must
    /// rise in height, as Cut expects. The last argument of Slice is the chest's share, from 0 at
    /// the hips to 1 at the breast.
    /// </summary>
    Section[] TrunkShape =>
        field ??= [
            Slice(CrotchY, build.Hips * 0.86f, 0.13f, 0, 0),
            Slice(1.16f, build.Hips + 0.02f, build.Hips * 0.7f, build.Belly * 0.4f - 0.01f, 0),
            Slice(RibsY, build.Waist, build.Waist * 0.82f, build.Belly, 0.55f),
            Slice(
                BreastY,
                build.Shoulders * 0.9f,
                0.075f + build.Shoulders * 0.42f + build.Bust * 0.6f,
                build.Bust * 0.6f + build.Belly * 0.4f,
                1
            ),
            Slice(YokeY, build.Shoulders, 0.165f, -0.01f, 1),
            Slice(CollarY, 0.13f, 0.1f, -0.015f, 1),
        ];

    /// <summary>Where a top that hangs over the legs ends.</summary>
    float? HemY =>
        look.TopStyle switch
        {
            TopStyle.Robe => 0.42f,
            TopStyle.Dress => 0.66f,
            TopStyle.Coat => 0.72f,
            _ => null,
        };

    static Section Slice(float y, float halfWidth, float halfDepth, float z, float withChest) =>
        new(new(0, y, z), halfWidth, halfDepth, Joint(BodyPart.Hips, BodyPart.Chest, withChest));

    void Trunk()
    {
        switch (look.TopStyle)
        {
            case TopStyle.Bare:
                Clothe(look.Legs, CrotchY, BeltY);
                Clothe(look.Skin, BeltY, CollarY);
                if (build.IsBeardless)
                    Clothe(look.Legs, 1.53f, 1.67f, slack: 0.008f);
                break;
            // Catches robe, dress and coat. The trunk is not drawn below the belt, because the
            // skirt takes its place.
            case var _ when HemY is { } hemY:
                Clothe(look.Top, BeltY, CollarY);
                Skirt(hemY);
                break;
            case TopStyle.Striped:
                Clothe(look.Legs, CrotchY, BeltY);
                // Seven edges make six stripes, starting with the shirt colour. The lowest edge is
                // 0.04 under the belt, so the top overlaps the legs.
                float[] edges = [BeltY - 0.04f, 1.32f, RibsY, 1.5f, BreastY, 1.68f, CollarY];
                for (int i = 1; i < edges.Length; i++)
                    Clothe(i % 2 == 0 ? look.Top : look.Shirt, edges[i - 1], edges[i], slack: 0.008f);
                break;
            default:
                // The legs' colour goes 0.03 above the hem, under the looser top, to hide the
                // join: a jacket overlaps from 1.13 to 1.16.
                float hem = look.TopStyle == TopStyle.Jacket ? 1.13f : BeltY - 0.03f;
                Clothe(look.Legs, CrotchY, hem + 0.03f);
                Clothe(look.Top, hem, CollarY, slack: 0.012f);
                break;
        }
    }

    void Clothe(Color color, float from, float to, float slack = 0)
    {
        mesh.Paint(color);
        Wrap(TrunkShape, Sides, from, to, slack);
    }

    void Skirt(float hemY)
    {
        float flare = look.TopStyle == TopStyle.Dress ? 0.12f : 0.085f * build.Limbs;
        // The two lower sections carry the Hem marker, which Drape later swaps for the hips and
        // the thigh on that side. The top section is the trunk's own cut at BeltY, so the skirt
        // meets the bodice exactly.
        mesh.Paint(look.Top.Shade(0.94f))
            .Loft(
                Sides,
                new(new(0, hemY, 0), build.Hips + flare + 0.03f, build.Hips * 0.7f + flare + 0.02f, new(Hem)),
                new(new(0, 1.06f, 0), build.Hips + 0.075f, build.Hips * 0.7f + 0.045f, new(Hem)),
                Cut(TrunkShape, BeltY)
            );
    }

    void Neckline()
    {
        switch (look.TopStyle)
        {
            case TopStyle.Jacket or TopStyle.Coat:
                // Widening from 0.015 to 0.095 gives the V of shirt between the lapels.
                Placket(look.Shirt, RibsY, 0.015f, 0.095f);
                On(BodyPart.Chest, look.Top.Shade(0.85f))
                    .Loft(Sides, Ring(1.79f, 0.14f, -0.03f), Ring(1.88f, 0.135f, -0.05f));
                break;
            case TopStyle.Waistcoat:
                Placket(look.Shirt, BeltY, 0.06f, 0.09f);
                break;
            case TopStyle.Overalls:
                Clothe(look.Shirt, 1.5f, 1.57f, slack: 0.022f);
                break;
            case TopStyle.Dress or TopStyle.Robe:
                Placket(look.TopStyle == TopStyle.Robe ? look.Shirt : look.Skin, BreastY, 0.01f, 0.09f);
                break;
        }
    }

    /// <summary>A strip laid on the chest, from a height up to the collar, between two half widths.</summary>
    void Placket(Color color, float from, float lowWidth, float highWidth, float proud = 0.018f)
    {
        // The strip bends at the heights of the trunk's sections, or it would cut through the
        // chest. From RibsY the heights are 1.4, 1.6, 1.755 and 1.83, which make three quads.
        float[] heights = [from, .. new[] { RibsY, BreastY, YokeY, CollarY }.Where(y => y > from)];
        mesh.Paint(color);
        for (int i = 1; i < heights.Length; i++)
        {
            var (low, high) = (Edge(heights[i - 1]), Edge(heights[i]));
            // The bone is set before each quad. Up to the ribs 0.4 is about the mean of the
            // trunk's own chest shares, 0.25 at BeltY and 0.55 at RibsY.
            mesh.Bone((int)BodyPart.Hips, (int)BodyPart.Chest, heights[i] > RibsY ? 1 : 0.4f);
            mesh.Quad(low, high, high with { X = -high.X }, low with { X = -low.X });
        }

        // The full width is reached at YokeY, not at the collar. A jacket's strip, from 0.015 to
        // 0.095, has a half width of 0.06 at BreastY.
        Vector3 Edge(float y) => Front(Scalar.Mix(lowWidth, highWidth, Scalar.Unmix(from, YokeY, y)), y, proud);
    }

    Vector3 Front(float x, float y, float proud) => Surface(x, y, proud, facing: 1);

    Vector3 Back(float x, float y, float proud) => Surface(x, y, proud, facing: -1);

    /// <summary>
    /// Depth comes from the flat front or back of the section at y, whatever x is. For Average at
    /// YokeY the front lies at -0.01 + 0.165 * 0.924, about 0.142, and the back at about -0.162,
    /// before proud moves either outward.
    /// </summary>
    Vector3 Surface(float x, float y, float proud, float facing)
    {
        var section = Cut(TrunkShape, y);
        return new(x, y, section.Centre.Z + facing * (section.RadiusZ * Flat + proud));
    }
}
