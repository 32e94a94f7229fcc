using Varno.Content.Screens.Kit;
using Varno.Game.Multiplayer.Scores;
using static Varno.Content.Screens.Kit.Ui;

namespace Varno.Content.Screens.Hud;

/// <summary>The scoreboard, with the rows and the kill feed that show in a match.</summary>
public static class MatchHud
{
    const float BelowThePurse = 104;

    public static Template Board()
    {
        var rows = Column()
            .Named("TagBlueWrapper")
            .Gap(6)
            .Wide(360)
            .Pin(Anchor.TopRight, -Theme.ScreenMargin, -BelowThePurse);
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
        return new Template("ScoreBoard").With(new NetIdentity(), board).Child(canvas.Inactive());
    }

    static Template PlayerRow()
    {
        var row = new PlayerTagListener();
        return Chip(
                Strong().FontSize(24).OneLine().Literal().Grow().Out(out row.playerName),
                Heading().FontSize(28).Colored(Theme.Amber).Out(out row.playerKills)
            )
            .Pad((18, 6))
            .With(row);
    }
}
