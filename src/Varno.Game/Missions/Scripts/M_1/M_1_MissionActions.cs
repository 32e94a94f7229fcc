/*
 * Runs the escape up to the cab ride. startMission wakes the player in the apartment or, on a
 * restart, goes straight to StepOutside. Indoors each step hands on to the next: a timed wait, the
 * television talk, Tycho's call, the door, a fade. StepOutside starts the opening cinematic and
 * sends the drop ship, and the cinematic's end comes back as a CinematicCue that starts the police
 * shout. When the shout is over, ShowWayOut completes the first objective, and until then OnFrame
 * keeps the officers in warnedOfficers from firing.
 */
using Varno.Game.AI.Enforcers;
using Varno.Game.Events;
using Varno.Game.Input.Controls;
using Varno.Game.Missions.Conversations;
using Varno.Game.Player.Markers;
using Varno.Game.Rivals.Police;
using Varno.Game.Rivals.Targets;
using Varno.Game.Rivals.Wanted;
using Varno.Game.World.Music;

namespace Varno.Game.Missions.Scripts.M_1;

/// <summary>The escape from the apartment: the news, the warning, the police at the door, and the ride in Tycho's cab.</summary>
public sealed partial class M_1_MissionActions : CutSceneActions
{
    const int EscapeView = 7;
    const float ApartmentZoom = 0.75f;
    const float SecondsBeforeTheNews = 4;

    const float PoliceScatter = 16; // metres
    const float PoliceSpeed = 3; // metres a second

    static readonly Color ApartmentGloom = new(58 / 255f, 60 / 255f, 60 / 255f);

    public SceneObject startPos = null!;
    public SceneObject outsideApartmentPos = null!;
    public SceneObject policeSpawnPos = null!;
    public SceneObject? policeShoutPosition;
    public Conversation tvConversation = null!;
    public Conversation tychoWarningConversation = null!;
    public Conversation policeShoutConversation = null!;
    public SceneObject moveTip = null!;
    public SceneObject exitTip = null!;
    public SceneObject doorTriggerObject = null!;

    /// <summary>All that is in the apartment only while the player is.</summary>
    public SceneObject escapeRoom = null!;
    public Camera escapeRoomCamera = null!;
    public Animator escapeRoomTvAnimator = null!;
    public SceneObject? tvObject;

    /// <summary>
    /// True from the start of the television talk until LetPlayerUp has run, so that TakeTychosCall
    /// can tell whether the player is still held.
    /// </summary>
    bool runningTvCinematic;
    /// <summary>
    /// Filled by GoEasy as officers are briefed, and emptied by OnFrame once they may fire.
    /// </summary>
    readonly List<AgentEnforcerBallistics> warnedOfficers = [];

    public override void startMission()
    {
        base.startMission();
        Player.onFirstMission = true;
        ShowUiCamera(false);
        View.autoSwivelToCorrectRotation(EscapeView);
        if (isRestarting)
            StepOutside();
        else
            WakeUp();
    }

    /// <summary>
    /// Undoes what this mission alone sets, the hunt, the idle pose and the hidden marker, before
    /// the base gives back the light, the camera, the HUD and the player.
    /// </summary>
    public override void clearBeforeDeletion()
    {
        CallOffTheHunt();
        Player.onFirstMission = false;
        SetIdleBehaviour(0);
        PlayerMarkerController.controller.OrNull()?.hidePlayerMarker(false);
        base.clearBeforeDeletion();
    }

    public void playerExitsRoom()
    {
        // Keeps the player from walking on while the screen darkens. StepOutside then runs at
        // black, and only if the mission is still under way.
        Player.setFrozenInAnim(true, true);
        FadeThroughBlack(StepOutside);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        GameEvents<CinematicCue>.Listen(this, HearCue);
    }

    /// <summary>
    /// A cue that is neither OpeningFinished nor CarRideShowing counts as the end of the ride, so a
    /// new CinematicCue value needs a branch of its own here.
    /// </summary>
    void HearCue(CinematicCue cue)
    {
        if (MissionManager.ActiveMission != this)
            return;
        if (cue == CinematicCue.OpeningFinished)
            startCinematicFinished();
        else if (cue == CinematicCue.CarRideShowing)
            circularCarRideCinematicShowing();
        else
            circularCarRideCinematicFinished();
    }

    public void startCinematicFinished()
    {
        // Ends the hold that HoldPlayerAt began in StepOutside.
        MissionPlayer.Release();
        PlayerMarkerController.controller.OrNull()?.hidePlayerMarker(false);
        // The shout has the screen to itself: the HUD, the way out's banner and its tips follow it, so that none of
        // them pushes the card down over the stairs the player runs for.
        InWorldConversationCanvas.shared!.showConvoWithPartiesAndActions(
            policeShoutConversation,
            null,
            policeShoutPosition,
            actionForAfterPost: ShowWayOut,
            shouldHideSkipButtonState: true
        );
        // The base's start, since this class's own would send the player through WakeUp or
        // StepOutside once more.
        base.startMission();
        GameControls.controls.resetRunToggle();
    }

    protected override void OnFrame()
    {
        if (warnedOfficers.Count == 0)
            return;
        // Nobody shoots before the loudhailer's line is done and the way out is up.
        bool warning = activeObjective is null or { objectiveId: 0 };
        // Having no active objective counts as the warning too. With objective 0 active, canFire
        // is set to false on each frame; once another is active, one last pass sets it to true and
        // the list is emptied. Officers destroyed in between are passed over.
        foreach (var officer in warnedOfficers)
            if (officer != null)
                officer.canFire = !warning;
        if (!warning)
            warnedOfficers.Clear();
    }

    static void SetIdleBehaviour(int pose) => Player.Require<Animator>().SetFloat("idleBehaviour", pose);

    void WakeUp()
    {
        SoundLoopController.controller.OrNull()?.playHomeApartmentLoop();
        SetDarkness(ApartmentGloom);
        escapeRoom.SetActive(true);
        PlayerMarkerController.controller.OrNull()?.hidePlayerMarker(true);
        View.changeCameraZoomToFactor(ApartmentZoom);
        SetPlayerSolid(false);
        HoldPlayerAt(startPos);
        SetIdleBehaviour(Rng.Range(11, 13));
        hideGuiStuff();
        Run(waitBeforeContinuing(SecondsBeforeTheNews, SwitchOnTv));
    }

    /// <summary>
    /// Rotation and facingVector are set together, so that the body and the movement code agree on
    /// where the player looks.
    /// </summary>
    static void HoldPlayerAt(SceneObject spot)
    {
        MissionPlayer.MoveTo(spot.Position);
        (Player.Rotation, Player.facingVector) = (spot.Rotation, spot.Forward);
        MissionPlayer.Hold();
        CutTo(Player.Object);
    }

    void SwitchOnTv()
    {
        runningTvCinematic = true;
        InWorldConversationCanvas.shared!.showConvoWithPartiesAndActions(
            tvConversation,
            tvObject,
            tvObject,
            [ShowTheNews, LetPlayerUp],
            TakeTychosCall
        );
    }

    void ShowTheNews()
    {
        escapeRoomCamera.Object.SetActive(true);
        escapeRoomTvAnimator.SetTrigger("news");
        InWorldConversationCanvas.shared!.camToTrackBubble = escapeRoomCamera;
    }

    void LetPlayerUp()
    {
        runningTvCinematic = false;
        SetIdleBehaviour(0);
        SetPlayerSolid(true);
        MissionPlayer.Release();
        SoundLoopController.controller.OrNull()?.startApartmentAction(isLong: true);
        moveTip.SetActive(true);
        showGuiStuff();
        initObjectiveCanvas();
    }

    /// <summary>
    /// Should the talk end without having run its second action, LetPlayerUp runs here instead;
    /// otherwise the player would stay held and without a HUD during the call.
    /// </summary>
    void TakeTychosCall()
    {
        if (runningTvCinematic)
            LetPlayerUp();
        escapeRoomCamera.Object.SetActive(false);
        WireChatCanvas.shared!.Play(tychoWarningConversation, UnlockDoor);
    }

    /// <summary>
    /// Handed to Tycho's call, so it is the radio that switches on the door's trigger, and not the
    /// end of the television talk.
    /// </summary>
    void UnlockDoor()
    {
        moveTip.SetActive(false);
        exitTip.SetActive(true);
        doorTriggerObject.SetActive(true);
    }

    /// <summary>
    /// Reached at black from the door, or directly on a restart that never saw the apartment, so it
    /// sets the room, the light and the zoom outright.
    /// </summary>
    void StepOutside()
    {
        escapeRoom.SetActive(false);
        doorTriggerObject.SetActive(false);
        HoldPlayerAt(outsideApartmentPos);
        SetDaylight();
        View.changeCameraZoomToFactor(1);
        hideGuiStuff();
        playStartCinematic();
    }

    void playStartCinematic()
    {
        Cine.startOpeningCinematic();
        WantedSystem.shared!.isWanted = true;
        var police = DropShipManager.manager!;
        police.spawnDropShipAtPosition(
            policeSpawnPos.Position,
            DropshipConfig.Drop_6,
            Player.Object,
            ["enforcerPistol"],
            GroupTactics.aggressive,
            numberOfShields: 0,
            numberOfLogicMinis: 0
        );
        // Without a ship nobody is briefed: warnedOfficers stays empty and OnFrame has nothing to
        // do.
        if (police.currentShip.OrNull() is { } ship)
            (ship.shouldMakeTeamNeverStopSearch, ship.briefTeam) = (true, GoEasy);
    }

    // Six who shot straight, ran faster and fired on landing would be the end of a player who is still finding the keys.
    void GoEasy(AgentEnforcerPathing officer)
    {
        (officer.ballistics.accuracyOffsetMax, officer.huntingSpeed) = (PoliceScatter, PoliceSpeed);
        // An officer briefed after the list was emptied puts OnFrame back to work, and may fire
        // from its next pass if the warning is over.
        warnedOfficers.Add(officer.ballistics);
    }

    // The first objective is the apartment's door, which a restart has behind it too.
    void ShowWayOut()
    {
        // The shout can outlast the mission or its first objective, and completing whatever is
        // current by then would skip a later one.
        if (MissionManager.ActiveMission != this || activeObjective is not { objectiveId: 0 })
            return;
        showGuiStuff();
        completeCurrentObjective();
    }
}
