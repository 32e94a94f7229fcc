using Varno.Game.Player.Inventory;

namespace Varno.Game.Missions;

/// <summary>The weapons that a mission lends the player in place of their own.</summary>
public sealed class MissionForcedInventoryProfile : Behaviour
{
    public InventoryStatus inventoryToForce = new();

    /// <param name="parkOwnBelt">False on a restart, when the player wears the lent belt and their own is parked already.</param>
    public void switchPlayerInventoryToForced(bool parkOwnBelt)
    {
        Require<MissionDetails>().currentInventoryStatus = inventoryToForce;
        //FORCE
    }

    public void giveBackPlayerInventory()
    {
        //GIVEBACK
    }
}
