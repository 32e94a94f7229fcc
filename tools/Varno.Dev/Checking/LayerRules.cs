using System.Reflection;
using Varno.Game.Platform;

namespace Varno.Dev.Checking;

/// <summary>How the rules' folders lean on each other, and what they keep outside any world.</summary>
public static class LayerRules
{
    // The top-level folders of the rules, lower to higher: each may use those before it. "" is the root namespace.
    public static readonly string[] Layers =
    [
        "",
        "Events",
        "Ragdoll",
        "Platform",
        "Session",
        "Characters",
        "Input",
        "World",
        "Weapons",
        "Player",
        "Crowd",
        "Hud",
        "AI",
        "Rivals",
        "Missions",
        "Multiplayer",
        "Cheats",
    ];

    // Uses that still point upwards, waiting to be turned round. The list only shrinks: one that has gone must leave it.
    public static readonly string[] StillUpwards = [];

    /// <summary>Each use of a folder above, or of one that is not a layer, that the list above does not know, and each it still lists that has gone.</summary>
    public static IEnumerable<string> LayerFaults()
    {
        var uses = FolderUses.Of(typeof(PLManager).Assembly, "Varno.Game");
        foreach (var folder in uses.SelectMany(use => new[] { use.From, use.To }).Distinct().Except(Layers))
            yield return $"The folder {folder} is in no layer";
        var upwards = uses.Where(use => Array.IndexOf(Layers, use.From) < Array.IndexOf(Layers, use.To))
            .Select(use => $"{use.From} -> {use.To}")
            .ToList();
        foreach (var use in upwards.Except(StillUpwards))
            yield return $"Against the layers: {use} (turn it round: the lower folder raises an event or offers a hook that the higher one fills)";
        foreach (var use in StillUpwards.Except(upwards))
            yield return $"Turned round, so leave the list of uses still upwards: {use}";
    }

    // What a machine has one of is held by its world, in a feature's holder, so that a new world starts as a new process
    // would and the machines of a match cannot share it. Compiler-made types only cache lambdas.
    /// <summary>Every changeable static field of the rules.</summary>
    public static IEnumerable<string> HeldByNoWorld()
    {
        const BindingFlags Statics =
            BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

        return typeof(PLManager)
            .Assembly.GetTypes()
            .Where(type => !type.Name.StartsWith('<'))
            .SelectMany(type => type.GetFields(Statics))
            .Where(field => !field.IsLiteral && (!field.IsInitOnly || CanBeFilled(field.FieldType)))
            .Select(field =>
                $"Held by no world (put it in its feature's holder, as LocalMatch or LocalPlayer): {field.DeclaringType}.{field.Name}"
            );
    }

    // A list kept in a static field outlives the world that filled it, and with it whatever its items hold: a
    // restricted area's list once kept every scene that a relaunch left behind.
    static bool CanBeFilled(Type type) =>
        !type.IsInterface && type.Namespace is "System.Collections.Generic" or "System.Collections.Concurrent";

    [CheckRule]
    static void TheRulesKeepToTheirLayersAndTheirWorld(Inspection inspection)
    {
        foreach (var fault in LayerFaults().Concat(HeldByNoWorld()))
            inspection.Problems.Add(fault);
    }
}
