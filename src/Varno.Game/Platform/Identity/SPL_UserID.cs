/*
 * Wraps a user's index, where -1 means nobody and any other number, the default 0 included, is
 * valid.
 */
namespace Varno.Game.Platform.Identity;

/// <summary>A signed-in user.</summary>
public readonly record struct SPL_UserID(int _iUserIndex)
{
    public static SPL_UserID Invalid => new(-1);

    public static explicit operator int(SPL_UserID user) => user._iUserIndex;

    public bool IsValid() => this != Invalid;
}
