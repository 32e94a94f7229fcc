namespace Varno.Game.World.Traffic;

/// <summary>
/// A road shut for as long as it stands, as by a mission's barricades: the bus, whose round crosses it, keeps off the
/// roads until it goes. Another standing still keeps the bus off, as when a mission restarts.
/// </summary>
public sealed class ClosedRoad : Behaviour
{
    protected override void OnEnable() => LetTheBusRun(false);

    protected override void OnDisable()
    {
        if (!Stage.FindAll<ClosedRoad>().Any(other => other != this && other.IsRunning))
            LetTheBusRun(true);
    }

    /// <summary>Every bus in the city, running or kept off.</summary>
    public static void LetTheBusRun(bool running)
    {
        foreach (var bus in Stage.FindAll<BusController>(includeInactive: true))
            bus.Object.SetActive(running);
    }
}
