namespace Engine;

/// <summary>
/// Slides a larger child behind its own rectangle, by finger or wheel. It glides on release and springs back from its ends.
/// </summary>
public sealed class ScrollView : UIBehaviour, IDragHandler
{
    private const float _friction = 2.6f; // per second, as are the next two
    private const float _springRate = 14;
    private const float _velocityFollowRate = 20;
    private const float _overscrollGive = 0.35f;
    private const float _wheelStep = 170;
    private const float _restingSpeed = 5;

    private int _pointerId = PointerEvent.none;
    private Vector2 _draggedThisFrame;
    private Vector2 _wheelRemaining;
    private Vector2? _reported;

    /// <summary>A child of this object.</summary>
    public LayoutRect content { get; set; } = null!;

    public bool horizontal { get; set; }
    public bool vertical { get; set; } = true;

    /// <summary>Of the content, in panel units a second.</summary>
    public Vector2 velocity { get; private set; }

    /// <summary>From (0, 0), which shows the content's bottom left, to (1, 1), which shows its top right.</summary>
    public Vector2 normalizedPosition
    {
        get
        {
            var (range, position) = (Range(), content.localPosition);
            return new(
                Maths.InverseLerp(range.max.X, range.x, position.X), 1 - Maths.InverseLerp(range.y, range.max.Y, position.Y));
        }
        set
        {
            var range = Range();
            Move(range.max - range.size * value - content.localPosition);
            velocity = _wheelRemaining = Vector2.Zero;
        }
    }

    /// <summary>Gives the normalized position, at the end of each frame in which it changed.</summary>
    public event Action<Vector2>? valueChanged;

    private Vector2 _axes => new(horizontal ? 1 : 0, vertical ? 1 : 0);

    public void OnBeginDrag(PointerEvent pointer) =>
        (_pointerId, velocity, _wheelRemaining) = (pointer.pointerId, default, default);

    public void OnDrag(PointerEvent pointer)
    {
        if (pointer.pointerId != _pointerId)
            return;

        var step = pointer.panelDelta * _axes * (Overshoot(content.localPosition) == Vector2.Zero ? 1 : _overscrollGive);
        _draggedThisFrame += step;
        Move(step);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (pointer.pointerId == _pointerId)
            _pointerId = PointerEvent.none;
    }

    public void OnWheel(float notches)
    {
        _wheelRemaining += (vertical ? -Vector2.UnitY : Vector2.UnitX) * notches * _wheelStep;
        _wheelRemaining -= Overshoot(content.localPosition + _wheelRemaining);
        velocity = Vector2.Zero;
    }

    protected override void OnDisable() => (_pointerId, velocity, _wheelRemaining) = (PointerEvent.none, default, default);

    protected override void LateUpdate()
    {
        var seconds = host.deltaTime;
        if (_pointerId == PointerEvent.none && _draggedThisFrame == Vector2.Zero)
            Glide(seconds);
        else if (seconds > 0)
            velocity = Vector2.Lerp(velocity, _draggedThisFrame / seconds, Share(_velocityFollowRate, seconds));
        _draggedThisFrame = Vector2.Zero;

        var position = normalizedPosition;
        if (position != _reported)
        {
            _reported = position;
            valueChanged?.Invoke(position);
        }
    }

    private void Glide(float seconds)
    {
        var overshoot = Overshoot(content.localPosition);
        velocity *= 1 - Share(overshoot == Vector2.Zero ? _friction : 2 * _springRate, seconds);
        if (velocity.Length() < _restingSpeed)
            velocity = Vector2.Zero;

        var wheeled = Approach(_wheelRemaining);
        _wheelRemaining -= wheeled;
        Move(velocity * seconds + wheeled - Approach(overshoot));

        Vector2 Approach(Vector2 way) => way.Length() < 0.5f ? way : way * Share(_springRate, seconds);
    }

    private static float Share(float rate, float seconds) => 1 - MathF.Exp(-rate * seconds);

    private void Move(Vector2 step) => content.localPosition += step * _axes;

    private Vector2 Overshoot(Vector2 position)
    {
        var range = Range();
        return (position - Vector2.Clamp(position, range.min, range.max)) * _axes;
    }

    /// <summary>Where the content's pivot may be. Content that is too small to scroll keeps to the top left.</summary>
    private Rect Range()
    {
        var (view, inner) = (layoutRect.rect, content.rect);
        var slack = Vector2.Max(Vector2.Zero, inner.size - view.size);
        return new(view.x - inner.x - slack.X, view.max.Y - inner.max.Y, slack.X, slack.Y);
    }
}
