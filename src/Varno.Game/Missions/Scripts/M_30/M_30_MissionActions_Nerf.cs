namespace Varno.Game.Missions.Scripts.M_30;

/// <summary>The fight for a Wing of fewer lives: he keeps his remarks for the last three.</summary>
public sealed class M_30_MissionActions_Nerf : M_30_MissionActions
{
    public override void wingAtLife(int life) =>
        ShowBubble(
            life switch
            {
                3 => 0,
                2 => 2,
                1 => 4,
                _ => null,
            }
        );
}
