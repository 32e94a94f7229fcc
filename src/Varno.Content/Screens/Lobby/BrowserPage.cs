/*
 * Builds the page where players look for a match, and the row template for its results. Build
 * wires the tabs and the refresh button to the menu component, and gives the browser component the
 * places it works with: the region tabs, the list's content, the empty note and a row. Heads and
 * GameRow take their widths from Columns, so headings and cells must keep the same order.
 */
using Varno.Content.Screens.Kit;
using Varno.Game.Multiplayer.Browser;
using Varno.Game.Multiplayer.Menus;
using static Varno.Content.Screens.Kit.Ui;

namespace Varno.Content.Screens.Lobby;

/// <summary>The game browser: online or on this network, the region, and a row for each match found.</summary>
public static class BrowserPage
{
    public static Template Build(MultiplayerMenu_PC menu, MultiplayerGameList_PC browser)
    {
        var lists = TabBar(
            Tab("MP_FIND_ONLINE", new Toggle { IsOn = true, Changed = menu.ToggleSelectOnline }).First(),
            Tab("MP_FIND_LAN", new Toggle { Changed = menu.ToggleSelectLan })
        );
        var regions = TabBar(
                Tab("MP_REGION_US", new Toggle { IsOn = true, Changed = menu.ToggleListSelectUS }),
                Tab("MP_REGION_EU", new Toggle { Changed = menu.ToggleListSelectEU }),
                Tab("MP_REGION_PA", new Toggle { Changed = menu.ToggleListSelectPA })
            )
            .Named("Regions")
            .Wide(780);
        browser.sortGroup = regions;
        var list = List().Grow();
        // Rows belong under "Content", the column that scrolls. The empty note is a child of the
        // list itself, so it is not one of the rows.
        browser.listParent = list.At("Content");
        var empty = Note("MP_FIND_EMPTY").Pin(Anchor.Center).Floating();
        browser.emptyNote = empty;
        // This row is not placed on the page; the browser holds it as the pattern for a match.
        browser.gameListItem = GameRow();
        // Each tab bar gets its own ToggleGroup, which keeps the choice of region apart from
        // online or LAN.
        return Menus.SubPage(
            "MP_FIND_TITLE",
            menu.ButtonPressBackOutOfFindGame,
            Row(
                lists.With<ToggleGroup>().Wide(560),
                regions.With<ToggleGroup>(),
                Spacer(),
                Button("MP_FIND_REFRESH", menu.ButtonPressRefresh, Icons.Refresh)
            ),
            Panel(Heads(), Divider(), list.Child(empty)).Gap(12).Grow()
        );
    }

    /// <summary>
    /// The last box has no caption but holds the status column's width, so that the captions before
    /// it stay in line.
    /// </summary>
    static Template Heads() =>
        Row(
                Caption("MP_FIND_MATCH").Grow(),
                Caption("MP_SETTINGS_MAP").Wide(Columns.Map),
                Caption("MP_FIND_CIVILIANS").Wide(Columns.Crowd),
                Caption("MP_FIND_PLAYERS").Wide(Columns.Players),
                Box("Status").Wide(Columns.Status)
            )
            .Pad((24, 0));

    /// <summary>The widths of the columns that each row lines up under.</summary>
    static class Columns
    {
        /// <summary>
        /// The fixed columns add up to 420 + 130 + 150 + 150 = 850; the match name grows into what
        /// is left.
        /// </summary>
        public const float Map = 420;
        public const float Crowd = 130;
        public const float Players = 150;
        public const float Status = 150;
    }

    /// <summary>One match: its name and mode, map, crowd, players and whether it can be joined.</summary>
    static Template GameRow()
    {
        var item = new MPJoinGameListItem_PC();
        var row = ListRow(
                null,
                Column(
                        Strong().Named("Text_GameName").OneLine().Out(out item.gameName),
                        Note().Named("Text_Mode").Out(out item.modeText)
                    )
                    .Gap(2)
                    .Grow(),
                Text().Named("Text_MapName").OneLine().Wide(Columns.Map).Out(out item.mapName),
                Text().Named("Text_CivCount").Wide(Columns.Crowd).Out(out item.civCount),
                Text().Named("Text_PlayerCount").Wide(Columns.Players).Out(out item.playerCount),
                Strong().Named("Text_Status").Colored(Theme.Teal).Wide(Columns.Status).Out(out item.statusText)
            )
            .Named("GameRow")
            .Out(out item.thisBut);
        // Names of matches are shown as typed, tags included. The loop must follow the building of
        // the row, since it reaches only labels already in it.
        foreach (var label in row.GetAllInChildren<Label>())
            label.RichText = false;
        return row.With(item);
    }
}
