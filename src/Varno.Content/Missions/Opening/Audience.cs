/*
 * Builds mission 8: a climb past guards to a mountain top, a ride in a car and a talk in a
 * parlour. `Build` makes the script first and hands it to the `MissionBuilder`, then `Parlour` and
 * `Limousine` fill in the script's references as they make its room, people and car. Three
 * objectives lead from the foot to the top, which reveals the car, and into the pick-up zone,
 * which hides the guards. The car's flights report by named events to `M_8_NuBabasVehicle`, which
 * holds the same script.
 */
using Varno.Content.Agents;
using Varno.Content.Characters;
using Varno.Content.City;
using Varno.Content.Combat;
using Varno.Content.Missions.Sets;
using Varno.Content.Screens.Hud;
using Varno.Content.Story;
using Varno.Content.Tactics;
using Varno.Game.Characters;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Scripts;
using Varno.Game.Missions.Scripts.M_8;
using static Varno.Content.Story.StoryCast;
using static Varno.Game.Missions.Conversations.SpeakerMood;

namespace Varno.Content.Missions.Opening;

/// <summary>
/// Nu-Baba's car waits on the mountain, and the Exchange's men watch the way up. There are two sets of stairs to each
/// ledge, so they can be fought or slipped past.
/// </summary>
static class Audience
{
    /// <summary>
    /// The arrival ends here, the hover holds here and the departure begins here, all at 270, so
    /// the car does not jump between states.
    /// </summary>
    static readonly Vector3 Landed = Places.MountainTop.Position + Vector3.Up * 0.5f;

    [Asset(MissionTable.City + nameof(Audience))]
    static Template Build()
    {
        var script = new M_8_MissionActions { nuBabaMeetConversation = Meeting() };
        var foot = Places.MountainFoot;
        // `Story(8)` gives the sequence 8 * 10 = 80 and, with no event named, service event 8. The
        // lot kept free of the crowd reaches past the guards' area on all four sides.
        var mission = new MissionBuilder(8, Places.TempleGate, script)
            .Story(8)
            .Pays(yen: 2500, reputation: 100)
            .Graded()
            .WalkIn(Places.TeaGarden.Offset(0, 7), NuBaba)
            .WithoutCrowdIn((-240, 132, -146, 240))
            .Briefing(
                new Talk(80).Say(Tycho, Terrified, 5).Say(StoryCast.Player, Bored, 2.5f).Say(Tycho, Desperate, 4).End()
            );
        script.dropOffPoint = mission.Spot("DropOff", Places.DropOff);
        Parlour(mission, script);
        mission.Add(Pads.Weapon("pistolSilenced", ammo: 24).At(foot.Offset(-4, 3)));

        var watchers = Watchers();
        // The one objective with a checkpoint spawn. It comes before the reveal and the hide
        // below, so `ToTemplate` gives it neither switch to replay.
        mission.GoTo(foot.Position, radius: 5).Skippable().Checkpoint(foot);
        // Without a spawn of its own, this becomes a checkpoint that saves nothing, since only
        // checkpoints switch sections.
        mission
            .GoTo(Places.MountainTop.Position, radius: 13)
            .Meeting(NuBaba)
            .Radio(new Talk(81).Say(Tycho, Suspicious, 5).Say(Tycho, Concerned, 5).End())
            .Tip(Tip.Stealth, foot.Position, width: 20)
            .ThenReveal(Limousine(script));
        // `ThenHide` adds the guards again, but `Add` passes over whatever has a parent already.
        var pickUp = mission.Add(watchers).GoTo(Places.MountainTop.Position, radius: 4.5f);
        pickUp.Radio(new Talk(82).Say(Tycho, SpeakerMood.Content, 4).End()).ThenHide(watchers);
        // This zone shares its centre with the one before, radius 4.5 inside 13, and starts
        // inactive, so arriving at the top cannot set off both at once.
        script.carPickUpTrigger = ((Template)pickUp.Objective.triggerCollider!.Object)
            .Named("CarPickUpTrigger")
            .Inactive();
        // Moves the marker from the zone, where `GoTo` put it, to a spot of its own that is not
        // inactive.
        pickUp.MarkedAt(Places.MountainTop.Position, radius: 4.5f, onTheGround: true);
        return mission.ToTemplate();
    }

    /// <summary>
    /// The squads stand at heights 3, 6 and 9, and their posts and walks all lie inside the
    /// rectangle.
    /// </summary>
    static Template Watchers()
    {
        var suit = new Enforcer(Faction.Suits, "enforcerPistol") { Scatter = 1.3f };
        return RestrictedAreas.Over(
            (-232, 140, -153, 222),
            ground: 3,
            Groups.Squad(suit.Walking(new(-178, 3, 146), new(-200, 3, 146))),
            Groups.Squad(
                suit.Standing(new(-191, 6, 157), yaw: 270),
                suit.Walking(new(-170, 6, 186), new(-170, 6, 206))
            ),
            Groups.Squad(suit.Standing(new(-181, 9, 200), yaw: 20), suit.Walking(new(-196, 9, 175), new(-210, 9, 173))),
            Groups.Squad(suit.Standing(new(-211, 6, 162), yaw: 150))
        );
    }

    static Template Limousine(M_8_MissionActions script)
    {
        var above = Places.DropOff.Offset(3, 0, up: 2);
        var arrive = Aircars
            .Flight(
                "Arrive",
                (0, Landed + new Vector3(60, 26, -40), 300, 0),
                (2, Landed + new Vector3(10, 7, -5), 285, 12),
                (3.4f, Landed + Vector3.Up, 270, 0),
                (4, Landed, 270, 0)
            )
            .WithEndEvent(nameof(M_8_NuBabasVehicle.pickUpArrived));
        // The event at 3.6 falls between the last two keys, with the car still flying out, not at
        // the end at 5.
        var depart = Aircars
            .Flight(
                "Depart",
                (0, Landed, 270, 0),
                (1.4f, Landed + new Vector3(-1, 7, -1), 230, 8),
                (3, Landed + new Vector3(4, 14, -22), 160, 18),
                (5, Landed + new Vector3(44, 22, -70), 135, 4)
            )
            .WithEvent(3.6f, nameof(M_8_NuBabasVehicle.driveOffAfterPickUpFinished));
        // The car reaches `above` at 2.8 and reports at 2.9, then lingers until 4 before it climbs
        // away.
        var dropOff = Aircars
            .Flight(
                "DropOff",
                (0, above + new Vector3(46, 16, -14), 280, 0),
                (1.8f, above + new Vector3(8, 3, -3), 275, 6),
                (2.8f, above, 270, 0),
                (4, above + Vector3.Up * 0.4f, 262, 0),
                (5, above + new Vector3(-10, 6, -8), 250, 12),
                (6.4f, above + new Vector3(-70, 30, -14), 270, 0)
            )
            .WithEvent(2.9f, nameof(M_8_NuBabasVehicle.vehicleAtDropOff))
            .WithEndEvent(nameof(M_8_NuBabasVehicle.vehicleDrivenAway));
        // Only the arrival runs on by itself, into the hover. The other two flights wait for
        // triggers, whose names must match what fires them.
        var graph = new StateGraph()
            .State("Arriving", arrive)
            .State("Waiting", Aircars.Hovering(Landed, 270))
            .Then("Arriving", "Waiting")
            .Triggered("departFromPickup", depart)
            .Triggered("dropOffSequence", dropOff);
        var car = Aircars.Limousine();
        script.vehicleObject = car;
        return new Template("Vehicles").Child(
            new Template("VehicleAnim")
                .With(new Animator(graph), out script.vehicleAnim)
                .With(new M_8_NuBabasVehicle { mission = script })
                .Child(car)
        );
    }

    /// <summary>
    /// No objective switches this room, so the script's references must be to the very templates
    /// added here.
    /// </summary>
    static void Parlour(MissionBuilder mission, M_8_MissionActions script)
    {
        var nuBaba = People.Extra(CastLooks.NuBaba, Pastimes.Talk, Characters.Build.Curvy).At(3, 0, 1).Scaled(0.88f);
        var tycho = People.Extra(CastLooks.Tycho, Pastimes.Listen, Characters.Build.Stout).At(-4.4f, 0, 2);
        var room = Sets.Parlour.Room(nuBaba, tycho);
        mission.Add(room);
        (script.nuBabaConvoSetUp, script.nuBabaArmature, script.tychoArmature) = (room, nuBaba, tycho);
        script.nuBabaConvoPlayerPosition = mission.Spot("Guest", new(Sets.Parlour.Middle.Offset(-2.6f, -1.2f)));
        script.cameraFocusObject = mission.Spot("MeetingFocus", new(Sets.Parlour.Middle.Offset(0, 4)));
    }

    /// <summary>
    /// `Content` needs its prefix because the `Varno.Content` namespace is found before the static
    /// import, as `Varno.Content.Player` is before the cast's `Player`.
    /// </summary>
    static Conversation Meeting() =>
        new Talk(83)
            .Reply(NuBaba, SpeakerMood.Content)
            .Say(Tycho, Guilty)
            .Reply(NuBaba, Amused)
            .Say(StoryCast.Player, Surprised)
            .Reply(NuBaba, Normal)
            .Reply(NuBaba, Suspicious)
            .Say(StoryCast.Player, Determined)
            .Reply(NuBaba, Determined)
            .Say(Tycho, Terrified)
            .Reply(NuBaba, Happy)
            .Reply(NuBaba, FineWithIt)
            .End();
}
