/*
 * Models the neck, face and hair, then leaves the top of the head to Crown or, if the look has
 * headwear, to Hat. The face loft ends at BrowY, and hanging hair ends there too, so whatever
 * comes on top must start at or just below that height. Head sets the head bone once, and Face,
 * HangingHair, Crown and Hat build on it without setting it again. Hair that hangs is drawn under
 * hats as well, while Crown is for bare heads.
 */
using Varno.Content.Kit;

namespace Varno.Content.Characters;

// Heads are a size too large, so that hair and hats can be told from far above.
sealed partial class BodyBuilder
{
    const float HeadRadius = 0.19f;
    /// <summary>
    /// Depth of the flat front of the face. The 0.01 is the z of the face rings in Head, so the two
    /// must change together.
    /// </summary>
    const float FaceZ = 0.01f + HeadRadius * Flat;
    const float EyesY = 2.055f;
    const float BrowY = 2.13f;

    void Head()
    {
        // The lower ring follows the chest and the upper one the head, so the neck stretches
        // between them when the head turns.
        mesh.Paint(look.Skin.Shade(0.86f))
            .Loft(
                5,
                Ring(1.8f, 0.08f) with
                {
                    Skin = new((int)BodyPart.Chest),
                },
                Ring(1.92f, 0.08f) with
                {
                    Skin = new((int)BodyPart.Head),
                }
            );
        Section[] face = [Ring(1.865f, 0.1f, 0.05f), Ring(1.97f, HeadRadius, 0.01f), Ring(BrowY, HeadRadius, 0.01f)];
        // Only these two styles leave skin bare above the brow. For the rest the face stops at
        // BrowY, as hair or a hat covers what is above.
        bool showsScalp = look.HairStyle is HairStyle.Bald or HairStyle.Mohawk && look.Headwear == Headwear.None;
        On(BodyPart.Head, look.Skin).Loft(Sides, showsScalp ? [.. face, Ring(2.21f, 0.15f), Ring(2.25f, 0.07f)] : face);
        Face();
        HangingHair();
        if (look.Headwear == Headwear.None)
            Crown();
        else
            Hat();
    }

    void Face()
    {
        mesh.Paint(look.Skin.Shade(0.92f))
            .BothSides(half =>
                half.Triangle(new(0, 2.05f, FaceZ), new(0, 1.975f, FaceZ + 0.04f), new(0.03f, 1.975f, FaceZ))
            );
        if (Has(Gear.Shades))
            Visor(Ink, 0.07f);
        else
            Eyes(Ink, new(0.036f, 0.052f), 0.012f);
        // Glasses are added to the eyes, not put in their place. The lenses stand 0.006 proud and
        // the eyes 0.012, so the eyes show in front.
        if (Has(Gear.Glasses))
            Eyes(Steel, new(0.095f, 0.08f), 0.006f);
        if (Has(Gear.Beard) && !build.IsBeardless)
            mesh.Paint(look.Hair)
                .Loft(
                    6,
                    Ring(1.79f, 0.06f, 0.14f),
                    new(new(0, 1.89f, 0.075f), 0.165f, 0.15f),
                    new(new(0, 1.972f, 0.04f), 0.2f, 0.18f)
                );
    }

    void Eyes(Color color, Vector2 size, float proud)
    {
        foreach (var side in Side.Both)
            using (mesh.At(side.At(0.066f, EyesY, FaceZ + proud), yaw: 180))
                mesh.Paint(color).Panel(Vector3.Zero, size);
    }

    void Visor(Color color, float height) =>
        mesh.Paint(color)
            .Loft(
                Sides,
                new(new(0, EyesY - height / 2, 0.06f), 0.19f, 0.16f),
                new(new(0, EyesY + height / 2, 0.06f), 0.2f, 0.165f)
            );

    void HangingHair()
    {
        mesh.Paint(look.Hair);
        switch (look.HairStyle)
        {
            case HairStyle.Bald or HairStyle.Mohawk:
                break;
            case HairStyle.Bob or HairStyle.Curls:
                Locks(new Section(new(0, 1.9f, -0.06f), 0.245f, 0.19f));
                break;
            case HairStyle.Long:
                // The tips follow the chest by 0.8, so long hair stays near the back when the head
                // turns.
                Locks(
                    new Section(new(0, 1.62f, -0.19f), 0.17f, 0.06f, Joint(BodyPart.Head, BodyPart.Chest, 0.8f)),
                    new(new(0, 1.9f, -0.09f), 0.225f, 0.16f, new((int)BodyPart.Head))
                );
                break;
            default:
                Locks(new Section(new(0, 1.94f, -0.075f), 0.17f, 0.12f));
                break;
        }
        // Ponytail has already taken the default case above, so the tail is added to short back
        // hair and keeps its paint.
        if (look.HairStyle == HairStyle.Ponytail)
            mesh.Loft(5, Ring(1.72f, 0.015f, -0.29f), Ring(1.98f, 0.085f, -0.3f), Ring(2.15f, 0.05f, -0.21f));
    }

    /// <summary>
    /// Ends must run from the lowest up, since the brow ring is added last. That ring is wider than
    /// the face, 0.212 against 0.19, but its front lies at about 0.136, behind FaceZ, so hair
    /// frames the face without covering it.
    /// </summary>
    void Locks(params Section[] ends) =>
        mesh.Loft(Sides, [.. ends, new(new(0, BrowY, -0.035f), 0.212f, 0.185f, new((int)BodyPart.Head))]);

    void Crown()
    {
        mesh.Paint(look.Hair);
        // Styles that return have a complete top of their own. Those that break, and those not
        // listed, also get the Skullcap.
        switch (look.HairStyle)
        {
            case HairStyle.Bald:
                return;
            case HairStyle.Mohawk:
                Crest();
                return;
            case HairStyle.Curls:
                mesh.Loft(
                    Sides,
                    Ring(2.1f, 0.235f, -0.04f),
                    Ring(2.2f, 0.28f, -0.02f),
                    Ring(2.33f, 0.22f, -0.02f),
                    Ring(2.39f, 0.1f, -0.02f)
                );
                return;
            case HairStyle.Bun:
                mesh.Sphere(new(0, 2.3f, -0.13f), 0.1f, sides: 6, bands: 3);
                break;
            case HairStyle.Quiff:
                // Points are depth, then height: the quiff reaches z 0.28, well ahead of the face
                // at 0.186.
                mesh.SideProfile(0.2f, new(-0.06f, 2.26f), new(0.19f, 2.14f), new(0.28f, 2.27f), new(0.17f, 2.34f));
                break;
        }
        Skullcap(look.Hair, 0.213f, 2.28f);
    }

    void Crest()
    {
        // Five blades, at -85, -55, -25, 5 and 35 degrees, fan out from one pivot inside the head.
        // Their bases are sunk in the scalp, so they need no underside.
        for (int degrees = -85; degrees <= 35; degrees += 30)
            using (mesh.At(new(0, 2.07f, 0), pitch: degrees))
                mesh.TaperedBox(new(0, 0.14f, 0), new(0.13f, 0.14f), new(0.02f, 0.09f), 0.3f, underside: false);
    }

    /// <summary>
    /// The middle ring lies 0.62 of the way from BrowY to the top. For the hair, with radius 0.213
    /// and top 2.28, that is a ring of 0.185 at 2.223, then one of 0.096 at 2.28.
    /// </summary>
    void Skullcap(Color color, float radius, float top) =>
        mesh.Paint(color)
            .Loft(
                Sides,
                Ring(BrowY - 0.01f, radius),
                Ring(Scalar.Mix(BrowY, top, 0.62f), radius * 0.87f),
                Ring(top, radius * 0.45f)
            );
}
