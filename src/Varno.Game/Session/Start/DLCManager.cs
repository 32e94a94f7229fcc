/*
 * Gives one content a scene of its own and sends every other code to the ordinary single-player
 * scene.
 */
using Varno.Game.World;

namespace Varno.Game.Session.Start;

/// <summary>Knows the scene of each content.</summary>
public static class DLCManager
{
    public static string getSinglePlayerSceneStringForDLC(DLCCode code) =>
        code == DLCCode.BrovantisCastles
            ? GameShortcuts.k_strSceneName_DLCSinglePlayer
            : GameShortcuts.k_strSceneName_SinglePlayer;
}
