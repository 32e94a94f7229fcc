/*
 * Boots a restarted game and autosaves it over and over, with a purse one yen fuller each time.
 */
using Varno.Game.Platform;
using Varno.Game.Platform.Saving;

namespace Varno.Dev.Scripts;

/// <summary>The commands that put the save file under stress.</summary>
static class SavingCommands
{
    [ScriptCommand("prints the data folder, then saves 1, 2, 3... yen and prints each sum once it is saved")]
    static void KeepSaving(ScriptRunner script, int times)
    {
        Console.WriteLine(script.Game.Restart().BootInto().DataFolder);
        for (var cash = 1; cash <= times; cash++)
        {
            GameSaveManager.Instance.SetPurseContents(new() { cash = cash });
            GameSaveManager.Instance.RequestAutoSave();
            // Holds back both the printed sum and the next request until the save status reads
            // finished.
            script.Game.RunUntil(() => PLManager.sm_eAutoSaveStatus == PLManager.EAutoSaveStatus.SaveFinished);
            Console.WriteLine(cash);
        }
    }
}
