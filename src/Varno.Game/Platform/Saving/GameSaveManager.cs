/*
 * Keeps the save model in memory, tracks which slots have unsaved changes and converts the model
 * to and from JSON in UTF-8. CreateInstance comes first, then DeserialiseSaveDataFromBytes has to
 * succeed before records can be used, as Model throws until then. GetCurrentSaveDataAsBytes gives
 * the bytes for the next write. No file is touched here: autosaves are requested and followed
 * through PLManager.
 */
using System.Text;
using System.Text.Json;
using Varno.Game.Platform.Singletons;

namespace Varno.Game.Platform.Saving;

/// <summary>Owns the save model for the whole run and turns it into the bytes of the save file and back.</summary>
public sealed partial class GameSaveManager
{
    public enum EAutoSaveStatus
    {
        Error,
        Idle,
        Saving,
        SaveFinished,
    }

    public const uint k_uMaxSaveSlots = 3;

    readonly bool[] m_abGameSaveSlotHasChangedSinceLastSave = new bool[k_uMaxSaveSlots];
    GameSaveData? m_cGameSaveData;

    /// <summary>Exists from boot; its records can be used once the title has loaded the save.</summary>
    public static GameSaveManager Instance => Singleton<GameSaveManager>.Instance!;

    public static bool IsLoaded => Singleton<GameSaveManager>.Instance?.m_cGameSaveData is not null;

    GameSaveData Model => m_cGameSaveData ?? throw new InvalidOperationException("No save has been loaded yet.");

    public static void CreateInstance() => Singleton<GameSaveManager>.CreateFrom(new());

    public static void DestroyInstance() => Singleton<GameSaveManager>.DestroyBySettingToNull();

    public uint GetSlotCount() => k_uMaxSaveSlots;

    public uint GetCurrentSaveSlot() => Model.m_uCurrentSlot;

    /// <summary>
    /// The slot must be below k_uMaxSaveSlots, since it indexes both the slots and the flags. The
    /// switch itself marks nothing as changed.
    /// </summary>
    public void SetCurrentSaveSlot(uint slot) => Model.m_uCurrentSlot = slot;

    public void RememberCurrentSlotHasBeenChangedSinceLastSave() =>
        m_abGameSaveSlotHasChangedSinceLastSave[Model.m_uCurrentSlot] = true;

    public bool CurrentSlotHasChangedSinceLastSave() => m_abGameSaveSlotHasChangedSinceLastSave[Model.m_uCurrentSlot];

    public void ResetSlotHasChangedSinceLastSaveFlags() => Array.Clear(m_abGameSaveSlotHasChangedSinceLastSave);

    /// <summary>
    /// Puts a new object in the slot's place, so records fetched before stay with the old one. The
    /// file and the changed flag are left alone.
    /// </summary>
    public void ResetCurrentSlotDataToDefaultInMemory() =>
        Model.m_acGameSaveSlots[Model.m_uCurrentSlot] = GameSaveSlot.CreateDefaultSaveSlot();

    public void RequestAutoSave() => PLManager.Current.RequestAutoSave();

    public bool CanRequestAutoSave() => PLManager.Current.IdentityManager.UserDataManager.CanAttemptToSave();

    public EAutoSaveStatus CheckAutoSaveProgress() =>
        PLManager.sm_eAutoSaveStatus switch
        {
            PLManager.EAutoSaveStatus.Idle => EAutoSaveStatus.Idle,
            PLManager.EAutoSaveStatus.Saving => EAutoSaveStatus.Saving,
            PLManager.EAutoSaveStatus.SaveFinished => EAutoSaveStatus.SaveFinished,
            _ => EAutoSaveStatus.Error,
        };

    /// <summary>
    /// Built from a model of its own; a loaded one stays as it is.
    /// </summary>
    public byte[] GetDefaultSaveDataAsBytes() => ToBytes(GameSaveData.MakeDefault());

    public byte[]? GetCurrentSaveDataAsBytes()
    {
        if (m_cGameSaveData is null)
            return null;
        // The bytes hold all slots, so all flags are cleared. Taking the bytes is what counts as
        // saving here, and a later change raises its flag anew.
        ResetSlotHasChangedSinceLastSaveFlags();
        return ToBytes(m_cGameSaveData);
    }

    /// <summary>Returns false, and keeps the model as it was, when the bytes are no save.</summary>
    public bool DeserialiseSaveDataFromBytes(byte[] bytes)
    {
        // The text ends at the first zero byte, which JSON text does not contain: with 8 bytes and
        // a zero at index 5, 5 bytes are read. Without one, the index is -1 and the whole array is
        // read.
        int end = Array.IndexOf(bytes, (byte)0);
        try
        {
            var model = SaveJson.Read<GameSaveData>(Encoding.UTF8.GetString(bytes, 0, end < 0 ? bytes.Length : end));
            model.PostDeserialisedFromJSON();
            ReportMended(SavedValues.Mend(model, "save"));
            // Assigned only after reading, checking and mending have gone through, so a throw from
            // any of them leaves the old model in place.
            m_cGameSaveData = model;
        }
        catch (Exception error) when (error is JsonException or InvalidDataException)
        {
            Log.Warning($"The save is damaged: {error.Message}");
            return false;
        }
        ResetSlotHasChangedSinceLastSaveFlags();
        return true;
    }

    static void ReportMended(List<string> places)
    {
        if (places.Count > 0)
            Log.Warning($"The save held what the game cannot use, put back to new: {string.Join(", ", places)}");
    }

    static byte[] ToBytes(GameSaveData model)
    {
        model.PreSerialiseToJSON();
        return Encoding.UTF8.GetBytes(SaveJson.Write(model));
    }
}
