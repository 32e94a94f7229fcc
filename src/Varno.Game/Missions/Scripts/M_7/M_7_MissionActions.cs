using Varno.Game.Missions.Conversations;

namespace Varno.Game.Missions.Scripts.M_7;

/// <summary>The break-in at the temple. Once the monks are alerted, more of them keep coming.</summary>
public sealed class M_7_MissionActions : DebriefedActions
{
    const float SecondsBetweenGuards = 5;

    public Conversation missionSuccessMission = null!;
    public bool guardsAlerted;

    /// <summary>Called every few seconds from the alert on.</summary>
    public Action? reinforce;

    protected override Conversation Debriefing => missionSuccessMission;

    public void setGuardsAlerted() => guardsAlerted = true;

    protected override void OnFirstRun() => Every(SecondsBetweenGuards, SecondsBetweenGuards, ReinforceIfAlerted);

    void ReinforceIfAlerted()
    {
        if (guardsAlerted && MissionPlayer.IsHuntedOrWanted && MissionManager.ActiveMission == this)
            reinforce?.Invoke();
    }
}
