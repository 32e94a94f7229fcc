namespace Varno.Content.Characters;

/// <summary>A person's colouring, hair and clothes; it fits any <see cref="Build"/>. Vary one with <c>with</c>.</summary>
public sealed record Look
{
    public Color Skin { get; init; } = Color.Hex(0xE0A878);
    public Color Hair { get; init; } = Color.Hex(0x3A2820);
    public Color Top { get; init; } = Color.Hex(0xE8E4D8);

    /// <summary>What shows under an open or sleeveless top, and its stripes.</summary>
    public Color Shirt { get; init; } = Color.Hex(0xF4F0E6);
    public Color Legs { get; init; } = Color.Hex(0x3C4658);
    public Color Shoes { get; init; } = Color.Hex(0x2A2426);
    public Color Hat { get; init; } = Color.Hex(0x40444E);

    /// <summary>Ties, scarves, sashes, hat bands and bags.</summary>
    public Color Accent { get; init; } = Color.Hex(0x8A5A3A);

    public HairStyle HairStyle { get; init; } = HairStyle.Short;
    public Headwear Headwear { get; init; }
    public TopStyle TopStyle { get; init; }
    public Cover Sleeves { get; init; } = Cover.Full;
    public Cover Trousers { get; init; } = Cover.Full;
    public Gear Gear { get; init; }
}
