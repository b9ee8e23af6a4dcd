namespace Game;

/// <summary>
/// Takes an object's value at first sight as its rest value, blends clips against it, and puts it back at the end.
/// </summary>
public abstract class TweenMixerBehaviour<TBinding> : TrackMixer where TBinding : class
{
    private TBinding? _trackBinding;
    private Vector4 _defaultValue;

    public override void ProcessFrame(ReadOnlySpan<MixerInput> inputs, object? binding)
    {
        if (_trackBinding == null && binding is TBinding bound)
            (_trackBinding, _defaultValue) = (bound, GetValue(bound));

        var value = _defaultValue * (1 - TotalWeight(inputs));
        foreach (var input in inputs)
            value += input.weight * ((ValueTweenBehaviour)input.behaviour).Tween(input.time, input.duration, _defaultValue);
        Write(value);
    }

    public override void TearDown() => Write(_defaultValue);

    protected abstract Vector4 GetValue(TBinding target);
    protected abstract void SetValue(TBinding target, Vector4 value);

    private void Write(Vector4 value)
    {
        if (_trackBinding is not (null or SceneObject { isDestroyed: true } or Behaviour { sceneObject.isDestroyed: true }))
            SetValue(_trackBinding, value);
    }
}

/// <summary>Fades a <see cref="UIGroup"/> with <see cref="FloatTweenAsset"/> clips.</summary>
public sealed class UIGroupAlphaTweenTrack : Track
{
    public override TrackMixer CreateMixer() => new UIGroupAlphaTweenMixerBehaviour();
}

public sealed class UIGroupAlphaTweenMixerBehaviour : TweenMixerBehaviour<UIGroup>
{
    protected override Vector4 GetValue(UIGroup target) => new(target.alpha);
    protected override void SetValue(UIGroup target, Vector4 value) => target.alpha = value.X;
}

/// <summary>Colours a <see cref="Graphic"/> with <see cref="ColorTweenAsset"/> clips.</summary>
public sealed class GraphicColorTweenTrack : Track
{
    public override TrackMixer CreateMixer() => new GraphicColorTweenMixerBehaviour();
}

public sealed class GraphicColorTweenMixerBehaviour : TweenMixerBehaviour<Graphic>
{
    protected override Vector4 GetValue(Graphic target) => target.color;
    protected override void SetValue(Graphic target, Vector4 value) => target.color = (Color)value;
}

public enum TransformTweenType
{
    Position,

    /// <summary>Euler angles in degrees, blended one by one.</summary>
    Rotation,
    Scale,
}

/// <summary>
/// Moves, turns or scales a <see cref="SceneObject"/> in its parent with <see cref="Vector3TweenAsset"/> clips.
/// </summary>
public sealed class TransformTweenTrack(TransformTweenType type) : Track
{
    public TransformTweenType type { get; } = type;

    public override TrackMixer CreateMixer() => new TransformTweenMixerBehaviour(type);
}

public sealed class TransformTweenMixerBehaviour(TransformTweenType type) : TweenMixerBehaviour<SceneObject>
{
    protected override Vector4 GetValue(SceneObject target) => new(type switch
    {
        TransformTweenType.Position => target.localPosition,
        TransformTweenType.Rotation => Maths.ToEulerDegrees(target.localRotation),
        _ => target.localScale,
    }, 0);

    protected override void SetValue(SceneObject target, Vector4 value)
    {
        if (type == TransformTweenType.Position)
            target.localPosition = value.AsVector3();
        else if (type == TransformTweenType.Rotation)
            target.localRotation = Maths.EulerDegrees(value.AsVector3());
        else
            target.localScale = value.AsVector3();
    }
}
