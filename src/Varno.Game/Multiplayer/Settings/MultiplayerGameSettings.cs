using Varno.Game.Platform.Saving.Records;
using Varno.Game.Session;
using Varno.Game.Weapons;

namespace Varno.Game.Multiplayer.Settings;

/// <summary>
/// The settings screen's table of maps, and this machine's current match settings with the event raised when the host
/// saves new ones.
/// </summary>
public sealed partial class MultiplayerGameSettings : Behaviour
{
    public static MultiplayerGameSettings? shared
    {
        get => LocalMatch.Current.gameSettings;
        private set => LocalMatch.Current.gameSettings = value;
    }

    /// <summary>The settings that this machine hosts its next match with, and that the lobby screens show.</summary>
    public static MultiplayerGameData currentGameData
    {
        get => LocalMatch.Current.currentGameData;
        set => LocalMatch.Current.currentGameData = value;
    }

    public static event Action<MultiplayerGameData>? Event_OnChanged_currentGameData
    {
        add => LocalMatch.Current.gameDataChanged += value;
        remove => LocalMatch.Current.gameDataChanged -= value;
    }

    public List<MultiplayerMap> maps = [];

    /// <summary>Tells every subscriber that the current settings were saved.</summary>
    public static void RaiseChanged() => LocalMatch.Current.gameDataChanged?.Invoke(currentGameData);

    /// <summary>The first row of that code, or none.</summary>
    public MultiplayerMap? getMapForMapDesignation(MapCode code) => maps.Find(map => map.mapDesignation == code);

    protected override void OnCreate() => shared = this;
}
