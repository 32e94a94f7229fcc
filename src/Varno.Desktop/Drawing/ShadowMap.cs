/*
 * Renders depth from the sun's view into two textures of equal size. Begin moves the frame and
 * empties the lists, Add sorts resident casters into resting and moving, and Draw brings the kept
 * texture up to date, copies it over the current one and adds the moving casters and the batch.
 * Only the current texture is handed out for shading.
 */
namespace Varno.Desktop.Drawing;

/// <summary>
/// The scene's depth as the sun sees it. What stands still is drawn once and kept; each picture starts from a copy of
/// that and adds what moves.
/// </summary>
sealed unsafe class ShadowMap
{
    readonly int size;
    readonly GpuAssets assets;
    readonly ShaderProgram program = new("Depth");
    readonly (uint Framebuffer, uint Texture) kept;
    readonly (uint Framebuffer, uint Texture) current;
    readonly List<MeshRenderer> resting = [];
    readonly List<MeshRenderer> moving = [];
    int keptContents;
    bool frameMoved;

    public ShadowMap(int size, GpuAssets assets)
    {
        this.size = size;
        this.assets = assets;
        Frame = new ShadowFrame(size);
        kept = NewTarget();
        current = NewTarget();
    }

    public ShadowFrame Frame { get; }

    public uint Texture => current.Texture;

    public void Begin(Camera camera)
    {
        // Stays set until the kept texture is redrawn, so a move is not lost if no drawing follows
        // at once.
        frameMoved |= Frame.Follow(camera, Lighting.SunDirection);
        resting.Clear();
        moving.Clear();
    }

    /// <summary>Takes a caster whose mesh is resident.</summary>
    public void Add(MeshRenderer caster) => (caster.IsAtRest ? resting : moving).Add(caster);

    public void Draw(Batch batch)
    {
        program.Use();
        program.Set("worldToClip", Frame.View.WorldToClip);
        Gl.Viewport(0, 0, size, size);
        Gl.Enable(Gl.PolygonOffsetFill);
        // Pushes the stored depths slightly away from the sun, so that lit surfaces do not shade
        // themselves.
        Gl.PolygonOffset(1, 4);

        // The outermost texels stay clear, and so whatever lies beyond the map is in the sun.
        Gl.Scissor(1, 1, size - 2, size - 2);
        // The scissor test is still off here because it would also confine the clear and the copy,
        // leaving old depths in the border.
        RefreshKept();
        Gl.Copy(kept.Framebuffer, current.Framebuffer, size, size, Gl.DepthBit);
        Gl.Enable(Gl.ScissorTest);
        Draw(moving);
        // The batch's vertices are already in world space, and the last moving caster left its own
        // matrix behind.
        program.Set("model", Matrix4x4.Identity);
        batch.Draw(Pass.Shadows);
        Gl.Disable(Gl.ScissorTest);
        Gl.Disable(Gl.PolygonOffsetFill);
    }

    void RefreshKept()
    {
        // A sum is the same in any order, so only a caster that comes, goes, moves its centre or
        // changes its mesh calls for a redraw.
        int contents = 0;
        foreach (var caster in resting)
            contents += HashCode.Combine(caster, caster.Mesh, caster.Bounds.Center);
        if (contents == keptContents && !frameMoved)
            return;
        (keptContents, frameMoved) = (contents, false);
        Gl.BindFramebuffer(Gl.Framebuffer, kept.Framebuffer);
        Gl.Clear(Gl.DepthBit);
        Gl.Enable(Gl.ScissorTest);
        Draw(resting);
        Gl.Disable(Gl.ScissorTest);
    }

    void Draw(List<MeshRenderer> casters)
    {
        foreach (var caster in casters)
            assets.Of(caster.Mesh!).Draw(program, caster.Object.LocalToWorld, Frame.View);
    }

    (uint, uint) NewTarget()
    {
        uint texture = Gl.NewTexture(Gl.ClampToEdge);
        // Makes a shader's lookup return the result of a depth comparison instead of the depth.
        Gl.TexParameteri(Gl.Texture2D, Gl.CompareMode, Gl.CompareToReference);
        Gl.TexImage2D(Gl.Texture2D, 0, Gl.Depth16, size, size, 0, Gl.DepthComponent, Gl.UnsignedShort, null);
        uint framebuffer = Gl.New(Gl.GenFramebuffers);
        Gl.BindFramebuffer(Gl.Framebuffer, framebuffer);
        Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.DepthAttachment, Gl.Texture2D, texture, 0);
        // With no colour attached, drawing to and reading from colour must be switched off.
        Gl.DrawBuffer(0);
        Gl.ReadBuffer(0);
        Gl.Clear(Gl.DepthBit);
        Gl.BindFramebuffer(Gl.Framebuffer, 0);
        return (framebuffer, texture);
    }
}
