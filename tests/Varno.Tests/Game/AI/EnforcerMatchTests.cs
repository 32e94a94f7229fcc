/*
 * Runs a host and a client side by side and checks that they agree on who was hit, who is hunted
 * and who fired. NewMatch sets the scene, and the tests reach an agent through its network id,
 * looked up anew on each machine.
 */
using Varno.Content.Agents;
using Varno.Dev.Scenes.Range;
using Varno.Game.AI.Enforcers;
using Varno.Game.Weapons;
using Varno.Game.Weapons.Bullets;

namespace Varno.Tests.Game.AI;

public class EnforcerMatchTests
{
    /// <summary>
    /// Finds the copy that belongs to the machine whose code is running, so call it inside Run, Get
    /// or OnEach and do not carry the result across.
    /// </summary>
    static AgentEnforcerSync Relay(NetId id) => NetIdentity.FindObject(id)!.Require<AgentEnforcerSync>();

    static Match NewMatch()
    {
        var match = Match.InScene(RangeScene.Name);
        // Reading the template makes sure that each machine has it before an officer is spawned
        // over the network.
        match.OnEach(() => _ = Agents.Police);
        match.Host.Run(game => game.Place(new(5, 0, -15)));
        match.Client.Run(game => game.Place(new(5, 0, 15)));
        return match.Run(1);
    }

    [Fact]
    public void TheHostRulesOnAHitAndEveryMachineFellsItOnce()
    {
        using var match = NewMatch();
        var id = match.Game.Spawn(Agents.Police, new(12, 0, 15), heading: 90).sync.NetId;
        match.Settle();

        // A hit that the client merely reports must fell the officer nowhere; the shot it really
        // fires below must fell it on both.
        match.Client.Run(() => Relay(id).reactions.hitByBullet(default, Vector3.Right, 1, NetId.None, false));
        match.Settle().OnEach(() => Assert.False(Relay(id).pathing.IsDown));

        match.Client.Run(game => game.Arm("pistolShotPistol").AimAt(Relay(id).armature).Fire());
        match.RunUntilAll(() => Relay(id).pathing.isRagdolling, seconds: 2);
        // A fall handled twice would leave a second set of ragdoll reactions on the armature.
        match.OnEach(() => Assert.Single(Relay(id).armature.GetAllInChildren<AgentEnforcerRagdollReactions>()));
    }

    [Fact]
    public void AClientSeesTheHuntAndIsShot()
    {
        using var match = NewMatch();
        var client = match.Client.Get(() => NetClient.Player!.NetId);
        var officer = match.Game.Spawn(Agents.Police, new(-20, 0, 15));
        var id = officer.sync.NetId;

        officer.ballistics.setHunting(Shooters.FindArmature(client)!);

        // The officer starts at X -20, so each machine must also have seen it come 5 m nearer.
        match.RunUntilAll(() =>
            Relay(id).ballistics.isHunting && Relay(id).weaponSwitch.weaponOut && Relay(id).armature.Position.X > -15
        );
        match.RunUntil(() => match.Client.Get(game => game.Player.isRagdolling), seconds: 15);
    }

    [Fact]
    public void AClientThatRunsAnEnforcerCannotShootInAnothersName()
    {
        using var match = NewMatch();
        var host = NetClient.Player!.NetId;
        var id = NetServer.Spawn(
            Agents.Police.Instantiate(new(-20, 0, 0), Quaternion.Identity),
            NetServer.Connections.Single(link => !link.IsLocal)
        );
        match
            .Run(1.2f)
            .Client.Run(() =>
            {
                // The first two calls name the host as the shooter. After all four, each machine
                // may hold just one projectile, under the enforcer's own id.
                Relay(id).SetNetworkWeaponFired("rpg", new(-20, 9, 0), Vector3.Up, host);
                Relay(id).SetGrenadeThrown(new(-20, 9, 5), Vector3.Up, Quaternion.Identity, host, 0);
                Relay(id).SetNetworkWeaponFired("rifle", new(-20, 9, 0), Vector3.Up, id);
                Relay(id).SetNetworkWeaponFired("rpg", new(-20, 9, -5), Vector3.Up, id);
            });

        match
            .Settle()
            .OnEach(() => Assert.Equal(id, Assert.Single(Stage.FindAll<ProjectileDetails>()).ownerNetworkViewID));
    }
}
