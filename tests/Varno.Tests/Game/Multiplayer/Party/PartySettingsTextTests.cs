/*
 * Checks the text that carries a match's settings from its host to its clients, by writing it and
 * reading it back within one game. The constructor boots that game, opens the multiplayer menu and
 * saves a setup, from which the current game data is initialised; both tests start from that data.
 * The player limit is checked on the shared online service, not on the settings read, so each test
 * sets it to another value just before reading to see what the read did to it.
 */
using Varno.Game.Multiplayer.ConsoleMenu;
using Varno.Game.Multiplayer.Settings;
using Varno.Game.Platform;
using Varno.Game.Platform.Online;
using Varno.Game.Platform.Saving;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Session;
using Varno.Game.Weapons;
using static Varno.Game.Multiplayer.ConsoleMenu.MultiplayerMenu;

namespace Varno.Tests.Game.Multiplayer.Party;

/// <summary>The match settings as a match lobby's host hands them to its clients.</summary>
public sealed class PartySettingsTextTests : IDisposable
{
    readonly Playtest game;

    public PartySettingsTextTests()
    {
        game = Playtest.Booted();
        Stage.Load(k_strScene_MultiplayerMenu);
        game.RunUntil(() => MultiplayerMenu.shared != null);
        // These values must be saved before the game data is initialised below, or the tests would
        // run on other settings.
        GameSaveManager.Instance.SetMultiplayerSetupStatus(
            new MultiplayerSetupStatus
            {
                eMapCode = MapCode.tears,
                iCivCount = 30,
                iKillLimit = 7,
                pistolAmmo = 40,
                sniperAmmoDrop = 12,
            }
        );
        MultiplayerGameSettings.initialiseGameDataFromFile();
    }

    public void Dispose() => game.Dispose();

    static PLO_MultiPlayerService Service => PLManager.Current.OnlineManager!.MultiplayerService!;

    [Fact]
    public void TheHostsTextLeavesOutHisNameAndAClientReadsBackTheSameMatch()
    {
        ApplicationModel.Current.multiplayerPlayerName = "Ann";
        Service.SetPlayerLimit(4);
        var sent = MultiplayerGameSettings.currentGameData;

        var text = GameSession_Host_MPSettingsJSON_CreateFromGameData(sent).ToJson();

        Assert.StartsWith("{\"np\":4,\"ms\":\"A:B:C:D|", text);
        Assert.DoesNotContain("Ann", text);
        Assert.Equal("Ann", ApplicationModel.Current.multiplayerPlayerName);
        // Moved off 4, so that the 4 found after the read can only have come from the text.
        Service.SetPlayerLimit(2);
        var read = GameSession_Client_GameData_CreateFromMPSettingsJSON(text)!;
        Assert.Equal(4, Service.PlayerLimit);
        Assert.Equal(
            (sent.eMapCode, sent.iCivCount, sent.iKillLimit, sent.cMapDetails!.gameType),
            (read.eMapCode, read.iCivCount, read.iKillLimit, read.cMapDetails!.gameType)
        );
        Assert.Equal(Amounts(sent.cMapDetails), Amounts(read.cMapDetails));
        Assert.Equal(Names(sent.cMapDetails), Names(read.cMapDetails));
    }

    /// <summary>A limit above the most is cut to it; a text that is no such record, or holds no match, changes nothing.</summary>
    [Theory]
    [InlineData("{\"np\":8,\"ms\":\"MATCH\"}", 4, true)]
    [InlineData("{\"np\":3,\"ms\":\"A:B:C\"}", 2, false)]
    [InlineData("{\"np\":3}", 2, false)]
    [InlineData("not json", 2, false)]
    [InlineData("", 2, false)]
    public void AClientTakesOnlyAWholeRecord(string text, int limit, bool read)
    {
        // Replaces the word MATCH in the first row only. It goes between the quotes unescaped,
        // which works while the match text holds nothing that JSON must escape.
        var match = GameSession_Host_MPSettingsJSON_CreateFromGameData(MultiplayerGameSettings.currentGameData).ms;
        Service.SetPlayerLimit(2);

        var settings = GameSession_Client_GameData_CreateFromMPSettingsJSON(text.Replace("MATCH", match));

        // The second and third rows carry a valid np of 3, yet the limit stays at 2: it is not
        // applied when the match cannot be read.
        Assert.Equal((read, limit), (settings != null, Service.PlayerLimit));
    }

    /// <summary>
    /// Starting amounts come before drops; details without amounts give an empty array.
    /// </summary>
    static int[] Amounts(MultiplayerMapDetails details) =>
        details.Amounts() is var (starting, drops) ? [.. starting, .. drops] : [];

    /// <summary>
    /// The bar marks where the starting items end; without it, an item moved from the last starting
    /// place to the first spawn place would go unnoticed.
    /// </summary>
    static string[] Names(MultiplayerMapDetails details) =>
        [
            .. MatchLoadouts.Weapons(details.startingWeapons).Select(weapon => weapon.weaponName),
            .. MatchLoadouts.Grenades(details.startingGrenades).Select(grenade => $"grenade {grenade.id}"),
            "|",
            .. MatchLoadouts.Weapons(details.possibleWeaponSpawns).Select(weapon => weapon.weaponName),
            .. MatchLoadouts.Grenades(details.possibleGrenadeSpawns).Select(grenade => $"grenade {grenade.id}"),
        ];
}
