using Varno.Content.Missions.Terminals;

namespace Varno.Content.Expansion;

/// <summary>The terminals that offer each castle's challenges, open to every visitor.</summary>
public static class CastleTerminals
{
    /// <summary>Goes into saves, so it never changes.</summary>
    public const int Stealth = 11;

    /// <summary>Where its user stands, his back to the booth, looking into the castle.</summary>
    public static readonly Vector3 StealthSite = new(60, 0, 26);

    public static Template All() =>
        new Template("CastleTerminals").Child(TerminalBooth.Build(Stealth, isActive: true).At(StealthSite));
}
