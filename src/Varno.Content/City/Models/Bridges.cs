/*
 * Draws two kinds of bridge straight into a MeshBuilder, centred on the origin, with size.X as the
 * width and size.Y as the length. Stone cuts one arch out of a level side profile and adds a road
 * and parapets. Timber slopes from one end height to the other, and places planks, rails, posts
 * and struts through a single local function, so they follow the same slope.
 */
using Varno.Content.City.Building;
using Varno.Content.Kit;
using static Varno.Content.City.Models.Motifs;
using static Varno.Content.City.Models.Tones;

namespace Varno.Content.City.Models;

/// <summary>Bridges, modelled from the water up and running along z. Heights are those of the deck.</summary>
static class Bridges
{
    public static void Stone(MeshBuilder mesh, Vector2 size, float height, DistrictStyle style)
    {
        float half = size.Y / 2;
        // Nine points trace half an ellipse from +z to -z, closing the outline after its last
        // corner at +half. With length 20 and height 4 they run from (9.2, 0) over (0, 3.1) to
        // (-9.2, 0).
        var arch = Enumerable
            .Range(0, 9)
            .Select(i => new Vector2(
                MathF.Cos(i * MathF.PI / 8) * (half - 0.8f),
                MathF.Sin(i * MathF.PI / 8) * (height - 0.9f)
            ));
        using (mesh.Save())
            mesh.Paint(style.Stone)
                .DarkenFoot(0, height)
                .SideProfile(
                    size.X,
                    [new(-half, 0), new(-half, height - 0.02f), new(half, height - 0.02f), new(half, 0), .. arch]
                );
        // The masonry stops 0.02 below this height so that the two surfaces do not coincide.
        mesh.Paint(Paving.Asphalt.Main).Floor(new(0, height, 0), size);
        mesh.BothSides(side =>
        {
            // The quarter turn lays the parapet's length along z.
            using (side.At(new(size.X / 2 - 0.2f, height, 0), 90))
                Masonry.Parapet(side, size.Y, style, hasLamp: true);
        });
    }

    public static void Timber(MeshBuilder mesh, Vector2 size, float near, float far, DistrictStyle style)
    {
        // Maps z from -half to half onto near to far: with length 10, near 1 and far 3, the middle
        // lies at 2. The up argument offsets from the slope.
        Vector3 Deck(float x, float z, float up = 0) => new(x, float.Lerp(near, far, z / size.Y + 0.5f) + up, z);
        float half = size.Y / 2;
        // The length is shared among a whole number of planks, so 10.5 gives ten of 1.05. It must
        // be at least 1, or the divisor is zero.
        float plank = size.Y / (int)size.Y;
        mesh.Paint(Bark).Beam(Deck(0, -half, -0.3f), Deck(0, half, -0.3f), size.X, 0.5f);
        mesh.Paint(Wood).Jitter(0.05f);
        foreach (float z in Bays(size.Y, 1))
        {
            // Using 0.46 either side of the centre leaves 8% of each plank's pitch as a gap.
            var (x, back, front) = (size.X / 2, z - plank * 0.46f, z + plank * 0.46f);
            mesh.Quad(Deck(-x, back), Deck(-x, front), Deck(x, front), Deck(x, back));
        }
        mesh.Jitter(0).Paint(style.Railing ?? style.Accents[0]);
        mesh.BothSides(side =>
        {
            float x = size.X / 2 - 0.2f;
            side.Beam(Deck(x, -half, 1.1f), Deck(x, half, 1.1f), 0.22f)
                .Beam(Deck(x, -half, 0.55f), Deck(x, half, 0.55f), 0.1f);
            // Posts stand about 2 apart, with one at each end: length 10 gives six, from -5 to 5.
            // The length must be at least 2, because (int)half is a divisor.
            for (var post = 0; post <= (int)half; post++)
                side.Block(Deck(x, post * size.Y / (int)half - half), new(0.22f, 1.35f, 0.22f));
            side.Paint(Bark)
                .Beam(Deck(x, -half, -3), Deck(x, -half / 3, -0.5f), 0.35f)
                .Beam(Deck(x, half, -3), Deck(x, half / 3, -0.5f), 0.35f);
        });
    }
}
