using Varno.Game.Weapons.Pools;

namespace Varno.Game.Weapons;

/// <summary>Fires the weapon whose charge has just been released.</summary>
public delegate void FireWeaponDelegate();

/// <summary>A weapon's model, lent by the pools to a character's hand.</summary>
public sealed class WeaponObject : Behaviour
{
    /// <summary>The part that takes the player's weapon skin.</summary>
    public MeshRenderer? skin;
    public LineRenderer? beamLine;
    public Animator? anim;

    public Weapon weaponUsed { get; set; } = null!;

    /// <summary>Where it waits while nobody holds it.</summary>
    public SceneObject? originalParent { get; set; }

    /// <summary>The muzzle, where shots start.</summary>
    public SceneObject firingNub { get; private set; } = null!;

    // TODO(PowerUpWeapon): getReferenceToPowerUpScript(), which finds the component beside this one once and sets its
    // weaponObject; and firePressed(direction, target), fireInterrupted() and fireReleased(FireWeaponDelegate), which
    // pass on to its begunPowerUp, interruptPowerUp and releasedPowerUp and do nothing without it.

    /// <summary>Puts it away and gives it back to the pool.</summary>
    public void hideWeapon()
    {
        Object.SetActive(false);
        if (originalParent != null)
            Object.SetParent(originalParent, keepWorldPose: false);
        ProjectilesInSceneController.controller.OrNull()?.setWeaponObjectAvailableForWeapon(weaponUsed, this);
    }

    protected override void OnCreate()
    {
        if (anim == null)
            anim = Get<Animator>();
        firingNub = Object.At(nameof(firingNub));
    }
}
