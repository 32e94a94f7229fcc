/*
 * Builds the station where the player's juice is refilled: a plate with a bolt sign, a coil on
 * either side and a trigger above it. While the animator's refilling flag is on, a hoop of light
 * sweeps upward again and again; when it goes off, the hoop is hidden. The crackle and its sound
 * are a separate child that starts inactive.
 */
using Varno.Content.Kit;
using Varno.Content.Screens.Kit;
using Varno.Content.Sounds;
using Varno.Game.Hud.Markers;
using Varno.Game.Player.Juice;

namespace Varno.Content.Player.Life;

/// <summary>A charging plate between two coils, for any level to place. Its origin is on the ground.</summary>
public static class JuiceStation
{
    /// <summary>
    /// The plate's top edge. The sign, the hoop, the coils and the trigger are all measured from
    /// it, so the parts keep their fit when it changes.
    /// </summary>
    const float Radius = 2;

    /// <summary>
    /// The glowing ring and the bolt lie at 0.09, just above the plate's top at 0.08, so that the
    /// two surfaces don't flicker through each other.
    /// </summary>
    static readonly Mesh Model = new MeshBuilder()
        .Paint(Theme.Slate)
        .Cylinder(Vector3.Zero, Radius + 0.2f, 0.08f, sides: 20, topRadius: Radius)
        .Glow(Theme.Teal)
        .Ring(Vector3.Up * 0.09f, Radius - 0.35f, Radius - 0.15f, sides: 20)
        .Polygon(
            0.09f,
            new(0.3f, 1.2f),
            new(-0.8f, -0.2f),
            new(-0.15f, -0.2f),
            new(-0.3f, -1.2f),
            new(0.8f, 0.2f),
            new(0.15f, 0.2f)
        )
        .BothSides(Coil)
        .Build("JuiceStation");

    /// <summary>
    /// Its outer edge, 1.65, is the inner edge of the ring on the plate, so the hoop seems to rise
    /// from inside that ring.
    /// </summary>
    static readonly Mesh Hoop = new MeshBuilder()
        .Glow(Theme.Teal)
        .Ring(Vector3.Zero, Radius - 0.5f, Radius - 0.35f, sides: 20)
        .Build();

    public static Template Create()
    {
        var sweep = new Clip("Sweep", 0.6f, loops: true)
            .Eased(Ease.Linear)
            .Show("Hoop", (0, true))
            .Move("Hoop", (0, Vector3.Zero), (0.6f, Vector3.Up * 2.8f));
        // Hiding the hoop is a key in the idle clip, not just its starting state, because the
        // sweep turns it on and something has to turn it off again.
        var graph = new StateGraph()
            .State("Idle", new Clip("Idle", 0.1f).Show("Hoop", (0, false)))
            .State("Refilling", sweep)
            .Toggle("Idle", "Refilling", "refilling");
        // The sphere has radius 1.7 and its centre 1 above the ground, so it reaches up to 2.7. At
        // ground level it is only about 1.37 wide from the middle, well inside the plate's edge.
        return new Template("JuiceStation")
            .Model(Model)
            .With(
                new SphereCollider
                {
                    IsTrigger = true,
                    Radius = Radius - 0.3f,
                    Center = Vector3.Up,
                },
                Layer.PlayerInteractOnly
            )
            .With(
                new Animator(graph),
                new RefillStationMarker(),
                new JuiceRefillTrigger { juiceChargePerInterval = 2.5f }
            )
            .Child(
                new Template("Hoop").Model(Hoop).Inactive(),
                LifeEffects
                    .Crackle("ElectroStaticPlane")
                    .With(Speakers.InWorld(LifeSounds.Charging).Looping().PlayingOnEnable())
                    .Inactive()
            );
    }

    /// <summary>
    /// Drawn for one side only, at x 2.1; BothSides mirrors it to the other.
    /// </summary>
    static void Coil(MeshBuilder mesh)
    {
        var foot = Vector3.Right * (Radius + 0.1f);
        mesh.Paint(Theme.Navy)
            .Cylinder(foot, 0.42f, 0.6f, topRadius: 0.3f)
            .Paint(Theme.Cream)
            .Cylinder(foot, 0.13f, 2.5f);
        // Five windings from y 0.85 to 2.05, narrowing from 0.36 to 0.24. Each is 0.13 high on a
        // step of 0.3, so the cream post shows between them.
        for (int turn = 0; turn < 5; turn++)
            mesh.Paint(Color.Hex(0xD07A3C))
                .Cylinder(foot + Vector3.Up * (0.85f + turn * 0.3f), 0.36f - turn * 0.03f, 0.13f);
        mesh.Glow(Theme.Teal).Sphere(foot + Vector3.Up * 2.7f, 0.33f);
    }
}
