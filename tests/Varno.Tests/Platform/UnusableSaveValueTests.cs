/*
 * Boots the game on saves whose JSON is well formed but whose values are NaN, infinite, negative,
 * null or out of range. Each test wraps a fragment of JSON in the first of three save slots and
 * writes the file before the game starts, because loading is what must cope with it. One theory
 * compares single values with their replacements and then inspects the file as saved again. The
 * other only asks that the city can run.
 */
using System.Text;
using Varno.Content.City;
using Varno.Dev.Playing;
using Varno.Game.Platform.Saving;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Weapons;
using Varno.Game.World;

namespace Varno.Tests.Platform;

/// <summary>A save that parses but holds values the game cannot hold loads with those values put back to new.</summary>
public sealed class UnusableSaveValueTests
{
    /// <summary>
    /// Looked up at each use, because the rows of Values are built before the test boots its game
    /// and their readers run after.
    /// </summary>
    static GameSaveManager Saves => GameSaveManager.Instance;

    /// <summary>
    /// A row is a fragment of a slot, a reader to call after boot, and the value it must give.
    /// Fragments start with a space because a quote right after the opening delimiter would count
    /// as part of it. Some readers check two repairs at once: the holster row gives "3" only if the
    /// null slot is dropped, or a comma would show, and "NaN" is dropped from the subIds, leaving
    /// 3.
    /// </summary>
    public static TheoryData<string, Func<object>, object> Values =>
        new()
        {
            { """ "m_cSpawnPointsStatus":{"startSpawn":{"x":"NaN","y":0,"z":0}} """, StartSpawn, Vector3.Zero },
            { """ "m_cSpawnPointsStatus":{"startSpawn":{"x":1,"y":1e30,"z":0}} """, StartSpawn, Vector3.Zero },
            {
                """ "m_cControlsPreferences":{"zoomLevel":"NaN"} """,
                () => Saves.GetControlsPreferences().zoomLevel,
                7f
            },
            { """ "m_cControlsPreferences":{"zoomLevel":1e30} """, () => Saves.GetControlsPreferences().zoomLevel, 7f },
            {
                """ "m_cControlsPreferences":{"cameraDistanceMax":"Infinity"} """,
                () => Saves.GetControlsPreferences().cameraDistanceMax,
                100f
            },
            {
                """ "m_cControlsPreferences":{"aimSensitivityGamePad":-4} """,
                () => Saves.GetControlsPreferences().aimSensitivityGamePad,
                100f
            },
            { """ "m_cGameAudioSettings":{"crowdVolume":1e30} """, () => Saves.GetGameAudioSettings().crowdVolume, 0f },
            { """ "m_cPurseContents":{"cash":-5} """, () => Saves.GetPurseContent().cash, 0 },
            { """ "m_cPurseContents":{"purchases":[null]} """, () => Saves.GetPurseContent().purchases.Length, 0 },
            {
                """ "m_cPurseContents":{"purchases":[{"cost":-1,"item":null}]} """,
                () => Saves.GetPurseContent().purchases[0].cost + Saves.GetPurseContent().purchases[0].item.yenCost,
                0
            },
            { """ "m_cInventoryStatus":{"pistolAmmo":-3} """, () => Saves.GetInventoryStatus().pistolAmmo, 0 },
            {
                """ "m_cInventoryStatus":{"juiceAmount":"-Infinity"} """,
                () => Saves.GetInventoryStatus().juiceAmount,
                300f
            },
            {
                """ "m_cInventoryStatus":{"holsterSlots":[null,{"holsterType":2,"subIds":["NaN",3]}]} """,
                () =>
                    string.Join(
                        ",",
                        Saves.GetInventoryStatus().holsterSlots.Select(slot => string.Join("/", slot.subIds))
                    ),
                "3"
            },
            {
                """ "m_cInventoryStatus":{"selectedHolster":99} """,
                () => Saves.GetInventoryStatus().selectedHolster,
                WeaponType.unarmed
            },
            {
                """ "m_cGameDifficultyStatus":{"difficulty":7} """,
                () => Saves.GetGameDifficultyStatus().difficulty,
                GameDifficulty.easy
            },
            {
                """ "m_cGameProgress":{"gameCompletionPercentage":500} """,
                () => Saves.GetGameProgressForDLC(DLCCode.Base)!.gameCompletionPercentage,
                0f
            },
            {
                """ "e_levelSpecificDataKeys":[1],"m_levelSpecificDataValues":[{"m_cSpawnPointsStatus":{"startSpawn":{"x":"Infinity","y":0,"z":0}}}] """,
                () => Saves.GetSpawnPointsStatusForDLC((DLCCode)1).startSpawn,
                Vector3.Zero
            },
        };

    [Theory]
    [MemberData(nameof(Values))]
    public void AValueTheGameCannotHoldLoadsAsNewAndIsSavedSo(string slot, Func<object> read, object expected)
    {
        using var game = new Playtest();
        SaveFile.Bytes = Save(slot);

        game.BootInto();

        Assert.Equal(expected, read());
        // A value replaced without a log entry fails too.
        Assert.True(game.HasLogged("put back to new"));
        // Saving a harmless change makes the game write its file, so that the next line sees the
        // repaired values and not the bytes planted above.
        game.SaveCash(1);
        // Searches the whole file, so an untouched field that holds null, or -1 or lower, fails as
        // well. For the cash row, ":-5" would match, while ":1" does not.
        Assert.DoesNotMatch("NaN|Infinity|null|e\\+?30|:-[1-9]", SaveFile.Text);
    }

    /// <summary>
    /// These rows mix several bad values, many of them ids that fit their type but name nothing,
    /// such as 9999. No replacement is compared; a row fails if starting or running the scene
    /// throws, or if the player ends up nowhere.
    /// </summary>
    [Theory]
    [InlineData(""" "m_cSpawnPointsStatus":{"startSpawn":{"x":"NaN","y":"NaN","z":"NaN"}} """)]
    [InlineData(""" "m_cInventoryStatus":{"holsterSlots":[null]} """)]
    [InlineData(""" "m_cPurseContents":{"purchases":[null]} """)]
    [InlineData(
        """ "m_cInventoryStatus":{"holsterSlots":[{"holsterType":2,"currentIndex":99,"subIds":[0,77]}],"selectedHolster":2} """
    )]
    [InlineData(
        """ "m_cInventoryStatus":{"grenadeIds":[999,-4],"selectedGrenadeIndex":99,"weaponSkinIds":[999],"selectedSkinId":999} """
    )]
    [InlineData(
        """ "m_cInventoryStatus":{"holsterSlots":[{"holsterType":2,"subIds":[]}],"selectedGrenadeIndex":-3} """
    )]
    [InlineData(
        """ "m_cClothingInventoryStatus":{"ownedClothingIds":[9999,-1],"ownedCoatSkinIds":[9999],"selectedSkinId":9999} """
    )]
    [InlineData(
        """ "m_cTrackaInventoryStatus":{"ownedTrackaIds":[9999,-1],"ownedCatSkinIds":[9999],"selectedSkinId":9999} """
    )]
    [InlineData(
        """ "m_cSpawnPointsStatus":{"unlockedIds":["nowhere",""]},"m_cShopUnlockStatus":{"unlockedBarges":[9999,-1]} """
    )]
    [InlineData(
        """ "m_cStatusTracker":{"completedMissionIds":[9999,-1],"currentStoryBlurb":"x","aMissionCompletionKeys":[9999],"aMissionCompletionValues":[-5]} """
    )]
    [InlineData(
        """ "m_cStoryEventStatus":{"shownConversationIndexes":[9999,-1]},"m_cTerminalsStatus":{"afActiveTerminalIds":[9999,-1,"NaN"]} """
    )]
    [InlineData(
        """ "m_cMissionScoreRecords":{"aMissionScoreIdKeys":[201],"aMissionScoreValues":[{"timeTaken":"NaN","medalAchieved":9,"aScoreMetricKeys":[0,99],"aScoreAchievedValues":["Infinity",1]}],"unlockedDoors":[99]} """
    )]
    [InlineData(
        """ "m_cCollectiblesStatus":{"collectedCollectibleIds":[9999,-1],"totalNumberOfUnlockedItems":-7},"m_cTourismStatus":{"touredTriggerIds":[9999],"totalNumberOfTouredItems":99999} """
    )]
    [InlineData(
        """ "m_cGuardPostManagerStatus":{"clearedPostIds":[9999,-1]},"m_cSecretDoorOpenStatus":{"openedDoorIds":[9999,-1]} """
    )]
    [InlineData(
        """ "m_cMultiplayerSetupStatus":{"loadOut":[null,{"weaponClass":9,"subId":99}],"weaponDrops":[null],"gameType":99,"eMapCode":99,"iCivCount":-5,"iKillLimit":-1} """
    )]
    [InlineData(
        """ "m_cGameAudioSettings":{"SFXVolume":"NaN","crowdVolume":1e30},"m_cGameDifficultyStatus":{"difficulty":-1} """
    )]
    [InlineData(""" "e_levelSpecificDataKeys":[7,-1],"m_levelSpecificDataValues":[{},{}] """)]
    [InlineData(
        """ "m_cPurseContents":{"purchases":[{"item":{"type":99,"weaponId":99,"weaponSubId":"NaN","skinType":9,"skinId":-1}}]} """
    )]
    public void TheCityPlaysOnASaveOfValuesThatOnceStoppedItOrNeverMadeSense(string slot)
    {
        using var game = new Playtest();
        SaveFile.Bytes = Save(slot);

        game.Start(CityScene.Name).Run(3);

        // One NaN or infinite coordinate makes the length so too, which lets a single check cover
        // all three.
        Assert.True(float.IsFinite(game.Player.Position.Length()));
    }

    /// <summary>
    /// Returns object because a method group that returns a struct does not convert to
    /// Func&lt;object&gt;.
    /// </summary>
    static object StartSpawn() => Saves.GetSpawnPointsStatusForDLC(DLCCode.Base).startSpawn;

    /// <summary>
    /// With two dollar signs, single braces are literal and the inner two of three mark the hole.
    /// The fragment "a":1 thus becomes the slot {"a":1}, so it must be bare members without braces
    /// of its own.
    /// </summary>
    static byte[] Save(string slot) => Encoding.UTF8.GetBytes($$"""{"m_acGameSaveSlots":[{{{slot}}},{},{}]}""");
}
