/*
 * Runs an enforcer's weapon changes in timed steps. BeginChange lowers the old weapon and starts a
 * timer, FinishChange hands the wanted number to the relay, and changeToWeapon swaps the model and
 * starts a second timer that ends in BecomeReady. The state is split: wantedWeapon tells where the
 * change is heading, currentWeaponObject what is in the hand, and ballistics.hasWeaponOut whether
 * the draw is over. Models come from ProjectilesInSceneController and go back through ReturnModel.
 */
using Varno.Game.Player.Movement;
using Varno.Game.Session;
using Varno.Game.Weapons;
using Varno.Game.Weapons.Pools;

namespace Varno.Game.AI.Enforcers;

/// <summary>Draws, holsters and changes the weapon in an enforcer's hand. Of two changes that overlap, the later counts.</summary>
public sealed class AgentEnforcerWeaponSwitch : Behaviour
{
    public const string ShieldName = "shieldFlat";
    public const string SecondaryName = "enforcerPistol";

    const float SecondarySpeed = 6; // metres a second
    const float ReachSeconds = 0.3f;
    const float ReadySeconds = 0.5f;

    public bool weaponOut;

    WeaponInventory inventory = null!;
    PlayerAnimationController animScript = null!;
    AgentEnforcerBallistics ballistics = null!;
    AgentEnforcerSync sync = null!;
    SceneObject handTransform = null!;
    /// <summary>
    /// 0 stands for an empty hand. It is set as a change begins, so IsDrawnOrDrawing runs ahead of
    /// the model in the hand.
    /// </summary>
    int wantedWeapon;

    public WeaponObject? currentWeaponObject { get; private set; }

    /// <summary>Whether it will be holding a weapon once any change under way is over.</summary>
    public bool IsDrawnOrDrawing => wantedWeapon != 0;

    Weapon? Selected => inventory.selectedWeapon;

    /// <summary>
    /// With nothing selected the pistol's class is sent, but no pistol appears: changeToWeapon
    /// takes its weapon from the inventory and ends up unarmed.
    /// </summary>
    public void pullOutWeapon() => BeginChange((int)(Selected?.weaponClass ?? WeaponType.pistol));

    public void putAwayWeapon() => BeginChange(0);

    /// <summary>Only the relay calls it. Any number but 0 draws the inventory's selected weapon.</summary>
    public void changeToWeapon(int newWeapon)
    {
        // The old model goes back first, because currentWeaponObject is overwritten below and the
        // early return must leave the hand empty.
        ReturnModel();
        if (newWeapon != 0 && Selected == null)
            Log.Warning($"{Object.Path} has no weapon to draw");
        var weapon = newWeapon != 0 ? Selected : null;
        weaponOut = weapon != null;
        // A draw that found no weapon falls back to 0 here, so that IsDrawnOrDrawing does not go
        // on promising one.
        wantedWeapon = weaponOut ? newWeapon : 0;
        animScript.setWeaponSelectedFloat((float)(weapon?.weaponClass ?? WeaponType.unarmed));
        animScript.setWeaponSubIdFloat(weapon?.weaponSubId ?? 0);
        animScript.setDrawWeapon();
        if (weapon == null || weapon.weaponTemplate == null)
            return;
        currentWeaponObject = ProjectilesInSceneController.controller.weaponObjectForWeaponInHandTransform(
            weapon,
            handTransform
        );
        ballistics.firingNub = currentWeaponObject.firingNub;
        if (weapon.weaponDrawSound != null)
            Get<Speaker>()?.PlayOnce(weapon.weaponDrawSound);
        // The weapon is in the hand from now on, but hasWeaponOut stays as it was until this timer
        // runs out.
        After(ReadySeconds, BecomeReady);
    }

    public void tryDeactivateWeapon() => TriggerModel("deactivate");

    public void switchToWeaponWithName(string weaponName)
    {
        // The selection must come before the draw, since pullOutWeapon reads the class of the
        // selected weapon.
        inventory.setSelectedWeapon(WeaponRegistry.registry.getWeaponWithName(weaponName)!);
        pullOutWeapon();
    }

    /// <summary>Drops the shield for a pistol.</summary>
    public void switchToSecondary()
    {
        inventory.isShieldAgent = false;
        switchToWeaponWithName(SecondaryName);
        Get<AgentEnforcerPathing>()?.DroppedShield(SecondarySpeed);
    }

    /// <summary>Switches the streak of the blade in hand, if it has one.</summary>
    public void ShowTrail(bool shown)
    {
        if (currentWeaponObject.OrNull()?.Object.Find("Weapon_Trail")?.Get<TrailRenderer>() is { } trail)
            trail.Enabled = shown;
    }

    protected override void OnCreate()
    {
        sync = Object.Parent!.Require<AgentEnforcerSync>();
        handTransform = EnforcerBones.Hand(Object);
        animScript = Require<PlayerAnimationController>();
        ballistics = Require<AgentEnforcerBallistics>();
        inventory = Require<WeaponInventory>();
    }

    protected override void OnFirstRun()
    {
        if (!inventory.shouldStartWithWeaponOut)
            return;
        if (!inventory.hasInit)
            inventory.init();
        pullOutWeapon();
    }

    protected override void OnDestroy()
    {
        // The model is handed back only while the scene goes on and its controller still exists.
        if (!GameShortcuts.quittingScene && ProjectilesInSceneController.controller != null)
            ReturnModel();
    }

    // Timers rather than routines, so that an enforcer switched off halfway does not come back empty-handed.
    void BeginChange(int newWeapon)
    {
        wantedWeapon = newWeapon;
        ballistics.hasWeaponOut = false;
        animScript.setSheathWeapon();
        tryDeactivateWeapon();
        // This drops a pending FinishChange or BecomeReady of an earlier change. If one change
        // begins at 0 s and another at 0.2 s, the first does not finish at 0.3 s, and the second
        // finishes at 0.5 s.
        CancelTimers();
        After(ReachSeconds, FinishChange);
    }

    void FinishChange() => sync.SetChangeToWeapon(wantedWeapon);

    void BecomeReady()
    {
        // A weapon returned during the wait leaves nothing to make ready.
        if (currentWeaponObject == null)
            return;
        ballistics.hasWeaponOut = true;
        TriggerModel("activate");
        if (currentWeaponObject.weaponUsed.weaponName != ShieldName)
            return;
        inventory.isShieldAgent = true;
        if (TryGet(out AgentEnforcerPathing? pathing) && !pathing.IsDown)
            pathing.RaisedShield(currentWeaponObject.Object.Find("CoverZone"));
    }

    void TriggerModel(string trigger)
    {
        if (currentWeaponObject != null && currentWeaponObject.weaponUsed.shouldUseAnimator)
            currentWeaponObject.anim.OrNull()?.SetTrigger(trigger);
    }

    void ReturnModel()
    {
        if (currentWeaponObject == null)
            return;
        // The trail is found through currentWeaponObject, so it must be switched off before that
        // is cleared.
        ShowTrail(false);
        currentWeaponObject.hideWeapon();
        currentWeaponObject = null;
        ballistics.firingNub = null;
    }
}
