using Varno.Content.Agents;
using Varno.Content.Characters;
using Varno.Content.City;
using Varno.Content.Crowd;
using Varno.Content.Finds;
using Varno.Content.Kit;
using Varno.Content.Screens.Hud;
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
    const float TipZoneWidth = 30; // metres: the hall's floor and the piano's end, short of its walls
    const float PatronsCoverReach = 12; // metres: cover in the hall, never out among the night market's crowd
    const float ChargesAboveTheRoof = 8.5f; // metres up; the hall's roof is 7 up

    static readonly Vector3 Hall = Places.GalaHall.Position;
    static readonly Vector3 TheFloor = Hall + new Vector3(0, 0, 0);
    static readonly Vector3 ByThePiano = Hall + new Vector3(4, 0, 10);

    // The news is watched in an office of its own, out past the harbour wall where no passer-by walks through it and
    // nothing of the city shows round its walls.
    static readonly Vector3 Office = new(380, 0.2f, -44);

    // The news is seen from the height of the city's camera, so the room is built larger than life to fill the picture;
    // nobody walks in it to give it away.
    const float OfficeScale = 1.5f;

    static Vector3 InTheOffice(Vector3 at) => Office + at * OfficeScale;

    /// <summary>
    /// The charges in the order they go off, each with its round: the first round by the doors, the last the dome. They
    /// burst from the roof, which hides whatever goes off under it from the ending's view of the hall.
    /// </summary>
    static readonly (int Round, Vector3 At)[] Charges =
    [
        (1, new(120, ChargesAboveTheRoof, 12)),
        (1, new(144, ChargesAboveTheRoof, 12)),
        (2, new(116, ChargesAboveTheRoof, 24)),
        (2, new(148, ChargesAboveTheRoof, 24)),
        (2, new(132, ChargesAboveTheRoof, 10)),
        (3, new(122, ChargesAboveTheRoof, 36)),
        (3, new(142, ChargesAboveTheRoof, 36)),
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
        script.roomCinematicObject = mission.Spot("OfficeView", new(InTheOffice(new(-0.5f, 0, 4.5f)), 0));
        mission.Section("Office").At(Office).Scaled(OfficeScale).Model(OfficeRoom()).Child(OfficeLights());
        script.tvObject = mission
            .Section("Television")
            .At(InTheOffice(new(0, 0, 6)))
            .Scaled(OfficeScale)
            .Child(Television());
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
        var patron = Targets
            .Unarmed(Patron, ByThePiano, yaw: 180, cover: new() { codeDefinedCoverUseRadius = PatronsCoverReach })
            .Escorted(2, minder)
            .Marked();
        mission.Add(patron);

        // On the carpet before the shut doors: the doors face the forecourt.
        mission.GoTo(Places.GalaDoors.Offset(0, 2), radius: 3).Checkpoint(Places.ExchangePlaza);
        mission.GoTo(TheFloor, radius: 4);
        // The card speaks of his blade, and the belt opens on it; the tip says what waits by the piano for a blade.
        mission.Kill(patron).Tip(Tip.Minders, TheFloor, width: TipZoneWidth);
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
    /// A late office in an old harbour loft, cut away round the camera's view of it and lit only by its lamps and the
    /// set: a planked floor with rugs, two papered walls with night windows, a desk with its lamp on, shelves, a table
    /// for meetings, a coat stand by the way in, and a sofa before the set, which stands where the camera looks.
    /// </summary>
    static Mesh OfficeRoom()
    {
        var room = new MeshBuilder()
            // Below the room's cut edges there is only the dark, so the room alone is seen.
            .Paint(Color.Hex(0x121218))
            .Box(new(-0.5f, -0.6f, 4.5f), new(90, 0.2f, 90))
            .Paint(Color.Hex(0x2A2A30))
            .Box(new(-0.5f, -0.3f, 4.5f), new(20.2f, 0.5f, 20.2f))
            // The building round the two far walls, cut off level with their tops.
            .Box(new(-0.5f, 2, 14.5f + 15.02f), new(70, 4, 30))
            .Box(new(-10.5f - 15.02f, 2, 4.5f), new(30, 4, 70));
        for (var plank = 0; plank < 20; plank++)
            room.Paint(Color.Hex(plank % 2 == 0 ? 0x7A5638u : 0x5E412Eu))
                .Box(new(-0.5f, 0, -5.5f + plank + 0.5f), new(20, 0.1f, 1));
        return room
        // The two papered walls, their skirting and cornice.
        .Paint(Color.Hex(0xD8C8A8))
            .Box(new(-0.5f, 2, 14.48f), new(20, 4, 0.04f))
            .Box(new(-10.48f, 2, 4.5f), new(0.04f, 4, 20))
            .Paint(Color.Hex(0xF4F0E6))
            .Box(new(-0.5f, 4.02f, 14.4f), new(20.2f, 0.04f, 0.3f))
            .Box(new(-10.4f, 4.02f, 4.5f), new(0.3f, 0.04f, 20.2f))
            .Paint(Color.Hex(0x4A3426))
            .Box(new(-0.5f, 0.15f, 14.45f), new(20, 0.3f, 0.1f))
            .Box(new(-10.45f, 0.15f, 4.5f), new(0.1f, 0.3f, 20))
            // The windows, the harbour's night in them: one over the desk, one over the table.
            .Paint(Color.Hex(0x4A3426))
            .Box(new(-10.42f, 2.6f, 3.5f), new(0.16f, 2.4f, 4.2f))
            .Box(new(5.5f, 2.6f, 14.42f), new(4.2f, 2.4f, 0.16f))
            .Glow(Color.Hex(0x1C2A4A))
            .Box(new(-10.32f, 2.6f, 3.5f), new(0.04f, 2.1f, 3.9f))
            .Box(new(5.5f, 2.6f, 14.32f), new(3.9f, 2.1f, 0.04f))
            .Glow(Color.Hex(0xF0D890))
            .Box(new(-10.28f, 3.1f, 2.2f), new(0.02f, 0.12f, 0.12f))
            .Box(new(-10.28f, 2.3f, 4.3f), new(0.02f, 0.12f, 0.12f))
            .Box(new(4.2f, 2.9f, 14.28f), new(0.12f, 0.12f, 0.02f))
            .Box(new(6.6f, 2.2f, 14.28f), new(0.12f, 0.12f, 0.02f))
            // A framed print over the set's side of the room.
            .Paint(Color.Hex(0x2A2A30))
            .Box(new(-2.5f, 2.8f, 14.42f), new(2.4f, 1.6f, 0.08f))
            .Paint(Color.Hex(0xC85A3C))
            .Box(new(-2.5f, 2.8f, 14.37f), new(2.1f, 1.3f, 0.04f))
            // Shelves of files and books along the far wall.
            .Paint(Color.Hex(0x5A3A24))
            .Box(new(-7, 1.2f, 14.1f), new(4, 2.4f, 0.7f))
            .Paint(Color.Hex(0x2A2A30))
            .Box(new(-7, 0.85f, 13.74f), new(3.7f, 0.5f, 0.04f))
            .Box(new(-7, 1.75f, 13.74f), new(3.7f, 0.5f, 0.04f))
            .Paint(Color.Hex(0xC8943A))
            .Box(new(-8, 0.85f, 13.7f), new(1.2f, 0.42f, 0.06f))
            .Box(new(-6.2f, 1.75f, 13.7f), new(1.6f, 0.42f, 0.06f))
            .Paint(Color.Hex(0x3A5A6A))
            .Box(new(-6.4f, 0.85f, 13.7f), new(1.4f, 0.42f, 0.06f))
            .Box(new(-8.1f, 1.75f, 13.7f), new(1, 0.42f, 0.06f))
            // The rugs: a large one under the sofa and the set, a blue one under the desk.
            .Paint(Color.Hex(0xC8A060))
            .Box(new(0, 0.065f, 3.6f), new(6.6f, 0.03f, 6.4f))
            .Paint(Color.Hex(0x8A3A3A))
            .Box(new(0, 0.08f, 3.6f), new(6.2f, 0.03f, 6))
            .Paint(Color.Hex(0x3A5A6A))
            .Box(new(-8.2f, 0.07f, 3.5f), new(3.6f, 0.04f, 4.6f))
            // The sofa facing the set, and a low table with a mug between them.
            .Paint(Color.Hex(0x3A5A6A))
            .BevelledBox(new(0, 0.4f, 1), new(3.6f, 0.8f, 1.2f), 0.1f)
            .BevelledBox(new(0, 1, 0.5f), new(3.6f, 1.2f, 0.3f), 0.1f)
            .BevelledBox(new(-1.85f, 0.65f, 1), new(0.3f, 0.7f, 1.3f), 0.1f)
            .BevelledBox(new(1.85f, 0.65f, 1), new(0.3f, 0.7f, 1.3f), 0.1f)
            .Paint(Color.Hex(0x4A3426))
            .Box(new(0, 0.45f, 3.3f), new(1.8f, 0.08f, 0.9f))
            .Box(new(-0.8f, 0.2f, 3.3f), new(0.08f, 0.45f, 0.8f))
            .Box(new(0.8f, 0.2f, 3.3f), new(0.08f, 0.45f, 0.8f))
            .Paint(Color.Hex(0xF4F0E6))
            .Cylinder(new(0.4f, 0.49f, 3.2f), 0.08f, 0.16f)
            .Box(new(-0.3f, 0.5f, 3.4f), new(0.5f, 0.02f, 0.35f))
            // An armchair turned toward the set.
            .Paint(Color.Hex(0xC8943A))
            .BevelledBox(new(3.4f, 0.4f, 3.8f), new(1.2f, 0.8f, 1.2f), 0.1f)
            .BevelledBox(new(3.95f, 1, 3.8f), new(0.3f, 1.2f, 1.2f), 0.1f)
            .BevelledBox(new(3.4f, 0.65f, 3.15f), new(1.2f, 0.7f, 0.25f), 0.08f)
            .BevelledBox(new(3.4f, 0.65f, 4.45f), new(1.2f, 0.7f, 0.25f), 0.08f)
            // A standing lamp by the sofa, lit.
            .Paint(Glimmer.Bronze)
            .Cylinder(new(-2.6f, 0.05f, 0.6f), 0.25f, 0.05f)
            .Rod(new(-2.6f, 0.05f, 0.6f), new(-2.6f, 1.8f, 0.6f), 0.03f)
            .Glow(Color.Hex(0xFFE0A0))
            .Cylinder(new(-2.6f, 1.7f, 0.6f), 0.35f, 0.4f, topRadius: 0.22f)
            // The desk under the window, its chair pushed back, its lamp still on and its papers left out.
            .Paint(Color.Hex(0x5A3A24))
            .Box(new(-9.4f, 1.05f, 3.5f), new(1.6f, 0.1f, 3.4f))
            .Box(new(-9.4f, 0.5f, 2), new(1.4f, 1, 0.2f))
            .Box(new(-9.4f, 0.5f, 5), new(1.4f, 1, 0.2f))
            .Paint(Color.Hex(0x2A2A30))
            .BevelledBox(new(-8, 0.55f, 3.9f), new(0.8f, 0.1f, 0.8f), 0.04f)
            .BevelledBox(new(-7.65f, 1, 3.9f), new(0.1f, 0.9f, 0.8f), 0.04f)
            .Cylinder(new(-8, 0, 3.9f), 0.06f, 0.5f)
            .Paint(Color.Hex(0xF4F0E6))
            .Box(new(-9.3f, 1.12f, 3.9f), new(0.6f, 0.03f, 0.8f))
            .Box(new(-9.1f, 1.13f, 3.1f), new(0.4f, 0.03f, 0.55f))
            .Paint(Glimmer.Bronze)
            .Cylinder(new(-9.7f, 1.1f, 2.5f), 0.18f, 0.05f)
            .Rod(new(-9.7f, 1.1f, 2.5f), new(-9.5f, 1.8f, 2.7f), 0.03f)
            .Glow(Color.Hex(0xFFE0A0))
            .Cone(new(-9.5f, 1.7f, 2.7f), 0.3f, 0.3f)
            // Filing cabinets along the wall nearer the door.
            .Paint(Color.Hex(0x6A7A7A))
            .Box(new(-10, 0.7f, -1.5f), new(0.8f, 1.4f, 0.9f))
            .Box(new(-10, 0.7f, -2.5f), new(0.8f, 1.4f, 0.9f))
            .Paint(Color.Hex(0x2A2A30))
            .Box(new(-9.58f, 1.1f, -1.5f), new(0.04f, 0.06f, 0.3f))
            .Box(new(-9.58f, 0.5f, -1.5f), new(0.04f, 0.06f, 0.3f))
            .Box(new(-9.58f, 1.1f, -2.5f), new(0.04f, 0.06f, 0.3f))
            .Box(new(-9.58f, 0.5f, -2.5f), new(0.04f, 0.06f, 0.3f))
            // The table for meetings under the far window, its chairs round it.
            .Paint(Color.Hex(0x5A3A24))
            .Box(new(5.5f, 0.95f, 10.5f), new(3.6f, 0.1f, 1.8f))
            .Box(new(4, 0.45f, 10.5f), new(0.15f, 0.9f, 1.4f))
            .Box(new(7, 0.45f, 10.5f), new(0.15f, 0.9f, 1.4f))
            .Paint(Color.Hex(0x2A2A30))
            .Box(new(4.6f, 0.5f, 9.1f), new(0.6f, 0.08f, 0.6f))
            .Box(new(6.4f, 0.5f, 9.1f), new(0.6f, 0.08f, 0.6f))
            .Box(new(4.6f, 0.5f, 11.9f), new(0.6f, 0.08f, 0.6f))
            .Box(new(6.4f, 0.5f, 11.9f), new(0.6f, 0.08f, 0.6f))
            .Box(new(4.6f, 0.9f, 11.9f + 0.28f), new(0.6f, 0.8f, 0.06f))
            .Box(new(6.4f, 0.9f, 11.9f + 0.28f), new(0.6f, 0.8f, 0.06f))
            .Box(new(4.6f, 0.9f, 9.1f - 0.28f), new(0.6f, 0.8f, 0.06f))
            .Box(new(6.4f, 0.9f, 9.1f - 0.28f), new(0.6f, 0.8f, 0.06f))
            .Cylinder(new(4.6f, 0, 9.1f), 0.05f, 0.46f)
            .Cylinder(new(6.4f, 0, 9.1f), 0.05f, 0.46f)
            .Cylinder(new(4.6f, 0, 11.9f), 0.05f, 0.46f)
            .Cylinder(new(6.4f, 0, 11.9f), 0.05f, 0.46f)
            // By the way in: a coat stand with a coat left on it, a water cooler and the week's boxes of files.
            .Paint(Color.Hex(0x4A3426))
            .Cylinder(new(3.5f, 0, -4), 0.3f, 0.06f)
            .Rod(new(3.5f, 0, -4), new(3.5f, 2, -4), 0.04f)
            .Rod(new(3.5f, 1.9f, -4), new(3.8f, 2.05f, -4), 0.03f)
            .Rod(new(3.5f, 1.9f, -4), new(3.2f, 2.05f, -4), 0.03f)
            .Paint(Color.Hex(0x8A6A4A))
            .BevelledBox(new(3.75f, 1.4f, -4), new(0.3f, 1.1f, 0.6f), 0.08f)
            .Paint(Color.Hex(0xE8E4DC))
            .Box(new(-5, 0.5f, -4.6f), new(0.5f, 1, 0.5f))
            .Paint(Color.Hex(0x7AB4D8))
            .Cylinder(new(-5, 1, -4.6f), 0.2f, 0.5f)
            .Paint(Color.Hex(0xB8946A))
            .Box(new(7.5f, 0.3f, -1.5f), new(0.9f, 0.6f, 0.7f))
            .Box(new(8.4f, 0.3f, -1.3f), new(0.8f, 0.6f, 0.7f))
            .Box(new(7.9f, 0.9f, -1.4f), new(0.9f, 0.6f, 0.7f))
            .Paint(Color.Hex(0xF4F0E6))
            .Box(new(7.5f, 0.4f, -1.86f), new(0.4f, 0.2f, 0.02f))
            .Box(new(7.9f, 1, -1.76f), new(0.4f, 0.2f, 0.02f))
            // Tall plants in the far corner and by the shelves.
            .Paint(Color.Hex(0xB86A3A))
            .Cylinder(new(-9.6f, 0, 13.6f), 0.45f, 0.8f, topRadius: 0.55f)
            .Cylinder(new(1.4f, 0, 13.7f), 0.4f, 0.7f, topRadius: 0.5f)
            .Paint(Color.Hex(0x3C7A44))
            .Sphere(new(-9.6f, 1.7f, 13.6f), new Vector3(0.9f, 1.1f, 0.9f))
            .Sphere(new(1.4f, 1.5f, 13.7f), new Vector3(0.8f, 1, 0.8f))
            .Build("Office");
    }

    /// <summary>The warm light of the two lamps, and the set's blue on the walls and the sofa.</summary>
    static Template[] OfficeLights() =>
        [
            new Template("StandingLamp")
                .At(-2.6f, 1.6f, 0.6f)
                .With(
                    new PointLight
                    {
                        Color = Color.Hex(0xFFD090),
                        Intensity = 1.2f,
                        Range = 7 * OfficeScale,
                    }
                ),
            new Template("DeskLamp")
                .At(-9.4f, 1.6f, 2.8f)
                .With(
                    new PointLight
                    {
                        Color = Color.Hex(0xFFD090),
                        Intensity = 1,
                        Range = 6 * OfficeScale,
                    }
                ),
            new Template("SetLight")
                .At(0, 1.6f, 5.2f)
                .With(
                    new PointLight
                    {
                        Color = Color.Hex(0x7AC8F0),
                        Intensity = 1.4f,
                        Range = 12 * OfficeScale,
                    }
                ),
        ];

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
