/*
 * Makes the crowd of civilian looks that Of returns for Faction.Civilian. On the first read of
 * Civilians, Civilian rolls colours and hair for each number, Dressed lays one of eleven outfits
 * over them, and some people then get glasses. One Dice per person passes through both methods, so
 * the order of the draws is part of the result.
 */
using static Varno.Engine.Maths.Color;

namespace Varno.Content.Characters;

public static partial class Looks
{
    /// <summary>
    /// Top colours repeat every 14 numbers and outfits every 11, so a pairing recurs only after
    /// 154. No two of these 64 share both.
    /// </summary>
    const int CivilianCount = 64;

    /// <summary>
    /// Built once, on the first read; later reads get the same list.
    /// </summary>
    public static IReadOnlyList<Look> Civilians => field ??= [.. Enumerable.Range(0, CivilianCount).Select(Civilian)];

    /// <summary>
    /// Civilian steps through this list by number, so its length matters too: appending a colour
    /// changes the tops from number 14 on.
    /// </summary>
    static Color[] SoftColours =>
        [
            Hex(0x7FA6CC),
            Hex(0xD9A441),
            Hex(0x6FA58A),
            Hex(0xC9806A),
            Hex(0xA48CC0),
            Hex(0xEDE6D4),
            Hex(0x4E8C94),
            Hex(0xE0A0A8),
            Hex(0x93A860),
            Hex(0x5E7396),
            Hex(0xB5654E),
            Hex(0xE8CC7A),
            Hex(0x9CCFC8),
            Hex(0x8E6078),
        ];

    static Color[] TrouserColours =>
        [Hex(0x44587A), Hex(0x5E4A3C), Hex(0x4A4C56), Hex(0xB8A47E), Hex(0x66809E), Hex(0x3A4A48), Hex(0xDCD4C0)];

    /// <summary>
    /// Example: number 25 gets top colour 25 % 14 = 11 and outfit 25 % 11 = 3, the one with cap and
    /// backpack.
    /// </summary>
    static Look Civilian(int number)
    {
        // Seeded from the person's own number, so raising CivilianCount adds people without
        // changing the earlier ones.
        var dice = new Dice(7700 + number);
        // Initialisers run in the order written and each pick uses up a draw, so moving or adding
        // one reshuffles what follows. Hair starts at Short to leave out Bald, which only outfit 7
        // can give.
        var person = new Look
        {
            Skin = dice.Pick(Skins),
            Hair = dice.Pick(Hairs),
            HairStyle = (HairStyle)dice.Range((int)HairStyle.Short, (int)HairStyle.Mohawk),
            Top = SoftColours[number % SoftColours.Length],
            Legs = dice.Pick(TrouserColours),
            Shoes = dice.Pick([Hex(0x3A2C26), Hex(0x2C2C34), Hex(0x7A5236), Hex(0xEEEAE0)]),
            Hat = dice.Pick(SoftColours),
            Accent = dice.Pick(SoftColours).Shade(0.8f),
        };
        var dressed = Dressed(person, walkOfLife: number % 11, dice);
        // Shades come only from outfit 8; the check keeps glasses off a face that has them. The |
        // keeps the gear already chosen.
        return dice.Chance(0.18f) && !dressed.Gear.HasFlag(Gear.Shades)
            ? dressed with
            {
                Gear = dressed.Gear | Gear.Glasses,
            }
            : dressed;
    }

    /// <summary>
    /// What an outfit doesn't set stays as rolled, or at the defaults of Look, such as full
    /// sleeves. Only the chosen arm draws from the dice.
    /// </summary>
    static Look Dressed(Look person, int walkOfLife, Dice dice) =>
        walkOfLife switch
        {
            0 => person with { Sleeves = Cover.Half, Gear = dice.Pick([Gear.None, Gear.Satchel, Gear.Belt]) },
            1 => person with
            {
                TopStyle = TopStyle.Dress,
                Sleeves = Cover.None,
                Trousers = Cover.None,
                HairStyle = dice.Pick([HairStyle.Long, HairStyle.Bun, HairStyle.Bob]),
                Gear = Gear.Sash,
            },
            2 => person with { TopStyle = TopStyle.Jacket, Gear = dice.Pick([Gear.Tie, Gear.Satchel, Gear.Beard]) },
            3 => person with
            {
                Sleeves = Cover.Half,
                Trousers = Cover.Half,
                Headwear = Headwear.Cap,
                Gear = Gear.Backpack,
            },
            4 => person with
            {
                TopStyle = TopStyle.Coat,
                Headwear = dice.Pick([Headwear.None, Headwear.Beret]),
                Gear = Gear.Scarf,
            },
            5 => person with
            {
                TopStyle = TopStyle.Striped,
                Headwear = dice.Pick([Headwear.None, Headwear.Beanie]),
                Gear = dice.Pick([Gear.Beard, Gear.Boots]),
            },
            6 => person with
            {
                TopStyle = TopStyle.Dress,
                Sleeves = Cover.Half,
                Trousers = Cover.None,
                HairStyle = HairStyle.Long,
                Headwear = Headwear.SunHat,
                Hat = Hex(0xEBD59C),
            },
            7 => person with
            {
                TopStyle = TopStyle.Waistcoat,
                HairStyle = dice.Pick([HairStyle.Bald, HairStyle.Short]),
                Gear = Gear.Beard,
            },
            8 => person with
            {
                Sleeves = Cover.None,
                Trousers = Cover.Half,
                Shoes = Chalk,
                HairStyle = dice.Pick([HairStyle.Ponytail, HairStyle.Short]),
                Gear = dice.Pick([Gear.None, Gear.Shades]),
            },
            9 => person with
            {
                TopStyle = TopStyle.Jacket,
                Shirt = dice.Pick(SoftColours),
                Gear = dice.Pick([Gear.Boots, Gear.Backpack]),
            },
            _ => person with { Gear = dice.Pick([Gear.None, Gear.Scarf, Gear.Satchel]) },
        };
}
