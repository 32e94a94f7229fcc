/*
 * Switches the translating, spinning, belt and bot components found under a parent object on or
 * off in one call. The default parent and the indexed groups both go through
 * updateAllDynamicObjectsInParent, which looks the pieces up afresh each time and keeps no record
 * of what is running.
 */
namespace Varno.Game.World.Machinery;

/// <summary>Starts and stops all the machinery under an object.</summary>
public sealed class DynamicObjectInMissionEnabler : Behaviour
{
    public SceneObject? missionStartObjectParent;
    public SceneObject[] codeEnabledParentGroups = [];

    /// <summary>For machinery that belongs to no mission, and runs from the start.</summary>
    public bool startsWithLevel;

    public static void updateAllDynamicObjectsInParent(bool enable, SceneObject parent)
    {
        Switch<TranslatingTerrainObject>(piece => piece.startTranslator(), piece => piece.stopTranslator());
        Switch<SpinningTerrainObject>(piece => piece.startRotator(), piece => piece.stopRotator());
        Switch<Travelator>(belt => belt.startTravelator(), belt => belt.stopTravelator());
        // Bots are found by interface, which the Behaviour constraint on Switch rules out, so they
        // get their own pass.
        parent.GetAllInChildren<ISwitchedBot>().ForEach(bot => (enable ? (Action)bot.startBot : bot.stopBot)());

        void Switch<T>(Action<T> start, Action<T> stop)
            where T : Behaviour => parent.GetAllInChildren<T>().ForEach(enable ? start : stop);
    }

    public void updateDefaultObjects(bool enable)
    {
        if (missionStartObjectParent != null)
            updateAllDynamicObjectsInParent(enable, missionStartObjectParent);
    }

    public void updateParentGroupWithIndex(bool enable, int index)
    {
        // An index out of range does nothing, as does an empty slot: with two groups, 2 or -1
        // yields null here.
        if (codeEnabledParentGroups.ElementAtOrDefault(index).OrNull() is { } group)
            updateAllDynamicObjectsInParent(enable, group);
    }

    protected override void OnFirstRun()
    {
        if (startsWithLevel)
            updateDefaultObjects(true);
    }
}
