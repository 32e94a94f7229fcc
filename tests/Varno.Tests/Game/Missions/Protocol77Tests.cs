using Varno.Dev.Scripts;
using Varno.Game.Missions;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Objectives;
using Varno.Game.Missions.Screens;
using Varno.Game.Missions.Scripts.M_35;
using Varno.Game.Missions.Story;
using Varno.Game.Player.Aggro;
using Varno.Game.Player.Cameras;
using Varno.Game.Player.Life;
using Varno.Game.Player.Movement;
using Varno.Game.Rivals;
using Varno.Game.Rivals.Nemeses;
using Varno.Game.World.Music;

namespace Varno.Tests.Game.Missions;

/// <summary>The broadcast's crowd, its sleepers and Sasha's call.</summary>
public class Protocol77Tests
{
    const int Id = 35;

    /// <summary>Black, the tower's lift and black again, with room to spare.</summary>
    const float Opening = 16; // seconds

    static M_35_MissionActions Script => (M_35_MissionActions)MissionManager.ActiveMission!;

    [Fact]
    public void ItsScriptFinishesTheMission()
    {
        using var script = new ScriptRunner();
        script.RunFile("playtests/missions/35.play");

        Assert.Equal(1, MissionManager.manager!.getNumberOfTimesMissionCompleted(Id));
        Assert.False(RadioTower.shared!.isOpen);
    }

    /// <summary>
    /// Distances from the player at three follow steps in a row, and the speed after each: seen far off it stands,
    /// near it walks, nearer it runs, and it never slows again.
    /// </summary>
    [Theory]
    [InlineData(60, 60, 60, 0, 0, 0)]
    [InlineData(60, 40, 40, 0, 4, 4)]
    [InlineData(40, 40, 80, 4, 4, 4)]
    [InlineData(40, 20, 80, 4, 10, 10)]
    [InlineData(20, 20, 20, 4, 10, 10)]
    public void ASeenAgentStandsThenWalksThenRunsAndNeverStops(
        float first,
        float second,
        float third,
        float firstSpeed,
        float secondSpeed,
        float thirdSpeed
    )
    {
        using var game = new Playtest().StartAtMission(Id).Run(Opening);
        var follower = Script.agents.First(agent => !agent.isVisible);
        follower.becameVisible();
        var player = PlayerMovement.current!;

        float SpeedAt(float metres)
        {
            game.Place(follower.Position + new Vector3(metres, 0, 0).WithY(player.Position.Y - follower.Position.Y));
            follower.periodicallySetDestOnZombieTarget();
            return follower.agent.Speed;
        }

        Assert.Equal([firstSpeed, secondSpeed, thirdSpeed], [SpeedAt(first), SpeedAt(second), SpeedAt(third)]);
        Assert.Equal(firstSpeed + secondSpeed > 0, follower.isFollowing);
    }

    [Fact]
    public void OnlyTheCrowdsInViewAfterTheOpeningFollowAndTheirSpheresStayWherePut()
    {
        using var game = new Playtest().StartAtMission(Id).Run(Opening);
        var script = Script;
        var start = script.agentSpheres.ToArray();

        Assert.NotEmpty(script.agents);
        Assert.Equal(script.agents.Length, start.Length);
        Assert.Contains(script.agents, agent => agent.isVisible);
        Assert.All(
            script.agents.Where(agent => Vector3.Distance(agent.Position, PlayerMovement.current!.Position) > 90),
            agent => Assert.False(agent.isVisible)
        );
        game.Run(4);
        Assert.Contains(
            script.agents.Index(),
            each => each.Item.isFollowing && Vector3.Distance(each.Item.Position, start[each.Index].Position) > 1
        );
        Assert.Equal(start, script.agentSpheres);
        Assert.All(script.agents.Zip(script.followedArray), pair => Assert.Equal(pair.First.isVisible, pair.Second));
    }

    [Fact]
    public void TheSleepersStandMakingWayForAllUntilThePlayerComesWithinForty()
    {
        using var game = new Playtest().StartAtMission(Id).Run(Opening);
        var script = Script;
        var sleepers = script.nemeses.Select(arm => arm.Require<NemesisPathing>()).ToArray();

        Assert.Equal(script.spawnersToCrowdAtRespawn.Length, sleepers.Length);
        Assert.Equal(sleepers, script.Require<MissionAgentTracker>().nemeses);
        Assert.All(
            sleepers,
            sleeper =>
            {
                Assert.Equal((0f, 99), (sleeper.agent.Speed, sleeper.agent.Priority));
                Assert.Equal(PlayerMovement.current!.Object, sleeper.ballistics.target);
                Assert.Equal(M_35_MissionActions.SleeperWeapon, sleeper.inventory.possibleWeaponNames.Single());
            }
        );

        // Asleep, nobody hunts the player, and the mission keeps its Ninja.
        var hunters = PlayerAggroManager.manager!.nemesisAggroList;
        Assert.Empty(hunters);
        Assert.True(MissionManager.activeMissionDetails!.ninjaAchieved);

        var woken = sleepers[0];
        var others = sleepers.Skip(1).Where(other => Vector3.Distance(other.Position, woken.Position) > 60).ToArray();
        game.Place(woken.Position + new Vector3(0, 0, 30)).Run(M_35_MissionActions.SleeperCheckInterval + 0.2f);
        Assert.Equal(M_35_MissionActions.SleeperWakeSpeed, woken.agent.Speed);
        Assert.All(others, other => Assert.Equal(0, other.agent.Speed));
        Assert.Equal([woken], hunters);
        Assert.False(MissionManager.activeMissionDetails.ninjaAchieved);
    }

    /// <summary>
    /// From where the ways down from the court come out into the street east of the terrace, a newcomer who holds the
    /// keys that lead straight at the marker gets onto the steps. With the ring at their head, the two northern spots
    /// ran him into the corner of the terrace's wall and the steps' side, and he stood there.
    /// </summary>
    [Theory]
    [InlineData(-170, 12)]
    [InlineData(-172, 9)]
    [InlineData(-158, 12)]
    [InlineData(-160, -8)]
    [InlineData(-122, 25)] // where the talk leaves him, across the ball court with the flats between
    public void WalkingStraightAtTheMarkerFromTheStreetGetsOntoTheTerracesSteps(float x, float z)
    {
        using var game = new Playtest().StartAtMission(Id).Run(Opening);
        var objective = Script.mission.primaryObjectives[0];
        PlayerReactions.current!.godMode = true; // the street's sleeper wakes on the way, and this is about the way
        game.Place(new(x, 0, z));

        for (
            var frame = 0;
            frame < 20 * Clock.FramesPerSecond && objective.objectiveState != ObjectiveState.complete;
            frame++
        )
            game.Steer(objective.mapMarkerLocation!.Position - PlayerMovement.current!.Position).RunFrames(1);

        Assert.True(
            objective.objectiveState == ObjectiveState.complete,
            $"Stopped at {PlayerMovement.current!.Position} short of the steps"
        );
    }

    public enum Restart
    {
        AtTheStart,
        AtTheCheckpoint,
    }

    /// <summary>
    /// Sasha calls once for good, and a restart away from the start gathers the sleepers' crowds at the respawn while
    /// one at the start leaves them where they were put.
    /// </summary>
    [Theory]
    [InlineData(Restart.AtTheStart, false)]
    [InlineData(Restart.AtTheCheckpoint, true)]
    public void TheHailIsHeardOnceAndARestartGathersTheCrowdOnlyAwayFromTheStart(Restart at, bool gathers)
    {
        using var game = new Playtest().StartAtMission(Id).Run(Opening);
        var radio = WireChatCanvas.shared!;
        if (at == Restart.AtTheCheckpoint)
            game.Bot.FinishObjective(0);
        radio.interruptToEnd();
        bool Hails()
        {
            Script.hailFromSasha();
            var heard = radio.IsPlaying && radio.convo == Script.sashaHail;
            radio.interruptToEnd();
            return heard;
        }

        Assert.Equal((true, false), (Hails(), Hails()));
        Assert.Equal(M_35_MissionActions.HailedSave, Script.mission.currentSaveString);
        var placed = Script.spawnersToCrowdAtRespawn.Select(spawner => spawner.Position).ToArray();

        game.Die().Run(1.5f).Click("Respawn");
        game.RunUntil(() => !game.Player.isRagdolling && MissionManager.ActiveMission.OrNull()?.isRestarting == true);
        Assert.False(Hails());
        var respawn = Script.mission.latestSpawnPoint;
        Assert.All(
            Script.spawnersToCrowdAtRespawn.Zip(placed),
            pair => Assert.Equal(gathers ? respawn : pair.Second, pair.First.Position)
        );
    }

    // The job's card stood over the right third of the tower's lift, and took the presses made during it.
    [Fact]
    public void TheJobsCardStandsAsideForTheTowersLiftAndComesBackAfterIt()
    {
        using var game = new Playtest().StartAtMission(Id);
        var screen = MissionAcceptedScreen.shared!;
        game.RunUntil(() => CinematicCamera.shared!.cineCamera.Enabled, 10).Run(1);
        Assert.True(screen.IsShowing);
        Assert.Equal(0, screen.card.Require<CanvasGroup>().Alpha);

        game.Tap(Key.F).Run(0.5f);
        Assert.True(screen.IsShowing);

        game.RunUntil(() => !game.Player.frozenInAnim, Opening).Run(0.1f);
        Assert.True(screen.IsShowing);
        Assert.Equal(1, screen.card.Require<CanvasGroup>().Alpha);
    }

    [Fact]
    public void ACancelDuringTheTowersLiftGivesBackTheMusicTheViewAndClosesTheTower()
    {
        using var game = new Playtest().StartAtMission(Id).Run(7);
        var music = SoundLoopController.controller!;
        Assert.True(RadioTower.shared!.isOpen);

        MissionManager.manager!.cancelCurrentMission();
        game.Run(3);

        Assert.False(music.inCutSceneMusic);
        Assert.True(MainCameraController.controller!.uiCam.Enabled);
        Assert.False(RadioTower.shared.isOpen);
        Assert.False(PlayerMovement.current!.frozenInAnim);
    }
}
