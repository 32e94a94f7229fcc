namespace Varno.Game.Player.Cameras;

/// <summary>The eight views of the camera. View n looks along the heading 45 × n degrees.</summary>
public static class Views
{
    public const int Count = 8;

    public static float Heading(int view) => view * 360f / Count;

    /// <summary>The view that looks nearest along a heading in degrees.</summary>
    public static int Nearest(float heading) =>
        Scalar.Repeat(Scalar.RoundToInt(heading / (360f / Count)) - 1, Count) + 1;

    /// <summary>The view so many steps clockwise.</summary>
    public static int Turned(int view, int steps) => Scalar.Repeat(view - 1 + steps, Count) + 1;

    /// <summary>The world direction that is up the screen. Diagonals are not normalised; a view that is none gives zero.</summary>
    public static Vector3 Ahead(int view) =>
        view is >= 1 and <= Count ? Vector3.Round(Vector3.FromYaw(Heading(view))) : Vector3.Zero;

    /// <summary>As <see cref="Ahead"/>, to the right of the screen.</summary>
    public static Vector3 Right(int view) => Vector3.Cross(Vector3.Up, Ahead(view));

    /// <summary>Whether the short way is toward lower numbers. A half turn is, from the first four views.</summary>
    public static bool IsAnticlockwise(int from, int to)
    {
        var steps = Scalar.Repeat(to - from, Count);
        return steps == Count / 2 ? from <= Count / 2 : steps > Count / 2;
    }
}
