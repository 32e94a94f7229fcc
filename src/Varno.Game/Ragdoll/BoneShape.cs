/*
 * Describes a collider as plain data and applies it to a bone. Each shape's FitTo gets a collider
 * of its kind from ColliderOf, which also sets the centre, and then writes its own dimensions.
 */
namespace Varno.Game.Ragdoll;

/// <summary>A bone's collider, in the bone's own space. Bones run from their origin along negative x.</summary>
public abstract record BoneShape
{
    /// <summary>Gives the bone this collider, reusing the one it has.</summary>
    public abstract Collider FitTo(SceneObject bone);

    static T ColliderOf<T>(SceneObject bone, Vector3 center)
        where T : Collider, new()
    {
        // Looks for a collider of whatever kind, so that one of another kind is reported by the
        // throw below and doesn't end up beside a second collider.
        var collider = bone.Get<Collider>() ?? bone.Add<T>();
        if (collider is not T fitting)
            throw new InvalidCastException($"{collider} is in the way of the ragdoll's {typeof(T).Name}.");
        fitting.Center = center;
        return fitting;
    }

    public sealed record Box(Vector3 Size, Vector3 Center) : BoneShape
    {
        public override Collider FitTo(SceneObject bone)
        {
            var box = ColliderOf<BoxCollider>(bone, Center);
            box.Size = Size;
            return box;
        }
    }

    public sealed record Capsule(float Height, float Radius) : BoneShape
    {
        public override Collider FitTo(SceneObject bone)
        {
            // Half the height along negative x puts one end at the joint: a height of 0.5 gives a
            // centre of -0.25 and a span from 0 to -0.5.
            var capsule = ColliderOf<CapsuleCollider>(bone, new(-Height / 2, 0, 0));
            (capsule.Height, capsule.Radius, capsule.Axis) = (Height, Radius, Axis.X);
            return capsule;
        }
    }

    public sealed record Sphere(float Radius) : BoneShape
    {
        public override Collider FitTo(SceneObject bone)
        {
            // The centre lies one radius out, so the sphere's surface touches the bone's origin.
            var sphere = ColliderOf<SphereCollider>(bone, new(-Radius, 0, 0));
            sphere.Radius = Radius;
            return sphere;
        }
    }
}
