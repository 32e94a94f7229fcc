using Varno.Game.Input;
using Varno.Game.Platform.Customisation;
using Varno.Game.Player;
using Varno.Game.Player.Attack;
using Varno.Game.Player.Relay;
using Varno.Game.Session;
using Varno.Game.Weapons;
using Varno.Game.World;

namespace Varno.Game.Player.Belt;

/// <summary>
/// The player's belt: the weapons, grenades, weapon skins and ammunition owned, and which of them are selected. It
/// first runs after its siblings, because restoring it also sets the juice and changes the weapon.
/// </summary>
[ExecutionOrder(10)]
public sealed partial class PlayerWeaponInventory : WeaponInventory, IBeltAtTheControls
{
    const int DefaultGrenadeId = 0;

    public static PlayerWeaponInventory? current
    {
        get => LocalPlayer.Current.weapons;
        private set => LocalPlayer.Current.weapons = value;
    }

    /// <summary>One for each class owned, in the order they were found.</summary>
    public readonly List<WeaponHolsterSlot> holsterSlots = [];
    public readonly List<Grenade> ownedGrenades = [];
    public Grenade selectedGrenade { get; private set; } = null!;
    public int selectedGrenadeIndex { get; private set; }
    public bool weaponHolstered;

    /// <summary>The class in the hand: unarmed while holstered.</summary>
    public WeaponType selectedWeaponType;

    /// <summary>The class that the next draw brings out.</summary>
    public WeaponType holsteredWeaponType;

    // What the controls ask of the belt, so that they need not know the weapons.
    /// <summary>
    /// The last weapon found or bought while it was not the one chosen. It waits on the wheel until something is chosen
    /// there, since until then aiming brings out the old one, or nothing.
    /// </summary>
    public Weapon? waitingOnWheel { get; private set; }

    public bool HoldsNothing => selectedWeaponType == WeaponType.unarmed;
    public bool HoldsAGun => selectedWeaponType is not (WeaponType.unarmed or WeaponType.melee);
    public bool HasAWeaponToDraw => holsteredWeaponType != WeaponType.unarmed;
    public bool WeaponIgnoresWalls => selectedWeapon.shouldIgnoreCollisionLines;

    bool IBeltAtTheControls.IsHolstered => weaponHolstered;
    public Sound sheathSword = null!;
    public Sound holsterGun = null!;
    public Speaker audioSource = null!;

    public PlayerWeaponSwitch weaponSwitch { get; private set; } = null!;
    public PlayerSync sync { get; private set; } = null!;

    /// <summary>How many weapons and kinds of grenade the base game has.</summary>
    public static int BaseCollectionSize =>
        WeaponRegistry.registry.weaponArrayForDLC(DLCCode.Base).Length
        + GrenadeRegistry.registry.grenadeArrayForDLC(DLCCode.Base).Length;

    static Weapon Unarmed => WeaponRegistry.registry.getWeaponWithTypeAndId(WeaponType.unarmed, 0)!;

    /// <summary>False when it is on the belt already. Saving also counts it as collected.</summary>
    public bool addWeaponToBelt(Weapon weapon, bool shouldSave)
    {
        if (checkIfWeaponExists(weapon))
            return false;
        var slot = getHolsterSlotForType(weapon.weaponClass);
        if (slot is null)
            holsterSlots.Add(slot = new() { holsterType = weapon.weaponClass, current = weapon });
        slot.weapons.Add(weapon);
        if (!shouldSave)
            return true;
        if (holsteredWeaponType != weapon.weaponClass || slot.current != weapon)
            waitingOnWheel = weapon;
        BeltEvents.TriggerNBCollectEvent(weapon);
        tempInventoryStatus?.tryToAddWeaponToStatus(weapon);
        SaveAddition();
        return true;
    }

    /// <inheritdoc cref="addWeaponToBelt"/>
    public bool addGrenadeToInventory(Grenade grenade, bool shouldSave)
    {
        if (checkIfGrenadeIsOwned(grenade))
            return false;
        ownedGrenades.Add(grenade);
        if (!shouldSave)
            return true;
        BeltEvents.Unlocked(grenade);
        tempInventoryStatus?.tryToAddGrenadeIdToStatus(grenade.id);
        SaveAddition();
        return true;
    }

    public bool checkIfWeaponExists(Weapon weapon) =>
        getHolsterSlotForType(weapon.weaponClass)?.weapons.Exists(own => own.weaponSubId == weapon.weaponSubId) == true;

    public bool checkIfGrenadeIsOwned(Grenade grenade) => ownedGrenades.Exists(own => own.id == grenade.id);

    public WeaponHolsterSlot? getHolsterSlotForType(WeaponType type) =>
        holsterSlots.Find(slot => slot.holsterType == type);

    public Weapon[] getWeaponsOfTypeFromBelt(WeaponType type) => [.. getHolsterSlotForType(type)?.weapons ?? []];

    public int getNumberOfOwnedWeaponsAndGrenades() =>
        holsterSlots.Sum(slot => slot.weapons.Count) + ownedGrenades.Count;

    public int getNumberOfOwnedWeaponsAndGrenadesForDLC(DLCCode code) =>
        holsterSlots.Sum(slot => slot.weapons.Count(weapon => weapon.startingDLC == code))
        + ownedGrenades.Count(grenade => grenade.startingDLC == code);

    public void populateBeltWithAvailableWeapons()
    {
        foreach (var weapon in availableWeapons)
            addWeaponToBelt(weapon, shouldSave: false);
    }

    public void setDefaultGrenade()
    {
        addGrenadeToInventory(GrenadeRegistry.registry.getGrenadeWithId(DefaultGrenadeId)!, shouldSave: false);
        setSelectedGrenadeIndex(0);
    }

    /// <summary>Selects the owned grenade at an index, or the nearest to it.</summary>
    public void setSelectedGrenadeIndex(int index)
    {
        selectedGrenadeIndex = Math.Clamp(index, 0, ownedGrenades.Count - 1);
        selectedGrenade = ownedGrenades[selectedGrenadeIndex];
    }

    public override void setDefaultSelectedWeapon()
    {
        weaponHolstered = true;
        selectedWeapon = Unarmed;
    }

    public void setSelectedWeaponType(WeaponType type)
    {
        audioSource.PlayOnce(selectedWeaponType == WeaponType.melee ? sheathSword : holsterGun);
        selectedWeaponType = type;
        if (getHolsterSlotForType(type)?.current is not { } weapon)
            return;
        selectedWeapon = weapon;
        if (sync.isLocal())
            sync.SetSelectedWeapon(type, weapon.weaponSubId);
    }

    /// <summary>Ignores a weapon that the table lacks.</summary>
    public void setSelectedWeaponTypeAndSubId(WeaponType type, float subId) =>
        selectedWeapon = WeaponRegistry.registry.getWeaponWithTypeAndId(type, subId) ?? selectedWeapon;

    public void switchHolsteredWeaponTo(WeaponType type)
    {
        holsteredWeaponType = type;
        waitingOnWheel = null;
        if (!sync.isLocal())
            return;
        Sights.Lower();
        Sights.ShowEmptyHanded(type == WeaponType.unarmed);
    }

    protected override void OnCreate()
    {
        sync = Object.Parent!.Require<PlayerSync>();
        weaponSwitch = Require<PlayerWeaponSwitch>();
    }

    protected override void OnFirstRun()
    {
        base.OnFirstRun();
        populateBeltWithAvailableWeapons();
        setDefaultGrenade();
        setDefaultWeaponSkin();
        if (!sync.isLocal())
            return;
        current = this;
        FindPanels();
        if (!ApplicationModel.IsNetworked)
            loadInventoryStatus();
        loadWeaponSkins();
        initWeaponUI();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this))
            current = null;
    }

    void SaveAddition()
    {
        saveInventoryStatus();
        if (getNumberOfOwnedWeaponsAndGrenadesForDLC(DLCCode.Base) != BaseCollectionSize)
            return;
        V77_GameSpecific.RequestAwardAchievementForActiveUser(V77_GameSpecific.EAchievements.WeaponCollector);
    }
}
