/*
 * Checks playback, mixing and synthesis by looking at the samples themselves. Most playback tests
 * use sounds of one constant level, so a gap shows as 0 and two sounds at once as their sum.
 * Playtest.Listen runs the game and returns what was mixed in that time, left and right samples in
 * turn, which is why positions in it are twice the frame count. The last two tests need no game
 * and read the samples that the synthesiser makes.
 */
using Varno.Content.Sounds.Kit;

namespace Varno.Tests.Engine;

public sealed class AudioTests
{
    /// <summary>
    /// The samples are made by the delegate and not up front. A level of 0.25 becomes a quarter of
    /// the greatest short, and is heard as 0.25 in both ears when nothing else changes it.
    /// </summary>
    static Sound Level(float level, float seconds)
    {
        var frames = (int)(seconds * Sound.SampleRate);
        return new("Level", frames, 1, () => [.. Enumerable.Repeat((short)(level * short.MaxValue), frames)]);
    }

    static Speaker NewSpeaker(Sound sound) => SceneObject.Create("Speaker").Add(new Speaker { Sound = sound });

    /// <summary>
    /// The root of the mean square: a constant level gives itself, and a sine gives its peak
    /// divided by the root of 2.
    /// </summary>
    static float Loudness(IEnumerable<float> samples) => MathF.Sqrt(samples.Average(sample => sample * sample));

    [Fact]
    public void ASoundAdvancesPausesAndEndsWithoutADeviceEvenAtTimeScaleZero()
    {
        using var game = new Playtest();
        Clock.Scale = 0;
        var speaker = NewSpeaker(Level(0.5f, seconds: 2));
        speaker.Pitch = 2;

        speaker.Play();
        game.Run(0.5f);
        speaker.Pause();
        game.Run(3);
        Assert.False(speaker.IsPlaying);
        // Half a second at pitch 2 plays one second of the sound, and the three paused seconds add
        // nothing. The second that is left lasts half a second, so the speaker still plays after
        // 0.45 and has ended by 0.55.
        Assert.Equal(1, speaker.Time, 0.01);

        speaker.Play();
        game.Run(0.45f);
        Assert.True(speaker.IsPlaying);
        game.Run(0.1f);
        Assert.False(speaker.IsPlaying);
    }

    [Fact]
    public void AScheduledLoopFollowsItsIntroWithoutAGapOrAnOverlap()
    {
        using var game = new Playtest();
        var (intro, loop) = (NewSpeaker(Level(0.25f, 0.31f)), NewSpeaker(Level(0.25f, 0.1f)));
        loop.Loops = true;

        intro.Play();
        loop.PlayAt(Speaker.Now + intro.Sound!.Length);
        loop.EndAt(Speaker.Now + 0.75);
        // The intro lasts 0.31 seconds and the loop 0.1, so the end at 0.75 cuts into the fifth
        // repeat and cannot be mistaken for the loop's own end.
        var heard = game.Listen(1);

        // Doubled after the cast, so that the position stays even and begins at a left sample.
        var end = (int)(0.75 * Sound.SampleRate) * 2;
        Assert.All(heard[..end], sample => Assert.Equal(0.25, sample, 0.001));
        Assert.Equal(0, Loudness(heard[end..]));
    }

    [Fact]
    public void AFinishedVoiceIsPlayedAgainOnlyOnceItsSpeakerLetsGoAndIsHeardAfresh()
    {
        using var game = new Playtest();
        var (quiet, loud) = (NewSpeaker(Level(0.25f, 0.1f)), NewSpeaker(Level(0.5f, 1)));
        var cue = SceneObject.Create("Cue").Add<Cue>();
        // It starts as true so that the test fails if the check at 0.3 seconds does not run.
        var quietPlayedOn = true;

        quiet.Play();
        cue.After(0.2f, () => loud.PlayOnce(loud.Sound));
        // The quiet sound ended at 0.1. Had the loud one taken over its voice at 0.2, the quiet
        // speaker would now report that sound's progress as its own.
        cue.After(0.3f, () => quietPlayedOn = quiet.IsPlaying || quiet.Time != 0);
        cue.After(0.4f, quiet.Stop);
        // Set after the Stop for the same moment, which first frees the voice. The quiet sound
        // then plays from its start on top of the loud one, 0.5 + 0.25 = 0.75.
        cue.After(0.4f, () => loud.PlayOnce(quiet.Sound));
        var heard = game.Listen(0.5f);

        Assert.False(quietPlayedOn);
        var second = 2 * Sound.SampleRate;
        Assert.All(heard[(second / 5)..(second * 7 / 20)], sample => Assert.Equal(0.5, sample, 0.001));
        Assert.All(heard[(second * 2 / 5)..(second * 9 / 20)], sample => Assert.Equal(0.75, sample, 0.001));
    }

    /// <summary>
    /// Does nothing itself; the test needs a behaviour on which to call After.
    /// </summary>
    sealed class Cue : Behaviour;

    [Fact]
    public void MusicStillBeingMadeWhenItIsPlayedComesInAtItsBeginningOnADevice()
    {
        using var game = new Playtest();
        using var made = new ManualResetEventSlim();
        const int frames = 6 * Sound.SampleRate;
        var music = new Sound(
            "Music",
            frames,
            1,
            () =>
            {
                // This holds up whichever thread makes the samples until the test calls Set, so
                // neither Play nor the first Mix may wait for them.
                made.Wait();
                return [.. Enumerable.Range(0, frames).Select(i => (short)(1000 + i % 1000))];
            }
        );
        var device = AudioWorld.Current.Output = new AudioOutput();
        var heard = new float[Sound.SampleRate];

        NewSpeaker(music).Play();
        game.RunFrames(30);
        device.Mix(heard);
        Assert.Equal(0, Loudness(heard));

        made.Set();
        // Reading the samples makes sure that they are finished before the next mix.
        _ = music.Samples;
        device.Mix(heard);
        // The ramp starts at 1000, which tells its first sample from silence. The next one, 1001,
        // is about 0.00003 louder and already outside the tolerance.
        Assert.Equal(1000f / short.MaxValue, heard[0], 1e-5);
    }

    /// <summary>
    /// A level of -6.02 decibels is a factor of 0.5. The tone is at 4000 hertz, so a cutoff of 200
    /// removes it. At 15 to the right the far ear gets half and the near one all; at 100 away
    /// neither hears anything.
    /// </summary>
    [Theory]
    [InlineData(-6.02f, SoundMixer.Open, 0, 0.5f, 0.5f)]
    [InlineData(SoundMixer.Silent, SoundMixer.Open, 0, 0, 0)]
    [InlineData(0, 200, 0, 0, 0)]
    [InlineData(0, SoundMixer.Open, 15, 0.5f, 1)]
    [InlineData(0, SoundMixer.Open, -100, 0, 0)]
    public void LevelsFiltersAndPlaceShapeWhatIsHeard(float decibels, float cutoff, float x, float left, float right)
    {
        using var game = new Playtest();
        var mixer = new SoundMixer(("Level", 0), ("Cutoff", SoundMixer.Open));
        SceneObject.Create("Ears").Add<Listener>();
        var speaker = NewSpeaker(Synth.Effect("Tone", 0.5f, new Patch(Wave.Sine) { Sustain = 1 }.Play(4000, 1)));
        // The speaker's own group names no parameter; the level and the cutoff sit on its parent,
        // so they count only if the sound passes through both.
        speaker.Group = new MixerGroup(mixer, new MixerGroup(mixer, null, "Level") { LowPass = "Cutoff" });
        (speaker.IsSpatial, speaker.Position) = (true, new(x, 0, 0));
        mixer.Set("Level", decibels);
        mixer.Set("Cutoff", cutoff);

        speaker.Play();
        var heard = game.Listen(0.5f).Chunk(2).ToList();

        var full = 0.5f / MathF.Sqrt(2);
        Assert.Equal(left, Loudness(heard.Select(pair => pair[0])) / full, 0.02);
        Assert.Equal(right, Loudness(heard.Select(pair => pair[1])) / full, 0.02);
    }

    [Theory]
    [InlineData("position")]
    [InlineData("volume")]
    [InlineData("pitch")]
    public void ASpeakerWhoseNumbersAreNotFiniteIsHeldSilentAndTheRestPlaysOn(string broken)
    {
        using var game = new Playtest().ExpectError("Broken (Speaker): the");
        SceneObject.Create("Ears").Add<Listener>();
        var (steady, speaker) = (NewSpeaker(Level(0.25f, 2)), NewSpeaker(Level(0.5f, 2)));
        speaker.Object.Name = "Broken";
        speaker.IsSpatial = true;
        steady.Play();
        speaker.Play();
        game.Listen(0.2f);

        if (broken == "position")
            speaker.Position = new(float.NaN, 0, 0);
        else if (broken == "volume")
            speaker.Volume = float.NaN;
        else
            speaker.Pitch = float.PositiveInfinity;
        // Not checked, so that the broken speaker has time to fall silent before the stretch that
        // must hold the steady 0.25 alone.
        game.Listen(0.2f);
        var heard = game.Listen(0.5f);
        speaker.Volume = speaker.Pitch = 1;
        speaker.Position = Vector3.Zero;

        Assert.All(heard, sample => Assert.Equal(0.25, sample, 0.001));
        // The speaker stays broken for many frames but is reported once.
        Assert.Single(game.Logged, entry => entry.Level == LogLevel.Error);
        // Only the last sample is read, which gives the mended speaker time to come back in: 0.25
        // + 0.5.
        Assert.Equal(0.75, game.Listen(0.2f)[^1], 0.001);
    }

    /// <summary>
    /// A playing speaker with an all-zero sound is meant to be heard, so the whole 1.5 seconds
    /// count as silence. With null only the speaker at volume 0 plays, and nothing counts.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.5f)]
    [InlineData(0.25f, 0f)]
    [InlineData(null, 0f)]
    public void ATapeCountsSilenceOnlyWhileSomethingIsMeantToBeHeard(float? level, float silence)
    {
        using var game = new Playtest { Tape = new Tape() };
        var muted = NewSpeaker(Level(0.5f, 3));
        muted.Volume = 0;
        muted.Play();
        if (level is { } heard)
            NewSpeaker(Level(heard, 3)).Play();

        game.Run(1.5f);

        Assert.Equal(silence, game.Tape!.LongestSilence, 0.05);
    }

    [Theory]
    [InlineData(Wave.Saw, "A4", 440)]
    [InlineData(Wave.Square, "Bb2", 116.54)]
    [InlineData(Wave.String, "F#5", 739.99)]
    public void TheSynthesiserIsInTune(Wave wave, string note, double hertz)
    {
        var samples = Synth.Effect("Note", 0.5f, new Patch(wave) { Sustain = 1 }.Play(Synth.Hertz(note), 0.5f)).Samples;

        // How strongly one frequency is present: each sample is turned by that frequency's angle
        // at its time, and the sum grows long only where they agree.
        double Strength(double at) =>
            samples
                .Index()
                .Aggregate(
                    Complex.Zero,
                    (sum, s) => sum + Complex.FromPolarCoordinates(s.Item, Math.Tau * at * s.Index / Sound.SampleRate)
                )
                .Magnitude;
        // Tries 41 pitches from two semitones below the note to two above, a tenth of a semitone
        // apart. Beside 440 the nearest is about 442.5, so the tolerance below accepts only the
        // note itself.
        var strongest = Enumerable.Range(-20, 41).Select(tenths => hertz * Math.Pow(2, tenths / 120.0)).MaxBy(Strength);

        Assert.Equal(hertz, strongest, 0.01);
    }

    [Fact]
    public void AScoredLoopIsExactlyItsBarsLongAndRingsOverItsSeam()
    {
        var loop = new Score("Loop", tempo: 120, bars: 2).Track(Patches.Strings, ". . . . | . . C4+E4 -").Loop();

        var samples = loop.Samples.Select(sample => (float)sample / short.MaxValue).ToArray();
        // Two bars of four beats at 120 beats a minute are 8 × 0.5 = 4 seconds; the ringing of the
        // last chord must not lengthen the loop.
        Assert.Equal(4, loop.Length, 0.001);
        Assert.Equal(Score.Loudness, Loudness(samples), 0.01);
        // The score opens with rests, so anything heard in the first 2000 samples is the last
        // chord ringing on across the seam.
        Assert.True(Loudness(samples[..2000]) > 0.02f);
    }
}
