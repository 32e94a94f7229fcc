using Varno.Dev.Scripts;

namespace Varno.Tests.Game.Missions.Challenges;

/// <summary>Each challenge's play script fails one run, wins gold in another, and finds the record after a relaunch.</summary>
public sealed class ChallengePlayTests
{
    [Theory]
    [InlineData("lido-sprint")]
    [InlineData("sandstone-stair")]
    [InlineData("tile-leaps")]
    [InlineData("pillar-garden")]
    [InlineData("rampart-run")]
    [InlineData("grand-circuit")]
    [InlineData("stealth-maze")]
    [InlineData("moth-lights")]
    [InlineData("quiet-shots")]
    [InlineData("ember-yard")]
    [InlineData("basalt-ring")]
    [InlineData("iron-gauntlet")]
    [InlineData("keep-rush")]
    [InlineData("beacon-laps")]
    public void ItsScriptFailsARunWinsGoldAndKeepsTheRecord(string name)
    {
        using var script = new ScriptRunner();
        script.RunFile($"playtests/challenges/{name}.play");
    }
}
