namespace Varno.Game.Input.OnScreen;

/// <summary>Keeps a canvas of controls from outgrowing the thumbs on a large screen.</summary>
public sealed class ScaleMethodBasedOnAspect : Behaviour
{
    const float UnitsPerInch = 750 / (8 / 2.54f); // 750 units span 8 cm at most

    static readonly Vector2 Reference = new(1920, 1080);

    // The window can be resized at any time.
    protected override void OnFrame()
    {
        var canvas = Require<Canvas>();
        var physical = Screen.DotsPerInch > 0 ? Screen.Size / Screen.DotsPerInch * UnitsPerInch : Vector2.Zero;
        canvas.Match = Screen.Aspect > Reference.X / Reference.Y ? 1 : 0;
        canvas.ReferenceSize = Vector2.Max(Reference, physical);
    }
}
