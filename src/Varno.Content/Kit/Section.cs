namespace Varno.Content.Kit;

/// <summary>A level, oval cut through a lofted solid: half its width and depth, and the bones it follows if its own.</summary>
public readonly record struct Section(Vector3 Centre, float RadiusX, float RadiusZ, BoneWeights? Skin = null);
