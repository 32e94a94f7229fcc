/*
 * Fills in the details for one item, looking everything up afresh on each call and keeping
 * nothing, so ShopCanvas calls Show again after a sale to update the button and the count.
 */
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Player.Belt;

namespace Varno.Game.Hud.Shop;

/// <summary>All about the item that is picked on the shop screen.</summary>
public sealed class ShopDetailsPanel : Component
{
    public GoodsView view = null!;
    public Label description = null!;
    public SceneObject statsGroup = null!;
    public Image fireRate = null!;
    public Image bulletSpeed = null!;
    public Image loudness = null!;
    public SceneObject carriedGroup = null!;
    public Label carried = null!;
    public Button buyButton = null!;
    public SceneObject tooExpensive = null!;

    public void Show(ShopItem item)
    {
        // The item must have goods; ShopCanvas drops those without before it makes rows.
        var goods = Goods.Of(item)!;
        view.Show(item, goods);
        description.Text = goods.Description;
        buyButton.Interactable = Till.CanSell(item);
        // Owned goods also turn the button off, but without this notice, which is only about
        // money.
        tooExpensive.SetActive(!goods.IsOwned && !Till.CanAfford(item));
        carriedGroup.SetActive(item.type == ShopItemType.ammo);
        if (item.type == ShopItemType.ammo)
            carried.Text = $"{PlayerWeaponInventory.current!.getAmmoOfType(item.weaponId)}";
        statsGroup.SetActive(goods.Gun != null);
        if (goods.Gun is { } gun)
            (fireRate.Fill, bulletSpeed.Fill, loudness.Fill) = gun.Ratings;
    }
}
