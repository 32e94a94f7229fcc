/*
 * Fires weapons along the z axis of a test yard and reads the outcome from the BulletHit records
 * that each Dummy collects. A test places dummies and walls first, then calls Yard.Fire, then lets
 * the game run, since a hit is recorded only as time passes. Extra-trigger hits are near misses,
 * told from direct ones by FromExtraTrigger. Two tests do without the yard's shots: the one for
 * camera-facing bullets and the one for hit angles.
 */
using Varno.Content.Weapons;
using Varno.Game.Session.Pause;
using Varno.Game.Weapons;
using Varno.Game.Weapons.Bullets;
using Varno.Game.Weapons.Pools;

namespace Varno.Tests.Game.Weapons;

public sealed class BulletTests
{
    [Fact]
    public void AFlatBulletTurnsToTheCameraButNotWhileTheGameIsPaused()
    {
        using var game = Playtest.Booted();
        var eye = SceneObject.Create("Eye");
        var bullet = new Template("Bullet").With(new BulletLookAtCam { target = eye }).Instantiate();
        eye.Position = new(0, 0, 10);
        game.Run(0.3f);
        Assert.Near(Vector3.Forward, bullet.Forward, within: 0.001f);

        GamePauseController.paused = true;
        eye.Position = new(10, 0, 0);
        // This is twice the time that sufficed for the turn above, so an unchanged direction is
        // due to the pause and not to a short wait.
        game.Run(0.6f);
        Assert.Near(Vector3.Forward, bullet.Forward, within: 0.001f);

        GamePauseController.paused = false;
        game.Run(0.3f);
        Assert.Near(Vector3.Right, bullet.Forward, within: 0.001f);
    }

    [Fact]
    public void EveryGunHitsOnceWithItsOwnSpeedAndItsShootersName()
    {
        using var game = Yard.Open();
        var (shooter, target) = (Dummy.At(0, 0), Dummy.At(0, 10));

        foreach (var gun in Arsenal.Weapons.Where(weapon => weapon.projectile.IsPooled))
        foreach (bool asPlayer in (bool[])[false, true])
        {
            // The same target serves all guns, so without clearing it Assert.Single would count
            // the hits of earlier shots.
            target.Bullets.Clear();
            Yard.Fire(gun.weaponName, shooter, asPlayer);
            game.Run(1);

            var hit = Assert.Single(target.Bullets);
            Assert.Equal(
                (shooter.NetId, gun.weaponClass, gun.weaponSubId),
                (hit.Owner, hit.WeaponType, hit.WeaponSubId)
            );
            // Velocity follows from the gun's power applied over one fixed step, hence the product
            // with FixedDelta.
            Assert.Equal(gun.weaponPower * Clock.FixedDelta, hit.Velocity.Z, 0.5f);
            Assert.Equal(gun.projectile.impactForce, hit.Force);
        }
        Assert.Empty(shooter.Bullets);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ABulletFliesOnThroughWhoeverLetsIt(bool isTrigger, bool asPlayer)
    {
        using var game = Yard.Open();
        // The bystander's capsule has a radius of 0.7, so at x = 0.3 it still covers the line x =
        // 0 on which the target behind it stands.
        var (bystander, target) = (Dummy.At(0.3f, 6), Dummy.At(0, 14));
        bystander.Outcome = BulletOutcome.FliesOn;
        bystander.Collider.IsTrigger = isTrigger;

        Yard.Fire("pistol", asPlayer: asPlayer);
        game.Run(1);

        // A player's shot can also report a near miss on the same body, so only direct hits are
        // counted.
        Assert.Single(bystander.Bullets, hit => !hit.FromExtraTrigger);
        Assert.Equal(26, Assert.Single(target.Bullets).Velocity.Z, 0.5f);
    }

    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(false, false, 0)]
    [InlineData(true, true, 0)]
    public void ThePlayersNearMissesCountUnlessAWallIsBetween(bool asPlayer, bool behindWall, int hits)
    {
        using var game = Yard.Open();
        // At x = 1.1 the capsule begins 0.4 away from the line of fire (1.1 - 0.7), so a bullet
        // passes it and only the wider trigger of a player's shot can reach it.
        var target = Dummy.At(1.1f, 10);
        if (behindWall)
            Yard.WallAt(1.3f, 8.5f, width: 2);

        Yard.Fire("pistol", asPlayer: asPlayer);
        game.Run(1);

        Assert.Equal(hits, target.Bullets.Count);
        Assert.All(target.Bullets, hit => Assert.True(hit.FromExtraTrigger));
    }

    [Fact]
    public void AWallStopsABulletWithARicochetUnlessTheMuzzleIsInIt()
    {
        using var game = Yard.Open();
        // This wall encloses the muzzle and must be ignored. If it stopped the bullet, the
        // ricochet would lie near z = 0 and not just in front of the second wall at 10.
        Yard.WallAt(0, 0.2f);
        Yard.WallAt(0, 10);

        var bullet = Yard.Fire("sniper");
        game.RunUntil(() => !bullet.Object.IsActive, 1);

        Assert.Equal(9.75f, Assert.Single(Stage.FindAll<RicochetTimedReset>()).Position.Z, 0.2f);
        game.Run(0.6f);
        Assert.Empty(Stage.FindAll<RicochetTimedReset>());
    }

    [Fact]
    public void AShieldSendsABulletBackAtItsShooter()
    {
        using var game = Yard.Open();
        var (shooter, bearer) = (Dummy.At(0, 0), Dummy.At(0, 10));
        var hand = SceneObject.Create("Hand", bearer.Object);
        // The hand hangs on the bearer at z = 10, so it ends up at z = 9.44, between bearer and
        // shooter, and is turned to face the shooter.
        hand.SetLocalPose(new(0, 1.35f, -0.56f), Quaternion.Euler(0, 180, 0));
        Yard.Pools.weaponObjectForWeaponInHandTransform(Arsenal.Named("shieldFlat"), hand);

        Yard.Fire("pistol", shooter, asPlayer: true);
        game.Run(1.2f);

        Assert.Empty(bearer.Bullets);
        // The bullet returns with its speed kept and its direction reversed, and it may now hit
        // the one who fired it.
        Assert.Equal(-26, Assert.Single(shooter.Bullets).Velocity.Z, 0.5f);
    }

    [Fact]
    public void AnArrowRidesInTheNearestBoneUntilItsTimeIsUp()
    {
        using var game = Yard.Open();
        var target = Dummy.At(0, 6);
        // The bone lies inside the dummy's capsule, 0.5 behind its axis, so the arrow has a bone
        // close by when it strikes the body.
        var bone = new Template("Bone")
            .At(0, 1.5f, 6.5f)
            .With(new SphereCollider { Radius = 0.2f }, Layer.Ragdoll)
            .Instantiate();
        var arrow = Yard.Fire("bow");
        game.RunUntil(() => arrow.stuck, 1);

        // Only the bone moves and the dummy stays, so an arrow found near the bone afterwards must
        // be attached to it. The accepted distance is about the bone's radius of 0.2.
        bone.Position += Vector3.Right * 5;
        game.Run(1);

        Assert.InRange(Vector3.Distance(arrow.Position, bone.Position), 0.15f, 0.25f);
        Assert.Single(target.Bullets);
        // With the flight before and the run of 1 above, the arrow's age now exceeds maxLifeTime
        // by the length of its flight, so it must be back in its pool.
        game.Run(arrow.maxLifeTime - 1);
        Assert.Empty(Yard.Pools.BulletsOf(arrow.weaponUsed).InUse);
    }

    [Fact]
    public void AFallingArrowTurnsAlongItsFlightEveryFourthFrame()
    {
        using var game = Yard.Open();
        var arrow = Yard.Fire("bow");
        var turns = new List<int>();
        for (int frame = 1; frame <= 12; frame++)
        {
            // Comparing the rotation on both sides of a single frame pins down in which frame a
            // turn happened. The expected 3, 7 and 11 lie four apart.
            var before = arrow.Rotation;
            game.RunFrames(1);
            if (!arrow.Rotation.IsNear(before))
                turns.Add(frame);
        }

        Assert.Equal([3, 7, 11], turns);
    }

    [Theory]
    [InlineData(0, 5, 0)]
    [InlineData(5, 0, 90)]
    [InlineData(0, -5, 180)]
    [InlineData(-5, 0, 270)]
    public void HitAnglesRunClockwiseFromAhead(float x, float z, float degrees)
    {
        using var game = new Playtest();

        // The tank stands unturned at the origin, so the point (5, 0, 0) is on its right and gives
        // 90, while (-5, 0, 0) gives 270 and not -90.
        Assert.Equal(degrees, HitAngle.On(SceneObject.Create("Tank"), new(x, 0, z)), 0.1f);
    }
}
