namespace Varno.Game.Ragdoll;

/// <summary>
/// Adds physics to a skeleton at the moment its character goes limp: a collider and a body for each bone of a table, and
/// a joint to its parent. A builder serves one build; components that the bones still have are set up again.
/// </summary>
public abstract class RagdollFactory(RagdollBone[] bones, string? materialPath)
{
    public const string rootBoneName = "Armature/RootJoint";
    public const string RagdollMaterialPath = "02_materials/07_Physics Materials/DefaultPhysicsRagdoll";

    const float AngularDrag = 0.05f;

    // In build order, the root bone's first.
    public readonly List<Collider> allColliders = [];
    public readonly List<Body> allRigidbodies = [];
    public readonly List<RagdollJoint> allCharacterJoints = [];

    readonly SurfaceMaterial? physicMaterial = materialPath == null ? null : Assets.Load<SurfaceMaterial>(materialPath);

    /// <summary>Builds the ragdoll under a character's root object. Throws at a bone that is missing or has another kind of collider.</summary>
    public void CreateRagdollComponents(SceneObject gameObject)
    {
        foreach (var row in bones)
        {
            var bone = gameObject.At(row.Path);
            bone.Layer = Layer.Ragdoll;
            allColliders.Add(CreateCollider(bone, row));
            allRigidbodies.Add(CreateRigidbody(bone, row));
            if (row.Parent != null)
                allCharacterJoints.Add(CreateCharacterJoint(bone, row, gameObject.At(row.Parent)));
        }
    }

    Collider CreateCollider(SceneObject bone, RagdollBone row)
    {
        var collider = row.Shape.FitTo(bone);
        collider.IsTrigger = false;
        collider.Material = physicMaterial;
        return collider;
    }

    static Body CreateRigidbody(SceneObject bone, RagdollBone row)
    {
        var body = bone.GetOrAdd<Body>();
        body.IsKinematic = false;
        body.UseGravity = true;
        body.Mass = row.Kind.Mass;
        body.Drag = 0;
        body.AngularDrag = AngularDrag;
        body.Locks = Locks.None;
        return body;
    }

    static RagdollJoint CreateCharacterJoint(SceneObject bone, RagdollBone row, SceneObject parent)
    {
        var joint = bone.GetOrAdd<RagdollJoint>();
        joint.Anchor = Vector3.Zero;
        (joint.Axis, joint.SwingAxis) = (row.Axis, row.SwingAxis);
        (joint.LowTwist, joint.HighTwist) = (row.Kind.LowTwist, row.Kind.HighTwist);
        (joint.Swing1, joint.Swing2) = (row.Kind.Swing, 0);
        joint.Connected = parent.Get<Body>();
        return joint;
    }
}
