using Varno.Game.AI.Enforcers;
using Varno.Game.Missions;
using Varno.Game.Rivals;
using Varno.Game.Rivals.Nemeses;

namespace Varno.Tests.Game.Rivals;

/// <summary>Whom a mission counts for its Ronin grade.</summary>
public class MissionAgentTrackerTests
{
    /// <summary>
    /// The professor of Peer Review and Tiffany are wards, whose fall fails the job, and Bart is on the player's side
    /// in Fear of Rain and in his own mistake, and gets up from a fall: with every foe of the mission down and the
    /// ally still up, the job is Ronin, and one foe left standing still costs it.
    /// </summary>
    [Theory]
    [InlineData(15)]
    [InlineData(23)]
    [InlineData(30)]
    [InlineData(34)]
    public void AnAllyLeftStandingWithEveryFoeDownIsRonin(int id)
    {
        using var game = new Playtest().StartAtMission(id).Run(1);
        var running = MissionManager.ActiveMission!;
        var tracker = running.Require<MissionAgentTracker>();
        var wards = tracker.targets.Where(target => target.isWard).ToList();
        List<AgentEnforcerPathing> friends =
        [
            .. tracker.agents.Concat(tracker.nemeses).OfType<NemesisPathing>().Where(nemesis => nemesis.isFriendly),
        ];
        Assert.True(wards.Count + friends.Count > 0);
        List<AgentEnforcerPathing> foes = [.. tracker.agents.Concat(tracker.nemeses).Except(friends).Distinct()];

        foreach (var foe in foes.Skip(1))
            foe.LayDown();
        game.Run(0.5f);
        if (foes.Count > 0)
        {
            Assert.False(running.evaluateRoninStatus());
            foes[0].LayDown();
            game.Run(0.5f);
        }

        Assert.All(wards, ward => Assert.False(ward.IsDead));
        Assert.All(friends, friend => Assert.False(friend.IsDown));
        Assert.True(running.evaluateRoninStatus());
    }

    /// <summary>
    /// Sacred Art switches Marie's two ushers off the terrace at her briefing's first black screen, standing, where
    /// nobody can reach them: with every other foe down the job is Ronin all the same, and a man of the maze's wave,
    /// who has not yet come on, still costs it while he stands.
    /// </summary>
    [Fact]
    public void UshersTakenOffTheTerraceDoNotCostRonin()
    {
        using var game = new Playtest().StartAtMission(28).Run(1);
        var running = MissionManager.ActiveMission!;
        var tracker = running.Require<MissionAgentTracker>();
        List<AgentEnforcerPathing> ushers = [.. tracker.agents.Where(agent => agent.Object.IsActive)];
        Assert.Equal(2, ushers.Count);

        running.tryToCompleteObjective(0);
        game.Run(4);
        Assert.All(ushers, usher => Assert.False(usher.Object.IsActive || usher.IsDown));
        var lastOfTheMaze = tracker.agents[^1];
        Assert.False(lastOfTheMaze.IsCreated);
        foreach (var foe in tracker.agents.Except(ushers).SkipLast(1))
            foe.LayDown();
        game.Run(0.5f);
        Assert.False(running.evaluateRoninStatus());

        lastOfTheMaze.LayDown();
        game.Run(0.5f);
        Assert.True(running.evaluateRoninStatus());
    }
}
