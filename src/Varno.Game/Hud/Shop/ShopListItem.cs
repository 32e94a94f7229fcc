using Varno.Game.Hud.Lists;
using Varno.Game.Platform.Saving.Records;

namespace Varno.Game.Hud.Shop;

/// <summary>One item in a shop's list.</summary>
public sealed class ShopListItem : ListScreenRow
{
    public ShopItem item = null!;

    public void Refresh() => Require<GoodsView>().Show(item, Goods.Of(item)!);
}
