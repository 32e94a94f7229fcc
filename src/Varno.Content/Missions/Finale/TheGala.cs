using Varno.Content.Agents;
using Varno.Content.Characters;
using Varno.Content.City;
using Varno.Content.Crowd;
using Varno.Content.Kit;
using Varno.Content.Story;
using Varno.Content.Weapons;
using Varno.Game.Characters;
using Varno.Game.Crowd.Activities;
using Varno.Game.Missions.Scripts.M_38;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Weapons;
using static Varno.Content.Story.StoryCast;
using static Varno.Game.Missions.Conversations.SpeakerMood;

namespace Varno.Content.Missions.Finale;

/// <summary>
/// After the credits, the night of the patrons' gala in the Exchange, played as Wing, who was never quite as dead as
/// the city hoped. He walks in through the gold doors in his white coat, takes the floor under the chandeliers, settles
/// his account with the patron who sold him out, and strolls back into the forecourt as the hall behind him goes up in
/// four rounds of charges. The news reads it out on a television in a quiet office; Wing has the last word.
/// </summary>
static class TheGala
{
    public const int Id = 38;
    const int Guests = 24;
    const float GuestsDrawnBelow = 6; // metres; the hall's gallery stands 7 above its floor
    const int Shouts = 6;
    const float MindersScatter = 1.5f; // metres by which a shot may be off

    static readonly Vector3 Hall = Places.GalaHall.Position;
    static readonly Vector3 TheFloor = Hall + new Vector3(0, 0, 0);
    static readonly Vector3 ByThePiano = Hall + new Vector3(4, 0, 10);
    static readonly Vector3 Office = Places.ExchangePlaza.Offset(8, 4);

    /// <summary>The charges in the order they go off, each with its round: the first round by the doors, the last the roof.</summary>
    static readonly (int Round, Vector3 At)[] Charges =
    [
        (1, new(120, 2, 12)),
        (1, new(144, 2, 12)),
        (2, new(118, 4, 24)),
        (2, new(146, 4, 24)),
        (2, new(132, 3, 30)),
        (3, new(124, 8, 36)),
        (3, new(140, 8, 36)),
        (4, new(132, 14, 24)),
    ];

    [Asset(MissionTable.City + nameof(TheGala))]
    static Template Build()
    {
        var script = new M_38_MissionActions
        {
            wingMaterial = Wardrobe.MaterialOf(Nemeses.WingsLook),
            wingMesh = Wardrobe.MeshOf(Nemeses.WingsBuild),
            wingInventory = WingsBelt(),
            wingNameCode = "V77_SPEAKERNAME_11",
            wingSpeechCode = "V77_GALA_SPEECH",
            randomsInGalaCodes = [.. Enumerable.Range(0, Shouts).Select(i => $"V77_GALA_SHOUT_{i}")],
            tvNews = new Talk(380)
                .Say(Newsreader, Concerned, 6)
                .Say(Newsreader, Normal, 6)
                .Say(Newsreader, Concerned, 6)
                .Say(Newsreader, Happy, 5)
                .End(),
        };
        var mission = new MissionBuilder(Id, Places.ExchangePlaza, script)
            .Story(Id, serviceEvent: 0)
            .Pays(yen: 5000, reputation: 150)
            .Graded(ninja: false)
            .WithoutGuardPosts()
            .WalkIn(Places.GalaForecourt.Offset(0, -8), Wing);

        script.startPos = mission.Spot("StartPos", Places.GalaForecourt);
        script.postMissionPos = mission.Spot("PostMissionPos", new(Places.GalaForecourt.Offset(0, -10), 180));
        script.explosionCinematicPos = mission.Spot("ExplosionView", new(Hall + Vector3.Up * 4));
        script.roomCinematicObject = mission.Spot("OfficeView", new(Office, 0));
        script.tvObject = mission.Section("Television").At(Office + new Vector3(0, 0, 6)).Child(Television());
        script.explosionObjects =
        [
            .. Charges.Select(charge =>
                mission.Section($"{charge.Round}").At(charge.At).Child(WeaponEffects.Explosion(7)).Inactive()
            ),
        ];
        script.randomShoutPointsInGala =
        [
            .. Enumerable
                .Range(0, Shouts)
                .Select(i =>
                    mission.Spot($"Shout{i}", new(Hall + Vector3.FromYaw(i * 360f / Shouts) * 9 + Vector3.Up * 2))
                ),
        ];

        // Drawn round a point under the floor, so that the nearest ground is always the floor and never the gallery.
        var crowd = mission.Section("Guests").At(TheFloor + Vector3.Down * GuestsDrawnBelow);
        var spawner = new StandingCrowdSpawner
        {
            numberOfCivsToSpawn = Guests,
            radiusToSpawnIn = 10,
            civTemplate = Civilians.Civilian(),
            shouldAllLookAtPoint = true,
            pointToLookAt = crowd,
            civsShouldBeFearless = true,
        };
        crowd.With(spawner);
        script.civSpawner = spawner;

        // His two minders are hired for the night, and shoot as loosely as the first men of any fight do: the
        // Exchange's sharper guns took all of Wing's shields in a few seconds across the floor.
        var minder = new Enforcer(Faction.Suits) { Scatter = MindersScatter };
        var patron = Targets.Unarmed(Patron, ByThePiano, yaw: 180).Escorted(2, minder).Marked();
        mission.Add(patron);

        mission.GoTo(Places.GalaDoors.Offset(0, -2), radius: 3).Checkpoint(Places.ExchangePlaza);
        mission.GoTo(TheFloor, radius: 4);
        mission.Kill(patron);
        mission.GoTo(script.postMissionPos.Position, radius: 4);
        return mission.ToTemplate();
    }

    /// <summary>The patron in his evening tails, who sold the factory's secrets twice.</summary>
    static readonly Look Patron = new()
    {
        TopStyle = TopStyle.Coat,
        Top = Color.Hex(0x1A1A22),
        Shirt = Color.Hex(0xF4F0E6),
        Legs = Color.Hex(0x1A1A22),
        Accent = Color.Hex(0xC81E34),
        Hair = Color.Hex(0xC8C8C8),
    };

    /// <summary>Wing's blade and his silver pistol, and nothing of the player's.</summary>
    static InventoryStatus WingsBelt() =>
        new()
        {
            holsterSlots =
            [
                new() { holsterType = WeaponType.melee, subIds = [0] },
                new() { holsterType = WeaponType.pistol, subIds = [1] },
            ],
            selectedHolster = WeaponType.melee,
            pistolAmmo = 60,
        };

    /// <summary>An old set on a sideboard, its screen lit blue.</summary>
    static Template Television() =>
        new Template("Set").Model(
            new MeshBuilder()
                .Paint(Color.Hex(0x5A3A24))
                .Box(new(0, 0.45f, 0), new(2.4f, 0.9f, 1))
                .Paint(Color.Hex(0x2A2A30))
                .Box(new(0, 1.55f, 0), new(1.8f, 1.3f, 0.9f))
                .Paint(Color.Hex(0x7AC8F0))
                .Box(new(0, 1.58f, -0.46f), new(1.5f, 1, 0.04f))
                .Build("Television")
        );
}
