using Varno.Game.Weapons.Charging;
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

    /// <summary>None unless the weapon is charged by holding fire.</summary>
    public PowerUpWeapon? getReferenceToPowerUpScript() => Get<PowerUpWeapon>();

    public void firePressed(Vector3 direction, Vector3 target) => Get<PowerUpWeapon>()?.begunPowerUp(direction, target);

    public void fireInterrupted() => Get<PowerUpWeapon>()?.interruptPowerUp();

    public void fireReleased(FireWeaponDelegate fire) => Get<PowerUpWeapon>()?.releasedPowerUp(fire);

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
