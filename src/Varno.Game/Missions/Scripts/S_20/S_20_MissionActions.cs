using Varno.Game.Missions.Arena;
using Varno.Game.Missions.Conversations;

namespace Varno.Game.Missions.Scripts.S_20;

/// <summary>Fran's first fight: she sets the rules in the pit, and then it is everyone for themselves.</summary>
public sealed class S_20_MissionActions : ArenaDeathMatch
{
    public const int TalkView = 1;

    public SceneObject fran = null!;
    public SceneObject playerConvoLocation = null!;
    public Conversation convo = null!;

    public override void startMission()
    {
        shouldHoldStartingEvent = true;
        base.startMission();
        if (isRestarting)
            Fight();
        else
            TalkWithHost(convo, fran, playerConvoLocation, TalkView, Fight);
    }

    void Fight() => Opening(() => HostLeaves(fran));
}
