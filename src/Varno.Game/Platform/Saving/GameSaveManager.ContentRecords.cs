/*
 * Reads and replaces the records that are kept apart for each content. A getter and its setter
 * share one private method that returns a reference to the field itself, so the choice between the
 * slot and the content's own data is made in one place. A setter hands that reference to Put,
 * which overwrites the field and marks the current slot as changed. All but
 * GetProgressForSlotAndDLC work on the current slot, and all need a loaded save, as Model throws
 * without one.
 */
using Varno.Game.Hud.Shop;
using Varno.Game.Missions.Progress;
using Varno.Game.Missions.Terminals;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Rivals.GuardPosts;
using Varno.Game.World;
using Varno.Game.World.Collectibles;
using Varno.Game.World.SecretDoors;
using Varno.Game.World.SpawnPoints;

namespace Varno.Game.Platform.Saving;

// The base game keeps these records in the slot itself, every other content in its own LevelSpecificSaveData.
public sealed partial class GameSaveManager
{
    public SecretDoorOpenStatus GetSecretDoorsStatusForDLC(DLCCode dlc) => SecretDoors(dlc);

    /// <summary>
    /// The reference is to the field and not to a copy, so the assignment in Put lands in the save
    /// model.
    /// </summary>
    public void SetSecretDoorsStatusForDLC(SecretDoorOpenStatus record, DLCCode dlc) =>
        Put(ref SecretDoors(dlc), record);

    public CollectiblesStatus GetCollectiblesStatusForDLC(DLCCode dlc) => Collectibles(dlc);

    public void SetCollectiblesStatusForDLC(CollectiblesStatus record, DLCCode dlc) =>
        Put(ref Collectibles(dlc), record);

    public VarnoTourismStatus GetTourismStatusForDLC(DLCCode dlc) => Tourism(dlc);

    public void SetTourismStatusForDLC(VarnoTourismStatus record, DLCCode dlc) => Put(ref Tourism(dlc), record);

    public GuardPostManagerStatus GetGuardPostManagerStatusForDLC(DLCCode dlc) => GuardPosts(dlc);

    public void SetGuardPostManagerStatusForDLC(GuardPostManagerStatus record, DLCCode dlc) =>
        Put(ref GuardPosts(dlc), record);

    public ShopUnlockStatus GetShopUnlockStatusForDLC(DLCCode dlc) => Shops(dlc);

    public void SetShopUnlockStatusForDLC(ShopUnlockStatus record, DLCCode dlc) => Put(ref Shops(dlc), record);

    public SpawnPointsStatus GetSpawnPointsStatusForDLC(DLCCode dlc) => SpawnPoints(dlc);

    public void SetSpawnPointsStatusForDLC(SpawnPointsStatus record, DLCCode dlc) => Put(ref SpawnPoints(dlc), record);

    public TerminalsStatus GetTerminalsStatusForDLC(DLCCode dlc) => Terminals(dlc);

    public void SetTerminalsStatusForDLC(TerminalsStatus record, DLCCode dlc) => Put(ref Terminals(dlc), record);

    public GameProgress? GetGameProgressForDLC(DLCCode dlc) => Progress(Slot, dlc);

    /// <summary>
    /// Writes to the current slot only, which is the one that Put marks.
    /// </summary>
    public void SetGameProgressForDLC(GameProgress record, DLCCode dlc) => Put(ref Progress(Slot, dlc), record);

    /// <summary>Null for the base game of a slot that was just reset.</summary>
    public GameProgress? GetProgressForSlotAndDLC(uint slot, DLCCode dlc) =>
        Progress(Model.m_acGameSaveSlots[slot], dlc);

    /// <summary>
    /// Takes the slot as an argument, unlike the methods below, so that progress can be read from a
    /// slot that is not the current one. Only the chosen side of the conditional runs, so
    /// getLevelSpecificDataForDLC is not called here for the base game.
    /// </summary>
    static ref GameProgress? Progress(GameSaveSlot slot, DLCCode dlc) =>
        ref dlc == DLCCode.Base ? ref slot.m_cGameProgress : ref slot.getLevelSpecificDataForDLC(dlc).m_cGameProgress;

    /// <summary>
    /// Uses the slot that is current at the time of the call, so the result must not be kept across
    /// a change of slot.
    /// </summary>
    LevelSpecificSaveData Of(DLCCode dlc) => Slot.getLevelSpecificDataForDLC(dlc);

    /// <summary>
    /// A record kept by content needs a field of the same type in the slot and in
    /// LevelSpecificSaveData, since both sides of a ref conditional must match.
    /// </summary>
    ref SecretDoorOpenStatus SecretDoors(DLCCode dlc) =>
        ref dlc == DLCCode.Base ? ref Slot.m_cSecretDoorOpenStatus : ref Of(dlc).m_cSecretDoorOpenStatus;

    ref CollectiblesStatus Collectibles(DLCCode dlc) =>
        ref dlc == DLCCode.Base ? ref Slot.m_cCollectiblesStatus : ref Of(dlc).m_cCollectiblesStatus;

    ref VarnoTourismStatus Tourism(DLCCode dlc) =>
        ref dlc == DLCCode.Base ? ref Slot.m_cTourismStatus : ref Of(dlc).m_cTourismStatus;

    ref GuardPostManagerStatus GuardPosts(DLCCode dlc) =>
        ref dlc == DLCCode.Base ? ref Slot.m_cGuardPostManagerStatus : ref Of(dlc).m_cGuardPostManagerStatus;

    ref ShopUnlockStatus Shops(DLCCode dlc) =>
        ref dlc == DLCCode.Base ? ref Slot.m_cShopUnlockStatus : ref Of(dlc).m_cShopUnlockStatus;

    ref SpawnPointsStatus SpawnPoints(DLCCode dlc) =>
        ref dlc == DLCCode.Base ? ref Slot.m_cSpawnPointsStatus : ref Of(dlc).m_cSpawnPointsStatus;

    ref TerminalsStatus Terminals(DLCCode dlc) =>
        ref dlc == DLCCode.Base ? ref Slot.m_cTerminalsStatus : ref Of(dlc).m_cTerminalsStatus;
}
