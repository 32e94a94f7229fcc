/*
 * Plays the city through movement and keys, and checks what the player finds, opens and rides, and
 * what is still so after a relaunch. The constructor starts the city for each test and Dispose
 * ends it. The helpers at the end carry the common path: SaveAndRelaunch forces a save and then
 * has Relaunch restart the game and load the city anew. A relaunch replaces the scene, so
 * controllers, doors and finds are looked up again through their shared instances, while positions
 * needed later are copied beforehand.
 */
using Varno.Content.City;
using Varno.Content.Finds;
using Varno.Game.Hud.Prompts;
using Varno.Game.Input.Controls;
using Varno.Game.Missions;
using Varno.Game.Platform.Saving;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Platform.Service;
using Varno.Game.Player.Purse;
using Varno.Game.Session;
using Varno.Game.Weapons.Explosives;
using Varno.Game.World;
using Varno.Game.World.Coffee;
using Varno.Game.World.Collectibles;
using Varno.Game.World.Machinery;
using Varno.Game.World.Prompts;
using Varno.Game.World.SecretDoors;
using Varno.Game.World.SpawnPoints;
using Varno.Game.World.Teleporters;

namespace Varno.Tests.Game.World;

/// <summary>The things to find and use in the city, through the keys.</summary>
public sealed class FindsTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test case, so no two cases
    /// share a game.
    /// </summary>
    readonly Playtest game = new();

    public FindsTests()
    {
        Nimbrook.RunningPlatform = Nimbrook.BackEnd.Editor; // the one that logs achievements
        game.Start(CityScene.Name);
    }

    static CoffeeMachineController Coffee => CoffeeMachineController.controller!;
    Vector3 Here => game.Player.Position;

    public void Dispose() => game.Dispose();

    [Fact]
    public void ACoffeeSavesAndTheGameResumesAtItsMachine()
    {
        var machine = CoffeeMachineController.MachineNear(Places.ClockSquare.Position)!;
        var stand = machine.spawnLocation.Position;
        game.GoTo(stand);
        Assert.True(InteractPromptController.controller!.isVisible);
        // While the machines are locked the use key must save nothing; after CalmDown the same key
        // at the same spot does.
        Coffee.updateAllMachinesState(CoffeeMachineState.lockedAggro);
        UseKey(after: 1);
        Assert.Null(Coffee.currentSaveMachine);
        Coffee.CalmDown();
        UseKey(after: 1);

        Relaunch();
        // The stand was copied as a plain position before the relaunch, so it can still be
        // compared with where the player wakes.
        Assert.True(Vector3.Distance(stand, Here) < 0.3f);
        Assert.Equal(CoffeeMachineState.saved, Coffee.currentSaveMachine!.state);
        Assert.False(InteractPromptController.controller!.isVisible);
        // A machine just saved at offers no prompt; walking away and coming back brings the offer
        // again.
        game.GoTo(Places.Start.Position).GoTo(stand);
        Assert.True(InteractPromptController.controller.isVisible);
    }

    /// <summary>
    /// The sides are degrees added to the machine's own yaw, so 180 lies directly opposite its
    /// Forward. The player begins 3 away and walks in along that same line.
    /// </summary>
    [Theory]
    [InlineData(90)]
    [InlineData(135)]
    [InlineData(180)]
    [InlineData(225)]
    [InlineData(270)]
    public void AMachineOffersItsCupToAPlayerWhoWalksUpToItFromAnySide(float side)
    {
        var machine = CoffeeMachineController.MachineNear(Places.ClockSquare.Position)!.Object;
        var toward = Vector3.FromYaw(machine.Forward.Yaw + side);

        game.Place(machine.Position + toward * 3).Steer(-toward).Run(1).Steer(Vector3.Zero);

        Assert.True(InteractPromptController.controller!.isVisible);
    }

    [Fact]
    public void InAMissionACoffeeIsACheckpointThatLeavesTheStartAlone()
    {
        var errand = new Template("Errand")
            .Child(new Template("Start").At(Places.ClockSquare), out var start)
            .With(new MissionActions(), out var script);
        script.mission = errand.Add(
            new MissionDetails
            {
                missionId = 901,
                defaultSpawnObject = start,
                shouldHideUIStuff = true,
                primaryObjectives = [new() { parentMission = script }],
            }
        );
        MissionManager.manager!.availableMissionDetails = [script.mission];
        MissionManager.manager.setMissionWithIdAsActive(901);
        // Starting the mission already takes the machine nearest its start as the current one,
        // before any coffee is drunk.
        Assert.Equal(CoffeeMachineController.MachineNear(start.Position), Coffee.currentSaveMachine);

        var stand = CoffeeMachineController.MachineNear(Places.EscapePickup.Position)!.spawnLocation.Position;
        game.Arm("pistol", 7).Place(stand);
        UseKey(after: 1);
        game.Arm("pistol", 50).Place(Places.Start.Position);
        // Read after the 50 extra rounds were added. The restart has to bring back the count held
        // at the coffee, which is 50 fewer.
        int ammo = game.Belt.pistolAmmo;
        MissionManager.manager.restartCurrentMission();
        game.Run(1);

        Assert.True(Vector3.Distance(stand, Here) < 0.3f);
        Assert.Equal(ammo - 50, game.Belt.pistolAmmo);
        // The start stored for play outside missions must stay unset, though the mission has just
        // used a checkpoint.
        Assert.Equal(Vector3.Zero, SpawnPointController.controller!.storedStartSpawn);
    }

    [Fact]
    public void CashSkinsAndWeaponsAreFoundOnce()
    {
        var (cash, weapons) = (PlayerPurse.current!.playerMoney, game.Belt.getNumberOfOwnedWeaponsAndGrenades());
        int[] ids = [104, 108, 125];
        game.Run(2.5f);
        foreach (int id in ids)
            game.Place(Find(id).Position).RunUntil(() => !Find(id).active, 2);

        SaveAndRelaunch();
        // Compares the whole list, so these three finds and no others must be gone, in the
        // registry's order.
        Assert.Equal(
            ids,
            CollectibleRegistry
                .shared!.collectibles.Where(find => !find.Object.IsActive)
                .Select(find => find.collectibleId)
        );
        // Counted after the relaunch: the three finds together gave 500 in cash and one weapon,
        // and loading neither lost them nor gave them twice.
        Assert.Equal(
            (cash + 500, weapons + 1),
            (PlayerPurse.current!.playerMoney, game.Belt.getNumberOfOwnedWeaponsAndGrenades())
        );
        Assert.Equal(2, game.Belt.getNumberOfOwnedSkins());
        Assert.StartsWith("1/", CollectibleRegistry.shared.getCashCollectiblesText());

        static Collectible Find(int id) => CollectibleRegistry.shared!.getCollectibleForId(id)!;
    }

    /// <summary>
    /// The turns are indexes into the door's switches, and the door must open on the last one only.
    /// Door 5 begins 0, 1 and goes wrong with 3; the 2, 3 that follow do not open it, and it takes
    /// a full 0, 1, 2, 3 to do so.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1, 0 })]
    [InlineData(4, new[] { 1, 0, 2, 1, 2 })]
    [InlineData(5, new[] { 0, 1, 3, 2, 3, 0, 1, 2, 3 })]
    [InlineData(3, new[] { 1, 0 })]
    public void ADoorOpensOnTheLastRightSwitchAndStaysOpen(int id, int[] turns)
    {
        game.Arm("pistol");
        foreach (int turn in turns)
        {
            // Checked before each turn, so a door that opens too early fails here.
            Assert.False(Door(id).doorOpen);
            var at = Door(id).switches[turn].Position;
            // Buttons work by being stood on. Other switches are shot at, from a spot to one side
            // and 1.5 above the switch's position.
            if (Door(id).type == SecretDoorType.button)
                game.Place(at).Run(0.2f);
            else
                game.Place(at + new Vector3(-2, 0, 4)).AimAt(at + Vector3.Up * 1.5f, 1).Fire().Run(0.5f).StopAiming();
        }
        Assert.True(Door(id).doorOpen);

        SaveAndRelaunch();
        Assert.Equal("1/8", SecretDoorController.shared!.getSecretDoorsString());
        // Door ids begin at 1 and the list of rooms at 0, so door 4 has room 3.
        var room = CityPlan.Layout.SecretRooms[id - 1];
        // Walks in from outside the first doorway until the find inside is taken, number 184 for
        // door 4. This shows that the reloaded door can be passed and is not merely marked open.
        game.Place(room.Doors[0].Offset(0, 1.5f))
            .Steer(-room.Doors[0].Forward)
            .RunUntil(() => CollectibleRegistry.shared!.collectedCollectibleIds.Contains(180 + id), 4);

        // The relaunch saves first, so the cleared state must also survive being written out
        // again.
        GameShortcuts.shortcuts!.clearSaveData(shouldQuit: false);
        SaveAndRelaunch();
        Assert.False(Door(id).doorOpen);
    }

    [Fact]
    public void ClearingTheSaveForgetsAtOnceWhatWasFound()
    {
        game.Run(2.5f).Place(CollectibleRegistry.shared!.getCollectibleForId(104)!.Position).Run(1);
        Door(1).openDoor();
        Assert.NotEmpty(CollectibleRegistry.shared.collectedCollectibleIds);

        GameShortcuts.shortcuts!.clearSaveData(shouldQuit: false);
        game.Run(1);
        // Both controllers write their state again after the clearing. Had either kept its finds
        // in memory, this would put them back into the save.
        CollectibleRegistry.shared.saveCollectibleStatus();
        SecretDoorController.shared!.saveDoorOpenedStatus();

        var slot = GameSaveManager.Instance;
        Assert.Empty(CollectibleRegistry.shared.collectedCollectibleIds);
        Assert.Empty(slot.GetCollectiblesStatusForDLC(DLCCode.Base).collectedCollectibleIds);
        Assert.Empty(slot.GetSecretDoorsStatusForDLC(DLCCode.Base).openedDoorIds);
    }

    [Fact]
    public void AMatchNeverWritesTheDoorRecordThatItDidNotLoad()
    {
        var (opened, later) = (Door(2), Door(3));
        SecretDoorController.shared!.setDoorOpen(opened);
        SecretDoorController.shared.saveDoorOpenedStatus();
        // Set before the second controller is added, so that controller starts up as part of a
        // match.
        ApplicationModel.Current.gameType = GameType.server;
        var match = SceneObject.Create("MatchDoors").Add(new SecretDoorController());
        game.Run(0.1f);

        match.setDoorOpen(later);
        match.saveDoorOpenedStatus();
        // The match opened door 3 and saved, yet the record must still hold door 2 alone.
        Assert.Equal([2], GameSaveManager.Instance.GetSecretDoorsStatusForDLC(DLCCode.Base).openedDoorIds);
    }

    [Fact]
    public void TheLastDoorOpensThePizzaDoor()
    {
        // Casts a line through the doorway from one side to the other; a hit on anything but a
        // trigger means it is barred.
        bool IsBarred() =>
            Cast.Line(Places.PizzaDoor.Offset(0, 2, 1), Places.PizzaDoor.Offset(0, -2, 1), out _, triggers: false);
        // A door outside the city's eight: the tally must still read 0/8 with it present.
        var unsaved = SceneObject.Create("Shed").Add(new SecretDoor { doorId = 99 });
        unsaved.Object.Add(new Animator(new StateGraph().State("Shut")));
        game.Run(0.1f);
        Assert.Equal("0/8", SecretDoorController.shared!.getSecretDoorsString());
        // Opens seven doors and leaves door 1, to show that seven are not enough.
        for (var id = 2; id <= 8; id++)
            Door(id).openDoor();
        game.Run(3);
        Assert.True(IsBarred());
        foreach (var button in Door(1).switches)
            game.Place(button.Position).Run(0.2f);
        // The player is held still while the pizza door opens, so the doorway is tested only once
        // he is let go.
        Assert.True(game.Player.frozenInAnim);
        game.RunUntil(() => !game.Player.frozenInAnim, 15);
        Assert.False(IsBarred());
        SaveAndRelaunch();
        Assert.False(IsBarred());
    }

    [Fact]
    public void EveryTeleporterLeadsToItsDestinationAndTheCatapultToARoof()
    {
        foreach (var pad in Stage.FindAll<TeleporterDetails>())
        {
            var end = pad.destinationObject.Require<TeleporterDetails>();
            // Returning to the start between pads keeps one trip from counting as part of the
            // next.
            game.Place(Places.Start.Position)
                .Run(1.2f)
                .Place(pad.Position)
                .RunUntil(() => Vector3.Distance(Here, end.Position) < 2, 1)
                .Run(2.5f);
            // A directional destination throws the player onward, so after arrival he gets 2.5 s
            // and is expected on the launch roof instead of at the pad.
            Assert.True(
                Vector3.Distance(Here, end.isDirectional ? CityRides.LaunchRoof : end.Position) < 2,
                $"{pad} led to {Here}"
            );
            // A pad that led to itself would pass the distance check, so that is ruled out here.
            Assert.NotEqual(pad.Object, pad.destinationObject);
        }
    }

    [Fact]
    public void TheRidesCarryAPlayerWhoStandsStill()
    {
        var ferry = Stage.Find<TranslatingTerrainObject>()!;
        // Walks aboard until he is nearly at the ferry's middle, then lets go of the keys, so the
        // crossing is the ferry's doing alone.
        game.Place(CityRides.FerryPier + new Vector3(-4, 0, 0))
            .Steer(Vector3.Right)
            .RunUntil(() => Here.X > ferry.Position.X - 1, 2)
            .Release(Key.W, Key.A, Key.S, Key.D);
        game.RunUntil(() => Vector3.Distance(Here, CityRides.FerryLinks) < 2, 16);

        var lift = Stage.Find<PlatformMovementTracker>()!;
        // Waits for the lift to be within 0.05 of its foot before he is put on it.
        game.RunUntil(() => lift.Position.Y < CityRides.LiftFoot.Y + 0.05f, 14)
            .Place(CityRides.LiftFoot + Vector3.Up * 0.1f);
        game.RunUntil(() => Here.Y > CityRides.LiftRoof.Y + 0.25f, 8).Steer(Vector3.Right);
        game.RunUntil(() => CollectibleRegistry.shared!.collectedCollectibleIds.Contains(170), 3)
            .Release(Key.W, Key.A, Key.S, Key.D);

        foreach (var belt in Stage.FindAll<Travelator>())
            game.Place(belt.Position + belt.Object.Forward)
                .RunUntil(() => Vector3.Distance(Here, belt.destinationObject.Position) < 1, 5);

        var table = Stage.Find<SpinningTerrainObject>()!.Position;
        // Set 1.5 to the right of the centre, he must come to 1.2 left of it without walking. At
        // that radius the table has to carry him about 143 degrees round.
        game.Place(table + Vector3.Right * 1.5f).RunUntil(() => Here.X < table.X - 1.2f, 7);
    }

    [Fact]
    public void TheHoopCountsAGrenadeButNotABody()
    {
        var hoop = Stage.Find<SwishTrigger>()!.Position;
        game.Place(hoop + Vector3.Up).Run(1.5f);
        Assert.False(game.HasLogged("existingswish"));
        // The throw only serves to get a live grenade. It is then put 1 above the hoop and sent
        // down, so the result does not hang on aim.
        game.ArmGrenade(0)
            .Place(hoop.WithY(0) + Vector3.Left * 12)
            .Throw()
            .RunUntil(() => Stage.Find<GrenadeLife>() != null, 2);
        var grenade = Stage.Find<GrenadeLife>()!.Require<Body>();
        (grenade.Position, grenade.Velocity) = (hoop + Vector3.Up, Vector3.Down * 6);
        game.RunUntil(() => game.HasLogged("existingswish"), 1);
    }

    /// <summary>
    /// Throws unless exactly one door has the id. Looked up on each call, because a relaunch
    /// replaces the doors.
    /// </summary>
    static SecretDoor Door(int id) => SecretDoorController.shared!.worldDoors.Single(door => door.doorId == id);

    /// <summary>
    /// Asks the bindings for the key, so the tests follow whatever key the action is bound to.
    /// </summary>
    void UseKey(float after) =>
        game.Run(after).Tap(GameControls.controls.keyBindings.getKeyCodeForAction(V77_KeyAction.eUse));

    void SaveAndRelaunch()
    {
        GameShortcuts.shortcuts!.forceSaveData();
        Relaunch();
    }

    void Relaunch() => game.Run(3).Restart().Start(CityScene.Name).Run(2.5f);
}
