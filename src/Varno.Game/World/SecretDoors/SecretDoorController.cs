/*
 * Keeps the ids of opened doors in openedDoorIds; setDoorOpen changes only that list, and the save
 * record waits for saveDoorOpenedStatus. Doors register themselves on their first run, and outside
 * a match the controller loads the record on its own first run; whichever comes second shows the
 * door open. A door opened in play reports through setDoorOpen, and the one that completes the set
 * starts the pizza door's opening.
 */
using Varno.Game.Platform.Customisation;
using Varno.Game.Platform.Saving;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Session;
using Varno.Game.World.Collectibles;
using Varno.Game.World.Levels;

namespace Varno.Game.World.SecretDoors;

/// <summary>Knows the level's secret doors and which have been opened. The last of them opens the pizza door.</summary>
public sealed class SecretDoorController : Behaviour
{
    /// <summary>
    /// The door id that saveCompletedDoorOpenedStatus leaves out when leaveOne is set; if no saved
    /// door has it, none is left out.
    /// </summary>
    const int LeftByTheCheat = 1;

    public static SecretDoorController? shared
    {
        get => LocalWorld.Current.secretDoor;
        private set => LocalWorld.Current.secretDoor = value;
    }

    public List<int> openedDoorIds = [];
    public readonly List<SecretDoor> worldDoors = [];

    bool isLoaded;

    static SecretDoorOpenStatus Record
    {
        get => GameSaveManager.Instance.GetSecretDoorsStatusForDLC(Level.getCurrentAssociatedDLC());
        set => GameSaveManager.Instance.SetSecretDoorsStatusForDLC(value, Level.getCurrentAssociatedDLC());
    }

    /// <summary>The doors that count toward progress.</summary>
    public IEnumerable<SecretDoor> SavedDoors => worldDoors.Where(door => door.shouldSaveStatus);

    public void addSecretDoorToRegister(SecretDoor doorToAdd)
    {
        worldDoors.Add(doorToAdd);
        if (checkIfDoorIsMarkedAsOpened(doorToAdd))
            doorToAdd.setOpenFromController();
    }

    public bool checkIfDoorIsMarkedAsOpened(SecretDoor door) => openedDoorIds.Contains(door.doorId);

    public void setDoorOpen(SecretDoor doorSetOpen)
    {
        Log.Debug("setting door open:" + doorSetOpen.doorId);
        // A door already listed stops here, so the pizza door's opening and the award do not run
        // again for it.
        if (checkIfDoorIsMarkedAsOpened(doorSetOpen))
            return;
        // The id goes in before the check, which counts this door too: with saved doors 1, 2 and
        // 3, of which 1 and 3 are listed, adding 2 completes the set.
        openedDoorIds.Add(doorSetOpen.doorId);
        if (SavedDoors.All(checkIfDoorIsMarkedAsOpened))
        {
            PizzaDoorController.shared.OrNull()?.openPizzaDoor();
            Level.AwardInBaseCity(V77_GameSpecific.EAchievements.MountSillyad);
        }
        CollectionHooks.ReckonCompletion();
    }

    /// <summary>
    /// An id with no saved door registered yet is passed over; addSecretDoorToRegister opens that
    /// door when it arrives.
    /// </summary>
    public void setDoorWithIdOpen(int doorId) =>
        SavedDoors.FirstOrDefault(door => door.doorId == doorId).OrNull()?.setOpenFromController();

    public string getSecretDoorsString() => $"{openedDoorIds.Count}/{SavedDoors.Count()}";

    /// <summary>A match loads no record, and so must not replace it.</summary>
    public void saveDoorOpenedStatus()
    {
        if (isLoaded)
            Record = new() { openedDoorIds = [.. openedDoorIds] };
    }

    /// <summary>A cheat: writes a record in which every door is open, for the next load.</summary>
    public void saveCompletedDoorOpenedStatus(bool leaveOne) =>
        Record = new()
        {
            openedDoorIds = [.. SavedDoors.Select(door => door.doorId).Where(id => !leaveOne || id != LeftByTheCheat)],
        };

    /// <summary>
    /// Empties the record and the list, but doors already shown open in the scene stay as they are.
    /// </summary>
    public void clearDoorOpenedStatus()
    {
        Record = new();
        openedDoorIds.Clear();
    }

    /// <summary>
    /// Copies the list, so that a door opened later does not alter the loaded record before a save.
    /// </summary>
    public void loadDoorOpenedStatus() => (openedDoorIds, isLoaded) = ([.. Record.openedDoorIds], true);

    protected override void OnCreate() => shared = this;

    protected override void OnFirstRun()
    {
        if (ApplicationModel.IsNetworked)
            return;
        loadDoorOpenedStatus();
        openedDoorIds.ForEach(setDoorWithIdOpen);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(shared, this))
            shared = null;
    }
}
