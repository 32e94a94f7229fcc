/*
 * Puts four animated heads around the fighting arena, each on its own plinth and turned towards
 * the middle. Build goes through the corners once, adding each head's keys to two shared clips and
 * its model to the root, so a single animator moves all four together. The look-about clip turns
 * the faces, and the duck clip lowers and shrinks the heads, then runs backwards to raise them.
 * The clips find their parts by name path, and a corner's index also picks its champion, so
 * corners and champions must match in number.
 */
using Varno.Content.City;
using Varno.Content.Finds;
using Varno.Content.Kit;
using Varno.Content.Sounds.Kit;
using Varno.Game.Missions.Arena;

namespace Varno.Content.Missions.Sets;

/// <summary>
/// Four giant papier-mâché heads of the pit's old champions, on posts at the corners of its rim. Between fights they
/// look about the crowd; for a fight they duck into their plinths, so that they hide nothing of it from the camera.
/// </summary>
public static class ArenaHeads
{
    const float PlinthHeight = 1.4f; // metres
    const float PostHeight = 2.2f; // metres, above the plinth
    const float DuckTime = 1.2f; // seconds
    const float LookTime = 9; // seconds, for a look left and right and back

    /// <summary>From the middle of the pit's floor: a little beyond each corner of its rim.</summary>
    static readonly Vector3[] Corners = [new(-18, 3, -27), new(18, 3, -27), new(-18, 3, 26), new(18, 3, 26)];

    /// <summary>Four heads drop into their plinths: a whoosh, a bell for the fight, and the thuds as they land.</summary>
    static readonly Sound Ducking = Synth.Effect(
        "ArenaHeadsDuck",
        0.4f,
        echo: 0.4f,
        Patches.Whoosh.Play(300, 0.5f),
        Patches.Bell.Play(660, 0.6f, 0.1f),
        Patches.Thump.Play(70, 0.15f, DuckTime * 0.8f),
        Patches.Thump.Play(62, 0.15f, DuckTime * 0.9f)
    );

    static readonly Color Plaster = Color.Hex(0xE8D2B0);
    static readonly Color Ink = Color.Hex(0x1A1A22);
    static readonly Color Gilt = Color.Hex(0xF2BC3C);
    static readonly Color Post = Color.Hex(0x3A3440);

    /// <summary>Each champion's skin, hair and mark: a crown, a headband, a crest and a helmet.</summary>
    static readonly (uint Skin, uint Hair, uint Mark)[] Champions =
    [
        (0xE0A878, 0x6A3A2A, 0xF2BC3C),
        (0xB87E54, 0x1A1618, 0xE8283C),
        (0xF0C49A, 0xFF4C9C, 0x24D8D8),
        (0x8A5A3C, 0x2A2426, 0x9CA0B2),
    ];

    public static Template Build()
    {
        var look = new Clip("LookAbout", LookTime, loops: true);
        // The sound's object is off at both ends of the clip and on from 0.05 to 1.18 seconds.
        var duck = new Clip("Duck", DuckTime).Show("Sound", (0, false), (0.05f, true), (DuckTime - 0.02f, false));
        var root = new Template("ArenaHeads").At(Places.FightingArena.Position);
        foreach (var (index, corner) in Corners.Index())
        {
            // These paths start at the root that carries the animator and must match the names
            // given to the templates below.
            var head = $"Plinth{index}/Head{index}";
            var face = $"{head}/Face";
            // The yaw from the corner back to the middle. For (-18, -27) it is the angle of (18,
            // 27), about 34 degrees.
            float intoThePit = MathF.Atan2(-corner.X, -corner.Z) * 180 / MathF.PI;
            // From 26 to 38 degrees by index, so the heads do not all turn by the same amount.
            float swing = 26 + index * 4;
            look.Turn(
                face,
                (0, new(0, 0, 0)),
                (LookTime * 0.25f, new(4, swing, -3)),
                (LookTime * 0.5f, new(0, 0, 0)),
                (LookTime * 0.75f, new(-3, -swing, 4)),
                (LookTime, new(0, 0, 0))
            );
            // The head's resting place, used both for the template and for the clip's first key,
            // so ducking starts without a jump.
            var up = new Vector3(0, PlinthHeight + PostHeight, 0);
            // The head hops 0.6 higher, then drops into the plinth by 1.2 seconds. It has to
            // shrink as well: at full size it is about 4.6 wide and the plinth only 2.4.
            duck.Move(head, (0, up), (DuckTime * 0.3f, up + Vector3.Up * 0.6f), (DuckTime, new(0, 0.2f, 0)))
                .Scale(head, (0, 1f), (DuckTime * 0.3f, 1.05f), (DuckTime, 0.02f));
            // Head and Face are separate nodes, so ducking moves the outer one while looking about
            // turns the inner one and neither clip overwrites the other.
            root.Child(
                Glimmer
                    .Solid(new(2.4f, PlinthHeight, 2.4f), $"Plinth{index}")
                    .At(corner)
                    .Turned(intoThePit)
                    .Model(Plinth(index))
                    .Child(
                        new Template($"Head{index}").At(up).Child(new Template("Face").Scaled(1.6f).Model(Head(index)))
                    )
            );
        }
        // Rising is the duck clip at speed -1. A head can be sent down again while it is still
        // rising, and it goes back to looking about only when the rise has played out.
        var graph = new StateGraph()
            .State("LookAbout", look)
            .State("Ducking", duck)
            .State("Rising", duck, speed: -1)
            .Go(["LookAbout", "Rising"], "Ducking", 0.2f, When.On(ArenaHeadsController.HiddenFlag))
            .Go("Ducking", "Rising", 0, When.Off(ArenaHeadsController.HiddenFlag))
            .Then("Rising", "LookAbout", 0.3f);
        return root.With(new Animator(graph), new ArenaHeadsController()).Child(Glimmer.Cue("Sound", Ducking));
    }

    /// <summary>
    /// The block and its coloured cap add up to PlinthHeight. The post runs 0.4 past the head's
    /// origin, so its end is hidden inside the head; being part of this mesh, it stays put when the
    /// head ducks.
    /// </summary>
    static Mesh Plinth(int index) =>
        new MeshBuilder()
            .Paint(Color.Hex(0x667080))
            .Block(Vector3.Zero, new(2.4f, PlinthHeight - 0.15f, 2.4f))
            .Paint(Color.Hex(Champions[index].Mark))
            .Block(new(0, PlinthHeight - 0.15f, 0), new(2.6f, 0.15f, 2.6f))
            .Paint(Post)
            .Cylinder(new(0, PlinthHeight, 0), 0.22f, PostHeight + 0.4f, 8)
            .DarkenFoot(0, PlinthHeight)
            .Build($"ArenaPlinth{index}");

    /// <summary>Faces +z, the way its plinth is turned: into the pit.</summary>
    static Mesh Head(int index)
    {
        var (skin, hair, mark) = Champions[index];
        // Pupils sit further forward than the whites, 1.38 against 1.12, so that they show on the
        // surface.
        var mesh = new MeshBuilder()
            .Paint(Color.Hex(skin))
            .Sphere(new(0, 1.7f, 0), new Vector3(1.45f, 1.75f, 1.35f), 12, 8)
            .Sphere(new(0, 1.35f, 1.25f), new Vector3(0.32f, 0.45f, 0.38f), 6, 4)
            .Sphere(new(-1.42f, 1.7f, 0), new Vector3(0.25f, 0.45f, 0.2f), 6, 4)
            .Sphere(new(1.42f, 1.7f, 0), new Vector3(0.25f, 0.45f, 0.2f), 6, 4)
            .Paint(Plaster)
            .Sphere(new(-0.5f, 2f, 1.12f), 0.3f, 8, 5)
            .Sphere(new(0.5f, 2f, 1.12f), 0.3f, 8, 5)
            .Paint(Ink)
            .Sphere(new(-0.5f, 2f, 1.38f), 0.13f, 6, 4)
            .Sphere(new(0.5f, 2f, 1.38f), 0.13f, 6, 4)
            .Beam(new(-0.8f, 2.45f, 1.12f), new(-0.2f, 2.38f, 1.2f), 0.14f)
            .Beam(new(0.2f, 2.38f, 1.2f), new(0.8f, 2.45f, 1.12f), 0.14f)
            .Paint(Color.Hex(0x8A2A22))
            .Box(new(0, 0.85f, 1.2f), new(0.8f, 0.16f, 0.3f));
        // Sets the hair colour for the cases below; those that begin with the mark's colour paint
        // over it.
        mesh.Paint(Color.Hex(hair));
        switch (index)
        {
            case 0:
                mesh.Dome(new(0, 2.6f, -0.1f), new(1.45f, 0.9f, 1.35f))
                    .Paint(Gilt)
                    .Cylinder(new(0, 3.15f, 0), 1f, 0.55f, 10);
                // Five points, 72 degrees apart, set 0.05 into the top of the band so that no gap
                // shows.
                for (var point = 0; point < 5; point++)
                    mesh.Cone(Vector3.FromYaw(point * 72) * 0.95f + new Vector3(0, 3.65f, 0), 0.18f, 0.45f, 4);
                break;
            case 1:
                mesh.Dome(new(0, 2.55f, -0.1f), new(1.5f, 0.95f, 1.4f))
                    .Paint(Color.Hex(mark))
                    .Cylinder(new(0, 2.5f, 0), 1.46f, 0.3f, 12);
                break;
            case 2:
                // The cap takes the mark's colour, then the paint goes back to hair for the tufts.
                mesh.Paint(Color.Hex(mark)).Dome(new(0, 2.6f, -0.1f), new(1.3f, 0.7f, 1.25f)).Paint(Color.Hex(hair));
                // Tufts run from front to back, 0.7, 0.9, 1.1, 0.9 and 0.7 high, so the crest
                // peaks in the middle.
                for (var tuft = 0; tuft < 5; tuft++)
                    mesh.Cone(new(0, 3.05f, 0.9f - tuft * 0.45f), 0.28f, 1.1f - MathF.Abs(tuft - 2) * 0.2f, 4);
                break;
            // The fourth champion's helmet, a dome wider than the head so that it encloses the top
            // of it, with a gilt ridge from front to back.
            default:
                mesh.Paint(Color.Hex(mark))
                    .Dome(new(0, 2.3f, -0.05f), new(1.6f, 1.25f, 1.5f))
                    .Paint(Gilt)
                    .Box(new(0, 3.55f, -0.1f), new(0.2f, 0.4f, 2.2f));
                break;
        }
        return mesh.Build($"ArenaHead{index}");
    }
}
