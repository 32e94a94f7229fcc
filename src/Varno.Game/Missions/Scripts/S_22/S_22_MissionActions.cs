using Varno.Game.Missions.Arena;

namespace Varno.Game.Missions.Scripts.S_22;

/// <summary>Fran's second night: she hands the player a team, and sets two crews against it.</summary>
public sealed class S_22_MissionActions : TeamDeathMatch
{
    public const int TalkView = 3;

    public override void startMission()
    {
        shouldHoldStartingEvent = true;
        base.startMission();
        TalkFirst(TalkView);
    }
}
