using Varno.Game.Platform.Localisation;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.World;

namespace Varno.Game.Player.Wardrobe;

/// <summary>A coat of paint for the player's weapons, cat or coat: a shared, read-only row of the skin table.</summary>
public sealed class Skin : Asset
{
    public int id;
    public SkinType type;
    public Sprite shopImage = null!;
    public Material? skinMaterial;
    public Material? pickupMaterial;
    public DLCCode startingDLC;

    string Kind => type.ToString().ToUpperInvariant();

    public string getLocalisedDisplayName() => LocalizableStrings.Get($"V77_{Kind}SKIN_{id}");

    public string getLocalisedDescription() => LocalizableStrings.Get($"V77_{Kind}SKINDESC_{id}");

    public string getLocalisedSkinType() => LocalizableStrings.Get($"V77_SKINTYPE_{(int)type}");
}
