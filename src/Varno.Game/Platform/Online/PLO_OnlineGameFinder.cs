using Varno.Game.Platform.Commands;
using Varno.Game.Platform.Singletons;

namespace Varno.Game.Platform.Online;

/// <summary>Fetches the online sessions the player could join, his friends' or anyone's, and keeps the last list.</summary>
public sealed class PLO_OnlineGameFinder : SingletonBehaviour<PLO_OnlineGameFinder>
{
    public enum EStatus
    {
        Ready = 0,
        Fetching = 1,
        Success = 2,
        Error = 3,
    }

    public enum EFilter
    {
        Friends = 0,
        All = 1,
    }

    public enum EUpdateReturn
    {
        Success = 0,
        Error = 1,
    }

    public delegate void CBOnGameListUpdated(
        PLO_OnlineGameFinder cGameList,
        EUpdateReturn eUpdateReturned,
        string strErrorMessage
    );

    /// <summary>How a back-end's fetch reports, once, after handing any list to <see cref="BackEnd_SetGames"/>.</summary>
    public delegate void CBOnRoutineCompleted(EUpdateReturn eUpdateReturned, string strErrorMessage);

    public EStatus CurrentStatus { get; private set; } = EStatus.Ready;

    PLO_OnlineSessionDescriptor[]? m_acGames;
    readonly PL_CommandQueue m_cCommandQueue = new();

    static PL_OnlineBackEnd BackEnd => PL_OnlineManager.CurrentBackEnd;

    public bool CanCurrentlyGetGames() => CurrentStatus != EStatus.Fetching;

    /// <summary>Ignored, its callback never called, while a fetch is under way; answers Fetching either way.</summary>
    public EStatus GetGamesAsync(EFilter eRequestedFilter, CBOnGameListUpdated? fnCBOnCompleted)
    {
        if (!CanCurrentlyGetGames())
            return CurrentStatus;
        CurrentStatus = EStatus.Fetching;
        CBOnRoutineCompleted completed = (result, message) =>
        {
            CurrentStatus = result == EUpdateReturn.Success ? EStatus.Success : EStatus.Error;
            fnCBOnCompleted?.Invoke(this, result, message);
        };
        m_cCommandQueue.AddCommand(
            eRequestedFilter == EFilter.Friends
                ? BackEnd.Platform_CommandGetFriendGames(completed)
                : BackEnd.Platform_CommandGetAnyGames(completed)
        );
        return CurrentStatus;
    }

    public int GetNumberOfGames() => m_acGames?.Length ?? 0;

    /// <summary>None when there is no list; the index must lie below <see cref="GetNumberOfGames"/>.</summary>
    public PLO_OnlineSessionDescriptor? GetGame(int iGameIndex) => m_acGames?[iGameIndex];

    /// <summary>For the back-end: the list a fetch delivered, in place of the last one.</summary>
    public void BackEnd_SetGames(IEnumerable<PLO_OnlineSessionDescriptor> games) => m_acGames = [.. games];

    protected override void OnFrame() => m_cCommandQueue.Pump();
}
