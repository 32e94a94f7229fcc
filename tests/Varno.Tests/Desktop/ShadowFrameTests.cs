/*
 * Moves a tilted camera over the ground for 600 steps and checks that the shadow view still covers
 * what the camera sees while moving rarely.
 */
using Varno.Desktop.Drawing;

namespace Varno.Tests.Desktop;

public sealed class ShadowFrameTests
{
    const int Texels = 2048;

    [Theory]
    [InlineData(0)]
    [InlineData(135)]
    public void ItCoversAMovingViewSeldomMovesAndThenByWholeTexels(float heading)
    {
        using var game = new Playtest();
        var lens = new Camera { FieldOfView = 7, NearPlane = 200 };
        var camera = new Template("Camera").With(lens).Turned(heading, pitch: 35).Instantiate().Require<Camera>();
        var frame = new ShadowFrame(Texels);
        var moves = 0;

        for (var step = 0; step < 600; step++)
        {
            camera.Position = new Vector3(0.1f, 0, 0.07f) * step - camera.Object.Forward * 380;
            moves += frame.Follow(camera, Lighting.SunDirection) ? 1 : 0;

            // Clip space is 2 wide, so one clip unit is 2048 / 2 = 1024 texels; a whole result
            // means the shadow grid has not slid by part of a texel.
            var origin = Vector3.Transform(Vector3.Zero, frame.View.WorldToClip) * Texels / 2;
            Assert.Near(Vector3.Round(origin) with { Z = 0 }, origin with { Z = 0 }, within: 0.01f);
            // Successive steps take the four corners of the view in turn.
            var corner = camera.ViewportPointToRay(new(step % 2, step / 2 % 2));
            var ground = corner.Origin - corner.Direction * corner.Origin.Y / corner.Direction.Y;
            Assert.True(frame.View.Frustum.Touches(ground, 0));
        }

        Assert.InRange(moves, 2, 20);
    }
}
