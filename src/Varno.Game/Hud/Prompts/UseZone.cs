using Varno.Game.Input;
using Varno.Game.Input.Controls;
using Varno.Game.Player.Movement;
using Varno.Game.Session;
using Varno.Game.Session.Pause;
using Varno.Game.World;
using Varno.Game.World.Prompts;

namespace Varno.Game.Hud.Prompts;

/// <summary>
/// Where the player stands to use something, a terminal, a shop or a mission's start: it shows the prompt and waits for
/// the use key, unless something else has taken the key, or is offered there in its place, as a bike beside it is. A
/// rider is offered nothing, since on the bike the use key gets him off it; getting off inside, he is offered it there.
/// </summary>
public abstract class UseZone : PlayerTrigger, IUseOffer
{
    public bool playerInZone;

    /// <summary>He came in riding, or got on here, and has not left since.</summary>
    bool riderInZone;

    /// <summary>He came in while it was not to be used, and has not left since: it offers itself once it is.</summary>
    bool waitsInZone;

    protected virtual bool IsAvailable => !UseZonesResting.Now;

    static bool Riding => GameShortcuts.IsBiking();

    public void exitTrigger() => SetPlayerInZone(false);

    protected abstract void Use();

    /// <summary>Whatever the prompt says besides the key, set just before it shows.</summary>
    protected virtual void Describe(InteractPromptController prompt) { }

    void IUseOffer.Describe(InteractPromptController prompt) => Describe(prompt);

    protected virtual int Precedence => 0;

    /// <summary>The text id of what the use key does here, as "Terminal" or "Shop".</summary>
    protected abstract string UseText { get; }

    string IUseOffer.UseText => UseText;

    int IUseOffer.Precedence => Precedence;

    protected override void OnPlayerEnter()
    {
        if (Riding)
            riderInZone = true;
        else if (IsAvailable)
            SetPlayerInZone(true);
        else
            waitsInZone = true;
    }

    protected override void OnPlayerExit()
    {
        (riderInZone, waitsInZone) = (false, false);
        exitTrigger();
    }

    protected override void OnFrame()
    {
        if (GamePauseController.paused)
            return;
        if (riderInZone && !Riding || waitsInZone && IsAvailable)
        {
            (riderInZone, waitsInZone) = (false, false);
            if (TouchesPlayer)
                OnPlayerEnter();
            return;
        }
        if (!playerInZone)
            return;
        if (PlayerMovement.current == null || PlayerMovement.current.isRagdolling)
        {
            exitTrigger();
        }
        else if (Riding)
        {
            exitTrigger();
            riderInZone = true;
        }
        else if (
            IsAvailable
            && PlayState.PlayerMayAct
            && !KeyLocking.shared.interactLocked
            && InteractPromptController.controller.OrNull()?.IsOutranked(this) != true
            && GameControls.controls.interactKeyPressed(gameplay: true)
        )
        {
            KeyLocking.shared.interactLocked = true;
            Use();
        }
    }

    // Gone with the player inside, as a street agent who leaves as his mission starts.
    protected override void OnDisable() => exitTrigger();

    void SetPlayerInZone(bool inside)
    {
        if (playerInZone != inside && InteractPromptController.controller.OrNull() is { } prompt)
        {
            if (inside)
                prompt.Offer(this);
            else
                prompt.Withdraw(this);
        }
        playerInZone = inside;
    }
}
