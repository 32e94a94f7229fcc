using Varno.Game.World;

namespace Varno.Game.Hud.Shop;

/// <summary>Calls a barge to whoever finds its mooring, for this visit to the city only.</summary>
public sealed class BargeEntryTrigger : PlayerTrigger
{
    protected override void OnPlayerEnter() => GetInParents<ShopBargeSpawner>()!.spawnBargeIn();
}
