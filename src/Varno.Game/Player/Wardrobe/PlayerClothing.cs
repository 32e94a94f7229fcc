/*
 * Ties the wardrobe to the player object and its input. OnCreate finds the renderers and loads the
 * pools of looks; OnFirstRun then registers a local player as current and fills the wardrobe,
 * while other players' copies return early. After that, frames read the coat and skin buttons,
 * fixed steps charge juice for a disguise, and touching an OutfitPickup adds its outfit.
 */
using Varno.Game.Input;
using Varno.Game.Input.Controls;
using Varno.Game.Platform.Helpers;
using Varno.Game.Player;
using Varno.Game.Player.Juice;
using Varno.Game.Player.Relay;
using Varno.Game.Session;
using Varno.Game.Session.Pause;
using Varno.Game.World.Collectibles;

namespace Varno.Game.Player.Wardrobe;

/// <summary>The player's wardrobe: what is owned, what is worn, and what wearing it costs.</summary>
public sealed partial class PlayerClothing : Behaviour
{
    const float DisguiseDrain = 0.5f; // juice per usual step

    public static PlayerClothing? current
    {
        get => LocalPlayer.Current.clothing;
        private set => LocalPlayer.Current.clothing = value;
    }

    public bool randomiseAppreanceOnDeath;

    /// <summary>A mission has dressed the player, who may not change.</summary>
    public bool preventChanges;
    public float clothingChangeJuiceAmount;
    public float multiplayerClothingChangeJuiceAmount;

    PlayerSync sync = null!;

    public SkinnedRenderer skinMeshRenderer { get; private set; } = null!;
    public SkinnedRenderer coatRenderer { get; private set; } = null!;
    /// <summary>
    /// Follows currentOutfitId, which changeToClothingOfType sets. setAppearance and
    /// setCustomAppearance change the look without starting or stopping the drain.
    /// </summary>
    public bool drainingJuice => currentOutfitId != Outfit.CivilianId;

    PlayerJuice juice => sync.juice;

    static bool IsInConversation => ScreensShown.Include(Shown.Conversation);

    /// <summary>Sends the look again, for a machine that has just joined.</summary>
    public void sendInitialValues()
    {
        sync.overflow.SetAppearance(multiMaterialIndex, multiSkinIndex, animated: false);
        if (currentCoatSkin is not null)
            setSelectedCoatSkin(currentCoatSkin);
        // A hidden coat needs no message, since OnCreate leaves the coat hidden in a networked
        // game.
        if (coatRenderer.Enabled)
            sync.overflow.SetCoatOn();
    }

    protected override void OnCreate()
    {
        sync = Object.Parent!.Require<PlayerSync>();
        skinMeshRenderer = Object.At("Skin").Require<SkinnedRenderer>();
        coatRenderer = Object.At("Coat").Require<SkinnedRenderer>();
        skins = Assets.LoadAll<Mesh>(OutfitRegistry.RegularMeshFolder);
        // This choice decides what a material index in setAppearance refers to: the whole
        // character folder in a networked game, the civilian folder alone otherwise.
        materials = ApplicationModel.IsNetworked
            ? Assets.LoadAll<Material>(OutfitRegistry.MaterialFolder)
            : OutfitRegistry.MaterialsIn($"{Outfit.CivilianId}");

        // In a match the coat would pick its wearer out of any crowd, so that is left to each player.
        coatRenderer.Enabled = !ApplicationModel.IsNetworked;
    }

    protected override void OnFirstRun()
    {
        if (!sync.isLocal())
            return;
        current = this;
        // The save comes second so that its choice of coat wins: this selects coat 0, and a save
        // that owns coat 4 and has it selected then replaces that choice.
        AddStartingClothes();
        loadOutfitInventoryStatus();
    }

    protected override void OnFrame()
    {
        if (GamePauseController.paused || sync.movement.IsRemote || preventChanges || IsInConversation)
            return;
        if (GameControls.controls.begunCoatToggle())
            sync.overflow.SetToggleCoat();
        if (
            GameControls.controls.begunSkinChange()
            && PlayState.PlayerMayAct
            && !KeyLocking.shared.skinLocked
            && !sync.movement.onFirstMission
        )
            BuyFreshLook();
    }

    protected override void OnFixedStep()
    {
        // The drain rests while juice is charging or an animation holds the player.
        if (drainingJuice && !juice.juiceCharging && !sync.movement.frozenInAnim)
            juice.useJuiceRegardless(StaticMethods.PerStep(DisguiseDrain));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // An id that has no row in the registry leaves the pickup lying where it is.
        if (
            !sync.isLocal()
            || !other.TryGet<OutfitPickup>(out var pickup)
            || FindOutfit(pickup.outfitId) is not { } outfit
        )
            return;
        // The result is ignored on purpose of the flow below: an outfit owned already is not added
        // or saved again, but its pickup is still sucked up.
        addOutfitToWardrobe(outfit, shouldSave: true);
        pickup.suckUpToObject(Object);
        CollectibleRegistry.tryUpdateCollectibleStatus(false);
    }

    void BuyFreshLook()
    {
        // Payment comes first, so a refusal from useJuice leaves the look and the clothing button
        // unchanged.
        if (
            !juice.useJuice(
                ApplicationModel.IsNetworked ? multiplayerClothingChangeJuiceAmount : clothingChangeJuiceAmount
            )
        )
            return;
        ChangeToFreshLook(animated: true);
        ClothingButton.shared.OrNull()?.manuallySetToggle(false);
    }
}
