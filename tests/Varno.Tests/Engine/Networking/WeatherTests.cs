using System.Diagnostics;
using Varno.Dev.Playing;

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
        // The reliable channel sends a lost datagram again after so many milliseconds of the wall clock, while a test runs
        // frames as fast as the machine can, far faster than a sixtieth of a second each on a quiet one: there the wait
        // ran its 20 s of frames in under two seconds and a line resent too late was counted lost. It keeps to play's pace.
        var clock = Stopwatch.StartNew();
        for (
            var frame = 1;
            frame <= 20 * Clock.FramesPerSecond
                && !match.FromEach(() => Probe.Of(speaker).Heard.Count).All(heard => heard == lines.Length + 1);
            frame++
        )
        {
            match.RunFrames(1);
            Playtest.KeepTo(clock, frame);
        }
        match.RunUntilAll(() => Probe.Of(speaker).Heard.Count == lines.Length + 1, seconds: 0);

        Assert.Equal(delayMilliseconds > 0, roundTrip >= RoundTripDelay);
        match.OnEach(() => Assert.Equal(["first", .. lines], Probe.Of(speaker).Heard));
    }
}
