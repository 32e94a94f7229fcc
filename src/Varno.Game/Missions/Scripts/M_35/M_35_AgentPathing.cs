using Varno.Game.Crowd.Civilians;
using Varno.Game.Player.Movement;
using Varno.Game.Session.Pause;

namespace Varno.Game.Missions.Scripts.M_35;

/// <summary>
/// One of the crowd that the broadcast holds. It stands where it was put until its spot has been in view, then walks
/// after the player once he is near, and runs once he is nearer. It never panics, strolls, sits down or goes home.
/// </summary>
public sealed class M_35_AgentPathing : AgentPathing
{
    public const float FollowWithin = 50; // metres
    public const float RunWithin = 25; // metres
    public const float FollowSpeed = 4; // metres a second
    public const float ChaseSpeed = 10; // metres a second
    const float FirstFollowStep = 3; // seconds
    const float QuickestStep = 0.5f; // seconds
    const float SlowestStep = 2.5f; // seconds

    public SceneObject? objectToZombieAt;
    public bool inRunMode;
    public bool isFollowing;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (skin != null && skin.Object.Get<M_35_AgentRenderer>() is { } renderer)
            renderer.pathing = this;
    }

    protected override void OnFirstRun()
    {
        StartMoving();
        Every(FirstFollowStep, Rng.Range(QuickestStep, SlowestStep), periodicallySetDestOnZombieTarget);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        CancelTimer(periodicallySetDestOnZombieTarget);
    }

    protected override void OnFrame()
    {
        if (GamePauseController.paused)
            agentsWerePaused = true;
    }

    protected override void OnTriggerEnter(Collider other) { }

    /// <summary>Its spot has come into view: from now on the player is whom it follows.</summary>
    public void becameVisible()
    {
        if (isVisible || PlayerMovement.current == null)
            return;
        (isVisible, objectToZombieAt, inRunMode) = (true, PlayerMovement.current.Object, false);
        agent.Speed = 0;
    }

    public void periodicallySetDestOnZombieTarget()
    {
        if (objectToZombieAt == null || !agent.IsOnMesh)
            return;
        float distance = Vector3.Distance(Position, objectToZombieAt.Position);
        if (!isFollowing)
        {
            isFollowing = distance < FollowWithin;
            agent.Speed = isFollowing ? FollowSpeed : 0;
        }
        else if (!inRunMode)
        {
            inRunMode = distance < RunWithin;
            agent.Speed = inRunMode ? ChaseSpeed : FollowSpeed;
        }
        if (isFollowing)
            agent.SetDestination(objectToZombieAt.Position);
    }

    public override void beginHunters() { }

    public override void setBeginToPanic(Vector3 threatPosition) { }

    public override void changeTargetToNewRandom() { }

    public override void setLeaveArea(SceneObject despawnObject, NavPath? pathToUse) { }

    public override void goToOtherActivity(Vector3 activityPos) { }
}
