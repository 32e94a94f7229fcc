/*
 * Builds the opening mission, from the apartment to the ride in Tycho's cab. One script object
 * ties it together: Build fills in its conversations and positions, while Apartment and Cab store
 * the tips, door trigger, vehicle and animators they make in its fields as they build the scenery.
 * The objectives then run from the apartment door over the bridge to the pickup, where the cab is
 * parked. From there the cab is driven by the state graph in CabGraph, which moves on by triggers
 * and reports back through clip events.
 */
using Varno.Content.City;
using Varno.Content.Finds;
using Varno.Content.Kit;
using Varno.Content.Missions.Sets;
using Varno.Content.Screens.Hud;
using Varno.Content.Screens.Kit;
using Varno.Content.Story;
using Varno.Game.Missions.Scripts;
using Varno.Game.Missions.Scripts.M_1;
using static Varno.Content.Story.StoryCast;
using static Varno.Game.Missions.Conversations.SpeakerMood;

namespace Varno.Content.Missions.Opening;

/// <summary>The first minutes: the news, the police, a run through the fish market, and Tycho's cab. It teaches moving.</summary>
static class RudeAwakening
{
    const float FirstVolleyWidth = 44; // metres: the square and its stairs, where a player may have run during the warning

    /// <summary>
    /// The cab's template, its hovering state and every key of the escape flight are measured from
    /// this point, so moving it moves them all together.
    /// </summary>
    static readonly Vector3 Parked = Places.EscapePickup.Offset(0, 1, up: 0.5f);

    [Asset(MissionTable.City + nameof(RudeAwakening))]
    static Template Build()
    {
        var script = new M_1_MissionActions
        {
            tvConversation = new Talk(10)
                .Call(0, seconds: 0.8f)
                .Say(Newsreader, Happy)
                .Say(Newsreader, Concerned)
                .Say(Newsreader, Determined)
                .Say(StoryCast.Player, Appalled)
                .Say(Newsreader, Happy)
                .Call(1)
                .End(),
            tychoWarningConversation = new Talk(11)
                .Say(Tycho, Concerned, 4)
                .Say(StoryCast.Player, Desperate, 2.5f)
                .Say(Tycho, Determined, 4)
                .End(),
            policeShoutConversation = new Talk(12).Reply(StoryCast.Police, Angry, 3).End(),
            tychoInCarConversation = new Talk(13)
                .Say(Tycho, Happy)
                .Call(0, seconds: 1.2f)
                .Say(Tycho, Bored)
                .Reply(StoryCast.Player, Injured)
                .Say(Tycho, Suspicious)
                .Reply(StoryCast.Player, Determined)
                .Say(Tycho, Amused)
                .End(),
        };
        // The next mission is named by its Id constant, so the chain follows if that number
        // changes.
        var mission = new MissionBuilder(1, Places.OutsideApartment, script)
            .Story(1)
            .Pays(yen: 200, reputation: 20)
            .LeadsInto(SomebodyElse.Id)
            .WithoutCrowdIn((-240, -224, -164, -186));
        var details = mission.Details;
        details.shouldHideAcceptedScreen =
            details.shouldPreventCancelAndRestart =
            details.shouldIgnoreCoffeeMachines =
                true;
        script.startPos = mission.Spot("Start", ApartmentSet.Viewer);
        script.outsideApartmentPos = mission.Spot("Outside", Places.OutsideApartment);
        script.policeSpawnPos = mission.Spot("PoliceDrop", new(Places.OutsideApartment.Offset(-13, 10)));
        // This is the police drop's ground point raised by 16 m, so change the two offsets
        // together.
        script.policeShoutPosition = mission.Spot("Loudhailer", new(Places.OutsideApartment.Offset(-13, 10, up: 16)));
        script.dropOffPos = mission.Spot("DropOff", Places.DropOff);
        // Apartment and Cab also write to the script as they build, so leaving either call out
        // would leave script fields unset as well as scenery missing.
        mission.Add(Apartment(script), ApartmentSet.Door(), Cab(script));

        var market = Places.FishMarket.Position;
        mission.Custom().Skippable().MarkedAt(Places.ApartmentDoor.Position);
        // Bullets can be dodged: that is said where the police first open fire, not after the worst of it.
        mission
            .GoTo(Places.EscapeBridge.Offset(0, 4), radius: 5)
            .Skippable()
            .Tip(Tip.Cover, Places.OutsideApartment.Position, width: FirstVolleyWidth)
            .Tip(Tip.Jump, Places.EscapeBridge.Offset(0, 2), width: 20);
        // The cab is parked 1 m along from the centre of this circle, so the player is close
        // beside it by the time the 5 m radius is reached.
        mission
            .GoTo(Places.EscapePickup.Position, radius: 5)
            .Meeting(Tycho)
            .Radio(new Talk(14).Say(Tycho, Desperate, 3.5f).End())
            .Tip(Tip.Cover, market, width: 36);
        return mission.ToTemplate();
    }

    /// <summary>
    /// Everything the script switches on later, the tips and the door trigger, is built inactive
    /// and put inside the room, with a reference left in the script.
    /// </summary>
    static Template Apartment(M_1_MissionActions script)
    {
        var mat = Places.ApartmentDoor.Offset(0, -2.6f);
        var useTip = RoomTip(Tip.OpenDoor);
        script.moveTip = RoomTip(Tip.Move);
        script.exitTip = RoomTip(Tip.Objective);
        // The trigger gets the script and the door tip directly; that tip is not stored in the
        // script as the other two are.
        script.doorTriggerObject = MissionBuilder
            .Zone("DoorTrigger", mat, 2.2f)
            .With(new M_1_DoorTrigger { mission = script, useTip = useTip })
            .Child(ApartmentSet.Beacon(default, 1.7f))
            .Inactive();
        // The casts turn the script's fields back into the templates just stored there, so the
        // room's children and the script's references are the same objects.
        var room = ApartmentSet
            .Room(script)
            .Child((Template)script.moveTip, (Template)script.exitTip, useTip, (Template)script.doorTriggerObject);
        script.escapeRoom = room;
        return room;

        // The tips made here fill the same 24 by 6 by 24 zone round the apartment, so only which
        // one is active tells them apart.
        static Template RoomTip(Tip tip) =>
            Prompts.TipZone(tip, new(24, 6, 24)).At(Places.Apartment.Position).Inactive();
    }

    /// <summary>
    /// The animator and the escape vehicle component share the outer template because the clips'
    /// events name that component's methods. The cab hangs below it, where the flights can move it
    /// without moving the root.
    /// </summary>
    static Template Cab(M_1_MissionActions script)
    {
        var sick = new ParticleEmitter
        {
            Rate = 60,
            Lifetime = 0.9f,
            Speed = 4,
            Spread = 14,
            Gravity = 9,
            StartSize = 0.22f,
            StartColor = Color.Hex(0xA8D040),
            EndColor = Color.Hex(0xA8D040),
        };
        // The stream is cut at 1.5 s, just before the clip ends at 1.6, so it is not left running.
        // At 60 particles a second one heave gives about 90.
        var heave = new Clip("Vomit", 1.6f).Show("Stream", (0, true), (1.5f, false));
        var vomit = new Template("VomitContainer")
            .With(new Animator(new StateGraph().State("Idle").Triggered("vomit", heave)), out script.vomitAnimator)
            .Child(new Template("Stream").At(-0.2f, 2.2f, -1.4f).Turned(-80).With(sick).Inactive());
        var cab = Aircars.Cab().At(Parked).Child(vomit);
        // One cab serves both as the vehicle and as the place Tycho talks from, so his talk
        // position travels with it.
        script.vehicleObject = script.tychoTalkPosition = cab;
        return new Template("VehicleAnim")
            .With(new Animator(CabGraph()), out script.vehicleAnim)
            .With<M_1_EscapeVehicle>()
            .Child(cab);
    }

    /// <summary>
    /// The states run one way, Waiting, Escape, Ride, Leave, and each trigger has a transition from
    /// just one of them, so the script has to fire them in that order.
    /// </summary>
    static StateGraph CabGraph()
    {
        const string passenger = "Vehicle/Passenger";
        var above = Places.DropOff.Offset(-2.5f, 0, up: 3);
        // The first key repeats the hovering place and yaw of Waiting, so the switch without a
        // blend does not jump. Despite its name, the finishing event comes at 2.8 s, a second
        // before the last key, while the cab is still climbing away.
        var escape = Aircars
            .Flight(
                "Escape",
                (0, Parked, 90, 0),
                (0.9f, Parked + new Vector3(1, 2.5f, 0), 88, 4),
                (2.2f, Parked + new Vector3(16, 12, 4), 62, 20),
                (3.8f, Parked + new Vector3(42, 26, 36), 25, 14)
            )
            .Show(passenger, (0, true))
            .WithEvent(2.8f, nameof(M_1_EscapeVehicle.driveOffAnimFinished));
        // The passenger is hidden from the first frame, since the player is dropped off by now.
        // The cab itself goes at 3.95 s, just before the end event at 4 s, so it is already out of
        // sight when the script hears of it.
        var leave = Aircars
            .Flight(
                "Leave",
                (0, above, 180, 0),
                (1.4f, above + Vector3.Up * 0.6f, 175, 0),
                (2.4f, above + new Vector3(4, 5, -9), 125, 18),
                (4, above + new Vector3(70, 30, -14), 90, 4)
            )
            .Show(passenger, (0, false))
            .Show("Vehicle", (0, true), (3.95f, false))
            .WithEndEvent(nameof(M_1_EscapeVehicle.driveOffAfterDropOffFinished));
        return new StateGraph()
            .State("Waiting", Aircars.Hovering(Parked, 90))
            .State("Escape", escape)
            .State("Ride", CutScenes.CabLap())
            .State("Leave", leave)
            .Go("Waiting", "Escape", 0, When.Trigger("escape"))
            .Go("Escape", "Ride", 0, When.Trigger("carRide"))
            .Go("Ride", "Leave", 0, When.Trigger("afterDropOff"));
    }
}
