/*
 * Builds a shader program from two embedded sources and a shared header whose defines select the
 * variant, then sets its uniforms through remembered locations. The constructor leaves the new
 * program in use; later, Use must come before Set, because the locations belong to this program
 * but the values go to the current one.
 */
using Raylib_cs;

namespace Varno.Desktop.Drawing;

/// <summary>A vertex and a fragment shader from the Shaders folder, linked. Setters act on the program in use.</summary>
sealed unsafe class ShaderProgram
{
    public const int PictureUnit = 0;
    public const int ShadowUnit = 1;

    readonly Shader shader;
    readonly Dictionary<string, int> locations = [];

    public ShaderProgram(string name, params IEnumerable<string> defines)
    {
        // The version must be the first line of a shader, so the sources cannot bring their own.
        string header = "#version 330 core\n" + string.Concat(defines.Select(define => $"#define {define}\n"));
        shader = Raylib.LoadShaderFromMemory(header + Source($"{name}.vert"), header + Source($"{name}.frag"));
        // Raylib answers a failed compilation with its default shader, so that id counts as
        // failure too.
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"The graphics driver rejected the shader {name}.");
        Use();
        Gl.Uniform1i(Location("picture"), PictureUnit);
        Gl.Uniform1i(Location("shadows"), ShadowUnit);
    }

    public void Use() => Gl.UseProgram(shader.Id);

    public void Set(string name, Matrix4x4 value) => Gl.UniformMatrix4fv(Location(name), 1, 0, &value);

    public void Set(string name, params ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* first = values)
            Gl.Uniform4fv(Location(name), values.Length, first);
    }

    static string Source(string file)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }

    int Location(string name)
    {
        // A uniform that the variant lacks gets location -1, which is remembered as well; OpenGL
        // ignores values set there, so callers can set the same names on all variants.
        if (!locations.TryGetValue(name, out int location))
            locations[name] = location = Raylib.GetShaderLocation(shader, name);
        return location;
    }
}
