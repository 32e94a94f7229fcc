using Varno.Content.Kit;
using Varno.Content.Screens.Kit;
using Varno.Game;
using Varno.Game.Multiplayer.Royale;

namespace Varno.Content.Levels.Royale;

/// <summary>
/// The royale's ring: a tall round trigger and a glowing wall at its edge, which one clip closes from the whole ring to
/// a last circle. The stages play that clip in stretches, at paces worked out from the radii that they close to.
/// </summary>
public static class RoyaleRing
{
    /// <summary>Seconds that the clip takes at a pace of 1, from the whole ring to the last circle.</summary>
    const float ClipSeconds = 100;

    const float TriggerHeight = 2000; // metres: far above the roofs and below the sea bed, so only its round side counts
    const int WallSides = 128;
    const float WallFoot = -8; // metres, under the sea, so the wall stands on every street and landing
    const float GlowHeight = 2.5f; // metres above the street
    const float GlowAlpha = 0.6f;
    const int VeilRows = 6;
    const float VeilRowHeight = 4;

    static readonly Material SeeThrough = new() { Shading = Shading.Unlit, Transparent = true };

    /// <summary>A stretch of the closing: a hold where both radii are the same.</summary>
    public readonly record struct Stretch(float Seconds, float ToRadius);

    /// <param name="radius">Metres, at the start.</param>
    /// <param name="lastRadius">Metres, where the clip ends and the ring stays.</param>
    public static Template Circle(float radius, float lastRadius, params Stretch[] stretches)
    {
        var ring = new DeathCircleAnimator { stages = Stages(radius, lastRadius, stretches) };
        var last = lastRadius / radius;
        var closing = new Clip("Closing", ClipSeconds)
            .Eased(Ease.Linear)
            .Scale("CooliderWrapper", (0, Vector3.One), (ClipSeconds, new Vector3(last, 1, last)));
        var animator = new Animator(new StateGraph().State("Closing", closing, speedFrom: "ringSpeed"));
        ring.circleAnim = animator;
        var trigger = new CapsuleCollider
        {
            Radius = radius,
            Height = TriggerHeight,
            IsTrigger = true,
        };
        var collider = new Template("RingOfDeath_Collider")
            .With(trigger, Layer.PlayerInteractOnly)
            .With(new DeathCircleCollider { thisCollider = trigger });
        ring.colliderWrapper = collider;
        return new Template("DeathCircle")
            .With(new NetIdentity(), animator, ring)
            .Child(new Template("CooliderWrapper").Child(collider, Wall(radius)));
    }

    /// <summary>The stages that close a ring of the clip's radii through the stretches, in order.</summary>
    public static DeathCircleStage[] Stages(float radius, float lastRadius, params Stretch[] stretches)
    {
        var from = radius;
        var stages = new DeathCircleStage[stretches.Length];
        foreach (var (index, stretch) in stretches.Index())
        {
            var clipSeconds = ClipSeconds * (from - stretch.ToRadius) / (radius - lastRadius);
            stages[index] = new() { timeInStage = stretch.Seconds, speedForStage = clipSeconds / stretch.Seconds };
            from = stretch.ToRadius;
        }
        return stages;
    }

    // A bright band at street level that says where the edge is from any heading, and a veil above it that fades out
    // row by row, so the wall never hides the streets beyond it.
    static Template Wall(float radius)
    {
        var mesh = new MeshBuilder();
        mesh.Paint(Theme.Red.WithAlpha(GlowAlpha));
        Band(mesh, radius, WallFoot, GlowHeight - WallFoot);
        for (var row = 0; row < VeilRows; row++)
        {
            mesh.Paint(Theme.Red.WithAlpha(GlowAlpha * 0.5f * (VeilRows - row) / VeilRows));
            Band(mesh, radius, GlowHeight + row * VeilRowHeight, VeilRowHeight);
        }
        return new Template("Wall").With(
            new MeshRenderer
            {
                Mesh = mesh.Build("RoyaleRingWall"),
                Material = SeeThrough,
                CastsShadow = false,
            }
        );
    }

    static void Band(MeshBuilder mesh, float radius, float foot, float height)
    {
        for (var side = 0; side < WallSides; side++)
        {
            var (a, b) = (Around(radius, side), Around(radius, side + 1));
            var (lowA, lowB, highA, highB) = (
                a with
                {
                    Y = foot,
                },
                b with
                {
                    Y = foot,
                },
                a with
                {
                    Y = foot + height,
                },
                b with
                {
                    Y = foot + height,
                }
            );
            // Seen from inside and from outside.
            mesh.Quad(lowA, highA, highB, lowB).Quad(lowB, highB, highA, lowA);
        }
    }

    static Vector3 Around(float radius, int side)
    {
        var angle = side * MathF.Tau / WallSides;
        return new(radius * MathF.Cos(angle), 0, radius * MathF.Sin(angle));
    }
}
