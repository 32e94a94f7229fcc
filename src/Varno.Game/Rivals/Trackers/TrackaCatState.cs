/*
 * Tells TrackaCat whether its arrival at the target was already handled.
 */
namespace Varno.Game.Rivals.Trackers;

public enum TrackaCatState
{
    following = 0,
    stopped = 1,
    locating = 2,
}
