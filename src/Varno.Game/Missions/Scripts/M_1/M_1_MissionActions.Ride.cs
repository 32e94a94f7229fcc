/*
 * Carries the mission from completeMission to its real end as a chain of animation and camera
 * events. completeMission only sends the cab off and moves the player. After that the cab's
 * animations call in through M_1_EscapeVehicle and the ride's cues through HearCue: the drive-off
 * fades into the ride, the ride plays the talk, its end gives the player back, and
 * endCinematicFinished calls the base completeMission.
 */
using Varno.Game.Missions.Conversations;
using Varno.Game.Platform.Customisation;
using Varno.Game.Player.Aggro;
using Varno.Game.Rivals.Wanted;
using Varno.Game.World.Effects;
using Varno.Game.World.Music;
using Varno.Game.World.SpawnPoints;

namespace Varno.Game.Missions.Scripts.M_1;

// From the moment the player reaches the cab until it has set them down.
public sealed partial class M_1_MissionActions
{
    const float DropHeight = 3;

    public SceneObject dropOffPos = null!;
    public Conversation tychoInCarConversation = null!;
    public SceneObject? tychoTalkPosition;
    public Animator vehicleAnim = null!;
    public SceneObject vehicleObject = null!;
    public Animator vomitAnimator = null!;

    public override void completeMission()
    {
        SoundLoopController.controller.OrNull()?.playEarlyCutScene();
        clearObjectivesManually();
        hideGuiStuff();
        vehicleAnim.SetTrigger("escape");
        Cine.setCameraToFollowNewObjectTemporarily(vehicleObject);
        SetPlayerSolid(false);
        // The player already waits at the drop-off during the ride. Being kinematic, they hang
        // DropHeight above it until circularCarRideCinematicFinished makes them solid again.
        MissionPlayer.MoveTo(dropOffPos.Position + Vector3.Up * DropHeight);
        V77_GameSpecific.RequestAwardAchievementForActiveUser(V77_GameSpecific.EAchievements.Escape);
    }

    public void driveOffSequenceFinishing() =>
        ScreenBlock.shared!.fadeIn(() =>
        {
            Cine.firstMissionDriveOffCinematicFinished();
            // The fade takes time and the mission may be destroyed meanwhile, so only the camera's
            // step above runs regardless.
            if (this != null)
                vehicleAnim.SetTrigger("carRide");
        });

    public void circularCarRideCinematicShowing()
    {
        CallOffTheHunt();
        var talk = InWorldConversationCanvas.shared!;
        talk.showConvoWithPartiesAndActions(
            tychoInCarConversation,
            tychoTalkPosition,
            tychoTalkPosition,
            [() => vomitAnimator.SetTrigger("vomit")],
            Cine.finishCircularCinematic
        );
        talk.camToTrackBubble = Cine.cineCamera;
    }

    public void circularCarRideCinematicFinished()
    {
        vehicleAnim.SetTrigger("afterDropOff");
        View.Position = Player.Position;
        Player.resetAnimatorValues();
        Player.onFirstMission = false;
        SetPlayerSolid(true);
        Cine.reset();
        SoundLoopController.controller.OrNull()?.initCrowd();
    }

    public void endCinematicFinished()
    {
        // The next session starts here too, and not back at the apartment.
        SpawnPointController.controller!.storedStartSpawn = dropOffPos.Position;
        ShowInterface(true);
        // The base's version, since this class's own would send the cab off again.
        base.completeMission();
    }
}
