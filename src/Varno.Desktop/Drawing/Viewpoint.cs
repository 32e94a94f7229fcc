namespace Varno.Desktop.Drawing;

/// <summary>Where a picture is taken from, by a camera or by the sun.</summary>
readonly struct Viewpoint(Matrix4x4 worldToView, Matrix4x4 viewToClip, Vector3 eye)
{
    public readonly Vector3 Eye = eye;
    public readonly Matrix4x4 WorldToClip = worldToView * viewToClip;
    public readonly Frustum Frustum = new(worldToView * viewToClip);

    public Vector3 Right => new(worldToView.M11, worldToView.M21, worldToView.M31);
    public Vector3 Up => new(worldToView.M12, worldToView.M22, worldToView.M32);

    public static Viewpoint Of(Camera camera) => new(camera.WorldToView, camera.ViewToClip, camera.Position);

    /// <summary>Like <see cref="WorldToClip"/>, but nearer by a fraction of the distance, which changes depth alone.</summary>
    public Matrix4x4 Pulled(float fraction) => worldToView * Matrix4x4.CreateScale(1 - fraction) * viewToClip;
}
