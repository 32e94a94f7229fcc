using Varno.Game.AI.Factions;
using Varno.Game.Characters;
using Varno.Game.Crowd.Civilians;
using Varno.Game.Events;
using Varno.Game.Hud.Death;
using Varno.Game.Platform.Helpers;
using Varno.Game.Rivals.Wanted;
using Varno.Game.Weapons;

namespace Varno.Game.AI.Enforcers;

/// <summary>The life of a downed enforcer, on its root bone: who is credited, who takes fright, and the way back up.</summary>
public class AgentEnforcerRagdollReactions : Behaviour
{
    const float PanicRadius = 7;
    const float RandomImpulse = 7.5f;
    const float TumbleSeconds = 2;
    const float GetUpSeconds = 3;
    const float RiseWithin = 7; // metres from where the body lies to the mesh

    public NetId killerNetworkViewId;
    public SceneObject? killer;
    public bool shouldStayDown;
    public bool shouldApplyRandomForce;

    /// <summary>By the motorbike, which bodyguards notice whichever way they face.</summary>
    public bool runOver;

    public AgentEnforcerPathing pathing { get; private set; } = null!;

    /// <summary>Whether the local player or an ally of theirs did it.</summary>
    public bool IsPlayersKill => Shooters.IsOnPlayersSide(killer);

    AgentEnforcerSync sync => pathing.sync;

    public void setKillerNetworkViewId(NetId killerViewId)
    {
        killerNetworkViewId = killerViewId;
        if (killer == null)
            killer = NetIdentity.FindObject(killerViewId);
    }

    public void createPanicBubble(float radius)
    {
        foreach (var collider in Overlap.Sphere(Position, radius))
        {
            if (collider.Object == pathing.Object)
                continue;
            if (collider.Get<IBodyWitness>() is { } witness)
                witness.SeeBody(this);
            else
                collider.Get<AgentPathing>()?.SeeBodyAt(Position);
        }
    }

    /// <summary>Leaves the bones as they lie.</summary>
    public void disableRagdoll() => Strip(Object);

    public virtual void getUp()
    {
        bool isFaceDown = Object.Angles.Z < 180;
        CancelTimers();
        disableRagdoll();
        // It rises where it came to rest, which may be far from where it was hit.
        if (Nav.Nearest(Position, RiseWithin, out var ground, pathing.agent.Areas))
            pathing.Position = ground;
        pathing.animator.Enabled = true;
        pathing.animator.SetTrigger(isFaceDown ? "getUpFront" : "getUpBack");
        After(GetUpSeconds, enableAgent);
    }

    public virtual void enableAgent()
    {
        pathing.isRagdolling = false;
        pathing.animator.Enabled = pathing.thisCollider.Enabled = true;
        pathing.Get<EmotionalController>()?.setState(EmotionState.chill);
        DestroyComponent();
        if (!sync.isLocalBool)
            return;
        pathing.agent.Enabled = true;
        pathing.changeTargetToNewRandom();
    }

    public void enableParentComponents() =>
        pathing.agent.Enabled = pathing.animator.Enabled = pathing.thisCollider.Enabled = true;

    public IEnumerator waitBeforeGetUp(float delay)
    {
        yield return Wait.Seconds(delay);
        if (!shouldStayDown)
            sync.SetGetUp();
    }

    protected override void OnCreate() => pathing = Object.Parent!.Require<AgentEnforcerPathing>();

    protected override void OnFirstRun()
    {
        After(TumbleSeconds, disableRagdoll);
        if (sync.isLocalBool)
        {
            setKillerNetworkViewId(killerNetworkViewId);
            CreditKill();
            sync.SetCreatePanicBubble(PanicRadius);
        }
        pathing.isRagdolling = true;
        if (!sync.isLocalBool)
            return;
        // A leader who fights falls as a target does, and his group hears of it.
        if (pathing.Get<IFallingTarget>() is AgentPathing leader and IFallingTarget target)
        {
            leader.isRagdolling = true;
            target.targetWasKilled();
        }
        if (shouldStayDown && !pathing.IsReportedDead)
            pathing.ReportDead();
        if (shouldApplyRandomForce)
            Get<Body>()
                ?.AddForce(Rng.InsideUnitSphere() * StaticMethods.getFixedRateModifier() * RandomImpulse, Push.Impulse);
    }

    protected virtual void CreditKill()
    {
        if (pathing.faction.faction == Faction.Civilian || !IsPlayersKill)
            return;
        var kind = pathing.faction.faction == Faction.Police ? KillKind.Police : KillKind.Gangster;
        KillCredited.Raise(kind, Object, killerNetworkViewId);
    }

    static void Strip(SceneObject bone)
    {
        // A held shield keeps its plate: it goes back to a pool.
        if (bone.Has<WeaponObject>())
            return;
        bone.Get<Joint>()?.DestroyComponent();
        bone.Get<Body>()?.DestroyComponent();
        bone.Get<Collider>()?.DestroyComponent();
        foreach (var child in bone.Children)
            Strip(child);
    }
}
