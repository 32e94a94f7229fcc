/*
 * Keeps the shared references of the missions in one world system, where static accessors such as
 * InWorldConversationCanvas.shared read and write them through LocalMissions.Current. The two
 * conversation canvases, SpeakerRegistry and EndAnimCanvas enter themselves in OnCreate, and in
 * OnDestroy clear their field only if it still holds them, so a successor already entered is kept.
 * Such a field is null before its owner is created and after it goes, so readers must allow for
 * that.
 */
using Varno.Game.Missions.Arena;
using Varno.Game.Missions.Castles;
using Varno.Game.Missions.Challenges;
using Varno.Game.Missions.Challenges.CombatCastle;
using Varno.Game.Missions.Challenges.Maze;
using Varno.Game.Missions.Challenges.Parkour;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Ending;
using Varno.Game.Missions.Progress;
using Varno.Game.Missions.Race;
using Varno.Game.Missions.Screens;
using Varno.Game.Missions.Story;
using Varno.Game.Missions.Street;
using Varno.Game.Missions.Terminals;

namespace Varno.Game.Missions;

/// <summary>
/// This machine's story: the mission running, the screens and controllers of the missions, and the flags of those
/// screens. The world holds them, so none outlives it.
/// </summary>
public sealed class LocalMissions : WorldSystem<LocalMissions>
{
    public MissionManager? manager;
    public MissionDetails? activeMissionDetails;
    public SceneObject? activeMissionObject;
    public GameProgressHandler? progress;
    public VarnoTourismController? tourism;
    public AchievementsMenu? achievements;

    // Screens, and whether a result stops the game.
    public MissionAcceptedScreen? acceptedScreen;
    public MissionUpdate? update;
    public bool completeShowing;
    public ObjectiveCompass? compass;
    public InWorldConversationCanvas? conversation;
    /// <summary>
    /// RadioCall marks itself as rung before it looks here, so a call that finds this null is not
    /// tried again.
    /// </summary>
    public WireChatCanvas? wireChat;
    /// <summary>
    /// While this is null no speaker id is found, and a SpeechCard being entered keeps whichever
    /// speaker it had.
    /// </summary>
    public SpeakerRegistry? speakers;
    public TerminalCanvas? terminalCanvas;
    public TerminalController? terminals;
    public NuBabaAgentCanvas? nuBabaAgent;
    public RandomEventController? randomEvents;

    // The story's places.
    public StoryEventController? storyEvents;
    public HomeBargeController? homeBarge;
    public RadioTower? radioTower;
    public FactoryStateManager? factory;
    public CathedralAnimController? cathedral;
    public CathedralOutsideDoors? cathedralDoors;
    public GalaDoors? galaDoors;
    public EndAnimCanvas? endAnim;

    // The challenges.
    public ScoreAttackRecords? scoreRecords;
    public ScoreMetricCanvas? scoreMetric;
    /// <summary>
    /// Starts empty rather than null, so it can be looped over before it is filled, but an entry
    /// may be null.
    /// </summary>
    public Sprite?[] metricSprites = [];
    public CombatCastleWallController? combatCastleWalls;
    public ParkourSoundController? parkourSounds;
    public StealthMazeWallController? stealthMazeWalls;
    public RaceTrackCanvas? raceCanvas;
    public RaceTrackController? raceTrack;
    public ArenaHeadsController? arenaHeads;

    // The castles' island.
    public BrovantiIntro? castlesIntro;
    public BrovantisCastleTitleOverlayCanvas? castleTitles;
    public BrovantiCentralDoors? castlesDoors;
    public BrovantiEnding? castlesEnding;
    public ChallengeDLCSoundLoopController? castlesMusic;
}
