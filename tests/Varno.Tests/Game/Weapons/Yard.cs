/*
 * Sets up a bare shooting range for weapon tests: a ground block, the weapon registries and pools,
 * and a hosted game with one player. Open boots the game, registers the scene through AddScene,
 * loads it and starts the host. Fire and Throw come after it, since one draws on the loaded
 * scene's pools and the other on the local player's network id.
 */
using Varno.Content.Weapons;
using Varno.Game.Platform.Service;
using Varno.Game.Weapons;
using Varno.Game.Weapons.Bullets;
using Varno.Game.Weapons.Explosives;
using Varno.Game.Weapons.Pools;

namespace Varno.Tests.Game.Weapons;

/// <summary>Bare ground with the real weapon tables and pools. Shots start above the origin and fly along z.</summary>
static class Yard
{
    public const string Scene = "Yard";
    public static readonly Vector3 Muzzle = new(0, 1.5f, 0);

    public static ProjectilesInSceneController Pools => ProjectilesInSceneController.controller;

    public static void AddScene(bool instantiateWeapons = false) =>
        Catalogue.Current.AddScene(
            Scene,
            () =>
            {
                // The flag is set on the template, so it is in place before the scene's objects
                // are made from it.
                var registries = new Template(WeaponRegistry.ObjectName).WithWeapons();
                registries.Require<ProjectilesInSceneController>().instantiateWeapons = instantiateWeapons;
                // Centred at y -1 and 2 high, the block has its top at y 0, which leaves the
                // muzzle 1.5 above ground.
                return [registries, Block(new(0, -1, 0), new(400, 2, 400))];
            }
        );

    /// <summary>A single player's game, whose player stands well behind the muzzle.</summary>
    public static Playtest Open(bool instantiateWeapons = false)
    {
        var game = new Playtest();
        Nimbrook.RunningPlatform = Nimbrook.BackEnd.Editor; // the one that logs achievements
        game.BootInto();
        AddScene(instantiateWeapons);
        game.Load(Scene);
        var network = new NetManager { PlayerTemplate = Dummy.Character("Thrower").At(0, 0, -100) };
        SceneObject.Create("Network").Add(network).StartHost(listen: false);
        // Throw reads the local player without a null check, so the game runs on until that player
        // exists and loading has ended.
        return game.RunUntil(() => NetClient.Player != null && !Stage.IsLoading);
    }

    /// <summary>
    /// Centred at y 2 and 4 high, the wall stands on the ground and covers the muzzle's height. Its
    /// z is the middle of a 0.3 thickness, so the near face is 0.15 closer.
    /// </summary>
    public static SceneObject WallAt(float x, float z, float width = 20) =>
        Block(new(x, 2, z), new(width, 4, 0.3f)).Instantiate();

    public static ProjectileDetails Fire(string weapon, Dummy? shooter = null, bool asPlayer = false)
    {
        var gun = Arsenal.Named(weapon);
        var force = Vector3.Forward * gun.weaponPower;
        return Pools.FireBullet(
            gun,
            Muzzle,
            force,
            shooter.OrNull()?.NetId ?? default,
            shooter.OrNull()?.Collider,
            asPlayer
        )!;
    }

    public static GrenadeLife Throw(int id, Vector3 velocity)
    {
        var thrown = Ordnance.Grenades[id].grenadeTemplate!.Instantiate(Muzzle, Quaternion.Identity);
        NetServer.Spawn(thrown);
        var life = thrown.Require<GrenadeLife>();
        life.details.ThrowNetworked(id, NetClient.Player!.NetId, velocity);
        life.setVelocityOfComponents(velocity);
        return life;
    }

    static Template Block(Vector3 centre, Vector3 size) =>
        new Template("Block")
            .At(centre)
            .Tagged(Tag.WorldCollider)
            .With(new BoxCollider { Size = size }, Layer.WorldCollider);
}
