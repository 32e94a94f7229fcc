/*
 * Runs a host and a client in one match and checks that both machines agree on weapons, shots,
 * grenades, blows and pads. Run and Get act on one machine, OnEach and FromEach on all of them;
 * code outside these calls reads the host's state. An action is made on one machine, the match is
 * given time to pass it on, and only then are the machines compared. Players and their shots are
 * matched across machines by NetId.
 */
using Varno.Content.Combat;
using Varno.Content.Levels;
using Varno.Dev.Scenes.Range;
using Varno.Game.Player.Belt;
using Varno.Game.Weapons;
using Varno.Game.Weapons.Bullets;
using Varno.Game.Weapons.Pads;
using Varno.Game.Weapons.Pools;

namespace Varno.Tests.Game.Combat;

public class CombatMatchTests
{
    /// <summary>
    /// Finds the player's figure on the machine that is running the code, so the same id gives each
    /// machine's own view of him.
    /// </summary>
    static PlayerWeaponSwitch Hand(NetId player) => Shooters.FindArmature(player)!.Require<PlayerWeaponSwitch>();

    static ProjectileDetails[] ShotsBy(NetId player) =>
        [.. Stage.FindAll<ProjectileDetails>().Where(shot => shot.ownerNetworkViewID == player)];

    /// <summary>
    /// Sets the players 10 metres apart along Z and facing the same way, so neither stands in the
    /// other's line of fire.
    /// </summary>
    static Match Apart(Match match)
    {
        match.Host.Run(game => game.Place(new(5, 0, 5), heading: 90));
        match.Client.Run(game => game.Place(new(5, 0, 15), heading: 90));
        return match.Run(1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EachMachineSeesTheOtherChangeWeaponAndShootOnce(bool hostShoots)
    {
        using var match = Apart(Match.InScene(RangeScene.Name));
        var machine = hostShoots ? match.Host : match.Client;
        var shooter = machine.Get(() => NetClient.Player!.NetId);

        foreach (string weapon in new[] { "pistolSilenced", "sniper", "rpg", "bow" })
        {
            // The bow is held for a second, as it has to be drawn; the others need only a short
            // pull.
            machine.Run(game => game.Arm(weapon).AimAt(game.Ahead(14)).Fire(weapon == "bow" ? 1 : 0.05f));
            match.Settle().OnEach(() => Assert.Equal(weapon, Hand(shooter).currentWeaponObject!.weaponUsed.weaponName));

            // Single fails on a missing shot as well as on a doubled one. A speed above 5 rules
            // out two shots that agree only because both lie still.
            var velocities = match.FromEach(() => Assert.Single(ShotsBy(shooter)).bulletBody.Velocity);
            Assert.True(velocities[0].Length() > 5);
            Assert.Near(velocities[0], velocities[1], within: 1);
            // Cleared on every machine, or the next weapon's shot would not be the only one by
            // this player.
            match.OnEach(() => ProjectilesInSceneController.controller.clearOutAllProjectiles()).Settle();
        }

        machine.Run(game => game.ArmGrenade(1).Throw());
        match.Settle().OnEach(() => Assert.Equal(1, Assert.Single(ShotsBy(shooter)).grenadeId));
    }

    [Fact]
    public void ForgedAndMalformedMessagesChangeNothing()
    {
        using var match = Apart(Match.InScene(RangeScene.Name));
        var (host, client) = (NetClient.Player!.NetId, match.Client.Get(() => NetClient.Player!.NetId));
        match.Client.Run(game => game.Arm("rifleMiniGun").AimAt(game.Ahead(14)));

        match.Client.Run(game =>
        {
            var (sync, muzzle) = (game.Belt.sync, game.Ahead(3) + Vector3.Up);
            // The calls mix several kinds of bad message: the host named as owner by the client, a
            // weapon other than the one in hand, ids that do not exist (99, 44, 17), and one name
            // sent with two values.
            sync.SetWeaponFired(muzzle, Vector3.Right, host, true);
            sync.SetNetworkWeaponFired("rpg", muzzle, Vector3.Right, host);
            sync.SetNetworkWeaponFired("pistol", muzzle, Vector3.Right, client);
            sync.SetGrenadeThrown(muzzle, Vector3.Up, Quaternion.Identity, host, 0);
            sync.SetGrenadeThrown(muzzle, Vector3.Up, Quaternion.Identity, client, 99);
            sync.changeToWeapon((WeaponType)44, 0);
            sync.SetSelectedWeapon(WeaponType.rifle, 17);
            sync.SetWeaponAnimBools(["isFiring"], [true, true]);
        });
        match.Settle();

        Assert.Empty(Stage.FindAll<ProjectileDetails>());
        // Read on the host, so this is the client's weapon as another machine sees it.
        Assert.Equal("rifleMiniGun", Hand(client).Require<PlayerWeaponInventory>().selectedWeapon.weaponName);
    }

    [Fact]
    public void EveryMachineWarnsWhereAClientsGrenadeWillLandAndNowhereElse()
    {
        using var match = Apart(Match.InScene(RangeScene.Name));
        var target = new Vector3(20, 0, 15);
        match.OnEach(() =>
        {
            Dummy.At(Vector3.Zero);
            Dummy.At(target);
        });

        match.Client.Run(game => game.ArmGrenade(0).AimAt(target).Throw().StopAiming());
        match.Settle();

        // Sorting by X puts the dummy at the origin before the one at 20, so each machine must
        // report 0 and then 1.
        var seen = match.FromEach(() =>
            Stage.FindAll<Dummy>().OrderBy(dummy => dummy.Position.X).Select(dummy => dummy.GrenadesSeen).ToArray()
        );
        Assert.All(seen, counts => Assert.Equal([0, 1], counts));
    }

    [Fact]
    public void StrikesThatMeetAreParriedAndOneAloneLands()
    {
        using var match = Match.InScene(RangeScene.Name);
        match.Host.Run(game => game.Place(new(5, 0, 5), heading: 90).Arm("sword"));
        match.Client.Run(game => game.Run(1).Place(new(6.6f, 0, 5), heading: 270).Arm("sword").Hold(Key.Mouse1));
        // The players face each other 1.6 metres apart. The host strikes last here, so his blow is
        // still under way when the client's follows.
        match.Host.Run(game => game.Place(new(5, 0, 5), heading: 90).Hold(Key.Mouse1).Run(1).Fire());
        var host = match.Game.Player.sync.reactions;

        match.Client.Run(game => game.Fire().Run(1));
        Assert.False(host.ragdollSet);

        // A second has passed since the first exchange and the host does not strike again, so
        // nothing parries this blow.
        match.Client.Run(game => game.Fire().Run(1));
        Assert.True(host.ragdollSet);
    }

    [Fact]
    public void APadOfAMatchIsTheSameOnEveryMachineEvenOneThatJoinsLate()
    {
        const string Pad = "WeaponPad_rifle";
        using var match = Apart(
            Match.InScene("PadYard", prepare: () => Catalogue.Current.AddScene("PadYard", PadYard))
        );
        match.Client.Run(game => game.Place(Stage.Find(Pad)!.Position).Run(1).Place(new(5, 0, 15)));

        match.OnEach(() => Assert.True(Stage.Find(Pad)!.Require<SpawnPad>().Item == null));
        // The host comes first: only the client who stood on the pad gets the 90 rounds.
        Assert.Equal([0, 90], match.FromEach(() => PlayerWeaponInventory.current!.rifleAmmo));

        // The pad is changed on the host while it is empty. Three seconds is its refill time, so
        // the new weapon should be out before the third machine joins and has to learn of it.
        Stage.Find(Pad)!.Require<WeaponSpawnPad>().setNewWeapon((int)WeaponType.sniper, 2);
        match.Run(3).Join();
        match.RunUntilAll(() => NetClient.Player != null).Run(0.5f);

        match.OnEach(() =>
            Assert.Equal("silencedSniper", Assert.Single(Stage.FindAll<WeaponPickup>()).OfferedWeapon!.weaponName)
        );
    }

    /// <summary>
    /// A bare scene for the pad test. The ground box is 2 high and centred 1 below the origin, so
    /// its top lies at height 0. The pad is 7 metres from where Apart puts the client, so nobody
    /// takes its item by accident.
    /// </summary>
    static IEnumerable<Template> PadYard() =>
        [
            .. LevelSystems.All(RangeScene.Start),
            new Template("Ground")
                .Tagged(Tag.WorldCollider)
                .With(new BoxCollider { Size = new(99, 2, 99), Center = Vector3.Down }, Layer.WorldCollider),
            Pads.Weapon("rifle", refill: 3).ForMatch().At(12, 0, 15),
        ];
}
