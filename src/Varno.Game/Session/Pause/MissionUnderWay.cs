namespace Varno.Game.Session.Pause;

/// <summary>
/// What the menus, the map and the death screen may do with the mission under way. The missions tell it in a
/// [WorldSetup] method, so that the screens name none of them; never told, no mission is under way.
/// </summary>
public sealed class MissionUnderWay : WorldSystem<MissionUnderWay>
{
    Func<int?> id = static () => null;
    Func<bool> keepsThePlayer = static () => false;
    Func<bool> mayBeLeft = static () => false;
    Func<bool> restart = static () => false;
    Func<bool> giveUp = static () => false;

    /// <param name="id">The id of the mission under way; none when no mission is.</param>
    /// <param name="keepsThePlayer">Whether the mission under way keeps the player from travelling by the map.</param>
    /// <param name="mayBeLeft">Whether a mission is under way that the player may restart or give up.</param>
    /// <param name="restart">Restarts it from its start; false when there is nothing to restart.</param>
    /// <param name="giveUp">Gives it up; false when there is nothing to give up.</param>
    public static void Tell(
        Func<int?> id,
        Func<bool> keepsThePlayer,
        Func<bool> mayBeLeft,
        Func<bool> restart,
        Func<bool> giveUp
    )
    {
        var mission = Current;
        mission.id = id;
        mission.keepsThePlayer = keepsThePlayer;
        mission.mayBeLeft = mayBeLeft;
        mission.restart = restart;
        mission.giveUp = giveUp;
    }

    public static bool IsUnderWay() => Current.id() != null;

    public static int? Id() => Current.id();

    public static bool KeepsThePlayer() => Current.keepsThePlayer();

    public static bool MayBeLeft() => Current.mayBeLeft();

    public static bool Restart() => Current.restart();

    public static bool GiveUp() => Current.giveUp();
}
