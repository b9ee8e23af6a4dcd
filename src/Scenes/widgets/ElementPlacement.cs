namespace Game.Scenes;

/// <summary>Where an element goes and how large it is. Each call returns the element, so that they chain. Up is +y.</summary>
public static class ElementPlacement
{
    /// <summary>An empty element that covers its parent until it is given a size.</summary>
    public static SceneObject AddElement(this SceneObject parent, string name) => parent.AddChild(NewElement(name));

    /// <summary>An element without a parent yet.</summary>
    public static SceneObject NewElement(string name) => new SceneObject(name).Add<LayoutRect>().sceneObject.Stretched();

    public static SceneObject Sized(this SceneObject element, float width, float height)
    {
        var rect = element.Get<LayoutRect>();
        if (rect.anchorMin != rect.anchorMax)
            element.At(0, 0);
        rect.sizeDelta = new(width, height);
        return element.StopFitting();
    }

    /// <summary>Puts its pivot, which is its middle unless changed, this far from the parent's middle.</summary>
    public static SceneObject At(this SceneObject element, float x, float y) => element.At(Alignment.Center, x, y);

    /// <summary>Puts its pivot, which is its middle unless changed, this far from a point of the parent.</summary>
    public static SceneObject At(this SceneObject element, Alignment anchor, float x, float y)
    {
        var rect = element.Get<LayoutRect>();
        rect.anchorMin = rect.anchorMax = anchor.ToPoint();
        rect.anchoredPosition = new(x, y);
        return element;
    }

    /// <summary>
    /// Puts one of its own edges or corners this far from the same one of the parent, so that it grows away from there.
    /// </summary>
    public static SceneObject Pinned(this SceneObject element, Alignment side, float x = 0, float y = 0)
    {
        element.Get<LayoutRect>().pivot = side.ToPoint();
        return element.At(side, x, y);
    }

    public static SceneObject Stretched(this SceneObject element, float margin = 0) =>
        element.Stretched(margin, margin, margin, margin);

    /// <summary>Covers the parent but for margins.</summary>
    public static SceneObject Stretched(this SceneObject element, float left, float bottom, float right, float top)
    {
        var rect = element.Get<LayoutRect>();
        (rect.anchorMin, rect.anchorMax) = (Vector2.Zero, Vector2.One);
        (rect.offsetMin, rect.offsetMax) = (new(left, bottom), new(-right, -top));
        return element.StopFitting();
    }

    /// <summary>A band as wide as the parent, along its top, middle or bottom.</summary>
    public static SceneObject Across(this SceneObject element, Alignment edge, float height, float y = 0)
    {
        var rect = element.Pinned(edge, 0, y).Get<LayoutRect>();
        (rect.anchorMin, rect.anchorMax, rect.sizeDelta) =
            (rect.anchorMin with { X = 0 }, rect.anchorMax with { X = 1 }, new(0, height));
        return element.StopFitting();
    }

    /// <summary>Anticlockwise.</summary>
    public static SceneObject Turned(this SceneObject element, float degrees)
    {
        element.localRotation = Maths.EulerDegrees(new(0, 0, degrees));
        return element;
    }

    /// <summary>Takes a share of what its row or column has left over.</summary>
    public static SceneObject Flexible(this SceneObject element, float share = 1) =>
        element.With(new LayoutElement { flexible = share });

    /// <summary>Keeps out of its parent's row, column or grid.</summary>
    public static SceneObject Floating(this SceneObject element) => element.With(new LayoutElement { ignoresLayout = true });

    /// <summary>Where a label's text, or a group's children, sit inside it.</summary>
    public static SceneObject Aligned(this SceneObject element, Alignment alignment)
    {
        element.Find<Label>()?.alignment = alignment;
        element.Find<LayoutGroup>()?.alignment = alignment;
        return element;
    }

    /// <summary>A label that follows its text's width shrinks the text beyond this.</summary>
    public static SceneObject AtMost(this SceneObject label, float width)
    {
        label.Get<Label>().maxWidth = width;
        return label;
    }

    public static SceneObject With(this SceneObject element, Behaviour behaviour) => element.Add(behaviour).sceneObject;

    /// <summary>Children from left to right. It fits around them until it is given a size.</summary>
    public static SceneObject AddRow(this SceneObject parent, float spacing = 16) =>
        parent.AddGroup("row", new StackLayout { spacing = spacing });

    /// <summary>Children from top to bottom. It fits around them until it is given a size.</summary>
    public static SceneObject AddColumn(this SceneObject parent, float spacing = 16) =>
        parent.AddGroup("column", new StackLayout { spacing = spacing, isColumn = true });

    public static SceneObject AddGrid(
        this SceneObject parent, int columns, float cellWidth, float cellHeight, float spacing = 16) =>
        parent.AddGroup("grid", new GridLayout { columns = columns, cellSize = new(cellWidth, cellHeight), spacing = spacing });

    private static SceneObject AddGroup(this SceneObject parent, string name, LayoutGroup group)
    {
        group.fitsWidth = group.fitsHeight = true;
        return parent.AddElement(name).Sized(0, 0).With(group);
    }

    private static SceneObject StopFitting(this SceneObject element)
    {
        if (element.Find<Label>() is { } label)
            label.fitsWidth = label.fitsHeight = false;
        if (element.Find<LayoutGroup>() is { } group)
            group.fitsWidth = group.fitsHeight = false;
        return element;
    }
}
