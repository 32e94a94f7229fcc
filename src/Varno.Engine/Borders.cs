namespace Varno.Engine;

/// <summary>
/// Stops numbers that are not finite on their way into a system, which would otherwise spread through it for good.
/// Each object that brings one is logged once, as an error, and the system goes on without the number.
/// </summary>
public sealed class Borders : WorldSystem<Borders>
{
    readonly HashSet<object> reported = new(ReferenceEqualityComparer.Instance);

    /// <summary>Whether the number may pass; if not, says so once for <paramref name="source"/>.</summary>
    public static bool Admit(float value, object source, string what) => float.IsFinite(value) || Refuse(source, what);

    /// <inheritdoc cref="Admit(float, object, string)"/>
    public static bool Admit(Vector2 value, object source, string what) =>
        (float.IsFinite(value.X) && float.IsFinite(value.Y)) || Refuse(source, what);

    /// <inheritdoc cref="Admit(float, object, string)"/>
    public static bool Admit(Vector3 value, object source, string what) => value.IsAllFinite || Refuse(source, what);

    /// <inheritdoc cref="Admit(float, object, string)"/>
    public static bool Admit(Quaternion value, object source, string what) =>
        (float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z) && float.IsFinite(value.W))
        || Refuse(source, what);

    /// <inheritdoc cref="Admit(float, object, string)"/>
    public static bool Admit(Rect value, object source, string what) =>
        (
            float.IsFinite(value.X)
            && float.IsFinite(value.Y)
            && float.IsFinite(value.Width)
            && float.IsFinite(value.Height)
        ) || Refuse(source, what);

    /// <inheritdoc cref="Admit(float, object, string)"/>
    public static bool Admit(in Matrix3x2 value, object source, string what) =>
        (
            float.IsFinite(value.M11)
            && float.IsFinite(value.M12)
            && float.IsFinite(value.M21)
            && float.IsFinite(value.M22)
            && float.IsFinite(value.M31)
            && float.IsFinite(value.M32)
        ) || Refuse(source, what);

    static bool Refuse(object source, string what)
    {
        if (Current.reported.Add(source))
            Log.Error($"{source}: {what} is not finite, and is kept out.");
        return false;
    }
}
