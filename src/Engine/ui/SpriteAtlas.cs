using StbImageSharp;

namespace Engine;

/// <summary>
/// Every picture of a folder, packed on as few pages as hold them, so that a whole screen is a draw call or two.
/// </summary>
internal sealed class SpriteAtlas : ILoadable<SpriteAtlas>
{
    private const int _pageSize = 4096;

    /// <summary>Each picture's edge is repeated this far, so that filtering never reaches a neighbour.</summary>
    private const int _margin = 4;

    public Dictionary<string, Sprite> sprites { get; } = [];

    public static SpriteAtlas Load(ContentLibrary content, string folder)
    {
        var atlas = new SpriteAtlas();
        var page = new List<Cell>();
        var (x, y, shelfHeight) = (0, 0, 0);
        var files = Directory.GetFiles(folder, "*.png").Order(StringComparer.Ordinal);
        foreach (var cell in files.Select(Measure).OrderByDescending(cell => cell.height))
        {
            var (width, height) = (cell.width + 2 * _margin, cell.height + 2 * _margin);
            if (x + width > _pageSize)
                (x, y, shelfHeight) = (0, y + shelfHeight, 0);
            if (y + height > _pageSize)
            {
                atlas.AddPage(page, y + shelfHeight);
                (page, x, y, shelfHeight) = ([], 0, 0, 0);
            }

            page.Add(cell with { x = x + _margin, y = y + _margin });
            (x, shelfHeight) = (x + width, Math.Max(shelfHeight, height));
        }

        atlas.AddPage(page, y + shelfHeight);
        return atlas;
    }

    private sealed record Cell(string path, int width, int height, int x = 0, int y = 0);

    private static Cell Measure(string path)
    {
        using var file = File.OpenRead(path);
        return ImageInfo.FromStream(file) is { Width: <= _pageSize - 2 * _margin, Height: <= _pageSize - 2 * _margin } info
            ? new(path, info.Width, info.Height)
            : throw new ContentException($"the file content/sprites/{Path.GetFileName(path)} is no picture that fits an atlas");
    }

    private void AddPage(List<Cell> cells, int usedHeight)
    {
        var height = (usedHeight + 63) / 64 * 64;
        var texture = new Texture("sprite atlas", _pageSize, height, () =>
        {
            var texels = new byte[_pageSize * height * 4];
            Parallel.ForEach(cells, cell => Paste(cell, texels));
            return texels;
        });

        foreach (var cell in cells)
        {
            var name = Path.GetFileNameWithoutExtension(cell.path);
            var pageSize = new Vector2(_pageSize, height);
            var bottomLeft = new Vector2(cell.x, cell.y + cell.height) / pageSize;
            var topRight = new Vector2(cell.x + cell.width, cell.y) / pageSize;
            sprites[name] = new(name, texture, new(cell.width, cell.height), Rect.FromCorners(bottomLeft, topRight));
        }
    }

    private static void Paste(Cell cell, byte[] page)
    {
        var picture = ImageResult.FromMemory(File.ReadAllBytes(cell.path), ColorComponents.RedGreenBlueAlpha).Data;
        Bleed(picture, cell.width * 4);
        for (var y = -_margin; y < cell.height + _margin; y++)
        for (var x = -_margin; x < cell.width + _margin; x++)
        {
            var from = Math.Clamp(y, 0, cell.height - 1) * cell.width + Math.Clamp(x, 0, cell.width - 1);
            picture.AsSpan(from * 4, 4).CopyTo(page.AsSpan(((cell.y + y) * _pageSize + cell.x + x) * 4));
        }
    }

    /// <summary>Gives clear texels the colour of one nearby, or filtering would put a black fringe around light shapes.</summary>
    private static void Bleed(byte[] texels, int stride)
    {
        for (var i = 0; i < texels.Length; i += 4)
        {
            if (texels[i + 3] != 0)
                continue;

            foreach (var step in (ReadOnlySpan<int>)[4, -4, stride, -stride, 8, -8, 2 * stride, -2 * stride])
            {
                if ((uint)(i + step) >= texels.Length || texels[i + step + 3] == 0)
                    continue;
                texels.AsSpan(i + step, 3).CopyTo(texels.AsSpan(i));
                break;
            }
        }
    }
}
