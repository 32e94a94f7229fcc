namespace Varno.Engine.Scenes;

/// <summary>One of 32 groups that physics and cameras filter by. The game names all but the first two.</summary>
public readonly record struct Layer(int Index)
{
    public const int Count = 32;

    public static Layer Default => new(0);
    public static Layer UI => new(1);

    public static LayerMask operator |(Layer a, Layer b) => (LayerMask)a | b;

    public static LayerMask operator ~(Layer layer) => ~(LayerMask)layer;
}

/// <summary>A set of layers: <c>Layer.Default | Layer.UI</c>.</summary>
public readonly record struct LayerMask(uint Bits)
{
    public static LayerMask None => new(0);
    public static LayerMask All => new(uint.MaxValue);

    public bool Contains(Layer layer) => (Bits & (1u << layer.Index)) != 0;

    public static implicit operator LayerMask(Layer layer) => new(1u << layer.Index);

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public static LayerMask operator &(LayerMask a, LayerMask b) => new(a.Bits & b.Bits);

    public static LayerMask operator ~(LayerMask mask) => new(~mask.Bits);
}

/// <summary>What kind of thing an object is. The game names the tags.</summary>
public readonly record struct Tag(string? Name)
{
    public static Tag None => default;

    public override string ToString() => Name ?? "Untagged";
}
