/*
 * Keeps the story's lasting flags and the radio calls already heard, and copies them to and from
 * the record held by GameSaveManager. loadStatus fills the fields on the first run, and each
 * setter raises its flag and stores the record again. missionWasCompleted picks and plays a call,
 * while initWorldState turns the flags back into open doors, a parked bike, a visible barge and a
 * ruined factory. The flags must therefore be loaded before initWorldState runs.
 */
using Varno.Game.Events;
using Varno.Game.Missions.Castles;
using Varno.Game.Missions.Conversations;
using Varno.Game.Platform.Saving;
using Varno.Game.Player.Bike;
using Varno.Game.Session;
using Varno.Game.World;
using Varno.Game.World.Levels;
using Varno.Game.World.SecretDoors;

namespace Varno.Game.Missions.Story;

/// <summary>What outlasts a mission: the story's radio calls, and the changes that it has made to the city.</summary>
public sealed class StoryEventController : Behaviour
{
    const int RespectedReputation = 300;
    static readonly int[] ThreeContracts = [11, 12, 13];

    public static StoryEventController? controller
    {
        get => LocalMissions.Current.storyEvents;
        private set => LocalMissions.Current.storyEvents = value;
    }

    /// <summary>In the order of <see cref="IsDue"/>.</summary>
    public Conversation[] conversations = [];

    /// <summary>
    /// Holds indexes into conversations, and these are what the record stores, so reordering that
    /// array changes which calls an existing save counts as heard.
    /// </summary>
    public readonly List<int> shownConversations = [];
    public bool bikeHasBeenSpawned;
    public bool cathedralHasBeenOpened;
    public bool galaHasBeenOpened;
    public bool pizzaDoorHasBeenOpened;
    public bool homeBargeHasBeenUnlocked;
    /// <summary>
    /// NuBabaAgentCanvas sets this directly, without a setter here, so it enters the record with
    /// the next saveStatus.
    /// </summary>
    public bool nuBabaMissionsOpened;
    public bool brovantiCastlesIntroWatched;
    public bool brovantiCastlesEndingWatched;

    /// <summary>Set in the castles only.</summary>
    public Template? brovantiIntroTemplate;
    public Template? brovantiEndingTemplate;

    public void playBrovantiIntro()
    {
        if (brovantiIntroTemplate != null)
            brovantiIntroTemplate.Instantiate().Require<BrovantiIntro>().playAnim();
    }

    public void playBrovantiEnding()
    {
        if (brovantiEndingTemplate != null)
            brovantiEndingTemplate.Instantiate().Require<BrovantiEnding>().playAnim();
    }

    /// <summary>Plays the latest call that has fallen due. Any other waits for the next mission's end.</summary>
    public void missionWasCompleted()
    {
        // The highest unheard index wins, and -1 means that none is due. For example, finishing
        // mission 11 makes call 2 due and plays it; once 12 and 13 are done as well, call 1 falls
        // due and plays, since 2 is already in the list, unless a later call is waiting too.
        int due = Enumerable
            .Range(0, conversations.Length)
            .LastOrDefault(index => !shownConversations.Contains(index) && IsDue(index), -1);
        // With no canvas to play on, the call is not marked as heard, so it can still come at a
        // later mission's end.
        if (due < 0 || WireChatCanvas.shared == null)
            return;
        WireChatCanvas.shared.Play(conversations[due]);
        shownConversations.Add(due);
        saveStatus();
    }

    /// <summary>
    /// Records as heard every call that the story so far has made due, as it is in a game that has played that far:
    /// for one begun further on, so that its first mission's end does not bring calls long gone by.
    /// </summary>
    public void hearCallsAlreadyDue()
    {
        foreach (var index in Enumerable.Range(0, conversations.Length))
            if (!shownConversations.Contains(index) && IsDue(index))
                shownConversations.Add(index);
        saveStatus();
    }

    /// <summary>Makes a freshly loaded level as the story left it.</summary>
    public void initWorldState()
    {
        if (ApplicationModel.Current.gameType != GameType.singlePlayer)
            return;
        // In the castles the bike is parked there whether or not the flag has been raised.
        if (bikeHasBeenSpawned || Level.getCurrentAssociatedDLC() == DLCCode.BrovantisCastles)
            BikeSpawnManager.shared.OrNull()?.SpawnParked();
        if (cathedralHasBeenOpened)
            CathedralAnimController.controller.OrNull()?.openDoors();
        // Calls openDoors and not setDoorsOpen, which would also raise the flag and store the
        // record again.
        if (galaHasBeenOpened)
            GalaDoors.shared.OrNull()?.openDoors();
        if (pizzaDoorHasBeenOpened)
            PizzaDoorController.shared.OrNull()?.setPizzaDoorOpen();
        if (homeBargeHasBeenUnlocked)
            HomeBargeController.controller.OrNull()?.showHomeBarge();
        // The ruin has no flag of its own in the record; it follows from the destroying mission
        // being completed.
        if (IsDone(FactoryStateManager.DestroyingMission))
            FactoryStateManager.shared.OrNull()?.showRuin();
    }

    public void setBikeSpawnedForFirstTime() => Raise(out bikeHasBeenSpawned);

    public void setCathedralOpenedForFirstTime() => Raise(out cathedralHasBeenOpened);

    public void setGalaOpenedForFirstTime() => Raise(out galaHasBeenOpened);

    public void setPizzaDoorOpenedForFirstTime() => Raise(out pizzaDoorHasBeenOpened);

    public void setHomeBargeUnlocked() => Raise(out homeBargeHasBeenUnlocked);

    public void setBrovantisIntroWatched() => RaiseAndWrite(out brovantiCastlesIntroWatched);

    public void setBrovantisEndingWatched() => RaiseAndWrite(out brovantiCastlesEndingWatched);

    public void loadStatus()
    {
        var record = GameSaveManager.Instance.GetStoryEventStatus();
        shownConversations.Clear();
        // A record without a list of calls counts as none heard. The list is cleared first, so
        // loading twice does not double its entries.
        shownConversations.AddRange(record.shownConversationIndexes ?? []);
        bikeHasBeenSpawned = record.bikeHasBeenRevealed;
        cathedralHasBeenOpened = record.cathedralHasBeenOpened;
        galaHasBeenOpened = record.galaHasBeenOpened;
        nuBabaMissionsOpened = record.nuBabaMissionsOpened;
        pizzaDoorHasBeenOpened = record.pizzaDoorHasBeenOpened;
        homeBargeHasBeenUnlocked = record.homeBargeHasBeenUnlocked;
        brovantiCastlesIntroWatched = record.brovantiCastlesIntroWatched;
        brovantiCastlesEndingWatched = record.brovantiCastlesEndingWatched;
    }

    public void saveStatus() => Store(shownConversations, everything: false);

    /// <summary>A cheat: writes a record in which all has happened, for the next load to find.</summary>
    public void saveCompletedStatus() => Store(Enumerable.Range(0, conversations.Length), everything: true);

    /// <summary>
    /// Puts an empty record in place and reads it back, so that the fields here match it.
    /// </summary>
    public void clearStatusButDontSave()
    {
        GameSaveManager.Instance.SetStoryEventStatus(new());
        loadStatus();
    }

    protected override void OnCreate()
    {
        controller = this;
        GameEvents<PizzaDoorOpened>.Listen(this, _ => setPizzaDoorOpenedForFirstTime());
    }

    protected override void OnFirstRun() => loadStatus();

    protected override void OnDestroy()
    {
        if (controller == this)
            controller = null;
    }

    /// <summary>
    /// Each number is an index into conversations, so the two must be kept in step. Calls 1 and 2
    /// share the same three missions, but 1 needs all of them and 2 any one. An index above 6 is
    /// never due, so a new conversation needs a case here.
    /// </summary>
    static bool IsDue(int call) =>
        call switch
        {
            0 => MissionPlayer.Reputation >= RespectedReputation && IsDone(6),
            1 => ThreeContracts.All(IsDone),
            2 => ThreeContracts.Any(IsDone),
            3 => IsDone(19),
            4 => IsDone(31),
            5 => IsDone(38),
            6 => IsDone(36),
            _ => false,
        };

    static bool IsDone(int missionId) => MissionManager.manager!.checkIfMissionIsCompleted(missionId);

    /// <summary>
    /// The out parameter refers to the caller's field itself, so the new value is already there
    /// when saveStatus reads the fields.
    /// </summary>
    void Raise(out bool flag)
    {
        flag = true;
        saveStatus();
    }

    void RaiseAndWrite(out bool flag)
    {
        Raise(out flag);
        // Forces a save at once only when no mission is active; during one, the flag is just
        // stored in the record.
        if (MissionManager.activeMissionDetails == null)
            GameShortcuts.shortcuts!.forceSaveData();
    }

    void Store(IEnumerable<int> heard, bool everything) =>
        GameSaveManager.Instance.SetStoryEventStatus(
            new()
            {
                shownConversationIndexes = [.. heard],
                bikeHasBeenRevealed = everything || bikeHasBeenSpawned,
                cathedralHasBeenOpened = everything || cathedralHasBeenOpened,
                galaHasBeenOpened = everything || galaHasBeenOpened,
                nuBabaMissionsOpened = everything || nuBabaMissionsOpened,
                pizzaDoorHasBeenOpened = everything || pizzaDoorHasBeenOpened,
                homeBargeHasBeenUnlocked = everything || homeBargeHasBeenUnlocked,
                brovantiCastlesIntroWatched = everything || brovantiCastlesIntroWatched,
                brovantiCastlesEndingWatched = everything || brovantiCastlesEndingWatched,
            }
        );
}
