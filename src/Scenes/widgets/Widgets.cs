using static Engine.Alignment;

namespace Game.Scenes;

/// <summary>The pieces that screens are put together from. A widget's changing text is its <see cref="Value"/>.</summary>
public static class Widgets
{
    private const string _valueName = "value", _fillName = "fill";

    /// <summary>A button's face is above its middle, since its lower edge shows its thickness.</summary>
    private const float _faceLift = 8;

    /// <summary>The label that a binding writes: the widget's own, or its part that holds the amount or caption.</summary>
    public static Label Value(this SceneObject widget) => widget.Find<Label>() ?? widget.Part(_valueName).Get<Label>();

    /// <summary>The image that a binding fills: a bar's filling, or the widget's own image.</summary>
    public static Image Fill(this SceneObject widget) => (widget.FindNamed(_fillName) ?? widget).Get<Image>();

    /// <summary>A label that is its parent's <see cref="Value"/>.</summary>
    public static SceneObject AddValue(this SceneObject widget, string text, float size = Theme.bodySize, Color? color = null) =>
        widget.AddLabel(text, size, color).Named(_valueName);

    /// <summary>Draws it, and all below it, in that layer whatever its place in the tree.</summary>
    public static SceneObject OnLayer(this SceneObject element, Layer layer) =>
        element.With(new Canvas { overrideSorting = true, sortingOrder = (int)layer });

    /// <summary>A whole screen on a canvas of its own, which fades in and out.</summary>
    /// <param name="staysAwake">Its behaviours run, and wake with the scene, even while it is hidden.</param>
    public static SceneObject AddScreen(this SceneObject parent, string name, Layer layer, bool staysAwake = false) =>
        parent.AddElement(name).OnLayer(layer).Animated(staysAwake);

    /// <summary>Dims the screen and puts up a titled card.</summary>
    /// <param name="close">The command line of its close button and of a tap beside it, if it can be dismissed.</param>
    /// <returns>The card. Its title covers the top 90 units.</returns>
    public static SceneObject AddPopup(
        this SceneObject screen, string title, float width, float height, string? close, Hue hue = Hue.Blue)
    {
        var dim = screen.AddDim().Named("dim");
        var card = screen.AddPanel().Named("card").Sized(width, height).Blocking().PopsIn().ShrinksAway();
        card.AddRibbon(title, hue, width - (close is null ? 60 : 200)).At(Top, 0, -6);
        if (close is not null)
        {
            dim.With(new Button()).Runs(close);
            card.AddIconButton("icon_close", Hue.Red, 104).Named("close").At(TopRight, -30, -26).Runs(close);
        }

        return card;
    }

    public static SceneObject AddRibbon(this SceneObject parent, string title, Hue hue, float width, float height = 144)
    {
        var ribbon = parent.AddSurface(Theme.Painted("ribbon", hue), height / 144).Named("ribbon").Sized(width, height);
        ribbon.AddValue(title, height * 0.43f).Stretched(height * 0.55f, height * 0.26f, height * 0.55f, height * 0.04f);
        return ribbon;
    }

    /// <summary>Makes any element a button that gives under the finger and clicks.</summary>
    public static SceneObject AsButton(this SceneObject element) =>
        element.Blocking().With(new Button()).With(new ButtonReaction());

    /// <summary>A painted button without a caption. It is grey while it cannot be used.</summary>
    public static SceneObject AddBlankButton(this SceneObject parent, Hue hue, float width, float height)
    {
        var button = parent.AddSurface(Theme.Painted("button", hue)).Sized(width, height).AsButton();
        button.Get<ButtonReaction>().disabledSprite = Theme.Sprite(Theme.Painted("button", Hue.Grey));
        return button;
    }

    public static SceneObject AddButton(
        this SceneObject parent, string text, Hue hue = Hue.Green, float width = 440, float height = 140, string? icon = null)
    {
        var button = parent.AddBlankButton(hue, width, height).Named(text);
        var face = button.AddRow(height * 0.1f).At(0, _faceLift);
        if (icon is not null)
            face.AddIcon(icon, height * 0.58f);
        face.AddValue(text, height * 0.4f).AtMost(width - height * (icon is null ? 0.4f : 1.05f));
        return button;
    }

    public static SceneObject AddIconButton(this SceneObject parent, string icon, Hue hue = Hue.Indigo, float size = 112)
    {
        var button = parent.AddBlankButton(hue, size, size).Named(icon);
        button.AddIcon(icon, size * 0.62f).At(0, size * 0.045f);
        return button;
    }

    /// <summary>A button that shows what it costs, under a caption if it has one.</summary>
    public static SceneObject AddPriceButton(
        this SceneObject parent, Currency currency, string price, string? caption = null,
        Hue hue = Hue.Green, float width = 440, float height = 140)
    {
        var button = parent.AddBlankButton(hue, width, height).Named(caption ?? "price");
        var face = button.AddColumn(-height * 0.04f).At(0, _faceLift);
        if (caption is not null)
            face.AddLabel(caption, height * 0.26f).AtMost(width - 48);
        var size = height * (caption is null ? 0.4f : 0.29f);
        face.AddAmount(currency.icon, price, size).Value().maxWidth = width - size * 1.5f - 40;
        return button;
    }

    /// <summary>An icon with a number beside it.</summary>
    public static SceneObject AddAmount(
        this SceneObject parent, string icon, string amount, float size = Theme.bodySize, Color? color = null)
    {
        var row = parent.AddRow(size * 0.2f);
        row.AddIcon(icon, size * 1.3f);
        row.AddValue(amount, size, color);
        return row;
    }

    public static SceneObject AddPill(this SceneObject parent, Currency currency, float width = 260, float height = 72) =>
        parent.AddPill(currency.icon, "0", width, height, currency.color);

    /// <summary>A dark capsule with an icon over its left end: a balance or a timer.</summary>
    public static SceneObject AddPill(
        this SceneObject parent, string icon, string text, float width, float height = 72, Color? color = null)
    {
        var pill = parent.AddSurface("pill").Sized(width, height);
        pill.AddIcon(icon, height * 1.25f).At(Left, height * 0.3f, 0);
        pill.AddValue(text, height * 0.58f, color).Stretched(height * 0.95f, 0, height * 0.3f, 0);
        return pill;
    }

    /// <summary>A progress bar, with text over it if any is given.</summary>
    public static SceneObject AddBar(this SceneObject parent, Hue hue, float width, float height = 48, string? text = null)
    {
        var bar = parent.AddSurface("pill").Named("bar").Sized(width, height);
        bar.AddSurface(Theme.Painted("bar", hue), cornerScale: 4).Named(_fillName).Stretched(MathF.Max(4, height * 0.1f));
        if (text is not null)
            bar.AddValue(text, height * 0.66f).Stretched(height / 2, 0, height / 2, 0);
        return bar;
    }

    /// <summary>A red dot on the parent's corner that asks for attention.</summary>
    public static SceneObject AddBadge(this SceneObject parent, string text = "!", float size = 56)
    {
        var badge = parent.AddIcon("badge", size).At(TopRight, -size * 0.25f, -size * 0.25f).Floating().Pulsing(0.12f);
        badge.AddValue(text, size * 0.6f).Stretched(size * 0.1f);
        return badge;
    }

    /// <summary>A small painted plate with a word on it, such as "NEW".</summary>
    public static SceneObject AddTag(this SceneObject parent, string text, Hue hue, float size = Theme.smallSize)
    {
        var tag = parent.AddSurface(Theme.Painted("panel", hue), cornerScale: 0.6f).Named("tag").Sized(0, 0);
        tag.Add(new StackLayout { fitsWidth = true, fitsHeight = true, padding = new(size * 0.6f, size * 0.3f) });
        tag.AddValue(text, size);
        return tag;
    }

    /// <summary>
    /// A scroll view that covers its parent. Add items to its <see cref="Content"/>: a column that grows with them.
    /// </summary>
    public static SceneObject AddList(this SceneObject parent, float spacing = 24, float padding = 24)
    {
        var list = parent.AddElement("list").Blocking().With(new RectMask());
        var content = list.AddElement("content").Across(Top, 0);
        content.Add(new StackLayout { isColumn = true, fitsHeight = true, spacing = spacing, padding = new(0, padding) });
        return list.With(new ScrollView { content = content.Get<LayoutRect>() });
    }

    public static SceneObject Content(this SceneObject list) => list.Get<ScrollView>().content.sceneObject;

    /// <summary>A hand that taps the element's position. Turn it to come from another side.</summary>
    public static SceneObject AddHand(this SceneObject parent, float size = 190)
    {
        var tip = parent.AddElement("pointer").Sized(0, 0);
        tip.AddIcon("hand", size).At(size * 0.12f, -size * 0.45f).Bobbing(new(0, -size * 0.16f), seconds: 0.8f);
        return tip;
    }

    private static SceneObject Part(this SceneObject widget, string name) =>
        widget.FindNamed(name) ?? throw new InvalidOperationException($"{widget.path} has no {name}.");
}
