/*
 * Plays the third-person camera inside a simulated range scene and checks where it ends up, how it
 * zooms and which camera is on. Most tests start a Playtest, feed it input or drop a trigger
 * volume on the player, run simulated time, then read the rig and player state. The rig is reached
 * through a static, so a scene must be running before it is touched. The multiplayer test uses a
 * Match instead, and the bike test needs no scene.
 */
using Varno.Dev.Scenes.Range;
using Varno.Game;
using Varno.Game.Player.Cameras;
using Varno.Game.Player.Movement;

namespace Varno.Tests.Game.Player;

public class CameraTests
{
    /// <summary>
    /// Reads the static on each access, so a test gets the controller of the scene it has just
    /// started and not one kept from an earlier test.
    /// </summary>
    static MainCameraController Rig => MainCameraController.controller!;

    [Fact]
    public void TheCameraTrailsARunnerSettlesOnThemAndStaysWithALimpOne()
    {
        using var game = Playtest.InRange().Hold(Key.LeftShift, Key.W).Run(1.5f);
        // The lower bound matters as much as the upper: a camera glued to the runner would be at
        // distance 0 and fail.
        Assert.InRange(Vector3.Distance(Rig.Position, game.Player.Position), 0.3f, 3);

        game.Player.setIsRagdolling(true);
        var fellAt = game.Player.Position;

        game.Run(5);
        Assert.Near(fellAt, Rig.Position, within: 0.1f);
    }

    [Fact]
    public void AimingTurnsTheBodyStrafesAndDrawsTheCameraTowardTheTarget()
    {
        using var game = Playtest.InRange();
        // Three quarters across and half way down is directly right of the screen centre, so the
        // body should turn to the camera's right.
        game.MoveMouse(Screen.Size * new Vector2(0.75f, 0.5f)).Hold(Key.Mouse1).Run(2);
        var (right, animator) = (Rig.Object.Right, game.Player.anim.animator);

        Assert.InRange(Vector3.Angle(right, game.Player.Object.Forward), 0, 10);
        Assert.InRange(Vector3.Dot(Rig.Position - game.Player.Position, right), 5, 25);
        Assert.Equal("Aim", animator.StateOf(1));

        // The body faces screen right while A moves left, so the movement is backwards relative to
        // the body, hence an angle around 180.
        game.Hold(Key.A).Run(0.5f);
        Assert.InRange(animator.GetFloat("moveAngleFloat"), 165, 195);
    }

    /// <summary>
    /// Positions are 45-degree steps. From 8 to 2 is 360 to 90, a quarter turn upwards, and 1 to 7
    /// is 45 to 315, a quarter turn downwards. 2 to 6 and 6 to 2 are exact half turns with no
    /// shorter side; the expected signs take both through yaw 0.
    /// </summary>
    [Theory]
    [InlineData(2, 6, -1)]
    [InlineData(6, 2, 1)]
    [InlineData(8, 2, 1)]
    [InlineData(1, 7, -1)]
    public void ASwivelTakesTheShortWay(int from, int to, int way)
    {
        using var game = Playtest.InRange();
        Rig.autoSwivelToCorrectRotation(from);
        game.Run(1.5f);

        Rig.autoSwivelToCorrectRotation(to);
        // Four frames catch the swivel under way, while the sign of the angle travelled still
        // shows its direction.
        game.RunFrames(4);
        Assert.Equal(way, MathF.Sign(Scalar.DeltaAngle(45 * from, Rig.Object.Angles.Y)));
        Assert.True(MainCameraStatus.busyAnimating);

        game.Run(1.5f);
        Assert.Near(Vector3.FromYaw(45 * to), Rig.Object.Forward, within: 0.001f);
        Assert.False(MainCameraStatus.busyAnimating);
        Assert.Equal(to, game.Player.cameraPos);
    }

    /// <summary>
    /// The expected view narrows as the screen widens at a fixed height of 720: 5 * 1280 / 1440 is
    /// about 4.444.
    /// </summary>
    [Theory]
    [InlineData(1280, 5)]
    [InlineData(1440, 4.445f)]
    public void TheWheelZoomsInAndThePadsChordOutAgain(int width, float zoomedIn)
    {
        using var game = Playtest.InRange();
        Screen.Resize(width, 720);

        game.Scroll(1).Run(2);
        Assert.Equal(zoomedIn, Rig.mainCam.FieldOfView, tolerance: 0.01f);
        // North alone must leave the zoom unchanged; only with the right trigger held does it zoom
        // out, to 7/5 of the zoomed-in value.
        game.Tap(PadButton.North).Tap(PadButton.North).Run(2);
        Assert.Equal(zoomedIn, Rig.mainCam.FieldOfView, tolerance: 0.01f);

        game.Hold(PadButton.RightTrigger).RunFrames(2).Tap(PadButton.North).Run(2);
        Assert.Equal(zoomedIn * 7 / 5, Rig.uiCam.FieldOfView, tolerance: 0.01f);
    }

    [Fact]
    public void AZoomAreaHoldsItsProfileUntilThePlayerHasLeft()
    {
        using var game = Playtest.InRange();
        Trigger(new CameraZoomProfileArea { zoomLevelForArea = 1.5f, farClipPlaneForArea = 1000 }, game.Ahead(0));

        game.Run(7);
        Assert.Equal(570, Rig.mainCam.Object.LocalPosition.Length(), tolerance: 0.1f);
        Assert.Equal(1000, Rig.mainCam.FarPlane);

        game.Place(RangeScene.Terrace).Run(5.1f);
        Assert.Equal((1, 800), (Rig.currentZoomFactor, Rig.mainCam.FarPlane));
        Assert.Null(game.Player.currentZoomProfile);
    }

    [Fact]
    public void AZoomAreaAnswersOnlyTheLocalPlayer()
    {
        var spot = new Vector3(5, 0, 15);
        using var match = Match.InScene(RangeScene.Name);
        match.Host.Run(game => game.Place(new(5, 0, 5)));
        // Each peer gets its own trigger, but only the client steps in. The host stands 10 units
        // away, outside the box's reach of 3, so its own player must stay without a profile.
        match.OnEach(() => Trigger(new CameraZoomProfileArea { zoomLevelForArea = 1.5f }, spot));

        match.Client.Run(game => game.Place(spot));
        match.Run(1);

        Assert.Equal([false, true], match.FromEach(() => PlayerMovement.current!.currentZoomProfile != null));
    }

    [Fact]
    public void ALandmarkIsLookedAtOnlyOnce()
    {
        using var game = Playtest.InRange();
        var landmark = Stage.Find("Mountain")!;
        Trigger(new MoveCameraOnTrigger { objectToLookAt = landmark, timeToLookAtObject = 2 }, game.Ahead(0));

        game.Run(1.9f);
        Assert.Near(landmark.Position, Rig.Position, within: 2);
        // Leaving and coming back enters the volume again; a second look would pull the camera off
        // the player at the start point.
        game.Place(RangeScene.Terrace).Place(RangeScene.Start).Run(1.5f);
        Assert.Near(RangeScene.Start, Rig.Position, within: 0.5f);
    }

    /// <summary>
    /// A lone false covers getting off without having got on. The repeated true checks that a
    /// second mount does not store the bike's speed as the one to return to.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true, true, false)]
    public void LeavingTheBikeAlwaysRestoresTheSpeedOnFoot(params bool[] changes)
    {
        var follower = new LerpFollowTarget();

        Array.ForEach(changes, follower.setOnBike);

        Assert.Equal(5, follower.returnSpeed);
    }

    [Fact]
    public void ACutSceneStartsFromTheMainViewFollowsItsSubjectAndGlidesBack()
    {
        using var game = Playtest.InRange();
        var (cinematic, subject) = (CinematicCamera.shared!, Stage.Find("Mountain")!);
        var lens = cinematic.cineCamera;

        cinematic.setCameraToFollowNewObjectTemporarily(subject);
        // Checked before any time runs, so the cut starts from the main view without a jump.
        Assert.Near(Rig.mainCam.Object.Forward, lens.Object.Forward, within: 0.001f);
        game.Run(4);
        Assert.Near((subject.Position - lens.Position).Normalized, lens.Object.Forward, within: 0.001f);
        Assert.Equal((true, false), (lens.Enabled, Rig.mainCam.Enabled));

        cinematic.openingCinematicFinished();
        game.Run(1.1f);
        Assert.Equal((false, true, false), (lens.Enabled, Rig.mainCam.Enabled, CinematicCamera.frozenForCinematic));
        Assert.Near(RangeScene.Mountain, subject.Position);
    }

    [Fact]
    public void TheMainCameraComesBackWhenNoneIsOn()
    {
        using var game = Playtest.InRange();

        Rig.setCameraEnabled(false);
        Assert.False(Rig.mainCam.Enabled);

        game.RunUntil(() => Rig.mainCam.Enabled && Rig.uiCam.Enabled, seconds: 3.1f);
    }

    static void Trigger(Behaviour behaviour, Vector3 at) =>
        new Template("Trigger")
            .At(at)
            .With(new BoxCollider { Size = new(6), IsTrigger = true }, Layer.PlayerInteractOnly)
            .With(behaviour)
            .Instantiate();
}
