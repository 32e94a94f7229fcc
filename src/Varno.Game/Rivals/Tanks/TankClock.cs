using Varno.Game.Session.Pause;

namespace Varno.Game.Rivals.Tanks;

/// <summary>When the machines hold still: while the game is paused, but not while a death slows it to a stop.</summary>
public static class TankClock
{
    public static bool IsStopped =>
        GamePauseController.paused && GamePauseController.controller.OrNull()?.busyInSlowDown != true;
}
