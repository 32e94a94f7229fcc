/*
 * Builds the hoop as a single mesh with solid colliders for post and board, and hangs a trigger in
 * the ring; Rim supplies the points for both ring and net, so these and the trigger follow Centre
 * and Radius together.
 */
using Varno.Content.Kit;
using Varno.Content.Screens.Kit;
using Varno.Game.Weapons.Explosives;
using Varno.Game.World;
using static Varno.Content.Finds.Glimmer;

namespace Varno.Content.Finds;

/// <summary>A ball court's hoop, wide enough for a grenade. It reaches out along +z from its post.</summary>
public static class BallHoop
{
    const float Radius = 0.9f;

    /// <summary>
    /// At 1.4 m out, the rim's near edge is at z 0.5, just clear of the red square's front face at
    /// 0.4.
    /// </summary>
    static readonly Vector3 Centre = new(0, 4, 1.4f);

    public static Template Create()
    {
        // Thirteen points at 30 degree steps run from 0 to 360, so the last repeats the first and
        // closes the ring.
        var hoop = new MeshBuilder()
            .Paint(Theme.Slate)
            .Cylinder(Vector3.Zero, 0.18f, 5)
            .Paint(Theme.Cream)
            .Box(new(0, 4.9f, 0.3f), new(3.2f, 2.2f, 0.16f))
            .Paint(Theme.Red)
            .Box(new(0, 4.6f, 0.3f), new(1.4f, 1, 0.2f))
            .Tube(0.08f, 5, [.. Enumerable.Range(0, 13).Select(i => Rim(i * 30))])
            .Paint(Theme.Cream);
        // Each strand drops 1 m and ends 40 degrees further round at half the radius, which makes
        // the net narrow and twist.
        for (var yaw = 0; yaw < 360; yaw += 30)
            hoop.Rod(Rim(yaw), Centre + Vector3.FromYaw(yaw + 40) * Radius / 2 + Vector3.Down, 0.03f, sides: 3);
        // The trigger is 1.17 m square, so its corners lie about 0.83 m from the centre, within
        // the rim's 0.9 m circle.
        return new Template("Hoop")
            .Model(hoop.Build("Hoop"))
            .Child(
                Solid(new(0.4f, 4, 0.4f)),
                Solid(new(3.2f, 2.2f, 0.2f), "Board").At(0, 3.8f, 0.3f),
                new Template("Swish")
                    .At(Centre)
                    .With(
                        new BoxCollider { Size = new(Radius * 1.3f, 0.3f, Radius * 1.3f), IsTrigger = true },
                        new SwishTrigger()
                    )
            );
    }

    static Vector3 Rim(float yaw) => Centre + Vector3.FromYaw(yaw) * Radius;
}
