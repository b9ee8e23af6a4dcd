namespace Engine;

/// <summary>Text, with colour tags. It shrinks rather than leave its rectangle.</summary>
public sealed class Label : Graphic, IContentLayout
{
    private const float _shrinkStep = 0.94f;
    private const float _smallestSize = 8;
    private const float _tolerance = 0.01f;

    private readonly TextLayout _layout = new();
    private string? _laidOutText;

    public string text { get; set => SetForBoth(ref field, value); } = "";

    /// <summary>The height of an em, in panel units.</summary>
    public float fontSize { get; set => SetForBoth(ref field, value); } = 40;

    public bool wraps { get; set => SetForBoth(ref field, value); }
    public Alignment alignment { get; set => SetForMesh(ref field, value); } = Alignment.Center;
    public Color outlineColor { get; set => SetForMesh(ref field, value); } = Color.black;

    /// <summary>In ems, up to about 0.18.</summary>
    public float outline { get; set => SetForMesh(ref field, value); }

    /// <inheritdoc cref="TextStyle.shadow"/>
    public float shadow { get; set => SetForMesh(ref field, value); }

    /// <summary>The rectangle follows the text's width, up to <see cref="maxWidth"/>.</summary>
    public bool fitsWidth { get; set => SetForLayout(ref field, value); }

    public float maxWidth { get; set => SetForLayout(ref field, value); } = float.PositiveInfinity;

    /// <summary>The rectangle follows the text's height.</summary>
    public bool fitsHeight { get; set => SetForLayout(ref field, value); }

    /// <summary>The text without its tags.</summary>
    public string plainText => Parsed().ToString();

    public override Texture mainTexture => _font.texture;

    // Labels are measured while their screen is still being built, outside any scene.
    private Font _font => field ??= Host.current.content.Load<Font>("default");

    Vector2 IContentLayout.Measure(Vector2 size)
    {
        if (!fitsWidth && !fitsHeight)
            return size;

        Break(fitsWidth ? maxWidth : size.X, fontSize);
        var needed = _layout.size * fontSize;
        return new(fitsWidth ? MathF.Min(needed.X, maxWidth) : size.X, fitsHeight ? needed.Y : size.Y);
    }

    protected override void BuildMesh(GraphicMesh mesh, Rect area)
    {
        var size = fontSize;
        for (Break(area.width, size); size > _smallestSize && !Fits(area, size); Break(area.width, size))
            size *= _shrinkStep;
        _layout.Build(mesh, area, size, alignment, new(color, outlineColor, outline, shadow));
    }

    private bool Fits(Rect area, float size) =>
        !_layout.splitsWord && _layout.size.X * size <= area.width + _tolerance &&
            _layout.size.Y * size <= area.height + _tolerance;

    private void Break(float width, float size) =>
        Parsed().BreakLines(wraps ? (width + _tolerance) / size : float.PositiveInfinity);

    private TextLayout Parsed()
    {
        if (_laidOutText != text)
            _layout.SetText(_font, _laidOutText = text);
        return _layout;
    }

    private void SetForBoth<T>(ref T setting, T value)
    {
        if (fitsWidth || fitsHeight)
        {
            var copy = setting;
            SetForLayout(ref copy, value);
        }

        SetForMesh(ref setting, value);
    }
}
