using Varno.Game.Missions.Terminals;

namespace Varno.Game.Missions.Scripts.M_3_5;

/// <summary>A mission that leads to the first terminal, and so makes sure that it is on.</summary>
public sealed class M_3_5_MissionActions : MissionActions
{
    const int FirstTerminal = 1;

    public override void startMission()
    {
        TerminalController.controller!.setTerminalWithIdActive(FirstTerminal, active: true, shouldSave: true);
        base.startMission();
    }
}
