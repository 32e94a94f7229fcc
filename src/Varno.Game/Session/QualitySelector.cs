namespace Varno.Game.Session;

/// <summary>Says whether the machine has the memory to keep the whole city loaded.</summary>
public static class QualitySelector
{
    const int HighQualityMegabytes = 3500;

    public static bool IsHighQuality => Host.MemoryMegabytes > HighQualityMegabytes;
}
