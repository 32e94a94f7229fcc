namespace Varno.Game.Crowd.Activities;

/// <summary>An agent that can be sent to an activity.</summary>
public interface IActivityUser
{
    CivilianActivity? activity { get; set; }
    bool busyWithActivity { get; set; }

    void goToOtherActivity(Vector3 activityPos);
}
