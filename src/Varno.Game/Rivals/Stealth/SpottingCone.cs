/*
 * Shows one guard's growing suspicion and raises the alarm when it is complete. The area creates
 * the cone, fills in its guard, intruder and area, and calls setCanSee as the view opens or
 * closes. That drives the animation, the music and the guard's mood together. A full cone calls
 * spotted, which alerts the guard and then his leader, while setCantSeeThenDestroy closes it down.
 */
using Varno.Game.AI.Enforcers;
using Varno.Game.AI.Factions;
using Varno.Game.Rivals.BodyGuards;
using Varno.Game.Session.Pause;
using Varno.Game.World.Music;

namespace Varno.Game.Rivals.Stealth;

/// <summary>A guard's gaze at an intruder. It fills while the guard can see them; once it is full, they are spotted.</summary>
public sealed class SpottingCone : Behaviour
{
    public SceneObject? intruderObject;

    public BodyGuardPathing? guardPathing;
    public RestrictedArea? area;
    public bool canSeeIntruder;

    /// <summary>
    /// The guard's mood from before he began spotting, to be given back when he loses sight.
    /// </summary>
    EmotionState previousState;
    Animator anim = null!;

    bool IsGuardUp => guardPathing != null && !guardPathing.isRagdolling;

    protected override void OnCreate()
    {
        anim = Require<Animator>();
        Every(1, 1, periodicallyCheckGuardStatus);
    }

    protected override void OnFrame()
    {
        if (GamePauseController.paused || intruderObject == null || !IsGuardUp)
            return;
        Position = guardPathing!.Position;
        // The cone follows the guard all the time but turns only while he sees the intruder. The
        // point is levelled to the cone's own height so that it does not tilt.
        if (canSeeIntruder)
            Object.LookAt(intruderObject.Position.WithY(Position.Y));
    }

    public void setCanSee(bool canSee)
    {
        canSeeIntruder = canSee;
        anim.SetBool("spottingBool", canSee);
        if (guardPathing == null)
            return;
        SoundLoopController.controller.OrNull()?.setSpotter(guardPathing.Object, canSee);
        if (!guardPathing.TryGet(out EmotionalController? emotions))
            return;
        // A guard already spotting is skipped, or spotting itself would be saved as the mood to
        // return to.
        if (canSee && emotions.state != EmotionState.spotting)
        {
            previousState = emotions.state;
            emotions.setSpotting();
        }
        else if (!canSee && emotions.state is not (EmotionState.aggro or EmotionState.searching or EmotionState.dead))
            emotions.setState(previousState);
    }

    /// <summary>Called by the animation when the cone is full.</summary>
    public void spotted()
    {
        anim.SetTrigger("spottedTrigger");
        // The guard may have fallen while the cone was filling, and then no alarm is raised.
        if (!IsGuardUp || intruderObject == null)
            return;
        guardPathing!.protectFromDanger(intruderObject, true);
        if (area != null && guardPathing.targetsPathing != null)
            area.playerSpotted(guardPathing.targetsPathing);
    }

    public IEnumerator setCantSeeThenDestroy()
    {
        setCanSee(false);
        yield return Wait.Seconds(1);
        // The cone may have been destroyed during the wait.
        if (this != null)
            Object.Destroy();
    }

    void periodicallyCheckGuardStatus()
    {
        // The area stops its sight checks once all its leaders are alerted, so the cone itself
        // notices here, within about a second, that its guard is down.
        if (canSeeIntruder && !IsGuardUp)
            setCanSee(false);
    }
}
