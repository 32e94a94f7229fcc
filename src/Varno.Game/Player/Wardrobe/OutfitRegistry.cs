/*
 * Holds the outfit table and loads the materials and body meshes that characters are dressed from.
 * OnCreate fills the pools and a cache for each faction before it publishes the instance through
 * LocalPlayer.Current, so whoever reads registry after that finds it filled; OnDestroy withdraws
 * it. Lookups by outfit or type load their folder on each call, while the faction lookup reads the
 * cache.
 */
using Varno.Game.Characters;
using Varno.Game.Weapons;
using Varno.Game.World;

namespace Varno.Game.Player.Wardrobe;

/// <summary>The outfit table, and the pools of bodies and clothes that everybody is dressed from.</summary>
[ExecutionOrder(-20)]
public sealed class OutfitRegistry : Behaviour
{
    public const string MaterialFolder = "02_Materials/03_Character";
    public const string RegularMeshFolder = "01_Characters&Weapons/02_Char_BodyTypes/01_Skins";
    public const string CivilianMeshFolder = "01_Characters&Weapons/09_Civilians_Deboned/01_Skins";
    public const string BodyGuardMeshFolder = "01_Characters&Weapons/09_BodyGuard_RoundDeux/Skins";

    public static OutfitRegistry? registry
    {
        get => LocalPlayer.Current.outfits;
        private set => LocalPlayer.Current.outfits = value;
    }

    public Outfit[] outfitArray = [];

    readonly Dictionary<Faction, Material[]> factionMaterials = [];

    public Material[] allMaterials { get; private set; } = [];
    public Mesh[] allMeshes { get; private set; } = [];
    public Mesh[] allDebonedCivilianMeshes { get; private set; } = [];
    public Mesh[] allDebonedBGMeshes { get; private set; } = [];

    public static Outfit? staticlyGetOutfitWithId(int id) =>
        Stage.Find(WeaponRegistry.ObjectName)?.Get<OutfitRegistry>()?.getOutfitWithId(id);

    /// <summary>
    /// Searches from the end, so the last row wins when two share an id.
    /// </summary>
    public Outfit? getOutfitWithId(int id) => Array.FindLast(outfitArray, outfit => outfit.id == id);

    public Outfit[] outfitArrayForDLC(DLCCode code) => Array.FindAll(outfitArray, outfit => outfit.startingDLC == code);

    public Material? getRandomMaterialForFaction(Faction materialFaction) =>
        AnyOf(factionMaterials.GetValueOrDefault(materialFaction, []));

    public Material? getRandomMaterialForOutfit(Outfit outfit) => AnyOf(MaterialsIn(outfit.materialFolderSuffix));

    /// <summary>
    /// The id itself is the folder name here, where the lookup by Outfit uses materialFolderSuffix:
    /// type 4 loads from 02_Materials/03_Character/4.
    /// </summary>
    public Material? getRandomMaterialForOutfitType(int type) => AnyOf(MaterialsIn($"{type}"));

    internal static Material[] MaterialsIn(string folder) => Assets.LoadAll<Material>($"{MaterialFolder}/{folder}");

    internal static T? AnyOf<T>(T[] pool)
        where T : Asset => pool.Length > 0 ? Rng.Pick(pool) : null;

    protected override void OnCreate()
    {
        allMaterials = Assets.LoadAll<Material>(MaterialFolder);
        allMeshes = Assets.LoadAll<Mesh>(RegularMeshFolder);
        allDebonedCivilianMeshes = Assets.LoadAll<Mesh>(CivilianMeshFolder);
        allDebonedBGMeshes = Assets.LoadAll<Mesh>(BodyGuardMeshFolder);
        // An outfit's id doubles as a Faction value, so changing an id in the table moves its
        // materials to another faction.
        foreach (var outfit in outfitArray)
            factionMaterials[(Faction)outfit.id] = MaterialsIn(outfit.materialFolderSuffix);
        registry = this;
    }

    protected override void OnDestroy()
    {
        // If a newer instance has registered already, it keeps its place.
        if (ReferenceEquals(registry, this))
            registry = null;
    }
}
