namespace Varno.Game.Platform.Online;

/// <summary>What matchmaking pairs players on.</summary>
public sealed class PLO_MatchmakingOptions(string strMatchingIdentifier)
{
    public string MatchingIdentifier { get; set; } = strMatchingIdentifier;
}
