using Varno.Game.Crowd.Virtual;
using Varno.Game.Hud;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Race;
using Varno.Game.Missions.Screens;
using Varno.Game.Platform.Customisation;
using Varno.Game.Player.Bike;
using Varno.Game.Player.Cameras;
using Varno.Game.Player.Movement;
using Varno.Game.World.Culling;
using Varno.Game.World.Effects;
using Varno.Game.World.Music;
using Varno.Game.World.Traffic;
using static Varno.Game.Platform.Customisation.V77_GameSpecific;

namespace Varno.Game.Missions.Scripts.M_36;

/// <summary>
/// The Bikers' race round the ring road. Tycho says his piece, the track drops into the city while the camera flies
/// over it, and the player waits on a fresh bike on the grid beside the rivals for a countdown of four seconds. Then
/// three laps: getting off fails the race, and so does a rival first over the line; the player first over it wins.
/// </summary>
public sealed class M_36_MissionActions : CutSceneActions
{
    public const int WinTheRace = 0;
    public const int Laps = 3;
    public const string GotOffReason = "V77_MISSIONFAILED_115_0";
    public const string BeatenReason = "V77_MISSIONFAILED_36_0";
    public const float CountdownSeconds = 4;
    public const float WinDelay = 2; // seconds
    public const float LossDelay = 4; // seconds
    const float WinRetry = 0.5f; // seconds between tries while the player is down
    const float MusicFade = 1.5f; // seconds
    const float RaceFarPlane = 1000; // metres
    const float TalkZoom = 0.5f;
    const float RaceZoom = 1.5f;
    const int TalkView = 3;

    /// <summary>Metres from a point of the course within which the player counts as having reached it.</summary>
    public const float PointReach = 9;

    /// <summary>Metres further up the road that a rival must stand to be a row ahead of the player on the grid.</summary>
    const float GridRowGap = 1;

    static readonly Vector3 BubbleOffset = new(0, 3, 0);

    public SceneObject startPosition = null!;
    public SceneObject facingObject = null!;
    public SceneObject? bikeAgentParent;

    [Transient]
    public M_36_BikeAgent[] bikeAgents = [];
    public M_36_CheckPointList raceList = null!;
    public SceneObject tycho = null!;
    public SceneObject playerConvoPos = null!;
    public Conversation welcomeConvo = null!;

    /// <summary>What the objective's marker stands on: the next point of the course that the player has to reach.</summary>
    public SceneObject nextPointMarker = null!;

    /// <summary>The place in course order of the point the player rides for.</summary>
    public int playersNextPoint { get; private set; }

    bool isRacing;

    static BikeMovement? Bike => BikeMovement.playerBike;
    static RaceTrackCanvas? Hud => RaceTrackCanvas.shared;

    public override void startMission()
    {
        AreaCullingController.shared.OrNull()?.addObserverRequiringAllShown(this);
        if (isRestarting)
            StartTheRace();
        else
            Welcome();
        base.startMission();
    }

    public override void completeMission()
    {
        RequestAwardAchievementForActiveUser(EAchievements.Redline);
        base.completeMission();
    }

    public override void cancelCallback()
    {
        DisarmTheBike();
        SoundLoopController.controller.OrNull()?.exitCinematicMusic(MusicFade);
        base.cancelCallback();
    }

    /// <summary>The bike's failure is disarmed before the player is taken off it, so a restart mid-race fails nothing.</summary>
    public override void clearBeforeDeletion()
    {
        DisarmTheBike();
        showGuiStuff();
        Hud.OrNull()?.setShowing(false);
        if (SoundLoopController.controller.OrNull() is { } music)
        {
            music.cityZoneChangesIgnored = false;
            music.resumeCrowd();
        }
        InWorldConversationCanvas.shared.OrNull()?.interruptToEnd();
        KeepTheBusOff(false);
        AreaCullingController.shared.OrNull()?.removeObserverRequiringAllShown(this);
        if (Bike.OrNull() is { bikeActive: true } bike)
            bike.useBike(false);
        MissionPlayer.MoveTo(playerConvoPos.Position);
        Player.zoomLocked = false;
        Player.setFrozenInAnim(false, false);
        FollowWithTheCamera(null);
        Cine.turnOff();
        View.changeCameraFarPlaneBackToNormal();
        View.changeCameraZoomToFactor(1);
        base.clearBeforeDeletion();
    }

    protected override void OnCreate()
    {
        bikeAgents = [.. Object.GetAllInChildren<M_36_BikeAgent>(includeInactive: true)];
        base.OnCreate();
    }

    protected override void OnDestroy()
    {
        StopRoutines();
        RaceTrackController.controller.OrNull()?.switchOffTrack();
    }

    protected override void OnFrame()
    {
        if (!isRacing || Bike.OrNull() is not { } bike || raceList.raceCheckPoints.Length == 0)
            return;
        var points = raceList.raceCheckPoints;
        var at = bike.bikeBodyTransform.Position.Flat;
        for (var skipped = 0; skipped < points.Length && HasPassed(at, playersNextPoint); skipped++)
            playersNextPoint++;
        nextPointMarker.Position = points[playersNextPoint % points.Length].Position;
    }

    /// <summary>
    /// Whether a rider here is done with that point of the course: he is within reach of it, or nearer the point after
    /// it by a point's reach than it is, as when he cuts the corner or runs wide of it. Otherwise the marker would stay
    /// at a corner taken a few metres off for the rest of the race, pointing back down the road. The reach keeps the
    /// marker on a corner while the rider is still short of it in the inside lane: there the point after a corner lay
    /// nearer him already, and the marker sent him down the road before the corner and into the houses on its inside.
    /// </summary>
    bool HasPassed(Vector3 at, int point)
    {
        var points = raceList.raceCheckPoints;
        var here = points[point % points.Length].Position.Flat;
        var after = points[(point + 1) % points.Length].Position.Flat;
        return Vector3.Distance(at, here) < PointReach
            || Vector3.Distance(at, after) < Vector3.Distance(here, after) - PointReach;
    }

    void Welcome()
    {
        if (InWorldConversationCanvas.shared.OrNull() is not { } talk)
        {
            StartTheRace();
            return;
        }
        talk.fadeIntoConvoWithPartiesAndActions(
            welcomeConvo,
            tycho,
            tycho,
            firstScreenBlack: StandBesideTycho,
            actionForAfterPost: () => ScreenBlock.shared!.fadeIn(() => WhileRunning(AfterTheWelcome)),
            bubbleOffsetToSet: BubbleOffset
        );
    }

    void StandBesideTycho() => MissionPlayer.StandToTalk(tycho, playerConvoPos.Position, TalkView, TalkZoom);

    void AfterTheWelcome()
    {
        View.changeCameraZoomToFactor(1);
        StartTheRace();
    }

    void StartTheRace()
    {
        if (SoundLoopController.controller.OrNull() is { } music)
        {
            music.cityZoneChangesIgnored = true;
            music.pauseCrowd();
        }
        raceList.raceWonAction = RaceWon;
        if (isRestarting)
            FadeThroughBlack(OnTheGridAtOnce, CountDownFromTheGrid);
        else
            FadeThroughBlack(FlyOverTheTrack);
    }

    void HoldThePlayerForTheStart()
    {
        Player.setFrozenInAnim(true, false);
        View.changeCameraZoomToFactor(RaceZoom);
        Player.zoomLocked = true;
        View.changeCameraFarPlane(RaceFarPlane);
        hideGuiStuff();
    }

    void FlyOverTheTrack()
    {
        HoldThePlayerForTheStart();
        Cine.runRaceTrackAnim();
        SoundLoopController.controller.OrNull()?.playRaceCinematic();
        if (RaceTrackController.controller.OrNull() is not { } track)
            return;
        track.dropInFinishedAction = GridStep;
        track.dropInTrack();
    }

    void GridStep() =>
        FadeThroughBlack(
            () =>
            {
                Cine.turnOff();
                SetUpTheGrid();
                // Left open, the card stood over the right of the screen through the countdown and the whole race, and
                // over the road ahead on every lap's last leg.
                MissionAcceptedScreen.shared.OrNull()?.MakeWay();
                showGuiStuff();
                Hud.OrNull()?.setShowing(true);
            },
            () =>
            {
                Bike.OrNull()?.unFreezeBike();
                CountDownTimer.shared.OrNull()?.showCountDownTimerWithTime(CountdownSeconds, AfterTheCountdown);
            }
        );

    void AfterTheCountdown()
    {
        Hud.OrNull()?.startRace(Laps);
        Bike.OrNull()?.unFreezeBike();
        ReleaseTheRacers();
    }

    void OnTheGridAtOnce()
    {
        HoldThePlayerForTheStart();
        RaceTrackController.controller.OrNull()?.spawnInTrack();
        Hud.OrNull()?.setShowing(true);
        SetUpTheGrid();
    }

    /// <summary>After a restart the clock starts with the countdown, and so counts its four seconds too.</summary>
    void CountDownFromTheGrid()
    {
        showGuiStuff();
        Bike.OrNull()?.unFreezeBike();
        Hud.OrNull()?.startRace(Laps);
        CountDownTimer.shared.OrNull()?.showCountDownTimerWithTime(CountdownSeconds, ReleaseTheRacers);
    }

    void SetUpTheGrid()
    {
        if (bikeAgentParent == null || BikeSpawnManager.shared.OrNull() is not { } spawner)
            return;
        var ahead = facingObject.Position - startPosition.Position;
        spawner.spawnOnStartLine(startPosition.Position, Quaternion.Look(ahead, Vector3.Up));
        // The bike goes the way the keys point on the screen: with the course up the screen, holding the throttle
        // from the grid rides for the first gate, and not into the houses beside the road.
        View.autoSwivelToCorrectRotation(Views.Nearest(ahead.Yaw));
        // Those who were already walking on the course when the Bikers closed it would be run down in the first
        // seconds, and bring the police into the race; so would the officers whose beat crosses it.
        ClearTheGround();
        bikeAgentParent.SetActive(true);
        KeepTheBusOff(true);
        Hud.OrNull()?.showGrid(GridPlace(ahead), Laps);
    }

    /// <summary>One more than the rivals who stand further up the road than the player.</summary>
    int GridPlace(Vector3 ahead)
    {
        var along = ahead.Flat.Normalized;
        var player = Vector3.Dot(startPosition.Position, along);
        return 1 + bikeAgents.Count(rival => Vector3.Dot(rival.Object.Position, along) > player + GridRowGap);
    }

    void ReleaseTheRacers()
    {
        if (Bike.OrNull() is { } bike)
            bike.getOffBikeAction = GotOff;
        Player.setFrozenInAnim(false, false);
        foreach (var rival in bikeAgents)
            rival.startRacing();
        (isRacing, playersNextPoint) = (true, 0);
    }

    static void GotOff() => Fail(GotOffReason);

    /// <summary>The bus runs round the same roads, and a racer caught behind it could never get by.</summary>
    static void KeepTheBusOff(bool off) => ClosedRoad.LetTheBusRun(!off);

    static void DisarmTheBike()
    {
        if (Bike.OrNull() is { } bike && bike.getOffBikeAction == GotOff)
            bike.getOffBikeAction = null;
    }

    void RaceWon()
    {
        DisarmTheBike();
        isRacing = false;
        var winner = raceList.raceWinner;
        if (winner == null)
            return;
        if (winner.Has<BikeMovement>())
            After(WinDelay, ClaimTheWin);
        else if (winner.Has<M_36_BikeAgent>())
            WatchTheRivalWin(winner);
    }

    /// <summary>A win that is refused while the player lies in a heap is claimed again once he is up.</summary>
    void ClaimTheWin()
    {
        if (!tryToCompleteObjective(WinTheRace) && MissionPlayer.IsDown)
            After(WinRetry, ClaimTheWin);
    }

    void WatchTheRivalWin(SceneObject rival)
    {
        FollowWithTheCamera(rival);
        Player.setFrozenInAnim(true, true);
        After(LossDelay, () => Fail(BeatenReason));
    }

    static void FollowWithTheCamera(SceneObject? followed)
    {
        if (PlayerRotation.current.OrNull() is not { } view)
            return;
        (view.cinematicCameraObject, view.cinematicCameraActive) = (followed, followed != null);
    }
}
