/*
 * Keeps the player's juice and drives what follows from it. OnFixedStep refills, charges or drains
 * the amount and turns the change since the last step into Status; OnFrame derives isFlat from it
 * and starts or ends the static. Spending goes through useJuice, which can refuse, or
 * useJuiceRegardless, which stops at zero. Copies of remote players skip both updates.
 */
using Varno.Game.Platform.Helpers;
using Varno.Game.Player;
using Varno.Game.Player.Relay;
using Varno.Game.Player.Wardrobe;
using Varno.Game.Session;
using Varno.Game.Session.Pause;

namespace Varno.Game.Player.Juice;

/// <summary>The player's energy, which pays for disguises and for the booster pack.</summary>
[ExecutionOrder(-5)] // ready before the belt restores the saved amount
public sealed partial class PlayerJuice : Behaviour
{
    public static PlayerJuice? current
    {
        get => LocalPlayer.Current.juice;
        private set => LocalPlayer.Current.juice = value;
    }

    public float totalJuice;
    public float currentJuice;
    public float overChargeBuffer;
    public float multiplayerDrainAmount; // per usual step
    public bool hasUnlimitedJuice;
    public bool juiceCharging;
    public float juiceChargeAmount; // per usual step

    PlayerSync sync = null!;
    float previousFrameJuiceAmount;

    public bool isFlat { get; private set; }
    public ChargingStatus Status { get; private set; }

    /// <summary>How often there has been too little to pay with.</summary>
    public int Refusals { get; private set; }

    bool IsOwn => !sync.movement.IsRemote;

    /// <summary>Spends the amount if it is all there.</summary>
    public bool useJuice(float amountOfJuiceUsed)
    {
        // An exact amount passes: 5 juice pays for 5 and leaves 0, while 4.9 counts a refusal and
        // spends nothing.
        if (currentJuice < amountOfJuiceUsed)
        {
            Refusals++;
            return false;
        }
        useJuiceRegardless(amountOfJuiceUsed);
        return true;
    }

    public void useJuiceRegardless(float amountOfJuiceToUse)
    {
        // With unlimited juice nothing is taken, yet useJuice still reports success.
        if (IsOwn && !hasUnlimitedJuice)
            currentJuice = MathF.Max(currentJuice - amountOfJuiceToUse, 0);
    }

    /// <summary>
    /// The cap lies above the total by the buffer: with a total of 100 and a buffer of 10, adding
    /// 20 to 95 gives 110.
    /// </summary>
    public void addJuice(float juiceToAdd) =>
        currentJuice = MathF.Min(currentJuice + juiceToAdd, totalJuice + overChargeBuffer);

    /// <summary>Sets the amount without the bar showing it as a charge or a drain.</summary>
    public void updateJuiceBarAmount(float amount) => previousFrameJuiceAmount = currentJuice = MathF.Max(amount, 0);

    public void updateJuiceBarToFull() => updateJuiceBarAmount(totalJuice);

    protected override void OnCreate()
    {
        sync = Object.Parent!.Require<PlayerSync>();
        skinMesh = Object.At("Skin").Require<SkinnedRenderer>();
        playerMaterial = skinMesh.Material;
        previousFrameJuiceAmount = currentJuice;
    }

    protected override void OnFirstRun()
    {
        if (IsOwn)
            current = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this))
            current = null;
    }

    protected override void OnFixedStep()
    {
        if (!IsOwn)
            return;
        // At most one of these applies in a step, so charging suspends the drain of a match.
        if (hasUnlimitedJuice)
            currentJuice = totalJuice;
        else if (juiceCharging)
            addJuice(StaticMethods.PerStep(juiceChargeAmount));
        else if (ApplicationModel.IsNetworked && !sync.movement.isRagdolling)
            useJuiceRegardless(StaticMethods.PerStep(multiplayerDrainAmount));
        // The comparison also catches juice spent between steps, as the booster pack does. The
        // step that empties the juice reads as draining; flat needs an unchanged amount and isFlat
        // already set by OnFrame.
        Status = (currentJuice - previousFrameJuiceAmount) switch
        {
            > 0 => ChargingStatus.charging,
            < 0 => ChargingStatus.draining,
            _ => isFlat ? ChargingStatus.flat : ChargingStatus.none,
        };
        previousFrameJuiceAmount = currentJuice;
    }

    protected override void OnFrame()
    {
        if (GamePauseController.paused || !IsOwn)
            return;
        // This must come before isFlat is updated, as it looks for the first frame after juice
        // returns. It releases the flag that showIsFlatCondition sets, which would otherwise keep
        // the static up.
        if (isFlat && currentJuice > 0)
            isChangingClothes = false;
        isFlat = currentJuice <= 0;
        if (isFlat && !ShowsStatic)
            GoFlat();
        else if (ShowsStatic && !isChangingClothes && !IsFlatInMatch)
            sync.SetShowIsNormalCondition();
    }

    void GoFlat()
    {
        // Without static showing, GoFlat runs again in each unpaused frame while the juice is out,
        // so this check keeps the outfit from being changed over and over.
        if (sync.clothing.currentOutfitId != Outfit.CivilianId)
        {
            sync.clothing.changeToClothingOfType(Outfit.CivilianId);
            ClothingButton.shared.OrNull()?.manuallySetToggle(false);
        }
        if (ApplicationModel.IsNetworked)
            sync.SetShowIsFlatCondition();
    }
}
