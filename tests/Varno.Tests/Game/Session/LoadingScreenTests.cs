/*
 * Samples the loading percentage on its way from the main menu's cover to the city's own loading
 * screen, and checks that a cover given no action stays up until another scene replaces the menu.
 * Samples are taken inside the RunUntil condition, which is evaluated repeatedly as the game runs.
 */
using System.Globalization;
using Varno.Game.Session.Loading;

namespace Varno.Tests.Game.Session;

public sealed class LoadingScreenTests
{
    [Fact]
    public void TheBarMovesWhileTheCityIsBuiltAndOnlyRisesUntilGo()
    {
        using var game = new Playtest().AtMainMenu().Click("Play").Click("Slot 1").Run(1);
        Host.PacesLoading = true;
        game.Click("Start");

        List<int> onTheCover = [];
        List<int> inTheCity = [];
        game.RunUntil(
            () =>
            {
                // As the window's loop does between pictures, which leaves the machine to the navigation's bake.
                Thread.Sleep(1);
                // The city's screen wins once it exists; until then the menu's cover is read.
                if (LoadingScreen.shared != null)
                    inTheCity.Add(Percentage(LoadingScreen.shared.percentageLoadedText));
                else if (MainMenuLoadingScreen.shared.OrNull() is { IsCovering: true } cover)
                    onTheCover.Add(Percentage(cover.percentageLoadedText));
                return MenuVerbs.Shows("Go");
            },
            seconds: 60
        );

        // Two different values above zero show that the bar moved, rather than jumping once.
        Assert.True(onTheCover.Distinct().Count(percent => percent > 0) >= 2, string.Join(" ", onTheCover));
        List<int> all = [.. onTheCover, .. inTheCity];
        // Equal neighbours are allowed, but any drop, including one at the handover between
        // screens, would change the sorted order.
        Assert.Equal(all.Order(), all);
        Assert.Equal(100, all[^1]);
    }

    [Fact]
    public void ACoverWithNoActionWaitsForTheNextSceneAndThenGoes()
    {
        using var game = new Playtest().AtMainMenu();
        Catalogue.Current.AddScene("Map", () => [new Template("Ground")]);
        MainMenuLoadingScreen.shared!.showLoadingWithAction(null);
        game.Run(3);
        Assert.Equal("MainMenu", Stage.Active.Name);
        Assert.True(MainMenuLoadingScreen.shared.OrNull() is { IsCovering: true });

        Stage.Load("Map");
        game.RunUntil(() => Stage.Active.Name == "Map").RunFrames(2);
        Assert.Null(MainMenuLoadingScreen.shared.OrNull());
    }

    static int Percentage(Label label) => int.Parse(label.Text.TrimEnd('%'), CultureInfo.InvariantCulture);
}
