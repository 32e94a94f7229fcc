/*
 * Models the hat of a look; Head calls Hat when Headwear is not None. Hat tilts the frame, then
 * builds the chosen shape from lofts and shared pieces: Brim, HatBand, Peak and Skullcap, which
 * also makes hair. The face and the hanging hair stop at BrowY, so each hat starts at or below
 * that height to close the head. Nothing here picks a bone: the pieces rely on the head bone that
 * Head set before.
 */
namespace Varno.Content.Characters;

sealed partial class BodyBuilder
{
    void Hat()
    {
        // Pushed back a little, so that the face shows from above.
        using var tilt = mesh.Placed(Matrix4x4.CreateRotationX(-0.14f, new(0, BrowY, 0.1f)));
        // The tilt lasts until the method returns, so it also covers the helpers called below. It
        // is in radians, about 8 degrees, whereas mesh.At takes degrees.
        switch (look.Headwear)
        {
            case Headwear.Cap:
                Skullcap(look.Hat, 0.218f, 2.3f);
                Peak(look.Hat.Shade(0.8f), 0.19f);
                break;
            case Headwear.PeakedCap:
                // The band spans 2.11 to 2.21 and the crown starts at 2.2, so the two overlap and
                // leave no seam.
                HatBand(look.Top.Shade(0.5f), 0.214f, 0.1f);
                mesh.Paint(look.Hat)
                    .Loft(Sides, Ring(2.2f, 0.215f), Ring(2.28f, 0.285f, 0.02f), Ring(2.31f, 0.24f, 0.02f));
                mesh.Paint(Brass).Box(new(0, 2.22f, 0.235f), new(0.07f, 0.08f, 0.04f));
                Peak(Ink, 0.15f);
                break;
            case Headwear.Trilby:
                Brim(0.33f, 0.025f);
                HatBand(look.Accent, 0.212f, 0.09f);
                mesh.Paint(look.Hat).Loft(Sides, Ring(2.2f, 0.205f), new(new(0, 2.35f, 0), 0.15f, 0.18f));
                break;
            case Headwear.SunHat:
                Brim(0.41f, -0.04f);
                HatBand(look.Accent, 0.222f, 0.09f);
                Skullcap(look.Hat, 0.21f, 2.33f);
                break;
            case Headwear.Beanie:
                HatBand(look.Hat.Shade(0.8f), 0.228f, 0.08f);
                Skullcap(look.Hat, 0.215f, 2.36f);
                break;
            case Headwear.Beret:
                mesh.Paint(look.Hat)
                    .Loft(
                        Sides,
                        Ring(2.12f, 0.21f),
                        new(new(0.05f, 2.2f, 0), 0.28f, 0.26f),
                        new(new(0.02f, 2.28f, 0), 0.13f, 0.13f)
                    );
                break;
            case Headwear.BobbleCap:
                mesh.Paint(look.Hat).Loft(Sides, Ring(2.12f, 0.21f), Ring(2.2f, 0.3f, 0.02f), Ring(2.29f, 0.15f));
                Peak(look.Hat.Shade(0.8f), 0.17f);
                mesh.Paint(look.Accent).Sphere(new(0, 2.36f, 0), 0.1f, sides: 5, bands: 3);
                break;
            case Headwear.HardHat:
                Brim(0.285f, -0.01f);
                Skullcap(look.Hat, 0.228f, 2.35f);
                // The ridge has no Paint call because it keeps the hat colour that Skullcap set.
                mesh.Box(new(0, 2.3f, 0), new(0.07f, 0.15f, 0.34f));
                break;
            case Headwear.StrawCone:
                mesh.Paint(look.Hat).Loft(10, Ring(2.12f, 0.5f), Ring(2.36f, 0.09f));
                mesh.Paint(look.Accent).Loft(5, Ring(2.35f, 0.11f), Ring(2.45f, 0));
                break;
            // Takes the plain, visored and horned helmets alike; Helmet tells them apart.
            default:
                Helmet();
                break;
        }
    }

    void Helmet()
    {
        Skullcap(look.Hat, 0.245f, 2.33f);
        // This guard is wider than the head but set back: at 1.98 its flat front lies at about
        // 0.116, behind FaceZ at 0.186, so the face stays open.
        mesh.Loft(Sides, new(new(0, 1.98f, -0.06f), 0.25f, 0.19f), new(new(0, BrowY, -0.02f), 0.245f, 0.22f));
        // The pane's front lies ahead of both face and shell, while its sides are narrower than
        // the shell and vanish into it.
        if (look.Headwear == Headwear.VisorHelmet)
            mesh.Glow(look.Accent).Loft(Sides, Ring(2, 0.185f, 0.045f), Ring(BrowY, 0.205f, 0.045f));
        if (look.Headwear == Headwear.HornedHelmet)
            mesh.Paint(Ink)
                .BothSides(half =>
                    half.Rod(new(0.18f, 2.2f, 0), new(0.37f, 2.28f, 0), 0.07f, 0.055f, sides: 4)
                        .Rod(new(0.35f, 2.25f, 0), new(0.4f, 2.52f, 0.04f), 0.06f, 0, sides: 4)
                );
    }

    /// <summary>
    /// A rise above zero gives two rings of equal radius, a flat brim with an upright edge.
    /// Otherwise the outer ring drops by the rise and the inner one narrows to 0.2, so -0.04 slopes
    /// from 2.155 down to 2.09.
    /// </summary>
    void Brim(float radius, float rise) =>
        mesh.Paint(look.Hat)
            .Loft(10, Ring(BrowY + MathF.Min(rise, 0), radius), Ring(BrowY + 0.025f, rise > 0 ? radius : 0.2f));

    void HatBand(Color color, float radius, float height) =>
        mesh.Paint(color).Loft(Sides, Ring(BrowY - 0.02f, radius), Ring(BrowY - 0.02f + height, radius));

    /// <summary>
    /// The rear edge at z 0.13 is sunk inside the cap, which hides the join; the front edge reaches
    /// 0.2 + length.
    /// </summary>
    void Peak(Color color, float length) =>
        mesh.Paint(color)
            .Sheet(
                new(-0.17f, 2.14f, 0.13f),
                new(-0.12f, 2.11f, 0.2f + length),
                new(0.12f, 2.11f, 0.2f + length),
                new(0.17f, 2.14f, 0.13f)
            );
}
