using Varno.Content.Agents;
using Varno.Content.City;
using Varno.Content.Combat;
using Varno.Content.Machines;
using Varno.Content.Story;
using Varno.Content.Turf;
using Varno.Game.Characters;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Objectives;
using Varno.Game.Missions.Scripts.S_14;
using Varno.Game.Missions.Scripts.S_15;
using Varno.Game.Missions.Scripts.S_3;
using Varno.Game.Missions.Scripts.S_4;
using Varno.Game.Missions.Scripts.S_6;
using Varno.Game.Missions.Scripts.S_8;
using Varno.Game.Rivals.Gangs;
using Varno.Game.Rivals.Tanks;
using Varno.Game.Weapons;
using static Varno.Content.Story.StoryCast;
using static Varno.Game.Missions.Conversations.SpeakerMood;

namespace Varno.Content.Missions.Side;

/// <summary>
/// Fran's other business: the short jobs on the terminal by the flower market, which her championship opens. Each is
/// over in a few minutes, somewhere in the city that suits it, and each pays for the detour.
/// </summary>
static class FlowerMarketJobs
{
    public const int Terminal = 6;

    /// <summary>Punks shaking down the barge traders at the basin; the traders' first barge shop moors once they are gone.</summary>
    [Asset(MissionTable.City + nameof(LowTide))]
    static Template LowTide()
    {
        var mission = Job(103, Places.BasinGarden, new S_3_MissionActions(), yen: 1200, reputation: 50)
            .Briefing(new Talk(1030).Say(Fran, Determined, 6).Say(Fran, Amused, 5).End())
            .Debriefing(new Talk(1031).Say(Fran, Happy, 5).End());
        var punk = new Enforcer(Faction.Punks, "enforcerPistol") { Scatter = 1.6f };
        var quay = Places.BasinGarden.Position + new Vector3(10, 0, 14);
        var shakedown = Groups.ToClear(
            punk.Standing(quay, yaw: 90),
            punk.Standing(quay + new Vector3(3, 0, 2), yaw: 200),
            punk.Walking(quay + new Vector3(-4, 0, -6), quay + new Vector3(6, 0, -6))
        );
        mission.Add(shakedown);
        mission.Clear(shakedown, quay, radius: 16);
        return mission.ToTemplate();
    }

    /// <summary>
    /// Punks come over to the Works to make trouble by the ring road; picked a fight with, they chase the player onto
    /// the Goons' crew at the tank farm, which finishes what he started. Punks shot down before they meet the Goons
    /// teach nobody anything.
    /// </summary>
    [Asset(MissionTable.City + nameof(HomeTurf))]
    static Template HomeTurf()
    {
        var script = new S_4_MissionActions();
        // Its first objective is done only once the punks' leader has turned on the player, so it offers no Ninja.
        var mission = Job(104, Places.ContainerYard, script, yen: 1500, reputation: 60)
            .Graded(ninja: false)
            .Briefing(new Talk(1040).Say(Fran, Amused, 6).Say(Fran, Determined, 6).End())
            .Debriefing(new Talk(1042).Say(Fran, Happy, 5).End());
        var hangout = new Vector3(114, 0, -150);
        var yard = new Vector3(162, 0, -147);
        // Wild shots from behind, which a runner who keeps moving lives through; the Goons are the better armed, and
        // keep so wide a watch on their yard that punks who give chase toward it run into it well short of him.
        var punks = Gangs.Keeping(
            Faction.Punks,
            3,
            ["enforcerPistol"],
            1.8f,
            12,
            hangout,
            hangout + new Vector3(0, 0, 4)
        );
        var goons = Gangs.Keeping(
            Faction.FactoryGoons,
            5,
            ["crapRifle", "pistol"],
            1.6f,
            30,
            yard,
            yard + new Vector3(0, 0, 6)
        );
        // They mind the player's shots and not his drawn gun, as the city's gangs do: the job sends him into their yard
        // with the gun he picked the fight with, and with the punks gone home after their leader fell they had turned
        // on him there at once.
        goons.Require<GangSpawner>().gangTemplate.Tolerant();
        script.punkSpawner = punks.Require<GangSpawner>();
        mission.Add(punks, goons);
        mission.Custom().MarkedAt(punks, ObjectiveMarkerType.target);
        mission.Custom().MarkedAt(goons).Radio(new Talk(1041).Say(Fran, Determined, 5).End());
        return mission.ToTemplate();
    }

    /// <summary>The Bikers take the mountain top for three minutes, if the player can keep it that long.</summary>
    [Asset(MissionTable.City + nameof(HighGround))]
    static Template HighGround()
    {
        var top = Places.MountainTop;
        var script = new S_6_MissionActions();
        // The Bikers who climb after the player are turned on him once he is on top, so it offers no Ninja.
        var mission = Job(106, Places.MountainFoot, script, yen: 1800, reputation: 70)
            .Graded(ninja: false)
            .Briefing(new Talk(1060).Say(Fran, Determined, 6).Say(Fran, Normal, 6).End());
        script.topOfMountain = mission.Spot("TopOfMountain", top);
        mission.Add(new Template("HoldZone").At(top.Position).With<S_6_StayInZoneTrigger>());

        var climbers = Groups.Wave(
            new Enforcer(Faction.Bikers, "pistolFatShotPistol", "crapRifle") { Scatter = 1.4f },
            top.Offset(0, -22),
            top.Heading,
            6
        );
        mission.GoTo(top.Position, radius: 6).Checkpoint(top).ThenLetLoose(climbers);
        mission
            .Clear(climbers, top.Position, radius: 30)
            .Checkpoint(top)
            .Radio(new Talk(1061).Say(Fran, Amused, 4).End());
        mission.GoTo(top.Offset(0, 4), radius: 2).Radio(new Talk(1062).Say(Fran, Happy, 5).End());
        mission.Add(
            Pads.Weapon("crapRifle", ammo: 60).At(top.Offset(-3, 2)),
            Pads.Grenade(0, ammo: 3).At(top.Offset(3, 2))
        );
        return mission.ToTemplate();
    }

    /// <summary>The Goons' yard by the containers, cleared in two waves: the watch first, and then those it calls.</summary>
    [Asset(MissionTable.City + nameof(CallingCard))]
    static Template CallingCard()
    {
        var script = new S_8_MissionActions();
        var yard = Places.ContainerYard;
        // Each wave is turned on the player a second after it is let loose, so it offers no Ninja.
        var mission = Job(108, Places.ContainerYard, script, yen: 1600, reputation: 65)
            .Graded(ninja: false)
            .Briefing(new Talk(1080).Say(Fran, Normal, 6).Say(Fran, Determined, 5).End());
        var goon = new Enforcer(Faction.FactoryGoons, "enforcerPistol") { Scatter = 1.4f };
        Template[] waves =
        [
            Groups.Wave(goon, yard.Offset(-6, 18), 180, 4),
            Groups.Wave(goon with { Weapons = ["crapRifle", "sword"] }, yard.Offset(8, 24), 200, 5),
        ];
        script.waves = [.. waves.Select((wave, index) => mission.Section($"Wave{index}", wave).Inactive())];
        mission.GoTo(yard.Offset(0, 10), radius: 4);
        foreach (var wave in waves)
            mission.Clear(wave, yard.Offset(0, 18), radius: 24).Checkpoint(yard);
        mission.Add(Pads.Grenade(0, ammo: 3).At(yard.Offset(3, 4)));
        return mission.ToTemplate();
    }

    /// <summary>
    /// A spider tank and two minis, bolted together from what the factory threw out and walked onto the sea platform for a
    /// trial. The player comes over the bridge to the middle row and meets them across the bays: water tanks that its
    /// guns cannot see through, low barriers for the minis, launchers to either side. The factory's own watch is away
    /// while it lasts, or the first rocket would bring it over the bridge too.
    /// </summary>
    [Asset(MissionTable.City + nameof(ScrapMetal))]
    static Template ScrapMetal()
    {
        var middle = new Vector3(223, 0, -231);
        // Behind the middle row's west water tank, out of the spider's sight as it wakes.
        var wake = middle + new Vector3(-9, 0, -5);
        var script = new S_14_MissionActions();
        // The machines wake to go for the player on the platform, so it offers no Ninja.
        var mission = Job(114, Places.BossArenaGate, script, yen: 2000, reputation: 75)
            .Graded(ninja: false)
            .Briefing(new Talk(1140).Say(Fran, Determined, 7).Say(Fran, Normal, 7).End())
            .Debriefing(new Talk(1142).Say(Fran, Happy, 6).End());
        var spider = SpiderTank.Unfinished("ScrapSpider").At(middle + new Vector3(-7, 0, -22)).Turned(0);
        script.maxLogic = spider.Part(TankBallistics.BodyName).Require<TankBallistics>();
        (script.maxLogic.cannonFireRate, script.maxLogic.machineGunFireRate) = (TrialCannonRate, TrialGunRate);
        spider.Part(TankBallistics.BodyName).Require<TankDamage>().lives = TrialLives;
        Template[] minis = [Mini(middle + new Vector3(-18, 0, -19)), Mini(middle + new Vector3(16, 0, -19))];
        script.logicMinis = [.. minis.Select(mini => mini.Part(Shooters.Armature).Require<MiniTankBallistics>())];
        var trial = new Template("ClearGroup")
            .Child([spider, .. minis])
            .With(new ClearObjective { shouldAddChildrenToGroup = true });
        mission.Add(
            CityMachines.StandDown(),
            Pads.Weapon("rpg", ammo: Rockets, refill: RocketRefill).At(middle + new Vector3(-13, 0, -1)),
            Pads.Weapon("rpg", ammo: Rockets, refill: RocketRefill).At(middle + new Vector3(13, 0, -1)),
            Pads.Weapon("rifle", ammo: 90).At(wake),
            Pads.Ammo(WeaponType.rifle).At(middle + new Vector3(0, 0, -1))
        );
        mission.GoTo(wake, radius: 3).Checkpoint(Places.BossArenaGate);
        // The pin rides on the spider, the one to fear; the minis show their own alarm.
        mission
            .Clear(trial, middle, radius: 27)
            .MarkedAt(script.maxLogic.Object, ObjectiveMarkerType.target)
            .Radio(new Talk(1141).Say(Fran, Determined, 5).End());
        return mission.ToTemplate();
    }

    const int Rockets = 10;
    const float RocketRefill = 8; // game seconds
    const int TrialLives = 2; // most of its plates are still in the crate
    const float TrialCannonRate = 6; // seconds between rockets, loaded by hand
    const float TrialGunRate = 0.8f; // seconds between rounds: its small gun jams
    const int TrialMiniLives = 1; // of three rounds each: their plates are off-cuts
    const float TrialMiniGunRate = 0.9f; // seconds between rounds

    /// <summary>A mini of the trial's, thinner-skinned and slower to fire than one off the line.</summary>
    static Template Mini(Vector3 at)
    {
        var mini = MiniTanks.Standing.Copy().At(at).Turned(0);
        var body = mini.Part(Shooters.Armature);
        body.Require<MiniTankDamage>().lives = TrialMiniLives;
        body.Require<MiniTankBallistics>().machineGunFireRate = TrialMiniGunRate;
        return mini;
    }

    /// <summary>A bride's flowers, ridden from the market to the cathedral by way of her mother at the tea garden and her aunt at the market; no getting off.</summary>
    [Asset(MissionTable.City + nameof(Bouquet))]
    static Template Bouquet()
    {
        var script = new S_15_MissionActions();
        var stand = Places.FlowerMarket.Offset(6, 6);
        var mission = Job(115, Places.FlowerMarket, script, yen: 1400, reputation: 55)
            .Briefing(new Talk(1150).Say(Fran, Amused, 6).Say(Fran, Normal, 5).End())
            .Debriefing(new Talk(1154).Say(Fran, Happy, 5).End());
        script.bikeStartPosition = mission.Spot("BikeStartPosition", new(stand, 0));
        mission.Custom().MarkedAt(stand);
        Place[] stops = [Places.TeaGarden, Places.MarketSquare, Places.CathedralSquare];
        for (var stop = 0; stop < stops.Length; stop++)
            mission
                .GoTo(stops[stop].Position, radius: 6)
                .Radio(new Talk(1151 + stop).Say(Fran, stop == 2 ? Determined : Normal, 5).End());
        return mission.ToTemplate();
    }

    static MissionBuilder Job(int id, Place spawn, Game.Missions.MissionActions script, int yen, int reputation) =>
        new MissionBuilder(id, spawn, script).AtTerminal(Terminal).WithoutGuardPosts().Pays(yen, reputation).Graded();
}
