using Varno.Game.Hud.Shop;

namespace Varno.Game.Platform.Saving.Records;

/// <summary>Something bought in a shop, with the price paid for it.</summary>
public sealed class Purchase
{
    [Within(0, int.MaxValue)]
    public int cost; // yen
    public ShopItem item = new();

    public Purchase() { }

    public Purchase(ShopItem item)
    {
        cost = item.yenCost;
        this.item = item;
    }
}
