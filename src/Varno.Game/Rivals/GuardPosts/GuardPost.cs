/*
 * Moves a post from fresh to changed when it is alerted or loses a guard, and to cleared when its
 * last guard falls; GuardPostManager polls that state. Separately, isDisabled tells whether the
 * guards' agents are switched off. A culling group over the child spheres wakes the post when one
 * is seen, and lets a fresh post sleep when none has been for a while. Missions switch the whole
 * object off, and OnEnable wakes the guards when it returns.
 */
using Varno.Game.AI.Enforcers;
using Varno.Game.Characters;
using Varno.Game.Player.Movement;
using Varno.Game.Rivals.Gangs;
using Varno.Game.Rivals.Targets;
using Varno.Game.Weapons;

namespace Varno.Game.Rivals.GuardPosts;

/// <summary>A faction's outpost, which is cleared for good by killing all its guards. It sleeps while unseen and untouched.</summary>
public sealed class GuardPost : GuardedPost, IFightingGroup
{
    const float SleepAfter = 4; // seconds out of view
    const float ReturnDistance = 26; // metres

    /// <summary>Goes into saves.</summary>
    public int guardPostId;
    public Faction faction;
    public bool shouldStartWithWeaponOut = true;

    /// <summary>The root objects of those who still stand.</summary>
    public List<SceneObject> guards = [];
    public SceneObject boundingSphereParent = null!;

    /// <summary>A mission has switched its object off, which its guards' animators do not survive.</summary>
    bool needsFullEnable;
    int visibleSpheres;

    [Transient]
    CullingGroup? cullingGroup;

    public GuardPostState state { get; private set; }
    public bool isDisabled { get; private set; }

    Faction IFightingGroup.Side => faction;
    public Vector3 Centre => Object.At(GangThreatBubble.ObjectName).Position;
    bool IFightingGroup.CanBeFought => guards.Count > 0;
    IReadOnlyList<SceneObject> IFightingGroup.Fighters => [.. guards];

    MissionAgentTracker Tracker => Require<MissionAgentTracker>();

    public void addGuardToPost(SceneObject agent)
    {
        if (!guards.Contains(agent))
            guards.Add(agent);
        Enlist(agent);
        Tracker.fillGuardArray();
    }

    public override void setGuardAsCleared(SceneObject agent)
    {
        // A guard who has already been removed is ignored, so one death cannot clear the post
        // twice.
        if (!guards.Remove(agent))
            return;
        aggroTriggered();
        if (guards.Count > 0)
            return;
        // Set before the banner is triggered, because its text counts the active posts already in
        // this state.
        state = GuardPostState.cleared;
        GuardPostClearAnimator.shared.OrNull()?.setPostClearedTrigger();
    }

    public void aggroTriggered()
    {
        if (state == GuardPostState.fresh)
            state = GuardPostState.changed;
        enablePost();
    }

    public void gangMet(GangGroup gang)
    {
        if (gang.allDead || gang.faction == faction)
            return;
        aggroTriggered();
        foreach (var leader in Tracker.targets.Where(leader => leader != null))
            leader.protectPostFromGang(gang.Object);
    }

    public void enablePost()
    {
        // While the object is inactive the post stays disabled; OnEnable calls this again when it
        // comes back.
        if (!isDisabled || !Object.IsActive)
            return;
        Tracker.shouldEnableAnimatorValues = needsFullEnable;
        isDisabled = needsFullEnable = false;
        Tracker.enableAllAgents();
    }

    public void disablePost(bool async)
    {
        if (isDisabled)
            return;
        isDisabled = true;
        Tracker.disableAllAgents(async);
    }

    public void HideForMission()
    {
        // A return still pending from an earlier mission would otherwise switch the post on during
        // this one.
        CancelTimer(enablePostAfterMission);
        // Set here because disablePost returns early for a post that is asleep, and the next wake
        // must still pass this on to the tracker.
        needsFullEnable = true;
        disablePost(false);
        Object.SetActive(false);
    }

    /// <summary>It waits for a player who has finished a mission on its ground to leave.</summary>
    public void enablePostAfterMission()
    {
        CancelTimer(enablePostAfterMission);
        var player = PlayerMovement.current;
        // Tries again each second while the player is nearer than 26 metres: at 10 it waits, at 26
        // it comes back. With no player, or if the object is already on, there is no wait.
        if (!Object.IsActiveSelf && player != null && Vector3.Distance(player.Position, Centre) < ReturnDistance)
            After(1, enablePostAfterMission);
        else
            Object.SetActive(true);
    }

    public void despawnPost()
    {
        Tracker.RemoveTheLiving();
        Object.Destroy();
    }

    protected override void OnCreate() => guards.ForEach(Enlist);

    protected override void OnEnable()
    {
        enablePost();
        var spheres = boundingSphereParent.GetAllInChildren<GuardPostBoundingSphere>();
        cullingGroup = new() { Camera = Camera.Main, StateChanged = sphereStateChanged };
        cullingGroup.SetSpheres([.. spheres.Select(sphere => new BoundingSphere(sphere.Position, sphere.radius))]);
        After(SleepAfter, Sleep);
    }

    protected override void OnDisable()
    {
        // The next OnEnable builds a new group, whose events must count from zero.
        cullingGroup?.Dispose();
        (cullingGroup, visibleSpheres) = (null, 0);
        CancelTimer(Sleep);
    }

    void Enlist(SceneObject guard)
    {
        var armature = guard.At(Shooters.Armature);
        armature.Get<TargetPathing>()?.guardPost = this;
        armature.Get<AgentEnforcerPathing>()?.guardPost = this;
        armature.Get<WeaponInventory>()?.shouldStartWithWeaponOut = shouldStartWithWeaponOut;
    }

    void sphereStateChanged(CullingEvent change)
    {
        // With two spheres, seeing both takes the count from 0 to 2, and only losing both brings
        // it back to 0 and starts the timer.
        visibleSpheres += (change.BecameVisible ? 1 : 0) - (change.BecameInvisible ? 1 : 0);
        CancelTimer(Sleep);
        if (visibleSpheres > 0)
            enablePost();
        else
            After(SleepAfter, Sleep);
    }

    void Sleep()
    {
        // A post that has been alerted does not fall asleep again, even unseen.
        if (state == GuardPostState.fresh)
            disablePost(true);
    }
}
