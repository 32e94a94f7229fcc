namespace Varno.Game.AI.Enforcers;

/// <summary>Makes the enforcer beside it ignore threats for good.</summary>
public sealed class EnforcerAggroDisabler : Behaviour
{
    protected override void OnCreate()
    {
        if (TryGet(out AgentEnforcerPathing? pathing))
            pathing.aggroDisabled = true;
        if (TryGet(out AgentEnforcerBallistics? ballistics))
            ballistics.aggroDisabled = true;
    }
}
