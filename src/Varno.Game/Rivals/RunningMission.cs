namespace Varno.Game.Rivals;

/// <summary>
/// What the rivals ask of the mission under way: the tracker of its agents, and whether it hides the guard posts. The
/// missions tell it as each world begins (<c>[WorldSetup]</c>); never told, none is under way.
/// </summary>
public sealed class RunningMission : WorldSystem<RunningMission>
{
    Func<MissionAgentTracker?> tracker = static () => null;
    Func<bool> hidesPosts = static () => false;

    public static void Tell(Func<MissionAgentTracker?> tracker, Func<bool> hidesPosts)
    {
        var running = Current;
        running.tracker = tracker;
        running.hidesPosts = hidesPosts;
    }

    public static MissionAgentTracker? Tracker => Current.tracker();

    public static bool HidesPosts => Current.hidesPosts();
}
