/*
 * Script commands that start or load the game, advance its time, and read or change its state.
 * Most pass straight on to script.Game or to GamePath, which resolves dotted paths. Until and
 * Expect share Holds, which compares a value read from a path with a word of the script, and
 * printed values go through Show, so what a script prints is also the text it can compare with.
 */
using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Varno.Content;
using Varno.Dev.Playing;
using Varno.Game.Missions;

namespace Varno.Dev.Scripts;

/// <summary>The commands that start the game, let time pass and ask it questions.</summary>
static class FlowCommands
{
    [ScriptCommand("starts over with an empty data folder and this seed")]
    static void Seed(ScriptRunner script, int seed) => script.StartOver(seed);

    [ScriptCommand("starts as the program does, keeping the data folder")]
    static void Launch(ScriptRunner script) => script.Game.Relaunch();

    [ScriptCommand("has the game save, and waits until the file is written")]
    static void Save(ScriptRunner script) => script.Game.Save();

    [ScriptCommand("starts over in a scene, with the platform layer up and a save loaded")]
    static void Boot(ScriptRunner script, string scene) => script.Game.Restart().BootInto(scene);

    [ScriptCommand("loads a scene")]
    static void Scene(ScriptRunner script, string name) => script.Game.Load(name);

    [ScriptCommand("runs another script, named from the repository's root")]
    static void Include(ScriptRunner script, string file)
    {
        // A line on the standard error for each script, so that a long run shows where it is, or where it stopped.
        var started = Stopwatch.GetTimestamp();
        Console.Error.WriteLine($"-- {file} begins at {Clock.Time:0} s of game time");
        script.RunFile(file);
        Console.Error.WriteLine(
            $"-- {file} done at {Clock.Time:0} s of game time, after {Stopwatch.GetElapsedTime(started).TotalSeconds:0} s"
        );
    }

    [ScriptCommand("lets time pass")]
    static void Wait(ScriptRunner script, float seconds) => script.Game.Run(seconds);

    /// <summary>
    /// The lambda reads the path anew whenever it is called, so an object that comes into being
    /// during the wait can still satisfy it. The text at the end only describes the condition.
    /// </summary>
    [ScriptCommand("waits for something, 10 s at most by default")]
    static void Until(ScriptRunner script, string path, string comparison, string value, float seconds = 10) =>
        script.Game.RunUntil(() => Holds(path, comparison, value), seconds, $"{path} {comparison} {value}");

    [ScriptCommand("fails unless it is so")]
    static void Expect(ScriptRunner script, string path, string comparison, string value)
    {
        if (!Holds(path, comparison, value))
            throw new PlaytestException($"{path} is {Show(GamePath.Read(path))}");
    }

    [ScriptCommand("prints values")]
    static void Print(ScriptRunner script, string[] path) =>
        Console.WriteLine(string.Join("  ", path.Select(each => $"{each} = {Show(GamePath.Read(each))}")));

    [ScriptCommand("prints the active objects under one, or the roots")]
    static void Tree(ScriptRunner script, string? name = null)
    {
        // With a name, the whole tree under that object is listed without its inactive members,
        // and a name that finds nothing prints nothing instead of failing. Without one, only the
        // roots are listed, not what is under them.
        foreach (
            var node in name == null ? Stage.Roots() : (Stage.Find(name)?.Tree() ?? []).Where(node => node.IsActive)
        )
            Console.WriteLine(
                $"{node.Path} {node.Position:0.##} {Show(node.Components.Select(component => component.GetType().Name))}"
            );
    }

    [ScriptCommand("prints a fingerprint of every object's name, state and pose")]
    static void Digest(ScriptRunner script)
    {
        // Inactive objects count too. The texts are joined in the order of the walk before
        // hashing, so two runs agree only when the same objects also come in the same order.
        var nodes = Stage.Roots(includeInactive: true).SelectMany(root => root.Tree()).ToList();
        var text = string.Concat(nodes.Select(node => $"{node.Name}{node.IsActive}{node.Position}{node.Rotation}"));
        Console.WriteLine(
            $"{nodes.Count} objects, {Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)))}"
        );
    }

    [ScriptCommand(
        "starts a mission by its id, with the player at its spawn; with no game running, starts one that has come as far as that mission"
    )]
    static void Mission(ScriptRunner script, int id)
    {
        // StartAtMission has to leave a manager in place, for the lines below use it without
        // another check.
        if (MissionManager.manager == null)
            script.Game.StartAtMission(id);
        var entry =
            MissionManager.manager!.getMissionForMissionId(id).OrNull()
            ?? throw new FormatException($"There is no mission {id}.");
        // A mission without a spawn object leaves the player where he stands.
        if (entry.defaultSpawnObject != null)
            script.Game.Place(entry.defaultSpawnObject.Position);
        // The mission under way is cancelled before the new one is made active, so the order of
        // these two calls matters.
        MissionManager.manager!.cancelCurrentMission();
        MissionManager.manager.setMissionWithIdAsActive(id);
    }

    [ScriptCommand("prints the log so far")]
    static void Log(ScriptRunner script) => Console.WriteLine(string.Join('\n', script.Game.Logged));

    [ScriptCommand("sets a field or property")]
    static void Set(ScriptRunner script, string path, string value) => GamePath.Write(path, value);

    [ScriptCommand("calls a method")]
    static void Call(ScriptRunner script, string path, string[] argument) => GamePath.Call(path, argument);

    /// <summary>
    /// Decides one comparison, by number where both sides are numbers and otherwise by text. The
    /// path is read before the comparison is looked at, so a bad path is reported ahead of a bad
    /// operator.
    /// </summary>
    static bool Holds(string path, string comparison, string word)
    {
        var value = GamePath.Read(path);
        // Strings, booleans and enums are convertible too, but are kept out so that they compare
        // as text. For a value of 50 and the word "100" the order is below zero, so "<" holds.
        // When either side is no number the order is null, and "<", "<=", ">" and ">=" are all
        // false, as for a missing object.
        int? order =
            value is IConvertible number and not (string or bool or Enum)
            && float.TryParse(word, CultureInfo.InvariantCulture, out var other)
                ? number.ToSingle(null).CompareTo(other)
                : null;
        // Either way of being equal is enough: the number 1 equals "1.0" by order, while True
        // equals "true" and a missing object equals "null" by their text. Case is ignored here,
        // but not by "contains" below.
        var isEqual = order == 0 || Show(value).Equals(word, StringComparison.OrdinalIgnoreCase);
        return comparison switch
        {
            "==" => isEqual,
            "!=" => !isEqual,
            "<" => order < 0,
            "<=" => order <= 0,
            ">" => order > 0,
            ">=" => order >= 0,
            "contains" => Show(value).Contains(word),
            _ => throw new FormatException($"\"{comparison}\" is not a comparison."),
        };
    }

    /// <summary>
    /// Lists are shown item by item, nested ones in brackets of their own, as in "[1, [2, 3]]". A
    /// string is also a sequence, of characters, and has to be excluded to stay whole.
    /// </summary>
    static string Show(object? value) =>
        value is IEnumerable items and not string
            ? $"[{string.Join(", ", items.Cast<object>().Select(Show))}]"
            : value?.ToString() ?? "null";
}
