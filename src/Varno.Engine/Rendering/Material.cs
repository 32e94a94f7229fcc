namespace Varno.Engine.Rendering;

/// <summary>How a mesh's own colours are shown. Shared between renderers; see <see cref="Renderer.OwnMaterial"/>.</summary>
public sealed class Material : Asset
{
    /// <summary>Multiplies every vertex. An alpha below 1 makes the surface see-through.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>The colours of vertices marked with a slot, so that one mesh serves many looks.</summary>
    public Color[] Palette { get; set; } = [];

    /// <summary>
    /// Gives the mesh to show in place of a renderer's own, for clothes that change the outline: the same one for the same
    /// mesh every time, since a renderer asks once and keeps the answer.
    /// </summary>
    public Func<Mesh, Mesh>? Tailor { get; init; }

    public Shading Shading { get; set; }

    /// <summary>Blends by the alpha of the vertices and the texture even while the tint is solid.</summary>
    public bool Transparent { get; set; }

    /// <summary>Drawn last and over everything, however many walls are in the way.</summary>
    public bool AlwaysOnTop { get; set; }

    public Texture? Texture { get; set; }
    public Vector2 TextureOffset { get; set; }
    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>The colour in which hidden parts show through walls, or null to stay hidden.</summary>
    public Color? Silhouette { get; set; }

    /// <summary>0 fills the silhouette evenly; the higher, the more only its rim remains. About 1 reads well.</summary>
    public float SilhouetteRimPower { get; set; } = 1;

    public static Material Lit(Color tint) => new() { Tint = tint };

    public static Material Unlit(Color tint) => new() { Tint = tint, Shading = Shading.Unlit };

    public static Material Additive(Color tint) => new() { Tint = tint, Shading = Shading.Additive };

    public Material Copy() => (Material)MemberwiseClone();
}
