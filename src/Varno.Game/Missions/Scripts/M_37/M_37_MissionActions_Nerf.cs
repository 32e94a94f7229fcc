namespace Varno.Game.Missions.Scripts.M_37;

/// <summary>The last fight with fewer swarms: one in the fourth wave and one in the fifth, each called off after it.</summary>
public sealed class M_37_MissionActions_Nerf : M_37_MissionActions
{
    public override int[] SwarmsReleasedBy(int wave) =>
        wave switch
        {
            3 => [0],
            4 => [1],
            _ => [],
        };
}
