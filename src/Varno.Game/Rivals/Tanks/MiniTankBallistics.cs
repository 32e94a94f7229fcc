using Varno.Game.Characters;
using Varno.Game.Events;
using Varno.Game.Player.Aggro;
using Varno.Game.Player.Attack;
using Varno.Game.Player.Movement;
using Varno.Game.Rivals.BodyGuards;
using Varno.Game.Rivals.Machines;
using Varno.Game.Rivals.Targets;
using Varno.Game.Weapons;
using Varno.Game.Weapons.Bullets;

namespace Varno.Game.Rivals.Tanks;

/// <summary>
/// A mini tank's mind and gun: it serves a leader, a mission or the player, engages whom it is set on, and fires
/// whenever its gun is lined up with a clear view. A mission can lock it against everything but death.
/// </summary>
public sealed partial class MiniTankBallistics : Behaviour, IGunfireWitness, IMachineGuns
{
    public const string GunJoint = "LogicMini_Eye/LogicMini_Gun_Shell";
    public const string Muzzle = GunJoint + "/LogicMini_GunBarrel/firingNub";

    public TargetPathing? leaderTargetPathing;
    public WeaponAimLerp gunVert { get; private set; } = null!;
    public SceneObject gunNub { get; private set; } = null!;
    public SceneObject visionNub { get; private set; } = null!;
    public SceneObject? targetTransform;

    /// <summary>Attacked as soon as it has landed.</summary>
    public SceneObject? initialTarget;
    public bool gunCanFire;
    public bool behaviourLock;

    public float machineGunFireRate = 0.4f; // seconds between shots
    public WeaponType machineGunWeaponType;
    public float machineGunWeaponSubId;
    public Weapon? machineGunWeapon { get; private set; }

    /// <summary>For a mission to hear of its death, once.</summary>
    public Action? destroyedAction;
    public ClearGroup? clearObjectiveObject;

    public MiniTankMovement movement { get; private set; } = null!;
    public MiniTankBehaviour behaviour { get; private set; } = null!;
    public MachineSync sync { get; private set; } = null!;
    public TankEmotionController emotions { get; private set; } = null!;
    public TankAnimationController anim { get; private set; } = null!;
    public TankAudio tankAudio { get; private set; } = null!;
    public Animator? mainGunAnimator { get; private set; }
    public NavAgent agent { get; private set; } = null!;
    public CapsuleCollider thisCollider { get; private set; } = null!;
    public Body body { get; private set; } = null!;

    public TankHighlight highlight { get; private set; } = new([]);

    bool IsDead => behaviour.IsDead;

    /// <summary>Where the body stands over the root, to which a landing returns it.</summary>
    Vector3 standingPose;

    /// <summary>Locked, a mission holds it; dead, nothing moves it again.</summary>
    bool IsHeld => behaviourLock || IsDead;

    protected override void OnCreate()
    {
        movement = Require<MiniTankMovement>();
        behaviour = Require<MiniTankBehaviour>();
        emotions = Require<TankEmotionController>();
        anim = Require<TankAnimationController>();
        tankAudio = Require<TankAudio>();
        thisCollider = Require<CapsuleCollider>();
        sync = Object.Parent!.Require<MachineSync>();
        sync.guns = this;
        agent = Object.Parent!.Require<NavAgent>();
        body = Object.Parent!.Require<Body>();
        gunVert = Object.At(GunJoint).Require<WeaponAimLerp>();
        (mainGunAnimator, visionNub, gunNub) = (gunVert.Get<Animator>(), gunVert.Object, Object.At(Muzzle));
        highlight = TankHighlight.Over(Object);
        machineGunWeapon = WeaponRegistry.staticlyGetWeaponWithTypeAndId(machineGunWeaponType, machineGunWeaponSubId);
        gunCanFire = true;
        standingPose = Object.LocalPosition;
    }

    protected override void OnFirstRun() => leaderTargetPathing.OrNull()?.addLogicMini(Object);

    public void HearGunfire(Gunfire gunfire)
    {
        if (!Object.Has<MiniTankAlly>())
            setAggroOnTarget(gunfire.Shooter, forceNewTarget: false);
    }

    public void setAggroOnTarget(SceneObject target, bool forceNewTarget)
    {
        if (IsHeld || (behaviour.currentBehaviour == TankBehaviourState.engaging && !forceNewTarget))
            return;
        setTarget(target);
        movement.setTracking(target);
        tankAudio.startTank();
        setEngaging();
        highlight.ShowIfWanted();
        if (target.Get<BodyGuardPathing>()?.targetsPathing.OrNull() is { } leader)
            leader.tryAddEnemyToAllies(Object);
        else if (target.Has<PlayerMovement>())
            PlayerAggroManager.manager.OrNull()?.setLogicMiniAggroOnPlayer(behaviour);
    }

    public void setTarget(SceneObject? targ)
    {
        if (IsHeld)
            return;
        targetTransform = targ;
        gunVert.setTargetTransform(targ);
    }

    /// <summary>Follows its target without firing.</summary>
    public void setTracking()
    {
        if (IsHeld)
            return;
        behaviour.setBehaviour(TankBehaviourState.tracking);
        gunVert.shouldTrack = true;
        movement.setTracking(targetTransform);
    }

    public void setEngaging()
    {
        if (IsHeld)
            return;
        behaviour.setBehaviour(TankBehaviourState.engaging);
        gunVert.shouldTrack = true;
        emotions.setAggro();
    }

    public void setChill()
    {
        if (IsHeld)
            return;
        gunVert.shouldTrack = false;
        behaviour.setBehaviour(TankBehaviourState.chill);
        emotions.setChill();
        tankAudio.shutDown();
    }

    public void setDead()
    {
        if (IsDead)
            return;
        behaviour.setBehaviour(TankBehaviourState.dead);
        gunVert.shouldTrack = false;
        agent.Enabled = false;
        targetTransform = null;
        emotions.setDead();
        thisCollider.Enabled = false;
        tankAudio.shutDown();
        // A wreck fires no more: a round it loosed a moment before must not fell the player who wrecked it.
        InFlight.PutOut(owner => owner == sync.NetId);
        var action = destroyedAction;
        destroyedAction = null;
        action?.Invoke();
        clearObjectiveObject.OrNull()?.setLogicAsCleared(Object.Parent!);
        highlight.clearHighlightBehind();
        // The player's companion falls to those who hunt him, not to him.
        if (!Object.Has<MiniTankAlly>())
            KillCredited.Raise(KillKind.AssaultBot, Object.Parent!, default);
    }

    /// <summary>Curls up for the drop.</summary>
    public void setFalling() => anim.setJump();
}
