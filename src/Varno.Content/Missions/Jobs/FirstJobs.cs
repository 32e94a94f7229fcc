/*
 * Builds five small missions, each in its own asset-marked method that returns a finished
 * template. A method first makes its cast and props, then a MissionBuilder with spawn, terminal
 * and pay, then adds the objectives in the order the player meets them, and ends with ToTemplate.
 * Four start from the Job helper, while the last sets up its builder by hand because it needs a
 * script. The same template variable is handed both to a group or objective and to later
 * objectives, so those references must stay shared.
 */
using Varno.Content.Agents;
using Varno.Content.Characters;
using Varno.Content.City;
using Varno.Content.Combat;
using Varno.Content.Missions.FirstAct;
using Varno.Content.Missions.Sets;
using Varno.Content.Screens.Hud;
using Varno.Content.Tactics;
using Varno.Game.Characters;
using Varno.Game.Missions.Objectives;
using Varno.Game.Missions.Scripts;
using Varno.Game.Missions.Scripts.M_3_5;
using Varno.Game.Rivals.Targets;

namespace Varno.Content.Missions.Jobs;

/// <summary>The short jobs at the first two terminals. Any three, with the story so far, make the name that the temple asks for.</summary>
static class FirstJobs
{
    const int FountainTerminal = 1;
    const int LidoTerminal = 3;

    /// <summary>A plain fight, up either of two stairs.</summary>
    [Asset(MissionTable.City + nameof(NoiseComplaint))]
    static Template NoiseComplaint()
    {
        // The swordsman below is a copy made with "with": it swaps the weapon list but keeps this
        // faction and scatter, so a change here reaches all three.
        var punk = new Enforcer(Faction.Punks, "enforcerPistol") { Scatter = 1.5f };
        var band = Groups.ToClear(
            punk.Standing(new(-52, 3, -41), yaw: 300),
            punk.Standing(new(-56, 3, -39), yaw: 110),
            (punk with { Weapons = ["sword"] }).Walking(new(-45, 3, -46), new(-45, 3, -38))
        );
        // The lot reads west, south, east, north: x from -86 to -38 and z from -56 to -20. It must
        // go on covering the whole band, whose patrol reaches (-45, -46).
        var mission = Job(140, FountainTerminal, Places.FirstTerminal, yen: 400, reputation: 25)
            .WithoutCrowdIn((-86, -56, -38, -20));
        mission.Clear(band, Places.WestTerrace.Position, radius: 10);
        return mission.ToTemplate();
    }

    /// <summary>One of four who are dressed nearly alike.</summary>
    [Asset(MissionTable.City + nameof(AFaceInTheCrowd))]
    static Template AFaceInTheCrowd()
    {
        // Each extra below copies this look and alters one thing: the hat's colour, the hat itself
        // or the top. Change two and he is easily ruled out; change none and he can't be told from
        // the thief.
        var look = FirstActLooks.Suited(0xFF6A1E, Headwear.Trilby) with { Hat = Color.Hex(0x1488FF) };
        var thief = Targets.Strolling(look, new(-127, 0, -8), new(-127, 0, -46));
        var market = Places.NightMarket.Position;
        var mission = Job(141, FountainTerminal, Places.ArenaGate, yen: 450, reputation: 25, graded: false)
            .Add(
                People
                    .Extra(look with { Hat = Color.Hex(0xF4F0E6) }, Pastimes.Phone)
                    .At(market + new Vector3(-3, 0, -5)),
                People
                    .Extra(look with { Headwear = Headwear.None }, Pastimes.Watch)
                    .At(market + new Vector3(3, 0, -21))
                    .Turned(270),
                People
                    .Extra(look with { Top = Color.Hex(0x18B04C) }, Pastimes.Listen)
                    .At(market + new Vector3(3, 0, 13))
                    .Turned(200)
            );
        mission
            .Locate(thief, market + new Vector3(0, 0, -6), radius: 24)
            .Skippable()
            .Tip(Tip.PickOut, market, width: 50);
        mission.Kill(thief).Tip(Tip.Bystanders, market, width: 50);
        return mission.ToTemplate();
    }

    /// <summary>Only a blade will do, and his minders watch the front of the hall but not its side.</summary>
    [Asset(MissionTable.City + nameof(PaperCut))]
    static Template PaperCut()
    {
        // The middle point (66, 20) comes again after (66, 25), so he walks back down before
        // turning aside; without it the leg to (55, 20) would cut a diagonal.
        var auditor = Targets
            .Strolling(
                FirstActLooks.Suited(0xF4F0E6, Headwear.Trilby),
                new(66, 0, 14),
                new(66, 0, 25),
                new(66, 0, 20),
                new(55, 0, 20),
                new(77, 0, 20)
            )
            .Marked();
        var suit = new Enforcer(Faction.Suits, "enforcerPistol") { Scatter = 1.4f };
        // Yaw 180 faces south, so 200 and 160 turn the two suits outward by 20 degrees each, with
        // their backs to the auditor, whose route stays north of them at z 14 to 25.
        var party = Groups.Squad(
            auditor,
            suit.Standing(new(61, 0, 9), yaw: 200),
            suit.Standing(new(71, 0, 9), yaw: 160)
        );
        // The sword's pad, the first objective and the weapon tip all use this one spot, so they
        // move together.
        var blade = Places.EastTerrace.Offset(3, 2);
        var mission = Job(142, FountainTerminal, Places.MarketSquare, yen: 600, reputation: 30)
            .Add(party, Pads.Weapon("sword").At(blade));
        mission.GoTo(blade, radius: 0.6f).Skippable();
        mission.Kill(auditor, KillObjectiveType.meleeKill).Tip(Tip.WeaponWheel, blade);
        return mission.ToTemplate();
    }

    /// <summary>A narrow way, held by shotguns: a job for the rifle, or for the grenades that lie on the beach.</summary>
    [Asset(MissionTable.City + nameof(EndOfThePier))]
    static Template EndOfThePier()
    {
        var biker = new Enforcer(Faction.Bikers, "pistolShotPistol") { Scatter = 1.5f };
        var angler = Targets
            .Unarmed(FirstActLooks.Suited(0xFFD21E, Headwear.SunHat), new(-7, -3, -260), yaw: 180, Pastimes.Watch)
            .Marked();
        var friends = Groups.Squad(
            angler,
            biker.Standing(new(-9, -3, -254)),
            biker.Walking(new(-9, -3, -240), new(-9, -3, -250))
        );
        var grenades = new Vector3(-9, -3, -222);
        // The crowd is kept out as far as z -232, 4 beyond the restricted lot's edge at -236. The
        // grenades at z -222 lie outside both, so they can be fetched before trespassing.
        var mission = Job(143, LidoTerminal, Places.Beach, yen: 600, reputation: 30)
            .WithoutCrowdIn((-18, -264, 0, -232))
            .Add(
                RestrictedAreas.Over((-18, -264, 0, -236), ground: -3, friends),
                Pads.Grenade(0, ammo: 3).At(grenades)
            );
        mission.Kill(angler).Tip(Tip.Grenade, grenades);
        return mission.ToTemplate();
    }

    /// <summary>A theft from among the containers, which nobody need notice.</summary>
    [Asset(MissionTable.City + nameof(LostProperty))]
    static Template LostProperty()
    {
        var goon = new Enforcer(Faction.FactoryGoons, "enforcerPistol") { Scatter = 1.4f };
        var yard = Places.ContainerYard;
        var watch = Groups.Squad(
            goon.Standing(yard.Offset(0, -8), yaw: 270),
            goon.Walking(yard.Offset(0, 4), yard.Offset(0, 18))
        );
        // Job has no parameter for a script, so its settings are repeated here; a change to the
        // common set-up there has to be made here too.
        var mission = new MissionBuilder(144, Places.GolfTee, new M_3_5_MissionActions())
            .AtTerminal(LidoTerminal)
            .WithoutGuardPosts()
            .Pays(yen: 700, reputation: 35)
            .Graded()
            .Add(RestrictedAreas.Over((126, -202, 164, -170), ground: 0, watch).Allowing(Faction.FactoryGoons));
        mission.GoTo(yard.Position, radius: 1.8f).During(MissionProps.Bag(Color.Hex(0xD5402F)).At(yard));
        mission
            .GoTo(Places.FirstTerminal.Position)
            .MarkedAt(Places.FirstTerminal.Position, ObjectiveMarkerType.cashIn, radius: 3, onTheGround: true);
        return mission.ToTemplate();
    }

    /// <summary>
    /// The one graded flag fills both of Graded's arguments, so a job made here has both grades or
    /// neither.
    /// </summary>
    static MissionBuilder Job(int id, int terminal, Place spawn, int yen, int reputation, bool graded = true) =>
        new MissionBuilder(id, spawn)
            .AtTerminal(terminal)
            .WithoutGuardPosts()
            .Pays(yen, reputation)
            .Graded(graded, graded);
}
