/*
 * Feeds keyboard, mouse and pad input into a running aim range and checks what the game's controls
 * and the platform input manager report for it. Most checks count the frames on which a query is
 * true while a set of inputs plays, which tells a held state from a one-frame edge. Every test
 * gets its own Playtest, but the controls are reached through static accessors, so they are read
 * only while that game is running.
 */
using Varno.Content.Screens.Kit;
using Varno.Dev.Scenes.Input;
using Varno.Game.Input;
using Varno.Game.Input.Controls;
using Varno.Game.Platform;
using Varno.Game.Platform.Boot;
using Varno.Game.Platform.Pads;
using Varno.Game.Platform.Saving;
using Varno.Game.Session;
using static Varno.Game.Platform.Pads.PL_InputManager;

namespace Varno.Tests.Game.Input;

public sealed class ControlsTests : IDisposable
{
    readonly Playtest game = new Playtest().Start(InputScenes.AimRange);

    static GameControls Controls => GameControls.controls;
    /// <summary>
    /// Left and down are negative, and the keyboard diagonal is not normalised: W with A gives (-1,
    /// 1).
    /// </summary>
    static Vector2 Movement => new(Controls.getHorizontalAxis(), Controls.getVerticalAxis());

    public void Dispose() => game.Dispose();

    [Fact]
    public void MovementAndPromptsFollowTheDeviceLastUsed()
    {
        game.Hold(Key.W, Key.A).RunFrames(1);
        Assert.Equal(new(-1, 1), Movement);
        Assert.Same(Glyphs.Of(Key.F), Glyphs.Of("action_use"));

        game.Release(Key.W, Key.A).LeftStick(0, -1).RunFrames(2);
        Assert.Equal(new(0, -1), Movement);
        Assert.Same(Glyphs.Of("btn_shoulder_right_bottom"), Glyphs.Of("action_use"));

        // A nudge of one unit on each axis is too small to take control from the pad; the larger
        // move to (300, 300) does so within a frame.
        game.LeftStick(0, 0).MoveMouse(Devices.Mouse.Position + Vector2.One).RunFrames(2);
        Assert.Equal(InputState.Controller, Controls.m_State);
        game.MoveMouse(new(300, 300)).RunFrames(1);
        Assert.Equal(InputState.MouseKeyboard, Controls.m_State);

        // The pad is used once more before it disconnects, so that it is the last device used when
        // it goes away and the controls have to fall back to mouse and keyboard.
        game.Tap(PadButton.South);
        Devices.Pads[0].FeedDisconnected();
        game.RunFrames(2);
        Assert.Equal(InputState.MouseKeyboard, Controls.m_State);
    }

    [Fact]
    public void TheMouseAimsWhileHeldAndThePadsButtonToggles()
    {
        // The mouse button aims only while down, so a tap gives two aiming frames and one ending
        // frame. The pad button below latches instead: aiming outlasts the tap and ends at the
        // second one.
        Assert.Equal(2, game.CountFrames(Controls.isAiming, () => game.Tap(Key.Mouse1)));
        Assert.Equal(1, game.CountFrames(Controls.endedAiming, () => game.Tap(Key.Mouse1)));

        game.Tap(PadButton.Down).Run(1);
        Assert.True(Controls.isAiming());
        Assert.Equal(1, game.CountFrames(Controls.endedAiming, () => game.Tap(PadButton.Down)));
        Assert.False(Controls.isAiming());
    }

    [Theory]
    [InlineData(Key.Mouse0)]
    [InlineData(Key.Mouse2)]
    public void FiringOrThrowingRaisesTheWeaponForAWhile(Key button)
    {
        game.Hold(button).RunFrames(1);
        Assert.True(Controls.begunAimingIntent());
        Assert.True(button == Key.Mouse0 ? Controls.isFiring(false) : Controls.begunThrowingGrenade());

        // Aiming ends once within 2 of the release, but the latent intent outlives it and is gone
        // only after a further 2.
        Assert.Equal(1, game.CountFrames(Controls.endedAiming, () => game.Release(button).Run(2)));
        Assert.True(Controls.latentIntent);
        game.Run(2);
        Assert.False(Controls.latentIntent);
    }

    [Fact]
    public void AClickThatBeginsOnAButtonOrInAMenuNeverFires()
    {
        var button = Ui.Canvas("Hud", 0, Ui.Button(Ui.Plain("Buy")).Wide(300).Pin(Anchor.Center))
            .Instantiate()
            .At("Button");
        // The press starts on the button and is then dragged off and released over the world.
        // Where the press began decides, so neither firing nor the end of firing may be reported.
        game.RunFrames(2).Hover(button).Hold(Key.Mouse0).RunFrames(2);
        Assert.Equal(
            0,
            game.CountFrames(
                () => Controls.isFiring(true) || Controls.endedFiring(),
                () => game.MoveMouse(new(50, 50)).Run(0.2f).Release(Key.Mouse0).Run(0.2f)
            )
        );

        // The mouse button goes down while the menu is shown and is still held after it closes.
        // That old press must not turn into a shot or raise the weapon.
        GameShortcuts.menuShown = true;
        game.Hold(Key.Mouse0).RunFrames(2);
        GameShortcuts.menuShown = false;
        game.RunFrames(2);
        Assert.False(Controls.isFiring(true) || Controls.isAimingOrHasIntent());
    }

    [Fact]
    public void RunningTogglesOncePerPressHoweverOftenItIsAsked()
    {
        // The single & makes both calls run on every frame, where && could skip the second. If
        // each call flipped the toggle, the second would undo the first and running would be off
        // after the tap. The count itself is not needed.
        game.CountFrames(() => Controls.isRunning() & Controls.isRunning(), () => game.Tap(Key.LeftShift));
        Assert.True(Controls.isRunning());
        Controls.setRunToggle(false);
        // With the toggle off, running lasts only as long as the key is down, two frames for a
        // tap.
        Assert.Equal(2, game.CountFrames(Controls.isRunning, () => game.Tap(Key.LeftShift)));
    }

    [Fact]
    public void ADialogTakesThePadAndKeysFromTheGame()
    {
        var input = PL_InputManager.Instance!;
        SceneHelper.LoadSceneAdditive(Constants.k_strScene_00c_MessageDialogUI);
        game.RunFrames(2);
        PlatformNotice.Show("IDMSG_AUTOSAVE_ERROR");
        game.Run(0.5f).Hold(Key.Mouse0, Key.W).LeftStick(1, 0).RunFrames(1);

        // The same held inputs are read at two levels: the game's controls report nothing while
        // the dialog is up, yet the input manager still sees the mouse button and the stick.
        Assert.Equal(Vector2.Zero, Movement);
        Assert.False(Controls.isFiring(false));
        Assert.True(input.MouseButtonIsPressed(EMouseButtons.Left));
        Assert.True(input.ControllerMovementInputHasJustMovedFromRest());
    }

    [Fact]
    public void SticksAndTriggersReportTheirEdgesOnce()
    {
        var input = PL_InputManager.Instance!;
        // Holds stick and trigger for four frames, then rests them for four. Ending at rest gives
        // the next call a clean starting edge, so the counts below do not affect one another.
        void Flick() =>
            game.LeftStick(0, 1)
                .Hold(PadButton.RightTrigger)
                .RunFrames(4)
                .LeftStick(0, 0)
                .Release(PadButton.RightTrigger)
                .RunFrames(4);

        Assert.Equal(4, game.CountFrames(() => input.ButtonIsPressed(EJoyPadButtons.Primary_Up), Flick));
        Assert.Equal(1, game.CountFrames(() => input.HasJustMovedFromRest(EJoyPadSticks.Primary), Flick));
        Assert.Equal(1, game.CountFrames(() => input.HasJustReturnedToRest(EJoyPadSticks.Primary), Flick));
        Assert.Equal(1, game.CountFrames(() => input.HasJustMovedFromRest(EJoyPadAxes.Trigger_Right), Flick));
        // Two and not four, so holding the stick and trigger steady does not count as active use
        // on every frame.
        Assert.Equal(2, game.CountFrames(() => input.ControllerIsInActiveUse(GetJoypad()), Flick));
    }

    [Fact]
    public void APadCanBeReadThroughItsDefinition()
    {
        game.LeftStick(0, 1).Hold(PadButton.South).RunFrames(2);
        var pad =
            PL_InputManager.Instance!.ControllerInputDefinitionManager.GetControllerInputDefinitionForControllerID(
                GetJoypad()
            );

        Assert.True(pad.GetButtonInputDefinition(EJoyPadButtons.Confirm).ButtonIsCurrentlyPressed());
        Assert.False(pad.GetButtonInputDefinition(EJoyPadButtons.Secondary_Right).ButtonIsCurrentlyPressed());
        // Full deflection must still read as 1 once the deadzone has been applied.
        Assert.Equal(1, pad.GetAxisInputDefinition(EJoyPadAxes.Primary_DownUp).GetDeadzonedAxisValue(), 0.001f);
        Assert.True(pad.GetStickInputDefinition(EJoyPadSticks.Primary).GetDeadzonedStickValue().IsNear(Vector2.UnitY));
    }

    [Fact]
    public void EachSlotHasItsOwnOptions()
    {
        // The setter and the property are opposites: passing false makes laserToggleOff true. It
        // is saved before the slot changes, so that it can be read back on return to slot 0.
        Controls.setLaserToggle(false);
        Controls.savePreferences();
        GameSaveManager.Instance.SetCurrentSaveSlot(1);
        // The options are read a frame after each slot change, not straight after the call.
        game.RunFrames(1);
        Assert.False(Controls.laserToggleOff);
        GameSaveManager.Instance.SetCurrentSaveSlot(0);
        game.RunFrames(1);
        Assert.True(Controls.laserToggleOff);
    }
}
