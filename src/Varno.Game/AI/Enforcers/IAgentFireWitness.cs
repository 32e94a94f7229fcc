namespace Varno.Game.AI.Enforcers;

// TODO(TargetPathing): override HearAgentFire: protectFromDanger(shooter.Object, true), except that a bodyguard never
// alarms its own target, nor one of its own faction unless it has ignoreFactions.

/// <summary>Someone on screen who reacts to an enforcer's shots. It sits on the "Armature".</summary>
public interface IAgentFireWitness
{
    void HearAgentFire(AgentEnforcerBallistics shooter);
}
