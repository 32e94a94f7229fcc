using Varno.Content.Characters;
using Varno.Content.Weapons;
using Varno.Game.Input.Controls;
using Varno.Game.Player.Belt;
using Varno.Game.Weapons;

namespace Varno.Dev.Playing;

public sealed partial class Playtest
{
    public PlayerWeaponInventory Belt => Player.Require<PlayerWeaponInventory>();

    /// <summary>Puts a weapon on the belt with so much more ammunition, and makes it the one drawn next.</summary>
    public Playtest Arm(string weaponName, int ammo = 100)
    {
        var weapon = Arsenal.Named(weaponName);
        Belt.addWeaponToBelt(weapon, shouldSave: false);
        Belt.addAmmoForWeaponType(ammo, weapon.weaponClass);
        Belt.TrySelect(weapon);
        Belt.weaponSwitch.changeToWeaponType(weapon.weaponClass);
        return RunUntil(() => !Belt.weaponSwitch.midSheath);
    }

    /// <summary>Puts so many more grenades on the belt, and selects their kind.</summary>
    public Playtest ArmGrenade(int id, int count = 5)
    {
        var grenade = GrenadeRegistry.registry.getGrenadeWithId(id)!;
        Belt.addGrenadeToInventory(grenade, shouldSave: false);
        Belt.addAmmoForWeaponType(count, WeaponType.grenade);
        Belt.setSelectedGrenadeIndex(Belt.ownedGrenades.IndexOf(grenade));
        Belt.weaponSwitch.changeGrenade();
        return this;
    }

    /// <summary>Holds and releases the grenade button of the device in use.</summary>
    public Playtest Throw(float seconds = 0.15f) =>
        GameControls.controls.UsesMouse
            ? Hold(Key.Mouse2).Run(seconds).Release(Key.Mouse2).RunFrames(2)
            : Hold(PadGrenade).Run(seconds).Release(PadGrenade).RunFrames(2);

    /// <summary>
    /// Holds the grenade button with the mouse kept over a point of the ground, as a player watching the arc does while
    /// the view glides after a run or a turn, and lets go.
    /// </summary>
    public Playtest Lob(Vector3 point, float seconds = 0.15f)
    {
        Hold(Key.Mouse2);
        for (int frame = 0; frame < seconds * Clock.FramesPerSecond; frame++)
            PointAt(point);
        return Release(Key.Mouse2).RunFrames(2);
    }

    static PadButton PadGrenade => GameControls.controls.aimAndGrenadeSwapped ? PadButton.LeftTrigger : PadButton.Down;
}
