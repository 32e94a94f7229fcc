using System.Reflection;
using Varno.Game.Platform;

namespace Varno.Tests.Game;

public sealed class LayerTests
{
    // The top-level folders of the rules, lower to higher: each may use those before it. "" is the root namespace.
    static readonly string[] Layers =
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
    static readonly string[] StillUpwards =
    [
        "AI -> Rivals",
        "Hud -> Missions",
        "Hud -> Rivals",
        "Input -> Player",
        "Platform -> Input",
        "Platform -> Weapons",
        "Player -> Crowd",
        "Player -> Hud",
        "Player -> Missions",
        "Player -> Rivals",
        "Rivals -> Missions",
        "Session -> Hud",
        "Session -> Input",
        "Session -> Missions",
        "Session -> Player",
        "Session -> Rivals",
        "Session -> Weapons",
        "Session -> World",
        "World -> Hud",
        "World -> Missions",
        "World -> Player",
        "World -> Weapons",
    ];

    [Fact]
    public void EachFolderOfTheRulesUsesOnlyTheFoldersBelowIt()
    {
        var uses = FolderUses.Of(typeof(PLManager).Assembly, "Varno.Game");

        Assert.Empty(uses.SelectMany(use => new[] { use.From, use.To }).Distinct().Except(Layers));
        var upwards = uses.Where(use => Array.IndexOf(Layers, use.From) < Array.IndexOf(Layers, use.To))
            .Select(use => $"{use.From} -> {use.To}")
            .ToList();
        var added = upwards.Except(StillUpwards).ToList();
        Assert.True(added.Count == 0, $"Against the layers: {string.Join(", ", added)}");
        var gone = StillUpwards.Except(upwards).ToList();
        Assert.True(gone.Count == 0, $"Turned round, so leave the list: {string.Join(", ", gone)}");
    }

    // What a machine has one of is held by its world, in a feature's holder, so that a new world starts as a new process
    // would and the machines of a match cannot share it. Compiler-made types only cache lambdas.
    [Fact]
    public void NoStateOfTheRulesIsKeptInAStaticField()
    {
        const BindingFlags Statics =
            BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

        var fields = typeof(PLManager)
            .Assembly.GetTypes()
            .Where(type => !type.Name.StartsWith('<'))
            .SelectMany(type => type.GetFields(Statics))
            .Where(field => !field.IsLiteral && !field.IsInitOnly)
            .Select(field => $"{field.DeclaringType}.{field.Name}")
            .ToList();

        Assert.True(fields.Count == 0, $"Held by no world: {string.Join(", ", fields)}");
    }
}
