/*
 * Builds the scoreboard shown during a match and the screen that ends it. Both methods create
 * their component first, let the layout fill its fields, and attach it to an object that stays
 * active while the visible part starts inactive. Rows are not laid out here: each component
 * receives a row template and an empty column to put rows in. PlayerRow and FinalRow both use
 * PlayerTagListener, but only the final row has a label for deaths.
 */
using Varno.Content.Screens.Kit;
using Varno.Game.Multiplayer.GameOver;
using Varno.Game.Multiplayer.Scores;
using Varno.Game.Session.Widgets;
using static Varno.Content.Screens.Kit.Ui;

namespace Varno.Content.Screens.Hud;

/// <summary>The scoreboard, with the rows and the kill feed that show in a match, and the screen that ends it.</summary>
public static class MatchHud
{
    public static Template Board()
    {
        var rows = Column()
            .Named("TagBlueWrapper")
            .Gap(6)
            .Wide(360)
            .Pin(Anchor.TopRight, -Theme.ScreenMargin, -Theme.ScreenMargin);
        // Has to exist before the canvas, whose labels and notice are written into its fields as
        // they are built.
        var board = new ScoreBoard { playerTagTemplate = PlayerRow(), rows = rows };
        var canvas = Canvas(
            "MultiplayerCanvas",
            sortOrder: 4,
            rows,
            Strong()
                .Named("EventsText")
                .FontSize(24)
                .Outlined()
                .Literal()
                .Dock(Anchor.TopLeft)
                .Out(out board.notificationText),
            Chip(
                    Markers.Disc(Icons.Skull, Theme.Red, 44),
                    Heading().Named("KillText").FontSize(32).Literal().Out(out board.propsText)
                )
                .Named("KillCanvasGroup")
                .Pin(Anchor.Top, 0, -136)
                .AsNotice(out board.props)
        );
        board.guiCanvas = canvas;
        // The board and its network identity are on the root, so the hidden canvas does not switch
        // them off.
        return new Template("ScoreBoard").With(new NetIdentity(), board).Child(canvas.Inactive());
    }

    const float FinalRowWidth = 720;
    /// <summary>
    /// Shared by the captions and the final rows, which keeps the figures under their headings.
    /// </summary>
    const float FigureWidth = 130;

    public static Template GameOver()
    {
        // The row template is built once here, and the column below starts empty.
        var screen = new MultiplayerGameOverCanvas { playerTagTemplate = FinalRow() };
        var rows = Column().Named("PlayerTags").Gap(8);
        var content = Column(
                Caption("MP_GAMEOVER_WINNER").Centered(),
                Ui.Title().Named("Text_Winner").Colored(Theme.Amber).Centered().Literal().Out(out screen.winnerText),
                Divider(),
                FigureRow(Caption("MP_GAMEOVER_PLAYER"), Caption("MP_GAMEOVER_KILLS"), Caption("MP_GAMEOVER_DEATHS")),
                rows
            )
            .Named("Content")
            .Gap(14);
        // Starts hidden as a whole. Players' names in it are literal, in the winner's line and in
        // the rows, so that tags in a name are not read as formatting.
        var group = Group(
                "GameOverCanvasGroup",
                Scrim(0.78f),
                Column(
                        MissionScreens.Banner("MP_GAMEOVER_TITLE", Theme.Teal),
                        Panel(content).Named("Details_Panel").Wide(FinalRowWidth + 64).Enter(0, -36, delay: 0.1f),
                        // Escape leaves as the button does, so its cap stands on the button, not in a line of its own
                        // that said the button's words again.
                        ButtonRow(PrimaryButton("MP_GAMEOVER_BACK", screen.backToMenuPressed, Glyphs.Of(Key.Escape)))
                    )
                    .Gap(24)
                    .Centered()
            )
            .AsPage(back: null)
            .Inactive();
        screen.playerTagParent = rows;
        // The sort order puts it over the scoreboard at 4 and the death screen at 22, so the
        // result covers both. The enabler refers to the hidden group but sits on the active
        // canvas, as the screen does.
        return Canvas("MultiplayerGameOverCanvas", sortOrder: 30, group)
            .With(new ChildCanvasEnabler { childTransform = group }, out screen.parentEnabler)
            .With(screen);
    }

    // The winner's row comes first, and the name column takes what the figures leave.
    static Template FinalRow()
    {
        var row = new PlayerTagListener();
        // The padding takes 36 and the two figures 260 of the 720, so the growing name gets at
        // most 424, less the gaps.
        var final = Chip(
                Strong().Named("PlayerNameText").FontSize(28).OneLine().Literal().Grow().Out(out row.playerName),
                Heading()
                    .Named("KillCountText")
                    .FontSize(30)
                    .Colored(Theme.Amber)
                    .Centered()
                    .Wide(FigureWidth)
                    .Out(out row.playerKills),
                Heading().Named("DeathCountText").FontSize(30).Centered().Wide(FigureWidth).Out(out Label deaths)
            )
            .Pad((18, 8))
            .Wide(FinalRowWidth)
            .With(row);
        // PlayerRow leaves this field unset, so code that writes deaths has to allow for a row
        // without the label.
        row.playerDeaths = deaths;
        return final;
    }

    /// <summary>
    /// Repeats the side padding of 18 and the width of a final row; change them together, or the
    /// captions drift from their columns.
    /// </summary>
    static Template FigureRow(Template name, Template kills, Template deaths) =>
        Row(name.Grow(), kills.Centered().Wide(FigureWidth), deaths.Centered().Wide(FigureWidth))
            .Pad((18, 0))
            .Wide(FinalRowWidth);

    static Template PlayerRow()
    {
        // A new listener for each template, filled by the labels and then attached to the chip
        // that holds them.
        var row = new PlayerTagListener();
        return Chip(
                Strong().FontSize(24).OneLine().Literal().Grow().Out(out row.playerName),
                Heading().FontSize(28).Colored(Theme.Amber).Out(out row.playerKills)
            )
            .Pad((18, 6))
            .With(row);
    }
}
