namespace Game;

/// <summary>Tween values that lead to a value of up to four numbers.</summary>
public interface ITweenGoal : ITweenValues
{
    Vector4 channels { get; }
}

/// <param name="local">In the parent's space rather than the world's.</param>
public record struct TransformTweenValues(Vector3 value, bool local, Easing easing, float duration, float delay = 0) : ITweenGoal
{
    readonly Vector4 ITweenGoal.channels => value.AsVector4();
}

public record struct Vector3TweenValues(Vector3 value, Easing easing, float duration, float delay = 0) : ITweenGoal
{
    readonly Vector4 ITweenGoal.channels => value.AsVector4();
}

public record struct Vector2TweenValues(Vector2 value, Easing easing, float duration, float delay = 0) : ITweenGoal
{
    readonly Vector4 ITweenGoal.channels => value.AsVector4();
}

public record struct ColorTweenValues(Color value, Easing easing, float duration, float delay = 0) : ITweenGoal
{
    readonly Vector4 ITweenGoal.channels => value;
}

/// <summary>Tween values as an entry of the content.</summary>
public abstract class TweenValuesDataAsset<T> : Asset where T : struct, ITweenValues
{
    public T values;
}

public sealed class TransformTweenValuesDataAsset : TweenValuesDataAsset<TransformTweenValues>;
public sealed class Vector3TweenValuesDataAsset : TweenValuesDataAsset<Vector3TweenValues>;
public sealed class Vector2TweenValuesDataAsset : TweenValuesDataAsset<Vector2TweenValues>;
public sealed class ColorTweenValuesDataAsset : TweenValuesDataAsset<ColorTweenValues>;
