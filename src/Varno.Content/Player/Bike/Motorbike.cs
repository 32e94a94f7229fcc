using Varno.Content.Kit;
using Varno.Content.Sounds;
using Varno.Game.Player.Bike;

namespace Varno.Content.Player.Bike;

/// <summary>The motorbike, modelled from the ground up with its nose to +z.</summary>
public static class Motorbike
{
    const float WheelRadius = 0.5f;
    const float HalfWheelbase = 1.1f;

    static readonly Color Paint = Color.Hex(0xFFB000);
    static readonly Color Black = Color.Hex(0x22242C);
    static readonly Color Chrome = Color.Hex(0xC4CCD6);
    static readonly SurfaceMaterial Slick = new() { Friction = 0, FrictionCombine = Combine.Minimum };

    static readonly Mesh Wheel = new MeshBuilder()
        .Paint(Black)
        .Rod(new(-0.16f, 0, 0), new(0.16f, 0, 0), WheelRadius, sides: 12)
        .Paint(Chrome)
        .Rod(new(-0.18f, 0, 0), new(0.18f, 0, 0), 0.28f, sides: 5)
        .Build("BikeWheel");

    static readonly Mesh Chassis = new MeshBuilder()
        .Paint(Chrome.Shade(0.6f))
        .BevelledBox(new(0, 0.6f, 0), new(0.5f, 0.5f, 0.95f), 0.08f)
        .Paint(Paint)
        .Sphere(new(0, 1.08f, 0.35f), new Vector3(0.33f, 0.26f, 0.55f))
        .SideProfile(0.44f, new(-1.6f, 1.2f), new(-0.7f, 1.16f), new(-0.5f, 0.85f), new(-1.1f, 1.02f))
        .Paint(Black)
        .BevelledBox(new(0, 0.98f, -0.4f), new(0.46f, 0.2f, 0.85f), 0.06f)
        .Glow(Color.Hex(0xFF3040))
        .Box(new(0, 1.16f, -1.6f), new(0.3f, 0.1f, 0.08f))
        .BothSides(side =>
            side.Paint(Chrome)
                .Rod(new(0.3f, 0.42f, 0.2f), new(0.34f, 0.62f, -1.5f), 0.06f, 0.11f)
                .Paint(Black)
                .Beam(new(0.22f, 0.55f, -0.3f), new(0.22f, WheelRadius, -HalfWheelbase), 0.1f)
        )
        .Build("Bike");

    // About the front axle.
    static readonly Mesh Fork = new MeshBuilder()
        .BothSides(side => side.Paint(Chrome).Rod(new(0.22f, 0, 0), new(0.18f, 0.85f, -0.33f), 0.05f))
        .Paint(Black)
        .Rod(new(-0.48f, 0.88f, -0.36f), new(0.48f, 0.88f, -0.36f), 0.05f)
        .Paint(Paint)
        .Box(new(0, 0.56f, 0), new(0.36f, 0.07f, 0.7f))
        .Sphere(new(0, 0.8f, -0.1f), new Vector3(0.26f, 0.22f, 0.26f))
        .Glow(Color.Hex(0xFFF4C8))
        .Sphere(new(0, 0.8f, 0.08f), 0.15f)
        .Build("BikeFork");

    /// <param name="parking">Where the bike is kept.</param>
    public static Template Spawner(Vector3 parking) =>
        new Template("BikeSpawnManager")
            .Child(new Template("DefaultBikeSpawn").At(parking), out var spot)
            .With(new BikeSpawnManager { defaultBikeSpawnPosition = spot, bikeTemplate = Bike() });

    static Template Bike()
    {
        var frame = new Template("Frame")
            .Model(Chassis)
            .Child(new Template("Seat").At(0, 0.08f, 0), out var seat)
            .Child(new Template("BackWheel").At(0, WheelRadius, -HalfWheelbase).Model(Wheel), out var back)
            .Child(
                new Template("Fork")
                    .At(0, WheelRadius, HalfWheelbase)
                    .Model(Fork)
                    .Child(new Template("FrontWheel").Model(Wheel), out var front),
                out var fork
            );
        var bike = new BikeMovement
        {
            bikeBody = new Body { Mass = 40, Locks = Locks.Rotation },
            marker = new BikeMarker(),
            interactTrigger = new BikeInteractTrigger(),
            bikeAudio = new BikeAudio(),
            backWheel = new BikeWheel
            {
                radius = WheelRadius,
                visuals = back,
                tireSmoke = Smoke(),
            },
            frontWheel = new BikeWheel { radius = WheelRadius, visuals = front },
            frame = frame,
            frontSuspensionTransform = fork,
            playerPositionNub = seat,
        };

        // The solid rides clear of the ground on the wheels' springs; the trigger reaches people before it does.
        return new Template("Bike")
            .With(
                new CapsuleCollider
                {
                    Axis = Axis.Z,
                    Radius = 0.55f,
                    Height = 3.1f,
                    Center = new(0, 0.9f, 0),
                    Material = Slick,
                },
                Layer.BikeParts
            )
            .With(
                new BoxCollider
                {
                    Size = new(1.8f, 1.8f, 4.2f),
                    Center = new(0, 1, 0.9f),
                    IsTrigger = true,
                }
            )
            .With(bike, bike.bikeBody, bike.marker, new BikeCollisionPart { thisBike = bike })
            .Child(frame, Audio(bike.bikeAudio))
            .Child(
                new Template("BackSpring").At(0, 1, -HalfWheelbase).With(bike.backWheel),
                new Template("FrontSpring").At(0, 1, HalfWheelbase).With(bike.frontWheel)
            )
            .Child(new Template("TireSmoke").At(0, 0.2f, -1.4f).Turned(180, pitch: -40).With(bike.backWheel.tireSmoke!))
            .Child(
                new Template("BikeInteractTrigger")
                    .With(new SphereCollider { Radius = 3, IsTrigger = true }, Layer.PlayerInteractOnly)
                    .With(bike.interactTrigger)
            );
    }

    static ParticleEmitter Smoke() =>
        new()
        {
            Emitting = false,
            Rate = 45,
            Lifetime = 0.8f,
            StartSize = 0.5f,
            EndSize = 1.9f,
            Spread = 35,
            Gravity = -1,
            StartColor = Color.White.WithAlpha(0.7f),
            EndColor = Color.White.WithAlpha(0),
        };

    static Template Audio(BikeAudio audio)
    {
        var root = new Template("BikeAudioSources");
        Speaker Loop(Sound sound) => root.Add(Speakers.InWorld(sound, volume: 0).Looping());

        audio.gearBox = new(
            new(0, 1.5f, 0.8f, 0.8f),
            new(1, 11, 0.8f, 1.7f),
            new(9, 20, 1.1f, 1.9f),
            new(18, 27, 1.35f, 2),
            new(25, 34, 1.6f, 2.2f)
        );
        (audio.engineStart, audio.engineStop, audio.gearChange) = (BikeSounds.Start, BikeSounds.Stop, BikeSounds.Shift);
        (audio.softWallImpacts, audio.hardWallImpacts) = ([.. BikeSounds.Knocks], [.. BikeSounds.Crashes]);
        (audio.idleLoop, audio.movingLoop) = (Loop(BikeSounds.Idle), Loop(BikeSounds.Running));
        (audio.skidLoop, audio.scrapeLoop) = (Loop(BikeSounds.Skid), Loop(BikeSounds.Scrape));
        (audio.starter, audio.impacts) = (root.Add(Speakers.InWorld()), root.Add(Speakers.InWorld()));
        return root.With(audio);
    }
}
