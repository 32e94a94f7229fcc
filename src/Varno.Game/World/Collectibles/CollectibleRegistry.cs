/*
 * Keeps the level's registered collectibles beside the ids already found, and holds those ids in
 * step with the save record. On its first run it loads the record and then publishes itself
 * through shared; pads wait for that, register, and are switched off if their id is already there.
 * A new find adds its id, recounts the total, saves, and may give the cash award. The recount
 * joins the player's sets from CollectionHooks with the cash finds; while the hooks have no sets
 * to give, the old total stands.
 */
using Varno.Game.Platform.Customisation;
using Varno.Game.Platform.Saving;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.World.Levels;

namespace Varno.Game.World.Collectibles;

/// <summary>Knows the level's collectibles and which are found, counts what the player owns, and rewards full sets.</summary>
public sealed class CollectibleRegistry : Behaviour
{
    /// <summary>What the cheat that almost completes the game leaves to be found.</summary>
    static readonly int[] LeftByTheCheat = [104, 125, 200];

    /// <summary>Set once the record has been loaded.</summary>
    public static CollectibleRegistry? shared
    {
        get => LocalWorld.Current.collectibles;
        private set => LocalWorld.Current.collectibles = value;
    }

    public readonly List<Collectible> collectibles = [];
    public List<int> collectedCollectibleIds = [];
    public int totalNumberOfUnlockedItems;

    /// <summary>
    /// Goes to the save manager on each use, under the DLC of the level at that moment.
    /// </summary>
    static CollectiblesStatus Record
    {
        get => GameSaveManager.Instance.GetCollectiblesStatusForDLC(Level.getCurrentAssociatedDLC());
        set => GameSaveManager.Instance.SetCollectiblesStatusForDLC(value, Level.getCurrentAssociatedDLC());
    }

    public static void tryUpdateCollectibleStatus(bool checkIndividualAchievements) =>
        shared.OrNull()?.updateCollectibleStatus(checkIndividualAchievements);

    public void addCollectibleToList(Collectible c)
    {
        // A pad that registers twice is listed once, or it would count twice among the cash finds.
        if (!collectibles.Contains(c))
            collectibles.Add(c);
        if (IsCollected(c))
            c.setActive(false);
    }

    public void setCollectibleCollected(Collectible c)
    {
        // A repeated find stops here, so its id is stored once and nothing is saved or awarded
        // again.
        if (IsCollected(c))
            return;
        collectedCollectibleIds.Add(c.collectibleId);
        // The recount comes before the save, which writes the total it leaves. With no sets to
        // count, the new id is saved beside the old total.
        updateCollectibleStatus(false);
        saveCollectibleStatus();
        if (getCashCollectibles().All(IsCollected))
            Level.AwardInBaseCity(V77_GameSpecific.EAchievements.MoneyHunter);
    }

    public Collectible? getCollectibleForId(int collectibleId) =>
        collectibles.Find(c => c.collectibleId == collectibleId);

    public Collectible[] getCashCollectibles() => [.. collectibles.Where(c => c.type == CollectibleType.cash)];

    public int getCollectedCashCollectiblesCount() => getCashCollectibles().Count(IsCollected);

    /// <summary>
    /// Counts pads that are switched off, not ids. A pad goes off after setCollectibleCollected
    /// returns, so a new find shows here only then: 3 of 8 pads off reads 3/8.
    /// </summary>
    public string getCashCollectiblesText() =>
        $"{getCashCollectibles().Count(c => !c.active)}/{getCashCollectibles().Length}";

    /// <summary>What the player owns of every set, and how much there is; none before the belt is in.</summary>
    public (int Owned, int Available)? Collection() => Sets() is { } sets ? Total(sets) : null;

    public void updateCollectibleStatus(bool checkIndividualAchievements)
    {
        if (Sets() is not { } sets)
            return;
        (totalNumberOfUnlockedItems, var available) = Total(sets);
        if (CollectionHooks.StoryDone())
        {
            if (totalNumberOfUnlockedItems == available)
                Level.AwardInBaseCity(V77_GameSpecific.EAchievements.Completionist);
            // The cash set carries a null award and is passed over here; its award comes from
            // setCollectibleCollected.
            foreach (var set in sets)
                if (checkIndividualAchievements && set.Owned == set.Available && set.Award is { } award)
                    V77_GameSpecific.RequestAwardAchievementForActiveUser(award);
        }
        CollectionHooks.ReckonCompletion();
    }

    /// <summary>
    /// Copies the id list, so that the record does not share the list that later finds are added
    /// to.
    /// </summary>
    public void saveCollectibleStatus() =>
        Record = new()
        {
            collectedCollectibleIds = [.. collectedCollectibleIds],
            totalNumberOfUnlockedItems = totalNumberOfUnlockedItems,
        };

    /// <summary>A cheat: writes a record in which everything is found, for the next load.</summary>
    /// <param name="unlockables">How many weapons, grenades and skins there are to own besides the collectibles.</param>
    public void saveCompletedCollectibleStatus(bool leaveSome, int unlockables) =>
        Record = new()
        {
            collectedCollectibleIds =
            [
                .. collectibles.Select(c => c.collectibleId).Except(leaveSome ? LeftByTheCheat : []),
            ],
            totalNumberOfUnlockedItems = collectibles.Count + unlockables,
        };

    public void clearCollectibleStatus()
    {
        // The blank record is loaded straight back so that memory matches it. Pads already
        // switched off stay off.
        Record = new();
        loadCollectibleStatus();
    }

    public void loadCollectibleStatus() =>
        (collectedCollectibleIds, totalNumberOfUnlockedItems) = (
            [.. Record.collectedCollectibleIds],
            Record.totalNumberOfUnlockedItems
        );

    protected override void OnFirstRun()
    {
        loadCollectibleStatus();
        shared = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(shared, this))
            shared = null;
    }

    /// <summary>
    /// Adds up the sets: (3, 10) and (2, 5) with cash finds of (1, 4) give (6, 19).
    /// </summary>
    static (int Owned, int Available) Total((int Owned, int Available, V77_GameSpecific.EAchievements? Award)[] sets) =>
        (sets.Sum(set => set.Owned), sets.Sum(set => set.Available));

    bool IsCollected(Collectible c) => collectedCollectibleIds.Contains(c.collectibleId);

    // The player's sets, then the cash finds.
    (int Owned, int Available, V77_GameSpecific.EAchievements? Award)[]? Sets() =>
        CollectionHooks.OwnedSets() is { } owned
            ? [.. owned, (getCollectedCashCollectiblesCount(), getCashCollectibles().Length, null)]
            : null;
}
