/*
 * Turns the list in CheatCodes into buttons, once for the overlay and once for the escape menu's
 * page. Both take the same CheatCodes, and Overlay also stores its panel, grid, toggle label and
 * sound there, so that the toggle can work on them.
 */
using Varno.Content.Screens.Kit;
using Varno.Content.Sounds;
using Varno.Content.Sounds.Kit;
using Varno.Game.Cheats;
using Varno.Game.Platform.Debugging;
using static Varno.Content.Screens.Kit.Ui;

namespace Varno.Content.Screens.Pause;

/// <summary>The testers' cheats: a panel over the game for the mouse, and a page of the escape menu for keys and pads.</summary>
public static class CheatScreens
{
    const int SortOrder = 400;

    static readonly Sound Jingle = Synth.Effect("Cheat", 0.4f, Patches.Blip.Run("C5 G5 C6", 0.05f));

    public static Template Overlay(CheatCodes cheats)
    {
        var buttons = Grid(2, Buttons(cheats).Select(PointerOnly)).Inactive();
        var toggle = PointerOnly(Button(Plain("Cheats False"), cheats.toggleCheats)).Out(out cheats.toggleLabel);
        var panel = Column(toggle, buttons).Wide(340).Pin(Anchor.TopLeft, 36, -260).Inactive();
        (cheats.panel, cheats.buttons, cheats.cheatAudio) = (panel, buttons, Speakers.Interface(Jingle));
        // The frame rate's label stands beside the panel, not in it, so it does not vanish with
        // the panel, which starts inactive.
        return Canvas(
                "Cheats",
                SortOrder,
                panel,
                Strong().FontSize(22).Outlined().Dock(Anchor.TopLeft, 6).Out(out Label rate)
            )
            .With(cheats.cheatAudio, cheats, new FPSCounter { label = rate });
    }

    public static Template Page(CheatCodes cheats, Action back) =>
        Menus.SubPage("PAUSE_CHEATS", back, Grid(4, Buttons(cheats)), Spacer());

    public static Template OnlyInCheatMode(Template widget) =>
        widget.With(
            new PL_BuildSpecific { m_BuildType = PL_BuildSpecific.EBuild.AnyDebug, enableWithCheatMode = true }
        );

    /// <summary>
    /// The query is lazy and builds new buttons for each caller. A press applies the cheat first
    /// and then runs cheatSound, in the order in which the delegates are added.
    /// </summary>
    static IEnumerable<Template> Buttons(CheatCodes cheats) =>
        cheats.All.Select(cheat => Button(Plain(cheat.Code), cheat.Apply + cheats.cheatSound).Centered());

    /// <summary>
    /// Keeps keys and pads from moving the selection onto the overlay's buttons during play.
    /// </summary>
    static Template PointerOnly(Template button) =>
        button.Tall(46).Set<Selectable>(control => control.Navigable = false);
}
