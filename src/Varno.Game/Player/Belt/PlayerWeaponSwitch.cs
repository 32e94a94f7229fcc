/*
 * Runs the timed change of the weapon in the player's hand and fires the HUD triggers that go with
 * it. Requests come in through changeToWeaponType, holsterToggle and makeSureWeaponIsPutAway,
 * which queue waitBeforeChangingToWeapon. Half way through, that sequence sets weaponHolstered on
 * the inventory and calls changeToWeapon, which sends the belt's weapon through PlayerSync. The
 * inventory keeps the chosen class in holsteredWeaponType even while the hand is empty, so that a
 * later draw can bring it back.
 */
using Varno.Game.Input;
using Varno.Game.Platform.Pads;
using Varno.Game.Player;
using Varno.Game.Player.Attack;
using Varno.Game.Player.Movement;
using Varno.Game.Player.Relay;
using Varno.Game.Session;
using Varno.Game.Session.Pause;
using Varno.Game.Weapons;

namespace Varno.Game.Player.Belt;

/// <summary>Draws, holsters and changes the weapon in the player's hand.</summary>
public sealed partial class PlayerWeaponSwitch : Behaviour
{
    /// <summary>The hand's way to the hip, and again its way back.</summary>
    static readonly Wait HalfSheath = Wait.Seconds(0.2f);

    public static PlayerWeaponSwitch? current
    {
        get => LocalPlayer.Current.weaponSwitch;
        private set => LocalPlayer.Current.weaponSwitch = value;
    }

    /// <summary>Put the weapon away again once the running sequence has ended.</summary>
    public bool shouldReverseToSheath;

    PlayerWeaponInventory inventory = null!;
    PlayerBallistics ballistics = null!;
    PlayerMovement movement = null!;
    PlayerAnimationController animController = null!;
    PlayerSync sync = null!;
    /// <summary>
    /// Tickets handed out, and below it sequences finished. The two are equal only while no
    /// sequence runs or waits.
    /// </summary>
    int sequencesAsked;
    int sequencesDone;

    /// <summary>A sheath-and-draw sequence is running.</summary>
    public bool midSheath { get; private set; }

    /// <summary>Selects a class on the belt. It only reaches the hand at once if a weapon is out.</summary>
    public void changeToWeaponType(WeaponType type)
    {
        if (inventory.getHolsterSlotForType(type)?.current is not { } weapon)
            return;
        foreach (var panel in inventory.weaponButtons)
            panel.anim.SetTrigger("weaponChange");
        // Waits its own 0.2 seconds outside the tickets, so the HUD can show the new weapon before
        // queued sequences bring it to the hand.
        Run(waitBeforeChangingValues(weapon));
        // weaponHolstered flips only half way through a sequence, so early in a draw it is still
        // true. Testing midSheath as well lets a choice made then join the queue instead of
        // stopping at the belt.
        if (!inventory.weaponHolstered || midSheath)
            Run(waitBeforeChangingToWeapon(type, holstered: false));
        inventory.switchHolsteredWeaponTo(type);
    }

    public void changeGrenade()
    {
        foreach (var panel in inventory.grenadeButtons)
            panel.anim.SetTrigger("grenadeChange");
    }

    public void holsterToggle()
    {
        if (inventory.weaponHolstered)
            Run(waitBeforeChangingToWeapon(inventory.holsteredWeaponType, holstered: false));
        else
            makeSureWeaponIsPutAway();
    }

    public void makeSureWeaponIsPutAway()
    {
        if (inventory.weaponHolstered)
            return;
        Sights.Lower();
        // Leaves holsteredWeaponType alone, so the next holsterToggle draws the same class again.
        Run(waitBeforeChangingToWeapon(WeaponType.unarmed, holstered: true));
    }

    /// <summary>A match begins empty-handed.</summary>
    public void initialiseForMP()
    {
        Sights.ShowEmptyHanded(true);
        foreach (var panel in inventory.weaponButtons)
            panel.anim.SetFloat("ammoType", (float)AmmoType.infinite);
    }

    protected override void OnCreate()
    {
        sync = Object.Parent!.Require<PlayerSync>();
        inventory = Require<PlayerWeaponInventory>();
        ballistics = Require<PlayerBallistics>();
        movement = Require<PlayerMovement>();
        animController = Require<PlayerAnimationController>();
    }

    protected override void OnFirstRun()
    {
        if (sync.isLocal())
            current = this;
    }

    protected override void OnFrame()
    {
        if (!PlayState.PlayerMayAct || !sync.isLocal() || movement.isRagdolling)
            return;
        // The class's enum value is the offset from Digit1, so reordering WeaponType moves the
        // keys. Classes missing from the belt need no check here, as changeToWeaponType ignores
        // them.
        for (var type = WeaponType.unarmed; type <= WeaponType.special; type++)
            if (PL_InputManager.Instance!.KeyboardHasJustBeenPressed(Key.Digit1 + (int)type))
                changeToWeaponType(type);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this))
            current = null;
    }

    IEnumerator waitBeforeChangingValues(Weapon weaponFromBelt)
    {
        yield return HalfSheath;
        foreach (var panel in inventory.weaponButtons)
            panel.Show(weaponFromBelt);
        inventory.initWeaponUI();
    }

    IEnumerator waitBeforeChangingToWeapon(WeaponType newWeapon, bool holstered)
    {
        // A ticket keeps the sequences in the order they were asked for, so that the last choice ends in the hand.
        int ticket = sequencesAsked++;
        while (ticket != sequencesDone)
            yield return null;
        midSheath = true;
        animController.setSheathWeapon();
        SetHeldWeaponActive(false);
        yield return HalfSheath;
        inventory.weaponHolstered = holstered;
        changeToWeapon(newWeapon);
        yield return HalfSheath;
        // Later tickets wait for this count, so a sequence has to get here before the next can
        // start. With 2 asked and 1 done, midSheath stays true for the one still waiting.
        sequencesDone++;
        midSheath = sequencesDone != sequencesAsked;
        SetHeldWeaponActive(true);
        // Takes a new ticket, so it lines up behind any sequence already waiting.
        if (shouldReverseToSheath)
            Run(waitBeforeChangingToWeapon(WeaponType.unarmed, holstered: true));
        shouldReverseToSheath = false;
    }
}
