/*
 * Holds the local player's money, reputation and receipts, and writes them to the save as one
 * record. OnFirstRun registers the purse and loads it, so changes made before that are replaced by
 * the saved amounts. Funds and purchases are saved as they change, while a change of reputation
 * may wait for the next save.
 */
using Varno.Game.Hud.Shop;
using Varno.Game.Platform.Saving;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Player;
using Varno.Game.World.Pickups;

namespace Varno.Game.Player.Purse;

/// <summary>The player's cash, reputation and purchases. Only the local player's purse is loaded.</summary>
public sealed class PlayerPurse : NetBehaviour
{
    /// <summary>
    /// Stored as both cash and reputation, with no purchases; the live purse's next save writes
    /// over it.
    /// </summary>
    const int Fortune = 999999;

    public static PlayerPurse? current
    {
        get => LocalPlayer.Current.purse;
        private set => LocalPlayer.Current.purse = value;
    }

    public int playerMoney; // yen
    public int playerReputation;
    public readonly List<Purchase> purchases = [];
    public Template moneyPickupPopUpTemplate = null!;

    public void addFunds(int amount, bool shouldShowPopUp)
    {
        playerMoney += amount;
        savePurse();
        // A negative amount takes cash away and is saved, but shows no pop-up.
        if (amount > 0 && shouldShowPopUp)
            Run(waitToPopupMoney(amount));
    }

    /// <summary>
    /// Without shouldSave the change lives only in memory until some later savePurse writes the
    /// whole purse.
    /// </summary>
    public void addReputation(int amount, bool shouldSave)
    {
        playerReputation += amount;
        if (shouldSave)
            savePurse();
    }

    /// <summary>
    /// The exact price is enough: 500 yen buys an item for 500 and leaves 0.
    /// </summary>
    public bool checkIfPurchaseIsPossible(ShopItem item) => playerMoney >= item.yenCost;

    /// <summary>Pays and keeps the receipt; handing over the goods is the shop's business.</summary>
    public bool performPurchase(ShopItem item)
    {
        if (!checkIfPurchaseIsPossible(item))
            return false;
        playerMoney -= item.yenCost;
        purchases.Add(new(item));
        savePurse();
        return true;
    }

    /// <summary>
    /// The list is copied into a new array, so that later purchases do not alter the record already
    /// handed over.
    /// </summary>
    public void savePurse() =>
        GameSaveManager.Instance.SetPurseContents(
            new()
            {
                cash = playerMoney,
                reputation = playerReputation,
                purchases = [.. purchases],
            }
        );

    public void loadPurse() => Take(GameSaveManager.Instance.GetPurseContent());

    /// <summary>
    /// Empties the live purse and stores the empty one too, so the earlier saved contents are
    /// replaced.
    /// </summary>
    public void clearPurseButDontSave()
    {
        Take(new());
        savePurse();
    }

    /// <summary>Stores a fortune without touching the live purse.</summary>
    public void saveCompletedPurse() =>
        GameSaveManager.Instance.SetPurseContents(new() { cash = Fortune, reputation = Fortune });

    protected override void OnFirstRun()
    {
        if (!IsLocalPlayer)
            return;
        current = this;
        loadPurse();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this))
            current = null;
    }

    void Take(PurseContents contents)
    {
        playerMoney = contents.cash;
        playerReputation = contents.reputation;
        // The list is refilled in place, and cleared first so that loading twice does not double
        // the receipts.
        purchases.Clear();
        purchases.AddRange(contents.purchases);
    }

    IEnumerator waitToPopupMoney(int moneyAmount) =>
        PickupPopup.Show<MoneyPickupPopup>(
            moneyPickupPopUpTemplate,
            Object,
            popup => popup.setDisplayWithAmount(moneyAmount)
        );
}
