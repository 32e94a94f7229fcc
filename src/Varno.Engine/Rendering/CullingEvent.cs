namespace Varno.Engine.Rendering;

/// <summary>A sphere of a <see cref="CullingGroup"/> came into view, left it, or crossed into another distance band.</summary>
public readonly record struct CullingEvent(int Index, bool WasVisible, bool IsVisible, int PreviousBand, int Band)
{
    public bool BecameVisible => IsVisible && !WasVisible;
    public bool BecameInvisible => WasVisible && !IsVisible;
}
