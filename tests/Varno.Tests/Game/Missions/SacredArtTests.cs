using Varno.Game.AI.Enforcers;
using Varno.Game.Crowd.Activities;
using Varno.Game.Crowd.Civilians;
using Varno.Game.Crowd.Virtual;
using Varno.Game.Missions;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Objectives;
using Varno.Game.Missions.Scripts.M_28;
using Varno.Game.Missions.Waves;
using Varno.Game.Rivals.Tanks;

namespace Varno.Tests.Game.Missions;

/// <summary>Marie's three waves on the cathedral terrace, and her spider tank after them.</summary>
public class SacredArtTests
{
    const int Id = 28;

    static M_28_MissionActions Script => (M_28_MissionActions)MissionManager.ActiveMission!;

    [Fact]
    public void APasserByWhoWalkedOntoTheTerraceIsGoneWhenMariesWordFadesIn()
    {
        using var game = new Playtest().StartAtMission(Id);
        game.Bot.SkipsConversations = true;
        var register = CivilianRegister.shared!;
        game.RunUntil(() => register.someCivsHidden && Walkers().Any(), seconds: 20);
        var walker = Walkers().First();
        walker.Position = Script.playerPositionForWaveStart.Position + new Vector3(3, 0, 0);
        game.Run(0.5f);
        Assert.Contains(walker, OnTheTerrace());
        Assert.NotEmpty(Gatherings());

        game.Bot.FinishObjective(M_28_MissionActions.Meeting);
        game.Run(1.5f);

        Assert.Empty(OnTheTerrace());
        Assert.Empty(Gatherings());

        static IEnumerable<AgentPathing> Walkers() =>
            CivilianRegister.shared!.civilianArray.Where(civilian => civilian.civBoundingSphere!.sphereActive);

        // The busker and her audience, who stand there all day.
        static IEnumerable<StandingCrowdSpawner> Gatherings() =>
            Stage.FindAll<StandingCrowdSpawner>().Where(at => CivilianRegister.shared!.boxBounds.Contains(at.Position));

        static IEnumerable<AgentPathing> OnTheTerrace() =>
            Walkers().Where(civilian => CivilianRegister.shared!.boxBounds.Contains(civilian.Position));
    }

    // Each wave comes up from the streets round the terrace, and a passer-by there stood in its crossfire.
    [Fact]
    public void NoPasserByStandsWhereAWaveComesOn()
    {
        using var game = new Playtest().StartAtMission(Id);
        game.Bot.SkipsConversations = true;
        var waves = Script.Require<MissionWaves>();
        game.Bot.FinishObjective(M_28_MissionActions.Meeting);
        game.Run(1.5f).Bot.Listen();
        for (int wave = 0; wave < waves.waves.Count; wave++)
        {
            if (wave > 0)
                game.Bot.FinishObjective(wave);
            game.RunUntil(() => waves.IsReleased(wave), seconds: 20).Run(0.5f);
            var men = waves.waves[wave].group.GetAllInChildren<AgentEnforcerPathing>();
            var walkers = CivilianRegister.shared!.civilianArray.Where(civilian =>
                civilian.civBoundingSphere!.sphereActive
            );
            Assert.DoesNotContain(
                walkers,
                civilian => men.Any(man => Vector3.Distance(man.Position, civilian.Position) < 15)
            );
        }
    }

    /// <summary>
    /// A restart at a checkpoint goes on without Marie's word: a breath later with the wave that was due, or with the
    /// tank, which follows the player, then fights him, and whose wreck ends the mission a moment later.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, -1)]
    public void ARestartAtACheckpointGoesOnWithTheWaveOrTheTankThatWasDue(int checkpoint, int wave)
    {
        using var game = new Playtest().StartAtMission(Id);
        game.Bot.SkipsConversations = true;
        game.Bot.FinishObjective(checkpoint);
        if (checkpoint == M_28_MissionActions.Meeting)
        {
            // Nobody falls while Marie has the floor.
            game.Run(1.5f).Bot.Listen();
            game.RunUntil(() => Script.Require<MissionWaves>().IsReleased(0));
        }
        game.Run(1).Die().Run(1.5f).Click("Respawn");
        game.RunUntil(() => !game.Player.isRagdolling);

        // The player gets his feet before the wave comes on.
        var waves = Script.Require<MissionWaves>().waves;
        Assert.DoesNotContain(waves, each => each.group.IsActiveSelf);
        game.Run(Script.Require<MissionWaves>().resumeDelay + 0.5f);
        Assert.Equal([0 == wave, 1 == wave, 2 == wave], waves.Select(each => each.group.IsActiveSelf));
        Assert.Equal(checkpoint == M_28_MissionActions.LastWave, Script.maxLogic.Object.Parent!.IsActiveSelf);
        Assert.False(InWorldConversationCanvas.shared!.IsPlaying);
        Assert.Equal(checkpoint + 1, Script.activeObjective!.objectiveId);
        if (checkpoint != M_28_MissionActions.LastWave)
            return;

        var tank = Script.maxLogic;
        game.RunUntil(() => tank.behaviour.currentBehaviour == TankBehaviourState.tracking);
        Assert.True(game.Player.frozenInAnim);
        game.RunUntil(() => tank.behaviour.currentBehaviour == TankBehaviourState.engaging);
        Assert.False(game.Player.frozenInAnim);

        var (mission, wrecked) = (Script, Clock.Time);
        tank.setDead();
        game.RunUntil(() => mission.getStateForObjectiveId(M_28_MissionActions.Tank) == ObjectiveState.complete);
        Assert.InRange(Clock.Time - wrecked, 4, 4.5f);
    }
}
