using Varno.Game.Missions;
using Varno.Game.Platform.Localisation;
using Varno.Game.Player.Belt;
using Varno.Game.Player.Wardrobe;
using Varno.Game.World.Pickups;

namespace Varno.Game.Player.Life;

public sealed partial class PlayerReactions
{
    public void showGenericPopupWithTitle(string titleToShow) =>
        Run(
            PickupPopup.Show<GenericPickupPopup>(
                genericPickupPopupTemplate,
                Object,
                popup => popup.setDisplayWithTitle(titleToShow)
            )
        );

    protected override void OnTriggerEnter(Collider other)
    {
        // TODO(TeleporterDetails): on a collider tagged Teleporter, setBouncePoint(Position) on every copy; the local
        // player sends CmdTeleport when the pad canTeleport.
        if (!sync.isLocal())
            return;
        if (other.TryGet<SkinPickup>(out var skin))
            Take(skin);
        // TODO(MoneyPickup): with a purse, the "collectcashdrop" event, and "collectcashdropfrommap" unless
        // fromGangMember; addFunds with its popup; suckUpToObject; tryUpdateCollectibleStatus(true).
    }

    void Take(SkinPickup pickup)
    {
        var skin = SkinRegistry.registry.OrNull()?.getSkinWithTypeAndId(pickup.skinType, pickup.skinId);
        if (pickup.shouldFollow || skin is null || Keep(skin) is not { } title)
            return;
        showGenericPopupWithTitle(LocalizableStrings.Get(title));
        pickup.suckUpToObject(Object);
        // TODO(CollectibleRegistry): tryUpdateCollectibleStatus(false).
    }

    /// <returns>The id of the title to show, or none if the player has nowhere to keep such a skin.</returns>
    string? Keep(Skin skin)
    {
        switch (skin.type)
        {
            case SkinType.coat:
                sync.clothing.addCoatSkinToWardrobe(skin, shouldSave: true);
                return "V77_UI_23_03";
            case SkinType.weapon:
                Require<PlayerWeaponInventory>().addSkinToInventory(skin, shouldSave: true);
                if (MissionManager.activeMissionDetails.OrNull() is { } mission)
                {
                    mission.startingInventoryStatus?.tryToAddWeaponSkinToStatus(skin.id);
                    mission.currentInventoryStatus?.tryToAddWeaponSkinToStatus(skin.id);
                }
                return "V77_UI_23_05";
            // TODO(PlayerTrackaInventory): a cat skin: addCatSkinToInventory(skin, true), titled "V77_UI_23_04".
            default:
                return null;
        }
    }
}
