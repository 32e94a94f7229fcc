/*
 * Describes the police sounds as notes played on synthesised patches, and gives clips a way to
 * time them. Cue makes an inactive child that plays when enabled; Sounding keys that child off at
 * 0, on at the given time plus 0.02, and off again at the end. The 0.02 keeps the first two keys
 * apart for a sound at time 0, so the child is off first and the sound starts afresh. The span has
 * to outlast the sound, as its end disables the speaker.
 */
using Varno.Content.Sounds;
using Varno.Content.Sounds.Kit;
using static Varno.Content.Sounds.Kit.Patches;

namespace Varno.Content.Police;

/// <summary>The sounds of the police's machines.</summary>
static class PoliceSounds
{
    static readonly Patch Motor = new(Wave.Saw)
    {
        Attack = 0.2f,
        Sustain = 1,
        Release = 0.2f,
        Cutoff = 900,
        Detune = 0.15f,
    };
    static readonly Patch Wind = new(Wave.Noise)
    {
        Attack = 0.2f,
        Sustain = 1,
        Release = 0.2f,
        Cutoff = 600,
        Tremolo = 0.7f,
        TremoloRate = 18,
    };
    /// <summary>
    /// Copies Motor, so it keeps the full sustain and the detune, and Motor has to be declared
    /// above it.
    /// </summary>
    static readonly Patch Servo = Motor with
    {
        Attack = 0.03f,
        Release = 0.06f,
        Cutoff = 1500,
        Bend = -7,
        BendTime = 0.5f,
    };
    static readonly Patch Horn = new(Wave.Square)
    {
        Attack = 0.03f,
        Sustain = 1,
        Cutoff = 1800,
        Bend = -5,
        BendTime = 0.25f,
    };

    public static readonly Sound Fans = Synth.Loop(
        "DropShipFans",
        0.55f,
        2,
        Wind.Play(100, 2),
        Motor.Play(55, 2, gain: 0.5f),
        Motor.Play(440, 2, gain: 0.08f)
    );
    public static readonly Sound Siren = Synth.Effect("Siren", 0.35f, 0.6f, Horn.Run("E5 B4 E5 B4", 0.36f, 0.34f));
    /// <summary>
    /// The servo runs from 0.1 for 1.6, so the last clank, at 1.7, lands as it stops.
    /// </summary>
    public static readonly Sound Winch = Synth.Effect(
        "Winch",
        0.4f,
        Clank.Play(210, 0.04f),
        Servo.Play(130, 1.6f, 0.1f, 0.5f),
        Clank.Play(160, 0.05f, 1.7f)
    );
    public static readonly Sound Release = Synth.Effect(
        "PodRelease",
        0.6f,
        Thump.Play(80, 0.1f),
        Whoosh.Play(100, 0.3f),
        Clank.Play(330, 0.03f)
    );
    public static readonly Sound DronePop = Synth.Effect("DronePop", 0.35f, Blip.Run("G5 B5 F#6", 0.05f, 0.05f));
    /// <summary>
    /// The notes of DronePop in reverse, at a slightly slower step.
    /// </summary>
    public static readonly Sound DroneFold = Synth.Effect("DroneFold", 0.3f, Blip.Run("F#6 B5 G5", 0.06f, 0.05f));
    public static readonly Sound DroneHum = Synth.Loop(
        "DroneHum",
        0.15f,
        1.5f,
        Motor.Play(220, 1.5f),
        Blip.Play(1320, 0.05f, gain: 1.5f)
    );
    public static readonly Sound TurretOpen = Synth.Effect(
        "TurretOpen",
        0.5f,
        [
            Clank.Play(180, 0.04f),
            Servo.Play(170, 1.2f, 0.1f, 0.5f),
            Clank.Play(260, 0.04f, 1.3f),
            .. Blip.Run("C6 C6", 0.14f, 0.07f, 1.6f),
        ]
    );
    /// <summary>
    /// The bend goes from -7 to 7, the opposite of opening. The clank at 0.85 falls close to the
    /// lid's last key in the Close clip, at 0.9.
    /// </summary>
    public static readonly Sound TurretClose = Synth.Effect(
        "TurretClose",
        0.45f,
        (Servo with { Bend = 7 }).Play(110, 0.8f, gain: 0.5f),
        Clank.Play(150, 0.05f, 0.85f)
    );

    /// <summary>A child that plays a sound whenever a clip shows it.</summary>
    public static Template Cue(string name, Sound sound) =>
        new Template(name).Inactive().With(Speakers.InWorld(sound, reach: 120).PlayingOnEnable());

    /// <summary>Plays a <see cref="Cue"/> at a time of the clip.</summary>
    public static Clip Sounding(this Clip clip, string cue, float at, float seconds) =>
        clip.Show(cue, (0, false), (at + 0.02f, true), (at + seconds, false));
}
