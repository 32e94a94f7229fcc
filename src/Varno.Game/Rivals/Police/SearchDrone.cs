/*
 * Runs the drone's life from thrown ball to removal. The first touch of world geometry pops it,
 * and from then on OnFrame turns it, borrows the leader's target and watches for that target
 * coming into range. The behaviour field decides where the movement routine heads, so methods that
 * change it and then call Hop must do so in that order. A find is passed to the leader, and a
 * retreat ends in destruction on arrival.
 */
using Varno.Game.AI.Enforcers;
using Varno.Game.Hud.Markers;
using Varno.Game.Rivals.BodyGuards;
using Varno.Game.Rivals.Targets;
using Varno.Game.Session.Pause;

namespace Varno.Game.Rivals.Police;

public enum DroneBehaviour
{
    inBall = 0,
    searching = 1,
    following = 2,
    retreating = 3,
}

/// <summary>A scout that is thrown as a ball, hops about looking for its group's target, and tells the leader.</summary>
public sealed partial class SearchDrone : Behaviour, IThrownDrone
{
    const float SightRange = 12;
    const float FoldSeconds = 2;

    public Animator emotionAnim = null!;

    /// <summary>What is seen of it, which hovers above the ground.</summary>
    public SceneObject actualDrone = null!;

    /// <summary>The leader's "Armature".</summary>
    public SceneObject? ownerLeader;

    /// <summary>A bodyguard's drone searches for his leader, who keeps count of it; anyone else's, for himself.</summary>
    public void ThrownBy(SceneObject? thrower)
    {
        var leader = thrower.OrNull()?.Get<BodyGuardPathing>()?.targetsPathing;
        // A thrower without a leader becomes the owner himself, and then no droneArray counts this
        // drone.
        ownerLeader = leader != null ? leader.Object : thrower;
        leader.OrNull()?.droneArray.Add(Object);
    }

    public SceneObject? searchTarget;
    public DroneBehaviour behaviour;
    public bool popped;

    Animator droneAnim = null!;
    NavAgent agent = null!;
    GuiMarker? guiMarker;

    protected override void OnCreate() => (droneAnim, agent) = (Require<Animator>(), Require<NavAgent>());

    protected override void OnFirstRun()
    {
        guiMarker = OnScreenMarkerManager.manager.OrNull()?.addMarkerType(OnScreenMarkerType.agentEmotion, Object);
        // The marker has only just been made, so it has missed any mood shown earlier and is given
        // one that fits the present behaviour.
        ShowMood(behaviour == DroneBehaviour.searching ? "Scanning" : "Dead");
    }

    protected override void OnDestroy() => OnScreenMarkerManager.manager.OrNull()?.removeMarker(Object);

    protected override void OnContactEnter(Contact contact)
    {
        if (popped || !contact.Collider.HasTag(Tag.WorldCollider))
            return;
        (popped, searchPos, Rotation) = (true, Position, Quaternion.Identity);
        // Physics lets go of the body here, since the glide or the agent moves it from now on. The
        // popped flag is already set, without which Hop would do nothing.
        Require<Body>().IsKinematic = true;
        Require<Collider>().IsTrigger = true;
        droneAnim.SetTrigger("Pop");
        Hop(newPos: true);
    }

    protected override void OnFrame()
    {
        if (GamePauseController.paused || !popped)
            return;
        FaceTravel();
        if (agent.Enabled)
            LeaveMeshIfClear();
        // A target borrowed in this frame is first measured against SightRange in the next one.
        if (searchTarget == null)
            searchTarget = ownerLeader.OrNull()?.Get<AgentEnforcerBallistics>()?.target;
        else if (behaviour == DroneBehaviour.searching && IsWithin(SightRange, searchTarget.Position))
            SetTargetFound(overrideLeader: true);
        if (behaviour == DroneBehaviour.retreating && IsWithin(ArrivalDistance, searchPos))
            Object.Destroy();
    }

    public void setSearching()
    {
        behaviour = DroneBehaviour.searching;
        ShowMood("Scanning");
        // Before the drone has popped this does nothing, but the behaviour set above is kept and
        // takes effect when it lands.
        Hop(newPos: true);
    }

    public void SetTargetFound(bool overrideLeader)
    {
        ShowMood("Aggro");
        // No Hop is needed: the running routine finishes its present leg and reads the new
        // behaviour on its next pass. As the drone is no longer searching, OnFrame does not report
        // the same find every frame.
        behaviour = DroneBehaviour.following;
        if (searchTarget != null)
            ownerLeader.OrNull()?.Get<TargetPathing>()?.protectFromDanger(searchTarget, overrideLeader);
    }

    /// <summary>Folds up and flies back to where the leader is now.</summary>
    public void endActivity()
    {
        Fold();
        // The point is taken once and not updated if the leader walks on. With no leader, the
        // drone makes for its last goal and is destroyed there.
        if (ownerLeader != null)
            searchPos = ownerLeader.Position;
        behaviour = DroneBehaviour.retreating;
        agent.Enabled = false;
        Hop(newPos: false);
    }

    public void shrinkBeforeDestroying()
    {
        Fold();
        // The delay leaves the folding animation time to play before the object goes.
        Object.Destroy(FoldSeconds);
    }

    void Fold()
    {
        droneAnim.SetTrigger("IntoBall");
        ShowMood("Dead");
    }

    void ShowMood(string mood)
    {
        emotionAnim.SetTrigger(mood);
        // The marker is missing before the first run or without a marker manager; the drone's own
        // animator still gets the mood.
        guiMarker.OrNull()?.anim.OrNull()?.SetTrigger(mood);
    }

    bool IsWithin(float metres, Vector3 point) => Vector3.Distance(Position, point) < metres;
}
