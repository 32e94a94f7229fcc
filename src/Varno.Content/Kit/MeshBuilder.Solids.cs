namespace Varno.Content.Kit;

// Solids with straight edges.
public sealed partial class MeshBuilder
{
    public MeshBuilder Box(Vector3 centre, Vector3 size) => Block(centre - new Vector3(0, size.Y / 2, 0), size, true);

    /// <summary>A box that stands on <paramref name="foot"/>. Its underside is left out unless asked for.</summary>
    public MeshBuilder Block(Vector3 foot, Vector3 size, bool underside = false) =>
        TaperedBox(foot, new(size.X, size.Z), new(size.X, size.Z), size.Y, underside: underside);

    /// <summary>
    /// A box whose top (x by z) differs from its bottom and may lean. A top with one side 0 makes a ridged roof, with
    /// both 0 a pyramid.
    /// </summary>
    public MeshBuilder TaperedBox(
        Vector3 foot,
        Vector2 bottom,
        Vector2 top,
        float height,
        Vector2 lean = default,
        bool underside = true
    )
    {
        var lower = Corners(foot, bottom / 2);
        var upper = Corners(foot + new Vector3(lean.X, height, lean.Y), top / 2);
        Band(lower, upper);
        Face(upper);
        return underside ? Underside(lower) : this;
    }

    /// <summary>A box with every edge cut back, which catches the light.</summary>
    public MeshBuilder BevelledBox(Vector3 centre, Vector3 size, float bevel)
    {
        bevel = MathF.Min(bevel, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) / 2);
        var inner = new Vector2(size.X, size.Z) / 2 - new Vector2(bevel);
        Vector3[] Level(float y, float spread) => Octagon(centre + new Vector3(0, y, 0), inner, spread);
        var (lower, upper) = (Level(bevel - size.Y / 2, bevel), Level(size.Y / 2 - bevel, bevel));
        Band(Level(-size.Y / 2, 0), lower);
        Band(lower, upper);
        Band(upper, Level(size.Y / 2, 0));
        Face(Corners(centre + new Vector3(0, size.Y / 2, 0), inner));
        return Underside(Corners(centre - new Vector3(0, size.Y / 2, 0), inner));
    }

    /// <summary>A square-cut bar between two points: rails, struts, barrels.</summary>
    public MeshBuilder Beam(Vector3 from, Vector3 to, float width, float? height = null)
    {
        if (from.IsNear(to))
            return this;
        var along = (to - from).Normalized;
        var side = Across(along);
        using (Placed(Frame(side, Vector3.Cross(along, side), along, (from + to) / 2)))
            return Box(Vector3.Zero, new(width, height ?? width, Vector3.Distance(from, to)));
    }

    /// <summary>A ground plan (x, z), convex or not and in either direction, raised from one height to another.</summary>
    public MeshBuilder Prism(float bottom, float top, params ReadOnlySpan<Vector2> plan)
    {
        var outline = Outline.Clockwise(plan);
        (bottom, top) = (MathF.Min(bottom, top), MathF.Max(bottom, top));
        Vector3[] Level(float y) => Array.ConvertAll(outline, point => new Vector3(point.X, y, point.Y));
        Band(Level(bottom), Level(top));
        Cap(outline, top, facesUp: true);
        Cap(outline, bottom, facesUp: false);
        return this;
    }

    /// <summary>An upright outline (x, y), convex or not, drawn out along z: arches, gables, stairs.</summary>
    public MeshBuilder Extrusion(float fromZ, float toZ, params ReadOnlySpan<Vector2> profile)
    {
        using (Placed(Frame(Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, Vector3.Zero)))
            return Prism(fromZ, toZ, profile);
    }

    /// <summary>A side view (z, y), convex or not, given a width along x: guns, hulls, cars.</summary>
    public MeshBuilder SideProfile(float width, params ReadOnlySpan<Vector2> profile)
    {
        using (Placed(Frame(Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, Vector3.Zero)))
            return Prism(-width / 2, width / 2, profile);
    }

    static Matrix4x4 Frame(Vector3 x, Vector3 y, Vector3 z, Vector3 origin) =>
        Matrix4x4.Create(new Vector4(x, 0), new Vector4(y, 0), new Vector4(z, 0), new Vector4(origin, 1));

    /// <summary>A level direction at right angles to the given one.</summary>
    static Vector3 Across(Vector3 along) =>
        MathF.Abs(along.Y) > 0.9999f ? Vector3.UnitX : Vector3.Cross(Vector3.UnitY, along).Normalized;

    static Vector3[] Corners(Vector3 centre, Vector2 half) =>
        [
            centre + new Vector3(-half.X, 0, -half.Y),
            centre + new Vector3(-half.X, 0, half.Y),
            centre + new Vector3(half.X, 0, half.Y),
            centre + new Vector3(half.X, 0, -half.Y),
        ];

    static Vector3[] Octagon(Vector3 centre, Vector2 half, float spread)
    {
        var corners = Corners(centre, half);
        var points = new Vector3[8];
        for (var i = 0; i < points.Length; i++)
            points[i] = corners[i / 2] + Heading(180 + (i + 1) / 2 * 90) * spread;
        return points;
    }

    /// <summary>The wall between two loops that both run clockwise seen from above.</summary>
    void Band(Vector3[] lower, Vector3[] upper, BoneWeights? lowerSkin = null, BoneWeights? upperSkin = null)
    {
        for (var i = 0; i < lower.Length; i++)
        {
            int next = (i + 1) % lower.Length;
            AddFan([lower[i], lower[next], upper[next], upper[i]], [lowerSkin, lowerSkin, upperSkin, upperSkin]);
        }
    }

    MeshBuilder Underside(Vector3[] loop) => Face([.. Enumerable.Reverse(loop)]);
}
