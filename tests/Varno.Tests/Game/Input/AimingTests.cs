using Varno.Dev.Scenes.Input;
using Varno.Game.Input.Aiming;
using Varno.Game.Input.Controls;
using Varno.Game.Player.Cameras;
using Varno.Game.Session;
using Varno.Game.Weapons;

namespace Varno.Tests.Game.Input;

public sealed class AimingTests : IDisposable
{
    readonly Playtest game = new Playtest().Start(InputScenes.AimRange);

    static MouseCursorScript Cursor => MouseCursorScript.shared!;
    static Sighter Shooter => Stage.Find<Sighter>()!;

    // The view would otherwise lean toward the pointer between pointing and looking.
    public AimingTests() => GameControls.controls.cameraDistanceMax = 0;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("InTheOpen", Key.Mouse1)]
    [InlineData("InTheOpen", Key.Mouse0)]
    [InlineData("ByTheHouse", Key.Mouse1)] // the house hides them in some views
    public void WhoeverIsUnderThePointerIsHitFromHeadToFootInEveryView(string name, Key button)
    {
        var target = Stage.Find(name)!;
        game.Hold(button);
        foreach (int view in Enumerable.Range(0, 8))
        foreach (float height in (float[])[0.2f, 1.1f, 2.1f])
        {
            Turn(view);
            game.PointAt(target.Position + Vector3.Up * height);

            Assert.True(
                Cast.Ray(
                    Shooter.Muzzle,
                    game.FiringPoint - Shooter.Muzzle,
                    out var hit,
                    mask: WeaponLayers.Walls | Layer.Agents
                )
            );
            Assert.Same(target, hit.Object);
            AssertUnderThePointer(game.FiringPoint);
        }
    }

    [Fact]
    public void FiringWithoutAimingLeavesTheTargetUnderThePointer()
    {
        GameControls.controls.cameraDistanceMax = 100;
        var chest = Stage.Find("InTheOpen")!.Position + Vector3.Up;
        game.PointAt(chest).Hold(Key.Mouse0).Run(1);
        Assert.InRange(Vector3.Distance(chest, game.FiringPoint), 0, 0.3f);
    }

    [Fact]
    public void OverTheGroundShotsPassThePointerAtChestHeightAndThrowsLandUnderIt()
    {
        var spot = new Vector3(-8, 0, -9);
        foreach (int view in Enumerable.Range(0, 8))
        {
            Turn(view);
            game.AimAt(spot, seconds: 0);
            AssertUnderThePointer(game.FiringPoint);
            Assert.InRange(game.FiringPoint.Y, 1, 2);
            Assert.InRange(Vector3.Distance(spot, Cursor.Position), 0, 0.02f);
        }
    }

    [Theory]
    [InlineData(2, 1, 14, false, false)]
    [InlineData(18, 1, 0, true, false)] // behind the house
    [InlineData(0, 0.2f, -6, false, false)] // low over cover close by
    [InlineData(-9, 0.2f, 9, true, false)] // low behind cover further off
    [InlineData(-30, -8, 0, false, true)] // on the quay below the edge
    public void ABlockedShotIsShownAndKeptLevelPastAnEdge(float x, float y, float z, bool blocked, bool level)
    {
        game.Arm("pistol").Hold(Key.Mouse1).Run(0.5f);
        Turn(4);
        Stage.Find("InTheOpen")!.Position = level ? new(2, 0, 14) : new(x, 0, z);
        game.AimAt(new Vector3(x, y, z), seconds: 0.1f);

        Assert.Equal(
            (blocked, blocked, blocked),
            (Cursor.isObstructed, Cursor.screenCursor.showingMissingX, Cursor.laserSightBlocked.PointCount > 0)
        );
        Assert.Equal(level, Math.Abs(game.FiringPoint.Y - 2.1f) < 0.01f);
        AssertUnderThePointer(game.FiringPoint);

        game.StopAiming();
        Assert.False(Cursor.isObstructed || Cursor.screenCursor.showingMissingX || Cursor.laserSight.PointCount > 0);
    }

    [Fact]
    public void AWeaponAimsAtTheGroundOnlyWhileItCanSeeIt()
    {
        Turn(4);
        Shooter.AimsAtGround = true;
        game.AimAt(new Vector3(-8, 0, -9), seconds: 0.1f);
        Assert.Equal(0.3f, game.FiringPoint.Y, 0.01f);
        game.AimAt(new Vector3(-9, 0, 9), seconds: 0.1f);
        Assert.InRange(game.FiringPoint.Y, 1, 2);
    }

    [Fact]
    public void TheAimStickAloneAimsLevelInEveryViewAndSteersTheCursorOnceAiming()
    {
        foreach (int view in Enumerable.Range(0, 8))
        {
            Turn(view);
            game.StickAt(new Vector3(-3, 0, -4), seconds: 0.1f);
            Assert.InRange(Vector3.Distance(new(-9, 2.1f, -12), game.FiringPoint), 0, 0.05f);
        }

        game.StopAiming().Tap(PadButton.Down);
        var start = MouseCursorScript.controllerScreenPos;
        game.RightStick(-1, 0).Run(0.5f).RightStick(0, 0).RunFrames(2);
        Assert.InRange(start.X - MouseCursorScript.controllerScreenPos.X, 120, 160);

        var place = Cursor.Position;
        Turn(1);
        game.RunFrames(2);
        Assert.True(place.IsNear(Cursor.Position));
    }

    [Theory]
    [InlineData(false, 14, 1)]
    [InlineData(true, 14, 3)]
    [InlineData(true, 2.2f, 0)]
    public void PlumbLinesHangEveryFiveMetres(bool on, float distance, int lines)
    {
        GameControls.controls.aimDownLinesOn = on;
        Stage.Find("InTheOpen")!.Position = new(0, 0, distance);
        game.AimAt(new Vector3(0, 1.8f, distance), seconds: 0.1f);
        Assert.Equal(lines, Cursor.downLines.Count(line => line.PointCount > 0));
    }

    [Fact]
    public void TheCrosshairStandsInForThePointerExceptInMenus()
    {
        game.MoveMouse(new(400, 300)).RunFrames(2);
        Assert.True(Cursor.screenCursor.Position.XY.IsNear(new(400, 300)));
        Assert.False(Screen.ShowsPointer);

        GameShortcuts.menuShown = true;
        game.RunFrames(2);
        Assert.True(Screen.ShowsPointer);
    }

    void Turn(int view)
    {
        for (int turns = 0; Math.Abs(Scalar.DeltaAngle(Camera.Main!.Object.Forward.Yaw, view * 45)) > 1; turns++)
        {
            Assert.InRange(turns, 0, 8);
            _ = GameControls.controls.UsesMouse ? game.Tap(Key.E) : game.Tap(PadButton.RightBumper);
            game.RunUntil(() => !MainCameraStatus.busyAnimating).Run(0.2f);
        }
    }

    static void AssertUnderThePointer(Vector3 point) =>
        Assert.InRange(Vector2.Distance(Camera.Main!.WorldToScreenPoint(point).XY, Devices.Mouse.Position), 0, 0.5f);
}
