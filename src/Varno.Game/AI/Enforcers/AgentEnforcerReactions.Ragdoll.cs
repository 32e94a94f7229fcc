/*
 * Turns a standing enforcer into a limp body, and later sinks it out of the level. The hit methods
 * and generalRagdollAgent all go through GoDown, which acts only on one still up: it switches off
 * the walking parts, puts a ragdoll life on the root bone and builds the physics bones. Blood and
 * push follow GoDown, since the push needs a bone with a Body. Sinking is a separate path, entered
 * by waitBeforeDespawning or sinkBeforeDestroying and ending in OnSunk.
 */
using Varno.Game.AI.Factions;
using Varno.Game.Platform.Helpers;
using Varno.Game.Ragdoll;
using Varno.Game.Weapons.Pools;

namespace Varno.Game.AI.Enforcers;

// Going limp, which the relay has every machine do, and sinking away. A hit on one who is down only bleeds and pushes.
public partial class AgentEnforcerReactions
{
    /// <summary>
    /// Scales velocity times force down to an impulse: a speed of 80 with force 2 gives 80 * 2 / 16
    /// = 10, before the rate modifier in Shove.
    /// </summary>
    const float BulletPushShare = 1f / 16;
    const float SinkDepth = 2;
    const float SinkSeconds = 2;

    public Template? bloodSpray;
    public Template? bikeBloodSpray;
    /// <summary>
    /// Copied to the ragdoll life in GoDown, so a change made after the fall does not reach a body
    /// already down.
    /// </summary>
    public bool shouldStayDown;

    /// <summary>Stays set even if it gets up again.</summary>
    public bool markedForRagdoll;

    /// <summary>There from the hit until it is back on its feet.</summary>
    public AgentEnforcerRagdollReactions? RagdollLife { get; private set; }

    SceneObject RootJoint => Object.At(EnforcerBones.RootJoint);

    public void bulletRagdollAgent(
        Vector3 collisionPoint,
        Vector3 bulletVelocity,
        float bulletForce,
        NetId bulletOwnerId
    )
    {
        GoDown(bulletOwnerId);
        Bleed(bloodSpray, collisionPoint, bulletVelocity);
        Shove(bulletVelocity * bulletForce * BulletPushShare);
    }

    public void grenadeRagdollAgent(Vector3 forceVec, NetId grenadeOwnerId)
    {
        GoDown(grenadeOwnerId);
        Shove(forceVec);
    }

    public void meleeRagdollAgent(Vector3 collisionPoint, Vector3 forceVec, NetId meleeOwnerId)
    {
        GoDown(meleeOwnerId);
        Bleed(bloodSpray, collisionPoint, forceVec);
        Shove(forceVec);
    }

    public void bikeRagdollAgent(Vector3 collisionPoint, Vector3 forceVec, NetId meleeOwnerId)
    {
        GoDown(meleeOwnerId, runOver: true);
        // Falls back to the ordinary spray when no bike spray is set; with neither, Bleed does
        // nothing.
        Bleed(bikeBloodSpray != null ? bikeBloodSpray : bloodSpray, collisionPoint, forceVec);
        Shove(forceVec);
    }

    /// <summary>Fells it on this machine alone, with no hit and no killer.</summary>
    public void generalRagdollAgent(bool withRandomForce)
    {
        // GoDown works through pathing, which is null until OnCreate has run.
        if (pathing != null)
            GoDown(NetId.None, withRandomForce: withRandomForce);
    }

    public void injectRagdoll()
    {
        RagdollFactory builder = EnforcerBones.IsBodyGuard(Object)
            ? new RagdollFactoryGeneratedDeboneBodyGuard()
            : new RagdollFactoryGenerated();
        builder.CreateRagdollComponents(Object.Parent!);
        // Kinematic bones would ignore Shove, and trigger colliders would pass through the ground.
        foreach (var bone in builder.allRigidbodies)
            (bone.IsKinematic, bone.UseGravity) = (false, true);
        foreach (var collider in builder.allColliders)
            collider.IsTrigger = false;
    }

    public void waitBeforeDespawning(float delay) => After(delay, sinkBeforeDestroying);

    public void sinkBeforeDestroying()
    {
        // On an inactive object no sinking starts, so this call does not lead to OnSunk.
        if (Object.IsActive)
            Run(sinkBeforeDespawn());
    }

    /// <summary>
    /// An override may supply a derived life. It must come back unattached, as GoDown sets its
    /// flags and adds it to the root bone.
    /// </summary>
    protected virtual AgentEnforcerRagdollReactions NewRagdollLife() => new();

    /// <summary>
    /// Takes the parent, which also carries the sync, and not just this figure.
    /// </summary>
    protected virtual void OnSunk() => Object.Parent!.Destroy();

    void GoDown(NetId killer, bool runOver = false, bool withRandomForce = false)
    {
        if (pathing.IsDown)
            return;
        markedForRagdoll = true;
        Get<EmotionalController>()?.setDead();
        // A running animator or agent would go on placing the figure against the physics.
        pathing.thisCollider.Enabled = pathing.animator.Enabled = pathing.agent.Enabled = false;
        // One shot in mid-drop would otherwise fall through the ground without its capsule, dragging its bones along.
        pathing.body.IsKinematic = true;
        pathing.weaponSwitch.ShowTrail(false);
        pathing.clothing.OrNull()?.clearHighlightBehind();
        pathing.enforcerSuit.OrNull()?.clearHighlightBehind();
        // The flags go in before the life is attached, because its OnFirstRun acts on them.
        var life = NewRagdollLife();
        (life.runOver, life.shouldStayDown, life.shouldApplyRandomForce) = (runOver, shouldStayDown, withRandomForce);
        RagdollLife = RootJoint.Add(life);
        RagdollLife.setKillerNetworkViewId(killer);
        injectRagdoll();
    }

    protected static void Bleed(Template? spray, Vector3 point, Vector3 direction)
    {
        if (spray != null)
            ProjectilesInSceneController.controller.sprayAtPosition(spray, point, Quaternion.Look(direction));
    }

    /// <summary>
    /// Does nothing once the life has stripped the bones, two seconds after the fall, as the root
    /// then has no Body.
    /// </summary>
    void Shove(Vector3 impulse) =>
        RootJoint.Get<Body>()?.AddForce(impulse * StaticMethods.getFixedRateModifier(), Push.Impulse);

    IEnumerator sinkBeforeDespawn()
    {
        // Without their bodies the bones follow the object down instead of being held up by the
        // ground.
        RagdollLife.OrNull()?.disableRagdoll();
        pathing.agent.Enabled = false;
        // Both ends are fixed here: a body at height 5 is at 3 after two seconds, and only then
        // removed.
        yield return StaticMethods.TranslateTransform(
            Object,
            Position,
            Position + Vector3.Down * SinkDepth,
            SinkSeconds
        );
        OnSunk();
    }
}
