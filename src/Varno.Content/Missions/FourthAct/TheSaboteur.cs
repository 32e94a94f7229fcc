using Varno.Content.Agents;
using Varno.Content.City;
using Varno.Content.Kit;
using Varno.Content.Screens.Hud;
using Varno.Content.Story;
using Varno.Game.Characters;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Scripts.M_31;
using static Varno.Content.Story.StoryCast;
using static Varno.Game.Missions.Conversations.SpeakerMood;

namespace Varno.Content.Missions.FourthAct;

/// <summary>
/// The Works ends. Three charges go where the factory would miss them most: the big press at the head of the line,
/// the boiler pipes in the yard and the foot of the smokestacks. Any order, any door; the goons who come running once
/// the last one ticks chase the player out to the container yard, and the roof goes up behind them.
/// </summary>
static class TheSaboteur
{
    const int Id = 31;
    const float ZoneSize = 3; // metres across the spot where a charge is planted

    static readonly (Vector3 At, float Yaw)[] Charges =
    [
        (new(221, 0, -146), 90), // the press at the head of the line, in the hall
        (new(229, 0, -171), 0), // the boiler pipes in the yard
        (new(243, 0, -146), 270), // the foot of the smokestacks
    ];
    static readonly Vector3 ClearOfTheBlast = Places.ContainerYard.Offset(0, 4);
    static readonly Vector3 NorthDoor = new(218, 0, -124);

    static readonly Color Casing = Color.Hex(0x2E3238);
    static readonly Color Charge = Color.Hex(0xD83A2C);
    static readonly Color Strap = Color.Hex(0xE0B030);

    [Asset(MissionTable.City + nameof(TheSaboteur))]
    static Template Build()
    {
        var goon = new Enforcer(Faction.FactoryGoons, "pistolShotPistol");
        var rifle = new Enforcer(Faction.FactoryGoons, "crapRifle");
        var hall = Groups.Squad(
            rifle.Standing(new(206, 0, -150), yaw: 270),
            goon.Walking(new(210, 0, -160), new(230, 0, -160), new(230, 0, -132), new(210, 0, -132)),
            goon.Standing(new(224, 0, -140), yaw: 180)
        );
        var yard = Groups.Squad(
            rifle.Walking(new(200, 0, -176), new(236, 0, -176)),
            goon.Standing(new(234, 0, -166), yaw: 300)
        );
        var stacks = Groups.Squad(goon.Standing(new(243, 0, -138), yaw: 180));
        var chasers = Groups.Squad(
            (rifle with { Build = Characters.Build.Burly }).Standing(NorthDoor, yaw: 180).AsLeader(),
            goon.Standing(NorthDoor + new Vector3(-2.5f, 0, 1.5f), yaw: 180),
            goon.Standing(NorthDoor + new Vector3(2.5f, 0, 1.5f), yaw: 180)
        );

        var script = new M_31_MissionActions();
        var mission = new MissionBuilder(Id, Places.FactoryGate, script)
            .Story(Id)
            .Pays(yen: 3200, reputation: 120)
            // The goons at the north door are turned on the player once the last charge is down: no Ninja.
            .Graded(ninja: false)
            .WithoutGuardPosts()
            .WalkIn(Places.FactoryGate.Offset(-2, -7), Sasha)
            .Briefing(
                new Talk(310)
                    .Say(Sasha, Determined, 6)
                    .Say(StoryCast.Player, Suspicious, 3)
                    .Say(Sasha, Normal, 6)
                    .Say(Sasha, Determined, 5)
                    .End()
            )
            .Debriefing(
                new Talk(313)
                    .Say(Sasha, SpeakerMood.Content, 6)
                    .Say(StoryCast.Player, Bored, 3)
                    .Say(Sasha, Amused, 6)
                    .End()
            )
            .Add(hall, yard, stacks)
            .Add(Charges.Index().Select(each => Point(script, each.Index, each.Item.At, each.Item.Yaw)));

        mission
            .Custom()
            .Radio(new Talk(311).Say(Sasha, Normal, 6).End())
            .Checkpoint(Places.FactoryGate)
            .ThenLetLoose(chasers);
        mission
            .GoTo(ClearOfTheBlast, radius: 4)
            .Radio(new Talk(312).Say(Sasha, Concerned, 5).Say(Sasha, Determined, 4).End());
        return mission.ToTemplate();
    }

    /// <summary>A ring on the floor to stand in, and the charge that appears there once it is planted.</summary>
    static Template Point(M_31_MissionActions script, int number, Vector3 at, float yaw)
    {
        var bomb = new Template("Bomb").Model(Bomb).Inactive();
        return MissionBuilder
            .Box($"SabotagePoint{number}", at, new(ZoneSize, 2.5f, ZoneSize))
            .Turned(yaw)
            .With(
                new M_31_SabotagePoint
                {
                    mission = script,
                    number = number,
                    bombObj = bomb,
                }
            )
            .Child(bomb, MissionHud.GroundMarker());
    }

    /// <summary>Three red sticks strapped to a case, with a lamp that shows it is armed.</summary>
    static Mesh Bomb => field ??= BuildBomb();

    static Mesh BuildBomb()
    {
        var mesh = new MeshBuilder().Paint(Casing).Box(new(0, 0.2f, 0), new(0.9f, 0.4f, 0.6f)).Paint(Charge);
        foreach (var x in (float[])[-0.25f, 0, 0.25f])
            mesh.Cylinder(new(x, 0.4f, 0), 0.11f, 0.7f, 8);
        mesh.Paint(Strap);
        foreach (var y in (float[])[0.55f, 0.9f])
            mesh.Box(new(0, y, 0), new(0.8f, 0.08f, 0.26f));
        return mesh.Glow(Color.Hex(0xFF3040)).Sphere(new(0, 1.2f, 0), 0.09f).Build("SabotageCharge");
    }
}
