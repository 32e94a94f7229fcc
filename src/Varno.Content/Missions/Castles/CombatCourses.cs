using Varno.Content.Kit;
using Varno.Content.Screens.Kit;
using Varno.Game.Missions.Challenges.Bikes;

namespace Varno.Content.Missions.Castles;

/// <summary>A bike trail in a combat yard: where the bike waits, and the gates in order.</summary>
public sealed record BikeTrail(Vector3 Start, Vector3[] Gates);

/// <summary>The combat castle's bike trail and its gates: two iron posts with an ember lamp on each, and chevrons on the paving that lead to them.</summary>
public static class CombatCourses
{
    const float GateRadius = 4.5f; // metres; wide enough for a rider at speed
    const float PostApart = 7; // metres
    const float PostHeight = 2.6f;
    static readonly float[] ChevronsBefore = [5, 10]; // metres before the gate

    static readonly Color Iron = Color.Hex(0x2A2624);
    static readonly Color Ember = Color.Hex(0xFF5A2A);

    static readonly Mesh Posts = NewPosts();
    static readonly Mesh Chevron = new MeshBuilder()
        .Glow(Theme.Amber)
        .Box(new(-0.55f, 0.04f, 0), new(1.4f, 0.06f, 0.35f))
        .Box(new(0.55f, 0.04f, 0), new(1.4f, 0.06f, 0.35f))
        .Build("TrailChevron");

    /// <summary>Round the great yard anticlockwise from its doorway, weaving between its cover.</summary>
    public static readonly BikeTrail BeaconLaps = new(
        new(-104, 0, 57),
        [new(-128, 0, 57), new(-142, 0, 72), new(-126, 0, 79), new(-100, 0, 79), new(-88, 0, 62), new(-114, 0, 61)]
    );

    /// <param name="from">Where the rider comes from, which the gate and its chevrons face.</param>
    public static Template Gate(int index, Vector3 at, Vector3 from)
    {
        var way = (at - from).Flat.Normalized;
        var gate = new Template($"Gate{index}")
            .At(at)
            .Turned(way.Yaw)
            .With(new SphereCollider { Radius = GateRadius, IsTrigger = true })
            .With(new BikeTrailCheckPointTrigger())
            .Child(new Template("Posts").Model(Posts));
        foreach (var (i, before) in ChevronsBefore.Index())
            gate.Child(
                new Template($"Chevron{i}")
                    .At(Vector3.Forward * -before)
                    .Model(Chevron)
                    .With(new BikeMissionRoadMarker())
            );
        return gate;
    }

    static Mesh NewPosts()
    {
        var mesh = new MeshBuilder();
        foreach (var side in new[] { -1f, 1f })
        {
            var foot = Vector3.Right * side * PostApart / 2;
            mesh.Paint(Iron).Cylinder(foot, 0.18f, PostHeight, sides: 8);
            mesh.Glow(Ember).Sphere(foot + Vector3.Up * (PostHeight + 0.2f), 0.3f);
        }
        return mesh.Build("TrailPosts");
    }
}
