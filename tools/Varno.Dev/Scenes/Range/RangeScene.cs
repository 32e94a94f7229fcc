/*
 * Yields the templates of an open test yard, from the level's systems and navigation to obstacles,
 * pads and practice targets. Build sets out the order and the places, most of which are public
 * fields, so that other code can send a player or an agent to a named spot. Platform, Block, Ramp
 * and Shell all end in Solid, which gives a piece its model, collider, layer and tag. Positions
 * are in metres, with y 0 as the paving.
 */
using Varno.Content.Characters;
using Varno.Content.City;
using Varno.Content.City.Building;
using Varno.Content.Combat;
using Varno.Content.Kit;
using Varno.Content.Levels;
using Varno.Content.Player.Dress;
using Varno.Content.Player.Life;
using Varno.Content.Police;
using Varno.Content.Tactics;
using Varno.Game;

namespace Varno.Dev.Scenes.Range;

/// <summary>
/// A playable yard for trying things out: level ground for 25 m round the start, with ramps and ledges to the north,
/// cover to the east, walls to the west, a mountain slope to the south and a drop beyond the edges.
/// </summary>
public static class RangeScene
{
    public const string Name = "Range";
    public const float HalfWidth = 70;
    public const float TerraceHeight = 4;

    public static readonly Vector3 Start = new(5, 0, 5);

    /// <summary>The ramp rises along z from here to the terrace.</summary>
    public static readonly Vector3 RampFoot = new(0, 0, 32);
    /// <summary>
    /// The centre of the top face. With a depth of 16 its south edge is at z 42, where both ramps
    /// must end: 32 + 10 and 36.5 + 5.5.
    /// </summary>
    public static readonly Vector3 Terrace = new(0, TerraceHeight, 50);

    /// <summary>The tops of two ledges: one that a jump clears and one that it does not.</summary>
    public static readonly Vector3 LowLedge = new(20, 1.5f, 40);
    public static readonly Vector3 HighLedge = new(32, 2.6f, 40);

    /// <summary>The feet of a low and a high wall that run along z.</summary>
    public static readonly Vector3 LowCover = new(35, 0, 5);
    public static readonly Vector3 Wall = new(-30, 0, 5);
    public static readonly Vector3 Mountain = new(0, 0, -45);

    /// <summary>The south-west corner of a pad for every weapon, grenade and kind of ammunition.</summary>
    public static readonly Vector3 Armoury = new(20, 0, -38);
    public static readonly Vector3 Boutique = new(-55, 0, -28);
    public static readonly Vector3 Charger = new(-36, 0, -21);
    public static readonly Vector3 Booster = new(-46, 0, -21);
    public static readonly Vector3 Turret = new(55, 0, 55);
    public static readonly Vector3 NearPad = new(-24, 0, 28);
    public static readonly Vector3 FarPad = new(50, 0, -40);

    /// <summary>The spots of the dummies, in a row along x, facing the start.</summary>
    public static readonly Vector3[] Dummies = [new(-18, 0, 20), new(-13, 0, 20), new(-8, 0, 20)];

    static readonly Color Paving = Color.Hex(0xCFC4AC);
    static readonly Color Stone = Color.Hex(0xE2CFA6);
    static readonly Color Brick = Color.Hex(0xC9724F);
    static readonly Color Slate = Color.Hex(0x6F8CA3);

    [Scene(Name)]
    static IEnumerable<Template> Build()
    {
        foreach (var system in LevelSystems.All(Start))
            yield return system;
        yield return Ground();
        // Both layers are needed, since the low cover is moved off WorldCollider onto a layer of
        // its own.
        yield return new Template("Navigation").With(
            new NavSurface { Layers = Layer.WorldCollider | Layer.LowWallCollider }
        );

        yield return Ramp("Ramp", RampFoot, width: 6, length: 10, TerraceHeight);
        yield return Ramp("SteepRamp", new(-7, 0, 36.5f), width: 4, length: 5.5f, TerraceHeight);
        yield return Platform("Terrace", Terrace, new(20, 16));
        // Spans x -27 to -17, which leaves a gap of 7 m to the terrace's edge at x -10.
        yield return Platform("Island", Terrace + new Vector3(-22, 0, 0), new(10, 10));
        yield return Platform("LowLedge", LowLedge, new(8, 8));
        yield return Platform("HighLedge", HighLedge, new(8, 8));

        // The ledges are 8 m deep, so their south edge is at z 36: each link starts on the ground
        // at z 34 and lands on top at z 38.
        yield return JumpLinks.Between(LowLedge.Flat + Vector3.Back * 6, LowLedge + Vector3.Back * 2);
        yield return JumpLinks.Between(HighLedge.Flat + Vector3.Back * 6, HighLedge + Vector3.Back * 2);
        // Both ends lie 1.5 m in from the edges of the gap, at x -8.5 and x -18.5.
        yield return JumpLinks.Between(Terrace + Vector3.Left * 8.5f, Terrace + Vector3.Left * 18.5f);

        foreach (var offset in new Vector3[] { new(0, 0, 0), new(6, 0, 12), new(6, 0, -12), new(14, 0, 0) })
        {
            // The same piece gives the block its foot and size and the cover zones their place, so
            // the two can't drift apart.
            var piece = new CoverPiece(LowCover + offset, new(1, 1.3f, 6), 0);
            yield return Block("LowCover", piece.Foot, piece.Size, Slate).OnLayer(Layer.LowWallCollider);
            yield return new Template("Cover").Child(CoverZones.Around(piece));
        }
        var wall = new CoverPiece(Wall, new(1, 5, 20), 0);
        yield return Block("Wall", wall.Foot, wall.Size, Brick);
        // Spots on the west face are kept only north of z 0, because the next wall joins that face
        // at its south end and fills z -5 to -4.
        yield return new Template("Cover").Child(CoverZones.Around(wall, spot => spot.Z > 0 || spot.X > Wall.X));
        // Runs from x -45.5 to -30.5, where it touches the west face of the first wall and makes
        // an L with it.
        yield return Block("Wall", Wall + new Vector3(-8, 0, -9.5f), new(15, 5, 1), Brick);
        var peak = new MeshBuilder().Paint(Color.Hex(0x8C9A6B)).Jitter(0.06f).Cone(Vector3.Zero, 12, 10, sides: 12);
        yield return Shell("Mountain", peak.Build()).At(Mountain).Tagged(Tag.MountainSlope);

        yield return WardrobePads.Boutique().At(Boutique);
        yield return JuiceStation.Create().At(Charger);
        yield return BoosterPack.Pad().At(Booster);
        // One drop at the middle of each edge, turned with it and as long as the whole edge, so
        // the four together close the square.
        foreach (var yaw in new[] { 0, 90, 180, 270 })
            yield return PlayerMarkers.Drop(HalfWidth * 2).At(Vector3.FromYaw(yaw) * HalfWidth).Turned(yaw);
        yield return Turrets.Turret().At(Turret);
        yield return Pads.Armoury().At(Armoury);
        yield return SpawnPads.Pad("near").At(NearPad);
        yield return SpawnPads.Pad("far", view: 5).At(FarPad);
        foreach (var spot in Dummies)
            yield return RangeDummies.Post().At(spot).Turned(180);
    }

    static Template Ground()
    {
        const float tile = 5;
        // The slab's top is at -0.1, just under the tiles, so that the two surfaces don't flicker
        // through each other.
        var mesh = new MeshBuilder().Paint(Brick).Block(new(0, -4, 0), new(HalfWidth * 2, 3.9f, HalfWidth * 2));
        // 28 tiles each way. Corners are multiples of 5, which a float holds exactly, so the test
        // for 0 is reliable: -70 and -70 sum to -140 and give the light shade, while -65 and -70
        // leave -5 and give the dark one.
        for (var x = -HalfWidth; x < HalfWidth; x += tile)
        for (var z = -HalfWidth; z < HalfWidth; z += tile)
            mesh.Paint(Paving.Shade((x + z) % (2 * tile) == 0 ? 1 : 0.95f))
                .Floor(new(x + tile / 2, 0, z + tile / 2), new(tile));
        // One box stands in for all the tiles, with its top at exactly 0.
        return Solid(
            "Ground",
            mesh.Build(),
            new BoxCollider { Size = new(HalfWidth * 2, 4, HalfWidth * 2), Center = new(0, -2, 0) }
        );
    }

    /// <summary>
    /// Takes the centre of the top face, not the foot: the block reaches from the ground up to
    /// top.Y, so LowLedge becomes 8 by 1.5 by 8.
    /// </summary>
    static Template Platform(string name, Vector3 top, Vector2 size) =>
        Block(name, top.Flat, size.AtHeight(top.Y), Stone);

    internal static Template Block(string name, Vector3 foot, Vector3 size, Color color)
    {
        // Mesh and collider are centred half the height up, so that the template's own position is
        // the foot. The collider ignores the bevel.
        var centre = Vector3.Up * size.Y / 2;
        var mesh = new MeshBuilder().Paint(color).DarkenFoot(0, size.Y).BevelledBox(centre, size, 0.08f);
        return Solid(name, mesh.Build(), new BoxCollider { Size = size, Center = centre }).At(foot);
    }

    static Template Ramp(string name, Vector3 foot, float width, float length, float height) =>
        Shell(
                name,
                new MeshBuilder()
                    .Paint(Brick)
                    .SideProfile(width, new(0, 0), new(length, height), new(length, 0))
                    .Build()
            )
            .At(foot);

    /// <summary>
    /// For shapes that a box can't match: the collider takes the triangles of the visible mesh, so
    /// slopes are walked on as they look.
    /// </summary>
    static Template Shell(string name, Mesh mesh) =>
        Solid(name, mesh, new MeshCollider(mesh.Positions(), mesh.Indices));

    internal static Template Solid(string name, Mesh mesh, Collider collider) =>
        new Template(name).Model(mesh).With(collider, Layer.WorldCollider).Tagged(Tag.WorldCollider).Static();
}
