namespace Varno.Game.Session;

/// <summary>
/// How every owner of a saved record writes it, empties it and fills it for the testers' cheats. The owners are the
/// features above the session; they tell it in a [WorldSetup] method, so that the switchboard names none of them and
/// the owners keep their one order. Never told, saving writes nothing but what the save file already holds.
/// </summary>
public sealed class SavedRecords : WorldSystem<SavedRecords>
{
    Action write = static () => { };
    Action empty = static () => { };
    Action<bool> complete = static _ => { };

    /// <param name="write">Each owner in the scene writes its record; one that is not in the scene keeps it.</param>
    /// <param name="empty">Every record of the slot's progress is emptied and each owner forgets what it held.</param>
    /// <param name="complete">Each owner writes a record with everything done, or all but one of each kind.</param>
    public static void Tell(Action write, Action empty, Action<bool> complete)
    {
        var records = Current;
        records.write = write;
        records.empty = empty;
        records.complete = complete;
    }

    internal static void Write() => Current.write();

    internal static void Empty() => Current.empty();

    internal static void Complete(bool leaveOne) => Current.complete(leaveOne);
}
