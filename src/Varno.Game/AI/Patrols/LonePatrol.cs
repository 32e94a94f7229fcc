using Varno.Game.AI.Enforcers;

namespace Varno.Game.AI.Patrols;

/// <summary>Takes an enforcer who answers to no group off its route during trouble, and puts it back afterwards.</summary>
public sealed class LonePatrol : Behaviour
{
    AgentEnforcerBallistics brain = null!;
    bool wasInTrouble;

    protected override void OnCreate() => brain = Require<AgentEnforcerBallistics>();

    protected override void OnFrame()
    {
        bool isInTrouble = brain.isHunting || brain.isSearching || brain.pathing.isThreatenedByGrenade;
        if (isInTrouble == wasInTrouble)
            return;
        wasInTrouble = isInTrouble;
        var patrol = Require<AgentPatrolScript>();
        patrol.isBusyDoingSomethingElse = isInTrouble;
        brain.pathing.runningToEdge = false;
        if (!isInTrouble)
            patrol.resumePatrol();
    }
}
