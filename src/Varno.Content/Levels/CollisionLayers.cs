using Varno.Game;

namespace Varno.Content.Levels;

/// <summary>Which of the game's layers meet in contacts and trigger events. Those not named here meet everything.</summary>
static class CollisionLayers
{
    [WorldSetup]
    static void SetUp()
    {
        var agents = Layer.Agents | Layer.PanicAgent | Layer.BodyGuard | Layer.TargetAgent;

        LayerMatrix.Set(Layer.Projectiles, Layer.Projectiles, collide: false);
        // The living walk through the fallen.
        LayerMatrix.Set(Layer.Ragdoll, agents | Layer.Player | Layer.BikeParts, collide: false);
        MeetsOnly(Layer.TreeTops, LayerMask.None);
        MeetsOnly(Layer.PlayerInteractOnly, Layer.Player);
        MeetsOnly(Layer.DangerEdgeMarkerTrigger, Layer.Player);
        MeetsOnly(Layer.CoverZone, agents | Layer.Player);
        MeetsOnly(Layer.AgentInteractOnly, agents | Layer.Pet);
        MeetsOnly(Layer.Pet, Layer.AgentInteractOnly | Layer.Player);
        MeetsOnly(Layer.ThreatBubble, Layer.ThreatBubble);
        MeetsOnly(Layer.Water, Layer.Projectiles);
    }

    static void MeetsOnly(Layer layer, LayerMask others) => LayerMatrix.Set(layer, ~others, collide: false);
}
