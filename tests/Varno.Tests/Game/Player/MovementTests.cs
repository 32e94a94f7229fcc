/*
 * Drives one player over the range by keyboard or pad and measures the way travelled: gaits,
 * steering by the view, jumps, ledges, ramps, falls, freezing and step sounds. A test sets its
 * inputs on a Playtest, runs it for a time and compares positions, animation states or sounds with
 * what it expects. Held inputs stay down until released, also through later runs. Travel advances
 * the game too, so whatever is read after it belongs to the end of that stretch.
 */
using Varno.Content.Agents;
using Varno.Content.Scenes;
using Varno.Content.Screens.Kit;
using Varno.Dev.Scenes.Range;
using Varno.Game.Input.Controls;
using Varno.Game.Player.Cameras;
using Varno.Game.Player.Movement;

namespace Varno.Tests.Game.Player;

public class MovementTests
{
    /// <summary>
    /// Pad buttons for the keys of the gait cases. W is missing because the left stick replaces it;
    /// another key used in a pad case must be added here, or the lookup throws.
    /// </summary>
    static readonly Dictionary<Key, PadButton> PadFor = new()
    {
        [Key.LeftShift] = PadButton.North,
        [Key.C] = PadButton.West,
    };

    /// <summary>
    /// Crouching takes three quarters of the upright speed: 3.5 × 0.75 = 2.625 and 7.5 × 0.75 =
    /// 5.625.
    /// </summary>
    [Theory]
    [InlineData(3.5f, "Walk", false)]
    [InlineData(7.5f, "Run", false, Key.LeftShift)]
    [InlineData(2.625f, "CrouchWalk", false, Key.C)]
    [InlineData(5.625f, "CrouchRun", false, Key.C, Key.LeftShift)]
    [InlineData(3.5f, "Walk", true)]
    [InlineData(7.5f, "Run", true, Key.LeftShift)]
    [InlineData(2.625f, "CrouchWalk", true, Key.C)]
    [InlineData(5.625f, "CrouchRun", true, Key.C, Key.LeftShift)]
    public void EachGaitHasItsSpeedAndAnimationAndStopsDead(float speed, string state, bool byPad, params Key[] keys)
    {
        using var game = Playtest.InRange();
        (byPad ? game.Hold([.. keys.Select(key => PadFor[key])]).LeftStick(0, 1) : game.Hold(keys).Hold(Key.W)).Run(
            0.5f
        );

        // Over one second the distance equals the speed. The half second before it keeps the start
        // of the gait out of the measure.
        Assert.Equal(speed, Travel(game, 1).Length(), tolerance: 0.05f);
        Assert.Equal(state, game.Player.anim.animator.StateName);

        (byPad ? game.LeftStick(0, 0) : game.Release(Key.W)).RunFrames(2);
        // Two frames after the input ends the player must already stand; a gait that coasts any
        // longer shows up as travel here.
        Assert.Near(Vector3.Zero, Travel(game, 0.5f), within: 0.01f);
        Assert.EndsWith("Idle", game.Player.anim.animator.StateName);
    }

    // Switched by default: a press flips between the two and nothing in the gait says which it is.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheHudSaysWhetherThePlayerRunsOrWalks(bool runKeySwitches)
    {
        using var game = Playtest.InRange();
        // When switching is on, one tap starts the run and the next ends it; when it is off, the
        // run lasts as long as the key is held. Both must give the same three gaits below.
        GameControls.controls.setRunToggle(runKeySwitches);
        var gait = Stage.Find("Gait")!.GetInChildren<Label>()!;
        game.Hold(Key.W).Run(0.5f);
        AssertGait(walking: true);

        (runKeySwitches ? game.Tap(Key.LeftShift) : game.Hold(Key.LeftShift)).Run(0.5f);
        AssertGait(walking: false);

        (runKeySwitches ? game.Tap(Key.LeftShift) : game.Release(Key.LeftShift)).Run(0.5f);
        AssertGait(walking: true);

        void AssertGait(bool walking)
        {
            // Half a second's travel is doubled to give metres per second, so 1.75 m means 3.5.
            // The label is thus held against the speed really walked, not against a flag.
            Assert.Equal(walking ? 3.5f : 7.5f, Travel(game, 0.5f).Length() * 2, tolerance: 0.05f);
            Assert.Contains(walking ? "Walking" : "Running", gait.Text);
            Assert.Equal(walking ? Theme.Amber : Theme.Teal, gait.Color);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void UpAndRightAreSoOnScreenInEveryView(bool byPad)
    {
        using var game = Playtest.InRange();
        // The view starts at yaw 45 and each turn adds 45, so pass 1 expects 45 and pass 2 expects
        // 90. The full second after each turn lets the camera come to rest before it is read
        // again.
        for (var view = 1; view <= Views.Count; view++)
        {
            var camera = Camera.Main!.Object;
            Assert.Near(Vector3.FromYaw(45 * view), camera.Forward.Flat.Normalized, within: 0.01f);

            (byPad ? game.LeftStick(0, 1) : game.Hold(Key.W)).RunFrames(3);
            // Camera forward points down at the ground, so it is flattened and normalised before
            // it can match a walk on the level.
            Assert.Near(camera.Forward.Flat.Normalized, Travel(game, 0.2f).Normalized, within: 0.01f);
            (byPad ? game.LeftStick(1, 0) : game.Release(Key.W).Hold(Key.D)).RunFrames(3);
            Assert.Near(camera.Right, Travel(game, 0.2f).Normalized, within: 0.01f);
            Assert.Near(camera.Right, game.Player.Object.Forward, within: 0.01f);

            (byPad ? game.LeftStick(0, 0).Tap(PadButton.LeftBumper) : game.Release(Key.D).Tap(Key.Q)).Run(1);
        }
    }

    [Fact]
    public void AHeldKeyKeepsItsWayThroughATurnOfTheView()
    {
        // The walk starts at yaw 45 and the view turns to 90 while W stays down; the held key must
        // go on meaning 45.
        using var game = Playtest.InRange().Hold(Key.W).Run(0.2f).Tap(Key.Q).Run(0.5f);
        Assert.Equal(45, Travel(game, 0.2f).Yaw, tolerance: 1f);

        // A new press takes its direction from the view as it is now, so the same key leads to 90.
        game.Release(Key.W).RunFrames(2).Hold(Key.W).RunFrames(2);
        Assert.Equal(90, Travel(game, 0.2f).Yaw, tolerance: 1f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARunningJumpClearsItsHeightAndLengthAndCannotBeRepeatedInTheAir(bool byPad)
    {
        using var game = Playtest.InRange();
        (byPad ? game.Hold(PadButton.North).LeftStick(0, 1) : game.Hold(Key.LeftShift, Key.W)).Run(0.3f);
        var (start, top) = (game.Player.Position, 0f);
        // The peak falls somewhere inside the runs below, so the height is sampled on each frame.
        game.FrameRan += () => top = MathF.Max(top, game.Player.Position.Y);

        Jump(game, byPad).Run(0.4f);
        // Pressed 0.4 s into a flight of more than a second. Were it obeyed, the jump would pass
        // the limits of height and length below.
        Jump(game, byPad);
        Assert.Equal("Jump", game.Player.anim.animator.StateName);
        game.RunUntil(() => !game.Player.IsAirborne);

        Assert.InRange(top, 1.65f, 1.8f);
        // At a run of 7.5 m/s, 8.5 to 9.3 m means roughly 1.1 to 1.2 s from take-off to landing.
        Assert.InRange(Vector3.Distance(start, game.Player.Position), 8.5f, 9.3f);
        Assert.Equal("Run", game.Run(0.1f).Player.anim.animator.StateName);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AJumpAgainstALedgeClimbsItOrSlidesBackDown(bool isLow)
    {
        var ledge = isLow ? RangeScene.LowLedge : RangeScene.HighLedge;
        // Flat drops the ledge's height so that the player starts on the ground. One second's walk
        // covers 3.5 of the 6 metres, and the jump comes about 2.5 m short of the ledge point.
        using var game = Playtest.InRange().Place(ledge.Flat + Vector3.Back * 6);

        game.Steer(Vector3.Forward).Run(1).Tap(Key.Space).Run(1.5f);

        Assert.False(game.Player.IsAirborne);
        Assert.Equal(isLow ? ledge.Y : 0, game.Player.Position.Y, tolerance: 0.05f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-7)]
    public void RampsAreClimbedStoodOnAndRunDownWithoutLeavingThem(float x)
    {
        using var game = Playtest.InRange().Place(RangeScene.RampFoot + new Vector3(x, 0, -2)).Hold(Key.LeftShift);
        var airborneFrames = 0;
        // Counts through the whole test, standing and running down included; a single frame off
        // the ground fails it.
        game.FrameRan += () => airborneFrames += game.Player.IsAirborne ? 1 : 0;

        game.Steer(Vector3.Forward).RunUntil(() => game.Player.Position.Y > 2, seconds: 3);
        // With the view at yaw 45, W leads to 45 and A to -45, which together make forward, yaw 0.
        // These are the keys Steer holds here, so both must go up.
        game.Release(Key.W, Key.A).Run(0.3f);
        // Two seconds on the slope without input: sliding by more than 2 cm fails.
        Assert.Near(Vector3.Zero, Travel(game, 2), within: 0.02f);

        game.Steer(Vector3.Forward).RunUntil(() => game.Player.Position.Z > 46, seconds: 3);
        Assert.Equal(RangeScene.TerraceHeight, game.Player.Position.Y, tolerance: 0.05f);
        game.Steer(Vector3.Back).RunUntil(() => game.Player.Position.Z < 30, seconds: 3);
        Assert.Equal(0, airborneFrames);
    }

    [Fact]
    public void WalkingOffALedgeFallsAndLands()
    {
        using var game = Playtest.InRange().Place(RangeScene.Terrace + Vector3.Right * 8);
        var sounds = game.WatchSounds();

        // The keys go up as soon as the fall begins, so the player comes down without walking on
        // and can be found idle. Two frames let the animator reach its fall state.
        game.Steer(Vector3.Right).RunUntil(() => game.Player.falling, seconds: 2).Release(Key.W, Key.D).RunFrames(2);
        Assert.Equal("Fall", game.Player.anim.animator.StateName);
        game.RunUntil(() => !game.Player.IsAirborne, seconds: 2).Run(0.6f);

        Assert.Equal(0, game.Player.Position.Y, tolerance: 0.05f);
        Assert.Equal("Idle", game.Player.anim.animator.StateName);
        Assert.Single(sounds, "JumpLand");
    }

    [Fact]
    public void AMountainIsNeitherWalkedNorJumpedUp()
    {
        using var game = Playtest.InRange().Place(RangeScene.Mountain + Vector3.Forward * 15).Steer(Vector3.Back);

        // Steering stays held towards the mountain throughout, with a jump each 0.6 s for ten
        // tries.
        for (var i = 0; i < 10; i++)
            game.Run(0.6f).Tap(Key.Space);

        // After two more seconds of pushing, up to 2.5 m is allowed, so the foot of the slope may
        // be mounted but no more.
        Assert.InRange(game.Run(2).Player.Position.Y, -0.1f, 2.5f);
    }

    [Fact]
    public void AFrozenOrPlacedPlayerTakesNoInputUntilReleased()
    {
        // W stays down to the end of the test, so the player moves as soon as input counts again.
        using var game = Playtest.InRange().Hold(Key.W).Run(0.2f);

        game.Player.setFrozenInAnim(true, ejectFromBikeOnFreeze: false);
        // Space is tapped before Travel notes its start, so a jump that got through would show as
        // height gained.
        Assert.Near(Vector3.Zero, Travel(game.Tap(Key.Space), 0.5f), within: 0.01f);
        game.Player.setFrozenInAnim(false, ejectFromBikeOnFreeze: false);

        game.Player.sync.SetSendPlayerToPosition(RangeScene.Terrace);
        // The placing still holds the player at 0.9 s although W is down; 0.3 s later the full
        // walking speed is back.
        Assert.Near(RangeScene.Terrace, game.Run(0.9f).Player.Position, within: 0.1f);
        Assert.Equal(3.5f, Travel(game.Run(0.3f), 1).Length(), tolerance: 0.05f);
    }

    [Fact]
    public void ALaunchedPlayerKeepsFlyingUntilTouchingDown()
    {
        using var game = Playtest.InRange();

        // No key is held, so the launch alone carries the player: at 10 m/s backwards, 18 to 21 m
        // means about two seconds in the air without being slowed.
        game.Player.sync.ArriveByTeleporter(RangeScene.Start + Vector3.Up, new(0, 9, -10));
        game.RunUntil(() => !game.Player.IsAirborne).Run(0.3f);

        Assert.InRange(RangeScene.Start.Z - game.Player.Position.Z, 18, 21);
        Assert.Near(Vector3.Zero, Travel(game, 0.5f), within: 0.01f);
    }

    [Fact]
    public void StepsKeepTimeWithTheGaitNeverRepeatAndFallSilentInTheAir()
    {
        using var game = Playtest.InRange();
        var sounds = game.WatchSounds();

        game.Hold(Key.S).Run(3.6f);
        // Ten or eleven steps in 3.6 s is about one each third of a second.
        Assert.InRange(sounds.Count, 10, 11);
        Assert.All(sounds, name => Assert.StartsWith("WalkStep", name));
        // Pairs each step with the next one, so the same clip twice running is found wherever it
        // falls.
        Assert.DoesNotContain(sounds.Zip(sounds.Skip(1)), pair => pair.First == pair.Second);

        sounds.Clear();
        // S is still down from the walk, which makes this a running jump: no step may sound
        // between take-off and landing, and one follows.
        game.Hold(Key.Space, Key.LeftShift).Run(1.35f);
        // Trimming the digits drops the clip's number, so any variant of a step matches.
        Assert.Equal(["JumpUp", "JumpLand", "RunStep"], sounds.Select(name => name.TrimEnd([.. "01234"])));
    }

    [Fact]
    public void ASingleStepClipRepeats()
    {
        using var game = new Playtest();
        var audio = Assets.Load<Template>(NetworkScenes.PlayerTemplatePath)!.At("Armature").Require<PlayerAudio>();
        // The template is changed before the scene starts, so the player made from it has one
        // clip. The rule against repeats then has no other to choose and must not silence the
        // steps.
        audio.walkSteps = [audio.walkSteps[0]];
        var sounds = game.Start(RangeScene.Name).WatchSounds();

        game.Hold(Key.W).Run(1);

        Assert.Equal(["WalkStep0", "WalkStep0", "WalkStep0"], sounds);
    }

    static Playtest Jump(Playtest game, bool byPad) => byPad ? game.Tap(PadButton.South) : game.Tap(Key.Space);

    // Running into a man crouched in cover threw the player over his head; there he stood, a capsule for a floor, and
    // went up with the man as he rose.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NobodyIsAFloorToRunUpOrStandOn(bool running)
    {
        using var game = Playtest.InRange();
        var start = game.Player.Position;
        var crouched = game.Spawn(Agents.Police, start + Vector3.Right * 4);
        crouched.anim.setCrouching(true);
        crouched.setCrouchCollider(true);
        var highest = 0f;
        for (var frame = 0; frame < 180; frame++)
        {
            // By now he is down and his collider is 1 high; at frame 60 he rises while the player
            // still pushes against him.
            if (frame == 30)
                Assert.Equal(1, crouched.thisCollider.Height); // down with the figure
            if (frame == 60)
            {
                crouched.anim.setCrouching(false);
                crouched.setCrouchCollider(false);
            }
            // Aimed anew on each frame, since the way to him changes as the player slides around
            // him.
            game.Steer((crouched.Position - game.Player.Position).Flat.Normalized);
            if (running)
                game.Hold(Key.LeftShift);
            game.RunFrames(1);
            highest = MathF.Max(highest, game.Player.Position.Y - start.Y);
        }
        game.Release(Key.W, Key.A, Key.S, Key.D, Key.LeftShift).Run(1);

        // Standing on a capsule 1 high would lift the player by 1, so a peak below that means it
        // was not used as a floor.
        Assert.True(highest < 1, $"the player rose {highest:0.00} m");
        Assert.Equal(start.Y, game.Player.Position.Y, 0.05f);
    }

    /// <summary>
    /// Reads the position, runs the game and returns the difference. Height counts, but a detour
    /// that ends where it began reads as zero.
    /// </summary>
    static Vector3 Travel(Playtest game, float seconds)
    {
        var from = game.Player.Position;
        return game.Run(seconds).Player.Position - from;
    }
}
