/*
 * Dresses a house's walls with windows, doors, shop fronts, stained glass, strongroom seals and
 * neon signs. DrawSide chooses what a wall gets. DrawWindow and DrawDoor run with the builder
 * moved to the foot of one bay, while shop fronts, stained glass, seals and signs are placed from
 * the middle of the wall. Negative z stands out from the wall. One Dice, seeded by the house, runs
 * through all of it and on to the roof, so a roll added, dropped or moved changes what is drawn
 * after it.
 */
using Varno.Content.City.Building;
using Varno.Content.Kit;
using static Varno.Content.City.Models.Motifs;
using static Varno.Content.City.Models.Tones;

namespace Varno.Content.City.Models;

// Windows, doors and shop fronts, each drawn about the foot of its bay.
sealed partial record House
{
    /// <summary>
    /// Sets the colour for the next shape and returns the builder, so the pane is chained on. A
    /// frame drawn inside the first argument is finished before the glass colour is set. A lit pane
    /// skips the shade roll.
    /// </summary>
    static MeshBuilder Glass(MeshBuilder mesh, Dice dice) =>
        dice.Chance(0.13f) ? mesh.Glow(Lamplight.Shade(0.92f)) : mesh.Paint(Pane.Shade(dice.Range(0.9f, 1.35f)));

    /// <summary>
    /// Sashed and Lancet windows set no frame colour of their own and rely on the trim painted
    /// first.
    /// </summary>
    void DrawWindow(MeshBuilder mesh, int storey, Dice dice)
    {
        mesh.Paint(Style.Trim);
        switch (Style.Facade)
        {
            case Facade.Shuttered:
                // One accent plate makes both shutters: at 2.15 wide it shows 0.4 past either edge
                // of the 1.35 frame.
                mesh.Plate(0, 0.55f, 1.35f, 2).Paint(Accent.Shade(0.85f)).Plate(0, 0.7f, 2.15f, 1.7f, 0.02f);
                Glass(mesh, dice).Plate(0, 0.7f, 1, 1.7f, 0.07f);
                FlowerBox(mesh, dice);
                break;
            case Facade.Sashed:
                mesh.Plate(0, 0.6f, 1.4f, 1.8f).Plate(0, 2.35f, 1.8f, 0.28f).Plate(0, 1.46f, 1.2f, 0.09f, 0.1f);
                Glass(mesh, dice).Plate(0, 0.75f, 1.1f, 1.5f, 0.07f);
                FlowerBox(mesh, dice);
                break;
            case Facade.Whitewashed:
                Glass(mesh.Paint(Accent).Arch(0, 0.5f, 1.5f, 2.1f), dice).Arch(0, 0.65f, 1.1f, 1.75f, 0.07f);
                // The balcony is 0.9 deep and centred at -0.45, so its back meets the wall. The
                // ground floor gets none.
                if (storey > 0 && dice.Chance(0.35f))
                    mesh.Paint(Style.Trim)
                        .Slab(0, 0, -0.45f, 2.2f, 0.8f, 0.9f)
                        .Paint(Blooms[0])
                        .Slab(0, 0.8f, -0.7f, 1.8f, 0.2f, 0.4f);
                break;
            case Facade.Timbered:
                mesh.Paint(Vermilion).Plate(-1.3f, -0.4f, 0.3f, 3.6f, 0.08f).Plate(1.3f, -0.4f, 0.3f, 3.6f, 0.08f);
                mesh.Paint(Bark)
                    .Plate(0, 0.7f, 1.8f, 1.6f)
                    .Plate(0, 0.7f, 0.1f, 1.6f, 0.1f)
                    .Plate(0, 1.45f, 1.8f, 0.1f, 0.1f);
                mesh.Paint(Lamplight).Plate(0, 0.85f, 1.5f, 1.3f, 0.07f);
                break;
            case Facade.Lancet:
                // Coloured panes are rolled first, so a lit one turns up in about 0.7 × 0.13, or
                // 9%, of these windows.
                mesh.Arch(0, 0.3f, 1.45f, 2.5f, pointed: true);
                (dice.Chance(0.3f) ? mesh.Paint(dice.Pick(Style.Accents)) : Glass(mesh, dice)).Arch(
                    0,
                    0.5f,
                    1,
                    2,
                    0.07f,
                    pointed: true
                );
                break;
            case Facade.Tenement:
                Glass(mesh.Paint(Wall.Shade(0.7f)).Plate(0, 0.8f, 2.1f, 1.6f), dice).Plate(0, 0.95f, 1.8f, 1.3f, 0.07f);
                // The awning is rolled only where no steel box was drawn: a 35% chance on the
                // ground floor, but 0.7 × 0.35, about 25%, higher up.
                if (storey > 0 && dice.Chance(0.3f))
                    mesh.Paint(Steel.Shade(1.2f))
                        .Slab(0.4f, 0.1f, -0.3f, 1.1f, 0.7f, 0.6f)
                        .Paint(Iron)
                        .Plate(0.4f, 0.2f, 0.6f, 0.5f, 0.62f);
                else if (dice.Chance(0.35f))
                    mesh.Awning(0, 2.7f, 2.2f, 0.8f, dice.Pick(Style.Accents));
                break;
            case Facade.Corrugated:
                // The ribs stand at the bay's -x edge and middle; the +x edge is left to the next
                // bay's rib.
                mesh.Paint(Wall.Shade(0.8f)).Plate(-1.3f, 0, 0.2f, 3, 0.02f).Plate(0, 0, 0.2f, 3, 0.02f);
                Glass(mesh.Paint(Iron).Plate(0, 1.5f, 2.2f, 1.1f), dice)
                    .Plate(-0.52f, 1.6f, 0.9f, 0.9f, 0.07f)
                    .Plate(0.52f, 1.6f, 0.9f, 0.9f, 0.07f);
                break;
            case Facade.Glazed:
                // The mix weight grows by 0.03 a storey, so at storey 5 it lies between 0.15 and
                // 0.35.
                mesh.Paint(Color.Mix(Tiles, Chalk, dice.Range(0f, 0.2f) + storey * 0.03f)).Plate(0, 0.25f, 2.5f, 2.45f);
                break;
        }
    }

    /// <summary>
    /// Heights hang on Height, which is 10 for three storeys: frames are then 7.4 high and lights
    /// 5. One storey would make the lights' height -1, so the house needs at least two.
    /// </summary>
    void DrawStainedGlass(MeshBuilder mesh, float width, bool hasDoorway, Dice dice)
    {
        if (hasDoorway)
            mesh.Paint(Style.Trim)
                .Arch(0, 0, 9.4f, Height, 0.03f, pointed: true)
                .Paint(Style.Stone)
                .Arch(0, 0, 8, Height - 1, 0.06f, pointed: true);
        // With a doorway, windows centred within a full door width of the middle are left out: for
        // a door 4 wide, one at x = 3 goes and one at 6 stays.
        foreach (float x in Bays(width - 2, 6).Where(x => !hasDoorway || MathF.Abs(x) > DoorSize.X))
        {
            mesh.Paint(Style.Trim).Arch(x, 1.8f, 3.2f, Height - 2.6f, pointed: true);
            foreach (float light in (ReadOnlySpan<float>)[-0.65f, 0.65f])
                mesh.Glow(dice.Pick(Style.Accents).Shade(0.85f))
                    .Arch(x + light, 2.2f, 1.1f, Height - 5, 0.07f, pointed: true);
            // Starts at Height - 2.8, just where the paired lights end (2.2 + Height - 5).
            mesh.Glow(Gold).Arch(x, Height - 2.8f, 0.9f, 1.3f, 0.07f, pointed: true);
        }
    }

    /// <summary>The lit diamond is the same in every district, so that a player learns what it means.</summary>
    void DrawStrongroomWall(MeshBuilder mesh, float width, bool hasDoorway)
    {
        mesh.Paint(Style.Trim).BothSides(side => side.Slab(width / 2 - 0.45f, 0, 0, 1, Height, 0.3f));
        if (hasDoorway)
            return;
        mesh.Arch(0, 0.5f, 3.4f, 3).Paint(Wall.Shade(0.6f)).Arch(0, 0.5f, 2.8f, 2.7f, 0.07f);
        // Lies at z = -0.1 to clear the arch behind it, which is set 0.07 out.
        mesh.Glow(Color.Hex(0x3DF0C8))
            .Quad(new(0, 1, -0.1f), new(-0.55f, 1.8f, -0.1f), new(0, 2.6f, -0.1f), new(0.55f, 1.8f, -0.1f));
    }

    static void FlowerBox(MeshBuilder mesh, Dice dice)
    {
        // The flowers lie at 0.77, just above the box's top at 0.75, so that the two surfaces
        // don't flicker.
        if (dice.Chance(0.2f))
            mesh.Paint(Leaf)
                .Slab(0, 0.35f, -0.25f, 1.5f, 0.4f, 0.5f)
                .Paint(dice.Pick(Blooms))
                .Floor(new(0, 0.77f, -0.28f), new(1.2f, 0.3f));
    }

    void DrawDoor(MeshBuilder mesh)
    {
        // DrawSide lifts ground-floor bays by 0.4, so the door starts at -0.4 to reach the ground.
        mesh.Paint(Style.Trim).Arch(0, -0.4f, 2.1f, 3.3f).Slab(0, -0.4f, -0.3f, 2.3f, 0.15f, 0.6f);
        mesh.Paint(Accent.Shade(0.8f)).Arch(0, -0.4f, 1.6f, 3, 0.07f).Paint(Gold).Plate(0.5f, 0.9f, 0.15f, 0.15f, 0.1f);
    }

    void DrawShop(MeshBuilder mesh, float width, Dice dice)
    {
        if (Style.Facade == Facade.Corrugated)
        {
            foreach (float x in Bays(width, 6))
            {
                mesh.Paint(Gold).Plate(x, 0, 4.2f, 3.4f);
                for (var slat = 0; slat < 6; slat++)
                    mesh.Paint(Steel.Shade(slat % 2 == 0 ? 0.8f : 0.92f)).Plate(x, slat * 0.52f, 3.7f, 0.52f, 0.07f);
            }
            return;
        }

        mesh.Paint(Accent.Shade(0.6f)).Plate(0, 0, width - 1, 3.5f);
        foreach (float x in Bays(width - 1.2f, 2.4f))
        {
            Glass(mesh, dice).Plate(x, 0.5f, 2, 2.2f, 0.07f);
            // Goods shift by up to 0.4 and are 0.8 wide, so they stay within 0.8 of the middle of
            // a pane that reaches 1.
            mesh.Paint(dice.Pick(Blooms)).Plate(x + dice.Range(-0.4f, 0.4f), 0.55f, 0.8f, dice.Range(0.3f, 0.8f), 0.1f);
            if (Style.Facade == Facade.Timbered)
                mesh.Glow(Vermilion.Shade(1.15f)).Sphere(new(x, 2.7f, -0.7f), 0.4f, 6, 3);
        }
        if (Style.Facade is Facade.Glazed or Facade.Timbered)
            mesh.Paint(Style.Facade == Facade.Glazed ? Accent : Bark).Slab(0, 3.1f, -0.6f, width - 0.6f, 0.25f, 1.2f);
        else
            mesh.Awning(0, 3.6f, width - 1, 1.4f, Accent);
    }

    /// <summary>A lit sign of made-up letters that stands out from the wall.</summary>
    void DrawNeon(MeshBuilder mesh, float width, Dice dice)
    {
        var colour = dice.Pick(Style.Accents);
        // Two storeys give 3 letters and three or more give 5. The board for 5 is 5.8 high and,
        // from 3.9, ends at 9.7, under the 10 of a three-storey wall.
        int letters = Math.Min(Storeys * 2 - 1, 5);
        using var sign = mesh.At(new((width / 2 - 0.5f) * (dice.Chance(0.5f) ? 1 : -1), 3.9f, -0.9f));
        mesh.Glow(colour).Slab(0, 0, 0, 0.4f, letters * 1.1f + 0.3f, 1.5f).Glow(Chalk);
        for (var i = 0; i < letters; i++)
        {
            // The strokes are 0.46 thick against the board's 0.4, so they show 0.03 proud on both
            // faces.
            mesh.Slab(0, i * 1.1f + dice.Range(0.3f, 0.95f), 0, 0.46f, 0.16f, 0.95f);
            mesh.Slab(0, i * 1.1f + 0.3f, dice.Range(-0.4f, 0.4f), 0.46f, 0.8f, 0.16f);
        }
    }
}
