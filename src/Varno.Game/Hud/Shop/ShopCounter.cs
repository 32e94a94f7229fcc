using Varno.Game.Hud.Prompts;

namespace Varno.Game.Hud.Shop;

/// <summary>Where the player stands to open a shop.</summary>
public sealed class ShopCounter : UseZone
{
    public int shopId;

    protected override string UseText => "HUD_USE_SHOP";

    protected override void Use() => ShopBargeSpawnManager.shared!.showCanvasForShopId(shopId);
}
