namespace Engine;

/// <summary>
/// The rectangle of an interface object, in panel units with y up. Its anchors are fractions of the parent's rectangle (of the
/// whole panel, for a root), and its object's position is where its pivot lies. Layout is redone only after a change.
/// </summary>
public sealed class LayoutRect : Behaviour
{
    private Vector2 _anchorMin = new(0.5f), _anchorMax = new(0.5f), _pivot = new(0.5f), _sizeDelta = new(100);
    private Vector2 _anchorPoint;
    private bool _isStale = true;
    private int _sceneVersion;

    public Vector2 anchorMin { get => _anchorMin; set => Change(ref _anchorMin, value); }
    public Vector2 anchorMax { get => _anchorMax; set => Change(ref _anchorMax, value); }
    public Vector2 pivot { get => _pivot; set => Change(ref _pivot, value); }

    /// <summary>How much larger it is than the space between its anchors: its size, when they coincide.</summary>
    public Vector2 sizeDelta { get => _sizeDelta; set => Change(ref _sizeDelta, value); }

    /// <summary>Where the pivot is, measured from the anchors.</summary>
    public Vector2 anchoredPosition
    {
        get => sceneObject.localPosition.AsVector2() - _anchorPoint;
        set => sceneObject.localPosition = new(_anchorPoint + value, 0);
    }

    /// <summary>The bottom left corner, measured from <see cref="anchorMin"/>.</summary>
    public Vector2 offsetMin { get => anchoredPosition - sizeDelta * pivot; set => SetOffsets(value, offsetMax); }

    /// <summary>The top right corner, measured from <see cref="anchorMax"/>.</summary>
    public Vector2 offsetMax { get => offsetMin + sizeDelta; set => SetOffsets(offsetMin, value); }

    /// <summary>Around the pivot, with any pending layout done.</summary>
    public Rect rect => Settled().arranged;

    /// <summary>The pivot measured from the parent's pivot, with any pending layout done.</summary>
    public Vector2 localPosition
    {
        get => Settled().sceneObject.localPosition.AsVector2();
        set => Settled().sceneObject.localPosition = new(value, 0);
    }

    /// <summary>How often its contents have been laid out.</summary>
    public int layoutCount { get; private set; }

    /// <summary>As last laid out.</summary>
    internal Rect arranged { get; private set; }

    private LayoutRect? _parent => sceneObject?.parent?.Find<LayoutRect>();

    /// <summary>Asks for layout, because something that decides this rectangle's size or contents has changed.</summary>
    public void Invalidate()
    {
        for (var each = this; each is not null; each = each._parent)
            each._isStale = true;
    }

    internal void Arrange(Rect parentArea)
    {
        // The scene's version covers what happens outside the toolkit: children that come, go, switch or change places.
        var size = arranged.size;
        Place(parentArea);
        if (!_isStale && size == arranged.size && _sceneVersion == sceneObject.scene?.version)
            return;

        layoutCount++;
        ArrangeChildren();
        if (sceneObject.Find<IContentLayout>() is { } layout)
        {
            size = arranged.size;
            _sizeDelta += layout.Measure(size) - size;
            Place(parentArea);
            if (size != arranged.size)
                ArrangeChildren();
            layout.ArrangeContent(arranged);
        }

        (_isStale, _sceneVersion) = (false, sceneObject.scene?.version ?? 0);
    }

    internal void ArrangeOnPanel() => Arrange(Rect.FromCorners(Vector2.Zero, Canvas.panelSize));

    /// <summary>Makes it cover a slot of its parent, whatever its anchors.</summary>
    internal void Occupy(Rect slot, Rect parentArea)
    {
        _sizeDelta += slot.size - arranged.size;
        Arrange(parentArea);
        sceneObject.localPosition = new(slot.min + slot.size * pivot, 0);
    }

    private LayoutRect Settled()
    {
        if (_parent is { } parent)
            Arrange(parent.rect);
        else
            ArrangeOnPanel();
        return this;
    }

    private void Place(Rect parentArea)
    {
        var anchorPoint = parentArea.min + parentArea.size * (anchorMin + (anchorMax - anchorMin) * pivot);
        sceneObject.localPosition += new Vector3(anchorPoint - _anchorPoint, 0);
        _anchorPoint = anchorPoint;

        var size = parentArea.size * (anchorMax - anchorMin) + sizeDelta;
        arranged = new(-size.X * pivot.X, -size.Y * pivot.Y, size.X, size.Y);
    }

    private void ArrangeChildren()
    {
        for (var i = 0; i < sceneObject.children.Count; i++)
        {
            if (sceneObject.children[i].active)
                sceneObject.children[i].Find<LayoutRect>()?.Arrange(arranged);
        }
    }

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        sizeDelta = max - min;
        anchoredPosition = min + sizeDelta * pivot;
    }

    private void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting == value)
            return;
        setting = value;
        Invalidate();
    }
}

/// <summary>A behaviour that sizes its rectangle to what it holds, or places its children. An object has at most one.</summary>
internal interface IContentLayout
{
    /// <summary>The size that it wants, given the size that it has.</summary>
    Vector2 Measure(Vector2 size);

    void ArrangeContent(Rect area) { }
}

/// <summary>A behaviour of an interface object.</summary>
public abstract class UIBehaviour : Behaviour
{
    public LayoutRect layoutRect => field ??= sceneObject.Get<LayoutRect>();

    /// <summary>Stores a setting that the layout depends on.</summary>
    protected void SetForLayout<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        sceneObject?.Find<LayoutRect>()?.Invalidate();
    }
}
