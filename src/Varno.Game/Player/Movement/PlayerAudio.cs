/*
 * The setters record what the body is doing, and the late frame works out from those flags which
 * step loop should sound. Jumps and landings play at once when their flag is set to true, so a
 * caller must report changes only, as PlayerAnimationController does.
 */
namespace Varno.Game.Player.Movement;

/// <summary>The sounds of the player's body: steps, jumps, landings and the stretch of a bow.</summary>
public sealed class PlayerAudio : Behaviour
{
    public Sound[] walkSteps = [];
    public Sound[] runSteps = [];
    public float walkVolume = 1;
    public float runVolume = 1;

    StepLoop walkingSteps = null!;
    StepLoop runningSteps = null!;
    Speaker jumpUpSource = null!;
    Speaker jumpLandSource = null!;
    Speaker bowSource = null!;
    PlayerMovement movement = null!;
    bool isMoving;
    bool isRunning;
    bool isInAir;
    bool isJumping;
    bool isLanding;
    bool bowBeingPulled;

    public void setMoving(bool moving) => isMoving = moving;

    public void setRunning(bool running) => isRunning = running;

    public void setInAir(bool inAir) => isInAir = inAir;

    public void setJumping(bool jumping)
    {
        isJumping = jumping;
        if (jumping)
            jumpUpSource.Play();
    }

    public void setLanding(bool landing)
    {
        isLanding = landing;
        if (landing)
            jumpLandSource.Play();
    }

    public void setPullingBow(bool pulling)
    {
        // The stretch starts once for each pull: while the bow stays drawn, bowBeingPulled keeps
        // it from starting again after the sound has run out.
        if (!pulling)
            bowSource.Stop();
        else if (!bowBeingPulled && !bowSource.IsPlaying)
            bowSource.Play();
        bowBeingPulled = pulling;
    }

    protected override void OnCreate()
    {
        movement = Require<PlayerMovement>();
        walkingSteps = new(Source("WalkingFeet"), walkSteps, walkVolume);
        runningSteps = new(Source("RunningFeet"), runSteps, runVolume);
        jumpUpSource = Source("JumpUp");
        jumpLandSource = Source("JumpLand");
        bowSource = Source("BowStretch");
    }

    protected override void OnLateFrame()
    {
        // Steps need ground, feet of his own and running time; with a delta of 0 the loops are
        // told to stop.
        var isStepping = isMoving && !isInAir && !isJumping && !isLanding && movement.IsOnOwnFeet && Clock.Delta > 0;
        // Both loops are told each frame, and at most one of them gets true, so walking and
        // running steps do not overlap.
        walkingSteps.Keep(isStepping && !isRunning);
        runningSteps.Keep(isStepping && isRunning);
    }

    Speaker Source(string name) => Object.At("PlayerSounds").At(name).Require<Speaker>();
}
