using Varno.Content.Screens.Kit;

namespace Varno.Content.Combat;

/// <summary>The sign and the colour by which each class of weapon is known, in the order of <see cref="WeaponType"/>.</summary>
static class WeaponClasses
{
    public static readonly Sprite[] Signs =
    [
        Icons.Fist,
        Icons.Sword,
        Icons.Pistol,
        Icons.Rifle,
        Icons.Sniper,
        Icons.Launcher,
        Icons.Grenade,
    ];

    public static readonly Color[] Colors =
    [
        Theme.Cream,
        Theme.Cream,
        Theme.Amber,
        Color.Hex(0x2E9BFF),
        Color.Hex(0xB050FF),
        Theme.Red,
        Color.Hex(0x58D030),
    ];
}
