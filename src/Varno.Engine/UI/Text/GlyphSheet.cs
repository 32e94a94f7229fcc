namespace Varno.Engine.UI.Text;

/// <summary>The sprites that inline glyph tags stand for. A change shows at once in every label that uses it.</summary>
public sealed class GlyphSheet(Func<string, Sprite?>? fallback = null) : Asset
{
    readonly Dictionary<string, Sprite?> sprites = [];
    readonly HashSet<string> drawn = [];

    internal int Version { get; private set; }

    /// <summary>The sprite of a glyph class; the fallback is asked once for a class that was never set.</summary>
    public Sprite? this[string className]
    {
        get => sprites.TryGetValue(className, out var sprite) ? sprite : Draw(className);
        set
        {
            sprites[className] = value;
            drawn.Remove(className);
            Changed();
        }
    }

    /// <summary>
    /// Forgets what the fallback drew, so that it draws each glyph again when next asked, as after a change of
    /// language; glyphs set by hand stay as they were.
    /// </summary>
    public void Redraw()
    {
        foreach (var className in drawn)
            sprites.Remove(className);
        drawn.Clear();
        Changed();
    }

    Sprite? Draw(string className)
    {
        drawn.Add(className);
        return sprites[className] = fallback?.Invoke(className);
    }

    void Changed()
    {
        Version++;
        UiSystem.ChangedEverywhere();
    }
}
