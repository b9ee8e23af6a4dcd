namespace Game.Scenes;

/// <summary>Images, surfaces and text. Surfaces cover their parent until they are given a size.</summary>
public static class Pictures
{
    /// <summary>A sprite stretched over its rectangle.</summary>
    public static SceneObject AddImage(this SceneObject parent, string sprite) =>
        parent.AddElement(sprite).With(new Image { sprite = Theme.Sprite(sprite) });

    /// <summary>A sprite fitted in a square.</summary>
    public static SceneObject AddIcon(this SceneObject parent, string sprite, float size) =>
        parent.AddIcon(Theme.Sprite(sprite), size);

    /// <inheritdoc cref="AddIcon(SceneObject, string, float)"/>
    public static SceneObject AddIcon(this SceneObject parent, Sprite? sprite, float size) =>
        parent.AddElement(sprite?.name ?? "icon").Sized(size, size).With(new Image { sprite = sprite, preservesAspect = true });

    /// <summary>A sprite that keeps its corners at any size.</summary>
    public static SceneObject AddSurface(this SceneObject parent, string sprite, float cornerScale = 1) =>
        parent.AddElement(sprite).With(
            new Image { sprite = Theme.Sprite(sprite), type = ImageType.Sliced, pixelScale = cornerScale });

    public static SceneObject AddPanel(this SceneObject parent, Hue? hue = null) =>
        parent.AddSurface(hue is { } painted ? Theme.Painted("panel", painted) : "panel");

    /// <summary>A darker hollow in a panel.</summary>
    public static SceneObject AddInset(this SceneObject parent) => parent.AddSurface("inset");

    /// <summary>A plain colour, or one that fades downward into another.</summary>
    public static SceneObject AddFill(this SceneObject parent, Color color, Color? bottom = null) =>
        parent.AddElement("color").With(new Image { color = color, bottomColor = bottom });

    public static SceneObject AddTiles(this SceneObject parent, string sprite, float scale = 1) =>
        parent.AddElement(sprite).With(new Image { sprite = Theme.Sprite(sprite), type = ImageType.Tiled, pixelScale = scale });

    /// <summary>The opaque ground of a whole screen. It stops fingers.</summary>
    public static SceneObject AddBackdrop(this SceneObject parent, Color? top = null, Color? bottom = null)
    {
        var backdrop = parent.AddFill(top ?? Theme.indigo, bottom ?? Theme.night).Blocking();
        backdrop.AddTiles("pattern", 1.3f).Tinted(Color.white.Faded(0.045f));
        return backdrop;
    }

    /// <summary>Darkens what is behind, and stops fingers.</summary>
    public static SceneObject AddDim(this SceneObject parent) => parent.AddFill(Theme.dim).Blocking();

    public static SceneObject AddGlow(this SceneObject parent, Color color, float size) =>
        parent.AddIcon("glow", size).Tinted(color);

    /// <summary>Slowly turning rays over a glow, to go behind a prize.</summary>
    public static SceneObject AddRays(this SceneObject parent, Color color, float size)
    {
        var glow = parent.AddGlow(color.Faded(color.a * 0.55f), size);
        glow.AddImage("rays").Tinted(color.Faded(color.a * 0.6f)).Spinning(seconds: 24);
        return glow;
    }

    /// <summary>One outlined line. It is as wide as its text until it is given a size; then the text shrinks to fit.</summary>
    public static SceneObject AddLabel(this SceneObject parent, string text, float size = Theme.bodySize, Color? color = null) =>
        parent.AddElement("label").Sized(0, 0).With(new Label
        {
            text = text,
            fontSize = size,
            color = color ?? Color.white,
            outlineColor = Theme.ink,
            outline = size < Theme.headingSize ? 0.125f : 0.1f,
            shadow = 0.06f,
            fitsWidth = true,
            fitsHeight = true,
        });

    /// <summary>Wrapped text that is as tall as it needs.</summary>
    public static SceneObject AddParagraph(
        this SceneObject parent, string text, float width, float size = Theme.bodySize, Color? color = null)
    {
        var label = parent.AddLabel(text, size, color).Sized(width, 0).Get<Label>();
        label.wraps = label.fitsHeight = true;
        return label.sceneObject;
    }

    public static SceneObject Tinted(this SceneObject element, Color color)
    {
        element.Get<Graphic>().color = color;
        return element;
    }

    /// <summary>Stops the fingers that land on it, whether or not it draws anything.</summary>
    public static SceneObject Blocking(this SceneObject element)
    {
        (element.Find<Graphic>() ?? element.Add<TouchArea>()).blocksPointers = true;
        return element;
    }

    /// <summary>Names it, for tests and for whoever looks for it.</summary>
    public static SceneObject Named(this SceneObject element, string name)
    {
        element.name = name;
        return element;
    }
}
