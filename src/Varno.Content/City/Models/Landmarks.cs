/*
 * Holds the models of the city's landmarks as shared Props, each made of a size and a delegate
 * that draws it when asked. The delegate gets a Finish, from which it may take the district's
 * style, the accent and the dice. Some stand on the ground by themselves; Cathedral, Temple,
 * GalaHall and Factory crown a House, which draws them after its own walls, so their heights count
 * from the hall's ground floor and start at its wall top: 7 for two storeys, 10 for three. Where
 * the plain size doesn't describe a shape well, Parts, Sight, Extent or Turning say more.
 */
using Varno.Content.City.Building;
using Varno.Content.Kit;
using static Varno.Content.City.Models.Motifs;
using static Varno.Content.City.Models.Tones;

namespace Varno.Content.City.Models;

/// <summary>The towers and wonders that one steers by. Fronts face -z.</summary>
static class Landmarks
{
    public static readonly Prop Lighthouse = new(
        new(6, 24, 6),
        (mesh, _) =>
        {
            // A band's top radius is the next one's foot radius, so the taper runs on without a
            // step, from 3.5 at the ground to 2 at 18 m.
            for (var band = 0; band < 6; band++)
                mesh.Paint(band % 2 == 0 ? Chalk : Vermilion)
                    .Cylinder(new(0, band * 3, 0), 3.5f - band * 0.25f, 3, 12, 3.25f - band * 0.25f);
            mesh.Paint(Iron)
                .Cylinder(new(0, 18, 0), 3, 0.8f, 12)
                .Glow(Lamplight)
                .Cylinder(new(0, 18.8f, 0), 1.6f, 2.4f)
                .Paint(Vermilion)
                .Cone(new(0, 21.2f, 0), 2.3f, 2.2f);
        }
    );

    public static readonly Prop ClockTower = Tower(16, Color.Hex(0xA8523E), Color.Hex(0x56607A));
    public static readonly Prop Campanile = Tower(24, Color.Hex(0xD98A62), Verdigris);

    /// <summary>
    /// The delegate draws only what stands still: base, legs and axle. The wheel is handed to
    /// Turning and the cars to its Hangers, so neither may be drawn here.
    /// </summary>
    public static readonly Prop BigWheel = new(
        new(24, 27, 6),
        (mesh, _) =>
        {
            mesh.Paint(Paving.Planks.Main).Slab(0, 0, 0, 14, 1.2f, 6);
            // A leg leans in to half its foot's z, from 2.6 to 1.3, which leaves the wheel room
            // between the pairs. The axle reaches 1.6 and so pokes out past them.
            foreach (var foot in Corners(new(6, 2.6f)))
                mesh.Paint(Steel).Beam(foot, WheelHub with { Z = foot.Z / 2 }, 0.55f);
            mesh.Paint(Gold).Rod(WheelHub with { Z = -1.6f }, WheelHub with { Z = 1.6f }, 1.1f, sides: 10);
        }
    )
    {
        // Only the base counts as a part, not the full 24 m of the wheel.
        Parts = [(Vector3.Zero, new(14, 1.2f, 6))],
        Turning = new(WheelHub, WheelRadius + 2, 48, DrawWheel)
        {
            Hangers = [.. Enumerable.Range(0, WheelCars).Select(Car)],
        },
    };

    const int WheelCars = 12;
    const float WheelRadius = 11;
    /// <summary>
    /// A property and not a static field, because BigWheel's initialiser above reads it: static
    /// fields are set in the order they are written, and one down here would still be zero.
    /// </summary>
    static Vector3 WheelHub => new(0, 15, 0);

    /// <summary>
    /// Measured from the hub. Car 0 is at the top and the count goes towards +x, so car 3 is at
    /// (11, 0, 0). share pulls the point in towards the hub.
    /// </summary>
    static Vector3 Rim(int car, float share = 1) =>
        new Vector3(MathF.Sin(car * MathF.Tau / WheelCars), MathF.Cos(car * MathF.Tau / WheelCars), 0)
        * WheelRadius
        * share;

    static void DrawWheel(MeshBuilder mesh, Finish finish)
    {
        // The last pass asks for Rim(12), which is the same point as Rim(0), so both rings close.
        // Everything is drawn about the origin, as Turning is given the hub.
        for (var car = 0; car < WheelCars; car++)
            mesh.Paint(Chalk)
                .Beam(Vector3.Zero, Rim(car), 0.22f)
                .Beam(Rim(car), Rim(car + 1), 0.4f)
                .Beam(Rim(car, 0.6f), Rim(car + 1, 0.6f), 0.22f);
    }

    /// <summary>
    /// Gives the point a car hangs from and how to draw it. The car is modelled below its own
    /// origin, with the roof's tip at 0 and the floor at -2.4; at the wheel's lowest point that
    /// floor is 1.6 above the ground, clear of the 1.2 high base. Accents must not be empty.
    /// </summary>
    static (Vector3, Action<MeshBuilder, Finish>) Car(int car) =>
        (
            Rim(car),
            (mesh, finish) =>
                mesh.Paint(finish.Style.Accents[car % finish.Style.Accents.Length])
                    .Cylinder(-Vector3.Up * 2.4f, 0.9f, 1, 8, 1.25f)
                    .Cone(-Vector3.Up * 0.7f, 1.35f, 0.7f)
        );

    public static readonly Prop Pagoda = new(
        new(9, 27, 9),
        (mesh, finish) =>
        {
            // Tiers are 4.4 high and narrow from 9 to 4.2. A roof starts at 3.6 and rises 2.6, so
            // its peak is hidden inside the tier above.
            for (var tier = 0; tier < 5; tier++)
            {
                var size = new Vector2(9 - tier * 1.2f);
                using var at = mesh.At(new(0, tier * 4.4f, 0));
                mesh.Paint(Vermilion).Block(Vector3.Zero, size.AtHeight(4.4f));
                mesh.EachWall(
                    size,
                    (_, width) =>
                        mesh.Paint(Chalk)
                            .Plate(0, 0.6f, width - 1.2f, 2.4f)
                            .Paint(Gloom)
                            .Arch(0, 0.6f, 1.4f, 2.1f, 0.07f)
                );
                mesh.SweptRoof(3.6f, size + new Vector2(3.6f), 2.6f, finish.Style.Tiles[0], Gold);
            }
            // The top roof peaks at 23.8, so the spire starts a little inside it and ends at 28,
            // the height in Extent.
            mesh.Paint(Gold).Cone(new(0, 23.5f, 0), 0.5f, 4.5f, 6);
        }
    )
    {
        Extent = new(13.6f, 28, 13.6f), // the eaves
    };

    public static readonly Prop RadioMast = new(
        new(14, 44, 14),
        (mesh, _) =>
        {
            // A leg's place on one face of the mast, with side as -1 or 1.
            static Vector3 Leg(int level, float side) =>
                new Vector3(side, 0, 1) * MastHalfWidth(level) + Vector3.Up * level * MastLevel;
            // Seven levels, the same seven that MastHalfWidth divides by: half the width goes from
            // 6 at the ground to 0.5 at level 7. A level above 7 would raise a negative number to
            // a broken power and give NaN, so change the two together.
            for (var level = 0; level < 7; level++)
                mesh.Paint(level % 2 == 0 ? Vermilion : Chalk)
                    .Around(
                        4,
                        _ =>
                        {
                            // A face draws only its +x leg, since the next quarter turn draws the
                            // other; with both, the legs would be doubled.
                            mesh.Beam(Leg(level, 1), Leg(level + 1, 1), 0.5f)
                                .Beam(Leg(level + 1, -1), Leg(level + 1, 1), 0.3f);
                            // The lowest level has no cross braces, which leaves the way under the
                            // mast open.
                            if (level > 0)
                                mesh.Beam(Leg(level, -1), Leg(level + 1, 1), 0.2f)
                                    .Beam(Leg(level, 1), Leg(level + 1, -1), 0.2f);
                        }
                    );
            mesh.Paint(Steel)
                .Cylinder(new(0, 22, 0), 3.4f, 0.5f)
                .Cone(new(0, 38, 0), 0.3f, 6, 4)
                .Glow(Vermilion)
                .Sphere(new(0, 44, 0), 0.5f, 6, 3);
            // The three dishes sit at 24, 27 and 30 m, a third of a turn apart, and flare from 0.2
            // to 1.5.
            mesh.Paint(Chalk)
                .Around(3, i => mesh.Rod(new(0, 24 + i * 3, 1), new(0, 24.3f + i * 3, 2.2f), 0.2f, 1.5f, 10));
        }
    )
    {
        // Just the feet of the legs count as parts, so the middle stays open.
        Parts = [.. Corners(new(5.8f)).Select(corner => (corner, new Vector3(1, 5, 1)))],
        // Each level of the lattice, as it narrows, and the platform.
        Sight =
        [
            .. Enumerable
                .Range(0, 7)
                .Select(level =>
                    (
                        Vector3.Up * level * MastLevel,
                        new Vector3(2 * MastHalfWidth(level) + 0.5f, MastLevel, 2 * MastHalfWidth(level) + 0.5f)
                    )
                ),
            (new(0, 22, 0), new(6.8f, 0.5f, 6.8f)),
        ],
    };

    /// <summary>
    /// The platform at 22 m stands on the joint of level 4 (4 × 5.5), so it has to move if this
    /// changes.
    /// </summary>
    const float MastLevel = 5.5f; // metres

    /// <summary>Metres from the mast's middle to a leg, at the foot of a level.</summary>
    static float MastHalfWidth(int level) => 0.5f + 5.5f * MathF.Pow(1 - level / 7f, 1.7f);

    public static readonly Prop Smokestack = new(
        new(4.4f, 28, 4.4f),
        (mesh, _) =>
        {
            mesh.Paint(Color.Hex(0x9A5240)).Slab(0, 0, 0, 4.6f, 3, 4.6f).Cylinder(Vector3.Zero, 2.2f, 20, 10, 1.6f);
            // The bands carry the shaft on from 20 to 28 m, slightly wider than its 1.6 top, so
            // that they cover the joint.
            for (var band = 0; band < 4; band++)
                mesh.Paint(band % 2 == 0 ? Chalk : Vermilion).Cylinder(new(0, 20 + band * 2, 0), 1.65f, 2, 10);
            // A dark disc 0.02 above the rim makes the solid top look hollow.
            mesh.Paint(Gloom).Disc(new(0, 28.02f, 0), 1.2f, 10);
        }
    );

    public static readonly Prop StorageTank = new(
        new(9, 7, 9),
        (mesh, finish) =>
        {
            mesh.Paint(Concrete)
                .Slab(0, 0, 0, 9.4f, 0.7f, 9.4f)
                .Paint(Chalk.Shade(0.92f))
                .Cylinder(Vector3.Zero, 4.7f, 6, 14)
                .Paint(Steel)
                .Cone(new(0, 6, 0), 4.7f, 1.2f, 14);
            // The band is 0.06 wider than the tank so that it isn't lost in the wall. The pipe
            // leaves the roof's tip at 7.2 and comes down at (4, 4), about 5.7 from the middle and
            // so outside the 4.7 wall.
            mesh.Paint(finish.Accent)
                .Cylinder(new(0, 3.8f, 0), 4.76f, 1.1f, 14)
                .Paint(Gold)
                .Tube(0.3f, 5, new(0, 7.2f, 0), new(3.6f, 6.8f, 3.6f), new(4, 6, 4), new(4, 0, 4));
        }
    );

    /// <summary>A dock crane to walk under, its jib over the water to -z.</summary>
    public static readonly Prop Crane = new(
        new(10, 22, 36),
        (mesh, _) =>
        {
            // The legs lean in to half their spread, (2, 1.5), at 12 m, where the deck begins.
            foreach (var foot in Corners(new(4, 3)))
                mesh.Paint(Gold)
                    .Beam(foot, (foot * 0.5f).WithY(12), 0.8f)
                    .Paint(Iron)
                    .Block(foot, new(1.3f, 0.9f, 1.3f));
            mesh.Paint(Gold)
                .Slab(0, 12, 0, 5, 0.8f, 4.4f)
                .Beam(new(0, 14, 7), new(0, 16, -17), 1.1f)
                .Beam(new(0, 12, 1), new(0, 21, 1), 0.6f);
            mesh.Paint(Chalk)
                .Slab(0, 12.8f, 0, 3.6f, 2.6f, 3.6f)
                .Paint(Pane)
                .Slab(0, 13.9f, -0.4f, 3.7f, 1, 3)
                .Paint(Concrete)
                .Box(new(0, 13.6f, 6.4f), new(2.4f));
            // The cable runs from the jib's back end over the mast top at 21 to the jib's tip,
            // then straight down to the hook block.
            mesh.Paint(Iron)
                .Tube(0.08f, 3, new(0, 14.5f, 7), new(0, 21, 1), new(0, 16.4f, -16), new(0, 8, -16))
                .Box(new(0, 7.6f, -16), new(0.9f));
        }
    )
    {
        // Parts holds the four feet alone, so the space between them stays free. The leg boxes in
        // Sight are centred at 0.75 of the foot, halfway between (4, 3) below and (2, 1.5) at the
        // deck. Move the legs and both need to follow.
        Parts = [.. Corners(new(4, 3)).Select(corner => (corner, new Vector3(1, 5, 1)))],
        Sight =
        [
            .. Corners(new(4, 3)).Select(corner => (corner * 0.75f, new Vector3(2.8f, 12, 2.3f))),
            (new(0, 12, 0), new(5, 3.4f, 4.4f)),
            (new(0, 13.4f, -5), new(1.2f, 3.2f, 24.4f)),
            (new(0, 12.4f, 6.4f), new(2.4f, 3.6f, 2.4f)),
        ],
    };

    /// <summary>A glass tower whose floors turn a little as they rise.</summary>
    public static readonly Prop Helix = new(
        new(22, 62, 22),
        (mesh, finish) =>
        {
            // Seventeen floors of 3.2 m end at 54.4, where the spire starts; a change to either
            // number has to move it.
            for (var floor = 0; floor < 17; floor++)
            {
                float width = 22 - floor * 0.55f;
                // Floors 0 and 1 stay square to the street. From there a floor turns 5.5 degrees
                // more than the one below, up to 82.5 at the top.
                using var at = mesh.At(new(0, floor * 3.2f, 0), Math.Max(0, floor - 1) * 5.5f);
                // The wall of 2.7 and the ledge of 0.5 add up to the 3.2 between floors.
                mesh.Paint(Chalk).Slab(0, 2.7f, 0, width + 0.6f, 0.5f, width + 0.6f).Slab(0, 0, 0, width, 2.7f, width);
                var glass = Color.Mix(Color.Hex(0x2C7CB4), Shallows, floor / 20f);
                mesh.EachWall(new(width), (_, _) => Glazing(mesh, width, 2.7f, glass, finish.Dice));
            }
            mesh.Paint(Gold).Cone(new(0, 54.4f, 0), 4, 8, 4);
        }
    )
    {
        // Turned floors reach past the 22 m plan: floor 6, 19.3 wide with its ledge, stands at
        // 27.5 degrees and spans about 26.
        Extent = new(30, 62, 30),
    };

    /// <summary>Crowns a hall of 36 by 56 m and three storeys.</summary>
    public static readonly Prop Cathedral = new(
        new(40, 42, 60),
        (mesh, finish) =>
        {
            var (stone, slate) = (finish.Style.Walls[0], finish.Style.Tiles[0]);
            // The hall's walls end at 10. The aisle roofs lean against a nave 18 wide that goes up
            // to 19, and the main roof goes on from there to 27.
            mesh.TiledRoof(10, new(36, 56), new(18, 56), 3, slate)
                .Paint(stone)
                .Slab(0, 10, 0, 18, 9, 56.2f)
                .TiledRoof(19, new(19.4f, 56), new(0, 56), 8, slate, 8);
            // Fills the gables. It is longer than the roof and the nave walls, so it shows at both
            // ends, and its peak stays 0.5 below the ridge.
            mesh.Paint(stone)
                .Extrusion(-28.2f, 28.2f, new(-9, 19), new(0, 26.5f), new(9, 19))
                .Paint(Gold)
                .Slab(0, 26.9f, 0, 0.4f, 0.4f, 56);
            mesh.Paint(Verdigris).Cone(new(0, 25, 10), 2, 14);
            mesh.BothSides(side =>
            {
                // The row is shifted 7 m back, as the front towers take up the walls as far as z =
                // -18.2.
                foreach (float z in Bays(42, 6))
                {
                    side.Paint(finish.Style.Trim)
                        .Beam(new(17.6f, 11.5f, z + 7), new(9, 17.5f, z + 7), 0.7f)
                        .Slab(17.7f, 0, z + 7, 1.2f, 13, 1)
                        .Cone(new(17.7f, 13, z + 7), 0.85f, 3, 4);
                    // Sits on the nave wall at x = 9, midway between two buttresses 6 m apart, and
                    // is turned to face sideways.
                    using (side.At(new(9, 13.4f, z + 4), -90))
                        side.Paint(finish.Dice.Pick(finish.Style.Accents)).Arch(0, 0, 2.6f, 5, pointed: true);
                }
                // This frame lasts to the end of the callback, so the buttresses, placed from the
                // hall's middle, have to come before it.
                using var tower = side.At(new(13.2f, 10, -23.2f));
                side.Paint(stone)
                    .Slab(0, 0, 0, 10, 16, 10)
                    .Paint(finish.Style.Trim)
                    .Slab(0, 7, 0, 10.5f, 0.5f, 10.5f)
                    .Slab(0, 16, 0, 10.8f, 0.7f, 10.8f);
                side.Paint(Gloom)
                    .EachWall(
                        new(10),
                        (_, _) =>
                            side.Arch(-2, 8.5f, 2.2f, 6.4f, pointed: true)
                                .Arch(2, 8.5f, 2.2f, 6.4f, pointed: true)
                                .Arch(0, 1, 2, 5, pointed: true)
                    );
                side.Paint(slate).Cone(new(0, 16.7f, 0), 5, 14).Paint(Gold).Cone(new(0, 30, 0), 0.3f, 2, 4);
                foreach (var corner in Corners(new(4.6f)))
                    side.Paint(finish.Style.Trim).Cone(corner.WithY(16.7f), 1, 4, 4);
            });
            // Pitched so that the builder's up points out of the front: flat discs then stand
            // upright, and a small step up brings a layer forward. At -28.3 it clears the gable at
            // -28.2.
            using var rose = mesh.At(new(0, 15.5f, -28.3f), pitch: -90);
            // The petals go round three accents by turns, so a style needs at least three.
            mesh.Paint(finish.Style.Trim)
                .Disc(Vector3.Zero, 5)
                .Around(
                    12,
                    i => mesh.Glow(finish.Style.Accents[i % 3].Shade(1.2f)).Ring(Vector3.Up * 0.05f, 1.3f, 4.4f, 2, 24)
                );
        }
    );

    /// <summary>Crowns a hall of 36 by 24 m and two storeys.</summary>
    public static readonly Prop Temple = new(
        new(42, 20, 30),
        (mesh, finish) =>
        {
            // The lower roof rises from 7 to 13 about an upper hall of 8 to 13, on which the
            // second roof sits.
            mesh.SweptRoof(7, new(41, 29), 6, Color.Hex(0xE0A040), Vermilion).Paint(Vermilion).Slab(0, 8, 0, 24, 5, 13);
            using (mesh.At(new(0, 10.2f, 0)))
                mesh.EachWall(new(24, 13), (_, width) => Glazing(mesh, width, 2.2f, Chalk, finish.Dice));
            mesh.SweptRoof(13, new(30, 19), 6, Color.Hex(0xE0A040), Vermilion);
        }
    );

    /// <summary>Crowns a hall of 44 by 32 m and two storeys.</summary>
    public static readonly Prop GalaHall = new(
        new(46, 20, 34),
        (mesh, _) =>
        {
            foreach (var corner in Corners(new(17, 11)))
                mesh.Paint(Chalk)
                    .Cylinder(corner.WithY(7), 3.4f, 2.4f, 10)
                    .Paint(Gold)
                    .Dome(corner.WithY(9.4f), new(3.1f, 2.6f, 3.1f));
            // The parts stack without gaps: roof from 7 to 8.5, gold drum to 9.3, dome from there
            // to 17.3.
            mesh.TiledRoof(7, new(43.6f, 31.6f), new(26, 25), 1.5f, Color.Hex(0x5880A8), 6)
                .Paint(Gold)
                .Cylinder(new(0, 8.5f, 0), 12.4f, 0.8f, 16);
            // Jitter is meant for the glass alone and is set back before the gold finial.
            mesh.Jitter(0.09f)
                .Paint(Shallows.Shade(0.85f))
                .Dome(new(0, 9.3f, 0), new(12, 8, 12), 16, 4)
                .Jitter(0)
                .Paint(Gold)
                .Cone(new(0, 17, 0), 1.2f, 3);
            // The ribs' points follow the dome's curve, 12 in radius and 8 high from 9.3; reshape
            // one and the other has to follow.
            mesh.Around(
                8,
                _ =>
                    mesh.Tube(
                        0.25f,
                        4,
                        new(0, 9.3f, 12),
                        new(0, 12.4f, 11.1f),
                        new(0, 15, 8.5f),
                        new(0, 16.7f, 4.6f),
                        new(0, 17.3f, 0)
                    )
            );
        }
    );

    /// <summary>Crowns a hall of 44 by 36 m and three storeys.</summary>
    public static readonly Prop Factory = new(
        new(44, 18, 36),
        (mesh, finish) =>
        {
            // DrawSawtooth builds from 0, so the frame is first lifted to the top of the
            // three-storey hall.
            using var top = mesh.At(new(0, 10, 0));
            House.DrawSawtooth(mesh, new(44, 36), finish.Style.Tiles[0]);
            // Three stacks, at x = -12, 0 and 12; the gold pipe below runs between the outer two
            // at the same z.
            foreach (float x in Bays(36, 12))
                mesh.Paint(Steel).Cylinder(new(x, 0, 8), 1.4f, 6).Paint(Iron).Cone(new(x, 6, 8), 2, 1.2f);
            mesh.Paint(Gold).Rod(new(-12, 4, 8), new(12, 4, 8), 0.7f);
        }
    );

    /// <summary>
    /// Expects the builder to stand at a wall's foot. The panes stretch to fill the width and leave
    /// gaps of 0.25 for the wall to show: 24 m takes eight bays of 3 with panes of 2.75. One roll a
    /// pane varies the shade.
    /// </summary>
    static void Glazing(MeshBuilder mesh, float width, float height, Color glass, Dice dice)
    {
        float bay = width / Bays(width, 3).Count();
        foreach (float x in Bays(width, 3))
            mesh.Paint(glass.Shade(dice.Range(0.9f, 1.08f))).Plate(x, 0, bay - 0.25f, height);
    }

    /// <summary>
    /// height is that of the brick shaft. The spire and ball go on top, and the 8 m added to the
    /// size makes room for them.
    /// </summary>
    static Prop Tower(float height, Color brick, Color spire) =>
        new(
            new(6, height + 8, 6),
            (mesh, _) =>
            {
                mesh.Paint(brick)
                    .Slab(0, 0, 0, 6, height, 6)
                    .Paint(Chalk)
                    .Slab(0, 0, 0, 6.4f, 1.2f, 6.4f)
                    .Slab(0, height - 6, 0, 6.4f, 0.4f, 6.4f);
                mesh.Slab(0, height, 0, 6.8f, 0.5f, 6.8f)
                    .TiledRoof(height + 0.5f, new(6.4f), Vector2.Zero, 6, spire)
                    .Paint(Gold)
                    .Sphere(new(0, height + 6.7f, 0), 0.45f, 6, 3);
                mesh.EachWall(
                    new(6),
                    (_, _) =>
                    {
                        // The limit keeps window tops under the trim at height - 6: a shaft of 16
                        // gets windows at 2 and 6.5, one of 24 gets a third at 11.
                        for (var y = 2f; y < height - 9; y += 4.5f)
                            mesh.Paint(Chalk).Arch(0, y, 1.7f, 3.2f).Paint(Gloom).Arch(0, y + 0.2f, 1.2f, 2.7f, 0.07f);
                        // Pitched like the cathedral's rose, so up points out of the wall and z
                        // runs up the dial.
                        using var dial = mesh.At(new(0, height - 2.8f, -0.05f), pitch: -90);
                        mesh.Paint(Gold).Disc(Vector3.Zero, 2.3f).Paint(Chalk).Disc(Vector3.Up * 0.03f, 2).Paint(Iron);
                        // The hands are set off centre so that they turn about the middle with a
                        // short tail: the long one reaches 1.55 up, the short one 1.1 to the side,
                        // both inside the face of radius 2.
                        mesh.Floor(new(0, 0.06f, 0.7f), new(0.2f, 1.7f)).Floor(new(0.5f, 0.06f, 0), new(1.2f, 0.26f));
                    }
                );
            }
        );
}
