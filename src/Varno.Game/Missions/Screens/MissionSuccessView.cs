using Varno.Game.Platform.Saving.Records;

namespace Varno.Game.Missions.Screens;

/// <summary>Fills in the success screen: the pay, and the grade or the medals with their fanfare.</summary>
public sealed class MissionSuccessView : Component
{
    const float Unearned = 0.15f; // a medal's opacity

    public MissionSummary summary = null!;
    public Speaker successSource = null!;

    /// <summary>Ninja, Ronin and Roninja.</summary>
    public SceneObject[] grades = [];

    /// <summary>One for each <see cref="MissionGrade"/>.</summary>
    public Sound[] gradeSounds = [];

    public SceneObject medalsGroup = null!;

    /// <summary>Bronze, silver and gold.</summary>
    public CanvasGroup[] medals = [];

    /// <summary>By the medal held before, then by how many steps past the next one the run went.</summary>
    public Sound[][] medalSounds = [];

    public void Show(MissionDetails mission, MedalResult? result)
    {
        Object.SetActive(true);
        summary.Show(mission);
        var grade = result == null ? GradeOf(mission) : MissionGrade.None;
        foreach (var (index, row) in grades.Index())
            row.SetActive(index + 1 == (int)grade);
        medalsGroup.SetActive(result != null);
        if (result != null)
            ShowMedals((int)result.Previous, (int)result.Received);
        else if (grade != MissionGrade.None || !(mission.canGetNinja || mission.canGetRonin))
            successSource.PlayOnce(gradeSounds[(int)grade]);
    }

    static MissionGrade GradeOf(MissionDetails mission) =>
        (mission.canGetNinja && mission.ninjaAchieved ? MissionGrade.Ninja : MissionGrade.None)
        | (mission.canGetRonin && mission.roninAchieved ? MissionGrade.Ronin : MissionGrade.None);

    // TODO(ScoreMedalDisplay): show under each medal the challenge's threshold for it.
    void ShowMedals(int previous, int received)
    {
        foreach (var (index, medal) in medals.Index())
            medal.Alpha = index < Math.Max(previous, received) ? 1 : Unearned;
        successSource.PlayOnce(received > previous ? medalSounds[previous][received - previous - 1] : gradeSounds[0]);
    }
}
