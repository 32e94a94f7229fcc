namespace Varno.Content.Characters;

/// <summary>
/// One of the three bone trees that people are built on. They differ in names, axes and in-between bones, but share
/// the joints of <see cref="Anatomy"/>, so every body mesh and every clip fits them all.
/// </summary>
public sealed partial class Skeleton
{
    readonly List<Bone> bones = [];

    Skeleton() { }

    /// <summary>Give this to the animator or clip player on the armature.</summary>
    public Rig Rig => field ??= new(bones.Select(bone => bone.ToJoint()));

    /// <summary>From the armature.</summary>
    public string PathOf(BodyPart part) => bones.First(bone => bone.Part == part).Path;

    /// <summary>An object "Armature", with the feet at its origin, that holds the bare bones under "RootJoint".</summary>
    public Template Armature()
    {
        var armature = new Template("Armature");
        foreach (var bone in bones)
        {
            var parent = bone.Parent == null ? armature : armature.Part(bone.Parent.Path);
            parent.Child(
                new Template(bone.Name) { LocalPosition = bone.LocalPosition, LocalRotation = bone.LocalRotation }
            );
        }
        return armature;
    }

    Bone Add(Bone? parent, string name, Vector3 position, Quaternion? rotation = null, BodyPart? part = null)
    {
        bones.Add(new(parent, name, position, rotation ?? Quaternion.Identity, part));
        return bones[^1];
    }

    /// <summary>Position and rotation are in the armature's space.</summary>
    sealed record Bone(Bone? Parent, string Name, Vector3 Position, Quaternion Rotation, BodyPart? Part)
    {
        public string Path => Parent == null ? Name : $"{Parent.Path}/{Name}";
        public Vector3 LocalPosition => ParentRotation.Inverted * (Position - (Parent?.Position ?? Vector3.Zero));
        public Quaternion LocalRotation => ParentRotation.Inverted * Rotation;
        Quaternion ParentRotation => Parent?.Rotation ?? Quaternion.Identity;

        public RigJoint ToJoint() =>
            new(Part?.ToString() ?? Name, Path, LocalPosition, Rotation, ParentRotation)
            {
                SteadyAgainst = Part == BodyPart.Chest ? nameof(BodyPart.Hips) : null,
            };
    }
}
