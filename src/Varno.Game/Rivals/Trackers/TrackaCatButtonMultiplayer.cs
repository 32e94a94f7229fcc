namespace Varno.Game.Rivals.Trackers;

/// <summary>The cat button of the match scenes.</summary>
public sealed class TrackaCatButtonMultiplayer : TrackaCatButton;
