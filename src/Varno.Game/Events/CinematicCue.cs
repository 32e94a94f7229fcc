namespace Varno.Game.Events;

/// <summary>A moment of the story's cut scenes that the camera reaches, for the mission that staged them.</summary>
public enum CinematicCue
{
    OpeningFinished,
    CarRideShowing,
    CarRideFinished,

    // The castles' intro, as its camera reaches each place.
    BrovantiIntroFlyingCarReached,
    BrovantiIntroMeetingReached,
    BrovantiIntroCombatReached,
    BrovantiIntroStealthReached,
    BrovantiIntroParkourReached,

    // The castles' ending: its last shot wants the closing title, and is over.
    BrovantiEndingPopOverlay,
    BrovantiEndingFinished,
}
