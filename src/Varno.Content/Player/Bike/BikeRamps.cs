using Varno.Content.City;
using Varno.Content.City.Models;
using Varno.Content.Kit;
using Varno.Content.Screens.Kit;

namespace Varno.Content.Player.Bike;

/// <summary>Humps on the straights of the ring road, to be jumped from either way, which stand only while the bike is ridden.</summary>
public static class BikeRamps
{
    const float Width = 5;
    public const float Height = 1.3f;
    const float Run = 3.5f; // metres along each slope's foot
    const float Crest = 2; // metres of level top
    const float Thickness = 0.4f; // of the slopes' colliders, below their faces

    static readonly float Slope = Scalar.Atan2(Height, Run); // degrees
    static readonly float Half = Crest / 2 + Run;

    static readonly Mesh Hump = new MeshBuilder()
        .Paint(Tones.Wood)
        .SideProfile(Width, new(-Half, 0), new(-Crest / 2, Height), new(Crest / 2, Height), new(Half, 0))
        .Paint(Theme.Amber)
        .Box(new(0, Height + 0.01f, -Crest / 2 + 0.2f), new(Width, 0.02f, 0.3f))
        .Box(new(0, Height + 0.01f, Crest / 2 - 0.2f), new(Width, 0.02f, 0.3f))
        .Build("BikeRamp");

    // Mid-straight, clear of the corners, the Corso and the bridges.
    public static readonly Place[] Spots =
    [
        new(0, 0, 100, 90),
        new(70, 0, -150, 90),
        new(170, 0, -20, 0),
        new(-160, 0, 20, 0),
    ];

    /// <summary>"04_Level/BikeRamps", hidden until the bike is boarded; it must come before the bike's spawner.</summary>
    public static Template Level() =>
        new Template("04_Level").Child(new Template("BikeRamps").Child(Spots.Select(Ramp)).Inactive());

    static Template Ramp(Place spot) =>
        new Template("BikeRamp")
            .At(spot.Position)
            .Turned(spot.Heading)
            .Model(Hump)
            .Child(Face("Rise", -1), Face("Fall", 1))
            .Child(
                new Template("Top")
                    .OnLayer(Layer.WorldCollider)
                    .Tagged(Tag.WorldCollider)
                    .With(new BoxCollider { Center = new(0, Height / 2, 0), Size = new(Width, Height, Crest) })
            );

    static Template Face(string name, float side) =>
        new Template(name)
        {
            LocalPosition = new(0, Height / 2, side * (Crest / 2 + Run / 2)),
            LocalRotation = Quaternion.Euler(side * Slope, 0, 0),
        }
            .OnLayer(Layer.WorldCollider)
            .Tagged(Tag.WorldCollider)
            .With(
                new BoxCollider
                {
                    Center = new(0, -Thickness / 2, 0),
                    Size = new(Width, Thickness, MathF.Sqrt(Run * Run + Height * Height)),
                }
            );
}
