/*
 * Synthesises the player's movement sounds and hangs the speakers that play them on the armature.
 * Steps makes a set of variants for each gait, which AddTo hands to PlayerAudio, while the jump,
 * landing and bow sounds are bound straight to speakers of their own. Heel and Scuff are the
 * shared ingredients of the footsteps.
 */
using Varno.Content.Characters;
using Varno.Content.Sounds;
using Varno.Content.Sounds.Kit;
using Varno.Game.Player.Movement;

namespace Varno.Content.Player;

/// <summary>The player's footsteps, jump, landing and bow string.</summary>
public static class PlayerSounds
{
    /// <summary>
    /// Must not be a multiple of 3. Steps picks each cutoff by i * 3 % StepVariants, which for 5
    /// gives 0, 3, 1, 4, 2, so each variant differs and neighbours lie well apart; with 6 it would
    /// only alternate between 0 and 3.
    /// </summary>
    const int StepVariants = 5;

    static readonly Patch Heel = Patches.Thump with { Decay = 0.07f };
    static readonly Patch Scuff = new(Wave.Noise)
    {
        Filter = Filter.BandPass,
        Cutoff = 1500,
        Resonance = 0.3f,
        Decay = 0.06f,
    };

    /// <summary>
    /// Must come after Heel and Scuff, which Steps reads during static initialisation. The heel
    /// climbs from 95 to 131 over the five variants, while the first scuff's cutoff runs 1300,
    /// 1810, 1470, 1980, 1640.
    /// </summary>
    static readonly Sound[] WalkSteps = Steps("WalkStep", Gait.Stride, peak: 0.16f, grit: 1300);
    static readonly Sound[] RunSteps = Steps("RunStep", Gait.Run, peak: 0.24f, grit: 1900);
    static readonly Sound JumpUp = Synth.Effect(
        "JumpUp",
        0.2f,
        Scuff.Play(1, 0.05f),
        Patches.Whoosh.Play(1, 0.16f, gain: 0.7f)
    );
    /// <summary>
    /// The heel follows the thump by 0.045 seconds, so the landing is heard as two contacts.
    /// </summary>
    static readonly Sound JumpLand = Synth.Effect(
        "JumpLand",
        0.36f,
        Patches.Thump.Play(70, 0.14f),
        Scuff.Play(1, 0.06f, gain: 0.7f),
        Heel.Play(105, 0.06f, at: 0.045f, gain: 0.6f)
    );
    static readonly Sound BowStretch = Synth.Effect(
        "BowStretch",
        0.2f,
        (
            new Patch(Wave.Saw)
            {
                Attack = 0.15f,
                Sustain = 1,
                Bend = -9,
                BendTime = 0.9f,
                Tremolo = 0.9f,
                TremoloRate = 27,
                Filter = Filter.BandPass,
                Cutoff = 900,
                Resonance = 0.6f,
            }
        ).Play(130, 0.9f)
    );

    public static void AddTo(Template armature) =>
        armature
            .With(new PlayerAudio { walkSteps = WalkSteps, runSteps = RunSteps })
            .Child(
                new Template("PlayerSounds").Child(
                    Feet("WalkingFeet"),
                    Feet("RunningFeet"),
                    Source("JumpUp", JumpUp),
                    Source("JumpLand", JumpLand),
                    Source("BowStretch", BowStretch)
                )
            );

    static Template Source(string name, Sound? sound = null) => new Template(name).With(Speakers.InWorld(sound));

    /// <summary>
    /// Gets no sound here, since the variants go to PlayerAudio, and is routed to the Steps mixer
    /// group.
    /// </summary>
    static Template Feet(string name)
    {
        var feet = Speakers.InWorld();
        feet.Group = Mixers.Steps;
        return new Template(name).With(feet);
    }

    // Each lasts one step of the gait, so that played back to back they keep time with the feet.
    static Sound[] Steps(string name, Gait gait, float peak, float grit) =>
        [
            .. Enumerable
                .Range(0, StepVariants)
                .Select(i =>
                    Synth.Loop(
                        $"{name}{i}",
                        peak,
                        gait.Period / 2 - Clock.FixedDelta / 2,
                        Heel.Play(95 + 9 * i, 0.06f),
                        (Scuff with { Cutoff = grit + 170 * (i * 3 % StepVariants) }).Play(1, 0.05f, gain: 0.8f),
                        Scuff.Play(1, 0.03f, at: 0.05f + 0.005f * i, gain: 0.35f)
                    )
                ),
        ];
}
