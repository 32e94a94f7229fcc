namespace Varno.Game.Rivals.Trackers;

/// <summary>The cat of the match scenes.</summary>
public sealed class TrackaCat_MP : TrackaCat;
