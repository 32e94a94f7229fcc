using Varno.Content.City;
using Varno.Content.City.Models;
using Varno.Content.Finds;
using Varno.Content.Kit;
using Varno.Content.Sounds;
using Varno.Content.Sounds.Kit;
using static Varno.Content.City.Models.Tones;
using static Varno.Content.Sounds.Kit.Patches;

namespace Varno.Content.Shops;

/// <summary>
/// The barges of the city's traders, which keep out of the harbour master's sight by travelling under water. Each lies
/// along x, toward +z from its mooring, with its deck level with the landing.
/// </summary>
public static class Barges
{
    const float Draught = Places.LandingLevel - Places.SeaLevel;

    public static readonly Vector3 Deck = new(13, 0, 5);
    static readonly Vector3 Berth = new(0, 0, 3.55f);

    static readonly Sound Horn = Synth.Effect(
        "BargeHorn",
        0.5f,
        echo: 0.8f,
        (Rumble with { Sustain = 0.8f }).Play(100, 1.4f),
        Brass.Play(110, 0.9f, 1.6f),
        Brass.Play(165, 0.9f, 1.6f)
    );

    /// <summary>A hull with a wheelhouse aft and cargo forward, modelled about the middle of its deck.</summary>
    public static MeshBuilder Hull(Color paint)
    {
        var mesh = new MeshBuilder();
        using (mesh.At(Vector3.Down * Draught, yaw: 90))
            Boats.Hull(mesh, new(Deck.Z, Draught, 17), paint.Shade(0.6f));
        mesh.Paint(Chalk)
            .Block(new(-5.4f, 0, 0), new(3.2f, 2.8f, 3.4f))
            .Paint(Pane)
            .Block(new(-5.4f, 1.5f, 0), new(3.26f, 0.8f, 2.6f))
            .Block(new(-5.4f, 1.5f, 0), new(2.4f, 0.8f, 3.46f))
            .Paint(paint)
            .TaperedBox(new(-5.4f, 2.8f, 0), new(3.9f), new(2.8f), 0.45f)
            .Paint(Iron)
            .Tube(0.16f, 6, new(-6, 3, 0.6f), new(-6, 4.8f, 0.6f), new(-5.4f, 4.9f, 0.6f))
            .Paint(Wood.Shade(0.8f))
            .Block(new(5, 0, 0.8f), new(1.5f))
            .Block(new(5.2f, 0, -0.9f), new(1.1f))
            .Paint(paint)
            .Cylinder(new(6.6f, 0, 0), 0.5f, 1.2f);
        for (var fender = -2; fender <= 1; fender++)
            mesh.Paint(Gloom).Sphere(new(fender * 2.8f + 0.4f, -0.6f, Deck.Z / 2), new Vector3(0.45f, 0.45f, 0.22f));
        return mesh;
    }

    /// <summary>Out of sight until it is activated, when it surfaces in so many seconds.</summary>
    /// <param name="moored">The event that ends its arrival.</param>
    public static Template Arriving(Mesh model, float seconds, string? moored = null)
    {
        var arrival = new Clip("Enter", seconds)
            .Move(
                "Hull",
                (0, new(-4, -7.5f, 0)),
                (seconds * 0.55f, new(-1, 0.6f, 0)),
                (seconds * 0.8f, new(0, -0.25f, 0)),
                (seconds, default)
            )
            .Turn(
                "Hull",
                (0, new(0, 0, 16)),
                (seconds * 0.55f, new(0, 0, 5)),
                (seconds * 0.8f, new(0, 0, -2)),
                (seconds, default)
            )
            .Show("Spray", (0, true), (seconds * 0.85f, false));
        return new Template("Barge")
            .At(Berth)
            .With(new ClipPlayer(moored == null ? arrival : arrival.WithEndEvent(moored)) { PlaysOnEnable = true })
            .With(Speakers.InWorld(Horn, reach: 50).PlayingOnEnable())
            .Child(
                new Template("Hull").Model(model),
                Glimmer.Sparks("Spray", Shallows, 30, rate: 70, radius: 4, speed: 5).At(0, -Draught, 0)
            )
            .Inactive();
    }
}
