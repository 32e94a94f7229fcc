namespace Varno.Game.Platform.Saving.Records;

/// <summary>A multiplayer map. The numbers go into saves and match names.</summary>
public enum MapCode
{
    market = 0,
    tears = 1,
    autoshow = 2,
    looksLikeAQuadrocopter = 3,
    MainArea = 4,
    hrbrt = 5,
    bitchington = 6,
}
