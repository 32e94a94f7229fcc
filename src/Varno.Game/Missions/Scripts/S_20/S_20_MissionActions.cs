using Varno.Game.Missions.Arena;

namespace Varno.Game.Missions.Scripts.S_20;

/// <summary>Fran's first night: she sets the rules in the pit, and then it is everyone for themselves.</summary>
public sealed class S_20_MissionActions : ArenaDeathMatch
{
    public const int TalkView = 1;

    public override void startMission()
    {
        shouldHoldStartingEvent = true;
        base.startMission();
        TalkFirst(TalkView);
    }
}
