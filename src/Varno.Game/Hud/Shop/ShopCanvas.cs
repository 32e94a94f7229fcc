/*
 * Takes the player from a shop's list of goods to a finished sale. Show stores the goods, OnOpened
 * makes the rows, and a row that is hovered over, selected or pressed becomes displayed. The buy
 * button moves that item into awaitingConfirmation behind a warning, and AcceptPressed hands it to
 * Till. A mission can call AwaitPurchase, which decides the row picked first and holds back
 * postShopAction until that item is sold.
 */
using Varno.Game.Hud.Lists;
using Varno.Game.Platform.Localisation;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Player.Purse;
using Varno.Game.Session;

namespace Varno.Game.Hud.Shop;

/// <summary>The screen on which the player buys a shop's goods.</summary>
public sealed class ShopCanvas : ListScreen
{
    [WorldSetup]
    static void TellTheScreens() => ScreensShown.Tell(Shown.Shop, () => isShowing);

    const float ReceiptTime = 0.2f; // real seconds

    public static ShopCanvas? shared
    {
        get => LocalHud.Current.shop;
        private set => LocalHud.Current.shop = value;
    }

    public Template shopListItemTemplate = null!;
    public ShopDetailsPanel detailsPanel = null!;
    public Label title = null!;
    public Label playerFunds = null!;
    public GoodsView warningView = null!;
    public Label warningFundsText = null!;

    /// <summary>By <see cref="WeaponType"/>.</summary>
    public Sprite[] ammoSprites = [];
    public ShopItem[] shopItems = [];

    /// <summary>Set by a mission: buying <see cref="itemToCloseAfterPurchaseOf"/> closes the screen.</summary>
    public bool shouldHideAfterParticularPurchase;
    public ShopItem? itemToCloseAfterPurchaseOf;

    /// <summary>Runs once as the screen closes, but not while a particular purchase is outstanding.</summary>
    public Action? postShopAction;

    /// <summary>Closes the screen once the item is bought, and then runs the action.</summary>
    public void AwaitPurchase(ShopItem item, Action afterwards)
    {
        (shouldHideAfterParticularPurchase, itemToCloseAfterPurchaseOf) = (true, item);
        postShopAction = afterwards;
    }

    /// <summary>Forgets a wait for a purchase that this owner's action was set up for.</summary>
    public void ForgetPurchaseFor(object owner)
    {
        // Target is the owner only for its own instance methods and for lambdas that capture
        // nothing but this; a lambda that also captures a local has a closure object there and is
        // not matched.
        if (ReferenceEquals(postShopAction?.Target, owner))
            (shouldHideAfterParticularPurchase, itemToCloseAfterPurchaseOf, postShopAction) = (false, null, null);
    }

    readonly List<ShopListItem> rows = [];
    ShopItem? displayed;
    ShopItem? awaitingConfirmation;

    /// <summary>After a click on a row, the pointer can cross the others on its way to the buy button.</summary>
    bool isPinned;

    public static bool isShowing => shared != null && shared.IsOpen;

    public void Show(Shop shop)
    {
        (shopItems, title.Text) = (shop.items, LocalizableStrings.Get($"SHOP_{shop.shopId}"));
        Open();
    }

    public void hideShop() => Close();

    public void buyButtonPressed()
    {
        if (displayed == null || !Till.CanSell(displayed))
            return;
        awaitingConfirmation = displayed;
        warningView.Show(displayed, Goods.Of(displayed)!);
        warningFundsText.Text = playerFunds.Text;
        warningGroup.SetActive(true);
    }

    public void AcceptPressed()
    {
        if (awaitingConfirmation is not { } item)
            return;
        // Cleared before the sale, so a second press while the warning lingers sells nothing.
        awaitingConfirmation = null;
        // TrySell stands first, so the sale goes through whether or not a mission waits. The wait
        // is cleared before hideShop because OnClosed keeps postShopAction back while the flag is
        // set.
        if (Till.TrySell(item) && shouldHideAfterParticularPurchase && item.Equals(itemToCloseAfterPurchaseOf))
        {
            (shouldHideAfterParticularPurchase, itemToCloseAfterPurchaseOf) = (false, null);
            hideShop();
        }
        Refresh();
        Run(waitBeforeHidingWarning());
    }

    protected override void OnCreate() => shared = this;

    protected override void OnDestroy()
    {
        // Another canvas may have registered itself by now, and its entry must stay.
        if (shared == this)
            shared = null;
    }

    protected override void OnOpened()
    {
        // Items without goods get no row, which is what lets the rows and the details panel use
        // Goods.Of(item)! unchecked.
        foreach (var item in shopItems.Where(item => Goods.Of(item) != null))
            AddRow(item);
        if (rows.Count > 0)
            itemSelected(rows.Find(row => row.item.Equals(itemToCloseAfterPurchaseOf)).OrNull() ?? rows[0]);
        Refresh();
    }

    protected override void OnClosed()
    {
        (displayed, awaitingConfirmation, isPinned) = (null, null, false);
        rows.Clear();
        ClearRows();
        if (shouldHideAfterParticularPurchase || postShopAction is not { } action)
            return;
        // Emptied before the call, so the action runs once and may set a new postShopAction that
        // is not wiped afterwards.
        postShopAction = null;
        action();
    }

    void AddRow(ShopItem item)
    {
        var row = AddRow<ShopListItem>(shopListItemTemplate);
        row.item = item;
        row.Require<Button>().Clicked += () => RowPressed(row);
        row.Require<UiRelay>().Selected += () => itemSelected(row);
        row.Require<UiRelay>().Entered += () => RowHovered(row);
        rows.Add(row);
    }

    void RowHovered(ShopListItem row)
    {
        if (!isPinned)
            itemSelected(row);
    }

    void RowPressed(ShopListItem row)
    {
        itemSelected(row);
        // With a pointer the press pins the row and leaves buying to the buy button; without one
        // the same press goes on to buy, which needs displayed set by itemSelected first.
        isPinned = PointerIsInUse;
        if (!PointerIsInUse)
            buyButtonPressed();
    }

    void itemSelected(ShopListItem row)
    {
        displayed = row.item;
        detailsPanel.Show(displayed);
        Mark(row);
    }

    void Refresh()
    {
        playerFunds.Text = warningFundsText.Text = LocalizableStrings.Grouped(PlayerPurse.current!.playerMoney);
        rows.ForEach(row => row.Refresh());
        if (displayed != null)
            detailsPanel.Show(displayed);
    }

    IEnumerator waitBeforeHidingWarning()
    {
        yield return Wait.RealSeconds(ReceiptTime);
        // Buying again within the 0.2 seconds sets awaitingConfirmation anew: accept at 0, buy at
        // 0.1, and at 0.2 the warning stays up for the second item.
        if (awaitingConfirmation == null)
            warningGroup.SetActive(false);
    }
}
