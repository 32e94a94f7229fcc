using Varno.Content.Expansion;
using Varno.Game.AI.Enforcers;
using Varno.Game.Missions;
using Varno.Game.Missions.Challenges;
using Varno.Game.Missions.Challenges.Bikes;
using Varno.Game.Missions.Challenges.CombatCastle;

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
}
