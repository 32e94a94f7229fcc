using Varno.Content.Agents;
using Varno.Content.Characters;
using Varno.Content.City;
using Varno.Content.Combat;
using Varno.Content.Kit;
using Varno.Content.Police;
using Varno.Content.Story;
using Varno.Game.Characters;
using Varno.Game.Missions.Objectives;
using Varno.Game.Missions.Scripts.M_37;
using Varno.Game.Rivals.Nemeses;
using Varno.Game.Weapons;
using static Varno.Content.Story.StoryCast;
using static Varno.Game.Missions.Conversations.SpeakerMood;

namespace Varno.Content.Missions.Finale;

/// <summary>
/// The story's end, in the cathedral's nave. Marie waits before the altar gate behind her shield, and five waves come
/// down the aisles at the player: the Exchange's suits first, then her own commandos, a turret rising
/// from the floor with each of the last three, and the glass of the rose window hunting him in the last two. After
/// each she has her say; after the fifth the shield drops and she fights, and one hit is enough.
/// </summary>
static class Marie
{
    public const int Id = 37;
    const int CompletionEvent = 25;

    static readonly Vector3 MariesStand = new(80, 3, 198);
    static readonly Place PlayerStart = new(80, 3, 165, 0);
    static readonly (float, float, float, float) Nave = (62, 160, 98, 216);

    static readonly Look MariesLook = new()
    {
        TopStyle = TopStyle.Coat,
        Top = Color.Hex(0x4A2A6A),
        Shirt = Color.Hex(0xF4EEE2),
        Legs = Color.Hex(0x2A1E34),
        Shoes = Color.Hex(0x1A141E),
        Skin = Color.Hex(0xE8C4A8),
        HairStyle = HairStyle.Bob,
        Hair = Color.Hex(0xE4E2EA),
        Accent = Color.Hex(0xE0AC38),
        Gear = Gear.Gloves,
    };

    /// <summary>
    /// Each wave's gunmen, whose leader stands facing the door with the rest behind him, at the top of an aisle or in the
    /// chancel behind Marie. They come on the whole length of the nave from the player at the door, past its columns and
    /// pews, so that the first shots come from far enough off to be seen, dodged and hidden from: from half way up the
    /// aisles a wave stripped all three shields in a few seconds. Each is steadier than the one before (the metres by
    /// which a shot may be off), as the Exchange's hired guns give way to Marie's own; but even the last is loose enough
    /// at twenty metres that a player caught in the open has a few seconds to reach a column, where four or five of
    /// them firing together took his three charges and his life in about a second.
    /// </summary>
    static readonly (Faction Side, Place From, int Size, float Scatter)[] WaveOrder =
    [
        (Faction.Suits, new(65.5f, 3, 202, 180), 4, 2.6f),
        (Faction.Suits, new(94.5f, 3, 202, 180), 5, 2.5f),
        (Faction.Commandos, new(65.5f, 3, 202, 180), 4, 2.4f),
        (Faction.Commandos, new(94.5f, 3, 202, 180), 3, 2.3f),
        (Faction.Commandos, new(80, 3, 205, 180), 3, 2.2f),
    ];

    /// <summary>
    /// Metres short of a player in plain view at which a wave's man stops and fires: they ran on to his elbow, where no
    /// shot can be dodged and a column is no cover.
    /// </summary>
    const float WaveStandOff = 14;

    static readonly Vector3[] TurretFloor = [new(66, 3, 178), new(94, 3, 178), new(80, 3, 192)];

    /// <summary>The columns nearest the door, west and east, one of which stands between a retry and the wave due.</summary>
    static readonly Vector3[] DoorColumns = [new(69, 3, 168), new(91, 3, 168)];

    /// <summary>Metres from a column's middle to the player's behind it: half the column and the player's width, and a hand.</summary>
    const float BehindAColumn = 1.5f;

    /// <summary>
    /// Where a retry at each stage puts the player: behind the door column on the side of the wave due, away from where
    /// its men and its turret stand, since a retry in the open doorway lost all three charges within seconds.
    /// </summary>
    static Place RetrySpot(int wave)
    {
        var from = WaveOrder[wave].From.Position;
        if (wave >= 2)
            from = (from + TurretFloor[wave - 2]) / 2;
        var column = DoorColumns[from.X < 80 ? 0 : 1];
        var away = (column - from) with { Y = 0 };
        var at = column + away.Normalized * BehindAColumn;
        return new(at, Scalar.Atan2(-away.X, -away.Z));
    }

    /// <summary>
    /// Seconds between a turret's rounds. A raised gun never misses a player in its line, and at a round every 0.7 s it
    /// took three charges and the life in two seconds, while the wave's men were firing too.
    /// </summary>
    const float TurretSecondsPerShot = 1.2f;

    /// <summary>The glass waits in the chancel, about the altar.</summary>
    static readonly Vector3[] GlassRests =
    [
        new(72, 3, 206),
        new(88, 3, 206),
        new(70, 3, 210),
        new(90, 3, 210),
        new(80, 3, 212),
    ];

    [Asset(MissionTable.City + nameof(Marie))]
    static Template Build()
    {
        var script = new M_37_MissionActions
        {
            convos =
            [
                new Talk(370)
                    .Say(StoryCast.Marie, Happy, 5)
                    .Reply(StoryCast.Player, Angry, 3)
                    .Say(StoryCast.Marie, Normal, 7)
                    .Reply(StoryCast.Player, Normal, 3)
                    .Say(StoryCast.Marie, Amused, 6)
                    .Say(StoryCast.Marie, Determined, 5)
                    .End(),
                new Talk(371).Say(StoryCast.Marie, Bored, 4).Say(StoryCast.Marie, Normal, 5).End(),
                new Talk(372)
                    .Say(StoryCast.Marie, Angry, 4)
                    .Reply(StoryCast.Player, Normal, 2.5f)
                    .Say(StoryCast.Marie, Determined, 4)
                    .End(),
                new Talk(373).Say(StoryCast.Marie, Normal, 5).Say(StoryCast.Marie, Happy, 6).End(),
                new Talk(374)
                    .Say(StoryCast.Marie, Game.Missions.Conversations.SpeakerMood.Content, 4)
                    .Say(StoryCast.Marie, Determined, 5)
                    .End(),
                new Talk(375).Say(StoryCast.Marie, Surprised, 4).Say(StoryCast.Marie, Angry, 5).End(),
                new Talk(376)
                    .Say(StoryCast.Marie, Sad, 5)
                    .Reply(StoryCast.Player, Normal, 3)
                    .Say(StoryCast.Marie, Normal, 6)
                    .Reply(StoryCast.Player, Normal, 3)
                    .Say(StoryCast.Marie, Game.Missions.Conversations.SpeakerMood.Content, 5)
                    .End(),
            ],
        };
        var mission = new MissionBuilder(Id, Places.CathedralSquare, script)
            .Story(Id, CompletionEvent)
            .Pays(yen: 10000, reputation: 300)
            .Graded(ninja: false)
            .WithoutGuardPosts()
            .WithoutCrowdIn(Nave)
            .WalkIn(Places.CathedralSquare.Offset(-4, 6), Sasha)
            .Debriefing(
                new Talk(377)
                    .Say(Tycho, Happy, 6)
                    .Say(StoryCast.Player, Suspicious, 3)
                    .Say(Tycho, Game.Missions.Conversations.SpeakerMood.Content, 7)
                    .End()
            );

        var marie = Nemeses.Of(NemesisType.assault, MariesLook, reactions: new M_37_MarieReactions());
        marie.Require<CharacterDetails>().charName.Value = "Marie";
        var arm = marie.Part(Shooters.Armature);
        arm.Child(Shield());
        script.marieArm = arm;
        var doll = new M_37_MarieRagdoll();
        var body = new Template("MarieBody")
            .At(MariesStand)
            .Turned(180)
            .Child(
                People
                    .Armature(Skeleton.Standard, MariesLook, Characters.Build.Slender)
                    .With(new ClipPlayer(Moves.CrouchIdle) { Rig = Skeleton.Standard.Rig, PlaysOnEnable = true }, doll)
            )
            .Inactive();
        (script.marieRagdollObject, script.marieDoll) = (body, doll);
        script.playerStartLocation = mission.Spot("PlayerStartLocation", PlayerStart);
        script.retryLocations = [.. WaveOrder.Select((_, wave) => mission.Spot($"Retry{wave}", RetrySpot(wave)))];
        mission.Add(marie.At(new Place(MariesStand, 180)), body);

        var turrets = TurretFloor
            .Select(
                (at, i) => Turrets.Turret(lives: 2, secondsPerShot: TurretSecondsPerShot).Named($"Turret{i}").At(at)
            )
            .ToArray();
        script.turretAgents =
        [
            .. turrets.Select(turret => turret.Part(Turrets.BodyName).Require<Game.Rivals.Machines.TurretAgent>()),
        ];
        var glass = GlassRests.Select((at, i) => Swarms.Swarm($"Glass{i}").At(at)).ToArray();
        script.swarms = [.. glass.Select(swarm => swarm.Require<Game.Rivals.Swarms.SwarmMovement>())];
        mission.Section("Turrets", turrets);
        mission.Section("Glass", glass);
        mission.Add(Arms());

        List<Template> waves = [];
        foreach (var (wave, index) in WaveOrder.Select((wave, index) => (wave, index)))
        {
            var goon = new Enforcer(wave.Side) { Scatter = wave.Scatter };
            var group = Groups.Wave(goon, wave.From.Position, wave.From.Heading, wave.Size);
            foreach (var brain in group.GetAllInChildren<Game.Rivals.BodyGuards.BodyGuardBallistics>(true))
                brain.standOffDistance = WaveStandOff;
            waves.Add(group.Named($"Wave{index}").Inactive());
            mission.Clear(group, MariesStand + new Vector3(0, 0, -14), radius: 20).Checkpoint(Places.CathedralSquare);
        }
        script.waves = [.. waves];

        mission.Custom().MarkedAt(arm, ObjectiveMarkerType.target);
        return mission.ToTemplate();
    }

    /// <summary>A pale violet bubble round her, which swells in as it comes on and bursts as it goes.</summary>
    static Template Shield()
    {
        var dome = new MeshBuilder()
            .Glow(Color.Hex(0xB89CFF).WithAlpha(0.35f))
            .Sphere(Vector3.Up * 1, new Vector3(1.1f, 1.3f, 1.1f), 14, 8)
            .Build();
        var on = new Clip("ShieldOn", 0.5f).Show("Dome", (0, true)).Scale("Dome", (0, 0.1f), (0.35f, 1.1f), (0.5f, 1f));
        var off = new Clip("ShieldOff", 0.4f)
            .Scale("Dome", (0, 1f), (0.15f, 1.3f), (0.4f, 0.01f))
            .Show("Dome", (0.4f, false));
        return new Template(M_37_MarieReactions.ShieldName)
            .With(new Animator(new StateGraph().State("Idle").Triggered("shieldOn", on).Triggered("shieldOff", off)))
            .Child(new Template("Dome").With(new MeshRenderer { Mesh = dome, CastsShadow = false }));
    }

    /// <summary>A rifle where the player comes in, and rounds and grenades down the aisles.</summary>
    static IEnumerable<Template> Arms() =>
        [
            Pads.Weapon("rifle").At(PlayerStart.Offset(-3, 1)),
            Pads.Ammo(WeaponType.rifle).At(new Vector3(64, 3, 168)),
            Pads.Ammo(WeaponType.rifle).At(new Vector3(96, 3, 168)),
            Pads.Grenade(0).At(new Vector3(84, 3, 168)),
        ];
}
