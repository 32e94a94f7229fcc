/*
 * Plays the player's attacks in the range scene, from aiming to the hit, and checks what they cost
 * and what they do. Dummies placed ahead of him count the hits, shots and grenades they notice,
 * while ammunition is read from the belt and flying bullets from the projectile pools. Input goes
 * through the Playtest as keys, mouse or stick, and results are read only after enough frames or
 * seconds have run for them to show. The tests share no game: each starts its own.
 */
using Varno.Content.Weapons;
using Varno.Dev.Scenes.Range;
using Varno.Game.Player.Aiming;
using Varno.Game.Player.Attack;
using Varno.Game.Weapons;
using Varno.Game.Weapons.Charging;
using Varno.Game.Weapons.Explosives;
using Varno.Game.Weapons.Pools;

namespace Varno.Tests.Game.Combat;

public class AttackTests
{
    /// <summary>
    /// Counts the bullets in use in the weapon's pool, so it falls again once they have returned
    /// there.
    /// </summary>
    static int BulletsOf(string weapon) =>
        ProjectilesInSceneController.controller.BulletsOf(Arsenal.Named(weapon)).InUse.Count;

    static Playtest Aim(Playtest game, Dummy dummy, bool pad) => pad ? game.StickAt(dummy.Object) : game.AimAt(dummy);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryWeaponHitsADummy(bool pad)
    {
        using var game = Playtest.InRange();
        // Failing weapons are gathered by name and asserted after the loop, so one run reports
        // them all instead of stopping at the first.
        var harmless = new List<string>();
        foreach (var weapon in Arsenal.Weapons.Where(weapon => weapon.weaponClass != WeaponType.unarmed))
        {
            game.Place(RangeScene.Start, heading: 60).Arm(weapon.weaponName);
            var dummy = Dummy.At(game.Ahead(weapon.weaponClass == WeaponType.melee ? 1.6f : 14));

            // An automatic weapon gets a longer burst than a single pull. The further 1.5 seconds
            // give slow shots time to arrive before the hits are read.
            Aim(game, dummy, pad).Fire(weapon.isAutofire ? 1.4f : 0.1f).Run(1.5f).StopAiming();

            if (dummy.Hits == 0)
                harmless.Add(weapon.weaponName);
            // A dummy left standing could take the next weapon's shots, as the player returns to
            // the same spot and heading.
            dummy.Object.Destroy();
        }
        Assert.Empty(harmless);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryGrenadeIsThrownAtADummyThatSeesItComing(bool pad)
    {
        using var game = Playtest.InRange();
        foreach (var grenade in Ordnance.Grenades)
        {
            game.Place(RangeScene.Start, heading: 60).ArmGrenade(grenade.id, count: 1);
            var dummy = Dummy.At(game.Ahead(15));

            Aim(game, dummy, pad).Throw().StopAiming();

            // He is given one grenade, so a count of zero shows that the throw was paid for once.
            Assert.Equal(0, game.Belt.grenadeAmmo);
            Assert.Equal(grenade.id, Stage.Find<GrenadeLife>()!.details.grenadeId);
            Assert.Equal(1, dummy.GrenadesSeen);
            // Bananas lie in wait; the others go off.
            if (grenade.displayName != "Banana")
                game.RunUntil(() => dummy.Hits > 0).RunUntil(() => Stage.Find<GrenadeLife>() == null);
            dummy.Object.Destroy();
        }
    }

    /// <summary>
    /// Each case gives the ammunition at the start and the amount used. The pistol spends 12 in
    /// about three seconds, four a second, and rifleMiniGun 60, twenty a second. The laser's 10
    /// units are five blasts. pistol77 has no ammunition and spends none, yet must still hit.
    /// </summary>
    [Theory]
    [InlineData("pistol", 100, 12)]
    [InlineData("rifleMiniGun", 100, 60)]
    [InlineData("pistol77", 0, 0)]
    [InlineData("rpgHLR77HeavyLaser", 100, 10)] // a second to charge, then two units a blast
    public void ThreeSecondsOfFireSpendByTheRateOfFire(string weapon, int ammo, int spent)
    {
        using var game = Playtest.InRange();
        game.Arm(weapon, ammo);
        var dummy = Dummy.At(game.Ahead(10));

        // Just short of three seconds, so a shot due on the third second itself is not fired and
        // counted.
        game.AimAt(dummy).Fire(2.98f);

        Assert.Equal(ammo - spent, game.Belt.getAmmoOfType(Arsenal.Named(weapon).weaponClass));
        Assert.True(dummy.Hits > 0);
        Assert.Equal(weapon.StartsWith("rpg") ? 0 : 2, dummy.ShotsHeard);
    }

    [Fact]
    public void AVolleyEndsWithTheAmmunitionAndThenTheGunOnlyClicks()
    {
        using var game = Playtest.InRange();
        game.Arm("pistolFatShotPistol", ammo: 3).AimAt(game.Ahead(12)).Fire();
        Assert.Equal(3, BulletsOf("pistolFatShotPistol"));
        // Sounds are watched only from here, after the volley, so the one DryFire belongs to the
        // second pull.
        var sounds = game.Run(1).WatchSounds();

        game.Fire(0.1f);

        Assert.Equal(0, BulletsOf("pistolFatShotPistol"));
        Assert.Single(sounds, "DryFire");
        Assert.True(game.Belt.weaponButtons[0].noAmmoImage.Enabled);
    }

    // A crouched player's gun hangs by his knee, under the floor, until he rises to fire. Asked there whether it was in
    // a wall, it blocked the sights all the while he aimed, refused a quick click and fired a longer one late.
    [Fact]
    public void ACrouchedPlayerRisesToFireAQuickClickInTheNextFrameAndDucksAgain()
    {
        using var game = Playtest.InRange();
        var capsule = game.Player.Require<CapsuleCollider>();
        // The pool's own collection is kept, not a count, so the same variable shows the shot when
        // it appears.
        var bullets = ProjectilesInSceneController.controller.BulletsOf(Arsenal.Named("pistol")).InUse;
        var dummy = Dummy.At(game.Ahead(12));
        game.Arm("pistol").Tap(Key.C).Run(0.5f).AimAt(dummy);
        float ducked = capsule.Height;
        Assert.False(MouseCursorScript.shared!.isObstructed);

        game.Hold(Key.Mouse0).RunFrames(1);
        // The first frame of the pull only raises him; the bullet must wait for the gun to be up.
        Assert.Empty(bullets);
        game.RunFrames(1);
        Assert.True(Assert.Single(bullets).Position.Y > 1.2f, "The shot left from below the risen gun.");
        // The capsule is back at standing size in the same frame as the shot, so he can also be
        // hit at full height.
        Assert.Equal((2.22f, 1.16f), (capsule.Height, capsule.Center.Y));

        game.Release(Key.Mouse0).Run(2);
        Assert.Equal(1, dummy.Hits);
        Assert.Equal(ducked, capsule.Height);
    }

    // Crouched, the sights cannot know where the gun will be once he has risen. Risen into a wall, the trigger did
    // nothing at all, and a newcomer took the gun for broken: the refused pull clicks, and says why over him a while.
    [Fact]
    public void APullThatRisesIntoAWallClicksAndSaysTheMuzzleIsBlocked()
    {
        using var game = Playtest.InRange();
        var dummy = Dummy.At(game.Ahead(12));
        game.Arm("pistol", ammo: 10).AimAt(dummy);
        // The muzzle is measured while he stands and aims. He then crouches, and the post goes up
        // at that spot, so it blocks only the risen gun.
        var risen = PlayerBallistics.current!.firingNub.Position;
        game.StopAiming().Tap(Key.C).Run(0.5f).AimAt(dummy);
        new Template("Post")
            .With(new BoxCollider { Size = new(0.4f, 0.8f, 0.4f) }, Layer.WorldCollider)
            .Instantiate(risen, Quaternion.Identity);
        game.RunFrames(2);
        var (sounds, crosshair) = (game.WatchSounds(), GuiCursorScript.shared!);
        Assert.False(crosshair.showingMuzzleBlocked);

        game.Hold(Key.Mouse0).RunFrames(2).Release(Key.Mouse0).Run(0.5f);

        // The refused pull must cost nothing: all ten rounds are left and the dummy is unhurt.
        Assert.Equal((10, 0), (game.Belt.pistolAmmo, dummy.Hits));
        Assert.Single(sounds, "DryFire");
        Assert.True(crosshair.showingMuzzleBlocked);
        // The message is still up half a second after the pull and must be gone 1.5 seconds later.
        game.Run(1.5f);
        Assert.False(crosshair.showingMuzzleBlocked);
    }

    [Fact]
    public void AThrowInterruptedByAMenuIsPaidForOnce()
    {
        using var game = Playtest.InRange();
        game.ArmGrenade(0, count: 2).AimAt(game.Ahead(15)).Hold(Key.Mouse2).Run(0.2f);
        // The button is let go while the menu is open, so the first throw never sees an ordinary
        // release. Of two grenades one must be left after the second throw, with only one in the
        // world.
        game.Tap(Key.Tab).Run(0.3f).Release(Key.Mouse2).Tap(Key.Tab).Run(0.5f);

        game.AimAt(game.Ahead(15)).Throw();

        Assert.Single(Stage.FindAll<GrenadeLife>());
        Assert.Equal(1, game.Belt.grenadeAmmo);
    }

    [Fact]
    public void TheBowKeepsAFiniteForceWhenItsTargetLeavesItsReach()
    {
        using var game = Playtest.InRange();
        game.Arm("bow").AimAt(game.Ahead(10));
        var bow = game.Belt.weaponSwitch.currentWeaponObject!.Require<PowerUpWeapon>();
        // With the player's own ballistics switched off, only the calls below set the bow's
        // target.
        game.Player.Require<PlayerBallistics>().Enabled = false;
        bow.begunPowerUp(game.Player.Object.Forward, game.Ahead(10));
        game.Run(2).RunFrames(1);

        // A target 200 metres up is beyond reach. The force must then equal maxForce, which a
        // value that is not a number would fail.
        bow.begunPowerUp(game.Player.Object.Forward, game.Ahead(10) + Vector3.Up * 200);
        game.RunFrames(1);

        Assert.Equal(bow.maxForce, bow.currentForce);
    }

    [Fact]
    public void TheLastNumberKeyEndsInTheHandAndLettingGoHolsters()
    {
        using var game = Playtest.InRange();
        var hand = game.Belt.weaponSwitch;
        game.Arm("sword").Arm("rifle").Arm("sniper").Arm("pistol").Run(0.5f);
        Assert.True(hand.currentWeaponObject == null);

        // Three keys are pressed in a row before any change can finish; the last, 4, selects the
        // rifle and must win.
        game.AimAt(game.Ahead(10)).Tap(Key.Digit2).Tap(Key.Digit5).Tap(Key.Digit4).Run(1.5f);
        Assert.Equal("rifle", hand.currentWeaponObject!.weaponUsed.weaponName);
        Assert.True(hand.passivePanicBubble.Enabled);

        game.StopAiming().Run(0.5f);
        Assert.True(hand.currentWeaponObject == null);
        Assert.False(hand.passivePanicBubble.Enabled);
        Assert.Equal(WeaponType.rifle, game.Belt.holsteredWeaponType);
    }
}
