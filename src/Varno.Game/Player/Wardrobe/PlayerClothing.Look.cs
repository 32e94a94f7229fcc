/*
 * Changes what the player is seen in: the body's mesh and material, and the coat over them.
 * randomiseAppearance and setSelectedCoatSkin send plain numbers through sync.overflow, and
 * setAppearance and setSelectedCoatSkinId turn such numbers back into assets. Wear records the
 * look in currentProfile and passes it to Show, which touches the renderers; a mission costume
 * goes to Show directly and leaves the profile as it was.
 */
using Varno.Game.Input.Controls;
using Varno.Game.Session;

namespace Varno.Game.Player.Wardrobe;

public sealed partial class PlayerClothing
{
    Mesh[] skins = [];
    Material[] materials = [];
    /// <summary>
    /// The last pair that setAppearance accepted, kept so that sendInitialValues can send it again.
    /// </summary>
    int multiMaterialIndex;
    int multiSkinIndex;
    /// <summary>
    /// Set while the coat is hidden for a disguise and due to come back. ShowCoat clears it, so a
    /// coat switched by hand in the meantime is not switched again later.
    /// </summary>
    bool coatWaitsForDisguise;

    public int currentOutfitId { get; private set; }
    public OutfitProfile? currentProfile { get; private set; }
    public Skin? currentCoatSkin { get; private set; }
    public Material? tempMatStore { get; private set; }
    public Mesh? tempMeshStore { get; private set; }

    /// <summary>Puts on an owned outfit, on this machine only.</summary>
    public void changeToClothingOfType(int clothingId)
    {
        if (FindOutfit(clothingId) is not { } outfit || !checkIfOutfitIsOwned(outfit))
            return;
        // The registry is present, since FindOutfit has just returned a row from it. An empty
        // material folder gives null, and then neither the look nor currentOutfitId changes.
        if (OutfitRegistry.registry!.getRandomMaterialForOutfit(outfit) is not { } material)
            return;
        currentOutfitId = clothingId;
        // Has to follow the assignment above, because drainingJuice is worked out from
        // currentOutfitId.
        KeepCoatOffDisguise();
        Wear(material, Rng.Pick(skins), animated: true);
    }

    /// <summary>Drops any disguise for a look that no hunter knows.</summary>
    public void ChangeToFreshLook(bool animated)
    {
        if (ApplicationModel.IsNetworked)
            randomiseAppearance(animated);
        else
            changeToClothingOfType(Outfit.CivilianId);
    }

    /// <summary>
    /// The indices point into the arrays loaded by OnCreate, so they mean the same look elsewhere
    /// only if the same assets were loaded in the same order.
    /// </summary>
    public void randomiseAppearance(bool animated) =>
        sync.overflow.SetAppearance(Rng.Range(0, materials.Length), Rng.Range(0, skins.Length), animated);

    public void setAppearance(int matInd, int skinInd, bool animated)
    {
        // The cast turns a negative index into a huge one, so a single comparison covers both
        // ends: -1 becomes 4294967295. One bad index rejects the pair.
        if ((uint)matInd >= materials.Length || (uint)skinInd >= skins.Length)
            return;
        (multiMaterialIndex, multiSkinIndex) = (matInd, skinInd);
        Wear(materials[matInd], skins[skinInd], animated);
    }

    public void setTempStoreOfAppearance() =>
        (tempMatStore, tempMeshStore) = (skinMeshRenderer.Material, skinMeshRenderer.Mesh);

    /// <summary>A costume for a mission, which hunters see through.</summary>
    public void setCustomAppearance(Material? matToSet, Mesh? meshToSet)
    {
        if (matToSet is not null && meshToSet is not null)
            Show(matToSet, meshToSet, animated: false);
    }

    public void toggleCoat() => ShowCoat(!coatRenderer.Enabled);

    public void turnCoatOn() => ShowCoat(true);

    public void setSelectedCoatSkin(Skin coatSkin) => sync.overflow.SetCoatSkinId(coatSkin.id);

    public void setSelectedCoatSkinId(int coatSkinId)
    {
        if (FindCoat(coatSkinId) is not { } skin)
            return;
        currentCoatSkin = skin;
        coatRenderer.Material = skin.skinMaterial;
        ensurePlayerVisibleBehindObjects();
    }

    /// <summary>
    /// The silhouette is written to each renderer's OwnMaterial, so Show and setSelectedCoatSkinId
    /// call this after they assign a material.
    /// </summary>
    public void ensurePlayerVisibleBehindObjects()
    {
        if (
            SkinRegistry.registry.OrNull() is not { } registry
            || !sync.isLocal()
            || !GameControls.controls.behindHighlightsShown
        )
            return;
        foreach (var renderer in (ReadOnlySpan<Renderer>)[skinMeshRenderer, coatRenderer])
        {
            renderer.OwnMaterial.Silhouette = registry.playerBehindObjectColor;
            renderer.OwnMaterial.SilhouetteRimPower = registry.playerBehindObjectColorWeakness;
        }
    }

    /// <summary>Takes off the mark of whoever had the player in their sights.</summary>
    internal void RemoveTargetEye() => Object.Find("TargetEye(Clone)")?.Destroy();

    void Wear(Material material, Mesh mesh, bool animated)
    {
        RemoveTargetEye();
        currentProfile = new(material, mesh);
        Show(material, mesh, animated);
    }

    void Show(Material material, Mesh mesh, bool animated)
    {
        (skinMeshRenderer.Material, skinMeshRenderer.Mesh) = (material, mesh);
        ensurePlayerVisibleBehindObjects();
        juice.clothingSwapDistort(material, animated);
    }

    void ShowCoat(bool shown) => (coatRenderer.Enabled, coatWaitsForDisguise) = (shown, false);

    // The greatcoat would hide a uniform completely.
    void KeepCoatOffDisguise()
    {
        // With the coat on, the first disguise hides it and sets the flag. A second disguise finds
        // the coat off and changes nothing, and the civilian outfit then brings the coat back and
        // clears the flag.
        if (drainingJuice && coatRenderer.Enabled)
            (coatRenderer.Enabled, coatWaitsForDisguise) = (false, true);
        else if (!drainingJuice && coatWaitsForDisguise)
            turnCoatOn();
    }
}
