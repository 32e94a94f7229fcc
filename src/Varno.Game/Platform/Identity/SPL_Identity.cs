/*
 * Ties a controller to a user and counts as valid only when both of them are.
 */
namespace Varno.Game.Platform.Identity;

/// <summary>Who is playing, and with which controller.</summary>
public readonly record struct SPL_Identity(JoypadState _sControllerID, SPL_UserID _sUserID)
{
    public static SPL_Identity Invalid => new(JoypadState.Invalid, SPL_UserID.Invalid);

    public JoypadState GetControllerID() => _sControllerID;

    public SPL_UserID GetUserID() => _sUserID;

    public bool IsValid() => _sControllerID.IsValid() && _sUserID.IsValid();

    /// <summary>
    /// Compares controllers with ==, which ignores inputs. The equality a record generates would
    /// compare whole snapshots, and a button press would make the same player differ.
    /// </summary>
    public bool Equals(SPL_Identity other) => _sControllerID == other._sControllerID && _sUserID == other._sUserID;

    public override int GetHashCode() => HashCode.Combine(_sControllerID, _sUserID);
}
