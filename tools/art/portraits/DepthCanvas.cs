/*
 * Rasterises triangles into a colour buffer and a depth buffer of equal size, then averages the
 * samples down to a bitmap. `Studio` makes a canvas several times too large, calls `Fill` for its
 * triangles and finishes with `Shrink`. Samples that nothing covers stay zero, hence transparent.
 */
using SkiaSharp;

namespace Art;

/// <summary>A picture that triangles are filled into, the nearest winning. Its y runs up and its z away.</summary>
internal sealed class DepthCanvas(int width, int height)
{
    private readonly Vector4[] _colors = new Vector4[width * height];
    private readonly float[] _depths = [.. Enumerable.Repeat(float.MaxValue, width * height)];

    public readonly int width = width;
    public readonly int height = height;

    /// <summary>Fills a triangle unless it faces away.</summary>
    public void Fill(in Vertex a, in Vertex b, in Vertex c, Func<Vertex, Vector3> shade)
    {
        // Twice the signed area, negative for a clockwise triangle. Zero is rejected too, which
        // keeps the divisions below valid. `Studio` swaps two corners to draw a hull's far side.
        var area = Side(a.position, b.position, c.position);
        if (area >= 0)
            return;

        var min = Vector3.Max(Vector3.Min(a.position, Vector3.Min(b.position, c.position)), Vector3.Zero);
        var max = Vector3.Min(Vector3.Max(a.position, Vector3.Max(b.position, c.position)), new(width - 1, height - 1, 0));
        for (var y = (int)min.Y; y <= max.Y; y++)
        {
            for (var x = (int)min.X; x <= max.X; x++)
            {
                var point = new Vector3(x, y, 0);
                // Dividing by the negative area makes all three weights positive inside. With a
                // (0,0), b (0,4), c (4,0), the point (1,1) gives 0.5, 0.25 and 0.25.
                var (u, v) = (Side(b.position, c.position, point) / area, Side(c.position, a.position, point) / area);
                var w = Side(a.position, b.position, point) / area;
                var depth = a.position.Z * u + b.position.Z * v + c.position.Z * w;
                if (u < 0 || v < 0 || w < 0 || depth >= _depths[y * width + x])
                    continue;

                // Only normal and colour are blended; the rest comes from `a`.
                var color = shade(a with
                {
                    normal = a.normal * u + b.normal * v + c.normal * w,
                    color = a.color * u + b.color * v + c.color * w,
                });
                _depths[y * width + x] = depth;
                _colors[y * width + x] = new(Vector3.Min(color, Vector3.One), 1);
            }
        }
    }

    /// <summary>Averages each square of samples into one pixel.</summary>
    public SKBitmap Shrink(int factor)
    {
        var bitmap = new SKBitmap(width / factor, height / factor, SKColorType.Rgba8888, SKAlphaType.Premul);
        var (across, down) = (bitmap.Width, bitmap.Height);
        var pixels = bitmap.GetPixelSpan();
        for (var pixel = 0; pixel < across * down; pixel++)
        {
            // Bitmap rows run downward, so the first pixel reads the topmost samples.
            var corner = (down - 1 - pixel / across) * factor * width + pixel % across * factor;
            var sum = Vector4.Zero;
            for (var sample = 0; sample < factor * factor; sample++)
                sum += _colors[corner + sample / factor * width + sample % factor];
            // Averaging alpha with colour yields premultiplied edges: 6 covered samples of 9 give
            // alpha 170.
            for (var channel = 0; channel < 4; channel++)
                pixels[pixel * 4 + channel] = (byte)(sum[channel] * 255 / (factor * factor));
        }
        return bitmap;
    }

    private static float Side(Vector3 from, Vector3 to, Vector3 point) =>
        (to.X - from.X) * (point.Y - from.Y) - (to.Y - from.Y) * (point.X - from.X);
}
