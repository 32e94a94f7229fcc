/*
 * Keeps one table of skins for each SkinType, along with the silhouette colours, and is reachable
 * through registry from OnCreate until OnDestroy. Both lookups pick their array through TableOf,
 * where an unknown type gives an empty table and so finds nothing instead of failing.
 */
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Weapons;
using Varno.Game.World;

namespace Varno.Game.Player.Wardrobe;

/// <summary>The skin tables, and the colours in which people show through walls.</summary>
[ExecutionOrder(-20)]
public sealed class SkinRegistry : Behaviour
{
    public static SkinRegistry? registry
    {
        get => LocalPlayer.Current.skins;
        private set => LocalPlayer.Current.skins = value;
    }

    public Skin[] weaponSkins = [];
    public Skin[] catSkins = [];
    public Skin[] coatSkins = [];
    public Color playerBehindObjectColor;
    public float playerBehindObjectColorWeakness;
    public Color enemyBehindObjectColor;
    public float enemyBehindObjectColorWeakness;

    public static Skin? staticlyGetSkinWithTypeAndId(SkinType skinType, int id) =>
        Stage.Find(WeaponRegistry.ObjectName)?.Get<SkinRegistry>()?.getSkinWithTypeAndId(skinType, id);

    /// <summary>
    /// The last row wins when two share an id. Ids need to differ only within a type, as weapon 2
    /// and coat 2 sit in different tables.
    /// </summary>
    public Skin? getSkinWithTypeAndId(SkinType skinType, int id) =>
        Array.FindLast(TableOf(skinType), skin => skin.id == id);

    public Skin[] skinArrayForDLCAndType(DLCCode code, SkinType skinType) =>
        Array.FindAll(TableOf(skinType), skin => skin.startingDLC == code);

    protected override void OnCreate() => registry = this;

    protected override void OnDestroy()
    {
        // A newer registry that has taken the slot is left in it.
        if (ReferenceEquals(registry, this))
            registry = null;
    }

    Skin[] TableOf(SkinType type) =>
        type switch
        {
            SkinType.weapon => weaponSkins,
            SkinType.cat => catSkins,
            SkinType.coat => coatSkins,
            _ => [],
        };
}
