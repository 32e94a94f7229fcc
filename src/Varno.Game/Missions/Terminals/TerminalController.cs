/*
 * Holds the level's terminals and keeps their active flags in step with the save, under the
 * level's associated DLC. OnCreate gathers them and records their starting flags; OnFirstRun then
 * switches on the saved ones and adds markers to the active ones. Later changes go through the
 * setters, and reach the save manager only when a save is asked for or the status is cleared.
 */
using Varno.Game.Missions.Challenges;
using Varno.Game.Platform.Saving;
using Varno.Game.World.Levels;

namespace Varno.Game.Missions.Terminals;

/// <summary>Knows the level's terminals, keeps which are active in the save, and places their markers.</summary>
public sealed class TerminalController : Behaviour
{
    /// <summary>The home barge's terminal, where the story is played again.</summary>
    public const int HomeTerminal = 0;

    public static TerminalController? controller
    {
        get => LocalMissions.Current.terminals;
        private set => LocalMissions.Current.terminals = value;
    }

    TerminalColliderScript[] allTerminals = [];

    /// <summary>
    /// Leaves out terminals that have gone since OnCreate gathered them, so callers need no check
    /// of their own.
    /// </summary>
    public TerminalColliderScript[] allTerminalScripts() => Array.FindAll(allTerminals, terminal => terminal != null);

    public IEnumerable<TerminalColliderScript> Active =>
        allTerminalScripts().Where(terminal => terminal.terminalActive);

    /// <summary>
    /// Compares floats exactly, so the id must be the very value the terminal holds; if two share
    /// an id, the first found wins.
    /// </summary>
    public TerminalColliderScript? getTerminalForId(float id) =>
        Array.Find(allTerminalScripts(), terminal => terminal.terminalId == id);

    public void setTerminalWithIdActive(float id, bool active, bool shouldSave)
    {
        // An id with no terminal in this level changes nothing, but a requested save still runs.
        getTerminalForId(id).OrNull()?.terminalActive = active;
        if (shouldSave)
            saveTerminalsStatus();
    }

    public void setAllTerminalsAsActive()
    {
        foreach (var terminal in allTerminalScripts())
            terminal.terminalActive = true;
    }

    public void showActiveTerminalMarkers()
    {
        var medals = ScoreAttackRecords.shared.OrNull()?.getTotalPlayerMedals() ?? 0;
        foreach (var terminal in Active)
            terminal.Get<ActiveTerminalMarker>().OrNull()?.addMarker(terminal, medals);
    }

    public void hideAllTerminalMarkers()
    {
        foreach (var terminal in allTerminalScripts())
            terminal.Get<ActiveTerminalMarker>().OrNull()?.triggerRemove();
    }

    /// <summary>
    /// Loading just switches terminals on. One that is missing from the record keeps its flag, so a
    /// terminal that starts active stays active.
    /// </summary>
    public void loadTerminalsStatus()
    {
        var record = GameSaveManager.Instance.GetTerminalsStatusForDLC(Level.getCurrentAssociatedDLC());
        foreach (float id in record.afActiveTerminalIds)
            setTerminalWithIdActive(id, active: true, shouldSave: false);
    }

    public void saveTerminalsStatus() => Store(Active);

    /// <summary>
    /// Stores the ids of all terminals whatever their flags, and leaves the flags alone: with
    /// terminals 1, 2 and 3 and only 2 active, the record holds all three.
    /// </summary>
    public void saveCompletedTerminalsStatus() => Store(allTerminalScripts());

    public void clearTerminalsStatusButDontSave()
    {
        foreach (var terminal in allTerminalScripts())
            terminal.terminalActive = terminal.StartsActive;
        hideAllTerminalMarkers();
        // Passes an empty list rather than Active, so terminals that start active are not in the
        // record; they need not be, since loading does not switch them off.
        Store([]);
    }

    protected override void OnCreate()
    {
        controller = this;
        // The home barge's is out of sight until the barge comes.
        allTerminals = [.. Stage.FindAll<TerminalColliderScript>(includeInactive: true)];
        // Must happen before loadTerminalsStatus changes the flags, or saved progress would be
        // taken for the starting state.
        foreach (var terminal in allTerminals)
            terminal.StartsActive = terminal.terminalActive;
    }

    protected override void OnFirstRun()
    {
        loadTerminalsStatus();
        showActiveTerminalMarkers();
    }

    protected override void OnDestroy()
    {
        if (controller == this)
            controller = null;
    }

    static void Store(IEnumerable<TerminalColliderScript> terminals) =>
        GameSaveManager.Instance.SetTerminalsStatusForDLC(
            new() { afActiveTerminalIds = [.. terminals.Select(terminal => terminal.terminalId)] },
            Level.getCurrentAssociatedDLC()
        );
}
