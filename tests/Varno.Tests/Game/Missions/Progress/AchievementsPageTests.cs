/*
 * Opens the achievements page the way a player does, through the pause menu with the pad, and
 * reads the built rows back off the screen. Row finds an achievement's row by its title and Shown
 * reads that row's progress text and earned mark, so the test checks what is displayed rather than
 * the stored awards.
 */
using Varno.Content.City;
using Varno.Game.Missions.Progress;
using Varno.Game.Platform.Localisation;
using Varno.Game.Session.Pause;
using Varno.Tests.Game.Session;
using static Varno.Game.Platform.Customisation.V77_GameSpecific;

namespace Varno.Tests.Game.Missions.Progress;

public sealed class AchievementsPageTests
{
    /// <summary>
    /// Rows are matched by their localised title, so Single throws if a title is missing or if two
    /// achievements share one.
    /// </summary>
    static SceneObject Row(EAchievements achievement) =>
        Stage
            .Find<AchievementsList>()!
            .listParent.Children.Single(row =>
                row.At("Words/Title").Require<Label>().Text
                == LocalizableStrings.Get(AchievementsList.TitleId(achievement))
            );

    static (string Progress, bool Earned) Shown(EAchievements achievement) =>
        (Row(achievement).At("Progress").Require<Label>().Text, Row(achievement).At("Mark/Earned").IsActive);

    [Fact]
    public void ThePadOpensEveryAchievementWithItsMarkOnceEarnedAndItsCountUntilThen()
    {
        using var game = Playtest.InCity();
        // Awarded before the page opens, so one row of the 19 should show as earned.
        RequestAwardAchievementForActiveUser(EAchievements.Swish);
        game.RunFrames(1).Tap(Key.Escape).Taps(PadButton.Down, PadButton.Down);
        Assert.Equal("Achievements", MenuVerbs.Selected);
        game.Tap(PadButton.South).Run(0.5f);

        var list = Stage.Find<AchievementsList>()!;
        Assert.Equal(19, list.listParent.Children.Count(row => row.IsActive));
        Assert.Equal("1/19", list.earnedText.Text);
        Assert.Equal(("Earned", true), Shown(EAchievements.Swish));
        Assert.Equal(("", false), Shown(EAchievements.Whoops));
        Assert.Equal(
            ($"0/{VarnoTourismController.shared!.tourismTriggers.Count}", false),
            Shown(EAchievements.Tourist)
        );
        Assert.All(
            AchievementsList.All,
            each => Assert.DoesNotContain("ACHIEVEMENT", Row(each).At("Words/About").Require<Label>().Text)
        );

        // Backing out of the page must land on the menu's first page.
        game.Tap(Key.Escape);
        Assert.True(EscapeMenuButtonInterface.shared!.ShowsFirstPage);
    }
}
