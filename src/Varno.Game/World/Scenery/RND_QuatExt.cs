namespace Varno.Game.World.Scenery;

public static class RND_QuatExt
{
    /// <summary>The rotation r for which <paramref name="qFrom"/> × r is <paramref name="qTo"/>.</summary>
    public static Quaternion GetRotationFromThisTo(Quaternion qFrom, Quaternion qTo) => qFrom.Inverted * qTo;
}
