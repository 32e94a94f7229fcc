using Varno.Content.Missions.Terminals;

namespace Varno.Content.Expansion;

/// <summary>The terminals that offer each castle's challenges, open to every visitor; each marker counts the medals held there.</summary>
public static class CastleTerminals
{
    /// <summary>Go into saves, so they never change.</summary>
    public const int Combat = 10;
    public const int Stealth = 11;
    public const int Parkour = 12;

    /// <summary>Where its user stands, his back to the booth, looking into the castle.</summary>
    public static readonly Vector3 StealthSite = new(60, 0, 26);

    /// <summary>Where the user of each stands, and the heading that the booth faces.</summary>
    static readonly (int Id, Vector3 At, float Facing)[] Sites =
    [
        (Combat, new(-62, 0, 44), 0),
        (Stealth, StealthSite, 0),
        (Parkour, new(-30, 0, 112), 90),
    ];

    public static Template All() =>
        new Template("CastleTerminals").Child(
            Sites.Select(site =>
                TerminalBooth.Build(site.Id, isActive: true, offersChallenges: true).At(site.At).Turned(site.Facing)
            )
        );
}
