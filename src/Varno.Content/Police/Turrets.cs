/*
 * Builds a gun turret that rises from under a lid, aims by two joints and can be wrecked. Turret
 * nests barrel in gun in yoke, gives TurretAgent its joints, firing point and animators, and puts
 * the agent on the body child beside the collider. The main Animator sits on the root, and Graph's
 * clips reach the parts by path from there, so the path constants have to match the nesting.
 */
using Varno.Content.Machines;
using Varno.Content.Weapons;
using Varno.Game;
using Varno.Game.Characters;
using Varno.Game.Rivals.Machines;
using Varno.Game.Weapons;

namespace Varno.Content.Police;

/// <summary>The gun that rises from a hatch in the ground. A mission opens it with <see cref="TurretAgent.setTarget"/>.</summary>
public static class Turrets
{
    const string Yoke = "Turret_LeftRight";
    const string Gun = Yoke + "/Turret_Gun_UpDown";
    const string Barrel = Gun + "/Turret_Gun_Barrel";
    /// <summary>
    /// Does not follow the lives passed to Turret; it stays at three whatever they are.
    /// </summary>
    const int SmokeLevels = 3;

    public const string BodyName = "TurretBody";

    /// <summary>
    /// The pose before opening, with the yoke at half size: its cheeks then top out near 0.61,
    /// under the lid at 0.8. The Shut state has no clip, so the template's pose, the first keys of
    /// Open and the last of Close have to agree.
    /// </summary>
    static readonly Vector3 Sunk = Vector3.Up * 0.4f;
    static readonly Vector3 Raised = Vector3.Up * 1.9f;

    public static Template Turret(int lives = 3, int bulletsPerLife = 3, float secondsPerShot = 0.7f)
    {
        var turret = new TurretAgent
        {
            weapontype = WeaponType.rifle,
            weaponSubId = 1,
            fireRate = secondsPerShot,
            lives = lives,
            numberOfBulletsPerLife = bulletsPerLife,
        };
        var barrel = new Template("Turret_Gun_Barrel")
            .Model(PoliceModels.TurretBarrel)
            .Child(new Template("FiringNub").At(0, 0, 1.8f), out var nub);
        turret.firingNub = nub;
        var gun = new Template("Turret_Gun_UpDown")
            .Model(PoliceModels.TurretGun)
            .With(Joint(AimRestriction.VerticalOnly, 4), out turret.gunVert)
            .Child(barrel);
        // The yoke cannot tilt, so it has to count as lined up with a target well above or below it.
        var yoke = new Template(Yoke)
            .At(Sunk)
            .Scaled(0.5f)
            .Model(PoliceModels.TurretYoke)
            .With(Joint(AimRestriction.horizontalOnly, 50), out turret.gunHoriz)
            .Child(gun);
        return new Template("Turret")
            .Model(PoliceModels.TurretBase)
            .With(turret.parentNetId = new NetIdentity(), new KnownAs { nameCode = "HUD_KILLER_TURRET" })
            .With(new Animator(Graph()), out turret.turretAnim)
            .Child(
                new Template(BodyName)
                    .With(
                        new CapsuleCollider
                        {
                            Radius = 1.1f,
                            Height = 2.6f,
                            Center = Vector3.Up * 1.2f,
                        },
                        Layer.TargetAgent
                    )
                    .With(turret, new NavObstacle { Size = new(2.4f, 2, 2.4f), Center = Vector3.Up }),
                yoke,
                new Template("Lid").At(0, 0.8f, 0).Model(PoliceModels.TurretLid),
                new Template("SmokeWrapper")
                    .At(Raised)
                    .Turned(0, pitch: -90)
                    .Child(MachineSmoke.Of(SmokeLevels, out turret.turretDmgAnim)),
                new Template("Explosion").Inactive().Child(WeaponEffects.Explosion(3).At(Vector3.Up)),
                PoliceSounds.Cue("Open", PoliceSounds.TurretOpen),
                PoliceSounds.Cue("Close", PoliceSounds.TurretClose)
            );
    }

    static WeaponAimLerp Joint(AimRestriction axis, float within) =>
        new()
        {
            restriction = axis,
            aimSpeed = 1.2f,
            linedUpThresholdAngle = within,
        };

    static StateGraph Graph()
    {
        // The clip outlasts OpeningSeconds by 0.1, so the cue's closing key falls inside it. The
        // yoke's keys are fixed and end at 1.4, so the clip must not become shorter than that.
        var open = new Clip("Open", TurretAgent.OpeningSeconds + 0.1f)
            .Sounding("Open", 0, TurretAgent.OpeningSeconds)
            .Scale("Lid", (0, 1), (0.5f, 0.01f))
            .Eased(Ease.Overshoot)
            .Move(Yoke, (0.4f, Sunk), (1.4f, Raised))
            .Scale(Yoke, (0.4f, 0.5f), (1.4f, 1));
        // Undoes Open in reverse order: the yoke is down at 0.7, and the lid, growing back from
        // 0.5, is whole at 0.9.
        var close = new Clip("Close", 1.3f)
            .Sounding("Close", 0, 1.2f)
            .Move(Yoke, (0, Raised), (0.7f, Sunk))
            .Scale(Yoke, (0, 1), (0.7f, 0.5f))
            .Scale("Lid", (0.5f, 0.01f), (0.9f, 1));
        // Starts from the raised pose, kicks the yoke up to 1.9 * 1.3 = 2.47 and lets it slump to
        // about 1.24.
        var wreck = new Clip("Wreck", 0.5f)
            .Show("Explosion", (0, true))
            .Key(Gun, (MeshRenderer r) => r.Tint, (0, Color.White), (0.2f, Color.Hex(0x484040)))
            .Move(Yoke, (0, Raised), (0.12f, Raised * 1.3f), (0.5f, Raised * 0.65f))
            .Turn(Gun, (0, default), (0.12f, new(-30, 0, 0)), (0.5f, new(28, 10, 18)));
        // Recoil has its own layer and moves only the barrel, which no other clip keys, so firing
        // does not disturb the raised pose.
        return new StateGraph()
            .State("Shut")
            .Triggered("open", open)
            .Triggered("close", close)
            .Triggered("destroy", wreck)
            .Layer()
            .State("Still")
            .Triggered("fire", new Clip("Recoil", 0.25f).Move(Barrel, (0, Vector3.Back * 0.4f), (0.25f, default)));
    }
}
