namespace Varno.Game.Rivals.Tanks;

/// <summary>A walking machine's engine: a start-up, a walking loop, a whine that rises with speed, a stop and jumps.</summary>
public sealed class TankAudio : Behaviour
{
    const double Lead = 0.05; // seconds ahead on the audio clock, so that sounds scheduled together start together
    const double LandingLead = 0.02;
    const float TopSpeed = 15; // metres a second, at which the whine reaches its highest pitch

    public float pitchMin = 0.8f;
    public float pitchMax = 1.6f;
    public Sound startUp = null!;
    public Sound moveLoop = null!;
    public Sound pitchingLoop = null!;
    public Sound switchOff = null!;
    public Sound jumpStart = null!;
    public Sound landImpact = null!;

    public Speaker movingLoop { get; private set; } = null!;
    public Speaker pitchChangeLoop { get; private set; } = null!;
    public Speaker transitionSource { get; private set; } = null!;
    public Speaker jumpSource { get; private set; } = null!;

    /// <summary>How long the engine takes to start, before the machine moves off.</summary>
    public float StartUpSeconds => startUp.Length;

    protected override void OnCreate()
    {
        movingLoop = Object.At("AudioSources/MovingLoop").Require<Speaker>();
        pitchChangeLoop = Object.At("AudioSources/PitchChangingLoop").Require<Speaker>();
        transitionSource = Object.At("AudioSources/TransitionSource").Require<Speaker>();
        jumpSource = Object.At("AudioSources/JumpSource").Require<Speaker>();
    }

    public void startTank()
    {
        double now = Speaker.Now;
        Once(transitionSource, startUp, now + Lead);
        Loops(now + startUp.Length + Lead);
    }

    public void shutDown()
    {
        if (!movingLoop.IsPlaying)
            return;
        double now = Speaker.Now;
        Once(transitionSource, switchOff, now + Lead);
        StopLoops(now + Lead);
    }

    public void startJump()
    {
        double now = Speaker.Now;
        Once(jumpSource, jumpStart, now + Lead);
        StopLoops(now + Lead);
        Loops(now + jumpStart.Length + Lead);
    }

    public void land()
    {
        double now = Speaker.Now;
        Once(jumpSource, landImpact, now + LandingLead);
        Loops(now + LandingLead);
    }

    public void setSpeed(float speed)
    {
        if (!pitchChangeLoop.IsPlaying)
            return;
        pitchChangeLoop.Pitch = MathF.Min(pitchMax, pitchMin + (pitchMax - pitchMin) / TopSpeed * speed);
    }

    void Loops(double at)
    {
        Loop(movingLoop, moveLoop, at);
        Loop(pitchChangeLoop, pitchingLoop, at);
    }

    void StopLoops(double at)
    {
        movingLoop.EndAt(at);
        pitchChangeLoop.EndAt(at);
    }

    static void Once(Speaker source, Sound sound, double at)
    {
        (source.Sound, source.Loops) = (sound, false);
        source.PlayAt(at);
    }

    static void Loop(Speaker source, Sound sound, double at)
    {
        (source.Sound, source.Loops) = (sound, true);
        source.PlayAt(at);
    }
}
