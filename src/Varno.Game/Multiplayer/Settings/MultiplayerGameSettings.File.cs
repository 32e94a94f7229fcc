using Varno.Game.Platform.Saving;
using Varno.Game.Weapons;

namespace Varno.Game.Multiplayer.Settings;

public sealed partial class MultiplayerGameSettings
{
    /// <summary>Makes the current settings from the current save slot's setup. Nobody is told.</summary>
    public static void initialiseGameDataFromFile()
    {
        var status = GameSaveManager.Instance.GetMultiplayerSetupStatus();
        currentGameData = new()
        {
            eMapCode = status.eMapCode,
            iCivCount = status.iCivCount,
            iKillLimit = status.iKillLimit,
            cMapDetails = MatchLoadouts.mapDetailsFromMultiplayerSetupStatus(status),
        };
    }
}
