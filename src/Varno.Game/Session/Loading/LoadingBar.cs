using Varno.Game.Platform.Localisation;

namespace Varno.Game.Session.Loading;

/// <summary>The bar and percentage that both loading screens show.</summary>
static class LoadingBar
{
    public static void Show(Image fill, Label percentage, float proportion)
    {
        fill.Fill = Scalar.Clamp01(proportion);
        percentage.Text = LocalizableStrings.Percent((int)(fill.Fill * 100), "0");
    }
}
