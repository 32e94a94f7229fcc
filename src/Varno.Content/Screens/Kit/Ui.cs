namespace Varno.Content.Screens.Kit;

/// <summary>
/// The widgets that all screens are made of. Each is a template that fits its content, or spans its column; place and
/// adjust it with <see cref="Placement"/> and <see cref="Styling"/>.
/// </summary>
public static partial class Ui
{
    public static Template Canvas(string name, int sortOrder, params IEnumerable<Template> children) =>
        new Template(name).With(new UiRect(), new Canvas { SortOrder = sortOrder }).Child(children);

    /// <summary>A canvas that stands in the scene, facing its object's -z.</summary>
    public static Template WorldCanvas(string name, float unitsPerMetre, params IEnumerable<Template> children) =>
        Canvas(name, 0, children).Set<Canvas>(canvas => canvas.WorldSpace = true).Scaled(1 / unitsPerMetre);

    /// <summary>An empty layer as big as its parent, whose children are pinned one by one.</summary>
    public static Template Group(string name, params IEnumerable<Template> children) =>
        new Template(name).With(UiRect.Fill()).Child(children);

    public static Template Column(params IEnumerable<Template> children) =>
        Box("Column", new StackLayout { Gap = Theme.Gap }).Child(children);

    public static Template Row(params IEnumerable<Template> children) => Box("Row", RowLayout()).Child(children);

    public static Template Grid(int columns, params IEnumerable<Template> children) =>
        Box("Grid", new GridLayout { Columns = columns, Gap = Theme.Gap }).Child(children);

    /// <summary>Takes up the spare room of a row or column.</summary>
    public static Template Spacer() => Box("Spacer").Grow();

    public static Template Space(float size) => Box("Space").Sized(size, size);

    public static Template Divider() => Block(Theme.Hairline).Named("Divider").Tall(2);

    /// <summary>A flat patch of colour.</summary>
    public static Template Block(Color color, float radius = 0) =>
        Box("Block", new Image { Color = color, Radius = radius });

    public static Template Icon(Sprite? sprite, float height = 36, Color? color = null) =>
        Box("Icon", new Image { Sprite = sprite, Color = color ?? Theme.Cream }).Tall(height);

    /// <summary>A key or pad glyph in its own colours.</summary>
    public static Template Glyph(Sprite sprite, float height = 40) => Icon(sprite, height, Color.White).Named("Glyph");

    public static Template Spinner(float size = 56) =>
        Icon(Icons.Spinner, size, Theme.Amber).Named("Spinner").With<Spinner>();

    /// <summary>A sunken bar whose child "Fill" is the image to fill.</summary>
    public static Template Bar(Color color, float fill = 1) =>
        Block(Theme.Well, Theme.Round)
            .Named("Bar")
            .Tall(14)
            .Child(Block(color, Theme.Round).Named("Fill").Fill().Set<Image>(image => image.Fill = fill));

    /// <summary>A ring whose child "Fill" is the image to fill, clockwise.</summary>
    public static Template Ring(Color color, float size, float fill = 1)
    {
        Image Band(Color band) =>
            new()
            {
                Color = band,
                Radius = Theme.Round,
                Border = size / 8,
                FillMode = FillMode.Clockwise,
            };
        return Box("Ring", Band(Theme.Well))
            .Sized(size, size)
            .Child(Box("Fill", Band(color)).Fill().Set<Image>(image => image.Fill = fill));
    }

    /// <summary>A small coloured tag, such as a price or "new".</summary>
    public static Template Badge(Words words, Color color) =>
        Row(Caption(words).Colored(Theme.Navy).FontSize(19))
            .Named("Badge")
            .Pad((12, 4))
            .With(new Image { Color = color, Radius = 6 });

    /// <summary>A bare UI object with the given components.</summary>
    public static Template Box(string name, params ReadOnlySpan<Component> components) =>
        new Template(name).With(new UiRect()).With(components);

    static StackLayout RowLayout(float padding = 0) =>
        new()
        {
            Horizontal = true,
            Gap = 16,
            Align = Anchor.Left,
            Stretch = false,
            Padding = (padding, 0),
        };
}
