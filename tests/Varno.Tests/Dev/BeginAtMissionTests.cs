using Varno.Game.Missions;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Story;
using Varno.Game.Player.Bike;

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

    // Begun at Tired of Waiting, Nu-Baba's call on the first of the three contracts, done long before, came over the
    // job's end as if just earned. A call the story has yet to make due still comes: begun at the first contract, its
    // end brings hers.
    [Theory]
    [InlineData(11, 2)]
    [InlineData(23, -1)]
    [InlineData(26, -1)]
    public void BegunAtAMissionTheCallsOfTheStoryBeforeItAreHeardAndThoseAfterItAreNot(int id, int callAtItsEnd)
    {
        using var game = new Playtest().StartAtMission(id).Run(1);
        var story = StoryEventController.controller!;
        var heard = story.shownConversations.ToArray();
        MissionManager.completeCurrentMission();
        story.missionWasCompleted();

        int[] expected = callAtItsEnd < 0 ? heard : [.. heard, callAtItsEnd];
        Assert.Equal(expected, story.shownConversations);
        var playing = WireChatCanvas.shared!.convo;
        Assert.Equal(callAtItsEnd, Array.FindIndex(story.conversations, call => ReferenceEquals(call, playing)));
    }

    // Begun at the delivery, the game had come only as far as Meeting Sasha and Choke Point, so that its end offered
    // Making Friends, long done by a player of the story, who comes to the delivery at the third act's end. Its end is
    // the act's end: the story goes on with the Saboteur, Tycho's line with his race, and no call falls due.
    [Fact]
    public void BegunAtTheDeliveryTheStoryIsAsFarAsSacredArtAndItsEndOffersTheSaboteurAndTheRace()
    {
        using var game = new Playtest().StartAtMission(29).Run(1);
        var (manager, story) = (MissionManager.manager!, StoryEventController.controller!);
        Assert.All(
            [10, 20, 22, 27, 28],
            done => Assert.True(manager.checkIfMissionIsCompleted(done), $"{done} is not done")
        );
        var heard = story.shownConversations.ToArray();
        MissionManager.completeCurrentMission();
        story.missionWasCompleted();
        game.Run(1);

        Assert.Equal(31, manager.currentStoryWalkInTrigger.OrNull()?.Require<MissionStartTrigger>().missionIdToTrigger);
        Assert.Contains(
            36,
            manager.sideQuestWalkInTriggers.Select(offer => offer.Require<MissionStartTrigger>().missionIdToTrigger)
        );
        Assert.Equal(heard, story.shownConversations);
        Assert.DoesNotContain(story.conversations, call => ReferenceEquals(call, WireChatCanvas.shared!.convo));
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

    // The use key that takes a job beside a bike left parked there gets the player on the bike too. Back at Illy's
    // gate for Mast Climb with the bike left there for First Line, the bot rode off on it to the Stacks' terrace, which
    // no bike climbs, and stood against the terrace's wall until it gave up.
    [Fact]
    public void AJobTakenBesideAParkedBikeIsBegunOnFoot()
    {
        using var game = new Playtest().StartAtMission(128).Run(1);
        var spot = MissionManager.manager!.getMissionForMissionId(129)!.walkInTriggerLocation!.Position;
        var bike = BikeSpawnManager.shared!.spawnBikeAtPosition(spot + new Vector3(0.3f, 0, 1), Quaternion.Identity);
        // Mast Climb is put out as First Line ends, after the bike, as in a long game, and the bike hears the key first.
        MissionManager.completeCurrentMission();
        game.Run(1);

        game.Bot.Take(129);

        Assert.Equal(129, MissionManager.activeMissionDetails.OrNull()?.missionId);
        Assert.False(bike.bikeActive);
    }
}
