using System.Net;
using System.Runtime.CompilerServices;
using Varno.Game.Multiplayer.ConsoleMenu;
using Varno.Game.Multiplayer.Lobby;
using Varno.Game.Multiplayer.Settings;
using Varno.Game.Platform;
using Varno.Game.Platform.Dialogs;
using Varno.Game.Platform.Online;
using Varno.Game.Platform.Saving;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Session;
using Varno.Game.Session.Loading;
using Varno.Game.Session.Start;
using Varno.Game.Weapons;
using Varno.Relay;
using static Varno.Game.Multiplayer.ConsoleMenu.MultiplayerMenu;

namespace Varno.Tests.Game.Multiplayer.Party;

/// <summary>Four machines, each on its own pad, through the party menu over our relay.</summary>
public sealed class PartyOfFourTests
{
    static readonly string[] Names = ["Ann", "Bea", "Cy", "Di"];

    static MultiplayerMenu Menu => MultiplayerMenu.shared!;
    static PLO_MultiPlayerService Service => PLManager.Current.OnlineManager!.MultiplayerService!;

    [Fact]
    public void ALeaderTakesThreeGuestsIntoAMatchAndBackAndAGuestLeaves()
    {
        using var relay = new RelayServer(IPAddress.Loopback, 0);
        using var match = Match.Unconnected(clients: 3);
        IntoTheParty(match, relay);
        match.Run(1);
        Assert.All(match.FromEach(PartyMembers), members => Assert.Equal(Names, members));
        Assert.All(
            match.FromEach(() => Service.GetLobbySessionOwner()?.DisplayName),
            owner => Assert.Equal("Ann", owner)
        );
        Assert.All(match.FromEach(ShownNames), shown => Assert.Equal(Names, shown.Order()));
        Assert.All(match.FromEach(GameTypeShown), shown => Assert.Equal("deathMatch", shown));

        // The leader sets up a match; the guests follow into its lobby, and the start comes once they are in.
        Press(match.Host, PadButton.South);
        match
            .RunUntilAll(() => Menu.CurrentState is EState.GameLobby_Host or EState.GameLobby_Client, seconds: 20)
            .Run(1);
        Assert.All(
            match.FromEach(() => Service.GetSessionMembers_GameSession().Count),
            count => Assert.Equal(4, count)
        );
        Press(match.Host, PadButton.South);
        match.RunUntilAll(() => Stage.Active.Name == "LEVEL01" && NetClient.Player != null, seconds: 60).Run(1);
        Assert.Equal([2], match.FromEach(() => ApplicationModel.Current.multiplayerKillLimit).Distinct());
        // The loading card counted the four of the party out of the eight that a lobby room's match may take.
        Assert.Equal(["4/4"], match.FromEach(() => LoadingScreen.shared!.playersInRoomText.Text).Distinct());

        // The match is over: everyone is back in the match's lobby, the party whole.
        Match.Manager.StopMatchAndReturnToLobby();
        match
            .RunUntilAll(
                () =>
                    MultiplayerMenu.shared != null
                    && Menu.CurrentState is EState.GameLobby_Host or EState.GameLobby_Client,
                seconds: 60
            )
            .Run(2);
        Assert.Equal(
            [EState.GameLobby_Host, EState.GameLobby_Client, EState.GameLobby_Client, EState.GameLobby_Client],
            match.FromEach(() => Menu.CurrentState)
        );
        Assert.All(match.FromEach(PartyMembers), members => Assert.Equal(Names, members));
        Assert.DoesNotContain(true, match.FromEach(() => PLManager.Current.GameSpecific.IsSafelyExitingAGameMode()));

        // Di leaves the match's lobby and then the party, by the pad's back button; everyone else sees him go.
        var di = match.Clients[2];
        Press(di, PadButton.East);
        match.RunUntil(() => di.Get(() => Menu.StateIs(EState.Lobby_Guest)), seconds: 15).Run(1);
        Press(di, PadButton.East);
        match.RunUntil(() => di.Get(() => Menu.StateIs(EState.Root)), seconds: 15).Run(1);
        Assert.Equal(
            [
                ["Ann", "Bea", "Cy"],
                ["Ann", "Bea", "Cy"],
                ["Ann", "Bea", "Cy"],
                [],
            ],
            match.FromEach(PartyMembers)
        );
        Assert.DoesNotContain(true, match.FromEach(() => PLManager.Current.GameSpecific.IsSafelyExitingAGameMode()));
        Assert.All(
            match.FromEach(() => Service.GetSessionMembers_GameSession().Count).Take(3),
            count => Assert.Equal(3, count)
        );
    }

    /// <summary>
    /// A guest told that the match has begun, whose host never brings it in, gives up after a minute: back in the
    /// match's lobby with the connection error, and the menu not loaded again.
    /// </summary>
    [Fact]
    public void AGuestThatIsNeverBroughtIntoTheMatchGivesUpAfterAMinute()
    {
        using var relay = new RelayServer(IPAddress.Loopback, 0);
        using var match = Match.Unconnected(clients: 1);
        IntoTheParty(match, relay);
        Press(match.Host, PadButton.South);
        match.RunUntilAll(() => Menu.CurrentState is EState.GameLobby_Host or EState.GameLobby_Client, seconds: 20);
        var bea = match.Clients[0];
        var menu = bea.Get(() => RuntimeHelpers.GetHashCode(Menu));

        bea.Run(() => Service.DEBUG_SpoofOnMPServiceChangedEvent_Client_HostStartedGameplay());
        match.RunUntil(() => bea.Get(() => Menu.StateIs(EState.GameLobby_Client_JoiningGameplay)), seconds: 2);
        match.Run(58);
        Assert.True(bea.Get(() => Menu.StateIs(EState.GameLobby_Client_JoiningGameplay)));

        match.Run(3);
        Assert.Equal(
            (EState.GameLobby_Client, true, true),
            bea.Get(() =>
                (
                    Menu.CurrentState,
                    RuntimeHelpers.GetHashCode(Menu) == menu,
                    PL_DialogManager.Instance!.GetActiveDialogDescriptor()?.MessageId == "XBONE_IDMSG_ERR_GAME_CONNECT"
                )
            )
        );
    }

    /// <summary>Every machine in the party menu, the first leading a party that the others have found and joined.</summary>
    static void IntoTheParty(Match match, RelayServer relay)
    {
        var port = relay.Port;
        match.Game.FrameRan += relay.Tick;
        for (var i = 0; i < match.Machines.Count; i++)
        {
            var name = Names[i];
            match.Machines[i].Run(() => Host.UserName = name);
        }
        match.OnEach(() =>
        {
            Prefs.Set(NetLobbyManager.MatchmakerPortKey, port);
            Prefs.Set(FirstRunFastPath.NotFirstRunKey, 1);
            MultiplayerSetup.Short();
        });

        // The main menu offers party play once the matchmaker has answered.
        match.OnEach(() => Stage.Load("MainMenu"));
        match.RunUntilAll(() => MainMenu.PartyPlayIsReachable(), seconds: 15);
        match.OnEach(() => MainMenu.main!.OnButton_CheckOnlineStateAndLoadMultiplayerMenu());
        match.RunUntilAll(() => MultiplayerMenu.shared != null && Menu.StateIs(EState.Root), seconds: 20).Run(1);

        // The leader starts the party by pad; the others find it and join. A first press only wakes the focus.
        match.Machines.ToList().ForEach(machine => Press(machine, PadButton.South));
        Press(match.Host, PadButton.South);
        match.RunUntil(() => Menu.StateIs(EState.Lobby_Owner), seconds: 15).Run(1);
        foreach (var guest in match.Clients)
        {
            Press(guest, PadButton.Down, PadButton.South);
            match.RunUntil(() => guest.Get(() => Menu.StateIs(EState.Search))).Run(0.5f);
            Press(guest, PadButton.South);
            match
                .RunUntil(
                    () => guest.Get(() => Menu.StateIs(EState.Search) && Menu.m_SearchJoinGameButton.Interactable),
                    seconds: 15
                )
                .Run(0.5f);
            Press(guest, PadButton.Down);
            Press(guest, PadButton.South);
            match.RunUntil(() => guest.Get(() => Menu.StateIs(EState.Lobby_Guest)), seconds: 15).Run(1);
        }
    }

    /// <summary>Presses as a player does: once the menu has settled and no dialog stands over it.</summary>
    static void Press(Machine machine, params PadButton[] buttons) =>
        machine.Run(game =>
        {
            foreach (var button in buttons)
                game.RunUntil(() => !PL_DialogManager.IsShowingAny).RunFrames(6).Tap(button);
        });

    static string[] PartyMembers() =>
        [.. Service.GetSessionMembers_LobbySession().Select(member => member.DisplayName)];

    /// <summary>The game type whose picture the party's screen shows, the leader's or a guest's.</summary>
    static string GameTypeShown()
    {
        var background = Service.IsLobbySessionOwner ? Menu.m_LobbyOwnerGameTypeBG : Menu.m_LobbyGuestGameTypeBG;
        return string.Join(
            ",",
            background
                .m_MultiplayerGameTypeBackgrounds.Where(entry => entry.picture.IsActive)
                .Select(entry => $"{entry.eGameType}")
        );
    }

    static string[] ShownNames() =>
        [
            .. Stage
                .FindAll<UI_MPPlayer>()
                .Where(row => row.OnlinePlayerDescriptor != null)
                .Select(row => row.OnlinePlayerDescriptor!.DisplayName),
        ];
}

/// <summary>The saved match setup of a party's short match: the market, nobody else, a kill limit of two.</summary>
static class MultiplayerSetup
{
    public static void Short() =>
        GameSaveManager.Instance.SetMultiplayerSetupStatus(
            new MultiplayerSetupStatus
            {
                eMapCode = MapCode.market,
                iCivCount = 0,
                iKillLimit = 2,
            }
        );
}
