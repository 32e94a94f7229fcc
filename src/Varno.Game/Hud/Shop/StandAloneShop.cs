namespace Varno.Game.Hud.Shop;

/// <summary>A shop that is always there.</summary>
public sealed class StandAloneShop : Shop
{
    public bool isActive;

    protected override void OnFirstRun()
    {
        if (isActive)
            activatePurchaseTrigger();
    }
}
