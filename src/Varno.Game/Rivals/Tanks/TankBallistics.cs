/*
 * Each change of the tank's state goes through the setters here, which keep the joints, mood,
 * sound and player's aggro in step with TankBehaviour. OnCreate gathers the components, some on
 * the body and some on its parent, and OnFirstRun looks up colliders and weapons. Gunfire or a
 * caller wakes it through setAggroOnTarget, which sets the target, starts the walk and then
 * engages; from then on OnFrame may fire. setChill undoes this and leaves it ready to be woken
 * again, while setDead, called by TankDamage on the last life, shuts every setter for good.
 */
using Varno.Game.Characters;
using Varno.Game.Player.Aggro;
using Varno.Game.Player.Attack;
using Varno.Game.Player.Movement;
using Varno.Game.Rivals.Machines;
using Varno.Game.Weapons;
using Varno.Game.Weapons.Bullets;

namespace Varno.Game.Rivals.Tanks;

/// <summary>
/// The spider tank's mind and guns: it wakes when it is attacked or called, walks after its target, fires its cannon and
/// its machine gun whenever each is lined up with a clear view, and dies for good on its last life.
/// </summary>
public sealed partial class TankBallistics : Behaviour, IGunfireWitness, IMachineGuns
{
    public const string BodyName = "SpiderTank_Strut";
    const string Turret = "SpiderTank_Back/SpiderTank_TurretBase";
    public const string CannonBase = Turret + "/SpiderTank_MainGunBase";
    public const string CannonShell = CannonBase + "/SpiderTank_MainGun_Shell";
    public const string GunPlate = Turret + "/SpiderTank_SmallGun_SpinPlate";
    public const string GunShell = GunPlate + "/SpiderTank_SmallGun_Shell";
    public const string RearPlate = "SpiderTank_Back/SpiderTank_Poophole";
    public const string Nub = "FiringNub";

    /// <summary>Its eight colliders, in this order.</summary>
    public static readonly string[] ColliderPaths =
    [
        "SpiderTank_Leg_FR",
        "SpiderTank_Leg_FL",
        "SpiderTank_Leg_BR",
        "SpiderTank_Leg_BL",
        "SpiderTank_Front",
        "SpiderTank_Back",
        CannonShell + "/SpiderTank_MainGun_Barrel",
        RearPlate,
    ];

    public WeaponAimLerp cannonVert { get; private set; } = null!;
    public WeaponAimLerp cannonHoriz { get; private set; } = null!;
    public WeaponAimLerp gunVert { get; private set; } = null!;
    public WeaponAimLerp gunHoriz { get; private set; } = null!;
    public Collider[] tanksColliders { get; private set; } = [];
    public SceneObject cannonNub { get; private set; } = null!;
    public SceneObject gunNub { get; private set; } = null!;
    public SceneObject visionNub { get; private set; } = null!;
    /// <summary>
    /// Cleared by setChill and setDead. TankMovement keeps a target of its own, which is set
    /// separately and later.
    /// </summary>
    public SceneObject? targetTransform;
    /// <summary>
    /// Both flags stay false until OnFirstRun, so neither gun fires before the weapons are looked
    /// up.
    /// </summary>
    public bool cannonCanFire;
    public bool gunCanFire;

    public float machineGunFireRate = 0.25f; // seconds between shots
    public float cannonFireRate = 3;
    public WeaponType cannonWeaponType;
    public float cannonWeaponSubId;
    public WeaponType machineGunWeaponType;
    public float machineGunWeaponSubId;
    public Weapon? cannonWeapon { get; private set; }
    public Weapon? machineGunWeapon { get; private set; }

    /// <summary>For a mission to hear of its death, once.</summary>
    public Action? postDeadAction;
    public ClearGroup? clearObjectiveObject;

    public TankMovement movement { get; private set; } = null!;
    public TankBehaviour behaviour { get; private set; } = null!;
    public MachineSync sync { get; private set; } = null!;
    public TankEmotionController emotions { get; private set; } = null!;
    public TankAudio tankAudio { get; private set; } = null!;
    public Animator? mainGunAnimator { get; private set; }
    public NavAgent agent { get; private set; } = null!;
    public Collider collider { get; private set; } = null!;

    /// <summary>
    /// Starts with no renderers, so that calls made before OnFirstRun have an object to act on.
    /// </summary>
    public TankHighlight highlight { get; private set; } = new([]);

    bool IsDead => behaviour.IsDead;

    /// <summary>
    /// Builds a new array at each read, from joints that exist only after OnCreate.
    /// </summary>
    WeaponAimLerp[] Joints => [cannonVert, cannonHoriz, gunVert, gunHoriz];

    protected override void OnCreate()
    {
        movement = Require<TankMovement>();
        behaviour = Require<TankBehaviour>();
        emotions = Require<TankEmotionController>();
        tankAudio = Require<TankAudio>();
        collider = Require<Collider>();
        sync = Object.Parent!.Require<MachineSync>();
        // The relay reaches the guns through this reference, for the weapon, the muzzle reach and
        // the firing.
        sync.guns = this;
        agent = Object.Parent!.Require<NavAgent>();
        // For each gun the horizontal joint sits on the base or plate and the vertical one on the
        // shell below it, so the shell's Forward carries both turns and serves as the line of
        // fire.
        cannonHoriz = Object.At(CannonBase).Require<WeaponAimLerp>();
        cannonVert = Object.At(CannonShell).Require<WeaponAimLerp>();
        gunHoriz = Object.At(GunPlate).Require<WeaponAimLerp>();
        gunVert = Object.At(GunShell).Require<WeaponAimLerp>();
        (mainGunAnimator, visionNub) = (cannonVert.Get<Animator>(), cannonVert.Object);
        cannonNub = cannonVert.Object.At(Nub);
        gunNub = gunVert.Object.At(Nub);
    }

    protected override void OnFirstRun()
    {
        // Require is called for each path, so the model must carry a collider at all eight.
        tanksColliders = [.. ColliderPaths.Select(path => Object.At(path).Require<Collider>())];
        sync.colsToIgnore = tanksColliders;
        highlight = TankHighlight.Over(Object, "SpiderTank_EyeFilm", "SpiderTank_Poophole");
        // Type and sub-id are read only here; set them before the first run, as later changes pick
        // no new weapon. OnFrame skips a gun whose weapon is null.
        cannonWeapon = WeaponRegistry.staticlyGetWeaponWithTypeAndId(cannonWeaponType, cannonWeaponSubId);
        machineGunWeapon = WeaponRegistry.staticlyGetWeaponWithTypeAndId(machineGunWeaponType, machineGunWeaponSubId);
        (cannonCanFire, gunCanFire) = (true, true);
    }

    public void HearGunfire(Gunfire gunfire) => setAggroOnTarget(gunfire.Shooter);

    /// <summary>Wakes it against a target. One that is already fighting keeps to its own.</summary>
    public void setAggroOnTarget(SceneObject target)
    {
        // Only engaging refuses a new target: a tank that is merely tracking can still be turned
        // on somebody else.
        if (IsDead || behaviour.currentBehaviour == TankBehaviourState.engaging)
            return;
        setTarget(target);
        // The walk begins only after the engine's start-up wait, while setEngaging below takes
        // effect at once, so the guns may fire before the tank moves.
        movement.setTracking(target);
        setEngaging();
        highlight.ShowIfWanted();
        // Only a player is marked as hunted; LeaveTheHunt later takes the mark off with this same
        // behaviour.
        if (target.Has<PlayerMovement>())
            PlayerAggroManager.manager.OrNull()?.setMaxLogicAggroOnPlayer(behaviour);
    }

    /// <summary>
    /// Changes the target of the guns and joints but neither the state nor whom TankMovement
    /// follows.
    /// </summary>
    public void setTarget(SceneObject targ)
    {
        if (IsDead)
            return;
        targetTransform = targ;
        foreach (var joint in Joints)
            joint.setTargetTransform(targ);
    }

    /// <summary>Follows its target without firing.</summary>
    public void setTracking()
    {
        // Needs a target from setTarget first; after setChill there is none, and the call does
        // nothing.
        if (IsDead || targetTransform == null)
            return;
        behaviour.setBehaviour(TankBehaviourState.tracking);
        TrackWithJoints(true);
        movement.setTracking(targetTransform);
    }

    public void setEngaging()
    {
        if (IsDead)
            return;
        behaviour.setBehaviour(TankBehaviourState.engaging);
        TrackWithJoints(true);
        emotions.setAggro();
    }

    public void setChill()
    {
        if (IsDead)
            return;
        // Leaving tracking and engaging also stops TankMovement from steering, so its own target
        // need not be cleared.
        behaviour.setBehaviour(TankBehaviourState.chill);
        targetTransform = null;
        TrackWithJoints(false);
        emotions.setChill();
        tankAudio.shutDown();
        LeaveTheHunt();
    }

    public void setDead()
    {
        if (IsDead)
            return;
        // Set before anything else, so that whatever the steps below call back into finds the tank
        // dead and the setters return early.
        behaviour.setBehaviour(TankBehaviourState.dead);
        targetTransform = null;
        TrackWithJoints(false);
        // TankMovement and WatchPost test this flag before they give the agent a destination.
        agent.Enabled = false;
        collider.Enabled = false;
        emotions.setDead();
        tankAudio.shutDown();
        // Its wreck ends the fight: a round it fired a moment before must not fell the player who won it.
        InFlight.PutOut(owner => owner == sync.NetId);
        // Taken out of the field before it runs, so that the action cannot be invoked a second
        // time from here.
        var action = postDeadAction;
        postDeadAction = null;
        action?.Invoke();
        clearObjectiveObject.OrNull()?.setmaxLogicAsCleared(Object.Parent!);
        highlight.clearHighlightBehind();
        LeaveTheHunt();
    }

    // At once, rather than at the hunters' next muster, so that the hunt can end with it.
    void LeaveTheHunt() => PlayerAggroManager.manager.OrNull()?.removeMaxLogicAggroFromPlayer(behaviour);

    void TrackWithJoints(bool track)
    {
        foreach (var joint in Joints)
            joint.shouldTrack = track;
    }
}
