using Varno.Content.City;
using Varno.Content.City.Building;
using Varno.Content.City.Models;
using Varno.Content.Kit;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Weapons;
using static Varno.Content.City.Building.DistrictStyle;
using static Varno.Content.City.Models.Attractions;
using static Varno.Content.City.Models.Furniture;
using static Varno.Content.City.Models.Plants;

namespace Varno.Content.Arenas;

/// <summary>
/// The tears: a sunken garden under a ring of terraces, whose water weeps over the terrace walls in thin falls into a
/// mourning pool. Players start up on the ring; most of the weapons lie down in the garden, where the hedges give cover but
/// the ring looks down on all of it.
/// </summary>
public static class Tears
{
    public const string Name = "LEVEL04_Tears";
    const float Ring = 3; // metres up

    static readonly Color Weeping = Color.Hex(0x8FE4F2);

    static readonly DistrictStyle Style = new()
    {
        Street = new(0xD4D0D8, 0xC8C4D0, Bond.Setts),
        Plaza = new(0xBCC8B4, 0xB0BEA8, Bond.Chequer),
        Stone = Color.Hex(0x9894A6),
        Trim = Color.Hex(0xEEEAF2),
        Walls = Colours(0xE2DAE6, 0xCCC6DC, 0xD8D0C0, 0xB8C2D6),
        Tiles = Colours(0x5C5490, 0x4C4A78, 0x6E5E96),
        Accents = Colours(0x7C48B0, 0x3C8CC8, 0xC83860, 0x48A890),
        Facade = Facade.Lancet,
        Roofs = [Roof.Mansard],
        Trees = [TreeKind.Cypress, TreeKind.Jacaranda],
        Clutter = [Planter, LowWall],
    };

    static readonly Lot South = (31, 31, 93, 44);
    static readonly Lot North = (31, 80, 93, 93);
    static readonly Lot West = (31, 44, 44, 80);
    static readonly Lot East = (80, 44, 93, 80);

    public static readonly Arena Arena = new()
    {
        Scene = Name,
        Code = MapCode.tears,
        NameId = "MP_MAP_TEARS",
        Kit = Build(),
    };

    [Scene(Name)]
    static IEnumerable<Template> Scene() => Arena.Build();

    static ArenaKit Build()
    {
        var kit = new ArenaKit(Style, (30, 30, 94, 94)).Ground(Style.Plaza);
        kit.Banks(Style.Street);
        TheRing(kit);
        TheGarden(kit);
        return kit
        // All up on the ring, at its corners and the middle of its outer edges, as far from the stairs as it allows.
        .Spawn(35, 35, 45, Ring)
            .Spawn(89, 35, 315, Ring)
            .Spawn(35, 89, 135, Ring)
            .Spawn(89, 89, 225, Ring)
            .Spawn(62, 34, 0, Ring)
            .Spawn(62, 90, 180, Ring)
            .Spawn(34, 62, 90, Ring)
            .Spawn(90, 62, 270, Ring)
            .Pad(52, 52)
            .Pad(72, 72)
            .Pad(52, 72)
            .Pad(72, 52)
            .Pad(42, 86, y: Ring)
            .Pad(82, 38, y: Ring)
            .Pad(84, 86, WeaponType.pistol, Ring)
            .Pad(40, 39, WeaponType.rifle, Ring)
            .Pad(75, 87, WeaponType.sniper, Ring)
            .Pad(48, 76, WeaponType.special)
            .Pad(76, 48, WeaponType.grenade);
    }

    /// <summary>Four terraces round the garden, a stair down from the middle of each and the falls between.</summary>
    static void TheRing(ArenaKit kit)
    {
        foreach (
            var (lot, inner) in new[]
            {
                (South, Compass.North),
                (North, Compass.South),
                (West, Compass.East),
                (East, Compass.West),
            }
        )
        {
            kit.Terrace(lot, Ring, Style.Street);
            var length = lot.SizeFacing(inner).X;
            var gap = 7 / length; // half the stair and a step to either side, as a share of the side
            var rim = inner is Compass.North or Compass.South ? (West.East - lot.West) / length : 0; // over the garden only
            kit.Railing(lot, inner, Ring, rim, 0.5f - gap).Railing(lot, inner, Ring, 0.5f + gap, 1 - rim);
            Falls(kit, lot, inner, length);
        }
        kit.Stairs((56, 44, 68, 50), Compass.South, Ring)
            .Stairs((56, 74, 68, 80), Compass.North, Ring)
            .Stairs((44, 56, 50, 68), Compass.West, Ring)
            .Stairs((74, 56, 80, 68), Compass.East, Ring);
        kit.Put(Pergola, 62, 85, y: Ring)
            .Put(Pergola, 62, 39, 180, Ring)
            .Put(Hedge(new(1.4f, 8)), 37.5f, 52, y: Ring)
            .Put(Hedge(new(1.4f, 8)), 86.5f, 72, y: Ring)
            .Tree(TreeKind.Cypress, 50, 88, Ring)
            .Tree(TreeKind.Cypress, 74, 36, Ring)
            .Tree(TreeKind.Cypress, 36, 74, Ring)
            .Tree(TreeKind.Cypress, 88, 50, Ring)
            .Put(Planter, 44, 37, y: Ring)
            .Put(Planter, 80, 87, y: Ring)
            .Put(Planter, 87, 44, 90, Ring)
            .Put(Planter, 37, 80, 90, Ring)
            .Put(LowWall, 72, 88, y: Ring)
            .Put(LowWall, 52, 36, y: Ring)
            .Put(Bench, 86, 60, 90, Ring)
            .Put(Bench, 38, 64, 90, Ring)
            .Put(Lamp, 36, 44.5f, y: Ring)
            .Put(Lamp, 88, 79.5f, y: Ring);
    }

    /// <summary>Thin falls down the face of a terrace's inner wall, each fed by a runnel across the terrace.</summary>
    static void Falls(ArenaKit kit, Lot lot, Compass inner, float length)
    {
        var face = inner is Compass.North or Compass.South ? Vector3.Right : Vector3.Forward;
        var outward = Vector3.FromYaw((int)inner);
        var middle = lot.Edge(inner).AtHeight(0);
        var depth = lot.SizeFacing(inner).Y;
        kit.Draw(mesh =>
        {
            foreach (var along in new[] { -0.38f, -0.24f, 0.24f, 0.38f })
            {
                var foot = middle + face * along * length + outward * 0.06f;
                var width = inner is Compass.North or Compass.South ? new Vector3(0.5f, 0, 0.12f) : new(0.12f, 0, 0.5f);
                mesh.Glow(Weeping).Box(foot + Vector3.Up * Ring / 2, width + Vector3.Up * Ring);
                mesh.Paint(Weeping.Shade(0.85f))
                    .Floor(foot + Vector3.Up * (Ring + 0.03f) - outward * depth / 2, Flat(inner, 0.5f, depth));
                mesh.Glow(Weeping.Shade(1.1f)).Disc(foot + outward * 0.5f + Vector3.Up * 0.03f, 0.8f, 10);
            }
        });
    }

    /// <summary>The garden: the mourning pool and its statue, hedges and low walls to hide behind, trees at the corners.</summary>
    static void TheGarden(ArenaKit kit)
    {
        kit.Block(new(62, 0, 56.6f), new(10, 1.1f, 0.8f))
            .Block(new(62, 0, 67.4f), new(10, 1.1f, 0.8f))
            .Block(new(56.6f, 0, 62), new(0.8f, 1.1f, 9.2f))
            .Block(new(67.4f, 0, 62), new(0.8f, 1.1f, 9.2f))
            .Draw(mesh => mesh.Paint(Color.Hex(0x3AAFC4)).Floor(new(62, 0.06f, 62), new(10, 10)))
            .Put(Sculpture, 62, 62)
            .Put(Hedge(new(6, 1.4f)), 52, 56)
            .Put(Hedge(new(6, 1.4f)), 72, 68)
            .Put(Hedge(new(1.4f, 6)), 56, 72)
            .Put(Hedge(new(1.4f, 6)), 68, 52)
            .Put(LowWall, 54, 77.5f)
            .Put(LowWall, 70, 46.5f)
            .Put(Bench, 62, 52.5f)
            .Put(Bench, 62, 71.5f)
            .Tree(TreeKind.Jacaranda, 47, 47)
            .Tree(TreeKind.Jacaranda, 77, 77)
            .Tree(TreeKind.Jacaranda, 47, 70)
            .Tree(TreeKind.Jacaranda, 77, 54);
    }

    static Vector2 Flat(Compass inner, float across, float depth) =>
        inner is Compass.North or Compass.South ? new(across, depth) : new(depth, across);
}
