using System.Runtime.InteropServices;

namespace Varno.Desktop.Drawing;

/// <summary>
/// Everything small, skinned or see-through in one camera's picture, posed and coloured on the processor and put into
/// one buffer. A crowd is then a single draw call, and its shadows reuse the posed vertices.
/// </summary>
sealed partial class Batch(DrawStatistics statistics)
{
    readonly GeometryBuffer buffer = new(statistics);
    readonly List<DrawVertex> vertices = [];
    readonly List<int> allIndices = [];
    readonly List<int>[] indices = [.. Enum.GetValues<Pass>().Select(_ => new List<int>())];
    readonly List<Run>[] runs = [.. Enum.GetValues<Pass>().Select(_ => new List<Run>())];
    readonly int[] passStarts = new int[Enum.GetValues<Pass>().Length];
    Viewpoint view;
    Vector3 sun;

    public void Begin(in Viewpoint fromCamera, Vector3 sunPosition)
    {
        view = fromCamera;
        sun = sunPosition;
        vertices.Clear();
        Array.ForEach(indices, static list => list.Clear());
        Array.ForEach(runs, static list => list.Clear());
    }

    public void Upload()
    {
        allIndices.Clear();
        for (var pass = 0; pass < indices.Length; pass++)
        {
            passStarts[pass] = allIndices.Count;
            allIndices.AddRange(indices[pass]);
        }
        buffer.Upload(CollectionsMarshal.AsSpan(vertices), CollectionsMarshal.AsSpan(allIndices), Gl.StreamDraw);
    }

    public ReadOnlySpan<Run> Runs(Pass pass) => CollectionsMarshal.AsSpan(runs[(int)pass]);

    public void Draw(Pass pass) => buffer.Draw(passStarts[(int)pass], indices[(int)pass].Count);

    public void Draw(Pass pass, in Run run) => buffer.Draw(passStarts[(int)pass] + run.First, run.Count);

    /// <summary>Gives the pass's triangles that belong to no run yet to one with this material.</summary>
    void EndRun(Pass pass, Material material)
    {
        var list = runs[(int)pass];
        int first = list.Count > 0 ? list[^1].First + list[^1].Count : 0;
        var run = new Run(
            material.Texture,
            material.Shading == Shading.Additive,
            material.Shading == Shading.Water,
            first,
            indices[(int)pass].Count - first
        );
        if (list.Count > 0 && list[^1] with { First = run.First, Count = run.Count } == run)
            list[^1] = list[^1] with { Count = list[^1].Count + run.Count };
        else if (run.Count > 0)
            list.Add(run);
    }

    static Span<T> Grow<T>(List<T> list, int count)
    {
        CollectionsMarshal.SetCount(list, list.Count + count);
        return CollectionsMarshal.AsSpan(list)[^count..];
    }

    /// <summary>Triangles in a row that one draw call can take.</summary>
    public readonly record struct Run(Texture? Texture, bool Additive, bool Water, int First, int Count);
}
