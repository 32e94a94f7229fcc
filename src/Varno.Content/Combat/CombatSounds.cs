/*
 * Synthesises the short effects for handling weapons and for the weapon wheel, once, when the
 * class is initialised. Each sound is a name, a length in seconds and a mix of notes played on
 * shared patches, some of them adjusted with a copy so that the shared patch stays as it was.
 */
using Varno.Content.Sounds.Kit;
using static Varno.Content.Sounds.Kit.Patches;

namespace Varno.Content.Combat;

/// <summary>The sounds of the player's belt and of the weapon wheel.</summary>
static class CombatSounds
{
    /// <summary>
    /// Tick and Leather must stay above the sounds, because static fields are initialised in
    /// textual order and the sounds play them at once.
    /// </summary>
    static readonly Patch Tick = Crack with { Cutoff = 3200, Decay = 0.025f };
    static readonly Patch Leather = Whoosh with { Cutoff = 700 };

    public static readonly Sound Holster = Synth.Effect(
        "Holster",
        0.2f,
        Leather.Play(100, 0.07f),
        Thump.Play(130, 0.03f, 0.06f, 0.5f)
    );
    public static readonly Sound Sheath = Synth.Effect(
        "Sheath",
        0.25f,
        (Whoosh with { Cutoff = 4200 }).Play(100, 0.14f),
        Clank.Play(900, 0.02f, 0.15f, 0.5f)
    );
    /// <summary>
    /// The whoosh's cutoff tells the moves apart: 700 for leather, 1300 here and 4200 for the
    /// sheath.
    /// </summary>
    public static readonly Sound Swing = Synth.Effect(
        "Swing",
        0.45f,
        (Whoosh with { Cutoff = 1300, Sweep = 1.5f, Attack = 0.05f }).Play(100, 0.16f)
    );
    public static readonly Sound Throw = Synth.Effect("Throw", 0.3f, Leather.Play(100, 0.15f));
    public static readonly Sound DryFire = Synth.Effect(
        "DryFire",
        0.35f,
        Tick.Play(100, 0.02f),
        Clank.Play(620, 0.01f, 0.04f, 0.4f)
    );
    public static readonly Sound Collect = Synth.Effect(
        "Collect",
        0.4f,
        [Tick.Play(100, 0.02f), Tick.Play(100, 0.02f, 0.07f), .. Marimba.Run("G5 D6", 0.07f, 0.1f, 0.07f)]
    );
    public static readonly Sound WheelOpen = Synth.Effect("WheelOpen", 0.3f, Blip.Run("D4 A4 D5", 0.03f, 0.04f));
    /// <summary>
    /// Falls from D5 to A4, where the opening sound climbs from D4 through A4 to D5.
    /// </summary>
    public static readonly Sound WheelClose = Synth.Effect("WheelClose", 0.25f, Blip.Run("D5 A4", 0.035f, 0.04f));
    public static readonly Sound WheelPoint = Synth.Effect(
        "WheelPoint",
        0.15f,
        Tick.Play(100, 0.01f),
        Blip.Play(880, 0.015f)
    );
    public static readonly Sound WheelStep = Synth.Effect(
        "WheelStep",
        0.25f,
        Tick.Play(100, 0.02f),
        Blip.Play(660, 0.04f, 0.03f)
    );
}
