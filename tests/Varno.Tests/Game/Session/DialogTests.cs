/*
 * Drives the platform layer's message dialogs and button help bar as a player would, by mouse,
 * keyboard and pad. Dialogs are pushed to one shared manager, which decides which of them is on
 * top. Input is read per frame, so tests run a few frames between an action and its check.
 */
using Varno.Game.Platform;
using Varno.Game.Platform.Dialogs;
using Varno.Game.Platform.Overlays;
using Varno.Game.Session;

namespace Varno.Tests.Game.Session;

public sealed class DialogTests
{
    const string Title = PLD_MessageDialog_Model.NoticeTitleId;

    static PL_DialogManager Dialogs => PLManager.Current.DialogManager;

    [Fact]
    public void DialogsShowByPriorityTheNewestFirstAndAnyDeviceAnswersExactlyOne()
    {
        using var game = Playtest.Booted();
        List<string> closed = [];
        // The higher priority shows first and, among equals, the newer: b with 10, d with 8, then
        // c before a, both with 0. That gives the bdca checked below.
        foreach (var (id, priority) in (ReadOnlySpan<(string, int)>)[("a", 0), ("b", 10), ("c", 0), ("d", 8)])
            PlatformNotice.Show(id, () => closed.Add(id), priority);
        Action[] answers =
        [
            () => game.Click("OK"),
            () => game.Tap(Key.Return),
            () => game.Tap(PadButton.South),
            () => game.Tap(Key.Escape),
        ];

        foreach (var (index, answer) in answers.Index())
        {
            game.RunFrames(3);
            answer();
            game.RunFrames(3);
            // Compares the whole list after every answer, so an input that closed two dialogs, or
            // none, fails at once. After the second answer it must read bd.
            Assert.Equal("bdca"[..(index + 1)], string.Concat(closed));
        }
    }

    [Fact]
    public void AQuestionStartsOnItsDefaultAndKeepsTheMenuBehindItStill()
    {
        using var game = MenuVerbs.InBareLevel().Taps(Key.Escape, Key.DownArrow);
        var answer = PLUI_MessageDialog_View.EButtonPressResult.None;
        Dialogs.PushDialogOntoDisplayStackIfNotAlreadyInStack(
            new(
                (_, button) => answer = button,
                Title,
                "Sure?",
                "ID_OK",
                "ID_CANCEL",
                PLD_MessageDialog_Model.EDefaultButton.Two
            )
        );

        game.RunFrames(3);
        Assert.Equal("Cancel", MenuVerbs.Selected);
        // Clicks far from both buttons, which may cost the dialog its selection. The Return that
        // follows must bring Cancel back without answering.
        game.Click(new Vector2(8, 8)).RunFrames(2).Tap(Key.Return).RunFrames(2);
        Assert.Equal("Cancel", MenuVerbs.Selected);
        Assert.Equal(PLUI_MessageDialog_View.EButtonPressResult.None, answer);
        // Down has nowhere to go in the dialog and must not reach the menu behind it. Left moves
        // from Cancel to the first button, which Return then presses.
        game.Taps(Key.DownArrow, Key.LeftArrow, Key.Return).RunFrames(2);

        Assert.Equal(PLUI_MessageDialog_View.EButtonPressResult.ButtonOne, answer);
        Assert.True(GameShortcuts.menuShown);
        // The entry chosen before the question is still selected, so none of the keys above leaked
        // through to the menu.
        Assert.Equal("Save game", MenuVerbs.Selected);
    }

    [Fact]
    public void APleaseWaitStaysForASecondHoweverSoonItIsDone()
    {
        using var game = Playtest.Booted();
        var wait = new PLD_MsgDlgMdl_PleaseWait(null, Title, "IDMSG_SYSTEM_PLEASEWAIT_DIALOG");
        Dialogs.PushDialogOntoDisplayStackIfNotAlreadyInStack(wait);

        // Asks to close before a single frame has run. The dialog must still stand at 0.9 s and be
        // gone at 1.1 s.
        wait.RequestCloseDialog();
        game.Run(0.9f);
        Assert.Equal("Please wait\n...", PLManager.Current.MessageDialogUI!.m_Message.Text.TrimEnd());

        game.Run(0.2f);
        Assert.False(Dialogs.AtLeastOneDialogIsActive());
    }

    [Fact]
    public void TheHelpBarKeepsADialogsHintsOnTopAndShowsTheDeviceInUse()
    {
        using var game = Playtest.Booted();
        var bar = PLManager.Current.UIButtonHelpBar!;
        PlatformNotice.Show("Notice");
        game.RunFrames(2);

        // Back is requested by the test itself while the notice is open, so it has to wait beneath
        // the notice's confirm hint until Return closes that.
        bar.Show(this, PLUI_ButtonHelpBar.EDisplayFlags.Back);
        game.RunFrames(2);
        Assert.Equal((true, false), (bar.m_ConfirmText.Object.IsActive, bar.m_BackText.Object.IsActive));

        game.Tap(Key.Return).RunFrames(2);
        Assert.Equal((false, true), (bar.m_ConfirmText.Object.IsActive, bar.m_BackText.Object.IsActive));
        Assert.Contains("key_escape", bar.m_BackText.Text);
        // A single press on the pad is enough to swap the keyboard glyph for the pad's, with the
        // hint itself unchanged.
        game.Tap(PadButton.North);
        Assert.Contains("btn_cancel", bar.m_BackText.Text);
    }
}
