namespace Varno.Game.Rivals.Tanks;

/// <summary>
/// Keeps a watch's machine to the ground it watches: once whoever woke it is well away from that ground, it stands
/// down, walks back to its post and faces the way it faced, and what wakes it is set again. Otherwise it followed the
/// player out through the city for good, and stood wherever it lost him.
/// </summary>
public sealed class WatchPost : Behaviour
{
    const float CheckInterval = 1; // seconds
    const float AtPostWithin = 2; // metres

    public TankBallistics maxLogic = null!;

    /// <summary>What wakes it, switched off once it has.</summary>
    public SceneObject wakeTrigger = null!;

    /// <summary>The ground, with room round it, beyond which it lets its target go.</summary>
    public Bounds ground;

    Vector3 post;
    Quaternion facing;
    bool goingBack;

    protected override void OnFirstRun()
    {
        var root = maxLogic.Object.Parent!;
        (post, facing) = (root.Position, root.Rotation);
        Every(CheckInterval, CheckInterval, Keep);
    }

    void Keep()
    {
        if (maxLogic == null || !maxLogic.Object.IsActive || maxLogic.behaviour.IsDead)
            return;
        var root = maxLogic.Object.Parent!;
        var isAfterSomebody =
            maxLogic.behaviour.currentBehaviour is TankBehaviourState.tracking or TankBehaviourState.engaging;
        // A shot on its way back wakes it again, and it keeps to the ground as before.
        goingBack &= !isAfterSomebody;
        if (goingBack)
        {
            if (Vector3.Distance(root.Position.Flat, post.Flat) > AtPostWithin)
                return;
            (goingBack, root.Rotation) = (false, facing);
            wakeTrigger.SetActive(true);
            return;
        }
        if (!isAfterSomebody)
            return;
        var target = maxLogic.targetTransform;
        if (target != null && ground.Contains(target.Position.WithY(ground.Center.Y)))
            return;
        maxLogic.setChill();
        goingBack = true;
        if (maxLogic.agent.Enabled)
            maxLogic.agent.SetDestination(post);
    }
}
