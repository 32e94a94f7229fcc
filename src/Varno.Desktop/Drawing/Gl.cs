/*
 * Binds the OpenGL functions as unmanaged function pointers, together with the constants they take
 * and a few helpers. The first use of a static member runs the field initializers, and each of
 * them asks Find for its address, so a later call is a plain indirect jump. OpenGL keeps its state
 * in the current context: most calls act on whatever was bound last, and callers must bind before
 * they change or draw. The helpers New and Free work for each kind of object whose Gen and Delete
 * calls share one signature.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Varno.Desktop.Drawing;

/// <summary>
/// The OpenGL 3.3 calls that the scene is drawn with. Raylib's own layer has no 32-bit indices, shadow samplers or
/// multisampled targets. Not to be touched before the window is open.
/// </summary>
static unsafe class Gl
{
    /// <summary>
    /// The values are set by the OpenGL standard and must match it exactly. Being constants, they
    /// are compiled into their users, so reading one does not start the look-ups below.
    /// </summary>
    public const uint DepthTest = 0x0B71;
    public const uint StencilTest = 0x0B90;
    public const uint CullFace = 0x0B44;
    public const uint Blend = 0x0BE2;
    public const uint PolygonOffsetFill = 0x8037;
    public const uint ScissorTest = 0x0C11;
    /// <summary>
    /// These three are bits and can be joined with | for a single Clear or Copy.
    /// </summary>
    public const uint ColorBit = 0x4000;
    public const uint DepthBit = 0x0100;
    public const uint StencilBit = 0x0400;
    public const uint LessOrEqual = 0x0203;
    public const uint Greater = 0x0204;
    public const uint NotEqual = 0x0205;
    public const uint Keep = 0x1E00;
    public const uint Replace = 0x1E01;
    /// <summary>
    /// Taken by FrontFace. The winding is judged on the screen, after projection.
    /// </summary>
    public const uint Clockwise = 0x0900;
    public const uint CounterClockwise = 0x0901;
    /// <summary>
    /// As the second blend factor, One adds to what is already there, while OneMinusSourceAlpha
    /// lets the new colour cover it.
    /// </summary>
    public const uint One = 0x0001;
    public const uint SourceAlpha = 0x0302;
    public const uint OneMinusSourceAlpha = 0x0303;
    public const uint RendererName = 0x1F01;
    public const uint ArrayBuffer = 0x8892;
    public const uint ElementBuffer = 0x8893;
    /// <summary>
    /// Hints about how long data lives: stream for data soon replaced, static for data that stays.
    /// They affect speed, not results.
    /// </summary>
    public const uint StreamDraw = 0x88E0;
    public const uint StaticDraw = 0x88E4;
    public const uint Triangles = 0x0004;
    public const uint Byte = 0x1400;
    public const uint UnsignedByte = 0x1401;
    public const uint UnsignedShort = 0x1403;
    public const uint UnsignedInt = 0x1405;
    public const uint Float = 0x1406;
    public const uint Texture2D = 0x0DE1;
    /// <summary>
    /// Texture unit n is Texture0 + n for ActiveTexture, but a sampler uniform takes the plain n.
    /// </summary>
    public const uint Texture0 = 0x84C0;
    public const uint MagFilter = 0x2800;
    public const uint MinFilter = 0x2801;
    public const uint WrapS = 0x2802;
    public const uint WrapT = 0x2803;
    /// <summary>
    /// Set to CompareToReference, a depth texture returns the result of a comparison instead of its
    /// depth, as shadow samplers need.
    /// </summary>
    public const uint CompareMode = 0x884C;
    public const uint CompareToReference = 0x884E;
    public const uint Nearest = 0x2600;
    public const uint Linear = 0x2601;
    /// <summary>
    /// Valid only as MinFilter, and it needs a full chain of mipmaps, without which the texture
    /// counts as incomplete.
    /// </summary>
    public const uint LinearMipmapLinear = 0x2703;
    public const uint Repeat = 0x2901;
    public const uint ClampToEdge = 0x812F;
    public const uint Rgba = 0x1908;
    /// <summary>
    /// The sized formats say how the card stores pixels, whereas Rgba and DepthComponent can
    /// describe the data handed over.
    /// </summary>
    public const uint Rgba8 = 0x8058;
    public const uint DepthComponent = 0x1902;
    public const uint Depth16 = 0x81A5;
    public const uint Depth24Stencil8 = 0x88F0;
    /// <summary>
    /// Binding to Framebuffer sets both the read and the draw target. The next two set one each.
    /// </summary>
    public const uint Framebuffer = 0x8D40;
    public const uint ReadFramebuffer = 0x8CA8;
    public const uint DrawFramebuffer = 0x8CA9;
    public const uint Renderbuffer = 0x8D41;
    public const uint ColorAttachment = 0x8CE0;
    public const uint DepthAttachment = 0x8D00;
    public const uint DepthStencilAttachment = 0x821A;

    public static readonly delegate* unmanaged<uint, void> Enable = (delegate* unmanaged<uint, void>)Find("glEnable");
    public static readonly delegate* unmanaged<uint, void> Disable = (delegate* unmanaged<uint, void>)Find("glDisable");
    public static readonly delegate* unmanaged<int, int, int, int, void> Viewport = (delegate* unmanaged<
        int,
        int,
        int,
        int,
        void>)Find("glViewport");
    /// <summary>
    /// Works only while ScissorTest is enabled, and then also limits Clear and BlitFramebuffer.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, void> Scissor = (delegate* unmanaged<
        int,
        int,
        int,
        int,
        void>)Find("glScissor");
    public static readonly delegate* unmanaged<float, float, float, float, void> ClearColor = (delegate* unmanaged<
        float,
        float,
        float,
        float,
        void>)Find("glClearColor");
    public static readonly delegate* unmanaged<uint, void> Clear = (delegate* unmanaged<uint, void>)Find("glClear");
    public static readonly delegate* unmanaged<uint, void> DepthFunc = (delegate* unmanaged<uint, void>)Find(
        "glDepthFunc"
    );
    /// <summary>
    /// OpenGL's booleans are one byte, so 0 and 1 are passed instead of bool. While this is 0,
    /// Clear leaves the depth alone too.
    /// </summary>
    public static readonly delegate* unmanaged<byte, void> DepthMask = (delegate* unmanaged<byte, void>)Find(
        "glDepthMask"
    );
    /// <summary>
    /// Like the depth mask, this also holds for Clear, so it must be all ones before colour is
    /// cleared.
    /// </summary>
    public static readonly delegate* unmanaged<byte, byte, byte, byte, void> ColorMask = (delegate* unmanaged<
        byte,
        byte,
        byte,
        byte,
        void>)Find("glColorMask");
    public static readonly delegate* unmanaged<uint, void> FrontFace = (delegate* unmanaged<uint, void>)Find(
        "glFrontFace"
    );
    public static readonly delegate* unmanaged<uint, uint, void> BlendFunc = (delegate* unmanaged<
        uint,
        uint,
        void>)Find("glBlendFunc");
    /// <summary>
    /// The first number grows with the slope of the triangle and the second is a constant step.
    /// Neither acts unless PolygonOffsetFill is enabled.
    /// </summary>
    public static readonly delegate* unmanaged<float, float, void> PolygonOffset = (delegate* unmanaged<
        float,
        float,
        void>)Find("glPolygonOffset");
    /// <summary>
    /// The mask is applied to both the reference and the stored value before they are compared.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, uint, void> StencilFunc = (delegate* unmanaged<
        uint,
        int,
        uint,
        void>)Find("glStencilFunc");
    /// <summary>
    /// The actions are, in order, for a failed stencil test, a failed depth test and a full pass.
    /// </summary>
    public static readonly delegate* unmanaged<uint, uint, uint, void> StencilOp = (delegate* unmanaged<
        uint,
        uint,
        uint,
        void>)Find("glStencilOp");
    public static readonly delegate* unmanaged<void> Flush = (delegate* unmanaged<void>)Find("glFlush");
    /// <summary>
    /// The text ends in a zero byte and belongs to the driver, so it must not be freed.
    /// </summary>
    public static readonly delegate* unmanaged<uint, byte*> GetString = (delegate* unmanaged<uint, byte*>)Find(
        "glGetString"
    );
    public static readonly delegate* unmanaged<int, uint*, void> GenBuffers = (delegate* unmanaged<
        int,
        uint*,
        void>)Find("glGenBuffers");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteBuffers = (delegate* unmanaged<
        int,
        uint*,
        void>)Find("glDeleteBuffers");
    public static readonly delegate* unmanaged<uint, uint, void> BindBuffer = (delegate* unmanaged<
        uint,
        uint,
        void>)Find("glBindBuffer");
    /// <summary>
    /// The size is in bytes. The data is copied before the call returns, so the memory need only be
    /// pinned for its duration. A null pointer reserves space without filling it.
    /// </summary>
    public static readonly delegate* unmanaged<uint, nint, void*, uint, void> BufferData = (delegate* unmanaged<
        uint,
        nint,
        void*,
        uint,
        void>)Find("glBufferData");
    public static readonly delegate* unmanaged<int, uint*, void> GenVertexArrays = (delegate* unmanaged<
        int,
        uint*,
        void>)Find("glGenVertexArrays");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteVertexArrays = (delegate* unmanaged<
        int,
        uint*,
        void>)Find("glDeleteVertexArrays");
    /// <summary>
    /// Selects the attribute layout and the element buffer together. The ArrayBuffer binding is not
    /// part of it.
    /// </summary>
    public static readonly delegate* unmanaged<uint, void> BindVertexArray = (delegate* unmanaged<uint, void>)Find(
        "glBindVertexArray"
    );
    public static readonly delegate* unmanaged<uint, void> EnableVertexAttribArray = (delegate* unmanaged<
        uint,
        void>)Find("glEnableVertexAttribArray");
    /// <summary>
    /// The last argument is a byte offset into the buffer bound to ArrayBuffer at the time of this
    /// call, hence nint and not a pointer.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, uint, byte, int, nint, void> VertexAttribPointer =
        (delegate* unmanaged<uint, int, uint, byte, int, nint, void>)Find("glVertexAttribPointer");
    public static readonly delegate* unmanaged<uint, int, int, void> DrawArrays = (delegate* unmanaged<
        uint,
        int,
        int,
        void>)Find("glDrawArrays");
    /// <summary>
    /// Counts are in indices but starts are in bytes, one of each for every stretch. The last
    /// argument is the number of stretches.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int*, uint, nint*, int, void> MultiDrawElements =
        (delegate* unmanaged<uint, int*, uint, nint*, int, void>)Find("glMultiDrawElements");
    public static readonly delegate* unmanaged<int, uint*, void> GenTextures = (delegate* unmanaged<
        int,
        uint*,
        void>)Find("glGenTextures");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteTextures = (delegate* unmanaged<
        int,
        uint*,
        void>)Find("glDeleteTextures");
    public static readonly delegate* unmanaged<uint, void> ActiveTexture = (delegate* unmanaged<uint, void>)Find(
        "glActiveTexture"
    );
    public static readonly delegate* unmanaged<uint, uint, void> BindTexture = (delegate* unmanaged<
        uint,
        uint,
        void>)Find("glBindTexture");
    public static readonly delegate* unmanaged<uint, uint, uint, void> TexParameteri = (delegate* unmanaged<
        uint,
        uint,
        uint,
        void>)Find("glTexParameteri");
    /// <summary>
    /// The sixth argument, the border, must be 0. With null texels the storage is only reserved, as
    /// for a texture that is drawn into.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, uint, int, int, int, uint, uint, void*, void> TexImage2D =
        (delegate* unmanaged<uint, int, uint, int, int, int, uint, uint, void*, void>)Find("glTexImage2D");
    public static readonly delegate* unmanaged<uint, void> GenerateMipmap = (delegate* unmanaged<uint, void>)Find(
        "glGenerateMipmap"
    );
    public static readonly delegate* unmanaged<int, uint*, void> GenFramebuffers = (delegate* unmanaged<
        int,
        uint*,
        void>)Find("glGenFramebuffers");
    public static readonly delegate* unmanaged<uint, uint, void> BindFramebuffer = (delegate* unmanaged<
        uint,
        uint,
        void>)Find("glBindFramebuffer");
    /// <summary>
    /// Attaches to the framebuffer bound to the given target, so BindFramebuffer must come first.
    /// </summary>
    public static readonly delegate* unmanaged<uint, uint, uint, uint, int, void> FramebufferTexture2D =
        (delegate* unmanaged<uint, uint, uint, uint, int, void>)Find("glFramebufferTexture2D");
    public static readonly delegate* unmanaged<uint, uint, uint, uint, void> FramebufferRenderbuffer =
        (delegate* unmanaged<uint, uint, uint, uint, void>)Find("glFramebufferRenderbuffer");
    /// <summary>
    /// Takes the corners of the source rectangle, then those of the destination, then the buffers
    /// and the filter.
    /// </summary>
    public static readonly delegate* unmanaged<
        int,
        int,
        int,
        int,
        int,
        int,
        int,
        int,
        uint,
        uint,
        void> BlitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)Find(
        "glBlitFramebuffer"
    );
    /// <summary>
    /// Belongs to the bound framebuffer and not to the whole context.
    /// </summary>
    public static readonly delegate* unmanaged<uint, void> DrawBuffer = (delegate* unmanaged<uint, void>)Find(
        "glDrawBuffer"
    );
    public static readonly delegate* unmanaged<uint, void> ReadBuffer = (delegate* unmanaged<uint, void>)Find(
        "glReadBuffer"
    );
    public static readonly delegate* unmanaged<int, uint*, void> GenRenderbuffers = (delegate* unmanaged<
        int,
        uint*,
        void>)Find("glGenRenderbuffers");
    public static readonly delegate* unmanaged<uint, uint, void> BindRenderbuffer = (delegate* unmanaged<
        uint,
        uint,
        void>)Find("glBindRenderbuffer");
    /// <summary>
    /// The second argument is the number of samples, which must agree across the attachments of one
    /// framebuffer.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, uint, int, int, void> RenderbufferStorageMultisample =
        (delegate* unmanaged<uint, int, uint, int, int, void>)Find("glRenderbufferStorageMultisample");
    public static readonly delegate* unmanaged<uint, void> UseProgram = (delegate* unmanaged<uint, void>)Find(
        "glUseProgram"
    );
    /// <summary>
    /// The Uniform calls write to the program last given to UseProgram. A location of -1 is
    /// silently ignored.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, void> Uniform1i = (delegate* unmanaged<int, int, void>)Find(
        "glUniform1i"
    );
    public static readonly delegate* unmanaged<int, int, Vector4*, void> Uniform4fv = (delegate* unmanaged<
        int,
        int,
        Vector4*,
        void>)Find("glUniform4fv");
    /// <summary>
    /// The byte asks for transposing. With 0, the rows of a Matrix4x4 are read as columns, which
    /// turns its row-vector convention into the matrix-times-vector order usual in shaders.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, byte, Matrix4x4*, void> UniformMatrix4fv =
        (delegate* unmanaged<int, int, byte, Matrix4x4*, void>)Find("glUniformMatrix4fv");

    // An explicit constructor keeps the runtime from looking the calls up before their first use.
    static Gl() { }

    /// <summary>Makes one object with one of the Gen calls.</summary>
    public static uint New(delegate* unmanaged<int, uint*, void> generate)
    {
        uint name;
        // A count of 1 makes the driver write a single name, so the address of one local is
        // enough.
        generate(1, &name);
        return name;
    }

    /// <summary>
    /// The parameter lives on the stack and needs no pinning. OpenGL ignores a name of 0 here.
    /// </summary>
    public static void Free(delegate* unmanaged<int, uint*, void> delete, uint name) => delete(1, &name);

    /// <summary>Makes a smoothly sampled texture and leaves it bound.</summary>
    public static uint NewTexture(uint wrap)
    {
        uint texture = New(GenTextures);
        BindTexture(Texture2D, texture);
        // The default filter expects mipmaps, so a texture without them could not be sampled.
        TexParameteri(Texture2D, MinFilter, Linear);
        TexParameteri(Texture2D, MagFilter, Linear);
        TexParameteri(Texture2D, WrapS, wrap);
        TexParameteri(Texture2D, WrapT, wrap);
        return texture;
    }

    public static void Copy(uint from, uint to, int width, int height, uint buffers)
    {
        BindFramebuffer(ReadFramebuffer, from);
        BindFramebuffer(DrawFramebuffer, to);
        // Both rectangles are the same size, so nothing is scaled. Nearest is the only filter
        // allowed once depth or stencil is among the buffers. A multisampled source is resolved on
        // the way.
        BlitFramebuffer(0, 0, width, height, 0, 0, width, height, buffers, Nearest);
        // Leaves the destination bound for reading as well as drawing.
        BindFramebuffer(Framebuffer, to);
    }

    /// <summary>
    /// Tries the library's own exports first and asks the driver's look-up function only for the
    /// rest.
    /// </summary>
    static nint Find(string name)
    {
        var (library, lookUpName) =
            OperatingSystem.IsWindows() ? ("opengl32.dll", "wglGetProcAddress")
            : OperatingSystem.IsMacOS() ? ("/System/Library/Frameworks/OpenGL.framework/OpenGL", "")
            : ("libGL.so.1", "glXGetProcAddressARB");
        // Throws if the library is missing, which the first user of Gl sees as a
        // TypeInitializationException.
        nint driver = NativeLibrary.Load(library);
        // On Windows the library exports just the oldest calls, and wglGetProcAddress does not
        // return those, so both ways are needed.
        if (NativeLibrary.TryGetExport(driver, name, out nint exported))
            return exported;
        nint lookUp = NativeLibrary.GetExport(driver, lookUpName);
        // The added zero ends the name as C expects. On Windows the look-up also needs a current
        // context, hence the rule about the window.
        fixed (byte* text = Encoding.ASCII.GetBytes(name + '\0'))
            return ((delegate* unmanaged<byte*, nint>)lookUp)(text);
    }
}
