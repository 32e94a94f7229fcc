using Varno.Game.Player.Inventory;
using Varno.Game.Rivals.Trackers;

namespace Varno.Dev.Scenes;

/// <summary>What the shots of the tracker animals start from.</summary>
public static class TrackerSamples
{
    /// <summary>Gives the player an animal and picks it for the cat button.</summary>
    public static void Own(int id)
    {
        var inventory = PlayerTrackaInventory.current!;
        inventory.addTrackaToInventory(TrackaRegistry.registry!.getTrackaWithId(id)!, shouldSave: false);
        inventory.currentWheelIndex = inventory.trackas.FindIndex(tracka => tracka.id == id);
    }

    /// <summary>Puts a cat skin on the player's tracker.</summary>
    public static void Wear(int skinId) => PlayerTrackaInventory.current!.setCatSkinId(skinId);
}
