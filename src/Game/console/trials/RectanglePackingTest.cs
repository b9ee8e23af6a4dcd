/*
 * Draws random sizes once at the start, has them packed, and keeps the offsets and the side of the
 * enclosing square for DrawDebug, which outlines that square in cyan and the rectangles in white.
 */
namespace Game;

/// <summary>Packs random rectangles and shows the result in the xy plane.</summary>
public sealed class RectanglePackingTest : Behaviour, IDebugDrawable
{
    private const int _iterations = 100;

    /// <summary>Rectangles are drawn this much smaller, so that neighbours can be told apart.</summary>
    private const float _gap = 0.05f;

    [InRange(0)] public int rectangleCount;
    [InRange(0)] public float minSize, maxSize;

    private Vector2[] _sizes = [], _offsets = [];
    private float _packedSize;

    public void DrawDebug(DebugDrawing drawing)
    {
        Outline(new(_packedSize / 2), new(_packedSize), DebugDrawing.cyan);
        // An offset is a rectangle's lowest corner, so half the size is added to get the centre
        // that Outline takes.
        for (var i = 0; i < _sizes.Length; i++)
            Outline(_offsets[i] + _sizes[i] / 2, _sizes[i] - new Vector2(_gap), Color.white);

        void Outline(Vector2 center, Vector2 size, Color color) =>
            drawing.Rectangle(new(center, 0), Vector3.UnitX * size.X, Vector3.UnitY * size.Y, color);
    }

    protected override void OnStart()
    {
        _sizes = new Vector2[rectangleCount];
        // The loop variable is a reference into the array, so assigning to it fills _sizes in
        // place.
        foreach (ref var size in _sizes.AsSpan())
            size = new(host.random.NextFloat(minSize, maxSize), host.random.NextFloat(minSize, maxSize));
        _offsets = RectanglePackingUtiliity.PackRectangles(_sizes, _iterations, out _packedSize);
    }
}
