/*
 * Keeps a pool of ghosts and decides when one appears or fades. A lost sighting passes the spacing
 * check, then takes an idle ghost or makes a new one, places it and ties it to the group that
 * reported it. Later reports from that group fade its ghosts, and PlayerCalmed fades them all. A
 * ghost tells the controller when its fade has ended and can then be used again.
 */
using Varno.Game.Events;
using Varno.Game.Player.Aggro;

namespace Varno.Game.Rivals.Stealth;

/// <summary>Leaves a ghost wherever a group last saw the player, and takes it away when that no longer matters.</summary>
public sealed class LastSeenController : Behaviour
{
    public static LastSeenController? controller
    {
        get => LocalRivals.Current.lastSeen;
        private set => LocalRivals.Current.lastSeen = value;
    }

    public Template lastSeenTemplate = null!;
    public float minSpacing = 16; // metres

    /// <summary>Every ghost made so far; those that have faded are used again.</summary>
    public readonly List<LastSeenObject> lastSeenObjects = [];

    protected override void OnCreate()
    {
        // The first controller keeps the place; a later one neither replaces it nor, when
        // destroyed, clears it.
        if (controller == null)
            controller = this;
        GameEvents<PlayerCalmed>.Listen(
            this,
            _ =>
            {
                if (controller == this)
                    clearAllObservers();
            }
        );
    }

    protected override void OnDestroy()
    {
        if (controller == this)
            controller = null;
    }

    public void playerHiddenFromObject(IHuntingGroup? observer, Vector3 seenPosition)
    {
        // A sighting too near a standing ghost is dropped whole, and that ghost keeps the observer
        // it had.
        if (!checkDistanceForSpawn(seenPosition))
            return;
        var ghost = getInActiveLastSeen();
        if (ghost == null)
            lastSeenObjects.Add(ghost = lastSeenTemplate.Instantiate().Require<LastSeenObject>());
        ghost.Position = seenPosition;
        ghost.activate();
        ghost.setObserver(observer);
    }

    public void playerSeenByObject(IHuntingGroup observer)
    {
        foreach (var ghost in lastSeenObjects)
            if (ghost.observer == observer)
                ghost.startAggroFadeOut();
    }

    public void playerEscapedFromObject(IHuntingGroup observer)
    {
        foreach (var ghost in lastSeenObjects)
            if (ghost.observer == observer)
                ghost.startFadeOut();
    }

    /// <summary>
    /// Ghosts that are idle or already fading ignore the call. Observers stay set until each fade
    /// has ended.
    /// </summary>
    public void clearAllObservers() => lastSeenObjects.ForEach(ghost => ghost.startFadeOut());

    /// <summary>
    /// With a spacing of 16, a standing ghost 15 m away blocks the spot and one exactly 16 m away
    /// does not. Fading ghosts do not count.
    /// </summary>
    public bool checkDistanceForSpawn(Vector3 position) =>
        !lastSeenObjects.Exists(ghost =>
            ghost.shouldPreventNearbySpawns && Vector3.Distance(ghost.Position, position) < minSpacing
        );

    public LastSeenObject? getInActiveLastSeen() => lastSeenObjects.Find(ghost => !ghost.isActive);

    /// <summary>
    /// The origin is only a place to park: an idle ghost takes no part in the spacing check and is
    /// moved before its next use.
    /// </summary>
    public void lastSeenFadedOut(LastSeenObject ghost) => ghost.Position = Vector3.Zero;
}
