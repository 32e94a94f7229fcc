using Varno.Game.Weapons;

namespace Varno.Game.Player.Wheel;

/// <summary>What a segment of the wheel shows of one item. A weapon with bars to show is handed on as it is.</summary>
public readonly record struct WheelItem(
    Sprite Image,
    string Name,
    string Description,
    int? Ammo = null,
    Weapon? Measured = null
);

/// <summary>The things that one segment of the wheel steps through. It holds at least one.</summary>
public abstract class WheelRack
{
    public abstract int Count { get; }
    public abstract int Index { get; set; }
    public abstract WheelItem Item { get; }

    /// <summary>It holds what the player has in use.</summary>
    public virtual bool IsInUse => false;

    /// <summary>Takes the item shown. False where choosing means nothing, so that the wheel stays open.</summary>
    public abstract bool Choose();
}
