/*
 * Steers the tank each frame while it is tracking or engaging: the NavAgent moves the root, and
 * TankTurn rotates it. setTracking only starts the engine; the target is taken over when a
 * coroutine has waited out the start-up. Speed and velocity go to the sound and the animation
 * whatever the state, except while TankClock is stopped.
 */
namespace Varno.Game.Rivals.Tanks;

/// <summary>Walks the spider tank after its target and turns its whole root to face it.</summary>
public sealed class TankMovement : Behaviour
{
    const float CloseEnough = 5; // metres, within which it stops walking up

    public NavAgent agent { get; private set; } = null!;
    /// <summary>
    /// At 60 frames a second this is 90 degrees a second; the turn varies with the frame rate.
    /// </summary>
    public float rotationSpeed = 1.5f; // degrees a frame
    public SceneObject? targetTransform;

    public TankBehaviour behaviour { get; private set; } = null!;
    public TankAnimationController anim { get; private set; } = null!;
    public TankAudio tankAudio { get; private set; } = null!;

    SceneObject Root => Object.Parent!;

    bool IsAfterTarget => behaviour.currentBehaviour is TankBehaviourState.tracking or TankBehaviourState.engaging;

    protected override void OnCreate()
    {
        agent = Root.Require<NavAgent>();
        // The agent must not turn the root itself, or it would work against TankTurn.
        agent.TurnSpeed = 0;
        behaviour = Require<TankBehaviour>();
        anim = Require<TankAnimationController>();
        tankAudio = Require<TankAudio>();
    }

    /// <summary>Starts the engine, and follows once it has run up.</summary>
    public void setTracking(SceneObject transformToFollow)
    {
        tankAudio.startTank();
        Run(FollowAfterStartUp(transformToFollow));
    }

    protected override void OnFrame()
    {
        if (TankClock.IsStopped)
            return;
        if (IsAfterTarget && targetTransform != null)
            Follow(targetTransform.Position);
        tankAudio.setSpeed(agent.Velocity.Length());
        anim.setMovementVector(agent.Velocity);
    }

    void Follow(Vector3 target)
    {
        // At 12 metres the destination is renewed each frame; at 4 it is left alone and the tank
        // only turns.
        if (agent.Enabled && Vector3.Distance(Position, target) > CloseEnough)
            agent.SetDestination(target);
        TankTurn.Toward(Root, Object, target - Position, rotationSpeed);
    }

    IEnumerator FollowAfterStartUp(SceneObject transformToFollow)
    {
        yield return Wait.Seconds(tankAudio.StartUpSeconds);
        targetTransform = transformToFollow;
    }
}
