/*
 * Lays out the weapons in three scenes: held by characters, as named icon cards, and firing down
 * parallel lanes. The held and firing scenes both get their characters from Holding, then add the
 * behaviour that brings the weapon to life. The firing scene also needs a weapon registry and a
 * running network host, because Marksman spawns networked projectiles on the server. The small
 * behaviours at the end serve these scenes alone.
 */
using Varno.Content.Characters;
using Varno.Content.Kit;
using Varno.Content.Screens.Kit;
using Varno.Content.Texts;
using Varno.Content.Weapons;
using Varno.Dev.Scenes.Characters;
using Varno.Game.Weapons;
using static Varno.Content.Screens.Kit.Ui;

namespace Varno.Dev.Scenes.Weapons;

/// <summary>Line-ups of the weapons: in the hand, as icons, and firing.</summary>
static class WeaponScenes
{
    /// <summary>
    /// Distance along z between neighbouring gunners in the firing scene.
    /// </summary>
    const float LaneWidth = 3.4f;

    /// <summary>
    /// Weapons without a template are left out because Holding has to hang a copy of one on the
    /// hand.
    /// </summary>
    [Scene("WeaponLineUp")]
    static IEnumerable<Template> InHand() =>
        CharacterScenes.Parade(
            [
                .. Arsenal
                    .Weapons.Where(weapon => weapon.weaponTemplate != null)
                    .Select(weapon => Holding(weapon).With(new AtWork())),
            ],
            columns: 7,
            gap: 2.7f,
            facing: 115,
            pitch: 32
        );

    [Scene("WeaponIcons")]
    static IEnumerable<Template> AsIcons()
    {
        // The card key is class, underscore, sub id, and it completes the name of a text resource.
        // Grenades have no weapon class here, so theirs is fixed at 6: grenade 2 looks up
        // V77_WEAPONNAME_6_2.
        var cards = Arsenal
            .Weapons.Select(weapon => Card(weapon.weaponWheelImage, $"{(int)weapon.weaponClass}_{weapon.weaponSubId}"))
            .Concat(Ordnance.Grenades.Select(grenade => Card(grenade.wheelImage, $"6_{grenade.id}")));
        yield return new Template("Camera").With(new Camera { IsMain = true, Background = Theme.Navy });
        yield return Canvas("Gallery", 0, Grid(5, cards).Gap(24).Fill(new(40, 40, 40, 40)));

        static Template Card(Sprite icon, string key) =>
            Column(Icon(icon, 128), Strong(Plain(TextResources.English[$"V77_WEAPONNAME_{key}"])).OneLine())
                .Stretched(false)
                .Centered();
    }

    /// <summary>Everything that can be fired or thrown, a lane each, against a wall and through the game's own lens.</summary>
    [Scene("WeaponVolley")]
    static IEnumerable<Template> Firing()
    {
        // Made an array because the lane positions need the total before the first gunner is
        // yielded. With 10 guns, lane 0 stands at z = 5 * 3.4 = 17 and lane 9 at -4 * 3.4 = -13.6.
        var guns = Arsenal.Weapons.Where(weapon => weapon.projectile.projectileTemplate != null).ToArray();
        foreach (var (lane, gun) in guns.Index())
            yield return Holding(gun)
                .With(new Marksman { weapon = gun })
                .At(-32, 0, (guns.Length / 2f - lane) * LaneWidth)
                .Turned(90);
        yield return People.Extra(Looks.Civilians[0], Moves.Idle).With(new Bleeder()).At(28, 0, 0).Turned(90);
        // The ground is 2 thick and centred at -1, so its top lies at height 0, where the
        // characters stand; the wall is 3 high and centred at 1.5, so it rests on it.
        yield return Solid("Ground", new(0, -1, 0), new(200, 2, 200), Color.Hex(0xE6D8BE));
        yield return Solid("Wall", new(0, 1.5f, 0), new(1, 3, 62), Color.Hex(0xC8785A));
        // Throwers stand 14 apart: lanes 0, 1 and 2 are at z = 21, 7 and -7.
        foreach (var (lane, grenade) in Ordnance.Grenades.Index())
            yield return new Template("Thrower")
                .With(new Marksman { grenade = grenade })
                .At(8, 0, 21 - 14 * lane)
                .Turned(90);
        // HostAtOnce requires a NetManager on its own object, so the two must stay on the same
        // template.
        yield return new Template(WeaponRegistry.ObjectName)
            .WithWeapons()
            .With(new NetManager { AutoCreatePlayer = false }, new HostAtOnce());
        var lens = new Camera
        {
            IsMain = true,
            FieldOfView = 7,
            NearPlane = 200,
            FarPlane = 800,
        };
        // The same 35 degrees tilts the camera down and swings its offset up, so it looks at the
        // origin from 380 away. That distance has to stay between the near plane at 200 and the
        // far plane at 800, or the middle of the scene is clipped.
        yield return new Template("Camera")
            .With(lens)
            .Turned(0, 35)
            .At(Quaternion.Euler(35, 0, 0) * Vector3.Back * 380);
    }

    /// <summary>
    /// Mesh and collider share one size and are both centred on the template, so shots stop where
    /// the surface is drawn.
    /// </summary>
    static Template Solid(string name, Vector3 centre, Vector3 size, Color color) =>
        new Template(name)
            .At(centre)
            .Tagged(Tag.WorldCollider)
            .Model(new MeshBuilder().Paint(color).Box(default, size).Build())
            .With(new BoxCollider { Size = size }, Layer.WorldCollider);

    /// <summary>
    /// Builds a player armature whose weapon parameters start at this weapon's class and sub id,
    /// and hangs a copy of the weapon on the right hand. The weapon's template must not be null.
    /// </summary>
    static Template Holding(Weapon weapon)
    {
        var graph = new StateGraph()
            .State("Idle", Moves.Idle)
            .Layer()
            .State("Aim", WeaponMoves.Aim)
            .Declare(new Parameter("weaponSelect", ParameterKind.Float, (float)weapon.weaponClass))
            .Declare(new Parameter("weaponSubId", ParameterKind.Float, weapon.weaponSubId));
        var armature = People.PlayerArmature().With(new Animator(graph) { Rig = Skeleton.Standard.Rig });
        armature.Part(Skeleton.Standard.PathOf(BodyPart.RightHand)).Child(weapon.weaponTemplate!.Copy());
        return armature;
    }

    /// <summary>Draws the bow and lights the beam.</summary>
    sealed class AtWork : Behaviour
    {
        protected override void OnFrame()
        {
            var held = GetInChildren<WeaponObject>()!;
            // Weapons differ in which of these parameters their animator has, so each is checked
            // before it is set.
            foreach (string flag in (string[])["ammo", "draw", "isFiring"])
                if (held.anim != null && held.anim.HasParameter(flag))
                    held.anim.SetBool(flag, true);
            // Set again every frame so that the beam follows the moving hand; it runs one unit
            // forward from the nub.
            held.beamLine.OrNull()?.SetPoints(held.firingNub.Position, held.firingNub.PointToWorld(Vector3.Forward));
        }
    }

    sealed class Bleeder : Behaviour
    {
        protected override void OnFirstRun() =>
            Every(0.2f, 1, () => WeaponEffects.BloodSpray.Instantiate(Position + Vector3.Up * 1.5f, Rotation));
    }

    sealed class HostAtOnce : Behaviour
    {
        protected override void OnFirstRun() => Require<NetManager>().StartHost(listen: false);
    }
}
