/*
 * Gathers the state of one saved game into a single object and moves its tables in and out of a
 * form that can be saved. Play works on the records and on the per-content dictionary.
 * PreSerialiseToJSON must run before the slot is written, because it copies each dictionary into a
 * pair of parallel arrays. PostDeserialisedFromJSON must run after the slot is read, because it
 * rebuilds the dictionaries from those arrays.
 */
using Varno.Game.Hud.Shop;
using Varno.Game.Missions.Progress;
using Varno.Game.Missions.Story;
using Varno.Game.Missions.Terminals;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Player.Inventory;
using Varno.Game.Player.Purse;
using Varno.Game.Player.Wardrobe;
using Varno.Game.Rivals.GuardPosts;
using Varno.Game.Rivals.Trackers;
using Varno.Game.World;
using Varno.Game.World.Collectibles;
using Varno.Game.World.Music;
using Varno.Game.World.SecretDoors;
using Varno.Game.World.SpawnPoints;

namespace Varno.Game.Platform.Saving;

/// <summary>One game in progress: a record for each owner of saved state, in the order of the file.</summary>
public sealed class GameSaveSlot
{
    public ControlsPreferences m_cControlsPreferences = new();
    public StatusTracker m_cStatusTracker = new();
    public PurseContents m_cPurseContents = new();
    public InventoryStatus m_cInventoryStatus = new();
    public SecretDoorOpenStatus m_cSecretDoorOpenStatus = new();
    public CollectiblesStatus m_cCollectiblesStatus = new();
    public VarnoTourismStatus m_cTourismStatus = new();
    public StoryEventStatus m_cStoryEventStatus = new();
    public GuardPostManagerStatus m_cGuardPostManagerStatus = new();
    public ShopUnlockStatus m_cShopUnlockStatus = new();
    public SpawnPointsStatus m_cSpawnPointsStatus = new();
    public TerminalsStatus m_cTerminalsStatus = new();
    public ClothingInventoryStatus m_cClothingInventoryStatus = new();
    public TrackaInventoryStatus m_cTrackaInventoryStatus = new();
    public MultiplayerSetupStatus m_cMultiplayerSetupStatus = new();
    public GameAudioSettings m_cGameAudioSettings = new();
    public GameDifficultyStatus m_cGameDifficultyStatus = new();
    public GameProgress? m_cGameProgress; // none in a slot that was reset and not yet saved
    public MissionScoreRecords m_cMissionScoreRecords = new();
    public DLCCode[]? e_levelSpecificDataKeys;
    public LevelSpecificSaveData[]? m_levelSpecificDataValues;

    /// <summary>
    /// The live table; the two public arrays above are filled from it for a save and go back to
    /// null after a load.
    /// </summary>
    Dictionary<DLCCode, LevelSpecificSaveData> m_cLevelSpecificData = [];

    public static GameSaveSlot CreateDefaultSaveSlot() => new();

    /// <summary>
    /// Asking is enough to create: a content without a record gets an empty one, which then goes
    /// into the next save. The caller receives the stored object itself, so changes to it need no
    /// writing back.
    /// </summary>
    public LevelSpecificSaveData getLevelSpecificDataForDLC(DLCCode content)
    {
        if (!m_cLevelSpecificData.TryGetValue(content, out var data))
            m_cLevelSpecificData[content] = data = new();
        return data;
    }

    public void PreSerialiseToJSON()
    {
        m_cGameProgress ??= new();
        m_cStatusTracker.PreSerialiseToJSON();
        m_cMissionScoreRecords.PreSerialiseToJSON();
        (e_levelSpecificDataKeys, m_levelSpecificDataValues) = SavedTable.Split(m_cLevelSpecificData);
    }

    /// <summary>
    /// Runs once per load. The arrays are null afterwards, so a second call would join nothing and
    /// leave the tables empty.
    /// </summary>
    public void PostDeserialisedFromJSON()
    {
        m_cGameProgress ??= new();
        m_cStatusTracker.PostSerialiseFromJSON();
        m_cMissionScoreRecords.PostSerialiseFromJSON();
        // Null arrays give an empty table, while a repeated key or one without a value throws
        // InvalidDataException.
        m_cLevelSpecificData = SavedTable.Join(e_levelSpecificDataKeys, m_levelSpecificDataValues);
        (e_levelSpecificDataKeys, m_levelSpecificDataValues) = (null, null);
    }
}
