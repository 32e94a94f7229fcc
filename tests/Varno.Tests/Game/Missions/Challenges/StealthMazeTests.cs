/*
 * Walks routes through the castle's maze and checks the doors, the current room and the spawn
 * point after each step. The early tests make a bare maze mission and fire the wall controller's
 * entrance triggers by hand; the later ones take real challenges and move a player or bot through
 * them. A room is entered by a trigger on the side travelled from and left by one on the opposite
 * side, and leaving it makes the next room current. The doors belong to the scene and are shared
 * through Walls, so a maze has to put them back when it goes.
 */
using Varno.Content.Expansion;
using Varno.Game.Hud.Death;
using Varno.Game.Missions;
using Varno.Game.Missions.Challenges;
using Varno.Game.Missions.Challenges.Maze;
using Varno.Game.Player.Movement;
using static Varno.Game.Missions.Challenges.Maze.EntranceDirection;
using static Varno.Game.Missions.Challenges.Maze.StealthMazeRoomPosition;

namespace Varno.Tests.Game.Missions.Challenges;

/// <summary>The stealth castle's maze: which doors stand open as a route is walked, and where a fallen player comes back.</summary>
public sealed class StealthMazeTests : IDisposable
{
    const string Folder = "Missions/BrovantisCastles/";

    readonly Playtest game = new Playtest().Start(CastleScene.Name);

    public void Dispose() => game.Dispose();

    static StealthMazeWallController Walls => StealthMazeWallController.shared!;

    /// <summary>
    /// Names come back sorted, so the expected lists must be written in that order too.
    /// </summary>
    static string[] OpenDoors() =>
        [.. Walls.allStealthMazeDoors.Where(door => !door.doorClosed).Select(door => door.Object.Name).Order()];

    /// <summary>
    /// Rooms at an open end get no objects to watch over them; every other room gets a template of
    /// its own. Making the mission only shuts the doors: nothing is current until startMission is
    /// called.
    /// </summary>
    static StealthMazeMission Maze(params StealthMazeRoomPosition[] route)
    {
        StealthMazeObjects[] steps =
        [
            .. route.Select(room => new StealthMazeObjects
            {
                roomPosition = room,
                dynamicObjectParent = StealthMazeRooms.IsOpenEnd(room) ? null : new Template($"Watch_{room}"),
            }),
        ];
        return new Template("Maze")
            .With(new StealthMazeMission { startingEntry = FromBottom, sequenceWithObjects = steps })
            .Instantiate()
            .Require<StealthMazeMission>();
    }

    [Fact]
    public void AStraightRouteOpensOnlyTheWayAheadIgnoresEveryOtherTriggerAndEndsWithTheLastRoom()
    {
        // Without a maze the doors are not there at all; making one brings them in, closed.
        Assert.All(Walls.allStealthMazeDoors, door => Assert.False(door.Object.IsActiveSelf));
        var maze = Maze(BottomEntrance, BottomMiddle, CenterMiddle, TopMiddle, TopExit);
        Assert.All(Walls.allStealthMazeDoors, door => Assert.True(door.doorClosed && door.Object.IsActiveSelf));

        // The entrance counts as already passed: the first room to walk is index 1, and the player
        // is not yet inside it.
        maze.startMission();
        Assert.Equal(
            (BottomMiddle, 1, false),
            (maze.currentlyActiveRoom, maze.currentlyActiveIndex, maze.currentlyInRoom)
        );
        Assert.Equal(["Door_BottomEntrance_Top", "Door_BottomMiddle_Bottom", "Door_BottomMiddle_Top"], OpenDoors());
        Assert.Equal(StealthMaze.SpawnBelow(BottomMiddle), maze.getRelevantSpawnPosition());

        // Coming in by the expected side is what marks the player as inside and switches the
        // room's objects on.
        Walls.stealthMazeRoomEntranceTriggered(FromBottom, BottomMiddle);
        Assert.True(maze.currentlyInRoom && maze.sequenceWithObjects[1].isActive);
        // Back out the way he came and in again: still inside, and nothing moves on.
        Walls.stealthMazeRoomEntranceTriggered(FromBottom, BottomMiddle);
        // A trigger of the room ahead is ignored while the current one has not been left.
        Walls.stealthMazeRoomEntranceTriggered(FromBottom, CenterMiddle);
        Assert.Equal((BottomMiddle, true), (maze.currentlyActiveRoom, maze.currentlyInRoom));

        // The trigger on the far side ends the room: its objects go off, the index moves to 2, and
        // only the next room's doors stay open, which shuts the way back.
        Walls.stealthMazeRoomEntranceTriggered(FromTop, BottomMiddle);
        Assert.Equal(
            (CenterMiddle, 2, false),
            (maze.currentlyActiveRoom, maze.currentlyActiveIndex, maze.currentlyInRoom)
        );
        Assert.False(maze.sequenceWithObjects[1].isActive);
        Assert.Equal(["Door_CenterMiddle_Bottom", "Door_CenterMiddle_Top"], OpenDoors());
        // An earlier room's trigger does nothing.
        Walls.stealthMazeRoomEntranceTriggered(FromTop, BottomMiddle);
        Walls.stealthMazeRoomEntranceTriggered(FromBottom, BottomMiddle);
        Assert.Equal((CenterMiddle, false), (maze.currentlyActiveRoom, maze.currentlyInRoom));

        // The flag is checked before each room, so it may turn true only when TopMiddle, the last
        // room before the exit, has been left.
        foreach (var room in new[] { CenterMiddle, TopMiddle })
        {
            Assert.False(maze.missionCompleteFlag);
            Walls.stealthMazeRoomEntranceTriggered(FromBottom, room);
            Walls.stealthMazeRoomEntranceTriggered(FromTop, room);
        }
        Assert.True(maze.missionCompleteFlag); // only the way out was left
        Assert.Equal((TopExit, 4), (maze.currentlyActiveRoom, maze.currentlyActiveIndex));
        Assert.Equal(["Door_TopExit_Bottom"], OpenDoors());
        // After the end, triggers change nothing, not even the one of the exit itself.
        Walls.stealthMazeRoomEntranceTriggered(FromBottom, TopMiddle);
        Walls.stealthMazeRoomEntranceTriggered(FromBottom, TopExit);
        Assert.Equal((TopExit, 4, false), (maze.currentlyActiveRoom, maze.currentlyActiveIndex, maze.currentlyInRoom));

        // Removing the mission must leave the doors as they were before it: inactive and not
        // marked closed.
        maze.Object.Destroy();
        game.RunFrames(1);
        Assert.All(Walls.allStealthMazeDoors, door => Assert.False(door.doorClosed || door.Object.IsActiveSelf));
    }

    [Fact]
    public void AWayAlongARowTurnsTheTravelRoundAndASpawnComesFromTheSideTheRoomIsEnteredBy()
    {
        // BottomLeft and BottomMiddle share a row, so the way between them runs through the hall:
        // out at the top of one and in at the top of the other. That turns the direction to
        // FromTop, and the spawn point moves above the room with it.
        var maze = Maze(BottomEntrance, BottomLeft, BottomMiddle, CenterMiddle, TopExit);
        maze.startMission();
        Assert.Equal(
            ["Door_BottomEntrance_Top", "Door_BottomLeft_Bottom", "Door_BottomLeft_Top", "Door_Hall0_0"],
            OpenDoors()
        );
        Walls.stealthMazeRoomEntranceTriggered(FromBottom, BottomLeft);
        Walls.stealthMazeRoomEntranceTriggered(FromTop, BottomLeft);
        Assert.Equal((BottomMiddle, FromTop), (maze.currentlyActiveRoom, maze.currentlyTravelledDirection));
        Assert.Equal(StealthMaze.SpawnAbove(BottomMiddle), maze.getRelevantSpawnPosition());
        Assert.Contains("Door_Hall1_0", OpenDoors());

        // Entered from above, the room is left below, from where the next row up cannot be reached.
        Walls.stealthMazeRoomEntranceTriggered(FromTop, BottomMiddle);
        // The route still moves on to CenterMiddle and keeps its direction; the unreachable step
        // is only logged.
        Walls.stealthMazeRoomEntranceTriggered(FromBottom, BottomMiddle);
        Assert.Equal((CenterMiddle, FromTop), (maze.currentlyActiveRoom, maze.currentlyTravelledDirection));
        Assert.True(game.HasLogged("Error, can't reach next room"));
    }

    /// <summary>
    /// A step within a row flips the side a room is entered by. From BottomLeft to BottomRight the
    /// player comes in at the top and leaves below, so the centre row is out of reach; a further
    /// step to BottomMiddle flips it back, and the centre row can follow. Steps between rows may
    /// change column, as TopRight to CenterLeft does, but may not skip a row. An empty route or an
    /// undecided start is not valid.
    /// </summary>
    [Fact]
    public void TheChecksOfARouteAgreeWithTheWayTheMazeIsWalked()
    {
        (EntranceDirection Start, StealthMazeRoomPosition[] Rooms, bool Valid)[] routes =
        [
            (FromBottom, [BottomEntrance, BottomMiddle, CenterMiddle, TopMiddle, TopExit], true),
            (FromBottom, [BottomEntrance, BottomLeft, BottomRight, CenterRight], false), // the turn comes out below
            (FromBottom, [BottomEntrance, BottomLeft, BottomRight, BottomMiddle, CenterMiddle], true),
            (FromBottom, [BottomEntrance, BottomMiddle, TopMiddle], false), // two rows at once
            (FromTop, [TopExit, TopRight, CenterLeft, BottomLeft, BottomEntrance], true),
            (EitherTopOrBottom, [BottomEntrance, BottomMiddle], false),
            (FromBottom, [], false),
        ];
        // All routes share one test, so the message names the start and rooms of the one that
        // disagreed.
        foreach (var (start, rooms, valid) in routes)
            Assert.True(
                valid
                    == Walls.validateStealthMaze(new() { startingEntranceDirection = start, roomArray = rooms }, false),
                $"{start}: {string.Join(", ", rooms)}"
            );
        Assert.False(Walls.validateStealthMaze(null, false));

        var mazes = Assets
            .LoadAll<Template>(Folder)
            .Select(mission => mission.Get<StealthMazeMission>())
            .Where(maze => maze != null)
            .ToList();
        // Assert.All passes on an empty list, so this check keeps a wrong folder from looking like
        // success.
        Assert.NotEmpty(mazes);
        Assert.All(mazes, maze => Assert.True(maze!.validateRoomSequence()));
    }

    [Fact]
    public void AFallInTheMazePutsThePlayerBackAtTheRoomAheadAndTheWayOutWaitsForTheLastRoom()
    {
        var score = ChallengeOffer.Take(Assets.Load<Template>(Folder + "SlateSteps")!, 420);
        game.CountDown(score);
        var script = (MissionActions)MissionManager.ActiveMission!;
        var maze = script.Require<StealthMazeMission>();
        // The way out is objective 0, and it must refuse to complete while rooms are left to walk.
        Assert.False(script.tryToCompleteObjective(0));

        // The next room's doors open only once the one before is left.
        game.GoTo(StealthMaze.Centre(BottomMiddle))
            .GoTo(StealthMaze.Centre(BottomMiddle) + Vector3.UnitZ * 9)
            .GoTo(StealthMaze.Centre(CenterMiddle));
        Assert.Equal((CenterMiddle, true), (maze.currentlyActiveRoom, maze.currentlyInRoom));
        // The death is counted in the score, but no death screen shows and the run goes on: the
        // player is back below CenterMiddle, the side he came in by.
        game.Die().Run(1);
        Assert.Equal(1, score.numberOfPlayerDeaths);
        Assert.False(DeathScreenController.controller!.isVisible);
        Assert.True(
            Vector3.Distance(PlayerMovement.current!.Position, StealthMaze.SpawnBelow(CenterMiddle)) < 1,
            $"at {PlayerMovement.current.Position}"
        );
        Assert.False(score.missionCompletedFlag);
        // The same script instance shows that the mission was carried on, not restarted.
        Assert.Same(script, MissionManager.ActiveMission);
    }

    /// <summary>The bot that plays the castles' scripts keeps to each route, whose way out counts only at its end.</summary>
    [Theory]
    [InlineData("SlateSteps", 420)]
    [InlineData("Switchback", 421)]
    [InlineData("LongWayRound", 422)]
    public void TheBotWalksEachMazeRouteRoomByRoomToItsWayOut(string name, int id)
    {
        var score = ChallengeOffer.Take(Assets.Load<Template>(Folder + name)!, id);
        game.CountDown(score);

        game.Bot.FinishMission();

        // The entry under this id shows that the bot's run was finished and scored, whatever medal
        // it earned.
        Assert.True(ScoreAttackRecords.shared!.missionScores.ContainsKey(id));
    }
}
