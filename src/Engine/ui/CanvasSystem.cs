/*
 * Each update rebuilds the list of visible graphics, then draws from it. The rebuild walks down
 * from each outermost canvas, handing every element a placing that gathers the transform, clip,
 * fade, order and pointer flags of those above it. The list is kept sorted from back to front, so
 * drawing runs forward through it and hit testing runs backward. It stays until the next update,
 * so a finger is tested against the places last drawn, not against later moves.
 */
namespace Engine;

/// <summary>How a graphic stood on the panel when the last frame was drawn.</summary>
public readonly record struct Placing(
    Matrix3x2 toPanel, Rect clip, float alpha, int order, bool blocksPointers, bool interactable)
{
    /// <summary>The upright box around a rectangle of the graphic's own space.</summary>
    public Rect BoundsOf(Rect local)
    {
        var center = Vector2.Transform(local.center, toPanel);
        // Half-extents after the transform, made positive so that turns and flips still add up. A
        // 100 by 40 rectangle turned a quarter gives (0, 50) and (20, 0), so a box 40 wide and 100
        // high.
        var across = Vector2.Abs(Vector2.TransformNormal(new(local.width / 2, 0), toPanel));
        var up = Vector2.Abs(Vector2.TransformNormal(new(0, local.height / 2), toPanel));
        return Rect.FromCorners(center - across - up, center + across + up);
    }

    /// <summary>The part of <see cref="BoundsOf"/> that no mask cuts off.</summary>
    public Rect ClippedBoundsOf(Rect local) => BoundsOf(local).Intersect(clip);
}

/// <summary>Lays out and draws every canvas, and remembers the picture for fingers to land on.</summary>
[InGroup<PresentationSystemGroup>(Placement.Last)]
public sealed class CanvasSystem : EntitySystem
{
    internal readonly List<Canvas> canvases = [];

    private static readonly Rect _panel = Rect.FromCorners(Vector2.Zero, Canvas.panelSize);

    private readonly List<(Graphic graphic, Placing placing)> _shown = [];
    private readonly GraphicMesh _scratch = new();

    /// <summary>The graphics on the panel, from back to front.</summary>
    public IReadOnlyList<(Graphic graphic, Placing placing)> shown => _shown;

    /// <summary>The foremost graphic that stops a finger at a point of the panel.</summary>
    public (Graphic graphic, Placing placing)? Raycast(Vector2 point)
    {
        for (var i = _shown.Count - 1; i >= 0; i--)
        {
            var (graphic, placing) = _shown[i];
            // The graphic may have stopped running since the list was built, so that is asked
            // again here. A transform squashed to nothing has no inverse and cannot be hit.
            if (graphic is { blocksPointers: true, isRunning: true } && placing.blocksPointers && placing.clip.Contains(point) &&
                Matrix3x2.Invert(placing.toPanel, out var toLocal) && graphic.Contains(Vector2.Transform(point, toLocal)))
                return _shown[i];
        }

        return null;
    }

    protected override void Update()
    {
        _shown.Clear();
        foreach (var canvas in canvases)
        {
            // A nested canvas is reached by the walk from the outer one; starting from it too
            // would list its graphics twice.
            if (!canvas.isRunning || canvas.sceneObject.parent?.FindAbove<Canvas>() is not null)
                continue;
            canvas.layoutRect.ArrangeOnPanel();
            Collect(canvas.sceneObject, new(Matrix3x2.Identity, _panel, 1, canvas.sortingOrder, true, true));
        }

        foreach (var (graphic, placing) in _shown)
        {
            // A fully faded graphic is not drawn but stays listed, so it can still stop fingers.
            if (placing.alpha * graphic.color.a <= 0)
                continue;
            if (HidesPanel(graphic, placing))
                host.drawList.HideUpTo(placing.order);
            _scratch.Clear();
            _scratch.Append(graphic.CurrentMesh(), placing.toPanel, placing.alpha, placing.clip);
            host.drawList.DrawOverlay(placing.order, graphic.mainTexture, _scratch.vertices);
        }
    }

    /// <summary>
    /// A turned rectangle's box can fill the panel while its corners leave gaps, hence the test for
    /// zero M12 and M21.
    /// </summary>
    private static bool HidesPanel(Graphic graphic, in Placing placing) =>
        graphic.isSolid && placing is { alpha: >= 1, toPanel: { M12: 0, M21: 0 } } &&
        placing.ClippedBoundsOf(graphic.layoutRect.arranged) == _panel;

    private void Collect(SceneObject element, Placing placing)
    {
        // Returning here drops the whole branch, children included.
        if (!element.active || element.Find<LayoutRect>() is not { } rect || element.Find<Canvas>() is { enabled: false })
            return;

        var pose = element.localToParent;
        var toParent = new Matrix3x2(pose.M11, pose.M12, pose.M21, pose.M22, pose.M41, pose.M42);
        placing = placing with { toPanel = toParent * placing.toPanel };
        // Only order and clip start afresh; fade and pointer flags from above still apply.
        if (element.Find<Canvas>() is { overrideSorting: true } canvas)
            placing = placing with { order = canvas.sortingOrder, clip = _panel };
        if (element.Find<UIGroup>() is { enabled: true } group)
        {
            placing = placing with
            {
                alpha = placing.alpha * Maths.Saturate(group.alpha),
                blocksPointers = placing.blocksPointers && group.blocksPointers,
                interactable = placing.interactable && group.interactable,
            };
        }

        if (element.Find<Graphic>() is { enabled: true } graphic &&
            placing.ClippedBoundsOf(rect.arranged) is { width: > 0, height: > 0 })
            Show(graphic, placing);
        // Set after the element's own graphic is shown, so the mask cuts only its descendants.
        if (element.Find<RectMask>() is { enabled: true })
            placing = placing with { clip = placing.ClippedBoundsOf(rect.arranged) };

        for (var i = 0; i < element.children.Count; i++)
            Collect(element.children[i], placing);
    }

    private void Show(Graphic graphic, in Placing placing)
    {
        // Equal orders keep the order of the walk: a 0 added to 0, 0, 5 lands just before the 5.
        var place = _shown.Count;
        while (place > 0 && _shown[place - 1].placing.order > placing.order)
            place--;
        _shown.Insert(place, (graphic, placing));
    }
}
