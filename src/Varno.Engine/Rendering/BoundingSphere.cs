namespace Varno.Engine.Rendering;

/// <summary>A sphere that a <see cref="CullingGroup"/> watches.</summary>
public record struct BoundingSphere(Vector3 Position, float Radius);
