using Varno.Game.Hud.Map;
using Varno.Game.Hud.Markers;
using Varno.Game.Input.Controls;
using Varno.Game.Platform.Menus;
using Varno.Game.Player.Cameras;
using Varno.Game.Session;

namespace Varno.Game.Missions.Screens;

/// <summary>The card that describes a mission as it starts. The game goes on behind it; closing it shows the first objective.</summary>
[ExecutionOrder(-60)] // so that it takes an Escape before the game opens the escape menu for it
public sealed class MissionAcceptedScreen : Behaviour
{
    const float DeafTime = 0.3f; // real seconds, so that the press that took the mission does not close it

    public static MissionAcceptedScreen? shared
    {
        get => LocalMissions.Current.acceptedScreen;
        private set => LocalMissions.Current.acceptedScreen = value;
    }

    public SceneObject card = null!;
    public MissionSummary summary = null!;
    public Label description = null!;
    public SceneObject ninjaOffer = null!;
    public SceneObject roninOffer = null!;

    MissionDetails? mission;
    float timeShown;
    int closedByAPressInFrame = -1;

    public bool IsShowing => card.IsActiveSelf;

    /// <summary>
    /// The map shows where the job is, which the card would cover, and a cut scene shows the city through the card; it
    /// comes back with the street.
    /// </summary>
    public bool StandsAside =>
        MapCameraController.isShowing || CinematicCamera.shared.OrNull()?.cineCamera.Enabled == true;

    /// <summary>
    /// A press closed it in this frame. A talk under it leaves that press alone, since one F both closed Bart's card
    /// and passed over his first line.
    /// </summary>
    public bool TookAPress => closedByAPressInFrame == Clock.Frame;

    // The player has gone on without closing it.
    bool IsOutOfDate =>
        mission == null
        || mission != MissionManager.activeMissionDetails
        || MissionUpdate.shared!.objectiveLine.IsActiveSelf;

    static bool CloseWasPressed =>
        MenuInput.ConfirmPressed || GameControls.controls.interactKeyPressed(gameplay: true) || MenuInput.TakeCancel();

    public void Show(MissionDetails accepted)
    {
        (mission, timeShown) = (accepted, Clock.RealTime);
        summary.Show(accepted);
        description.Text = accepted.DescriptionInLines;
        ninjaOffer.SetActive(accepted.canGetNinja);
        roninOffer.SetActive(accepted.canGetRonin);
        card.SetActive(true);
        MissionUpdate.shared.OrNull()?.cancelCurrentObjective();
        MissionUpdate.shared.OrNull()?.processMapMarkers();
    }

    public void continuePressed()
    {
        card.SetActive(false);
        MissionManager.ActiveMission.OrNull()?.initObjectiveCanvas();
    }

    /// <summary>Closes it as a press would, for a job whose play needs the whole screen before the player has.</summary>
    public void MakeWay()
    {
        if (IsShowing)
            continuePressed();
    }

    protected override void OnCreate() => shared = this;

    protected override void OnFrame()
    {
        if (!IsShowing)
            return;
        if (IsOutOfDate)
            card.SetActive(false);
        else if (
            Clock.RealTime > timeShown + DeafTime
            && !GameShortcuts.anyMenuShown()
            && !StandsAside
            && CloseWasPressed
        )
        {
            closedByAPressInFrame = Clock.Frame;
            GameControls.controls.TakeTheUsePress();
            continuePressed();
        }
    }

    protected override void OnLateFrame()
    {
        card.Require<CanvasGroup>().Alpha = StandsAside ? 0 : 1;
        // Stepped down under a long call, a card with grades stands over the weapon's and the grenades' panels and the
        // draw hint beside them, whose feet and first word showed under its edge.
        if (IsShowing && !StandsAside)
            MarkerShelter.HideEachUnder(card);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(shared, this))
            shared = null;
    }
}
