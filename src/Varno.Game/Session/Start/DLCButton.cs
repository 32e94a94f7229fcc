/*
 * Writes the difficulty chosen on the content page to the save before the main menu starts the
 * game; if that page is absent, the saved difficulty stands.
 */
using Varno.Game.Platform.Saving;
using Varno.Game.World;

namespace Varno.Game.Session.Start;

/// <summary>Starts one content at the difficulty chosen beside it.</summary>
public sealed class DLCButton : Behaviour
{
    public DLCCode dlc;

    public void buttonPressed()
    {
        if (MainMenuDLCMenuCanvas.shared != null)
            GameSaveManager.Instance.SetGameDifficultyStatus(
                new() { difficulty = MainMenuDLCMenuCanvas.shared.difficultyToStart }
            );
        MainMenu.main.OrNull()?.startSinglePlayer(dlc);
    }
}
