using Varno.Game.Platform.Saving.Records;

namespace Varno.Game.Session.Network.Lobby;

/// <summary>
/// Which weapons and grenades this machine's tables hold, so that a match described by another machine offers nothing
/// that cannot be made here. The weapons tell it as each world begins (<c>[WorldSetup]</c>); never told, none are known.
/// </summary>
public sealed class KnownWeapons : WorldSystem<KnownWeapons>
{
    Func<WeaponDesignation, bool> known = static _ => false;

    public static void Tell(Func<WeaponDesignation, bool> known) => Current.known = known;

    /// <summary>A grenade's designation is known by the whole part of its id.</summary>
    public static bool Know(WeaponDesignation designation) => Current.known(designation);
}
