namespace Varno.Engine.Maths;

/// <summary>The engine's conventions for vectors: x right, y up, z forward; degrees; zero stays zero.</summary>
public static class Vectors
{
    const float Epsilon = 1e-5f;

    extension(Vector3 v)
    {
        /// <summary>Of length 1, or zero for a vector that is zero.</summary>
        public Vector3 Normalized => v.Length() is var length and > Epsilon ? v / length : default;

        public bool IsNearZero => v.LengthSquared() < Epsilon * Epsilon;
        public bool IsAllFinite => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

        /// <summary>Without its height.</summary>
        public Vector3 Flat => new(v.X, 0, v.Z);
        public Vector2 XY => new(v.X, v.Y);
        public Vector2 XZ => new(v.X, v.Z);

        /// <summary>Its compass heading: degrees clockwise from forward, seen from above.</summary>
        public float Yaw => Scalar.Atan2(v.X, v.Z);

        public bool IsNear(Vector3 other) => (v - other).IsNearZero;

        public Vector3 WithY(float y) => new(v.X, y, v.Z);

        public Vector3 ClampLength(float max) => v.LengthSquared() > max * max ? v.Normalized * max : v;

        public Vector3 ProjectOn(Vector3 direction) => direction.Normalized * Vector3.Dot(v, direction.Normalized);

        public Vector3 ProjectOnPlane(Vector3 normal) => v - v.ProjectOn(normal);

        /// <summary>Some unit vector at right angles to it.</summary>
        public Vector3 AnyPerpendicular() =>
            Vector3.Cross(v, MathF.Abs(v.Normalized.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX).Normalized;
    }

    extension(Vector3)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => new(-1, 0, 0);
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => new(0, -1, 0);
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => new(0, 0, -1);

        /// <summary>The level unit vector with a compass heading.</summary>
        public static Vector3 FromYaw(float degrees) => new(Scalar.Sin(degrees), 0, Scalar.Cos(degrees));

        /// <summary>From a to b, with t clamped to [0, 1].</summary>
        public static Vector3 Mix(Vector3 a, Vector3 b, float t) => a + (b - a) * Scalar.Clamp01(t);

        /// <summary>As <c>Mix</c>, but along the arc between the two directions.</summary>
        public static Vector3 MixAround(Vector3 a, Vector3 b, float t)
        {
            if (a.IsNearZero || b.IsNearZero)
                return Vector3.Mix(a, b, t);
            var turned = Vector3.RotateTowards(a.Normalized, b, Vector3.Angle(a, b) * Scalar.Clamp01(t));
            return turned * Scalar.Mix(a.Length(), b.Length(), t);
        }

        public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep) =>
            Vector3.Distance(from, to) <= maxStep ? to : from + (to - from).Normalized * maxStep;

        /// <summary>Turns a vector toward a direction by at most so many degrees, keeping its length.</summary>
        public static Vector3 RotateTowards(Vector3 from, Vector3 to, float maxDegrees)
        {
            var axis = Vector3.Cross(from.Normalized, to.Normalized);
            var degrees = MathF.Min(maxDegrees, Vector3.Angle(from, to));
            return Quaternion.Around(axis.IsNearZero ? Vector3.Cross(from, from.AnyPerpendicular()) : axis, degrees)
                * from;
        }

        public static Vector3 SmoothDamp(Vector3 from, Vector3 to, ref Vector3 velocity, float seconds, float delta) =>
            new(
                Scalar.SmoothDamp(from.X, to.X, ref velocity.X, seconds, delta),
                Scalar.SmoothDamp(from.Y, to.Y, ref velocity.Y, seconds, delta),
                Scalar.SmoothDamp(from.Z, to.Z, ref velocity.Z, seconds, delta)
            );

        /// <summary>From 0 to 180; 0 if either is zero.</summary>
        public static float Angle(Vector3 a, Vector3 b) =>
            a.IsNearZero || b.IsNearZero ? 0 : Scalar.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b));

        /// <summary>Positive where b lies clockwise of a, looking down the axis.</summary>
        public static float SignedAngle(Vector3 a, Vector3 b, Vector3 axis) =>
            Vector3.Angle(a, b) * Scalar.Sign(Vector3.Dot(axis, Vector3.Cross(a, b)));
    }

    extension(Vector2 v)
    {
        public Vector2 Normalized => v.Length() is var length and > Epsilon ? v / length : default;
        public bool IsNearZero => v.LengthSquared() < Epsilon * Epsilon;

        public bool IsNear(Vector2 other) => (v - other).IsNearZero;

        public Vector2 ClampLength(float max) => v.LengthSquared() > max * max ? v.Normalized * max : v;

        /// <summary>Laid on the ground: its y becomes z.</summary>
        public Vector3 AtHeight(float y) => new(v.X, y, v.Y);
    }

    extension(Vector2)
    {
        public static Vector2 Mix(Vector2 a, Vector2 b, float t) => a + (b - a) * Scalar.Clamp01(t);

        public static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep) =>
            Vector2.Distance(from, to) <= maxStep ? to : from + (to - from).Normalized * maxStep;

        public static float Angle(Vector2 a, Vector2 b) => Vector3.Angle(new(a, 0), new(b, 0));

        /// <summary>Positive where b lies anticlockwise of a.</summary>
        public static float SignedAngle(Vector2 a, Vector2 b) =>
            Vector3.SignedAngle(new(a, 0), new(b, 0), Vector3.UnitZ);
    }
}
