namespace Varno.Engine.Physics.Geometry;

/// <summary>The straight path of a moving axis-aligned box; with no extents, a ray.</summary>
readonly struct BoxPath(Bounds start, Vector3 direction)
{
    // Stands in for a zero component, whose inverse would turn a touching face into NaN.
    const float Tiny = 1e-20f;

    readonly Vector3 inverse =
        Vector3.One / Vector3.ConditionalSelect(Vector3.Equals(direction, Vector3.Zero), new(Tiny), direction);

    /// <summary>How far along the path <paramref name="box"/> is first met; infinity if it never is.</summary>
    public float DistanceTo(in Bounds box)
    {
        var low = (box.Min - start.Max) * inverse;
        var high = (box.Max - start.Min) * inverse;
        var near = Vector3.MinNative(low, high);
        var far = Vector3.MaxNative(low, high);
        float enter = float.MaxNative(float.MaxNative(near.X, near.Y), float.MaxNative(near.Z, 0));
        float leave = float.MinNative(float.MinNative(far.X, far.Y), far.Z);
        return enter <= leave ? enter : float.PositiveInfinity;
    }
}
