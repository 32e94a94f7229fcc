/*
 * Takes a civilian through a fall: knocked down, lying, rising, running off. OnFirstRun marks the
 * agent as ragdolling, frightens those nearby and starts the wait for getUp, while OnFrame keeps
 * the armature with the body. getUp strips the physics and triggers the animation, and enableAgent
 * later hands control back to AgentPathing and removes this component. A falling target leaves
 * this path early and gets no timed rise. isRising tells OnFrame to let go of the armature.
 */
using Varno.Game.Events;
using Varno.Game.Hud.Death;
using Varno.Game.Input;
using Varno.Game.Ragdoll;
using Varno.Game.Rivals.Wanted;
using Varno.Game.Session.Pause;
using Varno.Game.Weapons;

namespace Varno.Game.Crowd.Civilians;

/// <summary>A civilian's time on the ground, from the knock-down until it is up and running. It sits on "RootJoint".</summary>
public class AgentRagdollReactions : Behaviour
{
    const float delayBeforeRagdollDestructionPC = 5; // seconds
    const float GetUpTime = 3;
    const float PanicRadius = 7;
    const float ImaginedThreatRadius = 10;
    const float GroundWithin = 3;

    public bool isAFakeRagdoll;
    public float avgStayDownTime; // seconds
    public bool shouldHaveStayDownRandomness;
    public float maxStayDownDev = 2;
    public NetId killerNetworkViewId;

    SceneObject? electroStaticPlane;
    Routine? autoRagdollDisabler;
    AgentReactions reactions = null!;
    (SceneObject Bone, Vector3 LocalPosition)[] restPositions = [];

    // The ways the chest and the head point, in the joint's own space.
    Vector3 chestward;
    Vector3 headward;
    /// <summary>
    /// True while a place in the RagdollLimiter is owed back. Fake ragdolls never hold one.
    /// </summary>
    bool holdsLimiterPlace;
    bool isRising;

    SceneObject Armature => reactions.Object;

    protected override void OnCreate()
    {
        reactions = Object.Parent!.Require<AgentReactions>();
        holdsLimiterPlace = !isAFakeRagdoll;
        // Both directions are taken at creation, before the fall turns the joint, so that getUp
        // can later tell from them how the body lies.
        chestward = Object.DirectionToLocal(Armature.Forward);
        headward = Object.DirectionToLocal(Vector3.Up);
        // Serves twice: as the pose that enableAgent restores and as the list of bones that
        // disableRagdoll strips.
        restPositions = [.. Object.Tree().Select(bone => (bone, bone.LocalPosition))];
    }

    protected override void OnFirstRun()
    {
        // Ends the physics after 5 seconds even if the civilian lies longer, which frees the
        // limiter's place for another.
        if (!isAFakeRagdoll)
            autoRagdollDisabler = Run(waitBeforeDisablingRagdoll());
        if (reactions.pathing is IFallingTarget target)
        {
            reactions.pathing.isRagdolling = true;
            target.targetWasKilled();
            return;
        }
        if (Shooters.IsOnPlayersSide(NetIdentity.FindObject(killerNetworkViewId)))
            CreditKill();
        createPanicBubble(PanicRadius);
        reactions.pathing.OrNull()?.isRagdolling = true;
        // With an average of 6 seconds and a deviation of 2, it stays down between 4 and 8.
        float deviation = shouldHaveStayDownRandomness ? Rng.Range(-maxStayDownDev, maxStayDownDev) : 0;
        Run(waitBeforeGetUp(avgStayDownTime + deviation));
    }

    protected override void OnFrame()
    {
        if (GamePauseController.paused || isRising || Object.LocalPosition.IsNearZero)
            return;
        // Brings the armature to where the body has rolled, then puts the joint back on it. The
        // order matters: with the joint zeroed first, its world position would be lost.
        Armature.Position = Position;
        Object.LocalPosition = Vector3.Zero;
    }

    protected override void OnDestroy() => GiveBackPlace();

    public void setKillerNetworkViewId(NetId id) => killerNetworkViewId = id;

    public void setKillerNetworkViewIdOverNetwork(NetId id) => killerNetworkViewId = id;

    public void createPanicBubble(float radius)
    {
        foreach (var collider in Overlap.Sphere(Position, radius))
        {
            collider.Get<AgentPathing>()?.setBeginToPanic(Position);
            collider.Get<IFallWitness>()?.SeePasserByFall();
        }
    }

    public virtual IEnumerator waitBeforeGetUp(float delay)
    {
        yield return Wait.Seconds(delay);
        getUp();
    }

    /// <summary>
    /// Begins the rise; the agent itself stays off until waitAndEnableAgent has run its 3 seconds.
    /// </summary>
    public void getUp()
    {
        // The timer may still be running after a short fall. Its place in the limiter is then
        // given back by OnDestroy.
        autoRagdollDisabler?.Stop();
        disableRagdoll();
        // The chest direction, turned with the body, points below the horizontal when it lies on
        // its front.
        bool isFaceDown = Object.DirectionToWorld(chestward).Y < 0;
        // A clip player can play the get-up now. An animator keeps the trigger until it is switched on again.
        if (reactions.anim == null && reactions.animation != null)
        {
            LineUpToRise(isFaceDown);
            reactions.animation.Enabled = true;
        }
        electroStaticPlane = reactions.electroStaticPlaneTemplate.Instantiate(
            Armature.Position,
            Quaternion.Identity,
            Armature
        );
        if (isFaceDown)
            Armature.Get<AgentAnimationController>()?.setGetUpFront();
        else
            Armature.Get<AgentAnimationController>()?.setGetUpBack();
        Run(waitAndEnableAgent());
    }

    /// <summary>
    /// Can run twice, from the timer and from getUp; bones already stripped are passed over.
    /// </summary>
    public void disableRagdoll()
    {
        foreach (var (bone, _) in restPositions)
        {
            bone.Get<RagdollJoint>()?.DestroyComponent();
            bone.Get<Body>()?.DestroyComponent();
            bone.Get<Collider>()?.DestroyComponent();
        }
    }

    public void enableAgent()
    {
        // Set before the bones move, or OnFrame would take the restored joint offset for a roll
        // and shift the armature.
        isRising = true;
        // Joints give a little, and no clip would put the bones back.
        foreach (var (bone, localPosition) in restPositions)
            bone.LocalPosition = localPosition;
        // previousPos is renewed so that the distance covered in the fall does not count as
        // walking speed. The preset destination is dropped, since setLeaveArea would otherwise not
        // send the agent to an exit.
        if (reactions.pathing.OrNull() is { } pathing)
            (pathing.isRagdolling, pathing.presetDestinationFlag, pathing.previousPos) = (
                false,
                false,
                Armature.Position
            );
        reactions.SetStanding(true);
        reactions.gotUpFromRagDoll();
        electroStaticPlane.OrNull()?.Destroy();
        DestroyComponent();
    }

    void CreditKill() => KillCredited.Raise(KillKind.Civilian, Object, killerNetworkViewId);

    /// <summary>Stands the armature on the ground, so that the get-up starts the way the body lies.</summary>
    void LineUpToRise(bool isFaceDown)
    {
        isRising = true;
        var head = Object.DirectionToWorld(headward).Flat;
        // Without navigable ground within 3 metres it rises where it lies.
        var ground = Nav.Nearest(Position, GroundWithin, out var onMesh) ? onMesh : Position;
        // Face down, it faces the way its head points; on its back, the way its feet point. With
        // the head to the north, those are north and south.
        Armature.SetPose(ground, Quaternion.Look(isFaceDown ? head : -head));
    }

    IEnumerator waitBeforeDisablingRagdoll()
    {
        yield return Wait.Seconds(delayBeforeRagdollDestructionPC);
        GiveBackPlace();
        disableRagdoll();
    }

    IEnumerator waitAndEnableAgent()
    {
        yield return Wait.Seconds(GetUpTime);
        // Comes before the panic, because setLeaveArea gives no destination to an agent still
        // marked as ragdolling.
        enableAgent();
        reactions.pathing.OrNull()?.setBeginToPanic(Position + Rng.InsideUnitSphere() * ImaginedThreatRadius);
    }

    /// <summary>
    /// Reached from both the timer and OnDestroy; clearing the flag keeps the limiter from being
    /// told twice.
    /// </summary>
    void GiveBackPlace()
    {
        if (holdsLimiterPlace)
            RagdollLimiter.shared.OrNull()?.removeRagdoll();
        holdsLimiterPlace = false;
    }
}
