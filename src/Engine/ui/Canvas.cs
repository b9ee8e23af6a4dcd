namespace Engine;

/// <summary>Draws the interface objects below it. Disabling it hides them all while they stay active.</summary>
public sealed class Canvas : UIBehaviour
{
    /// <summary>The screen in the interface's own units, whatever the resolution.</summary>
    public static readonly Vector2 panelSize = Screen.nativeSize;

    /// <summary>Higher is drawn later and touched first. Cameras share this order.</summary>
    public int sortingOrder { get; set; }

    /// <summary>Whether a canvas inside another has an order of its own, and escapes the masks above it.</summary>
    public bool overrideSorting { get; set; }

    protected override void OnWake() => host.GetSystem<CanvasSystem>().canvases.Add(this);

    protected override void OnDestroy() => host.GetSystem<CanvasSystem>().canvases.Remove(this);
}

/// <summary>Fades an object with all that is below it, or puts it out of a finger's reach.</summary>
public sealed class UIGroup : UIBehaviour
{
    public float alpha { get; set; } = 1;

    /// <summary>Without it fingers are still stopped, but nothing answers them.</summary>
    public bool interactable { get; set; } = true;

    /// <summary>Without it fingers pass through.</summary>
    public bool blocksPointers { get; set; } = true;
}

/// <summary>Cuts the object's descendants to its rectangle, for the eye and for fingers.</summary>
public sealed class RectMask : UIBehaviour;
