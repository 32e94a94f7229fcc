namespace Varno.Game.Missions.Castles;

/// <summary>Which of the castles' two music sources should be heard.</summary>
public enum CurrentPlayMode
{
    ambient = 0,
    mission = 1,
}
