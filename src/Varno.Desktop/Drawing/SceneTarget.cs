/*
 * Collects the drawing of all cameras in one off-screen framebuffer and then puts it on the screen
 * with a single draw. Resize must come first, because the texture and renderbuffers have no
 * storage until then; Begin follows for each camera, and Show ends the picture. In fine quality
 * the cameras draw into multisampled renderbuffers, which Show resolves into the picture texture.
 * Otherwise both framebuffer fields name the same object and the texture is drawn into directly.
 */
namespace Varno.Desktop.Drawing;

/// <summary>The off-screen picture that cameras draw into, and its way onto the screen.</summary>
sealed unsafe class SceneTarget
{
    const int FineSamples = 4;
    /// <summary>
    /// Grows with the picture, so that the blur keeps its proportion: 1.6 at a height of 1080, 3.2
    /// at 2160.
    /// </summary>
    const float BlurPerHeight = 1.6f / 1080;

    readonly bool multisampled;
    readonly DrawStatistics statistics;
    readonly ShaderProgram finish;
    /// <summary>
    /// Holds no attributes, but a core profile refuses to draw without a vertex array bound.
    /// </summary>
    readonly uint noVertices = Gl.New(Gl.GenVertexArrays);
    readonly uint picture = Gl.NewTexture(Gl.ClampToEdge);
    readonly uint pictureFramebuffer = Gl.New(Gl.GenFramebuffers);
    readonly uint depth = Gl.New(Gl.GenRenderbuffers);
    readonly uint samples = Gl.New(Gl.GenRenderbuffers);
    readonly uint framebuffer;
    int width;
    int height;

    public SceneTarget(PictureQuality quality, DrawStatistics statistics)
    {
        this.statistics = statistics;
        multisampled = quality == PictureQuality.Fine;
        finish = new ShaderProgram("Finish", multisampled ? ["FINE"] : []);
        framebuffer = multisampled ? Gl.New(Gl.GenFramebuffers) : pictureFramebuffer;
    }

    public void Resize(int newWidth, int newHeight)
    {
        if ((width, height) == (newWidth, newHeight))
            return;
        (width, height) = (newWidth, newHeight);
        Gl.BindTexture(Gl.Texture2D, picture);
        Gl.TexImage2D(Gl.Texture2D, 0, Gl.Rgba8, width, height, 0, Gl.Rgba, Gl.UnsignedByte, null);
        Gl.BindFramebuffer(Gl.Framebuffer, pictureFramebuffer);
        Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.ColorAttachment, Gl.Texture2D, picture, 0);
        // Attach works on the bound framebuffer, so this must precede it. Without multisampling it
        // binds the same framebuffer again, and the depth joins the picture there.
        Gl.BindFramebuffer(Gl.Framebuffer, framebuffer);
        Attach(depth, Gl.Depth24Stencil8, Gl.DepthStencilAttachment);
        if (multisampled)
            Attach(samples, Gl.Rgba8, Gl.ColorAttachment);
    }

    /// <summary>Starts a camera's drawing, on a background or else over what is there.</summary>
    public void Begin(Color? background)
    {
        Gl.BindFramebuffer(Gl.Framebuffer, framebuffer);
        Gl.Viewport(0, 0, width, height);
        if (background is { } color)
            Gl.ClearColor(color.R, color.G, color.B, 1);
        // Fresh depth and stencil let each camera paint over the earlier ones, whatever their
        // distances. Depth writes must be on, since a clear obeys the depth mask.
        Gl.Clear(Gl.DepthBit | Gl.StencilBit | (background == null ? 0 : Gl.ColorBit));
    }

    /// <summary>Puts the picture on the screen, in focus at a height from 0 to 1, or else all over.</summary>
    public void Show(float? focus)
    {
        if (multisampled)
            Gl.Copy(framebuffer, pictureFramebuffer, width, height, Gl.ColorBit);
        Gl.BindFramebuffer(Gl.Framebuffer, 0);
        Gl.Disable(Gl.DepthTest);
        finish.Use();
        finish.Set(
            "lens",
            new Vector4(1f / width, 1f / height, focus ?? 0, focus == null ? 0 : BlurPerHeight * height)
        );
        Gl.BindTexture(Gl.Texture2D, picture);
        Gl.BindVertexArray(noVertices);
        Gl.DrawArrays(Gl.Triangles, 0, 3);
        statistics.Count(1);
    }

    void Attach(uint renderbuffer, uint storage, uint attachment)
    {
        Gl.BindRenderbuffer(Gl.Renderbuffer, renderbuffer);
        // Zero samples means plain storage. Colour and depth must have the same count, or the
        // framebuffer is incomplete.
        Gl.RenderbufferStorageMultisample(Gl.Renderbuffer, multisampled ? FineSamples : 0, storage, width, height);
        Gl.FramebufferRenderbuffer(Gl.Framebuffer, attachment, Gl.Renderbuffer, renderbuffer);
    }
}
