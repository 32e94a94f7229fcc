/*
 * Keeps a count per kind of victim for the local player. A KillCredited event goes through
 * HearKill to the method for its kind, and Count then raises the counter and announces the points
 * with ScoreEarned. The death screen's score group reads the tally with getResultsArray and then
 * calls clearScore, in that order, since clearing first would leave it no lines.
 */
using Varno.Game.Events;
using Varno.Game.Platform.Localisation;

namespace Varno.Game.Hud.Death;

/// <summary>Counts the kills of one life, for the death screen and the wanted level.</summary>
public sealed class PlayerScore : Behaviour
{
    public static PlayerScore? shared
    {
        get => LocalHud.Current.score;
        private set => LocalHud.Current.score = value;
    }

    /// <summary>
    /// Points for one kill. They are read both when a kill is announced and when the tally is
    /// built, so a change in mid-life reprices kills already counted.
    /// </summary>
    public int scorePerCivKilled;
    public int scorePerCopKilled;
    public int scorePerGangsterKilled;
    public int scorePerNemesisKilled;
    public int scorePerMiniLogicKilled;
    public int scorePerMaxLogicKilled;

    public int civiliansKilled;
    public int copsKilled;
    public int gangstersKilled;
    public int nemesesKilled;
    public int assaultBotsDestroyed;
    public int tanksDestroyed;

    public void civKilled() => Count(ref civiliansKilled, scorePerCivKilled);

    public void copKilled() => Count(ref copsKilled, scorePerCopKilled);

    public void gangsterKilled() => Count(ref gangstersKilled, scorePerGangsterKilled);

    public void nemesisKilled() => Count(ref nemesesKilled, scorePerNemesisKilled);

    public void logicMiniKilled() => Count(ref assaultBotsDestroyed, scorePerMiniLogicKilled);

    public void maxLogicKilled() => Count(ref tanksDestroyed, scorePerMaxLogicKilled);

    /// <summary>
    /// Resets the counts alone: the points per kill stay, and no event is raised.
    /// </summary>
    public void clearScore() =>
        civiliansKilled = copsKilled = gangstersKilled = nemesesKilled = assaultBotsDestroyed = tanksDestroyed = 0;

    /// <summary>
    /// Builds a snapshot, which a later clearScore leaves intact. Three kills at 10 points give a
    /// line with scoreValue 3 and scorePerVal 10; the product is left to the reader.
    /// </summary>
    public ScoreCategory[] getResultsArray()
    {
        ScoreCategory[] lines =
        [
            Line("V77_UI_04_07", civiliansKilled, scorePerCivKilled),
            Line("V77_UI_04_08", copsKilled, scorePerCopKilled),
            Line("V77_UI_04_09", gangstersKilled, scorePerGangsterKilled),
            Line("V77_UI_04_11", nemesesKilled, scorePerNemesisKilled),
            Line("V77_UI_04_12", assaultBotsDestroyed, scorePerMiniLogicKilled),
            Line("V77_UI_04_13", tanksDestroyed, scorePerMaxLogicKilled),
        ];
        // Kinds without a kill are dropped, so a life with no kills gives an empty array.
        return Array.FindAll(lines, line => line.scoreValue > 0);

        static ScoreCategory Line(string id, int count, int each) => new(LocalizableStrings.Get(id), count, each);
    }

    protected override void OnCreate()
    {
        shared = this;
        GameEvents<KillCredited>.Listen(this, HearKill);
    }

    void HearKill(KillCredited kill)
    {
        // A kind without a case here scores nothing.
        switch (kill.Kind)
        {
            case KillKind.Civilian:
                civKilled();
                break;
            case KillKind.Police:
                copKilled();
                break;
            case KillKind.Gangster:
                gangsterKilled();
                break;
            case KillKind.Nemesis:
                nemesisKilled();
                break;
            case KillKind.AssaultBot:
                logicMiniKilled();
                break;
            case KillKind.Tank:
                maxLogicKilled();
                break;
        }
    }

    protected override void OnDestroy()
    {
        // An instance that has since been replaced must not clear its successor's registration.
        if (ReferenceEquals(shared, this))
            shared = null;
    }

    /// <summary>
    /// Takes the counter by reference so that one method serves all the kinds. The event carries
    /// this kill's points, not the running total.
    /// </summary>
    static void Count(ref int kills, int points)
    {
        kills++;
        GameEvents<ScoreEarned>.Raise(new(points));
    }
}
