using Varno.Content.Expansion;
using Varno.Game.AI.Enforcers;
using Varno.Game.Missions;
using Varno.Game.Missions.Challenges;
using Varno.Game.Missions.Challenges.Bikes;
using Varno.Game.Missions.Challenges.CombatCastle;
using Varno.Game.Missions.Screens;
using Varno.Game.Player.Difficulty;

namespace Varno.Tests.Content.Expansion;

/// <summary>The combat castle's challenges, as its terminal offers them.</summary>
public sealed class CombatChallengeTests
{
    /// <summary>A fighter or a foe outside the yard is shut out by its gate, or stands where no bullet reaches.</summary>
    [Fact]
    public void EachFightIsShutInOneYardWithItsFighterItsFoesAndItsGates()
    {
        using var game = new Playtest().Start(CastleScene.Name);
        var challenges = MissionManager
            .manager!.detailsOfMissionsForTerminalId(CastleTerminals.Combat)
            .Select(mission => mission.Object)
            .ToArray();
        Assert.True(challenges.Length >= 5);
        foreach (var challenge in challenges)
        {
            var area = challenge.Require<CombatCastleMission>().area;
            var lot = Array.Find(CastlePlan.CombatAreas, each => each.Area == area).Lot;
            var start =
                challenge.Get<SurvivalScoreAttack>()?.playerSpawn.OrNull()
                ?? challenge.Get<BikeTimeTrialScoreAttack>()!.startPosition;
            List<Vector3> inside = [start!.Position];
            inside.AddRange(
                challenge.GetAllInChildren<AgentEnforcerSync>(includeInactive: true).Select(foe => foe.Position)
            );
            inside.AddRange(
                challenge
                    .GetAllInChildren<BikeTrailCheckPointTrigger>(includeInactive: true)
                    .Select(gate => gate.Position)
            );
            Assert.All(
                inside,
                spot => Assert.True(lot.Contains(spot), $"{challenge.Name}: {spot} is outside the {area} yard")
            );
        }
    }

    /// <summary>
    /// A newcomer who takes a fight and stands where it lets him in, finding his bearings, is out of every foe's sight
    /// behind the doorway's screen and is not hit, however the crew that comes first is made up.
    /// </summary>
    [Theory]
    [InlineData(500, 1)]
    [InlineData(501, 1)]
    [InlineData(502, 1)]
    [InlineData(503, 1)]
    [InlineData(502, 2)]
    [InlineData(500, 3)]
    public void AFighterWhoStandsStillForHisFirstSecondsIsNeitherSeenNorHit(int challenge, int seed)
    {
        const float StandingStill = 8; // seconds after the count
        using var game = new Playtest(seed).Start(CastleScene.Name);
        MissionManager.manager!.setMissionWithIdAsActive(challenge);
        game.RunUntil(() => MissionAcceptedScreen.shared!.IsShowing, seconds: 3).Run(0.6f).Tap(Key.F);
        var fight = (SurvivalScoreAttack)MissionManager.ActiveMission!;
        game.RunUntil(() => fight.scoreMission!.missionStartedFlag, seconds: 10);

        var seenAt = new List<string>();
        for (var frame = 0; frame < StandingStill * Clock.FramesPerSecond; frame++)
        {
            game.RunFrames(1);
            var seers = fight.Object.GetAllInChildren<AgentEnforcerBallistics>().Where(foe => foe.canSeeTarget);
            seenAt.AddRange(seers.Select(foe => $"{foe.Object.Parent!.Name} at {foe.Position}, {frame / 60f:0.0} s"));
        }

        Assert.Empty(seenAt.Distinct());
        Assert.False(game.Player.isRagdolling, "The fighter was shot down.");
        Assert.Equal(PlayerShield.maxShield, PlayerShield.current!.currentShield);
        Assert.NotEmpty(fight.waves[0].Object.GetAllInChildren<AgentEnforcerBallistics>());
    }
}
