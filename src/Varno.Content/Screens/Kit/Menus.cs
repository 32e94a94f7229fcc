using Varno.Game.Platform.Menus;
using static Varno.Content.Screens.Kit.Ui;

namespace Varno.Content.Screens.Kit;

/// <summary>Makes screens into the pages of a menu, which an animator's bools show and hide.</summary>
public static class Menus
{
    /// <summary>Puts it on the menu stack while it shows, starting on the control marked <see cref="First"/>.</summary>
    /// <param name="back">What Escape and the pad's cancel button do.</param>
    public static Template AsPage(this Template screen, Action? back, bool isModal = false)
    {
        var first =
            screen.GetInChildren<PLUI_ControlledMenuDefaultItem>(includeInactive: true)?.Object.OrNull()
            ?? screen.GetInChildren<Selectable>()?.Object;
        screen.GetOrAdd<NavigationScope>();
        screen.GetOrAdd<CanvasGroup>();
        return screen.With(
            new MenuPage
            {
                back = back,
                isModal = isModal,
                m_goDefaultUIElement = first,
            }
        );
    }

    public static Template First(this Template control) => control.With<PLUI_ControlledMenuDefaultItem>();

    /// <summary>Moving off either end of a column of controls leads to its other end.</summary>
    public static Template Wrapping(this Template column)
    {
        var controls = column.GetAllInChildren<Selectable>();
        (controls[0].Up, controls[^1].Down) = (controls[^1], controls[0]);
        return column;
    }

    /// <summary>A full page with a way back at its foot.</summary>
    public static Template SubPage(Words title, Action back, params IEnumerable<Template> body) =>
        Page(title, [.. body, Row(Button("ID_BACK", back, Icons.Back).Centered().Wide(320))]).AsPage(back);

    /// <summary>A question about something that cannot be undone, which starts on the safe answer.</summary>
    public static Template Warning(Words title, Words message, Words accept, Action accepted, Action declined) =>
        Dialog(title, message, DangerButton(accept, accepted), Button("ID_CANCEL", declined).First())
            .AsPage(declined, isModal: true);

    /// <summary>Adds an animator with a bool for each of these descendants, which is active while its bool is set.</summary>
    public static Template Showing(this Template root, params (string Flag, Template Part)[] parts)
    {
        const float Instant = 0.01f;
        var graph = new StateGraph();
        foreach (var (index, (flag, part)) in parts.Index())
        {
            var path = part.Named(flag["show".Length..]).Inactive().Path[(root.Path.Length + 1)..];
            (index > 0 ? graph.Layer() : graph)
                .State("Hidden", new Clip("Hide", Instant).Show(path, (0, false)))
                .State("Shown", new Clip("Show", Instant).Show(path, (0, true)))
                .Toggle("Hidden", "Shown", flag);
        }
        return root.With(new Animator(graph) { Unscaled = true });
    }

    /// <summary>A clip that fades the canvas group at a path.</summary>
    public static Clip Fade(string path, float from, float to, float seconds) =>
        new Clip("Fade", seconds).Key(path, (CanvasGroup group) => group.Alpha, (0, from), (seconds, to));
}
