using Varno.Game.Platform.Saving.Records;

namespace Varno.Game.Hud.Shop;

/// <summary>A list of goods, and the counter at which they are sold once it has opened.</summary>
public abstract class Shop : Behaviour
{
    public int shopId;
    public ShopItem[] items = [];
    public ShopCounter counter = null!;

    public void activatePurchaseTrigger()
    {
        counter.shopId = shopId;
        counter.Object.SetActive(true);
    }
}
