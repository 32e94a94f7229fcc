namespace Varno.Game.Missions.Scripts.M_36;

/// <summary>Normal points only steer the rival bikes; time checks and finish lines also count in the standings.</summary>
public enum RaceCheckPointType
{
    normal = 0,
    timeCheck = 1,
    finishLine = 2,
}
