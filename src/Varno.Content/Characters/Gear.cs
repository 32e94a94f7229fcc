/*
 * Lists a look's accessories as separate bits, so that one Gear value can hold several joined with
 * |, and HasFlag can test for one.
 */
namespace Varno.Content.Characters;

/// <summary>What a <see cref="Look"/> has besides its clothes.</summary>
[Flags]
public enum Gear
{
    None = 0,
    Glasses = 1 << 0,
    Shades = 1 << 1,
    Beard = 1 << 2,
    Tie = 1 << 3,
    Scarf = 1 << 4,
    Belt = 1 << 5,
    Sash = 1 << 6,
    Gloves = 1 << 7,
    Boots = 1 << 8,
    Backpack = 1 << 9,
    Satchel = 1 << 10,
    GolfBag = 1 << 11,
    SwimRing = 1 << 12,
    Armour = 1 << 13,
    ShoulderPads = 1 << 14,
    Spikes = 1 << 15,
    Badge = 1 << 16,
}
