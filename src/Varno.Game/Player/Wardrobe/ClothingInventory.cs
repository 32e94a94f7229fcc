using Varno.Game.Characters;
using Varno.Game.Session;

namespace Varno.Game.Player.Wardrobe;

/// <summary>Dresses a body other than the player's, and can make it show through walls.</summary>
public sealed class ClothingInventory : Behaviour
{
    /// <summary>Dresses like anybody in the street, rather than in the faction's clothes.</summary>
    public bool usesAllSkins = true;

    /// <summary>Anything but empty asks for the faction's clothes.</summary>
    public string? materialsFolderSuffix;
    public MeshToUseType meshType;
    public bool shouldOverwriteFaction;
    public int factionIntToPreset;

    /// <summary>Keeps the look that the template gave it.</summary>
    public bool shouldIgnoreStartFunction;

    Color colorHighlightingBehind;

    public SkinnedRenderer skinMeshRenderer { get; private set; } = null!;
    public bool isHighlightingBehind { get; private set; }

    /// <summary>A new look for a pooled body that is used again.</summary>
    public void reInitClothing()
    {
        if (!shouldOverwriteFaction)
            (usesAllSkins, materialsFolderSuffix) = (true, null);
        ImposeFaction();
        Dress();
    }

    public void setHighlightBehindWithColor(Color colorToSet, float strength)
    {
        if (isHighlightingBehind && colorHighlightingBehind == colorToSet)
            return;
        (isHighlightingBehind, colorHighlightingBehind) = (true, colorToSet);
        skinMeshRenderer.OwnMaterial.Silhouette = colorToSet;
        skinMeshRenderer.OwnMaterial.SilhouetteRimPower = strength;
    }

    public void clearHighlightBehind()
    {
        if (isHighlightingBehind)
            skinMeshRenderer.OwnMaterial.Silhouette = null;
        isHighlightingBehind = false;
    }

    protected override void OnCreate()
    {
        skinMeshRenderer = Object.At("Skin").Require<SkinnedRenderer>();
        bool isDeboned = Object.Find("RootJoint/RD_SpineVert") != null || Object.Find("RootJoint/D_Spine_Top") != null;
        meshType =
            !isDeboned ? MeshToUseType.regularMeshes
            : Object.Has<IWearsBodyGuardMeshes>() ? MeshToUseType.debonedBodyGuards
            : MeshToUseType.debonedCivilians;
    }

    protected override void OnFirstRun()
    {
        if (shouldIgnoreStartFunction)
            return;
        if (!shouldOverwriteFaction && TryGet<FactionDetails>(out var details) && details.faction != Faction.Civilian)
            factionIntToPreset = (int)details.faction;
        if (shouldOverwriteFaction && factionIntToPreset != Outfit.CivilianId)
            Get<IRouteWalker>()?.ForgetRoute();
        ImposeFaction();
        Dress();
    }

    void ImposeFaction()
    {
        if (!shouldOverwriteFaction || factionIntToPreset == Outfit.CivilianId)
            return;
        (usesAllSkins, materialsFolderSuffix) = (false, $"{factionIntToPreset}");
        Get<FactionDetails>()?.faction = (Faction)factionIntToPreset;
    }

    void Dress()
    {
        if (OutfitRegistry.registry.OrNull() is not { } registry)
            return;
        if (ChooseMaterial(registry) is { } material)
        {
            skinMeshRenderer.Material = material;
            isHighlightingBehind = false;
        }
        var meshes = meshType switch
        {
            MeshToUseType.debonedCivilians => registry.allDebonedCivilianMeshes,
            MeshToUseType.debonedBodyGuards => registry.allDebonedBGMeshes,
            _ => registry.allMeshes,
        };
        if (OutfitRegistry.AnyOf(meshes) is { } mesh)
            skinMeshRenderer.Mesh = mesh;
    }

    // A uniform has to mean something at a glance. Only in a match, where players hide in any clothes, do passers-by too.
    Material? ChooseMaterial(OutfitRegistry registry)
    {
        if (!usesAllSkins)
            return string.IsNullOrEmpty(materialsFolderSuffix)
                ? null
                : registry.getRandomMaterialForFaction((Faction)factionIntToPreset);
        return ApplicationModel.IsNetworked
            ? OutfitRegistry.AnyOf(registry.allMaterials)
            : registry.getRandomMaterialForFaction(Faction.Civilian);
    }
}
