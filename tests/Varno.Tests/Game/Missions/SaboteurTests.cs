/*
 * Plays mission 31 through a simulated game and checks how its charges are planted, what a restart
 * rebuilds from the save string, and how the closing blasts finish or are abandoned. xUnit builds
 * a new instance for each test and disposes it afterwards, so each test starts its own Playtest.
 * The mission itself is reached through the static MissionManager, and game time moves as the
 * tests run it. Each test plays one second before it touches the charge spots.
 */
using Varno.Game.Input;
using Varno.Game.Missions;
using Varno.Game.Missions.Objectives;
using Varno.Game.Missions.Screens;
using Varno.Game.Missions.Scripts.M_31;
using Varno.Game.Missions.Story;
using Varno.Game.Player.Cameras;
using Varno.Game.Session.Pause;

namespace Varno.Tests.Game.Missions;

/// <summary>The three charges round the Works, what a restart keeps of them, and the factory's end.</summary>
public sealed class SaboteurTests : IDisposable
{
    const int Id = 31;
    const int Plant = M_31_MissionActions.PlantTheCharges;

    readonly Playtest game = new Playtest().StartAtMission(Id);

    public SaboteurTests() => game.Bot.Listen();

    /// <summary>
    /// Looked up afresh at each use, so after a restart it reads the mission active then, not a
    /// stale reference.
    /// </summary>
    static M_31_MissionActions Script => (M_31_MissionActions)MissionManager.ActiveMission!;
    /// <summary>
    /// Follows the order of bombSpots, not of planting: a save string of "|2|0" reads back as
    /// "0,2".
    /// </summary>
    static string Planted =>
        string.Join(",", Script.bombSpots.Where(spot => spot.bombPlanted).Select(spot => spot.number));

    static ObjectiveState StateOf(int objective) => MissionManager.ActiveMission!.getStateForObjectiveId(objective);

    public void Dispose() => game.Dispose();

    [Fact]
    public void UseInAZonePlantsItsChargeOnceAndTheThirdCompletesTheFirstObjective()
    {
        game.Run(1);
        var spots = Script.bombSpots;
        Assert.Equal([0, 1, 2], spots.Select(spot => spot.number));

        // Six metres from the centre is outside the zone, so this press must plant nothing.
        PressUseAt(spots[0].Object.Position + new Vector3(6, 0, 0));
        Assert.Equal("", Script.mission.currentSaveString);

        GamePauseController.paused = true;
        PressUseAt(spots[1].Object.Position);
        GamePauseController.paused = false;
        Assert.Equal("", Planted);

        PressUseAt(spots[1].Object.Position);
        Assert.True(spots[1].bombObj.IsActiveSelf);
        Assert.Null(spots[1].GetInChildren<MissionMarker>());
        // A second press on the same spot must neither append another "|1" nor lower the count
        // again.
        game.Tap(Key.F);
        Assert.Equal(("|1", 2), (Script.mission.currentSaveString, Script.numberOfBombsToPlant));

        PressUseAt(spots[2].Object.Position);
        Assert.Equal(ObjectiveState.inProgress, StateOf(Plant));
        PressUseAt(spots[0].Object.Position);
        Assert.Equal(("|1|2|0", 0), (Script.mission.currentSaveString, Script.numberOfBombsToPlant));
        Assert.Equal(ObjectiveState.complete, StateOf(Plant));
    }

    // The last row is a run that planted them all and never took the checkpoint after the first objective.
    [Theory]
    [InlineData("", "", 3, ObjectiveState.inProgress)]
    [InlineData("|2|0", "0,2", 1, ObjectiveState.inProgress)]
    [InlineData("|1|wet|7", "1", 2, ObjectiveState.inProgress)]
    [InlineData("|0|1|2", "0,1,2", 0, ObjectiveState.complete)]
    public void ARestartPlantsWhatTheSaveStringRecords(string saved, string planted, int left, ObjectiveState first)
    {
        game.Run(1);
        // Written by hand with nothing planted, so whatever stands after the restart can only come
        // from this string.
        Script.mission.currentSaveString = saved;
        MissionManager.manager!.restartCurrentMission();
        game.Run(1);

        Assert.Equal((planted, left), (Planted, Script.numberOfBombsToPlant));
        Assert.Equal(first, StateOf(Plant));
        // Restoring neither appends to the string nor tidies it: "|1|wet|7" plants spot 1 alone,
        // yet stays as it was.
        Assert.Equal(saved, Script.mission.currentSaveString);
    }

    [Fact]
    public void TheJobCountsOnlyOnceTheBlastsAreOverAndHandsEverythingBack()
    {
        game.Run(1);
        foreach (var spot in Script.bombSpots)
            PressUseAt(spot.Object.Position);
        Script.completeMission();
        // Four seconds in, the blasts are still running: the camera and destroyedAction are held
        // and the completion is not yet counted.
        game.Run(4);

        Assert.True(CinematicCamera.shared!.cineCamera.Enabled);
        Assert.NotNull(FactoryStateManager.shared!.destroyedAction);
        Assert.Equal(0, MissionManager.manager!.getNumberOfTimesMissionCompleted(Id));

        game.RunUntil(() => MissionManager.manager.getNumberOfTimesMissionCompleted(Id) == 1, 30);
        Assert.False(CinematicCamera.shared.cineCamera.Enabled);
        Assert.Null(FactoryStateManager.shared.destroyedAction);
        Assert.False(game.Player.frozenInAnim);
        Assert.True(FactoryStateManager.shared.Object.At("Wreck6").IsActiveSelf);
    }

    // Given up through the pause menu while the roof comes down, the job is not done and the Works stand whole again,
    // with every charge's blast still there for the next try.
    [Fact]
    public void GivingUpDuringTheBlastsLeavesTheFactoryStanding()
    {
        game.Run(1);
        foreach (var spot in Script.bombSpots)
            PressUseAt(spot.Object.Position);
        game.Bot.FinishObjective(1);
        var factory = FactoryStateManager.shared!.Object;
        // The third wreck showing means the collapse is partway, so abandoning now has something
        // to undo.
        game.RunUntil(() => factory.At("Wreck2").IsActiveSelf, 10);

        game.Tap(Key.Escape).Run(0.5f).Click("Abandon mission").Click("Abandon").Run(1);

        Assert.Null(MissionManager.activeMissionDetails);
        Assert.Equal(0, MissionManager.manager!.getNumberOfTimesMissionCompleted(Id));
        var sites = Enumerable.Range(0, 7).Select(index => factory.At($"Blast{index}")).ToList();
        var wrecks = Enumerable.Range(0, 7).Select(index => factory.At($"Wreck{index}"));
        Assert.All(sites.Concat(wrecks), part => Assert.False(part.IsActiveSelf, part.Name));
        // The site is inactive by now, but its Explosion child must still hang under it, or a
        // retry would have no blast there.
        Assert.All(sites, site => Assert.True(site.Find("Explosion") != null, site.Name));
    }

    /// <summary>
    /// The wait before the tap gives the zone time to notice the player, and the one after lets the
    /// press take effect.
    /// </summary>
    void PressUseAt(Vector3 point) => game.Place(point).Run(0.3f).Tap(Key.F).Run(0.2f);
}
