namespace Varno.Game.Missions.Challenges;

/// <summary>The challenges one terminal offers, which count towards the medal totals.</summary>
public sealed class MissionTerminalCollections
{
    public string name = "";
    public int terminalId;
    public ScoreAttackMission[] scoreMissions = [];
}
