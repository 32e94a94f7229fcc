/*
 * Builds the template of a practice target: a painted spot on the ground whose DummyPost carries a
 * second template, the straw figure itself. The figure is not a child of the post here; DummyPost
 * instantiates it on its first run and again after each fall. RangeDummy then handles the hits.
 */
using Varno.Content.Characters;
using Varno.Content.Kit;
using Varno.Game;

namespace Varno.Dev.Scenes.Range;

/// <summary>Straw figures on painted rings, to be shot, cut, blown up and run over.</summary>
static class RangeDummies
{
    // Metres; as tall and as wide as anybody in the street is to a bullet.
    const float StandRadius = 0.6f;
    /// <summary>
    /// The capsule's centre lies at half of this, 1.2 m up, so it spans 0 to 2.4 m and rests on the
    /// ground.
    /// </summary>
    const float StandHeight = 2.4f;
    const float Paint = 0.01f; // above the paving, so that the rings show

    static readonly Color Sacking = Color.Hex(0xD8BE86);
    static readonly Color Straw = Color.Hex(0xE9D27A);
    static readonly Color Bullseye = Color.Hex(0xD8342C);
    static readonly Color Chalk = Color.Hex(0xF4EEDC);

    static readonly Look Stuffed = new()
    {
        Skin = Sacking,
        HairStyle = HairStyle.Bald,
        Top = Sacking.Shade(0.85f),
        Shirt = Bullseye,
        TopStyle = TopStyle.Striped,
        Legs = Sacking.Shade(0.75f),
        Shoes = Color.Hex(0x6A4C30),
        Accent = Straw,
        Gear = Gear.Belt,
    };

    public static Template Post() => new Template("DummyPost").Model(Rings()).With(new DummyPost { dummy = Dummy() });

    /// <summary>
    /// Collider, ClipPlayer and RangeDummy must share the armature's object, because RangeDummy
    /// requires the other two there when it falls, and hands the parent, "Dummy", to the ragdoll.
    /// </summary>
    static Template Dummy() =>
        new Template("Dummy").Child(
            People
                .Armature(Skeleton.Standard, Stuffed, Build.Average)
                .With(
                    new CapsuleCollider
                    {
                        Radius = StandRadius,
                        Height = StandHeight,
                        Center = Vector3.Up * StandHeight / 2,
                    },
                    Layer.Agents
                )
                .With(
                    new ClipPlayer(Moves.Idle) { Rig = Skeleton.Standard.Rig, PlaysOnEnable = true },
                    new RangeDummy()
                )
        );

    static Mesh Rings()
    {
        var rings = new MeshBuilder();
        // Outer radii; each ring starts where the last one ended, and the first starts at 0, which
        // makes it a full disc.
        float[] edges = [0.5f, 1, 1.5f, 2];
        for (int i = 0; i < edges.Length; i++)
            rings.Paint(i % 2 == 0 ? Bullseye : Chalk).Ring(Vector3.Up * Paint, i == 0 ? 0 : edges[i - 1], edges[i]);
        return rings.Build();
    }
}
