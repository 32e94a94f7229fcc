/*
 * Draws one weapon or grenade with a selected mark and passes the player's clicks to the shared
 * settings. setWeapon or setGrenade first gives it a name, a picture and the designation that
 * identifies it; setSelectedFromInitial then sets the mark without asking the settings.
 */
using Varno.Game.Platform.Localisation;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Weapons;

namespace Varno.Game.Multiplayer.Settings;

/// <summary>One weapon or grenade of a list in the settings editor, which asks the editor before it changes.</summary>
public sealed class WeaponSelectionToggle : Behaviour, IRelocalisable
{
    const string SelectedFlag = "selected";

    public Animator? toggleAnimator;
    public Label weaponNameText = null!;
    public Image weaponImage = null!;
    public Button button = null!;

    /// <summary>Shown while the weapon is in the list.</summary>
    public SceneObject? selectedMark;
    public bool isLoadout;
    public WeaponDesignation weapDes = new();
    public bool selected;
    /// <summary>
    /// Kept as a function rather than a text, so that Relocalise can fetch the name again after a
    /// change of language. Until an item is set it gives an empty name.
    /// </summary>
    Func<string> nameOf = () => "";

    public void toggleSelected()
    {
        var settings = MultiplayerGameSettings.shared;
        if (settings == null)
            return;
        // The settings decide: isLoadout picks the list to be changed, and the mark flips only if
        // they report a change. A refused toggle therefore leaves both selected and the picture as
        // they were.
        bool changed = isLoadout
            ? settings.loadoutWeaponDesignationToggled(weapDes)
            : settings.spawnWeaponDesignationToggled(weapDes);
        if (changed)
            setSelectedFromInitial(!selected);
    }

    public void setSelectedFromInitial(bool flag)
    {
        selected = flag;
        Show();
    }

    public void setWeapon(Weapon weapon)
    {
        Picture(weapon.getLocalisedDisplayName, weapon.weaponWheelImage);
        weapDes = new(weapon.weaponClass, weapon.weaponSubId);
    }

    public void setGrenade(Grenade grenade)
    {
        Picture(grenade.getLocalisedDisplayName, grenade.wheelImage);
        weapDes = new(WeaponType.grenade, grenade.id);
    }

    protected override void OnEnable()
    {
        // Applies the selected look again each time the object is enabled; an unselected toggle is
        // left as it stands.
        if (selected)
            Show();
    }

    void Show()
    {
        toggleAnimator.OrNull()?.SetBool(SelectedFlag, selected);
        selectedMark.OrNull()?.SetActive(selected);
    }

    public void Relocalise() => weaponNameText.Text = nameOf();

    void Picture(Func<string> name, Sprite sprite)
    {
        nameOf = name;
        Relocalise();
        weaponImage.Sprite = sprite;
    }
}
