using Varno.Game.World;

namespace Varno.Game.Player.Wardrobe;

/// <summary>A coat of paint for the player's weapons, cat or coat: a shared, read-only row of the skin table.</summary>
public sealed class Skin : Asset
{
    public string skinName = "";
    public int id;
    public SkinType type;
    public Sprite shopImage = null!;
    public Material? skinMaterial;
    public Material? pickupMaterial;
    public string skinDesc = "";
    public DLCCode startingDLC;
}
