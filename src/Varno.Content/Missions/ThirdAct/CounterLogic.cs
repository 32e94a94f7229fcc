using Varno.Content.Agents;
using Varno.Content.City;
using Varno.Content.City.Models;
using Varno.Content.Combat;
using Varno.Content.Machines;
using Varno.Content.Missions.Sets;
using Varno.Content.Player.Life;
using Varno.Content.Screens.Hud;
using Varno.Content.Story;
using Varno.Content.Tactics;
using Varno.Game.Characters;
using Varno.Game.Missions.Objectives;
using Varno.Game.Missions.Scripts.M_24;
using Varno.Game.Rivals.Stealth;
using Varno.Game.Rivals.Tanks;
using Varno.Game.Weapons;
using static Varno.Content.Story.StoryCast;
using static Varno.Game.Missions.Conversations.SpeakerMood;

namespace Varno.Content.Missions.ThirdAct;

/// <summary>
/// Tiffany's last job: a logic mini tank parked on its charging bay in the middle of the container yard. The goons walk
/// the aisles between the containers; the player slips between them, or walks in wearing a goon's overalls, or does
/// neither and brings the tank out early. However it goes, the tank has to be wrecked before its spare core can be
/// lifted from the bay.
/// </summary>
static class CounterLogic
{
    const int CompletionEvent = 31;
    const int TiffanysLine = 3;

    static readonly Vector3 ChargingBay = new(150, 0, -187);

    // The tank walks after one who stands farther off than it keeps, to where he stood, so none of its wake-up ring may
    // lie beyond that. With a ring of 3 m, one who came in from its north side was counted 15.3 m from the tank: it set
    // off for the spot as he stepped behind the middle of the container, as Tiffany says, came round the container's
    // end and shot him there. The ring stands behind that middle, where the tank's marker sends him on straight into the
    // container's side: with the ring over the container's west end, the walker who turned from it to the tank came to a
    // stop in the corner at the end, half in the tank's eye, and stood there while his overalls ran dry.
    static readonly Vector3 WakeUp = ChargingBay + new Vector3(2, 0, 12);
    const float WakeUpRing = 2;

    // The aisle between the north row of containers and the one along its south side, east of that one's west end.
    static readonly Bounds TanksAisle = new(new(149, -1, -176.5f), new(170, 1, -169.5f));
    static readonly Vector3 AislesWestEnd = new(147.5f, 0, -175);
    static readonly Bounds EastOfTheAisle = new(new(164.5f, -1, -171.5f), new(190, 6, -140));
    static readonly Vector3 IntoTheAisle = new(166.8f, 0, -170.5f);

    // From the gate and down the gap's first strides the marker stands down the aisle itself. Standing on the turn into
    // the aisle, a stride past the overalls, its pin hung just under theirs, and the two read as one place; and the line
    // to that turn ran from the gate into the east face of the stack beside the gap, where one who held the keys toward
    // it stood pressed against the face or its north-east corner. The line down the aisle bends him west clear of that
    // corner, along the stack's north face, and down the gap past the north row's end. One who meets the east face all
    // the same, holding the keys straight down from the gate, is led up round the corner by a turn that is never
    // passed, clear of the north face.
    static readonly Bounds FromTheGate = new(new(164.5f, -1, -168), new(190, 6, -140));
    static readonly Vector3 DownTheAisle = new(155, 0, -174);
    static readonly Bounds AlongTheStacksEastFace = new(new(176.4f, -1, -172), new(182.5f, 1, -166.5f));
    static readonly Vector3 RoundTheStacksNorthEastCorner = new(175.5f, 0, -163.3f);

    // Come down the gap's west side on that line, he passes a stride and more west of the turn into the aisle, and it
    // called him back east to it; down that side the marker leads him on down the aisle, off the north row's end.
    static readonly Bounds DownTheGapsWestSide = new(new(164.5f, -1, -171.5f), new(166.3f, 1, -168));
    static readonly Vector3 OnDownTheAisle = new(157, 0, -175.5f);

    // Along the aisle the marker keeps to its north side until it is over against the ring, so that one a moment late to
    // turn at the ring walks on into the container's side behind its middle: coming straight down the aisle, he walked
    // on past the middle to the corner at the container's west end.
    static readonly Vector3 OverAgainstTheRing = new(152, 0, -171);
    static readonly Bounds AlongTheAisle = new(new(153, -1, -176.5f), new(170, 1, -169.5f));

    // Seconds between its rounds. Woken half way through its charge, it fires at half the rate of one at full charge,
    // and a player caught in its eye has the time to put a container between them: at full rate it struck him down
    // less than a second and a half after its first round found him, before he could step behind the container.
    const float HalfChargedGunRate = 0.9f;
    const int StickyGrenade = 1;

    // Each sticky's blast costs the tank one of its four lives. Lobbed from its aisle on a quick tap, a sticky flies low
    // and sticks to the roof of the container between them, and so does one held a whole second: the arc climbs for
    // half a second and sinks for the next. Told to "hold the throw for a high one", a newcomer held it long and his
    // sticky came down on the roof beside him. Tiffany tells him to let go at its top. The pad leaves him two spare.
    const int Stickies = 6;

    // The overalls lie at the mouth of the gap into the tank's aisle, and the station that pays for them a few strides
    // back toward the gate: a newcomer puts them on where he finds them, and from a pad by the gate he walked into the
    // aisle with a tenth of his juice, lost them as the tank woke, and had the yard on him as well as the tank. Their pad
    // is marked until he has them, then tells him the key that puts them on: told only that they lay "by the gate", a
    // newcomer took the juice station's plate beside them for their pad and pressed F on it.
    static readonly Vector3 Overalls = new(168, 0, -168);
    static readonly Vector3 Station = new(167, 0, -162);

    // The restricted yard and the aisles round it, where a passer-by or an officer on his beat would walk among the
    // goons and into the tank's fire.
    static readonly Lot YardAndAisles = (120, -206, 182, -165);
    static readonly Vector3 Rifle = new(173, 0, -160);

    [Asset(MissionTable.City + nameof(CounterLogic))]
    static Template Build()
    {
        var script = new M_24_MissionActions
        {
            debriefing = new Talk(243)
                .Say(Tiffany, Happy, 5)
                .Say(StoryCast.Player, Suspicious, 3)
                .Say(Tiffany, Normal, 6)
                .Say(Tiffany, Determined, 5)
                .End(),
        };
        var mission = new MissionBuilder(24, Places.FactoryGate, script)
            .Pays(yen: 2600, reputation: 70)
            // The first objective sets the tank on the player, and the job cannot be done without it.
            .Graded(ninja: false)
            .WithoutGuardPosts()
            .ClearingTheCrowdOff(YardAndAisles)
            .WalkIn(Places.FactoryGate.Offset(7, 5), Tiffany)
            .Briefing(new Talk(240).Say(Tiffany, Normal, 6).Say(Tiffany, Determined, 6).End());
        (script.NBEventToTriggerOnComplete, mission.Details.storyMissionSequence) = (CompletionEvent, TiffanysLine);

        var tank = MiniTanks.Standing.Copy().At(ChargingBay).Turned(90);
        var brain = tank.Part(Shooters.Armature).Require<MiniTankBallistics>();
        (brain.behaviourLock, script.logicMini) = (true, brain);
        brain.machineGunFireRate = HalfChargedGunRate;
        var bay = mission.Section("ChargingBay", tank);

        // The aisle north of the tank's container is where the player wakes it and lobs from. The goons keep to the yard's
        // far corners, out of sight of it and out of reach of the blasts: one walking that aisle saw who threw the first
        // sticky, one by the tank came round the container's end for him, and each brought the whole yard.
        var goon = new Enforcer(Faction.FactoryGoons);
        var yard = Groups.Squad(
            goon.Walking(new(120, 0, -184), new(120, 0, -198)),
            goon.Walking(new(124, 0, -201), new(134, 0, -201)),
            goon.Walking(new(168, 0, -201), new(178, 0, -201)),
            goon.Standing(new(177, 0, -194), yaw: 270)
        );
        var area = new RestrictedArea();
        script.restrictedArea = area;
        mission.Add(
            RestrictedAreas.Over(area, (124, -202, 178, -169), ground: 0, yard).Allowing(Faction.FactoryGoons),
            // One more container closes the aisle's east end, open to the yard's far side, so that only a goon who comes
            // right up sees into it. It stands a stride south of the north row's end: closer, the corner between them
            // wedged a player who walked at the marker from the overalls.
            MissionProps.Cover(Furniture.Container, new(167, 0, -176)),
            // A try after a failed one begins with the juice it left, which may not pay for the overalls.
            JuiceStation.Create().At(Station),
            Pads.Weapon("crapRifle", ammo: 90).At(Rifle),
            Pads.Grenade(StickyGrenade, ammo: Stickies).At(Rifle + new Vector3(0, 0, -4))
        );

        // The wake-up ring's middle stands 1.4 m clear of the container along the aisle's south side: 0.4 m from it, the
        // rifle's muzzle was inside the container as the player aimed along the aisle and the gun fired nothing. From
        // the gate and the pads beside it the straight line to it runs into the north row's end, so the marker leads
        // down the gap between the row and the stack first: from the gap's east side, to the stride north of the
        // container that closes the aisle.
        mission
            .GoTo(WakeUp, radius: WakeUpRing)
            .By(RoundTheStacksNorthEastCorner, AlongTheStacksEastFace, reach: 0)
            .By(DownTheAisle, FromTheGate, reach: 0)
            .By(OnDownTheAisle, DownTheGapsWestSide, reach: 0)
            .By(IntoTheAisle, EastOfTheAisle, reach: 0.8f)
            .By(OverAgainstTheRing, AlongTheAisle, reach: 1)
            .Skippable()
            .DisguiseAt(Faction.FactoryGoons, Overalls)
            .Radio(new Talk(241).Say(Tiffany, Normal, 6).End());
        var wreck = mission
            .Custom()
            .MarkedAt(brain.Object, ObjectiveMarkerType.target)
            // Her cry that it is up is short, and her word on how to lob over the container long: a newcomer turns to
            // throw as the tank wakes, and after four seconds of the cry he had thrown twice before that word came.
            .Radio(
                new Talk(242).Say(Tiffany, Terrified, 1.5f).Say(Tiffany, Determined, 8).Say(Tiffany, Normal, 6).End()
            )
            // Her word says to lob, and nothing said how: a newcomer chose the sticky on the wheel, found his pistol still
            // in hand, and fired it at the tank.
            .Tip(Tip.Grenade, TanksAisle.Center.WithY(0), width: TanksAisle.Size.X)
            // Kept though the goons may still be after the player: waiting for the yard to calm down, a fall to them on
            // the way to the core sent him back to the gate to fight the tank again.
            .Checkpoint(Places.ContainerYard)
            .ThenHide(bay);
        // A restart after the wreck finds the core's ring open, as the wreck left it. From the tank's aisle the straight
        // line to the core runs into the container along the aisle's south side: the way goes to the aisle's west end
        // and down the gap between that container and the barricade.
        var core = (Template)
            mission
                .GoTo(ChargingBay, radius: 2)
                .By(AislesWestEnd, TanksAisle, reach: 1.5f)
                .Objective.triggerCollider!.Object;
        script.collectObjTrigger = core;
        wreck.ThenReveal(core);
        return mission.ToTemplate();
    }
}
