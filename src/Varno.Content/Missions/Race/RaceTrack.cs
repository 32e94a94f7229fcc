using Varno.Content.City;
using Varno.Content.City.Models;
using Varno.Content.Kit;
using Varno.Content.Screens.Kit;
using Varno.Game.Missions.Race;

namespace Varno.Content.Missions.Race;

/// <summary>
/// The race's dressing of the southern ring road and the Corso, which drops out of the sky for the race: the gantry
/// over the line, an arch over each time check, striped walls round the outside of the corners and a kicker in the
/// middle of the Corso. Its solids have no body and stand only during a race, so they never enter the navigation.
/// </summary>
public static class RaceTrack
{
    public const float DropTime = 4; // seconds
    const float DropHeight = 70; // metres
    const float RoadWidth = 12; // metres
    const float KickerHeight = 1.1f; // metres
    const float KickerRun = 4; // metres

    /// <summary>The line, which the grid stands just past, heading east.</summary>
    public static readonly Place Line = new(-10, 0, -150, 90);

    /// <summary>The loop's corners, in riding order from the line: east, north up to the Corso, west, and back south.</summary>
    public static readonly Vector3[] Corners =
    [
        new(Places.BikeLoop[0].X, 0, -150),
        new(Places.BikeLoop[0].X, 0, Places.Corso[0].Z),
        new(Places.BikeLoop[3].X, 0, Places.Corso[0].Z),
        new(Places.BikeLoop[3].X, 0, -150),
    ];

    /// <summary>Where the arches stand over the time checks.</summary>
    public static readonly Place[] Arches = [new(170, 0, -112, 0), new(10, 0, -70, 270), new(-160, 0, -108, 180)];

    /// <summary>Where the course rides onto a bridge over a canal, at the middle of the road, heading as the race rides it.</summary>
    public static readonly Place[] BridgeEnds =
    [
        new(-86, 0, -150, 90),
        new(98, 0, -150, 90),
        new(170, 0, -110, 0),
        new(100, 0, -70, 270),
        new(-86, 0, -70, 270),
        new(-160, 0, -96, 180),
    ];

    // Metres from the middle of the road and before the bridge's end: a guide's face runs from the pavement's far
    // side to the start of the bridge's rail, 5.6 m out, and no further in.
    const float GuideInside = 5.6f;
    const float GuideOutside = 10.5f;
    const float GuideRun = 18;

    /// <summary>
    /// The face of a kerb on the inside of the road up to the Corso, slanting from the end of the bridge's rail to the
    /// corner of the flats on the Corso. A rider who turned for the Corso too soon rode into the gap between the flats
    /// and the canal, out of sight behind them; against a kerb straight across it he then stood under the flats' roof
    /// for as long as he held the key, where along the slant he slides round the flats. The flats end short of the
    /// road for it, so that it slants 31° to the road: at 17° a rider who turned as he came off the bridge met it
    /// nearly square on and stood at their corner.
    /// </summary>
    public static readonly (Vector3 From, Vector3 To) InsideWall = (new(164.4f, 0, -96), new(156, 0, -82));

    /// <summary>On the Corso, between the bridges, heading west as the race rides it.</summary>
    public static readonly Place Kicker = new(-40, 0, -70, 270);

    static readonly Color Red = Tones.Vermilion;
    static readonly Color White = Tones.Chalk;

    public static Template Build()
    {
        var pieces = new Template("Pieces")
            .Child(Gantry().At(Line))
            .Child(Arches.Select(arch => Arch().At(arch)))
            .Child(Corners.Select((corner, index) => CornerWall(index).At(corner)))
            .Child(KickerRamp().At(Kicker))
            .Child(BridgeEnds.Select(end => BridgeGuides().At(end)))
            .Child(Kerb(InsideWall.From, InsideWall.To))
            .Inactive();
        return new Template("RaceTrack").With(new Animator(Graph()), new RaceTrackController()).Child(pieces);
    }

    static StateGraph Graph()
    {
        var raised = new Vector3(0, DropHeight, 0);
        var drop = new Clip("Drop", DropTime)
            .Eased(Ease.Smooth)
            .Show("Pieces", (0, true))
            .Move("Pieces", (0, raised), (DropTime, Vector3.Zero))
            .WithEndEvent(nameof(RaceTrackController.dropInFinishedAnimating));
        var lift = new Clip("Lift", DropTime)
            .Eased(Ease.Smooth)
            .Show("Pieces", (0, true), (DropTime, false))
            .Move("Pieces", (0, Vector3.Zero), (DropTime, raised));
        var standing = new Clip("On", 0.1f).Show("Pieces", (0, true)).Move("Pieces", (0, Vector3.Zero));
        var gone = new Clip("Off", 0.1f).Show("Pieces", (0, false));
        return new StateGraph()
            .State("Off", gone)
            .Triggered("intro", drop)
            .State("Standing", standing)
            .Then("intro", "Standing")
            .Triggered("on", standing)
            .Triggered("outro", lift)
            .Triggered("off", gone);
    }

    static Template Gantry()
    {
        var span = RoadWidth + 2;
        var frame = new MeshBuilder()
            .Paint(Tones.Iron)
            .BothSides(side => side.Cylinder(new(span / 2, 0, 0), 0.35f, 7))
            .Paint(White)
            .Box(new(0, 6.2f, 0), new(span + 1, 1.6f, 0.5f));
        for (var square = 0; square < 14; square++)
            frame
                .Paint(square % 2 == 0 ? Tones.Iron : White)
                .Box(new(-span / 2 + 0.5f + square, 6.2f, -0.3f), new(1, 1.6f, 0.1f));
        var line = new MeshBuilder();
        for (var square = 0; square < 12; square++)
            line.Paint(square % 2 == 0 ? Tones.Iron : White)
                .Box(new(-RoadWidth / 2 + 0.5f + square, 0.02f, 0), new(1, 0.02f, 1.2f));
        return new Template("Gantry").Model(frame.Add(line.Build("Line")).Build("RaceGantry"));
    }

    static Template Arch() =>
        new Template("Arch").Model(
            new MeshBuilder()
                .Paint(Red)
                .BothSides(side => side.Cylinder(new(RoadWidth / 2 + 0.6f, 0, 0), 0.3f, 5.5f))
                .Paint(Tones.Gold)
                .Box(new(0, 5.6f, 0), new(RoadWidth + 2, 0.7f, 0.4f))
                .Glow(Tones.Lamplight)
                .Box(new(0, 5.6f, -0.22f), new(RoadWidth, 0.2f, 0.05f))
                .Build("RaceArch")
        );

    /// <summary>Red and white blocks round the outside of a corner, so a rider who runs wide is kept on the road.</summary>
    static Template CornerWall(int corner)
    {
        var outward = corner switch
        {
            0 => new Vector2(1, -1),
            1 => new Vector2(1, 1),
            2 => new Vector2(-1, 1),
            _ => new Vector2(-1, -1),
        };
        var edge = RoadWidth / 2 + 0.6f;
        var wall = new Template("CornerWall").OnLayer(Layer.LowWallCollider);
        var look = new MeshBuilder();
        for (var block = -3; block <= 3; block++)
        {
            var along = block * 2.2f;
            foreach (
                var (x, z) in new[]
                {
                    (outward.X * edge, along - outward.Y * 2),
                    (along - outward.X * 2, outward.Y * edge),
                }
            )
            {
                look.Paint((block & 1) == 0 ? Red : White).BevelledBox(new(x, 0.45f, z), new(1.2f, 0.9f, 2), 0.1f);
                wall.With(new BoxCollider { Center = new(x, 0.45f, z), Size = new(1.2f, 0.9f, 2) });
            }
        }
        return wall.Model(look.Build("RaceCornerWall"));
    }

    /// <summary>
    /// A striped wall slanting off each pavement onto the bridge ahead. A rider who had run wide onto the pavement met
    /// the canal's parapet head-on in the corner it makes with the bridge's rail, hidden by the houses beside it, and
    /// had to back out; now he slides along the wall onto the bridge. The slant is long and shallow, and its end
    /// stands in line with the rail: a rider on the road's edge grazes it at full speed, where a steep wall whose end
    /// stood inside the rail's line took his speed.
    /// </summary>
    static Template BridgeGuides()
    {
        var guides = new Template("BridgeGuides");
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            // The face's far end first on the left, so that the blocks stand on the pavement's side of it.
            var rail = new Vector3(side * GuideInside, 0, 0);
            var pavement = new Vector3(side * GuideOutside, 0, -GuideRun);
            guides.Child(side < 0 ? Kerb(pavement, rail) : Kerb(rail, pavement));
        }
        return guides;
    }

    /// <summary>A straight row of red and white blocks whose face runs from one point to another, standing back from it on the left.</summary>
    internal static Template Kerb(Vector3 from, Vector3 to)
    {
        const float width = 1.2f;
        var length = Vector3.Distance(from, to);
        var along = (to - from) / length;
        return new Template("Kerb")
            .At((from + to) / 2 + new Vector3(-along.Z, 0, along.X) * width / 2)
            .Turned((to - from).Yaw)
            .OnLayer(Layer.LowWallCollider)
            .With(new BoxCollider { Center = new(0, 0.45f, 0), Size = new(width, 0.9f, length) })
            .Model(StripedRow(length, "RaceKerb"));
    }

    /// <summary>Red and white blocks about 2 m long in a row along z, as round the corners.</summary>
    static Mesh StripedRow(float length, string name)
    {
        var blocks = Math.Max(1, Scalar.RoundToInt(length / 2));
        var look = new MeshBuilder();
        for (var block = 0; block < blocks; block++)
            look.Paint((block & 1) == 0 ? Red : White)
                .BevelledBox(
                    new(0, 0.45f, (block + 0.5f) * length / blocks - length / 2),
                    new(1.2f, 0.9f, length / blocks),
                    0.1f
                );
        return look.Build(name);
    }

    static Template KickerRamp()
    {
        var slope = Scalar.Atan2(KickerHeight, KickerRun);
        var length = MathF.Sqrt(KickerHeight * KickerHeight + KickerRun * KickerRun);
        var look = new MeshBuilder()
            .Paint(Tones.Wood)
            .SideProfile(6, new(-KickerRun / 2, 0), new(KickerRun / 2, KickerHeight), new(KickerRun / 2, 0))
            .Paint(Tones.Gold)
            .Box(new(0, KickerHeight + 0.01f, KickerRun / 2 - 0.2f), new(6, 0.02f, 0.3f));
        return new Template("Kicker")
            .Model(look.Build("RaceKicker"))
            .Child(
                new Template("Face")
                {
                    LocalPosition = new(0, KickerHeight / 2 - 0.15f, 0),
                    LocalRotation = Quaternion.Euler(-slope, 0, 0),
                }
                    .OnLayer(Layer.WorldCollider)
                    .Tagged(Tag.WorldCollider)
                    .With(new BoxCollider { Size = new(6, 0.3f, length) })
            );
    }
}
