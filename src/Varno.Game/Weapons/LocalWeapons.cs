using Varno.Game.Session;
using Varno.Game.Weapons.Pads;
using Varno.Game.Weapons.Pools;

namespace Varno.Game.Weapons;

/// <summary>
/// This machine's tables of weapons, grenades and impact sounds, its pools of projectiles and the pad where the booster
/// pack waits. The world holds them, so none outlives it.
/// </summary>
public sealed class LocalWeapons : WorldSystem<LocalWeapons>
{
    public WeaponRegistry? weapons;
    public GrenadeRegistry? grenades;
    public SampleRegistry? samples;
    public ProjectilesInSceneController? projectiles;
    public Asset77SpawnPad? asset77Pad;

    /// <summary>The loadout of the match level that is running, which the weapon pads draw from.</summary>
    public MultiplayerMapDetails? matchLoadout;
}
