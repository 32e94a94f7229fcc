using Varno.Content.Characters;
using Varno.Content.City;
using Varno.Content.City.Building;
using Varno.Content.City.Districts;
using Varno.Content.Combat;
using Varno.Content.Crowd;
using Varno.Content.Finds;
using Varno.Content.Kit;
using Varno.Content.Tactics;

namespace Varno.Content.Missions.Sets;

/// <summary>What a mission stands in the streets for as long as it runs.</summary>
static class MissionProps
{
    static readonly Color Brass = Color.Hex(0xF2BC3C);

    /// <summary>One of the city's props, for either side to crouch behind. A tall one fades while it hides the player.</summary>
    public static Template Cover(Prop prop, Vector3 at, float yaw = 0)
    {
        var (mesh, dice) = (new MeshBuilder(), new Dice((int)(at.X * 31 + at.Z)));
        prop.Draw(mesh, new(GrandBasin.Style, dice.Pick(GrandBasin.Style.Accents), dice));
        var solid = Glimmer
            .Solid(prop.Size)
            .OnLayer(Layer.LowWallCollider)
            .With(
                new NavObstacle { Size = prop.Size + new Vector3(1.2f, 1, 1.2f), Center = Vector3.Up * prop.Size.Y / 2 }
            );
        if (prop.HidesAPerson)
            solid.Child(CityScenery.SeeThrough("Model", mesh.Build("Cover"), prop.SightBoxes));
        else
            solid.Model(mesh.Build("Cover"));
        return new Template("Cover").Child(solid.At(at).Turned(yaw)).Child(CoverZones.Around(new(at, prop.Size, yaw)));
    }

    /// <summary>One of the city's props, standing on a place and turned to its heading.</summary>
    public static Template Cover(Prop prop, Place at) => Cover(prop, at.Position, at.Heading);

    /// <summary>A doctor's bag, on a lit plinth.</summary>
    public static Template Bag(Color leather) =>
        Prize(
            new MeshBuilder()
                .Paint(leather)
                .TaperedBox(Vector3.Zero, new(1.6f, 0.9f), new(1.4f, 0.3f), 0.95f)
                .Paint(Brass)
                .Box(new(0, 0.97f, 0), new(1.45f, 0.1f, 0.34f))
                .Tube(0.06f, 5, new(-0.35f, 1, 0), new(-0.25f, 1.35f, 0), new(0.25f, 1.35f, 0), new(0.35f, 1, 0))
        );

    /// <summary>A great book, open on its lectern.</summary>
    public static Template Book() =>
        Prize(
            new MeshBuilder()
                .Paint(Brass)
                .Cylinder(Vector3.Zero, 0.45f, 1, topRadius: 0.15f)
                .BothSides(half =>
                    half.Paint(Color.Hex(0x8A1E2A))
                        .Beam(new(0, 1.05f, 0), new(0.95f, 1.25f, 0), 1.35f, 0.1f)
                        .Glow(Color.Hex(0xFBF4E4))
                        .Beam(new(0, 1.17f, 0), new(0.82f, 1.35f, 0), 1.2f, 0.16f)
                )
        );

    /// <summary>People who stand about in twos and threes, at each of these points.</summary>
    public static Template Onlookers(params Vector3[] points)
    {
        Clip[] pastimes = [Pastimes.Talk, Pastimes.Listen, Pastimes.Cheer, Pastimes.Phone, Pastimes.Watch];
        var people = points.SelectMany(
            (point, group) =>
                Enumerable
                    .Range(0, 2 + group % 2)
                    .Select(i => (Yaw: group * 50 + i * 130, Pastime: pastimes[(group + i) % pastimes.Length]))
                    .Select(person => (new Place(point - Vector3.FromYaw(person.Yaw), person.Yaw), person.Pastime))
        );
        return Activities.Gathering("Onlookers", people);
    }

    static Template Prize(MeshBuilder mesh) =>
        Pads.Bare("Prize", Brass).Child(new Template("Model").At(0, 0.3f, 0).Model(mesh.Build("Prize")));
}
