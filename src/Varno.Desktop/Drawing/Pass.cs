namespace Varno.Desktop.Drawing;

/// <summary>The steps in which a camera's picture is built up, in order.</summary>
enum Pass
{
    /// <summary>Into the shadow map.</summary>
    Shadows,

    /// <summary>Solid things that can hide a character.</summary>
    Scenery,

    Decals,
    Silhouettes,

    /// <summary>Characters, drawn after decals and silhouettes so that neither shows on them.</summary>
    Actors,

    /// <summary>See-through things, from far to near.</summary>
    Blended,

    /// <summary>Solid things faded out of the way, nearest surface only: see <see cref="MeshRenderer.FadesAsOnePane"/>.</summary>
    Panes,

    OnTop,
}
