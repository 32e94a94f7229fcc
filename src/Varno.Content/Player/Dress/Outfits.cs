/*
 * Makes one outfit for each faction and puts the outfits, with the skin tables, into a template's
 * registries. Each outfit takes its number from the faction's enum value and its picture from the
 * first look listed for that faction. Portrait draws that look as a small bust, in one of two
 * layouts chosen by whether the shoulders are bare. WithWardrobe hands out the one array that was
 * built when the class was initialised.
 */
using Varno.Content.Characters;
using Varno.Content.City.Building;
using Varno.Content.Screens.Kit;
using Varno.Game.Characters;
using Varno.Game.Player.Wardrobe;
using static Varno.Content.Screens.Kit.Strokes;

namespace Varno.Content.Player.Dress;

/// <summary>An outfit for each faction, and the registries that hold the outfits and the skins.</summary>
public static class Outfits
{
    const string Shoulders = "M6 62q0-24 18-26h16q18 2 18 26z";
    const string Hat = "M19 19q1-15 13-15t13 15h4v3H15v-3z";
    const string Hair = "M20 23q-1-15 12-15t12 15q-5-8-12-8t-12 8z";

    /// <summary>
    /// Enum.GetValues sorts by number, so the outfits run in order of id. A place in the array
    /// equals the id only while the factions count up from 0 without gaps.
    /// </summary>
    public static readonly Outfit[] All = [.. Enum.GetValues<Faction>().Select(Of)];

    public static Template WithWardrobe(this Template registries) =>
        registries.With(
            new OutfitRegistry { outfitArray = All },
            new SkinRegistry
            {
                weaponSkins = Skins.Weapons,
                catSkins = Skins.Cats,
                coatSkins = Skins.Coats,
                playerBehindObjectColor = Theme.Teal,
                playerBehindObjectColorWeakness = 0.6f,
                enemyBehindObjectColor = Theme.Red,
                enemyBehindObjectColorWeakness = 0.9f,
            }
        );

    /// <summary>
    /// Renumbering a faction changes its id and its material folder together, and also the outfitId
    /// that WardrobePads.Outfit casts from the same enum.
    /// </summary>
    static Outfit Of(Faction faction)
    {
        var portrait = Portrait(Looks.Of(faction)[0]);
        return new()
        {
            Name = $"{faction}",
            id = (int)faction,
            materialFolderSuffix = $"{(int)faction}",
            shopImage = portrait,
            wheelImage = portrait,
        };
    }

    /// <summary>
    /// The wide cream line round the joined paths comes first, so that the fills after it cover its
    /// inner part and leave a rim round the whole figure.
    /// </summary>
    static Sprite Portrait(Look look)
    {
        string head = Circle(32, 23, 11);
        var (crown, crownColor) = look.Headwear == Headwear.None ? (Hair, look.Hair) : (Hat, look.Hat);
        if (look.TopStyle != TopStyle.Bare)
            return new(
                new(64, 66),
                Line(Shoulders + head + crown, 5, Theme.Cream),
                Solid(Shoulders, look.Top),
                Solid("M24 36h16l-8 15z", look.Shirt),
                Solid("M30 38h4l2 16-4 5-4-5z", look.Accent),
                Solid(head, look.Skin),
                Solid(crown, crownColor)
            );
        // Bare shoulders go with a swim ring round the middle, striped, where a shirt and tie would be.
        string ring = Box(4, 47, 56, 13, 6.5f);
        return new(
            new(64, 66),
            Line(Shoulders + ring + head + crown, 5, Theme.Cream),
            Solid(Shoulders, look.Skin),
            Solid(ring, look.Accent),
            Solid(Box(17, 47, 6, 13) + Box(41, 47, 6, 13), Theme.Cream),
            Solid(head, look.Skin),
            Solid(crown, crownColor)
        );
    }
}
