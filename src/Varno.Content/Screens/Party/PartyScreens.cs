/*
 * Builds the party menu as one canvas of templates and joins its components to one another. Build
 * makes the menu, the settings, the map picker and the preview first, since the page builders bind
 * buttons to the menu's methods. Each builder returns a finished page, and Build then stores the
 * pages' components in the menu, so that the menu can switch them. The members panel is built the
 * same way: its rows are made once, handed to the list component, and their marks are shown by
 * animator flags. The pages and the settings editor start inactive, while the members and the
 * preview do not.
 */
using Varno.Content.Arenas;
using Varno.Content.Screens.Kit;
using Varno.Content.Screens.Lobby;
using Varno.Game.Multiplayer.ConsoleMenu;
using Varno.Game.Multiplayer.Settings;
using Varno.Game.Platform.Menus;
using Varno.Game.Platform.Saving.Records;
using static Varno.Content.Screens.Kit.Ui;

namespace Varno.Content.Screens.Party;

/// <summary>
/// The party menu's screens: six pages that the menu switches on and off, the members beside them, the match's
/// settings while a match is being set up, and the cover that hides the way into the map.
/// </summary>
public static class PartyScreens
{
    const int SortOrder = 12;
    /// <summary>
    /// Higher than SortOrder, because the cover is a canvas of its own inside the menu's canvas and
    /// has to draw over the pages and panels there.
    /// </summary>
    const int CoverSortOrder = 40;
    /// <summary>
    /// The number of rows built for the members. The list component receives them as a fixed set,
    /// so a party with more members than this would need a larger number here.
    /// </summary>
    const int MemberRows = 4;
    const float ColumnWidth = 480;
    const float PreviewWidth = 580;
    const float MembersWidth = 600;
    /// <summary>
    /// The length given to the Hide and Show clips in Marks, short enough that a mark seems to
    /// switch at once.
    /// </summary>
    const float Instant = 0.01f;

    public static Template Build()
    {
        // Made before the pages, since their buttons bind to its methods. Its page fields can only
        // be filled further down, once the pages exist.
        var menu = new MultiplayerMenu();
        var settings = new MultiplayerGameSettings { maps = [.. MatchMaps.Table()] };
        var picker = new MultiplayerMapMenu { hardReferenceToSettings = settings };
        // The picker and the settings refer to each other, so one of the two links has to be set
        // after both have been made.
        settings.mapSelector = picker;
        var preview = new MultiplayerGamePreview();
        // Each lobby page needs a background component of its own, because GameType fills it with
        // the pictures of one page and attaches it to that page's box.
        var (ownerType, guestType) = (
            new UI_MPGameTypeBG { multiplayerMenu = menu },
            new UI_MPGameTypeBG { multiplayerMenu = menu }
        );
        // Out takes the MenuPage component from each page for the menu to hold, while the array
        // keeps the templates to be put on the canvas.
        var pages = new[]
        {
            RootPage(menu).Out(out MenuPage root),
            SearchPage(menu).Out(out MenuPage search),
            OwnerPage(menu, ownerType).Out(out MenuPage owner),
            GuestPage(menu, guestType).Out(out MenuPage guest),
            HostPage(menu).Out(out MenuPage host),
            ClientPage(menu).Out(out MenuPage client),
        };
        (menu.m_RootMenu, menu.m_SearchMenu, menu.m_LobbyOwnerMenu) = (root, search, owner);
        (menu.m_LobbyGuestMenu, menu.m_GameLobbyHostMenu, menu.m_GameLobbyClientMenu) = (guest, host, client);
        (menu.m_LobbyOwnerGameTypeBG, menu.m_LobbyGuestGameTypeBG) = (ownerType, guestType);
        // The root page is switched off too, and nothing here switches a page on again: that is
        // left to the menu, which now holds all six.
        foreach (var page in pages)
            page.Inactive();
        var members = Members(menu);
        // The left offset is worked out from the column, so a wider column pushes the preview
        // along: 96 + 480 + 40 = 616, and the panel ends at 616 + 580 = 1196. PartyPage uses the
        // same ColumnWidth.
        var match = PreviewPanel
            .Build(preview)
            .Wide(PreviewWidth)
            .Pin(Anchor.TopLeft, 96 + ColumnWidth + 40, -172)
            .Named("MatchPreview");
        (menu.m_SessionMemberUI, menu.m_MatchPreviewUI) = (members, match);
        var editor = SettingsPanel.Build(settings, picker).Inactive();
        var cover = LoadingCover().Out(out menu.m_QuoteUnquoteLoadingScreen);
        // The four components go on the canvas itself, not on a page, so switching a page off
        // leaves them running.
        return Canvas("MultiplayerMenu", SortOrder, [.. pages, members, match, editor, cover])
            .With(menu, settings, preview, picker);
    }

    /// <summary>The cover over the menu while a match starts: the map's scene replaces it.</summary>
    static Template LoadingCover() =>
        Box("PartyLoading", new Canvas { SortOrder = CoverSortOrder })
            .Fill()
            .Child(
                Scrim(1).Set<Image>(image => image.GradientTo = Theme.Navy),
                Column(Spinner(96), Heading("PARTY_STARTING_MATCH")).Gap(28).Pin(Anchor.Center)
            );

    /// <summary>
    /// Going back from this page runs the same handler as its exit button, as there is no earlier
    /// party page to return to.
    /// </summary>
    static Template RootPage(MultiplayerMenu menu) =>
        PartyPage(
            "PARTY_TITLE",
            menu.OnButton_Root_ExitMultiplayer,
            Text("PARTY_ABOUT"),
            Choice("PARTY_START", "PARTY_START_ABOUT", menu.OnButton_Root_StartGame, Icons.People).First(),
            Choice("PARTY_FIND", "PARTY_FIND_ABOUT", menu.OnButton_Root_SearchForGames, Icons.Search),
            Button("PARTY_EXIT", menu.OnButton_Root_ExitMultiplayer, Icons.Back)
        );

    static Template SearchPage(MultiplayerMenu menu)
    {
        // Starts without words: the finder below is given this label to write the found games
        // into.
        var found = Note();
        // Made here and handed to PrimaryButton, so that the button on the page and the one the
        // menu holds are the same object. Otherwise the menu would be changing a button that
        // nobody sees.
        var join = new PLUI_Button();
        menu.m_SearchJoinGameButton = join;
        // The label is taken from the note's template, so this relies on Note putting a Label on
        // the template it returns.
        var finder = new UI_MPFoundGames { label = found.Get<Label>()! };
        return PartyPage(
                "PARTY_FIND",
                menu.OnButton_SearchForGames_Back,
                Text("PARTY_FIND_ABOUT"),
                Panel(Header("PARTY_FOUND"), found).Gap(12),
                Button("PARTY_REFRESH", menu.OnButton_SearchForGames_RefreshFriendGames, Icons.Refresh).First(),
                PrimaryButton("PARTY_JOIN", menu.OnButton_SearchForGames_JoinSelectedGame, Icons.Play, join),
                Button("ID_BACK", menu.OnButton_SearchForGames_Back, Icons.Back)
            )
            .With(finder);
    }

    /// <summary>
    /// The background comes in as an argument because Build also stores it in the menu. The page
    /// for guests has the same title and back handler but no button to set up a match.
    /// </summary>
    static Template OwnerPage(MultiplayerMenu menu, UI_MPGameTypeBG background) =>
        PartyPage(
            "PARTY_LOBBY",
            menu.OnButton_Lobby_Back,
            GameType(background),
            Note("PARTY_OWNER_ABOUT"),
            PrimaryButton("PARTY_SET_UP_MATCH", menu.OnButton_Lobby_Owner_CreateGame, Icons.Play).First(),
            Button("PARTY_LEAVE", menu.OnButton_Lobby_Back, Icons.Back)
        );

    /// <summary>
    /// Leaving is the only button for a guest, so it takes the first selection, which on the
    /// owner's page goes to setting up the match.
    /// </summary>
    static Template GuestPage(MultiplayerMenu menu, UI_MPGameTypeBG background) =>
        PartyPage(
            "PARTY_LOBBY",
            menu.OnButton_Lobby_Back,
            GameType(background),
            Note("PARTY_GUEST_ABOUT"),
            Button("PARTY_LEAVE", menu.OnButton_Lobby_Back, Icons.Back).First()
        );

    /// <summary>
    /// Only the host's page has buttons to start the match and to change its settings. The back
    /// handler is shared with the client's page, so it has to serve both.
    /// </summary>
    static Template HostPage(MultiplayerMenu menu) =>
        PartyPage(
            "PARTY_MATCH_LOBBY",
            menu.OnButton_GameLobby_Back,
            Note("PARTY_HOST_ABOUT"),
            // A column, so that it takes no room while the start is not offered.
            Column(
                    PrimaryButton(
                            "PARTY_START_MATCH",
                            menu.OnButton_GameLobby_Host_StartGame,
                            Icons.Play,
                            new PLUI_Button()
                        )
                        .Named("StartGame")
                        .First()
                )
                .Named("Buttons"),
            Button("MP_LOBBY_CUSTOMISE", menu.OnButton_GameLobby_Host_EditSettings, Icons.Gear),
            Button("PARTY_LEAVE_MATCH", menu.OnButton_GameLobby_Back, Icons.Back)
        );

    /// <summary>
    /// With nothing to start or to set, the first selection falls to the button that leaves the
    /// match.
    /// </summary>
    static Template ClientPage(MultiplayerMenu menu) =>
        PartyPage(
            "PARTY_MATCH_LOBBY",
            menu.OnButton_GameLobby_Back,
            Note("PARTY_CLIENT_ABOUT"),
            Button("PARTY_LEAVE_MATCH", menu.OnButton_GameLobby_Back, Icons.Back).First()
        );

    /// <summary>A page whose controls stand in one column at the left, clear of the members on the right.</summary>
    static Template PartyPage(Words title, Action back, params Template[] column) =>
        Page(title, Column(column).Gap(18).Wide(ColumnWidth).Wrapping(), Spacer()).AsPage(back);

    /// <summary>
    /// A call to Choice in this class binds to this method even if the static using brings in
    /// another of that name, because members of the class are looked up first. The middle column
    /// grows, which pushes the chevron to the row's far edge.
    /// </summary>
    static Template Choice(Words name, Words about, Action chosen, Sprite icon) =>
        ListRow(
            chosen,
            Icon(icon, 44, Theme.Amber),
            Column(Strong(name).FontSize(30), Note(about)).Gap(4).Grow(),
            Icon(Icons.ChevronRight, 32, Theme.Muted)
        );

    /// <summary>One picture for each game type, in the order of the game types; the background shows one.</summary>
    static Template GameType(UI_MPGameTypeBG background)
    {
        // Both pictures fill the same box and start inactive, so they would lie on top of each
        // other if both were switched on. A further game type needs its picture, its entry in the
        // list below and its place among the box's children.
        var deathMatch = Picture("V77_MainMenu_2_14", Icons.People, Theme.Amber);
        var royale = Picture("V77_MainMenu_2_15", Icons.Globe, Theme.Teal);
        background.m_MultiplayerGameTypeBackgrounds =
        [
            new() { eGameType = MultiplayerGameType.deathMatch, picture = deathMatch },
            new() { eGameType = MultiplayerGameType.royale, picture = royale },
        ];
        // The height is set on the box, since its pictures only fill the room they are given.
        return Box("GameType").Tall(120).Child(deathMatch, royale).With(background);
    }

    /// <summary>
    /// One colour serves three times: full for the icon, at 0.14 for the ground and at 0.5 for the
    /// rim, so a picture is recoloured by a single argument.
    /// </summary>
    static Template Picture(Words name, Sprite icon, Color color) =>
        Row(Icon(icon, 88, color), Column(Note("PARTY_GAME_TYPE"), Ui.Title(name).FontSize(48).OneLine()).Gap(0))
            .Gap(24)
            .Pad((28, 14))
            .With(
                new Image
                {
                    Color = color.WithAlpha(0.14f),
                    Radius = Theme.PanelRadius,
                    Rim = color.WithAlpha(0.5f),
                }
            )
            .Fill()
            .Inactive();

    static Template Members(MultiplayerMenu menu)
    {
        var list = new UI_MPPlayerList { m_MPMenu = menu };
        // ToArray matters: the rows are read twice, for the list's elements and for the column. A
        // lazy query would build new rows on each reading, and the list would then drive rows that
        // are not on the screen.
        var rows = Enumerable.Range(0, MemberRows).Select(_ => Member(list)).ToArray();
        // Each row carries the UI_MPPlayer that Member attached last, and the elements keep the
        // order in which the rows stand.
        list.m_PlayerUIElements = [.. rows.Select(row => row.Get<UI_MPPlayer>()!)];
        // The keys are read from the list component, so the glyphs in the hints follow when a key
        // is changed there.
        var mute = Hint("btn_face_left", UI_MPPlayerList.MuteKey, "PARTY_HINT_MUTE");
        var card = Hint("btn_face_top", UI_MPPlayerList.CardKey, "PARTY_HINT_CARD");
        (list.m_HelpTextMutePlayer, list.m_XboneHelpTextShowGamerCard) = (mute, card);
        return Panel(Header("PARTY_MEMBERS"), Column(rows).Gap(10), Row(mute, card).Gap(28))
            .Gap(18)
            .Wide(MembersWidth)
            .Pin(Anchor.TopRight, -96, -172)
            .Named("Members")
            .With(list);
    }

    /// <summary>One member: a button with the name and the marks, and the buttons to mute him or see his card.</summary>
    static Template Member(UI_MPPlayerList list)
    {
        // Made first, because the buttons below bind to its handlers. It goes on the row's root
        // only at the end, after its button and animator fields have been filled.
        var row = new UI_MPPlayer { m_ParentList = list };
        // The marks are found by their paths, so each has a name of its own.
        var you = Badge("MP_LOBBY_YOU", Theme.Teal).Named("You");
        var leader = Badge("PARTY_LEADER", Theme.Amber).Named("Leader");
        var mic = Icon(Icons.Speaker, 30, Theme.Teal).Named("Microphone");
        var muted = Icon(Icons.Cross, 30, Theme.Red).Named("Muted");
        // The marks go under the name, which a long word for "leader" would otherwise squeeze to nothing.
        var name = ListRow(
                row.OnButtonPressed,
                Icon(Icons.Person, 34, Theme.Muted),
                Column(
                        Strong().Named("Text").OneLine().Set<Label>(label => label.RichText = false),
                        Row(you, leader).Gap(8)
                    )
                    .Gap(4)
                    .Grow()
            )
            .Grow()
            .Out(out row.m_Button);
        // Both marks share a place of fixed size, so the buttons beside it do not move when a mark
        // is hidden.
        var chat = Box("Chat").Sized(34, 34).Child(mic, muted);
        var mute = IconButton(Icons.Speaker, row.OnMuteClicked).Named("Mute").Out(out Button muteButton);
        var card = IconButton(Icons.Info, row.OnCardClicked).Named("Card").Out(out Button cardButton);
        (row.muteButton, row.cardButton) = (muteButton, cardButton);
        // The marks must hang below this root before Marks is called, since Marks works out their
        // paths from where they stand in the tree.
        var root = Row(name, chat, mute, card).Gap(10).Named("Member");
        // A null part declares a flag without a look: this animator takes "hasMic" but shows
        // nothing for it. The microphone mark belongs to the other animator, under
        // "hasMicrophone".
        row.m_PlayerStatusAnimator = Marks(root, ("isLocal", you), ("isHost", leader), ("hasMic", null));
        row.m_ChatIconAnimator = Marks(root, ("hasMicrophone", mic), ("transmitting", null), ("muted", muted));
        return root.With(row.m_PlayerStatusAnimator, row.m_ChatIconAnimator, row);
    }

    /// <summary>An animator with a bool for each mark, which shows the mark while it is set.</summary>
    static Animator Marks(Template root, params (string Flag, Template? Part)[] marks)
    {
        var graph = new StateGraph();
        // Counts only the marks that have a part. The first uses the graph itself and each later
        // one gets a layer of its own, so that flags can be set independently. For the chat marks,
        // "hasMicrophone" takes the graph, "transmitting" takes none and "muted" takes a new
        // layer.
        var layers = 0;
        foreach (var (flag, part) in marks)
        {
            // The flag is still declared, so that it exists in the graph for whoever sets it.
            if (part == null)
            {
                graph.Declare(ParameterKind.Bool, flag);
                continue;
            }
            // The part starts inactive to match the "Hidden" state. Its path is cut to begin below
            // the root: with a root at "A/Member", nine characters are dropped from
            // "A/Member/Chat/Muted", which leaves "Chat/Muted". The part must lie under the root,
            // and passing the root itself would throw.
            var path = part.Inactive().Path[(root.Path.Length + 1)..];
            (layers++ > 0 ? graph.Layer() : graph)
                .State("Hidden", new Clip("Hide", Instant).Show(path, (0, false)))
                .State("Shown", new Clip("Show", Instant).Show(path, (0, true)))
                .Toggle("Hidden", "Shown", flag);
        }
        return new Animator(graph) { Unscaled = true };
    }

    /// <summary>
    /// Shows the glyphs for the pad and for the key side by side, so the hint need not change with
    /// the device in use.
    /// </summary>
    static Template Hint(string pad, Key key, Words words) =>
        Row(Glyph(Glyphs.Of(pad), 34), Glyph(Glyphs.Of(key), 34), Strong(words).FontSize(24)).Named("Hint").Gap(8);
}
