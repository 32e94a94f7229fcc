/*
 * Turns a measured speed into animator parameters. AgentPathing.updateAnimatorSpeed feeds
 * setMovementSpeed, which writes isMoving and isRunning when the state flips and remembers it in
 * currentMoving and currentRunning. Writing those parameters from elsewhere would leave the
 * remembered state out of step.
 */
namespace Varno.Game.Crowd.Civilians;

/// <summary>Tells a civilian's animator whether it stands, walks, runs or gets up.</summary>
public class AgentAnimationController : Behaviour
{
    protected const float MovingAbove = 0.2f; // metres a second
    protected const float RunningAbove = 4.5f;

    public bool shouldRandomiseIdle = true;
    public bool currentRunning;
    public bool currentMoving;
    public float charspeed;

    public Animator animator { get; private set; } = null!;

    protected override void OnCreate() => animator = Require<Animator>();

    protected override void OnFirstRun()
    {
        if (shouldRandomiseIdle)
            animator.Play("agentIdleBehaviours", from: Rng.Value());
    }

    public virtual void setMovementSpeed(float speed)
    {
        charspeed = speed;
        // A speed of exactly 0.2 changes nothing, whichever state it is in; 0.3 sets a standing
        // agent moving.
        if (currentMoving ? speed < MovingAbove : speed > MovingAbove)
            animator.SetBool("isMoving", currentMoving = !currentMoving);
        // The comparison with RunningAbove binds first: at 6 a walker starts to run, and at
        // exactly 4.5 a runner drops back.
        if (currentRunning != speed > RunningAbove)
            animator.SetBool("isRunning", currentRunning = !currentRunning);
    }

    public virtual void setRagdoll() => sendTrigger("ragDoll");

    public virtual void setGetUpFront() => sendTrigger("getUpFront");

    public virtual void setGetUpBack() => sendTrigger("getUpBack");

    public void sendFloat(float value, string floatName) => animator.SetFloat(floatName, value);

    public void sendInteger(int value, string IntegerName) => animator.SetInt(IntegerName, value);

    /// <summary>
    /// Only the exact text "true" switches the parameter on; "True" or null switches it off.
    /// </summary>
    public void sendBool(string value, string boolName) => animator.SetBool(boolName, value == "true");

    public void sendTrigger(string triggerName) => animator.SetTrigger(triggerName);
}
