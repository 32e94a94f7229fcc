namespace Varno.Game.World.Effects;

/// <summary>Plays a sprite sheet on its renderer's material, one cell after another at a steady rate of game time.</summary>
public sealed class AnimatedTextureExtended : Behaviour
{
    const int NoCellYet = -999999999;

    public int colCount = 10;
    public int rowCount = 1;

    // The sheet's first row and column to play from.
    public int rowNumber;
    public int colNumber;
    public int totalCells = 10;
    public int fps = 10; // cells a second

    public Renderer rend = null!;
    public int currentIndex = NoCellYet;
    public Vector2 offset;

    /// <summary>The texture's offset and scale that show one cell, counted from the top left.</summary>
    public static (Vector2 Offset, Vector2 Size) Cell(
        int index,
        int colCount,
        int rowCount,
        int rowNumber,
        int colNumber
    )
    {
        var size = new Vector2(1f / colCount, 1f / rowCount);
        var row = index / colCount;
        var column = index - colCount * row;
        return (new(size.X * (column + colNumber), 1 - size.Y - size.Y * (rowNumber + row)), size);
    }

    public void SetSpriteAnimation(int colCount, int rowCount, int rowNumber, int colNumber, int totalCells, int fps)
    {
        var index = (int)(Clock.Time * fps) % totalCells;
        if (index == currentIndex)
            return;
        currentIndex = index;
        (offset, var size) = Cell(index, colCount, rowCount, rowNumber, colNumber);
        var material = rend.OwnMaterial;
        (material.TextureOffset, material.TextureScale) = (offset, size);
    }

    protected override void OnCreate() => rend = Require<Renderer>();

    protected override void OnFrame() => SetSpriteAnimation(colCount, rowCount, rowNumber, colNumber, totalCells, fps);
}
