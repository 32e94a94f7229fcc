/*
 * Exercises the camera bot on its own, without a challenge around it: its field of view, its
 * sightings, its timeline, its lamps and its stopping. Fixture builds a plain bot with known range
 * and angle, Bot places one with its lamps out, and Watching sets one in front of the player. A
 * bot does nothing until startBot is called, after which game time drives it, so the expected
 * values follow from the seconds run so far. One test uses the content's own CameraBots builder
 * instead, to compare the drawn wedge with what is seen.
 */
using Varno.Content.Tactics;
using Varno.Game.Missions.Challenges.Cameras;
using Varno.Game.Player.Life;
using Varno.Game.World.Machinery;

namespace Varno.Tests.Game.Missions.Challenges;

/// <summary>What a camera bot sees, how often it counts, how it sweeps and lights up, and how it stops.</summary>
public sealed class CameraBotTests
{
    const float Range = 10; // metres

    /// <summary>A bot of four dark lamps whose head stands 1.5 m up.</summary>
    internal static Template Fixture(params CameraRotationKeyFrame[] timeline)
    {
        var head = new Template("Head").At(0, 1.5f, 0);
        for (int i = 0; i < 4; i++)
            head.Child(new Template($"Lamp{i}").With(new PointLight()));
        return new Template("CameraBot")
            .Child(head)
            .Child(new Template("VicinityTrigger").With(new SphereCollider { IsTrigger = true }))
            .With(
                new CameraBot
                {
                    spotRange = Range,
                    spotAngle = 60,
                    cameraTimeline = [.. timeline],
                }
            );
    }

    static CameraBot Bot(Vector3 at, Quaternion facing, params CameraRotationKeyFrame[] timeline)
    {
        var bot = Fixture(timeline).Instantiate(at, facing).Require<CameraBot>();
        foreach (var lamp in bot.headLights)
            lamp.Enabled = false; // dark until started
        return bot;
    }

    /// <summary>
    /// Unless told otherwise, a turn takes one second and is held for another, so the times in the
    /// tests can be added up in whole seconds.
    /// </summary>
    internal static CameraRotationKeyFrame Turn(float yaw, float seconds = 1, float hold = 1) =>
        new()
        {
            rotationToFace = Quaternion.Euler(0, yaw, 0),
            timeToReach = seconds,
            pauseAtKeyFrame = hold,
        };

    /// <summary>
    /// Two equal turns, because a timeline of one turn does not keep a bot running. Swinging
    /// between equal turns keeps the head pointing straight ahead.
    /// </summary>
    internal static readonly CameraRotationKeyFrame[] Still = [Turn(0), Turn(0)];

    static (Playtest game, CameraBot bot) Watching(float metresAhead)
    {
        var game = Playtest.InRange();
        PlayerReactions.current!.godMode = true;
        var player = game.Player;
        var forward = player.Object.Forward;
        // Facing against the player's forward direction turns the bot straight at him, so he is in
        // the middle of its view.
        var bot = Bot(player.Position + forward * metresAhead, Quaternion.Look(-forward), Still);
        return (game, bot);
    }

    [Theory]
    [InlineData(false, 2)] // in view for 2.9 s: once at the start, again when the spot pause ends
    [InlineData(true, 0)] // a wall higher than the chest stands between
    public void ABotCountsASightingAtMostOncePerPauseAndNotThroughAWall(bool walled, int sightings)
    {
        var (game, bot) = Watching(6);
        // A tuple taken apart can't be declared with using, so this second name is what disposes
        // of the game.
        using var _game = game;
        var player = game.Player;
        // The wall stands halfway along the 6 m between them and reaches from the ground to 4 m,
        // well above the bot's head at 1.5 m.
        if (walled)
            new Template("Wall")
                .With(new BoxCollider { Size = new(6, 4, 0.3f), Center = Vector3.Up * 2 }, Layer.WorldCollider)
                .Instantiate(player.Position + player.Object.Forward * 3, Quaternion.Look(player.Object.Forward));
        var counted = 0;
        var wasSpotted = false;
        game.FrameRan += () =>
        {
            // Counts only the change from false to true, so a sighting that lasts many frames is
            // one. The flags false, true, true, false, true would count as two.
            if (bot.playerIsSpotted && !wasSpotted)
                counted++;
            wasSpotted = bot.playerIsSpotted;
        };

        bot.startBot();
        game.Run(2.9f);

        Assert.Equal(sightings, counted);
    }

    [Theory]
    [InlineData(0, 3, true)]
    [InlineData(20, 7, true)] // near the wedge's side and its far rim
    [InlineData(30, 5, false)] // just beside the wedge
    [InlineData(0, 10, false)] // past its rim
    public void TheWedgeDrawnOnTheGroundIsWhereTheBotSees(float degreesOff, float metres, bool seen)
    {
        using var game = Playtest.InRange();
        PlayerReactions.current!.godMode = true;
        var player = game.Player.Position;
        var bot = CameraBots
            .Bot(CameraBots.Turn(0, 1, 1), CameraBots.Turn(0, 1, 1))
            .Instantiate(player - Quaternion.Euler(0, degreesOff, 0) * Vector3.UnitZ * metres, Quaternion.Identity)
            .Require<CameraBot>();
        // Remembers a sighting from any frame, since the flag may have dropped again by the end of
        // the run.
        var spotted = false;
        game.FrameRan += () => spotted |= bot.playerIsSpotted;

        bot.startBot();
        game.Run(0.5f);

        Assert.Equal(seen, spotted);
        Assert.Equal(2 * CameraBots.Range, bot.head!.Find("Cone/Field")!.Require<Decal>().Length);
    }

    [Fact]
    public void ThePlayerExactlyOnTheConesEdgeIsOutOfView()
    {
        using var game = Playtest.Booted();
        var bot = Bot(Vector3.Zero, Quaternion.Identity, Still);
        var head = bot.head!.Position;

        // A spot angle of 60 reaches 30 degrees to each side, and the edge itself doesn't count.
        // Both points are 1 m from the head and level with it, so neither range nor height
        // decides.
        Assert.False(bot.InView(head + Quaternion.Euler(0, 30, 0) * Vector3.UnitZ));
        Assert.True(bot.InView(head + Quaternion.Euler(0, 29.9f, 0) * Vector3.UnitZ));
    }

    [Fact]
    public void AStoppedBotForgetsItsSightingAndItsStartDelaySoARestartSeesAfresh()
    {
        var (game, bot) = Watching(6);
        using var _game = game;
        bot.startBot();
        game.Run(0.2f);
        Assert.True(bot.playerIsSpotted);

        bot.stopBot();
        Assert.False(bot.playerIsSpotted || bot.playerInZone);
        // Only 0.2 s is run after the restart, so a pause left over from the first sighting would
        // make the next check fail.
        bot.startBot();
        game.Run(0.2f);
        Assert.True(bot.playerIsSpotted);

        // The start now waits for 1 s, and the bot is stopped within that wait. Running 1.5 s goes
        // past the moment at which the cancelled start would have come.
        bot.delayBeforeTimelineStart = 1;
        bot.stopBot();
        bot.startBot();
        bot.stopBot();
        game.Run(1.5f);
        Assert.False(bot.botRunning);
    }

    [Fact]
    public void ATimelineSwingsBetweenItsTurnsAndASingleTurnNeverLightsUp()
    {
        using var game = Playtest.Booted();
        var lone = Bot(Vector3.Zero, Quaternion.Identity, Turn(90));
        lone.startBot();
        game.Run(2.5f);
        Assert.All(lone.headLights, light => Assert.False(light.Enabled));
        Assert.False(lone.botRunning);

        // Times from here: turning to 60 until 1 s, holding until 2 s, swinging back until 3 s,
        // then holding at -60 until 4 s.
        var bot = Bot(Vector3.Right * 30, Quaternion.Identity, Turn(60), Turn(-60));
        bot.startBot();
        game.Run(0.25f);
        // Lamps come up one after another. At 0.25 s the first is halfway to its full 1.5, about
        // 0.75, and the second hasn't begun.
        Assert.InRange(bot.headLights[0].Intensity, 0.6f, 0.9f); // 0.5 s for each of the four lamps
        Assert.False(bot.headLights[1].Enabled);
        Assert.InRange(Yaw(bot), 10, 20); // a quarter into the first turn

        game.Run(1.25f); // holding at the first turn
        Assert.Equal(60, Yaw(bot), 1f);
        game.Run(1); // halfway back
        // The signed difference from 0 makes a yaw given as 300 read as -60. The tolerance is wide
        // here because the head is moving at 120 degrees a second.
        Assert.Equal(0, Scalar.DeltaAngle(0, Yaw(bot)), 6f);
        Assert.All(bot.headLights, light => Assert.Equal(1.5f, light.Intensity));
        game.Run(1);
        Assert.Equal(-60, Scalar.DeltaAngle(0, Yaw(bot)), 1f);

        bot.stopBot();
        // Four lamps at 0.75 s each take 3 s, with 0.2 s to spare.
        game.Run(3.2f); // 0.75 s for each lamp going out
        Assert.All(bot.headLights, light => Assert.False(light.Enabled));
    }

    [Fact]
    public void TheMachineryOfAMissionStartsAndStopsItsBots()
    {
        using var game = Playtest.Booted();
        var bot = Bot(Vector3.Zero, Quaternion.Identity, Still);
        var group = SceneObject.Create("Room");
        // The enabler is given the parent, so the bot has to hang below it to be found.
        bot.Object.SetParent(group);

        DynamicObjectInMissionEnabler.updateAllDynamicObjectsInParent(true, group);
        game.Run(0.1f);
        Assert.True(bot.botRunning);
        DynamicObjectInMissionEnabler.updateAllDynamicObjectsInParent(false, group);
        // No game time runs before this check, so the stop has to take effect at once.
        Assert.False(bot.botRunning);
    }

    static float Yaw(CameraBot bot) => bot.head!.LocalAngles.Y;
}
