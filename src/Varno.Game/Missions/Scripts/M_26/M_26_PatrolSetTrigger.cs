namespace Varno.Game.Missions.Scripts.M_26;

/// <summary>Sends off one set of runners when the player walks in, and then is gone.</summary>
public sealed class M_26_PatrolSetTrigger : Behaviour
{
    public M_26_MissionActions missionActions = null!;
    public bool isFirstSet;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.HasTag(Tag.Player))
            return;
        missionActions.setOffRunners(isFirstSet);
        Object.SetActive(false);
    }
}
