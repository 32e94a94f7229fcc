using Varno.Game.World.Coffee;
using Varno.Game.World.Collectibles;
using Varno.Game.World.Culling;
using Varno.Game.World.Effects;
using Varno.Game.World.Levels;
using Varno.Game.World.Machinery;
using Varno.Game.World.Music;
using Varno.Game.World.Prompts;
using Varno.Game.World.SecretDoors;
using Varno.Game.World.SpawnPoints;
using Varno.Game.World.Traffic;

namespace Varno.Game.World;

/// <summary>
/// This machine's running level and the controllers of its places, with the flags they keep. The world holds them, so
/// none outlives it.
/// </summary>
public sealed class LocalWorld : WorldSystem<LocalWorld>
{
    public SinglePlayerLevel? level;
    public SpawnPointController? spawnPoints;
    public Action? spawnPointsStarted;
    public SoundLoopController? soundLoops;
    public OwnMusic? ownMusic;
    public TrafficController? traffic;
    public AreaCullingController? areaCulling;
    public InteriorController? interiors;
    public MaterialMap? materialMap;

    public CoffeeMachineController? coffeeMachines;
    public CollectibleRegistry? collectibles;
    public PizzaDoorController? pizzaDoor;
    public SecretDoorController? secretDoor;
    public MovingPlatformGroundTrigger? movingPlatformTrigger;
    public int pickupPopupsShown;
    public InteractPromptController? interactPrompt;
    public ScreenBlock? screenBlock;
}
