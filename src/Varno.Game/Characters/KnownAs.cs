using Varno.Game.Platform.Localisation;

namespace Varno.Game.Characters;

/// <summary>
/// What a killer that is nobody, as a turret or the glass is, goes by on the death screen: a text id. Without it the
/// screen could only say "a killer", which told the player nothing of what to look out for.
/// </summary>
public sealed class KnownAs : Behaviour
{
    public string nameCode = "";

    /// <summary>The name of the object with this id, in this machine's language; null when it has none.</summary>
    public static string? NameOf(NetId id) =>
        NetIdentity.FindObject(id).OrNull()?.Get<KnownAs>().OrNull() is { nameCode.Length: > 0 } known
            ? LocalizableStrings.Get(known.nameCode)
            : null;
}
