/*
 * Drives the UI kit's controls with simulated mouse, wheel and keys and compares what their
 * listeners report. Each test has Show put a template on a canvas and hand back the widget, then
 * acts through the Playtest. Buttons from Button add their name to the shared list heard, which
 * the constructor empties, so one comparison checks both the order and the number of clicks. The
 * constructor also stops scaled time, so what is asserted here has to work while the game stands
 * still.
 */
using Varno.Content.Screens.Kit;

namespace Varno.Tests.Engine.UI;

public sealed class UiControlTests : IDisposable
{
    // Static, because instantiating copies whatever a listener has captured.
    static readonly List<string> heard = [];

    readonly Playtest game = new();
    readonly UiEvents events;

    public UiControlTests()
    {
        // The list outlives the instance that xUnit makes for each test, so clicks from the test
        // before would otherwise still be in it.
        heard.Clear();
        events = new Template("Events").With(new UiEvents(), new InputModule()).Instantiate().Require<UiEvents>();
        Clock.Scale = 0;
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void AButtonAnswersOnlyAWholeClickThatNothingLocksOrCovers()
    {
        var menu = Show(Ui.Column(Button("A"), Button("B")).Wide(400).Fading());
        var (a, b, group) = (menu.At("A"), menu.At("B"), menu.Require<CanvasGroup>());

        game.Click(a);
        // Pressed over A but let go over B, which is a click on neither.
        game.Hover(a).Hold(Key.Mouse0).RunFrames(1).Hover(b).Release(Key.Mouse0).RunFrames(1);
        group.Interactable = false;
        game.Click(b);
        (group.Interactable, group.Alpha) = (true, 0);
        game.Click(b);
        group.Alpha = 1;
        var cover = Show(Ui.Scrim(), sortOrder: 5);
        game.Click(b);
        Assert.Equal(["A"], heard);

        cover.Root.Require<Canvas>().SortOrder = -1;
        game.Click(b);
        Assert.Equal(["A", "B"], heard);
    }

    /// <summary>
    /// Of the five clicks the second and fourth meet an enabled group with alpha 0, so three are
    /// heard.
    /// </summary>
    [Fact]
    public void AGroupAddedSwitchedOrRemovedAfterTheMenuWasSeenCountsAtOnce()
    {
        var menu = Show(Ui.Column(Button("A")).Wide(400));
        var a = menu.At("A");
        game.Click(a);

        var group = menu.Add(new CanvasGroup { Alpha = 0 });
        game.Click(a);
        group.Enabled = false;
        game.Click(a);
        group.Enabled = true;
        game.Click(a);
        group.DestroyComponent();
        game.RunFrames(1).Click(a);

        Assert.Equal(["A", "A", "A"], heard);
    }

    [Fact]
    public void KeysSkipLockedControlsAndStayInsideADialog()
    {
        var menu = Show(Ui.Column(Button("A"), Button("B").Disabled(), Ui.Row(Button("C"), Button("D"))).Wide(400));
        events.Select(menu.At("A"));

        // Down from A passes the locked B to D, the first left reaches C, the second finds nothing
        // further, and up passes B again to A, where the last key changes nothing.
        Assert.Equal("D C C A A", Walk(Key.DownArrow, Key.LeftArrow, Key.LeftArrow, Key.UpArrow, Key.UpArrow));

        var dialog = Show(Ui.Dialog("", "", Button("Yes"), Button("No")), sortOrder: 1);
        events.Select(dialog.FindDeep("Yes"));
        Assert.Equal("Yes No No", Walk(Key.UpArrow, Key.RightArrow, Key.UpArrow));
        game.Tap(Key.Return);
        Assert.Equal(["No"], heard);
    }

    [Fact]
    public void AListFollowsTheSelectionScrollsByWheelAndDragAndHidesWhatIsOutOfSight()
    {
        var rows = Enumerable.Range(0, 12).Select(i => Button($"{i}"));
        var page = Show(Ui.Column(Ui.List(rows).Tall(300), Button("Done")).Wide(400));
        var (list, last) = (page.At("List").Require<ScrollView>(), page.At("List/Content/11"));
        // Row 11 still lies below the 300 units in sight, so a click at its place must not reach
        // it.
        game.Click(last);
        Assert.Empty(heard);

        events.Select(page.At("List/Content/0"));
        Assert.Equal("1 2 3 4 5 6 7 8 9 10 11 Done", Walk([.. Enumerable.Repeat(Key.DownArrow, 12)]));
        game.Run(1).Click(last);
        Assert.Equal(["11"], heard);

        game.Scroll(1).Run(1);
        var scrolled = list.Offset;
        Assert.InRange(list.VerticalPosition, 0.1f, 0.3f);
        game.Hold(Key.Mouse0).RunFrames(1).MoveMouse(Devices.Mouse.Position - new Vector2(0, 20)).RunFrames(1);
        game.Release(Key.Mouse0).RunFrames(2);
        // The canvas has 1.5 units to a pixel here, so a drag of 20 pixels moves the list by 30.
        Assert.Equal(scrolled - 30, list.Offset, 0.01f);
        Assert.Equal(["11"], heard);
    }

    [Fact]
    public void ASliderFollowsPointerKeysAndCodeButKeepsQuietWhenAsked()
    {
        var slider = Show(Ui.Slider("", -40, 0, -40, value => heard.Add($"{value:F0}")).Wide(600)).Require<Slider>();

        // The middle of the range from -40 to 0 is -20, and the key adds 2. Pressing the track
        // again at the same spot then gives -20 once more.
        game.Click(slider.Track!).Tap(Key.RightArrow);
        game.Hold(Key.Mouse0).RunFrames(1).MoveMouse(new(1279, 0)).RunFrames(1).Release(Key.Mouse0).RunFrames(1);
        slider.Value = -99;
        slider.SetSilently(-10);
        game.Click(slider.Object.At("Text"));

        Assert.Equal(["-20", "-18", "-20", "0", "-40"], heard);
        // The silent -10 lies 30 above the minimum in a range of 40: 30 / 40 = 0.75.
        Assert.Equal(0.75f, slider.FillImage!.Fill);
    }

    [Fact]
    public void TabsShowOnePageAtATimeAndTogglesReportEachChange()
    {
        var toggle = Ui.Toggle("", changed: on => heard.Add($"{on}"));
        var tabs = Show(Ui.Tabs(("", Ui.Column().Named("One")), ("", Ui.Column(toggle).Named("Two"))).Wide(600));

        game.Click(tabs.At("TabBar/Two")).Click(tabs.At("TabBar/Two")).Click(tabs.At("Two/Toggle"));
        tabs.At("Two/Toggle").Require<Toggle>().IsOn = false;
        tabs.At("Two/Toggle").Require<Toggle>().SetSilently(true);

        Assert.Equal((false, true), (tabs.At("One").IsActive, tabs.At("Two").IsActive));
        Assert.Equal(["True", "False"], heard);
    }

    [Fact]
    public void AFieldIsEditedAtItsCaretWithoutItsKeysNavigating()
    {
        var control = new InputField { MaxLength = 5, EditEnded = text => heard.Add(text) };
        var row = Show(Ui.Row(Button("Before"), Ui.InputField(control: control).Grow()).Wide(600));

        // "acx" loses its x and the caret steps back behind a; then b, < and i fill the text to
        // five characters, "ab<ic", and > no longer fits.
        game.Click(row.At("InputField")).Type("acx").RunFrames(1).Tap(Key.Backspace).Tap(Key.LeftArrow);
        game.Type("b<i>").RunFrames(1).Tap(Key.Return);

        Assert.Equal(["ab<ic"], heard);
        Assert.False(row.At("InputField").Require<InputField>().IsEditing);
    }

    [Fact]
    public void AControlTicksOnceWhenReachedAndTapsWhenUsedUnlessLocked()
    {
        var menu = Show(Ui.Column(Button("A"), Button("B").Disabled()).Wide(400));
        var sounds = game.WatchSounds();

        game.Hover(menu.At("A")).Click(menu.At("A")).Hover(menu.At("B")).Click(menu.At("B"));

        Assert.Equal(["FocusTick", "UseTap"], sounds);
    }

    static Template Button(string name) => Ui.Button(Ui.Plain(name), () => heard.Add(name)).Named(name);

    /// <summary>
    /// Taps the keys one at a time and joins the names selected after each, so a key without effect
    /// repeats the name before it. Something must be selected beforehand.
    /// </summary>
    string Walk(params Key[] keys) =>
        string.Join(
            ' ',
            keys.Select(key =>
            {
                game.Tap(key);
                return events.Selected!.Name;
            })
        );

    SceneObject Show(Template widget, int sortOrder = 0)
    {
        var canvas = Ui.Canvas("Canvas", sortOrder, widget).Instantiate();
        game.RunFrames(2);
        return canvas.Children[0];
    }
}
