namespace Varno.Desktop.Drawing;

/// <summary>
/// A large mesh kept on the graphics card. Its triangles are sorted into clusters by place and by the way they face,
/// so that a city block that is half in view costs a fraction of its triangles, in one draw call.
/// </summary>
sealed class ResidentMesh : IDisposable
{
    const float CellSize = 16; // metres

    readonly GeometryBuffer buffer;
    readonly Cluster[] clusters;
    readonly int[] shown;
    readonly float[] distances;
    readonly nint[] offsets;
    readonly int[] counts;

    public ResidentMesh(Mesh mesh, DrawStatistics statistics)
    {
        int[] triangles = [.. Enumerable.Range(0, mesh.TriangleCount)];
        long[] keys = Array.ConvertAll(triangles, triangle => ClusterKey(mesh, triangle) << 24 | (uint)triangle);
        Array.Sort(keys, triangles);
        var indices = new int[mesh.Indices.Length];
        for (var i = 0; i < indices.Length; i++)
            indices[i] = mesh.Indices[triangles[i / 3] * 3 + i % 3];

        List<Cluster> found = [];
        for (int first = 0, end = 1; end <= keys.Length; end++)
        {
            if (end < keys.Length && keys[end] >> 24 == keys[first] >> 24)
                continue;
            found.Add(Cluster.Around(mesh, indices, first * 3, (end - first) * 3));
            first = end;
        }
        clusters = [.. found];
        shown = new int[clusters.Length];
        distances = new float[clusters.Length];
        offsets = new nint[clusters.Length];
        counts = new int[clusters.Length];

        buffer = new GeometryBuffer(statistics);
        var vertices = Array.ConvertAll(mesh.Vertices, v => new DrawVertex(v.Position, v.Normal, v.Color));
        buffer.Upload(vertices, indices, Gl.StaticDraw);
    }

    /// <summary>Draws the clusters that lie in a view and may face its eye.</summary>
    public unsafe void Draw(ShaderProgram program, Matrix4x4 localToWorld, in Viewpoint view)
    {
        if (!Matrix4x4.Invert(localToWorld, out var worldToLocal))
            return;
        var frustum = new Frustum(localToWorld * view.WorldToClip);
        var eye = Vector3.Transform(view.Eye, worldToLocal);
        int ranges = 0;
        for (var i = 0; i < clusters.Length; i++)
        {
            ref readonly var cluster = ref clusters[i];
            if (frustum.Touches(cluster.Bounds) && !cluster.FacesAwayFrom(eye))
                (shown[ranges], distances[ranges++]) = (i, Vector3.DistanceSquared(eye, cluster.Bounds.Center));
        }

        // Nearest first, so that what is hidden is never shaded.
        Array.Sort(distances, shown, 0, ranges);
        for (var i = 0; i < ranges; i++)
            (offsets[i], counts[i]) = (clusters[shown[i]].First * sizeof(int), clusters[shown[i]].Count);
        program.Set("model", localToWorld);
        Gl.FrontFace(localToWorld.GetDeterminant() < 0 ? Gl.CounterClockwise : Gl.Clockwise);
        buffer.Draw(offsets.AsSpan(0, ranges), counts.AsSpan(0, ranges));
        Gl.FrontFace(Gl.Clockwise);
    }

    public void Dispose() => buffer.Dispose();

    /// <summary>Five bits for the facing, then ten each for the cell's z, x and y.</summary>
    static long ClusterKey(Mesh mesh, int triangle)
    {
        ref readonly var corner = ref mesh.Vertices[mesh.Indices[triangle * 3]];
        var cell = (corner.Position - mesh.Bounds.Min) / CellSize;
        static long Bits(float value) => Math.Min((long)value, 1023);

        // A software renderer pays for each cluster, so only the six square facings get their own.
        var facing = Vector3.Truncate(corner.Normal * 1.05f) + Vector3.One;
        long bucket = (long)(facing.Y * 9 + facing.X * 3 + facing.Z);
        return bucket << 30 | Bits(cell.Z) << 20 | Bits(cell.X) << 10 | Bits(cell.Y);
    }

    /// <summary>Triangles whose normals all lie within <paramref name="Spread"/>, a distance, of one normal.</summary>
    readonly record struct Cluster(int First, int Count, Bounds Bounds, Vector3 Normal, float Spread)
    {
        public static Cluster Around(Mesh mesh, int[] indices, int first, int count)
        {
            var sample = mesh.Vertices[indices[first]];
            var (min, max, spread) = (sample.Position, sample.Position, 0f);
            foreach (int index in indices.AsSpan(first, count))
            {
                ref readonly var vertex = ref mesh.Vertices[index];
                (min, max) = (Vector3.Min(min, vertex.Position), Vector3.Max(max, vertex.Position));
                spread = MathF.Max(spread, Vector3.Distance(vertex.Normal, sample.Normal));
            }
            return new(first, count, Bounds.Around((min + max) / 2, max - min), sample.Normal, spread);
        }

        public bool FacesAwayFrom(Vector3 eye)
        {
            var toEye = eye - Bounds.Center;
            return Vector3.Dot(Normal, toEye) + Spread * toEye.Length() + Bounds.Extents.Length() < 0;
        }
    }
}
