/*
 * Names the stages a PLO_MultiPlayerService goes through, from start-up through lobby and game
 * sessions to shutdown, with separate errors for the steps that can fail. The service keeps the
 * present one in CurrentState and draws meaning from the numeric order as well as the names.
 */
namespace Varno.Game.Platform.Online;

public sealed partial class PLO_MultiPlayerService
{
    public enum EState
    {
        Uninitialised = 0,
        Initialising = 1,
        Initialised_Offline = 2,
        LobbySession_Starting = 3,
        LobbySession_Owner = 4,
        LobbySession_Joining = 5,
        LobbySession_Guest = 6,
        LobbySession_Owner_FindingAGame = 7,
        LobbySession_Owner_FindingAGame_Cancelling = 8,
        Xbone_LobbySession_Owner_Match_FoundAGame = 9,
        GameSession_Starting = 10,
        GameSession_Host = 11,
        GameSession_Joining = 12,
        GameSession_Client = 13,
        GameSession_Host_FindingPlayers = 14,
        GameSession_Host_FindingPlayers_Cancelling = 15,
        GameSession_Leaving = 16,
        LobbySession_Leaving = 17,
        /// <summary>
        /// Losing the game session, 18 or 19, is numbered below the errors, so CurrentStateIsError
        /// answers false for it.
        /// </summary>
        GameSession_Destroyed_HostLeft = 18,
        GameSession_Destroyed_ConnectionError = 19,
        ShuttingDown = 20,
        /// <summary>
        /// Errors start here, because CurrentStateIsError tests for this value or above:
        /// ShuttingDown, 20, is no error and this, 21, is. Number a new normal state below it and a
        /// new error above.
        /// </summary>
        Error_Initialising = 21,
        Error_StartingSession_Lobby = 22,
        Error_JoiningSession_Lobby = 23,
        Error_LobbySession_Owner_FindingGame = 24,
        Error_StartingSession_Game = 25,
        Error_JoiningSession_Game = 26,
        Error_GameSession_Host_FindingPlayers = 27,
        Error_LobbySession_Owner_WritingSessionData = 28,
        Error_GameSession_Host_WritingSessionData = 29,
        Error_LobbySession_FetchingLatestSession = 30,
        Error_GameSession_FetchingLatestSession = 31,
        Error_LeavingSession_Game = 32,
        Error_LeavingSession_Lobby = 33,
        Error_ShuttingDown = 34,
    }
}
