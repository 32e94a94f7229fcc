/*
 * Checks the text forms in which a match's settings travel, an attribute array and a broadcast
 * string split by `|`, by reading and writing them through NetLobbyManager and
 * NetworkManager_Custom. The valid array Honest is the shared starting point: one test carries it
 * through both forms and back, another spoils a single field per row and expects null for the
 * whole match. The last test covers the title that a browser entry makes from a sent name.
 */
using Varno.Game.Multiplayer.Browser;
using Varno.Game.Multiplayer.Lobby;
using Varno.Game.Platform.Localisation;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Session;
using Varno.Game.Session.Network;
using Varno.Game.Weapons;
using Varno.Tests.Game.Weapons;

namespace Varno.Tests.Game.Multiplayer;

public sealed class MatchDescriptionTests
{
    // Civilians, map, ammunition, starting list, spawn list, game type, kill limit, as the attribute array places them.
    static readonly string[] Honest =
    [
        "Ann's Game",
        "40",
        "1",
        "1,2,3,4,5,10,20,30,40,50",
        "2,0#3,1#6,1",
        "6,2",
        "1",
        "0",
        "7",
        "0",
    ];

    [Fact]
    public void ALoadoutTravelsAsTextAndComesBackTheSame()
    {
        using var game = Yard.Open();
        Host.UserName = "Ann|:&&";
        var settings = NetLobbyManager.getMPGameDataFromMatchAttributes(Honest)!;

        // The name is built from the host's user name with the separators taken out, so "Ann|:&&"
        // still gives "Ann's Game".
        var attributes = NetLobbyManager.getMatchAttributesFromMultiplayerGameData(settings);
        Assert.Equal(["Ann's Game", .. Honest[1..]], attributes);
        Assert.Equal(
            (MapCode.tears, 40, 7, MultiplayerGameType.royale),
            (settings.eMapCode, settings.iCivCount, settings.iKillLimit, settings.cMapDetails!.gameType)
        );
        // The first and last of the ten amounts, 1 and 50, pin both ends of the ammunition list.
        Assert.Equal((1, 50), (settings.cMapDetails.pistolAmmoDropAmount, settings.cMapDetails.grenadeAmmo));
        Assert.Equal("Ann's Game&&40&&1", NetLobbyManager.MatchName(settings));

        // A name with the separators of the match string no longer shifts its fields.
        ApplicationModel.Current.multiplayerPlayerName = "Ann:|x";
        var broadcast = NetworkManager_Custom.getBroadcastStringFromGameData(settings, bMinimiseSize: false);
        Assert.StartsWith(":Annx's Match|40|1|", broadcast);
        // The reader has to get past the address in front of the first field and the spaces that
        // fill the text to 512 characters.
        var heard = NetworkManager_Custom.getGameDataFromBroadcastString(
            $"NetworkManager:1.2.3.4:7777{broadcast}".PadRight(512)
        );
        // Equal even though the broadcast said "Annx's Match": the name is made afresh from the
        // user name, not carried over from what was heard.
        Assert.Equal(attributes, NetLobbyManager.getMatchAttributesFromMultiplayerGameData(heard!));

        // Rows short of fields are dropped whole.
        Assert.Null(NetLobbyManager.getMPGameDataFromMatchAttributes(Honest[..9]));
        Assert.Null(NetworkManager_Custom.getGameDataFromBroadcastString(":a|40|1|1,2,3,4,5,6,7,8,9,10|||0|5"));
    }

    /// <summary>
    /// The index is a position in Honest. 40000 would fit an unsigned 16-bit number but lies above
    /// 32767, the signed maximum.
    /// </summary>
    [Theory]
    [InlineData(1, "", "an empty civilian count")]
    [InlineData(1, "40000", "a civilian count past 16 bits")]
    [InlineData(1, "-5", "a negative civilian count")]
    [InlineData(2, "7", "a map code that names no map")]
    [InlineData(2, "-1", "a negative map code")]
    [InlineData(3, "1,2,3", "too few ammunition amounts")]
    [InlineData(3, "1,2,3,4,5,6,7,8,9,x", "an amount that is no number")]
    [InlineData(4, "2", "a weapon without a sub id")]
    [InlineData(6, "2", "a game type that does not exist")]
    [InlineData(8, "ten", "a kill limit that is no number")]
    public void AMalformedAttributeIsIgnored(int index, string text, string what)
    {
        using var game = Yard.Open();
        // A copy, since the rows share one static array and a spoiled field would leak into the
        // next.
        var attributes = (string[])Honest.Clone();
        attributes[index] = text;

        Assert.True(NetLobbyManager.getMPGameDataFromMatchAttributes(attributes) == null, what);
    }

    /// <summary>
    /// The ending is translated only when an owner's name stands before it; a bare "'s Match" or a
    /// name without an ending is shown as sent.
    /// </summary>
    [Theory]
    [InlineData("Ann's Match", "Match de Ann")]
    [InlineData("Ann's Game", "Match de Ann")]
    [InlineData("'s Match", "'s Match")]
    [InlineData("Ann", "Ann")]
    public void AMatchIsNamedInTheLanguageOfTheMachineThatListsIt(string sent, string shown)
    {
        using var game = new Playtest();
        // Set before the boot, so that the game starts with French already chosen.
        Prefs.Set(PL_LocalisationManager.SelectedLanguageKey, (int)PL_LocalisationManager.ESupportedLanguages.French);
        game.BootInto();

        Assert.Equal(shown, new BrowserEntry(sent, 0, MapCode.MainArea, LobbyGameStatus.inLobby, "", null).Title);
    }
}
