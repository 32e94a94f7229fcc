/*
 * Checks small scenery behaviours one at a time. The eye limit is a plain function fed with
 * angles; the other tests build a few objects from templates in a booted game, let some frames run
 * so that start and update code takes effect, and then read positions and directions.
 */
using Varno.Content.Levels;
using Varno.Game.Hud.Markers;
using Varno.Game.Player.Cameras;
using Varno.Game.Session.Pause;
using Varno.Game.World.Scenery;

namespace Varno.Tests.Game.World;

public sealed class SceneryTests
{
    /// <summary>
    /// The limits are distances from the rest angle: with rest 20, lower 10 and upper 15 the eye
    /// may stand from 10 to 35. An angle of 350 is 30 below rest by the shorter way round, so it
    /// stops at 10, while 100 is 80 above and stops at 35.
    /// </summary>
    [Theory]
    [InlineData(30, 20, 10, 15, 30)] // within both limits
    [InlineData(40, 20, 10, 15, 35)] // past the upper limit
    [InlineData(5, 20, 10, 15, 10)] // past the lower limit
    [InlineData(350, 20, 10, 15, 10)] // below zero, past the lower limit on the far side of the half turn
    [InlineData(100, 20, 10, 15, 35)] // within the half turn above, so the upper limit
    public void AnEyeStopsAtTheLimitOnTheSideItWentPast(
        float angle,
        float rest,
        float lower,
        float upper,
        float kept
    ) => Assert.Equal(kept, EyeFollow.Limited(angle, rest, lower, upper));

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 5)]
    public void AThingDropsOntoTheGroundBelowItOrStaysWhereItIs(bool overGround, float height)
    {
        using var game = Playtest.Booted();
        // The box is 2 high and centred on zero, so its top is at 1, where the thing must land.
        // Moved to 50 it spans 48 to 52 and leaves nothing under the thing.
        var ground = new Template("Ground")
            .At(overGround ? 0 : 50, 0, 0)
            .With(new BoxCollider { Size = new(4, 2, 4) }, Layer.WorldCollider);
        ground.Instantiate();
        var thing = new Template("Thing").At(0, 5, 0).With(new FindGroundOnStart()).Instantiate();

        game.RunFrames(2);

        Assert.Equal(height, thing.Position.Y, 0.01f);
    }

    [Fact]
    public void AFollowerWaitsOutAPause()
    {
        using var game = Playtest.Booted();
        var target = SceneObject.Create("Target");
        var follower = new Template("Follower").With(new FollowTarget { followTarget = target }).Instantiate();
        game.RunFrames(1);

        GamePauseController.paused = true;
        // The target moves while the game is paused, so a follower that ignored the pause would
        // already have left the origin.
        target.Position = new(3, 0, 0);
        game.RunFrames(2);
        Assert.Equal(Vector3.Zero, follower.Position);

        GamePauseController.paused = false;
        game.RunFrames(2);
        Assert.Equal(target.Position, follower.Position);
    }

    [Fact]
    public void ASignPlacedBeforeTheCameraTurnsToItOnceTheCameraIsThere()
    {
        using var game = Playtest.Booted();
        var sign = new Template("Sign").At(0, 0, 10).With<LookAtVerticalOnly>().Instantiate();
        var looking = sign.Require<LookAtVerticalOnly>();
        game.RunFrames(2);
        // With no camera controller yet, the flag stays up and start is tried again on a later
        // update.
        Assert.True(looking.m_bSAFEHACK_IfMainCameraControllerNullRetryStartOnUpdate);

        CameraRig.Pivot().Instantiate();
        game.RunFrames(2);

        var camera = MainCameraController.controller!.mainCam.Object.Position;
        Assert.False(looking.m_bSAFEHACK_IfMainCameraControllerNullRetryStartOnUpdate);
        Assert.Equal(0, sign.Forward.Y, 0.001f);
        // The height difference is taken out before comparing, since the sign turns about the
        // vertical alone. A dot product of 0.999 allows under 3 degrees of error.
        Assert.True(Vector3.Dot(sign.Forward, Vector3.Normalize((camera - sign.Position).WithY(0))) > 0.999f);
    }
}
