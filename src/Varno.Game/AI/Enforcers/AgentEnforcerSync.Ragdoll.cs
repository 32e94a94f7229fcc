/*
 * Relays the steps in the life of a downed body: frightening others, getting up, stripping the
 * bones and switching the figure's components back on. Each step acts on RagdollLife, which exists
 * only from the fall until the enforcer is up again, so a late or early call on a standing copy
 * passes without effect.
 */
namespace Varno.Game.AI.Enforcers;

// What happens to a body that is down; nothing, on a copy that is not.
public sealed partial class AgentEnforcerSync
{
    public void SetCreatePanicBubble(float radius)
    {
        // Each copy searches around its own body's position, as only the radius is sent.
        reactions.RagdollLife.OrNull()?.createPanicBubble(radius);
        if (SpeaksToOthers)
            Send(CmdCreatePanicBubble, radius);
    }

    [Command]
    void CmdCreatePanicBubble(float radius) => Broadcast(RpcCreatePanicBubble, radius);

    [RemoteCall]
    void RpcCreatePanicBubble(float radius)
    {
        if (!isLocal())
            reactions.RagdollLife.OrNull()?.createPanicBubble(radius);
    }

    public void SetGetUp()
    {
        // Starts the rise on each copy; three seconds later enableAgent ends the life there, and
        // only the deciding copy walks again.
        reactions.RagdollLife.OrNull()?.getUp();
        if (SpeaksToOthers)
            Send(CmdGetUp);
    }

    [Command]
    void CmdGetUp() => Broadcast(RpcGetUp);

    [RemoteCall]
    void RpcGetUp()
    {
        if (!isLocal())
            reactions.RagdollLife.OrNull()?.getUp();
    }

    public void SetDisableRagdoll()
    {
        // Takes joints, bodies and colliders off the bones but keeps the life, so IsDown stays
        // true and the body can still get up.
        reactions.RagdollLife.OrNull()?.disableRagdoll();
        if (SpeaksToOthers)
            Send(CmdDisableRagdoll);
    }

    [Command]
    void CmdDisableRagdoll() => Broadcast(RpcDisableRagdoll);

    [RemoteCall]
    void RpcDisableRagdoll()
    {
        if (!isLocal())
            reactions.RagdollLife.OrNull()?.disableRagdoll();
    }

    public void SetEnableParentComponents()
    {
        // Leaves the life and isRagdolling alone, so the enforcer still counts as down;
        // enableAgent is what ends that.
        reactions.RagdollLife.OrNull()?.enableParentComponents();
        if (SpeaksToOthers)
            Send(CmdEnableParentComponents);
    }

    [Command]
    void CmdEnableParentComponents() => Broadcast(RpcEnableParentComponents);

    [RemoteCall]
    void RpcEnableParentComponents()
    {
        if (!isLocal())
            reactions.RagdollLife.OrNull()?.enableParentComponents();
    }
}
