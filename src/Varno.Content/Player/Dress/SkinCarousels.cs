using Varno.Content.Screens.Kit;
using Varno.Game.Player.Wardrobe;
using static Varno.Content.Screens.Kit.Ui;

namespace Varno.Content.Player.Dress;

/// <summary>The menu rows that step through the player's skins.</summary>
public static class SkinCarousels
{
    // TODO(PlayerTrackaInventory): a third, for the cat.
    public static Template All() => Grid(2, Of(SkinType.coat), Of(SkinType.weapon)).Named("Skins");

    static Template Of(SkinType type)
    {
        var carousel = new SkinSelectButton { typeCarousel = type };
        var swap = new Clip("Swap", 0.24f)
            .Scale("Skin_Image", (0, Vector3.One), (0.1f, new(0, 1, 1)), (0.24f, Vector3.One))
            .WithEvent(0.1f, nameof(ImageSwapCallback.imgHidden));
        var graph = new StateGraph()
            .State("Rest")
            .State("Swap", swap)
            .Go("Rest", "Swap", 0, When.Trigger("mapImageChangeTrigger"))
            .Then("Swap", "Rest");
        var picture = Box("Skin_Image_Wrapper")
            .Sized(72, 48)
            .With(new ImageSwapCallback { parentScript = carousel })
            .With(new Animator(graph) { Unscaled = true }, out carousel.imgAnim)
            .Child(
                Icon(null, 44, Color.White).Wide(72).Named("Skin_Image").Pin(Anchor.Center).Out(out carousel.skinImage)
            );
        return ListRow(
                carousel.nextPressed,
                picture,
                Strong().Named("TextButton").OneLine().Grow().Out(out carousel.skinNameText),
                Icon(Icons.ChevronRight, 26, Theme.Amber)
            )
            .Named($"SkinSelect_{type}")
            .With(carousel);
    }
}
