/*
 * Tweens that move a live object's property from its present value to a goal. Start reads the
 * present value through Read, then hands the goal to the base class, which calls Update once a
 * frame. Update blends the two values and passes the result to Write, so a subclass supplies only
 * the reading and the writing. Values travel as Vector4, whatever the property's own type is.
 * Layout tweens reuse the slots and mask of LayoutRectTweenValues to reach their one property.
 */
namespace Game;

/// <summary>Carries one property of a target from where it is to a goal. A target that is destroyed ends the tween.</summary>
public abstract class PropertyTween<TTarget, TValues> : Tween<TValues> where TTarget : class where TValues : struct, ITweenGoal
{
    /// <summary>
    /// Null only until the first Start, and Update is not called before that.
    /// </summary>
    private TTarget _target = null!;
    private Vector4 _initialValue;

    public void Start(TTarget target, TValues goal, Action? onCompleted = null)
    {
        (_target, _initialValue) = (target, Read(target, goal));
        Start(goal, onCompleted);
    }

    /// <summary>
    /// Writes the goal at once, with no easing, delay or completion handler.
    /// </summary>
    public void Snap(TTarget target, TValues goal) => Write(target, goal, goal.channels);

    protected abstract Vector4 Read(TTarget target, TValues goal);

    protected abstract void Write(TTarget target, TValues goal, Vector4 value);

    protected override bool Update()
    {
        // Returning true counts as finished, so the completion handler still runs when the target
        // is destroyed.
        if (_target is SceneObject { isDestroyed: true } or Behaviour { sceneObject.isDestroyed: true })
            return true;

        // The write comes before the finish check, so the last frame, whose time is clamped to the
        // duration, still lands on the curve's end. During the delay the clamped time is 0.
        Write(_target, _tweenValues, Vector4.Lerp(_initialValue, _tweenValues.channels, GetNormalizedTime()));
        return GetFinished();
    }
}

public class TransformPositionTween : PropertyTween<SceneObject, TransformTweenValues>
{
    /// <summary>
    /// Read and Write must test the same flag, or the blend would mix local and world values.
    /// </summary>
    protected override Vector4 Read(SceneObject target, TransformTweenValues goal) =>
        (goal.local ? target.localPosition : target.position).AsVector4();

    protected override void Write(SceneObject target, TransformTweenValues goal, Vector4 value)
    {
        if (goal.local)
            target.localPosition = value.AsVector3();
        else
            target.position = value.AsVector3();
    }
}

/// <summary>Blends Euler angles in degrees, one by one.</summary>
public class TransformRotationTween : PropertyTween<SceneObject, TransformTweenValues>
{
    /// <summary>
    /// The angles are blended as plain numbers, so going from 0 to a goal of 360 makes a full turn
    /// instead of standing still.
    /// </summary>
    protected override Vector4 Read(SceneObject target, TransformTweenValues goal) =>
        Maths.ToEulerDegrees(goal.local ? target.localRotation : target.rotation).AsVector4();

    protected override void Write(SceneObject target, TransformTweenValues goal, Vector4 value)
    {
        if (goal.local)
            target.localRotation = Maths.EulerDegrees(value.AsVector3());
        else
            target.rotation = Maths.EulerDegrees(value.AsVector3());
    }
}

public class TransformScaleTween : PropertyTween<SceneObject, Vector3TweenValues>
{
    protected override Vector4 Read(SceneObject target, Vector3TweenValues goal) => target.localScale.AsVector4();
    protected override void Write(SceneObject target, Vector3TweenValues goal, Vector4 value) =>
        target.localScale = value.AsVector3();
}

public class GraphicColorTween : PropertyTween<Graphic, ColorTweenValues>
{
    protected override Vector4 Read(Graphic target, ColorTweenValues goal) => target.color;
    protected override void Write(Graphic target, ColorTweenValues goal, Vector4 value) => target.color = (Color)value;
}

public abstract class LayoutRectTween(LayoutRectTweenMask property) : PropertyTween<LayoutRect, Vector2TweenValues>
{
    /// <summary>
    /// Turns the flag into its slot number, for example SizeDelta, 64, into 6. The property must
    /// therefore be a single flag.
    /// </summary>
    private int _index => BitOperations.Log2((uint)property);

    protected override Vector4 Read(LayoutRect target, Vector2TweenValues goal)
    {
        var all = default(LayoutRectTweenValues);
        all.CopyFrom(target);
        return all[_index].AsVector4();
    }

    protected override void Write(LayoutRect target, Vector2TweenValues goal, Vector4 value)
    {
        // The other slots stay zero; the mask passed to CopyTo keeps them from reaching the
        // target.
        var all = default(LayoutRectTweenValues);
        all[_index] = value.AsVector2();
        all.CopyTo(target, property);
    }
}

public class LayoutRectAnchoredPositionTween() : LayoutRectTween(LayoutRectTweenMask.AnchoredPosition);
public class LayoutRectAnchorMinTween() : LayoutRectTween(LayoutRectTweenMask.AnchorMin);
public class LayoutRectAnchorMaxTween() : LayoutRectTween(LayoutRectTweenMask.AnchorMax);
public class LayoutRectOffsetMinTween() : LayoutRectTween(LayoutRectTweenMask.OffsetMin);
public class LayoutRectOffsetMaxTween() : LayoutRectTween(LayoutRectTweenMask.OffsetMax);
public class LayoutRectPivotTween() : LayoutRectTween(LayoutRectTweenMask.Pivot);
public class LayoutRectSizeDeltaTween() : LayoutRectTween(LayoutRectTweenMask.SizeDelta);
