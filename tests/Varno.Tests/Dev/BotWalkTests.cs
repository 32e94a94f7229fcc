using Varno.Dev.Scripts;

namespace Varno.Tests.Dev;

/// <summary>The bot's walk by the keys along the navigation mesh.</summary>
public sealed class BotWalkTests
{
    // Straight across the yard where being seen fails at once: a failure stops the player, and the walk said it was
    // stuck, which sent whoever read it looking at the crates.
    [Fact]
    public void AWalkThatAFailureStopsSaysSoRatherThanThatItIsStuck()
    {
        using var script = new ScriptRunner();
        script.Run("begin 26; read");

        var error = Assert.Throws<PlaytestException>(() => script.Run("go 200,0,-194"));

        Assert.Contains("\nThe mission failed (\"", error.Message);
    }
}
