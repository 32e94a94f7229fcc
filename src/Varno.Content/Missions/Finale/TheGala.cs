using Varno.Content.Agents;
using Varno.Content.Characters;
using Varno.Content.City;
using Varno.Content.Crowd;
using Varno.Content.Finds;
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

    // The news is watched in an office of its own, out past the harbour wall where no passer-by walks through it and
    // nothing of the city shows round its walls.
    static readonly Vector3 Office = new(380, 0.2f, -44);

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
        script.roomCinematicObject = mission.Spot("OfficeView", new(Office + new Vector3(-1.5f, 0, 2), 0));
        mission.Section("Office").At(Office).Model(OfficeRoom());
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

    /// <summary>
    /// A late office seen from the camera's side of the news: a wooden floor, two papered walls with a night window,
    /// a desk left with its lamp on, and a sofa before the set.
    /// </summary>
    static Mesh OfficeRoom() =>
        new MeshBuilder()
            // The floor, and the building cut away round the room, reach well past the picture: only the room is seen.
            .Paint(Color.Hex(0x6A4A34))
            .Box(new(12, -0.1f, -12), new(40, 0.2f, 40))
            .Paint(Color.Hex(0x2A2A30))
            .Box(new(-4, 2, 22.4f), new(68, 4, 30))
            .Box(new(-22.4f, 2, -8), new(30, 4, 60))
            .Paint(Color.Hex(0xD8C8A8))
            .Box(new(12, 2, 7.38f), new(40, 4, 0.04f))
            .Box(new(-7.38f, 2, -12), new(0.04f, 4, 40))
            .Paint(Color.Hex(0xF4F0E6))
            .Box(new(12, 4.02f, 7.5f), new(40, 0.04f, 0.3f))
            .Box(new(-7.5f, 4.02f, -12), new(0.3f, 0.04f, 40))
            .Paint(Color.Hex(0x4A3426))
            .Box(new(12, 0.15f, 7.35f), new(40, 0.3f, 0.1f))
            .Box(new(-7.35f, 0.15f, -12), new(0.1f, 0.3f, 40))
            // The window over the desk, the harbour's night in it.
            .Paint(Color.Hex(0x4A3426))
            .Box(new(-7.35f, 3.4f, -3), new(0.16f, 2.6f, 4.4f))
            .Glow(Color.Hex(0x1C2A4A))
            .Box(new(-7.25f, 3.4f, -3), new(0.04f, 2.3f, 4.1f))
            .Glow(Color.Hex(0xF0D890))
            .Box(new(-7.2f, 3.9f, -4.2f), new(0.02f, 0.12f, 0.12f))
            .Box(new(-7.2f, 3.1f, -2.4f), new(0.02f, 0.12f, 0.12f))
            .Box(new(-7.2f, 3.6f, -1.6f), new(0.02f, 0.12f, 0.12f))
            // A framed print on the far wall, beside the set.
            .Paint(Color.Hex(0x2A2A30))
            .Box(new(-3.6f, 3.8f, 7.35f), new(2, 1.4f, 0.08f))
            .Paint(Color.Hex(0xC85A3C))
            .Box(new(-3.6f, 3.8f, 7.3f), new(1.7f, 1.1f, 0.04f))
            // A rug, and the sofa facing the set.
            .Paint(Color.Hex(0x8A3A3A))
            .Box(new(0, 0.02f, 3.2f), new(5, 0.04f, 4))
            .Paint(Color.Hex(0x3A5A6A))
            .BevelledBox(new(0, 0.4f, 1), new(3.6f, 0.8f, 1.2f), 0.1f)
            .BevelledBox(new(0, 1, 0.5f), new(3.6f, 1.2f, 0.3f), 0.1f)
            .BevelledBox(new(-1.85f, 0.65f, 1), new(0.3f, 0.7f, 1.3f), 0.1f)
            .BevelledBox(new(1.85f, 0.65f, 1), new(0.3f, 0.7f, 1.3f), 0.1f)
            // The desk under the window, its chair pushed back and its lamp still on.
            .Paint(Color.Hex(0x5A3A24))
            .Box(new(-6, 1.05f, -3), new(1.6f, 0.1f, 3.4f))
            .Box(new(-6, 0.5f, -4.5f), new(1.4f, 1, 0.2f))
            .Box(new(-6, 0.5f, -1.5f), new(1.4f, 1, 0.2f))
            .Paint(Color.Hex(0x2A2A30))
            .BevelledBox(new(-4.6f, 0.55f, -2.6f), new(0.8f, 0.1f, 0.8f), 0.04f)
            .BevelledBox(new(-4.25f, 1, -2.6f), new(0.1f, 0.9f, 0.8f), 0.04f)
            .Cylinder(new(-4.6f, 0, -2.6f), 0.06f, 0.5f)
            .Paint(Color.Hex(0xF4F0E6))
            .Box(new(-6.1f, 1.12f, -2.4f), new(0.6f, 0.03f, 0.8f))
            .Paint(Glimmer.Bronze)
            .Cylinder(new(-6.3f, 1.1f, -4), 0.18f, 0.05f)
            .Rod(new(-6.3f, 1.1f, -4), new(-6.1f, 1.8f, -3.8f), 0.03f)
            .Glow(Color.Hex(0xFFE0A0))
            .Cone(new(-6.1f, 1.7f, -3.8f), 0.3f, 0.3f)
            // A tall plant in the corner.
            .Paint(Color.Hex(0xB86A3A))
            .Cylinder(new(-6.4f, 0, 6.4f), 0.45f, 0.8f, topRadius: 0.55f)
            .Paint(Color.Hex(0x3C7A44))
            .Sphere(new(-6.4f, 1.7f, 6.4f), new Vector3(0.9f, 1.1f, 0.9f))
            .Build("Office");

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
