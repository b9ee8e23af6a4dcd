namespace Engine;

/// <summary>
/// Answers a tap on a blocking graphic of its object or below it. How it looks meanwhile is up to other behaviours.
/// </summary>
public sealed class Button : UIBehaviour, IPointerHandler
{
    private int _pointerId = PointerEvent.none;
    private bool _isOver;

    public bool interactable { get; set; } = true;

    /// <summary>A finger is holding it down.</summary>
    public bool isPressed => interactable && _isOver && _pointerId != PointerEvent.none;

    public event Action? clicked;

    public void OnPointerDown(PointerEvent pointer) => (_pointerId, _isOver) = (pointer.pointerId, true);

    public void OnPointerUp(PointerEvent pointer)
    {
        if (pointer.pointerId == _pointerId)
            _pointerId = PointerEvent.none;
    }

    public void OnPointerEnter(PointerEvent pointer) => _isOver |= pointer.pointerId == _pointerId;

    public void OnPointerExit(PointerEvent pointer) => _isOver &= pointer.pointerId != _pointerId;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (interactable)
            clicked?.Invoke();
    }

    protected override void OnDisable() => _pointerId = PointerEvent.none;
}
