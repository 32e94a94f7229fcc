using System.Diagnostics;

namespace Varno.Engine;

/// <summary>How long loading may go on before it must let a frame be drawn. The only use of the wall clock.</summary>
public readonly struct LoadBudget(float seconds)
{
    readonly long start = Stopwatch.GetTimestamp();

    public bool IsSpent => Host.PacesLoading && Stopwatch.GetElapsedTime(start).TotalSeconds > seconds;
}
