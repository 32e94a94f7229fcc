using Varno.Content.Agents;
using Varno.Content.Characters;
using Varno.Dev.Scenes.Input;
using Varno.Game.AI.Enforcers;
using Varno.Game.Hud.Markers;
using Varno.Game.Input.Controls;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Player.Aiming;
using Varno.Game.Player.Attack;
using Varno.Game.Player.Cameras;
using Varno.Game.Player.Life;
using Varno.Game.Player.Movement;
using Varno.Game.Rivals.Nemeses;
using Varno.Game.Rivals.Targets;
using Varno.Game.Session;
using Varno.Game.Weapons.Bullets;
using Varno.Game.World.Effects;

namespace Varno.Tests.Game.Input;

public sealed class AimingTests : IDisposable
{
    readonly Playtest game = new Playtest().Start(InputScenes.AimRange).Arm("pistol");

    static MouseCursorScript Cursor => MouseCursorScript.shared!;

    // The view would otherwise lean toward the pointer between pointing and looking.
    public AimingTests() => GameControls.controls.cameraDistanceMax = 0;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("InTheOpen", true)]
    [InlineData("InTheOpen", false)]
    [InlineData("ByTheHouse", true)] // the house hides them in some views
    public void WhoeverIsUnderThePointerIsHitFromHeadToFootInEveryView(string name, bool aims)
    {
        var target = Stage.Find(name)!.Add<Tally>();
        foreach (int view in Enumerable.Range(0, 8))
        foreach (float height in (float[])[0.4f, 1.1f, 1.9f])
        {
            Turn(view);
            target.Hits = 0;
            game.PointAt(target.Position + Vector3.Up * height);
            _ = aims ? game.Hold(Key.Mouse1).Run(0.6f) : game;
            game.Fire().Run(1);

            Assert.True(target.Hits == 1, $"{target.Hits} hits at {height} m in view {view}");
        }
    }

    // A guard risen behind a planter, or ducking behind it with his weapon still up, shows over it from the chest up;
    // shot at there, he is hit. His capsule went down the moment he was told to crouch, while he still stood aiming,
    // and the round went over it or, midway through its top, at 0.4 m into the planter. Seen whole from the side, or
    // over a planter up the screen, he is hit at the middle of his figure too, and so is one pointed at while low who
    // rises under the still pointer: the line of fire to the middle of him passed under the planter's top, or the
    // pointer kept the low point where it had found him, and the round went into the planter however long he stood.
    [Theory]
    [InlineData(false, false, 1.6f, false)]
    [InlineData(true, false, 1.6f, false)]
    [InlineData(false, false, 1.1f, false)]
    [InlineData(false, true, 1.1f, false)]
    [InlineData(false, true, 0.5f, true)]
    public void AGuardShowingOverAPlanterIsHitWherePointedAt(
        bool ducking,
        bool seenFromTheSide,
        float pointedAt,
        bool risesUnderTheStillPointer
    )
    {
        GameDifficultyController.shared!.setDifficulty(GameDifficulty.normal);
        var player = new Vector3(20, 0, -30); // on open terrace whichever way he looks
        game.Place(player);
        foreach (int view in (int[])[0, 2, 4, 6])
        {
            Turn(view);
            // Planter and guard up the screen from the player, or across it, the planter between them.
            var camera = Camera.Main!.Object;
            var ahead = (seenFromTheSide ? camera.Right : camera.Forward).Flat.Normalized;
            var planter = new Template("Planter")
                .With(new BoxCollider { Center = Vector3.Up * 0.6f, Size = new(3, 1.2f, 1.2f) }, Layer.LowWallCollider)
                .Instantiate(player + ahead * 7.6f, Quaternion.Look(ahead));
            var guard = game.Spawn(Agents.Police, player + ahead * 9);
            (guard.isDisabled, guard.ballistics.isDisabled) = (true, true);
            guard.anim.setAiming(!risesUnderTheStillPointer);
            if (risesUnderTheStillPointer)
                Crouch(guard, true);
            game.Run(0.5f);
            if (ducking) // as cover crouches him; his weapon comes down with the brain's next look
                Crouch(guard, true);

            game.PointAt(guard.Position + Vector3.Up * pointedAt).Hold(Key.Mouse1).Run(0.2f);
            if (risesUnderTheStillPointer)
            {
                game.RunUntil(() => !game.Belt.weaponHolstered);
                Crouch(guard, false);
                guard.anim.setAiming(true);
                game.Run(0.5f);
            }
            game.Fire().Run(0.5f);
            Assert.True(guard.IsDown, $"the guard stood after a shot at {game.FiringPoint} in view {view}");
            game.Release(Key.Mouse1).RunFrames(3);
            guard.Object.Parent!.Destroy();
            planter.Destroy();
        }
    }

    // Crouched behind his own crates, a newcomer aimed at a guard crouched behind a barricade down the road: the sights
    // shot over the crates and, past them, looked for walls alone, said clear, and every round went into the barricade.
    // Over cover close by, whatever the sights show of cover further off, the round meets.
    [Theory]
    [InlineData(true, true)] // crouched behind the barricade
    [InlineData(true, false)] // risen over it
    [InlineData(false, true)] // crouched in the open
    public void OverTheCratesCloseByTheSightsShowTheCoverFurtherOffThatTheRoundMeets(bool barricade, bool crouched)
    {
        GameDifficultyController.shared!.setDifficulty(GameDifficulty.normal);
        var player = new Vector3(20, 0, -30);
        game.Place(player).Hold(Key.C).Run(0.5f);
        Assert.True(game.Player.crouching);
        foreach (int view in (int[])[0, 4])
        {
            Turn(view);
            var ahead = Camera.Main!.Object.Forward.Flat.Normalized;
            var cover = new List<SceneObject>
            {
                new Template("Crates")
                    .With(
                        new BoxCollider { Center = Vector3.Up * 0.7f, Size = new(4.2f, 1.4f, 1.5f) },
                        Layer.LowWallCollider
                    )
                    .Instantiate(player + ahead * 1.5f, Quaternion.Look(ahead)),
            };
            if (barricade)
                cover.Add(
                    new Template("Barricade")
                        .With(
                            new BoxCollider { Center = Vector3.Up * 0.6f, Size = new(3, 1.2f, 0.5f) },
                            Layer.LowWallCollider
                        )
                        .Instantiate(player + ahead * 10.5f, Quaternion.Look(ahead))
                );
            var guard = game.Spawn(Agents.Police, player + ahead * 11.5f);
            (guard.isDisabled, guard.ballistics.isDisabled) = (true, true);
            Crouch(guard, crouched);
            game.Run(0.5f);

            game.AimAt(guard.Object);
            bool shownClear = !Cursor.isObstructed && !Cursor.screenCursor.showingMissingX;
            game.Fire().Run(1.5f); // a pistol round is in flight for most of a second over that
            Assert.True(
                shownClear == guard.IsDown,
                $"shown {(shownClear ? "clear" : "blocked")}, the guard {(guard.IsDown ? "down" : "up")} in view {view}"
            );
            Assert.Equal(!barricade || !crouched, guard.IsDown);
            game.Release(Key.Mouse1).RunFrames(3);
            guard.Object.Parent!.Destroy();
            cover.ForEach(each => each.Destroy());
        }
    }

    static void Crouch(AgentEnforcerPathing guard, bool crouching)
    {
        guard.crouching = crouching;
        guard.anim.setCrouching(crouching);
        guard.setCrouchCollider(crouching);
    }

    [Fact]
    public void OneQuickClickDrawsTheWeaponAndHitsWhatWasClickedOn()
    {
        GameControls.controls.cameraDistanceMax = 100;
        var target = Stage.Find("InTheOpen")!.Add<Tally>();
        Assert.True(game.Belt.weaponHolstered);

        game.PointAt(target.Object).Tap(Key.Mouse0).Run(2);
        Assert.Equal(1, target.Hits);
        Assert.True(game.Run(2.5f).Belt.weaponHolstered);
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
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(6)]
    public void AStillPointerKeepsItsTargetWhileTheViewLeansTowardIt(int view)
    {
        var target = Stage.Find("InTheOpen")!.Add<Tally>();
        Turn(view);
        GameControls.controls.cameraDistanceMax = 100;
        var (camera, crosshair) = (Camera.Main!, GuiCursorScript.shared!);
        game.PointAt(target.Object).Hold(Key.Mouse1).RunFrames(1);
        var (aimed, viewFrom) = (game.FiringPoint, camera.Position);

        // In every picture the crosshair is drawn over the point that a shot would fly to, and that point stays put.
        float drift = 0,
            offPointer = 0;
        game.CountFrames(
            () =>
            {
                drift = Math.Max(drift, Vector3.Distance(game.FiringPoint, aimed));
                var drawn = camera.WorldToScreenPoint(game.FiringPoint).XY;
                offPointer = Math.Max(offPointer, Vector2.Distance(drawn, crosshair.Position.XY));
                return true;
            },
            () => game.Run(2)
        );
        Assert.InRange(Vector3.Distance(camera.Position, viewFrom), 3, 100); // the view did lean
        Assert.InRange(drift, 0, 0.001f);
        Assert.InRange(offPointer, 0, 0.5f);
        var middle = camera.WorldToScreenPoint(target.Position + Vector3.Up).XY;
        Assert.InRange(Vector2.Distance(middle, Devices.Mouse.Position), 0, 10);
        game.Fire().Run(1);
        Assert.Equal(1, target.Hits);

        // Moved, the mouse takes the point under it, which it then keeps in turn.
        game.MoveMouse(Devices.Mouse.Position + new Vector2(0, 80)).RunFrames(2);
        var moved = game.FiringPoint;
        Assert.InRange(Vector3.Distance(moved, aimed), 1, 100);
        game.Run(1);
        Assert.InRange(Vector3.Distance(game.FiringPoint, moved), 0, 0.001f);
        AssertUnderThePointer(game.FiringPoint);
    }

    // A pin stands five metres over whoever wears it, and the ground under it lies well beyond him: pointed at a mission
    // target's pin or a nemesis's, a round flew over his head into whatever stood up the screen. Pointed at, and held
    // still while the view leans, the pin aims at him, in every view.
    [Theory]
    [InlineData(OnScreenMarkerType.mission)]
    [InlineData(OnScreenMarkerType.nemesis)]
    public void APointerOnAPersonsPinAimsAtHim(OnScreenMarkerType pinned)
    {
        PlayerReactions.current!.godMode = true;
        GameControls.controls.cameraDistanceMax = 100;
        var player = new Vector3(20, 0, -30); // on open terrace whichever way he looks
        game.Place(player);
        foreach (int view in (int[])[0, 2, 4, 6])
        {
            Turn(view);
            var at = player + Camera.Main!.Object.Forward.Flat.Normalized * 10;
            var (body, pin) = pinned == OnScreenMarkerType.mission ? Target(at) : Nemesis(at);
            bool OnHim(Vector3 point) => body.Bounds.Contains(point);
            game.RunFrames(2);

            game.MoveMouse(pin.LocalToScreen(pin.Rect.Center)).Hold(Key.Mouse1).Run(0.2f);
            Assert.True(OnHim(game.FiringPoint), $"aimed at {game.FiringPoint}, he at {body.Position}, in view {view}");
            game.Run(1);
            Assert.True(OnHim(game.FiringPoint), $"kept {game.FiringPoint}, he at {body.Position}, in view {view}");
            game.Release(Key.Mouse1).RunFrames(3);
            body.Object.Parent!.Destroy();
        }
    }

    // As a mission marks one: its pin on an object of its own, set under him.
    (Collider, UiRect) Target(Vector3 at)
    {
        var target = Targets.Unarmed(Looks.Civilians[0], at).Instantiate().GetInChildren<TargetPathing>()!;
        game.RunFrames(1);
        target.agent.Enabled = false; // he keeps his spot
        var objective = SceneObject.Create("Objective");
        objective.SetParent(target.Object, keepWorldPose: false);
        var pin = OnScreenMarkerManager.manager!.addMarkerType(OnScreenMarkerType.mission, objective);
        return (target.Require<Collider>(), pin.Require<UiRect>());
    }

    static (Collider, UiRect) Nemesis(Vector3 at)
    {
        var nemesis = NemesisManager
            .manager!.spawnNemesisAtLocationWithTarget(
                NemesisType.assault,
                at,
                PlayerMovement.current!.Object,
                null,
                "Rival",
                false
            )
            .Require<NemesisPathing>();
        nemesis.behaviourLock = true;
        nemesis.marker.addMarker();
        return (nemesis.Require<Collider>(), nemesis.marker.guiMarker!.Require<UiRect>());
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
        game.AimAt(new Vector3(x, y, z));

        Assert.Equal(
            (blocked, blocked, blocked),
            (Cursor.isObstructed, Cursor.screenCursor.showingMissingX, Cursor.laserSightBlocked.PointCount > 0)
        );
        Assert.Equal(level, Math.Abs(game.FiringPoint.Y - 2.1f) < 0.01f);
        AssertUnderThePointer(game.FiringPoint);

        game.StopAiming();
        Assert.False(Cursor.isObstructed || Cursor.screenCursor.showingMissingX || Cursor.laserSight.PointCount > 0);
    }

    // A post round the muzzle, or across its line a little way out, well under the line from the head to the target.
    // Round the muzzle, no round leaves at all, which a cross on the player's own figure did not tell a newcomer: the
    // gun says so over him, and its trigger clicks.
    [Theory]
    [InlineData(0)]
    [InlineData(1.5f)]
    public void AWallAtTheMuzzleIsShownBlockedHoweverClearTheLineFromTheHead(float along)
    {
        bool round = along == 0;
        var target = Stage.Find("InTheOpen")!.Add<Tally>();
        var aim = target.Position + Vector3.Up * 1.1f;
        Turn(4);
        game.AimAt(aim);
        Assert.False(Cursor.isObstructed);

        var muzzle = PlayerBallistics.current!.firingNub.Position;
        var post = new Template("Post")
            .With(new BoxCollider { Size = new(0.3f, 0.3f, 0.3f) }, Layer.WorldCollider)
            .Instantiate(muzzle + (aim - muzzle).Normalized * along, Quaternion.Identity);
        game.Run(0.2f);
        Assert.True(Cursor.isObstructed && Cursor.screenCursor.showingMissingX);
        Assert.Equal(round, Cursor.screenCursor.showingMuzzleBlocked);
        var sounds = game.WatchSounds();
        game.Fire().Run(1);
        Assert.Equal(0, target.Hits);
        Assert.Equal(round, sounds.Contains("DryFire"));

        post.Destroy();
        game.Run(0.2f);
        Assert.False(Cursor.isObstructed || Cursor.screenCursor.showingMissingX);
        game.Fire().Run(1);
        Assert.Equal(1, target.Hits);
        Assert.False(Cursor.screenCursor.showingMuzzleBlocked);
    }

    // A ledge over the muzzle's line a little way out, well under the line from the head: a round has a width, and one
    // whose line passes just under the ledge strikes it. The ledge is closer above the line than half the round's
    // width, or further.
    [Theory]
    [InlineData(0.05f, true)]
    [InlineData(0.15f, false)]
    public void ALedgeThatTheRoundWouldGrazeIsShownBlocked(float clearance, bool blocked)
    {
        var target = Stage.Find("InTheOpen")!.Add<Tally>();
        var aim = target.Position + Vector3.Up * 1.1f;
        Turn(4);
        game.AimAt(aim);

        var muzzle = PlayerBallistics.current!.firingNub.Position;
        var line = (aim - muzzle).Normalized;
        var up = Vector3.Cross(line, Vector3.Cross(Vector3.Up, line)).Normalized;
        new Template("Ledge")
            .With(new BoxCollider { Size = new(2, 0.1f, 1) }, Layer.WorldCollider)
            .Instantiate(muzzle + line * 1.5f + up * (clearance + 0.05f), Quaternion.Look(line, up));
        game.Run(0.2f);
        Assert.Equal(blocked, Cursor.isObstructed && Cursor.screenCursor.showingMissingX);
        game.Fire().Run(1);
        Assert.Equal(blocked ? 0 : 1, target.Hits);
    }

    // A launcher aims at the ground and its rocket flies low from the launcher on the shoulder, beside the line from
    // the head: a plinth just off that line, on the launcher's side, took the rocket while the sights showed the shot
    // clear. Whatever they show, the rocket does: it strikes the block exactly when they show it blocked.
    [Fact]
    public void ALaunchersSightsShowWhatTheRocketWillStrike()
    {
        Turn(4);
        game.Arm("rpg");
        var aim = new Vector3(-8, 0, -9);
        game.AimAt(aim);
        var low = game.FiringPoint;
        Assert.Equal(game.Belt.selectedWeapon.distanceOffGroundToAim, low.Y, 0.01f);

        var muzzle = PlayerBallistics.current!.firingNub.Position;
        var line = (low - muzzle).Normalized;
        var head = PlayerMovement.current!.Position + Vector3.Up * 1.7f;
        var side = (muzzle - head) - line * Vector3.Dot(muzzle - head, line);
        var block = new Template("Block")
            .With(new BoxCollider { Size = new(0.2f, 0.2f, 0.2f) }, Layer.WorldCollider)
            .Instantiate(muzzle + line * 1.5f + side.Normalized * 0.2f, Quaternion.Look(line, Vector3.Up));
        game.AimAt(aim).Run(0.2f);
        bool shownBlocked = Cursor.isObstructed && Cursor.screenCursor.showingMissingX;
        game.Fire().RunUntil(() => Stage.Find(Tag.NetProjectile) != null);
        var rocket = Stage.Find(Tag.NetProjectile)!;
        game.Run(0.3f);
        bool struck = Vector3.Distance(rocket.Position, block.Position) < 1;
        Assert.Equal(struck, shownBlocked);
    }

    [Fact]
    public void AWeaponAimsAtTheGroundOnlyWhileItCanSeeIt()
    {
        Turn(4);
        game.Arm("rpg");
        game.AimAt(new Vector3(-8, 0, -9));
        Assert.Equal(game.Belt.selectedWeapon.distanceOffGroundToAim, game.FiringPoint.Y, 0.01f);
        game.AimAt(new Vector3(-9, 0, 9));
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
        game.AimAt(new Vector3(0, 1.8f, distance));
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

    public enum Hold
    {
        CutScene,
        ScriptedMoment,
        FadeToBlack,
    }

    /// <summary>Nothing to aim at while the world is out of the player's hands; a menu opened meanwhile still has its pointer.</summary>
    [Theory]
    [InlineData(Hold.CutScene, false)]
    [InlineData(Hold.ScriptedMoment, false)]
    [InlineData(Hold.FadeToBlack, false)]
    [InlineData(Hold.FadeToBlack, true)]
    public void TheCrosshairLeavesTheScreenWhileThePlayerIsHeldAndComesBackAsItWas(Hold hold, bool hiddenBefore)
    {
        var crosshair = Cursor.screenCursor;
        crosshair.shouldHideCursor = hiddenBefore;
        game.MoveMouse(new(400, 300)).RunFrames(2);
        Action release = Begin(hold);
        game.Run(0.2f);
        game.MoveMouse(new(600, 200)).Run(0.6f);
        Assert.True(crosshair.Position.XY.IsNear(new(-500, -500)), $"{crosshair.Position} while held");
        Assert.False(Screen.ShowsPointer);

        game.Tap(Key.Escape).RunFrames(2);
        Assert.True(GameShortcuts.menuShown && Screen.ShowsPointer);
        game.Tap(Key.Escape).RunFrames(2);
        Assert.False(GameShortcuts.menuShown || Screen.ShowsPointer);

        release();
        game.Run(1.5f);
        Assert.False(Screen.ShowsPointer);
        var shown = hiddenBefore ? new Vector2(-500, -500) : new Vector2(600, 200);
        Assert.True(crosshair.Position.XY.IsNear(shown), $"{crosshair.Position} after");
    }

    static Action Begin(Hold hold)
    {
        switch (hold)
        {
            case Hold.CutScene:
                CinematicCamera.shared!.setCameraToFollowNewObjectTemporarily(PlayerMovement.current!.Object);
                return CinematicCamera.shared.openingCinematicFinished;
            case Hold.ScriptedMoment:
                PlayerMovement.current!.setFrozenInAnim(true, true);
                return () => PlayerMovement.current!.setFrozenInAnim(false, true);
            default:
                ScreenBlock.shared!.fadeIn(null);
                return () => ScreenBlock.shared!.fadeOut(null);
        }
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

    sealed class Tally : Behaviour, IBulletTarget
    {
        public int Hits;

        public BulletOutcome TakeBullet(in BulletHit hit)
        {
            if (hit.Touch != BulletTouch.Contact)
                return BulletOutcome.FliesOn;
            Hits++;
            return BulletOutcome.Stops;
        }
    }
}
