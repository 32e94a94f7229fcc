/*
 * Wraps a player's online display name and compares players by it alone. Equals, the operators and
 * the hash code use the name with ordinal comparison, so "Anna" and "anna" are two players.
 */
namespace Varno.Game.Platform.Online;

/// <summary>A player as the online platform knows him: two descriptors are the same player when their names match.</summary>
public sealed class PLO_OnlinePlayerDescriptor(string strDisplayName) : IEquatable<PLO_OnlinePlayerDescriptor>
{
    public string DisplayName { get; set; } = strDisplayName;

    public void UpdateDisplayName(string strNewDisplayName) => DisplayName = strNewDisplayName;

    public bool DisplayNameIsValid() => !string.IsNullOrEmpty(DisplayName);

    public bool Equals(PLO_OnlinePlayerDescriptor? cOther) =>
        cOther is not null && string.Equals(DisplayName, cOther.DisplayName, StringComparison.Ordinal);

    public override bool Equals(object? obj) => Equals(obj as PLO_OnlinePlayerDescriptor);

    /// <summary>
    /// Follows the name, so renaming a descriptor changes its hash: do not rename one while it is a
    /// key in a dictionary or hash set.
    /// </summary>
    public override int GetHashCode() => StringComparer.Ordinal.GetHashCode(DisplayName ?? "");

    /// <summary>
    /// Two nulls are equal by reference; a null and a descriptor are not.
    /// </summary>
    public static bool operator ==(PLO_OnlinePlayerDescriptor? a, PLO_OnlinePlayerDescriptor? b) =>
        ReferenceEquals(a, b) || (a is not null && a.Equals(b));

    public static bool operator !=(PLO_OnlinePlayerDescriptor? a, PLO_OnlinePlayerDescriptor? b) => !(a == b);

    public override string ToString() => DisplayName;
}
