/*
 * Plays mission 33 through the test harness and checks how it ends when Wallace is shot by
 * different owners, where he is placed, and whether Bart can hit him behind a counter. The tests
 * that drive the mission directly start it in a Playtest and reach its live state through Script.
 * Completing FindWallace is what brings Bart in, so a test that needs him does that first. The
 * shooter is passed as a network id, which OwnerOf builds from a Killer.
 */
using Varno.Content.Agents;
using Varno.Dev.Scripts;
using Varno.Game.Missions;
using Varno.Game.Missions.Objectives;
using Varno.Game.Missions.Screens;
using Varno.Game.Missions.Scripts.M_33;
using Varno.Game.Platform.Localisation;
using Varno.Game.Rivals.Targets;

namespace Varno.Tests.Game.Missions;

/// <summary>Wallace in the Night Market, and whose shot settles the job.</summary>
public class WheresWallaceTests
{
    const int Id = 33;

    public enum Killer
    {
        ThePlayer,
        Bart,
        AStranger,
        OneWhoIsGone,
    }

    /// <summary>
    /// Looked up afresh on each use, because dying and respawning replaces the active mission and a
    /// kept reference would point at the old copy.
    /// </summary>
    static M_33_MissionActions Script => (M_33_MissionActions)MissionManager.ActiveMission!;

    [Fact]
    public void ItsScriptFinishesTheMission()
    {
        using var script = new ScriptRunner();
        script.RunFile($"playtests/missions/{Id}.play");

        Assert.Equal(1, MissionManager.manager!.getNumberOfTimesMissionCompleted(Id));
    }

    // Whoever fells him, the job ends, and ends with the player given back his hands and the screen.
    [Theory]
    [InlineData(Killer.ThePlayer, false, M_33_MissionActions.ShotByThePlayer)]
    [InlineData(Killer.ThePlayer, true, M_33_MissionActions.ShotByThePlayer)]
    [InlineData(Killer.Bart, true, null)]
    [InlineData(Killer.AStranger, false, M_33_MissionActions.ShotBySomebodyElse)]
    [InlineData(Killer.AStranger, true, null)]
    [InlineData(Killer.OneWhoIsGone, false, M_33_MissionActions.ShotBySomebodyElse)]
    [InlineData(Killer.OneWhoIsGone, true, null)]
    public void WhoeverFellsWallaceSettlesTheJob(Killer killer, bool bartLetIn, string? failure)
    {
        using var game = new Playtest().StartAtMission(Id).Run(1);
        var script = Script;
        if (bartLetIn)
        {
            script.tryToCompleteObjective(M_33_MissionActions.FindWallace);
            game.RunUntil(() => script.IsBartLetIn, seconds: 5);
        }
        // Before Bart is let in, the three shooters tried all fail the job; afterwards only the
        // player's shot does. So AStranger with false expects ShotBySomebodyElse, and with true
        // expects null, meaning a win.
        var owner = OwnerOf(game, killer, script);

        var wallace = script.wallaceArm!.Require<M_33_TargetReactions>();
        wallace.bulletRagdollAgent(wallace.Position + Vector3.Up, Vector3.Forward * 5, 1, owner);
        game.Run(0.5f);

        var screen = MissionUpdate.shared!;
        Assert.Equal(failure != null, screen.missionFailed);
        if (failure != null)
        {
            Assert.Equal(LocalizableStrings.Get(failure), screen.failedReason.Text);
            return;
        }
        Assert.Equal(ObjectiveState.complete, script.getStateForObjectiveId(M_33_MissionActions.BartsShot));
        // The objective completes before the mission is counted as won, so the hands and the
        // screen are checked only once that count reaches 1.
        game.RunUntil(() => MissionManager.manager!.getNumberOfTimesMissionCompleted(Id) == 1, seconds: 30);
        Assert.False(game.Player.frozenInAnim);
        Assert.True(Stage.Find("00_BasicFunctionality")!.At("CanvasSinglePlayer").IsActiveSelf);
    }

    [Fact]
    public void EachCopyOfTheMissionDrawsWallacesPlaceAfresh()
    {
        using var game = new Playtest().StartAtMission(Id).Run(1);
        HashSet<Vector3> places = [];
        // A draw may repeat the last place, so up to 12 copies are tried, stopping at the second
        // distinct one.
        for (int copy = 0; copy < 12 && places.Count < 2; copy++)
        {
            // Height is dropped here but not from the spawn options below, so the match within 1
            // holds only for spots near ground level.
            places.Add(Script.wallaceArm!.Position.WithY(0));
            game.Die().Run(1.5f).Click("Respawn");
            game.RunUntil(() => !game.Player.isRagdolling).Run(1);
        }

        Assert.True(places.Count > 1);
        Assert.All(
            places,
            at => Assert.Contains(Script.wallaceSpawnOptions, spot => Vector3.Distance(spot.Position, at) < 1)
        );
    }

    // Bart sights over a low wall, but his rounds do not pass through one: he walked up to a stall's near side, fired
    // across its counter at Wallace crouched on the far side, and put every round into the counter for the whole job,
    // while the player, held, could only watch.
    [Fact]
    public void BartFellsWallaceCrouchedBehindAStallsCounter()
    {
        using var game = new Playtest().StartAtMission(Id).Run(1);
        var script = Script;
        var wallace = script.wallaceArm!.Require<TargetPathing>();
        // Must come before the move, or his pathing could walk him off the spot.
        wallace.agent.Enabled = false; // he keeps his spot
        wallace.Position = new(-132, 0, -28.4f);
        wallace.Require<TargetCover>().startCrouchingInCover();

        script.tryToCompleteObjective(M_33_MissionActions.FindWallace);

        var shot = () => script.getStateForObjectiveId(M_33_MissionActions.BartsShot) == ObjectiveState.complete;
        game.RunUntil(shot, seconds: 30);
    }

    static NetId OwnerOf(Playtest game, Killer killer, M_33_MissionActions script)
    {
        switch (killer)
        {
            case Killer.ThePlayer:
                return game.Player.Object.Parent!.Require<NetIdentity>().NetId;
            case Killer.Bart:
                return script.BartsRoot.Require<NetIdentity>().NetId;
        }
        // Both remaining killers start as a police agent spawned 30 units from the player.
        var stranger = game.Spawn(Agents.Police, game.Player.Position + new Vector3(30, 0, 0)).Object.Parent!;
        // Read while the stranger still exists; for OneWhoIsGone he is then destroyed, and two
        // frames pass so that the shot carries an id whose holder has left.
        var id = stranger.Require<NetIdentity>().NetId;
        if (killer == Killer.OneWhoIsGone)
        {
            stranger.Destroy();
            game.RunFrames(2);
        }
        return id;
    }
}
