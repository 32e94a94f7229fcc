/*
 * Checks that an explosive owned by a client bursts once on the host and once on the client, and
 * only in its owner's name. Begin starts a match in the yard and puts a separate Dummy on each
 * machine, so each records the blasts of its own side. SpawnForClient creates the explosive on the
 * host, gives it to the client's connection and waits until both machines know its id. After that
 * the tests launch or throw each copy through Details, which finds it by that id.
 */
using Varno.Content.Weapons;
using Varno.Game.Weapons.Bullets;

namespace Varno.Tests.Game.Weapons;

public sealed class NetworkedExplosiveTests
{
    [Fact]
    public void AClientsRocketBlastsOnceOnEachMachine()
    {
        using var match = Begin();
        var shooter = match.Client.Get(() => NetClient.Player!.NetId);
        var rocket = SpawnForClient(match, Arsenal.Named("rpg").projectile.projectileTemplate!);

        // Each machine launches its own copy. Were both to deal damage everywhere, a victim would
        // record two blasts and Assert.Single would fail.
        match.OnEach(() => Details(rocket).LaunchNetworked(Arsenal.Named("rpg"), shooter, Vector3.Down)).Run(2);

        match.OnEach(() => Assert.Equal(shooter, Assert.Single(Victim.Blasts).Blast.Owner));
        match.OnEach(() => Assert.Null(NetIdentity.Find(rocket)));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void AClientCannotSetAGrenadeOffInAnothersName(bool framesTheHost, int blasts)
    {
        using var match = Begin();
        var thrower = match.Client.Get(() => NetClient.Player!.NetId);
        var claimed = framesTheHost ? NetClient.Player!.NetId : thrower;
        var grenade = SpawnForClient(match, Ordnance.Grenades[0].grenadeTemplate!);
        // Both copies are thrown in the client's name and settled before the client makes its
        // claim, so the host already knows the real owner.
        match.OnEach(() => Details(grenade).ThrowNetworked(0, thrower, Vector3.Zero)).Settle();

        match.Client.Run(() => Details(grenade).setOwnerNetworkViewIdForNetwork(claimed));
        match.Settle();
        // Holds for both cases: the host keeps the true thrower whatever the client claims. A
        // false claim then costs the blast on both machines, while a true one gives one on each.
        Assert.Equal(thrower, Details(grenade).ownerNetworkViewID);
        match.Run(3);

        Assert.Equal([blasts, blasts], match.FromEach(() => Victim.Blasts.Count));
    }

    [Fact]
    public void AClientCannotSetARocketOffInAnothersName()
    {
        using var match = Begin();
        var (host, shooter) = (NetClient.Player!.NetId, match.Client.Get(() => NetClient.Player!.NetId));
        var rocket = SpawnForClient(match, Arsenal.Named("rpg").projectile.projectileTemplate!);

        // The host's copy climbs away while the client's dives, so that the client's report comes first.
        Details(rocket).LaunchNetworked(Arsenal.Named("rpg"), shooter, Vector3.Up);
        match.Client.Run(() => Details(rocket).LaunchNetworked(Arsenal.Named("rpg"), host, Vector3.Down));
        match.Run(1.5f);

        // Only blasts in the host's name are ruled out. One in the real shooter's name would be
        // acceptable.
        match.OnEach(() => Assert.DoesNotContain(Victim.Blasts, hit => hit.Blast.Owner == host));
    }

    /// <summary>
    /// Resolved anew on the machine that is running, so inside OnEach it gives that machine's own
    /// dummy. Players are built from a template named "Thrower", which this name does not match.
    /// </summary>
    static Dummy Victim => Stage.Find("Dummy(Clone)")!.GetInChildren<Dummy>()!;

    static Match Begin() => Match.InScene(Yard.Scene, prepare: Prepare).OnEach(() => Dummy.At(2, 0));

    static void Prepare()
    {
        Yard.AddScene();
        // Players start 100 behind the yard, where the blasts do not reach them and the victims
        // are the only ones hit.
        Match.Manager.PlayerTemplate = Dummy.Character("Thrower").At(0, 0, -100);
    }

    static ProjectileDetails Details(NetId id) => NetIdentity.Find(id)!.Require<ProjectileDetails>();

    static NetId SpawnForClient(Match match, Template template)
    {
        // The second argument hands the object to the client's connection, so the client can send
        // reports about it.
        var id = NetServer.Spawn(template.Instantiate(Yard.Muzzle, Quaternion.Identity), NetServer.Connections[1]);
        var spawned = Details(id);
        spawned.isNetworked = true;
        // Without this wait the client might not have its copy yet, and Details would fail to find
        // the id there.
        match.RunUntilAll(() => NetIdentity.Find(id) != null);
        return id;
    }
}
