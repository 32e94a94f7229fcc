using Varno.Content.Kit;
using Varno.Content.Screens.Kit;
using Varno.Content.Sounds;
using Varno.Content.Sounds.Kit;
using Varno.Game.Missions.Challenges.Parkour;
using static Varno.Content.Finds.Glimmer;
using static Varno.Content.Sounds.Kit.Patches;

namespace Varno.Content.Missions.Castles;

/// <summary>
/// A parkour checkpoint: a spinning amber kite at a runner's chest with a thread of light down to the floor, and a
/// faint ghost of it while it waits its turn; and the castle's three pickup chimes.
/// </summary>
public static class ParkourMarkers
{
    public const float Hover = 1.6f; // metres over the floor, at a runner's shoulders
    const float Reach = 1.6f; // metres round the kite that take it
    const float Turn = 2.4f; // seconds a spin

    static readonly Color Lit = Theme.Amber;
    static readonly Color Core = Theme.Cream;
    static readonly Material Faint = new()
    {
        Shading = Shading.Unlit,
        Transparent = true,
        Tint = Theme.Teal.WithAlpha(0.5f),
    };

    static readonly Mesh Kite = NewKite(1.1f, Lit, Core, "ParkourKite");
    static readonly Mesh Ghost = NewKite(0.8f, Color.White, Color.White, "ParkourGhost");
    static readonly Mesh Thread = new MeshBuilder()
        .Glow(Lit)
        .Box(new(0, -0.5f, 0), new(0.16f, 1, 0.16f))
        .Build("ParkourThread");

    static readonly Clip Spinning = new Clip("Spinning", Turn, loops: true)
        .Eased(Ease.Linear)
        .Turn("VisualGroup/Parcourier_Pickup/VisualsContainer/Kite", (0, default), (Turn, new(0, 360, 0)))
        .Turn(
            "VisualGroup_Next/Parcourier_Pickup_Transparent/VisualsContainer/Kite",
            (0, default),
            (Turn, new(0, 360, 0))
        );

    static readonly Sound[] Chimes =
    [
        Synth.Effect("ParkourChimeLow", 0.3f, 0.2f, Bell.Run("E5 B5", 0.07f)),
        Synth.Effect("ParkourChimeMid", 0.3f, 0.2f, Bell.Run("G5 D6", 0.07f)),
        Synth.Effect("ParkourChimeHigh", 0.3f, 0.2f, Bell.Run("A5 E6", 0.07f)),
    ];

    /// <param name="floor">Where a runner stands to take it.</param>
    public static Template Checkpoint(string name, Vector3 floor) =>
        new Template(name)
            .At(floor + Vector3.Up * Hover)
            .With(new SphereCollider { Radius = Reach, IsTrigger = true }, Layer.PlayerInteractOnly)
            .With(new ParkourCheckpoint(), Idling(Spinning))
            .Child(
                Marker("VisualGroup", "Parcourier_Pickup", Kite),
                Marker("VisualGroup_Next", "Parcourier_Pickup_Transparent", Ghost, Faint)
            );

    /// <summary>The scene's one player of the chimes, each heard once before any repeats.</summary>
    public static Template Chime()
    {
        var speakers = Chimes.Select(chime => Speakers.Interface(chime)).ToArray();
        return new Template("ParkourSounds")
            .With(new ParkourSoundController { parkourPickups = speakers })
            .Child(speakers.Select((speaker, i) => new Template($"Chime{i}").With(speaker)));
    }

    static Template Marker(string group, string pickup, Mesh kite, Material? material = null) =>
        new Template(group)
            .Inactive()
            .Child(
                new Template(pickup).Child(
                    new Template("VisualsContainer").Child(
                        new Template("Kite").Model(kite, material),
                        new Template("Parcourier_Line").Model(Thread, material)
                    )
                )
            );

    /// <summary>Two cones point to point, with a halo round the waist.</summary>
    static Mesh NewKite(float size, Color skin, Color core, string name) =>
        new MeshBuilder()
            .Glow(skin)
            .Lathe(Vector3.Zero, 4, new(0, -size), new(size * 0.6f, 0), new(0, size))
            .Glow(core)
            .Ring(Vector3.Zero, size * 0.95f, size * 1.25f, sides: 16)
            .Build(name);
}
