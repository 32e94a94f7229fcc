namespace Varno.Content.Characters;

/// <summary>
/// The visible part of a character: an "Armature" with its "RootJoint" and "Skin", to add behaviours to.
/// <code>
/// People.Armature(Skeleton.Deboned, Looks.Civilians[0]).With(new Animator(graph) { Rig = Skeleton.Deboned.Rig })
/// </code>
/// </summary>
public static class People
{
    /// <summary>The player's first coat.</summary>
    public static Material CrimsonCoat => Wardrobe.CoatMaterial(Color.Hex(0xE8182E), Color.Hex(0xFFB000));

    public static Template Armature(Skeleton skeleton, Look look, Build? build = null) =>
        Wear(skeleton.Armature(), skeleton, "Skin", Wardrobe.MeshOf(build ?? Build.Average), Wardrobe.MaterialOf(look));

    /// <summary>On the standard skeleton, with the greatcoat as a further child "Coat".</summary>
    public static Template PlayerArmature() =>
        Wear(Armature(Skeleton.Standard, Looks.Player), Skeleton.Standard, "Coat", Wardrobe.Greatcoat, CrimsonCoat);

    /// <summary>Scenery: somebody who plays one clip for ever, and is posed only while seen.</summary>
    public static Template Extra(Look look, Clip clip, Build? build = null, float headStart = 0) =>
        Armature(Skeleton.Deboned, look, build)
            .With(
                new ClipPlayer(clip)
                {
                    Rig = Skeleton.Deboned.Rig,
                    PlaysOnEnable = true,
                    HeadStart = headStart,
                    WhenUnseen = WhenUnseen.SkipPosing,
                }
            );

    static Template Wear(Template armature, Skeleton skeleton, string name, Mesh mesh, Material material)
    {
        armature.Child(
            new Template(name).With(new SkinnedRenderer { Mesh = mesh, Material = material }, out var renderer)
        );
        renderer.Bind([.. Enum.GetValues<BodyPart>().Select(part => armature.At(skeleton.PathOf(part)))]);
        return armature;
    }
}
