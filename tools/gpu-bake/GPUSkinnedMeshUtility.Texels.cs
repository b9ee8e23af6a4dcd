namespace GpuBake;

public static partial class GPUSkinnedMeshUtility
{
    public static string Format(Vector4 value) => Format((Color)value);

    public static string Format(Color texel) => texel.ToString();

    public static float Distance(Color a, Color b) => Vector4.Sum(Vector4.Abs((Vector4)a - b));

    public static Color Negate(Color texel) => (Color)(-(Vector4)texel);

    /// <summary>The real part of a dual quaternion, as a texel.</summary>
    public static Color GetRotation(Quaternion rotation) => (Color)rotation.AsVector4();

    /// <summary>The dual part of a dual quaternion, as a texel.</summary>
    public static Color GetTranslation(Vector4 translation, Color rotation) =>
        GetRotation(new Quaternion(translation.AsVector3(), 0) * ((Vector4)rotation).AsQuaternion() * 0.5f);
}
