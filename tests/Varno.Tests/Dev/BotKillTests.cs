using Varno.Content.Agents;
using Varno.Dev.Scenes.Range;
using Varno.Dev.Scripts;
using Varno.Game.Player.Life;

namespace Varno.Tests.Dev;

/// <summary>The bot's hunt by a path, which several of a kind share.</summary>
public sealed class BotKillTests
{
    // Officers of one kind have one path, so a second hunt by it must not stop at the first one's body.
    [Fact]
    public void EachHuntByASharedPathDownsTheNearestOfThemStillStanding()
    {
        using var script = new ScriptRunner();
        script.Run($"start {RangeScene.Name}\narm pistol 60");
        var game = script.Game;
        PlayerReactions.current!.godMode = true;
        var near = game.Spawn(Agents.Police, game.Ahead(8));
        var far = game.Spawn(Agents.Police, game.Ahead(14));

        script.Run("kill Police_(Clone)");
        Assert.Equal((true, false), (near.IsDown, far.IsDown));

        script.Run("kill Police_(Clone)");
        Assert.True(far.IsDown);
        var error = Assert.Throws<PlaytestException>(() => script.Run("kill Police_(Clone)"));
        Assert.Contains("nobody standing", error.Message);
    }
}
