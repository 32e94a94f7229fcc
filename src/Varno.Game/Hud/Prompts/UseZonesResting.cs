namespace Varno.Game.Hud.Prompts;

/// <summary>
/// Whether the terminals and shops ignore the player for now, as they do while a mission begins or just after it ends.
/// The missions tell it as each world begins (<c>[WorldSetup]</c>); never told, they never rest.
/// </summary>
public sealed class UseZonesResting : WorldSystem<UseZonesResting>
{
    Func<bool> resting = static () => false;

    public static void Tell(Func<bool> resting) => Current.resting = resting;

    public static bool Now => Current.resting();
}
