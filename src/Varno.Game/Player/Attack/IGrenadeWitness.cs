namespace Varno.Game.Player.Attack;

// TODO(AgentEnforcerPathing): implement IGrenadeWitness: unless aggroDisabled, and only on the machine that runs it,
// grenadeDetectedToLandNearby.
/// <summary>Someone who minds a player's grenade that is about to land close by.</summary>
public interface IGrenadeWitness
{
    void SeeGrenade(SceneObject grenade, Vector3 landingPosition);
}
