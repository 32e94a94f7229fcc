using Varno.Content.Screens.Kit;
using Varno.Dev.Playing;

namespace Varno.Tests.Dev;

/// <summary>The shots' list of what is wrong with the texts on screen.</summary>
public sealed class ShownTextsTests : IDisposable
{
    readonly Playtest game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TextsThatRunOutOrOverlapAreToldAndADialogOverAPageHidesWhatIsUnderIt()
    {
        Ui.Canvas(
                "Page",
                0,
                Ui.Text(Ui.Plain("Short")).Sized(300, 40).Pin(Anchor.TopLeft, 100, -100),
                Ui.Text(Ui.Plain("A line far too long for the narrow box it was given"))
                    .Sized(120, 40)
                    .Pin(Anchor.TopLeft, 100, -300),
                Ui.Text(Ui.Plain("Under")).Sized(300, 40).Pin(Anchor.TopLeft, 600, -100),
                Ui.Text(Ui.Plain("Over it")).Sized(300, 40).Pin(Anchor.TopLeft, 600, -100)
            )
            .Instantiate();
        Ui.Canvas(
                "Dialog",
                10,
                Ui.Block(Color.Black).Sized(400, 100).Pin(Anchor.TopLeft, 80, -70),
                Ui.Text(Ui.Plain("Shorter")).Sized(300, 40).Pin(Anchor.TopLeft, 100, -100)
            )
            .Instantiate();
        game.RunFrames(1);

        var faults = ShownTexts.Faults();

        Assert.Equal(2, faults.Count);
        Assert.Contains(faults, fault => fault.Contains("\"A line far too long") && fault.Contains("runs out"));
        Assert.Contains(faults, fault => fault.Contains("\"Under\" overlaps") && fault.Contains("\"Over it\""));
    }
}
