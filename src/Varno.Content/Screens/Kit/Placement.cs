namespace Varno.Content.Screens.Kit;

/// <summary>Where a widget goes and how big it is. A size of 0 fits the content, or spans the column it is in.</summary>
public static class Placement
{
    extension(Template widget)
    {
        /// <summary>Holds it to a point of its parent, with an offset whose y is up.</summary>
        public Template Pin(Vector2 anchor, float x = 0, float y = 0) =>
            widget.Set<UiRect>(rect => rect.Pin(anchor, new(x, y)));

        /// <summary>Pins it to a corner or edge, the usual margin in from it.</summary>
        public Template Dock(Vector2 anchor, float margin = Theme.ScreenMargin) =>
            widget.Set<UiRect>(rect => rect.Pin(anchor, (Vector2.One - 2 * anchor) * margin));

        public Template Fill(Edges margin = default) => widget.Set<UiRect>(rect => rect.Stretch(margin));

        /// <summary>Spans its parent's width, at the top, centre or bottom.</summary>
        public Template Across(Vector2 anchor, float y = 0) =>
            widget
                .Pin(anchor, 0, y)
                .Set<UiRect>(rect =>
                    (rect.AnchorMin, rect.AnchorMax) = (rect.AnchorMin with { X = 0 }, rect.AnchorMax with { X = 1 })
                );

        public Template Sized(float width, float height) => widget.Wide(width).Tall(height);

        public Template Wide(float width) => widget.Set<UiRect>(rect => rect.Size = rect.Size with { X = width });

        public Template Tall(float height) => widget.Set<UiRect>(rect => rect.Size = rect.Size with { Y = height });

        /// <summary>Takes a share of the spare room of its row or column.</summary>
        public Template Grow(float share = 1) => widget.Set<UiRect>(rect => rect.Grow = share);

        /// <summary>Keeps its own anchors inside a row or column.</summary>
        public Template Floating() => widget.Set<UiRect>(rect => rect.IgnoreLayout = true);

        public Template Gap(float gap) => widget.Set<LayoutGroup>(group => group.Gap = gap);

        public Template Pad(Edges padding) => widget.Set<LayoutGroup>(group => group.Padding = padding);

        /// <summary>Makes a row's children as tall as the row, or with false a column's only as wide as they need.</summary>
        public Template Stretched(bool stretch = true) => widget.Set<StackLayout>(stack => stack.Stretch = stretch);

        /// <summary>Aligns a label's text, or a group's children.</summary>
        public Template Align(Vector2 anchor) =>
            widget.Has<Label>()
                ? widget.Set<Label>(label => label.Align = anchor)
                : widget.Set<LayoutGroup>(group => group.Align = anchor);

        public Template Centered() => widget.Align(Anchor.Center);
    }
}
