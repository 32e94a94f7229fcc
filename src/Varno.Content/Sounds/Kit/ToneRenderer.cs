/*
 * Render works through the tone in blocks of 16 samples. For each block UpdateControls sets the
 * steps, modulation depth and filter tuning that Oscillate and Filtered then read, and the
 * envelope is drawn as a straight line across it. Phases, filter memory and the string loop carry
 * over between samples in fields, so a renderer serves for one Render call.
 */
namespace Varno.Content.Sounds.Kit;

/// <summary>Turns one tone into samples: oscillators, then filter, overdrive and envelope.</summary>
sealed class ToneRenderer(Tone tone, int seed)
{
    const float Step = 1f / Sound.SampleRate;

    /// <summary>Samples between updates of what changes slowly: pitch, cut-off, modulation depth.</summary>
    const int ControlInterval = 16;
    /// <summary>
    /// Slightly under a half, so the sum of two neighbours becomes 0.996 of their average and the
    /// string loses a little on each pass.
    /// </summary>
    const float StringDamping = 0.498f;

    readonly Patch patch = tone.Patch;
    readonly Dice dice = new(seed);
    float phase;
    /// <summary>
    /// Starts away from the first oscillator, so that the two do not begin in step.
    /// </summary>
    float detunedPhase = 0.37f;
    float modulatorPhase;
    /// <summary>
    /// Phases and their steps count turns, not radians: 1 is a full cycle.
    /// </summary>
    float phaseStep;
    float detunedStep;
    float fmDepth;
    float filterTuning;
    float band;
    float low;
    float[]? stringLoop;
    int stringPlace;
    float stringLast;
    float stringTuned;

    public float[] Render()
    {
        var samples = new float[(int)((tone.Seconds + patch.Release) * Sound.SampleRate)];
        var level = 0f;
        for (var start = 0; start < samples.Length; start += ControlInterval)
        {
            UpdateControls(start * Step);
            // Aims at the envelope's value at the block's end; starting from 0 and ramping avoids
            // clicks.
            var levelStep = (Envelope((start + ControlInterval) * Step) - level) / ControlInterval;
            for (var i = start; i < Math.Min(start + ControlInterval, samples.Length); i++)
            {
                var sample = Filtered(Oscillate());
                // Overdrive comes before the envelope, so a note keeps its distortion as it fades.
                samples[i] = (patch.Drive > 0 ? MathF.Tanh(sample * (1 + patch.Drive)) : sample) * (level += levelStep);
            }
        }
        return samples;
    }

    /// <summary>
    /// Gives 1 at time 0 and e^-4, about 0.018, at span. Span must be above 0, since 0 / 0 at the
    /// start is not a number.
    /// </summary>
    static float Decayed(float time, float span) => MathF.Exp(-4 * time / span);

    /// <summary>Rounds off the jump of a saw or square wave, which would otherwise alias.</summary>
    static float Rounding(float at, float step) =>
        at < step ? -MathF.Pow(at / step - 1, 2)
        : at > 1 - step ? MathF.Pow((at - 1) / step + 1, 2)
        : 0;

    /// <summary>
    /// Floor also brings negative turns into range: -0.25 becomes 0.75, as needed when modulation
    /// bends a phase below 0.
    /// </summary>
    static float Wrapped(float turns) => turns - MathF.Floor(turns);

    float Envelope(float time)
    {
        var held =
            time < patch.Attack
                ? time / patch.Attack
                : Scalar.Mix(patch.Sustain, 1, Decayed(time - patch.Attack, patch.Decay));
        // Squared below, so halfway through the release the level is a quarter. It multiplies the
        // held level, so a note released during its attack does not jump.
        var released = 1 - Scalar.Unmix(tone.Seconds, tone.Seconds + patch.Release, time);
        var flutter = 1 - patch.Tremolo * (1 - MathF.Cos(MathF.Tau * patch.TremoloRate * time)) / 2;
        return held * released * released * flutter * patch.Gain * tone.Gain;
    }

    void UpdateControls(float time)
    {
        var semitones =
            patch.Bend * Decayed(time, patch.BendTime)
            + patch.Vibrato * MathF.Sin(MathF.Tau * patch.VibratoRate * time);
        // Half the detuning goes down here and half up in the next line, which keeps the pair
        // centred on the note.
        phaseStep = tone.Hertz * Step * MathF.Pow(2, (semitones - patch.Detune / 2) / 12);
        detunedStep = phaseStep * MathF.Pow(2, patch.Detune / 12);
        fmDepth = patch.Fm / MathF.Tau * Decayed(time, patch.FmDecay);
        var cutoff = patch.Cutoff * MathF.Pow(2, patch.Sweep * Decayed(time, patch.SweepTime));
        // The tangent runs off to infinity at half the sample rate, so the cut-off is held to 0.45
        // of it.
        filterTuning = MathF.Tan(MathF.PI * MathF.Min(cutoff * Step, 0.45f));
    }

    float Oscillate()
    {
        var bent = 0f;
        if (patch.Fm != 0)
            bent =
                fmDepth * MathF.Sin(MathF.Tau * (modulatorPhase = Wrapped(modulatorPhase + phaseStep * patch.FmRatio)));
        // The bend is added only to the value that is read, not to the stored phase, so modulation
        // does not make the pitch drift.
        var sample = Shape(Wrapped((phase = Wrapped(phase + phaseStep)) + bent));
        // A string is left out because each Pluck call moves its loop on; a second call per sample
        // would play it at double speed.
        if (patch.Detune != 0 && patch.Wave != Wave.String)
            sample = (sample + Shape(Wrapped((detunedPhase = Wrapped(detunedPhase + detunedStep)) + bent))) / 2;
        return patch.Breath > 0 ? Scalar.Mix(sample, Noise(), patch.Breath) : sample;
    }

    float Shape(float at) =>
        patch.Wave switch
        {
            Wave.Sine => MathF.Sin(MathF.Tau * at),
            Wave.Triangle => 1 - 4 * MathF.Abs(at - 0.5f),
            Wave.Saw => 2 * at - 1 - Rounding(at, phaseStep),
            Wave.Square => (at < 0.5f ? 1 : -1) + Rounding(at, phaseStep) - Rounding(Wrapped(at + 0.5f), phaseStep),
            Wave.String => Pluck(),
            _ => Noise(),
        };

    float Noise() => dice.Range(-1f, 1f);

    // A loop of noise that is averaged as it goes round; an all-pass supplies the fraction of a sample in its period.
    float Pluck()
    {
        // Averaging with the next slot shortens the loop by half a sample, which the 0.5 makes up.
        var period = Sound.SampleRate / tone.Hertz + 0.5f;
        // Taking off 0.1 keeps the fraction between about 0.1 and 1.1, clear of 0, where the
        // all-pass would not settle. A period of 100.3 gives length 100 and fraction 0.3; 100.05
        // gives 99 and 1.05.
        var length = Math.Max(2, (int)(period - 0.1f));
        // Filled once, with noise over a falling ramp. The length comes from tone.Hertz, so bend
        // and vibrato do not reach a string.
        stringLoop ??= [.. Enumerable.Range(0, length).Select(i => Noise() * 0.6f + 0.8f * (1 - 2f * i / length))];
        var next = (stringPlace + 1) % length;
        var sample = stringLoop[stringPlace];
        var averaged = (sample + stringLoop[next]) * StringDamping;
        var fraction = period - length;
        stringTuned = (1 - fraction) / (1 + fraction) * (averaged - stringTuned) + stringLast;
        (stringLoop[stringPlace], stringLast, stringPlace) = (stringTuned, averaged, next);
        return sample;
    }

    // A state-variable filter in the form that stays stable while its cut-off moves.
    float Filtered(float input)
    {
        if (patch.Cutoff <= 0)
            return input;
        // Resonance must stay below 1, or no damping is left.
        var damping = 1.5f * (1 - patch.Resonance);
        var bandOut = (band + filterTuning * (input - low)) / (1 + filterTuning * (filterTuning + damping));
        var lowOut = low + filterTuning * bandOut;
        (band, low) = (2 * bandOut - band, 2 * lowOut - low);
        // Scaling the band by the damping holds its peak at the input's level, so resonance
        // narrows it without making it louder.
        return patch.Filter switch
        {
            Filter.LowPass => lowOut,
            Filter.BandPass => bandOut * damping,
            _ => input - damping * bandOut - lowOut,
        };
    }
}
