/*
 * Carries one ghost through its cycle: activate makes it stand, Fade starts its end, and
 * finishedFadeCallBack returns it to idle for the controller to use again. Two flags mark the
 * stages, as shouldPreventNearbySpawns drops when the fade begins and isActive only when it ends.
 * While it stands, its trigger records itself on the player as the ghost he is inside.
 */
using Varno.Game.Platform.Helpers;
using Varno.Game.Player.Aggro;
using Varno.Game.Player.Life;
using Varno.Game.Player.Movement;

namespace Varno.Game.Rivals.Stealth;

/// <summary>The ghost of the player that a group is searching round. Standing in it gives a disguise away.</summary>
public sealed class LastSeenObject : Behaviour
{
    Animator anim = null!;
    bool playerInZone;
    /// <summary>
    /// Mirrors the animator's "incognito" flag, so that the animator is called only on a change;
    /// the two must be set together.
    /// </summary>
    bool isIncog;

    /// <summary>Until its fade has ended.</summary>
    public bool isActive { get; private set; }

    /// <summary>Until its fade begins.</summary>
    public bool shouldPreventNearbySpawns { get; private set; }

    [field: Transient]
    public IHuntingGroup? observer { get; private set; }

    protected override void OnCreate() => anim = Require<Animator>();

    protected override void OnFrame()
    {
        if (observer != null && observer.HoldsPlayerIncognito != isIncog)
            anim.SetBool("incognito", isIncog = !isIncog);
    }

    public void activate()
    {
        isActive = shouldPreventNearbySpawns = true;
        anim.SetTrigger("pop");
    }

    /// <summary>
    /// A null group leaves the present observer in place.
    /// </summary>
    public void setObserver(IHuntingGroup? group) => observer = group ?? observer;

    public void startFadeOut() => Fade("shrink");

    public void startAggroFadeOut() => Fade("shrinkAggro");

    public void finishedFadeCallBack()
    {
        LastSeenController.controller.OrNull()?.lastSeenFadedOut(this);
        removeThisAggroTriggerFromPlayer();
        // Everything is cleared for the next use; a playerInZone left set would make
        // OnTriggerEnter ignore the player next time.
        playerInZone = isIncog = isActive = shouldPreventNearbySpawns = false;
        observer = null;
        anim.SetBool("incognito", false);
    }

    public void removeThisAggroTriggerFromPlayer()
    {
        // The player may have stepped into another ghost since, and that one's claim must stand.
        if (PlayerReactions.current.OrNull() is { } player && player.lastSeenObjectInsideOf == this)
            player.lastSeenObjectInsideOf = null;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // A ghost that is fading or idle no longer catches the player.
        if (playerInZone || !shouldPreventNearbySpawns || !PlayerMovement.IsLocalBody(other))
            return;
        playerInZone = true;
        if (PlayerReactions.current != null)
            PlayerReactions.current.lastSeenObjectInsideOf = this;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!playerInZone || !PlayerMovement.IsLocalBody(other))
            return;
        // The trigger can report an exit while the player's position is still inside the capsule.
        // He then still counts as in the zone.
        if (StaticMethods.IsInsideCapsuleAsSphere(Require<CapsuleCollider>(), other.Position))
            return;
        playerInZone = false;
        removeThisAggroTriggerFromPlayer();
    }

    // A group reports each time it sees the player, which must not start the fade over.
    void Fade(string trigger)
    {
        if (!shouldPreventNearbySpawns)
            return;
        // This flag also marks the fade as begun, so later calls stop at the check above. The
        // ghost stays active until the fade ends, which keeps the controller from reusing it
        // halfway.
        shouldPreventNearbySpawns = false;
        anim.SetTrigger(trigger);
        removeThisAggroTriggerFromPlayer();
    }
}
