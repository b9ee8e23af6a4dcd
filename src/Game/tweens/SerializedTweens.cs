/*
 * Lets a tween take its goal, duration and easing from a data asset, so that callers pass just a
 * target. The extension methods fetch the asset from the tween's values property and forward to
 * the three-argument Start or the two-argument Snap. The classes inherit both of those from their
 * property tween, which fulfils the interface, and add only the property for the asset. The values
 * must be assigned before Start is called.
 */
namespace Game;

/// <summary>A tween whose values are an entry of the content, so that code names only the target.</summary>
public interface ISerializedTween<TTarget, TValues> where TValues : struct, ITweenValues
{
    TweenValuesDataAsset<TValues>? values { get; }

    void Start(TTarget target, TValues goal, Action? onCompleted);

    void Snap(TTarget target, TValues goal);
}

public static class SerializedTweens
{
    extension<TTarget, TValues>(ISerializedTween<TTarget, TValues> tween) where TValues : struct, ITweenValues
    {
        public void Start(TTarget target, Action? onCompleted = null)
        {
            // Fails before the tween is touched, so a run already in progress goes on unchanged.
            var asset = tween.values ?? throw new InvalidOperationException("The tween has no values.");
            // The third argument selects the interface's Start and not this extension. The values
            // are a struct and are copied, so assigning another asset during a run takes effect at
            // the next start.
            tween.Start(target, asset.values, onCompleted);
        }

        /// <summary>Without values, the target stays as it is.</summary>
        public void Snap(TTarget target)
        {
            if (tween.values is { } asset)
                tween.Snap(target, asset.values);
        }
    }
}

/// <summary>
/// The asset's values also decide whether the move is local or in world space.
/// </summary>
public sealed class SerializedTransformPositionTween : TransformPositionTween, ISerializedTween<SceneObject, TransformTweenValues>
{
    public TweenValuesDataAsset<TransformTweenValues>? values { get; set; }
}

public sealed class SerializedTransformRotationTween : TransformRotationTween, ISerializedTween<SceneObject, TransformTweenValues>
{
    public TweenValuesDataAsset<TransformTweenValues>? values { get; set; }
}

public sealed class SerializedTransformScaleTween : TransformScaleTween, ISerializedTween<SceneObject, Vector3TweenValues>
{
    public TweenValuesDataAsset<Vector3TweenValues>? values { get; set; }
}

public sealed class SerializedGraphicColorTween : GraphicColorTween, ISerializedTween<Graphic, ColorTweenValues>
{
    public TweenValuesDataAsset<ColorTweenValues>? values { get; set; }
}

/// <summary>
/// The base class fixes which layout property is driven, so the asset supplies only a Vector2 goal
/// and its timing. The same asset type therefore fits all the layout tweens below.
/// </summary>
public sealed class SerializedLayoutRectAnchoredPositionTween
    : LayoutRectAnchoredPositionTween, ISerializedTween<LayoutRect, Vector2TweenValues>
{
    public TweenValuesDataAsset<Vector2TweenValues>? values { get; set; }
}

public sealed class SerializedLayoutRectAnchorMinTween
    : LayoutRectAnchorMinTween, ISerializedTween<LayoutRect, Vector2TweenValues>
{
    public TweenValuesDataAsset<Vector2TweenValues>? values { get; set; }
}

public sealed class SerializedLayoutRectAnchorMaxTween
    : LayoutRectAnchorMaxTween, ISerializedTween<LayoutRect, Vector2TweenValues>
{
    public TweenValuesDataAsset<Vector2TweenValues>? values { get; set; }
}

public sealed class SerializedLayoutRectOffsetMinTween
    : LayoutRectOffsetMinTween, ISerializedTween<LayoutRect, Vector2TweenValues>
{
    public TweenValuesDataAsset<Vector2TweenValues>? values { get; set; }
}

public sealed class SerializedLayoutRectOffsetMaxTween
    : LayoutRectOffsetMaxTween, ISerializedTween<LayoutRect, Vector2TweenValues>
{
    public TweenValuesDataAsset<Vector2TweenValues>? values { get; set; }
}

public sealed class SerializedLayoutRectPivotTween : LayoutRectPivotTween, ISerializedTween<LayoutRect, Vector2TweenValues>
{
    public TweenValuesDataAsset<Vector2TweenValues>? values { get; set; }
}

/// <summary>
/// Like its siblings, it may be left without values if it is only ever snapped, but not if it is
/// started.
/// </summary>
public sealed class SerializedLayoutRectSizeDeltaTween
    : LayoutRectSizeDeltaTween, ISerializedTween<LayoutRect, Vector2TweenValues>
{
    public TweenValuesDataAsset<Vector2TweenValues>? values { get; set; }
}
