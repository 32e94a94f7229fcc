using Varno.Game.Platform.Localisation;

namespace Varno.Game.Player.Inventory;

/// <summary>A creature that the player can own and send out to track: a shared, read-only row of the tracker table.</summary>
public sealed class TrackaAnimal : Asset
{
    /// <summary>Goes into saves, numbers the texts, and picks the creature from the cat button's templates.</summary>
    public int id;
    public string displayName = "";
    public string description = "";
    public Sprite shopImage = null!;
    public Sprite wheelImage = null!;

    public string getLocalisedDisplayName() => LocalizableStrings.Get($"V77_TRACKANAME_{id}");

    public string getLocalisedDescription() => LocalizableStrings.Get($"V77_TRACKADESC_{id}");
}
