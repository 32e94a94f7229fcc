/*
 * Fits a player's armature with what it needs to carry, switch, fire and throw weapons and to hold
 * money. Two child templates are added first, one for the panic bubble and one for the belt's
 * speaker and throwing arc, and then the components that work with them. The components share
 * those parts by reference: the inventory plays through the belt's speaker, the ballistics draw on
 * the arc, and the weapon switch holds the bubble.
 */
using Varno.Content.Input;
using Varno.Content.Screens.Kit;
using Varno.Content.Sounds;
using Varno.Content.Weapons;
using Varno.Game.Player.Attack;
using Varno.Game.Player.Belt;
using Varno.Game.Player.Purse;

namespace Varno.Content.Combat;

/// <summary>The player's belt, trigger finger and purse.</summary>
public static class PlayerWeapons
{
    /// <summary>For the player's "Armature".</summary>
    public static Template WithBelt(this Template armature)
    {
        // The bubble starts disabled, and the same collider is handed to PlayerWeaponSwitch below
        // as passivePanicBubble, so that component has the means to turn it on.
        var bubble = new SphereCollider
        {
            IsTrigger = true,
            Enabled = false,
            Center = Vector3.Up,
        };
        var arc = AimCursors.ThrowArc();
        var speaker = Speakers.InWorld();
        // The armature must already contain "R_Hand", "Head" and "throwingNub" somewhere below it:
        // they are looked up by name here, and the null check is waived.
        return armature
            // Its own body keeps what it touches from counting as touched by the player.
            .Child(new Template("PlayerPassivePanicBubble").With(new Body { IsKinematic = true }, bubble))
            .Child(new Template("Belt").With(speaker, arc))
            .With(
                new PlayerWeaponInventory
                {
                    possibleWeaponNames = ["unarmed"],
                    audioSource = speaker,
                    emptyAmmo = CombatSounds.DryFire,
                    sheathSword = CombatSounds.Sheath,
                    holsterGun = CombatSounds.Holster,
                    ammoCollect = CombatSounds.Collect,
                    ammoPickupPopupTemplate = PickupPopups.Ammo(),
                    weaponPickupPopupTemplate = PickupPopups.NewWeapon(),
                    grenadePickupPopupTemplate = PickupPopups.NewGrenade(),
                },
                new PlayerWeaponSwitch { handTransform = armature.FindDeep("R_Hand")!, passivePanicBubble = bubble },
                new PlayerBallistics
                {
                    headNub = armature.FindDeep("Head")!,
                    throwingNub = armature.FindDeep("throwingNub")!,
                    grenadeTrajectory = arc,
                    InstaFragTemplate = Ordnance.InstaFrag,
                    swingSound = CombatSounds.Swing,
                    throwSound = CombatSounds.Throw,
                },
                new PlayerPurse { moneyPickupPopUpTemplate = PickupPopups.Money() }
            );
    }
}
