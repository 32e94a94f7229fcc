namespace Varno.Engine.Physics.Simulation;

/// <summary>Colliders are indexed by group: the solids of each layer in the low 32 bits, its triggers in the high.</summary>
static class Groups
{
    public const int Layers = 32;
    public const ulong Solids = uint.MaxValue;
    public const ulong Triggers = ~Solids;

    public static int IndexOf(int layer, bool isTrigger) => isTrigger ? layer + Layers : layer;

    public static ulong OfLayers(uint layers) => layers | (ulong)layers << Layers;

    public static ulong Of(LayerMask? mask, bool triggers) =>
        OfLayers(mask is { } layers ? layers.Bits : uint.MaxValue) & (triggers ? ulong.MaxValue : Solids);
}
