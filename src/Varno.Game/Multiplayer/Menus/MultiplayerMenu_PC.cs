/*
 * Turns presses in the multiplayer menus into animator triggers, then hands each choice to the
 * settings, the game browser or the lobby room. The flow starts at MultiplayerSelected, which
 * shows mode select; picking a mode leads to game entry, and from there to the browser or a room.
 * The chosen mode, region and list are not kept here but passed to those other screens. They are
 * looked up at each press, and where one is missing its step is skipped while the animator still
 * moves on.
 */
using Varno.Game.Events;
using Varno.Game.Multiplayer.Browser;
using Varno.Game.Multiplayer.Lobby;
using Varno.Game.Multiplayer.Settings;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Session.Network;
using Varno.Game.Session.Start;
using Varno.Game.Weapons;

namespace Varno.Game.Multiplayer.Menus;

/// <summary>
/// Steers the multiplayer screens over the main menu: mode select, game entry, region select, the game browser and
/// the lobby room, one at a time, each shown by a trigger of its animator.
/// </summary>
public sealed class MultiplayerMenu_PC : Behaviour
{
    /// <summary>
    /// These strings are the animator's trigger names, so renaming one here means renaming it in
    /// the animator too.
    /// </summary>
    public const string ModeSelect = "ModeSelect";
    public const string GameEntry = "GameEntry";
    public const string RegionSelect = "RegionSelect";
    public const string FindGame = "FindGame";
    public const string LobbyScreen = "Lobby";
    public const string AllOff = "AllOff";

    public static MultiplayerMenu_PC? shared
    {
        get => LocalLobbyScreens.Current.menu;
        private set => LocalLobbyScreens.Current.menu = value;
    }

    public SceneObject? privateMatchButton;
    public Animator menuAnim = null!;

    static MultiplayerGameList_PC? Browser => MultiplayerGameList_PC.shared;
    static MultiplayerLobby_PC? Room => MultiplayerLobby_PC.shared;

    public void Show(string screen) => menuAnim.SetTrigger(screen);

    public void startMultiplayerMenu()
    {
        Show(ModeSelect);
        MultiplayerGameSettings.initialiseGameDataFromFile();
        // Private lobbies need a platform's friends list, which this game has not.
        privateMatchButton.OrNull()?.SetActive(false);
    }

    public void ButtonPressBackToMain()
    {
        Show(AllOff);
        MainMenu.ShowPage(MainMenu.MultiplayerFlag, false);
        MainMenu.main.OrNull()?.platformMultiplayerToMainMenu();
        // Discovery is stopped here, on the way out to the main page; the other back buttons do
        // not call Stop themselves.
        NetworkManager_Custom.netManager.OrNull()?.discovery.OrNull()?.Stop();
    }

    public void ButtonPressTypeDeathMatch() => PickMode(MultiplayerGameType.deathMatch);

    public void ButtonPressTypeV77Royale() => PickMode(MultiplayerGameType.royale);

    public void ButtonPressBackToModeSelect() => Show(ModeSelect);

    public void ButtonPressFindGame()
    {
        Show(FindGame);
        if (Browser == null)
            return;
        // Set directly, so that the single update below covers both the list's type and its
        // region. The region passed is the browser's own, so an earlier pick of region is kept.
        Browser.listType = MPListType.online;
        Browser.updateListForRegion(Browser.listRegion);
    }

    public void ButtonPressCreateGame() => Show(RegionSelect);

    /// <summary>
    /// Goes straight to the room without region select, so this path leaves the room's gameRegion
    /// unset by the menu.
    /// </summary>
    public void ButtonPressCreateLANGame() => OpenRoom(LobbyType.lanHost);

    public void BackFromRegionSelect() => Show(GameEntry);

    public void ToggleRegionCreateSelectUS(bool selected) => HostIn(MPRegion.us, selected);

    public void ToggleRegionCreateSelectEU(bool selected) => HostIn(MPRegion.eu, selected);

    public void ToggleRegionCreateSelectPA(bool selected) => HostIn(MPRegion.pa, selected);

    public void ButtonPressContinuePastRegionSelect() => OpenRoom(LobbyType.host);

    public void ButtonPressBackOutOfFindGame() => Show(GameEntry);

    public void ToggleSelectOnline(bool selected) => ListOf(MPListType.online, selected);

    public void ToggleSelectLan(bool selected) => ListOf(MPListType.lan, selected);

    public void ToggleListSelectUS(bool selected) => ListIn(MPRegion.us, selected);

    public void ToggleListSelectEU(bool selected) => ListIn(MPRegion.eu, selected);

    public void ToggleListSelectPA(bool selected) => ListIn(MPRegion.pa, selected);

    public void ButtonPressRefresh() => Browser.OrNull()?.refreshList();

    public void ButtonPressBackOutOfLobby()
    {
        Show(GameEntry);
        Room.OrNull()?.leaveRoom(false);
    }

    public void ButtonPressBeginGame() => Room.OrNull()?.beginGameButtonPressed();

    public void ButtonPressCustomiseGame() => Room.OrNull()?.settingsButtonPressed();

    /// <summary>Called once the lobby room has come into view.</summary>
    public void CallbackLobbyShown() => MultiplayerGameSettings.shared.OrNull()?.setSliderDefaults();

    protected override void OnCreate()
    {
        shared = this;
        GameEvents<MultiplayerSelected>.Listen(this, _ => startMultiplayerMenu());
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(shared, this))
            shared = null;
    }

    void PickMode(MultiplayerGameType type)
    {
        Show(GameEntry);
        // The type must be set before initUI, which reads it from the current game data to choose
        // the banner.
        MultiplayerGameSettings.shared.OrNull()?.setGameType(type);
        MultiplayerEntryScreen_PC.shared.OrNull()?.initUI();
    }

    void OpenRoom(LobbyType type)
    {
        Show(LobbyScreen);
        MultiplayerGamePreview.shared.OrNull()?.setupUiFromMultiplayerGameData(MultiplayerGameSettings.currentGameData);
        // With no room the lobby screen is still triggered and the preview filled, but nothing is
        // hosted from here.
        if (Room == null)
            return;
        // Assigned before initUI, so that the room already knows whether it is a LAN or an online
        // one when it sets itself up.
        Room.type = type;
        Room.initUI();
    }

    static void HostIn(MPRegion region, bool selected)
    {
        // A toggle reports being switched off as well as on, and only the switch on counts. Going
        // from eu to us, the false from eu is ignored and the true from us sets the region,
        // whichever comes first.
        if (selected && Room != null)
            Room.gameRegion = region;
    }

    static void ListOf(MPListType type, bool selected)
    {
        if (selected)
            Browser.OrNull()?.updateListForType(type);
    }

    /// <summary>
    /// Asks the browser for an update at once, whereas HostIn only stores the region in the room.
    /// </summary>
    static void ListIn(MPRegion region, bool selected)
    {
        if (selected)
            Browser.OrNull()?.updateListForRegion(region);
    }
}
