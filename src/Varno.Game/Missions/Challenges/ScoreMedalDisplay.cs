using Varno.Game.Platform.Saving.Records;

namespace Varno.Game.Missions.Challenges;

/// <summary>One medal, marked when it is won, with the threshold of each judged metric that it asks for.</summary>
public sealed class ScoreMedalDisplay : Component
{
    public SceneObject? medalImage;
    public ScoreMetricDisplay[] scoresToDisplay = [];

    public void setMedalBracketAchieved(bool achieved, MedalBracket[] brackets, ScoreMedal medalBeingDisplayed)
    {
        medalImage.OrNull()?.SetActive(achieved);
        foreach (var (index, line) in scoresToDisplay.Index())
            line.Object.SetActive(index < brackets.Length);
        foreach (var (index, bracket) in brackets.Index())
            scoresToDisplay
                .ElementAtOrDefault(index)
                .OrNull()
                ?.setDisplayForMetricAndScore(bracket.metricType, bracket.ThresholdFor(medalBeingDisplayed));
    }
}
