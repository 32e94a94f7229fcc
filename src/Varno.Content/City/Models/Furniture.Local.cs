/*
 * Adds the props that give single districts their character: seaside, temple, graveyard,
 * industrial and roadside pieces. Each is a Prop with a size and a drawing callback, and some
 * carry more: Extent for a shape that spreads beyond its size, Parts for solid boxes that leave
 * gaps to walk through, and Seats for places to sit. Callbacks take district colours from
 * finish.Style, the copy's own colour from finish.Accent and variation from finish.Dice. Mirrored
 * and repeated pieces are written once and placed by BothSides, Around or EachWall.
 */
using Varno.Content.City.Building;
using Varno.Content.Kit;
using static Varno.Content.City.Models.Motifs;
using static Varno.Content.City.Models.Tones;

namespace Varno.Content.City.Models;

// Furniture that belongs to one district.
static partial class Furniture
{
    public static readonly Prop Lounger = new(
        new(1.3f, 0.6f, 3),
        (mesh, finish) =>
        {
            // The parasol pole stands beside the bed at x 1.4, beyond the bed's edge at 0.65.
            mesh.Paint(Chalk).Slab(0, 0, 0, 1.3f, 0.45f, 3).Cylinder(new(1.4f, 0, -0.8f), 0.06f, 3.2f, 4);
            mesh.Paint(finish.Accent)
                .Slab(0, 0.45f, 0.4f, 1.1f, 0.15f, 2.1f)
                .Beam(new(0, 0.5f, -0.6f), new(0, 1.1f, -1.5f), 1.1f, 0.15f);
            // Moves the origin to the pole so that the canopy is centred on it rather than on the
            // bed.
            using (mesh.At(new(1.4f, 0, -0.8f)))
                mesh.Canopy(2.8f, 1.8f, 0.7f, finish.Accent, Chalk, 10);
        }
    )
    {
        // Makes room for the parasol, which reaches well past the 1.3 by 3 bed.
        Extent = new(4, 3.5f, 4),
        Seats = [new(0, 0, 1.1f)],
    };

    public static readonly Prop BeachHut = new(
        new(3.2f, 3.2f, 3.2f),
        (mesh, finish) =>
        {
            // A top of zero width turns the tapered box into a gable with its ridge along z. Its
            // 3.8 base overhangs the walls by 0.3 on each side.
            mesh.Paint(Chalk)
                .Slab(0, 0, 0, 3.2f, 3, 3.2f)
                .Paint(finish.Accent)
                .TaperedBox(new(0, 3, 0), new(3.8f), new(0, 3.8f), 1.2f);
            // The plates keep the accent set for the roof, and the bare chalk between them makes
            // the stripes.
            mesh.EachWall(
                new(3.2f),
                (_, _) => mesh.Plate(-1.1f, 0, 0.5f, 3).Plate(0, 0, 0.5f, 3).Plate(1.1f, 0, 0.5f, 3)
            );
        }
    );

    public static readonly Prop GolfFlag = new(
        new(0.15f, 3.6f, 0.15f),
        (mesh, _) =>
            mesh.Paint(Gloom)
                .Disc(new(0, 0.08f, 0), 0.4f, 8)
                .Paint(Chalk)
                .Slab(0, 0, 0, 0.1f, 3.6f, 0.1f)
                .Paint(Vermilion)
                .Sheet(new(0, 3.6f, 0), new(1.4f, 3.1f, 0.5f), new(0, 2.6f, 0))
    );

    public static readonly Prop StoneLantern = new(
        new(1, 2.8f, 1),
        (mesh, _) =>
        {
            // Four sides make the lathe and cone square in plan. The cup ends at 1.7 and the cap
            // starts at 2.3, which is the gap the lit block fills.
            mesh.Paint(Granite.Shade(1.2f))
                .Lathe(Vector3.Zero, 4, new(0.8f, 0), new(0.35f, 0.4f), new(0.35f, 1.4f), new(0.75f, 1.7f))
                .Cone(new(0, 2.3f, 0), 1.1f, 0.7f, 4);
            mesh.Glow(Lamplight).Slab(0, 1.7f, 0, 0.65f, 0.6f, 0.65f);
        }
    );

    public static readonly Prop Censer = new(
        new(2.2f, 1.4f, 2.2f),
        (mesh, _) =>
        {
            mesh.Paint(Granite)
                .Slab(0, 0, 0, 2.2f, 0.4f, 2.2f)
                .Paint(Verdigris.Shade(0.8f))
                .Lathe(new(0, 0.4f, 0), 8, new(0.5f, 0), new(1.15f, 0.6f), new(0.95f, 1));
            // The embers lie 0.02 above the bowl's rim, which is at 0.4 + 1 = 1.4.
            mesh.Glow(Gold).Disc(new(0, 1.42f, 0), 0.7f, 8);
        }
    );

    /// <summary>A hewn trough fed by a bamboo spout, where visitors rinse their hands before the temple.</summary>
    public static readonly Prop Basin = new(
        new(3.4f, 1.1f, 2),
        (mesh, _) =>
        {
            mesh.Paint(Granite.Shade(0.9f)).Slab(0, 0, 0, 3.4f, 0.3f, 2);
            // The trough is four separate walls, not a block, so that water at 0.95 can be seen
            // below the rim at 1.1.
            mesh.Paint(Granite.Shade(1.25f))
                .Slab(0, 0.3f, 0.65f, 3, 0.8f, 0.3f)
                .Slab(0, 0.3f, -0.65f, 3, 0.8f, 0.3f)
                .BothSides(end => end.Slab(1.35f, 0.3f, 0, 0.3f, 0.8f, 1.6f));
            mesh.Jitter(0.04f).Paint(Shallows).Floor(new(0, 0.95f, 0), new(2.4f, 1));
            mesh.Paint(Bark).Slab(-1.6f, 0, 1.2f, 0.22f, 1.9f, 0.22f).Paint(Verdigris.Shade(1.15f));
            // The spout slopes down toward the trough, and the thin rod after it is the falling
            // water, ending at 0.97, just over the surface.
            mesh.Rod(new(-1.6f, 1.75f, 1.2f), new(-0.6f, 1.45f, 0.35f), 0.09f, sides: 5);
            mesh.Paint(Color.Mix(Shallows, Chalk, 0.7f)).Rod(new(-0.55f, 1.42f, 0.3f), new(-0.5f, 0.97f, 0.25f), 0.04f);
            // Two ladles rest on the rear rim at 1.1, with their cups out over the water.
            foreach (float x in (ReadOnlySpan<float>)[0.4f, 0.9f])
                mesh.Paint(Wood)
                    .Rod(new(x, 1.1f, -0.65f), new(x, 1.1f, 0.1f), 0.03f, sides: 4)
                    .Cylinder(new(x, 1.05f, 0.15f), 0.1f, 0.12f, 5);
        }
    );

    /// <summary>A roof on red posts with a bench under it, open to +z, to sit out of the weather and look.</summary>
    public static readonly Prop Shelter = new(
        new(6.4f, 4.8f, 4.4f),
        (mesh, finish) =>
        {
            mesh.Paint(Granite.Shade(1.3f)).Floor(new(0, 0.03f, 0), new(6.4f, 4.4f));
            // The 2.9 and 1.9 are half extents, so posts stand at both signs of each. They are 3
            // high, which is where the roof begins.
            foreach (var corner in Corners(new(2.9f, 1.9f)))
                mesh.Paint(Vermilion).Cylinder(corner, 0.18f, 3, 6);
            mesh.Paint(Vermilion.Shade(0.85f))
                .Slab(0, 0.9f, -1.9f, 5.8f, 0.12f, 0.12f)
                .Slab(0, 2.6f, -1.9f, 5.8f, 0.25f, 0.16f)
                .Slab(0, 2.6f, 1.9f, 5.8f, 0.25f, 0.16f);
            // The balusters fill the back up to the rail at 0.9; the +z side gets none, so people
            // can enter there.
            foreach (float x in Bays(5.6f, 0.7f))
                mesh.Slab(x, 0, -1.9f, 0.08f, 0.9f, 0.08f);
            mesh.Paint(Wood)
                .Slab(0, 0.45f, -1.3f, 5.2f, 0.12f, 0.8f)
                .BothSides(leg => leg.Slab(2.3f, 0, -1.3f, 0.14f, 0.45f, 0.7f));
            mesh.Paint(Gold).Slab(0, 2.2f, 1.95f, 1.4f, 0.45f, 0.08f);
            mesh.SweptRoof(3, new(7.2f, 5.2f), 1.8f, finish.Style.Tiles[0], Vermilion);
        }
    )
    {
        // Extent takes in the roof overhang. In Parts the front posts have a box each, leaving the
        // way in open, while one low box covers the back rail and bench, and the last one covers
        // the beams and roof from 2.6 up.
        Extent = new(7.4f, 4.8f, 5.4f),
        Parts =
        [
            (new(-2.9f, 0, 1.9f), new(0.4f, 3, 0.4f)),
            (new(2.9f, 0, 1.9f), new(0.4f, 3, 0.4f)),
            (new(0, 0, -1.6f), new(6.2f, 1, 1.2f)),
            (new(0, 2.6f, 0), new(7.2f, 2.2f, 5.2f)),
        ],
        Seats = [new(-1.3f, 0, -0.9f), new(1.3f, 0, -0.9f)],
    };

    /// <summary>A coin-in-the-slot telescope on a post, looking along +z.</summary>
    public static readonly Prop CoinViewer = new(
        new(0.7f, 1.7f, 0.7f),
        (mesh, _) =>
        {
            // The fork arms stand at 0.24 with a thickness of 0.06, so their inner faces touch the
            // head, which is 0.42 wide.
            mesh.Paint(Iron)
                .Lathe(Vector3.Zero, 6, new(0.32f, 0), new(0.12f, 0.15f), new(0.09f, 1.05f), new(0.2f, 1.15f))
                .Slab(0, 1.15f, 0, 0.5f, 0.08f, 0.12f)
                .BothSides(fork => fork.Slab(0.24f, 1.15f, 0, 0.06f, 0.35f, 0.1f));
            // Everything in this scope is placed relative to the head's pivot and tilts with it.
            // Lenses sit at z 0.51, just beyond the barrel ends at 0.5, and the eyepieces point to
            // -z.
            using (mesh.At(new(0, 1.42f, 0), pitch: -8))
            {
                mesh.Paint(Verdigris.Shade(0.9f))
                    .BevelledBox(Vector3.Zero, new(0.42f, 0.3f, 0.5f), 0.08f)
                    .BothSides(barrel => barrel.Rod(new(0.11f, 0, 0.2f), new(0.11f, 0.02f, 0.5f), 0.1f, 0.13f));
                mesh.Paint(Gloom).BothSides(eye => eye.Rod(new(0.11f, 0, -0.25f), new(0.11f, 0, -0.36f), 0.06f));
                mesh.Glow(Lamplight).BothSides(lens => lens.Disc(new(0.11f, 0.02f, 0.51f), 0.1f, 6));
            }
            // Drawn after the scope closes, so the coin box stays upright on the post.
            mesh.Paint(Gold).Slab(0, 0.75f, 0.1f, 0.2f, 0.26f, 0.1f);
        }
    );

    /// <summary>A roofed gateway to walk through along z.</summary>
    public static readonly Prop Gateway = new(
        new(12, 8, 4),
        (mesh, finish) =>
        {
            mesh.Paint(Vermilion)
                .BothSides(post => post.Cylinder(new(4.2f, 0, 0), 0.5f, 6))
                .Slab(0, 4.6f, 0, 10, 0.5f, 0.5f);
            // The roof rises from 6 and narrows upward, so the boxes in Parts step in with it: 12,
            // then 10.7, then 9.4 wide.
            mesh.Paint(Gold)
                .Slab(0, 4.8f, 0, 1.8f, 1, 0.7f)
                .SweptRoof(6, new(12, 3.4f), 1.5f, finish.Style.Tiles[0], Vermilion);
        }
    )
    {
        // The beam and the roof stop shots and grenades as the posts do, and stand high enough to walk under.
        Parts =
        [
            (new(-4.2f, 0, 0), new(1, 6, 1)),
            (new(4.2f, 0, 0), new(1, 6, 1)),
            (new(0, 4.6f, 0), new(10, 0.5f, 0.5f)),
            (new(0, 5.1f, 0), new(1.8f, 0.65f, 0.7f)),
            (new(0, 5.75f, 0), new(12, 0.6f, 3.4f)),
            (new(0, 6.35f, 0), new(10.7f, 0.6f, 2.1f)),
            (new(0, 6.95f, 0), new(9.4f, 0.85f, 1)),
        ],
    };

    public static readonly Prop Tomb = new(
        new(1.6f, 1.1f, 3),
        (mesh, finish) =>
        {
            mesh.Paint(Granite.Shade(finish.Dice.Range(1.1f, 1.4f)))
                .Slab(0, 0, 0, 1.4f, 0.85f, 2.8f)
                .TaperedBox(new(0, 0.85f, 0), new(1.7f, 3.1f), new(1, 2.5f), 0.3f);
            // The headstone has no Paint of its own and so matches the slab's random shade.
            mesh.Slab(0, 0, -1.4f, 1.3f, 1.7f, 0.3f)
                .Cone(new(0, 1.7f, -1.4f), 0.5f, 0.5f, 4)
                .Paint(finish.Dice.Pick(Blooms))
                .Cone(new(0, 1.15f, 0.4f), 0.35f, 0.3f, 5);
        }
    );

    public static readonly Prop Skip = new(
        new(3.4f, 1.4f, 1.8f),
        (mesh, finish) =>
        {
            // The body flares from 2.9 to 3.4 toward the top. The underside is left out because it
            // rests on the ground.
            mesh.Paint(finish.Accent.Shade(0.65f))
                .TaperedBox(Vector3.Zero, new(2.9f, 1.6f), new(3.4f, 1.8f), 1.25f, underside: false);
            // Each lid is 1.55 wide about x 0.84, which leaves a slit of 0.13 between the pair.
            mesh.Paint(Iron.Shade(1.4f))
                .BothSides(lid => lid.Slab(0.84f, 1.25f, 0, 1.55f, 0.15f, 1.7f))
                .Sphere(new(2, 0.4f, 0.3f), 0.5f, 5, 3);
        }
    );

    public static readonly Prop Barricade = new(
        new(4, 1.2f, 1),
        (mesh, _) =>
        {
            mesh.Paint(Concrete.Shade(1.15f)).TaperedBox(Vector3.Zero, new(4, 1), new(4, 0.4f), 0.8f, underside: false);
            // The index picks the colour, so neighbouring boards alternate, starting with gold.
            foreach (var (index, x) in Bays(4, 0.8f).Index())
                mesh.Paint(index % 2 == 0 ? Gold : Iron).Slab(x, 0.8f, 0, 0.8f, 0.4f, 0.42f);
        }
    );

    public static readonly Prop Billboard = new(
        new(6, 4.6f, 0.8f),
        (mesh, finish) =>
        {
            mesh.Paint(Iron).Slab(0, 0, 0, 6, 4.6f, 0.6f);
            // Two turns give both faces the same advert. The board is 0.6 thick, so its surface is
            // at 0.3, and the panel at 0.32 and lettering at 0.35 lie in front of it in layers.
            mesh.Around(
                2,
                _ =>
                {
                    mesh.Glow(finish.Accent)
                        .Plate(0, 1.2f, 5.6f, 3.2f, 0.32f)
                        .Glow(Chalk)
                        .Arch(-1.6f, 1.6f, 1.5f, 2.3f, 0.35f);
                    // This headline still glows chalk like the arch; the two lines under it switch
                    // to a dark tone.
                    mesh.Plate(1, 3.2f, 2.8f, 0.5f, 0.35f)
                        .Glow(Gloom)
                        .Plate(0.7f, 2.4f, 2.2f, 0.3f, 0.35f)
                        .Plate(0.9f, 1.8f, 2.6f, 0.3f, 0.35f);
                }
            );
        }
    );

    public static readonly Prop Container = new(
        new(3.2f, 2.8f, 9),
        (mesh, finish) =>
        {
            // The ribs are 0.1 wider and 0.05 taller than the box, so they stand out as
            // corrugation in the darker accent.
            mesh.Paint(finish.Accent).Slab(0, 0, 0, 3.1f, 2.75f, 9).Paint(finish.Accent.Shade(0.82f));
            foreach (float z in Bays(9, 1.1f))
                mesh.Slab(0, 0, z, 3.2f, 2.8f, 0.35f);
        }
    );

    public static readonly Prop Pipes = new(
        new(2.2f, 1.4f, 6),
        (mesh, finish) =>
        {
            // Two pipes lie side by side with a third on top, and y > 1 singles out the top one
            // for the accent. The dark inner rods are 0.02 longer at each end, which makes the
            // pipes look hollow.
            foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(-0.55f, 0.5f), (0.55f, 0.5f), (0, 1.05f)])
                mesh.Paint(y > 1 ? finish.Accent : Steel)
                    .Rod(new(x, y, -3), new(x, y, 3), 0.5f)
                    .Paint(Gloom)
                    .Rod(new(x, y, -3.02f), new(x, y, 3.02f), 0.35f);
        }
    );

    public static readonly Prop Sculpture = new(
        new(3, 5, 3),
        (mesh, finish) =>
        {
            mesh.Paint(Iron.Shade(1.5f)).Slab(0, 0, 0, 3, 1, 3).Paint(Chalk).Sphere(new(0, 3, 0), 0.8f);
            // Four bars 1.6 from the centre form a square frame, tilted about the ball at height
            // 3. A length of 3.7 is twice 1.6 plus the 0.5 thickness, so the corners close.
            using (mesh.At(new(0, 3, 0), 30, 35, 45))
                mesh.Paint(finish.Accent).Around(4, _ => mesh.Box(new(0, 0, 1.6f), new(3.7f, 0.5f, 0.5f)));
        }
    );

    public static readonly Prop SolarPanels = new(
        new(3, 1.2f, 2),
        (mesh, _) =>
        {
            // The wedge profile is given as z and height, rising from the front edge at -1 to 1.15
            // at z 1. The panels float about 0.04 above that slope: at z 0.9 the wedge is at 1.09
            // and the panel at 1.13.
            mesh.Paint(Steel).SideProfile(3, new(-1, 0), new(1, 1.15f), new(1, 0)).Paint(Pane.Shade(1.2f));
            foreach (float x in Bays(3, 1))
                mesh.Quad(
                    new(x - 0.44f, 0.1f, -0.9f),
                    new(x - 0.44f, 1.13f, 0.9f),
                    new(x + 0.44f, 1.13f, 0.9f),
                    new(x + 0.44f, 0.1f, -0.9f)
                );
        }
    );

    /// <summary>A parked car, nose to +z.</summary>
    public static readonly Prop Car = new(
        new(2.4f, 1.5f, 5),
        (mesh, finish) =>
        {
            // BevelledBox is placed by its centre, unlike Slab, which is placed by its base: the
            // body spans 0.3 to 1.1, where the cabin starts.
            mesh.Paint(finish.Accent)
                .BevelledBox(new(0, 0.7f, 0), new(2.4f, 0.8f, 5), 0.25f)
                .Slab(0, 1.68f, -0.4f, 1.8f, 0.08f, 1.8f);
            // The (0, -0.1) offset slides the top of the glass back to z -0.4, under the middle of
            // the roof plate.
            mesh.Paint(Pane)
                .TaperedBox(
                    new(0, 1.1f, -0.3f),
                    new(2.1f, 2.9f),
                    new(1.8f, 1.8f),
                    0.6f,
                    new(0, -0.1f),
                    underside: false
                )
                .Paint(Gloom);
            // One rod right across the car makes both wheels of an axle, showing 0.05 past each
            // side. The half turn repeats it at z -1.5, and radius and height are both 0.45, so
            // the wheels touch the ground.
            mesh.Around(2, _ => mesh.Rod(new(-1.25f, 0.45f, 1.5f), new(1.25f, 0.45f, 1.5f), 0.45f, sides: 8));
            mesh.Glow(Lamplight).BothSides(lamp => lamp.Slab(0.7f, 0.65f, 2.48f, 0.45f, 0.2f, 0.1f));
        }
    );

    /// <summary>Open to +z.</summary>
    public static readonly Prop BusShelter = new(
        new(6, 3.4f, 0.5f),
        (mesh, finish) =>
        {
            mesh.Paint(Shallows.Shade(0.8f))
                .Slab(0, 0, 0, 5.6f, 3.2f, 0.15f)
                .Paint(Iron)
                .BothSides(post => post.Slab(2.9f, 0, 0, 0.25f, 3.2f, 0.25f));
            // The roof reaches forward to z 1.8, while the prop's own depth of 0.5 covers little
            // more than the back wall.
            mesh.Paint(finish.Accent).Slab(0, 3.2f, 0.7f, 6.4f, 0.2f, 2.2f);
        }
    );
}
