/*
 * Builds mission 11 as a template: a resting teacher with two escorts, nine pupils, and two
 * objectives, to walk up to the class and then to kill him. Build makes the people first, because
 * the script is filled with the teacher's root joint, the pupils and a view point, and the builder
 * in turn takes the script. ClassPlaces feeds Pupil to make the class, and TeacherMoves gives the
 * teacher his animation states.
 */
using Varno.Content.Agents;
using Varno.Content.Characters;
using Varno.Content.City;
using Varno.Content.Crowd;
using Varno.Content.Story;
using Varno.Game.Characters;
using Varno.Game.Crowd.Civilians;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Scripts.M_11;
using Varno.Game.Weapons;
using static Varno.Content.Story.StoryCast;
using static Varno.Game.Missions.Conversations.SpeakerMood;

namespace Varno.Content.Missions.SecondAct;

/// <summary>
/// The yoga class on the beach. Walking up to it rouses the teacher, whose class runs from him; then he can be shot
/// from the promenade, cut down on the sand past his two lifeguards, or followed to wherever he hides.
/// </summary>
static class DeepBreaths
{
    public const int Id = 11;
    /// <summary>
    /// Shared by the teacher's reactions and by the length of the get-up clip in TeacherMoves, so
    /// that script and animation agree on when he is on his feet.
    /// </summary>
    const float GetUpTime = 2.6f; // seconds
    const string Idle = "agentIdleBehaviours";
    /// <summary>
    /// Names both a state and the trigger that enters it in TeacherMoves.
    /// </summary>
    const string GetUp = "getUpBack";

    static readonly Place Floor = Places.YogaFloor;

    static readonly Look Teacher = new()
    {
        Skin = Color.Hex(0xC48E62),
        Hair = Color.Hex(0xEDE8E2),
        HairStyle = HairStyle.Bald,
        Top = Color.Hex(0xFF8A3C),
        Legs = Color.Hex(0xFF8A3C),
        Accent = Color.Hex(0xFFD21E),
        TopStyle = TopStyle.Robe,
        Gear = Gear.Beard | Gear.Sash,
    };

    // On the back, as the get-up begins.
    static readonly Clip Resting = StanceClip.Still(
        "Resting",
        Stance
            .Standing.Body(0.17f, hips: -90, chest: -90, head: -82)
            .Feet(0.22f, 0.11f, 1.02f, pitch: -70)
            .Hands(0.6f, 1.05f, -0.05f)
    );

    [Asset(MissionTable.City + nameof(DeepBreaths))]
    static Template Build()
    {
        var teacher = Targets
            .Unarmed(
                Teacher,
                Floor.Offset(0, 4.33f),
                yaw: 0,
                reactions: new M_11_TargetReactions { getUpTime = GetUpTime },
                moves: TeacherMoves()
            )
            .Escorted(2, new Enforcer(Faction.SortOfNaked) { Scatter = 1.6f })
            .Named("Hollis");
        // The array fixes one set of pupils. Left as a lazy query, it would run Pupil again for
        // each use, and the script would hold different pupils from those added to the mission.
        var pupils = ClassPlaces().Select(Pupil).ToArray();
        var watched = new Template("ClassInView").At(Floor.Offset(0, -2));
        var script = new M_11_MissionActions
        {
            targetRootJoint = teacher.Part(Shooters.Armature).Part("RootJoint"),
            yogaCivilians = [.. pupils],
            civilianCinematicObject = watched,
        };
        var mission = new MissionBuilder(Id, Places.Beach, script)
            .AtTerminal(2)
            .Pays(yen: 1500, reputation: 70)
            .Graded()
            .Viewed(2)
            .Briefing(new Talk(110).Say(Sasha, Bored, 6).Say(Sasha, Normal, 5).End())
            .Debriefing(
                new Talk(112)
                    .Say(Sasha, SpeakerMood.Content)
                    .Say(StoryCast.Player, Suspicious)
                    .Say(Sasha, Determined)
                    .End()
            )
            .Add(pupils)
            .Add(watched);

        // The back row is 4.33 m behind the floor's origin and this point 12 m behind it, so a
        // player who enters the 3 m circle is still over 4 m short of the class.
        mission.GoTo(Floor.Offset(0, -12), radius: 3);
        mission.Kill(teacher).Radio(new Talk(111).Say(Tycho, Appalled, 4).Say(Tycho, Concerned, 5).End());
        return mission.ToTemplate();
    }

    // The floor's mats lie in rows of five, 3 m apart across and 4.33 m apart from back to front.
    static IEnumerable<Place> ClassPlaces() =>
        from row in new[] { 0, 4.33f }
        from across in new[] { -6f, -3, 0, 3, 6 }
        where row > 0 || across != 0
        select new Place(Floor.Offset(across, -row), 180);

    static Template Pupil(Place place)
    {
        var pupil = Civilians.Civilian(new() { busyWithActivity = true }).At(place);
        pupil
            .Part(Shooters.Armature)
            .With(new AnimatorCustomControl { customControl = Civilians.Doing(Pastimes.Yoga) });
        return pupil;
    }

    /// <summary>
    /// Nothing leads back to lying down: the trigger takes him through the get-up to Stand, and the
    /// rest hangs off that. Run is reached only through Walk, so isRunning has no effect until
    /// isMoving is set, and he cowers only from Stand.
    /// </summary>
    static StateGraph TeacherMoves() =>
        new StateGraph()
            .State(Idle, Resting)
            .State(GetUp, Moves.GetUpBack.Lasting(GetUpTime))
            .State("Stand", Moves.LongIdle)
            .State("Walk", Moves.Walk)
            .State("Run", Moves.PanicRun)
            .State("Cower", Moves.Cower)
            .Go(Idle, GetUp, 0.2f, When.Trigger(GetUp))
            .Then(GetUp, "Stand", 0.2f)
            .Toggle("Stand", "Walk", "isMoving")
            .Toggle("Walk", "Run", "isRunning")
            .Toggle("Stand", "Cower", "crouch");
}
