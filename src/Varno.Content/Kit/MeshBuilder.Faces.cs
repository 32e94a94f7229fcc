namespace Varno.Content.Kit;

// Flat faces. All are seen from one side only: the one from which their corners run clockwise.
public sealed partial class MeshBuilder
{
    const float SmallestArea = 1e-9f;

    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c) => Face(a, b, c);

    public MeshBuilder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d) => Face(a, b, c, d);

    /// <summary>A convex face.</summary>
    public MeshBuilder Face(params ReadOnlySpan<Vector3> corners)
    {
        AddFan(corners, []);
        return this;
    }

    /// <summary>A convex face seen from both sides: flags, sails, leaves.</summary>
    public MeshBuilder Sheet(params ReadOnlySpan<Vector3> corners)
    {
        Span<Vector3> reversed = [.. corners];
        reversed.Reverse();
        return Face(corners).Face(reversed);
    }

    /// <summary>A level rectangle that faces up; the size is along x and z.</summary>
    public MeshBuilder Floor(Vector3 centre, Vector2 size) =>
        Rectangle(centre, new(size.X / 2, 0, 0), new(0, 0, size.Y / 2));

    /// <summary>An upright rectangle that faces -z, toward someone looking along z.</summary>
    public MeshBuilder Panel(Vector3 centre, Vector2 size) =>
        Rectangle(centre, new(size.X / 2, 0, 0), new(0, size.Y / 2, 0));

    /// <summary>A <see cref="Panel"/> that shows the whole of its material's texture.</summary>
    public MeshBuilder Picture(Vector3 centre, Vector2 size)
    {
        int first = vertices.Count;
        Panel(centre, size);
        for (var i = 0; first + i < vertices.Count; i++)
            uvs[first + i] = new(i / 2, i is 1 or 2 ? 1 : 0);
        return this;
    }

    /// <summary>A level disc that faces up.</summary>
    public MeshBuilder Disc(Vector3 centre, float radius, int sides = 16) => Ring(centre, 0, radius, sides);

    /// <summary>A level ring that faces up, or the slice of it that spans an arc in degrees about +z.</summary>
    public MeshBuilder Ring(Vector3 centre, float inner, float outer, int sides = 24, float arc = 360)
    {
        for (var i = 0; i < sides; i++)
        {
            var from = Heading(arc * i / sides - arc / 2);
            var to = Heading(arc * (i + 1) / sides - arc / 2);
            Face(centre + from * inner, centre + from * outer, centre + to * outer, centre + to * inner);
        }
        return this;
    }

    /// <summary>A level face of any outline (x, z), convex or not, that faces up.</summary>
    public MeshBuilder Polygon(float y, params ReadOnlySpan<Vector2> outline)
    {
        Cap(Outline.Clockwise(outline), y, facesUp: true);
        return this;
    }

    static Vector3 Heading(float degrees)
    {
        var (sin, cos) = float.SinCosPi(degrees / 180);
        return new(sin, 0, cos);
    }

    MeshBuilder Rectangle(Vector3 centre, Vector3 right, Vector3 up) =>
        Face(centre - right - up, centre - right + up, centre + right + up, centre + right - up);

    void Cap(Vector2[] outline, float y, bool facesUp)
    {
        int first = vertices.Count;
        var corners = Array.ConvertAll(outline, point => new Vector3(point.X, y, point.Y));
        if (!AddCorners(corners, [], flipped: !facesUp))
            return;
        foreach (var (a, b, c) in Outline.Triangulate(outline))
            AddTriangle(first + a, first + b, first + c, flipped: !facesUp);
    }

    void AddFan(ReadOnlySpan<Vector3> corners, ReadOnlySpan<BoneWeights?> skins)
    {
        int first = vertices.Count;
        if (!AddCorners(corners, skins, flipped: false))
            return;
        for (var i = 2; i < corners.Length; i++)
            if (Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]).Length() > SmallestArea)
                AddTriangle(first, first + i - 1, first + i, flipped: false);
    }

    void AddTriangle(int a, int b, int c, bool flipped) =>
        indices.AddRange(flipped == brush.Mirrored ? [a, b, c] : (ReadOnlySpan<int>)[a, c, b]);

    /// <summary>Adds the vertices of one face, unless it has no area.</summary>
    bool AddCorners(ReadOnlySpan<Vector3> corners, ReadOnlySpan<BoneWeights?> skins, bool flipped)
    {
        Span<Vector3> placed = stackalloc Vector3[corners.Length];
        for (var i = 0; i < corners.Length; i++)
            placed[i] = Vector3.Transform(corners[i], brush.Placement);
        var area = Vector3.Zero;
        for (var i = 2; i < placed.Length; i++)
            area += Vector3.Cross(placed[i - 1] - placed[0], placed[i] - placed[0]);
        if (area.Length() < SmallestArea)
            return false;

        var normal = brush.Glows ? Vector3.Zero : area / (flipped == brush.Mirrored ? area.Length() : -area.Length());
        float brightness = 1 + brush.Jitter * Scatter(vertices.Count);
        for (var i = 0; i < placed.Length; i++)
        {
            float shade = brightness * FootShadeAt(placed[i].Y);
            var vertex = new Vertex
            {
                Position = placed[i],
                Normal = normal,
                Color = PackedColor.From(brush.Color * new Vector4(shade, shade, shade, 1)),
                Slot = brush.Slot,
            };
            ((skins.IsEmpty ? null : skins[i]) ?? brush.Skin)?.ApplyTo(ref vertex);
            vertices.Add(vertex);
        }
        return true;
    }

    float FootShadeAt(float y) =>
        brush.FootHeight > 0 ? 1 - brush.FootShade * Math.Clamp(1 - (y - brush.Foot) / brush.FootHeight, 0, 1) : 1;

    /// <summary>A value from -1 to 1 that looks random but is the same on every machine and draws from no seed.</summary>
    static float Scatter(int key)
    {
        uint bits = (uint)(key + 1) * 0x9E3779B1;
        bits = (bits ^ (bits >> 15)) * 0x85EBCA6B;
        return ((bits ^ (bits >> 13)) & 0xFFFF) / 32767.5f - 1;
    }
}
