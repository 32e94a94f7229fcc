namespace Varno.Game.World.Coffee;

/// <summary>
/// What the coffee machines do for the mission under way: whether it ignores them, and how it records its checkpoint at
/// one. The missions tell it as each world begins (<c>[WorldSetup]</c>); never told, none ignores them or records anything.
/// </summary>
public sealed class MissionCheckPoints : WorldSystem<MissionCheckPoints>
{
    Func<bool> ignoresTheMachines = static () => false;
    Action record = static () => { };

    /// <param name="ignoresTheMachines">Whether the mission under way ignores the coffee machines.</param>
    /// <param name="record">Records its belt, its Ninja status and its agents for a restart from the machine.</param>
    public static void Tell(Func<bool> ignoresTheMachines, Action record)
    {
        var checkPoints = Current;
        checkPoints.ignoresTheMachines = ignoresTheMachines;
        checkPoints.record = record;
    }

    public static bool IgnoreTheMachines => Current.ignoresTheMachines();

    public static void Record() => Current.record();
}
