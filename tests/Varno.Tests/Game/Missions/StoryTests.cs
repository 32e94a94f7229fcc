/*
 * Plays the city scene and checks what the story changes in it: calls heard, doors opened, the
 * home barge, the factory's ruin and the radio tower. Tests act on the game's controllers through
 * their static instances, run game time forward so that animations and triggers can play out, then
 * look at the world. The tests that relaunch force a save first, then restart and start the city
 * again, so that what they find afterwards has come through the save.
 */
using Varno.Content.City;
using Varno.Game.Missions;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Story;
using Varno.Game.Missions.Terminals;
using Varno.Game.Player.Cameras;
using Varno.Game.Player.Movement;
using Varno.Game.Player.Purse;
using Varno.Game.Session;

namespace Varno.Tests.Game.Missions;

public sealed class StoryTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each test gets its own city here
    /// and Dispose ends it.
    /// </summary>
    readonly Playtest game = Playtest.InCity();

    /// <summary>
    /// Read afresh at each use, so that a test which restarts the game reaches the controller
    /// current at that moment.
    /// </summary>
    static StoryEventController Story => StoryEventController.controller!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void CallsThatFallDueTogetherAreEachHeardOnce()
    {
        // With the completed missions held fixed, reputation is the one thing that varies. The
        // first pass at 299 plays conversation 2, the second adds 1, the third adds nothing, and
        // 300 lets 0 in. So each completion brings at most one call, and one already heard is not
        // repeated.
        MissionManager.manager!.listOfCompletedIds = [6, 11, 12, 13];
        foreach (
            var (reputation, heard) in new (int, int[])[] { (299, [2]), (299, [2, 1]), (299, [2, 1]), (300, [2, 1, 0]) }
        )
        {
            PlayerPurse.current!.playerReputation = reputation;
            Story.missionWasCompleted();
            Assert.Equal(heard, Story.shownConversations);
            Assert.Same(Story.conversations[heard[^1]], WireChatCanvas.shared!.convo);
        }
    }

    [Fact]
    public void WhatTheStoryChangesOutlastsARelaunchButNotAClearedSave()
    {
        // Shows that the walking check can fail, without which the open doors after the relaunch
        // would prove nothing.
        Assert.False(CanWalkThrough(Places.GalaDoors));
        GalaDoors.shared!.setDoorsOpen();
        Story.setCathedralOpenedForFirstTime();
        Story.setHomeBargeUnlocked();
        HomeBargeController.controller!.playHomeBargeArrival();
        game.Run(4).RunUntil(() => !PlayerRotation.current!.cinematicCameraActive, seconds: 15);
        Assert.True(TerminalController.controller!.getTerminalForId(0)!.terminalActive);
        GameShortcuts.shortcuts!.forceSaveData();

        game.Run(2).Restart().Start(CityScene.Name).Run(7);
        Assert.True(CanWalkThrough(Places.GalaDoors) && CanWalkThrough(Places.CathedralDoors));
        // The reloaded doors must still be able to shut, so the walk through them came from their
        // open state and not from a missing obstacle.
        CathedralAnimController.controller!.closeDoors();
        game.Run(2);
        Assert.False(CanWalkThrough(Places.CathedralDoors));
        game.Place(Places.HomeBargeMooring.Position).Run(0.3f).Tap(Key.F).Run(0.3f);
        Assert.True(TerminalCanvas.isShowing);

        // shouldQuit is false so that the test can go on. The save forced next writes the state as
        // it stands after clearing, so anything left over in memory could reach the disk and show
        // after the restart.
        GameShortcuts.shortcuts!.clearSaveData(shouldQuit: false);
        GameShortcuts.shortcuts.forceSaveData();
        game.Run(2).Restart().Start(CityScene.Name);
        Assert.False(Story.galaHasBeenOpened || TerminalController.controller!.getTerminalForId(0)!.terminalActive);
    }

    [Fact]
    public void TheFactoryReportsItsEndOnceAndStaysARuinAfterARelaunch()
    {
        Assert.False(Factory.At("Wreck0").IsActiveSelf);
        var ends = 0;
        // Counts calls instead of setting a flag, so a second report within the ten seconds would
        // fail the test.
        FactoryStateManager.shared!.destroyedAction = () => ends++;
        FactoryStateManager.shared.startDestroyAnimation();
        game.Run(10);
        Assert.Equal(1, ends);
        Assert.True(Factory.At("Wreck6").IsActiveSelf);

        // The animation was started directly and not by its mission, so the mission is put among
        // the completed ones by hand before saving.
        MissionManager.manager!.listOfCompletedIds.Add(FactoryStateManager.DestroyingMission);
        MissionManager.manager.saveStatus();
        GameShortcuts.shortcuts!.forceSaveData();
        game.Run(2).Restart().Start(CityScene.Name).Run(3);
        Assert.True(Factory.At("Wreck0").IsActiveSelf && Factory.At("Wreck6").IsActiveSelf);
        Assert.False(Factory.At("Blast6").IsActiveSelf, "a loaded ruin blows up again");
    }

    [Fact]
    public void TheCutScenesOfTheFactoryAndTheRadioTowerWatchThem()
    {
        var camera = CinematicCamera.shared!;
        camera.runFactoryDestroyAnim();
        FactoryStateManager.shared!.startDestroyAnimation();
        game.Run(3);
        AssertInPicture(Places.Factory.Position);

        var towerDone = 0;
        // After one second the camera must already show the tower while it is still shut; by ten
        // seconds it is open and the callback has run once.
        camera.runRadioTowerAnim(() => towerDone++);
        game.Run(1);
        Assert.False(RadioTower.shared!.isOpen);
        AssertInPicture(Places.RadioTower.Position);
        game.Run(9);
        Assert.True(RadioTower.shared.isOpen);
        Assert.Equal(1, towerDone);
        AssertInPicture(Places.RadioTower.Position);

        void AssertInPicture(Vector3 point)
        {
            Assert.True(camera.cineCamera.Enabled);
            // A point behind the camera can still project to X and Y within the screen, so Z is
            // checked first. The ranges then keep the point in the middle three fifths: on a
            // screen 1000 wide, from 200 to 800.
            var seen = camera.cineCamera.WorldToScreenPoint(point);
            Assert.True(seen.Z > 0, "behind the camera");
            Assert.InRange(seen.X, Screen.Size.X * 0.2f, Screen.Size.X * 0.8f);
            Assert.InRange(seen.Y, Screen.Size.Y * 0.2f, Screen.Size.Y * 0.8f);
        }
    }

    static SceneObject Factory => FactoryStateManager.shared!.Object;

    /// <summary>
    /// Puts the player before the door, steers him against its Forward for 1.5 seconds and lets go
    /// of the movement keys, so that later steps don't walk on. The dot product is his signed
    /// distance from the door's plane: 1 while he is held in front, -1 once he is that far through.
    /// The player is left wherever he ends up.
    /// </summary>
    bool CanWalkThrough(Place door)
    {
        game.Place(door.Offset(0, 3)).Run(0.3f).Steer(-door.Forward).Run(1.5f).Release(Key.W, Key.A, Key.S, Key.D);
        return Vector3.Dot(game.Player.Position - door.Position, door.Forward) < 0;
    }
}
