namespace Varno.Content.Sounds.Kit;

/// <summary>
/// A piece of music in 4/4, written as tracks of text. Bars are separated by "|" and a bar's steps share it equally. A
/// step is a note ("F#4"), a chord ("D3+A3+F#4"), a drum hit ("x"), a hold ("-") or a rest ("."); "!" after it accents
/// it and "?" softens it. A track repeats until its last bar.
/// </summary>
public sealed class Score(string name, float tempo, int bars)
{
    /// <summary>The RMS level that every piece is mastered to, so that they match.</summary>
    public const float Loudness = 0.14f;

    const int BeatsPerBar = 4;
    const float DrumHertz = 55;
    const float Legato = 0.92f;
    const int StereoSpread = 41;

    // Tracks are read only when the piece is first heard, so that declaring one costs next to nothing.
    readonly List<(IEnumerable<Tone> Tones, float Pan, float Room)> tracks = [];

    /// <summary>How late every second sixteenth comes, as a share of its length.</summary>
    public float Swing { get; init; }

    /// <summary>Seconds for which the hall rings.</summary>
    public float Hall { get; init; } = 1.8f;

    float BarSeconds => BeatsPerBar * 60 / tempo;

    /// <param name="room">The share, from 0 to 1, that is sent to the hall.</param>
    /// <param name="from">Its first bar, counting from 0.</param>
    /// <param name="to">The bar before which it stops; the end of the piece by default.</param>
    /// <param name="shift">Semitones to transpose by.</param>
    public Score Track(
        Patch patch,
        string text,
        float gain = 1,
        float pan = 0,
        float room = 0.25f,
        int from = 0,
        int? to = null,
        int shift = 0
    )
    {
        tracks.Add((Tones(patch, text, gain, from, to ?? bars, shift), pan, room));
        return this;
    }

    /// <summary>Exactly its bars long, with the last notes ringing into the first.</summary>
    public Sound Loop() => Record(bars * BarSeconds, loops: true);

    /// <summary>Played once, with so many seconds after its last bar to ring out.</summary>
    public Sound Once(float tail = 2) => Record(bars * BarSeconds + tail, loops: false);

    IEnumerable<Tone> Tones(Patch patch, string text, float gain, int from, int to, int shift)
    {
        var pattern = text.Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var steps = Enumerable
            .Range(from, Math.Max(0, to - from))
            .SelectMany(bar => Steps(pattern[(bar - from) % pattern.Length], bar))
            .ToList();
        for (var i = 0; i < steps.Count; i++)
        {
            var (step, start, _) = steps[i];
            if (step is "." or "-")
                continue;
            while (i + 1 < steps.Count && steps[i + 1].Text == "-")
                i++;
            var strength = step[^1] switch
            {
                '!' => 1.35f,
                '?' => 0.55f,
                _ => 1,
            };
            var held =
                patch.Sustain > 0 ? (steps[i].End - start) * Legato : MathF.Max(steps[i].End - start, patch.Decay);
            foreach (var note in step.TrimEnd('!', '?').Split('+'))
            {
                var hertz = (note == "x" ? DrumHertz : Synth.Hertz(note)) * MathF.Pow(2, shift / 12f);
                yield return patch.Play(hertz, held, start, gain * strength);
            }
        }
    }

    IEnumerable<(string Text, float Start, float End)> Steps(string barText, int bar)
    {
        var texts = barText.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        return texts.Select((text, i) => (text, Time(i), Time(i + 1)));

        float Time(int step) =>
            (bar + (step + (texts.Length == 16 && step % 2 == 1 ? Swing : 0)) / texts.Length) * BarSeconds;
    }

    Sound Record(float seconds, bool loops)
    {
        var frames = Tape.FramesIn(seconds);
        return new Sound(name, frames, channels: 2, () => Render(frames, loops));
    }

    short[] Render(int frames, bool loops)
    {
        Tape left = new(frames, loops),
            right = new(frames, loops),
            send = new(frames, loops);
        Dictionary<(Patch, float, int), float[]> rendered = [];
        var dice = new Dice(frames);
        foreach (var (tones, pan, room) in tracks)
        foreach (var tone in tones)
        {
            var key = (tone.Patch, tone.Hertz, Scalar.RoundToInt(tone.Seconds * 200));
            if (!rendered.TryGetValue(key, out var samples))
                rendered[key] = samples = new ToneRenderer(tone with { Gain = 1 }, rendered.Count).Render();

            // No player strikes twice alike.
            var gain = tone.Gain * dice.Range(0.9f, 1.05f);
            left.Add(samples, tone.At, gain * MathF.Sqrt((1 - pan) / 2));
            right.Add(samples, tone.At, gain * MathF.Sqrt((1 + pan) / 2));
            send.Add(samples, tone.At, gain * room);
        }
        left.AddRoom(send.Samples, Hall, 1);
        right.AddRoom(send.Samples, Hall, 1, StereoSpread);

        var power = left.Samples.Concat(right.Samples).Average(sample => sample * sample);
        return Tape.Master(Loudness / MathF.Sqrt(MathF.Max(power, 1e-12f)), left, right);
    }
}
