/*
 * Hands a template a new renderer for the mesh; a null material leaves plain vertex colours.
 */
namespace Varno.Engine.Rendering;

/// <summary>Gives templates something to show.</summary>
public static class TemplateModels
{
    public static Template Model(this Template template, Mesh mesh, Material? material = null) =>
        template.With(new MeshRenderer { Mesh = mesh, Material = material });
}
