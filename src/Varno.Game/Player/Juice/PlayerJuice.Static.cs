using Varno.Game.Session;

namespace Varno.Game.Player.Juice;

// The crackle that covers a change of clothes, and that gives a flat player away in a match.
public sealed partial class PlayerJuice
{
    public const string FlatMaterialPath = "02_Materials/03_CharacterEffects/SkinMat_ElectroStatic_Animated";

    static readonly Wait ChangeOfClothes = Wait.Seconds(0.4f);
    static readonly Vector3 StaticCentre = new(0, 1.29f, 0);
    static readonly Vector2 CrawlSpeed = new(7, -3); // textures a second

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
        if (!IsOwn || ShowsStatic || IsFlatInMatch || !animateElectroStatic)
            return;
        sync.SetShowIsFlatCondition();
        Run(waitAndResetClothing());
    }

    public void setClothingChanging(string yesOrNo)
    {
        if (yesOrNo is "yes" or "no")
            isChangingClothes = yesOrNo == "yes";
    }

    public void showIsFlatCondition()
    {
        isChangingClothes = true;
        if (ShowsStatic)
            return;
        electroStaticPlane = electroStaticTemplate.Instantiate(Object);
        electroStaticPlane.LocalPosition = StaticCentre;
        Wear(Assets.Load<Material>(FlatMaterialPath));
    }

    public void showIsNormalCondition()
    {
        if (electroStaticPlane == null)
            return;
        electroStaticPlane.Destroy();
        electroStaticPlane = null;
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

    void CrawlStatic()
    {
        if (ShowsStatic)
            skinMesh.OwnMaterial.TextureOffset += CrawlSpeed * Clock.Delta;
    }
}
