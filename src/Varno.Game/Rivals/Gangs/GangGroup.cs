using Varno.Game.Characters;
using Varno.Game.Events;
using Varno.Game.Rivals.BodyGuards;
using Varno.Game.Rivals.GuardPosts;
using Varno.Game.Rivals.Targets;

namespace Varno.Game.Rivals.Gangs;

/// <summary>A leader and its guards who roam the city, fight the rivals they meet, and leave cash when all are dead.</summary>
public partial class GangGroup : Behaviour, IFightingGroup
{
    // Seconds.
    const float FirstCheck = 1;
    const float CheckInterval = 5;

    /// <summary>The leader's "Armature".</summary>
    public SceneObject gangLeader = null!;
    public Faction faction;
    public bool rivalGangMet;

    /// <summary>One of those who stand is fighting or searching.</summary>
    public bool isAggroed;

    public TargetPathing gangLeaderPathing => gangLeader.Require<TargetPathing>();

    // A job's gang is taken apart as the job ends, its leader before its bubble, which may still meet another gang.
    bool HasALeader => gangLeader.OrNull()?.Get<TargetPathing>() != null;
    public GangThreatBubble threatBubble => Object.At(GangThreatBubble.ObjectName).Require<GangThreatBubble>();
    public Vector3 meanPosition => threatBubble.Position;
    public bool allDead { get; private set; }

    /// <summary>Off screen only the leader walks; the rest are hidden, do not think, and jump along behind.</summary>
    public bool simpleMode { get; private set; }

    /// <summary>Those who still stand, an armed leader included.</summary>
    public List<BodyGuardPathing> Members => gangLeader != null ? gangLeaderPathing.LivingGuards : [];

    Faction IFightingGroup.Side => faction;
    Vector3 IFightingGroup.Centre => meanPosition;
    bool IFightingGroup.CanBeFought => gangLeader != null;
    IReadOnlyList<SceneObject> IFightingGroup.Fighters => getListOfValidTargets();

    /// <summary>The gang of a character's root object or "Armature", if it is in one.</summary>
    public static GangGroup? Of(SceneObject? character) => character.OrNull()?.GetInParents<GangGroup>();

    public virtual List<SceneObject> getListOfValidTargets() => Members.ConvertAll(member => member.Object.Parent!);

    public virtual void checkThatMembersAreStillAlive()
    {
        if (allDead || !IsRunning)
            return;
        var members = Members;
        isAggroed = members.Exists(member => !member.behavior.IsOutOfTheFight);
        if (members.Count == 0)
        {
            (allDead, threatBubble.thisCollider.Enabled) = (true, false);
            distributeAwardsAfterDeath();
            return;
        }
        CentreBubble(members);
        if (!isAggroed)
            checkLeaderStatusAndChill(members);
    }

    public virtual void gangMet(GangGroup gang)
    {
        if (gang.faction == faction || gang.allDead || allDead || !HasALeader)
            return;
        rivalGangMet = true;
        setSimpleMode(false);
        gangLeaderPathing.protectGangFromGang(Object, gang.Object);
    }

    public void guardPostMet(GuardPost post)
    {
        if (post.faction == faction || allDead || !HasALeader)
            return;
        rivalGangMet = true;
        gangLeaderPathing.protectGangFromPost(Object, post.Object);
    }

    /// <summary>Switches all its members or none: a gang that is busy with a fight stays as it is.</summary>
    public void setSimpleMode(bool setSimple)
    {
        if (setSimple == simpleMode)
            return;
        var members = Members;
        if (setSimple && (gangLeaderPathing.IsDead || members.Exists(IsBusy)))
            return;
        simpleMode = setSimple;
        foreach (var member in members.Where(member => member.Object != gangLeader))
            member.SetSimple(setSimple);
        CentreBubble(members);
        threatBubble.thisCollider.Enabled = !setSimple && !allDead;
    }

    protected override void OnCreate()
    {
        threatBubble.Position = gangLeader.Position;
        Every(FirstCheck, CheckInterval, checkThatMembersAreStillAlive);
        GameEvents<KillCredited>.Listen(this, HearKill);
        GameEvents<PlayerKilledBy>.Listen(
            this,
            death =>
            {
                if (Of(death.Killer) == this)
                    timesKilledPlayer += 1;
            }
        );
    }

    void HearKill(KillCredited kill)
    {
        if (kill.Kind is KillKind.Police or KillKind.Gangster && Of(kill.Victim) == this)
            hasBeenAttackedByPlayer = true;
    }

    static bool IsBusy(BodyGuardPathing member) =>
        member.ballistics.isHunting || member.ballistics.isSearching || member.agent.IsOnLink;

    void CentreBubble(List<BodyGuardPathing> members)
    {
        if (members.Count > 0)
            threatBubble.Position =
                members.Aggregate(Vector3.Zero, (sum, member) => sum + member.Position) / members.Count;
    }
}
