/*
 * Synthesises the sounds of weapons from a small set of patches, each adjusted by copying it with
 * a few settings changed. Single sounds are made directly by Synth, either as effects that play
 * once or as loops. Sounds that repeat often go through Takes, which renders the same recipe at
 * three pitches and returns an array. Report, Pulse and Hush are recipes with parameters, from
 * which each gun can get its own shots.
 */
using Varno.Content.Sounds.Kit;
using static Varno.Content.Sounds.Kit.Patches;

namespace Varno.Content.Weapons;

/// <summary>The sounds of weapons. What is heard often comes in three takes, a little apart in pitch.</summary>
static class WeaponSounds
{
    /// <summary>
    /// Click and Zap must stay above the sounds that use them. Static fields are initialised in the
    /// order they are written, so a sound placed higher would be built from a patch that is not yet
    /// set.
    /// </summary>
    static readonly Patch Click = Crack with
    {
        Filter = Filter.BandPass,
        Cutoff = 2600,
        Sweep = 0,
        Resonance = 0.6f,
        Decay = 0.03f,
    };
    /// <summary>
    /// The electric base for Pulse and BeamCharge. A change here alters both, except in the
    /// settings that BeamCharge replaces.
    /// </summary>
    static readonly Patch Zap = new(Wave.Saw)
    {
        Bend = 26,
        BendTime = 0.12f,
        Decay = 0.2f,
        Cutoff = 3200,
    };

    public static readonly Sound DrawGun = Synth.Effect(
        "DrawGun",
        0.35f,
        Click.Play(1, 0.03f),
        Clank.Play(620, 0.05f, 0.07f, 0.4f),
        Click.Play(1, 0.03f, 0.09f)
    );
    /// <summary>
    /// Uses a low thump and a clank at 260 where DrawGun has one at 620, so the weight of the
    /// weapon can be heard.
    /// </summary>
    public static readonly Sound DrawHeavy = Synth.Effect(
        "DrawHeavy",
        0.45f,
        Click.Play(1, 0.03f),
        Thump.Play(90, 0.1f, 0.1f),
        Clank.Play(260, 0.15f, 0.1f, 0.6f)
    );
    public static readonly Sound DrawBlade = Synth.Effect(
        "DrawBlade",
        0.35f,
        (Whoosh with { Cutoff = 5200, Sweep = -1.5f }).Play(1, 0.22f),
        Bell.Play(2350, 0.3f, 0.12f, 0.25f)
    );

    /// <summary>
    /// Only the clank follows the take's pitch; the click is the same in all three. The clank is at
    /// 1250, 1162.5 and 1350.
    /// </summary>
    public static readonly Sound[] Clangs = Takes(
        "Clang",
        0.6f,
        0.4f,
        p => [Click.Play(1, 0.03f), (Clank with { Decay = 0.5f }).Play(1250 * p, 0.4f)]
    );
    /// <summary>
    /// The pitch factor is squared, which sets the takes further apart than elsewhere: 840, about
    /// 727 and about 980.
    /// </summary>
    public static readonly Sound[] Impacts = Takes(
        "BulletImpact",
        0.36f,
        0.15f,
        p => [(Crack with { Decay = 0.06f }).Play(1, 0.05f), Clank.Play(840 * p * p, 0.07f, gain: 0.5f)]
    );
    /// <summary>
    /// WeaponSystems hands these to the SampleRegistry as ricochet samples, next to Impacts for
    /// metal.
    /// </summary>
    public static readonly Sound[] Whines = Takes(
        "Ricochet",
        0.36f,
        0.3f,
        p =>
            [
                Click.Play(1, 0.03f),
                new Patch(Wave.Sine)
                {
                    Bend = 14,
                    BendTime = 0.4f,
                    Decay = 0.5f,
                    Vibrato = 0.5f,
                    VibratoRate = 38,
                }.Play(1300 * p, 0.35f, gain: 0.5f),
            ]
    );
    /// <summary>
    /// Both layers shift together here, the thump by its pitch and the crack by its filter cutoff,
    /// since noise has no pitch of its own to change.
    /// </summary>
    public static readonly Sound[] BodyHits = Takes(
        "BodyHit",
        0.75f,
        0.1f,
        p => [Thump.Play(72 * p, 0.16f), (Crack with { Cutoff = 520 * p, Resonance = 0.5f }).Play(1, 0.1f, gain: 0.8f)]
    );
    /// <summary>
    /// Three layers of growing length: a crack of 0.25, a thump of 0.6 and a rumble of 1.2. The
    /// crack is the same in every take, while the two deep layers vary.
    /// </summary>
    public static readonly Sound[] Blasts = Takes(
        "Explosion",
        0.95f,
        0.9f,
        p =>
            [
                (Crack with { Decay = 0.3f }).Play(1, 0.25f, gain: 0.7f),
                (Thump with { Decay = 0.7f, BendTime = 0.2f }).Play(42 * p, 0.6f),
                (Rumble with { Cutoff = 140 * p }).Play(1, 1.2f),
            ]
    );
    public static readonly Sound[] Launches = Takes(
        "RocketLaunch",
        0.8f,
        0.5f,
        p => [Thump.Play(60 * p, 0.2f), (Whoosh with { Attack = 0.02f, Decay = 0.8f, Drive = 3 }).Play(1, 0.7f)]
    );
    /// <summary>
    /// A plucked string carries the pitch of the take, and the whoosh of the arrow under it stays
    /// the same.
    /// </summary>
    public static readonly Sound[] Twangs = Takes(
        "Bow",
        0.5f,
        0.1f,
        p => [Guitar.Play(104 * p, 0.25f), (Whoosh with { Cutoff = 1800, Attack = 0.02f }).Play(1, 0.18f, gain: 0.6f)]
    );

    public static readonly Sound Squelch = Synth.Effect(
        "Squelch",
        0.5f,
        (Thump with { Bend = -14 }).Play(330, 0.1f),
        (Whoosh with { Attack = 0.005f, Resonance = 0.85f }).Play(1, 0.14f)
    );
    /// <summary>
    /// Live puts this on a child that plays when enabled, so it is heard as soon as a grenade
    /// appears.
    /// </summary>
    public static readonly Sound Pin = Synth.Effect(
        "GrenadePin",
        0.35f,
        Clank.Play(2100, 0.1f),
        Whoosh.Play(1, 0.25f, 0.03f)
    );
    public static readonly Sound Boing = Synth.Effect(
        "Bananas",
        0.4f,
        (Blip with { Bend = -12, BendTime = 0.18f, Decay = 0.4f, Vibrato = 1, VibratoRate = 22 }).Play(520, 0.3f)
    );
    /// <summary>
    /// A loop has to sound the same throughout, so the sweep of the whoosh is set to 0 and its
    /// sustain to 1. Otherwise each round of the loop would be heard as a separate gust.
    /// </summary>
    public static readonly Sound RocketMotor = Synth.Loop(
        "RocketMotor",
        0.3f,
        1,
        (Whoosh with { Sweep = 0, Sustain = 1, Release = 0.07f }).Play(1, 1)
    );
    /// <summary>
    /// The slow attack and the long bend replace Zap's quick ones, so the sound builds up over its
    /// length instead of striking at once.
    /// </summary>
    public static readonly Sound BeamCharge = Synth.Effect(
        "BeamCharge",
        0.4f,
        (Zap with { Bend = -30, BendTime = 1.6f, Attack = 0.5f, Sustain = 1, Detune = 0.3f }).Play(660, 1)
    );
    /// <summary>
    /// Full sustain keeps the level up for as long as the beam is on, and the tremolo gives the
    /// steady tone its flutter.
    /// </summary>
    public static readonly Sound BeamHum = Synth.Loop(
        "BeamHum",
        0.4f,
        1,
        new Patch(Wave.Saw)
        {
            Sustain = 1,
            Attack = 0.05f,
            Detune = 0.25f,
            Cutoff = 1800,
            Resonance = 0.6f,
            Tremolo = 0.5f,
            TremoloRate = 24,
        }.Play(110, 1)
    );

    /// <summary>A gunshot: a crack of that brightness over a thump of that pitch, both in Hz.</summary>
    public static Sound[] Report(string name, float thump, float crack, float seconds, float peak = 0.7f) =>
        Takes(
            name,
            peak,
            seconds * 2.2f,
            p =>
                [
                    (Crack with { Cutoff = crack * p, Decay = seconds }).Play(1, seconds),
                    (Thump with { Decay = seconds * 1.4f }).Play(thump * p, seconds),
                ]
        );

    /// <summary>A shot with an electric edge.</summary>
    public static Sound[] Pulse(string name, float pitch, float seconds, float peak = 0.6f) =>
        Takes(
            name,
            peak,
            seconds * 2,
            p =>
                [
                    Zap.Play(pitch * p, seconds, gain: 0.7f),
                    Crack.Play(1, 0.05f, gain: 0.6f),
                    Thump.Play(85 * p, seconds),
                ]
        );

    /// <summary>A silenced shot: a puff, and the click of the action.</summary>
    public static Sound[] Hush(string name, float pitch) =>
        Takes(
            name,
            0.36f,
            0.05f,
            p =>
                [
                    (Whoosh with { Attack = 0.002f, Cutoff = pitch * p, SweepTime = 0.06f, Decay = 0.1f }).Play(
                        1,
                        0.09f
                    ),
                    Thump.Play(130 * p, 0.04f, gain: 0.3f),
                    Click.Play(1, 0.02f, 0.06f, 0.3f),
                ]
        );

    /// <summary>
    /// Calls the recipe once for each factor, with the unchanged pitch first, so a thump of 80 is
    /// rendered at 80, 74.4 and 86.4. Each recipe decides which of its layers use the factor. The
    /// three sounds share one name, so they can be told apart only by their place in the array.
    /// </summary>
    static Sound[] Takes(string name, float peak, float echo, Func<float, Tone[]> atPitch) =>
        Array.ConvertAll([1, 0.93f, 1.08f], pitch => Synth.Effect(name, peak, echo, atPitch(pitch)));
}
