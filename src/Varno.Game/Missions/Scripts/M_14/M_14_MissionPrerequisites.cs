namespace Varno.Game.Missions.Scripts.M_14;

/// <summary>Tycho meets Sasha once the player has done all three of her first jobs.</summary>
public sealed class M_14_MissionPrerequisites : MissionPrerequisites
{
    public static readonly int[] SashasJobs = [11, 12, 13];

    public override bool getPrerequisitesMet() =>
        MissionManager.manager!.listOfCompletedDetails.Count(entry => SashasJobs.Contains(entry.missionId))
        == SashasJobs.Length;
}
