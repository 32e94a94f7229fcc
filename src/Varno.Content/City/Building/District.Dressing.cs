using System.Runtime.CompilerServices;
using Varno.Content.City.Models;
using Varno.Content.Kit;

namespace Varno.Content.City.Building;

// Street furniture, greenery and landmarks.
abstract partial class District
{
    /// <summary>A bare square of this many metres is given something to look at and hide behind.</summary>
    const float BarestGround = 10;

    readonly List<Bounds> footprints = [];

    protected void Put(
        Prop prop,
        float x,
        float z,
        float yaw = 0,
        [CallerArgumentExpression(nameof(prop))] string name = ""
    )
    {
        var foot = Ground(new(x, z));
        var pose = Matrix4x4.FromPose(foot, Quaternion.Euler(0, yaw, 0), Vector3.One);
        var boxes = prop.Boxes.Select(box => Bounds.Around(box.Foot, box.Size).Transformed(pose)).ToArray();
        if (footprints.Exists(other => boxes.Any(box => box.Grown(-0.1f).Intersects(other))))
            draft.Mistakes.Add($"{name} at {foot.XZ} stands in something else");
        footprints.AddRange(boxes);
        if (!draft.Interiors.Exists(interior => interior.Floor.Lot.Contains(foot)))
            foreach (var box in boxes.Where(box => box.Min.Y < foot.Y + Prop.Overhead))
                Claim((box.Min.X, box.Min.Z, box.Max.X, box.Max.Z), Use.Scenery, name);
        if (prop.IsCover)
            draft.Cover.Add(new(foot, prop.Size, yaw));
        Stand(prop, foot, yaw, StandsApart(prop));
    }

    /// <summary>Spaces copies evenly from one point to another, ends included.</summary>
    protected void Line(
        Prop prop,
        (float X, float Z) from,
        (float X, float Z) to,
        int count,
        float yaw = 0,
        [CallerArgumentExpression(nameof(prop))] string name = ""
    )
    {
        foreach (var point in Spaced(from, to, count))
            Put(prop, point.X, point.Y, yaw, name);
    }

    protected void Several(Prop prop, params (float X, float Z, float Yaw)[] spots)
    {
        foreach (var (x, z, yaw) in spots)
            Put(prop, x, z, yaw);
    }

    protected void PutOnRoof(Prop prop, float x, float z, float up, float yaw = 0) =>
        Stand(prop, Ground(new(x, z)) + Vector3.Up * up, yaw);

    /// <summary>Sets something on the water.</summary>
    protected void Float(Prop prop, float x, float z, float yaw = 0) =>
        Stand(prop, new(x, Places.SeaLevel, z), yaw, StandsApart(prop));

    /// <summary>
    /// Whether a prop on the ground or the water is drawn on its own, to fade while it hides the player. What is tall of
    /// a prop that turns is its turning part, which is drawn apart already.
    /// </summary>
    static bool StandsApart(Prop prop) => prop.HidesAPerson && prop.Turning == null;

    protected void Tree(float x, float z, TreeKind? kind = null)
    {
        kind ??= dice.Pick(style.Trees);
        bool planted = Terrain[new Vector2(x, z)].Paving?.Bond is Bond.Turf or Bond.Wild;
        Put(planted ? kind.Trunk : kind.TrunkInPit, x, z, name: "Tree");
        var foot = Ground(new(x, z));
        draft.BlockAt(foot).Treetops.Add(new(foot, dice.Range(0f, 360f), dice.Range(0.9f, 1.12f), kind.Crown));
    }

    protected void Trees(params (float X, float Z)[] spots)
    {
        foreach (var (x, z) in spots)
            Tree(x, z);
    }

    /// <summary>A row of trees with a bench or a lamp in each gap. The benches face the given way.</summary>
    protected void Avenue((float X, float Z) from, (float X, float Z) to, int trees, Compass facing)
    {
        foreach (var (index, point) in Spaced(from, to, trees * 2 - 1).Index())
            if (index % 2 == 0)
                Tree(point.X, point.Y);
            else
                Put(index % 4 == 1 ? Furniture.Bench : Furniture.Lamp, point.X, point.Y, (int)facing);
    }

    /// <summary>A kerbed lawn with flowers and trees down its middle.</summary>
    protected void Garden(Lot lot, int trees)
    {
        Pave(lot, Paving.Lawn);
        Mark(lot, (mesh, finish) => Plants.Border(mesh, lot.Size, finish));
        for (var i = 0; i < trees; i++)
            Tree(lot.Slice(i, trees).Centre.X, lot.Slice(i, trees).Centre.Y);
    }

    /// <summary>A clipped hedge that fills a lot, by default low enough to shoot over.</summary>
    protected void Hedge(Lot lot, float height = 1.4f) =>
        Put(Plants.Hedge(lot.Size, height), lot.Centre.X, lot.Centre.Y, name: "Hedge");

    /// <summary>A shallow basin to wade through.</summary>
    protected void Pool(Lot lot)
    {
        Terrain.Mark(lot, Use.Scenery);
        Mark(lot, (mesh, finish) => Markings.Pool(mesh, lot.Size, finish));
    }

    /// <summary>Paints on the ground, about the middle of a lot.</summary>
    protected void Mark(Lot lot, Action<MeshBuilder, Finish> draw)
    {
        Reserve(lot);
        Paint(new(lot.Size.AtHeight(0), draw), Ground(lot.Centre), 0, apart: false);
    }

    /// <summary>Strings flags or lanterns between two poles.</summary>
    protected void Bunting((float X, float Z) from, (float X, float Z) to)
    {
        var (start, end) = (new Vector2(from.X, from.Z), new Vector2(to.X, to.Z));
        var middle = (start + end) / 2;
        Put(Furniture.Bunting(Vector2.Distance(start, end)), middle.X, middle.Y, (end - start).AtHeight(0).Yaw - 90);
    }

    /// <summary>Gives each stretch of ground that the design left bare a tree or a piece of the district's clutter.</summary>
    public void FurnishWhatIsBare()
    {
        const Use Occupied = Use.Scenery | Use.Building | Use.Road;
        for (var x = 0; x < Terrain.Span; x++)
        for (var z = 0; z < Terrain.Span; z++)
        {
            if (Terrain[x, z].Style != style || Terrain[x, z].Use != Use.None)
                continue;
            var spot = Terrain.CentreOf(x, z);
            if (
                !Terrain.IsClear(Lot.Around(spot, new(4)), Use.Reserved)
                || !Terrain.IsClear(Lot.Around(spot, new(BarestGround)), Occupied)
            )
                continue;
            var paving = Terrain[x, z].Paving!;
            bool isGreen = paving.Bond is Bond.Turf or Bond.Wild;
            spot += dice.InsideUnitCircle() * 1.4f;
            if (style.Trees.Length > 0 && dice.Chance(isGreen ? 0.55f : 0.3f))
                Tree(spot.X, spot.Y);
            else if (isGreen)
                Put(
                    paving == Paving.Sand || dice.Chance(0.4f) ? Plants.Boulder : Plants.Shrub,
                    spot.X,
                    spot.Y,
                    dice.Range(0, 4) * 90
                );
            else
                Put(dice.Pick(style.Clutter), spot.X, spot.Y, dice.Range(0, 4) * 90);
            Reserve(Lot.Around(spot, new(dice.Range(10f, 18f))));
        }
    }

    static IEnumerable<Vector2> Spaced((float X, float Z) from, (float X, float Z) to, int count) =>
        Enumerable.Range(0, count).Select(i => Vector2.Mix(new(from.X, from.Z), new(to.X, to.Z), i / (count - 1f)));

    void Stand(Prop prop, Vector3 foot, float yaw, bool apart = false)
    {
        var place = new Place(foot, yaw);
        foreach (var (at, size) in prop.Boxes)
            draft.Block(place.Offset(at.X, at.Z, at.Y), size, LayerFor(size + Vector3.Up * at.Y), yaw);
        foreach (var (at, heading, _) in prop.Seats)
            draft.Seats.Add(new(place.Offset(at.X, at.Z), yaw + heading));
        Paint(prop, foot, yaw, apart);
    }

    /// <summary>Poles and trunks stop bodies and bullets, but must not snatch the cursor.</summary>
    static Layer LayerFor(Vector3 size) =>
        size.Y <= 1.5f ? Layer.LowWallCollider
        : MathF.Max(size.X, size.Z) <= 1 ? Layer.CursorIgnoreWorldCollider
        : Layer.WorldCollider;

    void Paint(Prop prop, Vector3 foot, float yaw, bool apart)
    {
        var (accent, seed) = (dice.Pick(style.Accents), dice.Range(0, int.MaxValue));
        void Draw(MeshBuilder mesh) => prop.Draw(mesh, new(style, accent, new Dice(seed)));
        if (apart)
            draft.DrawApart(foot, yaw, prop.Extent ?? prop.Size, prop.SightBoxes, Draw);
        else
            draft.Draw(foot, yaw, prop.Extent ?? prop.Size, Draw);
        if (prop.Turning is { } turning)
            draft.Turners.Add(new(new(foot, yaw), turning, new(style, accent, new Dice(seed))));
    }
}
