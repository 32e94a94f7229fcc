using Varno.Game.Platform.Localisation;

namespace Varno.Game.Missions;

/// <summary>What the player must have done before a walk-in mission can be taken.</summary>
public class MissionPrerequisites : Behaviour
{
    /// <summary>Whether terminals are marked while it is not met, as the places to earn the way in.</summary>
    public bool shouldPointToTerminals;
    public int[] terminalsToPointTo = [];

    // It is asked while still in the template, where no step runs.
    public MissionDetails? mission => Get<MissionDetails>();

    public virtual bool getPrerequisitesMet() => true;

    public virtual string getPrerequisitesFailedReason() =>
        mission.OrNull()?.getLocalisedMissionPrerequisites()
        ?? (LocalizableStrings.shared != null ? LocalizableStrings.Get("V77_UI_10_08") : "LOCALE-NOT-SET");
}
