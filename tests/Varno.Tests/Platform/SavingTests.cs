/*
 * Follows the save from the first run through relaunches, overlapping requests, failures, kills
 * and files from earlier builds. Most tests boot a game, change records through the save manager,
 * request a save and run frames until the static auto-save status reaches the state they wait for.
 * They then read the file, or restart and boot again to see what was loaded. A restart alone loads
 * nothing into the records; the boot after it does. The last tests on older data skip the game and
 * use the JSON reader and writer directly.
 */
using System.Text.Json.Nodes;
using Varno.Content.Scenes;
using Varno.Dev;
using Varno.Dev.Playing;
using Varno.Game.Platform;
using Varno.Game.Platform.Customisation;
using Varno.Game.Platform.Helpers;
using Varno.Game.Platform.Saving;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Platform.Service;
using Varno.Game.Platform.Storage;
using Varno.Game.World;
using static Varno.Game.Platform.PLManager.EAutoSaveStatus;

namespace Varno.Tests.Platform;

public sealed class SavingTests
{
    /// <summary>
    /// Looked up on each use, so that code after CreateInstance reaches the new manager and not the
    /// old one.
    /// </summary>
    static GameSaveManager Saves => GameSaveManager.Instance;

    [Fact]
    public void TheFirstRunWritesThreeEasySlotsPaddedToTheFixedSize()
    {
        using var game = Playtest.Booted();

        Assert.Equal(393_216, SaveFile.Bytes.Length);
        Assert.Equal("*", File.ReadAllText(Path.Combine(SaveFile.Folder, "Save.Mount")));
        Assert.StartsWith(
            """{"m_uCurrentSlot":0,"m_acGameSaveSlots":[{"m_cControlsPreferences":{"aimToggleModeOn":true,""",
            SaveFile.Text
        );
        // The bindings are stored once, after the slots, and not inside each of them.
        Assert.EndsWith(
            """{"aKeyBindings":[97,100,119,115,32,99,101,113,306,304,102,9,301,109,122,120,325]}}""",
            SaveFile.Text
        );
        // A record left unset would be written as null, so a new game has to fill in all of them.
        Assert.DoesNotContain("null", SaveFile.Text);
        var slots = JsonNode.Parse(SaveFile.Text)!["m_acGameSaveSlots"]!
            .AsArray()
            .Select(slot => slot!.ToJsonString())
            .ToList();
        Assert.Equal(3, slots.Count);
        // The three slots must have the same JSON, so the checks below on one of them hold for
        // all.
        string slot = Assert.Single(slots.Distinct());
        Assert.Contains(
            """
            "m_cSpawnPointsStatus":{"unlockedIds":[],"startSpawn":{"x":0,"y":0,"z":0}}
            """,
            slot
        );
        Assert.EndsWith(
            """
            "m_cGameAudioSettings":{"SFXVolume":0,"crowdVolume":0},"m_cGameDifficultyStatus":{"difficulty":1},
            "m_cGameProgress":{"gameCompletionPercentage":0},
            "m_cMissionScoreRecords":{"aMissionScoreIdKeys":[],"aMissionScoreValues":[],"unlockedDoors":[]},
            "e_levelSpecificDataKeys":[],"m_levelSpecificDataValues":[]}
            """.ReplaceLineEndings(""),
            slot
        );
    }

    [Fact]
    public void ARelaunchFindsTheSlotItsTablesTheBindingsAndTheVolumesAsTheyWereLeft()
    {
        using var game = Playtest.Booted();
        // Slot 2 is not the one a new game starts in, so the number of the current slot must be
        // saved as well.
        Saves.SetCurrentSaveSlot(2);
        Saves.GetStatusTracker().missionCompletionCount[12] = 3;
        Saves.GetMissionScoreRecords().missionScores[201] = new(
            ScoreMedal.silver,
            new() { [ScoreMetricType.time] = 41.5f },
            41.5f,
            1
        );
        Saves.SetCollectiblesStatusForDLC(new() { collectedCollectibleIds = [7] }, DLCCode.BrovantisCastles);
        Saves.GetSpawnPointsStatusForDLC(DLCCode.Base).startSpawn = new(1, 2.5f, -3);
        Saves.GetPCKeyBindings().setKeyCodeForAction(Key.K, V77_KeyAction.eUse);
        Saves.GetGameAudioSettings().musicVolume = -21;

        // The records above are only in memory until this save; the restart would otherwise lose
        // them.
        game.SaveCash(250).Restart().BootInto();

        Assert.Equal(2u, Saves.GetCurrentSaveSlot());
        Assert.Equal(250, Saves.GetPurseContent().cash);
        Assert.Equal(3, Saves.GetStatusTracker().missionCompletionCount[12]);
        Assert.Equal(41.5f, Saves.GetMissionScoreRecords().missionScores[201].scorePerMetric[ScoreMetricType.time]);
        Assert.Equal([7], Saves.GetCollectiblesStatusForDLC(DLCCode.BrovantisCastles).collectedCollectibleIds);
        // The find was stored for the other DLC only, so the base game's list must stay empty.
        Assert.Empty(Saves.GetCollectiblesStatusForDLC(DLCCode.Base).collectedCollectibleIds);
        Assert.Equal(new(1, 2.5f, -3), Saves.GetSpawnPointsStatusForDLC(DLCCode.Base).startSpawn);
        Assert.Equal(Key.K, Saves.GetPCKeyBindings().getKeyCodeForAction(V77_KeyAction.eUse));
        // The stored -21 comes out as 0.5 here, which also shows that loading a save applies its
        // volume to the running game.
        Assert.Equal(0.5f, Nimbrook.GameMusicVolume);
        // The silver medal was won in slot 2 and must not show up in slot 0.
        Assert.Equal(0, Saves.GetMissionScoreRecordsForSlot(0).getTotalPlayerMedals());
    }

    [Fact]
    public void ASaveFinishesWhilePausedAndSaysSoForOneFrame()
    {
        using var game = Playtest.Booted();
        PLID_UserDataManager.Instance!.m_MinimumTimeForAutoSave = 1;
        // With game time stopped, a minimum time counted in scaled time would never run out and
        // the save would hang.
        Clock.Scale = 0;

        Assert.Equal(Saving, PLManager.Current.RequestAutoSave());
        var seen = Enumerable.Range(0, 90).Select(_ => StatusAfterAFrame(game)).ToList();

        // One second is about 60 frames, and indexes start at 0, so the 60th frame has index 59;
        // the range leaves a few frames of slack.
        Assert.InRange(seen.IndexOf(SaveFinished), 59, 62);
        // Code that waits for SaveFinished has to look on each frame, because the status lasts for
        // just one.
        Assert.Single(seen, SaveFinished);
        Assert.Equal(Idle, seen[^1]);
    }

    [Fact]
    public void ARequestDuringASaveIsWrittenBeforeAnyWaiterGoesOn()
    {
        using var game = Playtest.Booted();
        PLID_UserDataManager.Instance!.m_MinimumTimeForAutoSave = 1;
        string? seenByWaiter = null;
        Saves.RequestAutoSave();
        // Ten frames are well within the minimum time of one second, so the first save is still
        // going when the next request comes.
        game.RunFrames(10);

        Saves.SetPurseContents(new() { cash = 4321 });
        Saves.RequestAutoSave();
        // The waiter reads the file at the moment it is let go, so it would see the old cash if it
        // were released after the first save.
        PLManager.Current.Run(StaticMethods.checkAutoSaveProgressBeforeContinuing(() => seenByWaiter = SaveFile.Text));
        game.RunUntil(() => seenByWaiter != null);

        Assert.Contains("\"cash\":4321", seenByWaiter);
        Assert.False(PLManager.Current.LastAutoSaveFailed);
    }

    [Theory]
    [InlineData("unwritable")]
    [InlineData("no model")]
    public void AFailedSaveTellsThePlayerAndLeavesTheOldFile(string trouble)
    {
        using var game = Playtest.Booted().SaveCash(10);
        byte[] before = SaveFile.Bytes;
        // One case blocks the temporary file that a save writes first; the other puts in a new
        // manager that has not loaded a save and so has nothing to write.
        if (trouble == "unwritable")
            SaveFile.ObstructSaving();
        else
            GameSaveManager.CreateInstance();

        Saves.RequestAutoSave();
        // The status stays at Error until the message is acknowledged, and needs one more frame to
        // return to Idle.
        game.RunUntil(() => PLManager.sm_eAutoSaveStatus == Error).Acknowledge("IDMSG_AUTOSAVE_ERROR").RunFrames(1);

        Assert.Equal(Idle, PLManager.sm_eAutoSaveStatus);
        // The flag outlasts the Error status, so later code can still learn that the save failed.
        Assert.True(PLManager.Current.LastAutoSaveFailed);
        Assert.Equal(before, SaveFile.Bytes);
    }

    [Fact]
    public void ASaveOntoAFullDiskFailsKeepsTheOldOneAndTheNextWorksOnceThereIsRoom()
    {
        // Declared before the game and so disposed after it, which keeps the disk mounted as long
        // as the game uses it.
        using var disk = SmallDisk.Mount(megabytes: 2);
        using var game = new Playtest(dataFolder: disk.Folder).BootInto().SaveCash(10);
        byte[] before = SaveFile.Bytes;
        // Filled only after the first save, so the old file has its space and the new one finds
        // none for its temporary file.
        disk.Fill();

        Saves.SetPurseContents(new() { cash = 20 });
        Saves.RequestAutoSave();
        game.RunUntil(() => PLManager.sm_eAutoSaveStatus == Error).Acknowledge("IDMSG_AUTOSAVE_NO_SPACE").RunFrames(1);

        Assert.True(PLManager.Current.LastAutoSaveFailed);
        Assert.Equal(before, SaveFile.Bytes);
        // A partly written temporary file would go on taking up room on a full disk.
        Assert.False(File.Exists(SaveFile.FullName + SafeFile.TemporarySuffix));

        disk.Clear();
        game.SaveCash(30);
        Assert.False(PLManager.Current.LastAutoSaveFailed);
        game.Restart().BootInto();
        Assert.Equal(30, Saves.GetPurseContent().cash);
    }

    [Fact]
    public void AFirstRunOnAFullDiskSaysSoAndGoesOnOnceThereIsRoom()
    {
        using var disk = SmallDisk.Mount(megabytes: 2);
        using var game = new Playtest(dataFolder: disk.Folder).BootInto();
        // Only the save goes; its folder stays from the first boot. The next boot finds no save
        // and has to create one, as on a first run.
        File.Delete(SaveFile.FullName);
        game.Restart();
        disk.Fill();

        game.BootToTitle().Acknowledge("IDMSG_AUTOSAVE_NO_SPACE");
        // Room is made only after the message, so the save checked below must come from a further
        // attempt.
        disk.Clear();

        game.RunUntilLoaded(BootScenes.Empty);
        Assert.Equal(393_216, SaveFile.Bytes.Length);
    }

    [Fact]
    public void AGameKilledAtAnyFrameOfASaveKeepsTheOldSaveOrTheNew()
    {
        using var game = Playtest.Booted();
        List<int> survivors = [];
        for (int frames = 0; frames < 5; frames++)
        {
            // Each round completes a save of 1 first, so the file never holds the 2 of the round
            // before.
            game.SaveCash(1);
            // A cut-off temporary file, as an earlier kill would leave it, must neither be loaded
            // nor stop the next save.
            File.WriteAllText(SaveFile.FullName + SafeFile.TemporarySuffix, """{"m_uCurrentSlot":0,"m_acGame""");
            Saves.SetPurseContents(new() { cash = 2 });
            Saves.RequestAutoSave();

            // Restarting without waiting for Idle plays the part of the kill, after 0 to 4 frames.
            game.RunFrames(frames).Restart().BootInto();
            survivors.Add(Saves.GetPurseContent().cash);
        }

        // Both outcomes must occur, the old one first. Any other amount, such as the 0 of a new
        // game, would mean a lost save.
        Assert.Equal([1, 2], survivors.Distinct());
    }

    [Theory]
    [InlineData("../../outside")]
    [InlineData(@"..\..\outside")]
    [InlineData("/etc")]
    public void TheUserNameCannotLeadOutOfTheSaveFolder(string userName)
    {
        using var game = new Playtest();
        // Set before the boot, when the save is created under a folder that depends on the name.
        Host.UserName = userName;

        game.BootInto();

        // A save written outside the data folder would leave this search empty and fail here.
        string save = Assert.Single(Directory.GetFiles(game.DataFolder, "*.sav", SearchOption.AllDirectories));
        // Exactly one folder of plain word characters may stand between Saves and the file, so no
        // separator or dots survive from the name.
        Assert.Matches(@"^Saves[/\\]\w+[/\\]V77GameSave\.sav$", Path.GetRelativePath(game.DataFolder, save));
    }

    [Fact]
    public void ASaveInTheFolderOfEarlierBuildsMovesToOursAndLoads()
    {
        using var game = Playtest.Booted().SaveCash(321);
        // Moving a folder needs the parent of its target to exist, but not the target itself.
        Directory.CreateDirectory(Path.GetDirectoryName(V77_GameSpecific.EarlierSavePath)!);
        Directory.Move(SaveFile.Folder, V77_GameSpecific.EarlierSavePath);
        // This delete is not recursive, so it succeeds only if the move left Saves empty; the game
        // then has to create the folder again.
        Directory.Delete(Path.GetDirectoryName(SaveFile.Folder)!);

        game.Restart().BootInto();

        Assert.Equal(321, Saves.GetPurseContent().cash);
        // Lists all folders below the data folder, so an emptied folder left behind there would
        // show up. Separators are made alike for the comparison.
        Assert.Equal(
            ["Saves", "Saves/player"],
            Directory
                .GetDirectories(game.DataFolder, "*", SearchOption.AllDirectories)
                .Select(folder =>
                    Path.GetRelativePath(game.DataFolder, folder).Replace(Path.DirectorySeparatorChar, '/')
                )
                .Order()
        );
    }

    [Fact]
    public void BindingsFromAnOlderSaveGainTheDefaultsOfNewerActions()
    {
        // Bindings are stored by position, and this list has 2 where a new save has 17. The first,
        // 106, is read as J for eLeft, while eGrenade lies past the end and gets its default.
        var bindings = SaveJson.Read<PCKeyBindings>("""{"aKeyBindings":[106,108]}""");

        Assert.Equal(Key.Mouse2, bindings.getKeyCodeForAction(V77_KeyAction.eGrenade));
        Assert.Equal(Key.J, bindings.getKeyCodeForAction(V77_KeyAction.eLeft));
    }

    // The file was written by the build before the records moved; the file names no namespace, so it must not notice.
    [Fact]
    public void ASaveFromAnEarlierBuildIsReadAndWrittenBackByteForByte()
    {
        var before = File.ReadAllText(Path.Combine(Repository.Root, "tests/Varno.Tests/Platform/OlderSave.json"));

        var model = SaveJson.Read<GameSaveManager.GameSaveData>(before);
        // Turns the stored key and value lists into the tables used below. Outside a running game
        // the test must call this itself, and its counterpart before writing.
        model.PostDeserialisedFromJSON();
        var slot = model.m_acGameSaveSlots[model.m_uCurrentSlot];
        Assert.Equal(1u, model.m_uCurrentSlot);
        Assert.Equal(4321, slot.m_cPurseContents.cash);
        Assert.Equal(5, slot.m_cStatusTracker.missionCompletionCount[2]);
        Assert.Equal([7], slot.m_cSecretDoorOpenStatus.openedDoorIds);
        Assert.True(slot.m_cInventoryStatus.checkIfHolsterSlotExists(WeaponType.rifle));
        Assert.Equal(Key.J, model.m_KeyBindings.getKeyCodeForAction(V77_KeyAction.eLeft));
        model.PreSerialiseToJSON();

        // Compares the whole text, so a renamed key, a changed order or another number format
        // fails as well.
        Assert.Equal(before, SaveJson.Write(model));
    }

    static PLManager.EAutoSaveStatus StatusAfterAFrame(Playtest game)
    {
        game.RunFrames(1);
        return PLManager.sm_eAutoSaveStatus;
    }
}
