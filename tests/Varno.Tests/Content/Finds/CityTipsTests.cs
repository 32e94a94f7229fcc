using Varno.Content.Finds;
using Varno.Content.Screens.Hud;
using Varno.Game.Hud.Prompts;
using Varno.Game.Missions;
using Varno.Game.Player.Bike;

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

    [Fact]
    public void TheRunTipGoesWhenThePlayerGetsOnABikeInItsZone()
    {
        using var game = Playtest.InCity();
        MissionManager.manager!.cancelCurrentMission();
        var tips = TipsCanvas.shared!;
        var run = CityTips.Sites.Single(site => site.Tip == Tip.Run).Place.Position;
        BikeSpawnManager.shared!.spawnBikeAtPosition(run, Quaternion.Identity);
        game.Place(run + Vector3.Right * 2).Run(0.5f);
        Assert.True(tips.isShowing && tips.lastShown == (int)Tip.Run);

        game.Tap(Key.F).Run(0.3f);

        Assert.True(game.Player.onBike);
        Assert.False(tips.isShowing, "the run tip over a rider");
    }
}
