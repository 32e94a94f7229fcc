/*
 * Sets off grenades, timed explosions and rockets in the yard and checks whom they hurt, whom they
 * frighten and what they leave behind. Dummies and walls are placed first, then Yard.Throw or a
 * launch starts the explosive, and the game runs past its end. Dummy.Blasts holds the blasts that
 * did harm and Dummy.Frights counts those merely noticed, so the two can differ for one explosion.
 * An exploded object is destroyed and then compares equal to null, which several tests use as
 * proof that it is gone.
 */
using Varno.Content.Weapons;
using Varno.Game.Weapons;
using Varno.Game.Weapons.Explosives;

namespace Varno.Tests.Game.Weapons;

public sealed class ExplosiveTests
{
    /// <summary>
    /// These numbers are the choice passed to Yard.Throw, so they depend on the order in which the
    /// grenades are listed.
    /// </summary>
    const int Frag = 0;
    const int Sticky = 1;
    const int Cluster = 2;
    const int Bananas = 3;

    [Fact]
    public void AGrenadeHurtsTheNearSparesTheShelteredAndFrightensAll()
    {
        using var game = Yard.Open();
        // One dummy for each reason: 3 away but behind the wall at 1.5, 2.5 away in the open, and
        // 12 away, out of reach.
        var (sheltered, near, far) = (Dummy.At(0, 3), Dummy.At(2.5f, 0), Dummy.At(12, 0));
        Yard.WallAt(0, 1.5f);

        var grenade = Yard.Throw(Frag, Vector3.Zero);
        // Nothing at 1.9 and a blast by 2.1 brackets the fuse at about 2.
        game.Run(1.9f);
        Assert.Empty(near.Blasts);
        game.Run(0.2f);

        var (blast, push) = Assert.Single(near.Blasts);
        Assert.Equal(NetClient.Player!.NetId, blast.Owner);
        Assert.Equal(12.5f, push.X, 0.3f);
        Assert.Empty(sheltered.Blasts.Concat(far.Blasts));
        // Neither the wall nor the distance of 12 keeps a dummy from noticing the blast, though
        // both keep it from harm.
        Assert.All([sheltered, near, far], dummy => Assert.Equal(1, dummy.Frights));
        Assert.True(grenade == null);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(2, true)]
    public void TheThrowerEarnsWhoopsAndDoesNotCountTowardATripleKill(int enemies, bool standsClose)
    {
        using var game = Yard.Open();
        // The enemies stand at x = -2, 0 and 2. With two of them and the thrower close by, three
        // are hit, yet that must log "whoops" and no triple kill.
        for (int i = 0; i < enemies; i++)
            Dummy.At(2 * i - 2, 2);
        if (standsClose)
            NetClient.Player!.Position = new(0, 0, -2);

        Yard.Throw(Frag, Vector3.Zero);
        game.Run(2.2f);

        Assert.Equal((!standsClose, standsClose), (game.HasLogged("triplekill"), game.HasLogged("whoops")));
    }

    [Fact]
    public void AHighLobWaitsUntilItLands()
    {
        using var game = Yard.Open();
        var target = Dummy.At(2, 0);

        Yard.Throw(Frag, Vector3.Up * 20);
        // A grenade thrown without speed bursts by 2.1. This one is still in the air then, and has
        // to hold its blast until it is down, between 4 and 4.4.
        game.Run(4);
        Assert.Empty(target.Blasts);
        game.Run(0.4f);

        Assert.Single(target.Blasts);
    }

    // A ring that slid along under the grenade told a player crouched behind a crate nothing of where to step until
    // the grenade was down. From the throw on, the reach of the blast lies level on the ground where the grenade comes
    // to rest, and stays there while it flies: in the open, and at the foot of a wall that it strikes on the way.
    [Theory]
    [InlineData(6, 5, null)] // down at about 7 m
    [InlineData(3, 8, 4f)] // into a wall 4 m off, and down at its foot
    public void FromTheThrowOnTheReachOfItsBlastLiesLevelWhereTheGrenadeComesToRest(float up, float ahead, float? wall)
    {
        using var game = Yard.Open();
        if (wall is { } z)
            Yard.WallAt(0, z);
        var grenade = Yard.Throw(Frag, new Vector3(0, up, ahead));
        var reach = grenade.Require<GrenadeWarning>().ring;
        // The ring is placed as the game runs, so one frame has to pass before its position means
        // anything.
        game.RunFrames(1);
        Assert.True(reach.IsActive, "no warning as the grenade leaves the hand");
        var first = reach.Position;
        var lastSeen = grenade.Position;

        // The variable is not reassigned; the loop ends because a destroyed grenade compares equal
        // to null. Its position cannot be asked for after that, so lastSeen is kept up to date
        // before each frame.
        while (grenade != null)
        {
            Assert.True(reach.IsActive);
            Assert.Equal(0, reach.Position.Y, 0.1f);
            // A dot product of 1 between the ring's up and the world's up means that it lies
            // level, however it is turned about the vertical.
            Assert.Equal(1, Vector3.Dot(reach.Rotation * Vector3.Up, Vector3.Up), 0.001f);
            Assert.True(
                (reach.Position - first).Flat.Length() < 1.5f,
                $"the ring went from {first} to {reach.Position}"
            );
            lastSeen = grenade.Position;
            game.RunFrames(1);
        }

        Assert.True(
            (lastSeen - first).Flat.Length() < 1.5f,
            $"the ring lay at {first}, the grenade burst at {lastSeen}"
        );
        // With the wall at 4 the ring must lie beyond 2.5 and, by the check below, before 4. In
        // the open it must lie beyond 5.
        Assert.True(first.Z > (wall is { } foot ? foot - 1.5f : 5), $"the ring lay at {first}, short of the landing");
        if (wall is { } face)
            Assert.True(first.Z < face, $"the ring lay at {first}, beyond the wall");
    }

    [Fact]
    public void TheReachOfABlastIsAsWideAsTheBlast()
    {
        using var game = Yard.Open();
        var reach = Yard.Throw(Frag, Vector3.Zero).Require<GrenadeWarning>().ring;
        // The decals are measured across, hence twice the radius.
        Assert.All(
            reach.GetAllInChildren<Decal>(),
            mark => Assert.Equal((2 * GrenadeLife.BlastRadius, 2 * GrenadeLife.BlastRadius), (mark.Width, mark.Length))
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStickyGrenadeGoesWhereItsVictimGoes(bool isPlayer)
    {
        using var game = Yard.Open();
        var victim = Dummy.At(0, 3);
        victim.Object.Layer = isPlayer ? Layer.Player : Layer.Agents;
        victim.Object.Add(new Body { IsKinematic = true });
        var grenade = (StickyGrenade)Yard.Throw(Sticky, Vector3.Forward * 12);
        // The victim may walk off only once the grenade clings to it, or it would be left behind.
        game.RunUntil(() => grenade.stuck, 1);

        // 200 steps of 0.08 carry the victim from x = 0 to 16. A blast centred at 12 or more shows
        // that the grenade came along and burst late in the walk.
        for (int frame = 0; frame < 200; frame++)
        {
            victim.Position += Vector3.Right * 0.08f;
            game.RunFrames(1);
        }

        Assert.InRange(Assert.Single(victim.Blasts).Blast.Centre.X, 12, 16);
    }

    [Theory]
    [InlineData(null, 1)]
    [InlineData(2, 3)]
    [InlineData(1000, 5)]
    public void AClusterScattersWhatItsThrowerGivesUpToItsLimit(int? given, int blasts)
    {
        using var game = Yard.Open();
        var sounds = game.WatchSounds();
        // Without a given count the thrower has no Belt, and the cluster grenade bursts alone.
        // Given 2, it makes 1 + 2 = 3 blasts; given 1000, it stops at 5, so at most four are
        // added.
        if (given is { } count)
            NetClient.Player!.Object.At(Shooters.Armature).Add(new Belt { Given = count });

        Yard.Throw(Cluster, Vector3.Zero);
        game.Run(7);

        Assert.Equal(blasts, sounds.Count(name => name == "Explosion"));
        Assert.Empty(Stage.FindAll<GrenadeLife>());
    }

    [Fact]
    public void BananasComeApartAndNeverExplode()
    {
        using var game = Yard.Open();
        var target = Dummy.At(3, 6);

        Yard.Throw(Bananas, new(0, 4, 5));
        game.Run(15);

        var bananas = Stage.FindAll<BananaLife>();
        // A piece counts once it has no parent, which means it has come off the bunch, and has
        // flown beyond z = 4.
        Assert.Equal(3, bananas.Count(banana => banana.Object.Parent == null && banana.Position.Z > 4));
        // Grenade blasts frighten even a dummy 12 away, so no fright here means that nothing
        // exploded.
        Assert.Equal(0, target.Frights);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void ATimedExplosionMayReachThroughWalls(bool caresAboutWalls, int hits)
    {
        using var game = Yard.Open();
        var target = Dummy.At(0, 6);
        Yard.WallAt(0, 3);

        // The target at 6 is within the radius of 8, so only the wall at 3 can spare it, and only
        // if the explosion heeds obstruction.
        var explosion = SceneObject
            .Create("Explosion")
            .Add(new ExplosionDestroyWithTimer { explosionRadius = 8, shouldCareAboutObstruction = caresAboutWalls });
        game.Run(2.2f);

        // Unlike a grenade, this explosion frightens nobody, whether or not it hits.
        Assert.Equal((hits, 0), (target.Blasts.Count, target.Frights));
        Assert.True(explosion == null);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(35)]
    public void ARocketBlastsWhoeverStandsByTheWallItHits(float distance)
    {
        using var game = Yard.Open();
        Yard.WallAt(0, distance);
        // The first dummy stands 4 to the side, out of the rocket's path, and 2 before the wall,
        // so only the blast can reach it. The other stands straight behind the wall.
        var (before, behind) = (Dummy.At(4, distance - 2), Dummy.At(0, distance + 2));
        var launcher = Arsenal.Named("rpg");
        var rocket = launcher.projectile.projectileTemplate!.Instantiate(Yard.Muzzle, Quaternion.Identity);
        // The rocket is spawned on the network before LaunchNetworked is called on it.
        NetServer.Spawn(rocket);

        rocket.Require<RocketLifeCycle>().details.LaunchNetworked(launcher, NetClient.Player!.NetId, Vector3.Forward);
        game.Run(3);

        Assert.Equal(distance, Assert.Single(before.Blasts).Blast.Centre.Z, 0.5f);
        Assert.Empty(behind.Blasts);
        Assert.True(rocket == null);
    }

    sealed class Belt : WeaponInventory
    {
        public int Given;

        /// <summary>
        /// Ignores how many are wanted, so that a count of 1000 tests the limit kept by the grenade
        /// itself.
        /// </summary>
        public override int SpendSpareGrenades(int wanted) => Given;
    }
}
