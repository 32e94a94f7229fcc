/*
 * Builds the doors from the plan's list of positions, pairing each by index with a name and a stud
 * colour. Every door has its own animator, whose two states are toggled by the parameter that
 * BrovantiCentralDoors names. The clips turn the hinge templates West and East, and the leaf
 * meshes hang beneath those.
 */
using Varno.Content.Kit;
using Varno.Game.Missions.Castles;
using static Varno.Content.Expansion.CastlePlan;

namespace Varno.Content.Expansion;

/// <summary>
/// The hall's three doors, bronze, silver and gold from the west, each of two studded leaves that swing out into the
/// court on their hinges.
/// </summary>
public static class CastleDoors
{
    const float SwingSeconds = 2.5f;
    const float SwingDegrees = 105;
    const float LeafThickness = 0.3f;

    static readonly Color Oak = Color.Hex(0x4A2E1A);
    static readonly Color Iron = Color.Hex(0x2A2624);
    static readonly Color[] Studs = [Color.Hex(0xB0703A), Color.Hex(0xC8CCD4), Color.Hex(0xF2C23A)];
    /// <summary>
    /// Runs in step with Studs and the plan's Doors; a position without an entry in both arrays
    /// would fail on the index.
    /// </summary>
    static readonly string[] Names = ["DLC1_Central_Door_Few", "DLC1_Central_Door_Lots", "DLC1_Central_Door_All"];

    public static Template Build() =>
        new Template("CentralDoors")
            .Child(Doors.Select((at, index) => Door(Names[index], at, Studs[index])))
            .With<BrovantiCentralDoors>();

    static Template Door(string name, Vector3 at, Color studs)
    {
        // Hinges stand at the door's outer edges, with each leaf shifted half its share inward so
        // that it turns about its edge and not its middle. In a door 4 m wide, the west hinge is
        // at -2 and its leaf is centred on -1.
        var half = DoorWidth / 2;
        var leaf = Leaf(studs);
        var graph = new StateGraph()
            .State("Closed", Swing(0, 0))
            .State("Open", Swing(0, SwingDegrees))
            .Toggle("Closed", "Open", BrovantiCentralDoors.OpenParameter);
        return new Template(name)
            .At(at + Vector3.Back * (LeafThickness / 2 + 0.05f))
            .With(new Animator(graph))
            .Child(
                new Template("West").At(-half, 0, 0).Child(new Template("Leaf").At(half / 2, 0, 0).Model(leaf)),
                new Template("East").At(half, 0, 0).Child(new Template("Leaf").At(-half / 2, 0, 0).Model(leaf))
            );
    }

    /// <summary>
    /// Equal angles make a still pose of 0.01 s, as for Closed. East takes the negated angle, so
    /// the leaves mirror each other: 105 and -105 when open. West and East must match the child
    /// names in Door.
    /// </summary>
    static Clip Swing(float from, float to) =>
        new Clip("Swing", from == to ? 0.01f : SwingSeconds)
            .Eased(Ease.Flowing)
            .Turn("West", (0, new(0, from, 0)), (SwingSeconds, new(0, to, 0)))
            .Turn("East", (0, new(0, -from, 0)), (SwingSeconds, new(0, -to, 0)));

    /// <summary>One leaf, centred on its origin at its foot: planks, two iron bands and a row of studs.</summary>
    static Mesh Leaf(Color studs)
    {
        // The 0.05 taken off leaves 2.5 cm free at each side of a leaf, so the two don't touch
        // when shut.
        var width = DoorWidth / 2 - 0.05f;
        var mesh = new MeshBuilder().Paint(Oak).Box(new(0, DoorHeight / 2, 0), new(width, DoorHeight, LeafThickness));
        foreach (var y in (float[])[1.6f, DoorHeight - 1.6f])
        {
            mesh.Paint(Iron).Box(new(0, y, -LeafThickness / 2 - 0.03f), new(width, 0.35f, 0.06f));
            // Studs start 0.4 m in from one edge, 0.7 m apart: a leaf 1.95 m wide gets three, at
            // -0.575, 0.125 and 0.825. They sink 2 cm into the band and stand 6 cm proud of it.
            for (var x = -width / 2 + 0.4f; x < width / 2; x += 0.7f)
                mesh.Glow(studs).Box(new(x, y, -LeafThickness / 2 - 0.08f), new(0.16f, 0.16f, 0.08f));
        }
        return mesh.Build("DoorLeaf");
    }
}
