using Varno.Game.Crowd.Virtual;
using Varno.Game.Hud.Prompts;
using Varno.Game.Input.Controls;
using Varno.Game.Missions;
using Varno.Game.Platform.Localisation;
using Varno.Game.Platform.Menus;
using Varno.Game.Player.Life;
using Varno.Game.Player.Movement;
using Varno.Game.Session;
using Varno.Game.World.SpawnPoints;

namespace Varno.Game.Hud.Map;

/// <summary>What lies over the map: the way to travel, and the mission that is running or comes next.</summary>
public sealed class MapCanvas : Behaviour
{
    public static MapCanvas? shared;

    /// <summary>Set by a mission in which the player may not travel.</summary>
    public static bool teleporterDisabledOverride;

    public SceneObject spawnPointGroup = null!;
    public Template spawnPointTemplate = null!;
    public SceneObject inactiveSign = null!;
    public Label inactiveText = null!;
    public SceneObject missionButtons = null!;
    public SceneObject restartWarning = null!;
    public SceneObject cancelWarning = null!;

    static bool MayLeaveMission =>
        MissionManager.activeMissionDetails.OrNull() is { shouldPreventCancelAndRestart: false };

    /// <summary>The id of the text that says why the player cannot travel; none if they can.</summary>
    static string? ReasonNotToTravel =>
        GameShortcuts.DeathScreenShows ? null
        : MissionPlayer.IsHuntedOrWanted ? "V77_UI_07_00"
        : PlayerMovement.current!.Require<PlayerReactions>().isInRestrictedArea ? "V77_UI_07_02"
        : teleporterDisabledOverride || MissionManager.activeMissionDetails.OrNull() is { isScoreMission: true }
            ? "V77_UI_07_03"
        : null;

    public bool isBusyInWarning() => restartWarning.IsActiveSelf || cancelWarning.IsActiveSelf;

    public void restartMissionPressed() => restartWarning.SetActive(true);

    public void cancelMissionPressed() => cancelWarning.SetActive(true);

    public void acceptRestartMissionPressed() => Close(MissionManager.manager!.hardRestartCurrentMission);

    public void acceptCancelMissionPressed() => Close(MissionManager.manager!.cancelCurrentMission);

    public void DismissWarnings()
    {
        restartWarning.SetActive(false);
        cancelWarning.SetActive(false);
    }

    public void Close(Action? first = null)
    {
        first?.Invoke();
        MapCameraController.controller!.toggleMapScreen();
    }

    protected override void OnEnable()
    {
        shared = this;
        TipsCanvas.shared.OrNull()?.suspendTip();
        missionButtons.SetActive(MayLeaveMission);
        var reason = ReasonNotToTravel;
        inactiveSign.SetActive(reason != null);
        inactiveText.Text = reason == null ? "" : LocalizableStrings.Get(reason);
        showSpawnLocations(canTravel: reason == null);
    }

    protected override void OnFrame()
    {
        // The keyboard has the buttons for these, and its use and crouch keys lie under the hand that pans.
        if (!MayLeaveMission || isBusyInWarning() || GameShortcuts.menuShown || GameControls.controls.UsesMouse)
            return;
        if (GameControls.controls.interactKeyPressed(gameplay: false))
            restartMissionPressed();
        else if (GameControls.controls.begunCrouch())
            cancelMissionPressed();
    }

    protected override void OnDisable()
    {
        TipsCanvas.shared.OrNull()?.resumeTip();
        DismissWarnings();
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
            button.Require<SpawnPointMapButton>().spawnPoint = point;
            var isInMissionGround =
                CivilianRegister.shared.OrNull() is { someCivsHidden: true } crowd
                && crowd.boxBounds.Contains(point.worldPosition);
            button.Require<Button>().Interactable = canTravel && !isInMissionGround;
            if (index == 0)
                PLUI_InputModule.ManuallySelectWithFallback(button);
        }
    }
}
