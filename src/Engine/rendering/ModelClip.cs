namespace Engine;

/// <summary>Values at rising times in seconds, held before the first and after the last.</summary>
public sealed record Keyframes<T>(float[] times, T[] values)
{
    public T Sample(float time, Func<T, T, float, T> interpolate)
    {
        var found = Array.BinarySearch(times, time);
        var next = found < 0 ? ~found : found;
        if (next == 0 || next == times.Length)
            return values[Math.Min(next, times.Length - 1)];

        return interpolate(values[next - 1], values[next], Maths.InverseLerp(times[next - 1], times[next], time));
    }
}

/// <summary>How a clip moves one node. What has no keyframes is left alone.</summary>
public sealed record NodeTrack(
    int node, Keyframes<Vector3>? translation, Keyframes<Quaternion>? rotation, Keyframes<Vector3>? scale);

/// <summary>An animation of a <see cref="Model"/>; the duration is in seconds.</summary>
public sealed record ModelClip(string name, float duration, NodeTrack[] tracks)
{
    /// <summary>Overwrites what the clip animates in a pose of the model.</summary>
    public void Sample(float time, Span<NodePose> pose)
    {
        foreach (var track in tracks)
        {
            ref var node = ref pose[track.node];
            node.translation = track.translation?.Sample(time, Vector3.Lerp) ?? node.translation;
            node.rotation = track.rotation?.Sample(time, Quaternion.Slerp) ?? node.rotation;
            node.scale = track.scale?.Sample(time, Vector3.Lerp) ?? node.scale;
        }
    }
}
