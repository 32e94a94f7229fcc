/*
 * Builds the crowd's loops and the one-shot stingers as static sounds. A stinger is a handful of
 * tones, from a patch's Run or Play, given to Synth.Effect; a crowd is a hundred or more Voice
 * tones scattered over one loop. Initialisers run from top to bottom, so Voice and Horn have to
 * stay above the sounds that use them.
 */
using Varno.Content.Sounds.Kit;
using Varno.Game.Platform.Saving.Records;
using static Varno.Content.Sounds.Kit.Patches;

namespace Varno.Content.Sounds.Music;

/// <summary>The crowd's voices and the stingers.</summary>
static class Ambience
{
    const float CrowdSeconds = 9;

    /// <summary>A throat and a mouth: a buzz through a resonance, which is a vowel.</summary>
    static readonly Patch Voice = new(Wave.Saw)
    {
        Filter = Filter.BandPass,
        Resonance = 0.75f,
        Attack = 0.04f,
        Sustain = 0.6f,
        Release = 0.08f,
        Breath = 0.3f,
        BendTime = 0.5f,
    };
    static readonly Patch Horn = Brass with { Attack = 0.06f, Release = 0.6f };

    public static readonly Sound Murmur = Crowd("CrowdMurmur", syllables: 520, lowest: 95, highest: 240, longest: 0.2f);
    public static readonly Sound Panic = Crowd("CrowdPanic", syllables: 110, lowest: 330, highest: 720, longest: 0.9f);

    /// <summary>
    /// Neither run is given a start, so the two sound together: D3 over A2 and Eb3 over Bb2 are
    /// fourths, and D3 over Ab2 is a tritone.
    /// </summary>
    public static readonly Sound Nemesis = Synth.Effect(
        "NemesisArrives",
        0.6f,
        echo: 2,
        [.. Horn.Run("D3 Eb3 D3", 0.28f), .. Horn.Run("A2 Bb2 Ab2", 0.28f, hold: 0.5f), Thump.Play(55, 0.4f)]
    );
    public static readonly Sound SwitchRight = Synth.Effect("SwitchRight", 0.4f, echo: 0.8f, Bell.Run("A5 E6", 0.09f));
    public static readonly Sound SwitchWrong = Synth.Effect(
        "SwitchWrong",
        0.4f,
        Reed.Run("Eb3 D3", 0.16f, hold: 0.15f)
    );
    public static readonly Sound DoorOpens = Synth.Effect(
        "SecretDoorOpens",
        0.5f,
        echo: 1.6f,
        Bell.Run("D5 F5 A5 E6 D6", 0.11f, hold: 0.7f)
    );
    public static readonly Sound OddDoorOpens = Synth.Effect(
        "OddDoorOpens",
        0.5f,
        echo: 1.6f,
        Marimba.Run("G4 C#5 F5 B5 G5 D6", 0.09f, hold: 0.5f)
    );
    public static readonly Sound MenuClick = Synth.Effect("MenuClick", 0.25f, Blip.Play(990, 0.04f));
    public static readonly Sound Died = Synth.Effect("PlayerDied", 0.5f, echo: 1.5f, Horn.Run("A3 F3 E3 D3", 0.22f));
    public static readonly Sound Ending = Synth.Effect(
        "Ending",
        0.6f,
        echo: 3,
        [.. Horn.Run("D4 A3 D4 E4 F#4", 0.3f, hold: 0.5f), .. Strings.Run("D3 A3 D4 F#4 A4", 0.3f, hold: 4)]
    );
    public static readonly Sound[] Purchases = [Till("C6 G6"), Till("D6 A6"), Till("E6 B6")];

    /// <summary>
    /// The bell enters at 0.07 seconds, just before the 0.08-second clank is over, so that the two
    /// join up.
    /// </summary>
    static Sound Till(string notes) =>
        Synth.Effect("Purchase", 0.45f, echo: 0.5f, [Clank.Play(700, 0.08f), .. Bell.Run(notes, 0.08f, at: 0.07f)]);

    /// <summary>
    /// Lengths average 0.65 of longest, so about 520 * 0.13 / 9, or 7.5, murmurs overlap at any
    /// moment, and about 7 cries of panic.
    /// </summary>
    static Sound Crowd(string name, int syllables, float lowest, float highest, float longest)
    {
        var dice = new Dice(syllables);
        // The cutoff grows with lowest to keep the vowel above the voice's pitch: 95 gives 337.5
        // to 1070, and 330 gives 925 to 2480.
        Tone Syllable(int _) =>
            (
                Voice with
                {
                    Cutoff = dice.Range(2.5f, 6) * lowest + dice.Range(100f, 500),
                    Bend = dice.Range(-3f, 4),
                    Sweep = dice.Range(-0.6f, 0.6f),
                }
            ).Play(
                dice.Range(lowest, highest),
                dice.Range(0.3f, 1) * longest,
                dice.Range(0, CrowdSeconds),
                dice.Range(0.3f, 1)
            );
        return Synth.Loop(name, 0.7f, CrowdSeconds, [.. Enumerable.Range(0, syllables).Select(Syllable)]);
    }
}
