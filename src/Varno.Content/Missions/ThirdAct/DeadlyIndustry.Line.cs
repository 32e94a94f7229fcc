using Varno.Content.Finds;
using Varno.Content.Kit;
using Varno.Content.Machines;
using Varno.Content.Tactics;

namespace Varno.Content.Missions.ThirdAct;

// The line: each machine sits in a yellow cradle under a gantry whose hoist holds the next part over it. The further
// north, the more of it is built: a bare frame in red primer, then its back, its front and turret, and its legs.
static partial class DeadlyIndustry
{
    static readonly Vector3 CradleSize = new(3, 1.1f, 3.8f); // metres: low cover, for both sides
    const float HullScale = 1.3f; // as the machine in the yard
    const float GantryHeight = 5.2f; // metres
    const float Post = 0.24f; // metres square
    const float LoadLift = 0.9f; // hull units over the place where the hoist's part will go

    static readonly Color Cradle = Color.Hex(0xE0B030);
    static readonly Color Rail = Color.Hex(0x3C4048);
    static readonly Color Deck = Color.Hex(0x2A2E36);
    static readonly Color Primer = Color.Hex(0xB4533A);
    static readonly Color Hose = Color.Hex(0x1E6A78);
    static readonly Color Lamp = Color.Hex(0xFFE6A0);

    static float HullFloor => CradleSize.Y + 0.45f * HullScale;

    /// <summary>One of the line, in its cradle under its gantry.</summary>
    static Template Machine(float z, int stage)
    {
        var at = new Vector3(LineX, 0, z);
        var hull = new Template("Hull").At(0, HullFloor, 0).Scaled(HullScale).Model(HullMesh(stage));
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
            .Model(RigMesh(HoistHook(stage)));
        return new Template($"Machine{stage}")
            .At(at)
            .Turned(180)
            .Child(solid, hull)
            .Child(CoverZones.Around(new(at, CradleSize, 180)));
    }

    /// <summary>Where, in hull units, the hoist holds the part that is to go on next.</summary>
    static Vector3 HoistHook(int stage) =>
        stage switch
        {
            0 => new(0, 0.75f + LoadLift, -0.7f),
            1 => new(0, 0.6f + LoadLift, 1.2f),
            2 => new(0, 1.1f + LoadLift, -0.2f),
            _ => new(0, 1.3f + LoadLift, 0.3f),
        };

    /// <summary>The hull as built so far, the hip sockets always in, and the next part hanging over it.</summary>
    static Mesh HullMesh(int stage)
    {
        var mesh = new MeshBuilder();
        Frame(mesh);
        foreach (var hip in Hips)
            using (mesh.At(hip.At))
                mesh.Add(TankModels.Hip);
        if (stage >= 1)
            using (mesh.At(new(0, 0.1f, -0.7f)))
                mesh.Add(TankModels.Back);
        if (stage >= 2)
        {
            using (mesh.At(new(0, 0, 1.2f)))
                mesh.Add(TankModels.Front);
            using (mesh.At(new(0, 0.81f, -0.6f)))
                mesh.Add(TankModels.TurretBase);
        }
        if (stage >= 3)
            Legs(mesh);
        Load(mesh, stage);
        return mesh.Build($"LineHull{stage}");
    }

    // As the finished machine's.
    static IEnumerable<(Vector3 At, float Yaw)> Hips =>
        new[] { -1, 1 }.SelectMany(side => new[] { false, true }.Select(isFront => SpiderTank.Hip(side, isFront)));

    /// <summary>Its bones: a spine and four ribs in red primer, which the plates will hide.</summary>
    static void Frame(MeshBuilder mesh)
    {
        mesh.Paint(Rail).Beam(new(0, -0.55f, -1.5f), new(0, -0.55f, 1.7f), 0.24f);
        mesh.Paint(Primer);
        foreach (var z in (float[])[-1.3f, -0.2f, 0.8f, 1.6f])
        {
            mesh.Beam(new(-1.3f, -0.6f, z), new(-1.15f, 0.45f, z), 0.14f);
            mesh.Beam(new(1.3f, -0.6f, z), new(1.15f, 0.45f, z), 0.14f);
            mesh.Beam(new(-1.15f, 0.45f, z), new(1.15f, 0.45f, z), 0.14f);
            mesh.Beam(new(-1.3f, -0.6f, z), new(1.3f, -0.6f, z), 0.14f);
        }
    }

    /// <summary>Thighs raised and shins down to the deck, as it will stand.</summary>
    static void Legs(MeshBuilder mesh)
    {
        const float ThighPitch = -25; // degrees, up from level
        const float ShinPitch = 55;
        foreach (var (hip, yaw) in Hips)
        {
            var knee =
                hip + Vector3.Transform(Vector3.UnitZ, Quaternion.Euler(ThighPitch, yaw, 0)) * TankModels.ThighLength;
            using (mesh.At(hip, yaw, ThighPitch))
                mesh.Add(TankModels.Thigh);
            using (mesh.At(knee, yaw, ShinPitch))
                mesh.Add(TankModels.Shin);
        }
    }

    /// <summary>The part that goes on next, on the hoist's hook: its back, its front, its turret, its cannon.</summary>
    static void Load(MeshBuilder mesh, int stage)
    {
        var hook = HoistHook(stage);
        mesh.Paint(Cradle).Box(hook + new Vector3(0, 0.05f, 0), new(0.3f, 0.2f, 0.3f));
        var (part, hang) = stage switch
        {
            0 => (TankModels.Back, 0.75f),
            1 => (TankModels.Front, 0.6f),
            2 => (TankModels.CannonShell, 0.35f),
            _ => (TankModels.CannonBarrel, 0.3f),
        };
        using (mesh.At(hook - new Vector3(0, hang, stage >= 3 ? 0.8f : 0)))
            mesh.Add(part);
    }

    /// <summary>The cradle on its striped deck, and over it a gantry with a work lamp at each end and a hoist's chain.</summary>
    static Mesh RigMesh(Vector3 hookInHullUnits)
    {
        var (half, top) = (CradleSize / 2, CradleSize.Y);
        var mesh = new MeshBuilder()
            .Paint(Deck)
            .Box(new(0, 0.06f, 0), new(CradleSize.X + 1.4f, 0.12f, CradleSize.Z + 1.4f));
        Stripes(mesh, half);
        mesh.Paint(Rail);
        foreach (var x in (float[])[-half.X + 0.2f, half.X - 0.2f])
            mesh.Box(new(x, top - 0.15f, 0), new(0.3f, 0.3f, CradleSize.Z));
        mesh.Paint(Cradle);
        foreach (var x in (float[])[-half.X + 0.2f, half.X - 0.2f])
        foreach (var z in (float[])[-half.Z + 0.3f, half.Z - 0.3f])
            mesh.Box(new(x, (top - 0.3f) / 2, z), new(0.35f, top - 0.3f, 0.35f));
        foreach (var z in (float[])[-half.Z + 0.3f, 0, half.Z - 0.3f])
            mesh.Box(new(0, top - 0.2f, z), new(CradleSize.X - 0.4f, 0.2f, 0.3f));
        Gantry(mesh, half);
        var hook = new Vector3(0, HullFloor, 0) + hookInHullUnits * HullScale;
        mesh.Paint(Rail).Box(new(0, GantryHeight - 0.35f, hook.Z), new(0.5f, 0.3f, 0.6f));
        mesh.Rod(new(0, GantryHeight - 0.5f, hook.Z), hook + Vector3.Up * 0.25f, 0.04f, sides: 4);
        mesh.Paint(Hose)
            .Tube(
                0.07f,
                5,
                new(half.X + 0.45f, 0.2f, -half.Z),
                new(half.X + 0.3f, 0.3f, -0.6f),
                new(half.X - 0.3f, top + 0.5f, -0.2f)
            );
        return mesh.Build("LineRig");
    }

    static void Stripes(MeshBuilder mesh, Vector3 half)
    {
        const float Stripe = 0.5f; // metres
        mesh.Paint(Cradle);
        foreach (var x in (float[])[-half.X - 0.55f, half.X + 0.55f])
            for (var z = -half.Z - 0.5f; z < half.Z + 0.5f; z += 2 * Stripe)
                mesh.Box(new(x, 0.13f, z + Stripe / 2), new(0.2f, 0.02f, Stripe));
    }

    static void Gantry(MeshBuilder mesh, Vector3 half)
    {
        var (x, z) = (half.X + 0.5f, half.Z + 0.45f);
        mesh.Paint(Cradle);
        foreach (var end in (float[])[-z, z])
        {
            mesh.Box(new(-x, GantryHeight / 2, end), new(Post, GantryHeight, Post));
            mesh.Box(new(x, GantryHeight / 2, end), new(Post, GantryHeight, Post));
            mesh.Box(new(0, GantryHeight, end), new(2 * x + Post, 0.3f, 0.3f));
        }
        mesh.Paint(Rail).Box(new(0, GantryHeight + 0.05f, 0), new(0.26f, 0.26f, 2 * z));
        mesh.Glow(Lamp);
        foreach (var end in (float[])[-z, z])
            mesh.Box(new(0, GantryHeight - 0.22f, end), new(0.6f, 0.1f, 0.2f));
    }
}
