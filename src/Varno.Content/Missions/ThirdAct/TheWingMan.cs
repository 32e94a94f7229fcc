using Varno.Content.Agents;
using Varno.Content.Characters;
using Varno.Content.City;
using Varno.Content.City.Models;
using Varno.Content.Combat;
using Varno.Content.Crowd;
using Varno.Content.Missions.Sets;
using Varno.Content.Screens.Hud;
using Varno.Content.Story;
using Varno.Content.Tactics;
using Varno.Game.AI.Cover;
using Varno.Game.Characters;
using Varno.Game.Crowd.Civilians;
using Varno.Game.Missions.Scripts.M_25;
using Varno.Game.Weapons;
using static Varno.Content.Story.StoryCast;
using static Varno.Engine.Maths.Color;
using static Varno.Game.Missions.Conversations.SpeakerMood;

namespace Varno.Content.Missions.ThirdAct;

/// <summary>
/// Wing in person. The player comes up the podium steps for Pell, Wing's accountant, who takes his coffee by the
/// fountain on the tower forecourt. Wing gets there first: he steps out beside Pell, cuts him down while he talks, and
/// turns a rifle on the coffee drinkers before he leaves. What he leaves behind is the tower's security, who blame the
/// one still standing there, with the pergola, the planters and the fountain for cover.
/// </summary>
static class TheWingMan
{
    const float Podium = 3;
    const int CompletionEvent = 17;

    static readonly Vector3 PellsSpot = new(205, Podium, -5);
    static readonly Vector3 WingsSpot = PellsSpot + new Vector3(1.4f, 0, 0.6f);
    static readonly Vector3 BeforePell = PellsSpot + new Vector3(-7, 0, 0);

    // Where Wing makes for with his rifle before he charges, on the forecourt's south side, and where the coffee
    // drinkers run for, down by the foot of the steps.
    static readonly Vector3 WingsRun = new(200, Podium, -30);
    static readonly Vector3 WayDown = new(176, 0, -14);

    // From the plaza the straight line to Pell ends against the podium's wall, and the one to the steps' foot against
    // a tree of the avenue before them: the way goes through the avenue's gap by the lamp, then to the steps. It leads
    // him right up to the row of trees: given up a few metres short, it turned one coming up the plaza slant-wise for the
    // steps while the tree south of the gap still stood in his way. Given up only a metre from the gap, it held one who
    // stopped on its ring's edge with its pin faint over him, and nothing moved until he took another step: it gives
    // way two metres from the gap, which still leaves that tree clear.
    static readonly Vector3 AvenueGap = new(158, 0, -19);
    static readonly Bounds Plaza = new(new(100, -1, -96), new(158, 0.5f, 50));
    static readonly Vector3 FootOfTheSteps = new(177, 0, -14);
    static readonly Bounds BelowThePodium = new(new(100, -1, -96), new(180, 0.5f, 50));

    // Along the podium's wall south of the steps the straight line to Pell ends in the corner between their side and the
    // wall, where one who came along the foot of the wall stood held: the way goes back out along the steps' side to
    // their foot.
    static readonly Vector3 SouthOfTheSteps = new(178, 0, -17);
    static readonly Bounds AlongTheWallSouth = new(new(158, -1, -96), new(186, 0.5f, -20));

    // North of the steps a planter stands a few metres off their side: from along the wall beyond it the straight line
    // to Pell ends against the wall, and the one to the steps' foot against the planter's end. The way goes round the
    // planter's west end; from between it and the steps, where one who steps off their side lands, it goes west along
    // their side to the foot.
    static readonly Vector3 WestOfThePlanter = new(177.5f, 0, -1.5f);
    static readonly Bounds NorthOfThePlanter = new(new(177, -1, -2.7f), new(186, 0.5f, 6));
    static readonly Vector3 OutOfThePocket = new(178.5f, 0, -6);
    static readonly Bounds BetweenThePlanterAndTheSteps = new(new(178.7f, -1, -8), new(186, 0.5f, -2.7f));

    // A turn leads only until it is reached, and one stood on the steps' foot had reached each turn to it at once: one
    // who had been there, or out of the pocket, and went back into it, or round the planter's west end and then on along
    // its north side or down to the foot, was led at Pell and stood against the podium's wall. So the way back also has
    // turns with no reach, each standing a little off its ground, that lead for as long as he is on it, however often he
    // has been there: from the pocket out past its mouth, from along the planter's north side round its west end, and
    // from the strip along that end and the pocket's mouth to the foot. The one out of the pocket stands farther out than
    // the turn of the first time, on which a walker stopped a fifth of a metre inside the pocket's edge; those from the
    // pocket and the planter's north side come before the foot's, whose ground reaches into both.
    static readonly Vector3 PastThePocketsMouth = new(177.8f, 0, -6);
    static readonly Vector3 PastThePlantersWestEnd = new(177.8f, 0, -1.5f);
    static readonly Bounds AlongThePlantersNorthSide = new(new(178.7f, -1, -2.7f), new(186, 0.5f, 6));
    static readonly Bounds WestOfThePlanterAndThePocketsMouth = new(new(176, -1, -11), new(178.7f, 0.5f, 6));

    // The podium round the fountain and the pergola, where the security fight, east past the Helix to the podium's
    // edge, where the player's rounds at the guard by the north planter fly on, and south over the garden walk to its
    // end, where a guard falls back: an officer whose beat crosses it would join them against the player, and a
    // passer-by caught there would bring in the rest of the police.
    static readonly Lot Forecourt = (186, -56, 248, 14);

    // Metres within which the security look for cover: from farther, under the player's fire they fell back off the
    // forecourt to the meeting hall's door, past the Helix or over the garden walk, among passers-by.
    const float SecurityCoverReach = 12;

    const int TowersSideToTheRight = 8; // the view that looks north

    // The forecourt's planters on the tower's side, whose far sides the security fight from: posted about them, they
    // still ran at the player one after another, round the coffee machine to within a few metres, and from the café
    // table and the sculpture they saw past it. They hold these and shoot over them.
    static readonly Vector3[] TowersPlanters = [new(212, Podium, -8), new(212, Podium, -20)];

    // Planters end to end in front of the checkpoint's machine, their long sides to the tower: the player who gets up
    // beside the machine after a fall is low behind them, and standing he shoots over them with nothing in his way.
    static readonly Vector3[] MachinesPlanters = [new(205.5f, Podium, -14), new(205.5f, Podium, -18)];

    // The player's half of the forecourt, from the top of the steps to the hedge screen and from Pell's table to the
    // garden walk: where Wing's scene leaves him, the planters before the machine and the machine itself. Its tip on
    // shooting from a crouch came up only behind the planters, where a newcomer who stood back by Pell's table to fight
    // never went until he had fallen and got up there.
    static readonly Vector3 ThePlayersSide = new(196, Podium, -11);
    const float ThePlayersSideAcross = 26; // metres

    // A hedge screen stands out before the join of those planters, end on to the tower: one hit kills on Normal, and
    // behind the planters he stood up to both holds at once. From behind the south planter it hides the north hold,
    // from behind the north one the south hold; from where he gets up he still sees them both.
    static readonly Vector3 Screen = new(207.6f, Podium, -16);

    // Rounds on the player's side of the machine, out of the guards' sight: four of them behind their planters take
    // more than one clip of the Pocket Nine, and the fallen drop none.
    static readonly Vector3 Rounds = new(201.5f, Podium, -16);

    static Look Pell { get; } =
        new()
        {
            Skin = Hex(0xE8C0A0),
            Hair = Hex(0xB8B0A8),
            HairStyle = HairStyle.Short,
            Top = Hex(0x4A4E5C),
            TopStyle = TopStyle.Waistcoat,
            Shirt = Hex(0xF4F0E6),
            Legs = Hex(0x2E3038),
            Gear = Gear.Glasses,
        };

    [Asset(MissionTable.City + nameof(TheWingMan))]
    static Template Build()
    {
        var pell = Targets.Unarmed(Pell, PellsSpot, yaw: 270, pastime: Pastimes.Phone);
        var script = new M_25_MissionActions
        {
            target = Targets.LeaderOf(pell),
            wingFrenzyConvo = new Talk(251)
                .Say(Wing, Happy)
                .Say(Wing, Normal)
                .Say(Wing, FineWithIt)
                .Say(Wing, Determined)
                .Say(Wing, Happy)
                .End(),
        };
        var mission = new MissionBuilder(25, Places.ExchangePlaza, script)
            .Story(25, CompletionEvent)
            .Pays(yen: 3200, reputation: 110)
            .Graded()
            .ClearingTheCrowdOff(Forecourt)
            .WalkIn(Places.ExchangePlaza.Offset(7, 5), NuBaba)
            .Briefing(new Talk(250).Say(NuBaba, Normal, 6).Say(NuBaba, Determined, 6).End())
            .Debriefing(
                new Talk(253)
                    .Say(Tycho, Terrified)
                    .Say(StoryCast.Player, Normal)
                    .Say(NuBaba, Sad)
                    .Say(NuBaba, Determined)
                    .End()
            );
        script.nemesisSpawnLocation = mission.Spot("WingsDoor", new(WingsSpot));
        script.nemesisPathTarget = mission.Spot("WingsRun", new(WingsRun));
        script.panicDestination = mission.Spot("WayDown", new(WayDown));
        mission.Add(CoffeeDrinkers());

        // One hit kills on Normal, and each shot from a crouch behind the machine's planters lifts the player for a
        // moment into the sight of the pair risen before him: as sure as the city's sharpest pistols, they felled a
        // newcomer who fought as Tycho says on one draw in eight. They shoot as loosely as Choke Point's toll keepers.
        var suit = new Enforcer(Faction.Suits, "enforcerPistol") { Scatter = 1.8f };
        // They come out on the tower's side, behind its two planters: posted at the forecourt's four corners they took a
        // player who crouched anywhere from behind, and the coffee machine and the fountain now face them.
        (Vector3 Post, float Yaw)[] posts =
        [
            (new(213, Podium, -30), 315),
            (new(215, Podium, -9), 270),
            (new(215, Podium, 1), 250),
            (new(215, Podium, -19), 270),
        ];
        var guards = posts.Select(post => suit.Standing(post.Post, yaw: post.Yaw)).ToArray();
        var security = Groups.ToClear(guards);
        // Two to a planter, each pair behind the one nearer its post: free to pick either, three of them went to the
        // one hidden from the player behind the hedge screen, and stood up together as he came round to it.
        var holds = TowersPlanters.Select(planter => FarSideOf(planter).ToList()).ToList();
        mission.Section("TheirSide", holds.SelectMany(hold => hold));
        foreach (var (guard, post) in guards.Zip(posts))
        {
            var hold = holds[TowersPlanters.Index().MinBy(planter => Vector3.Distance(planter.Item, post.Post)).Index];
            foreach (var cover in guard.KeepingTo(hold).GetAllInChildren<CoverScript>(true))
                cover.codeDefinedCoverUseRadius = SecurityCoverReach;
        }
        // Security, not gangsters: none of them runs at the player; they hold the tower's side.
        security.HoldingTheirGround();
        // Nor do they carry grenades: one that came down at the machine's planters left a newcomer crouched behind them
        // no way out of its reach but a slow crawl, or standing into both holds' fire: on Normal it felled him three
        // times in two tries.
        security.WithoutGrenades();
        mission.Section(
            "MachinesCover",
            [
                .. MachinesPlanters.Select(spot => MissionProps.Cover(Plants.Planter, spot, yaw: 90)),
                MissionProps.Cover(Plants.ScreenPlanter, Screen, yaw: 90),
                Pads.Ammo(WeaponType.pistol).At(Rounds),
            ]
        );
        mission.Add(pell);

        mission
            .GoTo(BeforePell, radius: 3)
            .By(AvenueGap, Plaza, reach: 2)
            .By(WestOfThePlanter, NorthOfThePlanter, reach: 1.5f)
            .By(PastThePlantersWestEnd, AlongThePlantersNorthSide, reach: 0)
            .By(OutOfThePocket, BetweenThePlanterAndTheSteps, reach: 1)
            .By(PastThePocketsMouth, BetweenThePlanterAndTheSteps, reach: 0)
            .By(FootOfTheSteps, BelowThePodium)
            .By(SouthOfTheSteps, AlongTheWallSouth, reach: 2)
            .By(FootOfTheSteps, WestOfThePlanterAndThePocketsMouth, reach: 0)
            .Radio(new Talk(252).Say(Tycho, Normal, 5).End());
        // The view turns to look north, so that the tower's side lies to the right of the screen: seen the usual way the
        // guards stood at its top, under Tycho's card, and a player reaching for them with the mouse pulled the view
        // on up after them.
        mission
            .Custom()
            .Checkpoint(Places.TowerForecourt)
            .ThenView(TowersSideToTheRight)
            .ThenReveal(mission.Section("Security", security));
        // Tycho's word comes once: on a try taken up at the machine after a fall the fight is on at once, and his card
        // stood over the guards at the top of the screen through the whole of it.
        mission
            .Clear(security, PellsSpot, radius: 14)
            .Radio(new Talk(254).Say(Tycho, Concerned, 5).Say(Tycho, Determined, 8).End(), firstTryOnly: true)
            // Tycho says to get down; nothing said that one who aims from a crouch stays low until he fires, and a
            // newcomer who stood up to shoot over the planters stood up to the whole hold before him.
            .Tip(Tip.LowCover, ThePlayersSide, width: ThePlayersSideAcross);
        return mission.ToTemplate();
    }

    /// <summary>The zone behind a planter of the forecourt on its side away from the plaza, the tower's.</summary>
    static IEnumerable<Template> FarSideOf(Vector3 planter) =>
        CoverZones
            .Around(new(planter, Plants.Planter.Size, 90))
            .EastOf(planter)
            .Select(zone => zone.Named("TheirSide"));

    /// <summary>The forecourt's coffee drinkers, round the fountain and the tables.</summary>
    static IEnumerable<Template> CoffeeDrinkers() =>
        new (float x, float z, float yaw, Clip pastime)[]
        {
            (196, -3, 90, Pastimes.Talk),
            (198, -4, 270, Pastimes.Listen),
            (208, 3, 200, Pastimes.Phone),
            (211, 5, 230, Pastimes.Talk),
            (194, 6, 135, Pastimes.Watch),
            (203, 8, 180, Pastimes.Listen),
        }.Select(each => Drinker(new Place(each.x, Podium, each.z, each.yaw), each.pastime));

    static Template Drinker(Place place, Clip pastime)
    {
        var drinker = Civilians.Civilian(new() { busyWithActivity = true }).At(place);
        drinker.Part(Shooters.Armature).With(new AnimatorCustomControl { customControl = Civilians.Doing(pastime) });
        return drinker;
    }
}
