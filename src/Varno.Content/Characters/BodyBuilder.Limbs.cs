/*
 * Models arms with fists and legs with feet, one side at a time. ArmShape and LegShape give the
 * outline of a whole limb, and Stretch skins lengths of it in skin, cloth or boot colour.
 * Neighbouring lengths share a cut height, so they meet however the look is dressed. The outlines
 * must run from the lowest section up, because Cut searches them in that order.
 */
using Varno.Content.Kit;
using static Varno.Content.Characters.Anatomy;

namespace Varno.Content.Characters;

sealed partial class BodyBuilder
{
    const int LimbSides = 6;
    const float WristY = 1.04f;
    const float SleeveTopY = 1.775f;
    const float BootTopY = 0.42f;

    void Arm(Side side)
    {
        var shape = ArmShape(side);
        // Skin runs from the wrist to the cuff and the sleeve from there up. Full leaves no skin
        // and None no sleeve, as the empty length is skipped by Stretch.
        float cuff = look.Sleeves switch
        {
            Cover.Full => WristY,
            Cover.Half => 1.48f,
            _ => SleeveTopY,
        };
        var sleeve = look.TopStyle == TopStyle.Waistcoat ? look.Shirt : look.Top.Shade(0.93f);
        Stretch(shape, look.Skin, WristY, cuff);
        Stretch(shape, sleeve, cuff, SleeveTopY, slack: look.TopStyle == TopStyle.Robe ? 0.03f : 0.012f);

        // Average gives 0.075 and Burly about 0.086. The fist runs 0.01 past the wrist to cover
        // the end of the arm.
        float fist = 0.04f + 0.035f * build.Limbs;
        On(side.Forearm, Has(Gear.Gloves) ? look.Shoes : look.Skin)
            .Loft(
                4,
                new(side.At(ShoulderX, GripY - 0.08f), fist * 0.7f, fist * 0.9f),
                new(side.At(ShoulderX, GripY + 0.01f), fist, fist * 1.25f),
                new(side.At(ShoulderX, WristY + 0.01f), fist * 0.8f, fist * 0.85f)
            );
    }

    /// <summary>
    /// The last argument is the forearm's share: 1 at the wrist, half at the elbow so that it bends
    /// smoothly, and 0 above.
    /// </summary>
    Section[] ArmShape(Side side) =>
        [
            Limb(side.At(ShoulderX, WristY), 0.052f, side.UpperArm, side.Forearm, 1),
            Limb(side.At(ShoulderX, ElbowY), 0.074f, side.UpperArm, side.Forearm, 0.5f),
            Limb(side.At(ShoulderX, ShoulderY - 0.04f), 0.092f, side.UpperArm, side.Forearm, 0),
            Limb(side.At(ShoulderX - 0.055f, SleeveTopY), 0.055f, side.UpperArm, side.Forearm, 0),
        ];

    void Leg(Side side)
    {
        var shape = LegShape(side);
        // Under a skirt the leg stops a little above the hem, out of sight: 0.78 for a dress. The
        // floor of 0.7 applies to the robe, whose sum is 0.54, and stays above the half cuff at
        // 0.68.
        float top = HemY is { } hem ? MathF.Max(hem + 0.12f, 0.7f) : HipY;
        float bottom = Has(Gear.Boots) ? BootTopY : AnkleY;
        float cuff = look.Trousers switch
        {
            Cover.Full => bottom,
            Cover.Half => 0.68f,
            _ => top,
        };
        // With boots and half trousers the leg is boot to 0.42, skin to 0.68 and cloth above.
        // Without boots, bottom is AnkleY and this length is empty.
        Stretch(shape, look.Shoes, AnkleY, bottom, slack: 0.022f);
        Stretch(shape, look.Skin, bottom, cuff);
        Stretch(shape, look.Legs, cuff, top, slack: 0.012f);
        using (mesh.At(side.At(HipX - 0.01f, 0)))
            On(side.Foot, look.Shoes)
                .SideProfile(
                    0.15f,
                    new(HeelZ, 0),
                    new(ToeZ, 0),
                    new(ToeZ - 0.02f, 0.075f),
                    new(0.05f, 0.16f),
                    new(HeelZ + 0.01f, 0.16f)
                );
    }

    Section[] LegShape(Side side) =>
        [
            Limb(side.At(HipX - 0.01f, AnkleY), 0.06f, side.Thigh, side.Shin, 1),
            Limb(side.At(HipX - 0.01f, 0.45f, -0.012f), 0.092f, side.Thigh, side.Shin, 1),
            Limb(side.At(HipX - 0.01f, KneeY, 0.008f), 0.096f, side.Thigh, side.Shin, 0.5f),
            Limb(side.At(build.Hips * 0.5f, HipY), 0.135f, side.Thigh, side.Shin, 0),
        ];

    /// <summary>A length of limb in one colour, if there is any.</summary>
    void Stretch(Section[] shape, Color color, float from, float to, float slack = 0)
    {
        // Wrap cuts both ends whatever their order, so an empty or reversed length has to stop
        // here.
        if (to <= from)
            return;
        mesh.Paint(color);
        Wrap(shape, LimbSides, from, to, slack);
    }

    Section Limb(Vector3 centre, float radius, BodyPart upper, BodyPart lower, float withLower) =>
        new(centre, radius * build.Limbs, radius * build.Limbs * 1.2f, Joint(upper, lower, withLower));
}
