namespace Varno.Game.Multiplayer.Lobby;

/// <summary>The number that the multiplayer menus' error toast shows after its text.</summary>
public enum V77ErrorCodes
{
    SteamNotInitialised = 0,
    SteamLobbyCreationFailed = 1,
    SteamLobbyJoinFailed = 2,
    SteamInviteDialogFailed = 3,
    NetJoinFailed = 4,
    NetCreateFailed = 5,
    MatchMakerListMatchesFailed = 6,
    MatchMakerCreateLobbyMatch = 7,
    MatchMakerJoinLobbyMatch = 8,
}
