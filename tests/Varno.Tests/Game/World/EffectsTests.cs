/*
 * Checks sprite sheets in two ways: Cell as plain arithmetic from an index and a layout to a
 * texture offset and size, and the running component over sixty frames of a booted game.
 */
using Varno.Game.World.Effects;

namespace Varno.Tests.Game.World;

public sealed class EffectsTests
{
    [Theory]
    [InlineData(0, 10, 1, 0, 0, 0, 0, 0.1f, 1)] // the first cell of a strip
    [InlineData(3, 10, 1, 0, 0, 0.3f, 0, 0.1f, 1)]
    [InlineData(5, 4, 4, 0, 0, 0.25f, 0.5f, 0.25f, 0.25f)] // the second row, counted from the top
    [InlineData(1, 4, 4, 2, 1, 0.5f, 0.25f, 0.25f, 0.25f)] // played from the third row and second column
    public void ASpriteSheetShowsOneCellCountedFromTheTopLeft(
        int index,
        int columns,
        int rows,
        int firstRow,
        int firstColumn,
        float x,
        float y,
        float width,
        float height
    )
    {
        // The offset is measured from the bottom although rows count from the top. Index 5 on a 4
        // by 4 sheet is column 1, row 1, so x is 0.25 and y is 1 - 2 * 0.25 = 0.5.
        var (offset, size) = AnimatedTextureExtended.Cell(index, columns, rows, firstRow, firstColumn);

        Assert.Equal(new Vector2(x, y), offset, new Vector2Comparer());
        Assert.Equal(new Vector2(width, height), size, new Vector2Comparer());
    }

    [Fact]
    public void ASpriteSheetStepsOneCellATenthOfASecond()
    {
        using var game = Playtest.Booted();
        var sheet = new Template("Sheet")
            .With(new MeshRenderer { Material = new() })
            .With<AnimatedTextureExtended>()
            .Instantiate()
            .Require<AnimatedTextureExtended>();
        List<int> shown = [];

        for (var frame = 0; frame < 60; frame++)
        {
            game.RunFrames(1);
            // A cell lasts several frames, so only changes of index are kept.
            if (shown.Count == 0 || shown[^1] != sheet.currentIndex)
                shown.Add(sheet.currentIndex);
        }

        Assert.InRange(shown.Count, 10, 11); // a second of cells, each in turn, perhaps begun and ended halfway
        // The remainder lets cell 9 be followed by cell 0.
        Assert.All(shown.Zip(shown.Skip(1)), pair => Assert.Equal((pair.First + 1) % 10, pair.Second));
        Assert.Equal(sheet.currentIndex * 0.1f, sheet.rend.Material!.TextureOffset.X, 0.0001f);
    }

    sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-5f;

        /// <summary>
        /// Vectors that differ slightly can count as equal, so they must share a hash; a constant
        /// ensures it.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
