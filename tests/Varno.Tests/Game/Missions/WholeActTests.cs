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

        Assert.Equal(FirstAct, MissionManager.manager!.listOfCompletedIds);
    }

    [Fact]
    public void TheSecondActCanBePlayedFromTheSaveTheFirstLeaves()
    {
        using var script = new ScriptRunner();
        script.RunFile("playtests/second-act.play");

        Assert.Equal([.. FirstAct, .. SecondAct], MissionManager.manager!.listOfCompletedIds);
    }

    [Fact]
    public void TheThirdActCanBePlayedFromTheSaveTheSecondLeaves()
    {
        using var script = new ScriptRunner();
        script.RunFile("playtests/third-act.play");

        Assert.Equal([.. FirstAct, .. SecondAct, .. ThirdAct], MissionManager.manager!.listOfCompletedIds);
    }

    [Fact]
    public void TheFourthActCanBePlayedFromTheSaveTheThirdLeaves()
    {
        using var script = new ScriptRunner();
        script.RunFile("playtests/fourth-act.play");

        Assert.Equal(
            [.. FirstAct, .. SecondAct, .. ThirdAct, .. FourthAct],
            MissionManager.manager!.listOfCompletedIds
        );
    }

    static readonly int[] FirstAct = [1, 39, 2, 3, 4, 5, 6, 140, 142, 7, 8];

    /// <summary>In the story's order, as the play script takes them.</summary>
    static readonly int[] SecondAct = [9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20];

    /// <summary>In the order the play script takes them.</summary>
    static readonly int[] ThirdAct = [21, 22, 23, 24, 25, 29, 27];

    /// <summary>In the order the play script takes them: the Saboteur, Bart's line, then Wing and the tower.</summary>
    static readonly int[] FourthAct = [31];
}
