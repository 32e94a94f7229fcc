/*
 * Attacks a range dummy with the weapons and grenades of the content tables and follows it from
 * the hit to its replacement. Everything supplies the rows, each once for the mouse and once for
 * the pad, and Aim turns the pad flag into the matching input.
 */
using Varno.Content.Weapons;
using Varno.Dev.Scenes.Range;
using Varno.Game.Weapons;

namespace Varno.Tests.Game.Combat;

public sealed class RangeDummyTests
{
    const float Lying = 0.8f; // metres: no bone of a fallen figure is higher
    const float Settling = 2.5f; // seconds

    /// <summary>Every weapon by name and every grenade by its id, by mouse and by pad; bananas knock nobody over.</summary>
    public static TheoryData<string, int?, bool, bool> Everything() =>
        [
            .. from weapon in Arsenal.Weapons
            where weapon.weaponClass != WeaponType.unarmed
            from pad in (bool[])[false, true]
            select (weapon.weaponName, (int?)null, true, pad),
            .. from grenade in Ordnance.Grenades
            from pad in (bool[])[false, true]
            select (grenade.displayName, (int?)grenade.id, grenade.displayName != "Banana", pad),
        ];

    static Playtest Aim(Playtest game, RangeDummy dummy, bool pad) =>
        pad ? game.StickAt(dummy.Object) : game.AimAt(dummy);

    [Theory]
    [MemberData(nameof(Everything))]
    public void ADummyFallsAsARagdollAndAFreshOneStandsInItsPlace(string name, int? grenade, bool knocksOver, bool pad)
    {
        using var game = Playtest.InRange();
        var post = Stage.FindAll<DummyPost>()[1];
        var dummy = post.Dummy!;
        // The grenade test comes first, so Arsenal is not asked for a weapon by a grenade's
        // display name.
        bool melee = grenade == null && Arsenal.Named(name).weaponClass == WeaponType.melee;
        game.Place(post.Position + Vector3.Back * (melee ? 1.6f : 14), heading: 0);

        if (grenade is { } id)
            Aim(game.ArmGrenade(id, count: 1), dummy, pad).Throw().StopAiming();
        else
            Aim(game.Arm(name), dummy, pad).Fire(Arsenal.Named(name).isAutofire ? 1.4f : 0.1f).StopAiming();
        if (!knocksOver)
        {
            // These five seconds equal the longest wait for a fall below, so a late knock-down
            // would show here too.
            game.Run(5);
            Assert.False(dummy.IsDown);
            return;
        }
        game.RunUntil(() => dummy.IsDown, seconds: 5).Run(Settling);

        Assert.Equal(11, dummy.Bones.Count);
        Assert.All(dummy.Bones, bone => Assert.False(bone.IsKinematic));
        Assert.True(dummy.Bones.Max(bone => bone.Position.Y) < Lying, $"{name} left the dummy leaning");

        // Settling seconds of the lying time have already run since the fall, so only the rest is
        // waited for, plus 0.1 to get past the moment of replacement.
        game.Run(DummyPost.LyingTime - Settling + 0.1f);
        // The local was used above and is still set, so this holds only because a destroyed object
        // compares equal to null.
        Assert.True(dummy == null);
        Assert.False(post.Dummy!.IsDown);
        Assert.Near(post.Position, post.Dummy.Position, 0.01f);
    }
}
