/*
 * Checks what the title screen does when the save is damaged, blocked or locked. Each test
 * prepares the folder before booting, since the save is read or created during the boot. It then
 * acknowledges the expected messages in order and runs on to the empty scene, which shows that the
 * player gets into the game. The cash amount tells whether the old save or a new one is in use.
 */
using System.Text;
using Varno.Content.Scenes;
using Varno.Dev.Playing;
using Varno.Game.Platform.Saving;
using Varno.Game.World;

namespace Varno.Tests.Platform;

public sealed class TitleRecoveryTests
{
    static int Cash => GameSaveManager.Instance.GetPurseContent().cash;

    /// <summary>
    /// Beside broken text, these cover JSON that parses but breaks a rule: three slots, none of
    /// them null, a current slot from 0 to 2, values of the right type, no key twice, and as many
    /// values as keys.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("\u0001ÿ\u0007noise")]
    [InlineData("""{"m_uCurrentSlot":0,"m_acGameSaveSlots":[{"m_cPurseContents":{"cash":1""")]
    [InlineData("[1,2,3]")]
    [InlineData("null")]
    [InlineData("{}")]
    [InlineData("""{"m_acGameSaveSlots":[{},{}]}""")]
    [InlineData("""{"m_acGameSaveSlots":[{},null,{}]}""")]
    [InlineData("""{"m_uCurrentSlot":3,"m_acGameSaveSlots":[{},{},{}]}""")]
    [InlineData("""{"m_acGameSaveSlots":[{},{},{"m_cPurseContents":{"cash":"lots"}}]}""")]
    [InlineData(
        """{"m_acGameSaveSlots":[{},{},{"e_levelSpecificDataKeys":[1,1],"m_levelSpecificDataValues":[{},{}]}]}"""
    )]
    [InlineData("""{"m_acGameSaveSlots":[{},{},{"m_cStatusTracker":{"aMissionCompletionKeys":[4]}}]}""")]
    public void ADamagedSaveIsKeptAndANewGameBegins(string contents)
    {
        using var game = new Playtest();
        // Latin-1 writes one byte for each character, so ÿ becomes the byte FF, which is not valid
        // UTF-8.
        byte[] damaged = SaveFile.Bytes = Encoding.Latin1.GetBytes(contents);
        // With the first number taken, the damaged file must go to the second and leave this one
        // alone.
        File.WriteAllText(SaveFile.FullName + ".unread-1", "an earlier casualty");

        game.BootToTitle().Acknowledge("IDMSG_LOADINGSAVE_ERROR").RunUntilLoaded(BootScenes.Empty).SaveCash(5);

        Assert.Equal(damaged, File.ReadAllBytes(SaveFile.FullName + ".unread-2"));
        Assert.Contains("\"cash\":5", SaveFile.Text);
    }

    [Fact]
    public void AShortSaveWithMissingAndUnknownKeysLoads()
    {
        using var game = new Playtest();
        // Unlike the damaged cases, a null record, an unknown key and a missing current slot are
        // accepted, and so is a file without padding.
        SaveFile.Bytes =
            """{"later":1,"m_acGameSaveSlots":[{"m_cPurseContents":{"cash":9},"m_cStatusTracker":null},{},{}]}"""u8.ToArray();

        game.BootInto();

        Assert.Equal(9, Cash);
        // The slot has no inventory record, so this is the starting amount of a new one.
        Assert.Equal(300, GameSaveManager.Instance.GetInventoryStatus().juiceAmount);
        Assert.NotNull(GameSaveManager.Instance.GetGameProgressForDLC(DLCCode.Base));
    }

    [Theory]
    [InlineData("Save.Mount", "IDMSG_MOUNT_ERROR")]
    [InlineData("V77GameSave.sav.tmp", "IDMSG_CREATESAVE_ERROR")]
    public void AFolderThatIsMendedWorksOnTheRetry(string obstructed, string message)
    {
        using var game = new Playtest();
        string obstacle = SaveFile.Obstruct(obstructed);

        game.BootToTitle().Acknowledge(message);
        // Removed only after the message, so the boot must try again by itself to get any further.
        Directory.Delete(obstacle);

        game.RunUntilLoaded(BootScenes.Empty);
        Assert.True(File.Exists(SaveFile.FullName));
    }

    [Theory]
    [InlineData(true, 77)]
    [InlineData(false, 0)]
    public void AFolderThatStaysUnwritableStillLetsThePlayerPlay(bool holdsASave, int cash)
    {
        using var game = new Playtest();
        if (holdsASave)
            game.BootInto().SaveCash(77).Restart();
        // Done between the restart and the boot. The old save itself stays readable, which is why
        // its 77 can still be loaded.
        SaveFile.Obstruct("Save.Mount");
        SaveFile.ObstructSaving();

        game.BootToTitle()
            .Acknowledge("IDMSG_MOUNT_ERROR")
            .Acknowledge("IDMSG_STORAGE_UNAVAILABLE")
            .RunUntilLoaded(BootScenes.Empty);

        Assert.Equal(cash, Cash);
    }

    [Fact]
    public void ASaveThatCouldNotBeReadIsNeverOverwritten()
    {
        using var game = Playtest.Booted().SaveCash(77).Restart();
        using (File.Open(SaveFile.FullName, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            game.BootToTitle()
                .Acknowledge("IDMSG_READSAVE_ERROR")
                .Acknowledge("IDMSG_STORAGE_UNAVAILABLE")
                .RunUntilLoaded(BootScenes.Empty);

        game.SaveCash(1);

        Assert.Contains("\"cash\":77", File.ReadAllText(SaveFile.FullName + ".unread-1"));
        Assert.Contains("\"cash\":1,", SaveFile.Text);
    }
}
