namespace Marrowfen.Engine;

/// <summary>Small sums that the runtime's own maths lacks. Angles are in degrees.</summary>
public static class Maths
{
    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Where <paramref name="value"/> lies between the two ends, from 0 to 1.</summary>
    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary>The vector at length 1, or zero when it has no direction.</summary>
    public static Vector3 Normalized(this Vector3 vector) => vector.LengthSquared() > 1e-12f ? Vector3.Normalize(vector) : Vector3.Zero;

    public static Vector2 XY(this Vector3 vector) => new(vector.X, vector.Y);

    public static Vector3 WithZ(this Vector2 vector, float z = 0) => new(vector, z);

    /// <summary>The rotation about z, then x, then y.</summary>
    public static Quaternion FromEuler(Vector3 angles)
    {
        var radians = Vector3.DegreesToRadians(angles);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    /// <summary>The inverse of <see cref="FromEuler"/>, each angle from 0 up to 360.</summary>
    public static Vector3 ToEuler(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var pitch = MathF.Asin(Math.Clamp(-m.M32, -1, 1));

        // Looking straight up or down, yaw and roll turn about the same axis; all of it is counted as yaw.
        var radians = MathF.Abs(m.M32) < 0.99999f
            ? new Vector3(pitch, MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
            : new Vector3(pitch, MathF.Atan2(-m.M13, m.M11), 0);
        var degrees = Vector3.RadiansToDegrees(radians);
        return new Vector3(Wrap(degrees.X), Wrap(degrees.Y), Wrap(degrees.Z));

        static float Wrap(float angle) => angle < -0.001f ? angle + 360 : Math.Max(angle, 0);
    }
}
