/*
 * Maps a wanted level to the size, shields, minis and weapons of a police drop; WantedSystem
 * passes its threshold index to At and hands the parts to the drop ship manager.
 */
using Varno.Game.Rivals.Police;

namespace Varno.Game.Rivals.Wanted;

/// <summary>What the police send at one wanted level.</summary>
public sealed record PoliceResponse(DropshipConfig Size, int Shields, int LogicMinis, params string[] Weapons)
{
    /// <summary>
    /// A level outside 1 to 7 falls to the last arm: a Drop_6 with no shields and an empty weapons
    /// array.
    /// </summary>
    public static PoliceResponse At(int level) =>
        level switch
        {
            1 => new(DropshipConfig.Drop_2, 0, 0, "enforcerPistol"),
            2 => new(DropshipConfig.Drop_4, 1, 0, "enforcerPistol", "crapRifle"),
            3 => new(DropshipConfig.Drop_6, 1, 0, "enforcerPistol", "pistolShotPistol", "crapRifle", "sword"),
            4 => new(DropshipConfig.Drop_8, 2, 1, "enforcerPistol", "pistolShotPistol", "crapRifle", "sword"),
            5 => new(DropshipConfig.Drop_10, 2, 2, "rifle", "sword", "crapRifle", "pistolShotPistol"),
            6 => new(DropshipConfig.Drop_10, 2, 2, "rifle", "sniper", "crapRifle", "pistolShotPistol"),
            7 => new(DropshipConfig.Drop_12, 2, 2, "rifle", "rpg", "sniper", "pistolShotPistol"),
            _ => new(DropshipConfig.Drop_6, 0, 0),
        };
}
