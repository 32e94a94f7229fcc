namespace Varno.Game.Rivals.Tanks;

/// <summary>
/// Keeps a watch of the city's, a machine with what wakes it, out of a mission's fight for as long as the mission's
/// objects stand: gunfire near a mission's own machines would otherwise bring it in as well. Over a restart, the one
/// that goes leaves it away for the one that comes.
/// </summary>
public sealed class WatchStandDown : Behaviour
{
    /// <summary>The root of the watch in the city.</summary>
    public string watchName = "";

    /// <summary>Its parts that are switched off: the machine and its trigger.</summary>
    public string[] parts = [];

    protected override void OnFirstRun() => Switch(false);

    protected override void OnDestroy()
    {
        if (!Stage.FindAll<WatchStandDown>().Any(other => other != this && other.watchName == watchName))
            Switch(true);
    }

    void Switch(bool on)
    {
        var watch = Stage.Active.Roots.FirstOrDefault(root => root.OrNull()?.Name == watchName);
        if (watch == null)
            return;
        foreach (var part in parts)
            watch.Find(part)?.SetActive(on);
    }
}
