using Varno.Game.Multiplayer.Lobby;
using Varno.Game.Platform.Online;
using Varno.Game.Session;
using Varno.Game.Weapons;

namespace Varno.Game.Multiplayer.ConsoleMenu.Relay;

/// <summary>
/// Asks our matchmaker now and then, while the main menu shows, whether it answers, and puts the party back-end in
/// place of the fixed one while it does, so that the main menu offers party play only then. It lives on the network
/// manager's object, beside the lobby manager whose matchmaker it asks.
/// </summary>
public sealed class PartyBackEndProbe : Behaviour
{
    const float Period = 5; // unscaled seconds between questions

    readonly PartyRelayBackEnd backEnd = new();
    float nextAsk;
    bool asking;

    public PartyRelayBackEnd BackEnd => backEnd;

    protected override void OnFrame()
    {
        // Only the main menu offers party play. Asked during a game, each question was a hitch of a few milliseconds.
        if (asking || Clock.RealTime < nextAsk || !GameShortcuts.atMainMenu())
            return;
        if (NetLobbyManager.shared.OrNull() is not { } lobby)
            return;
        if (PL_OnlineManager.Instance.OrNull() is not { } online)
            return;
        // A party in progress keeps its back-end, whatever the matchmaker says meanwhile.
        if (
            online.MultiplayerService.OrNull() is { } service
            && !service.CurrentStateIs(PLO_MultiPlayerService.EState.Uninitialised)
        )
            return;
        Ask(lobby, online);
    }

    // Apart from the frame step, since the answer's closure would otherwise be made on every frame, asked or not.
    void Ask(NetLobbyManager lobby, PL_OnlineManager online)
    {
        asking = true;
        lobby.ManagerProbeMatchmaker(
            NetRelay.PartyRegion,
            answered =>
            {
                asking = false;
                nextAsk = Clock.RealTime + Period;
                backEnd.Reachable = answered;
                online.UseBackEnd(answered ? backEnd : null);
            }
        );
    }
}
