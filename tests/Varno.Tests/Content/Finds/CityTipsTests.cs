using Varno.Content.Finds;
using Varno.Game.Hud.Prompts;
using Varno.Game.Missions;

namespace Varno.Tests.Content.Finds;

public sealed class CityTipsTests
{
    [Fact]
    public void EachTipOfTheOpenCityShowsWhereItStandsAndGoesOnceThePlayerWalksOff()
    {
        using var game = Playtest.InCity();
        MissionManager.manager!.cancelCurrentMission();
        var tips = TipsCanvas.shared!;
        foreach (var site in CityTips.Sites)
        {
            game.Place(site.Place.Position).Run(0.3f);
            Assert.True(tips.isShowing && tips.lastShown == (int)site.Tip, $"{site.Tip} at {site.Place}");
            Assert.DoesNotContain("TIP_", tips.text.Text);
            game.Place(site.Place.Offset(0, site.Width)).Run(0.3f);
            Assert.False(tips.isShowing, $"{site.Tip} outlives its zone");
        }
    }
}
