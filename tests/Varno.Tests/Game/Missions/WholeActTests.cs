using Varno.Dev.Scripts;
using Varno.Game.Missions;
using Varno.Game.Player.Purse;

namespace Varno.Tests.Game.Missions;

/// <summary>
/// Each act is played from the save the act before it leaves, and so from a fresh start through every act before it.
/// One class per act, so that the acts run side by side rather than one after another in a single process.
/// </summary>
public static class WholeActTests
{
    public class First
    {
        [Fact]
        public void TheFirstActCanBePlayedFromAFreshStart() => PlaysThrough("playtests/first-act.play", FirstAct);
    }

    public class Second
    {
        [Fact]
        public void TheSecondActCanBePlayedFromTheSaveTheFirstLeaves() =>
            PlaysThrough("playtests/second-act.play", [.. FirstAct, .. SecondAct]);
    }

    public class Third
    {
        [Fact]
        public void TheThirdActCanBePlayedFromTheSaveTheSecondLeaves() =>
            PlaysThrough("playtests/third-act.play", [.. FirstAct, .. SecondAct, .. ThirdAct]);
    }

    public class Fourth
    {
        [Fact]
        public void TheFourthActCanBePlayedFromTheSaveTheThirdLeaves() =>
            PlaysThrough("playtests/fourth-act.play", [.. FirstAct, .. SecondAct, .. ThirdAct, .. FourthAct]);
    }

    public class Side
    {
        [Fact]
        public void TheSideMissionsCanBePlayedFromTheSaveTheFirstActLeaves() =>
            PlaysThrough(
                "playtests/side-missions.play",
                [.. FirstAct, 9, 10, .. FransNights, .. FlowerMarketJobs, 11, 12, 13, .. IllysRuns]
            );
    }

    public class Story
    {
        [Fact]
        public void TheWholeStoryCanBePlayedFromAFreshStartToTheGala() =>
            PlaysThrough("playtests/story.play", [.. FirstAct, .. SecondAct, .. ThirdAct, .. FourthAct, .. TheEnd]);
    }

    /// <summary>
    /// The missions after the fourth act, each from a game that has come as far as it rather than from the acts' own
    /// saves. Marie's has a class of its own.
    /// </summary>
    public class Finale
    {
        [Theory]
        [InlineData(36)]
        [InlineData(38)]
        public void AMissionAfterTheFourthActCanBePlayedFromAGameThatHasComeAsFarAsIt(int id)
        {
            using var script = new ScriptRunner();
            script.RunFile($"playtests/missions/{id}.play");

            Assert.Equal(1, MissionManager.manager!.getNumberOfTimesMissionCompleted(id));
        }
    }

    /// <summary>
    /// Nu-Baba's street jobs, each offered by its agent in a game that has come far enough into the story for it,
    /// and won without help.
    /// </summary>
    public class Street
    {
        [Theory]
        [InlineData(301)]
        [InlineData(302)]
        [InlineData(303)]
        [InlineData(304)]
        [InlineData(305)]
        [InlineData(306)]
        [InlineData(307)]
        [InlineData(308)]
        [InlineData(309)]
        [InlineData(310)]
        [InlineData(311)]
        [InlineData(312)]
        [InlineData(313)]
        [InlineData(314)]
        public void AStreetJobCanBeWonFromAGameThatHasComeFarEnoughForItsOffer(int id)
        {
            using var script = new ScriptRunner();
            script.RunFile($"playtests/missions/{id}.play");

            Assert.Equal(1, MissionManager.manager!.getNumberOfTimesMissionCompleted(id));
            Assert.True(
                PlayerPurse.current!.playerReputation
                    >= MissionManager.manager.getMissionForMissionId(id)!.reputationRequirement
            );
        }
    }

    static void PlaysThrough(string playthrough, int[] completedInOrder)
    {
        using var script = new ScriptRunner();
        script.RunFile(playthrough);

        Assert.Equal(completedInOrder, MissionManager.manager!.listOfCompletedIds);
    }

    static readonly int[] FirstAct = [1, 39, 2, 3, 4, 5, 6, 140, 142, 7, 8];

    /// <summary>In the story's order, as the play script takes them.</summary>
    static readonly int[] SecondAct = [9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20];

    /// <summary>In the order the play script takes them.</summary>
    static readonly int[] ThirdAct = [21, 22, 23, 24, 25, 26, 27, 28, 29];

    /// <summary>Fran's line, which opens once Sasha has been met.</summary>
    static readonly int[] FransNights = [120, 122, 117];
    static readonly int[] FlowerMarketJobs = [103, 106, 108, 114, 115, 104];

    /// <summary>Illy's line, which opens once Sasha's couriers have been dealt with.</summary>
    static readonly int[] IllysRuns = [128, 129, 130];

    /// <summary>In the order the play script takes them: the Saboteur, Bart's line, then Wing and the mast.</summary>
    static readonly int[] FourthAct = [31, 32, 33, 34, 30, 35];

    /// <summary>The race, Marie and the credits, then Wing's gala.</summary>
    static readonly int[] TheEnd = [36, 37, 38];
}
