using Varno.Game.Missions.Terminals;

namespace Varno.Game.Missions.Story;

/// <summary>The player's own barge, whose terminal comes on once it has moored.</summary>
public sealed class HomeBarge : Behaviour
{
    /// <summary>An animation event.</summary>
    public void animFinished()
    {
        var terminals = TerminalController.controller!;
        terminals.setTerminalWithIdActive(TerminalController.HomeTerminal, active: true, shouldSave: true);
        if (MissionManager.activeMissionDetails == null)
            terminals.showActiveTerminalMarkers();
    }
}
