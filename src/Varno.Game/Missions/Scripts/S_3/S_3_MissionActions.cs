using Varno.Game.Hud.Shop;

namespace Varno.Game.Missions.Scripts.S_3;

/// <summary>A favour for the barge traders, who bring their first barge shop in to moor once it is done.</summary>
public sealed class S_3_MissionActions : MissionActions
{
    public const int OpensShop = 1;

    public override void completeMission()
    {
        ShopBargeSpawnManager.shared.OrNull()?.spawnBargeForShop(OpensShop, true);
        base.completeMission();
    }
}
