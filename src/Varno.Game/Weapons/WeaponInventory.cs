namespace Varno.Game.Weapons;

/// <summary>The weapons that a character may carry, and the one in use.</summary>
public class WeaponInventory : Behaviour
{
    /// <summary>Set it before the first run. Names that the table lacks are skipped.</summary>
    public string[] possibleWeaponNames = [];
    public bool isShieldAgent;
    public bool shouldStartWithWeaponOut;

    public readonly List<Weapon> availableWeapons = [];
    public float selectedSubId;

    /// <summary>The class of the default pick, as the animator takes it.</summary>
    public float selectedWeaponId;
    public bool hasInit;

    /// <summary>Set from <see cref="init"/> on.</summary>
    public Weapon selectedWeapon { get; set; } = null!;

    public void init()
    {
        foreach (string name in possibleWeaponNames)
            if (WeaponRegistry.registry.getWeaponWithName(name) is { } weapon)
                availableWeapons.Add(weapon);
        setDefaultSelectedWeapon();
        hasInit = true;
    }

    /// <summary>Picks one of the available weapons at random; with none, the character goes unarmed.</summary>
    public virtual void setDefaultSelectedWeapon()
    {
        selectedWeapon =
            availableWeapons.Count > 0
                ? Rng.Pick(availableWeapons)
                : WeaponRegistry.registry.getWeaponWithTypeAndId(WeaponType.unarmed, 0)!;
        selectedSubId = selectedWeapon.weaponSubId;
        selectedWeaponId = (float)selectedWeapon.weaponClass;
    }

    public void setSelectedWeapon(Weapon weapon) => selectedWeapon = weapon;

    /// <summary>Gives up to so many grenades to a bursting cluster, and says how many. Agents have none to spare.</summary>
    public virtual int SpendSpareGrenades(int wanted) => 0;

    protected override void OnFirstRun()
    {
        if (!hasInit)
            init();
    }
}
