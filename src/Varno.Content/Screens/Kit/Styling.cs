namespace Varno.Content.Screens.Kit;

/// <summary>How a widget looks and appears, and ways to reach its components while building it.</summary>
public static class Styling
{
    public static Template Set<T>(this Template widget, Action<T> change)
        where T : class
    {
        change(widget.Require<T>());
        return widget;
    }

    /// <summary>Hands back its component of a type, or the first one below it, for a screen's script to refer to.</summary>
    public static Template Out<T>(this Template widget, out T component)
        where T : class
    {
        component = widget.GetInChildren<T>(includeInactive: true) ?? widget.Require<T>();
        return widget;
    }

    extension(Template widget)
    {
        public Template Colored(Color color) => widget.Set<Graphic>(graphic => graphic.Color = color);

        public Template FontSize(float size) => widget.Set<Label>(label => label.Size = size);

        /// <summary>Never wraps; shrinks instead.</summary>
        public Template OneLine() => widget.Set<Label>(label => (label.Wrap, label.ShrinkToFit) = (false, true));

        /// <summary>Gives text a dark rim, for standing straight on the scene.</summary>
        public Template Outlined() => widget.Set<Label>(label => label.Outline = Theme.Ink);

        public Template Disabled() => widget.Set<Selectable>(control => control.Interactable = false);

        /// <summary>Adds a canvas group, shown or hidden and locked.</summary>
        public Template Fading(bool shown = true) =>
            widget.With(
                new CanvasGroup
                {
                    Alpha = shown ? 1 : 0,
                    Interactable = shown,
                    BlocksPointer = shown,
                }
            );

        /// <summary>Fades in from an offset whenever it appears.</summary>
        public Template Enter(float x = 0, float y = 0, float delay = 0) =>
            widget.With(new Entrance { From = new(x, y), Delay = delay });

        /// <summary>Its children slide in one after another.</summary>
        public Template Cascade(float x = -36, float y = 0)
        {
            const float Step = 0.04f; // seconds
            foreach (var child in widget.Children)
                child.Add(new Entrance { From = new(x, y), Delay = child.SiblingIndex * Step });
            return widget;
        }
    }
}
