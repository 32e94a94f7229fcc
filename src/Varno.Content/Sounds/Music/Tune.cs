using Varno.Content.Sounds.Kit;
using static Varno.Content.Sounds.Kit.Patches;

namespace Varno.Content.Sounds.Music;

/// <summary>Sixteen bars of melody and harmony in two strains, and the arrangements that any tune can be given.</summary>
sealed record Tune(string Name, string Harmony, string Melody)
{
    public const int Bars = 16;

    /// <summary>The tune and its first strain again, for tempos at which once through would be too short a loop.</summary>
    public const int LongBars = 24;
    public const float ChaseTempo = 128;

    static readonly Patch Crash = Hat with { Decay = 1.6f, Cutoff = 4500, Gain = 0.3f };
    static readonly Patch Riser = Whoosh with
    {
        Attack = 0.85f,
        Decay = 0.1f,
        Cutoff = 5000,
        Sweep = -3,
        SweepTime = 2.5f,
    };
    static readonly Patch Stab = Brass with { Decay = 0.22f, Sustain = 0, Attack = 0.008f };

    public Chords Chords { get; } = new(Harmony);

    /// <summary>Its first bars only, for passing through in a medley.</summary>
    public Tune Strain(int bars) =>
        new(
            $"{Name}Strain",
            string.Join(' ', Harmony.Split(' ', StringSplitOptions.RemoveEmptyEntries).Take(bars)),
            string.Join(" | ", Melody.Split('|', StringSplitOptions.TrimEntries).Take(bars))
        );

    Chords Home => new(Harmony.Split(' ')[0]);

    /// <summary>The tune as a chase: driving bass, stabs and drums, with the melody taken up by the brass.</summary>
    public Score Chase(string name, Patch lead, float tempo = ChaseTempo, int bars = LongBars) =>
        new Score(name, tempo, bars) { Hall = 1.1f }
            .Track(Kick, "x! . . x . . x . x . . . . . x? . | x! . . x . . x . x . . x . x . .", room: 0)
            .Track(Snare, ". . . . x! . . x? . . . . x! . . . | . . . . x! . . x? . x? . . x! . x? x?")
            .Track(Hat, "x x? x! x? x x? x! x? x x? x! x? x x? x! x?", pan: 0.4f, room: 0)
            .Track(Tom, ". | . | . | . | . | . | . | . . . . . . . . D3 D3 . A2 A2 . F2 F2", pan: -0.3f)
            .Track(Crash, "x | . | . | . | . | . | . | .", pan: -0.4f)
            .Track(Bass, Chords.Play("1! . 1 1 . 1 8 . 1! . 1 1 . 5 8 5", 1), room: 0, shift: 12)
            .Track(Stab, Chords.Play(". . . c . . c . . . c . . . . .", 3), 0.5f, pan: -0.35f)
            .Track(Marimba, Chords.Play("1 5 8 5 3 5 8 5 1 5 8 5 3 5 7 5", 4), 0.25f, pan: 0.5f)
            .Track(lead, Melody, 1.1f, pan: 0.1f)
            .Track(Brass, Melody, 0.7f, pan: -0.15f, from: Bars, shift: -12)
            .Track(Strings, Chords.Play("c", 4), 0.5f, room: 0.5f);

    /// <summary>A rush up to a blow on the home chord, which falls in the middle, where the music under it changes.</summary>
    public Sound Alarm() =>
        new Score($"{Name}Alarm", ChaseTempo, 1) { Hall = 0.8f }
            .Track(Riser, "x - . .")
            .Track(Snare, "x? x? x? x? x x x x! . . . . . . . .")
            .Track(Kick, ". . x! .", room: 0)
            .Track(Crash, ". . x .")
            .Track(Brass, Home.Play(". . . . c! - . .", 3))
            .Once(tail: 0.2f);

    /// <summary>The band stops on the home chord and lets it ring.</summary>
    public Sound AllClear() =>
        new Score($"{Name}AllClear", ChaseTempo, 1)
            .Track(Kick, "x", room: 0)
            .Track(Crash, "x")
            .Track(Bass, Home.Play("1 - . .", 2))
            .Track(Keys, Home.Play("c", 4))
            .Track(Bell, Home.Play(". 8 5 3 1 . . .", 4), 0.6f, room: 0.6f)
            .Once(tail: 1.2f);
}
