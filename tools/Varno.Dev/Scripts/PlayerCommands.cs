/*
 * Script commands that start a game with a player and bring him to a point. Those that take a
 * place use Locate, which accepts a name or coordinates. They differ in how he gets there: Place
 * puts him there, Go and Approach use the navigation mesh, and Stride and Leap do without it.
 */
using Varno.Content.City;
using Varno.Dev.Playing;
using Varno.Game.Player.Movement;

namespace Varno.Dev.Scripts;

/// <summary>The commands that start a game with a player, and move the player about.</summary>
static class PlayerCommands
{
    [ScriptCommand("boots into a playable scene, until the player is in control")]
    static void Start(ScriptRunner script, string scene = CityScene.Name) => script.Game.Restart().Start(scene);

    /// <summary>
    /// Running out of time is no failure: the command then just stops, so a script that must arrive
    /// should check for it.
    /// </summary>
    [ScriptCommand(
        "runs by the keys straight at a point, off the navigation mesh and whatever the view, until there or thrown, as onto a catapult's pad"
    )]
    static void Stride(ScriptRunner script, string where, float seconds = 3)
    {
        const float Near = 0.3f; // metres
        var (game, goal) = (script.Game, Locate(where));
        var player = PlayerMovement.current!;
        // The direction is worked out anew for each frame, since the player moves between them.
        // The loop ends when the time is up, when he is being teleported, or when he is near
        // enough.
        for (var end = Clock.Time + seconds; Clock.Time < end && !player.isTeleporting; game.RunFrames(1))
        {
            var way = (goal - player.Position).Flat;
            if (way.Length() < Near)
                break;
            game.Steer(way.Normalized);
        }
        // Reached however the loop ends, so that no steering key stays down and keeps him running.
        game.Release(Key.W, Key.A, Key.S, Key.D);
    }

    [ScriptCommand("puts the player at X,Y,Z or at a named place of the city")]
    static void Place(ScriptRunner script, string where) => script.Game.Place(Locate(where));

    [ScriptCommand("runs there by the keys, along the navigation mesh")]
    static void Go(ScriptRunner script, string where) => script.Game.GoTo(Locate(where));

    [ScriptCommand(
        "has the bot run as near to X,Y,Z as the navigation mesh reaches from here, as to a landmark's foot"
    )]
    static void Approach(ScriptRunner script, string where)
    {
        var game = script.Game;
        // The path may end short of the point, and its last corner is then the nearest place to
        // run to. Only a path without corners fails.
        var path = Nav.FindPath(game.Player.Position, Locate(where), NavAreas.Walkable);
        if (path.Corners.Count == 0)
            throw new PlaytestException($"There is no way toward {where}.");
        game.Bot.Travel(path.Corners[^1]);
    }

    [ScriptCommand(
        "runs and jumps to a floor that the navigation mesh does not reach from here, and fails unless it lands there"
    )]
    static void Leap(ScriptRunner script, string where) => script.Game.Leap(Locate(where));

    [ScriptCommand("strikes the player down with blows from nowhere, as many as his shield takes")]
    static void Die(ScriptRunner script) => script.Game.Die();

    /// <summary>
    /// Names are tried first, in any case, and only a word that matches none is converted as
    /// coordinates such as "1,2,3".
    /// </summary>
    public static Vector3 Locate(string where)
    {
        foreach (var (name, place) in Places.All)
            if (name.Equals(where, StringComparison.OrdinalIgnoreCase))
                return place.Position;
        return (Vector3)Words.Convert(where, typeof(Vector3))!;
    }
}
