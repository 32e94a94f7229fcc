namespace Varno.Game.Missions.Challenges;

/// <summary>What a player's death does in a challenge. The numbers are set in content.</summary>
public enum DeathActionType
{
    normal = 0,
    completeMission = 1,
    respawnWithoutDeathScreen = 2,
    completeMissionNoDelay = 3,
}
