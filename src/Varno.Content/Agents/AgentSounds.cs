/*
 * Synthesises an enforcer's sounds when the class is first used and keeps them in shared fields.
 * Enforcer hands the footsteps to its animation controller, while EmotionIcons pairs the six
 * stings with moods and plays one as its mood begins. The layers given to one Synth.Effect make up
 * a single sound.
 */
using Varno.Content.Sounds.Kit;
using static Varno.Content.Sounds.Kit.Patches;

namespace Varno.Content.Agents;

/// <summary>An enforcer's boots, and the stings by which its mood can be followed without looking.</summary>
static class AgentSounds
{
    /// <summary>
    /// Static fields initialise in the order they are written, so Heel and Grit must stay above
    /// Footsteps and Felled, which play them.
    /// </summary>
    static readonly Patch Heel = Thump with { Decay = 0.08f };
    static readonly Patch Grit = Crack with { Cutoff = 1100, Decay = 0.05f };

    /// <summary>
    /// The three variants differ, apart from their names, only in the heel's first argument: 78, 87
    /// and 96.
    /// </summary>
    public static readonly Sound[] Footsteps =
    [
        .. Enumerable
            .Range(0, 3)
            .Select(i =>
                Synth.Effect($"Boot{i}", 0.11f, Heel.Play(78 + 9 * i, 0.06f), Grit.Play(1, 0.04f, gain: 0.5f))
            ),
    ];

    /// <summary>Two blasts on a whistle.</summary>
    public static readonly Sound Alarm = Synth.Effect(
        "AgentAlarm",
        0.32f,
        (Flute with { Attack = 0.01f, Tremolo = 0.7f, TremoloRate = 38, Bend = -3, BendTime = 0.04f }).Run(
            "E6 G6",
            0.13f,
            0.1f
        )
    );

    /// <summary>Rises like a question.</summary>
    public static readonly Sound Doubt = Synth.Effect(
        "AgentDoubt",
        0.26f,
        (Reed with { Bend = -5, BendTime = 0.2f }).Play(392, 0.22f)
    );
    public static readonly Sound Search = Synth.Effect("AgentSearch", 0.26f, Marimba.Run("D4 F4 G#4", 0.12f, 0.1f));
    public static readonly Sound Rally = Synth.Effect("AgentRally", 0.24f, Brass.Run("G3 C4", 0.1f, 0.09f));
    public static readonly Sound Shrug = Synth.Effect("AgentShrug", 0.2f, Marimba.Run("G4 E4 C4", 0.11f, 0.12f));

    /// <summary>The blow, then the body and its gear meeting the ground.</summary>
    public static readonly Sound Felled = Synth.Effect(
        "AgentFelled",
        0.55f,
        Thump.Play(115, 0.08f),
        Grit.Play(1, 0.05f, gain: 0.7f),
        Thump.Play(62, 0.16f, at: 0.42f, gain: 0.8f),
        Heel.Play(88, 0.06f, at: 0.55f, gain: 0.45f),
        Clank.Play(540, 0.02f, at: 0.58f, gain: 0.15f)
    );
}
