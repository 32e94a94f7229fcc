/*
 * Makes cheap skinned people who share one mesh and differ only in their material. BuildBody
 * colours clothes and hair by palette slot and paints the skin directly, so Clothes can dress a
 * figure anew without another mesh, while skin stays the same for everyone. Make creates a bone
 * for each entry of Joints and binds them in that order.
 */
using Varno.Content.Kit;

namespace Varno.Dev.Scenes.Showcase;

/// <summary>A stand-in person of five bones, with about as many triangles as a real one.</summary>
static class ShowcaseFigure
{
    /// <summary>
    /// These slots are indices into the palette in Clothes, whose entries must keep the same order.
    /// </summary>
    const int Coat = 0;
    const int Trousers = 1;
    const int Hair = 2;

    /// <summary>
    /// The hips come first, then leg and arm of one side, then leg and arm of the other. BuildBody
    /// relies on this: odd indices are legs, and the arm follows its leg.
    /// </summary>
    static readonly Vector3[] Joints =
    [
        new(0, 1.1f, 0),
        new(-0.17f, 1.1f, 0),
        new(-0.44f, 1.75f, 0),
        new(0.17f, 1.1f, 0),
        new(0.44f, 1.75f, 0),
    ];

    /// <summary>
    /// Static fields are initialised from top to bottom, so this must stay below Joints, which
    /// BuildBody reads.
    /// </summary>
    static readonly Mesh Body = BuildBody();

    public static Material Clothes(Dice dice) =>
        new()
        {
            Palette =
            [
                Color.Hex(dice.Pick<uint>([0x4F9D55, 0xE0A030, 0xA878C0, 0x7FA3D0, 0xEDE6DA, 0x4FA39A, 0xD9785A])),
                Color.Hex(dice.Pick<uint>([0x2C3A55, 0x5A4030, 0x8A8272])),
                Color.Hex(dice.Pick<uint>([0x2A1E18, 0xD8B060, 0x7A3E20])),
            ],
        };

    public static Template Make(Material clothes)
    {
        var bones = Array.ConvertAll(Joints, joint => new Template("Bone").At(joint));
        var figure = new Template("Figure").Child(bones).With(new SkinnedRenderer(), out var skin);
        (skin.Mesh, skin.Material) = (Body, clothes);
        skin.Bind([.. bones]);
        return figure;
    }

    static Mesh BuildBody()
    {
        var skin = Color.Hex(0xE8B48C);
        var body = new MeshBuilder().Slot(Coat);
        body.Loft(10, Cut(0.85f, 0.38f), Cut(1.25f, 0.3f), Cut(1.72f, 0.4f), Cut(1.86f, 0.2f));
        body.Paint(skin).Sphere(new(0, 2.07f, 0.02f), 0.24f);
        body.Slot(Hair).Sphere(new(0, 2.15f, -0.05f), 0.25f);
        for (var leg = 1; leg < Joints.Length; leg += 2)
        {
            // Limbs hang straight down: only the height changes between joint and tip.
            var (foot, hand) = (Joints[leg] with { Y = 0.08f }, Joints[leg + 1] with { Y = 1.05f });
            body.Bone(leg).Slot(Trousers).Rod(Joints[leg], foot, 0.17f, 0.11f, sides: 8);
            // No new Bone call, so the shoe moves with the leg, as the hand below moves with the
            // arm.
            body.Slot(Trousers, 0.5f).BevelledBox(foot + new Vector3(0, 0, 0.07f), new(0.22f, 0.16f, 0.4f), 0.05f);
            body.Bone(leg + 1).Slot(Coat, 0.9f).Rod(Joints[leg + 1], hand, 0.13f, 0.09f, sides: 8);
            body.Paint(skin).Sphere(hand, 0.11f, sides: 6, bands: 4);
        }
        return body.Build();
    }

    static Section Cut(float height, float halfWidth) => new(new(0, height, 0), halfWidth, halfWidth * 0.68f);
}
