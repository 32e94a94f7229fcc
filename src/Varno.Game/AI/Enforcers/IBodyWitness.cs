namespace Varno.Game.AI.Enforcers;

/// <summary>Someone who reacts to an enforcer going down close by. It sits on the object of its collider.</summary>
public interface IBodyWitness
{
    void SeeBody(AgentEnforcerRagdollReactions body);
}
