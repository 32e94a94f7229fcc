using Varno.Game.Characters;
using Varno.Game.Platform.Helpers;
using Varno.Game.Player.Aggro;
using Varno.Game.Player.Movement;
using Varno.Game.Session.Pause;
using Varno.Game.Weapons;
using Varno.Game.Weapons.Bullets;
using Varno.Game.Weapons.Explosives;
using Varno.Game.Weapons.Pools;

namespace Varno.Game.Rivals.Machines;

/// <summary>A gun that a mission opens against the player. It can be hurt only while it is open.</summary>
public sealed class TurretAgent : Behaviour, IBulletTarget, IBlastTarget, IHunter
{
    public const float OpeningSeconds = 2;
    const float BelowCrown = 0.1f;

    /// <summary>Metres from the yoke's pivot to the top of what stands there: the lid's crown when shut, the gun when raised.</summary>
    const float CrownAboveYoke = 1.1f;

    public Animator turretAnim = null!;
    public Animator turretDmgAnim = null!;
    public WeaponAimLerp gunHoriz = null!;
    public WeaponAimLerp gunVert = null!;
    public SceneObject firingNub = null!;
    public WeaponType weapontype;
    public int weaponSubId;
    public float fireRate; // seconds between shots
    public NetIdentity? parentNetId;
    public int numberOfBulletsPerLife;
    public int lives;

    Weapon? weaponUsed;
    SceneObject? targetTransform;
    bool isUp; // from the order to open until it has sunk again or is wrecked
    int currentLifeBulletStatus;
    float timeOfNextShot;

    public int currentLives { get; private set; }
    public bool isActive { get; private set; }
    public ClearGroup? clearObjectiveObject;
    public bool isDead { get; private set; }
    public bool IsOutOfTheHunt => isDead;

    protected override void OnCreate() => (currentLives, currentLifeBulletStatus) = (lives, numberOfBulletsPerLife);

    protected override void OnFirstRun()
    {
        weaponUsed = WeaponRegistry.staticlyGetWeaponWithTypeAndId(weapontype, weaponSubId);
        if (weaponUsed == null)
            Log.Warning($"{Object.Path} will not fire: there is no {weapontype} {weaponSubId}");
    }

    public void setTarget(SceneObject? targetToKill)
    {
        if (isActive || isDead || targetToKill == null)
            return;
        turretAnim.SetTrigger("open");
        isUp = true;
        StopRoutines();
        Run(Activate(targetToKill));
        if (targetToKill.Has<PlayerMovement>())
            PlayerAggroManager.manager.OrNull()?.setTurretAggroOnPlayer(this);
    }

    protected override void OnFrame()
    {
        if (!isActive || targetTransform == null)
            return;
        if (targetTransform.Get<PlayerMovement>() is { isRagdolling: true })
        {
            Close();
            return;
        }
        if (Clock.Time < timeOfNextShot || GamePauseController.paused)
            return;
        float height = (targetTransform.Get<CapsuleCollider>()?.Height - BelowCrown) ?? 0;
        var aimPoint = targetTransform.Position + Vector3.Up * height;
        if (gunHoriz.linedUp && gunVert.linedUp && !Cast.Line(firingNub.Position, aimPoint, out _, WeaponLayers.Walls))
            fireGun();
    }

    public void fireGun()
    {
        timeOfNextShot = Clock.Time + fireRate;
        if (weaponUsed == null)
            return;
        turretAnim.SetTrigger("fire");
        var (pools, forward) = (ProjectilesInSceneController.controller, gunVert.Object.Forward);
        var force = forward * StaticMethods.getFixedRateModifier() * weaponUsed.weaponPower;
        pools.FireBullet(
            weaponUsed,
            firingNub.Position,
            force,
            parentNetId.OrNull()?.NetId ?? NetId.None,
            Get<Collider>()
        );
        pools.burstForWeaponAtPosition(weaponUsed, firingNub.Position, fromPlayer: false, Quaternion.Look(forward));
    }

    /// <summary>
    /// The body stands as tall as the raised gun, so a round that passes over a sunken one's crown flies on: the hatches
    /// in a hall took the rounds fired past them at another turret, unseen and uncounted.
    /// </summary>
    public BulletOutcome TakeBullet(in BulletHit hit)
    {
        if (hit.Point.Y > gunHoriz.Object.Position.Y + CrownAboveYoke)
            return BulletOutcome.FliesOn;
        hitByBullet();
        return BulletOutcome.Ricochets;
    }

    public bool TakeBlast(in Blast blast, Vector3 push)
    {
        if (blast.Kind != BlastKind.Timed)
            loseLife();
        return false;
    }

    public void hitByBullet()
    {
        if (!isActive || --currentLifeBulletStatus > 0)
            return;
        currentLifeBulletStatus = numberOfBulletsPerLife;
        loseLife();
    }

    public void loseLife()
    {
        if (!isActive)
            return;
        if (--currentLives <= 0)
            setDead();
        turretDmgAnim.SetTrigger("level");
    }

    public void setDead()
    {
        StopRoutines();
        setInactive();
        turretAnim.SetTrigger("destroy");
        clearObjectiveObject.OrNull()?.setTurretAsCleared(Object);
        isDead = true;
    }

    /// <summary>Gives up on its target, and sinks back under its lid. One that is down already stays so.</summary>
    public void Close()
    {
        if (isDead || !isUp)
            return;
        isUp = false;
        StopRoutines();
        setInactive();
        turretAnim.SetTrigger("close");
        PlayerAggroManager.manager.OrNull()?.removeTurretAggroFromPlayer(this);
    }

    public void setInactive()
    {
        isActive = false;
        gunHoriz.Track(null);
        gunVert.Track(null);
    }

    IEnumerator Activate(SceneObject target)
    {
        yield return Wait.Seconds(OpeningSeconds);
        if (target == null)
            yield break;
        gunHoriz.Track(target);
        gunVert.Track(target);
        (targetTransform, isActive) = (target, true);
    }
}
