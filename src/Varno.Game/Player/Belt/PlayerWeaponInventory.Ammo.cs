/*
 * Keeps the ammunition counts in one array indexed by WeaponType and shows them on the HUD.
 * Spending and gaining both go through addAmmoForWeaponType, which refuses remote copies and
 * uncounted types and then refreshes the panels. A failed spend starts a short notice instead.
 */
using Varno.Game.Weapons;

namespace Varno.Game.Player.Belt;

// Only the local player's belt counts ammunition.
public sealed partial class PlayerWeaponInventory
{
    static readonly Wait EmptyNotice = Wait.Seconds(0.2f);

    public Sound emptyAmmo = null!;

    readonly int[] ammo = new int[(int)WeaponType.grenade + 1];
    bool showingEmpty;

    /// <summary>
    /// These properties return references into the array, so a caller can write a count directly.
    /// Such a write skips the HUD, which needs initWeaponUI afterwards.
    /// </summary>
    public ref int grenadeAmmo => ref ammo[(int)WeaponType.grenade];
    public ref int pistolAmmo => ref ammo[(int)WeaponType.pistol];
    public ref int rifleAmmo => ref ammo[(int)WeaponType.rifle];
    public ref int specialAmmo => ref ammo[(int)WeaponType.special];
    public ref int sniperAmmo => ref ammo[(int)WeaponType.sniper];

    /// <summary>The HUD's panels, of which the touch layout has a set of its own. None on a remote copy.</summary>
    public List<WeaponPanel> weaponButtons { get; private set; } = [];

    /// <inheritdoc cref="weaponButtons"/>
    public List<GrenadeCanvasCallback> grenadeButtons { get; private set; } = [];

    public int getAmmoOfType(WeaponType type) => IsCounted(type) ? ammo[(int)type] : 0;

    /// <summary>
    /// False for an uncounted type, even when the amount asked for is 0.
    /// </summary>
    public bool checkAmmoForWeaponType(WeaponType type, int amount) => IsCounted(type) && ammo[(int)type] >= amount;

    /// <summary>
    /// A negative amount spends. Nothing here stops a count from falling below zero, so callers
    /// check or cap the amount first.
    /// </summary>
    public void addAmmoForWeaponType(int amountToAdd, WeaponType type)
    {
        if (!sync.isLocal() || !IsCounted(type))
            return;
        ammo[(int)type] += amountToAdd;
        initWeaponUI();
    }

    /// <summary>Spends one unit, or tells the player that there is none.</summary>
    public bool useAmmoForWeaponType(WeaponType type)
    {
        if (!sync.isLocal() || !IsCounted(type))
            return false;
        if (ammo[(int)type] < 1)
        {
            Run(displayAmmoEmptyNotice(type == WeaponType.grenade ? grenadeButtons : weaponButtons));
            return false;
        }
        addAmmoForWeaponType(-1, type);
        return true;
    }

    /// <summary>
    /// Gives what there is when asked for too much: 5 wanted with 3 left spends and returns 3.
    /// </summary>
    public override int SpendSpareGrenades(int wanted)
    {
        int spent = Math.Min(wanted, grenadeAmmo);
        addAmmoForWeaponType(-spent, WeaponType.grenade);
        return spent;
    }

    /// <summary>Brings the HUD's counters up to date.</summary>
    public void initWeaponUI()
    {
        // These panels follow the holstered type, so ammunition gained for another type leaves
        // their figure unchanged.
        foreach (var panel in weaponButtons)
            panel.ShowAmmo(getAmmoOfType(holsteredWeaponType));
        foreach (var panel in grenadeButtons)
            panel.ShowAmmo(grenadeAmmo);
    }

    /// <summary>
    /// Relies on the enum's order: the counted types must lie between pistol and grenade, with
    /// grenade last, as it also sets the array's length.
    /// </summary>
    static bool IsCounted(WeaponType type) => type is >= WeaponType.pistol and <= WeaponType.grenade;

    void FindPanels()
    {
        weaponButtons = Stage.FindAll<WeaponPanel>(includeInactive: true);
        grenadeButtons = Stage.FindAll<GrenadeCanvasCallback>(includeInactive: true);
    }

    IEnumerator displayAmmoEmptyNotice(IReadOnlyList<AmmoPanel> panels)
    {
        // One flag serves guns and grenades alike, so a held trigger does not restart the sound
        // each frame, and a second notice within 0.2 seconds is dropped.
        if (showingEmpty)
            yield break;
        audioSource.PlayOnce(emptyAmmo);
        ShowEmpty(panels, true);
        yield return EmptyNotice;
        ShowEmpty(panels, false);
    }

    void ShowEmpty(IReadOnlyList<AmmoPanel> panels, bool shown)
    {
        showingEmpty = shown;
        foreach (var panel in panels)
            panel.noAmmoImage.Enabled = shown;
    }
}
