namespace Varno.Game.World.Culling;

/// <summary>A trigger with the areas that must be on while the player is in it, seen or not.</summary>
public sealed class AreaCullingZone : PlayerTrigger
{
    public CulledArea[] areasVisibleFromZone = [];

    protected override void OnPlayerEnter() => AreaCullingController.shared.OrNull()?.playerEnteredZone(this);
}
