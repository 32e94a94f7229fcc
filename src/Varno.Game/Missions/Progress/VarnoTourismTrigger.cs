using Varno.Game.Platform.Localisation;
using Varno.Game.Player.Aiming;
using Varno.Game.Rivals.Trackers;

namespace Varno.Game.Missions.Progress;

/// <summary>A sight, which the player tours by aiming at it with empty hands and firing.</summary>
public sealed class VarnoTourismTrigger : Behaviour, ITouristSight
{
    /// <summary>Goes into saves, and numbers its name's text.</summary>
    public int triggerId;

    public bool hasBeenClicked => VarnoTourismController.shared!.touredTriggerIds.Contains(triggerId);

    public string getTourismName() => LocalizableStrings.Get($"V77_Awards_01_{triggerId:00}");

    public void wasClicked()
    {
        var isFirstVisit = VarnoTourismController.shared!.setTriggerClicked(this);
        TrackaCatCanvasController.Announce("secretFound");
        Log.Debug($"\"{getTourismName()}\" clicked {(isFirstVisit ? "first time" : "- not first time")}");
    }
}
