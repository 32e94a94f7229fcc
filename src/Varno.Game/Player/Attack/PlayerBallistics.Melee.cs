/*
 * Carries a melee attack from the trigger to the blow. Strike closes canFire, announces the strike
 * through the sync and starts the wind-up routine, which sends out the swipe. swipeSword then
 * hands what is in reach to Hit and ends the strike after the follow-through. Until then
 * isStriking is what turns another player's blow into a parry.
 */
using Varno.Game.Session;
using Varno.Game.Weapons;
using Varno.Game.Weapons.Bullets;

namespace Varno.Game.Player.Attack;

// A strike's hits are tested on every copy of the striker, so each machine judges its own player.
public sealed partial class PlayerBallistics
{
    const float Reach = 0.7f;
    const float ReachFromBike = 4;
    const float StrikeForce = 4;
    const float SwingSeconds = 0.33f;
    static readonly Wait WindUp = Wait.Seconds(0.1f);
    static readonly Wait FollowThrough = Wait.Seconds(0.3f);

    public Sound swingSound = null!;

    /// <summary>
    /// Starts one swing in the past, so a strike at time zero still swings: 0 - (-0.33) is not
    /// below 0.33.
    /// </summary>
    float timeOfLastSwing = -SwingSeconds;

    public bool isStriking { get; private set; }

    public void setStriking()
    {
        // Set ahead of the early return, so a strike too soon for a new sound and animation can
        // still parry.
        isStriking = true;
        // Held fire strikes faster than the arm swings.
        if (Clock.Time - timeOfLastSwing < SwingSeconds)
            return;
        timeOfLastSwing = Clock.Time;
        inventory.audioSource.PlayOnce(swingSound);
        if (sync.isLocal())
            animController.setFireTrigger();
    }

    public void setNotStriking() => isStriking = false;

    public void swipeSword(Vector3 origin, NetId strikerId)
    {
        foreach (var collider in Overlap.Sphere(origin, GameShortcuts.IsBiking() ? ReachFromBike : Reach))
            if (collider.Object != Object)
                Hit(collider.Object, origin);
        Run(waitAfterMeleeStrike());
    }

    public void wasParried(Vector3 origin)
    {
        sync.SetNotStriking();
        ShowSparks(origin);
    }

    /// <summary>The sparks of the melee weapon in hand meeting metal.</summary>
    public void ShowSparks(Vector3 position) => ShowFlash(Weapon.projectile.muzzleAnimation, position, Vector3.Up);

    void Strike()
    {
        HoldFire();
        animController.setFiring(true);
        sync.SetStriking();
        ShowTrail(true);
        Run(waitBeforeTestingMeleeHit());
    }

    void Hit(SceneObject victim, Vector3 origin)
    {
        // A bullet keeps its speed but changes course: the swipe starts one unit above and half a
        // unit ahead of the striker, so it flies off mostly upward.
        if (victim.TryGet(out BasicBulletTrigger? bullet))
            bullet.body.Velocity = (origin - Position).Normalized * bullet.body.Velocity.Length();
        var player = victim.Get<PlayerBallistics>();
        if (player != null && !player.sync.isLocal())
            return;
        if (player != null && player.isStriking)
        {
            player.wasParried(origin);
            wasParried(origin);
            return;
        }
        // A player is pushed away from the swipe's origin, other victims from where the striker
        // stands.
        var force = (victim.Position - (player != null ? origin : Position)).Normalized * StrikeForce;
        victim.Get<IMeleeTarget>()?.TakeStrike(new(this, origin, force, sync.NetId, Weapon.weaponSubId));
    }

    void ShowTrail(bool shown)
    {
        if (Held.OrNull()?.Object.Find("Weapon_Trail")?.Get<TrailRenderer>() is { } trail)
            trail.Enabled = shown;
    }

    IEnumerator waitBeforeTestingMeleeHit()
    {
        yield return WindUp;
        // Strike starts no timed pause, so canFire reopens here, and the next strike may begin
        // during this one's follow-through.
        canFire = true;
        sync.SetSwipeSword(Position + Vector3.Up + Object.Forward / 2, sync.NetId);
    }

    IEnumerator waitAfterMeleeStrike()
    {
        yield return FollowThrough;
        sync.SetNotStriking();
    }
}
