/*
 * Steps through the maps whose game types include the settings' current one, and draws the chosen
 * map's picture and name. The list is filled on creation from the hard reference, if there is one,
 * and again from the shared settings on the first run and in resetOptions. Choices pass through
 * setSelectedMap, which also writes the map to the shared settings, while setMapVisible moves the
 * index and redraws without touching them.
 */
using Varno.Game.Multiplayer.Lobby;
using Varno.Game.Platform.Localisation;
using Varno.Game.Weapons;

namespace Varno.Game.Multiplayer.Settings;

/// <summary>The settings editor's map picker: steps through the maps that offer the chosen game type.</summary>
public sealed class MultiplayerMapMenu : Behaviour, IRelocalisable
{
    public static MultiplayerMapMenu? shared
    {
        get => LocalLobbyScreens.Current.mapMenu;
        private set => LocalLobbyScreens.Current.mapMenu = value;
    }

    public MultiplayerMap? selectedMap;
    public readonly List<MultiplayerMap> visibleMaps = [];
    public int currentIndex;
    public Image mapImage = null!;
    public string mapSceneName = "";
    public Label mapNameText = null!;
    public MultiplayerGameSettings? hardReferenceToSettings;

    public static MultiplayerMap? getMapForMapDesignation(Platform.Saving.Records.MapCode code) =>
        MultiplayerGameSettings.shared.OrNull()?.getMapForMapDesignation(code);

    public void nextPressed() => switchImages();

    public void switchImages()
    {
        if (visibleMaps.Count == 0)
            return;
        // Wraps round to the first map: with three maps, index 2 gives (2 + 1) % 3 = 0. The check
        // for an empty list must stay ahead of this, as a remainder by zero throws.
        currentIndex = (currentIndex + 1) % visibleMaps.Count;
        setSelectedMap(visibleMaps[currentIndex]);
    }

    public void resetOptions()
    {
        currentIndex = 0;
        fillVisibleMaps();
        if (visibleMaps.Count > 0)
            setSelectedMap(visibleMaps[0]);
    }

    public void fillVisibleMaps()
    {
        // With no shared settings the list keeps what it held, such as the fill made in OnCreate.
        // The index is not adjusted here, so resetOptions sets it to 0 itself.
        var settings = MultiplayerGameSettings.shared;
        if (settings == null)
            return;
        visibleMaps.Clear();
        visibleMaps.AddRange(settings.maps.Where(map => map.checkIfAvailableForGameType(settings.gameType)));
    }

    public void setSelectedMap(MultiplayerMap map)
    {
        Show(map);
        if (MultiplayerGameSettings.shared != null)
            MultiplayerGameSettings.shared.currentMap = map;
    }

    /// <summary>Shows the map without choosing it, as when a saved setup is loaded.</summary>
    public void setMapVisible(MultiplayerMap map)
    {
        // IndexOf compares by MultiplayerMap.Equals, so another instance with the same
        // mapDesignation is found too. A map that the current game type hides gives -1 and leaves
        // the picker as it is.
        int index = visibleMaps.IndexOf(map);
        if (index < 0)
            return;
        currentIndex = index;
        Show(map);
    }

    protected override void OnCreate()
    {
        shared = this;
        if (hardReferenceToSettings != null)
            visibleMaps.AddRange(
                hardReferenceToSettings.maps.Where(map =>
                    map.checkIfAvailableForGameType(hardReferenceToSettings.gameType)
                )
            );
    }

    protected override void OnFirstRun() => fillVisibleMaps();

    protected override void OnDestroy()
    {
        // A picker that a newer one has replaced must not clear the newer one's registration.
        if (ReferenceEquals(shared, this))
            shared = null;
    }

    public void Relocalise()
    {
        if (selectedMap != null)
            mapNameText.Text = selectedMap.getLocalisedDisplayName();
    }

    void Show(MultiplayerMap map)
    {
        selectedMap = map;
        mapSceneName = map.sceneName;
        mapImage.Sprite = map.mapSprite;
        mapNameText.Text = map.getLocalisedDisplayName();
    }
}
