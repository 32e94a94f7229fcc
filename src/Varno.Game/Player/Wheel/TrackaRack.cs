using Varno.Game.Player.Inventory;
using Varno.Game.Weapons;

namespace Varno.Game.Player.Wheel;

/// <summary>The tracker animals. The one shown is the one that the cat button sends out next.</summary>
sealed class TrackaRack(PlayerTrackaInventory inventory) : WheelRack
{
    public override int Count => inventory.trackas.Count;

    public override int Index
    {
        get => Math.Clamp(inventory.currentWheelIndex, 0, Count - 1);
        set => inventory.currentWheelIndex = value;
    }

    public override WheelItem Item =>
        new(Tracka.wheelImage, Tracka.getLocalisedDisplayName(), Tracka.getLocalisedDescription());

    TrackaAnimal Tracka => inventory.trackas[Index];

    public override bool Choose() => true;
}
