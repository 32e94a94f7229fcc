/*
 * Drives the control options page and its key list through real clicks and key taps, then checks
 * the stored bindings, the glyphs shown and the messages given. Each test starts on the freshly
 * booted options page, and Press opens the key list or a row by object name. Once a row is
 * pressed, the next key tapped is taken as its new binding, so the order of presses and taps
 * matters.
 */
using Varno.Content.Screens.Kit;
using Varno.Dev.Scenes.Input;
using Varno.Game.Input.Controls;
using Varno.Game.Input.Options;
using Varno.Game.Platform.Saving.Records;

namespace Varno.Tests.Game.Input;

public sealed class ControlPagesTests : IDisposable
{
    readonly Playtest game = Playtest.Booted(InputScenes.ControlPages).Run(0.5f);

    /// <summary>
    /// These properties look their object up on every use, so after a restart the assertions read
    /// the relaunched game and not objects held from before it.
    /// </summary>
    static GameControls Controls => GameControls.controls;
    static ControlsScreen Options => Stage.Find<ControlsScreen>()!;
    static Key UseKey => Controls.keyBindings.getKeyCodeForAction(V77_KeyAction.eUse);

    public void Dispose() => game.Dispose();

    [Fact]
    public void OptionsAndKeysOutlastARelaunchUntilTheyAreReset()
    {
        game.Click(Options.runToggleOffToggle).Click(Options.mouseWheelRotateToggle);
        Press("Keys").Press("eUse");
        game.Tap(Key.K);
        Press("Back");
        game.Run(1).Restart().BootInto(InputScenes.ControlPages).Run(0.5f);

        Assert.True(Options.runToggleOffToggle.IsOn && Options.mouseWheelRotateToggle.IsOn);
        Assert.False(Controls.runToggleModeOn);
        // Both keys are tapped but one frame is expected, so the old binding F must have stopped
        // working when K took over. The glyph check then shows K as the use key.
        Assert.Equal(1, game.CountFrames(() => Controls.interactKeyPressed(true), () => game.Tap(Key.K).Tap(Key.F)));
        Assert.Same(Glyphs.Of(Key.K), Glyphs.Of("action_use"));

        Press("Reset");
        Assert.True(Options.runToggleOnToggle.IsOn && Controls.runToggleModeOn);
        // The options page and the key list each have their own Reset, and the binding is checked
        // only after the second.
        Press("Keys").Press("Reset");
        Assert.Same(Glyphs.Of(Key.F), Glyphs.Of("bound_use"));
    }

    // Swapped, the run key crouches and the crouch key runs, and the crouch tip still named the crouch key.
    [Theory]
    [InlineData(false, Key.C, Key.LeftShift)]
    [InlineData(true, Key.LeftShift, Key.C)]
    public void TheKeysShownForCrouchAndRunAreThoseThatDoIt(bool swapped, Key crouches, Key runs)
    {
        if (swapped)
            game.Click(Options.crouchRunSwapToggle).Run(0.2f);

        Assert.Equal(swapped, Controls.crouchRunSwapOn);
        Assert.Equal(1, game.CountFrames(Controls.begunCrouch, () => game.Tap(crouches).Tap(runs)));
        Assert.Same(Glyphs.Of(crouches), Glyphs.Of("action_crouch"));
        Assert.Same(Glyphs.Of(runs), Glyphs.Of("action_run"));
        // Swapping leaves the binding itself alone: with the swap on, "action_crouch" shows
        // LeftShift while "bound_crouch" still shows C.
        Assert.Same(Glyphs.Of(Key.C), Glyphs.Of("bound_crouch"));
    }

    /// <summary>
    /// F is already the key for eUse, so binding it again is accepted and not reported as taken,
    /// unlike Space, which belongs to Jump.
    /// </summary>
    [Theory]
    [InlineData(Key.UpArrow, true, null)]
    [InlineData(Key.Mouse3, true, null)]
    [InlineData(Key.F, true, null)]
    [InlineData(Key.Space, false, "Taken")]
    [InlineData(Key.Digit2, false, "Unusable")]
    [InlineData(Key.Return, false, "Unusable")]
    [InlineData(Key.RightAlt, false, "Hint")]
    public void AKeyIsBoundOrRefusedWithAReason(Key key, bool bound, string? message)
    {
        Press("Keys").Press("eUse");
        game.Tap(key);

        Assert.Equal(bound ? key : Key.F, UseKey);
        // A refused key leaves the row in editing with its message and Cancel showing, and eUse
        // stays on F. An accepted key ends editing, and the row can be found by its name again.
        Assert.Equal(!bound, KeyBindingList.isCurrentlyEditing);
        Assert.NotNull(message == null ? Stage.Find("eUse") : Stage.Find(message));
        Assert.Equal(bound, Stage.Find("Cancel") == null);
    }

    [Theory]
    [InlineData("eUse", Key.Space, "That key is taken by Jump.")]
    [InlineData("eJump", Key.F, "That key is taken by Use.")]
    public void ARefusedKeySaysWhichActionHoldsIt(string row, Key key, string says)
    {
        Press("Keys").Press(row);
        game.Tap(key);

        Assert.Equal(says, Stage.Find("Taken")!.Require<Label>().Text);
    }

    [Fact]
    public void KeysCanBeReboundWithoutTheMouse()
    {
        game.Hover(Stage.Find("Keys")!).RunFrames(2).Tap(Key.Return).Run(0.4f);
        // Down moves to the eLeft row and Return starts editing it. LeftArrow must then be taken
        // as the new key and not as navigation, which is why the selection is still expected on
        // eLeft.
        game.Tap(Key.DownArrow).Tap(Key.Return).Tap(Key.LeftArrow);

        Assert.Equal(Key.LeftArrow, Controls.keyBindings.getKeyCodeForAction(V77_KeyAction.eLeft));
        Assert.Equal("eLeft", UiEvents.Current!.Selected!.Name);
    }

    /// <summary>
    /// The wait after the click lets the page change before the next lookup, and returning this
    /// lets presses be chained.
    /// </summary>
    ControlPagesTests Press(string button)
    {
        game.Click(Stage.Find(button)!).Run(0.4f);
        return this;
    }
}
