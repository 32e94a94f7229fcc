namespace Varno.Game.Hud.Shop;

/// <summary>A shop on a barge, which has to be brought in first.</summary>
public sealed class ShopBargeSpawner : Shop
{
    public const float ArrivalTime = 4; // seconds

    /// <summary>Makes its entrance when it is activated.</summary>
    public SceneObject bargeObject = null!;

    public bool isSpawned => bargeObject.IsActiveSelf;

    public void spawnBargeIn()
    {
        if (isSpawned)
            return;
        bargeObject.SetActive(true);
        After(ArrivalTime, activatePurchaseTrigger);
    }
}
