/*
 * Poses meshes on the processor and appends them to the batch's shared lists. Add fills bones,
 * AddVertices transforms and colours the vertices once, and AddTriangles then picks the triangles
 * that face the sun for the shadows and those that face the eye for the visible pass. A silhouette
 * gets a recoloured copy of the posed vertices. bones and palette are scratch space that the next
 * mesh overwrites.
 */
using System.Runtime.InteropServices;

namespace Varno.Desktop.Drawing;

sealed partial class Batch
{
    const float StrongestRimPower = 4;

    readonly Matrix4x4[] bones = new Matrix4x4[byte.MaxValue + 1];
    /// <summary>
    /// Entry 0 is the plain tint and entry i + 1 the material's colour i times that tint, which
    /// leaves room for 255 colours.
    /// </summary>
    readonly Vector4[] palette = new Vector4[byte.MaxValue + 1];

    /// <summary>Adds a mesh to a pass, unless there is none, and to the shadows.</summary>
    public void Add(MeshRenderer renderer, in Look look, Pass? pass, bool castsShadow)
    {
        var mesh = renderer.Mesh!;
        int first = vertices.Count;
        int boneCount = renderer is SkinnedRenderer skinned ? PoseBones(skinned) : 0;
        // A skinned renderer without bones is placed like a rigid mesh.
        bones[0] = boneCount > 0 ? bones[0] : renderer.Object.LocalToWorld;
        AddVertices(mesh, Math.Max(1, boneCount), look, look.Tint, look.IsLit);

        // Mirroring reverses the winding. Only the first bone is asked, so the bones of a mesh
        // must agree on it.
        bool mirrored = bones[0].GetDeterminant() < 0;
        // Comes before the test for a pass, so that a mesh without one can still cast a shadow.
        if (castsShadow)
            AddTriangles(Pass.Shadows, mesh, first, mirrored);
        if (pass is not { } shown)
            return;
        AddTriangles(shown, mesh, first, mirrored);
        EndRun(shown, look.Material);
        if (look.Material.Silhouette is { } color)
            AddSilhouette(mesh, first, color.ToVector4(), look.Material.SilhouetteRimPower, mirrored);
    }

    /// <summary>
    /// Leaves EndRun to the caller, so that many particles share one run. The placement must not
    /// mirror, or the wrong sides are kept.
    /// </summary>
    void AddRigid(Pass pass, Mesh mesh, Matrix4x4 placement, in Look look, Vector4 tint, bool lit)
    {
        int first = vertices.Count;
        bones[0] = placement;
        AddVertices(mesh, 1, look, tint, lit);
        AddTriangles(pass, mesh, first, mirrored: false);
    }

    int PoseBones(SkinnedRenderer renderer)
    {
        for (var i = 0; i < renderer.Bones.Length; i++)
            bones[i] = renderer.BoneMatrix(i);
        return renderer.Bones.Length;
    }

    void AddVertices(Mesh mesh, int boneCount, in Look look, Vector4 tint, bool lit)
    {
        var colors = look.Material.Palette;
        palette[0] = tint;
        for (var i = 0; i < colors.Length; i++)
            palette[i + 1] = tint * colors[i].ToVector4();

        var source = mesh.Vertices;
        var posed = Grow(vertices, source.Length);
        for (var i = 0; i < source.Length; i++)
        {
            ref readonly var vertex = ref source[i];
            // A bone number out of range falls back to the first, which keeps out matrices left by
            // earlier meshes.
            ref readonly var bone = ref bones[vertex.Bone < boneCount ? vertex.Bone : 0];
            var position = Vector3.Transform(vertex.Position, bone);
            if (vertex.SecondWeight > 0 && vertex.SecondBone < boneCount)
            {
                var pulled = Vector3.Transform(vertex.Position, bones[vertex.SecondBone]);
                // A weight of 51 moves the vertex a fifth of the way to its second bone. The
                // normal follows the first bone alone.
                position = Vector3.Lerp(position, pulled, vertex.SecondWeight / 255f);
            }
            var normal = Vector3.TransformNormal(vertex.Normal, bone);
            // Unlit vertices get a zero normal, and the small term keeps a zero normal from
            // dividing by zero.
            normal *= lit ? 1 / MathF.Sqrt(normal.LengthSquared() + 1e-12f) : 0;
            var color = vertex.Color.ToVector() * palette[vertex.Slot <= colors.Length ? vertex.Slot : 0];
            posed[i] = new DrawVertex(position, normal, PackedColor.From(color));
        }

        if (look.Material.Texture != null)
            for (var i = 0; i < source.Length; i++)
                posed[i].Uv = look.Place(mesh.Uvs?[i] ?? Wrapped(source[i]));
    }

    static Vector2 Wrapped(in Vertex vertex)
    {
        var at = vertex.Position;
        // Surfaces facing mostly up or down are mapped from above, others by height and X + Z, so
        // that walls along either axis get a changing U.
        return MathF.Abs(vertex.Normal.Y) > 0.7f ? new(at.X, at.Z) : new(at.X + at.Z, at.Y);
    }

    /// <summary>Leaves out those that face away, which a software renderer would only find out at a higher price.</summary>
    void AddTriangles(Pass pass, Mesh mesh, int first, bool mirrored)
    {
        var eye = pass == Pass.Shadows ? sun : view.Eye;
        var list = indices[(int)pass];
        var source = mesh.Indices;
        var posed = CollectionsMarshal.AsSpan(vertices)[first..];
        var kept = Grow(list, source.Length);
        int count = 0;
        for (var i = 0; i < source.Length; i += 3)
        {
            var (a, b, c) = (source[i], source[mirrored ? i + 2 : i + 1], source[mirrored ? i + 1 : i + 2]);
            var corner = posed[a].Position;
            var outward = Vector3.Cross(posed[b].Position - corner, posed[c].Position - corner);

            // Written either way and then counted or not: a branch here would be mispredicted half the time.
            (kept[count], kept[count + 1], kept[count + 2]) = (first + a, first + b, first + c);
            // Flat or edge-on triangles give zero and are dropped too. count never passes i, so
            // the next write stays inside the grown part.
            count += 3 * (Vector3.Dot(outward, eye - corner) > 0 ? 1 : 0);
        }
        CollectionsMarshal.SetCount(list, list.Count - source.Length + count);
    }

    void AddSilhouette(Mesh mesh, int posedFirst, Vector4 color, float rimPower, bool mirrored)
    {
        int first = vertices.Count;
        var copy = Grow(vertices, mesh.Vertices.Length);
        // Taken after Grow, which may have moved the list's storage.
        CollectionsMarshal.AsSpan(vertices).Slice(posedFirst, copy.Length).CopyTo(copy);
        // Alpha carries the rim power as a share of the strongest: 3 is stored as 0.75.
        foreach (ref var vertex in copy)
            vertex.Color = PackedColor.From(color with { W = rimPower / StrongestRimPower });
        AddTriangles(Pass.Silhouettes, mesh, first, mirrored);
    }
}
