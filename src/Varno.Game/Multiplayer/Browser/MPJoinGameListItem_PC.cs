/*
 * Turns a LAN broadcast or a matchmaker match into the texts and click action of one browser row.
 * Both setters have BrowserEntry parse the text and Describe fill the shared labels, then add what
 * their source knows. They return false on bad input, and MultiplayerGameList_PC drops a new row
 * that fails.
 */
using Varno.Game.Multiplayer.Lobby;
using Varno.Game.Multiplayer.Settings;
using Varno.Game.Platform.Localisation;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Session;
using Varno.Game.Weapons;

namespace Varno.Game.Multiplayer.Browser;

/// <summary>One match in the game browser: what it is, and a click that joins it.</summary>
public sealed class MPJoinGameListItem_PC : Behaviour
{
    /// <summary>
    /// Needs an entry for every status a broadcast can carry, as the indexer throws on a missing
    /// key.
    /// </summary>
    static readonly IReadOnlyDictionary<LobbyGameStatus, string> StatusTextIds = new Dictionary<LobbyGameStatus, string>
    {
        [LobbyGameStatus.inLobby] = "V77_Rnd3_MP_00_20",
        [LobbyGameStatus.inLobbyFull] = "V77_Rnd3_MP_00_19",
        [LobbyGameStatus.inGame] = "V77_Rnd3_MP_00_18",
        [LobbyGameStatus.closed] = "V77_Rnd3_MP_00_21",
    };

    public string? address;
    /// <summary>
    /// Set by the list for LAN rows, which must be heard again to stay; online rows leave it false
    /// and do not expire.
    /// </summary>
    public bool canTimeOut;
    /// <summary>
    /// Moves on only with a well-formed broadcast, so malformed ones do not keep a row alive.
    /// </summary>
    public float timeLastUpdated; // seconds of real time
    public MultiplayerGameData gameData = new();
    public Label gameName = null!;
    public Label mapName = null!;
    public Label civCount = null!;
    public Label playerCount = null!;
    public Label modeText = null!;
    public Label statusText = null!;
    public Button thisBut = null!;

    /// <summary>Fills the row from a LAN host's broadcast; false, and nothing changed, when the broadcast is malformed.</summary>
    public bool setListItemForLanWithAddressAndData(string hostAddress, string data)
    {
        if (BrowserEntry.FromBroadcast(data) is not { } match || !Describe(match))
            return false;
        (timeLastUpdated, address) = (Clock.RealTime, hostAddress);
        statusText.Text = LocalizableStrings.Get(StatusTextIds[match.status]);
        // A full lobby, a running game and a closed one are still listed with their status, but
        // cannot be clicked.
        thisBut.Interactable = match.status == LobbyGameStatus.inLobby;
        gameData = match.settings!;
        playerCount.Text = "-";
        var settings = gameData;
        // Assigned rather than added, because this runs again for each repeated broadcast;
        // handlers would otherwise pile up and one click would join several times.
        thisBut.Clicked = () => MultiplayerGameList_PC.shared.OrNull()?.joinLanLobby(hostAddress, settings, match.port);
        return true;
    }

    /// <summary>Fills the row from a matchmaker match; false when its name is malformed.</summary>
    public bool setNonSteamListItemForOnlineWithAddressAndData(NetMatchSnapshot match)
    {
        if (BrowserEntry.FromMatchName(match.name) is not { } description || !Describe(description))
            return false;
        statusText.Text = "";
        playerCount.Text = $"{match.currentSize}/{match.maxSize}";
        thisBut.Clicked = () => MultiplayerGameList_PC.shared.OrNull()?.joinNonSteamOnlineLobby(match);
        return true;
    }

    bool Describe(BrowserEntry match)
    {
        var map = MultiplayerMapMenu.getMapForMapDesignation(match.mapCode);
        // Checked before any label is written, so a map code that the menu has no map for leaves
        // the row as it was.
        if (map == null)
            return false;
        gameName.Text = match.Title;
        civCount.Text = $"{match.civCount}";
        modeText.Text = MultiplayerGameSettings.GameTypeText(
            match.mapCode == MapCode.MainArea ? MultiplayerGameType.royale : MultiplayerGameType.deathMatch
        );
        mapName.Text = map.getLocalisedDisplayName();
        return true;
    }
}
