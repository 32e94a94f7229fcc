using Varno.Game.AI.Patrols;
using Varno.Game.Characters;
using Varno.Game.Crowd.Activities;
using Varno.Game.Crowd.Virtual;
using Varno.Game.Missions;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Scripts.M_28;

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
}
