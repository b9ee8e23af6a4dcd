namespace Game.UI;

/// <summary>
/// The floating stick. Its rectangle covers the screen; it centres wherever a finger lands, and lifting that finger asks
/// for the hero's equipment.
/// </summary>
public sealed class PlayerController : TouchArea, IPointerHandler, IDragHandler
{
    /// <summary>The dead zone, in inches.</summary>
    public float innerRadius = 0.03f;

    /// <summary>Full deflection, in inches.</summary>
    public float outerRadius = 0.36f;

    /// <summary>For a screen that does not report its density.</summary>
    public float defaultDPI = 420;

    /// <summary>The knob, a child of this rectangle like the ring.</summary>
    public required LayoutRect joystick;

    public required LayoutRect joystickBackground;

    /// <summary>Where the stick rests, in fractions of the rectangle's size from its pivot.</summary>
    public Vector2 defaultJoystickPosition = new(0, -0.35f);

    private Entity _entity;
    private float _innerPixelRadius;
    private float _outerPixelRadius;
    private Vector2 _startPosition;
    private int _pointerId = PointerEvent.none;

    /// <summary>At most 1 long.</summary>
    public Vector2 input { get; private set; }

    public bool isHeld => _pointerId != PointerEvent.none;

    /// <summary>Set when the finger lifts, until the reader clears it.</summary>
    public bool useEquipment { get; internal set; }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (_pointerId != PointerEvent.none)
            return;

        _pointerId = pointer.pointerId;
        _startPosition = pointer.position;
        input = Vector2.Zero;
        joystick.localPosition = joystickBackground.localPosition = GetJoystickPosition(pointer.position);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (pointer.pointerId != _pointerId)
            return;

        joystick.localPosition = GetJoystickPosition(pointer.position);
        var offset = pointer.position - _startPosition;
        var distance = offset.Length();
        input = distance <= _innerPixelRadius ? Vector2.Zero : offset / MathF.Max(distance, _outerPixelRadius);
        if (distance <= _outerPixelRadius)
            return;

        // The centre trails the finger, so that turning round never takes more than the ring's width.
        _startPosition = pointer.position - input * _outerPixelRadius;
        joystickBackground.localPosition = GetJoystickPosition(_startPosition);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (pointer.pointerId != _pointerId)
            return;

        ResetJoystick();
        useEquipment = true;
    }

    public void OnPointerExit(PointerEvent pointer)
    {
        if (pointer.pointerId == _pointerId)
            ResetJoystick();
    }

    protected override void OnEnable()
    {
        Resize();
        ResetJoystick();
    }

    protected override void OnStart() => _entity = host.world.Create(this);

    protected override void Update()
    {
        Resize();
        if (_pointerId == PointerEvent.none)
            ShowAtRest(KeyboardStick.Deflection(host.input));
    }

    protected override void OnDisable() => ResetJoystick();

    protected override void OnDestroy() => host.world.Destroy(_entity);

    private void Resize()
    {
        // The density is that of the native panel, so a lower resolution has fewer pixels to the inch.
        var screen = host.screen;
        var pixelsPerInch = (screen.density > 0 ? screen.density : defaultDPI) * screen.width / Screen.nativeSize.x;
        _innerPixelRadius = innerRadius * pixelsPerInch;
        _outerPixelRadius = outerRadius * pixelsPerInch;

        var diameter = layoutRect.rect.width * (_outerPixelRadius / screen.width) * 2;
        joystickBackground.sizeDelta = new(diameter);
        joystick.sizeDelta = new(diameter / 2);
    }

    private void ResetJoystick()
    {
        _pointerId = PointerEvent.none;
        input = Vector2.Zero;
        ShowAtRest(Vector2.Zero);
    }

    private void ShowAtRest(Vector2 deflection)
    {
        var rest = layoutRect.rect.size * defaultJoystickPosition;
        joystickBackground.localPosition = rest;
        joystick.localPosition = rest + deflection * joystick.sizeDelta / 2;
    }

    private Vector2 GetJoystickPosition(Vector2 inputPosition) =>
        layoutRect.rect.min + layoutRect.rect.size * inputPosition / host.screen.size;
}
