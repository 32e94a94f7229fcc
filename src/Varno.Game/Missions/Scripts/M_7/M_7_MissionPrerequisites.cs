namespace Varno.Game.Missions.Scripts.M_7;

/// <summary>The temple job goes only to somebody with a name.</summary>
public sealed class M_7_MissionPrerequisites : MissionPrerequisites
{
    public const int ReputationNeeded = 300;

    public override bool getPrerequisitesMet() => MissionPlayer.Reputation >= ReputationNeeded;
}
