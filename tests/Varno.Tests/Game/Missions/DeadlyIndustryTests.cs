using Varno.Content.City;
using Varno.Content.Sounds.Music;
using Varno.Game.Crowd.Civilians;
using Varno.Game.Crowd.Virtual;
using Varno.Game.Hud.Markers;
using Varno.Game.Missions;
using Varno.Game.Missions.Objectives;
using Varno.Game.Missions.Screens;
using Varno.Game.Player.Cameras;
using Varno.Game.Rivals.Targets;
using Varno.Game.Weapons;
using Varno.Game.World.Music;

namespace Varno.Tests.Game.Missions;

/// <summary>The factory's theme under the walk into the Works, and the ways into its great hall.</summary>
public class DeadlyIndustryTests
{
    const int Id = 27;

    public enum Then
    {
        Plays,
        RestartsAtTheCheckpoint,
        IsCancelled,
    }

    static SoundLoopController Music => SoundLoopController.controller!;

    /// <summary>It plays from a fresh start only, and a cancel fades it out.</summary>
    [Theory]
    [InlineData(Then.Plays, true)]
    [InlineData(Then.RestartsAtTheCheckpoint, false)]
    [InlineData(Then.IsCancelled, false)]
    public void TheThemePlaysOnceAndACancelLeavesIt(Then then, bool playing)
    {
        using var game = new Playtest().StartAtMission(Id);
        game.Bot.SkipsConversations = true;
        game.Run(1);
        Assert.Equal((true, Cues.FactoryReveal), (Music.inCutSceneMusic, Music.mainLoopPlayer.Sound));
        switch (then)
        {
            case Then.RestartsAtTheCheckpoint:
                game.Bot.FinishObjective(0);
                Music.exitCinematicMusic(0);
                game.Run(1).Die().Run(1.5f).Click("Respawn");
                game.RunUntil(() => !game.Player.isRagdolling);
                Assert.True(MissionManager.ActiveMission!.isRestarting);
                break;
            case Then.IsCancelled:
                MissionManager.manager!.cancelCurrentMission();
                break;
        }
        game.Run(2);
        Assert.Equal(playing, Music.inCutSceneMusic);
    }

    // After a restart at the checkpoint the player got up at the factory gate's coffee machine, facing it, and it stood
    // square across his way to the foreman's pin. From where he gets up, his first steps toward the pin are clear.
    [Fact]
    public void FromWhereARestartGetsThePlayerUpHisWayToTheForemansPinIsClear()
    {
        const float Steps = 3; // metres
        const float Girth = 0.4f; // metres, about his capsule's radius
        using var game = new Playtest().StartAtMission(Id);
        game.Bot.SkipsConversations = true;
        game.Bot.FinishObjective(0);
        game.Run(1).Die().Run(1.5f).Click("Respawn");
        game.RunUntil(() => !game.Player.isRagdolling).Run(1);

        var foreman = MissionManager.ActiveMission!.mission.primaryObjectives[1].mapMarkerLocation!;
        var pin = Stage.FindAll<MissionMarker>().Single(marker => marker.Object.IsWithin(foreman));
        var (spot, toward) = (game.Player.Position, (pin.Position - game.Player.Position).Flat.Normalized);
        var (feet, chest) = (spot + Vector3.Up * (Girth + 0.1f), spot + Vector3.Up * 1.4f);
        Assert.False(
            Cast.Capsule(feet, chest, Girth, toward, out var hit, Steps, WeaponLayers.Walls, triggers: false),
            $"from {spot} {hit.Collider.OrNull()?.Object.Name} at {hit.Point} stands in the way to the pin at {pin.Position}"
        );
    }

    // Sasha sends the player in by the north door, which opens a few steps behind the foreman: one who came in there
    // and shot him at once had done things out of order, since only a ring by the west doors counted as inside.
    [Fact]
    public void TheNorthDoorCountsAsInsideAndTheForemanMayFallAtOnce()
    {
        using var game = new Playtest().StartAtMission(Id);
        game.Bot.SkipsConversations = true;
        var mission = MissionManager.ActiveMission!.mission;
        game.Place(new(217, 0, -124)).Run(0.5f);
        game.Bot.Travel(new(217, 0, -129.5f));
        game.Run(0.5f);

        Assert.Equal(ObjectiveState.complete, mission.primaryObjectives[0].objectiveState);
        game.Bot.FinishMission();
        Assert.False(MissionUpdate.shared!.missionFailed);
    }

    // His two men keep a ring round him that is fixed to the compass, one to his north and one to his south: with him
    // before the middle of the north door, the one to his north stood in the doorway, took the round that a newcomer
    // fired at the foreman's back from there, and the room turned on the player at once.
    [Theory]
    [InlineData(216)]
    [InlineData(218)]
    [InlineData(220)]
    public void ARoundFiredFromTheNorthDoorAtTheForemansBackFellsHim(float x)
    {
        using var game = new Playtest().StartAtMission(Id);
        game.Bot.SkipsConversations = true;
        var mission = MissionManager.ActiveMission!.mission;
        var foreman = mission.primaryObjectives[1].killTarget!.Find("Armature")!;
        game.Place(new(x, 0, -127.6f), heading: 180).Run(2);

        game.AimAt(foreman).Fire().Run(1);

        Assert.True(foreman.Require<TargetPathing>().IsDead, $"From {game.Player.Position} the round missed him");
    }

    // Behind the great hall the camera sees the lane to the north door under the hall's roof: the player shows only as
    // his figure and the ring on the ground not at all, so a newcomer walks his figure at the pin, which stands five
    // metres over its turn and so is drawn well up the screen from it. Walking at the pin along the flats' back, he went
    // on east past the lane's head into the west end of the workers' houses and stood against it for good, the pin up
    // the screen beyond it; or, a step short of the turn at the lane's head, the pin slid off his figure to below it and
    // he stood there. Walking his figure at the pin as it is drawn, he keeps at least half his pace to the door.
    [Theory]
    [InlineData(182f, -118f)]
    [InlineData(186f, -115.5f)]
    [InlineData(191f, -118.5f)]
    [InlineData(196f, -117f)]
    [InlineData(201f, -118.6f)]
    public void AWalkerWhoFollowsThePinAsDrawnBehindTheHallGetsInByTheNorthDoor(float x, float z)
    {
        const int Window = 15; // frames
        const float Pace = 3.5f; // metres a second, walking
        using var game = new Playtest().StartAtMission(Id).Run(1);
        game.Bot.Listen();
        game.Place(new(x, 0, z)).Run(0.5f);
        var round = MissionManager.ActiveMission!.mission.primaryObjectives[0];
        var (last, slowest, where) = (game.Player.Position, float.PositiveInfinity, Vector3.Zero);
        for (var frame = 0; frame < 30 * Varno.Engine.Clock.FramesPerSecond; frame++)
        {
            if (round.objectiveState == ObjectiveState.complete)
                break;
            game.Steer(TowardThePinAsDrawn(game)).RunFrames(1);
            if (frame % Window != Window - 1)
                continue;
            var speed = (game.Player.Position - last).Flat.Length() * Varno.Engine.Clock.FramesPerSecond / Window;
            if (frame > Window && speed < slowest)
                (slowest, where) = (speed, game.Player.Position);
            last = game.Player.Position;
        }

        Assert.True(
            round.objectiveState == ObjectiveState.complete,
            $"Stopped at {game.Player.Position} with the marker at {round.mapMarkerLocation!.Position}"
        );
        Assert.True(slowest >= Pace / 2, $"slowed to {slowest:0.0} m/s at {where}");
    }

    /// <summary>
    /// The way on the ground that moves the player's figure on the screen toward the objective's pin where it is drawn.
    /// </summary>
    static Vector3 TowardThePinAsDrawn(Playtest game)
    {
        var view = MainCameraController.controller!.mainCam;
        var pin = Stage
            .FindAll<GuiMarker>()
            .Single(marker => marker.type == OnScreenMarkerType.mission && marker.markerActive);
        var figure = game.Player.Position + Vector3.Up;
        var ray = view.ScreenPointToRay(pin.Position.XY);
        Assert.True(ray.HitsPlane(figure, Vector3.Up, out var along), $"The pin at {pin.Position} is over the horizon");
        return (ray.At(along) - figure).Flat;
    }

    // The ground kept clear reached four metres past the hall's walls, into the middle of the lane between it and the
    // flats and of the one behind it, which are the Works' ways north and south: those going by were hurried off it
    // by the dozen, to a spot beside the coffee machine, and crowded there.
    [Fact]
    public void ThoseGoingByOutsideTheHallsWallsAreLeftToGoTheirWay()
    {
        using var game = new Playtest().StartAtMission(Id);
        var crowd = CivilianRegister.shared!;
        Lot walls = (196, -164, 240, -128);
        var hurried = new List<string>();
        var leaving = new HashSet<AgentPathing>();
        for (var step = 0; step < 4 * 40; step++)
        {
            game.Run(0.25f);
            foreach (var passerBy in crowd.civilianArray.Where(body => body.civBoundingSphere!.sphereActive))
                if (!passerBy.leavingGround)
                    leaving.Remove(passerBy);
                else if (leaving.Add(passerBy) && !walls.Contains(passerBy.Position))
                    hurried.Add($"{passerBy.Position}");
        }
        Assert.Empty(hurried);
    }
}
