/*
 * Covers the player's skin with a static material and an attached effect, and later puts the
 * latest look back. electroStaticPlane doubles as the flag for whether the static shows, while
 * isChangingClothes makes OnFrame hold off ending it until the wait is over.
 */
using Varno.Game.Session;
using Varno.Game.World.Effects;

namespace Varno.Game.Player.Juice;

// The crackle that covers a change of clothes, and that gives a flat player away in a match.
public sealed partial class PlayerJuice
{
    public const string FlatMaterialPath = "02_Materials/03_CharacterEffects/SkinMat_ElectroStatic_Animated";

    static readonly Wait ChangeOfClothes = Wait.Seconds(0.4f);
    static readonly Vector3 StaticCentre = new(0, 1.29f, 0);

    public Template electroStaticTemplate = null!;

    SkinnedRenderer skinMesh = null!;
    Material? playerMaterial;
    SceneObject? electroStaticPlane;
    bool isChangingClothes;

    public bool ShowsStatic => electroStaticPlane != null;

    bool IsFlatInMatch => isFlat && ApplicationModel.IsNetworked;

    /// <summary>Told of each new look, which is the one to show when the static ends.</summary>
    public void clothingSwapDistort(Material? playerSkinMaterial, bool animateElectroStatic)
    {
        playerMaterial = playerSkinMaterial;
        if (ShowsStatic)
            Wear(Assets.Load<Material>(FlatMaterialPath));
        // The short static is started by the owner's copy alone, and not when static already shows
        // or a flat player in a match is due to have it anyway.
        if (!IsOwn || ShowsStatic || IsFlatInMatch || !animateElectroStatic)
            return;
        sync.SetShowIsFlatCondition();
        Run(waitAndResetClothing());
    }

    public void setClothingChanging(string yesOrNo)
    {
        // Any other string leaves the flag as it was.
        if (yesOrNo is "yes" or "no")
            isChangingClothes = yesOrNo == "yes";
    }

    public void showIsFlatCondition()
    {
        // Set even if the static already shows, or OnFrame could end it in the middle of the
        // change.
        isChangingClothes = true;
        if (ShowsStatic)
            return;
        electroStaticPlane = electroStaticTemplate.Instantiate(Object);
        electroStaticPlane.LocalPosition = StaticCentre;
        Wear(Assets.Load<Material>(FlatMaterialPath));
        skinMesh.Object.Add<AnimatedTextureExtended>();
    }

    public void showIsNormalCondition()
    {
        if (electroStaticPlane == null)
            return;
        electroStaticPlane.Destroy();
        electroStaticPlane = null;
        skinMesh.Object.Get<AnimatedTextureExtended>().OrNull()?.DestroyComponent();
        // This is the look stored last, which may differ from the one worn when the static began.
        Wear(playerMaterial);
    }

    IEnumerator waitAndResetClothing()
    {
        yield return ChangeOfClothes;
        sync.SetShowClothingChanging("no");
    }

    void Wear(Material? material)
    {
        skinMesh.Material = material;
        sync.clothing.ensurePlayerVisibleBehindObjects();
    }
}
