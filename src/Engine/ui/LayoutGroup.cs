namespace Engine;

/// <summary>How a child takes part in its parent's <see cref="LayoutGroup"/>.</summary>
public sealed class LayoutElement : UIBehaviour
{
    /// <summary>Takes the place of the child's own width.</summary>
    public float? minWidth { get; set => SetForLayout(ref field, value); }

    /// <summary>Takes the place of the child's own height.</summary>
    public float? minHeight { get; set => SetForLayout(ref field, value); }

    /// <summary>Its share of the length that a row or column has left over.</summary>
    public float flexible { get; set => SetForLayout(ref field, value); }

    /// <summary>The group leaves it to its own anchors, as a background or a badge needs.</summary>
    public bool ignoresLayout { get; set => SetForLayout(ref field, value); }
}

/// <summary>Places the active children, in their order.</summary>
public abstract class LayoutGroup : UIBehaviour, IContentLayout
{
    private readonly List<Item> _gathered = [];

    public float spacing { get; set => SetForLayout(ref field, value); }

    /// <summary>Left free at each side (x) and at the top and bottom (y).</summary>
    public Vector2 padding { get; set => SetForLayout(ref field, value); }

    public Alignment alignment { get; set => SetForLayout(ref field, value); } = Alignment.Center;

    /// <summary>The group becomes as wide as its children need.</summary>
    public bool fitsWidth { get; set => SetForLayout(ref field, value); }

    /// <summary>The group becomes as tall as its children need.</summary>
    public bool fitsHeight { get; set => SetForLayout(ref field, value); }

    protected readonly record struct Item(LayoutRect rect, Vector2 size, float flexible);

    Vector2 IContentLayout.Measure(Vector2 size)
    {
        _gathered.Clear();
        for (var i = 0; i < sceneObject.children.Count; i++)
        {
            var child = sceneObject.children[i];
            var element = child.Find<LayoutElement>();
            if (!child.active || element is { ignoresLayout: true } || child.Find<LayoutRect>() is not { } rect)
                continue;

            var own = element?.flexible > 0 ? Unflexed(rect.arranged.size) : rect.arranged.size;
            _gathered.Add(new(rect, new(element?.minWidth ?? own.X, element?.minHeight ?? own.Y), element?.flexible ?? 0));
        }

        var needed = MeasureItems(_gathered) + padding * 2;
        return new(fitsWidth ? needed.X : size.X, fitsHeight ? needed.Y : size.Y);
    }

    void IContentLayout.ArrangeContent(Rect area) =>
        ArrangeItems(_gathered, Rect.FromCorners(area.min + padding, area.max - padding));

    /// <summary>What is left of a flexible child's size once the length that the group gave it is taken away.</summary>
    protected virtual Vector2 Unflexed(Vector2 size) => size;

    protected abstract Vector2 MeasureItems(List<Item> items);

    protected abstract void ArrangeItems(List<Item> items, Rect area);

    protected void Put(Item item, Vector2 corner, Vector2 size) =>
        item.rect.Occupy(new(corner.X, corner.Y, size.X, size.Y), layoutRect.arranged);

    /// <summary>The bottom left corner of something of that size, aligned in the area.</summary>
    protected Vector2 Align(Rect area, Vector2 size) => area.min + (area.size - size) * alignment.ToPoint();
}

/// <summary>A row from left to right, or a column from top to bottom.</summary>
public sealed class StackLayout : LayoutGroup
{
    public bool isColumn { get; set => SetForLayout(ref field, value); }

    private Vector2 _along => isColumn ? Vector2.UnitY : Vector2.UnitX;

    protected override Vector2 Unflexed(Vector2 size) => size - size * _along;

    protected override Vector2 MeasureItems(List<Item> items)
    {
        var (length, breadth) = (_along * spacing * Math.Max(0, items.Count - 1), Vector2.Zero);
        foreach (var item in items)
            (length, breadth) = (length + item.size * _along, Vector2.Max(breadth, Unflexed(item.size)));
        return length + breadth;
    }

    protected override void ArrangeItems(List<Item> items, Rect area)
    {
        var shares = 0f;
        foreach (var item in items)
            shares += item.flexible;

        var needed = MeasureItems(items);
        var spare = shares > 0 ? Vector2.Max(Vector2.Zero, (area.size - needed) * _along) : Vector2.Zero;
        var start = Align(area, needed + spare);
        var pen = isColumn ? start.Y + needed.Y + spare.Y : start.X;
        foreach (var item in items)
        {
            var size = item.size + (shares > 0 ? spare * item.flexible / shares : Vector2.Zero);
            var aligned = Align(area, size);
            Put(item, isColumn ? aligned with { Y = pen - size.Y } : aligned with { X = pen }, size);
            pen += isColumn ? -size.Y - spacing : size.X + spacing;
        }
    }
}

/// <summary>Equal cells in rows from the top left. A last row that is not full is aligned by itself.</summary>
public sealed class GridLayout : LayoutGroup
{
    public int columns { get; set => SetForLayout(ref field, value); } = 1;
    public Vector2 cellSize { get; set => SetForLayout(ref field, value); }

    protected override Vector2 MeasureItems(List<Item> items) =>
        SizeOf(Math.Min(columns, items.Count), (items.Count + columns - 1) / columns);

    protected override void ArrangeItems(List<Item> items, Rect area)
    {
        var whole = MeasureItems(items);
        var top = Align(area, whole).Y + whole.Y;
        for (var i = 0; i < items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            var left = Align(area, SizeOf(Math.Min(columns, items.Count - row * columns), 1)).X;
            Put(items[i], new(left + column * (cellSize.X + spacing), top - SizeOf(1, row + 1).Y), cellSize);
        }
    }

    private Vector2 SizeOf(int across, int down) =>
        Vector2.Max(Vector2.Zero, new Vector2(across, down) * (cellSize + new Vector2(spacing)) - new Vector2(spacing));
}
