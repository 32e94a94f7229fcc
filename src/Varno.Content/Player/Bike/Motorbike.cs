using Varno.Content.Kit;
using Varno.Content.Sounds;
using Varno.Game.Hud.Markers;
using Varno.Game.Player.Bike;

namespace Varno.Content.Player.Bike;

/// <summary>
/// The motorbike, modelled from the ground up with its nose to +z: a body with the fork and the front wheel on it, and
/// a swinging arm that carries the back wheel, each a body of its own on a hinge.
/// </summary>
public static class Motorbike
{
    const float WheelRadius = 0.5f;
    const float HalfWheelbase = 1.1f;

    /// <summary>Where the swinging arm meets the body, and how far it may swing either way (degrees).</summary>
    static readonly Vector3 ArmPivot = new(0, 0.6f, -0.3f);
    const float ArmSwing = 3;

    /// <summary>A wheel's spin at 20 m/s, as the ridden bike's wheels turn a fifth as fast as they roll.</summary>
    const float CruisingSpin = 4;

    /// <summary>The top of the fork, about which the handlebar turns.</summary>
    static readonly Vector3 HandlebarAt = new(0, 1.35f, HalfWheelbase - 0.33f);

    /// <summary>Degrees that the steering column leans back from upright.</summary>
    const float Rake = 25;

    /// <summary>Seconds of one turn of a wheel at a spin of 1, which makes a spin of a fifth of the roll look true.</summary>
    const float TurnSeconds = 0.2f * 2 * MathF.PI * WheelRadius;

    static readonly Color Paint = Color.Hex(0xFFB000);
    static readonly Color Black = Color.Hex(0x22242C);
    static readonly Color Chrome = Color.Hex(0xC4CCD6);

    // The handlebar turns about its own z, which runs up the steering column; it stands at 180 when straight.
    static readonly Quaternion Column = Quaternion.Euler(Rake - 90, 0, 180);

    static readonly Mesh Wheel = new MeshBuilder()
        .Paint(Black)
        .Rod(new(-0.16f, 0, 0), new(0.16f, 0, 0), WheelRadius, sides: 12)
        .Paint(Chrome)
        .Rod(new(-0.18f, 0, 0), new(0.18f, 0, 0), 0.28f, sides: 5)
        .Box(new(0, 0, 0.2f), new(0.38f, 0.08f, 0.12f))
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
                .Rod(new(0.22f, WheelRadius, HalfWheelbase), new(0.18f, 1.35f, HalfWheelbase - 0.33f), 0.05f)
        )
        .Build("Bike");

    // About the pivot.
    static readonly Mesh Arm = new MeshBuilder()
        .BothSides(side =>
            side.Paint(Black)
                .Beam(new(0.22f, -0.05f, 0), new(0.22f, WheelRadius - ArmPivot.Y, -HalfWheelbase - ArmPivot.Z), 0.1f)
        )
        .Build("BikeArm");

    // About the top of the fork, with y up and z forward.
    static readonly Mesh Handlebar = new MeshBuilder()
        .Paint(Black)
        .Rod(new(-0.48f, 0, -0.03f), new(0.48f, 0, -0.03f), 0.05f)
        .Paint(Paint)
        .Sphere(new(0, -0.08f, 0.2f), new Vector3(0.26f, 0.22f, 0.26f))
        .Glow(Color.Hex(0xFFF4C8))
        .Sphere(new(0, -0.08f, 0.38f), 0.15f)
        .Build("BikeHandlebar");

    /// <summary>A wheel's look, which turns while the wheel rolls, backward when it rolls back.</summary>
    static StateGraph WheelTurning()
    {
        var turn = Turn();
        return new StateGraph()
            .State("Still")
            .State("Rolling", turn, speedFrom: "speed")
            .State("Reversing", turn, speed: -1, speedFrom: "speed")
            .Go(["Still", "Reversing"], "Rolling", 0, When.On("isMoving"), When.Off("isReverse"))
            .Go(["Still", "Rolling"], "Reversing", 0, When.On("isMoving"), When.On("isReverse"))
            .Go(["Rolling", "Reversing"], "Still", 0, When.Off("isMoving"));
    }

    /// <param name="parking">Where the bike is kept.</param>
    public static Template Spawner(Vector3 parking) =>
        new Template("BikeSpawnManager")
            .Child(new Template("DefaultBikeSpawn").At(parking), out var spot)
            .With(new BikeSpawnManager { defaultBikeSpawnPosition = spot, bikeTemplate = Bike() });

    /// <summary>
    /// The bike as scenery, which nobody rides and a cut scene may move about: no bodies, and wheels that turn at a
    /// set spin, by default as fast as at a good clip on the road.
    /// </summary>
    public static Template Figure(string name, float wheelSpeed = CruisingSpin)
    {
        var turning = new StateGraph().State("Rolling", Turn(), speedFrom: "speed");
        var (back, front) = (new Animator(turning), new Animator(turning));
        return new Template(name)
            .Model(Chassis)
            .Child(new Template("Arm").At(ArmPivot).Model(Arm))
            .Child(new Template("Handlebar").At(HandlebarAt).Model(Handlebar))
            .Child(
                WheelLook(back).At(0, WheelRadius, -HalfWheelbase),
                WheelLook(front).At(0, WheelRadius, HalfWheelbase)
            )
            .With(
                new BikeDummyRider
                {
                    backWheelVisualAnimator = back,
                    frontWheelVisualAnimator = front,
                    wheelSpeedToSet = wheelSpeed,
                }
            );
    }

    static Clip Turn() =>
        new Clip("Turn", TurnSeconds, loops: true)
            .Eased(Ease.Linear)
            .Turn("Rim", (0, default), (TurnSeconds, new(360, 0, 0)));

    static Template WheelLook(Animator turning) =>
        new Template("WheelVisuals_Wrapper").With(turning).Child(new Template("Rim").Model(Wheel));

    static Template Bike()
    {
        var tyres = new SurfaceMaterial { Friction = 0, FrictionCombine = Combine.Maximum };
        var bike = new BikeMovement { stairMaterial = tyres };
        var audio = new BikeAudio();
        var body = new Body
        {
            Mass = 60,
            Locks = Locks.Rotation,
            CenterOfMass = new(0, 0.55f, 0),
            // The lean is set each step, and the body must not gather a roll of its own against it.
            AngularDrag = 20,
        };
        var arm = new Body { Mass = 4 };
        var (back, front) = (Tyre(), Tyre());
        var fork = new Body { Mass = 2 };
        (bike.bikeBody, bike.rearHinge, bike.backWheel, bike.frontWheel) = (body, arm, back, front);

        var backWheel = new BikeWheel { shouldMakeSounds = true, tireSmoke = Smoke() };
        var frontWheel = new BikeWheel { shouldUseFrameAsRigidbodyRef = true, masterWheel = backWheel };
        var frame = new Template("Bike")
            .Model(Chassis)
            .OnLayer(Layer.BikeParts)
            .With(
                new CapsuleCollider
                {
                    Axis = Axis.Z,
                    Radius = 0.5f,
                    Height = 3.4f,
                    Center = new(0, 0.95f, 0),
                }
            )
            // It reaches people before the solid does, and no wider than the bike and its rider: twice as wide, it
            // knocked down passers-by who stood two metres to its side, and further off yet on the inside of a turn,
            // where its top leans in.
            .With(
                new BoxCollider
                {
                    Size = new(1.2f, 1.8f, 4.2f),
                    Center = new(0, 1, 0.9f),
                    IsTrigger = true,
                }
            )
            .With(bike, audio, body, new BikeMarker(), new BikeCollisionPart { thisBike = bike, isMainBody = true })
            .Child(new Template("Seat").At(0, 0.08f, 0), out var seat)
            .Child(Audio(audio))
            .Child(
                new Template("BikeInteractTrigger")
                    .With(new SphereCollider { Radius = 3, IsTrigger = true }, Layer.PlayerInteractOnly)
                    .With(new BikeInteractTrigger())
            )
            .Child(
                new Template("FrontSuspension") { LocalPosition = HandlebarAt, LocalRotation = Column }
                    .With(fork, new HingeJoint { Connected = body, Axis = Vector3.UnitZ })
                    .Child(new Template("Handlebar") { LocalRotation = Column.Inverted }.Model(Handlebar)),
                out var handlebar
            )
            .Child(Axle("FrontWheel", front, body, frontWheel).At(0, WheelRadius, HalfWheelbase))
            .Child(
                new Template("RearHinge")
                    .At(ArmPivot)
                    .Model(Arm)
                    .With(arm, new HingeJoint { Connected = body, Limits = (-ArmSwing, ArmSwing) })
                    .Child(
                        Axle("BackWheel", back, arm, backWheel)
                            .At(0, WheelRadius - ArmPivot.Y, -HalfWheelbase - ArmPivot.Z)
                            .Child(
                                new Template("TireSmoke")
                                    .At(0, -0.3f, -0.3f)
                                    .Turned(180, pitch: -40)
                                    .With(backWheel.tireSmoke!)
                            )
                    )
            );
        (bike.playerPositionNub, bike.frontSuspensionTransform) = (seat, handlebar);
        return frame;

        Body Tyre() => new() { Mass = 6 };

        Template Axle(string name, Body wheel, Body on, BikeWheel grip) =>
            new Template(name)
                .OnLayer(Layer.BikeParts)
                .With(
                    new SphereCollider { Radius = WheelRadius, Material = tyres },
                    wheel,
                    new HingeJoint { Connected = on },
                    grip,
                    new BikeCollisionPart { thisBike = bike }
                )
                .Child(WheelLook(new Animator(WheelTurning())));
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
        void Source(string name, Speaker speaker) => root.Child(new Template(name).With(speaker));
        Speaker Loop(Sound? sound = null) => Speakers.InWorld(sound, volume: 0).Looping();

        audio.gearBox = new(
            new(BikeSounds.Pulling, 0, 4, 0.8f, 1),
            new(BikeSounds.Pulling, 3, 12, 0.85f, 1.6f),
            new(BikeSounds.Running, 10, 20, 1.05f, 1.8f),
            new(BikeSounds.Running, 18, 27, 1.3f, 1.95f),
            new(BikeSounds.Running, 25, 40, 1.5f, 2.2f)
        );
        (audio.engineStart, audio.engineStop) = (BikeSounds.Start, BikeSounds.Stop);
        (audio.softWallImpacts, audio.hardWallImpacts) = ([.. BikeSounds.Knocks], [.. BikeSounds.Crashes]);
        (audio.skidStarts, audio.skidLoop) = ([BikeSounds.SkidStart], BikeSounds.Skid);
        Source("EngineConstantLoop", Loop());
        Source("EngineStarterSounds", Speakers.InWorld(volume: 0));
        Source("EngineIdleSounds", Loop(BikeSounds.Idle));
        Source("EngineGearChangeDownSounds", Speakers.InWorld(BikeSounds.ShiftDown, volume: 0));
        Source("EngineGearChangeUpSounds", Speakers.InWorld(BikeSounds.ShiftUp, volume: 0));
        Source("EngineMovingLoopSounds", Loop(BikeSounds.Running));
        Source("TireSource", Speakers.InWorld(volume: 0));
        Source("SkidLooper", Loop());
        Source("ImpactSounds", Speakers.InWorld());
        Source("ScrapeSounds", Loop(BikeSounds.Scrape));
        return root;
    }
}
