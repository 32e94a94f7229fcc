/*
 * Checks that UiSystem.ObjectAt names the same object as a plain walk over the pointer targets in
 * drawing order. The test overlaps plates on several canvases, each with its own reason to be hit
 * or passed over. AgreeEverywhere compares the two answers over a grid and returns the names it
 * met, and the test then checks which names are among them. After a round of changes to the live
 * screen it does the same again.
 */
using Varno.Content.Screens.Kit;

namespace Varno.Tests.Engine.UI;

public sealed class UiPointerTests : IDisposable
{
    readonly Playtest game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void WhatLiesUnderThePointerIsWhatAWalkOfEveryCanvasFindsInFront()
    {
        var back = Ui.Canvas(
                "Back",
                0,
                Plate("Raised", 300, 200, 0, 330)
                    .Child(Plate("Canvas", 100, 100, 50, -80).With(new Canvas { SortOrder = 3 })),
                Plate("Wide", 800, 500, 0, 0)
                    .Child(Plate("Inner", 200, 200, 250, 100), Plate("Turned", 120, 60, -250, 150))
                    .Child(Plate("Masked", 200, 200, -250, -100).With(new Mask()).Child(Plate("Spill", 500, 80, 0, 0))),
                Plate("Shifted", 100, 100, 600, 0),
                Plate("Passing", 150, 150, 600, 300).With(new CanvasGroup { BlocksPointer = false }),
                Plate("Faded", 150, 150, 600, -300).With(new CanvasGroup { Alpha = 0 }),
                Plate("Off", 150, 150, -600, 300),
                Plate("Plain", 150, 150, -600, -300).Set<Image>(image => image.TakesPointer = false),
                Plate("Disabled", 150, 150, -750, 0)
            )
            .Instantiate();
        // Has the same sort order as Back and overlaps Wide, so both answers must settle the tie
        // alike.
        var tie = Ui.Canvas("Tie", 0, Plate("Tied", 200, 200, 350, 200)).Instantiate();
        var front = Ui.Canvas("Front", 2, Plate("Top", 120, 120, 400, 250)).Instantiate();
        var below = Ui.Canvas("Below", -1, Plate("Floor", 1800, 1000, 0, 0)).Instantiate();
        Ui.WorldCanvas("World", 1, Plate("Aloft", 5000, 5000, 0, 0)).Instantiate();
        // With order 9 and this size it would cover the whole screen if a disabled canvas still
        // counted.
        var off = Ui.Canvas("Switched", 9, Plate("Unseen", 5000, 5000, 0, 0)).Instantiate();
        off.Require<Canvas>().Enabled = false;
        back.At("Off").SetActive(false);
        back.At("Disabled").Require<Image>().Enabled = false;
        // Turned and unevenly scaled, the plate no longer fills an upright rectangle, so a test
        // against plain bounds would give wrong answers near its corners.
        back.At("Wide/Turned").LocalRotation = Quaternion.Euler(0, 0, 35);
        back.At("Wide/Turned").LocalScale = new(2, 0.5f, 1);
        back.At("Shifted").Require<UiRect>().Shift = new(150, 0);
        game.RunFrames(2);
        var found = AgreeEverywhere();
        // Agreement alone would also hold if both sides found nothing, so the plates that can be
        // hit must really have been met.
        Assert.Empty(
            new[]
            {
                "Raised",
                "Canvas",
                "Wide",
                "Inner",
                "Turned",
                "Masked",
                "Spill",
                "Shifted",
                "Tied",
                "Top",
                "Floor",
            }.Except(found)
        );
        Assert.Empty(found.Intersect(["Passing", "Faded", "Off", "Plain", "Disabled", "Aloft", "Unseen"]));

        // Whatever changes on a live screen counts at once.
        back.At("Plain").Require<Image>().TakesPointer = true;
        back.At("Passing").Require<CanvasGroup>().BlocksPointer = false;
        back.At("Passing").Require<CanvasGroup>().BlocksPointer = true;
        back.At("Wide/Inner").Require<Image>().TakesPointer = false;
        back.At("Wide/Masked").SiblingIndex = 0;
        back.At("Wide").LocalPosition += new Vector3(40, -30, 0);
        // Top is now rearmost but still shows above Wide: it reaches up to 250 + 60 = 310, while
        // Wide, moved down by 30, ends at 220.
        front.Require<Canvas>().SortOrder = -5;
        below.At("Floor").SetActive(false);
        tie.At("Tied").Require<Image>().DestroyComponent();
        game.RunFrames(1);
        found = AgreeEverywhere();
        Assert.Empty(new[] { "Plain", "Passing", "Top" }.Except(found));
        Assert.Empty(found.Intersect(["Inner", "Floor", "Tied"]));
    }

    static Template Plate(string name, float width, float height, float x, float y) =>
        Ui.Box(name, new Image { TakesPointer = true }).Sized(width, height).Pin(Anchor.Center, x, y);

    // Every point of a grid over the screen, and a little beyond it.
    static HashSet<string> AgreeEverywhere()
    {
        var (walk, found) = (new DrawList(pointerOnly: true), new HashSet<string>());
        UiSystem.Current.Collect(walk);
        for (var x = -20f; x < Screen.Size.X + 20; x += 13)
        for (var y = -20f; y < Screen.Size.Y + 20; y += 11)
        {
            // Items run from back to front, so the last one that covers the point is in front.
            // Where none does, the default item has no Graphic, expected is null, and ObjectAt
            // must return null too.
            var expected = walk.Items.ToArray().LastOrDefault(item => item.Covers(new(x, y))).Graphic.OrNull()?.Object;
            Assert.True(expected == UiSystem.Current.ObjectAt(new(x, y)), $"at ({x}, {y}): {expected.OrNull()?.Path}");
            if (expected != null)
                found.Add(expected.Name);
        }
        return found;
    }
}
