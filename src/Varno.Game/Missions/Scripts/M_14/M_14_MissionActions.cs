/*
 * Stages a conversation between two fades and completes the objective only when it is over. The
 * first attempt at objective 0 starts a fade that holds and places the player, then opens the
 * talk; the end of the talk starts a second fade that removes Sasha and hands control back. The
 * steps are chained as callbacks, and two flags keep the opening from running twice.
 */
using Varno.Game.Hud.Markers;
using Varno.Game.Missions.Conversations;
using Varno.Game.Player.Cameras;
using Varno.Game.World.Music;

namespace Varno.Game.Missions.Scripts.M_14;

/// <summary>Tycho and Sasha, properly introduced: behind a fade the player is stood facing her, and the two of them talk.</summary>
public sealed class M_14_MissionActions : CutSceneActions
{
    const int Introduction = 0;
    const int MeetingView = 5;
    const float MeetingZoom = 0.5f;
    const float SecondsBeforeTheTalk = 2;

    public SceneObject sashaCharacter = null!;
    public SceneObject tychoCharacter = null!;
    public SceneObject playerCinematicPosition = null!;
    public Conversation conversationWithSasha = null!;
    public bool convoStarted;

    bool fadedToBlack;

    public override bool tryToCompleteObjective(int objId)
    {
        if (objId != Introduction)
            return base.tryToCompleteObjective(objId);
        // A second call would fade to black again, and nothing would ever fade back.
        if (fadedToBlack)
            return false;
        fadedToBlack = true;
        SoundLoopController.controller.OrNull()?.playNuBabaCutScene();
        FadeThroughBlack(HoldThePlayer, waitBeforeRevealingConvo, SecondsBeforeTheTalk);
        // Nothing is complete yet, so the caller is told false; GiveBackPlay completes the
        // objective after the talk.
        return false;
    }

    public override void clearBeforeDeletion()
    {
        // The mission can be deleted while the meeting's zoom of 0.5 is still on, before
        // SeeSashaOff has undone it.
        View.changeCameraZoomLevelBackToNormal();
        base.clearBeforeDeletion();
    }

    public override void cancelCallback()
    {
        ReturnPlayerToSpawn();
        base.cancelCallback();
    }

    void HoldThePlayer()
    {
        MissionPlayer.Hold();
        startConversationCinematic();
    }

    void startConversationCinematic()
    {
        if (convoStarted)
            return;
        OnScreenMarkerManager.manager.OrNull()?.clearMissionMarkers();
        View.changeCameraZoomToFactor(MeetingZoom);
        MissionPlayer.LookAt(sashaCharacter);
        View.autoSwivelToCorrectRotation(MeetingView);
        ShowUiCamera(false);
        CinematicCamera.frozenForCinematic = true;
        hideGuiStuff();
        // The move comes before the turns, so that both characters face each other from the
        // meeting place and not from where the player was standing.
        MissionPlayer.MoveTo(playerCinematicPosition.Position);
        Face(Player.Object, sashaCharacter);
        Face(sashaCharacter, Player.Object);
        // Taken from the body after Face has turned it, so the movement direction agrees with the
        // new pose.
        Player.facingVector = Player.Object.Forward;
        Player.resetAnimatorValues();
        convoStarted = true;
    }

    // Without its canvas or its conversation the player stays held: the mission's scene brings both.
    void waitBeforeRevealingConvo()
    {
        if (InWorldConversationCanvas.shared == null || conversationWithSasha == null)
            return;
        InWorldConversationCanvas.shared.showConvoWithPartiesAndActions(
            conversationWithSasha,
            tychoCharacter,
            sashaCharacter,
            actionForAfterPost: endConvo,
            bubbleOffsetToSet: Vector3.Up * 2
        );
    }

    void endConvo() => FadeThroughBlack(SeeSashaOff, GiveBackPlay);

    void SeeSashaOff()
    {
        // The camera was aimed at Sasha, so it is released before she is destroyed.
        MissionPlayer.LookAt(null);
        sashaCharacter.Destroy();
        View.changeCameraZoomLevelBackToNormal();
    }

    void GiveBackPlay()
    {
        ShowUiCamera(true);
        showGuiStuff();
        Player.setFrozenInAnim(false, true);
        MissionPlayer.LookAt(null);
        CinematicCamera.frozenForCinematic = false;
        // This goes to the base because the override would return false here: fadedToBlack is
        // still set.
        base.tryToCompleteObjective(Introduction);
    }
}
