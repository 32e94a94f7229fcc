/*
 * Synthesises the sounds that the two tanks' TankAudio components are given. A few patches
 * describe the voices, and each sound plays them, along with the shared ones from Patches, as
 * notes with a pitch, a length and a start time. The patches must stay above the sounds, and
 * Engine above the patches derived from it, because static initialisers run in the order they are
 * written.
 */
using Varno.Content.Sounds.Kit;
using static Varno.Content.Sounds.Kit.Patches;

namespace Varno.Content.Machines;

/// <summary>The walking machines' engines: a heavy diesel thump for the spider tank, a busy little buzz for the mini.</summary>
static class TankSounds
{
    static readonly Patch Engine = new(Wave.Saw)
    {
        Attack = 0.3f,
        Sustain = 1,
        Release = 0.3f,
        Cutoff = 500,
        Detune = 0.2f,
        Drive = 0.4f,
    };
    /// <summary>
    /// The bend takes 1.2 seconds, so it is complete within the 1.3 second note of StartUp.
    /// </summary>
    static readonly Patch Cranking = Engine with
    {
        Attack = 0.02f,
        Tremolo = 0.8f,
        TremoloRate = 9,
        Bend = 12,
        BendTime = 1.2f,
    };
    /// <summary>
    /// Bends the opposite way to Cranking, over 0.8 seconds, inside the 0.9 second note of
    /// SwitchOff.
    /// </summary>
    static readonly Patch Winding = Engine with { Attack = 0.02f, Release = 0.6f, Bend = -14, BendTime = 0.8f };
    static readonly Patch Hydraulic = new(Wave.Noise)
    {
        Attack = 0.05f,
        Sustain = 0.6f,
        Release = 0.15f,
        Cutoff = 1400,
        Sweep = -800,
        SweepTime = 0.3f,
    };

    /// <summary>
    /// The steps overlap: the cranking ends at 1.35, the hydraulics run from 1.1 to 1.5, and the
    /// thump lands at 1.45 as they finish.
    /// </summary>
    public static readonly Sound StartUp = Synth.Effect(
        "SpiderTankStartUp",
        0.6f,
        Clank.Play(120, 0.05f),
        Cranking.Play(38, 1.3f, 0.05f),
        Hydraulic.Play(300, 0.4f, 1.1f),
        Thump.Play(55, 0.15f, 1.45f)
    );
    /// <summary>
    /// Two footfalls half a loop apart, at 0 and 0.65 of 1.3 seconds, keep the beat even when it
    /// repeats.
    /// </summary>
    public static readonly Sound Stride = Synth.Loop(
        "SpiderTankStride",
        0.45f,
        1.3f,
        Thump.Play(48, 0.12f, 0),
        Clank.Play(190, 0.04f, 0.05f),
        Hydraulic.Play(260, 0.25f, 0.25f, gain: 0.5f),
        Thump.Play(52, 0.12f, 0.65f),
        Clank.Play(170, 0.04f, 0.7f),
        Hydraulic.Play(240, 0.25f, 0.9f, gain: 0.5f)
    );
    /// <summary>
    /// Both notes last the whole loop, and the second is an octave above the first.
    /// </summary>
    public static readonly Sound Drone = Synth.Loop(
        "SpiderTankDrone",
        0.3f,
        2,
        Engine.Play(41, 2),
        Engine.Play(82, 2, gain: 0.35f)
    );
    public static readonly Sound SwitchOff = Synth.Effect(
        "SpiderTankSwitchOff",
        0.45f,
        Winding.Play(44, 0.9f),
        Hydraulic.Play(200, 0.5f, 0.3f, gain: 0.6f),
        Clank.Play(140, 0.05f, 1)
    );
    public static readonly Sound Leap = Synth.Effect(
        "SpiderTankLeap",
        0.55f,
        Hydraulic.Play(500, 0.35f),
        Whoosh.Play(90, 0.4f, 0.15f)
    );
    public static readonly Sound Landing = Synth.Effect(
        "SpiderTankLanding",
        0.75f,
        0.4f,
        Thump.Play(40, 0.25f),
        Crack.Play(120, 0.1f),
        Clank.Play(150, 0.06f, 0.05f)
    );

    public static readonly Sound MiniStartUp = Synth.Effect(
        "MiniTankStartUp",
        0.45f,
        [.. Blip.Run("C5 G5", 0.08f, 0.06f), (Cranking with { Cutoff = 1400 }).Play(110, 0.5f, 0.1f)]
    );
    /// <summary>
    /// Four steps 0.125 apart fill the half second, which is also the length of the mini's gait
    /// cycle.
    /// </summary>
    public static readonly Sound MiniPatter = Synth.Loop(
        "MiniTankPatter",
        0.3f,
        0.5f,
        Clank.Play(420, 0.02f, 0),
        Clank.Play(380, 0.02f, 0.125f),
        Clank.Play(440, 0.02f, 0.25f),
        Clank.Play(360, 0.02f, 0.375f)
    );
    public static readonly Sound MiniBuzz = Synth.Loop(
        "MiniTankBuzz",
        0.2f,
        1,
        (Engine with { Cutoff = 1800 }).Play(130, 1),
        (Engine with { Cutoff = 1800 }).Play(196, 1, gain: 0.3f)
    );
    /// <summary>
    /// The blip starts at 0.4, just as the winding note ends.
    /// </summary>
    public static readonly Sound MiniSwitchOff = Synth.Effect(
        "MiniTankSwitchOff",
        0.4f,
        (Winding with { Cutoff = 1400 }).Play(130, 0.4f),
        Blip.Play(330, 0.06f, 0.4f)
    );
    public static readonly Sound MiniHop = Synth.Effect("MiniTankHop", 0.4f, Hydraulic.Play(900, 0.2f));
    public static readonly Sound MiniLanding = Synth.Effect(
        "MiniTankLanding",
        0.5f,
        Thump.Play(70, 0.12f),
        Clank.Play(300, 0.04f, 0.02f)
    );
}
