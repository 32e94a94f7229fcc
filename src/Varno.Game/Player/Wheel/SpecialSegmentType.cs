using Varno.Game.Weapons;

namespace Varno.Game.Player.Wheel;

/// <summary>What a segment of the wheel holds, if not a class of weapon.</summary>
public enum SpecialSegmentType
{
    none,
    grenade,
    clothing,
    pet,
}
