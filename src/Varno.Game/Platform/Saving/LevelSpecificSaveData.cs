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

/// <summary>The records that each content other than the base game keeps apart.</summary>
public sealed class LevelSpecificSaveData
{
    public DLCCode associatedDLC; // only ever read from a file and written back
    public SecretDoorOpenStatus m_cSecretDoorOpenStatus = new();
    public CollectiblesStatus m_cCollectiblesStatus = new();
    public VarnoTourismStatus m_cTourismStatus = new();
    public ShopUnlockStatus m_cShopUnlockStatus = new();
    public SpawnPointsStatus m_cSpawnPointsStatus = new();
    public TerminalsStatus m_cTerminalsStatus = new();
    public GameProgress? m_cGameProgress = new();
    public GuardPostManagerStatus m_cGuardPostManagerStatus = new();
}
