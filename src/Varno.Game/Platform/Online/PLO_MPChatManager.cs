using Varno.Game.Platform.Commands;
using Varno.Game.Platform.Singletons;

namespace Varno.Game.Platform.Online;

/// <summary>Voice chat in online sessions: started and stopped with the multiplayer menu, and each player's chat state.</summary>
public sealed class PLO_MPChatManager : SingletonBehaviour<PLO_MPChatManager>
{
    public enum EState
    {
        Uninitialised = 0,
        Initialising = 1,
        Initialised = 2,
        ShuttingDown = 3,
    }

    public enum EChatState
    {
        NotInChat = 0,
        Silent = 1,
        Talking = 2,
        DifferentChannel = 3,
        Muted = 4,
        Blocked = 5,
    }

    public EState CurrentState { get; private set; } = EState.Uninitialised;

    readonly PL_CommandQueue m_cCommandQueue = new(2);

    static PL_OnlineBackEnd BackEnd => PL_OnlineManager.CurrentBackEnd;

    public bool StateIs(EState eToCheck) => CurrentState == eToCheck;

    /// <summary>Only from Uninitialised; in any other state nothing happens and the callback is never called.</summary>
    public void InitialiseAsync(Action<PLO_MPChatManager>? fnCBOnHaveInitialised)
    {
        if (!StateIs(EState.Uninitialised))
            return;
        CurrentState = EState.Initialising;
        m_cCommandQueue.AddCommand(
            Step(BackEnd.Platform_Co_OnInitialiseAsync(), EState.Initialised, fnCBOnHaveInitialised)
        );
    }

    /// <summary>Only from Initialised; in any other state nothing happens and the callback is never called.</summary>
    public void ShutDownAsync(Action<PLO_MPChatManager>? fnCBOnHaveShutdown)
    {
        if (!StateIs(EState.Initialised))
            return;
        CurrentState = EState.ShuttingDown;
        m_cCommandQueue.AddCommand(
            Step(BackEnd.Platform_Co_OnShutdownAsync(), EState.Uninitialised, fnCBOnHaveShutdown)
        );
    }

    public EChatState GetPlayerChatState(PLO_OnlinePlayerDescriptor cPlayerDescriptor) =>
        BackEnd.Platform_GetPlayerChatState(cPlayerDescriptor);

    public void ToggleMuteForPlayer(PLO_OnlinePlayerDescriptor cPlayerDescriptor) =>
        BackEnd.Platform_ToggleMuteForPlayer(cPlayerDescriptor);

    protected override void OnFrame() => m_cCommandQueue.Pump();

    IEnumerator Step(IEnumerator routine, EState reached, Action<PLO_MPChatManager>? fnCB)
    {
        while (routine.MoveNext())
            yield return null;
        CurrentState = reached;
        fnCB?.Invoke(this);
    }
}
