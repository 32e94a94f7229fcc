/*
 * Assembles the multiplayer menu as one canvas with five pages, of which the animator shows one or
 * none. Build creates the components, passes them to the page builders to be wired, and puts them
 * all on the canvas. Each page is named after its trigger, and Screens turns the same table into a
 * state graph, so a new page needs only a new entry there. Buttons and toggles call the menu
 * component, and the page changes when one of the triggers is set on its animator.
 */
using Varno.Content.Arenas;
using Varno.Content.Screens.Kit;
using Varno.Game.Multiplayer.Browser;
using Varno.Game.Multiplayer.Chat;
using Varno.Game.Multiplayer.Lobby;
using Varno.Game.Multiplayer.Menus;
using Varno.Game.Multiplayer.Settings;
using static Varno.Content.Screens.Kit.Ui;

namespace Varno.Content.Screens.Lobby;

/// <summary>
/// The multiplayer screens over the main menu, one at a time: mode select, game entry, region select, the game
/// browser and the lobby room with its preview, chat and settings editor.
/// </summary>
public static class LobbyScreens
{
    const int SortOrder = 12; // over the main menu, under its toasts and loading screen
    /// <summary>
    /// Pages switch at time 0 of a clip, so this length only sets how soon its end event follows.
    /// </summary>
    const float Instant = 0.01f;

    public static Template Build()
    {
        var menu = new MultiplayerMenu_PC();
        var entry = new MultiplayerEntryScreen_PC();
        var lobby = new MultiplayerLobby_PC();
        var browser = new MultiplayerGameList_PC();
        var chat = new MultiplayerChatWindow_PC();
        var settings = new MultiplayerGameSettings { maps = [.. MatchMaps.Table()] };
        var preview = new MultiplayerGamePreview_PC();
        var picker = new MultiplayerMapMenu { hardReferenceToSettings = settings };
        // Settings and map picker refer to each other, so the second link can be made only once
        // both exist.
        settings.mapSelector = picker;

        (string Trigger, Template Page)[] screens =
        [
            (MultiplayerMenu_PC.ModeSelect, ModeSelect(menu)),
            (MultiplayerMenu_PC.GameEntry, GameEntry(menu, entry)),
            (MultiplayerMenu_PC.RegionSelect, RegionSelect(menu)),
            (MultiplayerMenu_PC.FindGame, BrowserPage.Build(menu, browser)),
            (MultiplayerMenu_PC.LobbyScreen, RoomPage.Build(menu, lobby, chat, preview, settings, picker)),
        ];
        var root = Canvas("MultiplayerMenu", SortOrder, screens.Select(screen => screen.Page.Named(screen.Trigger)));
        // The graph needs the pages' paths, so it is built after the canvas has taken them as
        // children, and before the animator is added to the canvas below.
        menu.menuAnim = new Animator(Screens(root, screens)) { Unscaled = true };
        return root.With(menu.menuAnim, menu, entry, lobby, browser, chat, settings, preview, picker);
    }

    /// <summary>A trigger for each screen that shows it alone, and "AllOff" for none.</summary>
    static StateGraph Screens(Template root, (string Trigger, Template Page)[] screens)
    {
        // Clip paths are relative to the canvas, so its own path and the slash after it are cut
        // off: "MultiplayerMenu" has 15 characters, and the page's path is taken from index 16.
        // The call also makes the page inactive, so that no page shows before the first trigger.
        string PathOf(Template page) => page.Inactive().Path[(root.Path.Length + 1)..];
        Clip Showing(string name, string? shown)
        {
            // Every clip sets all the pages, not just its own, so it gives the right result
            // whichever page was up before. When shown is null no trigger matches, and all are
            // hidden.
            var clip = new Clip(name, Instant);
            foreach (var (trigger, page) in screens)
                clip = clip.Show(PathOf(page), (0, trigger == shown));
            // The lobby's clip alone reports back, once its page has been switched on.
            return shown == MultiplayerMenu_PC.LobbyScreen
                ? clip.WithEndEvent(nameof(MultiplayerMenu_PC.CallbackLobbyShown))
                : clip;
        }
        // Five pages and "AllOff" make six clips. The loop drops what Triggered returns, and so
        // relies on the graph being changed in place.
        var graph = new StateGraph().Triggered(MultiplayerMenu_PC.AllOff, Showing(MultiplayerMenu_PC.AllOff, null));
        foreach (var (trigger, _) in screens)
            graph.Triggered(trigger, Showing(trigger, trigger));
        return graph;
    }

    /// <summary>
    /// Spacers above and below the cards share the spare height, which centres them.
    /// </summary>
    static Template ModeSelect(MultiplayerMenu_PC menu) =>
        Menus.SubPage(
            "MP_MODE_TITLE",
            menu.ButtonPressBackToMain,
            Spacer(),
            Row(
                    Mode("V77_MainMenu_2_14", "MP_MODE_DEATHMATCH_ABOUT", menu.ButtonPressTypeDeathMatch, Icons.People)
                        .Grow(),
                    Mode("V77_MainMenu_2_15", "MP_MODE_ROYALE_ABOUT", menu.ButtonPressTypeV77Royale, Icons.Globe).Grow()
                )
                .Gap(32)
                .Stretched(),
            Spacer()
        );

    /// <summary>
    /// The spacer pushes the button to the foot of the card, so the buttons of both cards line up
    /// however long their descriptions are.
    /// </summary>
    static Template Mode(Words name, Words about, Action chosen, Sprite icon) =>
        Panel(
                Icon(icon, 120, Theme.Amber),
                Header(name),
                Text(about),
                Spacer(),
                PrimaryButton("MP_MODE_PLAY", chosen, Icons.Play).Centered().Tall(76)
            )
            .Gap(20)
            .Tall(520);

    static Template GameEntry(MultiplayerMenu_PC menu, MultiplayerEntryScreen_PC entry)
    {
        // Both badges are pinned to the left end of one banner and overlap there, so the entry
        // screen gets a handle on each to show the one for the chosen mode.
        var deathMatch = Badge("V77_MainMenu_2_14", Theme.Amber).Fading().Out(out entry.deathMatchGroup);
        var royale = Badge("V77_MainMenu_2_15", Theme.Teal).Fading().Pin(Anchor.Left).Out(out entry.royaleGroup);
        var banner = Box("Banner").Sized(260, 40).Child(deathMatch.Pin(Anchor.Left), royale);
        return Menus.SubPage(
            "MP_ENTRY_TITLE",
            menu.ButtonPressBackToModeSelect,
            banner,
            Column(
                    Choice("MP_ENTRY_FIND", "MP_ENTRY_FIND_ABOUT", menu.ButtonPressFindGame, Icons.Search),
                    Choice("MP_ENTRY_CREATE", "MP_ENTRY_CREATE_ABOUT", menu.ButtonPressCreateGame, Icons.Globe),
                    Choice("MP_ENTRY_LAN", "MP_ENTRY_LAN_ABOUT", menu.ButtonPressCreateLANGame, Icons.People)
                )
                .Wide(900)
                .Wrapping(),
            Spacer()
        );
    }

    /// <summary>A way on, with a line on where it leads.</summary>
    static Template Choice(Words name, Words about, Action chosen, Sprite icon) =>
        ListRow(
            chosen,
            Icon(icon, 44, Theme.Amber),
            Column(Strong(name).FontSize(30), Note(about)).Gap(4).Grow(),
            Icon(Icons.ChevronRight, 32, Theme.Muted)
        );

    /// <summary>
    /// The radio answers are written Ui.Choice because this class has its own Choice, a list row,
    /// which hides the imported one. The first region starts on, in step with no other being set,
    /// so there is an answer before the player touches anything.
    /// </summary>
    static Template RegionSelect(MultiplayerMenu_PC menu) =>
        Menus.SubPage(
            "MP_REGION_TITLE",
            menu.BackFromRegionSelect,
            Text("MP_REGION_ABOUT"),
            Panel(
                    Choices(
                        Ui.Choice("MP_REGION_US", isOn: true, menu.ToggleRegionCreateSelectUS),
                        Ui.Choice("MP_REGION_EU", changed: menu.ToggleRegionCreateSelectEU),
                        Ui.Choice("MP_REGION_PA", changed: menu.ToggleRegionCreateSelectPA)
                    ),
                    PrimaryButton("MP_REGION_CONTINUE", menu.ButtonPressContinuePastRegionSelect, Icons.Play)
                        .Centered()
                        .Tall(76)
                )
                .Gap(24)
                .Wide(760),
            Spacer()
        );
}
