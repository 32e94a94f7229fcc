/*
 * Shows the interface kit in three scenes: working widgets, a dialog over docked labels, and all
 * icons beside a choice of input glyphs. Each scene composes its widgets and passes them to Show,
 * which wraps them in a canvas and adds the camera and the input objects they need. The helpers
 * after Show each build one column or panel of the first scene. The texts are sample data, and no
 * handlers are attached to the buttons here.
 */
using Varno.Content.Screens.Kit;
using static Varno.Content.Screens.Kit.Ui;

namespace Varno.Dev.Scenes;

/// <summary>Every widget, icon and glyph of the kit, to look at and to try.</summary>
static class WidgetGallery
{
    /// <summary>
    /// Mixes bold, italic, colour, inline glyphs and characters beyond ASCII, so that one paragraph
    /// exercises the text renderer's tags, line wrapping and font coverage together.
    /// </summary>
    const string Briefing =
        "Cross the <b>harbour bridge</b> without being <color=#FFB000>seen</color>. Hold <quad class=\"key_leftshift\"> "
        + "to run, <quad class=\"key_mouse1\"> to aim, and <i>never</i> forget <quad class=\"btn_confirm\">. Größe → Жук ☃";

    [Scene("Widgets")]
    static IEnumerable<Template> Widgets() =>
        Show(
            Page(Plain("Widget gallery"), Row(Buttons(), Settings(), Missions()).Gap(28).Stretched().Grow()),
            Row(Hint(Glyphs.Of("btn_confirm"), Plain("Select")), Hint(Glyphs.Of(Key.Escape), Plain("Back")))
                .Gap(36)
                .Pin(Anchor.BottomRight, -96, 36)
        );

    /// <summary>
    /// The dialog is passed last, after the chip and the heading, and offers a plain button beside
    /// a dangerous one so that the two styles can be compared.
    /// </summary>
    [Scene("WidgetDialog")]
    static IEnumerable<Template> WidgetDialog() =>
        Show(
            Chip(
                    Slash(58),
                    Column(Caption(Plain("First hit")), Strong(Plain("Cross the bridge unseen")).FontSize(32)).Gap(0)
                )
                .Dock(Anchor.TopLeft),
            Heading(Plain("¥ 12,450")).Outlined().Dock(Anchor.TopRight),
            Dialog(
                Plain("Delete this save?"),
                Plain("Slot 2 holds eleven hours of work. Once it is gone, nobody can bring it back."),
                Button(Plain("Keep it")),
                DangerButton(Plain("Delete"), icon: Icons.Trash)
            )
        );

    [Scene("WidgetIcons")]
    static IEnumerable<Template> WidgetIcons()
    {
        // Reflection picks up every public field of Icons, so a new icon appears without a change
        // here. Reading with a null target works only for static fields, and the cast needs a
        // Sprite, so a public field of another kind would make the scene throw.
        var icons = typeof(Icons)
            .GetFields()
            .Select(field =>
                Column(Icon((Sprite)field.GetValue(null)!, 64), Note(Plain(field.Name)).FontSize(18).OneLine())
                    .Stretched(false)
                    .Centered()
            );
        // Split later cuts this at single spaces. Each piece but the last must therefore end in a
        // space, or two names run together, and a doubled space would yield an empty name.
        const string Classes =
            "key_w key_space key_escape key_return key_leftshift key_keypad7 key_digit1 key_uparrow key_mouse0 key_mouse1 key_mouse2 "
            + "btn_confirm btn_cancel btn_face_left btn_face_top btn_start btn_map btn_home btn_shoulder_left_top "
            + "btn_shoulder_right_bottom btn_stickclick_left btn_dpad_up btn_primary_left stk_secondary stk_dpad";
        return Show(
            Page(
                Plain("Icons and glyphs"),
                Grid(13, icons).Gap(22),
                Divider(),
                Row(Classes.Split(' ').Select(name => Glyph(Glyphs.Of(name), 44))).Gap(12)
            )
        );
    }

    /// <summary>
    /// Wraps widgets in a canvas and yields what a scene needs to show and operate them. As an
    /// iterator it does nothing until it is enumerated, though its arguments have been built by
    /// then.
    /// </summary>
    static IEnumerable<Template> Show(params Template[] widgets)
    {
        // The canvas is built before the event object, which needs its first button, but is
        // yielded after it. Where there is no button, as on the icon page, FirstSelected is null.
        var canvas = Canvas("Gallery", 0, widgets);
        yield return new Template("Camera").With(new Camera { IsMain = true, Background = Color.Hex(0x2A93A5) });
        yield return new Template("UiEvents").With(
            new UiEvents { FirstSelected = canvas.GetInChildren<Button>()?.Object },
            new InputModule()
        );
        yield return canvas;
    }

    /// <summary>
    /// Puts the button styles in one column, with disabled ones among them, then a ring, a spinner
    /// and two bars at fixed fractions, since nothing here drives them.
    /// </summary>
    static Template Buttons() =>
        Column(
                MenuButton(Plain("Continue")),
                MenuButton(Plain("New game")),
                MenuButton(Plain("Multiplayer")).Disabled(),
                Divider(),
                Button(Plain("Options"), icon: Icons.Gear),
                PrimaryButton(Plain("Accept mission"), icon: Icons.Check),
                DangerButton(Plain("Quit"), icon: Icons.Power),
                Button(Plain("Locked"), icon: Icons.Lock).Disabled(),
                Row(
                    IconButton(Icons.ChevronLeft),
                    IconButton(Icons.ChevronRight),
                    Spacer(),
                    Ring(Theme.Teal, 64, 0.7f),
                    Spinner()
                ),
                Spacer(),
                Bar(Theme.Red, 0.35f),
                Bar(Theme.Amber, 0.8f)
            )
            .Wide(440)
            .Cascade();

    /// <summary>
    /// Each tab is a pair of title and page. The pages are named after their tabs in plain text,
    /// which gives their objects stable names whatever the title shows.
    /// </summary>
    static Template Settings() =>
        Panel(
                Header(Plain("Options")),
                Tabs(
                    (
                        Plain("Sound"),
                        Column(
                                Slider(Plain("Music"), 0, 1, 0.6f),
                                Slider(Plain("Effects"), 0, 1, 0.9f),
                                Toggle(Plain("Subtitles"), isOn: true),
                                Toggle(Plain("Mute in the background")),
                                Caption(Plain("Difficulty")).Tall(44).Align(Anchor.BottomLeft),
                                Choices(Choice(Plain("Easy")), Choice(Plain("Normal"), isOn: true)),
                                InputField(Plain("Say something…"))
                            )
                            .Gap(8)
                            .Named("Sound")
                    ),
                    (Plain("Controls"), Column(Toggle(Plain("Invert the camera"))).Named("Controls")),
                    (Plain("Video"), Column(Toggle(Plain("Depth of field")).Disabled()).Named("Video"))
                )
            )
            .Grow();

    /// <summary>
    /// Range takes a start and a count, so the rows are numbered 1 to 12.
    /// </summary>
    static Template Missions() =>
        Panel(
                Header(Plain("Missions"), Badge(Plain("3 new"), Theme.Teal)),
                Inset(Text(Plain(Briefing)).FontSize(25)),
                List(Enumerable.Range(1, 12).Select(Mission)).Grow()
            )
            .Grow();

    /// <summary>
    /// Derives a whole row from its number: even ones get the skull and odd ones the flag, and the
    /// pay is 750 times the number. Row 4 shows a skull and 3,000 yen, grouped as the current
    /// culture does it, and its object is named Contract4.
    /// </summary>
    static Template Mission(int number) =>
        ListRow(
                null,
                Icon(number % 2 == 0 ? Icons.Skull : Icons.Flag, 40),
                Column(Strong(Plain($"Contract {number}")), Note(Plain("Old Harbour"))).Gap(0).Grow(),
                Strong(Plain($"¥ {number * 750:N0}")).Colored(Theme.Amber)
            )
            .Named($"Contract{number}");
}
