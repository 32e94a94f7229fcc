/*
 * Keeps the record of completed missions, their grades and their completion counts, and works out
 * rewards, terminal totals and the story text from it. loadStatus fills the lists from the save
 * record, RecordCompletion adds a finished run to them, and saveStatus writes them back. The lists
 * hold only ids; details come from looking those up in availableMissionDetails. Rewards depend on
 * the completion count, so they have to be worked out before RecordCompletion raises it.
 */
using Varno.Game.Missions.Progress;
using Varno.Game.Missions.Screens;
using Varno.Game.Missions.Terminals;
using Varno.Game.Platform.Localisation;
using Varno.Game.Platform.Saving;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Platform.Service;
using Varno.Game.World;
using Varno.Game.World.Levels;
using static Varno.Game.Platform.Customisation.V77_GameSpecific;

namespace Varno.Game.Missions;

// Which missions are done, how often and with which grades, and what they pay.
public sealed partial class MissionManager
{
    /// <summary>The mission that the cheat which completes almost everything leaves undone.</summary>
    const int MissionLeftOver = 17;
    const string StoryOverText = "V77_UI_17_01";

    /// <summary>In the order of their first completion.</summary>
    public List<int> listOfCompletedIds = [];
    public List<int> listOfNinjadIds = [];
    /// <summary>
    /// A roninja run enters its id here and in the ninja list as well as in the roninja list, so
    /// the three overlap.
    /// </summary>
    public List<int> listOfRoninedIds = [];
    public List<int> listOfRoninjadIds = [];
    /// <summary>
    /// An id that is missing here counts as zero completions.
    /// </summary>
    Dictionary<int, int> missionCompletionCount = [];

    /// <summary>
    /// In the order of the table, not of completion, and worked out anew on each enumeration.
    /// </summary>
    public IEnumerable<MissionDetails> listOfCompletedDetails =>
        availableMissionDetails.Where(entry => checkIfMissionIsCompleted(entry.missionId));

    /// <summary>Where the story stands, for the loading screens.</summary>
    public string StoryBlurb =>
        currentStoryMission == null ? ""
        : checkIfMissionIsCompleted(currentStoryMission.missionId) ? LocalizableStrings.Get(StoryOverText)
        : currentStoryMission.getLocalisedMissionBlurb();

    /// <summary>
    /// Null for an unknown id. If two entries shared an id the first would win, and challenges from
    /// the records stand at the head of the table.
    /// </summary>
    public MissionDetails? getMissionForMissionId(int id) =>
        Array.Find(availableMissionDetails, entry => entry.missionId == id);

    /// <summary>
    /// Null both for an id that isn't in the table and for a mission not yet completed.
    /// </summary>
    public MissionDetails? getCompletedMissionForId(int id) =>
        checkIfMissionIsCompleted(id) ? getMissionForMissionId(id) : null;

    public bool checkIfMissionIsCompleted(int id) => listOfCompletedIds.Contains(id);

    public bool checkIfMissionWithIdIsNinjad(int id) => listOfNinjadIds.Contains(id);

    public bool checkIfMissionWithIdIsRonined(int id) => listOfRoninedIds.Contains(id);

    public bool checkIfMissionWithIdIsRoninjad(int id) => listOfRoninjadIds.Contains(id);

    public int getNumberOfTimesMissionCompleted(int id) => missionCompletionCount.GetValueOrDefault(id);

    /// <summary>
    /// Reputation is paid for the first completion only; replays give none.
    /// </summary>
    public int getReputationRewardForMission(MissionDetails mission) =>
        getNumberOfTimesMissionCompleted(mission.missionId) <= 0 ? mission.reputationEarned : 0;

    /// <summary>
    /// The cast drops the fraction: a reward of 25 pays 25 the first time, then 12 (from 12.5),
    /// then 6 (from 6.25).
    /// </summary>
    public int getCashRewardForMission(MissionDetails mission) =>
        (int)(mission.reward / MathF.Pow(2, getNumberOfTimesMissionCompleted(mission.missionId)));

    public MissionDetails[] detailsOfMissionsForTerminalId(int terminalId) =>
        Array.FindAll(availableMissionDetails, entry => entry.terminalId == terminalId);

    /// <summary>
    /// A mission counts while it is not completed and the player's reputation meets its
    /// requirement.
    /// </summary>
    public int getNumberOfAvailableTerminalMissionsForTerminalId(int terminalId) =>
        detailsOfMissionsForTerminalId(terminalId)
            .Count(entry =>
                !checkIfMissionIsCompleted(entry.missionId) && entry.reputationRequirement <= MissionPlayer.Reputation
            );

    /// <summary>Over the active terminals; two terminals that offer one list count it once.</summary>
    public int getNumberOfAvailableTerminalMissions() =>
        TerminalController
            .controller.OrNull()
            ?.Active.Where(terminal => terminal.terminalId != TerminalController.HomeTerminal)
            .Select(terminal => (int)terminal.terminalId)
            .Distinct()
            .Sum(getNumberOfAvailableTerminalMissionsForTerminalId)
        ?? 0;

    /// <summary>
    /// Multiplying by 100 first keeps the integer division from giving zero, and the result is
    /// rounded down: 2 of 3 missions is 200 / 3, so 66. A terminal without missions gives 0 rather
    /// than a division by zero.
    /// </summary>
    public int getRoundedPercentageCompletedForTerminal(int terminalId) =>
        detailsOfMissionsForTerminalId(terminalId) is { Length: > 0 } offered
            ? 100 * offered.Count(entry => checkIfMissionIsCompleted(entry.missionId)) / offered.Length
            : 0;

    /// <summary>
    /// The id lists are fresh copies, but the counts are the record's own dictionary, so later
    /// completions also change the record object read here.
    /// </summary>
    public void loadStatus()
    {
        var record = GameSaveManager.Instance.GetStatusTracker();
        listOfCompletedIds = [.. record.completedMissionIds];
        listOfNinjadIds = [.. record.ninjadMissionIds];
        listOfRoninedIds = [.. record.roninedMissionIds];
        listOfRoninjadIds = [.. record.roninjadMissionIds];
        missionCompletionCount = record.missionCompletionCount;
    }

    public void saveStatus()
    {
        // With nothing completed, the stored record is left alone instead of being overwritten
        // with an empty one.
        if (listOfCompletedIds.Count == 0)
            return;
        GameSaveManager.Instance.SetStatusTracker(
            new StatusTracker
            {
                currentStoryBlurb = StoryBlurb,
                completedMissionIds = [.. listOfCompletedIds],
                roninjadMissionIds = [.. listOfRoninjadIds],
                roninedMissionIds = [.. listOfRoninedIds],
                ninjadMissionIds = [.. listOfNinjadIds],
                missionCompletionCount = missionCompletionCount,
            }
        );
    }

    /// <summary>A cheat: writes a record in which everything is done, for the next load to find.</summary>
    public void saveCompletedStatus(bool leaveOne)
    {
        var done = availableMissionDetails.Where(entry => !leaveOne || entry.missionId != MissionLeftOver).ToList();
        // Grades go only to missions that allow them. Each count becomes 1, so after loading this
        // record a replay pays half the cash and no reputation. ToDictionary throws on a repeated
        // key, so ids must be unique in the table.
        int[] Ids(Func<MissionDetails, bool> matches) => [.. done.Where(matches).Select(entry => entry.missionId)];
        GameSaveManager.Instance.SetStatusTracker(
            new StatusTracker
            {
                currentStoryBlurb = LocalizableStrings.Get(StoryOverText),
                completedMissionIds = Ids(_ => true),
                roninjadMissionIds = Ids(CanGetRoninja),
                roninedMissionIds = Ids(entry => entry.canGetRonin),
                ninjadMissionIds = Ids(entry => entry.canGetNinja),
                missionCompletionCount = done.ToDictionary(entry => entry.missionId, _ => 1),
            }
        );
    }

    public void clearStatusButDontSave()
    {
        // Set directly, because saveStatus does nothing while the list of completed missions is
        // empty. Loading it back then empties the live lists too.
        GameSaveManager.Instance.SetStatusTracker(new StatusTracker());
        loadStatus();
        // Has to come before the cancel below, which offers currentStoryMission again if there
        // still is one.
        currentStoryMission = null;
        currentStoryWalkInTrigger.OrNull()?.Destroy();
        MissionUpdate.shared.OrNull()?.processMapMarkers();
        cancelCurrentMission();
    }

    public static bool CanGetRoninja(MissionDetails mission) => mission.canGetNinja && mission.canGetRonin;

    void RecordCompletion(MissionDetails mission)
    {
        var id = mission.missionId;
        // A replay leaves the id where it first entered the list, while the count below rises with
        // each run.
        if (!checkIfMissionIsCompleted(id))
            listOfCompletedIds.Add(id);
        missionCompletionCount[id] = getNumberOfTimesMissionCompleted(id) + 1;

        var (isNinja, isRonin) = (
            mission.canGetNinja && mission.ninjaAchieved,
            mission.canGetRonin && mission.roninAchieved
        );
        // Both grades must come from the same run: a ninja run and a separate ronin run of one
        // mission don't add up to a roninja.
        if (isNinja && isRonin)
            Grade(id, listOfRoninjadIds, "roninja", EAchievements.Roninja, CanGetRoninja);
        if (isRonin)
            Grade(id, listOfRoninedIds, "ronin", EAchievements.Ronin, entry => entry.canGetRonin);
        if (isNinja)
            Grade(id, listOfNinjadIds, "ninja", EAchievements.Ninja, entry => entry.canGetNinja);
        // Saved after the grades, so that one record holds both the completion and what was earned
        // with it.
        saveStatus();
    }

    void Grade(int id, List<int> graded, string grade, EAchievements forAll, Func<MissionDetails, bool> canGet)
    {
        // Only the first time a mission earns a grade goes further, so replays repeat neither the
        // event nor the request for the achievement.
        if (graded.Contains(id))
            return;
        Nimbrook.Event($"{{nimbrook:event.complete{grade}mission:player completes a {grade} mission}}");
        graded.Add(id);
        // The achievement needs as many graded missions as the table has missions that allow the
        // grade: if 30 allow it, the 29th asks for nothing and the 30th does. It also needs a
        // loaded single-player level that belongs to the base game.
        if (
            graded.Count >= availableMissionDetails.Count(canGet)
            && SinglePlayerLevel.level != null
            && Level.getCurrentAssociatedDLC() == DLCCode.Base
        )
            RequestAwardAchievementForActiveUser(forAll);
    }
}
