namespace Varno.Game.Platform.Helpers;

/// <summary>Small conveniences that the platform layer's managers and menus share.</summary>
public static class PL_UtilityExtensionMethods
{
    /// <summary>Searches with the item's <c>Equals</c>, which for a controller compares every input.</summary>
    public static bool HasInIt<T>(this List<T> lstToCheckIn, T cObjectToCheckFor) =>
        lstToCheckIn.Contains(cObjectToCheckFor);

    public static void ShowUIAndMakeUsable(this CanvasGroup group) =>
        (group.Alpha, group.BlocksPointer, group.Interactable) = (1, true, true);

    public static void HideUIAndMakeUnusable(this CanvasGroup group) =>
        (group.Alpha, group.BlocksPointer, group.Interactable) = (0, false, false);
}
