/*
 * Decides in OnCreate whether the object survives, by comparing two answers: whether the build
 * type matches, and whether a match is wanted. Master matches by itself; the other types match
 * only with enableWithCheatMode set and cheat mode on.
 */
using Varno.Game.Platform.Service;

namespace Varno.Game.Platform.Debugging;

/// <summary>Destroys its object unless it belongs in this build, which is a Master one.</summary>
public sealed class PL_BuildSpecific : Behaviour
{
    public enum EBuild
    {
        AnyDebug,
        DebugWithLoggingActive,
        Debug,
        Release,
        Master,
    }

    public enum EBecomeActiveIf
    {
        BuildIsAMatch,
        BuildIsNotAMatch,
    }

    public EBuild m_BuildType;
    public EBecomeActiveIf m_BecomeActiveIf;
    public bool enableWithCheatMode;

    /// <summary>
    /// Equal answers keep the object: Debug with BuildIsNotAMatch and no cheats gives false ==
    /// false and stays, while Master with BuildIsNotAMatch gives true == false and goes.
    /// </summary>
    public bool ThisObjectShouldBecomeActive() =>
        (m_BuildType == EBuild.Master || (enableWithCheatMode && Nimbrook.CheatMode))
        == (m_BecomeActiveIf == EBecomeActiveIf.BuildIsAMatch);

    protected override void OnCreate()
    {
        if (!ThisObjectShouldBecomeActive())
            Object.Destroy();
    }
}
