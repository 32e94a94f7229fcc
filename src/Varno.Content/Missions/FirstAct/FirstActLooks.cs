/*
 * Holds the fixed looks that the first act's missions give to their named people, each built once
 * and then shared. Reza, Agent and Coroner are written out property by property, while Brown and
 * Witness copy the result of Suited and replace what differs. Whatever a look leaves out keeps the
 * default of Look.
 */
using Varno.Content.Characters;
using static Varno.Engine.Maths.Color;

namespace Varno.Content.Missions.FirstAct;

/// <summary>The people of the first act. A target wears what no passer-by does.</summary>
static class FirstActLooks
{
    public static Look Reza { get; } =
        new()
        {
            Skin = Hex(0xC48E62),
            Hair = Hex(0x241C1C),
            Top = Hex(0x2E7A5A),
            Headwear = Headwear.Beanie,
            Hat = Hex(0xE8A23A),
            Gear = Gear.Beard,
        };

    public static Look Agent { get; } =
        new()
        {
            Skin = Hex(0x8A5A3C),
            Top = Hex(0x26262E),
            Legs = Hex(0x26262E),
            TopStyle = TopStyle.Jacket,
            Accent = Hex(0x6A3A8C),
            Gear = Gear.Shades | Gear.Tie,
        };

    /// <summary>
    /// Setting Gear replaces the value from Suited instead of adding to it, so the tie has to be
    /// named again beside the beard.
    /// </summary>
    public static Look Brown { get; } =
        Suited(0x18B04C, Headwear.Trilby) with
        {
            Hair = Hex(0xC8642C),
            Gear = Gear.Beard | Gear.Tie,
        };

    /// <summary>
    /// The dress and glasses replace the jacket and tie of Suited; its single colour stays on top,
    /// legs and hat.
    /// </summary>
    public static Look Witness { get; } =
        Suited(0xFFD21E, Headwear.SunHat) with
        {
            TopStyle = TopStyle.Dress,
            HairStyle = HairStyle.Bob,
            Gear = Gear.Glasses,
        };

    public static Look Coroner { get; } =
        new()
        {
            Hair = Hex(0xEDE8E2),
            TopStyle = TopStyle.Bare,
            Trousers = Cover.Half,
            Legs = Hex(0x26262E),
            Gear = Gear.Glasses | Gear.Beard,
        };

    /// <summary>One colour from hat to trousers.</summary>
    public static Look Suited(uint color, Headwear hat) =>
        new()
        {
            Top = Hex(color),
            Legs = Hex(color),
            Hat = Hex(color),
            Headwear = hat,
            TopStyle = TopStyle.Jacket,
            Gear = Gear.Tie,
        };
}
