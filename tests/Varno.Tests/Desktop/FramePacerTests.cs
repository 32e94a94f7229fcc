/*
 * Feeds FramePacer picture times that vary by a tenth either way and checks that it deals out 60
 * game frames a second, with at most four for one picture.
 */
using Varno.Desktop;

namespace Varno.Tests.Desktop;

public sealed class FramePacerTests
{
    [Theory]
    [InlineData(144, 600, 0, 1)]
    [InlineData(60, 600, 1, 1)]
    [InlineData(25, 600, 2, 3)]
    [InlineData(5, 200, 4, 4)]
    public void TenSecondsOfUnevenPicturesKeepTheGamesPace(int picturesPerSecond, int total, int fewest, int most)
    {
        var pacer = new FramePacer();

        // At 5 pictures a second each picture spans about 12 frames but gets 4, so the 50 pictures
        // give 200 frames, not 600.
        var frames = Enumerable
            .Range(0, picturesPerSecond * 10)
            .Select(i => pacer.FramesDue(TimeSpan.FromSeconds((i % 2 == 0 ? 0.9 : 1.1) / picturesPerSecond)))
            .ToList();

        Assert.InRange(frames.Sum(), total - 1, total + 1);
        Assert.InRange(frames.Skip(1).Min(), fewest, most);
        Assert.Equal(most, frames.Max());
    }

    [Fact]
    public void ALongStallIsNotMadeUpFor()
    {
        var pacer = new FramePacer();

        Assert.Equal(4, pacer.FramesDue(TimeSpan.FromSeconds(30)));
        Assert.InRange(Enumerable.Range(0, 60).Sum(_ => pacer.FramesDue(TimeSpan.FromSeconds(1 / 60.0))), 60, 62);
    }
}
