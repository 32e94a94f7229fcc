using Varno.Dev.Scripts;
using Varno.Game.Missions;

namespace Varno.Tests.Game.Missions;

public class WholeActTests
{
    [Fact]
    public void TheFirstActCanBePlayedFromAFreshStart()
    {
        using var script = new ScriptRunner();
        script.RunFile("playtests/first-act.play");

        Assert.Equal([1, 39, 2, 3, 4, 5, 6, 140, 142, 7, 8], MissionManager.manager!.listOfCompletedIds);
    }
}
