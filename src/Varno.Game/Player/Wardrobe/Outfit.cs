using Varno.Game.Platform.Localisation;
using Varno.Game.World;

namespace Varno.Game.Player.Wardrobe;

/// <summary>A faction's dress, as a shared, read-only row of the outfit table.</summary>
public sealed class Outfit : Asset
{
    public const int CivilianId = 0;

    /// <summary>The number of the faction.</summary>
    public int id;
    public Sprite shopImage = null!;
    public Sprite wheelImage = null!;
    public string materialFolderSuffix = "";
    public DLCCode startingDLC;

    public string getLocalisedDisplayName() => LocalizableStrings.Get($"V77_OUTFITNAME_{id}");

    public string getLocalisedDescription() => LocalizableStrings.Get($"V77_OUTFITDESC_{id}");
}
