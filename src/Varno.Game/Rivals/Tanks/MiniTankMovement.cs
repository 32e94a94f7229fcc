/*
 * Moves and turns the mini tank towards its target each frame, and feeds its speed to the engine
 * sound and the body animation. MiniTankBallistics chooses the target through setTracking, while
 * the state in MiniTankBehaviour decides whether it is followed. The agent moves the root, but the
 * turning is done here. Through IEnemy it also reports height, state and measured velocity.
 */
using Varno.Game.Characters;

namespace Varno.Game.Rivals.Tanks;

/// <summary>Walks a mini tank after its target, keeping its distance, and is what enforcers aim at when they hunt it.</summary>
public sealed class MiniTankMovement : Behaviour, IEnemy
{
    const float KeepsOff = 15; // metres, within which it stops walking up

    public NavAgent agent { get; private set; } = null!;
    public float rotationSpeed = 3; // degrees a frame
    public SceneObject? targetTransform;
    public Vector3 previousPos;
    public Vector3 velocity; // metres moved since the last frame

    public MiniTankBehaviour behaviour { get; private set; } = null!;
    public TankAnimationController anim { get; private set; } = null!;
    public TankAudio tankAudio { get; private set; } = null!;
    public CapsuleCollider thisCollider { get; private set; } = null!;

    EnemyType IEnemy.EnemyType => EnemyType.logicMini;
    bool IEnemy.IsDown => behaviour.IsDead;
    float IEnemy.Height => thisCollider.Height * Object.Scale.Y;
    bool IEnemy.IsCrouching => false;
    /// <summary>
    /// Turns metres a frame into metres a second: 0.1 metres in 0.02 seconds gives 5. A zero frame
    /// time gives no velocity instead of a division by zero.
    /// </summary>
    Vector3 IEnemy.MoveVelocity => Clock.Delta > 0 ? velocity / Clock.Delta : default;

    SceneObject Root => Object.Parent!;

    protected override void OnCreate()
    {
        agent = Root.Require<NavAgent>();
        // Keeps the agent from turning the root, which TankTurn does in Follow.
        agent.TurnSpeed = 0;
        behaviour = Require<MiniTankBehaviour>();
        anim = Require<TankAnimationController>();
        tankAudio = Require<TankAudio>();
        thisCollider = Require<CapsuleCollider>();
        previousPos = Position;
    }

    public void setTracking(SceneObject? transformToFollow) => targetTransform = transformToFollow;

    public Vector3 getAgentVelocity()
    {
        // Each call moves previousPos on, so a second call in the same frame would measure nothing
        // and overwrite velocity with zero.
        velocity = Position - previousPos;
        previousPos = Position;
        return velocity;
    }

    protected override void OnFrame()
    {
        if (TankClock.IsStopped)
            return;
        getAgentVelocity();
        if (targetTransform != null && IsAfterTarget)
            Follow(targetTransform.Position);
        tankAudio.setSpeed(agent.Velocity.Length());
        anim.setMovementVector(agent.Velocity);
    }

    /// <summary>
    /// Engaging also needs the agent on the mesh, so a machine still dropping with its agent off
    /// does not turn after its target.
    /// </summary>
    bool IsAfterTarget =>
        behaviour.currentBehaviour == TankBehaviourState.tracking
        || (behaviour.currentBehaviour == TankBehaviourState.engaging && agent.Enabled && agent.IsOnMesh);

    void Follow(Vector3 target)
    {
        // Within 15 metres no new destination is given, but it goes on turning to face the target.
        if (agent.Enabled && Vector3.Distance(Position, target) > KeepsOff)
            agent.SetDestination(target);
        TankTurn.Toward(Root, Object, target - Position, rotationSpeed);
    }
}
