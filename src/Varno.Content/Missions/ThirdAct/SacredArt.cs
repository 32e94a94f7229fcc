using Varno.Content.Agents;
using Varno.Content.City;
using Varno.Content.City.Models;
using Varno.Content.Combat;
using Varno.Content.Kit;
using Varno.Content.Machines;
using Varno.Content.Missions.Sets;
using Varno.Content.Screens.Hud;
using Varno.Content.Screens.Kit;
using Varno.Content.Story;
using Varno.Content.Tactics;
using Varno.Game.AI.Cover;
using Varno.Game.AI.Enforcers;
using Varno.Game.Characters;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Objectives;
using Varno.Game.Missions.Scripts.M_28;
using Varno.Game.Rivals.Machines;
using Varno.Game.Rivals.Tanks;
using Varno.Game.Rivals.Targets;
using Varno.Game.Weapons;
using Varno.Game.World;
using static Varno.Content.Story.StoryCast;
using static Varno.Game.Missions.Conversations.SpeakerMood;

namespace Varno.Content.Missions.ThirdAct;

/// <summary>
/// Marie's viewing on the cathedral's terrace: she speaks from a loudspeaker over the doors, and her men come up to it
/// three ways in turn, from the graveyard, up the south stairs and from the maze, each with a planter or a garden to
/// meet it behind. Then her finished piece steps out in front of the doors, and the rockets left about the terrace are
/// what it fears.
/// </summary>
static class SacredArt
{
    static readonly Vector3 Steps = new(80, 3, 142);
    static readonly Vector3 AtTheStairsFoot = new(84, 0, 106); // where Sasha waits, down in the street
    static readonly Vector3 Loudspeaker = new(84, 3, 155.5f);
    const float PoleHeight = 4.2f; // metres
    static readonly Vector3 BeforeMarie = new(80, 3, 148);
    static readonly Vector3 BeforeTheStairs = Places.CathedralTerrace.Position;
    static readonly Vector3 TankAtTheDoors = new(80, 3, 152);

    // Where the tank's reveal leaves the player, and a restart at it: behind the hedge screen that Marie's men put up at
    // the head of the south stairs for her viewing, on a launcher's pad. He got up 21 m before it in the open, at the
    // top of the stairs, and its first round as it engaged felled him on Normal before his third rocket had left.
    // Behind the east statue a short step cleared it, but the tank fires the moment it sees him: its round came at the
    // spot he had just left, and a step back left his shoulder in its way, or it burst on the parapet a few metres
    // behind him. Behind the terrace's coffee machine, a metre and a half across, a round that burst on its edge as it
    // came round reached him behind it. The screen is taller than he is and more than twice as wide as the machine:
    // the step that clears it is long enough that a step back takes him out of the round's way, a round that bursts on
    // its end bursts far from him, and what passes him flies on down the stairs and bursts in the street.
    // He stands against it, nearer its west end than its east: got up behind its middle, a newcomer who looked out to
    // the left walked into the hedge and slid along it for almost a second with his line of fire still in the leaves,
    // and one fired his rocket into it there. Against it, his rocket's way past that end to the tank as it comes on
    // east of the rose keeps clear of the hedge's corner; from a step behind it grazed it.
    static readonly Place BehindTheScreen = new(78.9f, 3, 125, 0);
    static readonly Place TheViewingScreen = new(80, 3, 126.2f, 0);

    // And one at the stairs' foot, to fall back to: the tank walks up to whom it fights, and one who stayed behind the
    // first screen as it came round it had it within its rounds' burst, and his own rockets' on it. From the foot it
    // must come down the stairs in the open to reach him.
    static readonly Place AtTheStairsFootScreen = new(80, 0, 112.6f, 0);

    // A restart at the second or third wave gets the player up crouched behind a planter that faces it, where he rises
    // over it to fire. At the terrace's coffee machine he stood in the open, and the men who came again took all three
    // charges in under three seconds; behind the east statue, and behind the rose's coffee machine, his muzzle was in
    // the cover when he aimed at them, and his gun fired nothing until he stepped out of it. The stairs' men meet him
    // behind the rose's planter, the maze's at its east end, its length between him and them: behind the planter
    // beside the sniper the maze's rear men stood forty metres off, under the corner's displays.
    // The planter stands a metre west of the rose's middle, so that one crouched at its east end is out of the reach of
    // the rose's coffee machine: there "No coffee while they are after you" showed as he got up.
    static readonly Place BehindTheRosesPlanter = new(79.2f, 3, 147.1f, 180);
    static readonly Place AtTheRosesPlantersEnd = new(81.9f, 3, 145.5f, 270);

    // Each wave comes on where the ways up reach the terrace, in view of the rose where Marie's word leaves the player:
    // from farther off they fired from past the edge of the screen. The graveyard's last man came on too far from the
    // east planter to take it, found nothing nearer that faced the rose and went off among the graves; the maze's men
    // come on north of its garden, since beside the west statue the rear of them stood under the corner's displays and
    // went behind the statue.
    static readonly Vector3 FromTheGraveyard = new(103, 3, 154);
    static readonly Vector3 UpTheStairs = new(80, 3, 129);
    static readonly Vector3 FromTheMaze = new(54, 3, 150);

    // The stairs' men come on abreast of their leader, clear of the top step: in file behind him the rear of them stood
    // at its edge, and any step back took him down the stairs, where he fought on from below the terrace. The leader
    // stays south of the terrace's coffee machine, out of its shadow from where a fall to them gets the player up.
    static readonly Vector3[] BesideTheStairsLeader = [new(76.5f, 3, 127), new(83.5f, 3, 127), new(80, 3, 126.5f)];

    // Marie's crated pieces, waiting to go in, are the maze's men's cover within their reach and in the rose's view; the
    // planter on the rose's south side is the player's, to meet the stairs' men behind, as the others have theirs. The
    // first stack ends two metres short of the square's planter's line from the rose planter's east end: a stack a
    // metre and a half further north put the man at its far end behind that planter, where none of a newcomer's
    // rounds reached him, and the last of the wave held out there till he left the rose's planter to find a way past.
    static readonly Place ByTheMazeGarden = new(60, 3, 152, 90);

    // The maze's men hold the west sides of Marie's crates, a second stack of them south of the first, and none of them
    // runs at the player: free to take any cover, one at a time ran at the rose's planter, walked round or through it
    // and shot a newcomer crouched at its east end from beside him, and others came through the garden south-west of
    // it, where the planter left his line to them open. From behind the crates the planter's length lies across every
    // line between them and him.
    static readonly Place SouthOfTheMazeGarden = new(60, 3, 147.5f, 90);

    // The graveyard's men hold the terrace's east end, behind the garden's north planter and one of Marie's by the
    // cathedral's corner, and wait there for the player. Free to take any cover and to rush, their leader ran across
    // the rose at a newcomer fetching the rifle and shot him at arm's length, and one crouched at the garden's south
    // planter, where from beside the rose the terrace's coffee machine stood in every line to him.
    static readonly Vector3 GardensNorthPlanter = new(94, 3, 152);
    static readonly Place ByTheCathedralsCorner = new(100.5f, 3, 157, 90);
    static readonly Place OnTheRose = new(79.2f, 3, 145.5f, 0);

    // And one beside the sniper, to meet the graveyard's men behind: the rose planter's west end was the nearest low
    // cover that faced them, five metres from the guns, and the line from it to them left the planter after a metre.
    static readonly Place BesideTheSniper = new(86.5f, 3, 151.5f, 90);

    static readonly Vector3[] Launchers = [BeforeTheStairs, new(64, 3, 134), BehindTheScreen.Position];

    // The city keeps rifle and sniper rounds on the terrace: a player who came with his pistol alone finds the guns
    // they are for beside him at the rose, where Marie's word leaves him. They lay where the graveyard's men and the
    // maze's come on: a newcomer who went for one met a wave there at arm's length, and one who did not ran dry.
    static readonly Vector3 RifleRack = new(77, 3, 151);
    static readonly Vector3 SniperRack = new(83, 3, 151);

    // And a box of rifle rounds where a restart at the maze's men gets him up, at the rose planter's east end, in its
    // shelter from them: they crouch behind their crates between bursts, a newcomer's rifle ran dry before the last of
    // them fell, and the rack that refills it stands six metres off in the open before them.
    const int RoundsInTheBox = 30;

    // The terrace and the three ways up to it, the graveyard, the south stairs and the maze's side: a passer-by there
    // would stand in the waves' fire.
    static readonly Lot Battleground = new(22, 100, 136, 178);

    // Over its objective's pin, which stands over its hull; in the tank's own scale.
    const float ReloadSignHeight = 7.2f;
    const float SignUnitsPerMetre = 24;

    // Where the tip on drawing its round holds: behind the screen at the stairs' head and at their foot, and on the
    // stairs between.
    static readonly Vector3 BehindTheFootScreen = AtTheStairsFootScreen.Position - new Vector3(0, 0, 1.8f);

    const int Rockets = 10;
    const float RocketRefill = 8; // game seconds
    const int ShowpieceLives = 3; // most of its plates are not yet fitted

    // Nor are its legs run in: it walks at half a finished one's pace. At a finished one's it came round the screen to
    // a newcomer nine seconds after it woke, and inside its rounds' seven metres his own rocket's burst on it felled
    // him as surely as its round did: he had put at most two into it.
    const float ShowpiecePace = 0.5f;
    const float WaveTurn = 2; // game seconds from a wave's arrival to its leader's turning on the player
    const float RestartBreather = 1.5f; // game seconds from a restart at a checkpoint to its wave's coming on

    // Metres within which the waves' men look for cover: from farther they went down into the streets or behind the
    // cathedral, and fired up at the terrace from past the edge of the view.
    const float WaveCoverReach = 12;

    const float WildScatter = 5.5f; // metres by which the waves' shots may be off

    static readonly Color Horn = Color.Hex(0x3A2458);
    static readonly Color Brass = Color.Hex(0xE0AC38);

    [Asset(MissionTable.City + nameof(SacredArt))]
    static Template Build()
    {
        var goon = new Enforcer(Faction.FactoryGoons, "pistol");
        var rifleman = new Enforcer(Faction.FactoryGoons, "rifle");
        var ushers = Groups.Squad(goon.Standing(new(74, 3, 154), yaw: 180), goon.Standing(new(86, 3, 154), yaw: 180));
        // Each wave bigger than the one before it, as the men Marie can spare come on, and the last with rifles. All
        // three are wild: the first two, coming on one after the other with no breath between, shot so true that a
        // newcomer on Easy who stood where her word left him lost his three charges in about a second, and the maze's
        // five, steadier, took three and his life from behind their crates as he rose over the rose's planter to fire.
        // Wilder still than that, since a newcomer behind his planter keeps his aim up and fires burst after burst, and
        // each wave answers every one: a little less wild, the graveyard's and the maze's men hit him about once in
        // three seconds of it, which on Normal was his life before the last of the wave fell, at every try, and a
        // metre and a half wilder still about once in four.
        var marieMan = goon with
        {
            Scatter = WildScatter,
        };
        var wave1 = Groups.Wave(marieMan, FromTheGraveyard, yaw: 270, size: 3);
        var wave2 = Groups.ToClear([
            (marieMan with { Build = Characters.Build.Burly }).Standing(UpTheStairs, yaw: 0).AsLeader(),
            .. BesideTheStairsLeader.Select(at => marieMan.Standing(at, yaw: 0)),
        ]);
        var mazeRifleman = rifleman with { Scatter = WildScatter };
        var wave3 = Groups.Wave(mazeRifleman, FromTheMaze, yaw: 90, size: 5, marieMan, mazeRifleman);
        foreach (
            var cover in new[] { wave1, wave2, wave3 }.SelectMany(wave => wave.GetAllInChildren<CoverScript>(true))
        )
            cover.codeDefinedCoverUseRadius = WaveCoverReach;
        // Named its own, since a machine spawned over the network is made from the latest template of its name.
        var tank = SpiderTank.Unfinished("MaxLogic", ShowpiecePace).At(TankAtTheDoors).Turned(180).Inactive();
        tank.Require<CharacterDetails>().charName.Value = "Max Logic";
        var body = tank.Part(TankBallistics.BodyName);
        body.Require<TankDamage>().lives = ShowpieceLives;
        // Nor is its small gun's belt fitted: it is loaded by hand with the cannon, and fires no more often. On Normal
        // one round fells the player, and a newcomer who drew the cannon's round and then stood out a second to aim
        // his rocket, as one does, was felled by the small gun's next round at every trade: the cannon's reload is
        // the whole of his turn.
        var guns = body.Require<TankBallistics>();
        guns.machineGunFireRate = guns.cannonFireRate;
        tank.Child(ReloadSign(guns));
        // The screen goes up with the rockets as the last of her men fall: where it stands the stairs' men come on.
        var launchers = new Template("Launchers")
            .Child(Launchers.Select(at => Pads.Weapon("rpg", ammo: Rockets, refill: RocketRefill).At(at)))
            .Child(
                MissionProps.Cover(Plants.ScreenPlanter, TheViewingScreen),
                MissionProps.Cover(Plants.ScreenPlanter, AtTheStairsFootScreen)
            );

        // The nearest cover the stairs' men could find that faced the rose was the statues' far sides, 20 m off, by way
        // of the parapet's ends; from there they shot a newcomer from under the corner's displays or from behind a
        // statue that faded as it hid them. Crates at the head of the stairs made a redoubt of it, with grenades, that
        // a newcomer at the rose could not answer. With none to seek they fight from where they come on and come on.
        foreach (var cover in wave2.GetAllInChildren<CoverScript>(true))
            cover.coverSeekLayers = LayerMask.None;
        // The graveyard's men and the maze's hold cover facing his, fifteen and twenty-five metres off, and carry no
        // grenades: one that came down at the planter he had been sent to left a crouched newcomer a second and a half
        // to leave its reach, which he could not do crouched, and standing took him out into their fire.
        wave1.WithoutGrenades();
        wave3.WithoutGrenades();
        // A man who lost the player, or found a fellow felled by him before the wave had turned, searched in legs of
        // eight to fifteen metres: from the head of the stairs they went down into the street, and he fought the rest
        // of the wave from there, shooting up at the terrace. Marie watches the terrace from over the doors: her men
        // know where the player is, and when they do search they look round where they stand.
        foreach (var wave in new[] { wave1, wave2, wave3 })
        foreach (var eyes in wave.SearchingClose().GetAllInChildren<AgentEnforcerBallistics>(true))
            eyes.shouldAlwaysKnowPlayerPosition = true;
        var script = new M_28_MissionActions
        {
            initialGuardGroups = [ushers],
            waveAttackStart = new Talk(281)
                .Say(Marie, Normal, 6)
                .Say(Marie, Amused, 6)
                .Say(StoryCast.Player, Suspicious, 3)
                .Say(Marie, Determined, 6)
                .End(),
            waveAttackMid = new Talk(282).Say(Marie, Amused, 6).End(),
            // Her last word tells him to keep his distance from it: one who let it walk up to him was felled by his own
            // rocket's burst on it, and the game had never told him how wide that is.
            maxLogicStart = new Talk(283)
                .Say(Marie, Happy, 6)
                .Say(StoryCast.Player, Surprised, 3)
                .Say(Marie, Amused, 6)
                .Say(Marie, Determined, 6)
                .End(),
            maxLogic = body.Require<TankBallistics>(),
            launchers = launchers,
        };
        var theirPlanter = MissionProps.Cover(Plants.Planter, ByTheCathedralsCorner);
        var mazesCrates = MissionProps.Cover(Furniture.Crates, ByTheMazeGarden);
        var mazesSouthCrates = MissionProps.Cover(Furniture.Crates, SouthOfTheMazeGarden);
        var mission = new MissionBuilder(28, Places.CathedralSquare, script)
            .Story(28, serviceEvent: 20)
            .Pays(yen: 3000, reputation: 110)
            .Graded(ninja: false)
            .WithoutGuardPosts()
            .WalkIn(AtTheStairsFoot, Sasha)
            .WithoutCrowdIn(Battleground)
            .ResumingWavesAfter(RestartBreather)
            .Briefing(
                new Talk(280).Say(Sasha, Normal, 6).Say(StoryCast.Player, Suspicious, 3).Say(Sasha, Determined, 6).End()
            )
            .Debriefing(
                new Talk(284)
                    .Say(Sasha, SpeakerMood.Content, 6)
                    .Say(StoryCast.Player, Normal, 3)
                    .Say(Sasha, Concerned, 6)
                    .End()
            )
            .Add(ushers, tank, LoudspeakerOnThePole())
            .Add(
                mazesCrates,
                mazesSouthCrates,
                MissionProps.Cover(Plants.Planter, OnTheRose),
                theirPlanter,
                MissionProps.Cover(Plants.Planter, BesideTheSniper)
            )
            .Add(Pads.Weapon("crapRifle", ammo: 60).At(RifleRack), Pads.Weapon("sniper", ammo: 12).At(SniperRack))
            .Add(Pads.Ammo(WeaponType.rifle, RoundsInTheBox).At(AtTheRosesPlantersEnd.Position));
        // The leader holds the garden's planter, his men Marie's, and none of them runs at the player: choosing at
        // random between the two, all three crowded at the garden planter's end.
        // The east sides shelter from the rose.
        var gardensEnd = mission.Section(
            "GardensEnd",
            CoverZones.Around(new(GardensNorthPlanter, Plants.Planter.Size, 0)).EastOf(GardensNorthPlanter)
        );
        var cornersSide = CoverZones.In(theirPlanter).EastOf(ByTheCathedralsCorner.Position);
        foreach (var cover in wave1.GetAllInChildren<CoverScript>(true))
        {
            var holds = cover.Object.Has<TargetPathing>() ? gardensEnd.Children : cornersSide;
            (cover.availableCoverZones, cover.shouldOnlyUseSelectedCoverZones) = ([.. holds], true);
        }
        wave3.KeepingTo([
            .. CoverZones.In(mazesCrates).WestOf(ByTheMazeGarden.Position),
            .. CoverZones.In(mazesSouthCrates).WestOf(SouthOfTheMazeGarden.Position),
        ]);
        wave1.HoldingTheirGround();
        wave3.HoldingTheirGround();
        // At the pole's foot, where a speaker stands: her card floats at a head's height over it, under the horn.
        script.marieSpeakerLocation = mission.Spot("MarieSpeaker", new(Loudspeaker));
        script.playerPositionForWaveStart = mission.Spot("WaveStart", new(BeforeMarie));
        script.playerPositionForTankStart = mission.Spot("TankStart", BehindTheScreen);
        script.playerPositionForTankRestart = mission.Spot("TankRestart", BehindTheScreen);
        script.playerPositionsForWaveRestart =
        [
            null,
            mission.Spot("StairsRestart", BehindTheRosesPlanter),
            mission.Spot("MazeRestart", AtTheRosesPlantersEnd),
        ];

        mission
            .GoTo(Steps, radius: 3)
            .Meeting(Marie)
            .Checkpoint(Places.CathedralSquare)
            .ThenLetLoose(wave1, WaveTurn, heldForScript: true)
            .ThenHide(ushers);
        mission
            .Clear(wave1, FromTheGraveyard, radius: 10)
            .Checkpoint(Places.CathedralSquare)
            .ThenLetLoose(wave2, WaveTurn);
        mission.Clear(wave2, UpTheStairs, radius: 10).Checkpoint(Places.CathedralSquare).ThenLetLoose(wave3, WaveTurn);
        mission.Clear(wave3, FromTheMaze, radius: 10).Checkpoint(Places.CathedralTerrace).ThenReveal(launchers);
        mission
            .Custom()
            .MarkedAt(script.maxLogic.Object, ObjectiveMarkerType.target)
            .Tip(Tip.DrawTheTanksRound, Vector3.Mix(BehindTheScreen.Position, BehindTheFootScreen, 0.5f), width: 22);
        return mission.ToTemplate();
    }

    /// <summary>
    /// "Reloading" over the tank for as long as its cannon does: nothing showed a newcomer when it had fired, and one
    /// who looked out as its reload ended met its next round half out of his cover, or as he stepped back behind it.
    /// </summary>
    static Template ReloadSign(TankBallistics guns)
    {
        var chip = Ui.Chip(
                Ui.Icon(Icons.Clock, 26, Theme.Amber),
                Ui.Strong("V77_UI_28_RELOADING").FontSize(24).OneLine().Colored(Theme.Cream)
            )
            .Gap(8)
            .Pad((14, 6))
            .Pin(Anchor.Center);
        var facing = new Template("Facing").With<FaceCamera>().Child(Ui.WorldCanvas("Sign", SignUnitsPerMetre, chip));
        return new Template("ReloadSign")
            .At(0, ReloadSignHeight, 0)
            .With(new TankReloadSign { tank = guns, sign = facing })
            .Child(facing.Inactive());
    }

    /// <summary>A violet horn on a brass pole beside the cathedral's doors, turned down to the terrace.</summary>
    static Template LoudspeakerOnThePole()
    {
        var pole = new MeshBuilder()
            .Paint(Brass)
            .Cylinder(Vector3.Zero, 0.09f, PoleHeight, sides: 8)
            .Box(new(0, PoleHeight, 0), new(0.3f, 0.3f, 0.3f));
        var horn = new MeshBuilder().Paint(Horn).Cylinder(Vector3.Zero, 0.14f, 1, sides: 10, topRadius: 0.55f);
        return new Template("Loudspeaker")
            .At(Loudspeaker)
            .Turned(180)
            .Model(pole.Build("LoudspeakerPole"))
            .Child(new Template("Horn").At(0, PoleHeight, 0.1f).Turned(0, pitch: 70).Model(horn.Build("Horn")));
    }
}
