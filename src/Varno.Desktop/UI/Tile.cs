namespace Varno.Desktop.UI;

/// <summary>A picture in the atlas, in pixels with y down. The origin is where it was painted from.</summary>
readonly record struct Tile(Vector2 Corner, Vector2 Size, Vector2 Origin);
