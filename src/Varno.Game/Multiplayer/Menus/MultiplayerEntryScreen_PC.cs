/*
 * Shows the death match or the royale banner according to the game type in the current game data.
 * The menu calls initUI after each mode pick and finds this screen through the slot that OnCreate
 * fills.
 */
using Varno.Game.Multiplayer.Settings;
using Varno.Game.Platform.Saving.Records;

namespace Varno.Game.Multiplayer.Menus;

/// <summary>The banner of the game-entry screen, which shows the mode the player picked.</summary>
public sealed class MultiplayerEntryScreen_PC : Behaviour
{
    public static MultiplayerEntryScreen_PC? shared
    {
        get => LocalLobbyScreens.Current.entry;
        private set => LocalLobbyScreens.Current.entry = value;
    }

    public CanvasGroup deathMatchGroup = null!;
    public CanvasGroup royaleGroup = null!;

    public void initUI()
    {
        var type = MultiplayerGameSettings.currentGameData.cMapDetails?.gameType;
        // Without map details the type is null and matches neither mode, so both banners go to
        // alpha 0.
        deathMatchGroup.Alpha = type == MultiplayerGameType.deathMatch ? 1 : 0;
        royaleGroup.Alpha = type == MultiplayerGameType.royale ? 1 : 0;
    }

    protected override void OnCreate() => shared = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(shared, this))
            shared = null;
    }
}
