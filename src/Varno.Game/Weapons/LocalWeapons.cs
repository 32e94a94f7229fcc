using Varno.Game.Weapons.Pads;
using Varno.Game.Weapons.Pools;

namespace Varno.Game.Weapons;

/// <summary>This machine's pools of projectiles and the pad where the booster pack waits. The world holds them, so neither outlives it.</summary>
public sealed class LocalWeapons : WorldSystem<LocalWeapons>
{
    public ProjectilesInSceneController? projectiles;
    public Asset77SpawnPad? asset77Pad;
}
