using Varno.Content.Screens.Kit;
using Varno.Game.Hud;
using Varno.Game.Missions.Race;
using Varno.Game.Session.Widgets;
using static Varno.Content.Screens.Kit.Ui;

namespace Varno.Content.Screens.Hud;

/// <summary>
/// The race's panel under the clock: the player's position, the lap and the race time, and below them a tag for
/// each racer who has reached the leader's last point, with the gap to the leader.
/// </summary>
public static class RaceHud
{
    const float PanelWidth = 330;

    /// <summary>What the figures read until the race gives them theirs.</summary>
    const string Unknown = "-";

    public static Template Canvas()
    {
        var hud = new RaceTrackCanvas { raceTag = Tag(Theme.Cream), playerRaceTag = Tag(Theme.Teal) };
        var panel = Column(
                Stat("Position_Group", "P_Ammount", "HUD_RACE_POSITION"),
                Stat("Lap_Group", "Lap_Ammount", "HUD_RACE_LAP"),
                Stat("Time_Group", "Time_Ammount", "HUD_RACE_TIME"),
                Column().Named("SplitsGroup").Gap(4)
            )
            .Named("TopTopLeftWhiteBG")
            .Gap(8);
        var screen = new Template("RaceTrackCanvas")
            .With(new UiRect())
            .Fill()
            .Child(Panel(panel).Named("TopLeftGroup").Pad((18, 12)).Wide(PanelWidth).Pin(Anchor.TopLeft, 40, -130))
            .With(hud);
        return Ui.Canvas("RaceTrackCanvasWrapper", sortOrder: 4, screen)
            .Fading()
            .With(new ChildCanvasEnabler { childTransform = screen })
            .With<HiddenUnderScreens>();
    }

    static Template Stat(string group, string value, string caption) =>
        Row(Caption(caption).Colored(Theme.Muted), Heading(Plain(Unknown)).FontSize(40).OneLine().Named(value))
            .Named(group)
            .Gap(10);

    static Template Tag(Color tint) =>
        Chip(
                Strong().FontSize(24).OneLine().Wide(34).Named("Position_Text").Colored(tint),
                Text().FontSize(24).OneLine().Named("RacerName_Text").Colored(tint),
                Spacer(),
                Strong().FontSize(24).OneLine().Named("Split_Text").Colored(tint)
            )
            .Named("RaceTag")
            .Pad((12, 4))
            .Wide(PanelWidth - 36);
}
