using Varno.Game.Player.Attack;
using Varno.Game.Weapons;
using Varno.Game.Weapons.Pools;

namespace Varno.Game.Player.Belt;

// What is in the hand, on every copy of the player.
public sealed partial class PlayerWeaponSwitch
{
    public SceneObject handTransform = null!;

    /// <summary>The trigger by which bystanders notice a drawn weapon.</summary>
    public SphereCollider passivePanicBubble = null!;

    /// <summary>None while the hand is empty.</summary>
    public WeaponObject? currentWeaponObject { get; private set; }

    bool HoldsAnimatedWeapon => currentWeaponObject != null && currentWeaponObject.weaponUsed.shouldUseAnimator;

    /// <summary>Puts the belt's weapon of a class into the hand of every copy.</summary>
    public void changeToWeapon(WeaponType newWeapon)
    {
        if (inventory.getHolsterSlotForType(newWeapon)?.current is not { } weapon)
            return;
        sync.changeToWeapon(weapon.weaponClass, weapon.weaponSubId);
        Sights.ResetReload(weapon.rateOfFire);
        ballistics.setCanFireManually();
    }

    /// <summary>Ignores a weapon that the table lacks.</summary>
    public void switchToWeaponTypeAndId(WeaponType type, float subId)
    {
        if (WeaponRegistry.registry.getWeaponWithTypeAndId(type, subId) is not { } weapon)
            return;
        EmptyHand();
        inventory.setSelectedWeaponType(type);
        // A remote copy's belt does not know what its player owns.
        inventory.selectedWeapon = weapon;
        passivePanicBubble.Enabled = weapon.passivePanicRadius != 0;
        if (passivePanicBubble.Enabled)
            passivePanicBubble.Radius = weapon.passivePanicRadius;
        if (weapon.weaponTemplate != null)
            TakeInHand(weapon);
        animController.setWeaponSelectedFloat((float)type);
        animController.setWeaponSubIdFloat(subId);
        animController.setDrawWeapon();
    }

    public void activateWeapon(bool activate)
    {
        if (HoldsAnimatedWeapon)
            currentWeaponObject!.anim.OrNull()?.SetTrigger(activate ? "activate" : "deactivate");
    }

    /// <summary>Tells a player who has just joined.</summary>
    public void sendInitialValues()
    {
        if (currentWeaponObject != null)
            sync.AnnounceWeapon(currentWeaponObject.weaponUsed);
    }

    void SetHeldWeaponActive(bool active)
    {
        if (HoldsAnimatedWeapon)
            sync.SetWeaponActivated(active);
    }

    void EmptyHand()
    {
        if (currentWeaponObject == null)
            return;
        ballistics.CeaseFire();
        currentWeaponObject.hideWeapon();
        currentWeaponObject = null;
    }

    void TakeInHand(Weapon weapon)
    {
        currentWeaponObject = ProjectilesInSceneController.controller.weaponObjectForWeaponInHandTransform(
            weapon,
            handTransform
        );
        inventory.PaintHeldWeapon();
        inventory.audioSource.PlayOnce(weapon.weaponDrawSound);
    }
}
