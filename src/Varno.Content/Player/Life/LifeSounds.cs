/*
 * Synthesises the player's one-shot effects and one-second loops as the class initialises, and
 * keeps them in static fields for other code to play. Effects layer short notes. Static, Charging
 * and Thrust share the Buzz patch.
 */
using Varno.Content.Sounds.Kit;
using static Varno.Content.Sounds.Kit.Patches;

namespace Varno.Content.Player.Life;

/// <summary>The sounds of the shield, the juice, the booster pack and coming back to life.</summary>
public static class LifeSounds
{
    /// <summary>
    /// Static fields initialise in textual order, so this must stay above Static, Charging and
    /// Thrust, which read it as they are built.
    /// </summary>
    static readonly Patch Buzz = new(Wave.Saw)
    {
        Sustain = 1,
        Cutoff = 2600,
        Tremolo = 0.7f,
        TremoloRate = 30,
        Breath = 0.3f,
    };

    public static readonly Sound ShieldPop = Synth.Effect(
        "ShieldPop",
        0.6f,
        [Crack.Play(100, 0.04f), Thump.Play(140, 0.08f), .. Bell.Run("E6 B5 G5", 0.04f, 0.1f)]
    );
    public static readonly Sound Respawn = Synth.Effect(
        "Respawn",
        0.45f,
        [Whoosh.Play(100, 0.3f, gain: 0.5f), .. Bell.Run("D5 F#5 A5 D6", 0.06f, 0.2f)]
    );
    public static readonly Sound Static = Synth.Effect(
        "Static",
        0.3f,
        (Buzz with { Bend = -12, BendTime = 0.3f }).Play(220, 0.35f)
    );
    /// <summary>
    /// 165 is one and a half times 110, so the quieter voice sounds a fifth above the louder.
    /// </summary>
    public static readonly Sound Charging = Synth.Loop(
        "Charging",
        0.2f,
        1,
        Buzz.Play(110, 1),
        Buzz.Play(165, 1, gain: 0.5f)
    );
    public static readonly Sound Refused = Synth.Effect("Refused", 0.3f, Blip.Run("D3 D3", 0.09f, 0.05f));
    public static readonly Sound Thrust = Synth.Loop(
        "Thrust",
        0.4f,
        1,
        new Patch(Wave.Noise) { Sustain = 1, Cutoff = 900 }.Play(100, 1),
        Buzz.Play(55, 1, gain: 0.3f)
    );
}
