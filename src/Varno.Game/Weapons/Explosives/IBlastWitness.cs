namespace Varno.Game.Weapons.Explosives;

// TODO(BodyGuardPathing): implement IBlastWitness, on the server, unless aggroDisabled or isRagdolling, with the culprit
// Shooters.FindArmature(blast.Owner). An agent's grenade counts only if both have factions and they differ. A culprit in
// sight (WeaponLayers.WallsAndShields): protectFromDanger(culprit, false). Else for a rocket, without threatDetected:
// setAllAgentsToSearch(culprit's position). Else for a player's grenade: without threatDetected,
// setAllAgentsToSearch(blast.Centre); with it, while searching, not hunting or the target is incognito,
// protectFromDanger(culprit, true).

/// <summary>Somebody who reacts to a rocket or a grenade going off within earshot.</summary>
public interface IBlastWitness
{
    void NoticeBlast(in Blast blast);
}
