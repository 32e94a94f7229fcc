namespace Varno.Game.World.Culling;

/// <summary>Marks a sphere that keeps its area on for as long as the camera sees it.</summary>
public sealed class AreaCullingBoundSphere : Behaviour
{
    public float radius;
    public CulledArea? parentArea;
}
