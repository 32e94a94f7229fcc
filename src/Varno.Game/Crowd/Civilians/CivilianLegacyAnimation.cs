namespace Varno.Game.Crowd.Civilians;

/// <summary>Plays a civilian's clips directly, which is cheaper than an animator.</summary>
public sealed class CivilianLegacyAnimation : AgentAnimationController
{
    public const string IdleClip = "Basic_Idle_Long_Legacy";
    public const string WalkClip = "Basic_Walk_Forward_Legacy";
    public const string RunClip = "Basic_Run_Forward_Scared_Legacy";
    public const string GetUpFrontClip = "Basic_Getup_Front_GetUp_Legacy";
    public const string GetUpBackClip = "Basic_GetUp_Back_GetUp_Legacy";

    /// <summary>How fast the walk clip plays at full walking speed.</summary>
    public const float WalkPace = 2.4f;

    const float Fade = 0.2f; // seconds

    public string baseIdle = IdleClip;

    /// <summary>What it plays when it stops. Activities swap it.</summary>
    public string idle = IdleClip;
    public string walk = WalkClip;
    public string run = RunClip;
    public string getUpFront = GetUpFrontClip;
    public string getUpBack = GetUpBackClip;

    ClipPlayer legacyAnim = null!;
    NavAgent? agent;

    protected override void OnCreate() => (legacyAnim, agent) = (Require<ClipPlayer>(), Get<NavAgent>());

    protected override void OnFirstRun()
    {
        legacyAnim.SetSpeed(walk, WalkPace);
        if (shouldRandomiseIdle)
            legacyAnim.Play(idle);
    }

    public override void setMovementSpeed(float speed)
    {
        charspeed = speed;
        if (speed > MovingAbove)
            Move(speed);
        else if (speed < MovingAbove && currentMoving)
        {
            currentMoving = currentRunning = false;
            legacyAnim.CrossFade(idle, Fade);
        }
    }

    public override void setRagdoll() { }

    public override void setGetUpFront() => Rise(getUpFront);

    public override void setGetUpBack() => Rise(getUpBack);

    public void setIdle(string idleAnim) => idle = idleAnim;

    public void setBaseIdle() => idle = baseIdle;

    void Move(float speed)
    {
        // Never below 0, or someone held up in a throng would walk backwards.
        if (agent != null)
            legacyAnim.SetSpeed(walk, agent.Speed == 0 ? WalkPace : MathF.Max(0, WalkPace - agent.Speed + speed));
        bool running = speed > RunningAbove;
        if (!currentMoving || running != currentRunning)
            legacyAnim.CrossFade(running ? run : walk, Fade);
        (currentMoving, currentRunning) = (true, running);
    }

    void Rise(string clip)
    {
        // It fell in mid-stride, and its next step must start a gait afresh.
        currentMoving = currentRunning = false;
        legacyAnim.Play(clip);
    }
}
