namespace Varno.Desktop.Drawing;

/// <summary>What the last picture cost.</summary>
public sealed class DrawStatistics
{
    public int DrawCalls { get; private set; }
    public int Triangles { get; private set; }

    /// <summary>Notes one draw call.</summary>
    internal void Count(int triangles)
    {
        DrawCalls++;
        Triangles += triangles;
    }

    internal void Reset() => DrawCalls = Triangles = 0;
}
