/*
 * Checks where widgets are placed, how labels break, shrink and fit their text, and when a canvas
 * is laid out again. Layout tests pass a template to Show, which runs one frame and returns the
 * widget, and then read its UiRect in canvas units or its position in pixels. Text tests skip the
 * canvas: they build a Label directly and ask it for glyphs or a verdict for a given Rect.
 * Expected numbers are written as sums of paddings, gaps and sizes, so a changed style value shows
 * up as one term.
 */
using Varno.Content.Screens.Kit;
using Varno.Game.Platform.Localisation;

namespace Varno.Tests.Engine.UI;

public sealed class UiLayoutTests : IDisposable
{
    readonly Playtest game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The dock leaves a margin of 36 units, so at 1920 by 1080 the centre is at 1920 - 36 - 100 =
    /// 1784. At 960 by 540 everything halves. The 3000 by 540 screen is also scaled by a half,
    /// because the height allows no more: 3000 - 18 - 50 = 2932.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1884 - 100, 1044 - 50)]
    [InlineData(960, 540, 942 - 50, 522 - 25)]
    [InlineData(3000, 540, 2982 - 50, 522 - 25)]
    public void ADockedWidgetKeepsToItsCornerAtAnyScreenSize(int width, int height, float x, float y)
    {
        var widget = Show(Ui.Box("Box").Sized(200, 100).Dock(Anchor.TopRight));

        Screen.Resize(width, height);
        game.RunFrames(1);

        Assert.Near(new(x, y, 0), new(widget.Require<UiRect>().ScreenCenter, 0), 0.01f);
    }

    [Fact]
    public void AnObjectMovedToAScreenPointStaysThereAndReportsItsAnchoredPosition()
    {
        var marker = Show(Ui.Box("Marker").Sized(10, 10).Pin(Anchor.BottomLeft));

        marker.Position = new(200, 100, 0);
        // A layout pass that put the marker back at its pin would show within these frames.
        game.RunFrames(2);

        Assert.Near(new(200, 100, 0), marker.Position, 0.01f);
        // One pixel is 1.5 canvas units at the Playtest's screen size, so 200 and 100 become 300
        // and 150.
        Assert.Near(new(300, 150, 0), new(marker.Require<UiRect>().AnchoredPosition, 0), 0.01f);
    }

    [Fact]
    public void AColumnFitsItsWrappedTextAndFollowsSiblingOrderAndActivation()
    {
        var words = Ui.Plain(string.Join(' ', Enumerable.Repeat("nnnn", 6)));
        var row = Ui.Row(Ui.Box("Fixed").Sized(100, 20), Ui.Text(words).FontSize(20).Grow()).Gap(0);
        var column = Show(Ui.Column(row, Ui.Box("Foot").Tall(30)).Wide(220).Gap(4).Pad(10));

        // The column is 220 wide, less 10 of padding on either side and 100 for the fixed box,
        // which leaves the text 100. Its six words then take three lines of 28, and the whole is
        // 10 + 84 + 4 + 30 + 10 = 138.
        Assert.Equal(10 + 3 * 28 + 4 + 30 + 10, column.Require<UiRect>().Height, 0.01f);
        Assert.Equal(100, column.At("Row/Text").Require<UiRect>().Width, 0.01f);

        column.At("Foot").SiblingIndex = 0;
        game.RunFrames(1);
        // Y grows upwards, so the first sibling has the larger one.
        Assert.True(column.At("Foot").Position.Y > column.At("Row").Position.Y);

        column.At("Row").SetActive(false);
        game.RunFrames(1);
        // A hidden row gives up its gap as well as its height: 10 + 30 + 10.
        Assert.Equal(50, column.Require<UiRect>().Height);
    }

    /// <summary>
    /// The steps build on each other, so their order matters. While the column's group has alpha 0
    /// a new text moves nothing; the layout it calls for is made up when alpha returns to 1, which
    /// is why that step counts as a move.
    /// </summary>
    [Fact]
    public void ACanvasIsLaidOutAgainAfterEachChangeToWhatItHolds()
    {
        var column = Show(
            Ui.Column(Ui.Text(Ui.Plain("Few")).FontSize(20), Ui.Box("Box").Sized(40, 40), Ui.Box("Foot").Tall(30))
                .Wide(150)
                .Gap(4)
                .Pad(10)
                .With<CanvasGroup>()
        );
        var other = Show(Ui.Column(Ui.Box("Head").Sized(50, 20)).Pad(5));
        var (label, box, stack) = (column.At("Text").Require<Label>(), column.At("Box"), column.Require<StackLayout>());
        var shade = column.Require<CanvasGroup>();
        (Action Change, bool Moves)[] steps =
        [
            (() => label.Text = "A good many more words than there were", true),
            (() => box.Require<UiRect>().Size = new(40, 80), true),
            (() => stack.Gap = 12, true),
            (() => box.SetParent(other, keepWorldPose: false), true),
            (() => shade.Alpha = 0, false),
            (() => label.Text = "Few again", false),
            (() => shade.Alpha = 1, true),
            (() => Screen.Resize(1000, 700), true),
        ];

        foreach (var (change, moves) in steps)
        {
            var before = Places(column, other);
            change();
            game.RunFrames(1);
            var after = Places(column, other);
            Assert.Equal(moves, !before.SequenceEqual(after));
            // Laying both canvases out by force must change nothing more, which shows that the
            // frame had already finished the job and left no stale place behind.
            column.Parent!.Require<UiRect>().LayOut();
            other.Parent!.Require<UiRect>().LayOut();
            Assert.Equal(after, Places(column, other));
        }
    }

    /// <summary>
    /// Lists the rects in tree order, inactive ones too, so two lists taken before and after a
    /// change can be compared item by item.
    /// </summary>
    static List<(Vector3 Position, float Width, float Height)> Places(params SceneObject[] roots) =>
        [
            .. roots
                .SelectMany(root => root.GetAllInChildren<UiRect>(includeInactive: true))
                .Select(rect => (rect.Object.Position, rect.Width, rect.Height)),
        ];

    [Fact]
    public void AnOverfullRowNarrowsItsTextAndLeavesItsIcon()
    {
        var button = Show(Ui.Button(Ui.Plain("A translation that is far too long"), icon: Icons.Gear).Wide(300));

        Assert.Equal(30, button.At("Icon").Require<UiRect>().Width);
        // What is left of 300 after two paddings of 24, the icon's 30 and a gap of 16 is 206. The
        // label gives way and the icon keeps its size.
        Assert.Equal(300 - 2 * 24 - 30 - 16, button.At("Text").Require<UiRect>().Width, 0.01f);
    }

    [Fact]
    public void AButtonRowWidensForItsLongestLabelAndKeepsItsButtonsEquallyWide()
    {
        // Nothing here sets a width, so the row has to take it from its labels.
        var row = Show(
            Ui.Panel(Ui.ButtonRow(Ui.Button(Ui.Plain("OK")), Ui.Button(Ui.Plain("A translation that runs long"))))
                .Pin(Anchor.Center)
        );

        var buttons = row.GetAllInChildren<Selectable>().Select(button => button.UiRect).ToArray();
        Assert.Equal(buttons[0].Width, buttons[1].Width, 0.01f);
        var text = buttons[1].Object.GetInChildren<Label>()!;
        // Equal widths alone would also hold if both buttons were too narrow, so the long label
        // must have at least the width it asks for.
        Assert.True(
            text.UiRect.Width >= text.PreferredWidth() - 0.01f,
            $"{text.UiRect.Width} < {text.PreferredWidth()}"
        );
    }

    /// <summary>
    /// Each expected string is in the form that Lines returns. A blank line holds no glyphs and so
    /// forms no group, which is why "a\n\nb" gives "a|b". A quad whose class has no sprite leaves
    /// nothing, while an unknown tag such as &lt;x&gt; stays as text.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb ccc", "aaa bbb|ccc")]
    [InlineData("a\n\nb", "a|b")]
    // A word too long for its line shrinks the label to keep it whole, and is cut only past three quarters.
    [InlineData("aaaaaaaaaa", "aaaaaaaaaa")]
    [InlineData("aaaaaaaaaaaa", "aaaaaaaaaaa|a")]
    [InlineData("<b>aaa</b> <color=red>b</color></i>", "aaa b")]
    [InlineData("1 <x> 2<", "1 <x> 2<")]
    [InlineData("a<quad class=\"key_e\">b<quad class=\"no\">", "a@b")]
    // A key's cap stays on the line of the words that say what it does.
    [InlineData("aa bb <quad class=\"key_e\">  ccc", "aa bb|@  ccc")]
    // Five ideographs to a line: Japanese and Chinese break beside any character, but never before a closing mark or
    // small kana, nor after an opening mark; nor, while the line has a better break, inside a katakana run or a short
    // word, nor before a character that would stand alone at its sentence's end. A word that fills the line shrinks
    // the label first.
    [InlineData("あいうえおかきくけこ", "あいうえお|かきくけこ")]
    [InlineData("あいうえお。かき", "あいう|えお。かき")]
    [InlineData("あいうえおか", "あいうえ|おか")]
    [InlineData("あいうえ「おか」", "あいうえ|「おか」")]
    [InlineData("あいうえおっと", "あいうえ|おっと")]
    [InlineData("あいうえ（お）", "あいうえ|（お）")]
    [InlineData("あのミッション", "あの|ミッション")]
    [InlineData("ゲームモード", "ゲームモード")]
    [InlineData("メインミッション", "メインミッ|ション")]
    [InlineData("ABCDE日。", "ABCDE|日。")]
    [InlineData("あいうえ2人です", "あいうえ|2人です")]
    [InlineData("你好，世界。你好", "你好，|世界。你好")]
    [InlineData("你好世界朋友！！", "你好世界|朋友！！")]
    [InlineData("你好世界！！", "你好世界！！")]
    // Chinese breaks between the words of its list where the line allows: between two words rather than inside a name,
    // into the fewest words and of those the fewest lone characters; a word longer than the line is cut where it is
    // full, after the label has shrunk.
    [InlineData("你去找警察吧", "你去找|警察吧")]
    [InlineData("我们去见蒂芙尼了", "我们去见|蒂芙尼了")]
    [InlineData("去找警察局长吧", "去找警察|局长吧")]
    [InlineData("亚历山德罗维奇", "亚历山德罗维|奇")]
    [InlineData("aaaaa aaa !", "aaaaa|aaa !")]
    [InlineData("aa « aaaaa »", "aa|« aaaaa »")]
    public void TextBreaksIntoLinesAndOnlyKnownTagsVanish(string text, string expected)
    {
        // The word list is static and shared with other users of LineBreaking, so it is put back
        // even when the assertion throws.
        var before = LineBreaking.Words;
        // 警察, 警察局 and 局长 overlap. 去找警察局长吧 makes five words either way, but 警察 and 局长 leave three
        // lone characters where 警察局 leaves four, so the line breaks between 警察 and 局长.
        LineBreaking.Words = WordList.Parse("你好\n世界\n朋友\n我们\n警察\n警察局\n局长\n蒂芙尼\n亚历山德罗维奇");
        try
        {
            Assert.Equal(expected, Lines(text));
        }
        finally
        {
            LineBreaking.Words = before;
        }
    }

    /// <summary>The label's lines at five ideographs to a line, split by '|', a sprite shown as '@'.</summary>
    internal static string Lines(string text)
    {
        var label = new Label
        {
            Text = text,
            Size = 20,
            Glyphs = Glyphs.NewSheet(),
        };
        // Glyphs of one line share their Y, and GroupBy keeps the order in which the lines first
        // appear. The cast to char suits the test strings, whose characters each fit in one char.
        var lines = label
            .GlyphsIn(new(0, 0, 100, 500))
            .ToArray()
            .GroupBy(glyph => glyph.Position.Y, glyph => glyph.Sprite == null ? (char)glyph.CodePoint : '@');
        return string.Join('|', lines.Select(line => string.Concat(line)));
    }

    [Theory]
    [InlineData("aaa bbb", true, false, true)]
    [InlineData("aaa bbb ccc ddd", true, false, false)] // two lines in a box for one
    [InlineData("aaa bbb ccc ddd", true, true, true)]
    [InlineData("aaaaaaaaaaaaaaa", true, false, false)] // a word cut in two
    [InlineData("aaa bbb ccc", false, false, false)] // runs out on the right
    public void ALabelTellsWhetherItsTextFitsItsBox(string text, bool wraps, bool shrinks, bool fits)
    {
        var label = new Label
        {
            Text = text,
            Size = 20,
            Wrap = wraps,
            ShrinkToFit = shrinks,
        };

        // At size 20 a line is 28 high, so a box of 30 has room for one.
        Assert.Equal(fits, label.FitsIn(new(0, 0, 100, 30)));
    }

    [Fact]
    public void ALabelShowsAReboundGlyphAndShrinksToItsBox()
    {
        var label = new Label
        {
            Text = "<quad class=\"jump\"> to jump",
            Glyphs = new(),
            Wrap = false,
            ShrinkToFit = true,
        };
        var box = new Rect(0, 0, 100, 40);
        Assert.Null(label.GlyphsIn(box)[0].Sprite);

        // The table is changed in place and the label is told nothing, yet the next call has to
        // return the new sprite.
        label.Glyphs["jump"] = Icons.Star;

        Assert.Same(Icons.Star, label.GlyphsIn(box)[0].Sprite);
        // The right edge of the last glyph must be inside the box but near its end, so the text
        // has shrunk just as far as needed.
        Assert.InRange(label.GlyphsIn(box)[^1].Position.X + label.GlyphsIn(box)[^1].Advance, 85, 100.1f);
    }

    [Fact]
    public void AWorldCanvasIsDrawnWhereTheCameraSeesItAndUnderEveryScreenCanvas()
    {
        var camera = SceneObject.Create("Camera").Add(new Camera { IsMain = true });
        Show(Ui.Block(Color.White).Sized(10, 10));
        var sign = Ui.WorldCanvas("Sign", 100, Ui.Block(Color.Black).Sized(200, 100)).At(3, 1, 20).Instantiate();
        var list = new DrawList();
        game.RunFrames(1);

        UiSystem.Current.Collect(list);
        var corner = Vector2.Transform(list.Items[0].Rect.Max, list.Items[0].ToScreen);
        // At 100 units to the metre the sign is 2 by 1 metres, so its upper right corner lies at
        // (3 + 1, 1 + 0.5, 20). It is the first item although the screen canvas was made earlier,
        // since the first item is drawn undermost.
        Assert.Near(camera.WorldToScreenPoint(new(4, 1.5f, 20)) with { Z = 0 }, new(corner, 0), 0.1f);

        // Behind the camera the sign drops out and the screen canvas's block remains. The count
        // also shows that Collect starts the list afresh.
        sign.Position = new(0, 0, -20);
        UiSystem.Current.Collect(list);
        Assert.Equal(1, list.Items.Length);
    }

    [Fact]
    public void AStringIsATextIdAndPlainWordsAreNot()
    {
        const string Id = "ID_OK";
        game.BootInto();

        var row = Show(Ui.Row(Ui.Text(Id), Ui.Text(Ui.Plain(Id))));

        // If the translation were the same as the id, the comparison below could not tell the two
        // labels apart.
        Assert.NotEqual(Id, LocalizableStrings.Get(Id));
        Assert.Equal([LocalizableStrings.Get(Id), Id], row.GetAllInChildren<Label>().Select(label => label.Text));
    }

    [Fact]
    public void AScreenAtRestAllocatesNothing()
    {
        // The sixty frames let one-time allocations happen before the count starts.
        game.Load("Widgets").MoveMouse(new(640, 360)).RunFrames(60);
        var before = GC.GetAllocatedBytesForCurrentThread();

        // Steps the world directly rather than through the Playtest. The counter covers the
        // current thread alone.
        for (var i = 0; i < 10; i++)
            World.RunFrame();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void AScreenCanvasMovesWhatItHoldsOnlyWhenTheScreenChanges()
    {
        var box = Show(Ui.Box("Box").Sized(200, 100).Dock(Anchor.TopRight));
        // The watch is added after Show has laid the box out, so the first placement is not
        // counted.
        var (watch, placed) = (box.Add<PoseWatch>(), box.Position);

        // Read after each frame, so that a move in the next would be told.
        for (var frame = 0; frame < 3; frame++)
        {
            game.RunFrames(1);
            Assert.Equal(placed, box.Position);
        }
        Assert.Equal(0, watch.Moves);

        Screen.Resize(960, 540);
        game.RunFrames(1);
        Assert.NotEqual(0, watch.Moves);
        // Half scale gives a margin of 18 and half sizes of 50 and 25: 960 - 18 - 50 = 892 and 540
        // - 18 - 25 = 497.
        Assert.Near(new(892, 497, 0), new(box.Require<UiRect>().ScreenCenter, 0), 0.01f);
    }

    sealed class PoseWatch : Component
    {
        public int Moves;

        protected override void OnPoseChanged() => Moves++;
    }

    SceneObject Show(Template widget)
    {
        var canvas = Ui.Canvas("Canvas", 0, widget).Instantiate();
        game.RunFrames(1);
        return canvas.Children[0];
    }
}
