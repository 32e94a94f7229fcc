namespace Varno.Engine.Rendering;

/// <summary>Shows a mesh whose vertices follow bones. The mesh can be swapped for any other made on the same skeleton.</summary>
public sealed class SkinnedRenderer : MeshRenderer
{
    SceneObject[] bones = [];
    Matrix4x4[] meshToBone = [];

    public ReadOnlySpan<SceneObject> Bones => bones;

    // Its bones move without telling it.
    internal override bool ReportsChanges => false;

    /// <summary>Follows the first bone and not this object, because a ragdoll leaves its object behind.</summary>
    public override Bounds Bounds
    {
        get
        {
            var mesh = Mesh;
            if (bones.Length == 0 || mesh == null)
                return base.Bounds;
            var pose = BoneMatrix(0);
            float reach = mesh.Bounds.Size.Length() * pose.Y.Length();
            return Bounds.Around(Vector3.Transform(mesh.Bounds.Center, pose), new Vector3(reach));
        }
    }

    /// <summary>
    /// Takes the bones in the order in which the vertices number them, the hips first. They must stand in the pose
    /// that the mesh was modelled in, and this renderer must be on its object already.
    /// </summary>
    public void Bind(params SceneObject[] skeleton)
    {
        bones = skeleton;
        meshToBone = Array.ConvertAll(skeleton, bone => Object.LocalToWorld * Inverse(bone.LocalToWorld));
    }

    /// <summary>Takes a vertex that follows this bone from the mesh to the world.</summary>
    public Matrix4x4 BoneMatrix(int bone) =>
        bones[bone] == null ? Object.LocalToWorld : meshToBone[bone] * bones[bone].LocalToWorld;

    static Matrix4x4 Inverse(Matrix4x4 pose) => Matrix4x4.Invert(pose, out var inverse) ? inverse : Matrix4x4.Identity;
}
