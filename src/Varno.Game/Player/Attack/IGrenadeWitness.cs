namespace Varno.Game.Player.Attack;

/// <summary>Someone who minds a player's grenade that is about to land close by.</summary>
public interface IGrenadeWitness
{
    void SeeGrenade(SceneObject grenade, Vector3 landingPosition);
}
