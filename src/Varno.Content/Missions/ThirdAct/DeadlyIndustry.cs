using Varno.Content.Agents;
using Varno.Content.City;
using Varno.Content.Finds;
using Varno.Content.Kit;
using Varno.Content.Machines;
using Varno.Content.Story;
using Varno.Content.Tactics;
using Varno.Game.Characters;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Scripts.M_27;
using static Varno.Content.Story.StoryCast;
using static Varno.Game.Missions.Conversations.SpeakerMood;

namespace Varno.Content.Missions.ThirdAct;

/// <summary>
/// Shows the player what the Works builds: walking machines, four of them in cradles down the great hall's line. The
/// west doors are watched, the north door behind the workers' houses is not, and the south door is across the yard
/// where a finished one stands. The foreman at the head of the line answers for it.
/// </summary>
static class DeadlyIndustry
{
    // The line runs down the hall's hazard lane, the finished end to the north.
    const float LineX = 218;
    static readonly float[] Cradles = [-157, -150, -143, -136];
    static readonly Vector3 InsideTheDoors = new(203, 0, -146);
    static readonly Vector3 HeadOfTheLine = new(LineX, 0, -131);
    static readonly Vector3 CradleSize = new(3, 1.1f, 3.8f); // metres: low cover, for both sides
    const float HullScale = 1.3f; // as the machine in the yard

    static readonly Color Cradle = Color.Hex(0xE0B030);
    static readonly Color Rail = Color.Hex(0x3C4048);

    [Asset(MissionTable.City + nameof(DeadlyIndustry))]
    static Template Build()
    {
        var goon = new Enforcer(Faction.FactoryGoons, "pistol");
        var foreman = (new Enforcer(Faction.FactoryGoons, "rifle") with { Build = Characters.Build.Burly })
            .Standing(HeadOfTheLine, yaw: 180)
            .AsLeader()
            .Escorted(2, goon)
            .Marked();
        var floor = Groups.Squad(
            goon.Standing(new(200, 0, -141), yaw: 270),
            goon.Standing(new(200, 0, -151), yaw: 270),
            goon.Walking(new(210, 0, -160), new(226, 0, -160), new(226, 0, -133), new(210, 0, -133))
        );
        var line = new Template("TheLine").Child(Cradles.Index().Select(each => Machine(each.Item, each.Index)));

        var mission = new MissionBuilder(27, Places.FactoryGate, new M_27_MissionActions())
            .Story(27, serviceEvent: 19)
            .Pays(yen: 2600, reputation: 100)
            .Graded()
            .WithoutGuardPosts()
            .WalkIn(Places.FactoryGate.Offset(-1, -6), Sasha)
            .Briefing(
                new Talk(270).Say(Sasha, Normal, 6).Say(StoryCast.Player, Suspicious, 3).Say(Sasha, Determined, 6).End()
            )
            .Debriefing(
                new Talk(273).Say(Sasha, Concerned, 6).Say(StoryCast.Player, Normal, 3).Say(Sasha, Normal, 6).End()
            )
            .Add(floor, line);

        mission
            .GoTo(InsideTheDoors, radius: 3)
            .Radio(new Talk(271).Say(Sasha, Normal, 6).End())
            .Checkpoint(Places.FactoryGate)
            .ThenShow(line.Children[^1]);
        mission.Kill(foreman).Radio(new Talk(272).Say(Sasha, Surprised, 5).Say(Sasha, Determined, 5).End());
        return mission.ToTemplate();
    }

    /// <summary>One of the line: the further north, the more of it is built.</summary>
    static Template Machine(float z, int stage)
    {
        var at = new Vector3(LineX, 0, z);
        var hull = new Template("Hull").At(0, CradleSize.Y + 0.45f * HullScale, 0).Scaled(HullScale);
        hull.Child(new Template("Back").At(0, 0.1f, -0.7f).Model(TankModels.Back));
        if (stage >= 1)
            hull.Child(new Template("Front").At(0, 0, 1.2f).Model(TankModels.Front));
        if (stage >= 2)
            hull.Child(new Template("Turret").At(0, 0.81f, -0.6f).Model(TankModels.TurretBase));
        if (stage >= 3)
            hull.Child(
                new[] { -1, 1 }.SelectMany(side =>
                    new[] { -1.05f, 1.05f }.Select(ahead =>
                        new Template("Leg")
                            .At(side * 1.15f, -0.25f, ahead)
                            .Turned(side * 70, pitch: 60)
                            .Model(TankModels.Thigh)
                    )
                )
            );
        var solid = Glimmer
            .Solid(CradleSize, "Cradle")
            .OnLayer(Layer.LowWallCollider)
            .With(
                new NavObstacle
                {
                    Size = CradleSize + new Vector3(1.2f, 1, 1.2f),
                    Center = Vector3.Up * CradleSize.Y / 2,
                }
            )
            .Model(CradleMesh());
        return new Template($"Machine{stage}")
            .At(at)
            .Turned(180)
            .Child(solid, hull)
            .Child(CoverZones.Around(new(at, CradleSize, 180)));
    }

    static Mesh CradleMesh()
    {
        var (half, top) = (CradleSize / 2, CradleSize.Y);
        var mesh = new MeshBuilder().Paint(Rail);
        foreach (var x in (float[])[-half.X + 0.2f, half.X - 0.2f])
            mesh.Box(new(x, top - 0.15f, 0), new(0.3f, 0.3f, CradleSize.Z));
        mesh.Paint(Cradle);
        foreach (var x in (float[])[-half.X + 0.2f, half.X - 0.2f])
        foreach (var z in (float[])[-half.Z + 0.3f, half.Z - 0.3f])
            mesh.Box(new(x, (top - 0.3f) / 2, z), new(0.35f, top - 0.3f, 0.35f));
        foreach (var z in (float[])[-half.Z + 0.3f, 0, half.Z - 0.3f])
            mesh.Box(new(0, top - 0.2f, z), new(CradleSize.X - 0.4f, 0.2f, 0.3f));
        return mesh.Build("Cradle");
    }
}
