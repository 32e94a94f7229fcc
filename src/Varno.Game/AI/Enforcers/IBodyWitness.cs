namespace Varno.Game.AI.Enforcers;

// TODO(BodyGuardBallistics): implement IBodyWitness, on the deciding copy, unless down or threatDetected, with a clear
// line from the body and a body.killer that has an "Armature". Unless body.runOver, the body must be in its field of
// view. A killer less than 50 from the body and in sight: protectFromDanger(its Armature, false); else setSearching().

/// <summary>Someone who reacts to an enforcer going down close by. It sits on the object of its collider.</summary>
public interface IBodyWitness
{
    void SeeBody(AgentEnforcerRagdollReactions body);
}
