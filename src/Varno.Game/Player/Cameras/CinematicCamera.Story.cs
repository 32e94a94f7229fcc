/*
 * Starts the story's cut scenes by setting triggers on the animator, and passes the moments
 * reached in them on as CinematicCue events, a mission hook or a stored callback. Showing this
 * camera switches the main one off, so a scene has to end by handing the view back. The opening
 * does so after a glide, the car ride behind a screen fade, and the killNoDeath exposition at
 * once.
 */
using Varno.Game.Events;
using Varno.Game.World.Effects;

namespace Varno.Game.Player.Cameras;

// The story's cut scenes, and the calls that their animations make.
public sealed partial class CinematicCamera
{
    const float OpeningGlideTime = 1; // seconds

    /// <summary>
    /// Set anew by each runRadioTowerAnim, null included, and kept after it is invoked.
    /// </summary>
    Action? radioTowerAnimEndAction;

    public void startOpeningCinematic()
    {
        anim.SetTrigger("openingScene");
        Show(true);
        anim.Enabled = followCameraFocus = frozenForCinematic = snapRotation = true;
    }

    /// <summary>
    /// The glide hands the view back before EndOpening runs, so listeners to OpeningFinished find
    /// the main camera on and the freeze lifted.
    /// </summary>
    public void openingCinematicFinished() => moveCameraToMainCamPosition(OpeningGlideTime, EndOpening);

    public void firstMissionDriveOffCinematicFinished() => carRideCircularCinematicStart();

    /// <summary>
    /// Neither shows this camera nor sets the freeze, so both carry over from the scene before.
    /// </summary>
    public void carRideCircularCinematicStart()
    {
        anim.Enabled = snapRotation = true;
        anim.SetTrigger("carRideScene");
        ScreenBlock.shared!.fadeOut(() => GameEvents<CinematicCue>.Raise(CinematicCue.CarRideShowing));
    }

    /// <summary>
    /// The switch waits for the fade's callback, so the jump between cameras is hidden. HandBack
    /// leaves frozenForCinematic alone, hence the separate line before the cue is raised.
    /// </summary>
    public void finishCircularCinematic() =>
        ScreenBlock.shared!.fadeIn(() =>
        {
            FocusOn(originalCameraFocusObject);
            HandBack();
            frozenForCinematic = false;
            GameEvents<CinematicCue>.Raise(CinematicCue.CarRideFinished);
            ScreenBlock.shared.fadeOut(null);
        });

    public void startkillNoDeathExposition(Vector3 cameraFocusPosition)
    {
        // Moves the focus object itself; with snapRotation on, OnLateFrame turns the camera all
        // the way to it each frame.
        optionalCameraFocus.Position = cameraFocusPosition;
        Show(true);
        anim.Enabled = followCameraFocus = frozenForCinematic = snapRotation = true;
        anim.SetTrigger("killNoDeathExposition");
    }

    public void endKillNoDeathExposition()
    {
        Show(false);
        anim.Enabled = followCameraFocus = frozenForCinematic = false;
    }

    public void runRaceTrackAnim() => playAnimWithTrigger("raceIntro", false);

    public void runFactoryDestroyAnim() => playAnimWithTrigger("factoryDestroy", false);

    public void runEndCinematic() => playAnimWithTrigger("endZoom", false);

    public void runRadioTowerAnim(Action? endAction)
    {
        radioTowerAnimEndAction = endAction;
        playAnimWithTrigger("protocol77Intro", false);
    }

    public void radioAnimStartTowerLift() => MissionHooks.RadioTowerLifts();

    public void radioTowerAnimFinished() => radioTowerAnimEndAction?.Invoke();

    public void startPan1() => anim.SetTrigger("pan1");

    public void startPan2() => anim.SetTrigger("pan2");

    public void startingPan1()
    {
        Show(true);
        // Otherwise OnLateFrame would turn the camera to its focus, over the rotation that the
        // animation gives it.
        followCameraFocus = false;
    }

    public void startingPan2() => startingPan1();

    public void CALLBACK_BrovantiIntroFlyingCarReached() => Cue(CinematicCue.BrovantiIntroFlyingCarReached);

    public void CALLBACK_BrovantiIntroMeetingReached() => Cue(CinematicCue.BrovantiIntroMeetingReached);

    public void CALLBACK_BrovantiIntroCombatReached() => Cue(CinematicCue.BrovantiIntroCombatReached);

    public void CALLBACK_BrovantiIntroStealthReached() => Cue(CinematicCue.BrovantiIntroStealthReached);

    public void CALLBACK_BrovantiIntroParkourReached() => Cue(CinematicCue.BrovantiIntroParkourReached);

    public void CALLBACK_BrovantiEndingEndSequencePopOverlay() => Cue(CinematicCue.BrovantiEndingPopOverlay);

    public void CALLBACK_BrovantiEndingEndSequenceFinished() => Cue(CinematicCue.BrovantiEndingFinished);

    static void Cue(CinematicCue cue) => GameEvents<CinematicCue>.Raise(cue);

    static void EndOpening()
    {
        frozenForCinematic = false;
        GameEvents<CinematicCue>.Raise(CinematicCue.OpeningFinished);
    }
}
