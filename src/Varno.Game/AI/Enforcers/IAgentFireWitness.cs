namespace Varno.Game.AI.Enforcers;

/// <summary>Someone on screen who reacts to an enforcer's shots. It sits on the "Armature".</summary>
public interface IAgentFireWitness
{
    void HearAgentFire(AgentEnforcerBallistics shooter);
}
