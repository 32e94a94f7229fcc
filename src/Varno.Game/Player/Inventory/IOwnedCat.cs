using Varno.Game.Player.Wardrobe;

namespace Varno.Game.Player.Inventory;

/// <summary>The tracker cat that follows the player, which wears the skin he picks for it.</summary>
public interface IOwnedCat
{
    void wear(Skin? skin);
}
