using Varno.Content.Kit;
using Varno.Game.Missions.Challenges.Targets;

namespace Varno.Content.Missions.Castles;

/// <summary>
/// A pop-up target: a round board on a hinge at its foot that lies flat on its frame until it swings up, spins away
/// and drops when hit, and tips back down when its time is up. It faces -z, toward whoever shoots from the south.
/// </summary>
public static class PopUpTargets
{
    const float BoardRadius = 0.85f; // metres
    const float BoardHeight = 1.6f; // metres, the board's middle above the hinge
    const float Rise = 0.35f; // seconds
    const float Drop = 0.5f; // seconds

    static readonly Color Cream = Color.Hex(0xFBF4E4);
    static readonly Color Ring = Color.Hex(0xE8283C);
    static readonly Color Frame = Color.Hex(0x2A3340);
    static readonly Color Amber = Color.Hex(0xFFB000);

    static readonly Vector3 Flat = new(90, 0, 0);

    static readonly Mesh Board = new MeshBuilder()
        .Paint(Frame)
        .Box(new(0, BoardHeight / 2, 0.04f), new(0.12f, BoardHeight, 0.08f))
        .Paint(Cream)
        .Cylinder(new(0, BoardHeight, 0), BoardRadius, 0.06f, sides: 18)
        .Paint(Ring)
        .Cylinder(new(0, BoardHeight, -0.005f), BoardRadius * 0.72f, 0.06f, sides: 18)
        .Paint(Cream)
        .Cylinder(new(0, BoardHeight, -0.01f), BoardRadius * 0.46f, 0.06f, sides: 18)
        .Glow(Ring)
        .Cylinder(new(0, BoardHeight, -0.015f), BoardRadius * 0.2f, 0.06f, sides: 12)
        .Build("TargetBoard");

    static readonly Mesh Base = new MeshBuilder()
        .Paint(Frame)
        .Box(new(0, 0.08f, 0), new(1.6f, 0.16f, 0.5f))
        .Glow(Amber)
        .Box(new(0, 0.17f, -0.22f), new(1.5f, 0.04f, 0.06f))
        .Build("TargetBase");

    // The board is turned upright by its hinge; Turn's keys are the hinge's angles.
    static readonly Clip Reveal = new Clip("Reveal", Rise)
        .Turn("Hinge", (0, Flat), (Rise, Vector3.Zero))
        .Enable<BoxCollider>("", (0, true));

    static readonly Clip Hit = new Clip("Hit", Drop)
        .Turn("Hinge", (0, Vector3.Zero), (Drop * 0.5f, new(0, 540, 0)), (Drop, Flat + new Vector3(0, 720, 0)))
        .Enable<BoxCollider>("", (0, false));

    static readonly Clip Hide = new Clip("Hide", Drop)
        .Turn("Hinge", (0, Vector3.Zero), (Drop, Flat))
        .Enable<BoxCollider>("", (Drop, false));

    public static Template Target(string name) =>
        new Template(name)
            .With(
                new TargetAttackTarget
                {
                    revealAnimation = Reveal,
                    hitAnimation = Hit,
                    hideAnimation = Hide,
                },
                new ClipPlayer(Reveal, Hit, Hide)
            )
            .With(
                new BoxCollider
                {
                    Size = new(BoardRadius * 2, BoardHeight + BoardRadius, 0.3f),
                    Center = Vector3.Up * (BoardHeight + BoardRadius) / 2,
                    Enabled = false,
                },
                Layer.WorldCollider
            )
            .Model(Base)
            .Child(new Template("Hinge").Turned(0, pitch: Flat.X).Model(Board));
}
