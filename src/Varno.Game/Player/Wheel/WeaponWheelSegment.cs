/*
 * Runs one segment of the wheel from a rack of items, which Fill builds anew and which is null
 * when the player has nothing for it. ReadInput steps through the rack or chooses from it, and a
 * choice starts the closing of the wheel. A step changes the rack's index at once, but the picture
 * follows only when the slide animation calls switchWeaponImageToWaitingWeapon. Two flags track
 * that slide: the segment's own ends halfway and lets input in again, while the controller's lasts
 * to the end and delays closing.
 */
using Varno.Game.Input.Controls;
using Varno.Game.Player.Belt;
using Varno.Game.Player.Inventory;
using Varno.Game.Player.Wardrobe;
using Varno.Game.Weapons;

namespace Varno.Game.Player.Wheel;

/// <summary>One ninth of the weapon wheel: shows an item of its rack, steps through the rest, and chooses.</summary>
public sealed class WeaponWheelSegment : Behaviour
{
    public WeaponType weaponType;
    public SpecialSegmentType specialSegmentType;
    public Animator segAnim = null!;
    public Animator weaponAnim = null!;
    public Image weaponImage = null!;
    public Label ammoAmount = null!;
    public WeaponWheelCentre centre = null!;

    /// <summary>Shown while the player owns nothing for this segment.</summary>
    public Sprite emptyImage = null!;

    WheelRack? rack;
    bool highlighted;
    /// <summary>
    /// True from a step until the old picture has gone; ReadInput ignores the player meanwhile.
    /// </summary>
    bool cycleAnimationBusy;

    static WeaponWheelController Wheel => WeaponWheelController.controller!;

    /// <summary>Takes stock as the wheel opens.</summary>
    public void Fill()
    {
        rack = PlayerWeaponInventory.current != null ? RackFrom(PlayerWeaponInventory.current) : null;
        cycleAnimationBusy = false;
        segAnim.SetBool("isAvailable", rack is not null);
        // Without a rack the comparison gives false, so an empty segment is never marked as in
        // use.
        setSelected(rack?.IsInUse == true);
        setHighlighted(false);
        switchWeaponImageToWaitingWeapon();
    }

    public void setHighlighted(bool nextState)
    {
        highlighted = nextState;
        segAnim.SetBool("isHighlighted", nextState);
        updateCenterDetails();
    }

    public void setSelected(bool nextState) => segAnim.SetBool("isSelected", nextState);

    public void reset()
    {
        weaponAnim.SetTrigger("reset");
        cycleAnimationBusy = false;
    }

    /// <summary>
    /// Shows whatever the rack's index points to now. An item without an ammo count gets an empty
    /// label, and a missing rack gets the empty picture.
    /// </summary>
    public void switchWeaponImageToWaitingWeapon()
    {
        var item = rack?.Item;
        weaponImage.Sprite = item?.Image ?? emptyImage;
        ammoAmount.Text = $"{item?.Ammo}";
        updateCenterDetails();
    }

    public void cycleAnimationHalfway() => cycleAnimationBusy = false;

    /// <summary>Called in each frame in which the player points at it.</summary>
    public void ReadInput()
    {
        // Choosing is blocked too, so the player can't take an item whose picture has yet to
        // appear.
        if (rack is null || cycleAnimationBusy)
            return;
        var controls = GameControls.controls;
        // Next wins if both are pressed, and a rack of one item never steps.
        if (rack.Count > 1 && controls.nextWeapon())
            Step(rack, 1, "right");
        else if (rack.Count > 1 && controls.previousWeapon())
            Step(rack, -1, "left");
        // Choose runs only after a button, and its false keeps the wheel open. A step made in this
        // same frame has already moved the index, so the new item is the one chosen.
        if (!(controls.endedFiring() || controls.acceptButtonPressed()) || !rack.Choose())
            return;
        // Clearing comes first, or it would wipe the mark set on this segment.
        Wheel.ring.clearSelectedFlags();
        setSelected(true);
        Wheel.triggerWheelHiding();
    }

    /// <summary>
    /// A weapon type without a holster slot, and clothing or pets with a count of zero, fall
    /// through to null. Grenades get a rack even when none are carried.
    /// </summary>
    WheelRack? RackFrom(PlayerWeaponInventory belt) =>
        specialSegmentType switch
        {
            SpecialSegmentType.none when belt.getHolsterSlotForType(weaponType) is { } slot => new WeaponRack(
                belt,
                slot
            ),
            SpecialSegmentType.grenade => new GrenadeRack(belt),
            SpecialSegmentType.clothing when new OutfitRack(belt.Require<PlayerClothing>()) is { Count: > 0 } outfits =>
                outfits,
            SpecialSegmentType.pet when new TrackaRack(belt.Require<PlayerTrackaInventory>()) is { Count: > 0 } pets =>
                pets,
            _ => null,
        };

    void updateCenterDetails()
    {
        if (highlighted)
            centre.Show(rack);
    }

    void Step(WheelRack items, int by, string animation)
    {
        // Wraps at both ends: of three items, index 2 steps on to 0, and index 0 steps back to 2.
        items.Index = Scalar.Repeat(items.Index + by, items.Count);
        weaponAnim.SetTrigger(animation);
        cycleAnimationBusy = Wheel.animationBusy = true;
        Wheel.speaker.PlayOnce(Wheel.stepSound);
    }
}
