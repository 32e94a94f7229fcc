/*
 * Draws PNG files into a grid on one bitmap, row by row from the top left. The constructor fixes
 * the grid from the expected count, each Add fills the next cell, and Save encodes the whole; the
 * owner disposes it to free the bitmap.
 */
using SkiaSharp;

namespace Varno.Dev.Scripts;

/// <summary>Several pictures side by side, to judge motion by.</summary>
sealed class ContactSheet : IDisposable
{
    const int Width = 1920;

    readonly SKBitmap sheet;
    readonly int columns;
    readonly SKSize cell;
    readonly float zoom;
    int added;

    public ContactSheet(int count, float zoom)
    {
        this.zoom = zoom;
        // The grid is as near square as the count allows: 5 pictures give 3 columns of 640 pixels
        // and, below, 5 / 3 rounded up to 2 rows.
        columns = Scalar.CeilToInt(MathF.Sqrt(count));
        cell = new(Width / columns, Width / columns / Screen.Aspect);
        sheet = new SKBitmap(Width, (int)(cell.Height * Scalar.CeilToInt((float)count / columns)));
    }

    public void Add(string pngPath)
    {
        using var picture = SKImage.FromEncodedData(pngPath);
        using var canvas = new SKCanvas(sheet);
        // With zoom 2, a picture of 1920 by 1080 gives its middle 960 by 540, starting at 480,
        // 270.
        var shown = new SKSize(picture.Width / zoom, picture.Height / zoom);
        var middle = SKRect.Create(new((picture.Width - shown.Width) / 2, (picture.Height - shown.Height) / 2), shown);
        var place = SKRect.Create(new(added % columns * cell.Width, added / columns * cell.Height), cell);
        canvas.DrawImage(picture, middle, place, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        added++;
    }

    public void Save(string path)
    {
        using var file = File.Create(path);
        sheet.Encode(file, SKEncodedImageFormat.Png, quality: 100);
    }

    public void Dispose() => sheet.Dispose();
}
