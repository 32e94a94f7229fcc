/*
 * Holds the difficulty for the next game between the save and the button that starts it. Opening
 * the page reads it from the current slot, so the slot must be chosen first. A toggle changes it
 * only here, and DLCButton writes it back.
 */
using Varno.Game.Platform.Saving;
using Varno.Game.Platform.Saving.Records;

namespace Varno.Game.Session.Start;

/// <summary>The page after the slots: what to play, and how hard.</summary>
public sealed class MainMenuDLCMenuCanvas : Behaviour
{
    public static MainMenuDLCMenuCanvas? shared
    {
        get => LocalSession.Current.expansionMenu;
        private set => LocalSession.Current.expansionMenu = value;
    }

    /// <summary>Indexed by difficulty.</summary>
    public Toggle[] toggles = [];
    public GameDifficulty difficultyToStart = GameDifficulty.easy;

    public bool isShowing { get; private set; }

    public void setShowing()
    {
        isShowing = true;
        difficultyToStart = GameSaveManager.Instance.GetGameDifficultyStatus().difficulty;
        // The array's order must follow the enum's numbers: a saved difficulty of 1 lights
        // toggles[1] and clears the others.
        foreach (var (index, toggle) in toggles.Index())
            toggle.SetSilently(index == (int)difficultyToStart);
        ChallengeMedals.ReadAgain();
        MainMenu.ShowPage(MainMenu.ContentSelectFlag, true);
    }

    public void backButtonPressed()
    {
        isShowing = false;
        MainMenu.ShowPage(MainMenu.ContentSelectFlag, false);
    }

    public void difficultyToggled(GameDifficulty difficulty, bool value)
    {
        // A toggle that goes off is ignored; the one that comes on sets the choice.
        if (value)
            difficultyToStart = difficulty;
    }

    protected override void OnCreate() => shared = this;
}
