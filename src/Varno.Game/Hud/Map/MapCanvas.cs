/*
 * Sets up the map's overlay whenever it is enabled and clears it away when disabled. OnEnable
 * works out whether the player may travel and builds a button for each spawn point; while it
 * shows, OnFrame turns pad presses into castle flights or the two mission warnings. Accepting a
 * warning acts on the mission, then goes through Close to MapCameraController, whose flight down
 * switches the overlay off. updateDpadState passes the direction pad between the castle buttons
 * and the selection as warnings come and go.
 */
using Varno.Game.Crowd.Virtual;
using Varno.Game.Hud.Prompts;
using Varno.Game.Input.Controls;
using Varno.Game.Platform.Localisation;
using Varno.Game.Platform.Menus;
using Varno.Game.Platform.Pads;
using Varno.Game.Player.Aggro;
using Varno.Game.Player.Life;
using Varno.Game.Player.Movement;
using Varno.Game.Session;
using Varno.Game.Session.Pause;
using Varno.Game.World.Levels;
using Varno.Game.World.SpawnPoints;

namespace Varno.Game.Hud.Map;

/// <summary>What lies over the map: the way to travel, and the mission that is running or comes next.</summary>
public sealed class MapCanvas : Behaviour
{
    /// <summary>
    /// Set in OnEnable and not cleared in OnDisable, so a value here does not mean that the overlay
    /// is up; isActive tells that.
    /// </summary>
    public static MapCanvas? shared
    {
        get => LocalHud.Current.map;
        private set => LocalHud.Current.map = value;
    }

    /// <summary>Set by a mission in which the player may not travel.</summary>
    public static bool teleporterDisabledOverride
    {
        get => LocalHud.Current.teleporterDisabledOverride;
        set => LocalHud.Current.teleporterDisabledOverride = value;
    }

    public SceneObject spawnPointGroup = null!;
    public Template spawnPointTemplate = null!;
    public SceneObject inactiveSign = null!;
    public Label inactiveText = null!;
    public SceneObject missionButtons = null!;
    public SceneObject restartWarning = null!;
    public SceneObject cancelWarning = null!;

    /// <summary>The castle buttons, which only the expansion's overlay has; the direction pad presses them.</summary>
    public SceneObject? castleSelector;
    public MapLocationButton? leftButton;
    public MapLocationButton? topButton;
    public MapLocationButton? rightButton;

    public bool isActive;
    public DLCCode currentDlc;

    static bool MayLeaveMission => MissionUnderWay.MayBeLeft();

    /// <summary>The id of the text that says why the player cannot travel; none if they can.</summary>
    static string? ReasonNotToTravel =>
        GameShortcuts.DeathScreenShows ? null
        : PlayerWanted.IsHuntedOrWanted ? "V77_UI_07_00"
        : PlayerMovement.current!.Require<PlayerReactions>().isInRestrictedArea ? "V77_UI_07_02"
        : teleporterDisabledOverride || MissionUnderWay.KeepsThePlayer() ? "V77_UI_07_03"
        : null;

    public bool isBusyInWarning() => restartWarning.IsActiveSelf || cancelWarning.IsActiveSelf;

    public void restartMissionPressed()
    {
        // Lets the direction pad move the selection inside the warning; DismissWarnings hands it
        // back.
        updateDpadState(false);
        restartWarning.SetActive(true);
    }

    public void cancelMissionPressed()
    {
        updateDpadState(false);
        cancelWarning.SetActive(true);
    }

    public void acceptRestartMissionPressed() => Close(() => MissionUnderWay.Restart());

    public void acceptCancelMissionPressed() => Close(() => MissionUnderWay.GiveUp());

    public void DismissWarnings()
    {
        restartWarning.SetActive(false);
        cancelWarning.SetActive(false);
        updateDpadState(isActive);
    }

    /// <summary>In the expansion, whether the direction pad belongs to the castle buttons rather than to moving the selection.</summary>
    public void updateDpadState(bool becameActive)
    {
        if (currentDlc != DLCCode.BrovantisCastles)
            return;
        var module = PLUI_InputModule.Current;
        if (module != null)
            module.m_ShouldIgnoreDpadControls = becameActive;
    }

    /// <summary>Selects the spawn pad nearest a place, so that the pad's confirm travels there.</summary>
    public void SelectPadNearest(Vector3 place)
    {
        // Height is ignored, and with no usable pad the selection stays. MapLocationButton starts
        // its own flight first, so a flight asked for by the pad's OnSelect is dropped meanwhile.
        var nearest = spawnPointGroup
            .Children.Select(button => button.Get<SpawnPointMapButton>())
            .Where(button => button != null && button.spawnPoint != null)
            .MinBy(button => Vector3.Distance(button!.spawnPoint!.worldPosition.Flat, place.Flat));
        if (nearest != null)
            PLUI_InputModule.ManuallySelectWithFallback(nearest.Object);
    }

    /// <summary>
    /// The map is toggled, not shut, so this is for an open map that is not already flying down.
    /// The given action runs before the flight starts.
    /// </summary>
    public void Close(Action? first = null)
    {
        first?.Invoke();
        MapCameraController.controller!.toggleMapScreen();
    }

    protected override void OnEnable()
    {
        shared = this;
        isActive = true;
        // Must precede updateDpadState, which reads it and does nothing outside the expansion.
        currentDlc = Level.getCurrentAssociatedDLC();
        TipsCanvas.shared.OrNull()?.suspendTip();
        updateDpadState(true);
        castleSelector.OrNull()?.SetActive(currentDlc == DLCCode.BrovantisCastles);
        missionButtons.SetActive(MayLeaveMission);
        // The first reason that holds wins: a hunted player in a restricted area reads
        // V77_UI_07_00. The death screen is asked about first and gives no reason, since the pads
        // then serve for respawning.
        var reason = ReasonNotToTravel;
        inactiveSign.SetActive(reason != null);
        inactiveText.Text = reason == null ? "" : LocalizableStrings.Get(reason);
        showSpawnLocations(canTravel: reason == null);
    }

    protected override void OnFrame()
    {
        if (isActive && !GameShortcuts.menuShown && !GameControls.controls.UsesMouse)
            FlyToCastleByPad();
        // The keyboard has the buttons for these, and its use and crouch keys lie under the hand that pans.
        if (!MayLeaveMission || isBusyInWarning() || GameShortcuts.menuShown || GameControls.controls.UsesMouse)
            return;
        // If both are pressed in one frame the restart wins; its warning then blocks both keys
        // through isBusyInWarning.
        if (GameControls.controls.interactKeyPressed(gameplay: false))
            restartMissionPressed();
        else if (GameControls.controls.begunCrouch())
            cancelMissionPressed();
    }

    void FlyToCastleByPad()
    {
        if (currentDlc != DLCCode.BrovantisCastles)
            return;
        var pad = GameControls.Manager;
        // Left beats up, and up beats right, when they are pressed together. Down is not used.
        var button =
            pad.ButtonHasJustBeenPressed(PL_InputManager.EJoyPadButtons.Dpad_Left) ? leftButton
            : pad.ButtonHasJustBeenPressed(PL_InputManager.EJoyPadButtons.Dpad_Up) ? topButton
            : pad.ButtonHasJustBeenPressed(PL_InputManager.EJoyPadButtons.Dpad_Right) ? rightButton
            : null;
        if (button != null && !isBusyInWarning())
            button.buttonPressed();
    }

    protected override void OnDisable()
    {
        TipsCanvas.shared.OrNull()?.resumeTip();
        // isActive is still true here, so this gives the pad to the castle buttons once more; the
        // next call must follow it to release the pad.
        DismissWarnings();
        updateDpadState(false);
        isActive = false;
        // OnEnable builds the buttons afresh, so any left here would appear twice.
        foreach (var button in spawnPointGroup.Children)
            button.Destroy();
    }

    void showSpawnLocations(bool canTravel)
    {
        var player = PlayerMovement.current!.Position;
        var points = SpawnPointController
            .controller!.spawnPointObjects()
            .OrderBy(point => Vector3.Distance(point.worldPosition, player));
        foreach (var (index, point) in points.Index())
        {
            var button = spawnPointTemplate.Instantiate(spawnPointGroup);
            // Assigned before the button's OnFirstRun, which copies the pad's position for the pin
            // to follow.
            button.Require<SpawnPointMapButton>().spawnPoint = point;
            // While civilians are hidden, a pad inside the register's box is shown but cannot be
            // pressed, even if travel is otherwise allowed. Without a register this is false.
            var isInMissionGround =
                CivilianRegister.shared.OrNull() is { someCivsHidden: true } crowd
                && crowd.boxBounds.Contains(point.worldPosition);
            button.Require<Button>().Interactable = canTravel && !isInMissionGround;
            if (index == 0)
                PLUI_InputModule.ManuallySelectWithFallback(button);
        }
    }
}
