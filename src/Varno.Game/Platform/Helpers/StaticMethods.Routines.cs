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

    /// <summary>Moves an object between two world positions, easing in and out.</summary>
    public static IEnumerator TranslateTransform(
        SceneObject thisTransform,
        Vector3 startPos,
        Vector3 endPos,
        float translateTime
    )
    {
        for (float progress = 0; progress < 1 && thisTransform != null; )
        {
            progress += Clock.Delta / translateTime;
            thisTransform.Position = Vector3.Mix(startPos, endPos, Scalar.Smooth(Scalar.Clamp01(progress)));
            yield return null;
        }
    }
}
