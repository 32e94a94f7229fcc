using Varno.Game.Missions.Challenges;

namespace Varno.Game.Missions.Terminals;

/// <summary>On a challenge terminal's screen marker: the medals held there, and how many of its challenges are open.</summary>
public sealed class MedalTerminalGuiMarker : Component
{
    const int MedalsPerChallenge = 3; // bronze, silver and gold

    public Label medalsText = null!;
    public Label missionsText = null!;

    /// <param name="numberOfPlayerMedalsOverall">Over every challenge, not just this terminal's.</param>
    public void setStateForTerminal(TerminalColliderScript terminal, int numberOfPlayerMedalsOverall)
    {
        var missions = MissionManager.manager!.detailsOfMissionsForTerminalId((int)terminal.terminalId);
        var unlocked = missions.Where(mission => mission.medalRequirement <= numberOfPlayerMedalsOverall).ToArray();
        var held = unlocked.Sum(mission =>
            (int)(ScoreAttackRecords.shared.OrNull()?.getScoreForMission(mission.missionId).medalAchieved ?? default)
        );
        medalsText.Text = $"{held}/{MedalsPerChallenge * missions.Length}";
        missionsText.Text = $"{unlocked.Length}/{missions.Length}";
    }
}
