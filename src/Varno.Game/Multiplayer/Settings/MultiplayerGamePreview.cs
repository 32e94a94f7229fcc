/*
 * Fills a read-only panel with the match settings it is handed. setupUiFromMultiplayerGameData
 * checks that the menu state allows it, blanks the panel, then writes the game type, limits, map,
 * ammunition amounts and weapon rows. Whatever the settings lack stays a dash or an empty list.
 * The virtual members let a subclass replace the menu-state and visibility checks while keeping
 * the filling, and the newest preview created is the one found through shared.
 */
using Varno.Game.Multiplayer.ConsoleMenu;
using Varno.Game.Multiplayer.Lobby;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Session;
using Varno.Game.Weapons;

namespace Varno.Game.Multiplayer.Settings;

/// <summary>The settings of the match about to be played, read-only, beside the lobby; the host can open the editor.</summary>
public class MultiplayerGamePreview : Behaviour
{
    const string Blank = "-";

    public static MultiplayerGamePreview? shared
    {
        get => LocalLobbyScreens.Current.preview;
        private set => LocalLobbyScreens.Current.preview = value;
    }

    public Template weaponListItem = null!;
    public SceneObject startingWeaponsParent = null!;
    public SceneObject spawnWeaponParent = null!;

    /// <summary>The starting and the pick-up amounts, each in the order of the editor's classes.</summary>
    public Label[] startingAmmoTexts = [];
    public Label[] pickupAmmoTexts = [];

    public Button? buttonCustomiseGame;
    public Label gameType = null!;
    public Label mapName = null!;
    public Image mapImage = null!;
    public Label killLimit = null!;
    public Label civCount = null!;

    /// <summary>
    /// An undefined value gives a dash here, because GameTypeText would call anything but royale a
    /// death match.
    /// </summary>
    public static string getStringForGameType(Platform.Saving.Records.MultiplayerGameType type) =>
        Enum.IsDefined(type) ? MultiplayerGameSettings.GameTypeText(type) : Blank;

    public virtual bool ThisMachineIsHosting() =>
        MultiplayerMenu.shared.OrNull()?.CurrentState
            is MultiplayerMenu.EState.GameLobby_Host
                or MultiplayerMenu.EState.GameLobby_Host_FindingPlayers
                or MultiplayerMenu.EState.GameLobby_Host_FindingPlayers_Cancelling;

    /// <summary>
    /// A client in the lobby may see the panel too, so this is wider than the hosting test.
    /// </summary>
    public virtual bool MultiplayerMenuIsInAValidStateToShowUI() =>
        ThisMachineIsHosting()
        || MultiplayerMenu.shared.OrNull()?.CurrentState is MultiplayerMenu.EState.GameLobby_Client;

    /// <summary>
    /// Here the panel always counts as displayed, so the setup calls SetUIDisplayed only where a
    /// subclass overrides this.
    /// </summary>
    public virtual bool UIIsDisplayed() => true;

    public virtual void SetUIDisplayed(bool flag) { }

    public void setupUiFromMultiplayerGameData(MultiplayerGameData settings)
    {
        if (!MultiplayerMenuIsInAValidStateToShowUI())
            return;
        if (!UIIsDisplayed())
            SetUIDisplayed(true);
        // Clearing comes before any writing: the early return below then leaves dashes, and rows
        // from the previous settings do not pile up under the new ones.
        clearPreviewData();
        var profile = settings.cMapDetails;
        gameType.Text = profile != null ? getStringForGameType(profile.gameType) : Blank;
        (killLimit.Text, civCount.Text) = ($"{settings.iKillLimit}", $"{settings.iCivCount}");
        var map = MultiplayerMapMenu.getMapForMapDesignation(settings.eMapCode);
        if (map != null)
            (mapName.Text, mapImage.Sprite) = (map.getLocalisedDisplayName(), map.largeMapSprite);
        // Without a profile there are no amounts or weapon lists to show; the limits and the map
        // above do not depend on it.
        if (profile == null)
            return;
        var (starting, drops) = profile.Amounts();
        Show(startingAmmoTexts, starting);
        Show(pickupAmmoTexts, drops);
        // Each list shows its grenades first and then its weapons, since Rows adds them in that
        // order.
        Rows(startingWeaponsParent, profile.startingGrenades, profile.startingWeapons);
        Rows(spawnWeaponParent, profile.possibleGrenadeSpawns, profile.possibleWeaponSpawns);
    }

    public void clearPreviewData()
    {
        foreach (
            var label in new[] { gameType, mapName, killLimit, civCount }
                .Concat(startingAmmoTexts)
                .Concat(pickupAmmoTexts)
        )
            label.Text = Blank;
        // The children are copied to a list first, so that destroying rows cannot disturb the loop
        // over them.
        foreach (var parent in new[] { startingWeaponsParent, spawnWeaponParent })
        foreach (var row in parent.Children.ToList())
            row.Destroy();
    }

    public static void configureListItemForGrenade(SceneObject row, Grenade grenade) =>
        Configure(row, grenade.getLocalisedDisplayName(), grenade.wheelImage);

    public static void configureListItemForWeapon(SceneObject row, Weapon weapon) =>
        Configure(row, weapon.getLocalisedDisplayName(), weapon.weaponWheelImage);

    public void CustomiseGameButton_SetInteractivity(bool flag)
    {
        // The button is optional, and a preview without one ignores the call.
        if (buttonCustomiseGame != null)
            buttonCustomiseGame.Interactable = flag;
    }

    protected override void OnCreate() => shared = this;

    protected override void OnDestroy()
    {
        // Only the preview still registered clears the reference, so destroying an older one does
        // not unregister its successor.
        if (ReferenceEquals(shared, this))
            shared = null;
    }

    void Rows(SceneObject parent, List<WeaponDesignation> grenades, List<WeaponDesignation> weapons)
    {
        foreach (var grenade in MatchLoadouts.Grenades(grenades))
            configureListItemForGrenade(Row(parent), grenade);
        foreach (var weapon in MatchLoadouts.Weapons(weapons))
            configureListItemForWeapon(Row(parent), weapon);
    }

    SceneObject Row(SceneObject parent)
    {
        var row = weaponListItem.Instantiate(parent);
        // Set after parenting, so the row's own scale is one whatever the template had.
        row.LocalScale = Vector3.One;
        return row;
    }

    static void Configure(SceneObject row, string name, Sprite picture)
    {
        // The paths are the names of objects inside the row template; renaming one there leaves
        // that part of the row unfilled, with no error.
        if (row.Find("WeaponDetails/Text_WeaponName")?.Get<Label>() is { } label)
            label.Text = name;
        if (row.Find("WeaponDetails/Image_Weapon")?.Get<Image>() is { } image)
            image.Sprite = picture;
    }

    static void Show(Label[] texts, int[] amounts)
    {
        // Zip stops at the shorter side: five labels with four amounts fill the first four, and
        // the fifth keeps its dash.
        foreach (var (label, amount) in texts.Zip(amounts))
            label.Text = $"{amount}";
    }
}
