namespace Varno.Game.World.Scenery;

/// <summary>An eye that watches the player, or the camera when the player is far, without turning past its limits.</summary>
public sealed class EyeFollow : Behaviour
{
    /// <summary>Metres beyond which the eye looks at the camera rather than the player.</summary>
    public const float FarSight = 40;

    /// <summary>Share of the way to the wanted gaze per second.</summary>
    public const float TurnRate = 2;

    // Degrees above and below the rest angle about each axis.
    public float upperX;
    public float lowerX;
    public float upperY;
    public float lowerY;

    public SceneObject? followObj;
    public SceneObject? camTrans;
    public Quaternion defaultRotation = Quaternion.Identity;
    public bool rendererVisible;
    public bool foundPlayerTrans;

    /// <summary>
    /// Keeps an angle, in degrees in [0, 360), within the limits about its rest angle; beyond them it takes the limit on
    /// the side it went past, judged by the half turn opposite the rest angle.
    /// </summary>
    public static float Limited(float angle, float rest, float lower, float upper)
    {
        if (rest - angle <= lower && angle - rest <= upper)
            return angle;
        if (angle > 0 && angle < rest - lower)
            return rest - lower;
        var opposite = rest + 180;
        if (opposite > 360)
            opposite -= 360;
        return angle < opposite ? rest + upper : rest - lower;
    }

    protected override void OnCreate()
    {
        defaultRotation = Rotation;
        camTrans = Stage.Find(Billboard.MainCameraPath);
    }

    protected override void OnBecameVisible() => rendererVisible = true;

    protected override void OnBecameInvisible() => rendererVisible = false;

    protected override void OnFrame()
    {
        if (!rendererVisible)
            return;
        if (!foundPlayerTrans && PlayerBody.Local is { } player)
            (followObj, foundPlayerTrans) = (player.Object, true);
        if (followObj == null)
            return;
        var direction = followObj.Position - Position;
        if (direction.Length() > FarSight && camTrans != null)
            direction = camTrans.Position - Position;
        if (direction.IsNearZero)
            return;
        var (look, rest) = (Quaternion.Look(direction).Angles, defaultRotation.Angles);
        var x = Limited(look.X, rest.X, lowerX, upperX);
        var y = Limited(look.Y, rest.Y, lowerY, upperY);
        Rotation = Quaternion.Mix(Rotation, Quaternion.Euler(x, y, look.Z), TurnRate * Clock.Delta);
    }
}
