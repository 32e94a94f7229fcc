using Varno.Game.Platform.Localisation;
using Varno.Game.Session;

namespace Varno.Game.Hud.Death;

/// <summary>Counts up the kills of the life that has just ended, and clears them.</summary>
public sealed class DeathScreenScoreGroup : Behaviour
{
    static readonly Wait Step = Wait.RealSeconds(0.03f);

    /// <summary>Hidden when there were no kills.</summary>
    public SceneObject sheet = null!;

    public SceneObject scoreLayoutGroup = null!;

    /// <summary>A row with the labels "Text" and "Stat".</summary>
    public Template scoreGroupTemplate = null!;

    public Label totalScoreComp = null!;

    int totalScore;

    protected override void OnEnable()
    {
        var lines = PlayerScore.shared.OrNull()?.getResultsArray() ?? [];
        PlayerScore.shared.OrNull()?.clearScore();
        totalScore = 0;
        sheet.SetActive(lines.Length > 0 && !ApplicationModel.IsNetworked);
        foreach (var line in lines)
        {
            var row = scoreGroupTemplate.Instantiate(scoreLayoutGroup);
            row.At("Text").Require<Label>().Text =
                $"{line.scoreTitle} ({line.scorePerVal}{LocalizableStrings.Get("V77_UI_04_14")})";
            Run(countUpScore(row.At("Stat").Require<Label>(), line.scorePerVal, line.scoreValue));
        }
    }

    protected override void OnDisable()
    {
        foreach (var row in scoreLayoutGroup.Children)
            row.Destroy();
    }

    IEnumerator countUpScore(Label text, int scorePer, int totalNum)
    {
        // Each step shows the kills counted before it, while the total already holds this one.
        for (var i = 0; i < totalNum; i++)
        {
            totalScore += scorePer;
            (text.Text, totalScoreComp.Text) = (Product(i, scorePer), $"{totalScore}");
            yield return Step;
        }
        text.Text = Product(totalNum, scorePer);
    }

    static string Product(int count, int each) => $"{count} x {each} = {count * each}";
}
