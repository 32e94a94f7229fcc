/*
 * Models what a body wears or carries over its clothes, with one block of shapes for each Gear
 * flag in the look. Body calls Accessories and Baggage after the trunk, head and limbs. Clothe
 * wraps bands round the trunk, while Front and Back find points on its surface, so the gear
 * follows the build. On sets a bone and a colour in the shared mesh, and both hold until replaced,
 * so a shape with no call of its own takes those set before it.
 */
using static Varno.Content.Characters.Anatomy;

namespace Varno.Content.Characters;

sealed partial class BodyBuilder
{
    void Accessories()
    {
        // At 0.028 the tie lies in front of the shirt strip from Neckline, which uses Placket's
        // default of 0.018.
        if (Has(Gear.Tie))
            Placket(look.Accent, RibsY + 0.04f, 0.036f, 0.018f, proud: 0.028f);
        if (Has(Gear.Belt))
            Clothe(look.Shoes, BeltY - 0.05f, BeltY + 0.03f, slack: 0.028f);
        if (Has(Gear.Sash))
            Clothe(look.Accent, BeltY - 0.04f, RibsY, slack: 0.03f);
        if (Has(Gear.Armour))
            Clothe(look.Shirt, RibsY, YokeY, slack: 0.04f);
        // Armour has a slack of 0.04, which moves the flat front out by 0.04 * Flat, about 0.037,
        // so the badge needs 0.04 to clear it.
        if (Has(Gear.Badge))
            On(BodyPart.Chest, Brass)
                .Box(Front(-0.09f, 1.64f, Has(Gear.Armour) ? 0.04f : 0.01f), new(0.08f, 0.09f, 0.03f));
        if (Has(Gear.Scarf))
        {
            On(BodyPart.Chest, look.Accent).Loft(6, Ring(1.78f, 0.2f, 0.01f), Ring(1.89f, 0.17f, 0.01f));
            mesh.Beam(Front(0.07f, 1.78f, 0.04f), Front(0.1f, 1.52f, 0.015f), 0.1f, 0.04f);
        }
        if (Has(Gear.ShoulderPads | Gear.Spikes))
            foreach (var side in Side.Both)
                ShoulderPad(side);
    }

    void ShoulderPad(Side side)
    {
        float radius = 0.05f + 0.1f * build.Limbs;
        // Until the method returns, shapes are placed relative to this shoulder; the sign mirrors
        // the tilt.
        using var place = mesh.At(side.At(ShoulderX + 0.02f, ShoulderY - 0.02f), roll: -22 * side.Sign);
        On(side.UpperArm, Has(Gear.Spikes) ? look.Shoes : look.Hat)
            .Dome(Vector3.Zero, new(radius, 0.14f, radius), sides: 6, bands: 2);
        if (Has(Gear.Spikes))
            mesh.Paint(Steel)
                .Cone(new(0, 0.08f, 0.06f), 0.05f, 0.2f, sides: 3)
                .Cone(new(0, 0.08f, -0.06f), 0.05f, 0.2f, sides: 3);
    }

    void Baggage()
    {
        if (Has(Gear.Backpack))
        {
            On(BodyPart.Chest, look.Accent)
                .TaperedBox(Back(0, 1.33f, 0.12f), new(0.4f, 0.25f), new(0.34f, 0.2f), 0.38f);
            // WithY keeps the depth found at 1.33, so the lid stays in line with the pack instead
            // of following the back's slope.
            mesh.Paint(look.Accent.Shade(0.72f))
                .TaperedBox(Back(0, 1.33f, 0.12f).WithY(1.68f), new(0.38f, 0.25f), new(0.3f, 0.17f), 0.11f);
        }
        if (Has(Gear.Satchel))
        {
            On(BodyPart.Hips, look.Accent).Box(new(-build.Hips - 0.08f, 1.1f, -0.12f), new(0.12f, 0.26f, 0.3f));
            Strap(Front);
            Strap(Back);
        }
        if (Has(Gear.GolfBag))
            GolfBag();
        if (Has(Gear.SwimRing))
            SwimRing();
    }

    /// <summary>
    /// Both beams share the point at BreastY, so the strap bends over the chest without a gap.
    /// </summary>
    void Strap(Func<float, float, float, Vector3> surface) =>
        On(BodyPart.Chest, look.Accent.Shade(0.75f))
            .Beam(surface(-0.17f, 1.36f, -0.005f), surface(0.02f, BreastY, 0.02f), 0.05f, 0.02f)
            .Beam(surface(0.02f, BreastY, 0.02f), surface(0.17f, 1.8f, 0), 0.05f, 0.02f);

    void GolfBag()
    {
        using var place = mesh.At(Back(0, 1.5f, 0.13f), roll: -28);
        On(BodyPart.Chest, look.Accent).Cylinder(new(0, -0.42f, 0), 0.12f, 0.8f, sides: 6, topRadius: 0.14f);
        mesh.Paint(Steel);
        foreach (var head in new Vector3[] { new(-0.06f, 0.8f, -0.04f), new(0.08f, 0.66f, 0) })
            mesh.Rod(head.WithY(0.36f), head, 0.025f, sides: 3)
                .Box(head + new Vector3(0.04f, 0, 0), new(0.15f, 0.08f, 0.06f));
    }

    void SwimRing()
    {
        float radius = build.Hips + 0.14f;
        // Closing an octagon takes half lengths of 0.414 * radius; 0.5 makes neighbours overlap at
        // the corners. The 45 degrees rely on Sides being 8.
        for (int i = 0; i < Sides; i++)
            using (mesh.At(new(0, BeltY - 0.03f, build.Belly), yaw: 45 * i))
                On(BodyPart.Hips, i % 2 == 0 ? look.Accent : look.Shirt)
                    .Rod(new(-radius * 0.5f, 0, radius), new(radius * 0.5f, 0, radius), 0.125f, sides: 5);
    }
}
