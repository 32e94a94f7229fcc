/*
 * Shows the running score and the wanted stars through one animator. Scores arrive from the
 * ScoreEarned listener, and Advance adds a star for each level gained. Setting the wanted level to
 * zero removes the stars but leaves the score, which resetPlayerScore clears separately.
 */
using Varno.Game.Platform.Localisation;

namespace Varno.Game.Rivals.Wanted;

// The stars, and the running score beside them.
public sealed partial class WantedSystem
{
    /// <summary>Scores that follow each other within so many real seconds are shown as one.</summary>
    const float StreakSeconds = 0.5f;

    public Animator wantedScoreAnimator = null!;
    public Label currentScoreText = null!;
    public Label addedScoreText = null!;
    public Label copDropNotificationText = null!;
    public SceneObject copStarParent = null!;
    public Template copDropStarTemplate = null!;

    int lastAddedScore;
    float timeOfLastAdd;

    public int playerScore { get; private set; }

    public void addPlayerScore(int scoreToAdd)
    {
        playerScore += scoreToAdd;
        // Reads the old time and sum before either is replaced, so each addition restarts the
        // half-second window: 10, then 20 after 0.3 s, shows +30, and 5 a second later shows +5.
        lastAddedScore = scoreToAdd + (Clock.RealTime - timeOfLastAdd < StreakSeconds ? lastAddedScore : 0);
        timeOfLastAdd = Clock.RealTime;
        addedScoreText.Text = lastAddedScore > 0 ? $"+{lastAddedScore}" : $"{lastAddedScore}";
        currentScoreText.Text = $"{playerScore}";
        wantedScoreAnimator.SetBool("isActive", true);
        wantedScoreAnimator.SetTrigger("addScore");
    }

    public void resetPlayerScore()
    {
        wantedScoreAnimator.SetBool("isActive", false);
        // Dropping the last sum too keeps points earned just after a reset from joining the old
        // streak.
        playerScore = lastAddedScore = 0;
    }

    void AddStar()
    {
        copDropNotificationText.Text = LocalizableStrings
            .Get("HUD_WANTED_LEVEL")
            .Replace("<level>", $"{currentThresholdIndex}");
        wantedScoreAnimator.SetTrigger("copDrop");
        wantedScoreAnimator.SetBool("hasStars", true);
        copDropStarTemplate.Instantiate(copStarParent);
    }

    void ClearStars()
    {
        wantedScoreAnimator.SetBool("hasStars", false);
        foreach (var star in copStarParent.Children)
            star.Destroy();
    }
}
