/*
 * Makes the pads that hand out outfits and skins, and Boutique, which lays out a whole set of
 * them. The number on the pad says which outfit or skin it gives; the item template it spawns is
 * shared and knows nothing of the choice.
 */
using Varno.Content.Characters;
using Varno.Content.Combat;
using Varno.Game.Characters;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Player.Wardrobe;

namespace Varno.Content.Player.Dress;

/// <summary>Pads for outfits and skins, for any level to place. A pad's origin is on the ground.</summary>
public static class WardrobePads
{
    const float RefillSeconds = 30;

    static readonly Color Violet = Color.Hex(0xC58CFF);

    public static Template Outfit(Faction faction) =>
        Pads.Bare($"OutfitPad_{faction}", Violet)
            .With(
                new OutfitSpawnPad
                {
                    outfitId = (int)faction,
                    timeToSpawn = RefillSeconds,
                    spawnTemplate = Assets.Shared(OutfitItem),
                }
            );

    public static Template Skin(SkinType type, int id) =>
        Pads.Bare($"SkinPad_{type}{id}", Violet)
            .With(
                new SkinSpawnPad
                {
                    skinType = type,
                    skinId = id,
                    timeToSpawn = RefillSeconds,
                    spawnTemplate = Assets.Shared(SkinItem),
                }
            );

    /// <summary>Every outfit and skin that has to be found: a row along x for each kind.</summary>
    public static Template Boutique(float spacing = 3)
    {
        // Skip(1) drops the lowest-numbered faction and the skin with id 0 from each table, so
        // those get no pad here. The order of this list decides which row each kind stands in.
        IEnumerable<Template>[] rows =
        [
            Enum.GetValues<Faction>().Skip(1).Select(Outfit),
            .. new[] { Skins.Coats, Skins.Weapons, Skins.Cats }.Select(table =>
                table.Skip(1).Select(skin => Skin(skin.type, skin.id))
            ),
        ];
        // Columns run along x and rows back along -z, both counted from 0 after the skip. Weapon
        // skin 4 is column 3 of row 2, so at a spacing of 3 it stands at (9, 0, -6).
        return new Template("Boutique").Child(
            rows.SelectMany((pads, row) => pads.Select((pad, column) => pad.At(column * spacing, 0, -row * spacing)))
        );
    }

    static Template SkinItem() => PadItems.Floating("SkinItem", "SkinPickupCollider", new SkinPickup(), 1.3f);

    /// <summary>
    /// The mesh goes on a child of its own, so that the scale of 0.8 applies to the clothes and not
    /// to the container.
    /// </summary>
    static Template OutfitItem() =>
        PadItems
            .Item("OutfitItem", "OutfitPickupCollider", new OutfitPickup(), "ObjectContainer", height: 0.35f)
            .Child(
                new Template("ObjectContainer").Child(
                    new Template("OutfitObject").Scaled(0.8f).Model(Wardrobe.MeshOf(Build.Average))
                )
            );
}
