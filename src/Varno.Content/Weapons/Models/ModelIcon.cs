/*
 * Flattens a mesh into a two-dimensional sticker by looking at it along the x axis, with z running
 * to the right and y up. Of drops the triangles that face away, sorts the rest from far to near,
 * and turns each into a filled path whose one flat colour comes from ColorOf. The same paths,
 * stroked wide and laid underneath, make the cream edge and the ink line.
 */
using System.Globalization;
using Varno.Content.Screens.Kit;

namespace Varno.Content.Weapons.Models;

/// <summary>Draws a model from +x as a sticker with a cream edge, so that an icon always matches its model.</summary>
public static class ModelIcon
{
    const float Margin = 4;
    const float EdgeWidth = 5;
    const float InkWidth = 2.2f;

    /// <summary>Each triangle is also stroked, or the ink would show between neighbours.</summary>
    const float SeamWidth = 0.6f;
    static readonly Vector2 Wide = new(128, 64);
    static readonly Vector2 Square = new(64);
    static readonly Vector3 Light = new Vector3(0.6f, 0.8f, 0.1f).Normalized;

    /// <summary>The mesh must be centred on its origin.</summary>
    public static Sprite Of(Mesh mesh)
    {
        var size = mesh.Bounds.Size;
        // A mesh 2 deep and 1 high takes the wide sheet, and its scale is the smaller of 120 / 2
        // and 56 / 1, so 56. The margin stays free on both axes.
        var sheet = size.Z > 1.25f * size.Y ? Wide : Square;
        float scale = MathF.Min((sheet.X - 2 * Margin) / size.Z, (sheet.Y - 2 * Margin) / size.Y);
        // Low x comes first, so nearer triangles paint over farther ones. There is no other depth
        // test.
        var faces = mesh
            .Indices.Chunk(3)
            .Select(corners => Array.ConvertAll(corners, index => mesh.Vertices[index]))
            .Where(triangle => NormalOf(triangle).X > 0.01f)
            .OrderBy(triangle => triangle.Max(corner => corner.Position.X))
            .Select(triangle => Strokes.Solid(Outline(triangle), ColorOf(triangle)))
            .ToList();
        string outlines = string.Concat(faces.Select(face => face.Path));
        var painted = faces.SelectMany(face => new[] { face, face with { Stroke = SeamWidth } });
        return new(
            sheet,
            [Strokes.Line(outlines, EdgeWidth, Theme.Cream), Strokes.Line(outlines, InkWidth, Theme.Ink), .. painted]
        );

        string Outline(Vertex[] triangle) => $"M{string.Join('L', triangle.Select(corner => Point(corner.Position)))}z";

        // The invariant culture keeps a decimal comma out of the path data. Y is subtracted
        // because it grows downwards on the sheet.
        string Point(Vector3 at) =>
            string.Create(
                CultureInfo.InvariantCulture,
                $"{sheet.X / 2 + at.Z * scale:0.#} {sheet.Y / 2 - at.Y * scale:0.#}"
            );
    }

    static Vector3 NormalOf(Vertex[] triangle) =>
        Vector3
            .Cross(triangle[1].Position - triangle[0].Position, triangle[2].Position - triangle[0].Position)
            .Normalized;

    static Color ColorOf(Vertex[] triangle)
    {
        var paint = triangle[0].Color.ToVector();
        // A zero normal marks glowing paint, which keeps its full colour. Other faces get a light
        // between 0.4 and 1.2, hence the clamping.
        bool glows = triangle[0].Normal.IsNearZero;
        float light = glows ? 1 : 0.8f + 0.4f * Vector3.Dot(NormalOf(triangle), Light);
        return new(Scalar.Clamp01(paint.X * light), Scalar.Clamp01(paint.Y * light), Scalar.Clamp01(paint.Z * light));
    }
}
