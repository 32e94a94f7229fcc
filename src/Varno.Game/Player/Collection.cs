/*
 * Gives the collectibles a callback at world setup instead of finished numbers, so the sets are
 * counted when it is called. It answers null while there is no local weapon inventory, and
 * otherwise builds the rows from that inventory and what hangs on it. Only base-game items are
 * counted, on the owned and the available side alike.
 */
using Varno.Game.Platform.Customisation;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Player.Belt;
using Varno.Game.Player.Inventory;
using Varno.Game.Player.Wardrobe;
using Varno.Game.World.Collectibles;

namespace Varno.Game.Player;

/// <summary>What the local player owns of each set that the collection counts.</summary>
static class Collection
{
    [WorldSetup]
    static void TellTheCollectibles() =>
        CollectionHooks.TellWhatThePlayerOwns(() =>
            PlayerWeaponInventory.current.OrNull() is { } belt ? Sets(belt) : null
        );

    /// <summary>
    /// The weapon skins carry no award, hence the nullable last field.
    /// </summary>
    static (int Owned, int Available, V77_GameSpecific.EAchievements? Award)[] Sets(PlayerWeaponInventory belt) =>
        [
            (
                belt.getNumberOfOwnedWeaponsAndGrenadesForDLC(DLCCode.Base),
                PlayerWeaponInventory.BaseCollectionSize,
                V77_GameSpecific.EAchievements.WeaponCollector
            ),
            (
                belt.sync.clothing.getNumberOfOwnedCoatsForDLC(DLCCode.Base),
                Skins(SkinType.coat),
                V77_GameSpecific.EAchievements.VarnoHipster
            ),
            (
                belt.Require<PlayerTrackaInventory>().getNumberOfOwnedSkinsForDLC(DLCCode.Base),
                Skins(SkinType.cat),
                V77_GameSpecific.EAchievements.CatPerson
            ),
            (belt.getNumberOfOwnedSkinsForDLC(DLCCode.Base), Skins(SkinType.weapon), null),
        ];

    /// <summary>
    /// Needs the skin registry to be in place by the time the callback runs.
    /// </summary>
    static int Skins(SkinType type) => SkinRegistry.registry!.skinArrayForDLCAndType(DLCCode.Base, type).Length;
}
