/*
 * Dresses the Skin child once, at the start, in a material and a mesh drawn independently at
 * random.
 */
namespace Varno.Game.Crowd.Civilians;

/// <summary>Gives a body any look and any build.</summary>
public sealed class MaterialHandler : Behaviour
{
    protected override void OnFirstRun()
    {
        var materials = Assets.LoadAll<Material>("02_Materials/03_Character");
        var meshes = Assets.LoadAll<Mesh>("01_Characters&Weapons/02_Char_BodyTypes/01_Skins");
        // With nothing to draw from, the skin keeps what it has.
        if (materials.Length == 0 || meshes.Length == 0)
            return;
        var skin = Object.At("Skin").Require<SkinnedRenderer>();
        (skin.Material, skin.Mesh) = (Rng.Pick(materials), Rng.Pick(meshes));
    }
}
