namespace Varno.Content.Sounds.Kit;

/// <summary>Makes sound effects from tones: <c>Synth.Effect("Beep", 0.4f, Patches.Blip.Play(880, 0.05f))</c>.</summary>
public static class Synth
{
    const float RoomShare = 0.5f;

    /// <param name="peak">Its loudest sample, from 0 to 1: about 0.2 for a footstep, 0.4 for a menu, 0.8 for a shot.</param>
    public static Sound Effect(string name, float peak, params Tone[] tones) => Effect(name, peak, 0, tones);

    /// <param name="echo">Seconds for which it rings on in the streets.</param>
    public static Sound Effect(string name, float peak, float echo, params Tone[] tones) =>
        Record(name, peak, tones.Max(tone => tone.End) + echo, echo, loops: false, tones);

    /// <summary>A seamless loop: what a tone's release carries past the end overlaps the start.</summary>
    public static Sound Loop(string name, float peak, float seconds, params Tone[] tones) =>
        Record(name, peak, seconds, 0, loops: true, tones);

    /// <summary>The pitch in Hz of a note such as "A4", "F#3" or "Bb2".</summary>
    public static float Hertz(string note)
    {
        if (note[0] is < 'A' or > 'G' || !char.IsAsciiDigit(note[^1]))
            throw new FormatException($"\"{note}\" is not a note.");
        return 440 * MathF.Pow(2, (Semitone(note) - 9) / 12f + (note[^1] - '4'));
    }

    /// <summary>Notes one after another, for jingles: <c>Patches.Bell.Run("C5 E5 G5", 0.08f)</c>.</summary>
    public static Tone[] Run(this Patch patch, string notes, float gap, float hold = 0.25f, float at = 0) =>
        [.. notes.Split(' ').Select((note, i) => patch.Play(Hertz(note), hold, at + i * gap))];

    /// <summary>Semitones above C of a note's name.</summary>
    internal static int Semitone(string note) =>
        "C D EF G A B".IndexOf(note[0]) + note.Count('#') - note.AsSpan(1).Count('b');

    static Sound Record(string name, float peak, float seconds, float echo, bool loops, Tone[] tones)
    {
        var frames = Tape.FramesIn(seconds);
        return new Sound(name, frames, channels: 1, Render);

        short[] Render()
        {
            var tape = new Tape(frames, loops);
            var seed = name.Sum(letter => letter);
            foreach (var tone in tones)
                tape.Add(new ToneRenderer(tone, seed++).Render(), tone.At, 1);
            if (echo > 0)
                tape.AddRoom([.. tape.Samples], echo, RoomShare);
            return Tape.Master(peak / MathF.Max(1e-6f, tape.Samples.Max(MathF.Abs)), tape);
        }
    }
}
