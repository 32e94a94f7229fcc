using Varno.Game.Characters;
using Varno.Game.Player.Wardrobe;

namespace Varno.Dev.Playing;

public sealed partial class Playtest
{
    /// <summary>Gives the player a faction's outfit, and puts it on with the HUD's switch.</summary>
    public Playtest Disguise(Faction outfit)
    {
        PlayerClothing.current!.addOutfitToWardrobe(
            OutfitRegistry.staticlyGetOutfitWithId((int)outfit)!,
            shouldSave: false
        );
        ClothingButton.shared!.enableButton((int)outfit);
        return Tap(Key.X);
    }
}
