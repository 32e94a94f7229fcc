/*
 * Runs a nemesis from the moment it goes down. Where it is local, it is marked dead, leaves cover
 * and, three seconds later, is either handed to the manager to sink or told through its sync to
 * get up. Rising spans two calls: getUp adds a static plane as its child, and enableAgent removes
 * it.
 */
using Varno.Game.AI.Enforcers;
using Varno.Game.Events;
using Varno.Game.Hud.Death;

namespace Varno.Game.Rivals.Nemeses;

/// <summary>The life of a downed nemesis, who soon either sinks away or gets up again.</summary>
public sealed class NemesisRagdollReactions : AgentEnforcerRagdollReactions
{
    const float DownSeconds = 3;

    SceneObject? electroStaticPlane;

    NemesisPathing Nemesis => (NemesisPathing)pathing;

    public override void getUp()
    {
        base.getUp();
        electroStaticPlane = Nemesis.reactions.electroStaticPlaneTemplate.Instantiate(
            Nemesis.Position,
            Quaternion.Identity,
            Nemesis.Object
        );
    }

    public override void enableAgent()
    {
        base.enableAgent();
        electroStaticPlane.OrNull()?.Destroy();
        if (Nemesis.sync.isLocalBool)
            Nemesis.reactions.nemesisGetUpAction?.Invoke();
    }

    protected override void OnFirstRun()
    {
        base.OnFirstRun();
        // Done before the local check, so that the marker goes on remote copies too.
        Nemesis.marker.Object.SetActive(false);
        if (!Nemesis.sync.isLocalBool)
            return;
        Nemesis.setBehaviour(NemesisBehaviour.dead);
        Nemesis.cover.comeOutOfCover();
        After(DownSeconds, SinkOrRise);
    }

    // A companion the player downs by mistake is no nemesis beaten: it earns nothing.
    protected override void CreditKill()
    {
        // A missing killer, or one without a NetIdentity, gives null and so no credit.
        if (
            !Nemesis.isFriendly
            && !Nemesis.reactions.shouldSkipScore
            && killer.OrNull()?.Get<NetIdentity>()?.IsLocalPlayer == true
        )
            KillCredited.Raise(KillKind.Nemesis, Object, killerNetworkViewId);
    }

    void SinkOrRise()
    {
        // Read when the time is up, so a change made while it lies there still decides.
        if (shouldStayDown)
            NemesisManager.manager.OrNull()?.despawnNemesis(Nemesis.Object);
        else
            Nemesis.sync.SetGetUp();
    }
}
