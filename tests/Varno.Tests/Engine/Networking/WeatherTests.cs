namespace Varno.Tests.Engine.Networking;

public sealed class WeatherTests
{
    /// <summary>Frames that 100 ms of delay each way adds to a command and the call it causes.</summary>
    const int RoundTripDelay = 12;

    [Theory]
    [InlineData(0, 0)]
    [InlineData(10, 100)]
    public void EveryLineArrivesOnceAndInOrderHoweverLateTheWeatherMakesIt(int lossPercent, int delayMilliseconds)
    {
        using var match = Match.InScene(
            Probe.Arena,
            clients: 1,
            () =>
            {
                Probe.Prepare();
                NetSystem.Current.Weather = new(lossPercent, delayMilliseconds);
            }
        );
        var speaker = match.Client.Get(() => Probe.Mine.NetId);
        string[] lines = [.. Enumerable.Range(0, 90).Select(i => $"{i}")];

        var sentAt = Clock.Frame;
        match.Client.Run(() => Probe.Mine.Send(Probe.Mine.CmdSay, "first"));
        match.RunUntilAll(() => Probe.Of(speaker).Heard.Count == 1);
        var roundTrip = Clock.Frame - sentAt;
        foreach (var line in lines)
            match.Client.Run(game => game.RunFrames(1)).Run(() => Probe.Mine.Send(Probe.Mine.CmdSay, line));
        match.RunUntilAll(() => Probe.Of(speaker).Heard.Count == lines.Length + 1, seconds: 20);

        Assert.Equal(delayMilliseconds > 0, roundTrip >= RoundTripDelay);
        match.OnEach(() => Assert.Equal(["first", .. lines], Probe.Of(speaker).Heard));
    }
}
