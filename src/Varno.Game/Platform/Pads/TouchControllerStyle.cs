using Varno.Game.Platform.Singletons;

namespace Varno.Game.Platform.Pads;

/// <summary>The glyphs that show a pad's buttons as they look on the on-screen pad.</summary>
public sealed class TouchControllerStyle : SingletonBehaviour<TouchControllerStyle>
{
    public GlyphSheet Style = null!;
}
