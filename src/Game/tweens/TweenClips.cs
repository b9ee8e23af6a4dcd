namespace Game;

public enum TweenDirection
{
    /// <summary>From the clip's value to the rest value.</summary>
    In,

    /// <summary>From the rest value to the clip's value.</summary>
    Out,
}

public enum TweenSpace
{
    /// <summary>The clip's value is added to the rest value.</summary>
    Relative,
    Absolute,
}

/// <summary>Lets a clip finish its motion early and hold the result.</summary>
public readonly record struct DurationOverride(bool active, float duration)
{
    private bool _inForce => active && duration > 0;

    public float ClampDuration(float seconds) => _inForce ? MathF.Min(duration, seconds) : seconds;
    public float GetDuration(float natural) => _inForce ? duration : natural;
}

/// <summary>An eased move between an object's rest value and another.</summary>
public abstract record TweenBehaviour
{
    public TweenDirection direction { get; init; }
    public Easing easing { get; init; }
    public DurationOverride durationOverride { get; init; }

    protected float Progress(float time, float duration) =>
        easing.Ease(durationOverride.ClampDuration(time), durationOverride.ClampDuration(duration));

    protected Vector4 Blend(Vector4 rest, Vector4 value, TweenSpace space, float progress)
    {
        var target = space == TweenSpace.Relative ? rest + value : value;
        return direction == TweenDirection.In ? Vector4.Lerp(target, rest, progress) : Vector4.Lerp(rest, target, progress);
    }
}

/// <summary>A tween of up to four numbers.</summary>
public abstract record ValueTweenBehaviour : TweenBehaviour
{
    public TweenSpace space { get; init; }

    protected abstract Vector4 _channels { get; }

    public Vector4 Tween(float time, float duration, Vector4 defaultValue) =>
        Blend(defaultValue, _channels, space, Progress(time, duration));
}

public sealed record FloatTweenBehaviour(float tweenValue) : ValueTweenBehaviour
{
    protected override Vector4 _channels => new(tweenValue);
}

public sealed record ColorTweenBehaviour(Color tweenValue) : ValueTweenBehaviour
{
    protected override Vector4 _channels => tweenValue;
}

public sealed record Vector3TweenBehaviour(Vector3 tweenValue) : ValueTweenBehaviour
{
    protected override Vector4 _channels => new(tweenValue, 0);
}

/// <summary>A clip that plays a tween. Behaviours never change, so every playing shares the template.</summary>
public abstract class TweenAsset<T>(T template) : ClipAsset where T : TweenBehaviour
{
    public T template { get; } = template;

    public override float duration => template.durationOverride.GetDuration(defaultDuration);

    public override object CreateBehaviour() => template;
}

public sealed class FloatTweenAsset(FloatTweenBehaviour template) : TweenAsset<FloatTweenBehaviour>(template);
public sealed class ColorTweenAsset(ColorTweenBehaviour template) : TweenAsset<ColorTweenBehaviour>(template);
public sealed class Vector3TweenAsset(Vector3TweenBehaviour template) : TweenAsset<Vector3TweenBehaviour>(template);
