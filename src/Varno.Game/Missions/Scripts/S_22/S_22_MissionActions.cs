using Varno.Game.Missions.Arena;
using Varno.Game.Missions.Conversations;

namespace Varno.Game.Missions.Scripts.S_22;

/// <summary>Fran's second fight: she hands the player a team, and sets two against it.</summary>
public sealed class S_22_MissionActions : TeamDeathMatch
{
    public const int TalkView = 3;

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
