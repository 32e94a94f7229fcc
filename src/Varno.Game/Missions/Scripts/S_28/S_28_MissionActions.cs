using Varno.Game.Missions.Challenges.Parkour;
using Varno.Game.Missions.Conversations;
using Varno.Game.Player.Cameras;
using Varno.Game.Player.Movement;

namespace Varno.Game.Missions.Scripts.S_28;

/// <summary>
/// Illy's first run: she tells the player how it goes face to face, behind a fade, and the kites light once the screen
/// clears again. However the mission ends, the player is handed back free, at the usual zoom, with the HUD up.
/// </summary>
public sealed class S_28_MissionActions : ParkourRun
{
    public const int TalkView = 3;
    public const float TalkZoom = 0.5f;
    static readonly Vector3 BubbleOffset = new(0, 3, 0);

    public SceneObject illy = null!;
    public SceneObject playerConvoLocation = null!;
    public Conversation convo = null!;

    static PlayerMovement Player => PlayerMovement.current!;
    static MainCameraController View => MainCameraController.controller!;

    bool IsOver => this == null || MissionManager.activeMissionDetails != mission;

    public override void startMission()
    {
        shouldHoldStartingEvent = true;
        base.startMission();
        if (isRestarting)
            startRun();
        else if (InWorldConversationCanvas.shared.OrNull() is { } canvas)
            canvas.fadeIntoConvoWithPartiesAndActions(
                convo,
                illy,
                illy,
                firstScreenBlack: () => WhileRunning(StandBeforeIlly),
                shouldFadeAgain: true,
                secondScreenBlack: () => WhileRunning(() => View.changeCameraZoomToFactor(1)),
                secondScreenReveal: () => WhileRunning(SetOff),
                bubbleOffsetToSet: BubbleOffset
            );
        else
            startRun();
    }

    public override void clearBeforeDeletion()
    {
        if (InWorldConversationCanvas.isShowing)
            InWorldConversationCanvas.shared!.interruptToEnd();
        Player.setFrozenInAnim(false, true);
        MissionPlayer.LookAt(null);
        View.changeCameraZoomToFactor(1);
        showGuiStuff();
        base.clearBeforeDeletion();
    }

    void StandBeforeIlly() => MissionPlayer.StandToTalk(illy, playerConvoLocation.Position, TalkView, TalkZoom);

    void SetOff()
    {
        Player.setFrozenInAnim(false, true);
        startRun();
    }

    /// <summary>A fade that outlives the mission does nothing to the player or the run.</summary>
    void WhileRunning(Action action)
    {
        if (!IsOver)
            action();
    }
}
