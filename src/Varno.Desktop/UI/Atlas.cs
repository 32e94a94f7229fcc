/*
 * Packs painted pictures into one texture. Add reserves a place on a shelf, paints into a bitmap
 * in memory and uploads that rectangle alone. When no place is left, the atlas forgets its
 * shelves, doubles its texture if it still may, and raises Emptied, after which holders must ask
 * for their tiles again.
 */
using Raylib_cs;
using SkiaSharp;

namespace Varno.Desktop.UI;

/// <summary>The one texture that all UI is drawn from, premultiplied, packed in shelves as pictures are asked for.</summary>
sealed class Atlas
{
    const int FirstSize = 1024;
    const int LargestSize = 4096;
    const int Gutter = 1;
    const int ShelfStep = 8;

    readonly List<(int Top, int Height, int Used)> shelves = [];
    Texture2D texture = Create(FirstSize);

    /// <summary>Raised when a full atlas starts afresh, which voids every tile.</summary>
    public event Action? Emptied;

    public uint TextureId => texture.Id;
    public int Size => texture.Width;

    /// <summary>Paints whatever falls inside the bounds into a new tile.</summary>
    public Tile Add(SKRect bounds, Action<SKCanvas> paint)
    {
        var area = SKRectI.Ceiling(bounds, outwards: true);
        var (width, height) = (Fit(area.Width), Fit(area.Height));
        Vector2 corner;
        // Fit caps both sides at LargestSize, so a tile that is too big for 1024 finds room once
        // the atlas has doubled far enough.
        while (!TryReserve(width, height, out corner))
            StartAfresh();

        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        // Bounds that start at -3 are shifted by 4, which puts their edge just inside the gutter.
        canvas.Translate(Gutter - area.Left, Gutter - area.Top);
        paint(canvas);
        Raylib.UpdateTextureRec(texture, new(corner, width, height), (ReadOnlySpan<byte>)bitmap.GetPixelSpan());
        return new(
            corner + new Vector2(Gutter),
            new(width - 2 * Gutter, height - 2 * Gutter),
            new(-area.Left, -area.Top)
        );
    }

    /// <summary>
    /// The spare pixel on each side keeps bilinear sampling off the neighbours. A picture longer
    /// than 4094 pixels loses its far end.
    /// </summary>
    static int Fit(int length) => Math.Min(length + 2 * Gutter, LargestSize);

    bool TryReserve(int width, int height, out Vector2 corner)
    {
        corner = default;
        // Rounding up, say 21 to 24, lets tiles of similar height share a shelf.
        height = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        var index = shelves.FindIndex(shelf => shelf.Height == height && shelf.Used + width <= Size);
        if (index < 0)
        {
            var top = shelves is [.., var last] ? last.Top + last.Height : 0;
            if (top + height > Size || width > Size)
                return false;
            index = shelves.Count;
            shelves.Add((top, height, 0));
        }
        var found = shelves[index];
        corner = new(found.Used, found.Top);
        shelves[index] = found with { Used = found.Used + width };
        return true;
    }

    void StartAfresh()
    {
        // Quads still waiting in the batch use the old texture, so they must be drawn before it is
        // unloaded or painted over.
        Rlgl.DrawRenderBatchActive();
        shelves.Clear();
        if (Size < LargestSize)
        {
            Raylib.UnloadTexture(texture);
            texture = Create(Size * 2);
        }
        Emptied?.Invoke();
    }

    static Texture2D Create(int size)
    {
        var blank = Raylib.GenImageColor(size, size, Raylib_cs.Color.Blank);
        var created = Raylib.LoadTextureFromImage(blank);
        Raylib.UnloadImage(blank);
        Raylib.SetTextureFilter(created, TextureFilter.Bilinear);
        return created;
    }
}
