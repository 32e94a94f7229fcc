using Varno.Content.City;
using Varno.Game.Missions;
using Varno.Game.Missions.Conversations;

namespace Varno.Content.Missions.Side;

/// <summary>
/// What every side mission shares: whoever gives it offers it in the street, its ground is cleared of guard posts, and
/// it pays enough to be worth the detour. Its line, the missions in the order they are offered, is the manager's.
/// </summary>
public static class SideMission
{
    public static MissionBuilder Offered(
        int id,
        Place spawn,
        MissionActions script,
        ConversationSpeaker giver,
        Vector3 walkIn,
        int yen,
        int reputation
    ) => new MissionBuilder(id, spawn, script).WalkIn(walkIn, giver).Pays(yen, reputation).WithoutGuardPosts();
}
