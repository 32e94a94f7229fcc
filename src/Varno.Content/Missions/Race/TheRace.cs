using Varno.Content.Characters;
using Varno.Content.City;
using Varno.Content.Player.Bike;
using Varno.Content.Sounds;
using Varno.Content.Story;
using Varno.Game.Characters;
using Varno.Game.Missions.Scripts.M_36;
using Varno.Game.Player.Bike;
using static Varno.Content.Story.StoryCast;
using static Varno.Game.Missions.Conversations.SpeakerMood;

namespace Varno.Content.Missions.Race;

/// <summary>
/// The Bikers' road race, three laps of the southern ring road and the Corso, against three of their own on bikes
/// that chase unseen pacers round the course. Tycho has entered the player and put money on him. The corners want
/// braking, the Corso's kicker throws a rider over the fountain square's crossing, and a sword's swipe at a rival
/// spins him out.
/// </summary>
static class TheRace
{
    public const int Id = 36;
    const int CompletionEvent = 28;
    const int Rivals = 3;

    // The pacers' speeds, in metres a second: on the long straights, up the short sides, and braking for a corner.
    const float Straight = 26;
    const float Side = 22;
    const float Braking = 15;
    const float PacerStartSpeed = Straight;
    const float RiderSeat = 1.05f; // metres above the ground, as the figures sit
    const float BodyHeight = 0.5f; // metres: a rival's body rides as high as its wheels' radius

    /// <summary>
    /// How sharply each rival's pacer can change its pace and line, in metres a second per second, from the front row
    /// back: the quickest laps in some 36 s, the slowest in 39 s, so the field strings out behind a good rider rather
    /// than riding as one pack. Below about 18 a pacer cannot make a corner at the straights' pace, swings wide and
    /// drags its bike into the railings of the canal beyond the Corso's corner.
    /// </summary>
    static readonly float[] PacerGrip = [30, 24, 19];

    /// <summary>Where the grid stands, in two rows just past the line, the player's slot first.</summary>
    static readonly Vector3[] Grid = [new(2, 0, -147), new(2, 0, -153), new(-4, 0, -147), new(-4, 0, -153)];

    /// <summary>The roads of the loop and all they enclose, which the Bikers have cleared of people for the race.</summary>
    static readonly (float, float, float, float) CourseGround = (-172, -162, 182, -58);

    static readonly Place TychoStands = new(-14, 0, -159, 20);
    static readonly Place TalkSpot = new(-15.5f, 0, -161.5f, 30);

    /// <summary>The course in riding order from the line: brakes before each corner, the corner, and a time check.</summary>
    static readonly (Vector3 At, float Heading, RaceCheckPointType Type, float Speed)[] Course =
    [
        (new(110, 0, -150), 90, RaceCheckPointType.normal, Braking),
        (RaceTrack.Corners[0], 0, RaceCheckPointType.normal, Side),
        (new(170, 0, -112), 0, RaceCheckPointType.timeCheck, Side),
        (new(170, 0, -92), 0, RaceCheckPointType.normal, Braking),
        (RaceTrack.Corners[1], 270, RaceCheckPointType.normal, Straight),
        (new(10, 0, -70), 270, RaceCheckPointType.timeCheck, Straight),
        (new(-110, 0, -70), 270, RaceCheckPointType.normal, Braking),
        (RaceTrack.Corners[2], 180, RaceCheckPointType.normal, Side),
        (new(-160, 0, -108), 180, RaceCheckPointType.timeCheck, Side),
        (new(-160, 0, -128), 180, RaceCheckPointType.normal, Braking),
        (RaceTrack.Corners[3], 90, RaceCheckPointType.normal, Straight),
        (RaceTrack.Line.Position, 90, RaceCheckPointType.finishLine, Straight),
    ];

    [Asset(MissionTable.City + nameof(TheRace))]
    static Template Build()
    {
        var script = new M_36_MissionActions
        {
            welcomeConvo = new Talk(360)
                .Say(Tycho, Happy, 5)
                .Say(StoryCast.Player, Suspicious, 3)
                .Say(Tycho, Amused, 6)
                .Say(Tycho, Determined, 6)
                .Say(StoryCast.Player, Normal, 3)
                .Say(Tycho, Amused, 5)
                .End(),
        };
        var mission = new MissionBuilder(Id, Places.LidoPromenade, script)
            .Pays(yen: 3000, reputation: 120)
            // No grade: nobody on the closed course is an enemy to be left lying, and nobody hunts a rider there, so
            // a Ninja would come with every finish.
            .WithoutGuardPosts()
            .ClearingTheCrowdOff(CourseGround)
            .WalkIn(TalkSpot.Offset(-3, -1), Tycho)
            .Debriefing(
                new Talk(361).Say(Tycho, Happy, 5).Say(StoryCast.Player, Normal, 3).Say(Tycho, Amused, 5).End()
            );
        script.NBEventToTriggerOnComplete = CompletionEvent;

        var tycho = People
            .Extra(CastLooks.Tycho, Pastimes.Listen, Characters.Build.Stout)
            .Named("Tycho")
            .At(TychoStands);
        script.tycho = tycho;
        script.playerConvoPos = mission.Spot("PlayerConvoPos", TalkSpot);
        script.startPosition = mission.Spot("StartPosition", new(Grid[0], 90));
        script.facingObject = mission.Spot("FacingObject", new(Grid[0] + new Vector3(40, 0, 0)));
        script.nextPointMarker = mission.Spot("NextPoint", new(Course[0].At));

        var course = mission.Section("Course", Course.Select(Point));
        var list = new M_36_CheckPointList();
        course.With(list);
        script.raceList = list;
        var rivals = mission
            .Section("Rivals", Enumerable.Range(1, Rivals).Select(slot => Rival(slot, list)))
            .Inactive();
        script.bikeAgentParent = rivals;
        mission.Add(tycho);

        mission.Custom().MarkedAt(script.nextPointMarker, onTheGround: true, radius: M_36_MissionActions.PointReach);
        return mission.ToTemplate();
    }

    static Template Point((Vector3 At, float Heading, RaceCheckPointType Type, float Speed) point, int index)
    {
        var isCorner = RaceTrack.Corners.Contains(point.At);
        var size = isCorner ? new Vector3(14, 6, 14) : new Vector3(14, 6, 4);
        return new Template($"CheckPoint{index + 1}")
            .At(point.At)
            .Turned(point.Heading)
            .With(
                new BoxCollider
                {
                    Size = size,
                    Center = new(0, size.Y / 2, 0),
                    IsTrigger = true,
                },
                new M_36_RaceCheckPoint { pointType = point.Type, speedForSection = point.Speed }
            );
    }

    /// <summary>A Biker on a bike, with the pacer it chases, which walks the course on the navigation mesh.</summary>
    static Template Rival(int slot, M_36_CheckPointList course)
    {
        var looks = Looks.Of(Faction.Bikers);
        var figure = Motorbike.Figure("Visual").At(0, -BodyHeight, 0);
        var rider = People.Extra(looks[slot % looks.Count], Pastimes.Sit).At(0, RiderSeat - 0.6f, -0.3f);
        figure.Child(rider);
        var bike = new Template($"RivalBike{slot}").OnLayer(Layer.BikeParts);
        var pacer = new Template(M_36_BikeAgent.NavObjectName)
            .At(0, -BodyHeight, 2)
            .With(
                new NavAgent
                {
                    Speed = PacerStartSpeed,
                    Acceleration = PacerGrip[slot - 1],
                    Brakes = false,
                    Radius = 0.8f,
                    Areas = NavAreas.Walkable,
                },
                new SphereCollider { Radius = 1.5f, IsTrigger = true },
                new M_36_NavPointCollider()
            );
        var engine = Speakers.InWorld(BikeSounds.Running, volume: 0.7f).Looping();
        return bike.At(Grid[slot] + Vector3.Up * BodyHeight)
            .Turned(90)
            .Child(figure, pacer)
            .Child(new Template("Engine").With(engine))
            .With(
                // Light, and with a heavy drag, so that the pull of 5 N tops out at some 28 m/s and swings the bike
                // onto a new heading within a third of a second, as grip would.
                new Body { Mass = 0.06f, AngularDrag = 5 },
                new CapsuleCollider
                {
                    Axis = Axis.Z,
                    Radius = BodyHeight,
                    Height = 2.6f,
                },
                new M_36_BikeAgent
                {
                    bikeBodyTransform = bike,
                    frontSuspensionTransform = figure.At("Handlebar"),
                    checkPointParent = course,
                    rotationSpeed = 4,
                    speedChangeAmount = 0.25f,
                    defaultDrag = 3,
                    dragInAir = 0.1f,
                    downForceInAir = 0.7f,
                },
                new BikeAgentAudio
                {
                    pitchingEngineSource = engine,
                    engineSoundOptions = [BikeSounds.Running],
                    maxSpeedForAudio = 25,
                }
            );
    }
}
