using Varno.Content.City;
using Varno.Content.Finds;
using Varno.Content.Screens.Hud;
using Varno.Game.Hud;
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
        // Along the promenade from its coffee machine, which a press beside it would use instead of the bike.
        var run = CityTips.Sites.Single(site => site.Tip == Tip.Run).Place.Position + Vector3.Right * 8;
        BikeSpawnManager.shared!.spawnBikeAtPosition(run, Quaternion.Identity);
        game.Place(run + Vector3.Right * 2).Run(0.5f);
        Assert.True(tips.isShowing && tips.lastShown == (int)Tip.Run);

        game.Tap(Key.F).Run(0.3f);

        Assert.True(game.Player.onBike);
        Assert.False(tips.isShowing, "the run tip over a rider");
    }

    // The delivery's stops at the clock square and the factory gate put the coffee machine's tip and the guards' over the
    // left of the screen in the middle of a ride against the clock; a rider is told only what he can do on the bike.
    [Theory]
    [InlineData(Tip.Save, false)]
    [InlineData(Tip.Stealth, false)]
    [InlineData(Tip.Bike, false)]
    [InlineData(Tip.Run, false)]
    [InlineData(Tip.Map, true)]
    public void ARiderGetsNoTipAboutWhatIsDoneOnFoot(Tip tip, bool shown)
    {
        using var game = Playtest.InCity();
        MissionManager.manager!.cancelCurrentMission();
        var tips = TipsCanvas.shared!;
        var site = CityTips.Sites.First(site => site.Tip == tip);
        var ring = Places.RaceStart.Position;
        var bike = BikeSpawnManager.shared!.spawnBikeAtPosition(ring, Quaternion.Identity);
        game.Place(ring + Vector3.Right * 2).Run(0.5f).Tap(Key.F).Run(0.3f);
        Assert.True(game.Player.onBike && !tips.isShowing);

        bike.MoveTo(site.Place.Position);
        game.Run(0.3f);

        Assert.Equal(shown, tips.isShowing && tips.lastShown == (int)tip);
    }

    // The delivery runs along the Corso by Fountain Square against the clock, and the map's tip came up over the middle of
    // the screen there, its marker in sight: one who is on the clock has the way to go on screen, and no time to look for
    // it on the map. By the temple gate the look's tip came up on the same ride. Each row stands in the tip's zone with
    // the clock counting down, counting up or away, and then with it gone: the tip shows only without a clock, and comes
    // back once the clock goes.
    [Theory]
    [InlineData(Tip.Map, "counting down", false)]
    [InlineData(Tip.Map, "counting up", false)]
    [InlineData(Tip.Map, "away", true)]
    [InlineData(Tip.FreshLook, "counting down", false)]
    [InlineData(Tip.FreshLook, "away", true)]
    public void ATipOfNoUseAgainstTheClockWaitsUntilNoClockRunsAgainstThePlayer(Tip tip, string clock, bool shown)
    {
        using var game = Playtest.InCity();
        MissionManager.manager!.cancelCurrentMission();
        var tips = TipsCanvas.shared!;
        var timer = CountDownTimer.shared!;
        if (clock == "counting down")
            timer.showCountDownTimerWithTime(60, null);
        else if (clock == "counting up")
            timer.showCountUpTimer();
        var square = CityTips.Sites.Single(site => site.Tip == tip).Place.Position;

        game.Place(square).Run(0.5f);
        Assert.Equal(shown, tips.isShowing && tips.lastShown == (int)tip);

        timer.hideCountDownBeforeFinished();
        game.Run(0.3f);
        Assert.True(tips.isShowing && tips.lastShown == (int)tip, $"no {tip} tip once the clock {clock} went");
    }
}
