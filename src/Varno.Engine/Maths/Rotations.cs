namespace Varno.Engine.Maths;

/// <summary>The engine's conventions for rotations. <c>a * b</c> applies b first; yaw runs clockwise from above.</summary>
public static class Rotations
{
    extension(Quaternion q)
    {
        /// <summary>Of length 1; a zero quaternion becomes no rotation.</summary>
        public Quaternion Normalized => q.Length() is var length and > 1e-6f ? q * (1 / length) : Quaternion.Identity;

        public Quaternion Inverted => Quaternion.Conjugate(q);

        /// <summary>Degrees about x, y and z, each in [0, 360).</summary>
        public Vector3 Angles
        {
            get
            {
                var (right, up, forward) = (q * Vector3.UnitX, q * Vector3.UnitY, q * Vector3.UnitZ);
                var level = forward.XZ.Length();
                var isUpright = level < 1e-4f;
                var yaw = isUpright ? Scalar.Atan2(-right.Z, right.X) : forward.Yaw;
                var roll = isUpright ? 0 : Scalar.Atan2(right.Y, up.Y);
                return new(Wrap(Scalar.Atan2(-forward.Y, level)), Wrap(yaw), Wrap(roll));
            }
        }

        public bool IsNear(Quaternion other) => MathF.Abs(Quaternion.Dot(q, other)) > 1 - 1e-6f;
    }

    extension(Quaternion)
    {
        public static Vector3 operator *(Quaternion rotation, Vector3 v)
        {
            var axis = new Vector3(rotation.X, rotation.Y, rotation.Z);
            var twice = 2 * Vector3.Cross(axis, v);
            return v + rotation.W * twice + Vector3.Cross(axis, twice);
        }

        /// <summary>Degrees, applied about z, then x, then y.</summary>
        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(
                y * Scalar.DegreesToRadians,
                x * Scalar.DegreesToRadians,
                z * Scalar.DegreesToRadians
            );

        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        public static Quaternion Around(Vector3 axis, float degrees) =>
            axis.IsNearZero
                ? Quaternion.Identity
                : Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Scalar.DegreesToRadians);

        /// <summary>Faces a direction; a zero direction gives no rotation.</summary>
        public static Quaternion Look(Vector3 forward) => Quaternion.Look(forward, Vector3.UnitY);

        public static Quaternion Look(Vector3 forward, Vector3 up)
        {
            var z = forward.Normalized;
            var x = Vector3.Cross(up.Normalized, z).Normalized;
            if (x.IsNearZero)
                return Quaternion.FromTo(Vector3.UnitZ, z);
            var y = Vector3.Cross(z, x);
            var basis = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
            return Quaternion.CreateFromRotationMatrix(basis).Normalized;
        }

        /// <summary>The shortest turn from one direction to another.</summary>
        public static Quaternion FromTo(Vector3 from, Vector3 to)
        {
            var axis = Vector3.Cross(from.Normalized, to.Normalized);
            if (axis.IsNearZero)
                axis = Vector3.Cross(from, from.AnyPerpendicular());
            return Quaternion.Around(axis, Vector3.Angle(from, to));
        }

        /// <summary>Blends the short way, normalised-linear, with t clamped to [0, 1].</summary>
        public static Quaternion Mix(Quaternion a, Quaternion b, float t)
        {
            t = Scalar.Clamp01(t);
            return (a * (1 - t) + b * (t * Scalar.Sign(Quaternion.Dot(a, b)))).Normalized;
        }

        /// <summary>As <c>Mix</c>, but at an even angular speed.</summary>
        public static Quaternion MixAround(Quaternion a, Quaternion b, float t) =>
            Quaternion.Slerp(a, b, Scalar.Clamp01(t)).Normalized;

        public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees) =>
            Quaternion.Angle(from, to) is var angle && angle <= maxDegrees
                ? to
                : Quaternion.MixAround(from, to, maxDegrees / angle);

        /// <summary>From 0 to 180.</summary>
        public static float Angle(Quaternion a, Quaternion b)
        {
            var turn = a.Inverted * b;
            return 2 * Scalar.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W));
        }
    }

    extension(Matrix4x4)
    {
        /// <summary>Scales, then rotates, then moves a row vector.</summary>
        public static Matrix4x4 FromPose(Vector3 position, Quaternion rotation, Vector3 scale)
        {
            var matrix = Matrix4x4.CreateFromQuaternion(rotation);
            matrix.X *= scale.X;
            matrix.Y *= scale.Y;
            matrix.Z *= scale.Z;
            matrix.Translation = position;
            return matrix;
        }
    }

    // Rounding must not read a level rotation back as 359.99999.
    static float Wrap(float degrees) => MathF.Abs(degrees) < 1e-4f ? 0 : Scalar.Repeat(degrees, 360);
}
