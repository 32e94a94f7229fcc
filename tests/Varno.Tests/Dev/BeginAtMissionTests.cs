using Varno.Game.Missions;

namespace Varno.Tests.Dev;

/// <summary>A game started as far as a mission goes on from there as a saved game that came that far would.</summary>
public sealed class BeginAtMissionTests
{
    // Begun at a side line's mission, the game kept the first story mission of a new game as the story's next, so that
    // once the job was done it offered that long-done mission and no other story mission: a player who went on from
    // Tiffany's last job was never offered the mission after the line's opener.
    [Theory]
    [InlineData(24, 19)]
    [InlineData(22, 14)]
    public void OnceALinesMissionIsDoneTheStoryOffersTheMissionAfterTheFurthestDone(int job, int nextStory)
    {
        using var game = new Playtest().StartAtMission(job).Run(1);
        MissionManager.completeCurrentMission();
        game.Run(1);

        var offer = MissionManager.manager!.currentStoryWalkInTrigger.OrNull();
        Assert.Equal(nextStory, offer.OrNull()?.Require<MissionStartTrigger>().missionIdToTrigger);
    }

    // Going for a mission the game does not offer waited two seconds and said only that the mission had not started.
    [Fact]
    public void GoingForAMissionThatIsNotOfferedSaysWhichIs()
    {
        using var game = new Playtest().StartAtMission(24).Run(1);
        MissionManager.completeCurrentMission();
        game.Run(1);

        var error = Assert.Throws<PlaytestException>(() => game.Bot.Take(25));
        Assert.Equal("Mission 25 is not offered: the story's next mission is 19.", error.Message);
    }
}
