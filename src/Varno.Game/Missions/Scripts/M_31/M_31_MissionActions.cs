using System.Globalization;
using Varno.Game.Missions.Objectives;
using Varno.Game.Missions.Screens;
using Varno.Game.Missions.Story;

namespace Varno.Game.Missions.Scripts.M_31;

/// <summary>
/// Charges planted round the Works, which a restart finds where they were left, and the factory's end once the player
/// has got clear: the blasts run along the roof under the cut-scene camera, and the job counts when they are over.
/// </summary>
public sealed class M_31_MissionActions : CutSceneActions
{
    public const int PlantTheCharges = 0;
    const char Separator = '|';
    const int DefaultCharges = 3;

    /// <summary>Still to plant; the planting that brings it to 0 completes the first objective.</summary>
    public int numberOfBombsToPlant = DefaultCharges;

    /// <summary>Every sabotage point of the mission, in the order they were created.</summary>
    [Transient]
    public List<M_31_SabotagePoint> bombSpots = [];

    public override void startMission()
    {
        base.startMission();
        RestorePlantedPoints();
    }

    /// <summary>Records a point newly planted, once in the save string, and counts it.</summary>
    public void setBombPlanted(int bombPlanted)
    {
        if (!PlantedNumbers().Any(number => number == bombPlanted))
            mission.currentSaveString = (mission.currentSaveString ?? "") + Separator + bombPlanted;
        numberOfBombsToPlant--;
        if (numberOfBombsToPlant == 0)
            tryToCompleteObjective(PlantTheCharges);
    }

    public override void completeMission()
    {
        Player.resetAnimatorValues();
        Player.setFrozenInAnim(true, true);
        FadeThroughBlack(StartTheBlasts);
    }

    /// <summary>The factory stands until the job is done: given up during the blasts, it is whole again.</summary>
    public override void clearBeforeDeletion()
    {
        if (FactoryStateManager.shared.OrNull() is { } factory)
        {
            factory.destroyedAction = null;
            if (
                MissionManager.manager.OrNull()?.checkIfMissionIsCompleted(FactoryStateManager.DestroyingMission)
                != true
            )
                factory.showStanding();
        }
        base.clearBeforeDeletion();
        MissionUpdate.shared.OrNull()?.processMapMarkers();
    }

    /// <summary>
    /// A restart carries the string over. When it finds every charge planted but the first objective open, as after a
    /// run that planted them all and never took the checkpoint that follows, there is nothing left to do but complete it.
    /// </summary>
    void RestorePlantedPoints()
    {
        foreach (var number in PlantedNumbers())
        foreach (var spot in bombSpots.Where(spot => spot.number == number))
        {
            spot.plantBomb(updateMission: false);
            numberOfBombsToPlant--;
        }
        if (
            numberOfBombsToPlant <= 0
            && mission.primaryObjectives[PlantTheCharges] is { objectiveState: not ObjectiveState.complete }
        )
            tryToCompleteObjective(PlantTheCharges);
    }

    /// <summary>The numbers in the save string, in the order they were planted; a piece that is no number is left out.</summary>
    IEnumerable<short> PlantedNumbers()
    {
        foreach (var piece in (mission.currentSaveString ?? "").Split(Separator).Skip(1))
            if (short.TryParse(piece, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
                yield return number;
    }

    void StartTheBlasts()
    {
        CallOffTheHunt();
        ShowInterface(false);
        Cine.runFactoryDestroyAnim();
        if (FactoryStateManager.shared.OrNull() is not { } factory)
        {
            AfterTheBlasts();
            return;
        }
        factory.destroyedAction = AfterTheBlasts;
        factory.startDestroyAnimation();
    }

    void AfterTheBlasts()
    {
        if (FactoryStateManager.shared.OrNull() is { } factory)
            factory.destroyedAction = null;
        if (!Object.IsActive)
            return;
        FadeThroughBlack(
            () =>
            {
                ShowInterface(true);
                Cine.turnOff();
            },
            () =>
            {
                Player.setFrozenInAnim(false, true);
                base.completeMission();
            }
        );
    }
}
