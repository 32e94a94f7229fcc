using Varno.Content.City;
using Varno.Content.Kit;
using Varno.Game;

namespace Varno.Content.Expansion;

/// <summary>The colours of one castle: its paving, its stone, its roofs and the banners that mark it.</summary>
public readonly record struct CastleStyle(Color Paving, Color Joint, Color Stone, Color Trim, Color Roof, Color Banner);

/// <summary>
/// Builds one castle's scenery as a single merged mesh with its colliders beside it: paved ground, curtain walls with
/// merlons, towers, and the low pieces that a fight hides behind.
/// </summary>
public sealed class CastleKit(string name, CastleStyle style)
{
    const float Tile = 4;
    const float Foundation = 7; // metres below the ground, down into the water
    const float MerlonWidth = 1.2f;
    const float MerlonGap = 1.3f;
    const float MerlonHeight = 1.1f;
    const float LowestWall = 1.6f; // anything lower is cover, on the low-wall layer
    const float GatePost = 2.2f; // a gate tower's radius

    readonly MeshBuilder mesh = new MeshBuilder().Jitter(0.03f);
    readonly List<(Vector3 Centre, Vector3 Size, Layer Layer)> solids = [];

    public CastleStyle Style => style;

    /// <summary>Paved ground on a stone foundation that stands in the water.</summary>
    public CastleKit Ground(Lot lot)
    {
        var size = lot.Size(Foundation);
        mesh.Paint(style.Stone.Shade(0.8f))
            .Block(lot.Centre + Vector3.Down * Foundation, size with { Y = Foundation - 0.02f });
        for (var x = lot.West; x < lot.East; x += Tile)
        for (var z = lot.South; z < lot.North; z += Tile)
        {
            var (width, depth) = (MathF.Min(Tile, lot.East - x), MathF.Min(Tile, lot.North - z));
            var checker = ((int)((x - lot.West) / Tile) + (int)((z - lot.South) / Tile)) % 2 == 0;
            mesh.Paint(checker ? style.Paving : style.Paving.Shade(0.94f))
                .Floor(new(x + width / 2, 0, z + depth / 2), new(width - 0.08f, depth - 0.08f));
        }
        mesh.Paint(style.Joint).Floor(lot.Centre + Vector3.Down * 0.01f, new(size.X, size.Z));
        solids.Add((lot.Centre + Vector3.Down * Foundation / 2, size, Layer.WorldCollider));
        return this;
    }

    /// <summary>A straight wall from one point to another along x or z, with merlons along its top when asked.</summary>
    public CastleKit Wall(Vector2 from, Vector2 to, float height, float thickness, bool merlons = true)
    {
        var (centre, size, alongX) = WallBox(from, to, height, thickness);
        mesh.Paint(style.Stone).DarkenFoot(0, height).BevelledBox(centre + Vector3.Up * height / 2, size, 0.1f);
        mesh.Paint(style.Trim)
            .Box(centre + Vector3.Up * (height - 0.2f), size with { Y = 0.4f } + new Vector3(0.3f, 0, 0.3f));
        if (merlons)
            Merlons(centre.WithY(height), alongX ? size.X : size.Z, alongX, thickness);
        solids.Add(
            (centre + Vector3.Up * height / 2, size, height < LowestWall ? Layer.LowWallCollider : Layer.WorldCollider)
        );
        return this;
    }

    /// <summary>
    /// A wall round the whole lot with a gate <paramref name="gateWidth"/> clear between its posts, which stand
    /// outside the opening.
    /// </summary>
    public CastleKit Curtain(Lot lot, Gate gate, float gateWidth)
    {
        var (w, s, e, n) = (lot.West, lot.South, lot.East, lot.North);
        var t = CastlePlan.CurtainThickness;
        var h = CastlePlan.CurtainHeight;
        Side(new(w, s + t / 2), new(e, s + t / 2), gate.Side == Compass.South);
        Side(new(w, n - t / 2), new(e, n - t / 2), gate.Side == Compass.North);
        Side(new(w + t / 2, s), new(w + t / 2, n), gate.Side == Compass.West);
        Side(new(e - t / 2, s), new(e - t / 2, n), gate.Side == Compass.East);
        foreach (var corner in new Vector2[] { new(w, s), new(e, s), new(w, n), new(e, n) })
            Tower(new(corner.X, 0, corner.Y), 4, h + 5, roof: true);
        return this;

        void Side(Vector2 from, Vector2 to, bool gated)
        {
            if (!gated)
            {
                Wall(from, to, h, t);
                return;
            }
            var alongX = MathF.Abs(to.X - from.X) > MathF.Abs(to.Y - from.Y);
            var middle = alongX ? new Vector2(gate.Middle, from.Y) : new Vector2(from.X, gate.Middle);
            var along = (to - from).Normalized;
            var halfGate = along * gateWidth / 2;
            var post = along * GatePost;
            Wall(from, middle - halfGate, h, t);
            Wall(middle + halfGate, to, h, t);
            foreach (var foot in new[] { middle - halfGate - post, middle + halfGate + post })
                Tower(new(foot.X, 0, foot.Y), GatePost, h + 3, roof: false);
            var lintel = new Vector3(middle.X, h - 1.5f, middle.Y);
            var span = alongX ? new Vector3(gateWidth, 1.5f, t + 0.6f) : new Vector3(t + 0.6f, 1.5f, gateWidth);
            mesh.Paint(style.Trim).Box(lintel + Vector3.Up * 0.75f, span);
            var crest = alongX
                ? new Vector3(gateWidth / 2, 1.8f, t + 0.8f)
                : new Vector3(t + 0.8f, 1.8f, gateWidth / 2);
            mesh.Paint(style.Banner).Box(lintel + Vector3.Up * 2.4f, crest);
        }
    }

    /// <summary>A round tower; a cone roof, or a crenellated top.</summary>
    public CastleKit Tower(Vector3 foot, float radius, float height, bool roof)
    {
        mesh.Paint(style.Stone.Shade(0.96f)).DarkenFoot(0, height).Cylinder(foot, radius, height, sides: 12);
        mesh.Paint(style.Trim).Cylinder(foot + Vector3.Up * (height - 0.5f), radius + 0.35f, 0.6f, sides: 12);
        if (roof)
        {
            mesh.Paint(style.Roof).Cone(foot + Vector3.Up * height, radius + 0.6f, radius * 1.8f, sides: 12);
            mesh.Paint(style.Banner).Box(foot + Vector3.Up * (height + radius * 1.8f + 0.9f), new(0.12f, 1.8f, 0.12f));
        }
        else
            for (var i = 0; i < 8; i++)
            {
                var yaw = i * 45f;
                mesh.Paint(style.Stone)
                    .Box(
                        foot + Vector3.FromYaw(yaw) * (radius - 0.3f) + Vector3.Up * (height + MerlonHeight / 2),
                        new(0.9f, MerlonHeight, 0.9f)
                    );
            }
        solids.Add((foot + Vector3.Up * height / 2, new(radius * 1.6f, height, radius * 1.6f), Layer.WorldCollider));
        return this;
    }

    /// <summary>A box of low cover or a block to climb, in the castle's stone.</summary>
    public CastleKit Block(Vector3 foot, Vector3 size, Color? color = null)
    {
        mesh.Paint(color ?? style.Stone)
            .DarkenFoot(foot.Y, size.Y)
            .BevelledBox(foot + Vector3.Up * size.Y / 2, size, 0.08f);
        solids.Add(
            (foot + Vector3.Up * size.Y / 2, size, size.Y < LowestWall ? Layer.LowWallCollider : Layer.WorldCollider)
        );
        return this;
    }

    /// <summary>Something to look at only, drawn into the castle's mesh.</summary>
    public CastleKit Draw(Action<MeshBuilder, CastleStyle> draw)
    {
        draw(mesh, style);
        return this;
    }

    public Template Build()
    {
        var holder = new Template("Solids").Tagged(Tag.WorldCollider);
        var root = new Template(name).Model(mesh.Build(name));
        foreach (var group in solids.GroupBy(solid => solid.Layer))
        {
            var layer = new Template($"Solids_{group.Key}").OnLayer(group.Key).Tagged(Tag.WorldCollider);
            foreach (var solid in group)
                layer.With(new BoxCollider { Center = solid.Centre, Size = solid.Size });
            root.Child(layer);
        }
        return root.Static();
    }

    void Merlons(Vector3 top, float length, bool alongX, float thickness)
    {
        var count = (int)((length + MerlonGap) / (MerlonWidth + MerlonGap));
        var pitch = MerlonWidth + MerlonGap;
        var first = -(count - 1) * pitch / 2;
        var axis = alongX ? Vector3.Right : Vector3.Forward;
        var size = alongX
            ? new Vector3(MerlonWidth, MerlonHeight, thickness)
            : new Vector3(thickness, MerlonHeight, MerlonWidth);
        mesh.Paint(style.Stone);
        for (var i = 0; i < count; i++)
            mesh.Box(top + axis * (first + i * pitch) + Vector3.Up * (0.2f + MerlonHeight / 2), size);
    }

    static (Vector3 Centre, Vector3 Size, bool AlongX) WallBox(Vector2 from, Vector2 to, float height, float thickness)
    {
        var alongX = MathF.Abs(to.X - from.X) >= MathF.Abs(to.Y - from.Y);
        var middle = (from + to) / 2;
        var length = Vector2.Distance(from, to);
        var size = alongX ? new Vector3(length, height, thickness) : new Vector3(thickness, height, length);
        return (new(middle.X, 0, middle.Y), size, alongX);
    }
}
