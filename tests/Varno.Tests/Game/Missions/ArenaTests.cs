using Varno.Dev.Scripts;
using Varno.Game.Hud;
using Varno.Game.Missions;
using Varno.Game.Missions.Arena;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Objectives;
using Varno.Game.Missions.Screens;
using Varno.Game.Missions.Scripts.S_17;
using Varno.Game.Missions.Scripts.S_20;
using Varno.Game.Missions.Scripts.S_22;
using Varno.Game.Missions.Terminals;
using Varno.Game.Player.Cameras;
using Varno.Game.Player.Life;
using Varno.Game.Rivals;
using Varno.Game.Rivals.Targets;

namespace Varno.Tests.Game.Missions;

/// <summary>Fran's three nights in the fighting pit: the free-for-all, the teams and the rounds.</summary>
public class ArenaTests
{
    const int FreeForAll = 120;
    const int Teams = 122;
    const int Rounds = 117;
    const float Countdown = ArenaMode.CountdownSeconds + 1; // seconds, with the fade

    static MissionManager Missions => MissionManager.manager!;
    static float Zoom => MainCameraController.controller!.currentZoomFactor;

    static T Begin<T>(Playtest game, int id)
        where T : ArenaMode
    {
        game.StartAtMission(id).RunUntil(() => InWorldConversationCanvas.isShowing, 5);
        return (T)MissionManager.ActiveMission!;
    }

    /// <summary>Skips Fran's talk and waits out the fade, the placing and the count.</summary>
    static void Fight(Playtest game)
    {
        InWorldConversationCanvas.shared!.endButtonPressed();
        game.RunUntil(() => CountDownTimer.shared!.isCountingDown, 5).Run(Countdown);
    }

    [Theory]
    [InlineData(FreeForAll)]
    [InlineData(Teams)]
    [InlineData(Rounds)]
    public void ItsPlayScriptWinsTheNight(int id)
    {
        using var script = new ScriptRunner();
        script.RunFile($"playtests/missions/{id}.play");

        Assert.Equal(1, Missions.getNumberOfTimesMissionCompleted(id));
    }

    /// <summary>With one fighter its only other choice is the player; with more, nobody ever goes for himself.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void TheFreeForAllTakesItsSpawnPointsInTurnAndNobodyHuntsHimself(int fighters)
    {
        using var game = new Playtest();
        var script = Begin<S_20_MissionActions>(game, FreeForAll);
        var points = script.aiSpawnPoints[..2];
        (script.numberOfAis, script.aiSpawnPoints) = (fighters, points);

        InWorldConversationCanvas.shared!.endButtonPressed();
        game.RunUntil(() => script.agentsInDeathmatch.Count == fighters, 5);
        var spawned = script.agentsInDeathmatch.Select(fighter => fighter.Position).ToArray();
        game.RunUntil(() => CountDownTimer.shared!.isCountingDown, 5).Run(Countdown);

        for (var i = 0; i < fighters; i++)
            Assert.True(Vector3.Distance(points[i % 2]!.Position, spawned[i]) < 0.5f);
        var quarries = script.agentsInDeathmatch.Select(fighter => fighter.ballistics.target).ToArray();
        Assert.All(quarries, Assert.NotNull);
        if (fighters == 1)
            Assert.Equal(game.Player.Object, quarries[0]);
        Assert.DoesNotContain(script.agentsInDeathmatch, fighter => fighter.ballistics.target == fighter.Object);
    }

    /// <summary>The player's team follows its first fighter, even one spawned at the second point, and counts for nothing.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EachTeamFollowsItsFirstFighterAndOnlyTheEnemiesAreToBeCleared(bool firstPointEmpty)
    {
        using var game = new Playtest();
        var script = Begin<S_22_MissionActions>(game, Teams);
        if (firstPointEmpty)
            script.playerTeam.spawnPoints[0] = null;
        Fight(game);

        var friends = script.playerTeam.agentsInTeam;
        Assert.Equal(firstPointEmpty ? 1 : 2, friends.Count);
        foreach (var team in script.enemyTeams.Append(script.playerTeam))
        {
            var leader = team.agentsInTeam[0].Object.Get<TargetPathing>();
            Assert.NotNull(leader);
            Assert.All(team.agentsInTeam, fighter => Assert.Equal(leader, fighter.targetsPathing));
        }
        Assert.All(friends, friend => Assert.True(friend.emotions.isFriendlyToPlayer));
        Assert.All(friends, friend => Assert.NotEqual(game.Player.Object, friend.ballistics.target));
        var enemies = script.enemyTeams.SelectMany(team => team.agentsInTeam).ToList();
        Assert.Equal(enemies.Select(enemy => enemy.Object.Parent!), script.clearObj!.targetsToClear);

        // They shoot back, and at three metres one may fell the player first: it is the clearing that counts here.
        game.Player.Require<PlayerReactions>().godMode = true;
        foreach (var enemy in enemies)
            game.Gun(enemy);
        game.Run(2);

        Assert.Equal(1, Missions.getNumberOfTimesMissionCompleted(Teams));
    }

    /// <summary>Round n opens when objective n − 1 is done; Fran's last word and its fade come before the success.</summary>
    [Fact]
    public void EachRoundOpensAsTheOneBeforeEndsAndTheChampionshipOpensTheTerminal()
    {
        using var game = new Playtest();
        var script = Begin<S_17_MissionActions>(game, Rounds);
        Assert.Equal(ArenaMode.TalkZoom, Zoom);
        Assert.True(ArenaHeadsController.shared!.isInvisible);
        Fight(game);
        Assert.Equal(1, Zoom);
        Assert.False(script.fran.IsActiveSelf);

        for (var round = 0; round < script.waves.Length; round++)
        {
            Assert.Equal(
                [.. Enumerable.Range(0, script.waves.Length).Select(wave => wave <= round)],
                script.waves.Select(wave => wave.IsActiveSelf)
            );
            Assert.True(script.tryToCompleteObjective(round));
            game.Run(0.5f);
        }
        game.RunUntil(() => InWorldConversationCanvas.isShowing, 5);
        Assert.True(script.fran.IsActiveSelf && Zoom == ArenaMode.TalkZoom && !MissionUpdate.completeShowing);
        Assert.False(
            TerminalController.controller!.getTerminalForId(S_17_MissionActions.OpensTerminal)!.terminalActive
        );

        InWorldConversationCanvas.shared!.endButtonPressed();
        game.RunUntil(() => MissionUpdate.completeShowing, 5);

        Assert.True(TerminalController.controller.getTerminalForId(S_17_MissionActions.OpensTerminal)!.terminalActive);
        Assert.True(Zoom == 1 && !script.fran.IsActiveSelf && !game.Player.frozenInAnim);
    }

    // Struck down as the final was won, before Fran's closing word, the player came back to the pit at the final's
    // checkpoint with the final to win again and nobody in it to fight.
    [Fact]
    public void AFallJustAfterTheFinalIsWonStillEndsTheNight()
    {
        using var game = new Playtest();
        var script = Begin<S_17_MissionActions>(game, Rounds);
        Fight(game);
        for (var round = 0; round < script.waves.Length - 1; round++)
        {
            Assert.True(script.tryToCompleteObjective(round));
            game.Run(0.5f);
        }
        // The respawn's retry, as a stray round that fells him on the final's last body brings it.
        Assert.True(script.tryToCompleteObjective(script.waves.Length - 1));
        Missions.RetryCurrentMission();

        game.RunUntil(() => InWorldConversationCanvas.isShowing, 10);
        InWorldConversationCanvas.shared!.endButtonPressed();
        game.RunUntil(() => MissionUpdate.completeShowing, 5);
        Assert.True(TerminalController.controller!.getTerminalForId(S_17_MissionActions.OpensTerminal)!.terminalActive);
    }

    public enum Moment
    {
        OpeningFade,
        Talk,
        ClosingTalk,
        FightWithoutHeads,
    }

    /// <summary>
    /// Giving up while Fran's scene fades in or while she talks leaves no trace of it; an arena whose heads are gone
    /// still has its fight, and giving that up leaves none either.
    /// </summary>
    [Theory]
    [InlineData(FreeForAll, Moment.OpeningFade)]
    [InlineData(FreeForAll, Moment.Talk)]
    [InlineData(Teams, Moment.Talk)]
    [InlineData(Rounds, Moment.OpeningFade)]
    [InlineData(Rounds, Moment.Talk)]
    [InlineData(Rounds, Moment.ClosingTalk)]
    [InlineData(FreeForAll, Moment.FightWithoutHeads)]
    [InlineData(Rounds, Moment.FightWithoutHeads)]
    public void GivingUpPutsBackAllThatTheArenaChanged(int id, Moment moment)
    {
        using var game = new Playtest();
        game.StartAtMission(id);
        switch (moment)
        {
            case Moment.OpeningFade:
                game.Run(0.2f);
                Assert.False(InWorldConversationCanvas.isShowing);
                break;
            case Moment.Talk:
                game.RunUntil(() => InWorldConversationCanvas.isShowing, 5);
                Assert.Equal(ArenaMode.TalkZoom, Zoom);
                break;
            case Moment.ClosingTalk:
                game.RunUntil(() => InWorldConversationCanvas.isShowing, 5);
                var script = MissionManager.ActiveMission!;
                Fight(game);
                for (var round = 0; round < 3; round++)
                    script.tryToCompleteObjective(round);
                game.RunUntil(() => InWorldConversationCanvas.isShowing, 5);
                break;
            case Moment.FightWithoutHeads:
                Missions.cancelCurrentMission();
                ArenaHeadsController.shared!.Object.Destroy();
                game.Run(1);
                Missions.setMissionWithIdAsActive(id);
                game.RunUntil(() => InWorldConversationCanvas.isShowing, 5);
                Fight(game);
                Assert.NotEmpty(MissionManager.ActiveMission!.Require<MissionAgentTracker>().agents);
                break;
        }

        Missions.cancelCurrentMission();
        game.Run(2);

        Assert.True(Zoom == 1 && !game.Player.frozenInAnim && !InWorldConversationCanvas.isShowing);
        Assert.False(CountDownTimer.shared!.isShowing || MissionUpdate.completeShowing);
        Assert.True(ArenaHeadsController.shared == null || !ArenaHeadsController.shared.isInvisible);
        Assert.Equal(0, Missions.getNumberOfTimesMissionCompleted(id));
    }
}

/// <summary>Fran's nights, with a row for each checkpoint and one for each other mishap, read from the mission table.</summary>
public class ArenaMishapTests : ActMishapTable
{
    [Theory]
    [MemberData(nameof(Rows), DisableDiscoveryEnumeration = true)]
    public void AFightSurvives(int id, Mishap mishap, int after, int? resumesAt) =>
        Survive(id, mishap, after, resumesAt);

    public static TheoryData<int, Mishap, int, int?> Rows() => RowsOfTheAct(MishapSpans.Arena);
}
