namespace Varno.Game.Rivals.GuardPosts;

/// <summary>Marks a sphere that keeps its post's guards awake for as long as the camera sees it.</summary>
public sealed class GuardPostBoundingSphere : Behaviour
{
    public float radius;
}
