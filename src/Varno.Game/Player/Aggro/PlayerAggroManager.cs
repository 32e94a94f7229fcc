/*
 * Keeps five lists of those who hunt the player, one for each kind of hunter, and has the status
 * worked out again as they change. Hunters come in through the set methods and leave through the
 * remove methods, or through Prune, which a timer runs for those that were destroyed or beaten
 * without saying so. The status is read from the summed list counts, so code that changes a public
 * list directly must call updateStatusBasedOnList itself.
 */
namespace Varno.Game.Player.Aggro;

/// <summary>Knows who hunts the local player, and switches the level between hunted and calm.</summary>
public sealed partial class PlayerAggroManager : Behaviour
{
    const float MaintenancePeriod = 5; // seconds

    public static PlayerAggroManager? manager
    {
        get => LocalPlayer.Current.aggro;
        private set => LocalPlayer.Current.aggro = value;
    }

    public readonly List<IHuntingGroup> targetAggroList = [];
    public readonly List<IHunter> nemesisAggroList = [];
    public readonly List<IHunter> logicMiniAggroList = [];
    public readonly List<IHunter> maxLogicAggroList = [];
    public readonly List<IHunter> turretAggroList = [];

    public void setTargetAggroOnPlayer(IHuntingGroup target)
    {
        if (targetAggroList.Contains(target))
            return;
        // A group that a listed leader takes over is not listed itself, so the count and the
        // status stay as they are. Destroyed leaders are passed over, since they may stay listed
        // until the next maintenance.
        foreach (var leader in targetAggroList)
            if (!IsGone(leader) && leader.TryAbsorb(target))
                return;
        Add(targetAggroList, target);
    }

    public void setNemesisAggroOnPlayer(IHunter nem) => Add(nemesisAggroList, nem);

    public void setLogicMiniAggroOnPlayer(IHunter logicMini) => Add(logicMiniAggroList, logicMini);

    public void setMaxLogicAggroOnPlayer(IHunter maxLogic) => Add(maxLogicAggroList, maxLogic);

    public void setTurretAggroOnPlayer(IHunter turret) => Add(turretAggroList, turret);

    public void removeTargetAggroFromPlayer(IHuntingGroup target)
    {
        // The status is refreshed even if the target was not listed, as when another group had
        // absorbed it.
        targetAggroList.Remove(target);
        updateStatusBasedOnList();
    }

    public void removeNemesisAggroFromPlayer(IHunter nem) => Remove(nemesisAggroList, nem);

    public void removeLogicMiniAggroFromPlayer(IHunter logicMini) => Remove(logicMiniAggroList, logicMini);

    public void removeMaxLogicAggroFromPlayer(IHunter maxLogic) => Remove(maxLogicAggroList, maxLogic);

    public void removeTurretAggroFromPlayer(IHunter turret) => Remove(turretAggroList, turret);

    /// <summary>After a respawn or a restart. Hunters who are still about stay listed until they give up.</summary>
    public void clearAllAggroFromPlayer() => updateStatusBasedOnList();

    /// <summary>
    /// Counts a hunting group as one, however many guards it has, and still counts the destroyed
    /// until they are pruned.
    /// </summary>
    public int getTotalAggroers() =>
        targetAggroList.Count
        + nemesisAggroList.Count
        + logicMiniAggroList.Count
        + maxLogicAggroList.Count
        + turretAggroList.Count;

    public void performMaintenanceOnDiscreteAggroList()
    {
        // Added up rather than joined with ||, which would stop at the first list that lost a
        // hunter and leave the rest unpruned.
        if (
            Prune(targetAggroList)
                + Prune(nemesisAggroList)
                + Prune(logicMiniAggroList)
                + Prune(maxLogicAggroList)
                + Prune(turretAggroList)
            > 0
        )
            updateGeneralStatus();
        // Runs even when nothing was pruned, because a leader can lose or find the player without
        // any list changing.
        updateScreenEdgeStatus();
    }

    protected override void OnCreate() => manager = this;

    protected override void OnFirstRun() =>
        Every(MaintenancePeriod, MaintenancePeriod, performMaintenanceOnDiscreteAggroList);

    protected override void OnDestroy()
    {
        // A newer manager may have taken the place by now, and must not be cleared by the old one.
        if (ReferenceEquals(manager, this))
            manager = null;
    }

    static bool IsGone(IHunter hunter) => hunter is EngineObject { IsDestroyed: true };

    /// <summary>
    /// IsGone comes first, so that a destroyed hunter is not asked for its own state.
    /// </summary>
    static int Prune<T>(List<T> hunters)
        where T : IHunter => hunters.RemoveAll(static hunter => IsGone(hunter) || hunter.IsOutOfTheHunt);

    void Add<T>(List<T> hunters, T hunter)
    {
        if (hunters.Contains(hunter))
            return;
        // Has to come before the hunter is added, since a total of zero is what marks the start of
        // a hunt.
        if (getTotalAggroers() == 0)
            MissionHooks.HuntBegan();
        hunters.Add(hunter);
        updateStatusBasedOnList();
    }

    void Remove(List<IHunter> hunters, IHunter hunter)
    {
        if (hunters.Remove(hunter))
            updateStatusBasedOnList();
    }
}
