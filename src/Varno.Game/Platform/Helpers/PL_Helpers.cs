/*
 * Wraps component and path look-ups, and merges lists by way of HasInIt.
 */
namespace Varno.Game.Platform.Helpers;

/// <summary>Look-ups and merges that the platform layer's menus share.</summary>
public static class PL_Helpers
{
    public static T? FindFirstComponentInSelfAndAllParents<T>(Component component)
        where T : class => component.GetInParents<T>();

    public static string GetFullScenePathName(SceneObject sceneObject) => sceneObject.Path;

    public static void MergeInWithoutDuplicates<T>(List<T> lstMergeInto, IEnumerable<T> lstMergeFrom)
    {
        // Each item is tested against the growing list, so repeats within the source drop out too:
        // [1, 2] with [2, 3, 3] becomes [1, 2, 3].
        foreach (var item in lstMergeFrom)
            if (!lstMergeInto.HasInIt(item))
                lstMergeInto.Add(item);
    }
}
