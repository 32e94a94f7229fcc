/*
 * Gives the save tests direct access to the save on disk, and steps that drive a running game
 * through a save or a message. Paths are worked out from the host's data folder on each use, so
 * they follow whichever game is running.
 */
using System.Text;
using Varno.Dev.Playing;
using Varno.Game.Platform;
using Varno.Game.Platform.Saving;

namespace Varno.Tests.Platform;

/// <summary>The save file of the running game, as a test sees it from outside.</summary>
static class SaveFile
{
    public static string Folder => Path.Combine(Host.DataFolder, "Saves", "player");
    public static string FullName => Path.Combine(Folder, "V77GameSave.sav");
    /// <summary>
    /// Drops the zero bytes that pad the file, leaving only the JSON.
    /// </summary>
    public static string Text => Encoding.UTF8.GetString(Bytes).TrimEnd('\0');

    public static byte[] Bytes
    {
        get => File.ReadAllBytes(FullName);
        set
        {
            Directory.CreateDirectory(Folder);
            File.WriteAllBytes(FullName, value);
        }
    }

    /// <summary>Makes writing a file fail, even for a user who may write anywhere, by putting a folder in its place.</summary>
    public static string Obstruct(string name)
    {
        string path = Path.Combine(Folder, name);
        // A folder cannot be created where a file of that name exists, so the file goes first.
        if (File.Exists(path))
            File.Delete(path);
        return Directory.CreateDirectory(path).FullName;
    }

    public static string ObstructSaving() => Obstruct("V77GameSave.sav" + SafeFile.TemporarySuffix);

    public static Playtest SaveCash(this Playtest game, int cash)
    {
        GameSaveManager.Instance.SetPurseContents(new() { cash = cash });
        GameSaveManager.Instance.RequestAutoSave();
        // Idle also follows a failed save once its message is acknowledged, so callers who need
        // success check LastAutoSaveFailed.
        return game.RunUntil(() => PLManager.sm_eAutoSaveStatus == PLManager.EAutoSaveStatus.Idle);
    }

    public static Playtest Acknowledge(this Playtest game, string messageId)
    {
        var platform = PLManager.Current;
        game.RunUntil(() => platform.MessageDialogUI!.GetCurrentlyDisplayedDialog() != null);
        var notice = Assert.Single(platform.DialogManager.Dialogs);
        Assert.Equal(messageId, notice.MessageId);
        // Text equal to the id would mean that the message was never localised.
        Assert.NotEqual(messageId, platform.MessageDialogUI!.m_Message.Text);
        return game.Click("OK");
    }
}
