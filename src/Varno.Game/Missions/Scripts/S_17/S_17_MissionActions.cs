using Varno.Game.Missions.Arena;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Terminals;

namespace Varno.Game.Missions.Scripts.S_17;

/// <summary>
/// Fran's last fight: wave after wave. Afterwards she has a word with the player, and the terminal by the flower
/// market is his.
/// </summary>
public sealed class S_17_MissionActions : ArenaWaveMode
{
    public const int TalkView = 3;
    public const int OpensTerminal = 6;

    public Conversation afterConvo = null!;

    public override void startMission()
    {
        shouldHoldStartingEvent = true;
        base.startMission();
        TalkFirst(TalkView);
    }

    /// <summary>Counts only once Fran has had her say and the screen has cleared again.</summary>
    public override void completeMission()
    {
        fran.SetActive(true);
        TalkWithHost(
            afterConvo,
            fran,
            playerConvoLocation,
            TalkView,
            afterwards: null,
            secondBlack: () =>
            {
                HostLeaves(fran);
                Player.setFrozenInAnim(false, true);
            },
            secondReveal: () =>
            {
                TerminalController.controller.OrNull()?.setTerminalWithIdActive(OpensTerminal, true, true);
                base.completeMission();
            }
        );
    }
}
