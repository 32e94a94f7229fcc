/*
 * Keeps meshes and textures on the graphics card, uploading each at its first request and finding
 * it in a dictionary afterwards. Of and Bind also mark the asset as used. EndPicture counts
 * pictures and, at each sweep, frees what was not marked since the last one.
 */
namespace Varno.Desktop.Drawing;

/// <summary>Puts meshes and textures on the graphics card when first drawn, and takes them off when long unused.</summary>
sealed unsafe class GpuAssets(DrawStatistics statistics)
{
    const int PicturesBetweenSweeps = 3600;

    readonly Dictionary<Mesh, ResidentMesh> meshes = [];
    readonly Dictionary<Texture, uint> textures = [];
    readonly HashSet<Asset> used = [];
    int pictures;

    public ResidentMesh Of(Mesh mesh)
    {
        used.Add(mesh);
        if (!meshes.TryGetValue(mesh, out var resident))
            meshes[mesh] = resident = new ResidentMesh(mesh, statistics);
        return resident;
    }

    public void Bind(Texture texture)
    {
        used.Add(texture);
        if (!textures.TryGetValue(texture, out uint name))
            textures[texture] = name = Upload(texture);
        Gl.BindTexture(Gl.Texture2D, name);
    }

    public void EndPicture()
    {
        // An asset last used just after a sweep survives the next one and goes at the one after,
        // up to 7200 pictures later.
        if (++pictures % PicturesBetweenSweeps != 0)
            return;
        // Dictionary allows removal during enumeration, though not adding.
        foreach (var (mesh, resident) in meshes)
            if (!used.Contains(mesh) && meshes.Remove(mesh))
                resident.Dispose();
        foreach (var (texture, name) in textures)
            if (!used.Contains(texture) && textures.Remove(texture))
                Gl.Free(Gl.DeleteTextures, name);
        used.Clear();
    }

    static uint Upload(Texture texture)
    {
        uint name = Gl.NewTexture(Gl.Repeat);
        fixed (PackedColor* texels = texture.Texels)
            Gl.TexImage2D(
                Gl.Texture2D,
                0,
                Gl.Rgba8,
                texture.Width,
                texture.Height,
                0,
                Gl.Rgba,
                Gl.UnsignedByte,
                texels
            );
        Gl.GenerateMipmap(Gl.Texture2D);
        // Follows GenerateMipmap, since this filter reads the smaller levels built from the texels
        // above.
        Gl.TexParameteri(Gl.Texture2D, Gl.MinFilter, Gl.LinearMipmapLinear);
        return name;
    }
}
