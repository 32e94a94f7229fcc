/*
 * Moods that TrackaCat picks and TrackaCatEmotions turns into animator triggers.
 */
namespace Varno.Game.Rivals.Trackers;

public enum TrackaCatEmotionState
{
    chill = 0,
    spotting = 1,
    scanning = 2,
    scared = 3,
}
