using Varno.Game.Crowd.Civilians;
using Varno.Game.Rivals.Targets;

namespace Varno.Game.Missions.Scripts.M_11;

/// <summary>The yoga teacher, who lies on the floor until the mission raises him and then tells it he is up.</summary>
public sealed class M_11_TargetReactions : TargetReactions
{
    public float getUpTime = 2.6f; // seconds, the length of the body's get-up

    public override void gotUpFromRagDoll() =>
        MissionManager.activeMissionObject.OrNull()?.Get<M_11_MissionActions>()?.triggerCrowdReaction();

    /// <summary>Rises from lying on the back, and is up once the get-up has played.</summary>
    public void getUp()
    {
        if (IsDown)
            return;
        Get<AgentAnimationController>()?.setGetUpBack();
        Run(GetUp());
    }

    IEnumerator GetUp()
    {
        yield return Wait.Seconds(getUpTime);
        if (!IsDown)
            gotUpFromRagDoll();
    }
}
