using Varno.Content.Agents;
using Varno.Content.Weapons;
using Varno.Game;
using Varno.Game.AI.JumpLinks;
using Varno.Game.Characters;
using Varno.Game.Hud.Markers;
using Varno.Game.Rivals.Machines;
using Varno.Game.Rivals.Tanks;
using Varno.Game.Weapons;
using static Varno.Game.Rivals.Tanks.TankBallistics;

namespace Varno.Content.Machines;

/// <summary>
/// The spider tank: a four-legged walker with a cannon and a machine gun on its turret. Its front and flanks turn
/// bullets; only blasts, and shots on the glowing plate at its back, wear its nine lives down.
/// </summary>
public static class SpiderTank
{
    const float BodyHeight = 1.4f; // metres from the ground to the middle of the hull
    const float LegYaw = 50; // degrees out from straight ahead
    const float FootReach = 2.2f; // metres out from the hip, before it is scaled up
    const float Size = 1.3f; // its scale, so that it stands well over a person

    // What the markers over it stand clear of, in metres: its turret's top, and its hull's ends.
    const float StandsTall = 4.3f;
    const float Reaches = 2.3f; // from its middle

    static readonly Gait Legs = new("SpiderTank_", ThighRest: -30, KneeRest: 95, Sweep: 24, Lift: 22, Seconds: 1.4f);

    public static Template Template => Assets.Shared(Finished);

    [Asset("Machines/SpiderTank")]
    static Template Listed() => Template;

    /// <summary>
    /// One of a mission's own, named for the network, whose small gun is not yet run in: it fires and turns at a half
    /// and less of a finished one's pace, which gives a player who steps out of cover the moment to see it coming.
    /// </summary>
    /// <param name="pace">
    /// What its legs make of a finished one's walk, where they are not run in either: its stride is as long, and
    /// slower.
    /// </param>
    public static Template Unfinished(string name, float pace = 1)
    {
        var tank = (pace == 1 ? Template : Build(Legs with { Seconds = Legs.Seconds / pace })).Copy().Named(name);
        var body = tank.Part(BodyName);
        body.Require<TankBallistics>().machineGunFireRate = UnfinishedGunRate;
        body.Part(GunPlate).Require<WeaponAimLerp>().aimSpeed = UnfinishedGunSwing;
        return tank;
    }

    const float UnfinishedGunRate = 0.5f; // seconds between rounds
    const float UnfinishedGunSwing = 1.5f; // degrees a frame that the small gun turns, where a finished one turns 4

    static Template Finished() => Build(Legs);

    static Template Build(Gait legs)
    {
        var tank = new TankBallistics
        {
            cannonWeaponType = WeaponType.special,
            cannonWeaponSubId = 0,
            machineGunWeaponType = WeaponType.rifle,
            machineGunWeaponSubId = 4,
            machineGunFireRate = 0.22f,
            cannonFireRate = 3.5f,
        };
        var audio = new TankAudio
        {
            pitchMin = 0.85f,
            pitchMax = 1.5f,
            startUp = TankSounds.StartUp,
            moveLoop = TankSounds.Stride,
            pitchingLoop = TankSounds.Drone,
            switchOff = TankSounds.SwitchOff,
            jumpStart = TankSounds.Leap,
            landImpact = TankSounds.Landing,
        };
        var body = new Template(BodyName)
            .At(0, BodyHeight, 0)
            .With(new BoxCollider { Size = new(1.8f, 0.8f, 2.6f) }, Layer.TargetAgent)
            .With(new TankBehaviour(), new TankMovement { rotationSpeed = 1.2f })
            .With(
                new TankAnimationController { runSpeedThreshold = 3.5f },
                new Animator(Graph(legs)) { WhenUnseen = WhenUnseen.SkipPosing }
            )
            .With(new TankEmotionController(), audio, tank, new TankDamage())
            .Child(Front(), Back(), TankParts.AudioSources(reach: 90))
            .Child(Gait.Legs.Select(leg => Leg(leg.Name, leg.Side)))
            .Child(
                new Template("SmokeWrapper")
                    .At(0, 1, -0.6f)
                    .Turned(0, pitch: -90)
                    .Child(MachineSmoke.Of(5, out _, 1.3f)),
                new Template("Explosion").Inactive().Child(WeaponEffects.Explosion(4))
            );
        return new Template("SpiderTank")
            .Scaled(Size)
            .With(new NetIdentity(), new MachineSync(), new CharacterDetails { agentType = AgentType.maxLogic })
            .With(new MarkedFigure { height = StandsTall, reach = Reaches })
            .With(
                new NavAgent
                {
                    Speed = legs.Speed(FootReach) * Size,
                    Acceleration = 4,
                    Radius = 2.3f,
                    Priority = 10,
                    Areas = NavAreas.Medium,
                },
                new TankOffMeshLinkBehaviour { type = OffMeshLinkAgentType.maxLogic }
            )
            .Child(body, EmotionIcons.Marker(height: 4.4f).Named(TankEmotionController.MarkerName));
    }

    static Template Front() =>
        Part("SpiderTank_Front", TankModels.Front, new(2.6f, 1.1f, 1.7f))
            .At(0, 0, 1.2f)
            .Child(new Template("SpiderTank_EyeFilm").At(0, 0.2f, 0.95f).Model(TankModels.EyeFilm));

    static Template Back()
    {
        var cannonShell = new Template("SpiderTank_MainGun_Shell")
            .At(0, 0.55f, 0)
            .Model(TankModels.CannonShell)
            .With(
                Joint(AimRestriction.VerticalOnly, 1, within: 3),
                new Animator(Recoil("fireMainGun", "SpiderTank_MainGun_Barrel", 0.5f))
            )
            .Child(
                Part("SpiderTank_MainGun_Barrel", TankModels.CannonBarrel, new(0.4f, 0.4f, 1.6f), new(0, 0, 0.8f))
                    .At(0, 0, 0.45f),
                new Template(Nub).At(0, 0, 2.3f)
            );
        var gunShell = new Template("SpiderTank_SmallGun_Shell")
            .At(0, 0.3f, 0)
            .Model(TankModels.GunShell)
            .With(Joint(AimRestriction.VerticalOnly, 3, within: 6))
            .Child(new Template(Nub).At(0, 0, 1.1f));
        var turret = new Template("SpiderTank_TurretBase")
            .At(0, 0.71f, 0.1f)
            .Model(TankModels.TurretBase)
            .Child(
                new Template("SpiderTank_MainGunBase")
                    .At(0, 0.3f, 0.1f)
                    .Model(TankModels.CannonMount)
                    .With(Joint(AimRestriction.horizontalOnly, 1.2f, within: 3))
                    .Child(cannonShell),
                new Template("SpiderTank_SmallGun_SpinPlate")
                    .At(0.75f, 0.2f, -0.45f)
                    .Model(TankModels.GunPlate)
                    .With(Joint(AimRestriction.horizontalOnly, 4, within: 6))
                    .Child(gunShell)
            );
        var plate = Part("SpiderTank_Poophole", TankModels.RearPlate, new(1.3f, 0.95f, 0.22f))
            .At(0, -0.1f, -1.21f)
            .With<TankPoopPlate>();
        return Part("SpiderTank_Back", TankModels.Back, new(2.8f, 1.3f, 2.2f)).At(0, 0.1f, -0.7f).Child(turret, plate);
    }

    /// <summary>Where a leg's hip stands on the hull, in hull units, and the yaw of the leg out from straight ahead.</summary>
    public static (Vector3 At, float Yaw) Hip(float side, bool isFront) =>
        (new(side * 1.15f, -0.25f, isFront ? 1.05f : -1.05f), side * (isFront ? LegYaw : 180 - LegYaw));

    static Template Leg(string name, float side)
    {
        bool isFront = name.EndsWith("FR") || name.EndsWith("FL");
        var (at, yaw) = Hip(side, isFront);
        var knee = new Template("Knee").At(0, 0, TankModels.ThighLength).Turned(0, pitch: 95).Model(TankModels.Shin);
        var hip = new Template(Gait.Hip).Turned(0, pitch: -30).Model(TankModels.Thigh).Child(knee);
        return Part($"SpiderTank_{name}", TankModels.Hip, new(0.6f, 0.9f, 1.6f), new(0, 0.45f, 0.8f))
            .At(at)
            .Turned(yaw)
            .Child(hip);
    }

    /// <summary>A piece of the hull that turns bullets. Whoever drops onto it lands, and steps down.</summary>
    static Template Part(string name, Mesh mesh, Vector3 size, Vector3 centre = default) =>
        new Template(name)
            .Model(mesh)
            .Tagged(Tag.Platform)
            .With(new BoxCollider { Size = size, Center = centre }, Layer.TargetAgent);

    static WeaponAimLerp Joint(AimRestriction axis, float speed, float within) =>
        new()
        {
            restriction = axis,
            aimSpeed = speed,
            linedUpThresholdAngle = within,
            shouldUseBottonYLimit = axis == AimRestriction.VerticalOnly,
            bottomY = 35,
        };

    static StateGraph Recoil(string trigger, string barrel, float kick) =>
        new StateGraph()
            .State("Still")
            .Triggered(
                trigger,
                new Clip("Recoil", 0.4f).Move(barrel, (0, new(0, 0, 0.45f - kick)), (0.4f, new(0, 0, 0.45f)))
            );

    static StateGraph Graph(Gait legs)
    {
        var fall = legs.Collapse(new Clip("Wreck", 0.9f), 0.6f)
            .Show("Explosion", (0, true))
            .Move("", (0, new(0, BodyHeight, 0)), (0.6f, new(0, 0.75f, 0)))
            .Turn("", (0, default), (0.6f, new(6, 0, -5)));
        foreach (var hull in (string[])["SpiderTank_Front", "SpiderTank_Back"])
            fall.Key(hull, (MeshRenderer r) => r.Tint, (0, Color.White), (0.3f, Color.Hex(0x5A5050)));
        return new StateGraph()
            .State("Stand", legs.Stand())
            .State("Walk", legs.Walk())
            .State("Run", legs.Walk(), speed: 1.5f)
            .Toggle("Stand", "Walk", "isMoving", fade: 0.25f)
            .Toggle("Walk", "Run", "running", fade: 0.2f)
            .Go("Run", "Stand", 0.25f, When.Off("isMoving"))
            .Triggered("jump", legs.Crouch("Leap", 0.5f, 18), fade: 0.1f)
            .Triggered("land", legs.Crouch("Landing", 0.6f, 26), fade: 0.05f)
            .Then("jump", "Stand", 0.2f)
            .Then("land", "Stand", 0.2f)
            .Triggered("destroy", fall, fade: 0.1f)
            .Declare(ParameterKind.Float, "moveAngle")
            .Layer(mask: ["SpiderTank_Front", "SpiderTank_Back"])
            .State("Steady")
            .Triggered("hit", Blend.Around("hitAngle", Jolt(-5, 0), Jolt(0, -5), Jolt(5, 0), Jolt(0, 5)))
            .Then("hit", "Steady", 0.1f);
    }

    /// <summary>The hull rocks away from a blow.</summary>
    static Clip Jolt(float pitch, float roll)
    {
        var clip = new Clip("Jolt", 0.45f);
        foreach (var hull in (string[])["SpiderTank_Front", "SpiderTank_Back"])
            clip.Turn(hull, (0, default), (0.07f, new(pitch, 0, roll)), (0.45f, default));
        return clip;
    }
}
