/*
 * Fills one panel from an item and its goods: the price and its colour come from the item, the
 * rest from the goods. Nothing refreshes itself, so Show must be called again after money or
 * ownership changes.
 */
using Varno.Game.Platform.Localisation;
using Varno.Game.Platform.Saving.Records;

namespace Varno.Game.Hud.Shop;

/// <summary>The name, picture and price of something on sale.</summary>
public sealed class GoodsView : Component
{
    public Label itemName = null!;
    public Image picture = null!;
    public Label cost = null!;
    public SceneObject price = null!;
    public SceneObject owned = null!;
    public Color affordable;
    public Color tooExpensive;

    public void Show(ShopItem item, Goods goods)
    {
        (itemName.Text, picture.Sprite, cost.Text) = (
            goods.Name,
            goods.Picture,
            LocalizableStrings.Grouped(item.yenCost)
        );
        cost.Color = Till.CanAfford(item) ? affordable : tooExpensive;
        // Price and owned sign take opposite states, so owned goods show no price.
        price.SetActive(!goods.IsOwned);
        owned.SetActive(goods.IsOwned);
    }
}
