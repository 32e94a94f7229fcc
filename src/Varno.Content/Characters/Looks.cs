/*
 * Decides the colours, clothes and gear of everyone in the game. Player and ResponseTeam are
 * single fixed looks, made when the class is initialised. Of serves the factions: civilians come
 * from a list that is kept, while any other faction gets a new list of four, each made by Member
 * from a face number. The face picks skin and hair and sometimes a small variation, and the
 * faction supplies the rest.
 */
using Varno.Game.Characters;
using static Varno.Engine.Maths.Color;

namespace Varno.Content.Characters;

/// <summary>
/// Who wears what. Each faction owns one loud colour and one outline; civilians keep to soft colours, and crimson is the player's.
/// </summary>
public static partial class Looks
{
    /// <summary>
    /// Member uses the face number as an index into Skins, which has six entries, and Hairs, which
    /// has seven. Above six, Of would fail with an index out of range unless Skins grows too.
    /// </summary>
    const int FacesPerFaction = 4;

    /// <summary>
    /// Static initialisers run from top to bottom, so this and Chalk must stay above Player and
    /// ResponseTeam, which read them. Below, they would still be unset when those looks are made.
    /// </summary>
    static readonly Color Soot = Hex(0x22222A);
    /// <summary>
    /// Shared by several factions and by the shoes of one civilian outfit, so a change here reaches
    /// well beyond the response team's helmet.
    /// </summary>
    static readonly Color Chalk = Hex(0xF6F4EE);
    /// <summary>
    /// Order matters for the first four, which are faces 0 to 3 in the factions; civilians draw
    /// from the whole list.
    /// </summary>
    static readonly Color[] Skins =
    [
        Hex(0xF2C6A0),
        Hex(0xB07448),
        Hex(0xDFA474),
        Hex(0x74482E),
        Hex(0xF7D5B8),
        Hex(0x935C38),
    ];
    /// <summary>
    /// Paired with Skins by index for faction members, so face 2 has the third skin and the third
    /// hair. Civilians draw the two separately, and so can have any pairing.
    /// </summary>
    static readonly Color[] Hairs =
    [
        Hex(0x5A3820),
        Hex(0x241C1C),
        Hex(0xB85A26),
        Hex(0x2E2422),
        Hex(0xE2BC66),
        Hex(0x7C5230),
        Hex(0xC9C6C2),
    ];

    /// <summary>Under the greatcoat, which is what the player is known by.</summary>
    public static Look Player { get; } =
        new()
        {
            Hair = Hex(0x2A1E1A),
            HairStyle = HairStyle.Quiff,
            Top = Soot,
            Legs = Hex(0x2E3240),
            Shoes = Hex(0x1A181C),
            Gear = Gear.Boots | Gear.Gloves,
        };

    /// <summary>The police who come by drop ship.</summary>
    public static Look ResponseTeam { get; } =
        new()
        {
            Top = Hex(0x1D4FE0),
            Shirt = Hex(0x141E40),
            Legs = Hex(0x16245A),
            Shoes = Soot,
            Hat = Chalk,
            Accent = Hex(0x58C8FF),
            Headwear = Headwear.VisorHelmet,
            HairStyle = HairStyle.Bald,
            Gear = Gear.Armour | Gear.ShoulderPads | Gear.Boots | Gear.Gloves | Gear.Badge,
        };

    /// <summary>A few faces in the faction's dress, or the many civilians.</summary>
    public static IReadOnlyList<Look> Of(Faction faction) =>
        faction == Faction.Civilian
            ? Civilians
            : [.. Enumerable.Range(0, FacesPerFaction).Select(face => Member(faction, face))];

    /// <summary>
    /// Makes the same look each time for the same faction and face, with no dice involved. The face
    /// must be 0 or more and within both Skins and Hairs. Civilians don't come through here, as Of
    /// turns them aside first.
    /// </summary>
    static Look Member(Faction faction, int face)
    {
        // The part that follows the face rather than the faction. Each arm below copies it and
        // overrides what it needs; an arm that sets no HairStyle, such as Suits or Police, leaves
        // the default Short.
        var person = new Look
        {
            Skin = Skins[face],
            Hair = Hairs[face],
            Shoes = Soot,
        };
        // A few arms vary by face so that a group isn't uniform: of faces 0 to 3, only factory
        // goon 2 has a beard, police 1 and 3 wear shades, and punks alternate between two hair
        // colours that replace the one from Hairs. SortOfNaked gives the shoes the colour of the
        // skin, so the feet look bare. The last arm dresses whichever faction isn't named above
        // it.
        return faction switch
        {
            Faction.Suits => person with
            {
                TopStyle = TopStyle.Jacket,
                Top = Hex(0x24252E),
                Legs = Hex(0x24252E),
                Shirt = Chalk,
                Accent = Hex(0xF2C14E),
                Headwear = Headwear.Trilby,
                Hat = Hex(0x1C1D24),
                Gear = Gear.Tie | Gear.Shades,
            },
            Faction.FactoryGoons => person with
            {
                TopStyle = TopStyle.Overalls,
                Top = Hex(0xFF7410),
                Legs = Hex(0xF0660C),
                Shirt = Hex(0xF0F4F0),
                Shoes = Hex(0x3C3028),
                Headwear = Headwear.HardHat,
                Hat = Hex(0xFF8A14),
                Gear = Gear.Boots | Gear.Gloves | Gear.Belt | (face == 2 ? Gear.Beard : 0),
            },
            Faction.Punks => person with
            {
                TopStyle = TopStyle.Waistcoat,
                Top = Hex(0xFF2FA8),
                Shirt = Soot,
                Legs = Hex(0x2C2238),
                Sleeves = Cover.None,
                HairStyle = HairStyle.Mohawk,
                Hair = face % 2 == 0 ? Hex(0xFF3CC0) : Hex(0x2CF0E0),
                Gear = Gear.Spikes | Gear.Boots | Gear.Gloves,
            },
            Faction.Commandos => person with
            {
                Top = Hex(0x54742C),
                Shirt = Hex(0x2E421E),
                Legs = Hex(0x47602A),
                Accent = Hex(0x77783E),
                Headwear = Headwear.Helmet,
                Hat = Hex(0x3E5C22),
                Gear = Gear.Armour | Gear.Backpack | Gear.Boots | Gear.Gloves | Gear.Shades,
            },
            Faction.MiniGolfers => person with
            {
                TopStyle = TopStyle.Waistcoat,
                Top = Hex(0x7CE820),
                Shirt = Chalk,
                Legs = Chalk,
                Shoes = Hex(0x2EA838),
                Accent = Hex(0xFFE63C),
                Sleeves = Cover.Half,
                Headwear = Headwear.BobbleCap,
                Hat = Hex(0x6CDC1C),
                Gear = Gear.GolfBag | Gear.Boots,
            },
            Faction.SortOfNaked => person with
            {
                TopStyle = TopStyle.Bare,
                Sleeves = Cover.None,
                Trousers = Cover.None,
                Legs = Hex(0x10C8E8),
                Shoes = person.Skin,
                HairStyle = face % 2 == 0 ? HairStyle.Curls : HairStyle.Bald,
                Accent = Hex(0x10D0F0),
                Shirt = Chalk,
                Gear = Gear.SwimRing,
            },
            Faction.YakuzaMonks => person with
            {
                TopStyle = TopStyle.Robe,
                Top = Hex(0x7A28C8),
                Shirt = Chalk,
                Legs = Chalk,
                Accent = Hex(0xFFC02C),
                HairStyle = HairStyle.Bald,
                Headwear = Headwear.StrawCone,
                Hat = Hex(0x8E48D8),
                Gear = Gear.Sash,
            },
            Faction.Bikers => person with
            {
                TopStyle = TopStyle.Waistcoat,
                Top = Hex(0xFFE810),
                Shirt = Soot,
                Legs = Soot,
                HairStyle = HairStyle.Long,
                Headwear = Headwear.HornedHelmet,
                Hat = Hex(0xFFE010),
                Gear = Gear.Beard | Gear.Boots | Gear.Gloves | Gear.Belt | Gear.Shades,
            },
            Faction.Police => person with
            {
                Top = Hex(0x1D55F0),
                Legs = Hex(0x16245A),
                Accent = Hex(0x101838),
                Headwear = Headwear.PeakedCap,
                Hat = Hex(0x2A66FF),
                Gear = Gear.Belt | Gear.Badge | Gear.Tie | Gear.Boots | (face % 2 == 1 ? Gear.Shades : 0),
            },
            _ => person with
            {
                Top = Hex(0x30343E),
                Shirt = Hex(0xF2F6FA),
                Legs = Hex(0xDCE2EA),
                Accent = Hex(0xFF4A2A),
                HairStyle = HairStyle.Bald,
                Headwear = Headwear.VisorHelmet,
                Hat = Hex(0xF2F6FA),
                Gear = Gear.Armour | Gear.ShoulderPads | Gear.Boots | Gear.Gloves,
            },
        };
    }
}
