namespace Engine;

/// <summary>What System.Numerics lacks. The world is left-handed: x right, y up, z forward. Angles are radians.</summary>
public static class Maths
{
    public const float degreesToRadians = MathF.PI / 180;
    public const float radiansToDegrees = 180 / MathF.PI;

    private const float _tinyLengthSquared = 1e-20f;

    /// <summary>Halves go to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static float Saturate(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Where <paramref name="value"/> lies between the two, clamped to [0, 1].</summary>
    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Saturate((value - from) / (to - from));

    /// <summary>A remainder that is never negative.</summary>
    public static float Repeat(float value, float length) => value - MathF.Floor(value / length) * length;

    /// <summary>Rises from 0 to <paramref name="length"/>, falls back, and repeats.</summary>
    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, length * 2) - length);

    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + MathF.CopySign(maxStep, to - from);

    /// <summary>The unit vector, or <paramref name="fallback"/> when there is no direction.</summary>
    public static Vector2 NormalizeOr(this Vector2 value, Vector2 fallback) =>
        value.LengthSquared() > _tinyLengthSquared ? Vector2.Normalize(value) : fallback;

    /// <inheritdoc cref="NormalizeOr(Vector2, Vector2)"/>
    public static Vector3 NormalizeOr(this Vector3 value, Vector3 fallback) =>
        value.LengthSquared() > _tinyLengthSquared ? Vector3.Normalize(value) : fallback;

    public static Vector3 Rotate(this Quaternion rotation, Vector3 value) => Vector3.Transform(value, rotation);

    /// <summary>A turn about the vertical; a quarter turn carries +z onto +x.</summary>
    public static Quaternion Yaw(float angle) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle);

    /// <summary>The shorter turn about the vertical from one heading to another. Heights are ignored.</summary>
    public static float YawBetween(Vector3 from, Vector3 to) =>
        MathF.Atan2(from.Z * to.X - from.X * to.Z, from.X * to.X + from.Z * to.Z);

    /// <summary>About z, then x, then y.</summary>
    public static Quaternion Euler(Vector3 angles) => Quaternion.CreateFromYawPitchRoll(angles.Y, angles.X, angles.Z);

    /// <inheritdoc cref="Euler"/>
    public static Quaternion EulerDegrees(Vector3 degrees) => Euler(degrees * degreesToRadians);

    /// <summary>Angles between -180 and 180 from which <see cref="EulerDegrees"/> makes the same rotation.</summary>
    public static Vector3 ToEulerDegrees(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var pitch = MathF.Asin(Math.Clamp(-m.M32, -1, 1));
        return radiansToDegrees * (MathF.Abs(m.M32) < 0.99999f
            ? new Vector3(pitch, MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
            : new Vector3(pitch, MathF.Atan2(-m.M13, m.M11), 0));
    }

    /// <summary>Carries +z onto <paramref name="forward"/> and keeps +y upward; the identity for a zero vector.</summary>
    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

    /// <summary>Carries +z onto <paramref name="forward"/> and +y as near to <paramref name="up"/> as that allows.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var z = forward.NormalizeOr(Vector3.UnitZ);
        var x = Vector3.Cross(up, z).NormalizeOr(Vector3.Cross(Vector3.UnitY, z).NormalizeOr(Vector3.UnitX));
        var y = Vector3.Cross(z, x);
        return Quaternion.CreateFromRotationMatrix(new(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
    }

    /// <summary>Scales, then rotates, then translates. Matrices multiply row vectors: <c>local * parent</c>.</summary>
    public static Matrix4x4 Compose(Vector3 translation, Quaternion rotation, Vector3 scale)
    {
        var matrix = Matrix4x4.CreateFromQuaternion(rotation);
        matrix.X *= scale.X;
        matrix.Y *= scale.Y;
        matrix.Z *= scale.Z;
        matrix.Translation = translation;
        return matrix;
    }
}
