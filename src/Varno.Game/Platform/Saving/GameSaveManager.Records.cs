/*
 * Hands out and replaces the records of the current slot, and the key bindings, which belong to
 * the save as a whole. A setter goes through Put, which swaps the record and marks the current
 * slot as changed. Altering a record in place raises no such mark, so code that does this has to
 * call RememberCurrentSlotHasBeenChangedSinceLastSave, or pass the record to its setter, for the
 * change to count as unsaved. Nothing here works before a save is loaded, as Model throws.
 */
using Varno.Game.Missions.Progress;
using Varno.Game.Missions.Story;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Player.Inventory;
using Varno.Game.Player.Purse;
using Varno.Game.Player.Wardrobe;
using Varno.Game.Rivals.Trackers;
using Varno.Game.World.Music;

namespace Varno.Game.Platform.Saving;

// Records go in and out by reference: changing one that was handed out changes the next save.
public sealed partial class GameSaveManager
{
    /// <summary>
    /// Looked up afresh on each use, so a change of slot or a reset takes effect at once. A record
    /// fetched earlier still belongs to the slot object it came from.
    /// </summary>
    GameSaveSlot Slot => Model.m_acGameSaveSlots[Model.m_uCurrentSlot];

    public PCKeyBindings GetPCKeyBindings() => Model.m_KeyBindings;

    /// <summary>
    /// The bindings are shared by all slots, yet the mark goes on the current one, as marks are
    /// kept by slot.
    /// </summary>
    public void SetPCKeyBindings(PCKeyBindings record) => Put(ref Model.m_KeyBindings, record);

    public ControlsPreferences GetControlsPreferences() => Slot.m_cControlsPreferences;

    public void SetControlsPreferences(ControlsPreferences record) => Put(ref Slot.m_cControlsPreferences, record);

    public StatusTracker GetStatusTracker() => Slot.m_cStatusTracker;

    public void SetStatusTracker(StatusTracker record) => Put(ref Slot.m_cStatusTracker, record);

    public PurseContents GetPurseContent() => Slot.m_cPurseContents;

    public void SetPurseContents(PurseContents record) => Put(ref Slot.m_cPurseContents, record);

    public InventoryStatus GetInventoryStatus() => Slot.m_cInventoryStatus;

    public void SetInventoryStatus(InventoryStatus record) => Put(ref Slot.m_cInventoryStatus, record);

    public StoryEventStatus GetStoryEventStatus() => Slot.m_cStoryEventStatus;

    public void SetStoryEventStatus(StoryEventStatus record) => Put(ref Slot.m_cStoryEventStatus, record);

    public ClothingInventoryStatus GetClothingInventoryStatus() => Slot.m_cClothingInventoryStatus;

    public void SetClothingInventoryStatus(ClothingInventoryStatus record) =>
        Put(ref Slot.m_cClothingInventoryStatus, record);

    public TrackaInventoryStatus GetTrackaInventoryStatus() => Slot.m_cTrackaInventoryStatus;

    public void SetTrackaInventoryStatus(TrackaInventoryStatus record) =>
        Put(ref Slot.m_cTrackaInventoryStatus, record);

    public MultiplayerSetupStatus GetMultiplayerSetupStatus() => Slot.m_cMultiplayerSetupStatus;

    public void SetMultiplayerSetupStatus(MultiplayerSetupStatus record) =>
        Put(ref Slot.m_cMultiplayerSetupStatus, record);

    public GameAudioSettings GetGameAudioSettings() => Slot.m_cGameAudioSettings;

    public void SetGameAudioSettings(GameAudioSettings record) => Put(ref Slot.m_cGameAudioSettings, record);

    public GameDifficultyStatus GetGameDifficultyStatus() => Slot.m_cGameDifficultyStatus;

    public void SetGameDifficultyStatus(GameDifficultyStatus record) => Put(ref Slot.m_cGameDifficultyStatus, record);

    public MissionScoreRecords GetMissionScoreRecords() => Slot.m_cMissionScoreRecords;

    public void SetMissionScoreRecords(MissionScoreRecords record) => Put(ref Slot.m_cMissionScoreRecords, record);

    /// <summary>
    /// Reads a slot without making it current; the number has to be within the array.
    /// </summary>
    public MissionScoreRecords GetMissionScoreRecordsForSlot(uint slot) =>
        Model.m_acGameSaveSlots[slot].m_cMissionScoreRecords;

    /// <summary>
    /// Takes the field by reference, as assigning to a plain parameter would leave the model
    /// untouched.
    /// </summary>
    void Put<T>(ref T place, T record)
    {
        place = record;
        RememberCurrentSlotHasBeenChangedSinceLastSave();
    }
}
