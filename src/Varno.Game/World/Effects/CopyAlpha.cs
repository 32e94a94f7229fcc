namespace Varno.Game.World.Effects;

/// <summary>Gives an image the fade of its own canvas group, for images drawn outside the group's reach.</summary>
public sealed class CopyAlpha : Behaviour
{
    public CanvasGroup canvasGroup = null!;
    public Image image = null!;

    protected override void OnCreate() => canvasGroup = Require<CanvasGroup>();

    protected override void OnFrame() => image.Color = image.Color.WithAlpha(canvasGroup.Alpha);
}
