/*
 * Turns script commands for aiming, shooting and throwing into calls on the running game, which
 * does the work. Targets are given either as world coordinates, packed into a vector here, or as
 * the path of a scene object, which Find looks up first. Times are in seconds, and their defaults
 * apply when a script leaves them out.
 */
namespace Varno.Dev.Scripts;

/// <summary>The commands that aim and fire through the real mouse or pad.</summary>
static class AimCommands
{
    // By hand a shorter follow fires at a moving target before it has walked out from under the mouse.
    [ScriptCommand("holds the right button with the mouse over a point of the world, following it so long (0.6 s)")]
    static void Aim(ScriptRunner script, float x, float y, float z, float seconds = 0.6f) =>
        script.Game.AimAt(new Vector3(x, y, z), seconds);

    /// <summary>
    /// Unlike Aim, this passes no time of its own and leaves the following to the game.
    /// </summary>
    [ScriptCommand("holds the right button with the mouse over an object")]
    static void AimAt(ScriptRunner script, string path) => script.Game.AimAt(Find(path));

    [ScriptCommand("tilts the pad's aim stick toward an object")]
    static void StickAt(ScriptRunner script, string path) => script.Game.StickAt(Find(path));

    [ScriptCommand("moves the mouse over a point of the world, without aiming")]
    static void Point(ScriptRunner script, float x, float y, float z) => script.Game.PointAt(new Vector3(x, y, z));

    [ScriptCommand("holds the grenade button of the device in use so long, which sets the arc, and lets go")]
    static void Throw(ScriptRunner script, float seconds = 0.15f) => script.Game.Throw(seconds);

    [ScriptCommand("holds the grenade button so long with the mouse kept over a point of the ground, and lets go")]
    static void Lob(ScriptRunner script, float x, float y, float z, float seconds = 0.15f) =>
        script.Game.Lob(new Vector3(x, y, z), seconds);

    [ScriptCommand("pulls the trigger of the device in use")]
    static void Fire(ScriptRunner script, float seconds = 0.05f) => script.Game.Fire(seconds);

    [ScriptCommand("lets go of the right button and the aim stick")]
    static void StopAiming(ScriptRunner script) => script.Game.StopAiming();

    /// <summary>
    /// Stops the script with the missing path in the message, so that the aiming calls never
    /// receive a null object.
    /// </summary>
    static SceneObject Find(string path) =>
        Stage.Find(path) ?? throw new Playing.PlaytestException($"There is no {path}.");
}
