namespace Varno.Game.World.Machinery;

/// <summary>Puts a row of translators out of step, while a level is being built.</summary>
public static class TranslationScriptDelayStaggerer
{
    /// <param name="curveToUse">Spreads the delays up to <paramref name="timeToEndCurve"/>, in place of the even interval.</param>
    public static void staggerStarts(
        SceneObject parent,
        float timeToStartAt,
        float nonCurveInterval,
        Curve? curveToUse = null,
        float timeToEndCurve = 0
    )
    {
        var row = parent.GetAllInChildren<TranslatingTerrainObject>(includeInactive: true);
        if (row.Count < 2)
            return;
        for (var i = 0; i < row.Count; i++)
            row[i].delayBeforeTimelineStart =
                timeToStartAt
                + (
                    curveToUse?.Evaluate(i / (row.Count - 1f)) * (timeToEndCurve - timeToStartAt)
                    ?? nonCurveInterval * i
                );
    }
}
