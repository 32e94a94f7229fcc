using Varno.Game.AI.Patrols;
using Varno.Game.Characters;
using Varno.Game.Crowd.Activities;
using Varno.Game.Crowd.Civilians;
using Varno.Game.Crowd.Virtual;
using Varno.Game.Events;
using Varno.Game.Missions;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Scripts.M_28;
using Varno.Game.Rivals.Wanted;

namespace Varno.Tests.Game.Missions;

/// <summary>The squares where the waves come on, cleared of those who would stand in their fire.</summary>
public class BattlegroundTests
{
    // A busker's audience on Clock Square fell in Bart's first wave, and on Marie's terrace a rocket meant for the tank
    // felled an officer on the Close's beat: each set the police on the player.
    [Theory]
    [InlineData(28)]
    [InlineData(34)]
    public void TheGatheringsAndTheBeatAreOffTheGroundForTheFightAndBackAfterwards(int id)
    {
        using var game = new Playtest().StartAtMission(id);
        game.Bot.SkipsConversations = true;
        var register = CivilianRegister.shared!;
        game.RunUntil(() => register.someCivsHidden, seconds: 20);
        var ground = register.boxBounds;
        IEnumerable<SceneObject> Standing() =>
            Stage
                .FindAll<StandingCrowdSpawner>()
                .Where(gathering => gathering.Object.GetInParents<MissionActions>() == null)
                .Where(gathering => ground.Contains(gathering.Position))
                .Select(gathering => gathering.Object)
                .Concat(
                    Stage
                        .FindAll<AgentPatrolScript>()
                        .Where(officer => officer.Get<FactionDetails>() is { faction: Faction.Police })
                        .Where(officer => officer.patrolPoints.Any(point => ground.Contains(point.Position)))
                        .Select(officer => officer.Object)
                );
        var before = Standing().ToList();
        Assert.NotEmpty(before);

        // Past the black screen before the fight.
        if (id == 28)
            game.Bot.FinishObjective(M_28_MissionActions.Meeting);
        else
            game.RunUntil(() => InWorldConversationCanvas.shared!.IsPlaying, seconds: 10);
        game.Run(1.5f);
        Assert.Empty(Standing());
        game.Bot.FinishObjective(1);
        Assert.Empty(Standing());

        MissionManager.manager!.cancelCurrentMission();
        game.Run(2);
        Assert.Equal(before.Count, Standing().Count());
    }

    // Passers-by already on the ground as a fight began stayed on it, as on the pit's stairs in Crossfire, among
    // the goons of the container yard and on the factory floor round the foreman, and the few who fell to the player's rounds set the police on him.
    // On the tower forecourt an officer on his beat joined the security against the player.
    // At the choke point four fell in one life to rounds fired down the Corso at the toll-keepers.
    [Theory]
    [InlineData(16)]
    [InlineData(22)]
    [InlineData(24)]
    [InlineData(25)]
    [InlineData(27)]
    public void NobodyInnocentIsOnTheGroundWhenTheShootingStartsAndNoneFallsToThePlayer(int id)
    {
        using var game = new Playtest().StartAtMission(id);
        game.Bot.SkipsConversations = true;
        var register = CivilianRegister.shared!;
        var ground = register.groundToClear!.Value;
        var innocents = new List<string>();
        GameEvents<KillCredited>.Listen(
            MissionManager.ActiveMission!,
            kill =>
            {
                if (kill.Kind is KillKind.Civilian or KillKind.Police)
                    innocents.Add($"{kill.Kind} at {kill.Victim.Position}");
            }
        );
        // Three of those about, put on the ground on the player's side as it is taken.
        var about = register.civilianArray.Where(body => body.civBoundingSphere!.sphereActive).Take(3).ToList();
        Assert.Equal(3, about.Count);
        var edge = ground.ClosestPoint(game.Player.Position);
        foreach (var (civilian, inwards) in about.Zip([2f, 5, 8]))
            if (Nav.Nearest(edge + Vector3.Normalize((ground.Center - edge).Flat) * inwards, 3, out var spot))
                civilian.agent.Warp(spot);
        game.Run(0.5f);

        switch (id)
        {
            case 24:
                game.Bot.Travel(new(173, 0, -160)).Travel(new(168, 0, -168)).Wear(Faction.FactoryGoons);
                game.Bot.FinishObjective(0);
                break;
            default:
                game.Bot.FinishObjective(0);
                break;
        }
        // Those still on it are on their way off it. The ground is looked over four times a second, so one who has
        // just stepped over its edge from the pavement beside it is sent off at the next look: one found on it at any
        // moment may have stepped on since the last, and is looked at again once the next has passed: one 0.36 m in
        // from an edge was so found when the bot, its gun up at the gunman it walked to, began the fight a little later.
        bool IsStaying(AgentPathing body) =>
            body.civBoundingSphere!.sphereActive
            && !body.isRagdolling
            && ground.Contains(body.Position)
            && !(body.isLeaving && body.agent.HasPath);
        game.Run(0.3f);
        var found = register.civilianArray.Where(IsStaying).ToList();
        game.Run(0.3f);
        Assert.DoesNotContain(found, IsStaying);
        Assert.DoesNotContain(
            Stage.FindAll<AgentPatrolScript>(),
            officer => officer.Get<FactionDetails>() is { faction: Faction.Police } && ground.Contains(officer.Position)
        );

        game.Bot.FinishMission();
        Assert.Empty(innocents);
        Assert.False(WantedSystem.IsPlayerWanted);
    }
}
