/*
 * Runs the HUD toggle that puts the local player into a disguise or back into civilian clothes. It
 * starts disabled, and enableButton unlocks it with an outfit id. A key press flips the toggle
 * through manuallySetToggle, and changeClothingToIdSet, the toggle's change handler, swaps the
 * clothes and plays the animation.
 */
using Varno.Game.Events;
using Varno.Game.Input;
using Varno.Game.Input.Controls;
using Varno.Game.Player.Movement;

namespace Varno.Game.Player.Wardrobe;

/// <summary>The HUD's switch between the civilian outfit and one chosen disguise.</summary>
public sealed class ClothingButton : Behaviour
{
    /// <summary>
    /// Refusal and lifting must carry the same key to be matched.
    /// </summary>
    public const string NoDisguise = "HUD_NO_DISGUISE";

    public static ClothingButton? shared
    {
        get => LocalPlayer.Current.clothingButton;
        private set => LocalPlayer.Current.clothingButton = value;
    }

    public Toggle tog = null!;
    public Image clothingImage = null!;
    public Animator rotationAnim = null!;

    public int clothingIdToChangeTo { get; private set; }
    public bool clothingSet { get; private set; }

    public void enableButton(int id)
    {
        tog.Interactable = true;
        Require<CanvasGroup>().Alpha = 1;
        setButtonId(id);
        GameEvents<KeyRefusalLifted>.Raise(new(NoDisguise));
    }

    /// <summary>
    /// The cast drops any fraction, so 3.7 selects outfit 3. An unknown outfit leaves the sprite
    /// null.
    /// </summary>
    public void setButtonId(float clotingId)
    {
        clothingIdToChangeTo = (int)clotingId;
        clothingImage.Sprite = OutfitRegistry.registry.OrNull()?.getOutfitWithId(clothingIdToChangeTo)?.wheelImage;
    }

    public void manuallySetToggle(bool toggleValue) => tog.IsOn = clothingSet = toggleValue;

    public void changeClothingToIdSet(bool toggleValue)
    {
        clothingSet = toggleValue;
        PlayerClothing.current.OrNull()?.changeToClothingOfType(toggleValue ? clothingIdToChangeTo : Outfit.CivilianId);
        rotationAnim.SetTrigger(toggleValue ? "on" : "off");
    }

    protected override void OnFirstRun()
    {
        shared = this;
        tog.Changed = changeClothingToIdSet;
        tog.Interactable = false;
        // Comes last, so that if the offer enables the button, the line above does not undo it.
        PlayerClothing.current.OrNull()?.OfferFirstDisguise();
    }

    protected override void OnDestroy()
    {
        // A newer button may have taken the place already, and must not be cleared.
        if (ReferenceEquals(shared, this))
            shared = null;
    }

    protected override void OnFrame()
    {
        if (PlayState.AScreenHasTheControls || !GameControls.controls.clothingButtonPressed())
            return;
        if (!tog.Interactable)
        {
            GameEvents<KeyRefused>.Raise(new(NoDisguise));
            return;
        }
        // With no player, or one frozen, ragdolling or on the first mission, the press does
        // nothing.
        if (PlayerMovement.current.OrNull() is { frozenInAnim: false, onFirstMission: false, isRagdolling: false })
            manuallySetToggle(!clothingSet);
    }
}
