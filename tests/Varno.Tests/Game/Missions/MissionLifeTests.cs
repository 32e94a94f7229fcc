/*
 * Runs a small errand of three stops through the mission manager and checks what the player has
 * afterwards: pay, completion count, place, objective states, belt and the offer in the street.
 * The constructor puts a newly built errand in place of the manager's missions before each test,
 * which then takes it by id or by walking in. Stops and spawn are measured from the player's first
 * position, so that must be read before the errand is built.
 */
using Varno.Game.Input.Controls;
using Varno.Game.Missions;
using Varno.Game.Missions.Objectives;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Player.Belt;
using Varno.Game.Player.Purse;
using Varno.Game.Rivals.Targets;
using Varno.Game.Weapons;

namespace Varno.Tests.Game.Missions;

public sealed class MissionLifeTests : IDisposable
{
    const int Errand = 901;

    readonly Playtest game = Playtest.InRange();
    readonly Vector3 start;

    public MissionLifeTests()
    {
        start = game.Player.Position;
        Manager.availableMissionDetails = [NewErrand()];
        Manager.currentStoryMission = null;
    }

    static MissionManager Manager => MissionManager.manager!;
    static MissionActions Running => MissionManager.ActiveMission!;
    /// <summary>
    /// Counts weapons and grenades together, so a single added grenade changes it.
    /// </summary>
    static int BeltSize => PlayerWeaponInventory.current!.getNumberOfOwnedWeaponsAndGrenades();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The errand is worth 1000 in cash and 40 in reputation. The first run pays both and the
    /// second pays half the cash alone, so the sums are 1000 + 500 = 1500 and 40.
    /// </summary>
    [Fact]
    public void AMissionTakenInTheStreetPaysItsReputationOnceAndHalfItsCashTheSecondTime()
    {
        var purse = PlayerPurse.current!;
        var (cash, reputation) = (purse.playerMoney, purse.playerReputation);
        Manager.setNextStoryMissionWalkIn(afterStoryMissionCompletion: true);
        // The walk-in spot is the errand's spawn, where the player already stands, so the use key
        // alone takes the job.
        game.Run(0.5f).Tap(GameControls.controls.keyBindings.getKeyCodeForAction(V77_KeyAction.eUse));
        Finish();
        Manager.setMissionWithIdAsActive(Errand);
        Finish();

        Assert.Equal((cash + 1500, reputation + 40), (purse.playerMoney, purse.playerReputation));
        Assert.True(Manager.checkIfMissionWithIdIsNinjad(Errand));
        // The count has to outlast a restart of the game. Manager is looked up on each read, so
        // the last check asks the manager that stands after it.
        game.Run(3).Restart().Start("Range");
        Assert.Equal(2, Manager.getNumberOfTimesMissionCompleted(Errand));
    }

    [Fact]
    public void ARestartResumesAfterTheCheckpointAndAHardOneFromTheStart()
    {
        Manager.setMissionWithIdAsActive(Errand);
        // Touches the checkpoint at stop 0, then stands away from both it and the start, so that
        // only the restart can account for where he is found afterwards.
        game.Place(Stop(0)).Run(1.5f).Place(start + new Vector3(0, 0, -6));

        Manager.restartCurrentMission();
        game.Run(0.5f);
        Assert.Equal(1, Running.activeObjective!.objectiveId);
        Assert.False(Running.Object.At("Gate").IsActive);
        Assert.Near(Stop(0), game.Player.Position, 0.5f);

        Manager.hardRestartCurrentMission();
        game.Run(0.5f);
        Assert.Equal(0, Running.activeObjective!.objectiveId);
        Assert.Near(start, game.Player.Position, 0.5f);
    }

    /// <summary>
    /// At 0.2 seconds after the touch objective 1 has not begun, yet a kill reported for it must
    /// count. The two seconds that follow let its delayed start come due, which must neither reopen
    /// it nor keep objective 2 from becoming active.
    /// </summary>
    [Fact]
    public void AnObjectiveDoneInTheGapBeforeItStartsCountsAndStaysDone()
    {
        Manager.setMissionWithIdAsActive(Errand);
        game.Place(Stop(0)).Run(0.2f);

        Assert.True(Running.tryToCompleteKillObjective(1, KillObjectiveType.bulletKill, default));
        game.Run(2);

        Assert.Equal(ObjectiveState.complete, Running.getStateForObjectiveId(1));
        Assert.Equal(2, Running.activeObjective!.objectiveId);
    }

    [Fact]
    public void ALentBeltIsGivenBackEvenAfterARestart()
    {
        var belt = PlayerWeaponInventory.current!;
        // Taken before the grenade is added, so the lent belt is smaller than his own and the two
        // can be told apart by size.
        var lent = belt.getInventoryStatus();
        belt.addGrenadeToInventory(GrenadeRegistry.registry.getGrenadeWithId(2)!, shouldSave: false);
        var owned = BeltSize;
        Manager.availableMissionDetails[0].Object.Add(new MissionForcedInventoryProfile { inventoryToForce = lent });

        Manager.setMissionWithIdAsActive(Errand);
        Assert.True(BeltSize < owned);
        // The restart happens while he carries the lent belt. Were that belt then stored as his
        // own, the cancel would give back the smaller one.
        Manager.restartCurrentMission();
        Manager.cancelCurrentMission();

        Assert.Equal(owned, BeltSize);
        Assert.False(Manager.terminalsDisabled);
    }

    [Fact]
    public void AnUnknownMissionLeavesTheOffersStanding()
    {
        Manager.setNextStoryMissionWalkIn(afterStoryMissionCompletion: true);
        Manager.setMissionWithIdAsActive(-1);
        // Two frames let a removal of the walk-in trigger show before it is looked for.
        game.RunFrames(2);

        Assert.True(Manager.currentStoryWalkInTrigger != null);
    }

    /// <summary>
    /// The stops lie in a line at 5, 9 and 13 along X from the start for indices 0, 1 and 2.
    /// </summary>
    Vector3 Stop(int index) => start + new Vector3(5 + 4 * index, 0, 0);

    /// <summary>
    /// Visits the stops in objective order with 1.2 seconds at each, for the touch to count and the
    /// next objective to begin. An ended mission leaves no active details.
    /// </summary>
    void Finish()
    {
        for (var i = 0; i < 3; i++)
            game.Place(Stop(i)).Run(1.2f);
        Assert.True(MissionManager.activeMissionDetails == null);
    }

    // Three places to walk to, of which the first is a checkpoint that opens a gate.
    MissionDetails NewErrand()
    {
        var root = new Template("Errand")
            .Child(new Template("Start").At(start), out var spawn)
            .Child(new Template("Gate"), out var gate);
        var script = root.Add<MissionActions>();
        MissionObjective Visit(int index)
        {
            // Every objective names its own stop as spawn and the gate as the area to hide, but
            // only index 0 is flagged as a checkpoint.
            root.Child(
                new Template("Stop")
                    .At(Stop(index))
                    .With(new SphereCollider { IsTrigger = true }, Layer.PlayerInteractOnly)
                    .With<ObjectiveTrigger>(),
                out var stop
            );
            return new()
            {
                objectiveId = index,
                objectiveType = ObjectiveType.trigger,
                triggerCollider = stop.Require<Collider>(),
                isCheckPoint = index == 0,
                checkPointSpawn = stop,
                areasToHideAtCheckPoint = [gate],
                parentMission = script,
            };
        }
        // Script and details must point at each other, and the objectives at the script. Both
        // screens are turned off so that no test has to dismiss one.
        return script.mission = root.Add(
            new MissionDetails
            {
                missionId = Errand,
                isStory = true,
                storyMissionSequence = 1,
                isTriggeredByWalkIn = true,
                walkInTriggerLocation = spawn,
                defaultSpawnObject = spawn,
                shouldHideAcceptedScreen = true,
                shouldSkipCompletedScreen = true,
                reward = 1000,
                reputationEarned = 40,
                canGetNinja = true,
                primaryObjectives = [Visit(0), Visit(1), Visit(2)],
            }
        );
    }
}
