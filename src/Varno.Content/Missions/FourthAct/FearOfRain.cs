using Varno.Content.Agents;
using Varno.Content.Characters;
using Varno.Content.City;
using Varno.Content.City.Models;
using Varno.Content.Combat;
using Varno.Content.Kit;
using Varno.Content.Missions.Sets;
using Varno.Content.Screens.Hud;
using Varno.Content.Screens.Kit;
using Varno.Content.Story;
using Varno.Game;
using Varno.Game.Characters;
using Varno.Game.Missions.Objectives;
using Varno.Game.Missions.Scripts.M_30;
using Varno.Game.Rivals.Nemeses;
using Varno.Game.Weapons;
using Varno.Game.Weapons.Explosives;
using static Varno.Content.Screens.Kit.Ui;
using static Varno.Content.Story.StoryCast;
using static Varno.Game.Missions.Conversations.SpeakerMood;

namespace Varno.Content.Missions.FourthAct;

/// <summary>
/// Wing's last stand, on the sea platform off the Works, with his factory smoking behind him. The platform is nine bays
/// of eighteen metres, with cover where they meet, and Wing moves about them by where the player stands: close by
/// while he shoots, far off while he throws. Each life he loses sparks round him for five seconds, turns his grenades
/// on or off and gets a remark; a red ring at his feet says that the next hit is the last, and the sixth puts him down
/// in a blow of light and thunder. Bart, once his waves are seen through, shoots from the quay.
/// </summary>
static class FearOfRain
{
    const int Id = 30;
    const int Chapter = 33; // after the saboteur and Bart's line
    const int CompletionEvent = 23;
    const float Bay = 18; // metres from one bay's middle to the next

    static readonly Vector3 Centre = new(223, 0, -231);
    static readonly Vector3 WingsStand = Centre + new Vector3(0, 0, -6);

    /// <summary>Before the bridge down to the platform, where the player stands after Wing's word and after a restart.</summary>
    static readonly Vector3 Gate = new(222, 0, -192);

    /// <summary>
    /// The bridge and the near half of the bay at its foot, where the player reads how to live through the rain before it
    /// falls: over the whole platform the tip stood through the fight over its western bays, over Wing, his remarks and
    /// the marker that looks for him.
    /// </summary>
    static readonly Vector3 OnTheWayIn = new(222, 0, -205);
    static readonly Place BartsQuay = new(238, 0, -197, 200);
    static readonly Color Spark = Color.Hex(0xFFB000);
    static readonly Color Danger = Color.Hex(0xE8283C);

    /// <summary>The areas round the middle one, clockwise from the bay at the foot of the bridge; 9 is the middle.</summary>
    static readonly (int Area, int East, int North)[] Areas =
    [
        (6, 0, 1),
        (7, 1, 1),
        (8, 1, 0),
        (1, 1, -1),
        (2, 0, -1),
        (3, -1, -1),
        (4, -1, 0),
        (5, -1, 1),
        (9, 0, 0),
    ];

    [Asset(MissionTable.City + nameof(FearOfRain))]
    static Template Build()
    {
        var script = new M_30_MissionActions
        {
            wingStartConvo = new Talk(300)
                .Say(StoryCast.Wing, Happy)
                .Say(StoryCast.Player, Normal, 3)
                .Say(StoryCast.Wing, FineWithIt)
                .Say(StoryCast.Wing, Determined)
                .End(),
            bartHelp = new Talk(301).Say(StoryCast.Bart, FineWithIt, 5).Say(StoryCast.Bart, Determined, 5).End(),
            stormAmbient = new(0.46f, 0.47f, 0.6f),
            wingFinal = new Talk(302)
                .Say(StoryCast.Wing, Sad)
                .Say(StoryCast.Player, Normal, 3)
                .Say(StoryCast.Wing, Normal)
                .End(),
        };
        var mission = new MissionBuilder(Id, Places.BossArenaGate, script)
            .Story(Chapter, CompletionEvent)
            .Pays(yen: 6000, reputation: 200)
            .Graded(ninja: false)
            .WithoutGuardPosts()
            .WalkIn(Places.BossArenaGate.Offset(-2, -7), Sasha)
            .Debriefing(
                new Talk(303).Say(Sasha, Normal, 5).Say(StoryCast.Player, Normal, 3).Say(Sasha, Determined, 6).End()
            );

        var markers = Areas.ToDictionary(
            each => each.Area,
            each => mission.Spot($"Area{each.Area}", new(BayMiddle(each)))
        );
        var wing = Wing(script, markers);
        var bart = Bart();
        (script.wingArmObj, script.bartArmObj) = (wing.Part(Shooters.Armature), bart.Part(Shooters.Armature));
        script.wingDeadPosition = mission.Spot("WingDeadPosition", new(Centre + new Vector3(0, 0, -2), 0));
        script.playerEndPosition = mission.Spot("PlayerEndPosition", new(Centre + new Vector3(0, 0, 3), 180));
        mission.Add(wing, bart).Add(mission.Section("Areas", Areas.Select(each => AreaTrigger(each, script))));
        mission.Add(Cover()).Add(Arms()).Add(StormLight()).Add(WingsStage.Dressing(Centre)).Add(LivesHud(script));

        mission
            .Custom()
            .MarkedAt(script.wingArmObj, ObjectiveMarkerType.target)
            .Tip(Tip.WingWaits, Gate, width: 8)
            .Tip(Tip.WingsRain, OnTheWayIn, width: Bay);
        return mission.ToTemplate();
    }

    static Vector3 BayMiddle((int Area, int East, int North) bay) =>
        Centre + new Vector3(bay.East * Bay, 0, bay.North * Bay);

    static Template Wing(M_30_MissionActions script, Dictionary<int, Template> markers)
    {
        var wing = Nemeses.Wing(
            new M_30_WingBallistics { landingMark = LandingMark() },
            new M_30_WingReactions { mission = script },
            new M_30_WingCover
            {
                area1 = markers[1],
                area2 = markers[2],
                area3 = markers[3],
                area4 = markers[4],
                area5 = markers[5],
                area6 = markers[6],
                area7 = markers[7],
                area8 = markers[8],
                area9 = markers[9],
            }
        );
        wing.Require<CharacterDetails>().charName.Value = "Wing";
        var armature = wing.Part(Shooters.Armature);
        armature.Require<NemesisPathing>().shouldStayInCoverZones = true;
        armature.Child(Electrostatic(), out var sparks).Child(WingsStage.LastLifeMark(), out var lastLife);
        var reactions = armature.Require<M_30_WingReactions>();
        (reactions.electrostaticEffect, reactions.lastLifeMark) = (sparks, lastLife);
        reactions.fallEffect = WingsStage.Fall();
        return wing.At(new Place(WingsStand, 0));
    }

    static Template Bart()
    {
        var bart = Nemeses.Of(NemesisType.sniper, CastLooks.Bart);
        bart.Require<CharacterDetails>().charName.Value = "Bartholomew";
        var armature = bart.Part(Shooters.Armature);
        armature.Require<NemesisPathing>().isFriendly = true;
        armature.Require<NemesisReactions>().shouldStayDown = false;
        return bart.At(BartsQuay).Inactive();
    }

    static Template AreaTrigger((int Area, int East, int North) bay, M_30_MissionActions script) =>
        MissionBuilder
            .Box($"Area{bay.Area}Trigger", BayMiddle(bay), new(Bay, 6, Bay))
            .With(new M_30_AreaTrigger { mission = script, area = bay.Area });

    /// <summary>
    /// Low cover of the mission's own in each outer bay, so that every marker has zones round it, on the side of the
    /// middle toward the platform's heart and turned to face it: toward an edge, a crate left a slot by the city's where
    /// the bays meet, and the slot caught a player running from the rain along the edge. A corner bay's crate stands
    /// across its corner, clear of both ways through the bays' middles, since set square it reached the way along the
    /// row and stopped a run there in the player's own rings.
    /// </summary>
    static IEnumerable<Template> Cover() =>
        Areas
            .Where(bay => bay.Area != 9)
            .Select(bay =>
                MissionProps.Cover(
                    Furniture.Crates,
                    BayMiddle(bay)
                        - new Vector3(bay.East, 0, bay.North)
                            * (bay.East != 0 && bay.North != 0 ? CornerInward : CoverInward),
                    yaw: MathF.Atan2(bay.East, bay.North) * 180 / MathF.PI
                )
            );

    const float CoverInward = 2; // metres from a bay's middle
    const float CornerInward = 3.5f; // metres from a corner bay's middle, along each side

    /// <summary>A low sun through the clouds off the sea, copper on the crates and long in the shadows.</summary>
    static Template StormLight() =>
        new Template("StormLight").Turned(24, 250).With(new Sun { Color = new(0.62f, 0.4f, 0.26f) });

    /// <summary>A rifle at the foot of the bridge, its rounds on either flank, and grenades at the far end for the bold.</summary>
    static IEnumerable<Template> Arms() =>
        [
            Pads.Weapon("rifle").At(BayMiddle(Areas[0]) + new Vector3(-5, 0, 4)),
            Pads.Ammo(WeaponType.rifle).At(BayMiddle(Areas[2]) + new Vector3(5, 0, 5)),
            Pads.Ammo(WeaponType.rifle).At(BayMiddle(Areas[6]) + new Vector3(-5, 0, -5)),
            Pads.Grenade(0).At(BayMiddle(Areas[4]) + new Vector3(0, 0, -5)),
        ];

    /// <summary>
    /// Wing's lives at the top of the screen in the HUD's navy, a pip each and the last in red, with what the last lost
    /// one changed beside them: his grenades, or the sparks while nothing hurts him; what brings him back from a far mark
    /// when his grenades have run out; and at the sixth hit, his fall.
    /// </summary>
    static Template LivesHud(M_30_MissionActions script)
    {
        var hud = new M_30_WingLivesHud
        {
            mission = script,
            left = Theme.Cream,
            lost = Theme.Well,
            last = Theme.Red,
        };
        var pips = Enumerable
            .Range(0, M_30_WingReactions.StartingLives)
            .Select(_ => Block(Theme.Cream, 5).Sized(24, 24))
            .ToList();
        hud.pips = [.. pips.Select(pip => pip.Require<Image>())];
        var lives = Row(pips).Gap(8);
        var grenades = Badge("V77_WING_GRENADES", Theme.Red).Inactive();
        var sparking = Badge("V77_WING_SPARKING", Theme.Amber).Inactive();
        var waiting = Badge("V77_WING_WAITING", Theme.Teal).Inactive();
        var down = Strong("V77_WING_DOWN").FontSize(30).Colored(Theme.Red).OneLine().Inactive();
        (hud.lives, hud.grenades, hud.sparking, hud.waiting, hud.down) = (lives, grenades, sparking, waiting, down);
        var chip = Chip(Caption("V77_SPEAKERNAME_11").Colored(Theme.Amber), lives, down, grenades, sparking, waiting)
            .Gap(16)
            .Pin(Anchor.Top, 0, -28);
        return Canvas("WingLivesCanvas", sortOrder: 4, Group("WingLives", chip))
            .With(new CanvasGroup { Alpha = 0 }, hud);
    }

    /// <summary>A red ring the size of the blast where a grenade of his will burst, and a second that closes on it as it falls.</summary>
    static Template LandingMark()
    {
        var edge = new MeshBuilder()
            .Glow(Danger)
            .Ring(default, GrenadeLife.BlastRadius - 0.25f, GrenadeLife.BlastRadius, sides: 32)
            .Build();
        var flight = M_30_WingBallistics.FlightTime;
        var closing = new Clip("Closing", flight).Scale("Closing", (0, 1f), (flight, 0.1f));
        return new Template("GrenadeLanding")
            .With(new ClipPlayer(closing) { PlaysOnEnable = true })
            .Child(new Template("Edge").With(new MeshRenderer { Mesh = edge, CastsShadow = false }))
            .Child(new Template("Closing").With(new MeshRenderer { Mesh = edge, CastsShadow = false }));
    }

    /// <summary>Amber rings that climb him and sparks that crackle off him, while nothing touches him.</summary>
    static Template Electrostatic()
    {
        var ring = new MeshBuilder().Glow(Spark).Ring(default, 0.8f, 0.95f, sides: 20).Build();
        var climb = new Clip("Crackle", 0.5f, loops: true)
            .Move("Low", (0, new(0, 0.2f, 0)), (0.5f, new(0, 2.2f, 0)))
            .Move("High", (0, new(0, 2.2f, 0)), (0.5f, new(0, 0.2f, 0)));
        var sparks = new ParticleEmitter
        {
            Rate = 30,
            Radius = 0.7f,
            Speed = 1.5f,
            Gravity = 3,
            StartSize = 0.16f,
            StartColor = Spark,
            EndColor = Spark.WithAlpha(0),
        };
        return new Template("Electrostatic")
            .With(new ClipPlayer(climb) { PlaysOnEnable = true }, sparks)
            .Child(new Template("Low").With(new MeshRenderer { Mesh = ring, CastsShadow = false }))
            .Child(new Template("High").With(new MeshRenderer { Mesh = ring, CastsShadow = false }))
            .Inactive();
    }
}
