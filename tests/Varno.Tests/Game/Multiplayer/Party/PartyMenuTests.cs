/*
 * Drives the party menu on one machine against a scripted online back-end. InPartyMenu boots the
 * game with that back-end and stops at the menu's root; the tests then click their way into a
 * party or a match lobby and read the rows and buttons. PartyOfThree supplies the members once the
 * service reports that this player owns a session, and writes down the mute and card requests that
 * come back from the menu.
 */
using Varno.Game.Multiplayer.ConsoleMenu;
using Varno.Game.Platform;
using Varno.Game.Platform.Online;
using static Varno.Game.Multiplayer.ConsoleMenu.MultiplayerMenu;

namespace Varno.Tests.Game.Multiplayer.Party;

public sealed class PartyMenuTests
{
    static MultiplayerMenu Menu => MultiplayerMenu.shared!;
    static PLO_MultiPlayerService Service => PLManager.Current.OnlineManager!.MultiplayerService!;

    /// <summary>
    /// Three ways to mute are followed by three ways to open the card; the two buttons are clicked,
    /// the other four act on the selected row.
    /// </summary>
    public enum Press
    {
        PadLeftFace,
        KeyM,
        MuteButton,
        PadTopFace,
        KeyC,
        CardButton,
    }

    /// <summary>Each way of reaching a member's mute and card, on a member who is not this player.</summary>
    [Theory]
    [InlineData(Press.PadLeftFace, "mute Bea")]
    [InlineData(Press.KeyM, "mute Bea")]
    [InlineData(Press.MuteButton, "mute Bea")]
    [InlineData(Press.PadTopFace, "card Bea")]
    [InlineData(Press.KeyC, "card Bea")]
    [InlineData(Press.CardButton, "card Bea")]
    public void AMembersMuteAndCardAnswerThePadTheKeysAndClicks(Press press, string done)
    {
        var party = new PartyOfThree();
        using var game = InPartyMenu(party);
        // The back-end fills in the members on a frame after the party exists, so the extra 1.5
        // seconds give the rows time to show them.
        game.Click("Start a party").RunUntil(() => Menu.StateIs(EState.Lobby_Owner)).Run(1.5f);
        // A row may have no player, hence the null check; Single also fails if Bea is shown twice.
        var bea = Stage.FindAll<UI_MPPlayer>().Single(row => row.OnlinePlayerDescriptor?.DisplayName == "Bea");

        switch (press)
        {
            case Press.MuteButton:
                game.Click(bea.muteButton!);
                break;
            case Press.CardButton:
                game.Click(bea.cardButton!);
                break;
            default:
                // A pad button or key carries no target, so Bea's row is selected first and two
                // frames pass before the press.
                UiEvents.Current!.Select(bea.m_Button.Object);
                game.RunFrames(2);
                // The discard is needed because a switch expression cannot stand as a statement;
                // KeyC is the one press left for the last arm.
                _ = press switch
                {
                    Press.PadLeftFace => game.Tap(PadButton.West),
                    Press.PadTopFace => game.Tap(PadButton.North),
                    Press.KeyM => game.Tap(Key.M),
                    _ => game.Tap(Key.C),
                };
                break;
        }

        // Exactly one entry shows that the press reached Bea and was not handled twice.
        Assert.Equal([done], party.Done);
        // Ann is the active user, and her own row must not let her mute herself.
        Assert.False(
            Stage
                .FindAll<UI_MPPlayer>()
                .Single(row => row.OnlinePlayerDescriptor?.DisplayName == "Ann")
                .muteButton!.Interactable
        );
    }

    [Fact]
    public void EachRowMarksThisPlayerAndTheLeader()
    {
        using var game = InPartyMenu(new PartyOfThree());
        game.Click("Start a party").RunUntil(() => Menu.StateIs(EState.Lobby_Owner)).Run(1.5f);

        // Each row becomes its name plus any You or Leader label in lower case, so Ann, who is
        // both, reads "Ann you leader". Order sorts the rows, while the words within a row keep
        // the order of their labels.
        Assert.Equal(
            ["Ann you leader", "Bea", "Cy"],
            Stage
                .FindAll<UI_MPPlayer>()
                .Where(row => row.OnlinePlayerDescriptor != null)
                .Select(row =>
                    string.Join(
                        " ",
                        new[] { row.OnlinePlayerDescriptor!.DisplayName }.Concat(
                            row.m_Button.Object.GetAllInChildren<Label>()
                                .Select(label => label.Text)
                                .Where(text => text is "You" or "Leader")
                                .Select(text => text.ToLowerInvariant())
                        )
                    )
                )
                .Order()
        );
    }

    /// <summary>A back-end that never reports a host offers no start; one whose party is real offers it.</summary>
    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, true, 3)]
    public void TheMatchLobbyOffersAStartOnlyWhereTheServiceKnowsItsHost(bool party, bool startShown, int members)
    {
        // With a null back-end both lobbies still open, but the service reports no owner and no
        // members.
        using var game = InPartyMenu(party ? new PartyOfThree() : null);
        game.Click("Start a party").RunUntil(() => Menu.StateIs(EState.Lobby_Owner)).Run(1.5f);
        game.Click("Set up a match").RunUntil(() => Menu.StateIs(EState.GameLobby_Host)).Run(1.5f);

        // Inactive buttons are searched too, or a hidden start would make Single throw before its
        // state could be checked.
        var start = Menu
            .m_GameLobbyHostMenu.Object.GetAllInChildren<Varno.Game.Platform.Menus.PLUI_Button>(includeInactive: true)
            .Single(button => button.Object.Name == "StartGame");
        Assert.Equal(startShown, start.Object.IsActive);
        Assert.Equal(party ? "Ann" : null, Service.GetLobbySessionOwner()?.DisplayName);
        Assert.Equal(members, Service.GetSessionMembers_GameSession().Count);
        if (startShown)
            Assert.True(start.Interactable);
    }

    /// <summary>
    /// The back-end is swapped after the boot and before the scene loads, so the menu comes up with
    /// it already in place. The wait also requires that no dialog is showing, since one could stand
    /// between the menu and the test's clicks.
    /// </summary>
    static Playtest InPartyMenu(PL_OnlineBackEnd? backEnd)
    {
        var game = Playtest.Booted();
        PL_OnlineManager.Instance!.UseBackEnd(backEnd);
        Stage.Load(k_strScene_MultiplayerMenu);
        return game.RunUntil(() =>
                MultiplayerMenu.shared != null
                && Menu.StateIs(EState.Root)
                && !Varno.Game.Platform.Dialogs.PL_DialogManager.IsShowingAny
            )
            .Run(0.5f);
    }

    /// <summary>A party of three that Ann leads, on this machine, with a match lobby once she opens one.</summary>
    sealed class PartyOfThree : PL_FixedOnlineBackEnd
    {
        static readonly PLO_OnlinePlayerDescriptor[] Everyone = [new("Ann"), new("Bea"), new("Cy")];

        /// <summary>
        /// Mute and card requests in the order they arrive, for the test to compare.
        /// </summary>
        public readonly List<string> Done = [];

        /// <summary>
        /// Fills a session with the three once the service says this player owns it. The check for
        /// a count of 0 keeps later frames from setting the members again.
        /// </summary>
        public override void Platform_OnFrame()
        {
            if (Service.OrNull() is not { } service)
                return;
            if (service.IsLobbySessionOwner && service.GetSessionMembers_LobbySession().Count == 0)
                service.BackEnd_SetSessionMembers_LobbySession(Everyone);
            if (service.IsGameSessionHost && service.GetSessionMembers_GameSession().Count == 0)
                service.BackEnd_SetSessionMembers_GameSession(Everyone);
        }

        public override PLO_OnlinePlayerDescriptor Platform_GetActiveUserOnlinePlayerDescriptor() => new("Ann");

        /// <summary>
        /// Compared by name, since the method above returns a new descriptor at each call.
        /// </summary>
        public override bool Platform_OnlinePlayerIsActiveUser(PLO_OnlinePlayerDescriptor cOnlinePlayer) =>
            cOnlinePlayer.DisplayName == "Ann";

        /// <summary>
        /// Null until this player owns the party, so no leader is reported before there is a party
        /// to lead.
        /// </summary>
        public override PLO_OnlinePlayerDescriptor? Platform_GetLobbySessionOwner() =>
            Service.OrNull() is { IsLobbySessionOwner: true } ? Everyone[0] : null;

        /// <summary>
        /// Follows the match session and not the party, so Ann is named as host only once her match
        /// lobby is open.
        /// </summary>
        public override PLO_OnlinePlayerDescriptor? Platform_GetGameSessionHost() =>
            Service.OrNull() is { IsGameSessionHost: true } ? Everyone[0] : null;

        public override void Platform_ToggleMuteForPlayer(PLO_OnlinePlayerDescriptor cPlayer) =>
            Done.Add($"mute {cPlayer.DisplayName}");

        public override void Platform_OnlinePlayerShowPlayerInfoSystemUI(PLO_OnlinePlayerDescriptor cOnlinePlayer) =>
            Done.Add($"card {cOnlinePlayer.DisplayName}");
    }
}
