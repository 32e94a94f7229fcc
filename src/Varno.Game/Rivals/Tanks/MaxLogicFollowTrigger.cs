namespace Varno.Game.Rivals.Tanks;

/// <summary>Sets a spider tank after the player the first time that he walks in.</summary>
public sealed class MaxLogicFollowTrigger : Behaviour
{
    /// <summary>Every one in the level, so that a mission fought beside one may stand its watch down.</summary>
    public static List<MaxLogicFollowTrigger> all => LocalRivals.Current.tankFollowTriggers;

    public TankBallistics maxLogic = null!;

    /// <summary>The machine and its trigger together.</summary>
    public SceneObject Watch => Object.Parent ?? Object;

    /// <summary>Switches off every watch that is on, for a mission played beside one, and gives them back to switch on.</summary>
    public static List<SceneObject> StandDownAll()
    {
        var watches = all.Select(each => each.Watch).Where(watch => watch.IsActive).ToList();
        watches.ForEach(watch => watch.SetActive(false));
        return watches;
    }

    /// <summary>Switches back on the watches that a mission stood down.</summary>
    public static void StandUp(List<SceneObject> watches)
    {
        foreach (var watch in watches)
            watch.OrNull()?.SetActive(true);
        watches.Clear();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.HasTag(Tag.Player) || maxLogic == null || !maxLogic.Object.IsActive)
            return;
        maxLogic.setTarget(other.Object);
        maxLogic.setTracking();
        Object.SetActive(false);
    }

    protected override void OnCreate() => all.Add(this);

    protected override void OnDestroy() => all.Remove(this);
}
