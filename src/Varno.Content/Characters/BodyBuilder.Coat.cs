/*
 * Builds the greatcoat's mesh over the trunk and arm shapes of this body, so it follows the build
 * of whoever wears it. Greatcoat is the way in: it wraps the torso, belt and sleeves, calls
 * CoatTails and CoatCollar for the loose parts, and closes with Finish. All of them draw into the
 * shared mesh, whose slot and bone are set before the shapes they apply to, so the order of calls
 * matters.
 */
using Varno.Content.Kit;
using static Varno.Content.Characters.Anatomy;

namespace Varno.Content.Characters;

// The player's greatcoat: worn over any look, and coloured by its material's palette.
sealed partial class BodyBuilder
{
    const int Cloth = 0;
    const int Trim = 1;
    /// <summary>
    /// The torso, belt and tails all reckon from this slack, so they keep their spacing when it
    /// changes.
    /// </summary>
    const float CoatSlack = 0.045f;

    public Mesh Greatcoat()
    {
        mesh.Slot(Cloth);
        Wrap(TrunkShape, Sides, BeltY, CollarY, CoatSlack);
        mesh.Slot(Cloth, 0.45f);
        // The belt stands 0.015 further out than the coat, so that it isn't buried in the cloth.
        Wrap(TrunkShape, Sides, BeltY - 0.02f, BeltY + 0.07f, CoatSlack + 0.015f);
        CoatTails();
        CoatCollar();
        foreach (var side in Side.Both)
        {
            mesh.Slot(Cloth, 0.92f);
            Wrap(ArmShape(side), LimbSides, WristY + 0.1f, SleeveTopY, slack: 0.03f);
            mesh.Slot(Trim);
            // The cuff starts where the sleeve ends and is 0.012 looser, so it reads as a
            // turned-back edge.
            Wrap(ArmShape(side), LimbSides, WristY, WristY + 0.1f, slack: 0.042f);
        }
        return Finish();
    }

    /// <summary>Open at the front, and swept back at the hem.</summary>
    void CoatTails()
    {
        // Cut at the height where the torso's cloth begins and loosened by the same slack, so the
        // tails join it without a step.
        var waist = Loosened(Cut(TrunkShape, BeltY), CoatSlack);
        Section seat = new(new(0, 1.04f, -0.01f), build.Hips + 0.13f, build.Hips * 0.7f + 0.11f);
        Section border = new(new(0, 0.62f, -0.04f), build.Hips + 0.24f, build.Hips * 0.7f + 0.25f);
        Section hem = new(new(0, 0.55f, -0.05f), build.Hips + 0.255f, build.Hips * 0.7f + 0.27f);
        mesh.Bone(Hem).Slot(Cloth, 0.95f);
        OpenBand(seat, waist);
        OpenBand(border, seat);
        mesh.Slot(Trim);
        OpenBand(hem, border);
    }

    /// <summary>A shoulder cape, under a high collar and a scarf that trails behind.</summary>
    void CoatCollar()
    {
        mesh.Bone((int)BodyPart.Chest).Slot(Cloth, 1);
        mesh.Loft(
            Sides,
            new(new(0, 1.64f, -0.01f), 0.48f, 0.29f),
            new(new(0, 1.79f, -0.01f), 0.42f, 0.23f),
            Ring(1.87f, 0.17f, -0.01f)
        );
        mesh.Slot(Cloth, 0.6f);
        OpenBand(Ring(1.84f, 0.21f, -0.02f), Ring(2.02f, 0.29f, -0.05f));
        mesh.Slot(Trim).Loft(6, Ring(1.8f, 0.21f, 0.04f), Ring(1.92f, 0.19f, 0.03f));
        mesh.Sheet(
            new(-0.02f, 1.86f, -0.24f),
            new(0.14f, 1.86f, -0.24f),
            new(0.24f, 1.36f, -0.44f),
            new(0.06f, 1.42f, -0.44f)
        );
        mesh.Sheet(
            new(-0.14f, 1.86f, -0.24f),
            new(0, 1.86f, -0.24f),
            new(-0.06f, 1.58f, -0.46f),
            new(-0.22f, 1.54f, -0.44f)
        );
    }

    /// <summary>Two-sided cloth between two sections, with the front panel left out.</summary>
    void OpenBand(Section low, Section high)
    {
        // Sides corners make only Sides - 1 panels here; the missing one would join the last
        // corner to the first. The half step in Corner centres that gap on yaw 0: with 8 sides the
        // corners run from 22.5 to 337.5 degrees, leaving 45 open.
        for (int i = 0; i < Sides - 1; i++)
            mesh.Sheet(Corner(low, i), Corner(high, i), Corner(high, i + 1), Corner(low, i + 1));

        static Vector3 Corner(Section section, int i) =>
            section.Centre
            + Vector3.FromYaw((i + 0.5f) * 360 / Sides) * new Vector3(section.RadiusX, 0, section.RadiusZ);
    }
}
