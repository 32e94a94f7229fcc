/*
 * Steps through the owned disguises, keeping its place in the wardrobe's currentWheelIndex so that
 * it outlasts the rack. Choosing passes the disguise to the clothing button, unless it is worn
 * already.
 */
using Varno.Game.Player.Wardrobe;
using Varno.Game.Weapons;

namespace Varno.Game.Player.Wheel;

/// <summary>The disguises in the wardrobe. Choosing one puts it on the HUD's clothing button.</summary>
sealed class OutfitRack(PlayerClothing wardrobe) : WheelRack
{
    /// <summary>
    /// A copy made with the rack, so an outfit gained later is missing from it.
    /// </summary>
    readonly List<Outfit> disguises = wardrobe.getOwnedOutfitsWithoutCivilian();

    public override int Count => disguises.Count;

    public override int Index
    {
        get => wardrobe.currentWheelIndex;
        set => wardrobe.currentWheelIndex = value;
    }

    public override WheelItem Item =>
        new(Outfit.wheelImage, Outfit.getLocalisedDisplayName(), Outfit.getLocalisedDescription());

    Outfit Outfit => disguises[Index];

    public override bool Choose()
    {
        if (Outfit.id != wardrobe.currentOutfitId && ClothingButton.shared.OrNull() is { } button)
        {
            button.enableButton(Outfit.id);
            button.manuallySetToggle(false);
        }
        return true;
    }
}
