/*
 * Handles teleporters, money and skins that the player touches. OnTriggerEnter sorts the collider
 * and passes it to Enter or to the fitting Take. Take for a skin relies on Keep, which stores the
 * skin and returns the id of the popup's title.
 */
using Varno.Game.Platform.Localisation;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Platform.Service;
using Varno.Game.Player.Belt;
using Varno.Game.Player.Inventory;
using Varno.Game.Player.Purse;
using Varno.Game.Player.Wardrobe;
using Varno.Game.Weapons.Pads;
using Varno.Game.World.Collectibles;
using Varno.Game.World.Pickups;
using Varno.Game.World.Teleporters;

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
        if (other.HasTag(Tag.Teleporter) && other.TryGet<TeleporterDetails>(out var teleporter))
            Enter(teleporter);
        // Teleporters are dealt with before this check because the bounce point is set for remote
        // copies too, while pickups go to the local player alone.
        if (!sync.isLocal())
            return;
        if (other.TryGet<SkinPickup>(out var skin))
            Take(skin);
        else if (other.TryGet<MoneyPickup>(out var money))
            Take(money);
    }

    void Enter(TeleporterDetails teleporter)
    {
        teleporter.setBouncePoint(Position);
        // While a teleport is under way, touching another teleporter asks for no second one.
        if (sync.isLocal() && teleporter.canTeleport && !movement.isTeleporting)
            sync.SetTeleport(teleporter.NetId, teleporter.destinationObject.Require<NetIdentity>().NetId);
    }

    void Take(MoneyPickup pickup)
    {
        // Without a purse the money is left where it lies, with no event, sound or popup.
        if (pickup.shouldFollow || PlayerPurse.current == null)
            return;
        Nimbrook.Event("{nimbrook:event.collectcashdrop:player collects a cash drop}");
        // A drop from the map raises both events, and one from a gang member only the first.
        if (!pickup.fromGangMember)
            Nimbrook.Event(
                "{nimbrook:event.collectcashdropfrommap:player collects a cash drop (from the map, not a cash drop from eliminating a gang)}"
            );
        PlayerPurse.current.addFunds(pickup.amountOfMoneyToAdd, shouldShowPopUp: true);
        pickup.suckUpToObject(Object);
        pickup.Get<Speaker>()?.PlayOnce(pickup.collectSound);
        CollectibleRegistry.tryUpdateCollectibleStatus(true);
    }

    void Take(SkinPickup pickup)
    {
        var skin = SkinRegistry.registry.OrNull()?.getSkinWithTypeAndId(pickup.skinType, pickup.skinId);
        // Keep has to be the last condition because it stores the skin as it answers. Tested
        // earlier, it would hand out a skin even for a pickup that is then turned away.
        if (pickup.shouldFollow || skin is null || Keep(skin) is not { } title)
            return;
        showGenericPopupWithTitle(LocalizableStrings.Get(title));
        pickup.suckUpToObject(Object);
        CollectibleRegistry.tryUpdateCollectibleStatus(false);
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
                // The inventory receives the whole skin, and each kept mission belt is offered its
                // id as well.
                foreach (var belt in MissionBelts.Kept)
                    belt.tryToAddWeaponSkinToStatus(skin.id);
                return "V77_UI_23_05";
            case SkinType.cat:
                Require<PlayerTrackaInventory>().addCatSkinToInventory(skin, shouldSave: true);
                return "V77_UI_23_04";
            // Nothing has been stored at this point, so the null makes Take return with no popup
            // and the pickup stays in place.
            default:
                return null;
        }
    }
}
