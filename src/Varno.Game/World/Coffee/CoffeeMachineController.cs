using Varno.Game.Session.Pause;
using Varno.Game.World.SpawnPoints;

namespace Varno.Game.World.Coffee;

/// <summary>Decides what saving at a coffee machine does: it moves the start, or in a calm mission takes a checkpoint.</summary>
public sealed class CoffeeMachineController : Behaviour
{
    /// <summary>Metres from a spawn within which a machine's trigger counts as its own.</summary>
    public const float Reach = 3;

    public static CoffeeMachineController? controller
    {
        get => LocalWorld.Current.coffeeMachines;
        private set => LocalWorld.Current.coffeeMachines = value;
    }

    public Template saveObjectTemplate = null!;
    public Template spawnObjectTemplate = null!;

    /// <summary>The machine of the last save.</summary>
    public CoffeeMachine? currentSaveMachine;

    /// <summary>The machine last used, even if that saved nothing. The next calm moment saves there.</summary>
    public CoffeeMachine? currentSilentSaveMachine;

    readonly List<CoffeeMachine> allMachines = [];
    SceneObject? reUsedSaveObject;
    SceneObject? reUsedSpawnObject;
    Routine? updateMachinesRoutine;

    public static CoffeeMachine? MachineNear(Vector3 point, float radius = Reach) =>
        MachinesNear(point, radius).FirstOrDefault();

    static IEnumerable<CoffeeMachine> MachinesNear(Vector3 point, float radius) =>
        Overlap
            .Sphere(point, radius, Layer.PlayerInteractOnly)
            .Select(collider => collider.Get<CoffeeMachine>())
            .OfType<CoffeeMachine>();

    public void addMachineToList(CoffeeMachine machineToAdd) => allMachines.Add(machineToAdd);

    /// <param name="saveStates">Whether a mission records the belt, the Ninja status and its agents.</param>
    public void activateSaveForCoffeeMachine(CoffeeMachine savingMachine, bool quietly, bool saveStates)
    {
        currentSilentSaveMachine = savingMachine;
        if (!MissionUnderWay.IsUnderWay() || PlayerBody.Local?.IsHuntedOrWanted == true)
        {
            if (savingMachine == currentSaveMachine)
                return;
            SpawnPointController.controller!.storedStartSpawn = savingMachine.spawnLocation.Position;
        }
        else if (MissionCheckPoints.IgnoreTheMachines)
            return;
        else if (saveStates)
            MissionCheckPoints.Record();
        showSaveStateForCoffeeMachine(savingMachine, quietly);
    }

    /// <returns>Where a player stands at that machine; zero without one.</returns>
    public Vector3 getPositionFromMachineInAreaAndSaveThere(
        Vector3 pointToCheck,
        bool quietly,
        float radiusToUse = Reach
    )
    {
        if (MachineNear(pointToCheck, radiusToUse).OrNull() is not { } machine)
            return Vector3.Zero;
        activateSaveForCoffeeMachine(machine, quietly, saveStates: true);
        return machine.spawnLocation.Position;
    }

    /// <returns>Where a player stands at that machine; zero without one.</returns>
    public Vector3 getSpawnPositionFromMachineInAreaAndShowSpawnObj(Vector3 pointToCheck)
    {
        if (MachineNear(pointToCheck).OrNull() is not { } machine)
            return Vector3.Zero;
        showSpawnStateForCoffeeMachine(machine);
        activateSaveForCoffeeMachine(machine, quietly: true, saveStates: false);
        return machine.spawnLocation.Position;
    }

    /// <summary>Readies the machine of the last save for the player's arrival.</summary>
    /// <returns>Where to put the player; none before the first save.</returns>
    public static Vector3? SpawnAtLastSave()
    {
        if (controller == null || controller.currentSaveMachine.OrNull() is not { } machine)
            return null;
        controller.showSpawnStateForCoffeeMachine(machine);
        return machine.spawnLocation.Position;
    }

    /// <summary>Takes up a loaded game at the machine where it was saved, if that was at one.</summary>
    public void ResumeAt(Vector3 start)
    {
        foreach (var machine in MachinesNear(start, Reach))
        {
            currentSaveMachine = currentSilentSaveMachine = machine;
            machine.setState(CoffeeMachineState.saved);
            machine.spawnInMachine();
        }
    }

    public void showSaveStateForCoffeeMachine(CoffeeMachine savingMachine, bool quietly)
    {
        savingMachine.setState(CoffeeMachineState.saved);
        (var previous, currentSaveMachine) = (currentSaveMachine, savingMachine);
        previous.OrNull()?.setState(CoffeeMachineState.ready);
        Show(
            reUsedSaveObject = reUsedSaveObject.OrNull() ?? saveObjectTemplate.Instantiate(),
            savingMachine,
            quietly ? "saveQuiet" : "save"
        );
    }

    public void showSpawnStateForCoffeeMachine(CoffeeMachine savingMachine)
    {
        savingMachine.spawnInMachine();
        savingMachine.exitTrigger.setActive();
        Show(
            reUsedSpawnObject = reUsedSpawnObject.OrNull() ?? spawnObjectTemplate.Instantiate(),
            savingMachine,
            "spawn"
        );
    }

    public void hideSpawnObject() => reUsedSpawnObject.OrNull()?.Require<Animator>().SetTrigger("exitSpawn");

    /// <summary>Sets one machine a frame, then acts. A new request takes the place of one that is under way.</summary>
    public void updateAllMachinesState(CoffeeMachineState nextState, Action? postEvent = null)
    {
        updateMachinesRoutine?.Stop();
        if (Object.IsActive)
            updateMachinesRoutine = Run(UpdateMachines(nextState, postEvent));
    }

    /// <summary>Unlocks the machines after a hunt, and makes up for the save that the hunt prevented.</summary>
    public void CalmDown()
    {
        bool areIgnored = MissionCheckPoints.IgnoreTheMachines;
        updateAllMachinesState(
            areIgnored ? CoffeeMachineState.lockedNormal : CoffeeMachineState.ready,
            SaveAtSilentMachine
        );
    }

    protected override void OnCreate() => controller = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(controller, this))
            controller = null;
    }

    static void Show(SceneObject effect, CoffeeMachine machine, string trigger)
    {
        effect.SetPose(machine.Position, machine.Rotation);
        effect.Require<Animator>().SetTrigger(trigger);
    }

    void SaveAtSilentMachine()
    {
        if (
            currentSilentSaveMachine != null
            && currentSilentSaveMachine != currentSaveMachine
            && !PlayerBody.Local!.IsDown
        )
            activateSaveForCoffeeMachine(currentSilentSaveMachine, quietly: true, saveStates: true);
    }

    IEnumerator UpdateMachines(CoffeeMachineState nextState, Action? postEvent)
    {
        for (var i = 0; i < allMachines.Count; i++)
        {
            yield return null;
            allMachines[i].OrNull()?.setState(nextState);
        }
        postEvent?.Invoke();
    }
}
