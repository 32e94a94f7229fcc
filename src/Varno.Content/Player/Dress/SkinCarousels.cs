/*
 * Builds one row for each kind of skin, whose press goes to that row's SkinSelectButton. The
 * button gets its animator, image and name text through the out arguments as the row is put
 * together, so the row is complete only once all of them are built.
 */
using Varno.Content.Screens.Kit;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Player.Wardrobe;
using static Varno.Content.Screens.Kit.Ui;

namespace Varno.Content.Player.Dress;

/// <summary>The menu rows that step through the player's skins.</summary>
public static class SkinCarousels
{
    /// <summary>Side by side, each with its picture over its name, so that the three fit under the progress panel.</summary>
    public static Template All() => Grid(3, Of(SkinType.coat), Of(SkinType.weapon), Of(SkinType.cat)).Named("Skins");

    static Template Of(SkinType type)
    {
        var carousel = new SkinSelectButton { typeCarousel = type };
        // The picture is squeezed to no width at 0.1 s, and imgHidden fires at that same moment,
        // so that an image can change while nothing of it shows. Move the key and the event
        // together.
        var swap = new Clip("Swap", 0.24f)
            .Scale("Skin_Image", (0, Vector3.One), (0.1f, new(0, 1, 1)), (0.24f, Vector3.One))
            .WithEvent(0.1f, nameof(ImageSwapCallback.imgHidden));
        var graph = new StateGraph()
            .State("Rest")
            .State("Swap", swap)
            .Go("Rest", "Swap", 0, When.Trigger("mapImageChangeTrigger"))
            .Then("Swap", "Rest");
        // The callback sits beside the animator whose clip raises its event, and the clip finds
        // the picture by the name Skin_Image, so that name must match in both.
        var picture = Box("Skin_Image_Wrapper")
            .Sized(48, 30)
            .With(new ImageSwapCallback { parentScript = carousel })
            .With(new Animator(graph) { Unscaled = true }, out carousel.imgAnim)
            .Child(
                Icon(null, 30, Color.White).Wide(48).Named("Skin_Image").Pin(Anchor.Center).Out(out carousel.skinImage)
            );
        var name = Strong().Named("TextButton").FontSize(20).OneLine().Centered().Out(out carousel.skinNameText);
        return ListRow(
                carousel.nextPressed,
                Column(Row(picture, Icon(Icons.ChevronRight, 20, Theme.Amber)).Gap(2), name).Centered().Gap(0).Grow()
            )
            .Pad((12, 4))
            .Named($"SkinSelect_{type}")
            .With(carousel);
    }
}
