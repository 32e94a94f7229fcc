/*
 * Each row adds itself to the local player's list on creation and leaves it when destroyed, and
 * the static methods walk that list. On its first run a row has the saved difficulty loaded, so
 * that its visibility follows from it.
 */
using Varno.Game.Events;
using Varno.Game.Session;

namespace Varno.Game.Player.Difficulty;

/// <summary>A row of icons for the shield's charges. The static methods act on every row.</summary>
public sealed class PlayerShieldHud : Behaviour
{
    public static List<PlayerShieldHud> shared => LocalPlayer.Current.shieldHuds;

    public List<PlayerShieldHudIcon> shields { get; private set; } = [];

    /// <summary>
    /// Changes only the alpha, so a hidden row stays active and still takes pops and resets.
    /// </summary>
    void SetVisible(bool visible) => Require<CanvasGroup>().Alpha = visible ? 1 : 0;

    /// <summary>Pops the last icons, so many in all.</summary>
    public static void setShieldsPopped(int shieldsPopped)
    {
        // Takes the total, not the newest loss: at 2, the last two icons are told to pop, and one
        // already popped ignores it.
        foreach (var icon in shared.SelectMany(row => row.shields.TakeLast(shieldsPopped)))
            icon.pop();
    }

    public static void resetAllShields()
    {
        foreach (var icon in shared.SelectMany(row => row.shields))
            icon.resetAnim();
    }

    protected override void OnCreate()
    {
        shared.Add(this);
        GameEvents<DifficultySet>.Listen(this, set => SetVisible(set.GrantsShield));
        shields = Object.GetAllInChildren<PlayerShieldHudIcon>();
    }

    protected override void OnFirstRun()
    {
        if (GameDifficultyController.shared.OrNull() is not { } difficulty)
            return;
        difficulty.loadStatus();
        difficulty.evalDiffAndUpdateUI();
    }

    protected override void OnDestroy() => shared.Remove(this);
}
