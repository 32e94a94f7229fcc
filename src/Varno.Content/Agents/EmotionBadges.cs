/*
 * Builds small flat meshes from an outline, two colours and a sign drawn on top, and can read a
 * mesh back as colours. Badge stacks rim, ground and sign in that order, and the sign methods draw
 * in the XZ plane before Badge tips the whole upright. Sample depends on that stacking order and
 * on clockwise outlines. EmotionIcons shows the meshes directly and also uses Sample to paint them
 * into a texture.
 */
using Varno.Content.Kit;
using Varno.Content.Screens.Kit;

namespace Varno.Content.Agents;

/// <summary>
/// The pictures of the moods, each with an outline and a colour of its own. They are flat, reach about 1 from their
/// middle, face -z, and are painted from the back to the front.
/// </summary>
static class EmotionBadges
{
    /// <summary>
    /// Scales an outline up for the rim behind it: the burst's 0.84 becomes 1.008, the longest
    /// reach of the outlines here.
    /// </summary>
    const float Rim = 1.2f;

    /// <summary>
    /// Sixteen corners 22.5 degrees apart, alternating between two radii, make a star of eight
    /// points. The outlines must stay above the badges, whose static initialisers read them.
    /// </summary>
    static readonly Vector2[] Burst =
    [
        .. Enumerable.Range(0, 16).Select(i => Vector3.FromYaw(i * 22.5f).XZ * (i % 2 == 0 ? 0.84f : 0.62f)),
    ];
    static readonly Vector2[] Round = [.. Enumerable.Range(0, 20).Select(i => Vector3.FromYaw(i * 18).XZ * 0.7f)];
    static readonly Vector2[] Diamond = [new(0, 0.82f), new(0.76f, 0), new(0, -0.82f), new(-0.76f, 0)];
    static readonly Vector2[] Shield =
    [
        new(0, 0.74f),
        new(0.6f, 0.55f),
        new(0.54f, -0.25f),
        new(0, -0.76f),
        new(-0.54f, -0.25f),
        new(-0.6f, 0.55f),
    ];

    public static readonly Mesh Aggro = Badge(Burst, Theme.Red, Theme.Cream, Exclamation);
    public static readonly Mesh FriendlyAggro = Badge(Burst, Theme.Teal, Theme.Ink, Exclamation);
    /// <summary>
    /// Half the usual diamond, reaching 0.41, with a sign that draws nothing, so the ink colour
    /// goes unused.
    /// </summary>
    public static readonly Mesh Friend = Badge(
        [.. Diamond.Select(corner => corner * 0.5f)],
        Theme.Teal,
        Theme.Ink,
        _ => { }
    );
    public static readonly Mesh Spotting = Badge(Diamond, Theme.Cream, Theme.Ink, Eye);

    // One who looks about him, on his beat or for somebody lost: a question mark over the yard's runners as they paced
    // read to a newcomer as "they are on to me".
    public static readonly Mesh Scanning = Badge(Round, Theme.Amber, Theme.Ink, Lens);
    public static readonly Mesh Protective = Badge(Shield, Color.Hex(0x2F8CFF), Theme.Cream, Chevron);
    public static readonly Mesh Dead = Badge(Round, Theme.Slate, Theme.Cream, Cross);
    public static readonly Mesh Skull = Badge(Round, Theme.Ink, Theme.Cream, Cranium);
    public static readonly Mesh Scared = Badge(Burst, Color.Hex(0x6CC4FF), Theme.Ink, Exclamation);
    public static readonly Mesh Content = Badge(Round, Theme.Teal, Theme.Ink, Heart);
    public static readonly Mesh Found = Badge(Burst, Theme.Amber, Theme.Ink, Eye);

    /// <summary>The colour of a badge at a point of its face.</summary>
    public static Color Sample(Mesh badge, Vector2 point)
    {
        // Goes from the last triangle to the first, since later ones are painted over earlier
        // ones: the first hit is the colour on top.
        for (int i = badge.Indices.Length - 3; i >= 0; i -= 3)
        {
            // Clockwise triangles have their inside where Side is zero or less, so a point on an
            // edge counts as a hit. For the diamond's edge from (0, 0.82) to (0.76, 0), the middle
            // gives 0.76 * -0.82, about -0.62. Corner depths don't affect the Z of the cross
            // product.
            if (Side(i, i + 1) > 0 || Side(i + 1, i + 2) > 0 || Side(i + 2, i) > 0)
                continue;
            var color = badge.Vertices[badge.Indices[i]].Color.ToVector();
            return new(color.X, color.Y, color.Z);
        }
        // Outside the badge the colour stays that of the rim and only the alpha drops.
        return Theme.Ink.WithAlpha(0);

        Vector3 Corner(int index) => badge.Vertices[badge.Indices[index]].Position;
        float Side(int from, int to) =>
            Vector3.Cross(Corner(to) - Corner(from), new Vector3(point, 0) - Corner(from)).Z;
    }

    static Mesh Badge(Vector2[] outline, Color ground, Color ink, Action<MeshBuilder> sign)
    {
        var mesh = new MeshBuilder();
        // Pitching by -90 turns the drawing's z into the picture's up and its height into depth
        // towards the viewer, so the sign must be drawn inside this scope.
        using (mesh.At(default, pitch: -90))
        {
            mesh.Glow(Theme.Ink).Polygon(-0.04f, [.. outline.Select(corner => corner * Rim)]);
            // The sign starts with the ink colour already set, at height 0 above the ground's
            // -0.02 and the rim's -0.04.
            sign(mesh.Glow(ground).Polygon(-0.02f, outline).Glow(ink));
        }
        return mesh.Build();
    }

    /// <summary>
    /// The bar ends at -0.12 and the dot begins at -0.36 + 0.14 = -0.22, which leaves a gap of 0.1.
    /// </summary>
    static void Exclamation(MeshBuilder mesh) =>
        mesh.Polygon(0, new(-0.16f, 0.5f), new(0.16f, 0.5f), new(0.09f, -0.12f), new(-0.09f, -0.12f))
            .Disc(new(0, 0, -0.36f), 0.14f, 8);

    /// <summary>A magnifying glass, its handle to the lower right.</summary>
    static void Lens(MeshBuilder mesh) =>
        mesh.Ring(new(-0.08f, 0, 0.1f), 0.2f, 0.34f, 16)
            .Polygon(0, new(0.21f, -0.09f), new(0.47f, -0.35f), new(0.37f, -0.45f), new(0.11f, -0.19f));

    static void Eye(MeshBuilder mesh)
    {
        // Squashes only the ring, whose inner edge comes down to 0.37 * 0.62, about 0.23, and so
        // still clears the round pupil of 0.18.
        using (mesh.Scaled(new(1, 1, 0.62f)))
            mesh.Ring(default, 0.37f, 0.52f, 12);
        mesh.Disc(default, 0.18f, 8);
    }

    static void Heart(MeshBuilder mesh) =>
        mesh.Disc(new(-0.17f, 0, 0.1f), 0.2f, 10)
            .Disc(new(0.17f, 0, 0.1f), 0.2f, 10)
            .Polygon(0, new(-0.36f, 0.04f), new(0.36f, 0.04f), new(0, -0.4f));

    /// <summary>
    /// The corner at (0, 0.04) makes the outline concave, so the order of the corners matters; it
    /// runs clockwise, as Sample needs.
    /// </summary>
    static void Chevron(MeshBuilder mesh) =>
        mesh.Polygon(
            0,
            new(0, 0.36f),
            new(0.36f, 0.04f),
            new(0.36f, -0.26f),
            new(0, 0.04f),
            new(-0.36f, -0.26f),
            new(-0.36f, 0.04f)
        );

    static void Cranium(MeshBuilder mesh)
    {
        mesh.Disc(new(0, 0, 0.1f), 0.44f, 14).Floor(new(0, 0, -0.34f), new(0.46f, 0.3f));
        // Covers the edge of the round ground at 0.7 and stays within its rim at 0.84.
        mesh.Glow(Theme.Red).Ring(default, 0.62f, 0.76f, 20);
        // Ink is also the ground colour of the Skull badge, so nose, eyes and tooth gaps look cut
        // through the bone.
        mesh.Glow(Theme.Ink).Polygon(0.02f, new(0, -0.08f), new(0.07f, -0.22f), new(-0.07f, -0.22f));
        foreach (int side in (int[])[-1, 1])
            mesh.Disc(new(side * 0.18f, 0.02f, 0.06f), 0.125f, 8)
                .Floor(new(side * 0.08f, 0.02f, -0.42f), new(0.045f, 0.14f));
    }

    static void Cross(MeshBuilder mesh)
    {
        using (mesh.At(default, yaw: 45))
            mesh.Floor(default, new(0.9f, 0.2f)).Floor(default, new(0.2f, 0.9f));
    }
}
