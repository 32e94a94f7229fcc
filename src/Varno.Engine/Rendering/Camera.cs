namespace Varno.Engine.Rendering;

/// <summary>
/// A perspective view along its object's forward direction that fills the screen. Screen points count pixels from the
/// bottom left, viewport points run from 0 to 1, and the z of both is metres in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The first enabled camera that is marked <see cref="IsMain"/>.</summary>
    public static Camera? Main => RenderWorld.Current.MainCamera;

    public bool IsMain { get; set; }

    /// <summary>Degrees from the bottom of the picture to its top.</summary>
    public float FieldOfView { get; set; } = 60;

    public float NearPlane { get; set; } = 1;
    public float FarPlane { get; set; } = 1000;

    /// <summary>The layers that this camera sees.</summary>
    public LayerMask Layers { get; set; } = LayerMask.All;

    /// <summary>Cameras are drawn from the lowest depth to the highest.</summary>
    public float Depth { get; set; }

    /// <summary>The colour behind everything, or null to draw over the picture of the cameras below.</summary>
    public Color? Background { get; set; } = new Color(0.62f, 0.8f, 0.9f);

    /// <summary>While set, the picture softens a little above and below this object, like a photograph of a model.</summary>
    public SceneObject? Focus { get; set; }

    /// <summary>Whether its pose and lens make a picture. One that does not is left out of the views, and logged once.</summary>
    public bool HasFiniteView =>
        Borders.Admit(Position, this, "the position")
        && Borders.Admit(Rotation, this, "the rotation")
        && Borders.Admit(new Vector3(FieldOfView, NearPlane, FarPlane), this, "the lens");

    public Matrix4x4 WorldToView =>
        Matrix4x4.CreateTranslation(-Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Rotation));

    /// <summary>Depth runs from -1 at the near plane to 1 at the far one.</summary>
    public Matrix4x4 ViewToClip =>
        new()
        {
            M11 = 1 / HalfSize.X,
            M22 = 1 / HalfSize.Y,
            M33 = (FarPlane + NearPlane) / (FarPlane - NearPlane),
            M34 = 1,
            M43 = -2 * FarPlane * NearPlane / (FarPlane - NearPlane),
        };

    public Frustum Frustum => new(WorldToView * ViewToClip);

    static Vector3 ScreenScale => new(Screen.Size, 1);

    /// <summary>Half the picture's width and height at one metre.</summary>
    Vector2 HalfSize => new Vector2(Screen.Aspect, 1) * float.TanPi(FieldOfView / 360);

    public Vector3 WorldToViewportPoint(Vector3 position)
    {
        var seen = Vector3.Transform(position, WorldToView);
        var offCentre = seen.Z == 0 ? Vector2.Zero : new Vector2(seen.X, seen.Y) / (2 * HalfSize * seen.Z);
        return new Vector3(offCentre + new Vector2(0.5f), seen.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 point) => Position + Through(new Vector2(point.X, point.Y)) * point.Z;

    public Vector3 WorldToScreenPoint(Vector3 position) => WorldToViewportPoint(position) * ScreenScale;

    public Vector3 ScreenToWorldPoint(Vector3 point) => ViewportToWorldPoint(point / ScreenScale);

    /// <summary>The ray starts on the near plane.</summary>
    public Ray ViewportPointToRay(Vector2 point) =>
        new(Position + Through(point) * NearPlane, Vector3.Normalize(Through(point)));

    public Ray ScreenPointToRay(Vector2 point) => ViewportPointToRay(point / Screen.Size);

    protected override void OnEnable() => RenderWorld.Current.cameras.Add(this);

    protected override void OnDisable() => RenderWorld.Current.cameras.Remove(this);

    /// <summary>The step toward a viewport point that gains one metre of depth.</summary>
    Vector3 Through(Vector2 point) => Vector3.Transform(new Vector3((2 * point - Vector2.One) * HalfSize, 1), Rotation);
}
