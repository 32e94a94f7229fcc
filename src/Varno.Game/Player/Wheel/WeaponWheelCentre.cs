/*
 * Describes a rack's current item in the middle of the wheel: its name, its place in the rack, and
 * either a text or three ratings. Show fills these in whenever it is called, while OnFrame looks
 * after the step hints on its own and rewrites them when the player changes between mouse and pad.
 */
using Varno.Game.Input.Controls;
using Varno.Game.Platform.Localisation;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Weapons;

namespace Varno.Game.Player.Wheel;

/// <summary>The middle of the weapon wheel, which describes the item pointed at.</summary>
public sealed class WeaponWheelCentre : Behaviour
{
    public Label weaponNameText = null!;
    public Label weaponDescriptionText = null!;
    public Label weaponNumberText = null!;
    public SceneObject fullDetailsGroup = null!;
    public Image fireRateSlider = null!;
    public Image bulletSpeedSlider = null!;
    public Image loudnessSlider = null!;

    /// <summary>The glyphs on either side of the number, which say how to step.</summary>
    public Label previousHint = null!,
        nextHint = null!;

    /// <summary>
    /// Null equals neither true nor false, so the first frame after enabling writes the glyphs
    /// afresh and picks up keys bound since.
    /// </summary>
    bool? hintsAreForMouse;

    public void Show(WheelRack? rack)
    {
        var item = rack?.Item;
        weaponNameText.Text = item?.Name ?? LocalizableStrings.Get("V77_WEAPONSTATE_0_0");
        weaponDescriptionText.Text = item?.Description ?? "";
        // The index counts from 0 and the display from 1: index 2 of 5 reads 3 / 5.
        weaponNumberText.Text = rack is null ? " - " : $"{rack.Index + 1} / {rack.Count}";
        // Without a rack the comparison with null is false, so the hints are hidden then as well
        // as for a single item.
        previousHint.Enabled = nextHint.Enabled = rack?.Count > 1;
        var weapon = item?.Measured;
        // Ratings and description take turns: an item without a measured weapon shows its text.
        fullDetailsGroup.SetActive(weapon is not null);
        weaponDescriptionText.Object.SetActive(weapon is null);
        (fireRateSlider.Fill, bulletSpeedSlider.Fill, loudnessSlider.Fill) = weapon?.Ratings ?? default;
    }

    protected override void OnEnable() => hintsAreForMouse = null;

    protected override void OnFrame()
    {
        if (hintsAreForMouse == GameControls.controls.UsesMouse)
            return;
        hintsAreForMouse = GameControls.controls.UsesMouse;
        previousHint.Text = Glyph(V77_KeyAction.eCSpin, "btn_shoulder_left_top");
        nextHint.Text = Glyph(V77_KeyAction.eCCSpin, "btn_shoulder_right_top");
    }

    static string Glyph(V77_KeyAction action, string padGlyph)
    {
        var controls = GameControls.controls;
        string key = $"key_{controls.keyBindings.getKeyCodeForAction(action)}".ToLowerInvariant();
        return $"<quad class=\"{(controls.UsesMouse ? key : padGlyph)}\">";
    }
}
