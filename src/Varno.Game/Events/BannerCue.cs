namespace Varno.Game.Events;

/// <summary>A cue for the tracker banner, by the name of its animation trigger.</summary>
public readonly record struct BannerCue(string Trigger);
