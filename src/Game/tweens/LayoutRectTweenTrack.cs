/*
 * Animates several layout properties of one rectangle from a track's clips. When the mixer is
 * created, the track gathers the properties its clips animate into a mask that stays fixed for
 * that mixer. The mixer copies the rectangle's values at the first bound frame as its rest values.
 * Each frame the clips add weighted shares, the rest values fill what is unclaimed, and the masked
 * properties are written. Bit i of the mask, slot i of the values and entry i of each property
 * list must all mean the same property.
 */
using System.Runtime.CompilerServices;

namespace Game;

[Flags]
public enum LayoutRectTweenMask
{
    None = 0,
    AnchoredPosition = 1,
    AnchorMin = 2,
    AnchorMax = 4,
    OffsetMin = 8,
    OffsetMax = 16,
    Pivot = 32,
    SizeDelta = 64,
}

/// <summary>The seven layout properties of a rectangle, numbered like the bits of <see cref="LayoutRectTweenMask"/>.</summary>
[InlineArray(count)]
public struct LayoutRectTweenValues
{
    public const int count = 7;

    /// <summary>
    /// Indexed by bit number, so the order must match the enum and the list in CopyFrom.
    /// </summary>
    private static readonly Action<LayoutRect, Vector2>[] _setters =
    [
        (rect, value) => rect.anchoredPosition = value,
        (rect, value) => rect.anchorMin = value,
        (rect, value) => rect.anchorMax = value,
        (rect, value) => rect.offsetMin = value,
        (rect, value) => rect.offsetMax = value,
        (rect, value) => rect.pivot = value,
        (rect, value) => rect.sizeDelta = value,
    ];

    /// <summary>
    /// The attribute repeats this one field seven times; the slots are reached by index, not by
    /// name.
    /// </summary>
    private Vector2 _first;

    public void CopyFrom(LayoutRect rect)
    {
        ReadOnlySpan<Vector2> values =
            [rect.anchoredPosition, rect.anchorMin, rect.anchorMax, rect.offsetMin, rect.offsetMax, rect.pivot, rect.sizeDelta];
        values.CopyTo(this);
    }

    public readonly void CopyTo(LayoutRect rect, LayoutRectTweenMask mask)
    {
        for (var i = 0; i < count; i++)
        {
            // The shift binds tighter than the &. A mask of 33 passes for i = 0 and i = 5, so the
            // anchored position and the pivot are written.
            if (((int)mask & 1 << i) != 0)
                _setters[i](rect, this[i]);
        }
    }
}

/// <summary>How much of each property the clips of a frame have claimed; the rest value has what is left.</summary>
[InlineArray(LayoutRectTweenValues.count)]
public struct LayoutRectTweenWeights
{
    private float _first;
}

/// <summary>
/// The constructor's default is active, but a field left at its struct default is inactive. A
/// behaviour therefore animates only the properties that it is given.
/// </summary>
public readonly record struct LayoutRectTweenField(Vector2 tweenValue, TweenSpace space, bool active = true);

public sealed record LayoutRectTweenBehaviour : TweenBehaviour
{
    public LayoutRectTweenField anchoredPosition { get; init; }
    public LayoutRectTweenField anchorMin { get; init; }
    public LayoutRectTweenField anchorMax { get; init; }
    public LayoutRectTweenField offsetMin { get; init; }
    public LayoutRectTweenField offsetMax { get; init; }
    public LayoutRectTweenField pivot { get; init; }
    public LayoutRectTweenField sizeDelta { get; init; }

    /// <summary>Adds this clip's share of each property that it animates.</summary>
    public void Tween(
        float time, float duration, float weight,
        in LayoutRectTweenValues defaultValues, ref LayoutRectTweenValues values, ref LayoutRectTweenWeights weights)
    {
        // One progress serves all the properties, so they move in step.
        var progress = Progress(time, duration);
        for (var i = 0; i < LayoutRectTweenValues.count; i++)
        {
            if (Field(i) is not { active: true } field)
                continue;

            values[i] += ApplyTweenField(field, defaultValues[i], progress, weight);
            // Counted per property, because overlapping clips may animate different ones.
            weights[i] += weight;
        }
    }

    public void UpdateTweenMask(ref LayoutRectTweenMask mask)
    {
        // Only adds bits, so calls for several clips build up their union.
        for (var i = 0; i < LayoutRectTweenValues.count; i++)
            mask |= Field(i).active ? (LayoutRectTweenMask)(1 << i) : LayoutRectTweenMask.None;
    }

    private Vector2 ApplyTweenField(LayoutRectTweenField field, Vector2 startValue, float progress, float weight) =>
        Blend(startValue.AsVector4(), field.tweenValue.AsVector4(), field.space, progress).AsVector2() * weight;

    private LayoutRectTweenField Field(int index)
    {
        // The order must match the enum's bits, since callers pass a bit number.
        ReadOnlySpan<LayoutRectTweenField> all = [anchoredPosition, anchorMin, anchorMax, offsetMin, offsetMax, pivot, sizeDelta];
        return all[index];
    }
}

public sealed class LayoutRectTweenAsset(LayoutRectTweenBehaviour behaviour) : TweenAsset<LayoutRectTweenBehaviour>(behaviour)
{
    public void UpdateTweenMask(ref LayoutRectTweenMask mask) => template.UpdateTweenMask(ref mask);
}

/// <summary>Animates a <see cref="LayoutRect"/>. Properties that none of its clips name are never written.</summary>
public sealed class LayoutRectTweenTrack : Track
{
    public override TrackMixer CreateMixer()
    {
        var mask = LayoutRectTweenMask.None;
        // The cast requires each clip on this track to hold a LayoutRectTweenAsset; another asset
        // type throws here.
        foreach (var clip in clips)
            ((LayoutRectTweenAsset)clip.asset).UpdateTweenMask(ref mask);
        return new LayoutRectTweenMixerBehaviour(mask);
    }
}

public sealed class LayoutRectTweenMixerBehaviour(LayoutRectTweenMask mask) : TrackMixer
{
    private LayoutRect? _trackBinding;
    private LayoutRectTweenValues _defaultValues;

    public override void ProcessFrame(ReadOnlySpan<MixerInput> inputs, object? binding)
    {
        // The rest values are read before the first write, so they hold the layout from before the
        // animation.
        if (_trackBinding == null && binding is LayoutRect rect)
        {
            _trackBinding = rect;
            _defaultValues.CopyFrom(rect);
        }

        var (values, weights) = (default(LayoutRectTweenValues), default(LayoutRectTweenWeights));
        foreach (var input in inputs)
        {
            var clip = (LayoutRectTweenBehaviour)input.behaviour;
            clip.Tween(input.time, input.duration, input.weight, _defaultValues, ref values, ref weights);
        }

        // Tops each property up to a full weight of 1. With a rest value of 10 and one clip giving
        // 30 at weight 0.25, the result is 7.5 + 7.5 = 15. An unclaimed property gets its plain
        // rest value.
        for (var i = 0; i < LayoutRectTweenValues.count; i++)
            values[i] += _defaultValues[i] * (1 - weights[i]);
        Write(values);
    }

    /// <summary>
    /// Restores only the masked properties, and does nothing if no rectangle was ever bound.
    /// </summary>
    public override void TearDown() => Write(_defaultValues);

    private void Write(in LayoutRectTweenValues values)
    {
        if (_trackBinding is { sceneObject.isDestroyed: false })
            values.CopyTo(_trackBinding, mask);
    }
}
