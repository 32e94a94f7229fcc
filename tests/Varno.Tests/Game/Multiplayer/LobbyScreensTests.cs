/*
 * Drives the multiplayer menus by mouse, keys and pad, and checks the room, settings editor, match
 * list, chat and error messages behind them. The first class runs one machine and feeds it guests,
 * LAN broadcasts and chat lines directly through the screens' own methods. The second connects two
 * machines and follows a room until its host leaves or stops. Screens are reached through their
 * shared instances, so a helper that reads one answers for the machine on which it runs.
 */
using System.Net;
using System.Net.Sockets;
using Varno.Game.Multiplayer.Browser;
using Varno.Game.Multiplayer.Chat;
using Varno.Game.Multiplayer.GameOver;
using Varno.Game.Multiplayer.Lobby;
using Varno.Game.Multiplayer.Menus;
using Varno.Game.Multiplayer.Settings;
using Varno.Game.Platform.Saving;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Session;
using Varno.Game.Session.Network;
using Varno.Game.Session.Popups;
using Varno.Game.Session.Start;
using Varno.Game.Weapons;
using Varno.Relay;
using Varno.Tests.Game.Session;

namespace Varno.Tests.Game.Multiplayer;

public sealed class LobbyScreensTests
{
    static MultiplayerLobby_PC Room => MultiplayerLobby_PC.shared!;
    static MultiplayerGameSettings Editor => MultiplayerGameSettings.shared!;

    /// <summary>The main menu, listening on any free port, since another game on this machine may hold the usual one.</summary>
    static Playtest AtMenu()
    {
        // Once the menu shows, since it sets the usual port as it first runs.
        var game = new Playtest().AtMainMenu().RunUntil(() => MenuVerbs.Shows("Multiplayer"));
        NetworkManager_Custom.netManager!.NetworkPort = 0;
        return game;
    }

    /// <summary>
    /// Leaves the game in an open room as its host. The caller owns the game returned and has to
    /// dispose of it.
    /// </summary>
    static Playtest HostingOnTheLan() =>
        AtMenu().Click("Multiplayer").Click("Choose").Click("Host on this network").RunUntil(() => Room.inRoom);

    [Fact]
    public void TheMouseHostsARoomWhoseSettingsChangeOnlyWhenSaved()
    {
        using var game = HostingOnTheLan();
        Assert.Equal(LobbyType.lanHost, Room.type);
        Assert.Equal([0], Room.playerList.Select(member => member.givenID));
        Assert.False(Room.beginButton.IsInteractable);
        // Noted here and not written as a number, since the test is about the match's own limit
        // staying as it was, whatever that is.
        int liveLimit = ApplicationModel.Current.multiplayerKillLimit;

        game.Click("Customise");
        Editor.killsNeededSlider.Value = 25;
        // Moving the slider alone changes neither the room's settings, still at 10, nor the limit
        // that the match reads.
        Assert.Equal((10, liveLimit), (MultiplayerGameSettings.currentGameData.iKillLimit, LiveLimit()));
        game.Click("Cancel").Click("Customise");
        // Cancel has thrown the 25 away: the editor fills its sliders from the room's settings
        // each time it opens.
        Assert.Equal(10, Editor.killsNeededSlider.Value);

        Editor.killsNeededSlider.Value = 25;
        game.Click("Save").UntilSaved();
        Assert.Equal(25, MultiplayerGameSettings.currentGameData.iKillLimit);
        Assert.Equal("25", MultiplayerGamePreview.shared!.killLimit.Text);
        Assert.Equal(25, GameSaveManager.Instance.GetMultiplayerSetupStatus().iKillLimit);
        // Even saving leaves the live limit alone; the settings belong to the room until a match
        // begins.
        Assert.Equal(liveLimit, LiveLimit());

        // A smaller match saved once can grow again the next time.
        game.Click("Customise");
        Editor.maxPlayersSlider.Value = 4;
        game.Click("Save").Click("Leave").Click("Host on this network").Click("Customise");
        // The slider comes back at the saved 4, but its range still reaches 8. Were the saved
        // value taken as the maximum, the room could never grow again.
        Assert.Equal((4f, 8f), (Editor.maxPlayersSlider.Value, Editor.maxPlayersSlider.Max));

        game.Click("Cancel").Click("Leave");
        Assert.False(Room.inRoom);
        Assert.Empty(Room.playerList);
    }

    static int LiveLimit() => ApplicationModel.Current.multiplayerKillLimit;

    [Fact]
    public void APadAloneReachesTheEditorAndItsShouldersChangeTabs()
    {
        using var game = AtMenu();
        // The first press only wakes the focus, on "Play".
        game.Taps(PadButton.Down, PadButton.Down, PadButton.South).RunUntil(() => MenuVerbs.Shows("Choose"));
        game.Taps(PadButton.South).RunUntil(() => MenuVerbs.Shows("Host on this network"));
        game.Taps(PadButton.Down, PadButton.Down, PadButton.South).RunUntil(() => Room.inRoom);
        game.Taps(PadButton.Up, PadButton.Up, PadButton.South).RunUntil(() => MenuVerbs.Shows("Save"));

        game.Tap(PadButton.RightBumper);
        Assert.Equal([false, true, false], Editor.tabs.Select(tab => tab.IsOn));
        // From the second tab, two presses right go to the third and stay there, and one left
        // leads back to the second. If the tabs went round, the same presses would end on the
        // third.
        game.Taps(PadButton.RightBumper, PadButton.RightBumper, PadButton.LeftBumper);
        Assert.Equal([false, true, false], Editor.tabs.Select(tab => tab.IsOn));

        // East closes the editor alone; the room underneath stays open.
        game.Tap(PadButton.East).RunFrames(2);
        Assert.False(Editor.Object.At("Lobby/Settings").IsActive);
        Assert.True(Room.inRoom);
    }

    [Fact]
    public void TheKeysAlonePickRoyaleBrowseTheLanAndComeBackToTheMainMenu()
    {
        using var game = AtMenu().Taps(Key.DownArrow, Key.DownArrow, Key.Return);
        game.RunUntil(() => MenuVerbs.Shows("Choose")).Taps(Key.RightArrow, Key.Return);
        game.RunUntil(() => MenuVerbs.Shows("Find a match"));
        var entry = MultiplayerEntryScreen_PC.shared!;
        // The Return chose royale, so its group is opaque and the deathmatch group has faded out
        // entirely.
        Assert.Equal((0f, 1f), (entry.deathMatchGroup.Alpha, entry.royaleGroup.Alpha));
        var settings = MultiplayerGameSettings.currentGameData;
        Assert.Equal(
            (MultiplayerGameType.royale, MapCode.MainArea),
            (settings.cMapDetails!.gameType, settings.eMapCode)
        );

        // The list opens with the focus on \"Online\", so one step right reaches the LAN tab,
        // which is chosen only by the Return after it.
        game.Taps(Key.Return).RunUntil(() => MenuVerbs.Shows("Refresh"));
        Assert.Equal("Online", MenuVerbs.Selected);
        game.Taps(Key.RightArrow);
        Assert.Equal("This network", MenuVerbs.Selected);
        game.Taps(Key.Return);
        Assert.Equal(MPListType.lan, MultiplayerGameList_PC.shared!.listType);

        // One Escape for each screen entered. At the end the focus is back on the button through
        // which the menus were entered.
        game.Taps(Key.Escape, Key.Escape, Key.Escape).RunFrames(2);
        Assert.Equal("Multiplayer", MenuVerbs.Selected);
        Assert.False(MainMenu.main!.mainCanvasAnimator.GetBool(MainMenu.MultiplayerFlag));
    }

    [Fact]
    public void AListKeepsItsLastWeaponAndTheSavedListsReachTheMatch()
    {
        using var game = HostingOnTheLan().Click("Customise").Click("Loadout");
        var loadout = Editor.loadoutListParent.GetAllInChildren<WeaponSelectionToggle>();
        // A fixed copy, because the toggles change their state in the loop below while the list is
        // being read.
        var chosen = loadout.Where(toggle => toggle.selected).ToList();
        Assert.Equal(5, chosen.Count);

        foreach (var toggle in chosen)
            toggle.toggleSelected();
        // Four of the five go off, and the last refuses, which keeps a loadout from being saved
        // with nothing in it.
        Assert.Equal([chosen[^1].weapDes], Editor.loadOutWeapons);
        Assert.True(chosen[^1].selected);

        game.Click("Save");
        var profile = MultiplayerGameSettings.currentGameData.cMapDetails!;
        // The one that is left may be a weapon or a grenade, and the two are saved in separate
        // lists, so the sum is tested.
        Assert.Equal(1, profile.startingWeapons.Count + profile.startingGrenades.Count);

        // A drag that starts on a weapon of the pads' list scrolls that list, and chooses nothing.
        game.Click("Customise").Click("Match");
        var pads = Editor.pickupsListParent.GetInParents<ScrollView>()!;
        var offered = Editor.spawnWeapons.Count;
        var from = Editor.pickupsListParent.GetAllInChildren<WeaponSelectionToggle>()[3].button.UiRect.ScreenCenter;
        // The mouse arrives a frame or two before the button goes down, so that the press lands on
        // the weapon. The moves that follow are spread over frames to read as a drag and not as a
        // jump.
        game.MoveMouse(from).RunFrames(2).Hold(Key.Mouse0).RunFrames(2);
        foreach (var step in (float[])[30, 60, 90, 120])
            game.MoveMouse(from + new Vector2(0, step)).RunFrames(2);
        game.Release(Key.Mouse0).RunFrames(2);
        Assert.True(pads.Offset > 50, $"scrolled {pads.Offset}");
        // The release at the end of the drag did not count as a click, which would have added or
        // removed a weapon.
        Assert.Equal(offered, Editor.spawnWeapons.Count);
    }

    [Fact]
    public void MembersGetOneRowEachAndBeginNeedsTwo()
    {
        using var game = HostingOnTheLan();
        var guest = new LobbyPlayer("Guest", "10.0.0.2", 1);

        Room.setNetPlayerEnteredRoom(guest, host: false);
        // The same id and address under another name adds no row and leaves \"Guest\" as it was;
        // removing id 7, which nobody has, changes nothing.
        Room.setNetPlayerEnteredRoom(new LobbyPlayer("Again", "10.0.0.2", 1), host: false);
        Room.setNetPlayerLeftRoom(7);
        Assert.Equal(["player", "Guest"], Room.itemList.Select(row => row.nameLabel.Text));
        Assert.True(Room.beginButton.IsInteractable);

        // A second window on this computer has its user's name too: the room numbers the two, as the match will.
        Room.setNetPlayerEnteredRoom(new LobbyPlayer("player", "10.0.0.3", 2), host: false);
        // The numbers are 1 and 3, not 1 and 2, so they follow the member's place in the room and
        // not a count of those who share the name.
        Assert.Equal(["player 1", "Guest", "player 3"], Room.itemList.Select(row => row.nameLabel.Text));
        Room.setNetPlayerLeftRoom(2);
        // With the name unique again, the number disappears from the row that remains.
        Assert.Equal(["player", "Guest"], Room.itemList.Select(row => row.nameLabel.Text));

        Room.setNetPlayerLeftRoom(1);
        Assert.Single(Room.itemList);
        Assert.False(Room.beginButton.IsInteractable);
    }

    [Fact]
    public void AMatchmakerThatCannotBeReachedIsToldOnTheScreenAndLeavesNoRoomBehind()
    {
        using var game = AtMenu();
        // A port with nothing listening, so that both listing and hosting online have to fail.
        Prefs.Set(NetLobbyManager.MatchmakerPortKey, Lobbies.ClosedPort());

        game.Click("Multiplayer").Click("Choose").Click("Find a match");
        game.RunUntil(() => MenuToast.shared!.showing, seconds: 10);
        // The messages differ in their last number, which tells the failures apart: 6 for the
        // list, 7 for hosting online, and 5 for the LAN port in use.
        Assert.EndsWith(": 6", MenuToast.shared!.toastText.Text);
        Assert.Empty(MultiplayerGameList_PC.shared!.listItems);

        game.Click("OK").Click("Back").Click("Host online").Click("Open the lobby");
        game.RunUntil(() => MenuToast.shared!.showing, seconds: 10);
        Assert.EndsWith(": 7", MenuToast.shared!.toastText.Text);
        game.Click("OK").RunUntil(() => MenuVerbs.Shows("Find a match"));
        // A failed start must take down what it had set up: neither a room nor a listening server
        // may stay, or the next attempt would run into it.
        Assert.False(Room.inRoom || NetServer.Active);

        // A LAN host whose port another program holds is told so too.
        using var taken = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        // The socket holds its port until the test ends, so the server cannot bind to it.
        NetworkManager_Custom.netManager!.NetworkPort = ((IPEndPoint)taken.Client.LocalEndPoint!).Port;
        // Announced before the click that brings it about, so that the logged error does not fail
        // the test.
        game.ExpectError("StartServer listen");
        game.Click("Host on this network").RunUntil(() => MenuToast.shared!.showing);
        Assert.EndsWith(": 5", MenuToast.shared!.toastText.Text);
        game.Click("OK").RunUntil(() => MenuVerbs.Shows("Find a match"));
        Assert.False(Room.inRoom || NetServer.Active);
    }

    /// <summary>
    /// The last bar leaves an empty field behind it. With the three fields before and \"|0\" after,
    /// a description has ten fields; without that ending it has nine and is refused. The other test
    /// class builds its broadcast from this too.
    /// </summary>
    internal const string Settings = "50,50,20,10,10,50,50,20,10,10|2,0|3,1|0|10|";

    /// <summary>
    /// The last field is the status: 0 shows as open and can be joined, 2 shows as playing and
    /// cannot. The other cases each spoil one thing and must produce no row, and no error either.
    /// </summary>
    [Theory]
    [InlineData("Ann's Match|50|0|" + Settings + "|0", 1, "Open", true)]
    [InlineData("Ann's Match|50|4|" + Settings + "|2", 1, "Playing", false)]
    [InlineData("Ann's Match|50|0|" + Settings, 0, null, false)] // too few fields
    [InlineData("Ann's Match|50|99|" + Settings + "|0", 0, null, false)] // no such map
    [InlineData("Ann's Match|lots|0|" + Settings + "|0", 0, null, false)] // not a number
    [InlineData("Ann's Match|50|0|" + Settings + "|7", 0, null, false)] // no such status
    public void TheBrowserListsOnlyWellFormedLanBroadcasts(string description, int rows, string? status, bool joinable)
    {
        using var game = AtMenu().Click("Multiplayer").Click("Choose").Click("Find a match");
        game.Click("This network");
        var browser = MultiplayerGameList_PC.shared!;

        // Padded with spaces to 512 characters, so the reader has to cope with a filled-up buffer
        // after the last field.
        browser.receivedLanBroadcast("10.0.0.9", $"NetworkManager:10.0.0.9:7777:{description}".PadRight(512));

        Assert.Equal(rows, browser.listItems.Count);
        if (rows == 0)
            return;
        var row = browser.listItems[0];
        Assert.Equal((status, joinable), (row.statusText.Text, row.thisBut.IsInteractable));
        Assert.Equal("Ann's Match", row.gameName.Text);
    }

    [Fact]
    public void ALanHostIsUpdatedInPlaceAndLeavesTheListOnceItFallsSilent()
    {
        using var game = AtMenu().Click("Multiplayer").Click("Choose").Click("Find a match");
        game.Click("This network");
        var browser = MultiplayerGameList_PC.shared!;
        string Broadcast(string name, int status) => $"N:h:7777:{name}|50|1|{Settings}|{status}";

        browser.receivedLanBroadcast("10.0.0.9", Broadcast("First", 0));
        game.Run(2);
        // The same address, so the row is renamed and not doubled; status 1 also takes away the
        // chance to join.
        browser.receivedLanBroadcast("10.0.0.9", Broadcast("Renamed", 1));
        Assert.Equal(["Renamed"], browser.listItems.Select(row => row.gameName.Text));
        Assert.False(browser.listItems[0].thisBut.IsInteractable);

        // Five seconds after the first broadcast but three after the second, so the wait counts
        // from the latest. At 4.2 seconds of silence the row is gone.
        game.Run(3);
        Assert.Single(browser.listItems);
        game.Run(1.2f);
        Assert.Empty(browser.listItems);
        // The address must be forgotten together with its row, or the list would hold on to a host
        // that it no longer shows.
        Assert.Empty(browser.lanGameAddresses);
    }

    [Fact]
    public void ChatShowsWhatArrivesAsPlainCappedLinesAndOpeningTheRoomClearsIt()
    {
        using var game = HostingOnTheLan();
        var chat = MultiplayerChatWindow_PC.shared!;

        chat.addChatItemForPlayerAndText("<b>Ann</b>", "hello <color=red>there</color>");
        chat.addChatItemForPlayerAndText(new string('n', 500), new string('x', 10_000) + "\nline");
        game.RunFrames(2);
        var (first, long_) = (chat.chatItemList[0], chat.chatItemList[1]);
        // The tags stay visible as typed: a player cannot colour or restyle what others read.
        Assert.Equal(("<b>Ann</b>", "hello <color=red>there</color>"), (first.nameText.Text, first.chatText.Text));
        Assert.False(first.chatText.RichText);
        // 500 and 10,000 characters went in, and both were cut to exactly the limits.
        Assert.Equal(
            (LobbyText.MaxNameLength, LobbyText.MaxChatLength),
            (long_.nameText.Text.Length, long_.chatText.Text.Length)
        );
        // Nothing has been typed yet, so there is nothing to send.
        Assert.False(chat.sendTextButton.IsInteractable);
        game.Click(chat.inputField).Type("hi");
        Assert.True(chat.sendTextButton.IsInteractable);

        game.Click("Leave").Click("Host on this network").RunUntil(() => Room.inRoom);
        // The window is the same object as before, so its lines would carry over from the old room
        // if opening a new one did not clear them.
        Assert.Empty(chat.chatItemList);
    }
}

/// <summary>
/// Each machine has its own screens, save data and network, and a machine's Run or Get decides
/// which of them the code inside sees. Code outside them reads the host's.
/// </summary>
public sealed class OnlineLobbyScreensTests
{
    [Fact]
    public void OneMachineHostsOnlineByTheScreensAnotherFindsJoinsAndChatsAndTheHostBegins()
    {
        using var relay = new RelayServer(IPAddress.Loopback, 0);
        using var match = Match.Unconnected(clients: 1);
        match.Game.FrameRan += relay.Tick;
        var port = relay.Port;
        // The user's name becomes the player's name and the title of the match, \"Ann's Match\",
        // which the other machine clicks below.
        match.Host.Run(() => Host.UserName = "Ann");
        match.Client.Run(() => Host.UserName = "Bea");
        // Port and first-run mark are both set before the menu loads, so that it starts with them
        // in place.
        match.OnEach(() => Prefs.Set(NetLobbyManager.MatchmakerPortKey, port));
        match.OnEach(() => Prefs.Set(FirstRunFastPath.NotFirstRunKey, 1));
        match.OnEach(() => Stage.Load(GameShortcuts.k_strSceneName_MainMenu));
        match.RunUntilAll(() => Stage.Active.Name == GameShortcuts.k_strSceneName_MainMenu).Run(0.5f);

        match.Host.Run(game => game.Click("Multiplayer").Click("Choose").Click("Host online").Click("Open the lobby"));
        // The room may be open on the host before the relay lists it, and the other machine can
        // find it only once both are true.
        match.RunUntil(() => relay.MatchCount == 1 && NetLobbyManager.shared!.inRoom);

        match.Client.Run(game => game.Click("Multiplayer").Click("Choose").Click("Find a match").Click("Ann's Match"));
        match.RunUntil(() => Rows() == 2 && match.Client.Get(Rows) == 2).Settle();
        // A machine shows its own player first, so the guest's order differs from the order of the
        // ids.
        Assert.Equal(["Bea", "Ann"], match.Client.Get(Names));
        Assert.Equal("Deathmatch", match.Client.Get(() => MultiplayerGamePreview.shared!.gameType.Text));

        match.Client.Run(game =>
            game.Click(MultiplayerChatWindow_PC.shared!.inputField).Type("hi all").Tap(Key.Return)
        );
        // The line travels to the host and from there to both windows, with one settling for each
        // way.
        match.Settle().Settle();
        Assert.All(match.FromEach(Lines), lines => Assert.Equal(["Bea: hi all"], lines));

        match.Host.Run(game => game.Click("Begin"));
        match.RunUntilAll(() => Stage.Active.Name == "LEVEL01" && NetClient.Player != null);

        // The match is over; the host takes everyone back, and both find the same room again.
        match.OnEach(() => MultiplayerGameOverCanvas.shared!.showGameOverScreenForPlayers(null, []));
        MultiplayerGameOverCanvas.shared!.backToMenuPressed();
        // The scene alone is not enough: the rows come back only when both machines have rejoined
        // the room.
        match.RunUntilAll(() => Stage.Active.Name == GameShortcuts.k_strSceneName_MainMenu && Rows() == 2, seconds: 30);
        Assert.Equal(["Bea", "Ann"], match.Client.Get(Names));
        Assert.All(
            match.FromEach(() => MultiplayerMenu_PC.shared!.menuAnim.StateName),
            screen => Assert.Equal(MultiplayerMenu_PC.LobbyScreen, screen)
        );
        Assert.True(MultiplayerLobby_PC.shared!.beginButton.IsInteractable);

        // The host leaves: the other is told, and is back at the game entry with no room.
        match.Host.Run(game => game.Click("Leave"));
        match.RunUntil(() => match.Client.Get(() => MenuToast.shared!.showing), seconds: 10);
        Assert.Equal(
            ("The connection to the host was lost.", MultiplayerMenu_PC.GameEntry, false),
            match.Client.Get(() =>
                (
                    MenuToast.shared!.toastText.Text,
                    MultiplayerMenu_PC.shared!.menuAnim.StateName,
                    MultiplayerLobby_PC.shared!.inRoom
                )
            )
        );
        // The host left by choice, so the message about a lost connection appears on the guest's
        // screen only.
        Assert.False(MenuToast.shared!.showing);
    }

    /// <summary>
    /// How the host disappears: by the button in the room, or by its network being stopped, either
    /// in the room or just after Begin.
    /// </summary>
    public enum HostGoes
    {
        LeavesTheRoom,
        StopsInTheRoom,
        StopsAsTheMatchLoads,
    }

    /// <summary>
    /// Both kinds of connection with each of the three ways. The guest has to end in the main menu
    /// with a message every time.
    /// </summary>
    [Theory]
    [InlineData(false, HostGoes.LeavesTheRoom)]
    [InlineData(false, HostGoes.StopsInTheRoom)]
    [InlineData(false, HostGoes.StopsAsTheMatchLoads)]
    [InlineData(true, HostGoes.LeavesTheRoom)]
    [InlineData(true, HostGoes.StopsInTheRoom)]
    [InlineData(true, HostGoes.StopsAsTheMatchLoads)]
    public void AGuestWhoseHostIsGoneIsToldSoInTheMainMenu(bool online, HostGoes how)
    {
        using var relay = new RelayServer(IPAddress.Loopback, 0);
        using var match = Match.Unconnected(clients: 1);
        match.Game.FrameRan += relay.Tick;
        var relayPort = relay.Port;
        match.Host.Run(() => Host.UserName = "Ann");
        match.OnEach(() => Prefs.Set(NetLobbyManager.MatchmakerPortKey, relayPort));
        match.OnEach(() => Prefs.Set(FirstRunFastPath.NotFirstRunKey, 1));
        match.OnEach(() => Stage.Load(GameShortcuts.k_strSceneName_MainMenu));
        match.RunUntilAll(() => Stage.Active.Name == GameShortcuts.k_strSceneName_MainMenu).Run(0.5f);
        // Set only after the menu has loaded, as it sets the usual port when it first runs and
        // would overwrite this one.
        match.OnEach(() => NetworkManager_Custom.netManager!.NetworkPort = 0);
        match.Host.Run(game =>
            game.Click("Multiplayer").Click("Choose").Click(online ? "Host online" : "Host on this network")
        );
        if (online)
            match.Host.Run(game => game.Click("Open the lobby"));
        match.RunUntil(() => NetLobbyManager.shared!.inRoom && (!online || relay.MatchCount == 1));
        // The system chose the port, so it is known only now that the server runs; the LAN guest
        // needs it in the broadcast.
        var port = NetServer.Port;
        match.Client.Run(game =>
        {
            game.Click("Multiplayer").Click("Choose").Click("Find a match");
            // The LAN guest is handed the host's broadcast directly instead of waiting for
            // discovery. It names the real address and port, so clicking the row makes a real
            // connection.
            if (!online)
            {
                game.Click("This network");
                MultiplayerGameList_PC.shared!.receivedLanBroadcast(
                    Match.Loopback,
                    $"NetworkManager:{Match.Loopback}:{port}:Ann's Match|50|0|{LobbyScreensTests.Settings}|0".PadRight(
                        512
                    )
                );
            }
            game.Click("Ann's Match");
        });
        match.RunUntil(() => Rows() == 2 && match.Client.Get(Rows) == 2).Settle();

        if (how == HostGoes.StopsAsTheMatchLoads)
        {
            match.Host.Run(game => game.Click("Begin"));
            // The guest's lobby screen is gone once its menu scene has been left, so the host
            // stops while the guest is on its way into the match.
            match.RunUntil(() => match.Client.Get(() => MultiplayerLobby_PC.shared == null));
        }
        if (how == HostGoes.LeavesTheRoom)
            match.Host.Run(game => game.Click("Leave"));
        else
            match.Host.Run(() => Match.Manager.StopHost());

        // The toast is looked up with OrNull, because no menu exists on the guest while scenes are
        // changing. Up to 40 seconds are allowed for noticing the loss and loading the menu again.
        match.RunUntil(
            () =>
                match.Client.Get(() =>
                    Stage.Active.Name == GameShortcuts.k_strSceneName_MainMenu
                    && MenuToast.shared.OrNull()?.showing == true
                ),
            seconds: 40
        );
        // Which of the two messages appears depends on where the guest was when the connection
        // went, so either will do.
        Assert.Contains(
            match.Client.Get(() => MenuToast.shared!.toastText.Text),
            new[] { "The connection to the host was lost.", "You were disconnected from the match." }
        );
    }

    static int Rows() => MultiplayerLobby_PC.shared!.itemList.Count;

    static string[] Names() => [.. MultiplayerLobby_PC.shared!.itemList.Select(row => row.nameLabel.Text)];

    static string[] Lines() =>
        [
            .. MultiplayerChatWindow_PC.shared!.chatItemList.Select(line =>
                $"{line.nameText.Text}: {line.chatText.Text}"
            ),
        ];
}
