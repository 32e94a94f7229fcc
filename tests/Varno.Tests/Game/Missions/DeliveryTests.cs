using Varno.Game.AI.Patrols;
using Varno.Game.Characters;
using Varno.Game.Crowd;
using Varno.Game.Crowd.Activities;
using Varno.Game.Crowd.Civilians;
using Varno.Game.Crowd.Virtual;
using Varno.Game.Hud;
using Varno.Game.Hud.Death;
using Varno.Game.Hud.Map;
using Varno.Game.Hud.Markers;
using Varno.Game.Missions;
using Varno.Game.Missions.Objectives;
using Varno.Game.Missions.Screens;
using Varno.Game.Missions.Scripts.M_29;
using Varno.Game.Missions.Story;
using Varno.Game.Missions.Terminals;
using Varno.Game.Platform.Localisation;
using Varno.Game.Player.Bike;
using Varno.Game.Session;
using Varno.Game.World.Coffee;
using Varno.Game.World.Prompts;
using Varno.Game.World.Traffic;

namespace Varno.Tests.Game.Missions;

/// <summary>Tycho's five parcels, run on the bike that the Bikers paid him with, against a clock of two minutes.</summary>
public sealed class DeliveryTests : IDisposable
{
    const int Id = 29;

    readonly Playtest game = new Playtest().StartAtMission(Id);

    public DeliveryTests() => game.Bot.Listen();

    public void Dispose() => game.Dispose();

    static M_29_MissionActions Script => (M_29_MissionActions)MissionManager.ActiveMission!;
    static CountDownTimer Clock => CountDownTimer.shared!;
    static BikeMovement Bike => BikeMovement.playerBike!;

    void GetOn() => game.Bot.FinishObjective(M_29_MissionActions.GetOn, seconds: 20);

    void GetOff() => game.Tap(Key.F).Run(1);

    [Fact]
    public void TheClockStartsOnTheFirstMountOnlyAndItsEndFailsTheRun()
    {
        Assert.True(MapCanvas.teleporterDisabledOverride);
        Assert.False(Clock.isShowing);
        GetOn();
        Assert.True(Clock.isCountingDown && Clock.timeLeft > M_29_MissionActions.Countdown - 1);

        GetOff();
        game.Run(2);
        game.Bot.FinishObjective(M_29_MissionActions.GetOn, seconds: 10);
        Bike.useBike(true);
        Assert.InRange(Clock.timeLeft, 0, M_29_MissionActions.Countdown - 3);

        game.RunUntil(() => MissionUpdate.shared!.missionFailed, seconds: M_29_MissionActions.Countdown);
        Assert.Equal(LocalizableStrings.Get(M_29_MissionActions.LateReason), MissionUpdate.shared!.failedReason.Text);
    }

    // The newcomer is told of a yellow bike outside the pizzeria: the objective's marker and the bike's own sign stand
    // over it, one over the other, and neither hides it.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void AtTheStartTheMarkersStandOverTheBikeAndLeaveItInSight(int width, int height)
    {
        Screen.Resize(width, height);
        game.Run(1);
        var onScreen = new Rect(Vector2.Zero, Screen.Size);
        var markers = Stage.FindAll<GuiMarker>().Where(marker => marker.markerActive && !marker.IsAtEdge);
        Rect Drawn(OnScreenMarkerType type)
        {
            var rect = Assert.Single(markers, marker => marker.type == type).Require<UiRect>();
            var drawn = Rect.Between(rect.LocalToScreen(rect.Rect.Min), rect.LocalToScreen(rect.Rect.Max));
            Assert.True(onScreen.Contains(drawn.Center), $"the {type} marker at {drawn.Center}");
            return drawn;
        }
        var (pin, sign) = (Drawn(OnScreenMarkerType.mission), Drawn(OnScreenMarkerType.bike));
        var bike = MarkerShelter.BodyOnScreen(Bike.Position)!.Value;
        var seat = bike.Min.Y + bike.Height / 2; // the bike is about half as tall as a man
        Assert.InRange(sign.Min.Y, seat, float.MaxValue);
        Assert.InRange(pin.Min.Y, sign.Max.Y, float.MaxValue);
        Assert.InRange(pin.Center.X, bike.Min.X, bike.Max.X);
    }

    // The ring where the job is taken stood 5 m from the bike, which on screen is a step, and one who had heard Tycho out
    // in its middle saw no use prompt until he walked up to the bike. Standing there, he is told at once that it is his
    // to get on.
    [Fact]
    public void WhereTheJobIsTakenTheBikeIsInReach()
    {
        Assert.Near(Script.mission.walkInTriggerLocation!.Position.Flat, game.Player.Position.Flat, 0.5f);
        game.Run(0.5f);
        Assert.True(Bike.interactTrigger.playerInZone, $"out of the bike's reach at {game.Player.Position}");
        Assert.True(InteractPromptController.controller!.isVisible);
    }

    // The bus keeps off the ring road while the run is on: a rider at speed met it head on in its lane.
    [Fact]
    public void ACancelledRunLeavesABikeWhoseBoardingStartsNoClock()
    {
        Assert.Empty(Stage.FindAll<BusController>());
        MissionManager.manager!.cancelCurrentMission();
        game.Run(1);
        Assert.False(MapCanvas.teleporterDisabledOverride);
        game.RunUntil(() => Stage.FindAll<BusController>().Count == 1, 5, "the bus back on its round");

        game.Place(Bike.Position + Bike.Object.Right * 2).Run(0.5f).Tap(Key.F).Run(0.5f);
        Assert.True(Bike.bikeActive && Bike.getOnBikeOnceAction == null);
        game.Run(1);
        Assert.False(Clock.isShowing);
    }

    // A rider averages about half the bike's top speed between the corners, the crowds and the walls, so at top speed
    // all the way the shortest ride must still take a good part of the clock, or a ride with a wrong turn in it could
    // not run out of time; the five stops of old took 30 % of it, and a sloppy ride kept almost a minute in hand.
    [Fact]
    public void TheRouteTakesMoreThanTwoMinutesOnFootAndMostOfThemOnTheBike()
    {
        var stops = Script
            .mission.primaryObjectives.Where(objective => objective.objectiveType == ObjectiveType.trigger)
            .Select(objective => objective.triggerCollider!.Position)
            .Prepend(Script.bikeSpawnLocation.Position)
            .ToList();
        var metres = stops.Zip(stops.Skip(1)).Sum(leg => Nav.FindPath(leg.First, leg.Second, NavAreas.Walkable).Length);

        Assert.Equal(6, stops.Count);
        Assert.True(metres > M_29_MissionActions.Countdown * game.Player.sprintSpeed);
        Assert.InRange(metres / TopSpeed(), 0.4f * M_29_MissionActions.Countdown, 0.6f * M_29_MissionActions.Countdown);
    }

    // Down the ring road's long south side, flat out.
    float TopSpeed()
    {
        var bike = BikeSpawnManager.shared!.spawnOnStartLine(new(-140, 0, -150), Quaternion.Euler(0, 90, 0));
        bike.unFreezeBike();
        var fastest = 0f;
        for (var frame = 0; frame < 10 * Varno.Engine.Clock.FramesPerSecond; frame++)
        {
            game.Steer(Vector3.Right).RunFrames(1);
            fastest = MathF.Max(fastest, bike.ForwardSpeed);
        }
        return fastest;
    }

    // The way to the first bridge, to the flower market, runs along the top of the barge landing below the pizzeria's
    // square, whose edge has only short lengths of low wall, and the landing none over the canal. A rider who kept to the
    // square's south side, east or north-east for the canal, went over it or down the landing's stairs and on into the
    // water, wherever he set off; one who rode for the bridge from near it made it across, and still does. One who rode
    // for it from the square's north-east corner ran into the parapet in the pocket beside the bridge's south rail and
    // stayed there, too close to turn into the mouth.
    [Theory]
    [InlineData(-36, -6, false)]
    [InlineData(-44, 12, false)]
    [InlineData(-44, 19, false)]
    [InlineData(-48, 26, true)]
    [InlineData(-48, 27, true)]
    [InlineData(-48, 29, true)]
    [InlineData(-44, 27.5f, true)]
    [InlineData(-40, 29, true)]
    [InlineData(-40, 27, true)]
    [InlineData(-36, 28, true)]
    [InlineData(-36, 30, true)]
    [InlineData(-36, 32, true)]
    [InlineData(-34, 31, true)]
    public void ARiderOffThePizzeriasSquareRidesOntoTheFirstBridgeOrStopsShortOfTheCanal(float x, float z, bool near)
    {
        GetOn();
        var wrong = new List<string>();
        var ways = new (string Name, Func<Vector3> Way)[]
        {
            (
                "onto the bridge",
                () => Bike.bikeBodyTransform.Position.X < -31 ? Mouth - Bike.bikeBodyTransform.Position : Vector3.Right
            ),
            ("east", () => Vector3.Right),
            ("north-east", () => new Vector3(1, 0, 1)),
        };
        foreach (var (name, way) in ways)
        {
            var from = new Vector3(x, 0.6f, z);
            Bike.bikeBodyTransform.SetPose(from, Quaternion.Euler(0, 90, 0));
            Bike.MoveTo(from);
            Bike.bikeBody.Velocity = Vector3.Right * 12;
            bool Over() => Bike.bikeBodyTransform.Position is { X: > -24, Y: > -1 };
            bool Down() => Bike.bikeBodyTransform.Position.Y < -1;
            for (var frame = 0; frame < 4 * Varno.Engine.Clock.FramesPerSecond && !Over() && !Down(); frame++)
                game.Steer(way()).RunFrames(1);
            game.Release(Key.W, Key.A, Key.S, Key.D).RunFrames(1);
            if (name == "onto the bridge" && near ? !Over() : Down())
                wrong.Add($"{name}: {Bike.bikeBodyTransform.Position}");
            if (Down())
                break;
        }
        Assert.Empty(wrong);
    }

    static readonly Vector3 Mouth = new(-29, 0, 37);

    // Setting off from the pizzeria, the marker stood on the flower market, north-east over the canal, and a rider who
    // steered at it crossed the square's east end by a café table of the district's, short of the first bridge's mouth,
    // and stayed against it. The marker turns him onto the bridge's line at its mouth, north of the table. One who came
    // up along the top of the barge landing, or slanting up the square, turned for the bridge in its mouth too late and
    // ran on past it north into the kerb before the end of its north rail, which stood square across his way, and
    // pressed against it for a second or two. Each row rides from a start on the square, steering at the marker as it
    // stood so many seconds ago, and must be on the bridge in so many seconds.
    [Theory]
    [InlineData(-73, 23.7f, 180, 0, 0.2f)]
    [InlineData(-65, 25, 90, 12, 0.2f)]
    [InlineData(-60, 24, 80, 15, 0.3f)]
    [InlineData(-45, 33, 100, 18, 0.3f)]
    [InlineData(-55, 20, 90, 20, 0.5f)]
    [InlineData(-44, 30, 62, 20, 0.3f)]
    [InlineData(-35, 20, 30, 12, 0.3f, 2.7f)]
    [InlineData(-35, 14, 30, 12, 0.3f, 3.1f)]
    [InlineData(-48, 22, 70, 16, 0.3f, 3)]
    [InlineData(-42, 22, 90, 16, 0.3f, 3.25f)]
    public void ARiderSettingOffSteeringAtTheMarkerALittleLateGetsOntoTheFirstBridge(
        float x,
        float z,
        float heading,
        float speed,
        float late,
        float seconds = 6
    ) => RideForTheDrop(1, x, z, heading, late, seconds, speed, () => Bike.bikeBodyTransform.Position.X > -24);

    // The bike stands facing down the street, and a rider who comes round from there for the bridge, holding the keys
    // that point at the marker, swings a few metres south first. One who held them a moment long ran on east into the
    // narrow way between the trees along the landing and its kerb, and steering at the mouth pressed against the kerb
    // at a crawl. Each row holds the keys east from the stand so long, then steers at the marker as it stood 0.3 s ago,
    // and must be on the bridge in so many seconds from the start.
    [Theory]
    [InlineData(2, 5.8f)]
    public void ARiderWhoHoldsTheFirstKeysOffTheStandALittleLongGetsOntoTheFirstBridge(float hold, float seconds)
    {
        GetOn();
        for (var frame = 0; frame < hold * Varno.Engine.Clock.FramesPerSecond; frame++)
            game.Steer(Vector3.Right).RunFrames(1);
        FollowTheMarker(
            Script.mission.primaryObjectives[1],
            0.3f,
            seconds - hold,
            () => Bike.bikeBodyTransform.Position.X > -24
        );
    }

    // From the flower market the clock square lies over the Grand Basin's water, and a rider who held the keys toward
    // the marker ran along the canal into the quay's parapet and stayed there, while Tycho told him to cut down past the
    // market hall. The marker now leads that way; on it, the barrels that stood in the middle of the quay beside the
    // hall held him for good. The way's first turn lies on the first leg's way too, where the rider passed it before
    // the clock square was his goal, and so it was passed already and the marker pointed over the water again. From
    // the clock square the tea garden lies straight north over the canal, the Corso and the houses behind it, and the
    // marker pointed across the square's planters and tree avenue at the quay's parapet, where a rider stayed.
    [Theory]
    [InlineData(1, 20)]
    [InlineData(2, 30)]
    [InlineData(3, 20)]
    [InlineData(4, 25)]
    [InlineData(5, 25)]
    public void RidingStraightAtTheMarkerFromTheLastDropGetsToTheNextInTime(int stop, float seconds)
    {
        DeliverUpTo(stop);
        var delivery = Script.mission.primaryObjectives[stop];
        var (from, left) = (game.Player.Position, Clock.timeLeft);

        for (
            var frame = 0;
            frame < 40 * Varno.Engine.Clock.FramesPerSecond && delivery.objectiveState != ObjectiveState.complete;
            frame++
        )
            game.Steer(delivery.mapMarkerLocation!.Position - game.Player.Position).RunFrames(1);

        Assert.True(
            delivery.objectiveState == ObjectiveState.complete,
            $"From {from}, stopped at {game.Player.Position} with the marker at {delivery.mapMarkerLocation!.Position}"
        );
        Assert.InRange(left - Clock.timeLeft, 0, seconds);
    }

    // Off the second bridge the marker pointed north-east at the flower market, across the houses on the quay and the
    // canal behind them, and a rider who followed it met the houses' front or the market hall's corner, or went up the
    // strip behind the houses, where the marker still pointed over the canal's parapet and he rode into it. One who
    // rode east along the lane by its north side met the corner of the cart that stands a metre into its end and
    // stopped dead there. Each row rides from the plaza between the bridges, off the second one, up that strip or
    // along the lane at 20 m/s, steering at the marker as it stood so many seconds ago, as a person a moment late does,
    // and must be at the drop in time.
    [Theory]
    [InlineData(0, 37, 90, 0)]
    [InlineData(0, 37, 90, 0.2f)]
    [InlineData(0, 37, 90, 0.3f)]
    [InlineData(30, 37, 90, 0.2f)]
    [InlineData(30, 38, 60, 0.3f)]
    [InlineData(34, 36, 100, 0.2f)]
    [InlineData(32, 37, 80, 0.2f)]
    [InlineData(46, 46.5f, 90, 0.2f)]
    [InlineData(55, 47, 80, 0.3f)]
    [InlineData(40, 45, 60, 0.2f)]
    [InlineData(50, 46, 100, 0.3f)]
    [InlineData(60, 33, 90, 0.3f)]
    [InlineData(66, 33, 80, 0.3f)]
    [InlineData(68, 33.2f, 88, 0.4f)]
    public void ARiderSteeringAtTheMarkerALittleLateOffTheBridgesGetsToTheFlowerMarket(
        float x,
        float z,
        float heading,
        float late
    ) => RideForTheDrop(1, x, z, heading, late, 9);

    // Past some turns, where the next led only from a little further on, the marker stood for a moment over the drop
    // itself, across whatever lay between: off the second bridge, where the way turns into the lane, it stood over the
    // flower market across the houses, since the turn onto the bridge was passed two metres short of its end and the
    // lane's turn led only from its end. So it did on the first bridge's mouth, where the turn onto the bridge is passed
    // three metres short of it; south of the market hall, where the turn past its corner is passed before the square's
    // begins; and on the South Ring short of the works' bridge, where the turn along the ring is passed five metres
    // short of the next one's ground, the pit showing across the works, and up the West Ring's last stretch for the
    // pit's gate, where it showed the gate across the coffee machine before it. Back from the flower market, one who
    // came down the quay's west side and crept past the cart into the pocket between it and the houses' end, west of
    // the lane's turns that lead out of it, was led at the quay's foot straight across the hall's corner, and steered
    // into the hall's north wall. Each row has the parcels before a stop dropped, slides the bike along a line past a
    // turn, heading along it, and at every step the marker must stand at a turn, not over the drop, and in a straight
    // line that one on foot could walk.
    [Theory]
    [InlineData(1, 20, 38.4f, 34, 38.4f)]
    [InlineData(1, -38, 37, -26, 37)]
    [InlineData(2, 39.2f, 31, 41, 19)]
    [InlineData(2, 74.4f, 37.4f, 73.3f, 33.6f)]
    [InlineData(2, 74.4f, 36, 72.8f, 36)]
    [InlineData(5, 82, -150, 60, -150)]
    [InlineData(5, -161, -87, -163, -76)]
    public void PastATurnOnTheWayTheMarkerStandsAtTheNext(int stop, float x, float z, float toX, float toZ)
    {
        DeliverUpTo(stop);
        var marker = Script.mission.primaryObjectives[stop].mapMarkerLocation!;
        var way = marker.Get<ObjectiveWay>()!;
        var (from, to) = (new Vector3(x, 0.6f, z), new Vector3(toX, 0.6f, toZ));
        var heading = Quaternion.Look(to - from);
        for (var along = 0f; along <= Vector3.Distance(from, to); along += 0.25f)
        {
            var at = Vector3.MoveTowards(from, to, along);
            Bike.bikeBodyTransform.SetPose(at, heading);
            Bike.MoveTo(at);
            game.RunFrames(1);
            Assert.True(way.LeadingReach != null, $"at {at} the marker stands over the drop");
            Assert.True(
                Nav.IsClear(at, marker.Position, out var end),
                $"at {at} the marker at {marker.Position} stands across what ends the way at {end}"
            );
        }
    }

    // Gets on at the pizzeria and has the parcels before this stop's delivered as a rider does who keeps to the marker a
    // moment late: for each drop, when the clock shows what it shows him a second or two short of it, the bike is where
    // he is then, at his heading and speed, and rides in on the marker as he does, so that those about the drop see it
    // coming as they would him. Rows that began where the bot's own ride of those legs left off began at a time, and in
    // a crowd, that any change to those legs shifted, and rows that sat near an edge went over it with changes far from
    // their own ground.
    void DeliverUpTo(int stop)
    {
        GetOn();
        foreach (
            var (delivery, (x, z, heading, speed, into)) in Script
                .mission.primaryObjectives.Skip(1)
                .Take(stop - 1)
                .Zip(RidesIn)
        )
        {
            // Between drops he lets go, as nobody rides on blind while the clock runs down to where the next ride starts.
            game.Release(Key.W, Key.A, Key.S, Key.D);
            game.RunUntil(() => Clock.timeLeft <= M_29_MissionActions.Countdown - into, into, $"{into} s into the run");
            RideAtTheMarker(
                delivery,
                new(x, 0.6f, z),
                heading,
                0.3f,
                4,
                () => delivery.objectiveState == ObjectiveState.complete,
                speed
            );
        }
    }

    // Where a rider who steers at the marker as it stood 0.3 s ago is a second or two short of each drop, his heading,
    // his speed and how many seconds into the run: on the quay below the footbridge to the flower market, coming off
    // the footbridge from the Corso into the clock square, creeping along the kerb before the rock by the tea garden's
    // drop, and down the East Ring for the factory gate.
    static readonly (float X, float Z, float Heading, float Speed, float Into)[] RidesIn =
    [
        (84.8f, 36.8f, 0, 12.6f, 11.5f),
        (-118.7f, -112.1f, 224, 6.8f, 35.1f),
        (-72.9f, 80.9f, 269, 0.7f, 54.3f),
        (169.9f, -91.7f, 180, 28, 75),
    ];

    // Has the parcels before this stop's delivered, and rides for its drop from a start, steering at the marker, until
    // there: at the drop, unless another goal is given.
    void RideForTheDrop(
        int stop,
        float x,
        float z,
        float heading,
        float late,
        float seconds,
        float speed = 20,
        Func<bool>? there = null
    )
    {
        DeliverUpTo(stop);
        var delivery = Script.mission.primaryObjectives[stop];
        RideAtTheMarker(
            delivery,
            new(x, 0.6f, z),
            heading,
            late,
            seconds,
            there ?? (() => delivery.objectiveState == ObjectiveState.complete),
            speed
        );
    }

    // Round from the flower market's drop by its east side, a rider came out onto the quay east of the footbridge, off
    // the ground of the marker's turn at the drop, and the next turn, at the bridge's far end, stood across the canal's
    // parapet from there; he rode at it into the parapet and stayed. The marker leads him along the quay to the
    // bridge's mouth first. Over the bridge it leads down the quay by the market hall, and one who came off the bridge
    // on the west side of its line rode straight into a cart that stands where the lane from the second bridge comes
    // out onto the quay, and stayed against it. One who came round wide into the strip between the stalls and the
    // parapet, either side of the bridge, saw the marker over the parapet at the bridge's far end and rode at it along
    // the parapet: on the west past the mouth into the corner behind the kerb slanting from the west rail, where he
    // stayed, and on the east past the mouth; led to the mouth, one who came along the strip from the west at speed
    // turned for it too late, ran on into the kerb before the east rail and came back slanting into the west one. One
    // who swung round wider still by the west, behind the stalls, came down between the cart and the newspaper
    // terminal beside it onto the top of the kerb below them, and stayed. One who came off the footbridge west of its
    // line went down past the kerb's top between the houses and the cart into the lane's mouth, and with the marker
    // down the quay rode into the hall's corner there. One who came back down east of the kerb from the cart beyond the
    // stall nearer the water on the right ran into the wedge between that kerb and the stall's back and stayed there
    // for good. One who came down the quay's west side onto the top of the kerb from the cart and crept off it down
    // between the cart and the houses, the marker down the quay straight across the cart, pressed against the cart's
    // front and stayed there for good. Each row rides from a start on the way back, steering at the marker as it stood
    // so many seconds ago, and must be south of a line in so many seconds: onto the bridge (60), over it (45), or down
    // the quay past the hall (25).
    [Theory]
    [InlineData(86, 68, 200, 15, 0.3f, 45)]
    [InlineData(90, 68, 240, 15, 0.2f, 45)]
    [InlineData(84, 74, 180, 15, 0.2f, 45)]
    [InlineData(78.5f, 46, 190, 20, 0.2f, 25)]
    [InlineData(78.3f, 44, 180, 20, 0.5f, 25)]
    [InlineData(78, 48, 185, 20, 0.3f, 25)]
    [InlineData(78, 50, 190, 20, 0.3f, 25)]
    [InlineData(78.5f, 48, 180, 20, 0.2f, 25)]
    [InlineData(66, 67, 90, 10, 0.3f, 60)]
    [InlineData(63, 66.3f, 90, 10, 0.3f, 60)]
    [InlineData(70, 68, 110, 12, 0.2f, 45)]
    [InlineData(68, 68, 100, 14, 0.3f, 45)]
    [InlineData(90, 70, 250, 15, 0.3f, 45)]
    [InlineData(67.5f, 86, 195, 10, 0.3f, 60, 6)]
    [InlineData(67.5f, 88, 180, 12, 0.3f, 60, 6)]
    [InlineData(67.5f, 88, 195, 12, 0.3f, 60, 6)]
    [InlineData(66, 90, 210, 10, 0.3f, 60, 6)]
    [InlineData(77, 46, 185, 15, 0.3f, 25, 6)]
    [InlineData(77.5f, 47, 180, 15, 0.2f, 25, 6)]
    [InlineData(76.5f, 45, 190, 15, 0.3f, 25, 6)]
    [InlineData(93, 80, 200, 8, 0.3f, 60, 6)]
    [InlineData(94, 79, 225, 12, 0.3f, 60, 6)]
    [InlineData(96, 79, 250, 10, 0.3f, 60, 6)]
    [InlineData(76, 38, 180, 8, 0.3f, 25, 5)]
    [InlineData(76, 40, 150, 8, 0.3f, 25, 5.5f)]
    [InlineData(75, 42, 150, 8, 0.3f, 25, 5)]
    public void ARiderBackFromTheFlowerMarketSteeringAtTheMarkerGetsOverTheFootbridgeAndDownTheQuay(
        float x,
        float z,
        float heading,
        float speed,
        float late,
        float past,
        float seconds = 4
    ) => RideForTheDrop(2, x, z, heading, late, seconds, speed, () => Bike.bikeBodyTransform.Position.Z < past);

    // A rider who comes up the footbridge to the flower market with the keys held straight along its line, and holds
    // them straight back once the parcel is dropped and the marker stands behind him, backs the bike up until it turns
    // round and swings wide into the strip between the stalls and the canal's parapet beside the bridge. West of the
    // bridge he ran into the corner behind the kerb that slants from its west rail and stayed there for good; the
    // marker pointed across the parapet at the bridge's far end. One who comes up a little off north turns round by
    // that side instead, swings out past the drop's ring and comes back down for the bridge onto the front of the stall
    // nearer the water, where he stayed: west of the bridge's line by the left, east of it by the right. One who comes
    // up on the line, as the marker leads, pulled straight back at the drop and backed the bike away, with no side to
    // turn to, and swung round late into the strip or onto the newspaper terminal, and stayed for good. Each row rides
    // up the bridge from so far east of its line at 20 m/s, heading so far east of north, steering at the marker as it
    // stood so many seconds ago, and must be back over it in so many seconds from the drop.
    [Theory]
    [InlineData(80, 0, 0.2f, 13)]
    [InlineData(80, 0, 0.3f, 13)]
    [InlineData(80, 0, 0.5f, 13)]
    [InlineData(82, 0, 0.3f, 13)]
    [InlineData(79, 25, 0.3f, 6)]
    [InlineData(79, 8, 0.2f, 6)]
    [InlineData(80, 8, 0.5f, 6)]
    [InlineData(83, 25, 0.3f, 6)]
    [InlineData(80, 15, 0.3f, 5.5f)]
    [InlineData(81, 25, 0.5f, 5.5f)]
    [InlineData(80, 0, 0.6f, 6)]
    [InlineData(79, 0, 0.9f, 6)]
    [InlineData(81, 0, 0.3f, 6)]
    public void ARiderWhoTurnsStraightRoundAtTheFlowerMarketsDropGetsBackOverTheFootbridge(
        float x,
        float heading,
        float late,
        float seconds
    )
    {
        RideForTheDrop(1, x, 58, heading, late, 3);
        FollowTheMarker(
            Script.mission.primaryObjectives[2],
            late,
            seconds,
            () => Bike.bikeBodyTransform.Position.Z < 45
        );
    }

    // One who turns round at the flower market's drop by the left, holding the keys west or north-west a moment long,
    // swings out over the kerb across the gap between the cart and the newspaper terminal and back onto its top; held
    // toward the bridge from there, the bike slid off it onto the terminal's front and crept along it. Each row rides up
    // the footbridge at so many m/s, holds the keys toward one heading for so long once the parcel is dropped and
    // toward another for a second, then steers at the marker as it stood 0.3 s ago, and must be back over the bridge in
    // so many seconds from the drop.
    [Theory]
    [InlineData(13, 315, 1, 135, 7.3f)]
    [InlineData(18, 270, 0.7f, 180, 6.3f)]
    [InlineData(13, 315, 0.4f, 180, 5.8f)]
    public void ARiderWhoTurnsRoundByTheLeftAtTheFlowerMarketRidesOnPastTheNewspaperTerminal(
        float speed,
        float first,
        float hold,
        float then,
        float seconds
    )
    {
        RideForTheDrop(1, 80, 62, 0, 0.3f, 3, speed);
        foreach (var (heading, time) in new[] { (first, hold), (then, 1f) })
        {
            var keys = Quaternion.Euler(0, heading, 0) * Vector3.Forward;
            for (var frame = 0; frame < time * Varno.Engine.Clock.FramesPerSecond; frame++)
                game.Steer(keys).RunFrames(1);
        }
        FollowTheMarker(
            Script.mission.primaryObjectives[2],
            0.3f,
            seconds - hold - 1,
            () => Bike.bikeBodyTransform.Position.Z < 45
        );
    }

    // One who turns round at the flower market's drop by the west, holding the keys that way a moment long, swings out
    // behind the stalls nearer the water, and coming back east along their backs he ran into the corner between the
    // stall and the kerb from its inner corner and stayed there for good, the marker over the bridge beyond them. Each
    // row rides up the footbridge on its line, holds the keys west for so many seconds once the parcel is dropped, then
    // steers at the marker as it stood 0.3 s ago, and must be back over the bridge in 7 s more.
    [Theory]
    [InlineData(1)]
    [InlineData(1.5f)]
    public void ARiderWhoSwingsRoundBehindTheFlowerMarketsStallsIsLedOutBetweenThem(float hold)
    {
        RideForTheDrop(1, 80, 58, 0, 0.3f, 3);
        for (var frame = 0; frame < hold * Varno.Engine.Clock.FramesPerSecond; frame++)
            game.Steer(Vector3.Left).RunFrames(1);
        FollowTheMarker(Script.mission.primaryObjectives[2], 0.3f, 7, () => Bike.bikeBodyTransform.Position.Z < 45);
    }

    // A rider who cut the North Ring's corner into the tea garden short of the marker's turn on the road, and ran on past
    // the drop, was back on the ground that turn leads from, and the marker jumped back up onto the road behind him. One
    // who ran on past it to the east and came back along the garden's south side met the rock short of the ring square
    // on and stayed there; one who came back lower, or turned down and round for it, went in under the end of the kerb
    // before the rock into the pocket between the pool, the rock and the bench, and stayed there. One who ran on east
    // went off the garden's raised edge onto the deck by the teleporter pad, and coming back met the edge as a step and
    // was held there, or on the pad's post, for good. Each row runs on past the drop, or back from the east, steering at
    // the marker, and must come round to it in 4 s, or in so many, the marker never on the road.
    [Theory]
    [InlineData(-90, 86, 270, 0.2f)]
    [InlineData(-89, 88, 290, 0.2f)]
    [InlineData(-89, 87, 260, 0.3f)]
    [InlineData(-70, 82, 260, 0.3f)]
    [InlineData(-70, 80, 280, 0.3f)]
    [InlineData(-70, 79, 250, 0.3f)]
    [InlineData(-70, 78.5f, 265, 0.3f)]
    [InlineData(-69, 82, 210, 0.3f)]
    [InlineData(-70.5f, 81, 200, 0.4f)]
    [InlineData(-69, 86, 100, 0.3f, 5)] // the keys straight back: it brakes and turns round rather than backing
    [InlineData(-69, 83, 80, 0.3f)]
    [InlineData(-71, 86, 100, 0.3f, 5)]
    public void ARiderRunningOnPastTheTeaGardensDropIsLedStraightBackToIt(
        float x,
        float z,
        float heading,
        float late,
        float seconds = 4
    )
    {
        DeliverUpTo(3);
        var delivery = Script.mission.primaryObjectives[3];
        var onTheRoad = new List<Vector3>();
        bool There()
        {
            if (delivery.mapMarkerLocation!.Position.Z > 92)
                onTheRoad.Add(Bike.bikeBodyTransform.Position);
            return delivery.objectiveState == ObjectiveState.complete;
        }
        RideAtTheMarker(delivery, new(x, 0.6f, z), heading, late, seconds, There, speed: 12);
        Assert.Empty(onTheRoad);
    }

    // The tea garden's benches stood a couple of metres in from the pool, their backs to the ring, and one who ran on
    // south past the drop went in behind them, or into the notch between the west rock and the west bench's end, or
    // the pocket between the east rock, the east bench's end and the kerb before the rock; steering back up for the
    // road he pressed on against a rock or a bench's end for good. Each row runs on past the drop at so many m/s,
    // steering at the marker as it stood 0.3 s ago, and must be back up on the North Ring, heading east, in 6 s.
    [Theory]
    [InlineData(-84, 82, 180, 18)]
    [InlineData(-84, 82, 210, 18)]
    [InlineData(-82, 82, 210, 18)]
    [InlineData(-86, 82, 180, 6)]
    [InlineData(-88, 82, 180, 18)]
    public void ARiderRunningOnPastTheTeaGardensDropIntoTheBenchesGetsBackOutToTheRoad(
        float x,
        float z,
        float heading,
        float speed
    ) =>
        RideForTheDrop(
            4,
            x,
            z,
            heading,
            0.3f,
            6,
            speed,
            () => Bike.bikeBodyTransform.Position is { X: > -80, Z: > 99 }
        );

    // From the tea garden the factory gate lies right across town, and the marker pointed straight at it, along the
    // canal quay or into the tea house's west door; from the gate the pit lies across the works and the canal. The
    // marker leads the ring road both ways. Off the clock square's drop for the tea garden, a rider who came round onto
    // the West Ring at speed swung wide past the south end of the kerb along its west pavement, into the strip behind it
    // at the foot of the tanners' terrace, and stayed there. One bound for the pit who turned off the South Ring short of
    // its corner, into the clock square, saw the marker over the canal's corner and rode into the West Ring's bridge.
    // One bound for the tea garden who swung wide up onto the forecourt before the temple's steps came back down onto
    // the back of the bench on the North Ring's north pavement and crept along it, and one who came round the corner
    // onto that pavement met the round planter west of the bench square on and stayed against it for good, or at speed
    // met the tip of a kerb before it standing in his line and stopped dead. One bound for the factory who swung wide
    // round the East Ring's corner onto the far side of its pavement came down behind the kerb before the bridge's east
    // rail and stayed there for good. One who cut the North Ring's corner for the tea garden, off the road short of the
    // garden, and rode on straight at the ring ran along the lawn's north edge into the end of the terminal beside it,
    // or down past the lawn onto the west face of the rock beside the ring, and stayed there for good.
    // Each row rides from a start on the way, at so many m/s, steering at the marker as it stood so many seconds ago,
    // and must be at the drop inside the time a good rider has.
    [Theory]
    [InlineData(4, -84, 84, 0, 6, 0.3f, 24)]
    [InlineData(4, -84, 86, 60, 10, 0.2f, 24)]
    [InlineData(4, -40, 97, 90, 20, 0.3f, 22)]
    [InlineData(4, 100, 104, 90, 25, 0.2f, 14)]
    [InlineData(5, 185, -153, 270, 10, 0.3f, 24)]
    [InlineData(5, 40, -146, 270, 25, 0.2f, 15)]
    [InlineData(5, -120, -154, 270, 25, 0.3f, 9)]
    [InlineData(4, -85, 89, 150, 14, 0.35f, 25)]
    [InlineData(4, -85, 89, 150, 14, 0.25f, 25)]
    [InlineData(4, -83, 90, 200, 10, 0.35f, 24)]
    [InlineData(4, -85, 90, 180, 12, 0.35f, 24)]
    [InlineData(5, 20, -155.6f, 270, 28, 0.2f, 14)]
    [InlineData(3, -124, -132.7f, 265, 12, 0.3f, 23)]
    [InlineData(3, -146, -138, 238, 21, 0.3f, 19)]
    [InlineData(3, -144, -136, 235, 20, 0.3f, 19)]
    [InlineData(5, -125, -122, 300, 15, 0.3f, 15)]
    [InlineData(3, -124, 118, 135, 12, 0.3f, 4.2f)]
    [InlineData(3, -121.5f, 115.5f, 150, 10, 0.3f, 3.8f)]
    [InlineData(3, -136, 109.5f, 90, 18, 0.3f, 5)]
    [InlineData(3, -140, 110.3f, 70, 10, 0.3f, 5.8f)]
    [InlineData(3, -136, 111, 110, 10, 0.3f, 6)]
    [InlineData(3, -140, 110.65f, 90, 24, 0.3f, 4.9f)]
    [InlineData(3, -120, 96, 150, 14, 0.3f, 5)]
    [InlineData(3, -104, 92, 120, 22, 0.3f, 5)]
    [InlineData(3, -108, 92, 120, 14, 0.3f, 5)]
    [InlineData(3, -100, 88, 150, 22, 0.3f, 5)]
    [InlineData(3, -104, 88, 150, 14, 0.3f, 5)]
    [InlineData(4, 184.6f, 80, 180, 20, 0.3f, 12)]
    [InlineData(4, 184.6f, 90, 180, 12, 0.3f, 12.5f)]
    public void ARiderSteeringAtTheMarkerAcrossTownGetsToTheNextDropInTime(
        int stop,
        float x,
        float z,
        float heading,
        float speed,
        float late,
        float seconds
    ) => RideForTheDrop(stop, x, z, heading, late, seconds, speed);

    // On the way to the clock square the marker stood over the water at the square itself for one who had turned into
    // the lane between the houses and the market hall, or come round onto the quay west of the hall or the strip behind
    // the houses; it pointed him into the hall or over the canal. One who swung wide off the foot of the quay by the hall
    // ran on south and was led back north-west past the market square's stalls, or came round onto the end of the cart
    // south of them, or swung round west along the terrace's wall onto the end of the low wall before it, or ran on
    // down the pavement before that wall, behind the planters along it, into the corner behind the steps' east side and
    // stayed there for good; one who came into the square from the east south of the stalls met the tip of the kerb
    // east of the terrace's steps; one who came at the steps fast and slanting east ran up them and off their open
    // east side; one who came down the square at speed just east of their mouth went in between the kerb off their
    // east side and the stall south of the square, onto the pavement behind them, and was held there for good; and one
    // who came west along the north side of the square's row of stalls, or down off the quay past its turn, was led
    // across the coffee machine at the row's west end, rode into its face and stayed there for good. Coming down the
    // quay at speed and turning west late, one came round heading south-west square onto the kerbs before that cart
    // and stopped dead, or met the north face of the crates at the quay's foot, or the east end of the row of stalls
    // with the marker across its corner, and pressed on against it for good; one who swung wide past the stalls south
    // of the square went in between two of them and stayed against the next one's end for good; and one who came back
    // east across the steps' mouth into the angle between the kerbs east of it was led straight across the angle, and
    // stayed in it.
    // Each row rides from a start at so many m/s, steering at the marker as it stood so many seconds ago, and must be up
    // on the terrace in so many seconds.
    [Theory]
    [InlineData(60, 31, 90, 12, 0.3f, 9)]
    [InlineData(60, 31, 270, 12, 0.3f, 13)]
    [InlineData(55, 46, 90, 10, 0.3f, 11)]
    [InlineData(45, 20, 180, 12, 0.3f, 5)]
    [InlineData(35, 38, 160, 12, 0.3f, 6)]
    [InlineData(48, 31, 200, 10, 0.3f, 9)]
    [InlineData(83, -3, 200, 12, 0.3f, 6)]
    [InlineData(83, -3, 250, 12, 0.3f, 7)]
    [InlineData(76, -3.5f, 260, 15, 0.3f, 6)]
    [InlineData(58, -9.5f, 250, 12, 0.3f, 3)]
    [InlineData(84.25f, 0.4f, 180, 26, 0.6f, 7)]
    [InlineData(70, -16, 270, 15, 0.3f, 5)]
    [InlineData(80, -17, 260, 12, 0.3f, 6)]
    [InlineData(75, -14, 250, 18, 0.3f, 5)]
    [InlineData(57.5f, -7, 165, 15, 0.3f, 4.5f)]
    [InlineData(57.4f, -9, 170, 12, 0.3f, 4)]
    [InlineData(57, -6, 168, 20, 0.3f, 4.5f)]
    [InlineData(57.5f, -5, 178, 19, 0.3f, 4.5f)]
    [InlineData(81.5f, 13, 205, 15, 0.4f, 6.5f)]
    [InlineData(83, 10, 215, 20, 0.4f, 5.5f)]
    [InlineData(58, 8, 250, 15, 0.3f, 3)]
    [InlineData(66, 10, 270, 15, 0.3f, 4.5f)]
    [InlineData(84.5f, 20, 200, 27, 0.5f, 4)]
    [InlineData(80.5f, 12, 200, 22, 0.3f, 4.5f)]
    [InlineData(82.5f, 16, 180, 27, 0.5f, 5.5f)]
    [InlineData(81.5f, 16, 180, 27, 0.5f, 4.5f)]
    [InlineData(82.5f, 8, 200, 15, 0.4f, 5.5f)]
    [InlineData(83.5f, 8, 210, 22, 0.3f, 5.5f)]
    [InlineData(77, -4.7f, 200, 12, 0.4f, 6)]
    [InlineData(75.5f, -6, 200, 10, 0.4f, 6)]
    [InlineData(78, -5, 210, 15, 0.4f, 6)]
    [InlineData(52, -9, 110, 8, 0.3f, 3)]
    [InlineData(53, -9, 115, 6, 0.3f, 3)]
    public void ARiderAnywhereAboutTheMarketHallIsLedUpTheTerracesSteps(
        float x,
        float z,
        float heading,
        float speed,
        float late,
        float seconds
    ) =>
        RideForTheDrop(
            2,
            x,
            z,
            heading,
            late,
            seconds,
            speed,
            () => Bike.bikeBodyTransform.Position is { Y: > 2, Z: < -19 }
        );

    // Led over the terrace at the foot of the stairs down to the Corso, one who came up the steps heading a little east
    // of south was slow to come round at speed and met the tree on the terrace's east side; and one who slid west
    // across the lowest steps rolled over the kerb along their side into the walled corner behind it and stayed there
    // for good. Each row rides from a start on the square at so many m/s, steering at the marker as it stood so many
    // seconds ago, and must be down on the Corso in so many seconds.
    [Theory]
    [InlineData(46, -4, 165, 12, 0.4f, 4.2f)]
    [InlineData(46, -8, 180, 12, 0.4f, 3.8f)]
    [InlineData(54, -8, 180, 12, 0.4f, 6)]
    public void ARiderUpTheTerracesStepsIsLedOverItClearOfWhatStandsThere(
        float x,
        float z,
        float heading,
        float speed,
        float late,
        float seconds
    ) => RideForTheDrop(2, x, z, heading, late, seconds, speed, () => Bike.bikeBodyTransform.Position.Z < -62);

    // Off the second bridge a little south of its line, a rider bound for the lane between the houses and the market
    // hall held on east and turned late for its mouth; he met the kerb before the houses' end wall nearly square on,
    // came off its foot heading down the quay past the mouth, and crept along the kerb before the hall's corner into the
    // lane. One who rode east along the lane's north half met the kerb before the corner of the cart at its end with his
    // front wheel and stopped dead. And one who came down off the Corso for the clock square's footbridge just east of
    // the crates before it met the end of the kerb across their front and was held there; one who came down at their near
    // corner, which stood a little out past that kerb's face, straight or slanting in off the Corso at speed, ran his
    // front wheel onto it and stayed there, for good at times; one who came down the far side
    // of the way to it met the end of the wall along that side square on and stayed; one who ran on west along the Corso
    // past it and turned down met the front of the houses beyond it, the marker over the clock square straight across
    // them, and stayed there for good. Each row rides from a start at so many m/s, steering at the marker as it stood so
    // many seconds ago, and must be at a point in the lane, out of it on the quay, or on the bridge, in so many seconds.
    [Theory]
    [InlineData(1, 28.6f, 35.4f, 90, 25, 0.3f, 60, 31, 2.5f)]
    [InlineData(1, 28.6f, 35.4f, 88, 27, 0.2f, 60, 31, 2.5f)]
    [InlineData(1, 27, 35.5f, 88, 26, 0.3f, 60, 31, 2.5f)]
    [InlineData(1, 60, 33, 90, 20, 0.3f, 81, 30.5f, 1.1f)]
    [InlineData(1, 66, 33, 90, 20, 0.3f, 81, 30.5f, 1.1f)]
    [InlineData(1, 70, 32.8f, 90, 18, 0.3f, 81, 30.5f, 1.1f)]
    [InlineData(1, 64, 33.5f, 85, 20, 0.4f, 81, 30.5f, 1.1f)]
    [InlineData(2, -116, -76, 200, 22, 0.3f, -117, -98, 1.55f)]
    [InlineData(2, -117.5f, -79, 190, 22, 0.2f, -117, -98, 1.55f)]
    [InlineData(2, -116.5f, -77, 198, 23, 0.35f, -117, -98, 1.55f)]
    [InlineData(2, -111.7f, -70, 180, 20, 0.3f, -117, -98, 3.2f)]
    [InlineData(2, -111, -72, 185, 18, 0.3f, -117, -98, 3.4f)]
    [InlineData(2, -128, -74, 200, 15, 0.3f, -117, -98, 8)]
    [InlineData(2, -132, -75, 180, 10, 0.3f, -117, -98, 9)]
    [InlineData(2, -136, -76, 160, 12, 0.3f, -117, -98, 7)]
    [InlineData(2, -118.1f, -76, 185, 22, 0.3f, -117, -98, 2)]
    [InlineData(2, -118.6f, -76, 180, 22, 0.3f, -117, -98, 1.9f)]
    [InlineData(2, -90, -66, 270, 28, 0.5f, -117, -98, 3.5f)]
    [InlineData(2, -85, -64, 265, 28, 0.3f, -117, -98, 6)]
    public void ARiderALittleOffTheWayIntoALaneOrOntoAFootbridgeRidesStraightIn(
        int stop,
        float x,
        float z,
        float heading,
        float speed,
        float late,
        float toX,
        float toZ,
        float seconds
    ) =>
        RideForTheDrop(
            stop,
            x,
            z,
            heading,
            late,
            seconds,
            speed,
            () => Vector2.Distance(Bike.bikeBodyTransform.Position.XZ, new(toX, toZ)) < 3
        );

    // The footbridge to the clock square comes down onto the pergola's north-west post, in the middle of its west half,
    // and the drop lies south-west past it: one who rode down that half on the post's line, turned for the drop just
    // short of it, ran his front wheel into the post and lost one to two seconds there. Each row rides straight down the
    // bridge from so far along it at 18 m/s, steering at the marker as it stood 0.3 s ago, and must be at the drop in
    // 2.1 s, as one a metre either side of that line is.
    [Theory]
    [InlineData(-118.5f)]
    [InlineData(-118)]
    [InlineData(-117.8f)]
    [InlineData(-117.5f)]
    public void ARiderDownTheClockSquaresFootbridgeOnThePergolasPostsLineComesDownClearOfIt(float x) =>
        RideForTheDrop(2, x, -98, 180, 0.3f, 2.1f, 18);

    // One who came down the footbridge's east half drifting west onto the post's line when he was already level with
    // the post was pointed east into the pergola, and at speed, a moment late, swung wide out into the square before he
    // came round for the drop; one who drifted on past the pergola came back west for the drop onto the east face of the
    // coffee machine short of its ring and stayed there for good. Each row rides down the bridge from a start at so many
    // m/s, steering at the marker as it stood so many seconds ago, and must be at the drop in so many seconds.
    [Theory]
    [InlineData(-116.7f, -104, 186, 22, 0.5f, 2.2f)]
    [InlineData(-116.1f, -104, 194, 22, 0.5f, 2.2f)]
    [InlineData(-116.4f, -100, 190, 20, 0.3f, 4.6f)]
    [InlineData(-117, -104, 190, 16, 0.4f, 4.5f)]
    [InlineData(-116.7f, -100, 198, 20, 0.3f, 4.4f)]
    public void ARiderDownTheClockSquaresFootbridgeDriftingWestComesRoundToTheDrop(
        float x,
        float z,
        float heading,
        float speed,
        float late,
        float seconds
    ) => RideForTheDrop(2, x, z, heading, late, seconds, speed);

    // Off the factory gate's drop the pit lies back the way the rider came, and one who came in fast and slanting south
    // swung on round by the south as he turned for it: into the container yard below the gate, where he wedged between
    // a stack's end, a lorry's tail and the foot of the pipe bridge, or through the gate into the works' forecourt and
    // back onto the barrier beside the gate, where he stayed; and one who held the keys west as he came round met the
    // kerb that keeps him out of the yard where it rose to the road, at speed, and stopped dead. Each row rides in for
    // the drop from a start at so many m/s, steering at the marker 0.3 s late, holds the keys toward a heading for so
    // long once the parcel is dropped, then steers at the marker again, and must be off west along the South Ring in
    // so many seconds from the drop.
    [Theory]
    [InlineData(177, -132, 180, 24, 180, 0.9f, 4.5f)]
    [InlineData(177, -132, 180, 18, 180, 0.9f, 4.5f)]
    [InlineData(172, -136, 170, 18, 180, 0.9f, 4.5f)]
    [InlineData(174, -136, 150, 18, 135, 0.4f, 5)]
    [InlineData(170, -146, 100, 18, 135, 0.4f, 6.5f)]
    [InlineData(172, -138, 140, 18, 135, 0.6f, 6.5f)]
    [InlineData(174, -136, 150, 26, 270, 1.5f, 3.4f)]
    [InlineData(172, -134, 135, 29, 270, 1.8f, 3.4f)]
    [InlineData(177, -132, 180, 26, 270, 2.2f, 3.4f)]
    public void ARiderWhoSwingsOnRoundTheFactoryGatesDropGetsBackOntoTheRoad(
        float x,
        float z,
        float heading,
        float speed,
        float held,
        float hold,
        float seconds
    )
    {
        RideForTheDrop(4, x, z, heading, 0.3f, 4, speed);
        var keys = Quaternion.Euler(0, held, 0) * Vector3.Forward;
        for (var frame = 0; frame < hold * Varno.Engine.Clock.FramesPerSecond; frame++)
            game.Steer(keys).RunFrames(1);
        FollowTheMarker(
            Script.mission.primaryObjectives[5],
            0.3f,
            seconds - hold,
            () => Bike.bikeBodyTransform.Position.X < 140
        );
    }

    // Off the clock square's drop for the tea garden the marker turns a rider at speed round the South Ring's corner
    // onto the West Ring, and he swung wide onto the kerb along the ring's west pavement where it slants out across the
    // corner, met it nearly square on and crept along it, and came on up that edge slow. Each row rides from a start
    // off the drop at so many m/s, steering at the marker as it stood so many seconds ago, and must be up the ring
    // past its bridge north of the square in so many seconds.
    [Theory]
    [InlineData(-144, -136, 235, 26, 0.4f, 5)]
    [InlineData(-140, -140, 250, 14, 0.4f, 5.3f)]
    [InlineData(-150, -142, 265, 26, 0.4f, 4.3f)]
    [InlineData(-128, -132, 270, 26, 0.4f, 5)]
    public void ARiderRoundTheWestRingsCornerForTheTeaGardenRunsOnUpTheRing(
        float x,
        float z,
        float heading,
        float speed,
        float late,
        float seconds
    ) => RideForTheDrop(3, x, z, heading, late, seconds, speed, () => Bike.bikeBodyTransform.Position.Z > -105);

    // A rider who passed wide of one of the marker's turns, not within its reach, and went on his way was still on the
    // ground it leads from, and the marker jumped back to it behind him: west of the quay's turn into the market square,
    // having turned in short of it, and either side of the South Ring's turns by the factory gate and at its corner
    // onto the West Ring. Each row stands the bike there, heading on, and the marker must stand ahead of it.
    [Theory]
    [InlineData(2, 77.2f, 6.2f, 270)]
    [InlineData(5, 154, -143, 270)]
    [InlineData(5, 154, -157, 270)]
    [InlineData(5, -165, -133, 0)]
    [InlineData(5, -153, -133, 320)]
    public void ARiderWhoPassedWideOfATurnIsLedOnFromIt(int stop, float x, float z, float heading)
    {
        DeliverUpTo(stop);
        var from = new Vector3(x, 0.6f, z);
        Assert.True(Nav.Nearest(from, 1, out _), $"{from} is off the ground");
        Bike.bikeBodyTransform.SetPose(from, Quaternion.Euler(0, heading, 0));
        Bike.MoveTo(from);
        game.RunFrames(2);

        var marker = Script.mission.primaryObjectives[stop].mapMarkerLocation!.Position;
        var ahead = Vector3.Dot(
            marker - Bike.bikeBodyTransform.Position,
            Quaternion.Euler(0, heading, 0) * Vector3.Forward
        );
        Assert.True(ahead > 5, $"the marker at {marker} is {ahead} m ahead");
    }

    // Rides from a start at so many m/s, steering at the objective's marker as it stood so many seconds ago, until there.
    // The keys are held straight on for the frame the bike is put there, so that none held before it carry into the ride.
    void RideAtTheMarker(
        MissionObjective objective,
        Vector3 from,
        float heading,
        float late,
        float seconds,
        Func<bool> there,
        float speed = 20
    )
    {
        Bike.bikeBodyTransform.SetPose(from, Quaternion.Euler(0, heading, 0));
        Bike.MoveTo(from);
        Bike.bikeBody.Velocity = Quaternion.Euler(0, heading, 0) * Vector3.Forward * speed;
        game.Steer(Quaternion.Euler(0, heading, 0) * Vector3.Forward).RunFrames(1);
        FollowTheMarker(objective, late, seconds, there);
    }

    // Rides on from wherever the bike is, steering at the objective's marker as it stood so many seconds ago, until there.
    void FollowTheMarker(MissionObjective objective, float late, float seconds, Func<bool> there)
    {
        var marker = objective.mapMarkerLocation!;
        var every = Math.Max(1, (int)(late * Varno.Engine.Clock.FramesPerSecond));
        var way = marker.Position - Bike.bikeBodyTransform.Position;
        for (var frame = 0; frame < seconds * Varno.Engine.Clock.FramesPerSecond && !there(); frame++)
        {
            if (frame % every == 0)
                way = marker.Position - Bike.bikeBodyTransform.Position;
            game.Steer(way).RunFrames(1);
        }
        Assert.True(there(), $"stopped at {Bike.bikeBodyTransform.Position} with the marker at {marker.Position}");
    }

    // The way passes coffee machines by the drops and the tea garden's terminal, and a rider who came within reach of
    // one was shown "F Use", though on the bike the use key gets him off it. A rider is offered nothing; getting off
    // within reach, he is offered it there, and the press that got him off uses nothing.
    // Each row rides across the front of one at 10 m/s, stops there, and gets off.
    [Theory]
    [InlineData("CoffeeMachine_MarketSquare")]
    [InlineData("CoffeeMachine_FlowerMarket")]
    [InlineData("CoffeeMachine_ClockSquare")]
    [InlineData("CoffeeMachine_FactoryGate")]
    [InlineData("CoffeeMachine_ArenaGate")]
    [InlineData("Terminal 2")]
    public void ARiderPastACoffeeMachineOrATerminalIsOfferedNothingUntilHeGetsOff(string what)
    {
        GetOn();
        SceneObject where = what.StartsWith("Terminal")
            ? Stage.FindAll<TerminalColliderScript>().Single(zone => $"Terminal {zone.terminalId}" == what).Object
            : Stage.FindAll<CoffeeMachine>().Single(machine => machine.Object.Name == what).Object;
        var front = where.Position + where.Forward * 2.3f;
        var prompt = InteractPromptController.controller!;
        var offered = new List<Vector3>();

        var from = front - where.Right * 8;
        Bike.bikeBodyTransform.SetPose(from.WithY(0.6f), Quaternion.Look(where.Right));
        Bike.MoveTo(from.WithY(0.6f));
        Bike.bikeBody.Velocity = where.Right * 10;
        for (var frame = 0; frame < 1.6f * Varno.Engine.Clock.FramesPerSecond; frame++)
        {
            game.Steer(front + where.Right * 8 - Bike.bikeBodyTransform.Position).RunFrames(1);
            if (prompt.isVisible)
                offered.Add(Bike.bikeBodyTransform.Position);
        }
        Bike.bikeBodyTransform.SetPose(front.WithY(0.6f), Quaternion.Look(where.Right));
        Bike.MoveTo(front.WithY(0.6f));
        Bike.bikeBody.Velocity = Vector3.Zero;
        game.Release(Key.W, Key.A, Key.S, Key.D).Run(0.5f);
        if (prompt.isVisible)
            offered.Add(Bike.bikeBodyTransform.Position);
        Assert.Empty(offered);

        var states = Stage.FindAll<CoffeeMachine>().Select(machine => machine.state).ToList();
        GetOff();
        Assert.False(Bike.bikeActive);
        Assert.True(prompt.isVisible, $"not offered on foot at {game.Player.Position}");
        Assert.Equal(states, Stage.FindAll<CoffeeMachine>().Select(machine => machine.state));
        Assert.False(GameShortcuts.anyMenuShown());
    }

    // The way to the flower market crosses two narrow bridges and runs down the lane between the houses and the market
    // hall, where nobody on foot had room to get out of the bike's way: a rider on the marker's line knocked down four
    // to six a run on the first bridge, at its mouth and in the lane, and had the police on him before his first drop.
    // Each row rides the first leg from the stand, steering at the marker as it stood so many seconds ago.
    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.4f)]
    public void ARiderOnTheWayToTheFlowerMarketMeetsNobodyOnFoot(float late)
    {
        GetOn();
        var delivery = Script.mission.primaryObjectives[1];
        FollowTheMarker(delivery, late, 20, () => delivery.objectiveState == ObjectiveState.complete);
        Assert.Equal(0, PlayerScore.shared!.civiliansKilled);
    }

    // Past the first leg nobody keeps the crowd off the way, and a newcomer who rode the marker knocked down passers-by
    // on every leg and had the police on him: on the terrace and the Corso on the way to the clock square, by the pad
    // and the coffee machine at the square as he came in and went out, on the West Ring, at the East Ring's corner and
    // on the South Ring, where the marker swung him onto the north pavement. Each row has the parcels before a stop
    // dropped, rides for that stop steering at the marker as it stood so many seconds ago, and says where the bike was
    // for each passer-by it knocked down.
    [Theory]
    [InlineData(2, 0.2f)]
    [InlineData(2, 0.4f)]
    [InlineData(3, 0.2f)]
    [InlineData(3, 0.4f)]
    [InlineData(4, 0.2f)]
    [InlineData(4, 0.4f)]
    [InlineData(5, 0.2f)]
    [InlineData(5, 0.4f)]
    public void ARiderOnTheWayToEachLaterStopMeetsNobodyOnFoot(int stop, float late)
    {
        DeliverUpTo(stop);
        var delivery = Script.mission.primaryObjectives[stop];
        var (seen, where) = (PlayerScore.shared!.civiliansKilled, new List<Vector3>());
        bool There()
        {
            for (; seen < PlayerScore.shared!.civiliansKilled; seen++)
                where.Add(Bike.bikeBodyTransform.Position);
            return delivery.objectiveState == ObjectiveState.complete;
        }
        FollowTheMarker(delivery, late, 40, There);
        Assert.True(where.Count == 0, $"knocked down {where.Count}, the bike at {string.Join(", ", where)}");
    }

    // Each parcel dropped, the marker for the next stood nowhere for a second, and then at its first turn; a rider at
    // speed went on past the turn in that second. It stands on the turn at once.
    [Fact]
    public void TheMarkerStandsOnTheWaysFirstTurnTheMomentAParcelIsDropped()
    {
        DeliverUpTo(2);
        game.RunFrames(2);

        Assert.NotEqual(ObjectiveState.inProgress, Script.mission.primaryObjectives[2].objectiveState);
        Assert.Near(new Vector3(76, 0, 70), Assert.Single(Stage.FindAll<MissionMarker>()).Position.Flat, 0.1f);
    }

    // A rider who comes at a bridge or a flight of steps a little off its line met the square end of a rail or a side
    // wall with the front wheel and stayed there: the first bridge's north rail from the pizzeria's square, the foot of
    // the blue bridge's rail beside the footbridge to the flower market up the quay's east parapet, the bridge
    // back over the canal from the flower market as he came round from the drop, the terrace's steps from either side
    // of the market square (and one who came up them slanting west ran off their open side), the footbridge to the clock square from behind the houses on the Corso or straight off
    // the Corso into the crates stacked a few metres short of its west rail, or between them and the building west of
    // them into the pocket behind the kerb before them, the West Ring's bridge from the clock square or up the ring's
    // west side, its next bridge north from the ring's east edge on the way to the tea garden, also from the pavement's
    // edge beside the road, and the South Ring's bridge by the works along either edge of the road. So did one who came at the South Ring's bridge along the pavement past the works' tank, into
    // the barrels at its corner, and one who came at the North Ring's or the East Ring's bridge along the pavement
    // beside the road, into the canal's parapet. Each rides from a start off the line, keys held toward the far side,
    // and must get there.
    [Theory]
    [InlineData(-40, 42.5f, -10, 0, 37)]
    [InlineData(84.7f, 38, 83, 0, 62)]
    [InlineData(75, 78, 79, 0, 44)]
    [InlineData(58, -4, 48, 3, -24)]
    [InlineData(38, -4, 48, 3, -24)]
    [InlineData(53.5f, -4, 48, 3, -24)]
    [InlineData(54, 0, 48, 3, -24)]
    [InlineData(39, -6, 48, 3, -24)]
    [InlineData(54, -4, 44.5f, 3, -21)]
    [InlineData(52, -8, 44.5f, 3, -21.5f)]
    [InlineData(-124, -84, -117, 0, -113)]
    [InlineData(-120, -80, -117, 0, -113)]
    [InlineData(-119.5f, -78, -117, 0, -113)]
    [InlineData(-119, -76, -118, 0, -110)]
    [InlineData(-121.5f, -76, -117, 0, -113)]
    [InlineData(-122, -78, -117, 0, -113)]
    [InlineData(-122.5f, -75, -117, 0, -113)]
    [InlineData(-146, -124, -160, 0, -92)]
    [InlineData(-167.7f, -125, -163, 0, -92)]
    [InlineData(-154, 30, -154, 0, 70)]
    [InlineData(-153, 32, -154, 0, 70)]
    [InlineData(-152.8f, 34, -154.5f, 0, 70)]
    [InlineData(120, -143.9f, 90, 0, -144.5f)]
    [InlineData(125, -142.5f, 90, 0, -146)]
    [InlineData(125, -158.5f, 90, 0, -152)]
    [InlineData(150, -140.5f, 105, 0, -150)]
    [InlineData(160, -141, 105, 0, -149)]
    [InlineData(-45, 110, 0, 0, 102)]
    [InlineData(-35, 109.5f, 0, 0, 101)]
    [InlineData(180, 90, 170, 0, 45)]
    [InlineData(181, 75, 170, 0, 45)]
    public void ARiderALittleOffTheLineOfABridgeOrTheTerracesStepsRidesOnto(
        float x,
        float z,
        float toX,
        float toY,
        float toZ
    ) => RideStraightFor(new(x, 0.6f, z), new(toX, toY, toZ), 8);

    // Along the edge of the ring road a rider who holds the keys straight on met a kerb slanting across his way before
    // a bridge's rail, or the end of a rail with none, or a wall, and came off it at a crawl, or stayed: up off the
    // North Ring's north pavement, where the houses' corner stands at its back, onto its bridge by the tea garden, down
    // the East Ring's east edge through its southern bridge, along the South Ring's north edge through the bridge by
    // the works, and along either edge through the next bridge west; one who rode west along the Corso's south
    // pavement for the clock square met the canal's parapet beside the Corso's bridge square on and stayed; and one up
    // the West Ring's east edge for its bridge north of the clock square met the stall on the pavement short of it; and
    // one up its west edge met the kerb before the bridge's west rail at speed and stopped dead, or, on the line of the
    // rail, stayed against the rail's end for good.
    // Each row rides from a start at 20 m/s, keys held toward a point beyond, and must be there in about the time it
    // takes on the road's middle, or a second or two more from the Corso's pavement.
    [Theory]
    [InlineData(-60, 107.4f, 10, 104, 4.6f)]
    [InlineData(-48, 110.5f, 10, 103, 5.5f)]
    [InlineData(176, -70, 170, -125, 2.9f)]
    [InlineData(125, -145.3f, 80, -146, 2.2f)]
    [InlineData(-50, -144.6f, -100, -145, 2.7f)]
    [InlineData(-50, -155.6f, -100, -155.4f, 2.8f)]
    [InlineData(-50, -77.5f, -110, -70, 3.5f)]
    [InlineData(-60, -78.5f, -110, -70, 3.4f)]
    [InlineData(-60, -80.5f, -110, -70, 4.4f)]
    [InlineData(-151.5f, 0, -155, 60, 3.4f)]
    [InlineData(-151, 5, -155, 60, 3.6f)]
    [InlineData(-166, -135, -165, -95, 2.5f)]
    [InlineData(-166.6f, -135, -165, -95, 2.5f)]
    [InlineData(-167.5f, -135, -165, -95, 2.5f)]
    public void ARiderHoldingTheKeysAlongTheRingRoadsEdgeCrossesTheNextBridgeAtSpeed(
        float x,
        float z,
        float toX,
        float toZ,
        float seconds
    ) => RideStraightFor(new(x, 0.6f, z), new(toX, 0, toZ), seconds);

    // Out of the factory gate bound west, one who held the keys west along the far edge of the South Ring met the kerb
    // slanting off the south rail of the bridge by the works steeply, crawled up it and caught the rail's end at its
    // top with his front wheel. Each row rides west along the far edge, so far south, at 24 m/s with the keys held west,
    // and must be over the bridge in so many seconds.
    [Theory]
    [InlineData(-156.8f, 3.4f)]
    [InlineData(-157.7f, 3.8f)]
    [InlineData(-158.5f, 4.2f)]
    [InlineData(-159.3f, 4.6f)]
    public void ARiderHoldingTheKeysWestAlongTheSouthRingsFarEdgeGetsOverTheBridgeByTheWorks(float z, float seconds)
    {
        GetOn();
        var from = new Vector3(150, 0.6f, z);
        Bike.bikeBodyTransform.SetPose(from, Quaternion.Euler(0, 270, 0));
        Bike.MoveTo(from);
        Bike.bikeBody.Velocity = Vector3.Left * 24;
        bool Over() => Bike.bikeBodyTransform.Position.X < 95;
        for (var frame = 0; frame < seconds * Varno.Engine.Clock.FramesPerSecond && !Over(); frame++)
            game.Steer(Vector3.Left).RunFrames(1);
        Assert.True(Over(), $"stopped at {Bike.bikeBodyTransform.Position}");
    }

    // Rides from a start at 20 m/s, keys held toward a point, and must be within 3 m of it in so many seconds.
    void RideStraightFor(Vector3 from, Vector3 to, float seconds)
    {
        GetOn();
        Assert.True(Nav.Nearest(from, 1, out _), $"{from} is off the ground");
        Bike.bikeBodyTransform.SetPose(from, Quaternion.Look((to - from).Flat));
        Bike.MoveTo(from);
        Bike.bikeBody.Velocity = Vector3.Normalize((to - from).Flat) * 20;
        bool There() => Vector3.Distance(Bike.bikeBodyTransform.Position, to) < 3;
        for (var frame = 0; frame < seconds * Varno.Engine.Clock.FramesPerSecond && !There(); frame++)
            game.Steer(to - Bike.bikeBodyTransform.Position).RunFrames(1);
        Assert.True(There(), $"stopped at {Bike.bikeBodyTransform.Position}");
    }

    // The market square's south-west corner stands 4 m over the barge landing with no wall, and one who slid off the
    // terrace's steps to the west and ran on went over it; so did one off its west edge north of there, which has only
    // two short lengths of wall, or off the side of the ramp down to the landing. Each row holds the keys from the
    // square toward the landing at 15 m/s for 3 s, and the bike must stay up on the square.
    [Theory]
    [InlineData(36, -6, 25, -6)]
    [InlineData(40, -8, 28, -5)]
    [InlineData(36, -2, 26, -8)]
    [InlineData(36, 2, 25, 2)]
    [InlineData(40, 8, 26, 0)]
    [InlineData(36, 11, 25, 11)]
    [InlineData(38, 16, 27, 14)]
    public void ARiderHoldingTheKeysAtTheMarketSquaresWestEdgeStaysOnTheSquare(float x, float z, float toX, float toZ)
    {
        GetOn();
        var (from, to) = (new Vector3(x, 0.6f, z), new Vector3(toX, 0, toZ));
        Bike.bikeBodyTransform.SetPose(from, Quaternion.Look((to - from).Flat));
        Bike.MoveTo(from);
        Bike.bikeBody.Velocity = Vector3.Normalize((to - from).Flat) * 15;
        for (var frame = 0; frame < 3 * Varno.Engine.Clock.FramesPerSecond; frame++)
        {
            game.Steer(to - Bike.bikeBodyTransform.Position).RunFrames(1);
            Assert.True(Bike.bikeBodyTransform.Position.Y > -1, $"over the edge at {Bike.bikeBodyTransform.Position}");
        }
    }

    // Steering at the marker a moment late all the way, as a person does, a rider swung wide off the tea garden's drop
    // onto the North Ring's far pavement, met the post that stands there before the houses and stayed for good. Each
    // row rides the five stops from the stand, steering at the marker as it stood so many seconds ago, and must make
    // the last drop with so many seconds to spare.
    [Theory]
    [InlineData(0.4f, 10)]
    public void ARiderALittleLateOnTheMarkerAllTheWayMakesItWithTimeToSpare(float late, float spare)
    {
        GetOn();
        foreach (var delivery in Script.mission.primaryObjectives.Skip(1).Take(5))
            FollowTheMarker(delivery, late, Clock.timeLeft, () => delivery.objectiveState == ObjectiveState.complete);
        Assert.True(Clock.timeLeft > spare, $"{Clock.timeLeft} s left");
    }

    [Fact]
    public void ARiderMakesItInTimeAndTheBikeStaysForGood()
    {
        game.Bot.FinishMission();

        Assert.True(StoryEventController.controller!.bikeHasBeenSpawned);
        Assert.False(Clock.isShowing || MapCanvas.teleporterDisabledOverride);
    }

    // Passers-by walked into the bike's way and were knocked down, twenty-odd in each of the bot's runs of the five
    // stops, which set the police on the rider. One who sees it coming at speed now steps off its way, and one to the
    // side of it or behind it carries on. So does an officer on his beat: all five stops lie on one, and a rider who
    // knocked one down at the factory gate had the police after him for the rest of the run. The way is the one the
    // rider steers for: the bike comes round toward it, so one who stands off its line but in the turn steps aside,
    // and is not run down; read from how fast it turned as the rider put it into the turn, the way ran straight on,
    // and five waiting in a knot by a stall at the flower market were knocked down at once. Each row rides south down
    // the East Ring at 20 m/s, the keys held so many degrees off it, with one standing so far to the side (east for
    // more) and so far ahead, and the bike must get past where he stood: east of the flower market, where the rows rode
    // before, it stopped dead six metres on and came nowhere near him.
    [Theory]
    [InlineData(false, 0, 0, 25, true)]
    [InlineData(false, 0, -1.5f, 20, true)]
    [InlineData(false, 0, -5, 20, false)]
    [InlineData(false, 0, 0, -8, false)]
    [InlineData(false, 45, -6, 12.5f, true)]
    [InlineData(false, 45, 5, 12.5f, false)]
    [InlineData(true, 0, 0, 25, true)]
    [InlineData(true, 0, -1.5f, 20, true)]
    [InlineData(true, 0, 0, -8, false)]
    [InlineData(true, -45, 6, 12.5f, true)]
    public void ASomebodySeesTheBikeComingAndStepsOffItsWay(
        bool officer,
        float held,
        float aside,
        float ahead,
        bool steps
    )
    {
        GetOn();
        var from = new Vector3(170, 0, -20);
        Bike.Object.SetPose(from, Quaternion.Euler(0, 180, 0));
        game.Run(0.5f);
        var walker = officer ? OfficerOnHisBeat() : PasserBy();
        Assert.True(Nav.Nearest(from + new Vector3(aside, 0, -ahead), 1, out var standing));
        walker.Warp(standing);
        walker.SetDestination(standing);
        game.Run(0.2f);

        // Held so many degrees off south, toward the west for more.
        var way = Quaternion.Around(Vector3.Up, held) * new Vector3(0, 0, -1);
        Bike.bikeBody.Velocity = new(0, 0, -20);
        game.Steer(way).RunFrames(8);

        var goingTo = walker.Destination;
        Assert.Equal(steps, Vector3.Distance(goingTo.Flat, standing.Flat) > 1);
        Assert.True(!steps || held != 0 || MathF.Abs(goingTo.X - from.X) > 3);
        game.Steer(way).Run(1.5f);
        Assert.True(walker.Enabled, $"knocked down at {walker.Position}, the bike at {Bike.Position}");
        Assert.True(Bike.Position.Z < standing.Z - 2, $"the bike stopped short of {standing} at {Bike.Position}");
    }

    // The watch on the bike missed some who stood in its way. Up on the terrace over the market square, the spot to
    // step aside to was looked for on the square below, and nobody there stepped aside. The knot round the clock square's
    // coffee machine, a gathering that the crowd does not lend, was never watched, and was knocked down together. One
    // who was already running in a fright ran on across the bike's way. Each stands or runs across its way as it comes
    // on, and steps off it; the one in a fright runs on where he ran once it is by. One between its way and the planters
    // along the Corso, with no room to stand as far off it on that side as in the open, went for the far side across
    // it, and met it there; he keeps to his own side, as far off it as there is room. Each row rides along the terrace,
    // east along the South Ring or west along the Corso, with one standing or running so far ahead and so far to the
    // left of the way.
    [Theory]
    [InlineData("up on the terrace", 50, 3, -26, 180, 0)]
    [InlineData("in a gathering", -140, 0, -150, 90, 0)]
    [InlineData("in a fright", -140, 0, -150, 90, -4)]
    [InlineData("by a planter", 45, 0, -78.5f, 270, -1.5f)]
    public void OneWhomTheWatchOnTheBikeMissedStepsOffItsWayToo(
        string who,
        float x,
        float y,
        float z,
        float heading,
        float aside
    )
    {
        GetOn();
        var from = new Vector3(x, y, z);
        var ahead = Quaternion.Euler(0, heading, 0) * Vector3.Forward;
        var side = new Vector3(ahead.Z, 0, -ahead.X);
        Bike.Object.SetPose(from, Quaternion.Euler(0, heading, 0));
        game.Run(0.5f);
        var walker = who == "in a gathering" ? OneOfAGathering() : PasserBy();
        var person = walker.Object.Require<AgentPathing>();
        Assert.True(Nav.Nearest(from + ahead * 17 + side * aside, 1, out var standing));
        walker.Warp(standing);
        walker.SetDestination(standing);
        // Across the bike's way.
        var fleeingTo = standing;
        if (who == "in a fright")
        {
            person.setBeginToPanic(standing - side * 10);
            walker.SetDestination(standing + side * 20);
            fleeingTo = walker.Destination;
        }
        game.Run(0.2f);

        Bike.bikeBody.Velocity = ahead * 20;
        game.Steer(ahead).RunFrames(8);
        var off = Vector3.Dot(walker.Destination - from, side);
        Assert.True(
            aside == 0 ? MathF.Abs(off) > 3 : off * MathF.Sign(aside) > MathF.Abs(aside) + 0.5f,
            $"{who}: going to {walker.Destination}"
        );
        game.Steer(ahead).Run(1.5f);
        Assert.True(
            walker.Enabled && !person.isRagdolling,
            $"{who}: knocked down at {walker.Position}, the bike at {Bike.Position}"
        );
        Assert.True(
            Vector3.Dot(Bike.Position - standing, ahead) > 0,
            $"the bike stopped short of {who} at {Bike.Position}"
        );
        if (who == "in a fright")
        {
            game.Run(BikeWay.AsideFor);
            Assert.True(person.isLeaving && walker.Speed == person.runSpeed);
            Assert.Near(fleeingTo.Flat, walker.Destination.Flat, 1);
        }
    }

    static NavAgent OneOfAGathering() =>
        Stage
            .FindAll<StandingCrowdSpawner>()
            .SelectMany(gathering => gathering.spawnedCivs)
            .First(person => person != null && person.IsActive && person.Get<AgentPathing>() is { isRagdolling: false })
            .Require<NavAgent>();

    static NavAgent PasserBy() =>
        CivilianRegister
            .shared!.civilianArray.First(body =>
                body.civBoundingSphere!.sphereActive && !body.isRagdolling && !body.isLeaving
            )
            .agent;

    static NavAgent OfficerOnHisBeat() =>
        LocalCrowd
            .Current.othersOnFoot.OfType<AgentPatrolScript>()
            .First(beat => beat.Get<FactionDetails>() is { faction: Faction.Police } && !beat.isBusyDoingSomethingElse)
            .Require<NavAgent>();
}
