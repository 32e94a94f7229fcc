namespace Varno.Game.Hud.Death;

/// <summary>
/// What the features above the HUD do at fixed points of a respawn, in among the death screen's own steps. They tell
/// it in a [WorldSetup] method, so that the death screen names none of them and the steps keep their one order.
/// </summary>
public sealed class RespawnSteps : WorldSystem<RespawnSteps>
{
    Action<RespawnType> leaving = static _ => { };
    Action playerStands = static () => { };
    Action huntersCalledOff = static () => { };
    Action<RespawnType> back = static _ => { };

    /// <param name="leaving">Before the scene is put back, with the player's choice.</param>
    /// <param name="playerStands">Once the player is on his feet again.</param>
    /// <param name="huntersCalledOff">Once his hunters have let go of him and the music has been told.</param>
    /// <param name="back">Once the scene is back, with the player's choice.</param>
    public static void Tell(
        Action<RespawnType> leaving,
        Action playerStands,
        Action huntersCalledOff,
        Action<RespawnType> back
    )
    {
        var steps = Current;
        steps.leaving = leaving;
        steps.playerStands = playerStands;
        steps.huntersCalledOff = huntersCalledOff;
        steps.back = back;
    }

    internal static void Leaving(RespawnType choice) => Current.leaving(choice);

    internal static void PlayerStands() => Current.playerStands();

    internal static void HuntersCalledOff() => Current.huntersCalledOff();

    internal static void Back(RespawnType choice) => Current.back(choice);
}
