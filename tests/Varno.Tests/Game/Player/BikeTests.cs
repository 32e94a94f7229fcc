using Varno.Content.Agents;
using Varno.Content.City;
using Varno.Content.Crowd;
using Varno.Content.Player.Bike;
using Varno.Content.Story;
using Varno.Game.Crowd.Civilians;
using Varno.Game.Hud;
using Varno.Game.Hud.Markers;
using Varno.Game.Hud.Prompts;
using Varno.Game.Input.Controls;
using Varno.Game.Missions;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Objectives;
using Varno.Game.Missions.Screens;
using Varno.Game.Missions.Scripts.M_31;
using Varno.Game.Player.Bike;
using Varno.Game.Player.Cameras;
using Varno.Game.Player.Inventory;
using Varno.Game.Player.Wardrobe;
using Varno.Game.World.Prompts;

namespace Varno.Tests.Game.Player;

public sealed class BikeTests : IDisposable
{
    static readonly Vector3 OnTheRing = Places.RaceStart.Position;

    readonly Playtest game = Playtest.InCity();

    public void Dispose() => game.Dispose();

    static BikeMovement Bike => BikeMovement.playerBike!;

    void Board(Vector3 at, float heading, bool byPad = false)
    {
        BikeSpawnManager.shared!.spawnBikeAtPosition(at, Quaternion.Euler(0, heading, 0));
        game.Place(at + Vector3.FromYaw(heading + 90) * 2).Run(0.5f);
        (byPad ? game.Tap(PadButton.RightTrigger) : game.Tap(Key.F)).Run(0.2f);
        Assert.True(game.Player.onBike);
    }

    /// <summary>Rides toward a way by the stick and the trigger, or by the key or two of W, A, S and D nearest to it.</summary>
    void Ride(Vector3 way, bool byPad)
    {
        if (byPad)
        {
            Steer(way, throttle: way != default);
            return;
        }
        var (right, up) = (game.Player.getXDirectionReference(), game.Player.getZDirectionReference());
        Key[] keys = [Key.W, Key.D, Key.S, Key.A];
        Vector3[] ways = [up, right, -up, -right];
        // Each key alone and each with its neighbour: the eight ways that keys can ask for.
        var chords = Enumerable
            .Range(0, keys.Length)
            .SelectMany(i =>
            {
                int next = (i + 1) % keys.Length;
                return new[]
                {
                    (Way: ways[i].Normalized, Keys: new[] { i }),
                    ((ways[i] + ways[next]).Normalized, [i, next]),
                };
            });
        int[] held = way == default ? [] : chords.MaxBy(chord => Vector3.Dot(chord.Way, way)).Keys;
        for (int i = 0; i < keys.Length; i++)
            if (held.Contains(i))
                game.Hold(keys[i]);
            else
                game.Release(keys[i]);
    }

    void Steer(Vector3 way, bool throttle = true)
    {
        game.LeftStick(
            Vector3.Dot(way.Normalized, game.Player.getXDirectionReference()),
            Vector3.Dot(way.Normalized, game.Player.getZDirectionReference())
        );
        game.Pad.Feed(PadButton.RightTrigger, throttle);
    }

    [Fact]
    public void APadTakesItRoundTheRingRoad()
    {
        Board(OnTheRing, 90, byPad: true);
        var fastest = 0f;
        foreach (var corner in Places.BikeLoop.Append(OnTheRing))
            game.RunUntil(
                () =>
                {
                    var way = (corner - Bike.Position).Flat;
                    Steer(way, throttle: way.Length() > 30 || Bike.ForwardSpeed < 12);
                    fastest = MathF.Max(fastest, Bike.ForwardSpeed);
                    return way.Length() < 7;
                },
                seconds: 25
            );

        Assert.InRange(fastest, 25, 35);
        Assert.Near(Bike.Position, game.Player.Position, 1);
    }

    public enum Before
    {
        NoBike,
        AParkedBike,
        ARiddenBike,
    }

    /// <summary>A race or a trial puts the player on a fresh bike in place of the one there was, ridden or not.</summary>
    [Theory]
    [InlineData(Before.NoBike)]
    [InlineData(Before.AParkedBike)]
    [InlineData(Before.ARiddenBike)]
    public void AFreshBikeOnAStartLineRidesAtFullPaceWhateverBikeItReplaced(Before before)
    {
        var spawner = BikeSpawnManager.shared!;
        var east = Quaternion.Euler(0, 90, 0);
        if (before == Before.AParkedBike)
            spawner.spawnBikeAtPosition(OnTheRing + new Vector3(0, 0, 8), east);
        if (before == Before.ARiddenBike)
            spawner.spawnOnStartLine(OnTheRing + new Vector3(0, 0, 8), east);
        game.Run(0.5f);
        spawner.spawnOnStartLine(OnTheRing, east).unFreezeBike();
        game.RunUntil(
            () =>
            {
                Steer(Vector3.Right);
                return Bike.ForwardSpeed > 26;
            },
            seconds: 6
        );
    }

    // A bike stood somewhere else rides off from there as one that has stood there all along: stood there straight from
    // a hard turn at speed, it kept its handlebar and its lean into the turn, and its arm and wheels as the turn had
    // left them, and went off from the same place on another line.
    [Fact]
    public void ABikeStoodSomewhereElseRidesOffFromThereAlikeHoweverItWasRiddenBefore()
    {
        Board(OnTheRing, 90, byPad: true);
        var start = OnTheRing + new Vector3(40, 0, 0);
        List<Vector3> RideOffFromTheStart()
        {
            // Let go first, so that both rides start with the trigger freshly pulled.
            Steer(default, throttle: false);
            game.RunFrames(2);
            Bike.bikeBodyTransform.SetPose(start, Quaternion.Euler(0, 90, 0));
            Bike.MoveTo(start);
            List<Vector3> line = [];
            for (var frame = 0; frame < 2 * Clock.FramesPerSecond; frame++)
            {
                Steer(Vector3.Right);
                game.RunFrames(1);
                if (frame % 10 == 0)
                    line.Add(Bike.Position);
            }
            return line;
        }

        var fromRest = RideOffFromTheStart();
        for (var frame = 0; frame < 2 * Clock.FramesPerSecond; frame++)
        {
            Steer(frame < Clock.FramesPerSecond / 2 ? Vector3.Right : Vector3.Forward);
            game.RunFrames(1);
        }
        Assert.True(Bike.ForwardSpeed > 10, $"{Bike.ForwardSpeed} m/s");
        var fromATurn = RideOffFromTheStart();

        Assert.Equal(fromRest, fromATurn);
    }

    [Theory]
    [InlineData(Key.W, Key.W, 0, 1, 1)]
    [InlineData(Key.A, Key.A, -1, 0, 1)]
    [InlineData(Key.S, Key.D, 0.7f, -0.7f, 1)] // well behind, from a standstill: it turns round
    [InlineData(Key.S, Key.S, 0, -1, 1, 2)] // straight behind, from a standstill: it turns round too, at full lock
    public void KeysRideItTheWayTheyWalk(Key key, Key also, float right, float up, float facing, float seconds = 1.6f)
    {
        Board(Places.GolfCourse.Position, 45);

        game.Hold(key, also).Run(seconds);

        var wanted = game.Player.getXDirectionReference() * right + game.Player.getZDirectionReference() * up;
        Assert.True(Vector3.Angle(wanted, Bike.bikeBody.Velocity.Flat) < 10 && Bike.bikeBody.Velocity.Length() > 2);
        Assert.True(Vector3.Angle(wanted * facing, Bike.Object.Forward.Flat) < 10);
    }

    public enum Side
    {
        Left,
        Right,
    }

    // Held straight back at a crawl, the keys backed the bike away at 4 m/s for three or four seconds before it came
    // round, into whoever stood behind it, for they gave the handlebar next to nothing to turn by. Each row stands the
    // bike in the open heading so many degrees right of the way up the screen at so many m/s, as it last turned by one
    // side, and holds the key for down the screen: it turns round by the side the keys lean to, or else by the side it
    // last turned, at speed only once it has braked to a crawl, and it never backs any faster than it came.
    [Theory]
    [InlineData(0, 0, Side.Left, Side.Left)]
    [InlineData(0, 0, Side.Right, Side.Right)]
    [InlineData(0, 4, Side.Right, Side.Right)]
    [InlineData(0, -2, Side.Left, Side.Left)] // rolling back already
    [InlineData(8, 0, Side.Left, Side.Right)]
    [InlineData(-8, 0, Side.Right, Side.Left)]
    [InlineData(0, 15, Side.Left, Side.Left)] // it brakes first
    public void KeysHeldStraightBackTurnItRoundFromACrawl(float off, float speed, Side turnedBy, Side turns)
    {
        var at = Places.GolfCourse.Position;
        Board(at, 45 + off);
        // A step of the keys to one side turns the handlebar that way; the bike is then stood back as it was.
        game.Hold(turnedBy == Side.Left ? Key.A : Key.D).RunFrames(1).Release(Key.A, Key.D);
        Bike.bikeBodyTransform.SetPose(at.WithY(Bike.bikeBodyTransform.Position.Y), Quaternion.Euler(0, 45 + off, 0));
        foreach (var body in Bike.Object.GetAllInChildren<Body>())
            body.StopDead();
        Bike.bikeBody.Velocity = Bike.bikeBodyTransform.Forward * speed;
        var back = -game.Player.getZDirectionReference().Flat;

        game.Hold(Key.S);
        var (side, slowest, speedAsItTurned, time) = ComeRound(back);

        Assert.True(time < 2.5f, $"still {Vector3.Angle(back, Bike.bikeBodyTransform.Forward.Flat)} degrees off");
        Assert.Equal(turns, side);
        Assert.True(
            slowest > MathF.Min(speed, 0) - 1 && speedAsItTurned < 9,
            $"{slowest} m/s at the slowest, {speedAsItTurned} as it turned"
        );
    }

    /// <summary>
    /// Runs under the keys held until the bike heads within 20 degrees of a way, or for 3 s at most: the side it turned
    /// by once it had turned 20 degrees, its slowest speed on the way, its speed then, and the seconds it took.
    /// </summary>
    (Side? Side, float Slowest, float SpeedAsItTurned, float Seconds) ComeRound(Vector3 toward)
    {
        var from = Bike.bikeBodyTransform.Forward.Yaw;
        var (slowest, side, speedAsItTurned, time) = (float.MaxValue, (Side?)null, 0f, 0f);
        for (; Vector3.Angle(toward, Bike.bikeBodyTransform.Forward.Flat) > 20 && time < 3; time += Clock.FixedDelta)
        {
            game.RunFrames(1);
            slowest = MathF.Min(slowest, Bike.ForwardSpeed);
            var turned = Scalar.DeltaAngle(from, Bike.bikeBodyTransform.Forward.Yaw);
            if (side == null && MathF.Abs(turned) > 20)
                (side, speedAsItTurned) = (turned > 0 ? Side.Right : Side.Left, Bike.ForwardSpeed);
        }
        return (side, slowest, speedAsItTurned, time);
    }

    // On a landing a bike pulled back toward the stairs came round by the side the keys leaned to, over the open
    // water's edge, and ran on along the edge into a blind corner. Each row stands the bike at rest in the open with a
    // wall along one side of it, or on a floor a metre up whose edge runs along that side, and holds the key for down
    // the screen, with one for a side or none: it comes round by the other side, where it last turned by the wall's
    // side or the keys lean to it.
    [Theory]
    [InlineData(Side.Left, Key.S)] // straight back, and it last turned by the left
    [InlineData(Side.Right, Key.D)] // well back, leaning to the wall
    [InlineData(Side.Left, Key.A)]
    [InlineData(Side.Left, Key.S, true)]
    public void KeysPullingBackTurnItRoundByTheSideWithRoom(Side wall, Key also, bool isEdge = false)
    {
        var aside = Vector3.FromYaw(wall == Side.Left ? -45 : 135);
        var at = Places.GolfCourse.Position + (isEdge ? Vector3.Up : Vector3.Zero);
        (var middle, var size) = isEdge
            ? (at - aside * 8.5f - Vector3.Up * 0.5f, new Vector3(20, 1, 20))
            : (at + aside * 1.5f + Vector3.Up * 0.6f, new Vector3(0.6f, 1.2f, 16));
        new Template(isEdge ? "Floor" : "Wall")
            .At(middle)
            .Turned(45)
            .OnLayer(Layer.WorldCollider)
            .With(new BoxCollider { Size = size })
            .Instantiate();
        Board(at, 45);
        var right =
            also == Key.D ? 1
            : also == Key.A ? -1
            : 0;
        var way = right * game.Player.getXDirectionReference() - game.Player.getZDirectionReference();

        game.Hold(Key.S, also);
        var (side, _, _, time) = ComeRound(way.Flat);

        Assert.True(time < 3, $"still {Vector3.Angle(way.Flat, Bike.bikeBodyTransform.Forward.Flat)} degrees off");
        Assert.Equal(wall == Side.Left ? Side.Right : Side.Left, side);
    }

    // Keys give only eight ways, and a bike run askew into the end of an alley too narrow to turn round in has none of
    // them straight behind it, while one run straight in cannot come round at full lock: the key that points back out of
    // the alley backs it away, its tail toward the key, and it comes out. Each row stands the bike against the end of an
    // alley that runs north-east, heading so many degrees off its line, and then holds the key that points south-west.
    [Theory]
    [InlineData(0)] // nose-in, the key straight behind it
    [InlineData(-15)]
    [InlineData(15)]
    [InlineData(-25)]
    [InlineData(25)]
    public void KeysBackItOutOfAnAlleyItRanIntoAskew(float askew)
    {
        var end = Places.GolfCourse.Position + new Vector3(0, 0, 10);
        var alley = Quaternion.Euler(0, 45, 0);
        foreach (
            var (middle, size) in new (Vector3, Vector3)[]
            {
                (new(-1.6f, 0.45f, -4), new(0.6f, 0.9f, 8)),
                (new(1.6f, 0.45f, -4), new(0.6f, 0.9f, 8)),
                (new(0, 0.45f, 0.3f), new(3.8f, 0.9f, 0.6f)),
            }
        )
            new Template("Kerb")
                .At(end + alley * middle)
                .Turned(45)
                .OnLayer(Layer.LowWallCollider)
                .With(new BoxCollider { Size = size })
                .Instantiate();
        Board(end - Vector3.FromYaw(45) * 1.9f, 45 + askew);

        game.Hold(Key.S).Run(3);

        var outOfIt = Vector3.Dot(end - Bike.Position, Vector3.FromYaw(45));
        Assert.True(outOfIt > 9, $"{outOfIt} m back from the alley's end, at {Bike.Position}");
    }

    public enum Pedal
    {
        Brake,
        Handbrake,
        None,
    }

    [Theory]
    [InlineData(0, Pedal.Brake)] // from rest the brake backs it away
    [InlineData(20, Pedal.Brake)]
    [InlineData(20, Pedal.Handbrake)] // the back wheel skids and smokes
    [InlineData(20, Pedal.None)] // coasting, and held straight once it is slow
    public void ThePedalsDragSkidReverseAndPark(float speed, Pedal pedal)
    {
        Board(OnTheRing, 90, byPad: true);
        game.RunUntil(() =>
        {
            Steer(Vector3.Right, throttle: true);
            return Bike.ForwardSpeed >= speed;
        });
        // A skid needs a slide: the handbrake is pulled into a turn.
        Steer(pedal == Pedal.Handbrake ? Vector3.Forward : Vector3.Right, throttle: false);
        if (pedal == Pedal.Brake)
            game.Hold(PadButton.LeftTrigger);
        if (pedal == Pedal.Handbrake)
            game.Hold(PadButton.South);
        game.RunFrames(3);
        var (drag, skids) = (Bike.bikeBody.Drag, Bike.backWheelScript.forceTireSkid);

        if (pedal == Pedal.None)
        {
            Assert.Equal(Bike.dragWhenNormal, drag);
            game.LeftStick(0, 0).RunUntil(() => Bike.ForwardSpeed < 4);
            game.RunFrames(2);
            Assert.Equal((Bike.dragWhenParked, Locks.RotationY), (Bike.bikeBody.Drag, Bike.bikeBody.Locks));
            return;
        }
        if (pedal == Pedal.Handbrake)
        {
            var sounds = game.WatchSounds();
            game.RunUntil(
                () => sounds.Contains("BikeSkidStart") && Bike.backWheelScript.tireSmoke!.Emitting,
                seconds: 1
            );
            Assert.True(skids);
            return;
        }
        game.Run(speed == 0 ? 1 : 0.5f);
        if (speed == 0)
            Assert.InRange(Bike.ForwardSpeed, -20, -2);
        else
            Assert.True(drag == Bike.dragWhenBraking && Bike.ForwardSpeed is > 0 and < 10);
    }

    [Fact]
    public void TheRingRoadsHumpsStandOnlyWhileTheBikeIsRiddenAndThrowItUp()
    {
        var ramps = BikeSpawnManager.shared!.rampsObject!;
        Assert.False(ramps.IsActive);

        Board(new(-45, 0, 100), 90, byPad: true);
        Assert.True(ramps.IsActive);
        var road = Bike.Position.Y;
        var highest = road;
        game.RunUntil(
            () =>
            {
                Steer(Vector3.Right);
                highest = MathF.Max(highest, Bike.Position.Y);
                return Bike.Position.X > 40;
            },
            seconds: 10
        );

        Assert.InRange(highest - road, 2, 6); // well above the 1.3 m crest: it flew
        Assert.True(game.Player.onBike);
        Assert.Near(new Vector3(Bike.Position.X, road, 100), Bike.Position, 1); // back on the road, still on its line

        Bike.useBike(false);
        Assert.False(ramps.IsActive);
    }

    [Fact]
    public void TheEngineStartsChangesGearOneAtATimeAndStopsWithTheRider()
    {
        var sounds = game.WatchSounds();
        Board(OnTheRing, 90, byPad: true);
        var audio = Bike.bikeAudio;
        game.RunUntil(() => audio.engineReady);
        Assert.Contains("BikeStart", sounds);

        var (gear, highest) = (-1, 0);
        game.RunUntil(
            () =>
            {
                Steer(Vector3.Right);
                Assert.InRange(audio.gearBox.currentGearIndex - Math.Max(gear, 0), -1, 1);
                gear = audio.gearBox.currentGearIndex;
                highest = Math.Max(highest, gear);
                return Bike.ForwardSpeed > 26;
            },
            seconds: 8
        );
        Assert.True(highest >= 3 && sounds.Contains("BikeShiftUp"));

        sounds.Clear();
        Steer(Vector3.Right, throttle: false);
        game.Hold(PadButton.LeftTrigger).RunUntil(() => audio.gearBox.currentGearIndex == 0, seconds: 8).Run(0.5f);
        Assert.True(sounds.Contains("BikeShiftDown") && audio.engineReady);

        // Off at once after getting on again: the starter gives way to the stop.
        game.Release(PadButton.LeftTrigger).RunUntil(() => Bike.ForwardSpeed < 0.3f);
        Bike.useBike(false);
        game.Run(1);
        sounds.Clear();
        Bike.useBike(true);
        Bike.useBike(false);
        game.Run(0.5f);
        Assert.Equal(["BikeStart", "BikeStop"], sounds.Where(name => name.StartsWith("Bike")));
        Assert.False(audio.engineOn || audio.engineReady);
    }

    [Fact]
    public void AComputerRidersEngineRisesInPitchWithSpeedUpToItsTop()
    {
        var hum = new Sound("Hum", Sound.SampleRate, 1, () => new short[Sound.SampleRate]);
        var source = SceneObject.Create("Racer").Add(new Speaker());
        var engine = source.Object.Add(
            new BikeAgentAudio { pitchingEngineSource = source, engineSoundOptions = [hum] }
        );
        game.RunFrames(1);

        Assert.True(engine.hasSound);
        Assert.InRange(engine.pitchMin, 0.8f, 1.0f);
        Assert.InRange(engine.pitchMax, 1.6f, 1.8f);
        foreach (var (speed, share) in new[] { (-5f, 0f), (0f, 0f), (35f, 0.5f), (70f, 1f), (140f, 1f) })
        {
            engine.setSpeed(speed);
            Assert.Equal(engine.pitchMin + share * (engine.pitchMax - engine.pitchMin), source.Pitch, 1e-4f);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ItKnocksDownWhoeverIsInTheWayAndTheKeyThatDismountsDoesNotBoardAgain(bool byPad)
    {
        Board(OnTheRing, 90, byPad);
        var officer = game.Spawn(Agents.Police, OnTheRing + Vector3.Right * 14);

        Ride(Vector3.Right, byPad);
        game.RunUntil(() => officer.isRagdolling, seconds: 2);
        Ride(default, byPad);
        game.RunUntil(() => Bike.ForwardSpeed < 0.3f);
        (byPad ? game.Hold(PadButton.West).Run(2).Release(PadButton.West) : game.Hold(Key.F).Run(2).Release(Key.F)).Run(
            0.5f
        );

        Assert.False(Bike.bikeActive || game.Player.onBike);
    }

    // It knocked down passers-by who stood two metres to the side of it, whom neither its wheels nor its rider came
    // near: what it hits with reached twice as wide as the bike, and further yet on the inside of a turn, where it
    // leans. Each row rides it east along the ring road past one who stands so far to the side of its line and never
    // steps aside, and he must be knocked down only where the bike itself would meet him.
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(1.4f, false)]
    [InlineData(-1.4f, false)]
    public void ItKnocksDownOnlyWhomItRunsInto(float aside, bool down)
    {
        Board(OnTheRing, 90);
        var at = OnTheRing + Vector3.Right * 20 + Vector3.Forward * aside;
        var standing = Civilians.Civilian().Instantiate(at, Quaternion.Identity).GetInChildren<AgentPathing>()!;
        game.Run(0.2f);
        Ride(Vector3.Right, byPad: false);
        game.RunUntil(() => Bike.Position.X > at.X + 5 || standing.isRagdolling, seconds: 4);

        Assert.True(Bike.ForwardSpeed > BikeCollisionPart.DangerousSpeed, $"at {Bike.ForwardSpeed} m/s");
        Assert.Equal(down, standing.isRagdolling);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WhileRiddenItShowsThroughRoofsInThePlayersOwnOutlineIfHeWantsToSeeHimselfThere(bool wanted)
    {
        var controls = GameControls.controls!;
        // The setting outlives the game, and the others here take it as it comes.
        var before = controls.behindHighlightsShown;
        controls.behindHighlightsShown = wanted;
        try
        {
            RideAndLeave(wanted);
        }
        finally
        {
            controls.behindHighlightsShown = before;
        }
    }

    void RideAndLeave(bool wanted)
    {
        Board(OnTheRing, 90);
        // Under the flats' roof by the race's turn for the Corso only a fleck of the rider showed, and none of the bike.
        var looks = Bike.Object.GetAllInChildren<MeshRenderer>().ToList();
        var skins = SkinRegistry.registry!;
        Assert.NotEmpty(looks);
        Assert.All(
            looks,
            look => Assert.Equal(wanted ? skins.playerBehindObjectColor : null, look.OwnMaterial.Silhouette)
        );

        game.Hold(Key.F).Run(2).Release(Key.F).Run(0.5f);
        Assert.False(game.Player.onBike);
        Assert.All(looks, look => Assert.Null(look.OwnMaterial.Silhouette));
    }

    // On the delivery Tycho's calls stood at the top of the screen over the bridge the rider was making for. A call in
    // the saddle sits at the foot while the way ahead runs up the screen, clear of the player and of the corners'
    // displays; with the way down the screen, or on foot, it keeps the top.
    [Theory]
    [InlineData(1280, 720, true, 0.8f, true)]
    [InlineData(1920, 1080, true, 0.8f, true)]
    [InlineData(1280, 720, true, 0.2f, false)]
    [InlineData(1280, 720, false, 0.8f, false)]
    public void ACallInTheSaddleSitsAtTheFootWhileTheWayAheadRunsUpTheScreen(
        int width,
        int height,
        bool riding,
        float wayUp,
        bool low
    )
    {
        Screen.Resize(width, height);
        // With a tracker animal its button stands at the foot of the screen beside the disguise's.
        PlayerTrackaInventory.current!.addTrackaToInventory(TrackaRegistry.registry!.trackaArray[0], shouldSave: false);
        OnTheRingWithTheWayAt(riding, wayUp);
        var radio = WireChatCanvas.shared!;
        radio.Play(new Talk(291).Say(StoryCast.Tycho, SpeakerMood.Determined, 7).End());
        game.Run(1.5f);

        var card = radio.leftCard.Require<MarkerShelter>();
        var body = MarkerShelter.BodyOnScreen(game.Player.Position)!.Value;
        Assert.Equal(low, radio.IsLow);
        Assert.Equal(low, card.ScreenRect.Max.Y < body.Min.Y);
        Assert.Equal(!low, card.ScreenRect.Min.Y > body.Max.Y);
        foreach (var display in MarkerShelter.shown)
            if (display != card && display.ScreenRect.Overlaps(card.ScreenRect))
                Assert.False(
                    CanvasGroup.Over(display.Object).Alpha > 0 && display.Require<UiRect>().Fade < 1,
                    $"{display.Object.Name} shows round the call"
                );
        radio.endButtonPressed();
    }

    /// <summary>On the ring road, in the saddle or on foot, with the way ahead a height up the screen.</summary>
    void OnTheRingWithTheWayAt(bool riding, float wayUp)
    {
        if (riding)
            Board(OnTheRing, 90);
        else
            game.Place(OnTheRing).Run(0.5f);
        var view = MainCameraController.controller!.mainCam;
        var ray = view.ScreenPointToRay(new(Screen.Width * 0.5f, Screen.Height * wayUp));
        Assert.True(ray.HitsPlane(game.Player.Position, Vector3.Up, out var distance));
        var way = SceneObject.Create("Way");
        way.Position = ray.At(distance);
        ObjectiveCompass.shared!.PointAt(way);
    }

    // On the delivery the banner of the new objective lay across the square the rider crossed for the first bridge. One
    // that pops up in the saddle while the way ahead runs up the screen stands at the foot, over the call's card when a
    // call comes in under it, clear of the player and of the corners' displays; with the way down the screen, or on
    // foot, it keeps the top.
    [Theory]
    [InlineData(1280, 720, true, 0.8f, true, true)]
    [InlineData(1920, 1080, true, 0.8f, true, true)]
    [InlineData(1280, 720, true, 0.8f, false, true)]
    [InlineData(1280, 720, true, 0.2f, true, false)]
    [InlineData(1280, 720, false, 0.8f, false, false)]
    public void ABannerInTheSaddleStandsAtTheFootOverTheCallWhileTheWayAheadRunsUpTheScreen(
        int width,
        int height,
        bool riding,
        float wayUp,
        bool call,
        bool low
    )
    {
        Screen.Resize(width, height);
        OnTheRingWithTheWayAt(riding, wayUp);
        var update = MissionUpdate.shared!;
        update.setNewObjective(new MissionObjective(), optionalObjective: false);
        update.objectivePopupText.Text = "Get on the bike outside the pizzeria";
        game.RunFrames(2);
        var radio = WireChatCanvas.shared!;
        if (call)
            radio.Play(new Talk(291).Say(StoryCast.Tycho, SpeakerMood.Determined, 7).End());
        game.Run(1);

        var (banner, card) = (update.objectivePopup.Require<MarkerShelter>(), radio.leftCard.Require<MarkerShelter>());
        var body = MarkerShelter.BodyOnScreen(game.Player.Position)!.Value;
        Assert.Equal(low, update.PopupIsLow);
        Assert.Equal(low, banner.ScreenRect.Max.Y < body.Min.Y);
        Assert.Equal(!low, banner.ScreenRect.Min.Y > body.Max.Y);
        if (call)
            Assert.False(banner.ScreenRect.Overlaps(card.ScreenRect), "the banner covers the call");
        foreach (var display in MarkerShelter.shown)
            if (display != banner && display != card && display.ScreenRect.Overlaps(banner.ScreenRect))
                Assert.False(
                    CanvasGroup.Over(display.Object).Alpha > 0 && display.Require<UiRect>().Fade < 1,
                    $"{display.Object.Name} shows round the banner"
                );
        if (call)
            radio.endButtonPressed();
    }

    // At Cutting Corners' door the banner of the objective just done went to the foot with Tycho's next word, which
    // stood at the top: the call at the foot before it had ended, but its place was taken for the new call's until that
    // one's card came in. A call at the foot leaves nothing at the foot once it is over.
    [Fact]
    public void AfterACallAtTheFootTheBannerThatComesWithTheNextKeepsTheTop()
    {
        Board(OnTheRing, 90);
        var view = MainCameraController.controller!.mainCam;
        SceneObject WayAt(float up)
        {
            var ray = view.ScreenPointToRay(new(Screen.Width * 0.5f, Screen.Height * up));
            Assert.True(ray.HitsPlane(game.Player.Position, Vector3.Up, out var distance));
            var way = SceneObject.Create("Way");
            way.Position = ray.At(distance);
            return way;
        }
        ObjectiveCompass.shared!.PointAt(WayAt(0.8f));
        var radio = WireChatCanvas.shared!;
        radio.Play(new Talk(291).Say(StoryCast.Tycho, SpeakerMood.Determined, 1).End());
        game.Run(1);
        Assert.True(radio.IsLow);
        game.RunUntil(() => !WireChatCanvas.isShowing, seconds: 10);

        ObjectiveCompass.shared.PointAt(WayAt(0.2f));
        var update = MissionUpdate.shared!;
        // Within a frame, as a mission's end does it: one called between frames had the card placed before the banner.
        SceneObject
            .Create("End")
            .Add(
                new DuringAFrame
                {
                    action = () =>
                    {
                        update.completeObjective(new MissionObjective(), optionalObjective: false);
                        radio.Play(new Talk(292).Say(StoryCast.Tycho, SpeakerMood.Happy, 5).End());
                    },
                }
            );
        game.Run(1);

        Assert.False(radio.IsLow);
        Assert.False(update.PopupIsLow);
        radio.endButtonPressed();
    }

    sealed class DuringAFrame : Behaviour
    {
        public Action? action;

        protected override void OnFrame()
        {
            action?.Invoke();
            action = null;
        }
    }

    [Fact]
    public void APlayerStruckDownBesideAParkedBikeLiesWhereHeFellAndLeavesItsRideAlone()
    {
        BikeSpawnManager.shared!.spawnBikeAtPosition(OnTheRing, Quaternion.Identity);
        var gotOff = false;
        Bike.getOffBikeAction = () => gotOff = true;
        game.Place(OnTheRing + Vector3.Right * 6).Run(0.5f);
        var standing = game.Player.Position;

        game.Die().Run(2);

        Assert.True(game.Player.rigidBody.IsKinematic);
        Assert.InRange(game.Player.Position.Y, standing.Y - 0.5f, standing.Y + 0.5f);
        Assert.False(gotOff);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ItCrashesAudiblyAndComesBackFromTheSea(bool byPad)
    {
        var sounds = game.WatchSounds();
        Board(new(100, 0, -70), 90, byPad);
        Ride(Vector3.Right, byPad);
        game.RunUntil(() => sounds.Contains("BikeCrash"));

        Ride(default, byPad);
        Bike.MoveTo(new(0, 0, -290));
        game.RunUntil(() => !Bike.bikeActive).Run(1);
        Assert.Near(Places.BikeParking.Position, Bike.Position, 0.5f);
    }

    public enum Beside
    {
        Nothing,
        ATableOnItsLeft,
        ATableAndACrate,
    }

    // Getting off lifted the rider three metres over the bike and let him fall, and beside a café table he came down
    // on it, or under its parasol on top. He steps down onto the ground beside it, on its left, or on its right where
    // the left has no room; where neither has, the key leaves him on and the HUD says why, and only a throw puts him off there. Each row
    // parks the bike in the street or against one of the Grand Basin's café tables, with a crate on its other side or
    // not, and presses the key.
    [Theory]
    [InlineData(Beside.Nothing, -1)]
    [InlineData(Beside.ATableOnItsLeft, 1)]
    [InlineData(Beside.ATableAndACrate, 0)]
    public void HeGetsOffOntoTheGroundOnTheSideThatIsFreeOrNotAtAll(Beside beside, int side)
    {
        var table = new Vector3(-65, 0, 26);
        var (at, heading) = beside == Beside.Nothing ? (OnTheRing, 90f) : (table + Vector3.Right * 1.6f, 0f);
        Board(at, heading);
        game.Run(0.5f);
        var frame = Bike.bikeBodyTransform;
        if (beside == Beside.ATableAndACrate)
            new Template("Crate")
                .With(new BoxCollider { Size = new(1, 1, 1), Center = new(0, 0.5f, 0) }, Layer.LowWallCollider)
                .Instantiate(frame.Position.WithY(0) + frame.Right * 1.7f, frame.Rotation);
        var ground = frame.Position.Y;

        game.Tap(Key.F);
        var highest = float.NegativeInfinity;
        for (var step = 0; step < Clock.FramesPerSecond; step++)
            highest = MathF.Max(highest, game.RunFrames(1).Player.Position.Y);

        Assert.Equal(side == 0, Bike.bikeActive);
        var refusal = HudRefusal.shared!.notice.Object;
        Assert.Equal(side == 0, refusal.IsActive);
        if (side == 0)
        {
            Assert.StartsWith("No room to get off", refusal.GetInChildren<Label>()!.Text);
            Bike.useBike(false);
            game.RunFrames(1);
            Assert.False(Bike.bikeActive || game.Player.onBike);
            return;
        }
        var stood = game.Player.Position;
        Assert.InRange(Vector3.Dot(stood - frame.Position, frame.Right) * side, 1, 2);
        Assert.InRange(stood.Y, ground - 0.2f, ground + 0.2f);
        Assert.InRange(highest, ground, ground + 1.2f);
        Assert.True(Bike.interactTrigger.playerInZone && InteractPromptController.controller!.isVisible);
    }

    public enum Offer
    {
        AMissionsStart,
        ASabotagePoint,
    }

    // On the bike the use key gets the rider off, yet a mission's start and a charge's place showed him "F Use" as he
    // rode over them, and the press that got him off there took the mission or planted the charge as well. Each row
    // rides over one at 8 m/s, stops on it and gets off; on foot he is offered it, and once the bike, whose zone keeps
    // the key while he is in it, has gone, the next press uses it.
    [Theory]
    [InlineData(Offer.AMissionsStart)]
    [InlineData(Offer.ASabotagePoint)]
    public void ARiderOverAMissionsStartOrAChargesPlaceIsOfferedItOnlyOnceOff(Offer offer)
    {
        SceneObject zone;
        Func<bool> used;
        if (offer == Offer.AMissionsStart)
        {
            game.StartAtMission(29).Run(1);
            MissionManager.completeCurrentMission();
            game.Run(1);
            zone = MissionManager.manager!.currentStoryWalkInTrigger!;
            used = () => MissionManager.activeMissionDetails != null;
        }
        else
        {
            game.StartAtMission(31).Run(1).Tap(Key.F).Run(0.5f); // the first press closes the mission's card
            var spot = ((M_31_MissionActions)MissionManager.ActiveMission!).bombSpots[2]; // at the smokestacks' foot, in the open
            zone = spot.Object;
            used = () => spot.bombPlanted;
        }
        var prompt = InteractPromptController.controller!;
        const float Heading = 270; // he gets off on the left, into the zone
        var (centre, way) = (zone.Position.WithY(0.6f), Vector3.FromYaw(Heading));
        Board(centre - way * 8, Heading);
        var offered = new List<Vector3>();
        Bike.bikeBody.Velocity = way * 8;
        for (var frame = 0; frame < Clock.FramesPerSecond; frame++)
        {
            game.Steer(way).RunFrames(1);
            if (prompt.isVisible)
                offered.Add(Bike.Position);
        }
        Bike.bikeBodyTransform.SetPose(centre, Quaternion.Euler(0, Heading, 0));
        Bike.MoveTo(centre);
        game.Release(Key.W, Key.A, Key.S, Key.D).Run(0.5f);
        if (prompt.isVisible)
            offered.Add(Bike.Position);
        Assert.Empty(offered);

        game.Tap(Key.F).Run(1);
        Assert.False(Bike.bikeActive || used(), $"riding {Bike.bikeActive}, used {used()}");
        Assert.True(zone.Require<UseZone>().playerInZone, $"not offered on foot at {game.Player.Position}");
        Assert.True(prompt.isVisible);

        Bike.MoveTo(centre + way * 20);
        game.Run(0.5f).Tap(Key.F).Run(1);
        Assert.True(used());
    }
}

public sealed class GearBoxTests
{
    [Fact]
    public void ABikeOnShowTurnsItsWheelsAtItsSetSpin()
    {
        using var game = new Playtest();
        var slow = Motorbike.Figure("Slow", wheelSpeed: 1).Instantiate();
        var fast = Motorbike.Figure("Fast", wheelSpeed: 3).Instantiate();
        float Turned(SceneObject bike) =>
            Quaternion.Angle(Quaternion.Identity, bike.Find("WheelVisuals_Wrapper/Rim")!.LocalRotation);
        game.RunFrames(4);

        Assert.Equal(3 * Turned(slow), Turned(fast), 0.5f);
        Assert.InRange(Turned(slow), 2, 60);
    }

    [Fact]
    public void ItChangesAGearAStepAndClampsThePitchToTheBand()
    {
        var box = new GearBox(new(null!, 0, 4, 0.8f, 1), new(null!, 3, 12, 1, 2), new(null!, 10, 20, 1.2f, 2.4f));

        // From no gear the first is found; a leap across two bands is made one gear a call, and so is the way back.
        foreach (var (speed, gear) in new[] { (30f, 0), (30f, 1), (30f, 2), (30f, 2), (11f, 2), (2f, 1), (2f, 0) })
            Assert.Equal(gear, box.gears.IndexOf(box.getGearForSpeed(speed)));

        var second = box.gears[1];
        foreach (var (speed, pitch) in new[] { (0f, 1f), (3f, 1f), (7.5f, 1.5f), (12f, 2f), (40f, 2f) })
            Assert.Equal(pitch, second.getPitchForSpeed(speed), 1e-4f);
    }
}
