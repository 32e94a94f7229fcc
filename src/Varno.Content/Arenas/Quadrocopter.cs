using Varno.Content.City;
using Varno.Content.City.Building;
using Varno.Content.City.Districts;
using Varno.Content.City.Models;
using Varno.Content.Kit;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Weapons;
using static Varno.Content.City.Models.Attractions;
using static Varno.Content.City.Models.Furniture;

namespace Varno.Content.Arenas;

/// <summary>
/// The quadrocopter yard: a freight drone as big as a barge parked on a raised landing pad in a yard of containers.
/// Gantries along two sides meet a walkway that spans the north of the yard, and the ground runs on underneath it.
/// </summary>
public static class Quadrocopter
{
    public const string Name = "MP_04_LooksLikeAQuadrocopter";
    const float Gantry = 3; // metres up
    const float Pad = 2;

    static readonly Color Hull = Color.Hex(0xF0F2F4);
    static readonly Color Rotor = Color.Hex(0x2A3442);

    /// <summary>The works' own rust and hazard yellow.</summary>
    static readonly DistrictStyle Style = Works.Style;

    static readonly Lot WestGantry = (31, 40, 39, 88);
    static readonly Lot EastGantry = (87, 40, 95, 88);
    static readonly Lot Span = (39, 82, 87, 88);
    static readonly Lot Landing = (54, 54, 72, 72);

    public static readonly Arena Arena = new()
    {
        Scene = Name,
        Code = MapCode.looksLikeAQuadrocopter,
        NameId = "MP_MAP_QUADRO",
        Kit = Build(),
    };

    [Scene(Name)]
    static IEnumerable<Template> Scene() => Arena.Build();

    static ArenaKit Build()
    {
        var kit = new ArenaKit(Style, (30, 30, 96, 96)).Ground(Style.Plaza);
        kit.Banks(Style.Street);
        Gantries(kit);
        TheDrone(kit);
        TheYard(kit);
        return kit.Spawn(35, 50, 90, Gantry)
            .Spawn(91, 76, 270, Gantry)
            .Spawn(42, 33, 0)
            .Spawn(84, 33, 0)
            .Spawn(63, 33, 0)
            .Spawn(34, 93, 135)
            .Spawn(92, 93, 225)
            .Spawn(63, 92, 180)
            .Pad(57, 57, y: Pad)
            .Pad(69, 69, y: Pad)
            .Pad(63, 85, y: Gantry)
            .Pad(35, 70, y: Gantry)
            .Pad(91, 52, y: Gantry)
            .Pad(46, 56)
            .Pad(56, 40, WeaponType.pistol)
            .Pad(74, 91, WeaponType.rifle)
            .Pad(50, 85, WeaponType.sniper, Gantry)
            .Pad(80, 52, WeaponType.special)
            .Pad(66, 44, WeaponType.grenade);
    }

    /// <summary>A gantry up each side, a stair at its south end, joined at the north by a walkway over the yard.</summary>
    static void Gantries(ArenaKit kit)
    {
        var railed = (Span.South - WestGantry.South) / WestGantry.Size.Y;
        kit.Terrace(WestGantry, Gantry, Style.Street)
            .Railing(WestGantry, Compass.East, Gantry, 0, railed)
            .Stairs((32, 34, 38, 40), Compass.North, Gantry)
            .Put(Barrels, 35, 60, y: Gantry)
            .Put(WaterTank, 34.5f, 78, y: Gantry);
        kit.Terrace(EastGantry, Gantry, Style.Street)
            .Railing(EastGantry, Compass.West, Gantry, 0, railed)
            .Stairs((88, 34, 94, 40), Compass.North, Gantry)
            .Put(Crates, 91, 64, 90, Gantry)
            .Put(Vent, 92, 46, y: Gantry);
        kit.Walkway(Span, Gantry).Put(Crates, 72, 85, y: Gantry);
    }

    /// <summary>The landing pad, two stairs up to it, and the drone: a hull on skids, four arms and four rotors in guards.</summary>
    static void TheDrone(ArenaKit kit)
    {
        const float reach = 5.5f; // metres from the hull's middle to each rotor's
        var middle = new Vector3(63, Pad, 63);
        kit.Terrace(Landing, Pad, new(0x6C747C, 0x646C74, Bond.Poured))
            .Mark(Landing, Markings.Helipad, Pad)
            .Stairs((60, 50, 66, 54), Compass.North, Pad)
            .Stairs((60, 72, 66, 76), Compass.South, Pad)
            .Block(middle, new(5, 3, 5), Hull)
            .Draw(mesh =>
            {
                mesh.Paint(Rotor);
                foreach (var side in new[] { -1.8f, 1.8f })
                    mesh.Box(middle + new Vector3(side, 0.15f, 0), new(0.3f, 0.3f, 6.4f));
                mesh.Paint(Hull).TaperedBox(middle + Vector3.Up * 3, new(5, 5), new(3, 3), 0.9f);
                mesh.Glow(Color.Hex(0x3DF0C8)).Box(middle + new Vector3(0, 2.1f, -2.55f), new(3.2f, 0.5f, 0.1f));
                foreach (var corner in new[] { 45f, 135, 225, 315 })
                {
                    var hub = middle + Vector3.FromYaw(corner) * reach * MathF.Sqrt(2) + Vector3.Up * 3.2f;
                    mesh.Paint(Tones.Gold).Rod(middle + Vector3.Up * 2.8f, hub, 0.22f);
                    mesh.Paint(Rotor).Cylinder(hub + Vector3.Down * 0.4f, 0.4f, 0.6f, sides: 8);
                    mesh.Paint(Hull).Ring(hub + Vector3.Up * 0.2f, 2.3f, 2.6f, sides: 20);
                    using (mesh.At(hub + Vector3.Up * 0.3f, corner * 0.7f))
                        mesh.Paint(Rotor)
                            .Box(Vector3.Zero, new(4.2f, 0.06f, 0.3f))
                            .Box(Vector3.Zero, new(0.3f, 0.06f, 4.2f));
                }
            });
    }

    /// <summary>Containers singly and stacked, skips, pipes and crates, and nothing under the walkway.</summary>
    static void TheYard(ArenaKit kit) =>
        kit.Put(Container, 46, 44)
            .Put(Container, 80, 44)
            .Put(Container, 48, 70, 90)
            .Put(ContainerStack, 80, 64)
            .Put(Skip, 56, 80)
            .Put(Pipes, 42, 62)
            .Put(Crates, 72, 78)
            .Put(Barrels, 75, 36)
            .Put(Crates, 50, 34)
            .Put(Skip, 84, 92)
            .Put(Barrels, 40, 92)
            .Put(Lamp, 52, 52)
            .Put(Lamp, 74, 74)
            .Mark((43, 37, 49, 51), Markings.Hazard(new(5, 13)))
            .Mark((77, 37, 83, 51), Markings.Hazard(new(5, 13)));
}
