/*
 * Keeps the lobby room's preview current by subscribing to the settings event for as long as it
 * exists. Each raise hands over the settings, which go through the base class's filling with its
 * menu-state checks always passing.
 */
using Varno.Game.Multiplayer.Lobby;
using Varno.Game.Session;
using Varno.Game.Weapons;

namespace Varno.Game.Multiplayer.Settings;

/// <summary>The preview in the lobby room: always allowed to show, and filled again whenever the settings are saved.</summary>
public sealed class MultiplayerGamePreview_PC : MultiplayerGamePreview
{
    public CanvasGroup? parentCanvasGroup;

    public override bool ThisMachineIsHosting() => true;

    public override bool MultiplayerMenuIsInAValidStateToShowUI() => true;

    /// <summary>
    /// A missing group counts as displayed; an alpha of 0 counts as hidden.
    /// </summary>
    public override bool UIIsDisplayed() => parentCanvasGroup == null || parentCanvasGroup.Alpha > 0;

    public void gameDataUpdatedCallback(MultiplayerGameData settings) => setupUiFromMultiplayerGameData(settings);

    protected override void OnCreate()
    {
        base.OnCreate();
        MultiplayerGameSettings.Event_OnChanged_currentGameData += gameDataUpdatedCallback;
    }

    protected override void OnDestroy()
    {
        // Without this the event would keep calling a destroyed preview.
        MultiplayerGameSettings.Event_OnChanged_currentGameData -= gameDataUpdatedCallback;
        base.OnDestroy();
    }
}
