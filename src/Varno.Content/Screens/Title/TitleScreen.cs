/*
 * Lays out the title screen, with the logo and prompt over a harbour that can also be built alone
 * through Harbour. Children are listed from back to front: sky, town, sea, then barge. Horizon
 * ties them together, as the sea is that tall, the town's waterline rests on it and the sun's
 * height is measured from it.
 */
using Varno.Content.Characters;
using Varno.Content.Screens.Kit;

namespace Varno.Content.Screens.Title;

/// <summary>The logo over the harbour, shown while the save is opened.</summary>
public static class TitleScreen
{
    const float Horizon = 220; // from the bottom of the screen

    static readonly Color Dusk = Color.Hex(0x1B2B52);
    static readonly Color Rose = Color.Hex(0xB85C78);
    static readonly Color Gold = Color.Hex(0xFFC36B);

    public static Template Build() =>
        Ui.Canvas(
            "Title",
            0,
            Harbour(),
            Picture(Logos.Varno, 270).Named("Logo").Pin(Anchor.Top, y: -50).Enter(y: 30),
            // No spinner of its own: the save indicator in the corner spins while the save is read or written.
            Ui.Caption("IDMSG_ENGAGE_SCREEN_PROMPT_FORMAT")
                .Colored(Theme.Cream)
                .FontSize(26)
                .Named("Prompt")
                .Pin(Anchor.Bottom, y: 44)
                .Enter(delay: 0.2f)
        );

    public static Template Harbour() =>
        Ui.Group(
            "Harbour",
            Sky(),
            Picture(HarbourPicture.Town, 500).Pin(Anchor.Bottom, y: Horizon),
            Sea(),
            Picture(HarbourPicture.Barge, 90).Pin(Anchor.Bottom, -520, 105)
        );

    /// <summary>
    /// White is for sprites with colours of their own; clouds and gulls have none and are passed a
    /// tint.
    /// </summary>
    static Template Picture(Sprite sprite, float height, Color? color = null) =>
        Ui.Icon(sprite, height, color ?? Color.White);

    static Template Gradient(Color top, Color bottom) => Ui.Block(top).Set<Image>(image => image.GradientTo = bottom);

    /// <summary>
    /// The two gradients meet in the same rose about 620 from the bottom. The lower one is 401 tall
    /// rather than 400, so they overlap by 1 and no seam shows.
    /// </summary>
    static Template Sky() =>
        Ui.Group(
            "Sky",
            Gradient(Dusk, Rose).Fill(new(0, 0, 0, Horizon + 400)),
            Gradient(Rose, Gold).Across(Anchor.Bottom, Horizon).Tall(401),
            Sun(330, 0.55f).Set<Image>(image => image.Softness = 90),
            Sun(250, 1),
            Picture(HarbourPicture.Cloud, 56, Gold.WithAlpha(0.45f)).Pin(Anchor.BottomLeft, 70, 560),
            Picture(HarbourPicture.Cloud, 40, Theme.Cream.WithAlpha(0.16f)).Pin(Anchor.TopLeft, 110, -250),
            Picture(HarbourPicture.Cloud, 64, Gold.WithAlpha(0.3f)).Pin(Anchor.BottomRight, -60, 640),
            Picture(HarbourPicture.Gulls, 70, Theme.Navy.WithAlpha(0.75f)).Pin(Anchor.Bottom, -400, 610)
        );

    /// <summary>
    /// Taking off half the size keeps the centre at Horizon + 270 = 490 for any size, so the soft
    /// glow of 330 surrounds the disc of 250 evenly.
    /// </summary>
    static Template Sun(float size, float alpha) =>
        Ui.Block(Color.Hex(0xFFEDB8, alpha), Theme.Round)
            .Sized(size, size)
            .Pin(Anchor.Bottom, 470, Horizon + 270 - size / 2);

    static Template Sea()
    {
        // A fresh Dice with a fixed number on each build.
        var dice = new Dice(7);
        var glints = Enumerable.Range(0, 90).Select(_ => Glint(dice));
        return Gradient(Color.Hex(0x2A8C9A), Theme.Navy).Named("Sea").Across(Anchor.Bottom).Tall(Horizon).Child(glints);
    }

    // Golden under the sun, and fainter the further they are from the quay.
    static Template Glint(Dice dice)
    {
        // Multiplying two draws favours small values, which crowds the glints near the quay: two
        // draws of 0.5 give 0.25, so a sunlit glint sits at -45.5 with an alpha of 0.6.
        float nearness = dice.Value() * dice.Value();
        bool isSunlit = dice.Chance(0.3f);
        // 470 is also the sun's x in Sun, so the two have to move together.
        float x = isSunlit ? 470 + dice.Range(-110f, 110f) : dice.Range(-1000f, 1000f);
        return Ui.Block(
                (isSunlit ? Gold : Theme.Teal).WithAlpha((isSunlit ? 0.8f : 0.3f) * (1 - nearness)),
                Theme.Round
            )
            .Sized(dice.Range(24f, 110f), 4)
            .Pin(Anchor.Top, x, -8 - nearness * 150);
    }
}
