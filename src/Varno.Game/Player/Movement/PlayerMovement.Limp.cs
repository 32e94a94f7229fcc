/*
 * Going limp stands a crouched player up, and ForgetSlope clears both records of a slope, the
 * floor ray's and the contact's.
 */
namespace Varno.Game.Player.Movement;

public sealed partial class PlayerMovement
{
    /// <summary>Drops whatever jump or crouch was under way.</summary>
    internal void GoLimp()
    {
        setIsRagdolling(true);
        resetAnimatorValues();
        // A wait still running will find crouching false and leave the capsule up.
        crouchDelayInAffect = false;
        if (crouching)
            setCrouch(false, setAnim: true);
    }

    internal void ForgetSlope() => (downcastOnSlope, slopeObject) = (false, null);
}
