namespace Varno.Game.Player.Movement;

/// <summary>Footsteps of one gait: a clip a step, drawn at random but never the same twice running.</summary>
sealed class StepLoop(Speaker source, Sound[] steps, float volume)
{
    const float FadeIn = 0.2f; // seconds

    int stepIndex;

    /// <summary>Call it every frame.</summary>
    public void Keep(bool wanted)
    {
        if (!wanted || steps.Length == 0)
        {
            source.Volume = 0;
            if (source.IsPlaying)
                source.Stop();
            return;
        }
        source.Volume = Scalar.MoveTowards(source.Volume, volume, volume * Clock.Delta / FadeIn);
        if (source.IsPlaying)
            return;
        stepIndex = (stepIndex + Rng.Range(1, steps.Length)) % steps.Length;
        source.Sound = steps[stepIndex];
        source.Play();
    }
}
