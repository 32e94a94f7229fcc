using System.Diagnostics;
using Varno.Content.City;
using Varno.Dev.Playing;

namespace Varno.Dev.Bench;

/// <summary>
/// A frame of the host of a match of eight in the city, and what each client sends and receives: the seven others are
/// programs of their own on this machine, each played by its bot and keeping to the clock as the host does.
/// </summary>
static class MatchBench
{
    const int Players = 8;
    const int Port = 7801;
    const int KillLimit = 1000; // so that nobody ends the match while it is measured
    const float Settling = 10; // seconds of play before the measure
    const int Frames = 1200;

    [Benchmark]
    static IEnumerable<Figure> Match()
    {
        var script = Path.Combine(Path.GetTempPath(), $"varno-match-client-{Environment.ProcessId}.play");
        var clients = new List<Process>();
        try
        {
            for (var seed = 2; seed <= Players; seed++)
            {
                File.WriteAllText(
                    script + seed,
                    $"seed {seed}\njoin 127.0.0.1 {Port} {KillLimit}\ndeathmatch 600 true\n"
                );
                clients.Add(StartClient(script + seed));
            }
            using var game = new Playtest().HostMatch(CityScene.Name, Players, KillLimit, Port);
            var clock = Stopwatch.StartNew();
            var frame = 0;
            for (; frame < Settling * Clock.FramesPerSecond; frame++)
                Step(game, clock, frame);
            var before = NetServer.Traffic;
            var times = new double[Frames];
            for (var i = 0; i < Frames; i++, frame++)
                times[i] = Step(game, clock, frame);
            var traffic = NetServer.Traffic;
            var seconds = Frames / Clock.FramesPerSecond;
            Array.Sort(times);
            yield return new("match_host_frame_median", times[Frames / 2], "ms");
            yield return new("match_host_frame_p99", times[Frames * 99 / 100], "ms");
            yield return new("match_players", NetServer.Connections.Count, "players");
            yield return new("match_bytes_client_sent", Rate(traffic.Received - before.Received, seconds), "KB/s");
            yield return new("match_bytes_client_received", Rate(traffic.Sent - before.Sent, seconds), "KB/s");
        }
        finally
        {
            foreach (var client in clients)
            {
                if (!client.HasExited)
                    client.Kill();
                client.Dispose();
            }
            for (var seed = 2; seed <= Players; seed++)
                File.Delete(script + seed);
        }
    }

    /// <summary>Each client's share of what the host took in or sent out, in KB a second.</summary>
    static double Rate(long bytes, float seconds) => bytes / 1024.0 / (Players - 1) / seconds;

    // The host's bot plays too, outside the measured frame.
    static double Step(Playtest game, Stopwatch clock, int frame)
    {
        game.Bot.PlayMatchTurn();
        var start = Stopwatch.GetTimestamp();
        game.RunFrames(1);
        var time = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        Playtest.KeepTo(clock, frame + 1);
        return time;
    }

    static Process StartClient(string script) =>
        Process.Start(
            new ProcessStartInfo(Environment.ProcessPath!, [typeof(MatchBench).Assembly.Location, "play", script])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
}
