namespace Varno.Content.Kit;

/// <summary>The one or two bones that move a vertex; the second pulls by a weight of 0 to 1.</summary>
public readonly record struct BoneWeights(int Bone, int SecondBone = 0, float SecondWeight = 0)
{
    internal void ApplyTo(ref Vertex vertex)
    {
        vertex.Bone = (byte)Bone;
        vertex.SecondBone = (byte)SecondBone;
        vertex.SecondWeight = (byte)MathF.Round(SecondWeight * byte.MaxValue);
    }
}
