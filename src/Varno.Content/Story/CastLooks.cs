using Varno.Content.Characters;
using static Varno.Engine.Maths.Color;

namespace Varno.Content.Story;

/// <summary>How the <see cref="StoryCast"/> look when they are there in person.</summary>
public static class CastLooks
{
    /// <summary>A stand-in, for a seat that the real player cannot take.</summary>
    public static Look Player { get; } = Looks.Player with { Top = Hex(0xC81E34), TopStyle = TopStyle.Jacket };

    public static Look Tycho { get; } =
        new()
        {
            Skin = Hex(0xF0C49A),
            Hair = Hex(0xC8642C),
            Top = Hex(0x2F5C7A),
            TopStyle = TopStyle.Jacket,
            Headwear = Headwear.Cap,
            Hat = Hex(0x4A5466),
        };

    public static Look NuBaba { get; } =
        new()
        {
            Skin = Hex(0xB87E54),
            Hair = Hex(0xEDE8E2),
            HairStyle = HairStyle.Bun,
            Top = Hex(0x6A3A8C),
            Legs = Hex(0x6A3A8C),
            Accent = Hex(0xF2BC3C),
            TopStyle = TopStyle.Robe,
            Gear = Gear.Glasses | Gear.Scarf,
        };

    /// <summary>The castles' host, in a teal tail coat with gilt trim over a cream waistcoat.</summary>
    public static Look Brovanti { get; } =
        new()
        {
            Skin = Hex(0xD8A47A),
            Hair = Hex(0xD6D8DC),
            HairStyle = HairStyle.Quiff,
            Top = Hex(0x1F5E5A),
            Legs = Hex(0x24303A),
            Accent = Hex(0xF2C23A),
            TopStyle = TopStyle.Coat,
            Gear = Gear.Sash | Gear.Gloves | Gear.Boots,
        };

    /// <summary>Fran, in the pit's colours: a plum jacket over a tangerine scarf, cream hair cropped up into a crest.</summary>
    public static Look Fran { get; } =
        new()
        {
            Skin = Hex(0xC8875A),
            Hair = Hex(0xF4E6C8),
            HairStyle = HairStyle.Mohawk,
            Top = Hex(0x7A2E5C),
            Legs = Hex(0x2A2426),
            Accent = Hex(0xFF7A3D),
            TopStyle = TopStyle.Jacket,
            Gear = Gear.Scarf | Gear.Gloves | Gear.Boots,
        };

    /// <summary>Illy, dressed to run: a teal hoodie, black leggings, lime trim and a lime ponytail, gloves for the ledges.</summary>
    public static Look Illy { get; } =
        new()
        {
            Skin = Hex(0xD69C70),
            Hair = Hex(0xB6F03C),
            HairStyle = HairStyle.Ponytail,
            Top = Hex(0x1E7A78),
            Legs = Hex(0x1E1E26),
            Accent = Hex(0xB6F03C),
            TopStyle = TopStyle.Plain,
            Gear = Gear.Gloves | Gear.Backpack,
        };

    public static Look Sasha { get; } =
        new()
        {
            Skin = Hex(0xF0C8A8),
            Hair = Hex(0xE04AA0),
            HairStyle = HairStyle.Bob,
            Top = Hex(0x30303C),
            Legs = Hex(0x30303C),
            Accent = Hex(0xFF8AD8),
            TopStyle = TopStyle.Jacket,
            Gear = Gear.Satchel | Gear.Boots,
        };

    /// <summary>Lime spectacles, a cardigan with pockets for treats, and cat hair on all of it.</summary>
    public static Look Tiffany { get; } =
        new()
        {
            Skin = Hex(0xF2D2B6),
            Hair = Hex(0x3A2A5C),
            HairStyle = HairStyle.Ponytail,
            Top = Hex(0x4E8A3A),
            Legs = Hex(0x3A2A5C),
            Accent = Hex(0xB8F05A),
            TopStyle = TopStyle.Coat,
            Gear = Gear.Glasses | Gear.Satchel,
        };

    /// <summary>The white coat of his trade, with his own teal in it and a trilby.</summary>
    public static Look Bart { get; } =
        new()
        {
            Skin = Hex(0xD8A47A),
            TopStyle = TopStyle.Coat,
            Top = Hex(0xF4F2EA),
            Shirt = Hex(0x20C8A0),
            Legs = Hex(0x1A1A22),
            Headwear = Headwear.Trilby,
            Hat = Hex(0x1A1A22),
            Accent = Hex(0x20C8A0),
            Gear = Gear.Boots | Gear.Gloves | Gear.Shades,
        };
}
