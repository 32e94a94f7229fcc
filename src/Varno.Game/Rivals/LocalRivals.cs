using Varno.Game.Rivals.Gangs;
using Varno.Game.Rivals.GuardPosts;
using Varno.Game.Rivals.Nemeses;
using Varno.Game.Rivals.Police;
using Varno.Game.Rivals.Stealth;
using Varno.Game.Rivals.Tanks;
using Varno.Game.Rivals.Trackers;
using Varno.Game.Rivals.Wanted;

namespace Varno.Game.Rivals;

/// <summary>This machine's managers of the gangs, guard posts, nemeses, police ships and trackers, with their screens, and its wanted level. The world holds them, so none outlives it.</summary>
public sealed class LocalRivals : WorldSystem<LocalRivals>
{
    public GangSpawnerManager? gangSpawner;
    public GuardPostManager? guardPosts;
    public GuardPostClearAnimator? guardPostCleared;
    public NemesisManager? nemeses;
    public DropShipManager? dropShips;
    public LastSeenController? lastSeen;
    public WantedSystem? wanted;

    public TrackaCatButton? trackerButton;
    public TrackaCatCanvasController? trackerCanvas;

    // The companions that follow the local player.
    public TrackaCat? cat;
    public MiniTankAlly? tankAlly;

    public readonly List<MaxLogicFollowTrigger> tankFollowTriggers = [];

    /// <summary>The restricted areas in play.</summary>
    public readonly List<RestrictedArea> restrictedAreas = [];
}
