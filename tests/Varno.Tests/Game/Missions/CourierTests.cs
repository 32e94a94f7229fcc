/*
 * Starts the mission afresh for each case, then moves, shoots near or guns down the couriers and
 * reads the outcome from MissionUpdate, MissionManager and the script's objective states. The
 * constructor sets the player's god mode and the bot's listening before the test body runs.
 * Finishing objective 0 sends the couriers running; objective 1 stays in progress until they have
 * fallen.
 */
using Varno.Game.Missions;
using Varno.Game.Missions.Objectives;
using Varno.Game.Missions.Screens;
using Varno.Game.Missions.Scripts.M_13;
using Varno.Game.Platform.Localisation;
using Varno.Game.Player.Life;
using Varno.Game.Rivals.Targets;

namespace Varno.Tests.Game.Missions;

/// <summary>The three couriers of the night market, who wait, then run for their drops whatever is fired at them.</summary>
public sealed class CourierTests : IDisposable
{
    const int Id = 13;
    const float RunSpeed = 4.5f;

    readonly Playtest game = new Playtest().StartAtMission(Id);

    public CourierTests()
    {
        PlayerReactions.current!.godMode = true;
        game.Bot.Listen();
    }

    static M_13_MissionActions Script => (M_13_MissionActions)MissionManager.ActiveMission!;
    /// <summary>
    /// Couriers and Drops are parallel: the same index pairs a courier with its own drop, which the
    /// theory rows and the Zip calls rely on.
    /// </summary>
    static SceneObject[] Couriers => [Script.courier1Armature, Script.courier2Armature, Script.courier3Armature];
    static SceneObject[] Drops => [Script.courier1Target, Script.courier2Target, Script.courier3Target];
    static bool HasFailed => MissionUpdate.shared!.missionFailed;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(2, 0, false)]
    [InlineData(1, 1, true)]
    [InlineData(2, 2, true)]
    public void OnlyACourierAtItsOwnDropFailsTheMission(int courier, int drop, bool fails)
    {
        // Placing the courier on the drop skips the run, so only the pairing decides: courier 2 on
        // drop 0 passes unnoticed, on drop 2 it fails the mission.
        Couriers[courier].Position = Drops[drop].Position;
        game.Run(0.5f);

        Assert.Equal(fails, HasFailed);
        if (fails)
            Assert.Equal(
                LocalizableStrings.Get(M_13_CourierTargetTrigger.FailureReason),
                MissionUpdate.shared!.failedReason.Text
            );
    }

    [Fact]
    public void TheCouriersWaitForThePlayerAndThenRunToTheirDropsWhateverIsFiredAtThem()
    {
        var waitingAt = Couriers.Select(courier => courier.Position).ToList();
        // The aim is one metre to the courier's side, so the shot is a disturbance and not a hit.
        // ToList above fixed the positions before it.
        game.Arm("pistol").Place(waitingAt[0] + Vector3.Forward * 14).AimAt(Couriers[0].Position + Vector3.Left).Fire();
        game.StopAiming().Run(2);
        Assert.All(
            Couriers.Zip(waitingAt),
            each => Assert.True(Vector3.Distance(each.First.Position, each.Second) < 0.5f)
        );

        game.Bot.FinishObjective(0);
        game.Run(1);
        var agents = Couriers.Select(courier => courier.Require<NavAgent>()).ToList();
        Assert.All(agents, agent => Assert.Equal(RunSpeed, agent.Speed));
        // Destinations are copied before the second shot, so the comparison below shows that the
        // shot did not reroute anyone.
        var drops = agents.Select(agent => agent.Destination).ToList();
        game.AimAt(Couriers[0].Position + Vector3.Left).Fire().StopAiming().Run(2);

        Assert.False(HasFailed);
        Assert.All(
            agents.Zip(drops, Drops),
            each =>
            {
                Assert.True(each.First.Velocity.Length() > 1);
                Assert.Equal(each.Second, each.First.Destination);
                Assert.True(Vector3.Distance(each.Second, each.Third.Position) < 1);
            }
        );
    }

    [Fact]
    public void EachFallenCourierCountsTowardTheClearingAndTheLastEndsTheMission()
    {
        game.Bot.FinishObjective(0);
        game.Arm("pistol").Run(1.5f);
        foreach (var courier in Couriers)
        {
            // Checked before each shot, so the objective must still be open after one and after
            // two have fallen; only the third may close it.
            Assert.Equal(ObjectiveState.inProgress, Script.getStateForObjectiveId(1));
            game.Gun(courier.Require<TargetPathing>());
        }
        game.Bot.FinishMission();

        Assert.Equal(1, MissionManager.manager!.getNumberOfTimesMissionCompleted(Id));
    }
}
