using Varno.Game.Missions.Conversations;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Player.Inventory;
using Varno.Game.Rivals.Trackers;

namespace Varno.Game.Missions.Scripts.M_21;

/// <summary>The cat brought home: its owner says so on the radio, and gives the player one of its kind to keep.</summary>
public sealed class M_21_MissionActions : MissionActions
{
    public Conversation returnedCatConvo = null!;

    /// <summary>Names the tracker animal that is given.</summary>
    public ShopItem catItem = null!;

    public override void completeMission()
    {
        if (WireChatCanvas.shared != null)
            WireChatCanvas.shared.Play(returnedCatConvo, GiveTheCatAndFinish);
    }

    void GiveTheCatAndFinish()
    {
        if (
            TrackaRegistry.registry.OrNull()?.getTrackaWithId(catItem.trackaId) is { } animal
            && PlayerTrackaInventory.current.OrNull() is { } inventory
        )
            inventory.addTrackaToInventory(animal, shouldSave: true);
        base.completeMission();
    }
}
