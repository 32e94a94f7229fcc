/*
 * Keeps the animators of a player's copies in step. Each setter changes its own animator at once
 * and then, if it speaks to others, sends a command, which the server broadcasts to the copies.
 * The receiving calls repeat the change only where RepeatsParameter allows it.
 */
namespace Varno.Game.Player.Relay;

public sealed partial class PlayerSync
{
    public void SetAnimFloat(float value, string floatName)
    {
        ApplyAnimFloat(value, floatName);
        if (SpeaksToOthers)
            Send(CmdAnimFloat, value, floatName);
    }

    [Command]
    void CmdAnimFloat(float value, string floatName) => Broadcast(RpcAnimFloat, value, floatName);

    [RemoteCall]
    void RpcAnimFloat(float value, string floatName)
    {
        if (RepeatsParameter(floatName))
            ApplyAnimFloat(value, floatName);
    }

    /// <summary>
    /// The parameter travels by name, so the name must match the one in the other copies'
    /// animators; a copy without it ignores the call.
    /// </summary>
    public void SetAnimInteger(int value, string IntegerName)
    {
        animator.SetInt(IntegerName, value);
        if (SpeaksToOthers)
            Send(CmdAnimInteger, value, IntegerName);
    }

    [Command]
    void CmdAnimInteger(int value, string IntegerName) => Broadcast(RpcAnimInteger, value, IntegerName);

    [RemoteCall]
    void RpcAnimInteger(int value, string IntegerName)
    {
        if (RepeatsParameter(IntegerName))
            animator.SetInt(IntegerName, value);
    }

    /// <summary>Any value but "true" is false.</summary>
    public void SetAnimBool(string value, string boolName)
    {
        animator.SetBool(boolName, value == "true");
        if (SpeaksToOthers)
            Send(CmdAnimBool, value, boolName);
    }

    [Command]
    void CmdAnimBool(string value, string boolName) => Broadcast(RpcAnimBool, value, boolName);

    [RemoteCall]
    void RpcAnimBool(string value, string boolName)
    {
        // The text is compared again on each copy, case and all, so "True" counts as false there
        // just as it did for the sender.
        if (RepeatsParameter(boolName))
            animator.SetBool(boolName, value == "true");
    }

    public void SetAnimTrigger(string triggerName)
    {
        animator.SetTrigger(triggerName);
        if (SpeaksToOthers)
            Send(CmdAnimTrigger, triggerName);
    }

    [Command]
    void CmdAnimTrigger(string triggerName) => Broadcast(RpcAnimTrigger, triggerName);

    [RemoteCall]
    void RpcAnimTrigger(string triggerName)
    {
        if (RepeatsParameter(triggerName))
            animator.SetTrigger(triggerName);
    }

    /// <summary>
    /// The local player has already applied the change before sending it; taking the echo as well
    /// could fire a trigger twice or put back an older value.
    /// </summary>
    bool RepeatsParameter(string name) => !isLocal() && animator.HasParameter(name);

    void ApplyAnimFloat(float value, string floatName)
    {
        animator.SetFloat(floatName, value);
        // The whole-number angle is derived here on both sides, 44.6 giving 45, so it needs no
        // message of its own.
        if (floatName == "moveAngleFloat")
            animator.SetInt("movementAngle", Scalar.RoundToInt(value));
    }
}
