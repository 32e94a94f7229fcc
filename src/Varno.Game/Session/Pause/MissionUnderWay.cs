namespace Varno.Game.Session.Pause;

/// <summary>
/// What the escape menu may do with the mission under way. The missions tell it in a [WorldSetup] method, so that the
/// menu names none of them; never told, there is no mission to restart or give up.
/// </summary>
public sealed class MissionUnderWay : WorldSystem<MissionUnderWay>
{
    Func<bool> mayBeLeft = static () => false;
    Func<bool> restart = static () => false;
    Func<bool> giveUp = static () => false;

    /// <param name="mayBeLeft">Whether a mission is under way that the player may restart or give up.</param>
    /// <param name="restart">Restarts it from its start; false when there is nothing to restart.</param>
    /// <param name="giveUp">Gives it up; false when there is nothing to give up.</param>
    public static void Tell(Func<bool> mayBeLeft, Func<bool> restart, Func<bool> giveUp)
    {
        var mission = Current;
        mission.mayBeLeft = mayBeLeft;
        mission.restart = restart;
        mission.giveUp = giveUp;
    }

    internal static bool MayBeLeft() => Current.mayBeLeft();

    internal static bool Restart() => Current.restart();

    internal static bool GiveUp() => Current.giveUp();
}
