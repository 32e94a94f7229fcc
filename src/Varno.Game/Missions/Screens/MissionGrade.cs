namespace Varno.Game.Missions.Screens;

/// <summary>How well a mission was done: unseen, with no enemy left, or both.</summary>
[Flags]
public enum MissionGrade
{
    None = 0,
    Ninja = 1,
    Ronin = 2,
    Roninja = Ninja | Ronin,
}
