/*
 * Builds the meshes of the town's islands, each as a single model. Square and Block both start
 * from Quay, which lays the paving and runs Waterside along the four edges, and then place houses
 * on it; House puts a Front on each of its sides. All of them add to one MeshBuilder, whose paint,
 * jitter and position carry over from call to call. Hence the resets to Jitter(0) and the using
 * scopes, which put the earlier state back.
 */
using Varno.Content.Kit;

namespace Varno.Dev.Scenes.Showcase;

/// <summary>Islands of houses, as dense in triangles as the city is meant to be.</summary>
static class ShowcaseTown
{
    /// <summary>
    /// From island centre to island centre; less the island's 46 m, this leaves canals 10 m wide.
    /// </summary>
    public const float Pitch = 56;
    public const float WaterLevel = -3.5f;

    const float Island = 46;
    const float Storey = 3.4f;

    static readonly Color Stone = Color.Hex(0xE2D2BC);
    static readonly Color Trim = Color.Hex(0xF4EADC);
    static readonly Color Iron = Color.Hex(0x26303E);

    public static Mesh Square()
    {
        var town = Quay().Jitter(0.06f).Paint(Color.Hex(0xD08A6C)).Ring(new(0, 0.03f, 0), 3, 7.5f).Jitter(0);
        town.Paint(Trim).Lathe(Vector3.Zero, 16, new(4.2f, 0), new(4.2f, 0.8f), new(3.7f, 0.8f), new(3.7f, 0.3f));
        town.Lathe(Vector3.Zero, 12, new(0.6f, 0), new(0.35f, 1.8f), new(1.6f, 2.3f), new(0.3f, 2.3f), new(0.2f, 3));
        // The water is slightly wider than the basin's inner radius of 3.7, so no gap shows at the
        // rim, and it lies below the rim's 0.8.
        town.Paint(Color.Hex(0x4CC4C8)).Disc(new(0, 0.6f, 0), 3.8f);
        // A Dice of its own keeps this house from using up draws that the other blocks depend on.
        using (town.At(new(16, 0, -16)))
            House(town, new Dice(3), 10, storeys: 3);
        return town.Build();
    }

    public static Mesh Block(Dice dice)
    {
        var town = Quay();
        // Plots fill a 3 by 3 grid: plot 5 gives column 1 and row 0, so it stands at (11.5, 0, 0).
        // Houses 11 m wide leave half a metre between them and 6 m of quay outside.
        for (var plot = 0; plot < 9; plot++)
            using (town.At(new Vector3(plot % 3 - 1, 0, plot / 3 - 1) * 11.5f))
                House(town, dice, 11, storeys: dice.Range(2, 5));
        return town.Build();
    }

    static MeshBuilder Quay()
    {
        var town = new MeshBuilder().Paint(Stone).Jitter(0.025f);
        // Tile centres run from -22 to 22, so 23 tiles of 2 m cover the island exactly.
        for (var x = 1 - Island / 2; x < Island / 2; x += 2)
        for (var z = 1 - Island / 2; z < Island / 2; z += 2)
            town.Floor(new(x, 0, z), new(2));
        town.Jitter(0);
        // The outer scope turns to a side and the inner one moves out to its edge, so Waterside
        // can work with z 0 at the edge and negative z over the water.
        for (var side = 0; side < 4; side++)
            using (town.At(Vector3.Zero, yaw: side * 90))
            using (town.At(new(0, 0, -Island / 2)))
                Waterside(town, side);
        return town;
    }

    static void Waterside(MeshBuilder town, int side)
    {
        // The wall reaches down to -4, half a metre below the water. Save keeps its darkening from
        // the pieces that follow.
        using (town.Save())
            town.Paint(Color.Hex(0xB08C6C)).DarkenFoot(WaterLevel, 3.5f).Panel(new(0, -2, 0), new(Island, 4));
        town.Paint(Trim).Box(new(0, 0, 0.2f), new(Island + 0.3f, 0.3f, 0.7f));
        // Trees stand at -18, -6, 6 and 18 and lamps 3 m beside them, which leaves the middle
        // clear for the bridge, 5 m wide.
        for (var x = -18; x <= 18; x += 12)
        {
            town.Paint(Iron).Cylinder(new(x + 3, 0, 1), 0.12f, 4.2f, 6, 0.07f).Cone(new(x + 3, 4.7f, 1), 0.5f, 0.3f, 4);
            town.Glow(Color.Hex(0xFFE2A0)).TaperedBox(new(x + 3, 4.2f, 1), new(0.3f), new(0.5f), 0.5f);
            town.Paint(Color.Hex(0x7A5638)).Cylinder(new(x, 0, 2.4f), 0.25f, 3, 6);
            town.Paint(Color.Hex(x == 6 ? 0xE8A030u : 0x5C9E4Cu))
                .Jitter(0.05f)
                .Sphere(new(x, 4.2f, 2.4f), 1.9f)
                .Jitter(0);
        }
        // Only two adjoining sides build a bridge; the neighbouring islands supply the other two,
        // so each canal between islands gets just one.
        if (side >= 2)
            return;
        town.Paint(Color.Hex(0xB07A48)).Box(new(0, 0, -5), new(5, 0.4f, 10.4f));
        town.Paint(Color.Hex(0xD0342C))
            .BothSides(rail =>
            {
                rail.Beam(new(2.4f, 1.3f, 0), new(2.4f, 1.3f, -10), 0.15f);
                // Eleven posts rise from the deck's top at 0.2 to the rail at 1.3.
                for (var z = 0; z >= -10; z--)
                    rail.Block(new(2.4f, 0.2f, z), new(0.12f, 1.1f, 0.12f));
            });
    }

    static void House(MeshBuilder town, Dice dice, float width, int storeys)
    {
        var wall = Color.Hex(dice.Pick<uint>([0xD9705A, 0xE2B450, 0x7FB2A8, 0x8FA4CC, 0xE8C8A8]));
        var awning = Color.Hex(dice.Pick<uint>([0xD0342C, 0x1F8A8A, 0x2E4E9A]));
        var height = storeys * Storey;
        using (town.Save())
            town.Paint(wall).DarkenFoot(0, height).Block(Vector3.Zero, new(width, height, width));
        town.Paint(Trim).Box(new(0, height, 0), new(width + 0.45f, 0.4f, width + 0.45f));
        // Starts on the upper face of the trim, which is 0.4 thick and centred on the wall's top,
        // and narrows to a ridge 3 m long.
        town.Paint(Color.Hex(0xCC5A3C)).TaperedBox(new(0, height + 0.2f, 0), new(width + 0.3f), new(3, 0), 3);
        for (var side = 0; side < 4; side++)
            using (town.At(Vector3.Zero, yaw: side * 90))
            using (town.At(new(0, 0, -width / 2)))
                Front(town, dice, storeys, awning);
    }

    static void Front(MeshBuilder town, Dice dice, int storeys, Color awning)
    {
        // Fourteen stripes of 0.6 m make an awning from -4.2 to 4.2, sloping from 3.2 m at the
        // wall to 2.5 m at its outer edge.
        for (var stripe = 0; stripe < 14; stripe++)
        {
            var (x, next) = (stripe * 0.6f - 4.2f, stripe * 0.6f - 3.6f);
            town.Paint(stripe % 2 == 0 ? awning : Trim);
            town.Sheet(new(x, 2.5f, -1.3f), new(x, 3.2f, 0), new(next, 3.2f, 0), new(next, 2.5f, -1.3f));
        }
        for (var storey = 0; storey < storeys; storey++)
        for (var x = -3.6f; x < 4; x += 2.4f)
        {
            var y = storey * Storey + 1.6f;
            town.Paint(Trim).Box(new(x, y, 0), new(1.4f, 2, 0.2f)).Box(new(x, y - 1, -0.1f), new(1.6f, 0.15f, 0.4f));
            // The pane lies 0.02 in front of the frame, whose face is at -0.1, or the frame would
            // cover it.
            var isLit = dice.Range(0, 7) == 0;
            (isLit ? town.Glow(Color.Hex(0xF0D090)) : town.Paint(Color.Hex(0x30486A))).Panel(
                new(x, y, -0.12f),
                new(1.05f, 1.7f)
            );
        }
    }
}
