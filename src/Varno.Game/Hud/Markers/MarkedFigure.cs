namespace Varno.Game.Hud.Markers;

/// <summary>
/// The size of one that the markers stand over, as they stand over a man, where he is no man but a walking machine:
/// laid out as a place's, the spider tank's pin slid down onto its hull.
/// </summary>
public sealed class MarkedFigure : Behaviour
{
    /// <summary>Metres from its feet to its top.</summary>
    public float height;

    /// <summary>Metres from its middle to its sides, its front and its back.</summary>
    public float reach;
}
