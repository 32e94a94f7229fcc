using Varno.Game.World;

namespace Varno.Game.Weapons;

/// <summary>The level's weapon table, in order of class and sub id. Of two rows with one key, the later wins.</summary>
public sealed class WeaponRegistry : Behaviour
{
    /// <summary>The object that carries the registries in every level.</summary>
    public const string ObjectName = "MasterOverLordSphere";

    public Weapon[] weaponArray = [];

    /// <summary>There is one in every level.</summary>
    public static WeaponRegistry registry
    {
        get => LocalWeapons.Current.weapons!;
        private set => LocalWeapons.Current.weapons = value;
    }

    /// <summary>Found even before its creation step has run.</summary>
    static WeaponRegistry? InScene => Stage.Find(ObjectName)?.Get<WeaponRegistry>();

    public static Weapon? staticlyGetWeaponWithName(string weaponName) =>
        InScene.OrNull()?.getWeaponWithName(weaponName);

    public static Weapon? staticlyGetWeaponWithTypeAndId(WeaponType type, float id) =>
        InScene.OrNull()?.getWeaponWithTypeAndId(type, id);

    public static Weapon[] getWeaponArrayStaticly() => (registry.OrNull() ?? InScene).OrNull()?.weaponArray ?? [];

    public static Weapon[] getWeaponArrayStaticlyForDLC(DLCCode code) => OfPack(getWeaponArrayStaticly(), code);

    public Weapon? getWeaponWithName(string weaponName) =>
        Array.FindLast(weaponArray, weapon => weapon.weaponName == weaponName);

    public Weapon? getWeaponWithTypeAndId(WeaponType type, float id) =>
        Array.FindLast(weaponArray, weapon => weapon.weaponClass == type && weapon.weaponSubId == id);

    public Weapon[] weaponArrayForDLC(DLCCode code) => OfPack(weaponArray, code);

    protected override void OnCreate() => registry = this;

    protected override void OnEnable() => Array.Sort(weaponArray);

    protected override void OnDestroy()
    {
        if (ReferenceEquals(registry, this))
            registry = null!;
    }

    static Weapon[] OfPack(Weapon[] weapons, DLCCode code) =>
        Array.FindAll(weapons, weapon => weapon.startingDLC == code);
}
