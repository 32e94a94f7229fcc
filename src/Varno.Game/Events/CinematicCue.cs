namespace Varno.Game.Events;

/// <summary>A moment of the story's cut scenes that the camera reaches, for the mission that staged them.</summary>
public enum CinematicCue
{
    OpeningFinished,
    CarRideShowing,
    CarRideFinished,
}
