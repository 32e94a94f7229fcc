namespace Varno.Game.Player.Wardrobe;

/// <summary>Tells a carousel when its picture has slid out of sight.</summary>
public sealed class ImageSwapCallback : Behaviour
{
    public SkinSelectButton? parentScript;

    public void imgHidden() => parentScript.OrNull()?.switchImages();
}
