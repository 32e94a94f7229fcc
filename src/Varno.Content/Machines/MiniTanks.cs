/*
 * Assembles the mini tank as a tree of templates, in three variants that Build makes from two
 * flags. The root carries what places the machine in the world: network identity, navigation agent
 * and kinematic body. Its armature child carries the collider, behaviour, sound, damage and main
 * animator, with the hull, legs and gun beneath it. Clips find parts by name, so a part renamed in
 * Body or Leg must be renamed in Legs, Graph and Recoil as well. The gait both poses the legs and
 * sets the agent's speed.
 */
using Varno.Content.Agents;
using Varno.Content.Weapons;
using Varno.Game;
using Varno.Game.AI.JumpLinks;
using Varno.Game.Characters;
using Varno.Game.Rivals.Machines;
using Varno.Game.Rivals.Tanks;
using Varno.Game.Weapons;
using static Varno.Game.Rivals.Tanks.MiniTankBallistics;

namespace Varno.Content.Machines;

/// <summary>
/// The mini tank: a round gun platform on four short legs, with one gun on a tilting eye. It comes with the police's
/// drop ships, and can walk at the player's side as his companion.
/// </summary>
public static class MiniTanks
{
    /// <summary>
    /// Names the hull's template and also serves as the clips' target, the hit layer's mask and the
    /// start of the path to the legs, which hang beneath it.
    /// </summary>
    const string Hull = "Hull";
    const float HullHeight = 0.95f; // metres from the ground to the middle of the body
    const float LegYaw = 48; // degrees out from straight ahead
    /// <summary>
    /// Follows from the rest pose and the limb lengths: 0.55 × cos 28° + 0.75 × cos 64° is about
    /// 0.81, where 64 is the knee's 92 less the thigh's 28. Work it out again if either changes,
    /// since the walking speed is taken from it.
    /// </summary>
    const float FootReach = 0.8f; // metres out from the hip, before it is scaled up
    const float Size = 1.3f;

    /// <summary>
    /// ThighRest and KneeRest repeat the pitches that Leg builds in, so the animated rest pose
    /// agrees with the template's own. Change them in both places.
    /// </summary>
    static readonly Gait Legs = new(
        Hull + "/LogicMini_",
        ThighRest: -28,
        KneeRest: 92,
        Sweep: 26,
        Lift: 26,
        Seconds: 0.5f
    );

    /// <summary>One that stands and waits to be set on somebody.</summary>
    public static Template Standing => Assets.Shared(() => Build(isDropped: false, isAlly: false));

    /// <summary>One that a drop ship lets fall, with its navigation agent off until it lands.</summary>
    public static Template Dropped => Assets.Shared(() => Build(isDropped: true, isAlly: false));

    /// <summary>The player's companion.</summary>
    public static Template Ally => Assets.Shared(() => Build(isDropped: false, isAlly: true));

    static Template Build(bool isDropped, bool isAlly)
    {
        var audio = new TankAudio
        {
            pitchMin = 0.9f,
            pitchMax = 1.8f,
            startUp = TankSounds.MiniStartUp,
            moveLoop = TankSounds.MiniPatter,
            pitchingLoop = TankSounds.MiniBuzz,
            switchOff = TankSounds.MiniSwitchOff,
            jumpStart = TankSounds.MiniHop,
            landImpact = TankSounds.MiniLanding,
        };
        var tank = new MiniTankBallistics
        {
            machineGunWeaponType = WeaponType.rifle,
            machineGunWeaponSubId = 1,
            machineGunFireRate = 0.45f,
        };
        // Whoever drops onto it lands, and steps down.
        var capsule = new CapsuleCollider
        {
            Radius = 0.6f,
            Height = 1.5f,
            Center = Vector3.Up * 0.75f,
        };
        // The animator sits on this template, so the names in Graph's clips are looked up from
        // here: Hull, LogicMini_Eye and Explosion are its direct children.
        var armature = new Template(Shooters.Armature)
            .Tagged(Tag.Platform)
            .With(capsule, Layer.TargetAgent)
            .With(new MiniTankBehaviour(), new MiniTankMovement { rotationSpeed = 3 })
            .With(
                new MiniTankAnimationController { runSpeedThreshold = 3.8f },
                new Animator(Graph()) { WhenUnseen = WhenUnseen.SkipPosing }
            )
            .With(new TankEmotionController { isLogicMini = true }, audio, tank, new MiniTankDamage { lives = 4 })
            .Child(Body())
            .Child(TankParts.AudioSources(reach: 60))
            .Child(
                new Template("SmokeWrapper")
                    .At(0, 1.4f, 0)
                    .Turned(0, pitch: -90)
                    .Child(MachineSmoke.Of(4, out _, 0.6f)),
                new Template("Explosion").Inactive().Child(WeaponEffects.Explosion(1.6f).At(Vector3.Up))
            );
        // The companion differs from the standing tank only by this one component.
        if (isAlly)
            armature.With<MiniTankAlly>();
        // The agent's speed is multiplied by Size because the scaled legs cover 1.3 times the
        // ground in each stride. The capsule handed to MachineSync is the very one on the
        // armature, so it must stay a single shared instance.
        return new Template("LogicMini")
            .Scaled(Size)
            .With(new NetIdentity(), new MachineSync { colsToIgnore = [capsule] }, Details())
            .With(
                new NavAgent
                {
                    Enabled = !isDropped,
                    Speed = Legs.Speed(FootReach) * Size,
                    Acceleration = 12,
                    Radius = 0.9f,
                    Areas = NavAreas.Walkable,
                },
                new Body
                {
                    IsKinematic = true,
                    Mass = 80,
                    Locks = Locks.Rotation,
                },
                new MiniTankLandingScript(),
                new TankOffMeshLinkBehaviour { type = OffMeshLinkAgentType.logicMini }
            )
            .Child(armature, EmotionIcons.Marker(height: 2.4f).Named(TankEmotionController.MarkerName));
    }

    /// <summary>Every one of them is the same make, and answers to the same name on the death screen.</summary>
    static CharacterDetails Details() => new() { agentType = AgentType.logicMini, charName = { Value = "Nipper" } };

    static Template[] Body()
    {
        // The firing nub hangs from the barrel and so moves with its recoil. It shares the
        // barrel's offset of (0.22, -0.05) and lies at 0.85, just past the muzzle, which
        // TankModels.MiniGun ends at 0.8.
        var gun = new Template("LogicMini_Gun_Shell")
            .Model(TankModels.MiniEye)
            .With(
                new WeaponAimLerp
                {
                    restriction = AimRestriction.VerticalOnly,
                    aimSpeed = 2,
                    linedUpThresholdAngle = 8,
                    shouldUseBottonYLimit = true,
                    bottomY = 40,
                },
                new Animator(Recoil())
            )
            .Child(
                new Template("LogicMini_GunBarrel")
                    .Model(TankModels.MiniGun)
                    .Child("firingNub", new(0.22f, -0.05f, 0.85f))
            );
        var hull = new Template(Hull)
            .At(0, HullHeight, 0)
            .Model(TankModels.MiniBody)
            .Child(Gait.Legs.Select(leg => Leg(leg.Name, leg.Side)));
        // The eye is the hull's sibling and not its child, so a jolt that tilts the hull leaves
        // the gun's aim alone. For the same reason the wreck has to lower the two separately.
        return [hull, new Template("LogicMini_Eye").At(0, HullHeight + 0.3f, 0.35f).Child(gun)];
    }

    /// <summary>
    /// Side mirrors both the offset and the yaw. With a side of 1, a front leg stands at 48 degrees
    /// and a rear one at 180 - 48 = 132; with -1 they stand at -48 and -132.
    /// </summary>
    static Template Leg(string name, float side)
    {
        bool isFront = name.EndsWith("FR") || name.EndsWith("FL");
        var knee = new Template("Knee")
            .At(0, 0, TankModels.MiniThigh)
            .Turned(0, pitch: 92)
            .Model(TankModels.MiniShinMesh);
        var hip = new Template(Gait.Hip).Turned(0, pitch: -28).Model(TankModels.MiniThighMesh).Child(knee);
        return new Template($"LogicMini_{name}")
            .At(side * 0.4f, -0.2f, isFront ? 0.35f : -0.35f)
            .Turned(side * (isFront ? LegYaw : 180 - LegYaw))
            .Model(TankModels.MiniHip)
            .Child(hip);
    }

    /// <summary>
    /// The barrel jumps back 0.12 at once and slides home in 0.15 seconds, well inside the 0.45
    /// between rounds, so it is at rest before the next one.
    /// </summary>
    static StateGraph Recoil() =>
        new StateGraph()
            .State("Still")
            .Triggered(
                "fire",
                new Clip("Recoil", 0.15f).Move("LogicMini_GunBarrel", (0, new(0, 0, -0.12f)), (0.15f, default))
            );

    static StateGraph Graph()
    {
        // The first keys repeat the places that Body gives the hull and the eye, so that neither
        // jumps as the wreck begins. Both are down by 0.4 seconds, and the explosion, built
        // inactive, is shown from the start.
        var wreck = Legs.Collapse(new Clip("Wreck", 0.7f), 0.4f)
            .Show("Explosion", (0, true))
            .Move(Hull, (0, new(0, HullHeight, 0)), (0.4f, new(0, 0.45f, 0)))
            .Turn(Hull, (0, default), (0.4f, new(14, 0, 10)))
            .Move("LogicMini_Eye", (0, new(0, HullHeight + 0.3f, 0.35f)), (0.4f, new(0, 0.8f, 0.45f)))
            .Key(Hull, (MeshRenderer r) => r.Tint, (0, Color.White), (0.3f, Color.Hex(0x504848)));
        // Run needs its own way to Stand, because a tank can stop while "running" is still set.
        // Hits play on a second layer masked to the hull, so they can rock it while the first
        // layer goes on walking.
        return new StateGraph()
            .State("Stand", Legs.Stand())
            .State("Walk", Legs.Walk())
            .State("Run", Legs.Walk(), speed: 1.4f)
            .Toggle("Stand", "Walk", "isMoving", fade: 0.15f)
            .Toggle("Walk", "Run", "running", fade: 0.15f)
            .Go("Run", "Stand", 0.15f, When.Off("isMoving"))
            .Triggered("jump", Legs.Tuck("Tuck", 0.3f, 30), fade: 0.05f)
            .Triggered("land", Legs.Crouch("Landing", 0.4f, 20), fade: 0.05f)
            .Then("land", "Stand", 0.15f)
            .Triggered("destroy", wreck, fade: 0.05f)
            .Declare(ParameterKind.Float, "moveAngleFloat")
            .Layer(mask: [Hull])
            .State("Steady")
            .Triggered("hit", Blend.Around("hitAngle", Jolt(-8, 0), Jolt(0, -8), Jolt(8, 0), Jolt(0, 8)))
            .Then("hit", "Steady", 0.1f);
    }

    /// <summary>
    /// Tilts to its peak in 0.05 seconds and settles level by 0.3. Graph blends four of these by
    /// the angle of the hit, one for each direction of pitch and roll.
    /// </summary>
    static Clip Jolt(float pitch, float roll) =>
        new Clip("Jolt", 0.3f).Turn(Hull, (0, default), (0.05f, new(pitch, 0, roll)), (0.3f, default));
}
