/*
 * Owns a vertex array with its vertex and index buffers and draws stretches of the indices as
 * triangles. The constructor describes the vertex layout once, Upload replaces the contents of
 * both buffers, and Draw may then run repeatedly, noting its cost in the shared statistics. The
 * fields already create OpenGL objects, so the window must be open before construction.
 */
namespace Varno.Desktop.Drawing;

/// <summary>Vertices and indices on the graphics card.</summary>
sealed unsafe class GeometryBuffer : IDisposable
{
    readonly uint array = Gl.New(Gl.GenVertexArrays);
    readonly uint vertexBuffer = Gl.New(Gl.GenBuffers);
    readonly uint indexBuffer = Gl.New(Gl.GenBuffers);
    readonly DrawStatistics statistics;

    public GeometryBuffer(DrawStatistics statistics)
    {
        this.statistics = statistics;
        Gl.BindVertexArray(array);
        Gl.BindBuffer(Gl.ArrayBuffer, vertexBuffer);
        // The vertex array remembers this binding, so it must be bound first. Drawing then needs
        // only the array.
        Gl.BindBuffer(Gl.ElementBuffer, indexBuffer);
        // The offsets repeat the field order of DrawVertex and must change with it.
        Describe(0, 3, Gl.Float, offset: 0);
        Describe(1, 4, Gl.Byte, offset: 12);
        Describe(2, 4, Gl.UnsignedByte, offset: 16);
        Describe(3, 2, Gl.Float, offset: 20);
    }

    public void Upload(ReadOnlySpan<DrawVertex> vertices, ReadOnlySpan<int> indices, uint usage)
    {
        Gl.BindVertexArray(array);
        Gl.BindBuffer(Gl.ArrayBuffer, vertexBuffer);
        fixed (DrawVertex* data = vertices)
            Gl.BufferData(Gl.ArrayBuffer, vertices.Length * sizeof(DrawVertex), data, usage);
        fixed (int* data = indices)
            Gl.BufferData(Gl.ElementBuffer, indices.Length * sizeof(int), data, usage);
    }

    /// <summary>
    /// OpenGL wants the start in bytes: index 6 begins at byte 24.
    /// </summary>
    public void Draw(int firstIndex, int count) => Draw([firstIndex * sizeof(int)], [count]);

    /// <summary>Draws several stretches of the indices in one call.</summary>
    public void Draw(ReadOnlySpan<nint> byteOffsets, ReadOnlySpan<int> counts)
    {
        int total = 0;
        foreach (int count in counts)
            total += count;
        // An empty draw costs no call and is not counted.
        if (total == 0)
            return;
        Gl.BindVertexArray(array);
        fixed (nint* offsets = byteOffsets)
        fixed (int* lengths = counts)
            Gl.MultiDrawElements(Gl.Triangles, lengths, Gl.UnsignedInt, offsets, counts.Length);
        statistics.Count(total / 3);
    }

    public void Dispose()
    {
        Gl.Free(Gl.DeleteVertexArrays, array);
        Gl.Free(Gl.DeleteBuffers, vertexBuffer);
        Gl.Free(Gl.DeleteBuffers, indexBuffer);
    }

    static void Describe(uint attribute, int size, uint type, int offset)
    {
        Gl.EnableVertexAttribArray(attribute);
        // Whole-number types are normalized, so a signed byte of 127 reaches the shader as 1.
        Gl.VertexAttribPointer(attribute, size, type, (byte)(type == Gl.Float ? 0 : 1), sizeof(DrawVertex), offset);
    }
}
