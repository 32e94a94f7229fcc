namespace Varno.Game.World.Effects;

/// <summary>Slides its renderer's texture along both axes, as water or a belt seems to move.</summary>
public sealed class AnimatedTextureScroll : Behaviour
{
    // Texture widths a second.
    public float scrollSpeed = 0.9f;
    public float scrollSpeed2 = 0.9f;

    public Renderer thisRenderer = null!;

    protected override void OnCreate() => thisRenderer = Require<Renderer>();

    protected override void OnFixedStep() =>
        thisRenderer.OwnMaterial.TextureOffset = new(Clock.Time * scrollSpeed2, -(Clock.Time * scrollSpeed));
}
