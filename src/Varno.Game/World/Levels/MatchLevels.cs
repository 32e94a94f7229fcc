namespace Varno.Game.World.Levels;

/// <summary>
/// The level of a match and its players' spawn points, for the world below the matches: the matches tell how to make and
/// find them as each world begins (<c>[WorldSetup]</c>). Never told, a match keeps the scene's own level.
/// </summary>
public sealed class MatchLevels : WorldSystem<MatchLevels>
{
    Func<Level>? make;
    Func<IReadOnlyList<SceneObject>>? spawns;
    Level? running;

    /// <summary>The level of the match being played on this machine.</summary>
    public static Level? Running
    {
        get => Current.running;
        set => Current.running = value;
    }

    public static void Tell(Func<Level> make, Func<IReadOnlyList<SceneObject>> spawns) =>
        (Current.make, Current.spawns) = (make, spawns);

    public static Level? Make() => Current.make?.Invoke();

    /// <summary>Where a player may come into the match; empty outside one.</summary>
    public static IReadOnlyList<SceneObject> Spawns => Current.spawns?.Invoke() ?? [];
}
