/*
 * Draws what sits on a house's walls: a trim course, then the form that Roof names, with a deck,
 * dormers or chimney where that form has them. House.Draw calls DrawRoof after the walls and
 * before any Crown, with the same Dice. DrawRoof moves the builder to the top of the walls and
 * turns it so that the longer side lies along x; the helpers it calls rely on that frame and on
 * the swapped size. DrawSawtooth takes no house state, so the Factory landmark uses it too.
 */
using Varno.Content.City.Building;
using Varno.Content.Kit;
using static Varno.Content.City.Models.Motifs;
using static Varno.Content.City.Models.Tones;

namespace Varno.Content.City.Models;

// Roofs are half of what the camera sees of a house.
sealed partial record House
{
    /// <summary>
    /// Roof.None has no case, so it gets the trim course alone, which leaves room for a Crown.
    /// </summary>
    void DrawRoof(MeshBuilder mesh, Dice dice)
    {
        // Turned so that the ridge runs along x.
        var size = Size.X >= Size.Y ? Size : new(Size.Y, Size.X);
        // A house of 8 by 12 becomes 12 by 8 turned by 90 degrees, so size.X is never less than
        // size.Y below. The frame lasts until the method returns.
        using var top = mesh.At(new(0, Height, 0), Size.X >= Size.Y ? 0 : 90);
        var eaves = size + new Vector2(0.9f);
        // A depth of 8 gives a rise of 2.4; past about 13.3 it stays at 4.
        float rise = MathF.Min(size.Y * 0.3f, 4);
        mesh.Paint(Style.Trim).Slab(0, -0.4f, 0, size.X + 0.4f, 0.41f, size.Y + 0.4f);
        switch (Roof)
        {
            case Roof.Flat:
                DrawDeck(mesh, size, dice);
                break;
            case Roof.Hipped:
                // As X is at least Y, the ridge can't shrink below 0.15 of the depth: a 10 by 10
                // house keeps 1.5.
                mesh.TiledRoof(0, eaves, new(size.X - size.Y * 0.85f, 0), rise, Tiles);
                DrawChimney(mesh, size, rise, dice);
                break;
            case Roof.Gabled:
                mesh.TiledRoof(0, eaves with { X = size.X }, size with { Y = 0 }, rise + 0.6f, Tiles);
                // The tiles end upright at both ends, so this wall-coloured prism, 0.05 longer at
                // either end, shows as the gables. Its peak stays 0.45 under the ridge.
                mesh.Paint(Wall)
                    .SideProfile(
                        size.X + 0.1f,
                        new(-size.Y / 2 + 0.3f, 0),
                        new(0, rise + 0.15f),
                        new(size.Y / 2 - 0.3f, 0)
                    );
                mesh.Paint(Style.Trim).Slab(0, rise + 0.45f, 0, size.X, 0.22f, 0.35f);
                DrawDormers(mesh, size, 0.7f, 1.3f);
                DrawChimney(mesh, size, rise, dice);
                break;
            case Roof.Domed:
                DrawDeck(mesh, size, dice);
                mesh.Paint(Wall).Cylinder(Vector3.Zero, rise * 1.15f, 1, 12);
                // The dome stands on the drum, which is 1 high, and the finial starts 0.1 below
                // the dome's top to leave no gap.
                mesh.Paint(Tiles)
                    .Dome(Vector3.Up, new(rise * 1.08f), 12, 4)
                    .Paint(Gold)
                    .Cone(new(0, rise * 1.08f + 0.9f, 0), 0.25f, 1.2f, 4);
                break;
            case Roof.Swept:
                mesh.SweptRoof(0, size + new Vector2(2.2f), rise + 0.6f, Tiles, Vermilion);
                break;
            case Roof.Mansard:
                mesh.TiledRoof(0, size, size - new Vector2(2.6f), 2.2f, Tiles, 2);
                mesh.Paint(Style.Trim).Slab(0, 2.2f, 0, size.X - 2.4f, 0.15f, size.Y - 2.4f);
                // The upper slope starts at 2.35, the top of the trim (2.2 + 0.15). Over a square
                // house its ridge shrinks to a point.
                mesh.TiledRoof(2.35f, size - new Vector2(2.9f), new(size.X - size.Y, 0), 1.1f, Tiles.Shade(1.15f), 2);
                DrawDormers(mesh, size, 0.2f, 0.15f);
                DrawChimney(mesh, size, 3.4f, dice);
                break;
            case Roof.Sawtooth:
                DrawSawtooth(mesh, size, Tiles);
                break;
        }
    }

    public static void DrawSawtooth(MeshBuilder mesh, Vector2 size, Color sheeting)
    {
        // The pitch of 5 is only a wish: dividing by the real count gives teeth that fill the
        // length exactly.
        float tooth = size.X / Bays(size.X, 5).Count();
        foreach (float x in Bays(size.X, 5))
            using (mesh.At(new(x - tooth / 2, 0, 0), 90))
            {
                // In this turned frame z runs through the tooth, from the upright glazed face at 0
                // to the foot of the slope at tooth.
                mesh.Paint(sheeting.Shade(0.9f)).SideProfile(size.Y, new(0, 0), new(0, 2.2f), new(tooth, 0));
                foreach (float across in Bays(size.Y, 2))
                {
                    mesh.Paint(Shallows.Shade(0.75f)).Plate(across, 0.4f, 1.7f, 1.4f);
                    mesh.Paint(sheeting.Shade(1.08f));
                    // Strips 1.6 wide lie 0.04 above the slope, and the darker sheeting shows
                    // between them as seams.
                    mesh.Quad(
                        new(across - 0.8f, 2.24f, 0),
                        new(across - 0.8f, 0.04f, tooth),
                        new(across + 0.8f, 0.04f, tooth),
                        new(across + 0.8f, 2.24f, 0)
                    );
                }
            }
    }

    void DrawDeck(MeshBuilder mesh, Vector2 size, Dice dice)
    {
        var deck = Color.Mix(Style.Street.Main, Wall, 0.4f).Shade(0.88f);
        mesh.Paint(deck.Shade(0.88f)).Floor(new(0, 0.02f, 0), size).Paint(deck).Jitter(0.04f);
        // Each sheet is 0.1 smaller than its cell, so the darker floor 0.02 below shows as joints.
        var sheet = size / new Vector2(Bays(size.X, 3).Count(), Bays(size.Y, 3).Count()) - new Vector2(0.1f);
        foreach (float x in Bays(size.X, 3))
        foreach (float z in Bays(size.Y, 3))
            mesh.Floor(new(x, 0.04f, z), sheet);
        // Jitter stays set on the builder, so it goes back to 0 before the parapet.
        mesh.Jitter(0).Paint(Style.Trim).EachWall(size, (_, width) => mesh.Slab(0, 0, 0.05f, width + 0.4f, 0.3f, 0.5f));
        using (mesh.At(new(dice.Range(-0.2f, 0.2f) * size.X, 0, dice.Range(-0.15f, 0.15f) * size.Y)))
            mesh.Slab(0, 0, 0, 2.8f, 0.15f, 1.8f)
                .Paint(Pane.Shade(1.7f))
                .BothSides(half => half.Floor(new(0.65f, 0.17f, 0), new(1.15f, 1.4f)));
    }

    /// <summary>
    /// The row is drawn twice, half a turn apart, for both long sides. y and inset must suit the
    /// slope: on a gabled house 8 deep the tiles are about 1.2 high at the dormer's front and 2.5
    /// at its back, so a box from 0.7 to 2.1 comes out of them and ends inside.
    /// </summary>
    void DrawDormers(MeshBuilder mesh, Vector2 size, float y, float inset) =>
        mesh.Around(
            2,
            _ =>
            {
                foreach (float x in Bays(size.X - 2, 3.8f))
                    using (mesh.At(new(x, y, inset - size.Y / 2)))
                    {
                        mesh.Paint(Style.Trim).Slab(0, 0, 1, 1.3f, 1.4f, 2).Paint(Pane).Plate(0, 0.35f, 0.85f, 0.9f);
                        mesh.Paint(Tiles.Shade(0.9f))
                            .TaperedBox(new(0, 1.4f, 1.1f), new(1.7f, 2.5f), new(0, 2.5f), 0.55f, underside: false);
                    }
            }
        );

    /// <summary>
    /// The stack starts at the wall top and runs up through the tiles, so rise has to be near the
    /// roof's real height; the mansard passes 3.4 for its 3.45.
    /// </summary>
    void DrawChimney(MeshBuilder mesh, Vector2 size, float rise, Dice dice)
    {
        using var at = mesh.At(new(dice.Range(-0.3f, 0.3f) * size.X, 0, size.Y * (dice.Chance(0.5f) ? 0.16f : -0.16f)));
        mesh.Paint(Wall.Shade(0.9f)).Slab(0, 0, 0, 1, rise + 0.7f, 0.9f);
        mesh.Paint(Style.Trim)
            .Slab(0, rise + 0.7f, 0, 1.25f, 0.2f, 1.15f)
            .Paint(Iron)
            .Slab(0, rise + 0.9f, 0, 0.5f, 0.3f, 0.5f);
    }
}
