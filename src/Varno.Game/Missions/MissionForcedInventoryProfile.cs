/*
 * Lends the player the mission's loadout and later hands their own back. The lent belt also
 * becomes the running mission's current inventory, which is what a checkpoint restart puts on the
 * player.
 */
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Player.Belt;
using Varno.Game.Player.Inventory;

namespace Varno.Game.Missions;

/// <summary>The weapons that a mission lends the player in place of their own.</summary>
public sealed class MissionForcedInventoryProfile : Behaviour
{
    public InventoryStatus inventoryToForce = new();

    public void switchPlayerInventoryToForced()
    {
        Require<MissionDetails>().currentInventoryStatus = inventoryToForce;
        var belt = PlayerWeaponInventory.current!;
        // Read before the loan, so that the comparison below is with the weapon drawn under the
        // player's own belt.
        var drawnClass = belt.holsteredWeaponType;
        belt.LendLoadout(inventoryToForce);
        if (inventoryToForce.selectedHolster != drawnClass)
            belt.weaponSwitch.changeToWeaponType(inventoryToForce.selectedHolster);
        belt.setSelectedGrenadeIndex(inventoryToForce.selectedGrenadeIndex);
        belt.weaponSwitch.changeGrenade();
    }

    public void giveBackPlayerInventory() => PlayerWeaponInventory.current!.TakeBackLoadout();
}
