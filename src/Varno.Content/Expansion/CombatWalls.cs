using Varno.Content.City;
using Varno.Content.Kit;
using Varno.Game;
using Varno.Game.Missions.Challenges.CombatCastle;
using static Varno.Content.Expansion.CastlePlan;

namespace Varno.Content.Expansion;

/// <summary>
/// The iron gates that drop across a fighting yard's doorway while its fight runs, the screen inside each doorway, and
/// the bailey's barricades, which are taken away meanwhile.
/// </summary>
public static class CombatWalls
{
    const float BarPitch = 0.5f;
    const float Thickness = 0.6f;

    static readonly Color Iron = Color.Hex(0x2A2624);
    static readonly Color Ember = Color.Hex(0xFF5A2A);
    static readonly Color Timber = Color.Hex(0x7A5232);

    public static Template Controller()
    {
        var cover = BaileyCover();
        var controller = new CombatCastleWallController
        {
            coverParent = cover,
            areaWalls = [.. CombatAreas.Select(area => new CombatAreaWalls { area = area.Area })],
        };
        var root = new Template("CombatCastleWalls").With(controller).Child(cover);
        foreach (var (index, (area, lot)) in CombatAreas.Index())
        {
            var walls = new CombatCastleAreaWalls();
            controller.areaWalls[index].walls = walls;
            root.Child(Gate(area, Doorway(lot)).With(walls));
        }
        return root;
    }

    /// <summary>Where a yard's doorway meets the bailey.</summary>
    public static Vector3 Doorway(Lot lot) =>
        new(lot.Centre.X, 0, lot.North <= Bailey.South ? Bailey.South : Bailey.North);

    // Metres: the screen inside each yard's doorway, wider than the doorway and taller than a man.
    public const float ScreenSpan = 10;
    public const float ScreenWing = 4.5f;
    public const float ScreenHeight = 2.8f;
    const float ScreenInside = 8; // from the doorway

    /// <summary>Where a yard's screen stands, and which way is into the yard from it.</summary>
    public readonly record struct ScreenPlan(Vector3 Foot, float Inward)
    {
        /// <summary>Where a fighter is let in: behind the screen's middle, facing it.</summary>
        public Place Start => new(Foot - Vector3.UnitZ * Inward * StartBehind, Inward > 0 ? 0 : 180);
    }

    const float StartBehind = 1.8f; // metres from the screen's middle

    public static ScreenPlan Screen(Lot lot)
    {
        var doorway = Doorway(lot);
        var inward = MathF.Sign(lot.Centre.Z - doorway.Z);
        return new(doorway + Vector3.UnitZ * inward * ScreenInside, inward);
    }

    static Template Gate(CombatArea area, Vector3 at)
    {
        var size = new Vector3(AreaDoorway, AreaWallHeight, Thickness);
        var mesh = new MeshBuilder().Paint(Iron);
        for (var x = -AreaDoorway / 2 + BarPitch / 2; x < AreaDoorway / 2; x += BarPitch)
            mesh.Box(new(x, AreaWallHeight / 2, 0), new(0.14f, AreaWallHeight, 0.14f));
        foreach (var y in new[] { 1f, 2.2f, 3.3f })
            mesh.Box(new(0, y, 0), new(AreaDoorway, 0.18f, 0.2f));
        mesh.Glow(Ember).Box(new(0, 0.08f, 0), new(AreaDoorway, 0.16f, Thickness + 0.2f));
        // The body keeps the gate out of the navigation mesh, which the obstacle closes while it is down.
        return new Template($"Walls_{area}")
            .At(at)
            .Model(mesh.Build($"CombatGate_{area}"))
            .With(new BoxCollider { Size = size, Center = Vector3.Up * AreaWallHeight / 2 }, Layer.WorldCollider)
            .Tagged(Tag.WorldCollider)
            .With(
                new Body { IsKinematic = true },
                new NavObstacle { Center = Vector3.Up, Size = size.WithY(3) + new Vector3(0, 0, 1) }
            );
    }

    /// <summary>Crates and barrows along the bailey, out of the way of every doorway.</summary>
    static Template BaileyCover()
    {
        var root = new Template("BaileyCover");
        var z = Bailey.Centre.Z;
        foreach (var x in new[] { -136f, -96f, -60f })
        {
            var size = new Vector3(2.4f, 1.2f, 1.6f);
            var mesh = new MeshBuilder()
                .Paint(Timber)
                .BevelledBox(Vector3.Up * size.Y / 2, size, 0.06f)
                .Paint(Timber.Shade(0.7f))
                .Box(Vector3.Up * (size.Y + 0.02f), size with { Y = 0.08f } * 0.9f)
                .Build();
            root.Child(
                new Template("Crates")
                    .At(x, 0, z)
                    .Model(mesh)
                    .With(new BoxCollider { Size = size, Center = Vector3.Up * size.Y / 2 }, Layer.LowWallCollider)
                    .Tagged(Tag.WorldCollider)
            );
        }
        return root;
    }
}
