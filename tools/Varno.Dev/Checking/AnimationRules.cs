namespace Varno.Dev.Checking;

static class AnimationRules
{
    /// <summary>Every keyed path leads somewhere, and a behaviour beside the animator receives every clip event.</summary>
    [CheckRule]
    static void ClipsReachWhatTheyName(Inspection inspection)
    {
        foreach (var driver in inspection.All<ClipDriver>())
        foreach (var fault in driver.Faults())
            inspection.Problems.Add($"{driver}: {fault}");
    }
}
