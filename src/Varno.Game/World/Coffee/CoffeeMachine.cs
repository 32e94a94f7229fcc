using Varno.Game.Hud.Prompts;
using Varno.Game.Input.Controls;
using Varno.Game.Platform.Localisation;
using Varno.Game.Session;
using Varno.Game.Session.Pause;
using Varno.Game.World.Prompts;

namespace Varno.Game.World.Coffee;

/// <summary>
/// A save point. Its trigger offers it to the player, and it plays one clip for each state. A rider is offered nothing,
/// since on the bike the use key gets him off it; getting off within reach, he is offered the machine there. Nor does
/// it take a press that something else has taken, or that something offered in its place takes, as a bike beside it.
/// </summary>
public sealed class CoffeeMachine : Behaviour, IUseOffer
{
    public const string readyAnim = "Coffee_Ready_LEGACY";
    public const string saveAnim = "Coffee_Saved_LEGACY";
    public const string lockedAggroAnim = "Coffee_LockedAggro_LEGACY";
    public const string lockedNormalAnim = "Coffee_LockedNormal_LEGACY";

    const string lockedReasonAlreadySaved = "V77_UI_10_11";
    const string lockedReasonAggroed = "V77_UI_10_12";
    const string lockedReasonDisabled = "V77_UI_10_13";

    /// <summary>Where a player saved or respawned here stands.</summary>
    public SceneObject spawnLocation = null!;
    public CoffeeMachineProtectiveTrigger exitTrigger = null!;

    public CoffeeMachineState state { get; private set; }
    public bool playerInZone { get; private set; }

    /// <summary>Whether he was on the bike when last offered the machine, or passed it by.</summary>
    bool offeredARider;

    /// <summary>The player was put down here, and is not offered the machine before having walked away.</summary>
    public bool hasBeenSpawnedIn { get; private set; }

    (string Clip, string? LockedReason) Display =>
        state switch
        {
            CoffeeMachineState.saved => (saveAnim, lockedReasonAlreadySaved),
            CoffeeMachineState.lockedAggro => (lockedAggroAnim, lockedReasonAggroed),
            CoffeeMachineState.lockedNormal => (lockedNormalAnim, lockedReasonDisabled),
            _ => (readyAnim, null),
        };

    /// <summary>The machine of the last save shows as saved where the others are ready.</summary>
    public void setState(CoffeeMachineState nextState)
    {
        if (nextState == CoffeeMachineState.ready && CoffeeMachineController.controller!.currentSaveMachine == this)
            nextState = CoffeeMachineState.saved;
        if (nextState == state)
            return;
        state = nextState;
        Require<ClipPlayer>().CrossFade(Display.Clip, 0.3f);
        if (playerInZone)
            Withdraw();
    }

    public void spawnInMachine() => hasBeenSpawnedIn = true;

    public void exitTriggerWasExited()
    {
        if (!hasBeenSpawnedIn)
            return;
        hasBeenSpawnedIn = false;
        CoffeeMachineController.controller!.hideSpawnObject();
    }

    protected override void OnFirstRun() => CoffeeMachineController.controller!.addMachineToList(this);

    protected override void OnTriggerEnter(Collider other)
    {
        if (playerInZone || hasBeenSpawnedIn || !PlayerBody.IsLocal(other) || PlayerBody.Local!.IsHeldInAMove)
            return;
        playerInZone = true;
        offeredARider = Riding;
        if (!Riding)
            Offer();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (playerInZone && PlayerBody.IsLocal(other) && !Require<BoxCollider>().Bounds.Contains(other.Position))
            LeaveZone();
    }

    protected override void OnFrame()
    {
        if (!playerInZone)
            return;
        if (PlayerBody.Local!.IsDown)
            LeaveZone();
        else if (offeredARider != Riding)
            OfferAgain();
        else if (
            !Riding
            && state == CoffeeMachineState.ready
            && !KeyLocking.shared.interactLocked
            && !InteractPromptController.controller!.IsOutranked(this)
            && GameControls.controls.interactKeyPressed(true)
        )
            Use();
    }

    static bool Riding => GameShortcuts.IsBiking();

    string IUseOffer.UseText => "HUD_USE_COFFEE";

    // He got on or off the bike within reach: the press that got him off is not taken for a cup.
    void OfferAgain()
    {
        offeredARider = Riding;
        if (Riding)
            Withdraw();
        else
            Offer();
    }

    void IUseOffer.Describe(InteractPromptController prompt)
    {
        if (Display.LockedReason is not { } lockedReason)
            return;
        prompt.setLockedText(LocalizableStrings.Get(lockedReason));
        prompt.setLocked();
    }

    void Offer() => InteractPromptController.controller!.Offer(this);

    void Withdraw() => InteractPromptController.controller.OrNull()?.Withdraw(this);

    void LeaveZone()
    {
        playerInZone = false;
        Withdraw();
    }

    void Use()
    {
        KeyLocking.shared.interactLocked = true;
        CoffeeMachineController.controller!.activateSaveForCoffeeMachine(this, quietly: false, saveStates: true);
        if (!MissionUnderWay.IsUnderWay())
            GameShortcuts.shortcuts!.forceSaveData();
    }
}
