namespace Art;

/// <summary>Sets the pose for a moment of a clip; <paramref name="t"/> runs from 0 to 1.</summary>
public delegate void Poser(Pose pose, float t);

public sealed record Clip(string name, float seconds, Poser poser);

/// <summary>Where every bone is at one moment. It starts at rest, and calls add up.</summary>
public sealed class Pose(Sculpture sculpture)
{
    public readonly Vector3[] positions = [.. sculpture.bones.Select(bone => bone.offset)];
    public readonly Quaternion[] rotations = [.. sculpture.bones.Select(_ => Quaternion.Identity)];
    public readonly Vector3[] scales = [.. sculpture.bones.Select(_ => Vector3.One)];

    public void Move(Bone bone, float x, float y, float z) => positions[bone.index] += new Vector3(x, y, z);

    /// <inheritdoc cref="Angles.Turn"/>
    public void Turn(Bone bone, float pitch, float yaw = 0, float roll = 0) =>
        rotations[bone.index] = Angles.Turn(pitch, yaw, roll) * rotations[bone.index];

    /// <summary>Makes a bone wider and lower, or for a negative amount thinner and taller.</summary>
    public void Squash(Bone bone, float amount) => scales[bone.index] *= new Vector3(1 + amount / 2, 1 - amount, 1 + amount / 2);

    /// <summary>Bends an arm, its elbow toward <paramref name="elbowSide"/>, to put the hand at a place in model space.</summary>
    public void Reach(Bone hand, Vector3 target, Quaternion handRotation, Vector3 elbowSide)
    {
        var (lower, upper) = (hand.parent!, hand.parent!.parent!);
        var (upperLength, lowerLength) = (lower.offset.Length(), hand.offset.Length());
        var shoulder = Matrix(upper).Translation;
        var direction = Vector3.Normalize(target - shoulder);
        var distance = Math.Min(Vector3.Distance(target, shoulder), (upperLength + lowerLength) * 0.999f);
        var along = (distance * distance + upperLength * upperLength - lowerLength * lowerLength) / (2 * distance);
        var aside = Vector3.Normalize(elbowSide - direction * Vector3.Dot(elbowSide, direction));
        var elbow = shoulder + direction * along + aside * MathF.Sqrt(upperLength * upperLength - along * along);

        Point(upper, lower.offset, elbow - shoulder);
        Point(lower, hand.offset, target - elbow);
        rotations[hand.index] = Quaternion.Inverse(Rotation(lower)) * handRotation;
    }

    /// <summary>From the bone's space to the model's.</summary>
    public Matrix4x4 Matrix(Bone bone) =>
        Matrix4x4.CreateScale(scales[bone.index]) * Matrix4x4.CreateFromQuaternion(rotations[bone.index])
        * Matrix4x4.CreateTranslation(positions[bone.index]) * (bone.parent is null ? Matrix4x4.Identity : Matrix(bone.parent));

    private Quaternion Rotation(Bone? bone) => bone is null ? Quaternion.Identity : Rotation(bone.parent) * rotations[bone.index];

    private void Point(Bone bone, Vector3 axis, Vector3 direction)
    {
        var from = Vector3.Normalize(axis);
        var to = Vector3.Normalize(Vector3.Transform(direction, Quaternion.Inverse(Rotation(bone.parent))));
        rotations[bone.index] = Quaternion.Normalize(new(Vector3.Cross(from, to), 1 + Vector3.Dot(from, to)));
    }
}

public static class Angles
{
    /// <summary>Degrees, applied as roll (top toward −x), then pitch (top toward +z), then yaw (front toward +x).</summary>
    public static Quaternion Turn(float pitch, float yaw = 0, float roll = 0) => Quaternion.CreateFromYawPitchRoll(
        float.DegreesToRadians(yaw), float.DegreesToRadians(pitch), float.DegreesToRadians(roll));
}

/// <summary>The curves that clips are written with.</summary>
public static class Curves
{
    /// <summary>For doing something on the right, then on the left.</summary>
    public static readonly int[] sides = [1, -1];

    /// <summary>A sine that goes round once as <paramref name="t"/> goes from 0 to 1.</summary>
    public static float Wave(float t) => float.SinPi(2 * t);

    /// <summary>Eases from 0 to 1 between two moments.</summary>
    public static float Ramp(float t, float from, float to)
    {
        var x = Math.Clamp((t - from) / (to - from), 0, 1);
        return x * x * (3 - 2 * x);
    }

    /// <summary>Eases up to 1 at <paramref name="peak"/> and back to 0.</summary>
    public static float Bump(float t, float from, float peak, float to) => Ramp(t, from, peak) - Ramp(t, peak, to);
}
