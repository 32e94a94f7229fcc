/*
 * Keeps the tracker animals and cat skins that a player owns and copies them to and from the save
 * record as ids. OnFirstRun gives an instance the default skin, but only the local player's
 * becomes current and loads the save. The two add methods refuse an id already owned and save only
 * when asked. A chosen skin is sent as an id through sync.overflow, while setCatSkinId turns an id
 * back into a skin and dresses the cat.
 */
using Varno.Game.Events;
using Varno.Game.Platform.Customisation;
using Varno.Game.Platform.Saving;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Platform.Service;
using Varno.Game.Player;
using Varno.Game.Player.Relay;
using Varno.Game.Player.Wardrobe;
using Varno.Game.World;

namespace Varno.Game.Player.Inventory;

/// <summary>The player's tracker animals and cat skins, and which skin the cat wears.</summary>
public sealed class PlayerTrackaInventory : Behaviour
{
    const int DefaultCatSkinId = 0;

    /// <summary>The cat skin that a save of a nearly completed game lacks.</summary>
    const int LastCatSkinId = 8;

    public static PlayerTrackaInventory? current
    {
        get => LocalPlayer.Current.trackers;
        private set => LocalPlayer.Current.trackers = value;
    }

    public readonly List<TrackaAnimal> trackas = [];

    /// <summary>Which of the animals the weapon wheel offers, and the cat button sends.</summary>
    public int currentWheelIndex;

    public readonly List<Skin> ownedCatSkins = [];
    /// <summary>
    /// Position in ownedCatSkins, not a skin id.
    /// </summary>
    public int currentCatIndex;
    public Skin? currentCatSkin;
    public IOwnedCat? currentCat;

    public PlayerSync sync { get; private set; } = null!;

    /// <summary>The animal that the cat button sends out; none before the first is owned.</summary>
    public TrackaAnimal? selectedTracka =>
        trackas.Count == 0 ? null : trackas[Math.Clamp(currentWheelIndex, 0, trackas.Count - 1)];

    public bool checkIfTrackaIsOwned(TrackaAnimal tracka) => trackas.Exists(own => own.id == tracka.id);

    public bool checkIfCatSkinIsOwned(Skin skin) => ownedCatSkins.Exists(own => own.id == skin.id);

    public bool addTrackaToInventory(TrackaAnimal tracka, bool shouldSave)
    {
        if (checkIfTrackaIsOwned(tracka))
            return false;
        trackas.Add(tracka);
        if (shouldSave)
            saveTrackaInventoryStatus();
        // Raised on the step from none to one, also while a save is being loaded.
        if (trackas.Count == 1)
            GameEvents<FirstTrackerOwned>.Raise(default);
        return true;
    }

    public bool addCatSkinToInventory(Skin skin, bool shouldSave)
    {
        if (checkIfCatSkinIsOwned(skin))
            return false;
        ownedCatSkins.Add(skin);
        // Loading and the default skin stop here, so they neither send the event nor ask for the
        // achievement.
        if (!shouldSave)
            return true;
        Nimbrook.Event("{nimbrook:event.collectcatskin:player collects a cat skin}");
        saveTrackaInventoryStatus();
        // Only base-game skins count on both sides, so one from a DLC cannot complete the set
        // early.
        if (
            getNumberOfOwnedSkinsForDLC(DLCCode.Base)
            == SkinRegistry.registry!.skinArrayForDLCAndType(DLCCode.Base, SkinType.cat).Length
        )
            V77_GameSpecific.RequestAwardAchievementForActiveUser(V77_GameSpecific.EAchievements.CatPerson);
        return true;
    }

    public void setDefaultCatSkin()
    {
        if (FindCatSkin(DefaultCatSkinId) is not { } skin)
            return;
        addCatSkinToInventory(skin, shouldSave: false);
        currentCatSkin = skin;
        // Index 0 is right only if the default skin is first in the list, so this has to run on an
        // empty list, before a save is loaded.
        currentCatIndex = 0;
    }

    public void setSelectedCatSkin(Skin skin) => sync.overflow.SetCatSkinId(skin.id);

    /// <summary>An id that the skin table lacks changes nothing.</summary>
    public void setCatSkinId(int id)
    {
        if (FindCatSkin(id) is not { } skin)
            return;
        currentCatSkin = skin;
        // The field can outlive its cat; a destroyed or missing one is passed over, and the skin
        // is still remembered.
        if (currentCat is Component { IsDestroyed: false })
            currentCat.wear(skin);
    }

    /// <summary>Sends the cat's skin again, for a machine that has just joined.</summary>
    public void sendInitialValues()
    {
        if (currentCatSkin is not null)
            sync.overflow.SetCatSkinId(currentCatSkin.id);
    }

    public int getNumberOfOwnedSkins() => ownedCatSkins.Count;

    public int getNumberOfOwnedSkinsForDLC(DLCCode code) => ownedCatSkins.Count(skin => skin.startingDLC == code);

    public void saveTrackaInventoryStatus() => Save(trackas, ownedCatSkins);

    /// <summary>
    /// Puts the full tables into the save record and leaves the lists in memory as they are;
    /// leaveOne holds back the skin with LastCatSkinId.
    /// </summary>
    public void saveCompletedTrackaInventoryStatus(bool leaveOne) =>
        Save(
            TrackaRegistry.registry!.trackaArray,
            SkinRegistry.registry!.catSkins.Where(skin => !leaveOne || skin.id != LastCatSkinId)
        );

    public void clearTrackaInventoryStatusButDontSave()
    {
        trackas.Clear();
        ownedCatSkins.Clear();
        currentWheelIndex = 0;
        // Comes after the clearing, so that the default skin lands at index 0.
        setDefaultCatSkin();
        GameSaveManager.Instance.SetTrackaInventoryStatus(new());
    }

    /// <summary>An id that the tables lack, from an older or a damaged save, is passed over.</summary>
    public void loadTrackaInventoryStatus()
    {
        var saved = GameSaveManager.Instance.GetTrackaInventoryStatus();
        // Saving during the load would write half-filled lists, and the default skin as the chosen
        // one, over the record.
        foreach (var tracka in saved.ownedTrackaIds.Select(FindTracka).OfType<TrackaAnimal>())
            addTrackaToInventory(tracka, shouldSave: false);
        foreach (var skin in saved.ownedCatSkinIds.Select(FindCatSkin).OfType<Skin>())
        {
            addCatSkinToInventory(skin, shouldSave: false);
            // The choice counts only if its id is among the owned ones; otherwise the default skin
            // stays selected.
            if (skin.id != saved.selectedSkinId)
                continue;
            currentCatSkin = skin;
            // Looked up because the default skin is already in the list: with saved ids 5 and 3,
            // and 3 chosen, the list is 0, 5, 3 and the index 2, not 1.
            currentCatIndex = ownedCatSkins.FindIndex(own => own.id == skin.id);
        }
    }

    protected override void OnCreate() => sync = Object.Parent!.Require<PlayerSync>();

    protected override void OnFirstRun()
    {
        setDefaultCatSkin();
        if (!sync.isLocal())
            return;
        current = this;
        loadTrackaInventoryStatus();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this))
            current = null;
    }

    static TrackaAnimal? FindTracka(int id) => TrackaRegistry.registry.OrNull()?.getTrackaWithId(id);

    static Skin? FindCatSkin(int id) => SkinRegistry.registry.OrNull()?.getSkinWithTypeAndId(SkinType.cat, id);

    void Save(IEnumerable<TrackaAnimal> animals, IEnumerable<Skin> skins) =>
        GameSaveManager.Instance.SetTrackaInventoryStatus(
            new()
            {
                ownedTrackaIds = [.. animals.Select(tracka => tracka.id)],
                ownedCatSkinIds = [.. skins.Select(skin => skin.id)],
                selectedSkinId = currentCatSkin?.id ?? DefaultCatSkinId,
            }
        );
}
