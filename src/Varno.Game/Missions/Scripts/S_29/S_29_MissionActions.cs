using Varno.Game.Missions.Challenges.Parkour;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Objectives;

namespace Varno.Game.Missions.Scripts.S_29;

/// <summary>Illy's second run: she calls while the player makes for the start line, and the kites light on reaching it.</summary>
public sealed class S_29_MissionActions : ParkourRun
{
    public const int StartLine = 0;

    public Conversation convo = null!;

    public override void startMission()
    {
        shouldHoldStartingEvent = true;
        base.startMission();
        if (isRestarting)
        {
            if (IsPastTheStartLine(this))
                startRun();
        }
        else
            WireChatCanvas.shared.OrNull()?.Play(convo);
    }

    public override bool tryToCompleteObjective(int objId)
    {
        var applied = base.tryToCompleteObjective(objId);
        if (applied && objId == StartLine)
            startRun();
        return applied;
    }

    /// <summary>
    /// A restart short of the start line waits for it again, as the first try did: starting the run at once as well
    /// would light the chain twice and start its clock a second time on the line.
    /// </summary>
    public static bool IsPastTheStartLine(MissionActions run) =>
        run.getStateForObjectiveId(StartLine) is ObjectiveState.complete or ObjectiveState.skipped;
}
