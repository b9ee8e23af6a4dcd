/*
 * Animates a tab's size and sprite from two inputs: whether its button is interactable, and
 * whether a pointer is on it. Pointer handlers only record state in _pointerId and
 * _delayHighlighted; Update turns that into layout and sprite each frame. One pointer is tracked
 * at a time, and others are ignored until it is released.
 */
namespace Game.UI;

/// <summary>Resizes and highlights a tab. The open tab is the one whose button is not interactable.</summary>
public sealed class MenuTabAnimation : Behaviour, IPointerHandler
{
    public required LayoutElement layoutElement;
    public Vector2 enabledSize;
    public Vector2 disabledSize;

    /// <summary>The fraction of the way between the sizes that is covered in a second.</summary>
    public float animationSpeed = 8;

    public Sprite? defaultSprite;
    public Sprite? highlightedSprite;

    private Button _button = null!;
    private Image _image = null!;
    private int _pointerId = PointerEvent.none;

    /// <summary>Bridges the frame between a tap and the tab's opening.</summary>
    private bool _delayHighlighted;

    public void OnPointerDown(PointerEvent pointer) => OnPointerEnter(pointer);

    public void OnPointerEnter(PointerEvent pointer)
    {
        if (_pointerId == PointerEvent.none)
            _pointerId = pointer.pointerId;
    }

    /// <summary>
    /// Release must run on each call, and |= keeps a click that follows the lift, and so releases
    /// nothing, from clearing the flag.
    /// </summary>
    public void OnPointerUp(PointerEvent pointer) => _delayHighlighted |= Release(pointer);

    public void OnPointerClick(PointerEvent pointer) => OnPointerUp(pointer);

    public void OnPointerExit(PointerEvent pointer) => Release(pointer);

    protected override void OnWake() => (_button, _image) = (sceneObject.Get<Button>(), sceneObject.Get<Image>());

    protected override void OnEnable()
    {
        // Snaps to the final size, so a tab that is enabled does not play a resize, and forgets
        // any earlier pointer.
        var size = _button.interactable ? enabledSize : disabledSize;
        (layoutElement.minWidth, layoutElement.minHeight, _pointerId) = (size.X, size.Y, PointerEvent.none);
    }

    protected override void Update()
    {
        layoutElement.minWidth = Advance(enabledSize.X, disabledSize.X, layoutElement.minWidth);
        layoutElement.minHeight = Advance(enabledSize.Y, disabledSize.Y, layoutElement.minHeight);
        _image.sprite = _button.interactable && _pointerId == PointerEvent.none && !_delayHighlighted
            ? defaultSprite
            : highlightedSprite;
        // Cleared only after the sprite is chosen, so the highlight outlasts the tap by one
        // Update.
        _delayHighlighted = false;
    }

    private float Advance(float whenEnabled, float whenDisabled, float? current)
    {
        // Progress is read back from the current size, so none is stored. From 100 to 200 with 150
        // now, it is 0.5; at speed 8 over 0.05 seconds it moves to 0.9, giving 190.
        var progress = Maths.InverseLerp(whenEnabled, whenDisabled, current ?? whenEnabled);
        progress = Maths.MoveTowards(progress, _button.interactable ? 0 : 1, animationSpeed * host.deltaTime);
        return float.Lerp(whenEnabled, whenDisabled, progress);
    }

    private bool Release(PointerEvent pointer)
    {
        if (pointer.pointerId != _pointerId)
            return false;
        _pointerId = PointerEvent.none;
        return true;
    }
}
