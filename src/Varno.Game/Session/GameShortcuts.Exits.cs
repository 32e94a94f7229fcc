/*
 * Takes the player out of a game, to the main menu or out of the program. Exit sets isLeaving and,
 * in a saved single-player scene, saves first; LeaveOnceSaved waits for that save before Leave
 * runs the chosen way out. The waitUntil methods only wait and request no save, which suits
 * clearSaveData after it has emptied the slot.
 */
using Varno.Game.Platform;
using Varno.Game.Platform.Dialogs;
using Varno.Game.Platform.Helpers;
using Varno.Game.Platform.Service;
using Varno.Game.Platform.Singletons;
using Varno.Game.Session.Network;

namespace Varno.Game.Session;

public sealed partial class GameShortcuts
{
    /// <summary>
    /// While set, a second Exit, the escape menu's toggle and forceSaveData do nothing.
    /// </summary>
    bool isLeaving;

    static bool IsInASavedGame =>
        !ApplicationModel.IsNetworked && CurrentScene is k_strSceneName_SinglePlayer or k_strSceneName_DLCSinglePlayer;

    public void exitToMain() => Exit(LeaveForMainMenu, "Saved and exited to Main");

    public void exitGame() => Exit(Quit, "Saved and exited game");

    public void waitUntilGameSavedBeforeExitingToMain() => Run(LeaveOnceSaved(LeaveForMainMenu));

    public void waitUntilGameSavedBeforeExitingGame() => Run(LeaveOnceSaved(Quit));

    static void LeaveForMainMenu()
    {
        if (ApplicationModel.IsNetworked && Singleton<ISteamAdapter>.Instance is { inLobby: true } steam)
            steam.leaveLobby();
        var network = NetworkManager_Custom.netManager;
        // A host that stops goes to its offline scene by itself.
        if (network == null || network.OfflineScene == "")
            Stage.Load(k_strSceneName_MainMenu);
        network.OrNull()?.StopHost();
    }

    static void Quit()
    {
        Host.Quit();
        NetworkManager_Custom.netManager.OrNull()?.StopHost();
    }

    void BeginLeaving()
    {
        isLeaving = true;
        Menu.OrNull()?.Lock();
    }

    void Exit(Action leave, string savedMessage)
    {
        if (isLeaving)
            return;
        BeginLeaving();
        // Goes to SaveEverything directly, since forceSaveData refuses once isLeaving is set.
        if (IsInASavedGame)
            SaveEverything(() => Run(LeaveOnceSaved(leave, savedMessage)));
        else
            Leave(leave);
    }

    IEnumerator LeaveOnceSaved(Action leave, string? savedMessage = null)
    {
        // Needed here too, because the waitUntil methods do not pass through Exit.
        BeginLeaving();
        yield return StaticMethods.checkAutoSaveProgressBeforeContinuing(null);
        if (PLManager.Current.LastAutoSaveFailed)
        {
            // The storage tells the player in its next frame; let them read it.
            yield return null;
            yield return Wait.While(() => PL_DialogManager.IsShowingAny);
        }
        else if (savedMessage != null)
            Log.Info(savedMessage);
        Leave(leave);
    }

    void Leave(Action leave)
    {
        menuShown = controlsShown = false;
        PauseForMenu(false);
        // Set before leave(), so that objects destroyed with the scene can see it; the next
        // GameShortcuts clears it in OnCreate.
        quittingScene = true;
        leave();
    }
}
