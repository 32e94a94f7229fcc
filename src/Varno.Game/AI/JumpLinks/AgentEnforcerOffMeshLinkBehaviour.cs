/*
 * Fills the two hooks of the base crossing with an enforcer's turn and animation flags. The start
 * hook begins the turn and the jump, and the finish hook swaps jump for landing and clears the
 * flags shortly after. Both start routines of their own, so the crossing does not wait for them.
 */
using Varno.Game.AI.Enforcers;

namespace Varno.Game.AI.JumpLinks;

/// <summary>Turns an enforcer the way of a link, and plays its jump and its landing.</summary>
public sealed class AgentEnforcerOffMeshLinkBehaviour : CustomOffMeshLinkBehaviour
{
    const float TurnSeconds = 0.5f;
    const float LandSeconds = 0.3f;

    AgentEnforcerAnimationController agentAnim = null!;

    public AgentEnforcerOffMeshLinkBehaviour() => type = OffMeshLinkAgentType.regularAgent;

    protected override void OnCreate() => agentAnim = Require<AgentEnforcerAnimationController>();

    protected override void offMeshLinkStarted()
    {
        // Height is dropped from the direction, so a steep link does not tilt the body.
        Run(rotateToDirection(Quaternion.Look((data.End - data.Start).Flat)));
        agentAnim.overrideRunning = true;
        agentAnim.setJumping(true);
    }

    protected override void offMeshLinkFinished()
    {
        agentAnim.setLanding(true);
        agentAnim.setJumping(false);
        Run(waitBeforeFinishingLand());
    }

    IEnumerator rotateToDirection(Quaternion rotation)
    {
        for (float elapsed = 0; elapsed < TurnSeconds; elapsed += Clock.Delta)
        {
            // Each step mixes from the present rotation, not the first one, so the turn eases in:
            // at 0.25 s it covers half of the angle still left.
            Rotation = Quaternion.MixAround(Rotation, rotation, elapsed / TurnSeconds);
            yield return null;
        }
    }

    IEnumerator waitBeforeFinishingLand()
    {
        yield return Wait.Seconds(LandSeconds);
        agentAnim.setLanding(false);
        agentAnim.setJumping(false);
        (agentAnim.overrideRunning, agentAnim.currentRunning, agentAnim.currentMoving) = (false, false, false);
    }
}
