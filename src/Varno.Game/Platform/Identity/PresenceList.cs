using Varno.Game.Platform.Helpers;

namespace Varno.Game.Platform.Identity;

/// <summary>A list that is filled anew each frame and reports who came and who went since the last one.</summary>
sealed class PresenceList<T>
{
    List<T> last = [];

    public List<T> Current { get; private set; } = [];

    /// <summary>Returns the list to fill, emptied.</summary>
    public List<T> BeginUpdate()
    {
        (last, Current) = (Current, last);
        Current.Clear();
        return Current;
    }

    /// <summary>Unless forced, it looks for arrivals only when the count rose and for departures only when it fell.</summary>
    public void Report(bool force, Action<T>? came, Action<T>? went)
    {
        int growth = Current.Count - last.Count;
        if (growth > 0 || force)
            ReportMissing(Current, from: last, came);
        if (growth < 0 || force)
            ReportMissing(last, from: Current, went);
    }

    static void ReportMissing(List<T> items, List<T> from, Action<T>? report)
    {
        foreach (var item in items)
            if (!from.HasInIt(item))
                report?.Invoke(item);
    }
}
