using Varno.Game.Events;
using Varno.Game.Multiplayer.Royale;
using Varno.Game.Session;
using Varno.Game.Session.Loading;

namespace Varno.Game.Multiplayer.Scores;

// The counts that the loading screen and the royale panel show, and a royale's start on every machine at once.
public sealed partial class ScoreBoard
{
    public void triggerLoadingCanvasClearOnClients()
    {
        if (IsServer)
            Broadcast(RpcTriggerLoadingCanvasClearOnClients);
    }

    public void sendPlayerCountUpdateToClients()
    {
        if (IsServer)
            Broadcast(RpcSendPlayerCountUpdateToClients);
    }

    // The host's count goes out to the clients whenever its loading screen shows it.
    void RefreshPlayerCounts()
    {
        LocalSession.Current.playersListed = playerTagList.Count;
        if (LoadingScreen.shared.OrNull() is { } loading)
        {
            loading.updatePlayersInRoomText();
            sendPlayerCountUpdateToClients();
        }
        RoyaleCanvas.shared.OrNull()?.updateNumberOfPlayersText();
    }

    void HearMatchGo(MatchGo _)
    {
        if (ApplicationModel.IsRoyale)
            triggerLoadingCanvasClearOnClients();
    }

    [RemoteCall]
    void RpcTriggerLoadingCanvasClearOnClients()
    {
        if (!IsServer)
            LoadingScreen.shared.OrNull()?.donePressed();
    }

    [RemoteCall]
    void RpcSendPlayerCountUpdateToClients()
    {
        if (!IsServer)
            RefreshPlayerCounts();
    }
}
