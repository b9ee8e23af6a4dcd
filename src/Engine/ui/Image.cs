namespace Engine;

public enum ImageType
{
    Simple,

    /// <summary>The sprite's quarters keep their shape at the corners, and its middle row and column stretch.</summary>
    Sliced,
    Tiled,
}

/// <summary>Which way an image fills: from the left, or clockwise from the top.</summary>
public enum FillMethod { Horizontal, Radial }

/// <summary>A sprite, or a plain colour when it has none.</summary>
public sealed class Image : Graphic
{
    private (Texture texture, byte[] texels)? _hitTexels;

    public Sprite? sprite { get; set => SetForMesh(ref field, value); }
    public ImageType type { get; set => SetForMesh(ref field, value); }

    /// <summary>A simple image is fitted inside its rectangle rather than stretched over it.</summary>
    public bool preservesAspect { get; set => SetForMesh(ref field, value); }

    /// <summary>Panel units to a sprite's pixel, for corners and tiles.</summary>
    public float pixelScale { get; set => SetForMesh(ref field, value); } = 1;

    /// <summary>With it, the colour fades downward to this one.</summary>
    public Color? bottomColor { get; set => SetForMesh(ref field, value); }

    public FillMethod fillMethod { get; set => SetForMesh(ref field, value); }

    /// <summary>How much of a simple or sliced image shows, from 0 to 1. A sliced one shortens, and so keeps its ends.</summary>
    public float fillAmount { get; set => SetForMesh(ref field, float.IsNaN(value) ? 0 : Maths.Saturate(value)); } = 1;

    /// <summary>Fingers pass through a simple image where it is less opaque than this.</summary>
    public float alphaHitThreshold { get; set; }

    public override Texture mainTexture => _drawn.texture;

    public override bool isSolid =>
        sprite == null && !preservesAspect && fillAmount == 1 && color.a >= 1 && (bottomColor ?? color).a >= 1;

    private Sprite _drawn => sprite ?? host.content.Load<Sprite>("white");

    public override bool Contains(Vector2 point)
    {
        if (alphaHitThreshold <= 0 || type != ImageType.Simple)
            return base.Contains(point);

        var (area, texture) = (Fitted(layoutRect.arranged), mainTexture);
        if (!area.Contains(point))
            return false;
        if (_hitTexels?.texture != texture)
            _hitTexels = (texture, texture.ReadTexels());

        var texel = _drawn.UV((point - area.min) / area.size) * new Vector2(texture.width, texture.height);
        return _hitTexels.Value.texels[((int)texel.Y * texture.width + (int)texel.X) * 4 + 3] >= alphaHitThreshold * 255;
    }

    protected override void BuildMesh(GraphicMesh mesh, Rect area)
    {
        var filled = new Vector2(fillAmount, 1);
        if (type == ImageType.Tiled)
            AddTiles(mesh, area);
        else if (type == ImageType.Sliced)
            AddSlices(mesh, Rect.FromCorners(area.min, area.min + area.size * filled));
        else if (fillMethod == FillMethod.Radial)
            AddFan(mesh, Fitted(area));
        else
            AddPart(mesh, Fitted(area), filled);

        if (bottomColor is { } bottom)
            mesh.FadeDownTo(bottom, area);
    }

    private Rect Fitted(Rect area)
    {
        var size = preservesAspect ? _drawn.size * MathF.Min(area.width / _drawn.size.X, area.height / _drawn.size.Y) : area.size;
        return Rect.FromCorners(area.center - size / 2, area.center + size / 2);
    }

    /// <summary>The bottom left part of the sprite as it would lie over the area.</summary>
    private void AddPart(GraphicMesh mesh, Rect area, Vector2 part) =>
        mesh.AddQuad(
            Rect.FromCorners(area.min, area.min + area.size * part), Rect.FromCorners(_drawn.uv.min, _drawn.UV(part)), color);

    private void AddTiles(GraphicMesh mesh, Rect area)
    {
        var tile = _drawn.size * pixelScale;
        for (var y = area.y; y < area.max.Y; y += tile.Y)
        for (var x = area.x; x < area.max.X; x += tile.X)
            AddPart(mesh, new(x, y, tile.X, tile.Y), Vector2.Min(Vector2.One, (area.max - new Vector2(x, y)) / tile));
    }

    private void AddSlices(GraphicMesh mesh, Rect area)
    {
        // Corners shrink evenly to fit the height, so that a pill's ends stay round; a lack of width only squeezes them.
        var corner = Vector2.Min(_drawn.size * MathF.Min(pixelScale, area.height / _drawn.size.Y), area.size) / 2;
        ReadOnlySpan<Vector2> edges = [area.min, area.min + corner, area.max - corner, area.max];
        ReadOnlySpan<Vector2> uvs = [_drawn.uv.min, _drawn.uv.center, _drawn.uv.center, _drawn.uv.max];
        for (var row = 0; row < 3; row++)
        for (var column = 0; column < 3; column++)
            mesh.AddQuad(Cell(edges, column, row), Cell(uvs, column, row), color);

        static Rect Cell(ReadOnlySpan<Vector2> lines, int column, int row) =>
            Rect.FromCorners(new(lines[column].X, lines[row].Y), new(lines[column + 1].X, lines[row + 1].Y));
    }

    private void AddFan(GraphicMesh mesh, Rect area)
    {
        const float eighth = 1 / 8f;
        for (var turn = 0f; turn < fillAmount; turn += eighth)
        {
            foreach (var point in (ReadOnlySpan<Vector2>)[new(0.5f), OnEdge(turn), OnEdge(MathF.Min(fillAmount, turn + eighth))])
                mesh.AddVertex(area.min + area.size * point, _drawn.UV(point), color);
        }

        static Vector2 OnEdge(float turn)
        {
            var (x, y) = float.SinCosPi(2 * turn);
            return new Vector2(0.5f) + new Vector2(x, y) / (2 * MathF.Max(MathF.Abs(x), MathF.Abs(y)));
        }
    }
}
