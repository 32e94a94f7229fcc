/*
 * Turns short tables of colour pairs into the skins for weapons, cats and coats. Table numbers the
 * rows, and Row makes from each a shop picture, a material to wear and a material for the pickup.
 * Cats and coats are coloured through a two-entry palette, while weapons are repainted vertex by
 * vertex in Lacquer. The pickup material also picks the mesh, so one pickup template can serve all
 * three kinds.
 */
using Varno.Content.Characters;
using Varno.Content.City.Building;
using Varno.Content.Kit;
using Varno.Content.Screens.Kit;
using Varno.Content.Weapons.Models;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Player.Wardrobe;
using static Varno.Content.Screens.Kit.Strokes;

namespace Varno.Content.Player.Dress;

/// <summary>The skin tables. A skin's id is its place in its table and goes into saves, so add only at the end.</summary>
public static class Skins
{
    /// <summary>
    /// Each coloured layer is slightly wider than the one beneath, 0.36, then 0.375, then 0.385, so
    /// that the surfaces don't coincide. Slot 0 takes the main colour and slot 1 the trim, while
    /// the rim and handle stay steel.
    /// </summary>
    static readonly Mesh PaintTin = new MeshBuilder()
        .Paint(GunParts.Steel)
        .Cylinder(new(0, -0.4f, 0), 0.36f, 0.7f, sides: 12)
        .Tube(
            0.025f,
            4,
            new(-0.37f, 0.2f, 0),
            new(-0.3f, 0.6f, 0),
            new(0, 0.72f, 0),
            new(0.3f, 0.6f, 0),
            new(0.37f, 0.2f, 0)
        )
        .Slot(0)
        .Cylinder(new(0, -0.28f, 0), 0.375f, 0.46f, sides: 12)
        .Disc(new(0, 0.31f, 0), 0.31f)
        .Slot(1)
        .Cylinder(new(0, -0.11f, 0), 0.385f, 0.12f, sides: 12)
        .Build("PaintTin");

    static readonly Mesh CatHead = new MeshBuilder()
        .Slot(0)
        .Sphere(Vector3.Zero, new Vector3(0.48f, 0.4f, 0.42f))
        .Slot(1)
        .Sphere(new(0, -0.12f, 0.32f), new Vector3(0.2f, 0.14f, 0.14f))
        .BothSides(side =>
            side.Slot(1)
                .Cone(new(0.27f, 0.24f, 0), 0.17f, 0.38f, sides: 4)
                .Glow(Theme.Teal)
                .Sphere(new(0.19f, 0.09f, 0.35f), 0.075f)
        )
        .Build("CatHead");

    /// <summary>
    /// Row reads this icon while the tables below are being filled. Static fields are set in the
    /// order they are written, so it has to stay above Coats.
    /// </summary>
    static readonly Sprite CoatIcon = Icons.Icon(Solid("M8 2l4 3 4-3 5 3 2 11h-3l-2-7 1.5 13h-15L6 9l-2 7H1L3 5z"));

    /// <summary>The first leaves each weapon its own colours.</summary>
    public static readonly Skin[] Weapons = Table(
        SkinType.weapon,
        (0x8A4E2A, 0xB4BEC8),
        (0xFFC21E, 0xFFF0B0),
        (0x22D3B0, 0x0E6E72),
        (0xFF5FA2, 0xFFE0EC),
        (0xF4F0E6, 0x8A9AB0),
        (0x8A4BE8, 0xFFB000),
        (0x9BE02C, 0x28401C),
        (0xFF6A1E, 0x5A1810)
    );

    /// <summary>Palette entry 0 is the fur, and 1 the markings.</summary>
    public static readonly Skin[] Cats = Table(
        SkinType.cat,
        (0xF08A2C, 0xFBF4E4),
        (0x24262E, 0xF4F0E6),
        (0xF8F6F0, 0xF4B0B8),
        (0x8A94A4, 0x4A5260),
        (0xEAD8B4, 0x4E3424),
        (0x6A4428, 0xE8A040),
        (0x7CE0C0, 0x1C6A64),
        (0xB48CF0, 0xFFE0F4),
        (0xFFC21E, 0xFFF0B0)
    );

    public static readonly Skin[] Coats = Table(
        SkinType.coat,
        (0xE8182E, 0xFFB000),
        (0x1E3C8C, 0xFBF4E4),
        (0xFFD21E, 0x24262E),
        (0x12A878, 0xFFB000),
        (0x202228, 0xE8182E),
        (0xF6F2E8, 0x22B8D8),
        (0xFF6FA8, 0xFBF4E4),
        (0x7A34C8, 0x3DF0C8),
        (0xFF7A1E, 0x1E3C8C),
        (0xE8B020, 0xFFF6D0)
    );

    /// <summary>
    /// Built when first asked for, then kept. The coat is moved to the origin before it is scaled,
    /// so its centre stays there; scaling first would leave the centre off by a fifth of its
    /// distance.
    /// </summary>
    static Mesh HungCoat =>
        field ??= Mesh.Combine([
            (
                Wardrobe.Greatcoat,
                Matrix4x4.CreateTranslation(-Wardrobe.Greatcoat.Bounds.Center) * Matrix4x4.CreateScale(0.8f)
            ),
        ]);

    /// <summary>
    /// The row's index becomes the id: in Weapons the pair that starts with 0xFF5FA2 is the fourth
    /// row, so it gets id 3 and the name "weapon3". Inserting or sorting rows would renumber the
    /// skins after them.
    /// </summary>
    static Skin[] Table(SkinType type, params (uint Main, uint Trim)[] rows) =>
        [.. rows.Select((row, id) => Row(type, id, Color.Hex(row.Main), Color.Hex(row.Trim)))];

    /// <summary>
    /// A weapon's trim shows only in its picture and on its pickup, since Lacquer takes the main
    /// colour alone. Weapon 0 has a null skinMaterial, yet still gets a picture and a pickup in its
    /// own row's colours. The pickup's Tailor ignores the mesh it is given and answers by type.
    /// </summary>
    static Skin Row(SkinType type, int id, Color main, Color trim) =>
        new()
        {
            Name = $"{type}{id}",
            type = type,
            id = id,
            shopImage = Picture(
                type switch
                {
                    SkinType.weapon => Icons.Pistol,
                    SkinType.cat => Icons.Cat,
                    _ => CoatIcon,
                },
                main,
                trim
            ),
            skinMaterial =
                type != SkinType.weapon ? new() { Palette = [main, trim] }
                : id == 0 ? null
                : Lacquer(main),
            pickupMaterial = new()
            {
                Palette = [main, trim],
                Tailor = _ =>
                    type switch
                    {
                        SkinType.weapon => PaintTin,
                        SkinType.cat => CatHead,
                        _ => HungCoat,
                    },
            },
        };

    /// <summary>
    /// The icon's first layer is drawn twice: once underneath as a stroke in the trim colour, then
    /// again with the other layers in the main colour. An icon therefore needs at least one layer.
    /// </summary>
    static Sprite Picture(Sprite icon, Color main, Color trim) =>
        new(
            icon.Size,
            [
                icon.Layers[0] with
                {
                    Stroke = 1.6f,
                    Color = trim,
                },
                .. icon.Layers.Select(layer => layer with { Color = main }),
            ]
        );

    /// <summary>Repaints any mesh in one colour, keeping a trace of its light and dark parts.</summary>
    static Material Lacquer(Color color)
    {
        // Each lacquer keeps its own cache, so a mesh is repainted once for each skin and later
        // requests get the same copy. The source mesh is left as it was.
        var painted = new Dictionary<Mesh, Mesh>();
        return new()
        {
            Tailor = mesh =>
                painted.TryGetValue(mesh, out var done)
                    ? done
                    : painted[mesh] = new([.. mesh.Vertices.Select(Paint)], mesh.Indices),
        };

        // Only the green channel of the old colour counts, as a measure of brightness: 0 gives a
        // shade of 0.8, 0.5 gives 0.9 and 1 gives the full colour.
        Vertex Paint(Vertex corner) =>
            corner with
            {
                Color = PackedColor.From(color.Shade(0.8f + 0.2f * corner.Color.ToVector().Y)),
            };
    }
}
