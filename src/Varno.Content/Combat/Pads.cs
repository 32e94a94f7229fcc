/*
 * Builds pads that hand out weapons, grenades or ammunition and refill after a set time. Weapon()
 * and Grenade() share Offering(), while Ammo() sets up its own component; all of them stand on one
 * plinth mesh whose glowing ring takes its colour from the material. The spawned items come from
 * PadItems, passed as shared templates. ForMatch() converts a finished pad for network play, and
 * Armoury() lays out a full set in rows.
 */
using Varno.Content.City;
using Varno.Content.Kit;
using Varno.Content.Screens.Kit;
using Varno.Content.Weapons;
using Varno.Game.Weapons;
using Varno.Game.Weapons.Pads;

namespace Varno.Content.Combat;

/// <summary>Weapon and ammunition pads, for any level to place. A pad's origin is on the ground.</summary>
public static class Pads
{
    const float RefillSeconds = 30;

    /// <summary>The radius of the plinth's foot, metres.</summary>
    public const float PlinthRadius = 1.05f;

    /// <summary>What a box or a weapon comes with, by <see cref="WeaponType"/>.</summary>
    static readonly int[] UsualAmmo = [0, 0, 30, 90, 12, 6, 4];

    /// <summary>
    /// The discs are stacked, each narrower and slightly higher than the last (0.12, 0.13, 0.15).
    /// What shows of the glowing one is a ring from radius 0.7 to 0.84.
    /// </summary>
    static readonly Mesh Plinth = new MeshBuilder()
        .Paint(Theme.Slate)
        .Cylinder(Vector3.Zero, PlinthRadius, 0.12f, sides: 16, topRadius: 0.95f)
        .Slot(0, glows: true)
        .Cylinder(Vector3.Zero, 0.84f, 0.13f, sides: 16)
        .Paint(Theme.Navy)
        .Cylinder(Vector3.Zero, 0.7f, 0.15f, sides: 16)
        .Build("Plinth");

    /// <summary>
    /// Indexed by WeaponType, so WeaponClasses.Colors must follow the order of that enum. Ammo pads
    /// use an entry for the plinth and hand the whole array to the spawner for its boxes.
    /// </summary>
    static readonly Material[] ClassLooks =
    [
        .. WeaponClasses.Colors.Select(color => new Material { Palette = [color] }),
    ];
    static readonly Material WeaponPlinth = new() { Palette = [Theme.Teal] };

    /// <summary>
    /// Leaving out the ammo gives the class's usual amount. An explicit 0 stays 0, since only null
    /// falls back.
    /// </summary>
    public static Template Weapon(string weaponName, int? ammo = null, float refill = RefillSeconds)
    {
        var weapon = Arsenal.Named(weaponName);
        return Offering($"WeaponPad_{weaponName}", weapon.weaponClass, weapon.weaponSubId, ammo, refill);
    }

    public static Template Grenade(int id, int? ammo = null, float refill = RefillSeconds) =>
        Offering($"GrenadePad_{id}", WeaponType.grenade, id, ammo, refill);

    public static Template Ammo(WeaponType type, int? amount = null, float refill = RefillSeconds) =>
        new Template($"AmmoPad_{type}")
            .Model(Plinth, ClassLooks[(int)type])
            .With(
                new AmmoSpawnPad
                {
                    weaponTypeToSpawn = type,
                    ammoAmountToSpawn = amount ?? UsualAmmo[(int)type],
                    timeToSpawn = refill,
                    ammoBoxTemplate = Assets.Shared(PadItems.AmmoBox),
                    boxMaterials = ClassLooks,
                }
            );

    /// <summary>The plinth alone, for a pad of another kind.</summary>
    public static Template Bare(string name, Color light) =>
        new Template(name).Model(Plinth, new Material { Palette = [light] });

    /// <summary>Makes a weapon or ammunition pad one that the server of a match runs.</summary>
    public static Template ForMatch(this Template pad)
    {
        // The flag marks a pad that is already converted, so a second call returns it unchanged
        // and doesn't add a second identity and tracker. The pad is altered in place, and must
        // have a SpawnPad, which Bare() doesn't give it.
        if (pad.Require<SpawnPad>().isMultiplayer)
            return pad;
        pad.Require<SpawnPad>().isMultiplayer = true;
        // Grenade pads take the first branch too, as Offering() gives them a WeaponSpawnPad.
        return pad.Has<WeaponSpawnPad>()
            ? pad.Tagged(Tag.WeaponSpawnPad).With(new NetIdentity(), new WeaponSpawnPadTracker())
            : pad.Tagged(Tag.AmmoSpawnPad).With(new NetIdentity(), new AmmoSpawnPadTracker());
    }

    /// <summary>A pad for every weapon and grenade and for every kind of ammunition: a row along x for each class.</summary>
    public static Template Armoury(float spacing = 4)
    {
        const float Refill = 3;
        var armoury = new Template("Armoury");
        // The + 1 keeps column 0 free for the ammunition pad of the row.
        foreach (var weapon in Arsenal.Weapons.Where(weapon => weapon.weaponClass != WeaponType.unarmed))
            Place(Weapon(weapon.weaponName, refill: Refill), weapon.weaponClass, weapon.weaponSubId + 1);
        foreach (var grenade in Ordnance.Grenades)
            Place(Grenade(grenade.id, refill: Refill), WeaponType.grenade, grenade.id + 1);
        // Walks the enum by value, so UsualAmmo and ClassLooks need an entry for each value from
        // pistol to grenade.
        for (var type = WeaponType.pistol; type <= WeaponType.grenade; type++)
            Place(Ammo(type, refill: Refill), type, 0);
        return armoury;

        // With a spacing of 4, a weapon of sub-id 2 in the class of value 3 lands at x = 3 * 4 =
        // 12 and z = (3 - 1) * 4 = 8.
        void Place(Template pad, WeaponType row, float column) =>
            armoury.Child(pad.At(column * spacing, 0, ((int)row - 1) * spacing));
    }

    /// <summary>
    /// Both item templates are supplied whatever the type, and the type and id tell the spawner
    /// what to offer.
    /// </summary>
    static Template Offering(string name, WeaponType type, float id, int? ammo, float refill) =>
        new Template(name)
            .Model(Plinth, WeaponPlinth)
            .With(
                new WeaponSpawnPad
                {
                    weaponType = type,
                    weaponId = id,
                    ammoToStart = ammo ?? UsualAmmo[(int)type],
                    timeToSpawn = refill,
                    weaponSpawnTemplate = Assets.Shared(PadItems.Weapon),
                    grenadeSpawnTemplate = Assets.Shared(PadItems.Grenade),
                }
            );
}
