using Varno.Dev.Scripts;
using Varno.Game.Hud;
using Varno.Game.Missions;
using Varno.Game.Missions.Challenges.Parkour;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Screens;
using Varno.Game.Missions.Scripts.S_28;
using Varno.Game.Missions.Scripts.S_29;
using Varno.Game.Missions.Scripts.S_30;
using Varno.Game.Missions.Terminals;
using Varno.Game.Player.Cameras;
using Varno.Game.Player.Movement;

namespace Varno.Tests.Game.Missions;

/// <summary>Illy's three parkour runs over the Stacks.</summary>
public class IllysRunsTests
{
    const int FirstLine = 128;
    const int MastClimb = 129;
    const int DeadHeat = 130;

    static MissionManager Missions => MissionManager.manager!;
    static float Zoom => MainCameraController.controller!.currentZoomFactor;

    static bool HasLitTheChain(ParkourRun run) => run.parkourPoints.Length > 0;

    static T Begin<T>(Playtest game, int id)
        where T : ParkourRun
    {
        game.StartAtMission(id).RunUntil(() => MissionManager.ActiveMission is T, 5).Run(1.5f);
        return (T)MissionManager.ActiveMission!;
    }

    [Theory]
    [InlineData(FirstLine)]
    [InlineData(MastClimb)]
    [InlineData(DeadHeat)]
    public void ItsPlayScriptRunsTheLine(int id)
    {
        using var script = new ScriptRunner();
        script.RunFile($"playtests/missions/{id}.play");

        Assert.Equal(1, Missions.getNumberOfTimesMissionCompleted(id));
        Assert.Equal(
            id == DeadHeat,
            TerminalController.controller!.getTerminalForId(S_30_MissionActions.OpensTerminal)!.terminalActive
        );
    }

    /// <summary>
    /// A restart past the start line lights the chain at once, with no call and the couriers off; one short of it
    /// waits for the line again, as the first try did, rather than light the chain twice.
    /// </summary>
    [Theory]
    [InlineData(MastClimb, true)]
    [InlineData(MastClimb, false)]
    [InlineData(DeadHeat, true)]
    [InlineData(DeadHeat, false)]
    public void ARestartRunsAtOnceOnlyPastTheStartLine(int id, bool pastTheLine)
    {
        using var game = new Playtest();
        var before = Begin<ParkourRun>(game, id);
        Assert.True(WireChatCanvas.isShowing);
        Assert.False(HasLitTheChain(before));
        if (pastTheLine)
        {
            Assert.True(before.tryToCompleteObjective(0));
            game.Run(1.5f);
        }

        game.Die().Run(1).Click("Respawn");
        game.RunUntil(() => MissionManager.ActiveMission != before && !game.Player.isRagdolling, 10).Run(1.5f);

        var run = (ParkourRun)MissionManager.ActiveMission!;
        Assert.False(WireChatCanvas.isShowing);
        Assert.Equal(pastTheLine, HasLitTheChain(run));
        Assert.Equal(pastTheLine, CountDownTimer.shared!.isCountingDown);
        if (run is S_30_MissionActions race)
            Assert.All(
                [race.courier1Agent, race.courier2Agent, race.courier3Agent],
                agent => Assert.Equal(pastTheLine ? S_30_MissionActions.CourierSpeed : 0, agent!.Speed)
            );
        if (pastTheLine)
            return;
        Assert.True(run.tryToCompleteObjective(0));
        Assert.True(HasLitTheChain(run));
    }

    /// <summary>
    /// One who falls off the west row's roofs into the street below them, with the next kite up there out of the
    /// mesh's reach, climbs back on the line at the crates and runs it again to the kite. The bot that a beat officer
    /// shoved off the roof by the sixth kite pressed against the houses below the fifth until it gave up.
    /// </summary>
    [Theory]
    [InlineData(5, -141.8f, -2.7f)] // where the bot came down in the grade run
    [InlineData(3, -138.5f, -30)]
    public void OneWhoFallsOffTheRoofsClimbsBackOnTheLine(int taken, float x, float z)
    {
        using var game = new Playtest();
        var run = Begin<S_28_MissionActions>(game, FirstLine);
        game.Bot.PlayUntil(() => run.currentIndex >= taken, 60);
        game.Place(new(x, 0, z)).Run(0.5f);

        game.Bot.FinishMission(90);

        Assert.Equal(1, Missions.getNumberOfTimesMissionCompleted(FirstLine));
    }

    /// <summary>
    /// Down off the low flats by the second kite, a climber runs north across the terrace for the stair up to the third,
    /// through the passage between the flats and the houses. The catapult's pad stood in that passage, and one who ran
    /// straight up it or straight at the marker was sent down to the canal, and from there on through the conduit to
    /// the far side of the city, out of time. Each row runs by the keys from a spot below the second kite towards a
    /// point, and must come to the stair's end of the terrace without being carried off.
    /// </summary>
    [Theory]
    [InlineData(-197.9f, -0.8f, -209, 30)] // where the bot dropped in the side playthrough
    [InlineData(-198, -6, -209, 30)] // from the second kite itself
    [InlineData(-196, -5, -209, 30)]
    [InlineData(-199.5f, -3, -209, 30)]
    [InlineData(-200, -4, -201, 30)] // straight up the passage to the stair's foot
    public void AClimberCrossingTheTerraceForTheStairIsNotCarriedOff(float x, float z, float toX, float toZ)
    {
        using var game = new Playtest();
        var run = Begin<S_29_MissionActions>(game, MastClimb);
        Assert.True(run.tryToCompleteObjective(0));
        game.Run(1).Place(new(x, 3, z)).Tap(Key.LeftShift);
        var (goal, last, longestStep) = (new Vector3(toX, 3, toZ), game.Player.Position, 0f);
        for (var frames = 8 * Clock.FramesPerSecond; frames > 0 && last.Z < 20 && longestStep < 2; frames--)
        {
            game.Steer(goal - last).RunFrames(1);
            var here = game.Player.Position;
            (longestStep, last) = (MathF.Max(longestStep, Vector3.Distance(here, last)), here);
        }
        game.Release(Key.W, Key.A, Key.S, Key.D);

        Assert.True(longestStep < 2 && last.Z >= 20, $"at {last}, after a step of {longestStep} m");
    }

    /// <summary>
    /// The last kite stops the clock, takes the couriers away and opens the terminal at once; the run counts only when
    /// Illy has had her word, and not at all if it is given up while she talks.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheTerminalOpensBeforeIllysLastWordAndTheRunCountsWhenSheEnds(bool givenUpMeanwhile)
    {
        using var game = new Playtest();
        var script = Begin<S_30_MissionActions>(game, DeadHeat);
        Assert.True(script.tryToCompleteObjective(0));
        game.Run(1);
        script.completeMission();
        game.Run(1);

        Assert.True(TerminalController.controller!.getTerminalForId(S_30_MissionActions.OpensTerminal)!.terminalActive);
        Assert.False(CountDownTimer.shared!.isCountingDown);
        Assert.False(
            script.courier1Armature.IsActive || script.courier2Armature.IsActive || script.courier3Armature.IsActive
        );
        Assert.Same(script.endConvo, WireChatCanvas.shared!.convo);
        Assert.True(WireChatCanvas.isShowing && !MissionUpdate.completeShowing);

        if (givenUpMeanwhile)
            Missions.cancelCurrentMission();
        game.Run(15); // her two lines take 12 s, and other calls may follow

        Assert.Equal(givenUpMeanwhile ? 0 : 1, Missions.getNumberOfTimesMissionCompleted(DeadHeat));
        Assert.Equal(!givenUpMeanwhile, MissionUpdate.completeShowing);
    }

    public enum Moment
    {
        OpeningFade,
        Talk,
    }

    /// <summary>Given up as the screen fades or while Illy talks, the player is free again, at the usual zoom, with the HUD.</summary>
    [Theory]
    [InlineData(Moment.OpeningFade)]
    [InlineData(Moment.Talk)]
    public void GivingUpOnIllysTalkGivesThePlayerBack(Moment moment)
    {
        using var game = new Playtest();
        game.StartAtMission(FirstLine);
        if (moment == Moment.Talk)
        {
            game.RunUntil(() => InWorldConversationCanvas.isShowing, 5);
            Assert.True(Zoom == S_28_MissionActions.TalkZoom && game.Player.frozenInAnim);
        }
        else
            game.Run(0.2f);

        Missions.cancelCurrentMission();
        game.Run(2);

        Assert.True(Zoom == 1 && !game.Player.frozenInAnim && !InWorldConversationCanvas.isShowing);
        Assert.False(PlayerRotation.current!.cinematicCameraActive);
        Assert.True(Stage.Find("00_BasicFunctionality")!.Find("CanvasSinglePlayer")!.IsActive);
        Assert.Equal(0, Missions.getNumberOfTimesMissionCompleted(FirstLine));
    }
}

/// <summary>Illy's runs, with a row for each checkpoint and one for each other mishap, read from the mission table.</summary>
public class IllysRunsMishapTests : ActMishapTable
{
    [Theory]
    [MemberData(nameof(Rows), DisableDiscoveryEnumeration = true)]
    public void ARunSurvives(int id, Mishap mishap, int after, int? resumesAt) => Survive(id, mishap, after, resumesAt);

    public static TheoryData<int, Mishap, int, int?> Rows() => RowsOfTheAct(MishapSpans.IllysRuns);
}
