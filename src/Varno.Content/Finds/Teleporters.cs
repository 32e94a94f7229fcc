/*
 * Builds rings of linked teleporters, with the meshes, sound and flash they share. Ring makes a
 * pad for each end and then links the ends through their TeleporterDetails. Aim hangs a child on
 * the template that holds the details, with the launch velocity as its position, so it is called
 * once Ring has built the pads.
 */
using Varno.Content.Kit;
using Varno.Content.Screens.Kit;
using Varno.Content.Sounds;
using Varno.Content.Sounds.Kit;
using Varno.Game.World;
using Varno.Game.World.Machinery;
using Varno.Game.World.Teleporters;
using static Varno.Content.Finds.Glimmer;
using static Varno.Content.Sounds.Kit.Patches;

namespace Varno.Content.Finds;

/// <summary>Teleporters: a whirl in a bronze ring. Those that belong together share a colour.</summary>
public static class Teleporters
{
    static readonly Sound Zap = Synth.Effect(
        "Teleport",
        0.45f,
        echo: 0.6f,
        (Blip with { Bend = -24, BendTime = 0.25f, Sustain = 0.6f, Vibrato = 1, VibratoRate = 22 }).Play(990, 0.3f),
        Whoosh.Play(100, 0.25f)
    );
    /// <summary>
    /// The dark disc lies at 0.14, over the rim's 0.12, and the whirl at 0.17, so that no two flat
    /// faces share a depth.
    /// </summary>
    static readonly Mesh Rim = new MeshBuilder()
        .Paint(Bronze)
        .Cylinder(Vector3.Zero, 1.6f, 0.12f, sides: 8, topRadius: 1.45f)
        .Paint(Theme.Ink)
        .Disc(Vector3.Up * 0.14f, 1.25f)
        .Build("Teleporter");
    static readonly Mesh Whirl = NewWhirl();

    /// <summary>Each end leads to the next, and the last to the first.</summary>
    public static Template Ring(string name, Color color, params (Vector3 At, TeleporterDetails Details)[] ends)
    {
        var ring = new Template(name).Child(ends.Select((end, i) => Pad($"{name}{i}", end.Details, color).At(end.At)));
        // Runs after the pads are made, since it reads the Object of each end's details. With
        // three ends, the last gets (2 + 1) % 3 = 0, the first; a lone end leads to itself. Each
        // end needs its own details, as an instance holds one destination.
        for (var i = 0; i < ends.Length; i++)
            ends[i].Details.destinationObject = ends[(i + 1) % ends.Length].Details.Object;
        return ring;
    }

    /// <summary>Makes an end throw those who arrive at it, with a velocity in metres a second.</summary>
    public static void Aim(TeleporterDetails end, Vector3 launch)
    {
        ((Template)end.Object).Child(new Template("Launch").At(launch), out var towards);
        (end.isDirectional, end.objectToSpawnTowards) = (true, towards);
    }

    static Template Pad(string name, TeleporterDetails details, Color color)
    {
        details.teleportEffect = Assets.Shared(Flash);
        return new Template(name)
            .Model(Rim)
            .Tagged(Tag.Teleporter)
            .Sensing(1.2f, 1.2f, height: 1)
            .With(new NetIdentity(), details)
            .Child(
                Light("Whirl", Whirl, color).With(new SpinAtSpeed { spinSpeed = 3 }),
                Sparks("Motes", color, 0, rate: 10, radius: 1, speed: 3)
            );
    }

    /// <summary>
    /// One flash serves every ring, so its sparks are teal whatever the ring's colour.
    /// </summary>
    static Template Flash() =>
        new Template("TeleportFlash")
            .With(Speakers.InWorld(Zap).PlayingOnEnable(), new DestroyWithTimer())
            .Child(Sparks("Sparks", Theme.Teal, 40, speed: 9).At(0, 0.5f, 0));

    static Mesh NewWhirl()
    {
        var whirl = new MeshBuilder().Glow(Color.White).Disc(Vector3.Up * 0.17f, 0.2f);
        // Whole-number division sorts the nine arcs into three bands of three. Arc 4 is in band 1,
        // at a yaw of 480 + 40, which is 160 degrees, and spans radii 0.65 to 0.85. Arcs of 80
        // degrees set 120 apart leave gaps of 40.
        for (var arc = 0; arc < 9; arc++)
            using (whirl.At(Vector3.Up * 0.17f, yaw: arc * 120 + arc / 3 * 40))
                whirl.Ring(Vector3.Zero, 0.35f + arc / 3 * 0.3f, 0.55f + arc / 3 * 0.3f, sides: 5, arc: 80);
        return whirl.Build("Whirl");
    }
}
