using Varno.Content.Agents;
using Varno.Content.Characters;
using Varno.Content.City;
using Varno.Content.Crowd;
using Varno.Content.Story;
using Varno.Game.Crowd.Activities;
using Varno.Game.Missions.Scripts.M_35;
using Varno.Game.Rivals.Nemeses;
using Varno.Game.Weapons;
using static Varno.Content.Story.StoryCast;
using static Varno.Engine.Maths.Color;
using static Varno.Game.Missions.Conversations.SpeakerMood;

namespace Varno.Content.Missions.FourthAct;

/// <summary>
/// Wing has Radio Varno play a tone under the songs, and everybody in the Stacks who hears it turns to look for the
/// player. From the ball court he goes up through the Stacks to the mast on the heights, past crowds that stand and
/// stare until they have seen him, then walk after him, then run; a few in dressing gowns carry swords and wake as he
/// comes near. The terrace's two stairs, the west flight and the north, both lead up to the mast.
/// </summary>
static class Protocol77
{
    const int Id = 35;
    const int CompletionEvent = 21;
    const float Terrace = 3;
    const float Heights = 6;

    /// <summary>
    /// The steps up from the street to the terrace, from the street before their foot to their head. The terrace's wall
    /// north of them faces away from the view, so the ring stands at their foot: one at their head drew a player coming
    /// down the street from the court into the corner of that wall and the steps' side, where he could go neither on
    /// nor up, with the ring seemingly at his feet.
    /// </summary>
    static readonly Lot TheSteps = (-182, -4, -166, 4);
    static readonly Vector3 FootOfTheSteps = new(-169, 0, 0);
    static readonly Vector3 RoundTheFlats = new(-148, 0, 24);
    static readonly Bounds BallCourtSide = new(new(-146, -1, 17), new(-100, 2, 45));
    static readonly Vector3 Hatch = Places.RadioTower.Position;

    /// <summary>Where the crowds stand, and how many to each, on the way from the court to the mast.</summary>
    static readonly (Vector3 At, int People, float Across)[] Crowds =
    [
        (new(-150, 0, 30), 4, 3),
        (new(-160, 0, 8), 5, 3),
        (new(-164, 0, -14), 4, 3),
        (new(-190, Terrace, -10), 5, 3),
        (new(-226, Terrace, 0), 4, 3),
        (new(-236, Heights, 24), 5, 3),
    ];

    /// <summary>
    /// The crowds that hide a sleeper, and that gather at a checkpoint on a restart: one in the street north of the way,
    /// two in the heights' far corners, each more than the wake radius from the checkpoint and well clear of the
    /// hatch, so that the north stair is the quiet way up and the west stair the quick one.
    /// </summary>
    static readonly (Vector3 At, int People, float Across)[] SleepersCrowds =
    [
        (new(-170, 0, 40), 5, 3),
        (new(-214, Heights, 47), 4, 3),
        (new(-231, Heights, 47), 4, 3),
    ];

    static Look Sleeper { get; } =
        new()
        {
            Skin = Hex(0xD8A880),
            Hair = Hex(0x5A4034),
            TopStyle = TopStyle.Robe,
            Top = Hex(0x6A3C78),
            Shirt = Hex(0xE8DCC8),
            Legs = Hex(0x9CB4D8),
            Shoes = Hex(0xC89070),
            Headwear = Headwear.BobbleCap,
            Hat = Hex(0x6A3C78),
            Accent = Hex(0xF0C040),
        };

    [Asset(MissionTable.City + nameof(Protocol77))]
    static Template Build()
    {
        var script = new M_35_MissionActions
        {
            sleeperTemplate = Nemeses.Of(NemesisType.melee, Sleeper),
            sashaBriefing = new Talk(350)
                .Say(Sasha, Concerned, 6)
                .Say(StoryCast.Player, Suspicious, 3)
                .Say(Sasha, Determined, 6)
                .End(),
            sashaHail = new Talk(351).Say(Sasha, Normal, 5).Say(Sasha, Determined, 5).End(),
        };
        var mission = new MissionBuilder(Id, Places.CourtSide, script)
            .Story(Id, CompletionEvent)
            .Pays(yen: 3600, reputation: 120)
            // The sleepers by the hatch wake to whoever comes for it, so nobody gets in unhunted.
            .Graded(ninja: false)
            .WithoutGuardPosts()
            .WalkIn(Places.CourtSide.Offset(4, 7), Sasha)
            .Debriefing(
                new Talk(352).Say(Sasha, Amused, 5).Say(StoryCast.Player, Normal, 3).Say(Sasha, Determined, 6).End()
            );

        var mast = mission.Spot("Mast", new(Hatch + Vector3.Up * 9));
        var crowd = Crowd();
        mission.Add(Crowds.Select(each => Gathering(each, crowd, mast)));
        var sleepers = SleepersCrowds.Select(each => Gathering(each, crowd, mast)).ToArray();
        mission.Add(sleepers);
        script.spawnersToCrowdAtRespawn = [.. sleepers.Select(each => each.Require<StandingCrowdSpawner>())];
        mission.Add(HailTrigger(script));

        // From the ball court the flats stand across the straight line: the marker leads round their west end.
        mission
            .GoInto(TheSteps, FootOfTheSteps)
            .By(RoundTheFlats, BallCourtSide, reach: 4)
            .Checkpoint(Places.StacksTerrace);
        mission.GoTo(Hatch, radius: 4);
        return mission.ToTemplate();
    }

    /// <summary>One of the crowd: a passer-by that the broadcast has hold of.</summary>
    static Template Crowd()
    {
        var civilian = Civilians.Civilian(new M_35_AgentPathing());
        civilian.Part(Shooters.Armature).Part("Skin").With<M_35_AgentRenderer>();
        return civilian;
    }

    static Template Gathering((Vector3 At, int People, float Across) spot, Template crowd, Template mast) =>
        new Template("Crowd")
            .At(spot.At)
            .With(
                new StandingCrowdSpawner
                {
                    numberOfCivsToSpawn = spot.People,
                    radiusToSpawnIn = spot.Across,
                    civTemplate = crowd,
                    shouldAllLookAtPoint = true,
                    pointToLookAt = mast,
                    civsShouldBeFearless = true,
                }
            );

    /// <summary>The heights round the mast: Sasha calls as the player steps up onto them, by either stair.</summary>
    static Template HailTrigger(M_35_MissionActions script) =>
        MissionBuilder
            .Box("SashasHail", new(-222, Heights, 32), new(34, 4, 34))
            .With(new M_35_SashaHailTrigger { parentMission = script });
}
