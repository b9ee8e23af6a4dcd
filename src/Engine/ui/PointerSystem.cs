namespace Engine;

/// <summary>A finger at one moment.</summary>
/// <param name="position">In screen pixels.</param>
/// <param name="panelPosition">In panel units, which do not depend on the resolution.</param>
/// <param name="panelDelta">The movement since this finger's last event.</param>
public readonly record struct PointerEvent(int pointerId, Vector2 position, Vector2 panelPosition, Vector2 panelDelta)
{
    /// <summary>The id that no finger has.</summary>
    public const int none = int.MaxValue;
}

/// <summary>Hears the fingers that land on a blocking graphic of its object or below it, unless a nearer object does.</summary>
public interface IPointerHandler
{
    void OnPointerDown(PointerEvent pointer) { }

    /// <summary>The finger that went down here has lifted, wherever it is, or has been taken by a drag further up.</summary>
    void OnPointerUp(PointerEvent pointer) { }

    /// <summary>Follows <see cref="OnPointerUp"/> when the finger lifted where it went down.</summary>
    void OnPointerClick(PointerEvent pointer) { }

    /// <summary>Unlike a press, entering and leaving reach every handler above the graphic.</summary>
    void OnPointerEnter(PointerEvent pointer) { }

    void OnPointerExit(PointerEvent pointer) { }
}

/// <summary>Hears the movement of a finger that went down on its object or below it, and the wheel.</summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer) { }

    void OnWheel(float notches) { }
}

/// <summary>Turns touches into pointer events on what the last frame showed.</summary>
[InGroup<InitializationSystemGroup>(Placement.Closing)]
[After<EndOfInitializationPoint>]
public sealed class PointerSystem : EntitySystem
{
    /// <summary>How far a finger may slip on a button before the list around it takes over, in panel units.</summary>
    private const float _dragThreshold = 24;

    private readonly Dictionary<int, Finger> _fingers = [];

    protected override void Update()
    {
        var toPanel = Canvas.panelSize / host.screen.size;
        for (var i = 0; i < host.input.touches.Count; i++)
        {
            var touch = host.input.touches[i];
            var point = touch.position * toPanel;
            if (touch.phase == TouchPhase.Began)
                _fingers[touch.finger] = new() { start = point, last = point };
            if (!_fingers.TryGetValue(touch.finger, out var finger))
                continue;

            var pointer = new PointerEvent(touch.finger, touch.position, point, point - finger.last);
            finger.last = point;
            Hover(finger, ObjectAt(point), pointer);
            if (touch.phase == TouchPhase.Began)
                Press(finger, pointer);
            else if (pointer.panelDelta != Vector2.Zero)
                Drag(finger, pointer);

            if (touch.phase == TouchPhase.Ended)
                Release(finger, pointer);
        }

        if (host.input.wheel != 0)
        {
            var target = Nearest<IDragHandler>(ObjectAt(host.input.wheelPosition * toPanel));
            Send<IDragHandler, float>(target, host.input.wheel, static (handler, notches) => handler.OnWheel(notches));
        }
    }

    private SceneObject? ObjectAt(Vector2 point)
    {
        // A drag that leaves the window goes on at the panel's edge, and no rectangle contains its own far edges.
        point = Vector2.Min(point, Canvas.panelSize - new Vector2(0.5f));
        if (host.GetSystem<GuiSystem>().Covers(point))
            return null;
        return host.GetSystem<CanvasSystem>().Raycast(point) is ({ } graphic, { interactable: true })
            ? graphic.sceneObject
            : null;
    }

    private static void Press(Finger finger, PointerEvent pointer)
    {
        finger.pressed = Nearest<IPointerHandler>(finger.over);
        finger.dragged = Nearest<IDragHandler>(finger.over);
        Send<IPointerHandler, PointerEvent>(finger.pressed, pointer, static (handler, e) => handler.OnPointerDown(e));
    }

    private static void Drag(Finger finger, PointerEvent pointer)
    {
        if (finger.dragged is null)
            return;

        if (!finger.isDragging)
        {
            if (finger.pressed != finger.dragged)
            {
                if (Vector2.Distance(finger.start, pointer.panelPosition) < _dragThreshold)
                    return;
                Lift(finger, pointer);
            }

            finger.isDragging = true;
            Send<IDragHandler, PointerEvent>(finger.dragged, pointer, static (handler, e) => handler.OnBeginDrag(e));
        }

        Send<IDragHandler, PointerEvent>(finger.dragged, pointer, static (handler, e) => handler.OnDrag(e));
    }

    private void Release(Finger finger, PointerEvent pointer)
    {
        var clicked = finger.pressed == Nearest<IPointerHandler>(finger.over) ? finger.pressed : null;
        Lift(finger, pointer);
        Send<IPointerHandler, PointerEvent>(clicked, pointer, static (handler, e) => handler.OnPointerClick(e));
        if (finger.isDragging)
            Send<IDragHandler, PointerEvent>(finger.dragged, pointer, static (handler, e) => handler.OnEndDrag(e));
        Hover(finger, null, pointer);
        _fingers.Remove(pointer.pointerId);
    }

    private static void Lift(Finger finger, PointerEvent pointer)
    {
        Send<IPointerHandler, PointerEvent>(finger.pressed, pointer, static (handler, e) => handler.OnPointerUp(e));
        finger.pressed = null;
    }

    private static void Hover(Finger finger, SceneObject? over, PointerEvent pointer)
    {
        for (var left = finger.over; left is not null && !Holds(left, over); left = left.parent)
            Send<IPointerHandler, PointerEvent>(left, pointer, static (handler, e) => handler.OnPointerExit(e));
        for (var entered = over; entered is not null && !Holds(entered, finger.over); entered = entered.parent)
            Send<IPointerHandler, PointerEvent>(entered, pointer, static (handler, e) => handler.OnPointerEnter(e));
        finger.over = over;

        static bool Holds(SceneObject outer, SceneObject? inner) =>
            inner is not null && (inner == outer || Holds(outer, inner.parent));
    }

    private static SceneObject? Nearest<THandler>(SceneObject? target)
    {
        for (; target is not null; target = target.parent)
        for (var i = 0; i < target.behaviours.Count; i++)
        {
            if (target.behaviours[i] is { isRunning: true } and THandler)
                return target;
        }

        return null;
    }

    private static void Send<THandler, TEvent>(SceneObject? target, TEvent happening, Action<THandler, TEvent> tell)
    {
        for (var i = 0; i < target?.behaviours.Count; i++)
        {
            if (target.behaviours[i] is { isRunning: true } and THandler handler)
                tell(handler, happening);
        }
    }

    private sealed class Finger
    {
        public Vector2 start, last;
        public SceneObject? over, pressed, dragged;
        public bool isDragging;
    }
}
