/*
 * Loading packs the PNG files lying directly in a folder onto pages 4096 pixels wide and keys each
 * sprite by its file name without extension. Load measures the files, then repeats Pack and
 * AddPage until no cell waits; Pack moves cells from the waiting list to the page and fixes their
 * places. AddPage makes one texture per page, shared by its sprites, and Paste fills in the
 * pixels. Cell coordinates are pixels with y running downward.
 */
using System.Runtime.InteropServices;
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
        var files = Directory.GetFiles(folder, "*.png").Order(StringComparer.Ordinal);
        // Pack relies on this order to meet the tallest picture first. The sort is stable, so
        // pictures of equal height stay in name order and an unchanged folder packs the same way
        // each time.
        var waiting = files.Select(Measure).OrderByDescending(cell => cell.height).ToList();
        while (waiting.Count > 0)
        {
            var page = new List<Cell>();
            // Measure admits nothing beyond 4088 by 4088, so an empty page takes at least one
            // picture; without that limit the loop would never end.
            Pack(waiting, page, new(0, 0), new(_pageSize, _pageSize));
            atlas.AddPage(page);
        }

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

    /// <summary>Puts the tallest picture that fits in the area's corner, then fills what is beside and below it.</summary>
    private static void Pack(List<Cell> waiting, List<Cell> page, Int2 min, Int2 max)
    {
        var room = max - min - new Int2(2 * _margin, 2 * _margin);
        if (waiting.Find(each => each.width <= room.x && each.height <= room.y) is not { } cell)
            return;

        waiting.Remove(cell);
        page.Add(cell with { x = min.x + _margin, y = min.y + _margin });
        // A 100 by 50 picture in an empty page ends at (108, 58). The strip beside it then spans
        // (108, 0) to (4096, 58), and the rest below starts at (0, 58).
        var end = min + new Int2(cell.width + 2 * _margin, cell.height + 2 * _margin);
        Pack(waiting, page, new(end.x, min.y), new(max.x, end.y));
        Pack(waiting, page, new(min.x, end.y), max);
    }

    private void AddPage(List<Cell> cells)
    {
        // Rounded up to a multiple of 64: a lowest edge at 104 makes 108 with its margin, hence
        // 128.
        var height = (cells.Max(cell => cell.y + cell.height) + _margin + 63) / 64 * 64;
        var texture = new Texture("sprite atlas", _pageSize, height, () =>
        {
            var texels = new byte[_pageSize * height * 4];
            // Cells do not overlap, margins included, so the threads share the array without a
            // lock.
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
        var texels = MemoryMarshal.Cast<byte, uint>(picture.AsSpan());
        for (var y = -_margin; y < cell.height + _margin; y++)
        {
            // Rows above and below the picture clamp to its first and last, so y from -4 to -1
            // repeats row 0.
            var row = texels.Slice(Math.Clamp(y, 0, cell.height - 1) * cell.width, cell.width);
            var target = MemoryMarshal.Cast<byte, uint>(page.AsSpan())[((cell.y + y) * _pageSize + cell.x - _margin)..];
            target[.._margin].Fill(row[0]);
            row.CopyTo(target[_margin..]);
            target.Slice(_margin + cell.width, _margin).Fill(row[^1]);
        }
    }
}
