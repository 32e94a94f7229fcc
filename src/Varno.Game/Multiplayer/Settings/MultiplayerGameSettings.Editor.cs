using Varno.Game.Multiplayer.Lobby;
using Varno.Game.Platform;
using Varno.Game.Platform.Helpers;
using Varno.Game.Platform.Localisation;
using Varno.Game.Platform.Pads;
using Varno.Game.Platform.Saving;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Session;
using Varno.Game.Session.Network;
using Varno.Game.Weapons;

namespace Varno.Game.Multiplayer.Settings;

// The host's editor of the match settings, in three tabs: pick-up ammunition, the starting loadout, and the match
// itself with the weapons the pads may offer. The sliders edit a draft: only a save changes the settings that the
// lobby sends and the match is started with, and cancelling puts the draft back to them. Where only the map table is
// wanted there is no editor, and none of this runs.
public sealed partial class MultiplayerGameSettings
{
    public const string DeathMatchTextId = "V77_MainMenu_2_14";
    public const string RoyaleTextId = "V77_MainMenu_2_15";

    /// <summary>The classes of the amount sliders, in the order of each list of them.</summary>
    public static readonly WeaponType[] AmmoClasses =
    [
        WeaponType.pistol,
        WeaponType.rifle,
        WeaponType.sniper,
        WeaponType.special,
        WeaponType.grenade,
    ];

    public MultiplayerMap? currentMap;

    /// <summary>The editor's panel: none where the table alone is wanted.</summary>
    public SceneObject? editor;
    public SceneObject loadoutListParent = null!;
    public SceneObject pickupsListParent = null!;
    public Template weaponToggleTemplate = null!;
    public MultiplayerGameType gameType;
    public Label gameTypeText = null!;

    /// <summary>The pick-up and the starting amount sliders, each in the order of <see cref="AmmoClasses"/>.</summary>
    public Slider[] dropSliders = [];
    public Slider[] ammoSliders = [];

    /// <summary>The three tabs, whose shoulder buttons step from one to the next.</summary>
    public Toggle[] tabs = [];

    public MultiplayerMapMenu? mapSelector;
    public Slider killsNeededSlider = null!;
    public Slider civCountSlider = null!;
    public Slider maxPlayersSlider = null!;

    /// <summary>The setup as edited: its amounts, kill limit, civilians and map; the lists are those below.</summary>
    public MultiplayerSetupStatus draft = new();
    public int playerMax;

    public readonly List<WeaponDesignation> loadOutWeapons = [];
    public readonly List<WeaponDesignation> spawnWeapons = [];

    readonly List<WeaponSelectionToggle> toggles = [];

    public static string GameTypeText(MultiplayerGameType type) =>
        LocalizableStrings.Get(type == MultiplayerGameType.royale ? RoyaleTextId : DeathMatchTextId);

    /// <summary>Puts the match's sliders to the current settings.</summary>
    public void setSliderDefaults()
    {
        if (editor == null)
            return;
        killsNeededSlider.Value = currentGameData.iKillLimit;
        // Never below what the panel offers, or a smaller match saved once could never grow again.
        maxPlayersSlider.Max = Math.Max(maxPlayersSlider.Max, ApplicationModel.Current.multiplayerPlayerMax);
        maxPlayersSlider.SetSilently(playerMax);
        civCountSlider.Value = currentGameData.iCivCount;
    }

    public void saveMatchSettingsPressed()
    {
        var record = Record();
        GameSaveManager.Instance.SetMultiplayerSetupStatus(record);
        Run(StaticMethods.checkAutoSaveProgressBeforeContinuing(GameSaveManager.Instance.RequestAutoSave));
        ApplicationModel.Current.multiplayerPlayerMax = playerMax;
        var data = currentGameData;
        (data.iKillLimit, data.iCivCount, data.eMapCode) = (record.iKillLimit, record.iCivCount, record.eMapCode);
        data.cMapDetails = getMapDetailsFromSetup();
        RaiseChanged();
        var room = MultiplayerLobby_PC.shared;
        if (room == null)
        {
            editor.OrNull()?.SetActive(false);
            return;
        }
        room.hideSettings();
        if (room.inRoom && room.type == LobbyType.lanHost)
            NetworkManager_Custom.netManager.OrNull()?.startBroadcastingLan(data);
    }

    /// <summary>Puts the whole draft back to the saved setup and the current settings.</summary>
    public void cancelMatchSettingsPressed()
    {
        loadRecord();
        foreach (var toggle in toggles)
            toggle.setSelectedFromInitial(ListFor(toggle.isLoadout).Contains(toggle.weapDes));
        maxPlayersSlider.SetSilently(playerMax);
        setSliderDefaults();
        if (MultiplayerLobby_PC.shared.OrNull() is { } room)
            room.hideSettings();
        else
            editor.OrNull()?.SetActive(false);
    }

    public void killLimitSliderChanged(Slider slider) => draft.iKillLimit = (int)slider.Value;

    public void playerMaxSliderChanged(Slider slider) => playerMax = (int)slider.Value;

    public void agentCountSliderChanged(Slider slider) => draft.iCivCount = (int)slider.Value;

    public void ammoSliderChanged(Slider slider)
    {
        int drop = Array.IndexOf(dropSliders, slider);
        if (drop >= 0)
            draft.Drop(drop) = (int)slider.Value;
        int starting = Array.IndexOf(ammoSliders, slider);
        if (starting >= 0)
            draft.Starting(starting) = (int)slider.Value;
    }

    public bool loadoutWeaponDesignationToggled(WeaponDesignation designation) => Toggled(loadOutWeapons, designation);

    public bool spawnWeaponDesignationToggled(WeaponDesignation designation) => Toggled(spawnWeapons, designation);

    public void gameTypeButtonPressed()
    {
        gameType =
            gameType == MultiplayerGameType.deathMatch ? MultiplayerGameType.royale : MultiplayerGameType.deathMatch;
        ShowGameType();
        mapSelector.OrNull()?.resetOptions();
        Profile().gameType = gameType;
    }

    public void setGameType(MultiplayerGameType type)
    {
        Profile().gameType = gameType = type;
        ShowGameType();
        if (mapSelector == null || mapSelector.selectedMap?.checkIfAvailableForGameType(type) == true)
            return;
        mapSelector.resetOptions();
        if (mapSelector.selectedMap != null)
            currentGameData.eMapCode = mapSelector.selectedMap.mapDesignation;
    }

    /// <summary>The profile of the draft; its lists hold nothing that matches are kept from offering.</summary>
    public MultiplayerMapDetails getMapDetailsFromSetup()
    {
        var details = MatchLoadouts.mapDetailsFromMultiplayerSetupStatus(Record());
        details.gameType = gameType;
        return details;
    }

    /// <summary>The setup as the draft has it, for the slot; it never carries a game type.</summary>
    MultiplayerSetupStatus Record()
    {
        var record = new MultiplayerSetupStatus
        {
            loadOut = [.. loadOutWeapons],
            weaponDrops = [.. spawnWeapons],
            iCivCount = draft.iCivCount,
            iKillLimit = draft.iKillLimit,
            eMapCode = currentMap != null ? currentMap.mapDesignation : MapCode.market,
        };
        for (int i = 0; i < AmmoClasses.Length; i++)
            (record.Drop(i), record.Starting(i)) = (draft.Drop(i), draft.Starting(i));
        return record;
    }

    protected override void OnFirstRun()
    {
        if (editor == null)
            return;
        loadRecord();
        fillList(isLoadout: true);
        fillList(isLoadout: false);
        setSliderDefaults();
        ShowGameType();
    }

    protected override void OnFrame()
    {
        if (editor == null || !editor.IsActive)
            return;
        var input = PLManager.Current.InputManager;
        if (input.ButtonHasJustBeenPressed(PL_InputManager.EJoyPadButtons.Shoulder_Left_Top))
            StepTab(-1);
        else if (input.ButtonHasJustBeenPressed(PL_InputManager.EJoyPadButtons.Shoulder_Right_Top))
            StepTab(1);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(shared, this))
            shared = null;
    }

    /// <summary>Takes the saved setup into the draft, leaving out what matches may not use.</summary>
    void loadRecord()
    {
        var status = GameSaveManager.Instance.GetMultiplayerSetupStatus();
        Fill(loadOutWeapons, status.loadOut);
        Fill(spawnWeapons, status.weaponDrops);
        for (int i = 0; i < AmmoClasses.Length; i++)
        {
            Show(dropSliders, i, draft.Drop(i) = status.Drop(i));
            Show(ammoSliders, i, draft.Starting(i) = status.Starting(i));
        }
        (draft.iKillLimit, draft.iCivCount, draft.eMapCode) = (status.iKillLimit, status.iCivCount, status.eMapCode);
        playerMax = ApplicationModel.Current.multiplayerPlayerMax;
        currentMap = getMapForMapDesignation(status.eMapCode);
        if (currentMap != null)
            mapSelector.OrNull()?.setMapVisible(currentMap);
    }

    void fillList(bool isLoadout)
    {
        var parent = isLoadout ? loadoutListParent : pickupsListParent;
        var chosen = ListFor(isLoadout);
        foreach (var weapon in WeaponRegistry.getWeaponArrayStaticly().Where(each => !each.excludedFromMultiplayer))
            Add(parent, isLoadout, chosen, toggle => toggle.setWeapon(weapon));
        foreach (var grenade in Grenades().Where(each => !each.excludedFromMultiplayer))
            Add(parent, isLoadout, chosen, toggle => toggle.setGrenade(grenade));
    }

    void Add(SceneObject parent, bool isLoadout, List<WeaponDesignation> chosen, Action<WeaponSelectionToggle> set)
    {
        var item = weaponToggleTemplate.Instantiate(parent);
        var toggle = item.Require<WeaponSelectionToggle>();
        set(toggle);
        toggle.isLoadout = isLoadout;
        toggle.setSelectedFromInitial(chosen.Contains(toggle.weapDes));
        item.LocalScale = Vector3.One;
        toggles.Add(toggle);
    }

    static Grenade[] Grenades() => Stage.Find(WeaponRegistry.ObjectName)?.Get<GrenadeRegistry>()?.grenadeArray ?? [];

    static void Fill(List<WeaponDesignation> list, WeaponDesignation[] saved)
    {
        list.Clear();
        list.AddRange(saved.Where(Usable));
    }

    static bool Usable(WeaponDesignation designation) =>
        designation.type == WeaponType.grenade
            ? MatchLoadouts.GrenadeFor(designation) is { excludedFromMultiplayer: false }
            : MatchLoadouts.WeaponFor(designation) is { excludedFromMultiplayer: false };

    /// <summary>Adds what the list lacks; removes what it holds, unless it is the last.</summary>
    static bool Toggled(List<WeaponDesignation> list, WeaponDesignation designation)
    {
        if (!list.Contains(designation))
        {
            list.Add(designation);
            return true;
        }
        if (list.Count < 2)
            return false;
        list.Remove(designation);
        return true;
    }

    List<WeaponDesignation> ListFor(bool isLoadout) => isLoadout ? loadOutWeapons : spawnWeapons;

    static void Show(Slider[] sliders, int index, int amount)
    {
        if (index < sliders.Length)
            sliders[index].SetSilently(amount);
    }

    void StepTab(int step)
    {
        int open = Array.FindIndex(tabs, tab => tab.IsOn);
        if (tabs.Length == 0)
            return;
        tabs[Math.Clamp(open + step, 0, tabs.Length - 1)].IsOn = true;
    }

    void ShowGameType()
    {
        gameTypeText.Text = GameTypeText(gameType);
    }

    static MultiplayerMapDetails Profile() => currentGameData.cMapDetails ??= new();
}
