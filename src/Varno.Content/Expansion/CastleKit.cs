using Varno.Content.City;
using Varno.Content.Kit;
using Varno.Game;

namespace Varno.Content.Expansion;

/// <summary>The colours of one castle: its paving, its stone, its roofs and the banners that mark it.</summary>
public readonly record struct CastleStyle(Color Paving, Color Joint, Color Stone, Color Trim, Color Roof, Color Banner);

/// <summary>How a castle is built, which its towers and the tops of its walls show from afar.</summary>
public enum CastleForm
{
    /// <summary>Plain parapets and round towers: the court.</summary>
    Plain,

    /// <summary>Square towers and battered walls under square battlements.</summary>
    Keep,

    /// <summary>Eight-sided towers under low hoods, walls capped with slate eaves and mossed at the foot.</summary>
    Hush,

    /// <summary>Slender round towers under tall spires, walls banded and crowned with points.</summary>
    Spires,
}

/// <summary>
/// Builds one castle's scenery as a single merged mesh with its colliders beside it: paved ground, curtain walls with
/// their crowns, towers, and the low pieces that a fight hides behind.
/// </summary>
public sealed class CastleKit(string name, CastleStyle style, CastleForm form = CastleForm.Plain)
{
    const float Tile = 4;
    const float Foundation = 7; // metres below the ground, down into the water
    const float MerlonWidth = 1.2f;
    const float MerlonGap = 1.3f;
    const float MerlonHeight = 1.1f;
    const float LowestWall = 1.6f; // anything lower is cover, on the low-wall layer
    const float GatePost = 2.2f; // a gate tower's radius
    const float Batter = 0.6f; // metres that a keep's wall flares out at its foot, each side
    const float BatterHeight = 1.4f;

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

    /// <summary>A straight wall from one point to another along x or z, crowned in the castle's way when asked.</summary>
    public CastleKit Wall(Vector2 from, Vector2 to, float height, float thickness, bool merlons = true)
    {
        var (centre, size, alongX) = WallBox(from, to, height, thickness);
        mesh.Paint(style.Stone).DarkenFoot(0, height).BevelledBox(centre + Vector3.Up * height / 2, size, 0.1f);
        mesh.Paint(style.Trim)
            .Box(centre + Vector3.Up * (height - 0.2f), size with { Y = 0.4f } + new Vector3(0.3f, 0, 0.3f));
        if (merlons)
            Crown(centre, size, alongX);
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
                Tower(new(foot.X, 0, foot.Y), GatePost, h + 3, roof: true);
            Gatehouse(new(middle.X, h - 1.5f, middle.Y), alongX, gateWidth, t);
        }
    }

    /// <summary>The span over a gate, from the foot of its lintel: a band in the castle's banner, crowned in its way.</summary>
    void Gatehouse(Vector3 lintel, bool alongX, float width, float thickness)
    {
        Vector3 Span(float along, float height, float across) =>
            alongX ? new(along, height, across) : new(across, height, along);
        Vector2 Plan(float along, float across) => Flat(alongX, along, across);
        var axis = alongX ? Vector3.Right : Vector3.Forward;
        mesh.Paint(style.Trim).Box(lintel + Vector3.Up * 0.75f, Span(width, 1.5f, thickness + 0.6f));
        mesh.Paint(style.Banner).Box(lintel + Vector3.Up * 0.75f, Span(width * 0.7f, 0.7f, thickness + 0.7f));
        var top = lintel + Vector3.Up * 1.5f;
        switch (form)
        {
            case CastleForm.Keep:
                // A portcullis drawn up, its teeth over the way in.
                mesh.Paint(style.Trim.Shade(0.7f));
                for (var along = -width / 2 + 0.6f; along < width / 2 - 0.4f; along += 0.9f)
                    mesh.Box(lintel + axis * along + Vector3.Down * 0.5f, new(0.16f, 1, 0.16f));
                mesh.Paint(style.Stone).Block(top, Span(width + 1, 0.6f, thickness + 0.6f));
                for (var along = -width / 2; along <= width / 2 + 0.1f; along += width / 4)
                    mesh.Block(top + axis * along + Vector3.Up * 0.6f, Span(0.9f, MerlonHeight, thickness + 0.6f));
                break;
            case CastleForm.Hush:
                mesh.Paint(style.Roof)
                    .TaperedBox(top, Plan(width + 1.4f, thickness + 1.6f), Plan(width + 1.4f, 0), 1.6f);
                break;
            case CastleForm.Spires:
                mesh.Paint(style.Roof).TaperedBox(top, Plan(width, thickness + 0.8f), Plan(0, thickness + 0.8f), 2.6f);
                mesh.Glow(CastleScenery.Gold).Sphere(top + Vector3.Up * 3, 0.4f);
                break;
            default:
                mesh.Paint(style.Banner).Box(top + Vector3.Up * 0.9f, Span(width / 2, 1.8f, thickness + 0.8f));
                break;
        }
    }

    /// <summary>A tower in the castle's form; <paramref name="roof"/> gives it its cap, else a crenellated top.</summary>
    public CastleKit Tower(Vector3 foot, float radius, float height, bool roof)
    {
        var trim = foot + Vector3.Up * (height - 0.5f);
        if (form == CastleForm.Keep)
        {
            var side = radius * 1.8f;
            mesh.Paint(style.Stone.Shade(0.96f))
                .DarkenFoot(0, height)
                .BevelledBox(foot + Vector3.Up * height / 2, new(side, height, side), 0.15f);
            mesh.Paint(style.Stone.Shade(0.85f))
                .TaperedBox(foot, new(side + Batter * 2, side + Batter * 2), new(side, side), BatterHeight);
            // Corbels under the parapet, the keep's machicolations.
            mesh.Paint(style.Trim).Box(trim + Vector3.Down * 0.6f, new(side + 0.8f, 1.2f, side + 0.8f));
            mesh.Paint(style.Stone).Box(trim + Vector3.Up * 0.2f, new(side + 0.9f, 0.8f, side + 0.9f));
        }
        else
        {
            var (sides, body) = form switch
            {
                CastleForm.Hush => (8, radius * 0.92f),
                CastleForm.Spires => (12, radius * 0.8f),
                _ => (12, radius),
            };
            mesh.Paint(style.Stone.Shade(0.96f)).DarkenFoot(0, height).Cylinder(foot, body, height, sides);
            mesh.Paint(style.Trim).Cylinder(trim, body + 0.35f, 0.6f, sides);
            if (form == CastleForm.Spires)
                mesh.Paint(style.Trim).Cylinder(foot + Vector3.Up * height * 0.45f, body + 0.2f, 0.5f, sides);
            if (form == CastleForm.Hush)
            {
                mesh.Paint(style.Trim.Shade(0.9f)).Cylinder(foot, body + 0.12f, 0.8f, sides);
                // Slits lit from within, one to each quarter.
                for (var i = 0; i < 4; i++)
                    mesh.Glow(style.Banner.Shade(1.6f))
                        .Box(
                            trim + Vector3.Down * 1.6f + Vector3.FromYaw(i * 90 + 22.5f) * body * 0.93f,
                            new(0.35f, 1.1f, 0.35f)
                        );
            }
        }
        if (roof)
            Cap(foot + Vector3.Up * height, radius);
        else
            Battlements(foot + Vector3.Up * height, radius);
        solids.Add((foot + Vector3.Up * height / 2, new(radius * 1.6f, height, radius * 1.6f), Layer.WorldCollider));
        return this;
    }

    void Cap(Vector3 top, float radius)
    {
        switch (form)
        {
            case CastleForm.Keep:
                Battlements(top, radius);
                mesh.Paint(style.Banner).Box(top + Vector3.Up * 2.2f, new(0.12f, 4.4f, 0.12f));
                mesh.Paint(style.Banner).Box(top + new Vector3(0, 3.8f, 0.7f), new(0.08f, 1.1f, 1.4f));
                break;
            case CastleForm.Hush:
                // A low hood over a slit of light, the lantern kept inside.
                mesh.Paint(style.Joint).Cylinder(top, radius * 0.8f, 0.9f, sides: 8);
                mesh.Glow(style.Banner.Shade(1.4f)).Cylinder(top + Vector3.Up * 0.25f, radius * 0.82f, 0.35f, sides: 8);
                mesh.Paint(style.Roof).Cone(top + Vector3.Up * 0.9f, radius + 1.1f, radius * 0.9f, sides: 8);
                mesh.Paint(style.Trim).Cylinder(top + Vector3.Up * (0.9f + radius * 0.9f), 0.15f, 1.2f, sides: 4);
                break;
            case CastleForm.Spires:
                mesh.Paint(style.Roof).Cone(top, radius * 0.8f + 0.6f, radius * 3.4f, sides: 12);
                mesh.Glow(CastleScenery.Gold).Sphere(top + Vector3.Up * (radius * 3.4f + 0.3f), 0.45f);
                mesh.Paint(style.Banner).Box(top + new Vector3(0, radius * 3.4f + 1.2f, 0.55f), new(0.08f, 0.7f, 1.1f));
                break;
            default:
                mesh.Paint(style.Roof).Cone(top, radius + 0.6f, radius * 1.8f, sides: 12);
                mesh.Paint(style.Banner).Box(top + Vector3.Up * (radius * 1.8f + 0.9f), new(0.12f, 1.8f, 0.12f));
                break;
        }
    }

    /// <summary>Merlons round a tower's top: along a square keep's edges, or in a ring.</summary>
    void Battlements(Vector3 top, float radius)
    {
        mesh.Paint(style.Stone);
        if (form == CastleForm.Keep)
        {
            var half = radius * 0.9f + 0.2f;
            foreach (var x in new[] { -1f, 0, 1 })
            foreach (var z in new[] { -1f, 0, 1 })
                if (x != 0 || z != 0)
                    mesh.Box(
                        top + new Vector3(x * half, 0.2f + MerlonHeight / 2, z * half),
                        new(0.9f, MerlonHeight, 0.9f)
                    );
            return;
        }
        var ring = form == CastleForm.Spires ? radius * 0.8f : radius;
        for (var i = 0; i < 8; i++)
        {
            var at = top + Vector3.FromYaw(i * 45f) * (ring - 0.3f);
            if (form == CastleForm.Spires)
                mesh.Cone(at, 0.55f, 1.4f, sides: 4);
            else
                mesh.Box(at + Vector3.Up * MerlonHeight / 2, new(0.9f, MerlonHeight, 0.9f));
        }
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

    /// <summary>What tops a wall, and what dresses its foot, in the castle's form.</summary>
    void Crown(Vector3 foot, Vector3 size, bool alongX)
    {
        var length = alongX ? size.X : size.Z;
        var thickness = alongX ? size.Z : size.X;
        var top = foot.WithY(size.Y);
        Vector2 Plan(float along, float across) => Flat(alongX, along, across);
        switch (form)
        {
            case CastleForm.Hush:
                mesh.Paint(style.Roof)
                    .TaperedBox(
                        top + Vector3.Up * 0.2f,
                        Plan(length + 0.4f, thickness + 1.2f),
                        Plan(length + 0.4f, 0.3f),
                        0.9f
                    );
                Ivy(foot, length, thickness, alongX, size.Y);
                break;
            case CastleForm.Spires:
                mesh.Paint(style.Trim)
                    .Box(foot + Vector3.Up * size.Y * 0.45f, size with { Y = 0.35f } + new Vector3(0.16f, 0, 0.16f));
                Merlons(top, length, alongX, thickness, pointed: true);
                break;
            default:
                if (form == CastleForm.Keep)
                    mesh.Paint(style.Stone.Shade(0.85f))
                        .TaperedBox(foot, Plan(length, thickness + Batter * 2), Plan(length, thickness), BatterHeight);
                Merlons(top, length, alongX, thickness, pointed: false);
                break;
        }
    }

    /// <summary>Moss climbing both faces of a wall in patches of set heights, so that every build looks the same.</summary>
    void Ivy(Vector3 foot, float length, float thickness, bool alongX, float height)
    {
        const float pitch = 4.5f;
        float[] reach = [0.55f, 0, 0.85f, 0.4f, 0, 0.7f, 0.3f]; // of the wall's height; 0 leaves a bare stretch
        var axis = alongX ? Vector3.Right : Vector3.Forward;
        var outward = alongX ? Vector3.Forward : Vector3.Right;
        var first = (int)MathF.Abs(foot.X + foot.Z);
        mesh.Paint(style.Trim.Shade(1.3f));
        var index = 0;
        for (var along = -length / 2 + pitch / 2; along < length / 2 - 1; along += pitch, index++)
        {
            var tall = height * reach[(first + index) % reach.Length];
            if (tall == 0)
                continue;
            var width = 1.2f + (index % 3) * 0.5f;
            var patch = alongX ? new Vector3(width, tall, 0.08f) : new Vector3(0.08f, tall, width);
            foreach (var face in new[] { -1f, 1f })
                mesh.Block(foot + axis * along + outward * face * (thickness / 2 + 0.05f), patch);
        }
    }

    void Merlons(Vector3 top, float length, bool alongX, float thickness, bool pointed)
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
        {
            var at = top + axis * (first + i * pitch) + Vector3.Up * 0.2f;
            if (pointed)
                mesh.TaperedBox(at, new(size.X, size.Z), Vector2.Zero, MerlonHeight * 1.4f);
            else
                mesh.Box(at + Vector3.Up * MerlonHeight / 2, size);
        }
    }

    /// <summary>A plan's size (x, z) from its length along a wall and its depth across it.</summary>
    static Vector2 Flat(bool alongX, float along, float across) => alongX ? new(along, across) : new(across, along);

    static (Vector3 Centre, Vector3 Size, bool AlongX) WallBox(Vector2 from, Vector2 to, float height, float thickness)
    {
        var alongX = MathF.Abs(to.X - from.X) >= MathF.Abs(to.Y - from.Y);
        var middle = (from + to) / 2;
        var length = Vector2.Distance(from, to);
        var size = alongX ? new Vector3(length, height, thickness) : new Vector3(thickness, height, length);
        return (new(middle.X, 0, middle.Y), size, alongX);
    }
}
