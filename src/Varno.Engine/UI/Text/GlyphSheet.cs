namespace Varno.Engine.UI.Text;

/// <summary>The sprites that inline glyph tags stand for. A change shows at once in every label that uses it.</summary>
public sealed class GlyphSheet(Func<string, Sprite?>? fallback = null) : Asset
{
    readonly Dictionary<string, Sprite?> sprites = [];

    internal int Version { get; private set; }

    /// <summary>The sprite of a glyph class; the fallback is asked once for a class that was never set.</summary>
    public Sprite? this[string className]
    {
        get =>
            sprites.TryGetValue(className, out var sprite) ? sprite : sprites[className] = fallback?.Invoke(className);
        set
        {
            sprites[className] = value;
            Version++;
            UiSystem.ChangedEverywhere();
        }
    }
}
