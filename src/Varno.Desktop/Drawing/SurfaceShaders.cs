/*
 * Begin gathers what one camera's surfaces share: the lamps in view, the shadow frame and the size
 * of a pixel on the ground. Use then picks the program for a kind of surface, compiling it if it
 * is new, and sets all the shared uniforms again, since each program holds its own. Begin must
 * therefore come before Use, which needs the shadow frame.
 */
namespace Varno.Desktop.Drawing;

/// <summary>The variants of the surface shader, each compiled when first needed, and the light they all share.</summary>
sealed class SurfaceShaders(PictureQuality quality, int shadowSize)
{
    const int MostLamps = 4;

    /// <summary>
    /// Quality and shadow size are fixed for this object and so are left out of the key, which
    /// allows eight variants at most.
    /// </summary>
    readonly Dictionary<(bool Textured, bool Water, bool Lamps), ShaderProgram> variants = [];
    readonly Vector4[] lampPlaces = new Vector4[MostLamps];
    readonly Vector4[] lampColors = new Vector4[MostLamps];
    int lamps;
    ShadowFrame? shadows;
    float pixelSize; // metres, at the ground

    public void Begin(in Viewpoint view, ShadowFrame shadowFrame, float metresPerPixel)
    {
        shadows = shadowFrame;
        pixelSize = metresPerPixel;
        lamps = 0;
        // All four slots are sent whatever the count, so colours from the last camera must go. Old
        // places may stay, as their colour is now zero.
        Array.Clear(lampColors);
        foreach (var light in RenderWorld.Current.Lights)
        {
            // Takes the first four that reach into the view, in the world's order and not by
            // nearness.
            if (lamps == MostLamps || light.Intensity <= 0 || !view.Frustum.Touches(light.Position, light.Range))
                continue;
            // The fourth component is one over the range, 0.125 for 8 m; the floor of 0.01 keeps a
            // zero range from dividing by zero.
            lampPlaces[lamps] = new(light.Position, 1 / MathF.Max(light.Range, 0.01f));
            lampColors[lamps++] = light.Color.ToVector4() * light.Intensity;
        }
    }

    /// <summary>Switches to a variant, ready for untinted vertices in the world.</summary>
    public ShaderProgram Use(Matrix4x4 worldToClip, bool textured, bool water)
    {
        var key = (textured, water, lamps > 0);
        if (!variants.TryGetValue(key, out var program))
            variants[key] = program = new ShaderProgram("Surface", Defines(textured, water));
        program.Use();
        // DrawResident changes these two on the same program, so they are reset at each use.
        program.Set("model", Matrix4x4.Identity);
        program.Set("tint", Vector4.One);
        program.Set("worldToClip", worldToClip);
        program.Set("worldToShadow", shadows!.View.WorldToClip);
        program.Set("ambient", Lighting.Ambient.ToVector4());
        program.Set("sunColor", Lighting.SunColor.ToVector4());
        program.Set("toSun", new Vector4(-Lighting.SunDirection, shadows.TexelSize));
        // The second value is 1 up to 0.1 m per pixel, 0.7 at 0.2 m and 0.25 from 0.35 m on.
        program.Set("clock", new Vector4(Clock.Time, Math.Clamp(1.3f - pixelSize * 3, 0.25f, 1), 0, 0));
        program.Set("lampPlaces", lampPlaces);
        program.Set("lampColors", lampColors);
        return program;
    }

    IEnumerable<string> Defines(bool textured, bool water)
    {
        // The added .0 makes the size a floating-point number in the shader, such as 4096.0.
        yield return $"SHADOW_SIZE {shadowSize}.0";
        if (quality == PictureQuality.Fine)
            yield return "FINE";
        if (textured)
            yield return "TEXTURED";
        if (water)
            yield return "WATER";
        if (lamps > 0)
            yield return $"LAMPS {MostLamps}";
    }
}
