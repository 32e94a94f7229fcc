/*
 * Keeps the list of toured sight ids, which is the one record of what has been visited: the sights
 * themselves ask it whether they are done. A sight that is clicked calls setTriggerClicked, which
 * adds the id, saves, updates the progress and shows the notice. OnFirstRun must have loaded both
 * lists before any of this, and so it publishes the shared instance only at its end.
 */
using Varno.Game.Hud;
using Varno.Game.Platform.Customisation;
using Varno.Game.Platform.Saving;
using Varno.Game.Platform.Service;
using Varno.Game.World;
using Varno.Game.World.Collectibles;
using Varno.Game.World.Levels;

namespace Varno.Game.Missions.Progress;

/// <summary>Knows the sights under it and which have been toured, and announces each first visit.</summary>
public sealed class VarnoTourismController : Behaviour
{
    /// <summary>The sight that the cheat which tours almost everything leaves undone.</summary>
    const int SightLeftOver = 0;

    public static VarnoTourismController? shared
    {
        get => LocalMissions.Current.tourism;
        private set => LocalMissions.Current.tourism = value;
    }

    public HudNotice notice = null!;
    public Label nameText = null!;
    public Label countText = null!;
    public Speaker shutter = null!;

    public List<VarnoTourismTrigger> tourismTriggers { get; private set; } = [];
    /// <summary>
    /// Holds no id twice through play, which lets its count be compared with the number of sights.
    /// </summary>
    public List<int> touredTriggerIds { get; private set; } = [];

    public string getVarnoTourismString() => $"{touredTriggerIds.Count}/{tourismTriggers.Count}";

    /// <summary>False for a sight that was toured before.</summary>
    public bool setTriggerClicked(VarnoTourismTrigger sight)
    {
        // Must come before the id is added, since hasBeenClicked looks in that very list.
        if (sight.hasBeenClicked)
            return false;
        touredTriggerIds.Add(sight.triggerId);
        saveTourismStatus();
        CollectibleRegistry.tryUpdateCollectibleStatus(false);
        // The count already includes this sight, so the last one to be found earns the
        // achievement, in the base game only.
        if (touredTriggerIds.Count == tourismTriggers.Count && Level.getCurrentAssociatedDLC() == DLCCode.Base)
            V77_GameSpecific.RequestAwardAchievementForActiveUser(V77_GameSpecific.EAchievements.Tourist);
        // Runs after the id is added, so that the new percentage includes this sight.
        GameProgressHandler.shared.OrNull()?.updateCompletionState();

        (nameText.Text, countText.Text) = (sight.getTourismName(), getVarnoTourismString());
        notice.Show();
        shutter.Play();
        Nimbrook.Event("{nimbrook:event.findvarnotourismsight:player finds a Varno Tourism sight}");
        return true;
    }

    /// <summary>
    /// Hands over a copy of the ids, so later visits do not alter a record already given to the
    /// save manager.
    /// </summary>
    public void saveTourismStatus() =>
        GameSaveManager.Instance.SetTourismStatusForDLC(
            new() { touredTriggerIds = [.. touredTriggerIds], totalNumberOfTouredItems = touredTriggerIds.Count },
            Level.getCurrentAssociatedDLC()
        );

    public void saveCompletedTourismStatus(bool leaveOne)
    {
        // Replaces the list outright and bypasses setTriggerClicked, so no notice or achievement
        // comes of it. With sights 0, 1 and 2, leaving one keeps 1 and 2, and touring sight 0 then
        // completes the set.
        touredTriggerIds =
        [
            .. tourismTriggers.Select(sight => sight.triggerId).Where(id => !leaveOne || id != SightLeftOver),
        ];
        saveTourismStatus();
    }

    public void clearTourismStatus()
    {
        touredTriggerIds.Clear();
        saveTourismStatus();
    }

    protected override void OnFirstRun()
    {
        tourismTriggers = Object.GetAllInChildren<VarnoTourismTrigger>();
        // Copied into a list of its own, so that adding a visit does not write into the loaded
        // record.
        touredTriggerIds =
        [
            .. GameSaveManager.Instance.GetTourismStatusForDLC(Level.getCurrentAssociatedDLC()).touredTriggerIds,
        ];
        shared = this;
    }

    protected override void OnDestroy()
    {
        if (shared == this)
            shared = null;
    }
}
