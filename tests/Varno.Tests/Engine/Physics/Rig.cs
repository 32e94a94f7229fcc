namespace Varno.Tests.Engine.Physics;

/// <summary>The pieces that physics tests are put together from.</summary>
static class Rig
{
    public static SceneObject Place(Vector3 at, params Component[] components)
    {
        var thing = SceneObject.Create("Thing");
        thing.Position = at;
        foreach (var component in components)
            thing.Add(component);
        return thing;
    }

    public static BoxCollider Block(Vector3 at, Vector3 size) =>
        Place(at, new BoxCollider { Size = size }).Require<BoxCollider>();

    /// <summary>Its top is at height 0.</summary>
    public static BoxCollider Floor() => Block(new(0, -0.5f, 0), new(1000, 1, 1000));

    public static Body Ball(Vector3 at, float radius = 0.5f, bool gravity = true) =>
        Place(at, new SphereCollider { Radius = radius }, new Body { UseGravity = gravity }).Require<Body>();

    /// <summary>A level square of two triangles around the origin.</summary>
    public static MeshCollider Sheet(float size) =>
        new(
            [
                new(-size / 2, 0, -size / 2),
                new(-size / 2, 0, size / 2),
                new(size / 2, 0, size / 2),
                new(size / 2, 0, -size / 2),
            ],
            [0, 1, 2, 0, 2, 3]
        );
}
