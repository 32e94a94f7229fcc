namespace Varno.Game.Platform.Helpers;

/// <summary>Small conveniences that the platform layer's managers and menus share.</summary>
public static class PL_UtilityExtensionMethods
{
    /// <summary>Searches with the item's <c>Equals</c>, which for a controller compares every input.</summary>
    public static bool HasInIt<T>(this List<T> lstToCheckIn, T cObjectToCheckFor) =>
        lstToCheckIn.Contains(cObjectToCheckFor);
}
