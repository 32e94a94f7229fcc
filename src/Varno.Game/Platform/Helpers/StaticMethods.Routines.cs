namespace Varno.Game.Platform.Helpers;

public static partial class StaticMethods
{
    /// <summary>Acts once no save is running, at once if none is. <see cref="PLManager.LastAutoSaveFailed"/> says how it went.</summary>
    public static IEnumerator checkAutoSaveProgressBeforeContinuing(Action? continueAction)
    {
        while (PLManager.sm_eAutoSaveStatus is PLManager.EAutoSaveStatus.Saving or PLManager.EAutoSaveStatus.NULL)
            yield return null;
        continueAction?.Invoke();
    }

    public static IEnumerator delayBeforeAction(float delayLength, Action? action)
    {
        yield return Wait.Seconds(delayLength);
        action?.Invoke();
    }

    /// <summary>Moves an object between two world positions, easing in and out. Taking no time, it is there at once.</summary>
    public static IEnumerator TranslateTransform(
        SceneObject thisTransform,
        Vector3 startPos,
        Vector3 endPos,
        float translateTime
    )
    {
        for (float progress = 0; progress < 1 && thisTransform != null; )
        {
            // A move of no time at a standstill of the clock would otherwise make 0 / 0 of its progress.
            progress = translateTime > 0 ? progress + Clock.Delta / translateTime : 1;
            thisTransform.Position = Vector3.Mix(startPos, endPos, Scalar.Smooth(Scalar.Clamp01(progress)));
            yield return null;
        }
    }

    /// <summary>Stops the routine in the slot and runs the new one there.</summary>
    public static void RunInSlot(Behaviour owner, ref Routine? slot, IEnumerator steps)
    {
        slot?.Stop();
        var before = slot;
        var started = owner.Run(steps);

        // A fade of no length ends inside the call, and what follows it may have taken the slot already.
        if (slot == before)
            slot = started;
    }

    /// <summary>In game time, so it holds still while the game is paused.</summary>
    public static IEnumerator VolumeFade(Speaker source, float endVolume, float fadeLength, Action? postEvent = null) =>
        Fade(() => source.Volume, volume => source.Volume = volume, endVolume, fadeLength, () => Clock.Time, postEvent);

    /// <inheritdoc cref="VolumeFade"/>
    public static IEnumerator PitchFade(Speaker source, float endPitch, float fadeLength, Action? postEvent = null) =>
        Fade(() => source.Pitch, pitch => source.Pitch = pitch, endPitch, fadeLength, () => Clock.Time, postEvent);

    /// <summary>In real time, so it goes on while the game is paused.</summary>
    public static IEnumerator lerpMixerVariableToValue(
        SoundMixer mixer,
        string variable,
        float value,
        float time,
        Action? finishedAction = null
    ) =>
        Fade(
            () => mixer.Get(variable),
            level => mixer.Set(variable, level),
            value,
            time,
            () => Clock.RealTime,
            finishedAction
        );

    static IEnumerator Fade(
        Func<float> read,
        Action<float> write,
        float to,
        float seconds,
        Func<float> now,
        Action? then
    )
    {
        var (from, start) = (read(), now());
        while (now() < start + seconds)
        {
            write(Scalar.Mix(from, to, (now() - start) / seconds));
            yield return null;
        }
        write(to);
        then?.Invoke();
    }
}
