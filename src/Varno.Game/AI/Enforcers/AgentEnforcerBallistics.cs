/*
 * Holds an enforcer's settings and the components its other methods work through, and runs its
 * life cycle. OnCreate sets the tick rates and fetches the components, so it has to come before
 * anything that uses them. ballisticsStart then readies it to fire and sets the timers. From there
 * OnUpdate looks for the target and OnFastUpdate acts on what was found. Enabling it again takes
 * up the hunt or search that its flags still record.
 */
using Varno.Game.AI.Factions;
using Varno.Game.AI.Scheduling;
using Varno.Game.Characters;
using Varno.Game.Input.Controls;
using Varno.Game.Player.Wardrobe;
using Varno.Game.Weapons;
using Varno.Game.Weapons.Relay;

namespace Varno.Game.AI.Enforcers;

/// <summary>
/// An enforcer's brain. A slow tick looks for the enemy and leaves a solution; a faster one turns that into aim, shots
/// and strikes. Only the deciding copy thinks, and the relay tells the others what came of it.
/// </summary>
public partial class AgentEnforcerBallistics : AIUpdateable, IShooter
{
    /// <summary>
    /// Metres. Look reports a target farther off than this through targetPassedOutsideOfRange.
    /// </summary>
    public const float outOfRangeThreshold = 200;

    const float TickSeconds = 0.6f;
    const float FastTickSeconds = 0.2f;
    const float EngagementRange = 70;
    const float ResumeDelay = 0.3f;
    const float HighlightDelay = 0.5f; // until it has been dressed

    /// <summary>Degrees, from edge to edge. At 0 it is blind.</summary>
    public float angleOfVision;
    /// <summary>
    /// The first ballisticsStart overwrites this with EngagementRange, so 45 or any value set
    /// earlier gives way to 70.
    /// </summary>
    public float maximumEngagementRange = 45;

    /// <summary>Metres by which its aim may be off.</summary>
    public float accuracyOffsetMax;
    /// <summary>
    /// While it hunts the player, LoseSight then keeps the last seen position up to date, and
    /// neither reaching that place nor a change of outfit makes it lose the target.
    /// </summary>
    public bool shouldAlwaysKnowPlayerPosition;
    public bool shouldDisallowIncognito;
    public Template? GrenadeTemplate;
    public Template? droneTemplate;

    /// <summary>
    /// Any one of these three makes MayThink false, which stops the slow tick's work.
    /// </summary>
    public bool isDisabled;
    public bool isSimple;
    public bool aggroDisabled;
    /// <summary>
    /// Makes IsFoe true for everyone, so a member of its own faction in the line of fire no longer
    /// spoils the shot.
    /// </summary>
    public bool ignoreFactions;

    /// <summary>Keeps the weapon up while the enemy is out of sight, as when peeking from cover.</summary>
    public bool aimingOverride;
    public bool hasWeaponOut;
    public bool hasInitialised;
    /// <summary>
    /// Look fills this from the weapon in hand when it finds it null.
    /// </summary>
    public SceneObject? firingNub;

    /// <summary>
    /// What a line of fire can meet. SightOf passes straight through a body on any other layer, so
    /// that body neither blocks a shot nor counts as seen.
    /// </summary>
    public static LayerMask enforcerFiringLayerMask =>
        WeaponLayers.WallsAndShields | Layer.Player | Layer.BodyGuard | Layer.TargetAgent;
    public static LayerMask worldColliderAndLowWallLayerMask => WeaponLayers.Walls;
    public static LayerMask worldColliderLayerMask => Layer.WorldCollider | Layer.CursorIgnoreWorldCollider;
    public static LayerMask reactionLayerMask => Layer.Agents | Layer.TargetAgent;
    /// <summary>
    /// checkIfNeedToRepositionShield finds other shields by this layer, so a shield moved off it
    /// would no longer be kept clear of.
    /// </summary>
    public static LayerMask shieldLayerMask => Layer.Water;

    /// <summary>
    /// This and the references below it are null until OnCreate has run.
    /// </summary>
    public NavAgent navAgent { get; private set; } = null!;
    public AgentEnforcerPathing pathing { get; private set; } = null!;
    public AgentEnforcerWeaponSwitch weaponSwitch { get; private set; } = null!;
    public CapsuleCollider capsule { get; private set; } = null!;
    public FactionDetails faction { get; private set; } = null!;
    public AgentEnforcerAnimationController anim { get; private set; } = null!;
    public AgentEnforcerSync sync { get; private set; } = null!;
    public WeaponInventory inventory { get; private set; } = null!;
    public SceneObject handTransform { get; private set; } = null!;
    public SceneObject throwingNub { get; private set; } = null!;

    protected Weapon Weapon => inventory.selectedWeapon;

    public override void Initialize() => ballisticsStart();

    public override void OnUpdate(float dt)
    {
        ballisticsUpdate(dt);
        base.OnUpdate(dt);
    }

    /// <summary>
    /// With the delays from OnCreate this comes about three times for each slow tick, 0.2 against
    /// 0.6 seconds.
    /// </summary>
    public override void OnFastUpdate(float dt)
    {
        if (standOffDistance > 0)
            KeepDistance();
        WatchTheView();
        Attack();
        base.OnFastUpdate(dt);
    }

    public override void InDestroy() => ballisticsDestroy();

    public virtual void ballisticsStart()
    {
        // Set on every call, while the rest runs once, since a second call would double the
        // timers.
        canFire = true;
        if (hasInitialised)
            return;
        hasInitialised = true;
        maximumEngagementRange = EngagementRange;
        // Raises shieldCheckFlag after 1 second and then every 3. The next check for a crowding
        // shield uses the flag up, so a bearer looks at most once an interval.
        Every(FirstShieldCheck, ShieldCheckInterval, periodicallyAllowNewShieldCheck);
        After(HighlightDelay, ShowThroughWalls);
    }

    void ShowThroughWalls()
    {
        // ballisticsStart schedules this once, so it goes by the setting as it stands at that
        // moment.
        if (!GameControls.controls.behindHighlightsShown || SkinRegistry.registry.OrNull() is not { } skins)
            return;
        // Clothing comes first; the suit is coloured only when there is none, and with neither
        // nothing happens.
        if (pathing.clothing != null)
            pathing.clothing.setHighlightBehindWithColor(
                skins.enemyBehindObjectColor,
                skins.enemyBehindObjectColorWeakness
            );
        else
            pathing
                .enforcerSuit.OrNull()
                ?.setHighlightBehindWithColor(skins.enemyBehindObjectColor, skins.enemyBehindObjectColorWeakness);
    }

    public virtual void ballisticsDestroy()
    {
        // hasInitialised stays set, so a later ballisticsStart would not bring the timers back.
        StopRoutines();
        CancelTimers();
    }

    /// <summary>Whether a point is within its field of view, whatever stands between.</summary>
    public bool IsFacing(Vector3 point) => Vector3.Angle(Object.Forward, point - Position) < angleOfVision / 2;

    protected override void OnCreate()
    {
        (updateDelay, hasFastUpdate, fastUpdateDelay) = (TickSeconds, true, FastTickSeconds);
        // The sync component sits on the parent, so the enforcer must have one; the components
        // below are on its own object.
        sync = Object.Parent!.Require<AgentEnforcerSync>();
        navAgent = Require<NavAgent>();
        pathing = Require<AgentEnforcerPathing>();
        weaponSwitch = Require<AgentEnforcerWeaponSwitch>();
        capsule = Require<CapsuleCollider>();
        faction = Require<FactionDetails>();
        anim = Require<AgentEnforcerAnimationController>();
        inventory = Require<WeaponInventory>();
        handTransform = EnforcerBones.Hand(Object);
        throwingNub = EnforcerBones.ThrowingNub(Object);
    }

    protected override void OnEnable() => Run(Resume());

    protected override void OnDisable() => Get<EmotionalController>()?.setChill();

    IEnumerator Resume()
    {
        yield return Wait.Seconds(ResumeDelay);
        if (isHunting && target != null)
            setHunting(target);
        // Read after setHunting has run, so the flag counts as that call leaves it.
        if (isSearching)
            setSearching();
    }

    /// <summary>
    /// Height counts too, so a target on another floor is farther off than it looks on a map.
    /// </summary>
    float DistanceTo(Vector3 point) => Vector3.Distance(Position, point);
}
