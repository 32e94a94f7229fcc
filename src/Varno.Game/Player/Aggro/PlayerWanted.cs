namespace Varno.Game.Player.Aggro;

/// <summary>
/// Whether the police want the player. The wanted level tells it as each world begins (<c>[WorldSetup]</c>), so that
/// the player and the screens below the rivals can ask; never told, they never do.
/// </summary>
public sealed class PlayerWanted : WorldSystem<PlayerWanted>
{
    Func<bool> wanted = static () => false;

    public static void Tell(Func<bool> wanted) => Current.wanted = wanted;

    public static bool IsWanted => Current.wanted();

    /// <summary>Whether anybody hunts the player, or the police want him.</summary>
    public static bool IsHuntedOrWanted => PlayerAggroManager.manager.OrNull() is { isAggroed: true } || IsWanted;
}
