/*
 * Plays the game in a simulated session and reads off the sound controller's main player which
 * track is on. Two tests move the player between districts, switch the loop state and pause, then
 * wait for the expected track name. The third needs no session: it measures the samples of the
 * loops themselves.
 */
using Varno.Content.City;
using Varno.Content.Sounds.Kit;
using Varno.Content.Sounds.Music;
using Varno.Game.World.Music;

namespace Varno.Tests.Game.World;

public sealed class MusicTests
{
    /// <summary>
    /// Null whenever the main player is silent, so a comparison with a track name fails then
    /// instead of reading a missing sound.
    /// </summary>
    static string? Playing =>
        SoundLoopController.controller!.mainLoopPlayer is var main && main.IsPlaying ? main.Sound!.Name : null;

    [Fact]
    public void TheMusicFollowsTheDistrictAndTheHunt()
    {
        using var game = Playtest.InCity();
        var music = SoundLoopController.controller!;
        music.startAmbient();
        Assert.Equal("WashingLines", Playing);

        game.Place(Places.FountainSquare.Position).RunUntil(() => Playing == "Promenade", seconds: 6);
        music.transitionToState(LoopState.action);
        game.RunUntil(() => Playing == "PromenadeChase", seconds: 2);

        // Six seconds was enough above for a change of district to change the track, so the chase
        // still playing shows that it outlasts the move. The new district is heard once the state
        // is back to normal.
        game.Place(Places.TempleCourt.Position).Run(6);
        Assert.Equal("PromenadeChase", Playing);
        music.transitionToState(LoopState.normal);
        game.RunUntil(() => Playing == "RakedGravel", seconds: 2);
    }

    [Fact]
    public void ACueShutsOutTheHuntWaitsThroughAPauseAndHandsBack()
    {
        using var game = Playtest.InRange();
        var music = SoundLoopController.controller!;
        music.playFactoryRevealCinematic();
        game.Run(2);

        music.transitionToState(LoopState.action);
        music.setEscapeMenuShowing(true);
        // The pause is longer than the 35 seconds allowed below for the rest of the cue, so a cue
        // that ran on in silence would be over by the time the menu closes.
        game.Run(40);
        Assert.All(game.Listen(0.2f), sample => Assert.Equal(0, sample));
        music.setEscapeMenuShowing(false);
        game.Run(1);
        Assert.Equal("FactoryReveal", Playing);

        game.RunUntil(() => Playing == "WashingLines", seconds: 35);
        Assert.True(music.mainLoopPlayer.Loops);
    }

    [Fact]
    public void EveryLoopIsLongLevelMatchedSeamlessAndUnclipped()
    {
        Sound[] loops =
        [
            .. DistrictMusic.SoundScapes().SelectMany(scape => new[] { scape.ambientLoop, scape.actionLoop! }),
            Cues.MenuTheme,
            Cues.Apartment,
            Cues.Escape,
            Cues.Protocol,
            Cues.Tension,
        ];

        Assert.All(
            loops,
            loop =>
            {
                var samples = loop.Samples;
                var loudness = Math.Sqrt(samples.Average(sample => (double)sample * sample)) / short.MaxValue;
                Assert.True(loop.Length >= 45, $"{loop} lasts {loop.Length} s.");
                Assert.Equal(Score.Loudness, loudness, 0.005);
                // Widened to int first, as the absolute value of -32768 does not fit a short and
                // would throw.
                Assert.True(samples.Max(sample => Math.Abs((int)sample)) < short.MaxValue, $"{loop} clips.");
                Assert.True(Math.Abs(samples[0] - samples[^2]) < 0.05 * short.MaxValue, $"{loop} clicks at its seam.");
            }
        );
    }
}
