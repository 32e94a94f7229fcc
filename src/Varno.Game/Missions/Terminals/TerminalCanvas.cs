/*
 * Shows a terminal's missions as a list, with details of the one picked, and starts the one
 * accepted. A caller sets audioCont if it wants sound, then calls showTerminal, which stores the
 * id and login flag before opening; OnOpened reads both and builds the rows. Picking a row sets
 * displayed, which the details panel, the accept button and StartDisplayed work from. Accepting
 * goes through a warning when a mission is already running. Closing resets the picked mission and
 * the login flag, so that the next opening starts afresh.
 */
using Varno.Game.Hud.Lists;
using Varno.Game.Missions.Challenges;
using Varno.Game.Platform.Localisation;
using Varno.Game.Session;
using Varno.Game.World.Levels;

namespace Varno.Game.Missions.Terminals;

/// <summary>The screen on which the player chooses one of a terminal's missions.</summary>
public sealed class TerminalCanvas : ListScreen
{
    /// <summary>
    /// Hands over a function rather than a value, so isShowing is worked out whenever it is asked
    /// for.
    /// </summary>
    [WorldSetup]
    static void TellTheScreens() => ScreensShown.Tell(Shown.Terminal, () => isShowing);

    public static TerminalCanvas? shared
    {
        get => LocalMissions.Current.terminalCanvas;
        private set => LocalMissions.Current.terminalCanvas = value;
    }

    public Template MissionListItemTemplate = null!;
    public TerminalMissionDetailsPanel detailsPanel = null!;
    public Label location = null!;
    public Label progress = null!;
    public Button acceptButton = null!;
    public SceneObject emptyNote = null!;
    public SceneObject loginGroup = null!;
    public TerminalAudioController? audioCont;
    public float terminalId;
    /// <summary>
    /// Set by showTerminal and cleared on closing; while true the screen counts as scripted and
    /// CanAccept stays false.
    /// </summary>
    bool shouldLogin;
    MissionDetails? displayed;

    public static bool isShowing => shared != null && shared.IsOpen;
    public static bool IsLoggingIn => isShowing && shared!.shouldLogin;
    public int? currentlyDisplayedMissionId => displayed.OrNull()?.missionId;
    protected override bool IsScripted => shouldLogin;

    /// <summary>
    /// Without a records object the count is 0, which locks any score mission that asks for at
    /// least one medal.
    /// </summary>
    static int Medals => ScoreAttackRecords.shared.OrNull()?.getTotalPlayerMedals() ?? 0;

    bool CanAccept => displayed != null && !IsLocked(displayed) && !shouldLogin && interfaceGroup.Interactable;

    /// <param name="showsLogin">For a script, which must also close it: the player only watches.</param>
    public void showTerminal(float termId, bool showsLogin)
    {
        (terminalId, shouldLogin) = (termId, showsLogin);
        Open();
    }

    public void hideTerminal() => Close();

    public void acceptMissionPressed()
    {
        // A row press can lead here as well as the accept button, so the button's own state is not
        // enough to keep a locked mission from starting.
        if (!CanAccept)
            return;
        if (MissionManager.activeMissionDetails != null)
            warningGroup.SetActive(true);
        else
            StartDisplayed(leavesZone: true);
    }

    /// <summary>Gives up the running mission for the one shown. The player stays at the terminal, free to use it again.</summary>
    public void confirmChangeLossPressed()
    {
        // The running mission is cancelled before the new one is made active. The zone is not left
        // on this path, unlike a plain accept.
        MissionManager.manager!.cancelCurrentMission();
        StartDisplayed(leavesZone: false);
    }

    protected override void Close()
    {
        // The controller must hear of the exit before the reference is dropped. Clearing it keeps
        // a later opening that sets none from playing through this terminal.
        audioCont.OrNull()?.exitTerminal();
        audioCont = null;
        base.Close();
    }

    protected override void OnCreate() => shared = this;

    protected override void OnDestroy()
    {
        // Clears the reference only if it still points here, so a newer canvas that has registered
        // itself is kept.
        if (shared == this)
            shared = null;
    }

    protected override void OnOpened()
    {
        audioCont.OrNull()?.enterTerminal();
        loginGroup.SetActive(shouldLogin);
        if (shouldLogin)
            audioCont.OrNull()?.playLoginAnimSounds();
        populateMissionList();
    }

    /// <summary>
    /// A null displayed is what makes AddRow pick the first row at the next opening.
    /// </summary>
    protected override void OnClosed()
    {
        (shouldLogin, displayed, interfaceGroup.Interactable) = (false, null, true);
        ClearRows();
    }

    /// <summary>
    /// A score mission that asks for 5 medals is locked at 4 and open at 5; other missions are
    /// never locked.
    /// </summary>
    static bool IsLocked(MissionDetails mission) => mission.isScoreMission && mission.medalRequirement > Medals;

    void populateMissionList()
    {
        // The id is held as a float, and the cast drops any fraction: 3.0 becomes 3, the form used
        // for both the lookup and the text key.
        var (manager, id) = (MissionManager.manager!, (int)terminalId);
        var missions = manager.detailsOfMissionsForTerminalId(id);
        location.Text = LocalizableStrings.Get($"TERMINAL_{Level.getCurrentAssociatedDLC()}_{id}");
        progress.Text =
            $"{missions.Count(mission => manager.checkIfMissionIsCompleted(mission.missionId))} / {missions.Length}";
        emptyNote.SetActive(missions.Length == 0);
        detailsPanel.Object.SetActive(missions.Length > 0);
        // Off until itemSelected turns it on for an unlocked mission, so it stays off when the
        // list is empty.
        acceptButton.Interactable = false;
        // False sorts before true and the sort is stable, so unlocked missions come first,
        // otherwise in the manager's order. The mission picked at the start is therefore an
        // unlocked one if there is any.
        foreach (var mission in missions.OrderBy(IsLocked))
            AddRow(mission);
    }

    void AddRow(MissionDetails mission)
    {
        var row = AddRow<MissionListItem>(MissionListItemTemplate);
        row.Show(mission);
        row.Require<Button>().Interactable = !IsLocked(mission);
        row.Require<Button>().Clicked += () => missionListButtonPressed(row);
        row.Require<UiRelay>().Selected += () => itemSelected(row);
        if (displayed == null)
            itemSelected(row);
    }

    void itemSelected(MissionListItem row)
    {
        if (displayed == row.mission)
            return;
        displayed = row.mission!;
        detailsPanel.setDetailsFromMission(displayed);
        acceptButton.Interactable = !IsLocked(displayed);
        Mark(row);
    }

    void missionListButtonPressed(MissionListItem row)
    {
        itemSelected(row);
        // With the pointer in use a press just picks the row; otherwise the same press goes on to
        // accept it.
        if (!PointerIsInUse)
            acceptMissionPressed();
    }

    void StartDisplayed(bool leavesZone)
    {
        // The jingle and the zone exit both go through audioCont, which hideTerminal sets to null,
        // so they must come before it.
        audioCont.OrNull()?.playAcceptJingle();
        if (leavesZone)
            audioCont.OrNull()?.Get<TerminalColliderScript>().OrNull()?.exitTrigger();
        hideTerminal();
        MissionManager.manager!.setMissionWithIdAsActive(displayed!.missionId);
    }
}
