/*
 * Plays the range hideout mission through its three objectives, clearing the lookouts, locating
 * the banker and killing him, and checks what the mission and its manager report. xUnit builds a
 * new instance for each test case, so the constructor starts a fresh game and mission each time
 * and Dispose ends that game. Tests act on agents directly or through simulated input, then let
 * game time run so the mission can react before they assert.
 */
using Varno.Dev.Scenes.Range;
using Varno.Game;
using Varno.Game.AI.Enforcers;
using Varno.Game.Missions;
using Varno.Game.Missions.Objectives;
using Varno.Game.Player.Life;
using Varno.Game.Rivals;
using Varno.Game.Rivals.Targets;
using Varno.Game.World.Levels;

namespace Varno.Tests.Game.Missions;

public sealed class MissionAgentTests : IDisposable
{
    /// <summary>
    /// These serve both as objective ids and as indexes into primaryObjectives, so the two
    /// numberings have to agree.
    /// </summary>
    const int Clear = 0;
    const int Locate = 1;
    const int Kill = 2;

    /// <summary>
    /// The initialiser runs before the constructor body, which already needs a current player.
    /// </summary>
    readonly Playtest game = Playtest.InRange();

    public MissionAgentTests()
    {
        PlayerReactions.current!.godMode = true;
        RangeHideout.Start();
        game.Run(1);
    }

    /// <summary>
    /// This and the properties below look everything up again on each read, so after a restart they
    /// follow the active mission, while a local keeps the object it was given.
    /// </summary>
    static MissionActions Running => MissionManager.ActiveMission!;
    static MissionAgentTracker Tracker => Running.Require<MissionAgentTracker>();
    static TargetPathing Banker => Tracker.targets[0];
    static List<AgentEnforcerPathing> Lookouts =>
        Running.Object.At("ClearGroup").GetAllInChildren<AgentEnforcerPathing>();
    static bool IsCompleted => MissionManager.manager!.getNumberOfTimesMissionCompleted(RangeHideout.Id) > 0;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheLookoutsAreClearedTheTargetIsFoundAndKilledAndOnlyAMassacreEarnsRonin(bool killsTheEscort)
    {
        // There are two lookouts: the first kill must leave the objective in progress, and the
        // second must move the mission on to Locate.
        var (first, last) = (Lookouts[0], Lookouts[1]);
        var marker = first.GetInChildren<ClearGroupTargetMarker>()!;
        Assert.True(marker.guiMarker != null);
        game.Arm("pistol").Gun(first);
        Assert.True(marker.guiMarker == null);
        Assert.Equal(ObjectiveState.inProgress, Running.getStateForObjectiveId(Clear));
        game.Gun(last).Run(1.5f);
        Assert.Equal(Locate, Running.activeObjective!.objectiveId);

        var banker = Banker;
        // Setting the target directly gets past Locate without a click, so the shot at the banker
        // can finish the mission.
        PlayerTarget.setTarget(banker.Object);
        if (killsTheEscort)
            banker.guardScripts.ToList().ForEach(guard => game.Gun(guard));
        game.Gun(banker).Run(1);

        Assert.True(IsCompleted);
        Assert.Equal(killsTheEscort, MissionManager.manager!.checkIfMissionWithIdIsRonined(RangeHideout.Id));
    }

    [Fact]
    public void ClickingTheTargetWithEmptyHandsShowsItsSkull()
    {
        Lookouts.ForEach(Strike);
        var skull = Banker.Object.At(TargetPathing.SkullName);
        // Standing nearby must not be enough to find him: the skull is still hidden after 1.5
        // seconds.
        game.Place(RangeHideout.Banker + Vector3.Left * 9).Run(1.5f);
        Assert.False(skull.IsActive);

        game.PointAt(Banker.Position + Vector3.Up * 2).Fire().Run(1.5f);

        Assert.True(skull.IsActive);
        Assert.Equal(Kill, Running.activeObjective!.objectiveId);
    }

    // A click that picks the target out is his alone, or a gun in the holster would be drawn and fired at him before
    // he was found; once found, he is clicked as anybody else, and the click draws and fires.
    [Fact]
    public void WithAGunInTheHolsterTheClickThatFindsTheTargetIsNoShotAndTheNextOneIs()
    {
        Lookouts.ForEach(Strike);
        game.Arm("pistol").Place(RangeHideout.Banker + Vector3.Left * 9).Run(4);
        // Taken after arming, this is the baseline: the first click must leave it unchanged and
        // the second must lower it.
        var rounds = game.Belt.getAmmoOfType(WeaponType.pistol);
        Assert.True(game.Belt.weaponHolstered);

        game.PointAt(Banker.Position + Vector3.Up * 2).Fire().Run(1.5f);
        Assert.Equal(Kill, Running.activeObjective!.objectiveId);
        Assert.Equal((rounds, true), (game.Belt.getAmmoOfType(WeaponType.pistol), game.Belt.weaponHolstered));

        game.PointAt(Banker.Position + Vector3.Up * 2).Fire().Run(1.5f);
        Assert.True(game.Belt.getAmmoOfType(WeaponType.pistol) < rounds);
    }

    [Fact]
    public void ARestartLaysTheDeadWhereTheyFellAndAHardOneRaisesThem()
    {
        game.Run(1.5f);
        // No time runs between this reading and the blow, so it is the spot where the lookout
        // falls.
        var fellAt = Lookouts[1].Position;
        Strike(Banker.guardScripts[0]);
        Lookouts.ForEach(Strike);
        game.Run(1.5f);

        MissionManager.manager!.restartCurrentMission();
        game.Run(1);
        Assert.All(Lookouts, lookout => Assert.True(lookout.isRagdolling));
        Assert.Near(fellAt, Lookouts[1].Position, 0.1f);
        Assert.Equal(Locate, Running.activeObjective!.objectiveId);
        // The guard struck earlier is on his feet again, since his objective was unfinished. Two
        // lookouts and five guards make the seven below; agents left over from before the restart
        // would raise that count.
        Assert.Equal(5, Banker.guardScripts.Count(guard => !guard.IsDown && !guard.threatDetected));
        Assert.Equal(7, Stage.FindAll<AgentEnforcerPathing>().Count);

        MissionManager.manager.hardRestartCurrentMission();
        game.Run(1);
        Assert.All(Lookouts, lookout => Assert.False(lookout.IsDown));
    }

    [Fact]
    public void AGroupEmptiedBeforeItsObjectiveStartsCountsWhenItDoes()
    {
        var objective = Running.mission.primaryObjectives[Clear];
        objective.objectiveState = ObjectiveState.undiscovered;
        Lookouts.ForEach(Strike);
        game.Run(1);
        Assert.Equal(ObjectiveState.undiscovered, objective.objectiveState);

        // Nobody dies after this point, so completion can only come from noticing that the group
        // is already empty.
        objective.objectiveState = ObjectiveState.inProgress;
        game.RunFrames(2);

        Assert.Equal(ObjectiveState.complete, objective.objectiveState);
    }

    [Fact]
    public void RunningTheTargetOverIsAMeleeKill()
    {
        Lookouts.ForEach(Strike);
        Running.mission.primaryObjectives[Kill].killType = KillObjectiveType.meleeKill;
        PlayerTarget.setTarget(Banker.Object);

        // The objective accepts only a melee kill here, so completion shows that a bike hit counts
        // as one. No time is run, so it must register within this call.
        Banker.reactions!.hitByBike(Banker.Position, Vector3.Right, NetId.None);

        Assert.True(IsCompleted);
    }

    [Fact]
    public void WhoeverFallsOutOfTheWorldCountsAsKilled()
    {
        var net = Stage
            .FindAll<MasterSuperiorNetCatch>()[0]
            .Object.GetAll<Collider>()
            .First(shape => shape.IsTrigger)
            .Bounds.Center;
        // Tuple assignment works left to right, so the nav agent is off before the body is moved
        // into the net's trigger.
        void Drop(Component agent) => (agent.Require<NavAgent>().Enabled, agent.Position) = (false, net);

        Lookouts.ForEach(Drop);
        game.Run(1.5f).RunUntil(() => Running.activeObjective!.objectiveId == Locate, 1);
        // Locate is completed by hand so that the banker's fall is judged against the kill
        // objective.
        Running.completeCurrentObjective();
        Drop(Banker);

        game.RunUntil(() => IsCompleted, 1);
    }

    [Fact]
    public void AgentsWhoAreSwitchedOffStandStillUnseenAndWalkOnAfterwards()
    {
        var walker = Lookouts[1];
        Tracker.disableAllAgents(async: true);
        // The switch-off is asynchronous, so it gets half a second before the resting position is
        // recorded; after that the match must be exact.
        game.Run(0.5f);
        var stoppedAt = walker.Position;
        game.Run(2);
        Assert.Equal((stoppedAt, false), (walker.Position, walker.skin!.Enabled));

        Tracker.enableAllAgents();

        game.RunUntil(() => walker.skin.Enabled && Vector3.Distance(walker.Position, stoppedAt) > 2, 3);
    }

    /// <summary>
    /// Fells an agent with one blow and no gun, leaving ammunition and holster untouched; the tests
    /// rely on a single hit being enough.
    /// </summary>
    static void Strike(AgentEnforcerPathing agent) =>
        agent.reactions.hitByMelee(agent.Position, Vector3.Zero, NetId.None);
}
