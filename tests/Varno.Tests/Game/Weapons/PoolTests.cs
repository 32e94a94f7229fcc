/*
 * Checks how bullets, held weapon models, muzzle bursts and blood sprays are lent out by the
 * pools, returned and lent again. Yard.Pools is the shared state: a bullet pool keeps Free and
 * InUse, and firing moves a bullet from one to the other. Copies made directly from a template
 * belong to no pool, so they are destroyed when they end instead of coming back. The game has to
 * run for effects to finish, since their return depends on time.
 */
using Varno.Content.Weapons;
using Varno.Game.Weapons;
using Varno.Game.Weapons.Explosives;
using Varno.Game.Weapons.Pools;

namespace Varno.Tests.Game.Weapons;

public sealed class PoolTests
{
    [Fact]
    public void ALevelBeginsWithItsPoolsFilled()
    {
        using var game = Playtest.InRange();

        Assert.All(
            Arsenal.Weapons.Where(weapon => weapon.projectile.IsPooled),
            gun => Assert.Equal(gun.projectile.expectedMaxNumberOfBulletsInScene, Yard.Pools.BulletsOf(gun).Free.Count)
        );
    }

    [Fact]
    public void EveryWeaponIsFoundInTheHandAndItsPoolGrowsOnDemand()
    {
        using var game = Yard.Open();
        var hand = SceneObject.Create("Hand");

        foreach (var weapon in Arsenal.Weapons.Where(weapon => weapon.weaponTemplate != null))
        {
            var held = Draw(weapon, hand);
            // The nub must belong to the model now hanging in this hand, not to the template or to
            // another copy.
            Assert.Equal(held[0].firingNub, hand.Find($"{weapon.weaponTemplate!.Name}(Clone)/firingNub"));
            held.ForEach(model => model.hideWeapon());
            Assert.Empty(hand.Children);

            // Once hidden, the same models come out again, in the same order and for a different
            // hand, so nothing new is created.
            Assert.Equal(held, Draw(weapon, SceneObject.Create("OtherHand")));
        }

        static List<WeaponObject> Draw(Weapon weapon, SceneObject hand) =>
            [
                .. Enumerable
                    .Range(0, weapon.expectedMaxNumberInScene + 1)
                    .Select(_ => Yard.Pools.weaponObjectForWeaponInHandTransform(weapon, hand)),
            ];
    }

    [Fact]
    public void ABulletTakenOverInFlightNoLongerSparesItsFirstShooter()
    {
        using var game = Yard.Open();
        var shooter = Dummy.At(0, 10);
        var first = Yard.Fire("sniper", shooter);
        // No time passes in this loop, so all bullets stay in flight until none is free. The next
        // shot then has to take over the oldest one.
        while (Yard.Pools.BulletsOf(first.weaponUsed).Free.Count > 0)
            Yard.Fire("sniper", shooter);

        Assert.Same(first, Yard.Fire("sniper"));
        game.Run(0.5f);

        // The one hit comes from the bullet taken over, which has no shooter to spare; the others
        // still spare theirs. The speed of a single shot shows that nothing of the first launch
        // was added to it.
        Assert.Equal(first.weaponUsed.weaponPower * Clock.FixedDelta, Assert.Single(shooter.Bullets).Velocity.Z, 0.5f);
    }

    [Fact]
    public void BurstsSoundComeBackAndAreLentToThePlayer()
    {
        using var game = Yard.Open();
        var sounds = game.WatchSounds();
        var pistol = Arsenal.Named("pistol");

        for (int shot = 0; shot < 40; shot++)
        {
            Yard.Pools.burstForWeaponAtPosition(pistol, Yard.Muzzle, fromPlayer: true, Quaternion.Identity);
            game.Run(1 / pistol.rateOfFire);
        }
        // Made from the template and not by the pool, so it must destroy itself when it ends. It
        // also sounds, which makes 40 + 1 = 41.
        var loose = pistol.projectile.muzzleAnimation!.Instantiate();
        game.Run(1.5f);

        Assert.Equal(41, sounds.Count(name => name == "Pistol"));
        Assert.True(loose == null);
        Assert.Empty(Stage.FindAll<BulletBurstTimedReset>());
    }

    [Fact]
    public void SpraysOfBloodComeBackToBeSprayedAgainAndALooseOneEnds()
    {
        using var game = Yard.Open();
        var sounds = game.WatchSounds();
        var spray = WeaponEffects.BloodSpray;

        Yard.Pools.sprayAtPosition(spray, Yard.Muzzle, Quaternion.Identity);
        // Two sprays at once need two copies, since the first is still busy.
        Yard.Pools.sprayAtPosition(spray, Yard.Muzzle, Quaternion.Identity);
        var first = Stage.FindAll<SprayTimedReset>().ToList();
        game.Run(1.5f);
        Assert.All(first, copy => Assert.False(copy.Object.IsActive));

        var elsewhere = Yard.Muzzle + Vector3.Right * 4;
        Yard.Pools.sprayAtPosition(spray, elsewhere, Quaternion.Identity);
        var again = Assert.Single(Stage.FindAll<SprayTimedReset>(), copy => copy.Object.IsActive);
        var loose = spray.Instantiate();
        game.Run(1.5f);

        // The later spray is one of the first two copies, moved to the new place. With the loose
        // one that makes 2 + 1 + 1 = 4 sounds.
        Assert.Contains(again, first);
        Assert.Equal(elsewhere, again.Position);
        Assert.Equal(4, sounds.Count);
        Assert.True(loose == null);
    }

    [Fact]
    public void TheBurstOfAWeaponWithoutTakesIsSilent()
    {
        using var game = Yard.Open();
        var sounds = game.WatchSounds();

        Yard.Pools.burstForWeaponAtPosition(
            Arsenal.Named("rpgHLR77HeavyLaser"),
            Yard.Muzzle,
            false,
            Quaternion.Identity
        );
        game.Run(0.5f);

        Assert.Empty(sounds);
        // The burst must still appear. Only its sound is missing, so silence is not a sign that
        // nothing was shown.
        Assert.Single(Stage.FindAll<BulletBurstTimedReset>(), burst => burst.Object.IsActive);
    }

    [Fact]
    public void ClearingOutLeavesNothingInTheAir()
    {
        using var game = Yard.Open();
        // The pool is fetched before clearing, so that its InUse list can be checked for the
        // bullet just fired.
        var bullets = Yard.Pools.BulletsOf(Yard.Fire("pistol").weaponUsed);
        Yard.Throw(0, Vector3.Up);
        Yard.Throw(3, Vector3.Up);

        Yard.Pools.clearOutAllProjectiles();
        // A frame has to pass before the stage is searched for what was cleared away.
        game.RunFrames(1);

        Assert.Empty(bullets.InUse);
        Assert.Empty(Stage.FindAll<GrenadeLife>());
    }

    [Fact]
    public void FillingByInstantiatingIsSilentAndSkipsShotsUntilThereAreBullets()
    {
        using var game = Yard.Open(instantiateWeapons: true);
        var sounds = game.WatchSounds();
        var bow = Arsenal.Named("bow");
        // With instantiateWeapons the pool is not filled at once, and a shot fired before there is
        // a bullet returns null instead of failing.
        Assert.Null(Yard.Fire("bow"));

        game.RunUntil(
            () => Yard.Pools.BulletsOf(bow).Free.Count == bow.projectile.expectedMaxNumberOfBulletsInScene,
            30
        );

        // Copies made only to fill the pools must not play the sounds they carry.
        Assert.Empty(sounds);
        Assert.NotNull(Yard.Fire("bow"));
    }
}
