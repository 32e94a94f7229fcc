using Varno.Game.Missions.Conversations;
using Varno.Game.Rivals.Stealth;

namespace Varno.Game.Missions.Scripts.M_18;

/// <summary>
/// The twins' court. Being spotted on it gives up the quiet approach; once it is made, the twins take charge of the
/// court's guards. The first win ends on the radio.
/// </summary>
public sealed class M_18_MissionActions : MissionActions
{
    const int Approach = 0;
    const float SecondsBeforeTwinsJoin = 3;

    public RestrictedArea? restrictedArea;
    public SceneObject targetOne = null!;
    public SceneObject targetTwo = null!;
    public Conversation debriefing = null!;

    public override void startMission()
    {
        if (restrictedArea != null)
            restrictedArea.playerSpottedAction = () => tryToSkipObjective(Approach);
        base.startMission();
    }

    public override void completeMission()
    {
        if (!MissionManager.manager!.checkIfMissionIsCompleted(mission.missionId))
            WireChatCanvas.shared.OrNull()?.Play(debriefing);
        base.completeMission();
    }

    public override bool tryToCompleteObjective(int objId)
    {
        if (!base.tryToCompleteObjective(objId))
            return false;
        if (objId == Approach)
            Run(waitBeforeContinuing(SecondsBeforeTwinsJoin, JoinTheTwins));
        return true;
    }

    void JoinTheTwins()
    {
        if (restrictedArea == null)
            return;
        foreach (var twin in new[] { targetOne, targetTwo })
            if (twin != null)
                restrictedArea.addGuardToArea(twin);
    }
}
